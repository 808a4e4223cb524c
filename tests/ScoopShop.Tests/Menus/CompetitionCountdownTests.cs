/*
 * Checks the countdown to the next free Championship, which comes two hours after the last one
 * started. StartedAgo stores that start in the preferences before the screen opens, and Shown
 * turns the three labels, or their absence, into one string to compare.
 */
using ScoopShop.Game.State;

namespace ScoopShop.Tests.Menus;

public class CompetitionCountdownTests
{
    /// <summary>The screen with the last Championship started that long ago (negative: in the future); none when null.</summary>
    private static ModeScreen StartedAgo(double? seconds) => new(gm =>
    {
        // With nothing stored, the countdown has no start to count from and stays hidden.
        if (seconds == null) return;
        var rt = Engine.Hosting.Runtime.Current!;
        var clock = rt.Platform.Clock;
        // Counted back from the platform's clock, so 9000 lies two and a half hours in the past
        // and -10800 three hours ahead.
        var moment = DateTime.SpecifyKind(clock.Now, DateTimeKind.Local).AddSeconds(-seconds.Value);
        rt.Prefs.SetString(GameManager.ChampionshipPlayed, StoredDateTime.Format(moment, clock.TimeZone));
    });

    private static string Shown(ModeScreen m) =>
        m.Shows("CompetitionTimer") ? $"{m.Text("Hours")} : {m.Text("Minutes")} : {m.Text("Seconds")}" : "hidden";

    /// <summary>
    /// Fractions of a second are dropped and numbers aren't padded: 1815.5 seconds ago leaves
    /// 5384.5, shown as 1 : 29 : 44. A start three hours ahead gives 2 + 3 = 5 hours.
    /// </summary>
    [Theory]
    [InlineData(null, "hidden")]
    [InlineData(30 * 60 + 15.5, "1 : 29 : 44")]
    [InlineData(7200.0, "hidden")]
    [InlineData(9000.0, "hidden")]
    [InlineData(7199.0 - 0.5, "0 : 0 : 1")]
    [InlineData(-3 * 3600.0, "5 : 0 : 0")]
    public void The_countdown_shows_the_time_to_the_next_free_competition(double? ago, string expected)
    {
        using var m = StartedAgo(ago);
        m.Tap("MoveWorldLeft");
        m.Game.Frames(30); // the turn brings the Championship world into view
        Assert.Equal(expected, Shown(m));
    }

    [Fact]
    public void It_ticks_every_second_and_hides_when_the_time_is_up()
    {
        // Leaves 2.5 seconds: 2 is shown, then 1 after a second, and two seconds later the time
        // has run out.
        using var m = StartedAgo(7200 - 2.5);
        Assert.Equal("0 : 0 : 2", Shown(m));
        m.Seconds(1);
        Assert.Equal("0 : 0 : 1", Shown(m));
        m.Seconds(2);
        Assert.Equal("hidden", Shown(m));
    }

    [Fact]
    public void Starting_a_championship_starts_the_countdown()
    {
        using var m = StartedAgo(null);
        m.Tap("MoveWorldLeft");
        m.Tap("Play");
        m.Revisit();
        // A little time passes between Play and the return, so the two hours have already dropped
        // to 1 : 59 : 59.
        Assert.Equal("1 : 59 : 59", Shown(m));
    }

    [Fact]
    public void A_stored_moment_that_is_not_a_date_hides_it_and_says_so()
    {
        using var m = new ModeScreen(_ => Engine.Hosting.Runtime.Current!.Prefs.SetString(GameManager.ChampionshipPlayed, "soon"));
        Assert.Equal("hidden", Shown(m));
        Assert.Single(m.Game.Host.LogLines, l => l.Text.Contains("ChampionshipPlayed") && l.Text.Contains("soon"));
    }
}
