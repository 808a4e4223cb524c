using System.Globalization;

namespace ScoopShop.Game.State;

/// <summary>
/// The saved form of a moment: the decimal text of a signed 64-bit value whose bits 0–61 are a
/// tick count and bits 62–63 the kind (0 unspecified, 1 UTC, 2 local). A local moment is kept as
/// the UTC ticks of the same instant, so saves stay right when the player changes time zone.
/// This is bit for bit the .NET binary date-time form.
/// </summary>
public static class StoredDateTime
{
    private const long TicksMask = 0x3FFFFFFFFFFFFFFF;
    private const long TicksCeiling = 0x4000000000000000;
    private const ulong KindUtc = 0x4000000000000000;
    private const ulong KindLocal = 0x8000000000000000;
    private const int KindShift = 62;

    /// <summary>Encodes a moment; a local one uses the given zone for its offset.</summary>
    public static long Encode(DateTime moment, TimeZoneInfo zone)
    {
        switch (moment.Kind)
        {
            case DateTimeKind.Local:
                long ticks = moment.Ticks - zone.GetUtcOffset(DateTime.SpecifyKind(moment, DateTimeKind.Unspecified)).Ticks;
                if (ticks < 0) ticks += TicksCeiling;
                return (long)((ulong)ticks | KindLocal);
            case DateTimeKind.Utc:
                return (long)((ulong)moment.Ticks | KindUtc);
            default:
                return moment.Ticks;
        }
    }

    /// <summary>Decodes a value; a local one is converted to the present local time of the zone.</summary>
    public static DateTime Decode(long value, TimeZoneInfo zone)
    {
        long ticks = value & TicksMask;
        int kind = (int)((ulong)value >> KindShift);
        switch (kind)
        {
            case 2:
            case 3:
                if (ticks > TicksCeiling - TimeSpan.TicksPerDay) ticks -= TicksCeiling;
                // An instant just outside the calendar in UTC takes the offset of the calendar's edge.
                long offset;
                if (ticks < DateTime.MinValue.Ticks) offset = zone.GetUtcOffset(DateTime.MinValue).Ticks;
                else if (ticks > DateTime.MaxValue.Ticks) offset = zone.GetUtcOffset(DateTime.MaxValue).Ticks;
                else offset = zone.GetUtcOffset(new DateTime(ticks, DateTimeKind.Utc)).Ticks;
                ticks += offset;
                if (ticks < 0) ticks += TimeSpan.TicksPerDay;
                return new DateTime(ticks, DateTimeKind.Local);
            case 1:
                return new DateTime(ticks, DateTimeKind.Utc);
            default:
                return new DateTime(ticks, DateTimeKind.Unspecified);
        }
    }

    public static string Format(DateTime moment, TimeZoneInfo zone) =>
        Encode(moment, zone).ToString(CultureInfo.InvariantCulture);

    /// <summary>Parses the saved text; false when it is not a signed 64-bit decimal.</summary>
    public static bool TryParse(string text, TimeZoneInfo zone, out DateTime moment)
    {
        moment = default;
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v)) return false;
        try
        {
            moment = Decode(v, zone);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }
}
