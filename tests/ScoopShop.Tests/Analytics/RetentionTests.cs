/*
 * Checks what the game records and sends on starting: the first start date, the retention event
 * counted from it, and the links and texts that AssignAdIds_Zel holds. Start builds a GameHost
 * with a set clock, a set time zone and, if given, a stored StartDate, all in place before the
 * game runs its start. The tests then read the host's recorded events, log lines and preferences,
 * with RetentionDays picking out the retention value.
 */
using System.Globalization;
using ScoopShop.Analytics;
using ScoopShop.Content.Settings;
using ScoopShop.Engine.Services;
using ScoopShop.Game.State;
using ScoopShop.Tests.Support;

namespace ScoopShop.Tests.Analytics;

public class RetentionTests
{
    /// <summary>
    /// A fixed hour ahead of UTC with no daylight saving rules, so local time is 16:09:26 for Now
    /// whatever the machine's own zone is.
    /// </summary>
    private static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone("Test+1", TimeSpan.FromHours(1), "Test+1", "Test+1");
    private static readonly DateTime Now = new(2026, 3, 14, 15, 9, 26, DateTimeKind.Utc);

    /// <summary>
    /// A null startDate leaves the preference unset, which is what makes the run a first start.
    /// </summary>
    private static GameHost Start(string? startDate)
    {
        return new GameHost(beforeStart: host =>
        {
            host.Clock.UtcNow = Now;
            host.Clock.TimeZone = Zone;
            if (startDate != null) host.Prefs.SetString("StartDate", startDate);
        });
    }

    /// <summary>
    /// Also asserts that the event was sent exactly once. The value is text with a decimal point,
    /// hence the invariant culture.
    /// </summary>
    private static double RetentionDays(GameHost game)
    {
        var e = Assert.Single(game.Host.Analytics.Events, e => e.Name == "Self Retention");
        return double.Parse(e.Parameters["AssignAdIds"], CultureInfo.InvariantCulture);
    }

    [Fact]
    public void The_first_start_records_the_date_and_sends_a_retention_of_zero()
    {
        using var game = Start(null);
        var stored = game.Runtime.Prefs.GetString("StartDate", "");
        Assert.True(StoredDateTime.TryParse(stored, Zone, out var first));
        // The date is stored in local time, so it is taken back to UTC before it is compared with
        // the clock.
        Assert.Equal(Now, first.ToUniversalTimeIn(Zone));
        Assert.Equal(0.0, RetentionDays(game), 6);
        Assert.Contains(game.Host.LogLines, l => l.Text == "Data " + stored);
    }

    [Fact]
    public void A_start_two_and_a_half_days_later_sends_two_point_five_and_logs_two_whole_days()
    {
        var localNow = DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(Now, Zone), DateTimeKind.Local);
        // The first start is 12 March 04:09:27 local, one second less than 2.5 days before 14
        // March 16:09:26. The difference is 2.11:59:59, or 2 + 43199/86400 = 2.49998842592593
        // days, and its whole days are 2.
        var first = StoredDateTime.Format(localNow - TimeSpan.FromDays(2.5) + TimeSpan.FromSeconds(1), Zone);
        using var game = Start(first);
        Assert.Equal(2.5, RetentionDays(game), 3);
        var e = game.Host.Analytics.Events.Single(e => e.Name == "Self Retention");
        Assert.Equal("2.49998842592593", e.Parameters["AssignAdIds"]);
        Assert.Contains(game.Host.LogLines, l => l.Text.StartsWith("Difference: 2.11:59:59") && l.Text.EndsWith(" : Days : 2"));
        // A later start must leave the stored date alone, or the count would begin again.
        Assert.Equal(first, game.Runtime.Prefs.GetString("StartDate", ""));
    }

    [Fact]
    public void The_splash_fills_the_settings_and_the_store_page_carries_the_package_identifier()
    {
        using var game = Start(null);
        var links = AssignAdIds_Zel.instance!;
        // Plain joining matches here only because the package identifier has nothing to escape;
        // the theory below covers identifiers that do.
        Assert.Equal(AppSettings.StorePageBase + "?id=" + ScoopShopGame.PackageIdentifier, links.rates_us);
        // No promotion descriptor address ships with the game.
        Assert.Equal(
            new[] { AppSettings.MoreGames, AppSettings.PrivacyPolicy, "", "", AppSettings.MakerName, AppSettings.TextToShare },
            new[] { links.moreGames, links.privacypolicy, links.gifAdsDropboxLink, links.loadingScreenLink, links.accountName, links.textToShare });
        Assert.All(new[] { links.rates_us!, links.moreGames, links.privacypolicy }, l => Assert.True(LinkPolicy.IsWebLink(l)));
    }

    /// <summary>
    /// In the second row the space, &amp;, = and # become %20, %26, %3D and %23. Left as they are,
    /// &amp; would begin another parameter and # would cut the rest off as a fragment.
    /// </summary>
    [Theory]
    [InlineData("com.maker.game", "https://store.example/app?id=com.maker.game")]
    [InlineData("a b&c=d#e", "https://store.example/app?id=a%20b%26c%3Dd%23e")]
    public void A_store_page_escapes_the_package_identifier(string identifier, string expected)
    {
        Assert.Equal(expected, AssignAdIds_Zel.StorePage("https://store.example/app", identifier));
    }

    [Fact]
    public void An_unreadable_start_date_is_logged_as_an_error_and_skips_the_rest()
    {
        using var game = Start("not a date");
        Assert.DoesNotContain(game.Host.Analytics.Events, e => e.Name == "Self Retention");
        var error = Assert.Single(game.Host.LogLines, l => l.Level == LogLevel.Error && l.Text.Contains("StartDate"));
        Assert.Contains("'not a date'", error.Text);
        // The store link is filled in after the date is read, so it stays null here, while the
        // splash still moves on to the menu.
        Assert.Null(AssignAdIds_Zel.instance!.rates_us);
        Assert.Equal("Splash", game.SceneName);
        game.Seconds(3.5);
        Assert.Equal("MainMenu", game.SceneName);
    }

    [Fact]
    public void Events_are_sent_with_one_or_no_parameter()
    {
        using var game = Start(null);
        AssignAdIds_Zel.instance!.SendAnalytics("Gameplay", "Boosters", "TimeSlow");
        AssignAdIds_Zel.instance.SendAnalytics("Classic");
        // The start has already sent its retention event, so only the last two are looked at. An
        // event without a parameter has an empty set, not null.
        var last = game.Host.Analytics.Events.TakeLast(2).ToList();
        Assert.Equal("Gameplay", last[0].Name);
        Assert.Equal("TimeSlow", last[0].Parameters["Boosters"]);
        Assert.Equal("Classic", last[1].Name);
        Assert.Empty(last[1].Parameters);
    }
}

internal static class ZoneExtensions
{
    /// <summary>
    /// ConvertTimeToUtc throws when a Local kind meets a zone other than the machine's own, so the
    /// kind is cleared first. In Zone, 16:09:26 becomes 15:09:26.
    /// </summary>
    public static DateTime ToUniversalTimeIn(this DateTime local, TimeZoneInfo zone) =>
        DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(local, DateTimeKind.Unspecified), zone), DateTimeKind.Utc);
}
