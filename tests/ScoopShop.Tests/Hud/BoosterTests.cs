/*
 * Tests the three gameplay boosters (Timesnail, AddTime and TimeFreeze) through the real scene:
 * taps go in, and the level flags, button states, time bar mark, click sounds and analytics events
 * are read back. Tests of boosters in play start from Playing(), which begins the level; those
 * about the target panel use CounterGame.Open alone, because the panel is still showing then.
 * Mark() reads the bar's icon and checks that its effects agree. In c.boosters and
 * c.timerBoosterSprite, index 0 is the snail, 1 is AddTime and 2 is TimeFreeze.
 */
using ScoopShop.Engine.Animation;
using ScoopShop.Engine.Effects;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Game.Hud;
using ScoopShop.Tests.Support;
using static ScoopShop.Tests.Hud.HudTests;

namespace ScoopShop.Tests.Hud;

public class BoosterTests
{
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    private static CounterGame Playing(int level = 3)
    {
        var g = CounterGame.Open(level: level);
        g.Play();
        return g;
    }

    /// <summary>
    /// Separate assertions tell a missing object from one without a Button, and the second names
    /// the object.
    /// </summary>
    private static Button ButtonOf(SceneObject? o)
    {
        Assert.True(o != null, "a booster object is missing");
        var b = o!.GetComponent<Button>();
        Assert.True(b != null, $"{o.Name} has no button");
        return b!;
    }

    private static Color ColorOf(SceneObject o) => o.GetComponent<Image>()!.color;

    /// <summary>The booster icon on the time bar, or null when no mark shows.</summary>
    private static Sprite? Mark(CanvasManager c)
    {
        var bar = c.timeBar!;
        bool on = c.timerBoosterImage!.ActiveSelf;
        // The bar's animation and shine must be on exactly when the icon is, so every call to Mark
        // also checks that the three agree.
        Assert.Equal(on, bar.GetComponent<Animator>()!.Enabled);
        Assert.Equal(on, bar.GetComponent<ShineEffect>()!.Enabled);
        return on ? c.timerBoosterImage.GetComponent<Image>()!.sprite : null;
    }

    /// <summary>
    /// Counts "Gameplay" events whose "Boosters" parameter equals the value, so one booster's use
    /// is not confused with another's.
    /// </summary>
    private static int BoosterEvents(CounterGame g, string value) =>
        g.Game.Host.Analytics.Events.Count(e => e.Name == "Gameplay" && e.Parameters.TryGetValue("Boosters", out var v) && v == value);

    [Fact]
    public void A_level_starts_with_every_booster_usable()
    {
        using var g = CounterGame.Open(level: 3);
        var c = g.Canvas;
        var all = c.snailBooster.Concat(c.addTime).Concat(c.freezeTime).ToList();
        // Assert.All passes on an empty list, so this line keeps the checks below from succeeding
        // without testing anything.
        Assert.NotEmpty(all);
        Assert.All(all, o => Assert.True(ButtonOf(o).interactable));
        Assert.All(all, o => Assert.Equal(Color.White, ColorOf(o!)));
        Assert.All(c.boostersLock, o => Assert.False(On(o, "booster lock")));
        Assert.Null(Mark(c));
    }

    [Fact]
    public void Timesnail_works_once_and_marks_the_bar_for_the_rest_of_the_level()
    {
        using var g = Playing();
        var c = g.Canvas;
        // Sounds add up over the whole run, so clicks are compared with a baseline, not with zero.
        int clicks = Clicks(g);
        g.Tap(CanvasManager.Timesnail);

        Assert.True(g.Level.isLevelTimeSlow);
        Assert.Equal(clicks + 1, Clicks(g));
        Assert.Equal(1, BoosterEvents(g, "TimeSlow"));
        // The array covers the snail's copies as well, so one use must grey out and disable each
        // of them.
        Assert.All(c.snailBooster, o => Assert.False(ButtonOf(o).interactable));
        Assert.All(c.snailBooster, o => Assert.Equal(Grey, ColorOf(o!)));
        Assert.Same(c.timerBoosterSprite[0], Mark(c));

        // A second press cannot reach the used-up button.
        g.Game.Driver.Tap(CanvasManager.Timesnail);
        Assert.Equal(clicks + 1, Clicks(g));
        Assert.Equal(1, BoosterEvents(g, "TimeSlow"));

        // Forty seconds is longer than the marks of the timed boosters last (at most 30), which
        // shows that the snail's mark does not expire like theirs.
        g.Seconds(40);
        Assert.Same(c.timerBoosterSprite[0], Mark(c));
    }

    /// <summary>
    /// The columns are the booster, whether the snail is used first, the sprite index and the
    /// mark's duration. The snail doubles AddTime's mark from 10 to 20 seconds but leaves the
    /// freeze at 30.
    /// </summary>
    [Theory]
    [InlineData(CanvasManager.AddTime, false, 1, 10)]
    [InlineData(CanvasManager.AddTime, true, 1, 20)]
    [InlineData(CanvasManager.TimeFreeze, false, 2, 30)]
    [InlineData(CanvasManager.TimeFreeze, true, 2, 30)]
    public void A_timed_booster_marks_the_bar_while_it_lasts(string booster, bool snailFirst, int icon, int seconds)
    {
        using var g = Playing();
        var c = g.Canvas;
        if (snailFirst) g.Tap(CanvasManager.Timesnail);
        g.Tap(booster);
        Assert.Same(c.timerBoosterSprite[icon], Mark(c));

        // The mark is sampled half a second before and half a second after its end: for 10
        // seconds, at 9.5 and 10.5.
        g.Seconds(seconds - 0.5);
        Assert.Same(c.timerBoosterSprite[icon], Mark(c));
        g.Seconds(1);
        // The snail's mark comes back, with the bar's animation and shine; otherwise all goes off.
        Assert.Same(snailFirst ? c.timerBoosterSprite[0] : null, Mark(c));
    }

