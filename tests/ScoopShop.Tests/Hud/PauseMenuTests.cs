/*
 * Checks the pause menu and the delay between opening it and actually pausing. ShowPauseMenu shows
 * the panel and mutes the clock tick at once, while the isPaused flag and the zero time scale
 * follow about half a second later. The tests step time to either side of that gap and try closing
 * the menu, moving on or ending the level inside it. A pause that is still pending must not land
 * after any of these.
 */
using ScoopShop.Engine.Input;
using ScoopShop.Game.State;
using ScoopShop.Tests.Support;
using static ScoopShop.Tests.Hud.HudTests;

namespace ScoopShop.Tests.Hud;

public class PauseMenuTests
{
    /// <summary>
    /// Returns a level 3 game already in play, which the caller must dispose. The sound switch goes
    /// in through the setup callback, not through a change made during play.
    /// </summary>
    private static CounterGame Playing(bool soundOn = true)
    {
        var g = CounterGame.Open(level: 3, setup: gm => gm.isSoundOn = soundOn);
        g.Play();
        return g;
    }

    private static float TickVolume(CounterGame g)
    {
        var tick = g.Orders.clockTick;
        Assert.True(tick != null, "the scene has no clock tick source");
        return tick!.volume;
    }

    [Fact]
    public void The_menu_opens_silences_the_tick_and_pauses_half_a_second_later()
    {
        using var g = Playing();
        int clicks = Clicks(g);
        g.Canvas.ShowPauseMenu();
        Assert.True(On(g.Canvas.pausePanel, "pause menu"));
        Assert.True(On(g.Canvas.popupCanvas, "popup layer"));
        Assert.Equal(clicks + 1, Clicks(g));
        Assert.Equal(0f, TickVolume(g));

        // At 0.4 s the menu is up but the game still runs; at 0.6 s it has stopped. The pause
        // therefore lands between the two.
        g.Seconds(0.4);
        Assert.False(g.State.isPaused);
        Assert.Equal(1f, g.Game.Runtime.Clock.TimeScale);
        g.Seconds(0.2);
        Assert.True(g.State.isPaused);
        Assert.Equal(0f, g.Game.Runtime.Clock.TimeScale);

        // Already paused: a second request neither opens anything nor clicks.
        g.Canvas.ShowPauseMenu();
        Assert.Equal(clicks + 1, Clicks(g));
    }

    /// <summary>
    /// With sound off the tick must stay at 0, or closing the menu would bring back a sound the
    /// player had turned off.
    /// </summary>
    [Theory]
    [InlineData(true, 0.7f)]
    [InlineData(false, 0f)]
    public void Closing_the_menu_resumes_and_brings_the_tick_back_only_with_sound_on(bool soundOn, float volume)
    {
        using var g = Playing(soundOn);
        g.Canvas.ShowPauseMenu();
        g.Seconds(1);
        Assert.True(g.State.isPaused);

        g.Canvas.HidePauseMenu();
        Assert.False(g.State.isPaused);
        Assert.Equal(1f, g.Game.Runtime.Clock.TimeScale);
        Assert.False(On(g.Canvas.pausePanel, "pause menu"));
        Assert.False(On(g.Canvas.popupCanvas, "popup layer"));
        Assert.Equal(volume, TickVolume(g));
    }

    [Theory]
    [InlineData("hide")]
    [InlineData("escape")]
    [InlineData("next")]
    public void A_menu_closed_before_the_pause_took_hold_never_pauses(string how)
    {
        // Next level in Championship stays on the counter, so a pending pause would still land.
        using var g = how == "next" ? CounterGame.Open(GameManager.Championship, 95) : Playing();
        if (how == "next") g.Play();
        g.Canvas.ShowPauseMenu();
        // The menu is closed 0.2 s in, before the pause is due. The later wait of 1 s runs well
        // past the half-second mark, so a pause left pending would show up there.
        g.Seconds(0.2);
        switch (how)
        {
            case "hide": g.Canvas.HidePauseMenu(); break;
            // Goes through the key handling, while the other two cases call the canvas directly.
            case "escape": g.Game.Driver.Key(Key.Escape); break;
            default: g.Canvas.NextLevel(); break;
        }
        if (how != "next") Assert.False(On(g.Canvas.pausePanel, "pause menu"));
        g.Seconds(1);
        Assert.False(g.State.isPaused);
        Assert.Equal(1f, g.Game.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void The_menu_does_not_open_over_a_result()
    {
        using var g = Playing();
        g.Canvas.ShowLevelCompletePopup("lose", 0);
        // Counted after the popup opened, so a click from the popup itself cannot disturb the
        // comparison.
        int clicks = Clicks(g);
        g.Canvas.ShowPauseMenu();
        g.Seconds(1);
        Assert.False(On(g.Canvas.pausePanel, "pause menu"));
        Assert.Equal(clicks, Clicks(g));
        // The time scale is checked and not isPaused, because the result popup sets that flag
        // itself.
        Assert.Equal(1f, g.Game.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void A_menu_opened_just_before_the_result_gives_way_to_it()
    {
        using var g = Playing();
        g.Level.timer = 1;
        while (!g.State.isGamend) g.Frames(1);
        g.Seconds(1.5); // the shutter is closing; the result comes 1.8 s after the clock ran out
        // Opened at 1.5 s, the menu would pause at about 2.0 s, but the result arrives at 1.8 s.
        // It has to cancel the pending pause, or the time scale would drop to 0 and the reveal
        // would freeze.
        g.Canvas.ShowPauseMenu();
        g.Seconds(1);
        Assert.True(On(g.Canvas.levelFailPanel, "failed popup") || On(g.Canvas.levelCompletePanel, "complete popup"));
        Assert.False(On(g.Canvas.pausePanel, "pause menu"));
        Assert.Equal(1f, g.Game.Runtime.Clock.TimeScale);
        g.Seconds(3);
        Assert.True(g.Canvas.sadCount!.Owner.Parent!.ActiveSelf); // the reveal ran to its end
    }
}
