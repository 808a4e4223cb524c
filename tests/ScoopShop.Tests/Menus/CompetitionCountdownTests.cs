/*
 * Checks the countdown to the next free competition on the mode screen. Each test stores the
 * moment the last Championship started, as a distance from the platform clock, and then reads the
 * labels back. One set of labels holds plain numbers and the other a padded clock, and both must
 * tell the same time. A wait of two hours (7200 seconds) underlies the cases.
 */
using ScoopShop.Game.State;
using ScoopShop.Menus;

namespace ScoopShop.Tests.Menus;

public class CompetitionCountdownTests
{
    /// <summary>The screen with the last Championship started that long ago (negative: in the future); none when null.</summary>
    private static ModeScreen StartedAgo(double? seconds) => new(gm =>
    {
        if (seconds == null) return;
        // This runs while the ModeScreen is still being constructed, so the runtime is reached
        // through the static Current.
        var rt = Engine.Hosting.Runtime.Current!;
        var clock = rt.Platform.Clock;
        // Subtracting a negative number of seconds puts the start in the future, which makes the
        // time left longer than the wait itself.
        var moment = DateTime.SpecifyKind(clock.Now, DateTimeKind.Local).AddSeconds(-seconds.Value);
        rt.Prefs.SetString(GameManager.ChampionshipPlayed, StoredDateTime.Format(moment, clock.TimeZone));
    });

    private static string Shown(ModeScreen m) =>
        m.Shows("CompetitionTimer") ? $"{m.Text("Hours")} : {m.Text("Minutes")} : {m.Text("Seconds")}" : "hidden";

    /// <summary>
    /// Fractions are cut, not rounded: 1815.5 seconds ago leaves 5384.5, read as 1 : 29 : 44, and
    /// 7198.5 ago leaves 1.5, read as 1. At exactly 7200 nothing is left and the timer hides.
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

    /// <summary>What the badge shows: H:MM:SS, or "hidden".</summary>
    private static string Clock(ModeScreen m) =>
        m.Shows("CompetitionTimer") ? $"{m.Text("ClockHours")}:{m.Text("ClockMinutes")}:{m.Text("ClockSeconds")}" : "hidden";

    [Theory]
    [InlineData(0.0, "hidden", "hidden")]
    [InlineData(0.5, "0:00:00", "0 : 0 : 0")]
    [InlineData(9.5, "0:00:09", "0 : 0 : 9")]
    [InlineData(59.5, "0:00:59", "0 : 0 : 59")]
    [InlineData(60.5, "0:01:00", "0 : 1 : 0")]
    [InlineData(50 * 60 + 9.5, "0:50:09", "0 : 50 : 9")]
    [InlineData(3600 + 5 * 60 + 0.5, "1:05:00", "1 : 5 : 0")]
    [InlineData(7199.5, "1:59:59", "1 : 59 : 59")]
    [InlineData(10 * 3600 + 7.5, "10:00:07", "10 : 0 : 7")] // a start stored in the future
    public void The_badge_reads_hours_minutes_and_seconds_as_a_clock(double remaining, string clock, string numbers)
    {
        // Turns time left into time since the start: 0.5 left means a start 7199.5 seconds ago,
        // and 36007.5 left means one 28807.5 seconds ahead.
        using var m = StartedAgo(GameModeSelection.FreeCompetitionSeconds - remaining);
        Assert.Equal(clock, Clock(m));
        // The game's own numbers keep their plain decimals, out of sight.
        Assert.Equal(numbers, Shown(m));
        if (clock == "hidden") return;
        Assert.True(m.Shows("Clock"));
        // Shown can still read these labels because it asks whether the timer as a whole is
        // visible, not whether the numbers are.
        Assert.False(m.Shows("Numbers"));
    }

    [Fact]
    public void It_ticks_every_second_and_hides_when_the_time_is_up()
    {
        // 2.5 seconds left reads 2, a second later 1.5 reads 1, and two more pass the end.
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
        // Nothing is stored at first, so the countdown seen after the revisit can only come from
        // the start made here.
        using var m = StartedAgo(null);
        m.Tap("MoveWorldLeft");
        m.Tap("Play");
        m.Revisit();
        Assert.Equal("1 : 59 : 59", Shown(m));
    }

    [Fact]
    public void A_stored_moment_that_is_not_a_date_hides_it_and_says_so()
    {
        using var m = new ModeScreen(_ => Engine.Hosting.Runtime.Current!.Prefs.SetString(GameManager.ChampionshipPlayed, "soon"));
        Assert.Equal("hidden", Shown(m));
        // Exactly one line may name both the key and the bad value, so a warning repeated at each
        // tick would fail here.
        Assert.Single(m.Game.Host.LogLines, l => l.Text.Contains("ChampionshipPlayed") && l.Text.Contains("soon"));
    }
}