    [Fact]
    public void A_freeze_locks_AddTime_and_TimeFreeze_until_it_ends()
    {
        using var g = Playing();
        var c = g.Canvas;
        g.Tap(CanvasManager.TimeFreeze);
        Assert.True(g.Level.isFreeze);
        Assert.Equal(1, BoosterEvents(g, "TimeFreeze"));

        // At 29 of 30 seconds the freeze still holds; the two seconds added further down pass its
        // end.
        g.Seconds(29);
        Assert.False(ButtonOf(c.boosters[1]).interactable);
        Assert.False(ButtonOf(c.boosters[2]).interactable);
        Assert.True(ButtonOf(c.boosters[0]).interactable);
        // Only the button switches, not its colour.
        Assert.Equal(Color.White, ColorOf(c.boosters[1]!));
        // No frame runs between this reading and the comparison, so only the tap could change the
        // timer.
        int timer = g.Level.timer;
        g.Game.Driver.Tap(CanvasManager.AddTime);
        Assert.Equal(timer, g.Level.timer);
        Assert.Equal(0, BoosterEvents(g, "AddTime"));

        g.Seconds(2);
        Assert.False(g.Level.isFreeze);
        Assert.True(ButtonOf(c.boosters[1]).interactable);
        Assert.True(ButtonOf(c.boosters[2]).interactable);
        g.Tap(CanvasManager.AddTime);
        Assert.Equal(1, BoosterEvents(g, "AddTime"));
    }

    [Fact]
    public void Boosters_refuse_while_a_popup_holds_the_pause_flag()
    {
        using var g = Playing();
        // Only the flag is set here, without PauseGame(). The refusal comes before the click
        // sound, so a refused tap is silent too.
        g.State.isPaused = true;
        int clicks = Clicks(g);
        int timer = g.Level.timer;
        g.Tap(CanvasManager.Timesnail);
        g.Tap(CanvasManager.AddTime);
        g.Tap(CanvasManager.TimeFreeze);
        Assert.Equal(clicks, Clicks(g));
        Assert.False(g.Level.isLevelTimeSlow);
        Assert.False(g.Level.isFreeze);
        Assert.Equal(timer, g.Level.timer);
        Assert.Null(Mark(g.Canvas));
        Assert.DoesNotContain(g.Game.Host.Analytics.Events, e => e.Name == "Gameplay");
    }

    [Fact]
    public void An_unknown_booster_name_only_clicks()
    {
        using var g = Playing();
        int clicks = Clicks(g);
        // The handler is called directly with an object whose name matches no booster; it still
        // plays the click but changes no state.
        g.Canvas.OnGameplayBoosterClicked(new SceneObject("Sprinkles"));
        Assert.Equal(clicks + 1, Clicks(g));
        Assert.False(g.Level.isLevelTimeSlow);
        Assert.False(g.Level.isFreeze);
        Assert.Null(Mark(g.Canvas));
    }

    [Fact]
    public void The_target_panel_boosters_only_click()
    {
        using var g = CounterGame.Open(level: 3);
        var c = g.Canvas;
        // Keeps the visible booster objects that are not in c.boosters, which leaves the copies
        // shown on the target panel.
        var copies = c.snailBooster.Concat(c.addTime).Concat(c.freezeTime)
            .Where(o => o != null && o.ActiveInHierarchy && Array.IndexOf(c.boosters, o) < 0).ToList();
        Assert.NotEmpty(copies);
        int clicks = Clicks(g);
        foreach (var copy in copies)
        {
            // The copies are clicked at the centre of their rectangles, so the click lands on that
            // very object and not on another button for the same booster.
            var r = copy!.WorldRect;
            g.Game.Driver.ClickAt(new System.Numerics.Vector2(r.CenterX, r.CenterY));
        }
        Assert.Equal(clicks + copies.Count, Clicks(g));
        Assert.False(g.Level.isLevelTimeSlow);
        Assert.False(g.Level.isFreeze);
        Assert.All(copies, o => Assert.True(ButtonOf(o).interactable));

        // With the pause flag set, the panel's handler does not even play the click.
        g.State.isPaused = true;
        c.OnTargetPanelBoosterClicked(copies[0]!);
        Assert.Equal(clicks + copies.Count, Clicks(g));
    }

    [Fact]
    public void The_target_panel_points_at_each_booster_in_turn()
    {
        using var g = CounterGame.Open(level: 3);
        var marks = g.Canvas.boosterIndicators;
        Assert.True(On(g.Canvas.targetPanel, "target panel"));
        // (seconds since the panel opened, which hint marker shows; -1 none)
        (double At, int Shown)[] timeline = { (2.3, -1), (2.7, 0), (3.9, 0), (4.2, -1), (4.7, 1), (5.9, 1), (6.2, -1), (6.7, 2), (7.9, 2), (8.2, -1), (12, -1) };
        // The timeline holds absolute times, so each step advances by the difference, for example
        // 0.4 s from 2.3 to 2.7. Marker i is lit from about 2.5 + 2i seconds for some 1.5 seconds,
        // and the reading at 12 s shows that the round does not repeat.
        double now = 0;
        foreach (var (at, shown) in timeline)
        {
            g.Seconds(at - now);
            now = at;
            // Every marker is checked at each moment, so two lit at once would fail; -1 matches no
            // index and requires all three to be off.
            for (int i = 0; i < 3; i++)
                Assert.True(shown == i ? On(marks[i], "hint marker") : !On(marks[i], "hint marker"), $"marker {i} at {at} s");
        }
    }
}
