/*
 * Checks that StoredDateTime packs a DateTime into a 64-bit value in the same layout as .NET's own
 * DateTime.ToBinary, with the time zone passed in by the caller. Two fixed-offset zones make
 * results independent of the machine, while the comparisons of local moments with .NET use
 * TimeZoneInfo.Local, because ToBinary consults that zone. Kinds are asserted apart from values,
 * since DateTime equality compares ticks only.
 */
using ScoopShop.Game.State;

namespace ScoopShop.Tests.State;

public class StoredDateTimeTests
{
    private static readonly TimeZoneInfo PlusTwo = TimeZoneInfo.CreateCustomTimeZone("Test+2", TimeSpan.FromHours(2), "Test+2", "Test+2");
    private static readonly TimeZoneInfo MinusFive = TimeZoneInfo.CreateCustomTimeZone("Test-5", TimeSpan.FromHours(-5), "Test-5", "Test-5");

    [Fact]
    public void The_championship_default_is_the_first_of_august_2019_unspecified()
    {
        // An unspecified moment has both top kind bits clear, so its saved text is simply its tick
        // count and the zone plays no part.
        Assert.True(StoredDateTime.TryParse("637002144000000000", PlusTwo, out var t));
        Assert.Equal(new DateTime(2019, 8, 1, 0, 0, 0, DateTimeKind.Unspecified), t);
        Assert.Equal(DateTimeKind.Unspecified, t.Kind);
        Assert.Equal("637002144000000000", StoredDateTime.Format(new DateTime(2019, 8, 1), PlusTwo));
    }

    [Theory]
    [InlineData(2024, 3, 5, 9, 7, 3)]
    [InlineData(2019, 8, 1, 0, 0, 0)]
    [InlineData(1, 1, 1, 0, 30, 0)] // UTC ticks before year 1: the ceiling is added
    [InlineData(9999, 12, 31, 23, 0, 0)]
    public void Local_moments_match_the_dotnet_binary_form_bit_for_bit(int y, int mo, int d, int h, int mi, int s)
    {
        var local = new DateTime(y, mo, d, h, mi, s, DateTimeKind.Local);
        // The machine's zone is passed here because ToBinary converts local ticks to UTC with it;
        // another zone would shift the ticks and break the equality.
        long ours = StoredDateTime.Encode(local, TimeZoneInfo.Local);
        Assert.Equal(local.ToBinary(), ours);
        Assert.True(ours < 0, "a local moment is stored with kind 2, so the value is negative");
        Assert.Equal(DateTime.FromBinary(ours), StoredDateTime.Decode(ours, TimeZoneInfo.Local));
    }

    [Fact]
    public void Utc_and_unspecified_moments_match_the_dotnet_binary_form()
    {
        var utc = new DateTime(2024, 12, 31, 23, 59, 59, DateTimeKind.Utc);
        // UTC and unspecified ticks are stored unshifted, so passing a zone two hours ahead must
        // change nothing.
        Assert.Equal(utc.ToBinary(), StoredDateTime.Encode(utc, PlusTwo));
        Assert.Equal(utc, StoredDateTime.Decode(utc.ToBinary(), PlusTwo));
        var plain = new DateTime(2020, 2, 29, 12, 0, 0);
        Assert.Equal(plain.ToBinary(), StoredDateTime.Encode(plain, PlusTwo));
    }

    [Fact]
    public void A_local_moment_keeps_its_instant_when_the_time_zone_changes()
    {
        var written = new DateTime(2024, 6, 1, 12, 0, 0, DateTimeKind.Local);
        long value = StoredDateTime.Encode(written, PlusTwo);
        var read = StoredDateTime.Decode(value, MinusFive);
        // Noon at +2 is 10:00 UTC, which reads as 05:00 at -5.
        Assert.Equal(new DateTime(2024, 6, 1, 5, 0, 0), DateTime.SpecifyKind(read, DateTimeKind.Unspecified));
        Assert.Equal(DateTimeKind.Local, read.Kind);
    }

    [Fact]
    public void A_local_moment_before_year_one_in_utc_round_trips()
    {
        var early = new DateTime(1, 1, 1, 0, 30, 0, DateTimeKind.Local);
        long value = StoredDateTime.Encode(early, PlusTwo);
        // 00:30 at +2 is 90 minutes before the first tick, so the low 62 bits hold 2^62 minus
        // those 90 minutes; the mask strips the kind bits.
        Assert.Equal(0x4000000000000000L - TimeSpan.FromMinutes(90).Ticks, value & 0x3FFFFFFFFFFFFFFF);
        Assert.Equal(early.Ticks, StoredDateTime.Decode(value, PlusTwo).Ticks);
    }

    /// <summary>
    /// The last row is numeric but exceeds the range of a long, so overflow must be reported as
    /// false and not thrown.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("yesterday")]
    [InlineData("12.5")]
    [InlineData("99999999999999999999")]
    public void Text_that_is_not_a_saved_moment_does_not_parse(string text)
    {
        Assert.False(StoredDateTime.TryParse(text, PlusTwo, out _));
    }
}
