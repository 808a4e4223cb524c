/*
 * Opens counter games by mode and level, then checks what the canvas shows and where its buttons
 * lead. The refresh tests change the level or the saved state and run a frame, which carries the
 * values into the texts. The start tests read the canvas right after opening. The navigation tests
 * pause, call a button's method and run a frame to let the new scene come in.
 */
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Services;
using ScoopShop.Engine.UI;
using ScoopShop.Game.Level;
using ScoopShop.Game.State;
using ScoopShop.Tests.Support;

namespace ScoopShop.Tests.Hud;

public class HudTests
{
    // ---- helpers shared by the HUD tests ----

    internal static int Played(CounterGame g, string clip) => g.Game.Host.Sounds.Count(s => s.Clip == clip);

    internal static int Clicks(CounterGame g) => Played(g, "buttonClickSound");

    /// <summary>Whether an object of the scene is switched on; a missing one fails with its name.</summary>
    internal static bool On(SceneObject? o, string what)
    {
        Assert.True(o != null, $"the scene has no {what}");
        // Reads the object's own switch, so the answer can be true while a hidden parent keeps it
        // out of sight.
        return o!.ActiveSelf;
    }

    internal static string TextOf(Text? t, string what)
    {
        // Fails with the name of the missing text instead of a null reference.
        Assert.True(t != null, $"the scene has no {what}");
        return t!.text;
    }

    // ---- the every-frame refresh ----

    [Theory]
    [InlineData(125, "02", "05")]
    [InlineData(600, "010", "00")]
    [InlineData(59, "00", "59")]
    [InlineData(7, "00", "07")]
    [InlineData(0, "00", "00")]
    public void The_clock_reads_minutes_with_a_leading_zero_and_two_digit_seconds(int timer, string minutes, string seconds)
    {
        using var g = CounterGame.Open(level: 3);
        // The minutes get a 0 put in front whatever their length, while seconds are padded to two
        // digits. So 125 gives "02" and "05", but 600 gives "010" and "00".
        g.Level.timer = timer;
        g.Frames(1);
        Assert.Equal(minutes, TextOf(g.Canvas.minutesText, "minutes text"));
        Assert.Equal(seconds, TextOf(g.Canvas.secondsText, "seconds text"));
    }

    [Fact]
    public void Coin_counters_follow_the_level_and_the_saved_total()
    {
        using var g = CounterGame.Open(level: 3, setup: gm => gm.Coins = 1234);
        g.Frames(1);
        Assert.Equal("1234", TextOf(g.Canvas.totalCoins, "total coins text"));
        Assert.Equal("0", TextOf(g.Canvas.coinsText, "coins text"));

        // The level's coins and the saved total are separate numbers, changed together here to
        // show that each reaches its own text.
        g.Level.Coins = 37;
        g.State.Coins = 1500;
        g.Frames(1);
        Assert.Equal("37", g.Canvas.coinsText!.text);
        Assert.Equal("1500", g.Canvas.totalCoins!.text);
        // The second coin display (the TimeRush one) counts along.
        var rush = g.Canvas.coinsText.Owner.Parent!.GetChild(3).GetComponentInChildren<Text>(includeInactive: true);
        // This is the coin group's fourth child and may be inactive in this mode, hence the search
        // through inactive objects. It shows the level's 37, not the total's 1500.
        Assert.Equal("37", rush!.text);
    }

    // ---- the start sequence ----

    [Fact]
    public void Classic_start_fills_the_target_panel_and_titles_the_day()
    {
        using var g = CounterGame.Open(level: 12);
        var c = g.Canvas;
        // Levels count from 1 and records from 0, so day 12 is entry 11.
        var record = g.Level.levelData[11];
        Assert.True(On(c.popupCanvas, "popup layer"));
        Assert.Equal("DAY 12", TextOf(c.dayText, "title"));
        Assert.Equal("12", TextOf(c.targetLevel, "target level"));
        Assert.Equal(record.totalCustomer.ToString(), TextOf(c.targetCustomer, "target customers"));
        Assert.Equal(record.scenarios[0].value.ToString(), TextOf(c.targetCoins, "target coins"));
        // The first scenario's value is shown twice, on the target panel and in the HUD, and the
        // two must agree.
        Assert.Equal(record.scenarios[0].value.ToString(), TextOf(c.targetCoinsHud, "HUD coin target"));
        Assert.All(c.boosters, b => Assert.True(On(b, "booster button")));
        Assert.True(On(c.customerTimer, "patience display"));
        Assert.False(On(c.timeRushPanel, "TimeRush panel"));
        Assert.False(On(c.championshipPanel, "Championship panel"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(14)]
    [InlineData(46)]
    [InlineData(99)]
    public void The_goal_card_counts_the_customers_to_serve_for_the_target(int level)
    {
        using var g = CounterGame.Open(level: level);
        var c = g.Canvas;
        var rows = new[] { "TargetLevelLabel", "TargetCustomersLabel", "TargetCoinsLabel" }
            .Select(name => c.targetPanel!.Find(name)!.GetComponent<Text>()!.text);
        Assert.Equal(new[] { "Level", "Customers to serve", "Coin target" }, rows);
        // What the words promise: that many served customers reach the target, even on one-scoop orders.
        int customers = int.Parse(TextOf(c.targetCustomer, "target customers"));
        int target = int.Parse(TextOf(c.targetCoins, "target coins"));
        // Takes the lowest pay, BaseCoins for each customer. With 10 customers at 5 coins, for
        // example, a target above 50 would fail.
        Assert.True(customers * OrderManager.BaseCoins(level) >= target, $"{customers} customers fall short of {target} coins");
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(30, true)]
    public void The_patience_display_is_hidden_only_on_the_first_level(int level, bool shown)
    {
        using var g = CounterGame.Open(level: level);
        // Level 2 is the boundary: the display is there from then on in the levels tried.
        Assert.Equal(shown, On(g.Canvas.customerTimer, "patience display"));
    }

    [Fact]
    public void TimeRush_start_shows_its_panel_and_title_and_hides_the_boosters()
    {
        using var g = CounterGame.Open(GameManager.TimeRush, 95);
        var c = g.Canvas;
        Assert.Equal("Time Rush", TextOf(c.dayText, "title"));
        Assert.True(On(c.popupCanvas, "popup layer"));
        Assert.True(On(c.timeRushPanel, "TimeRush panel"));
        Assert.False(On(c.targetPanel, "target panel"));
        Assert.False(On(c.customerTimer, "patience display"));
        Assert.All(c.boosters, b => Assert.False(On(b, "booster button")));
        // The card is looked up by name inside the level-complete panel, and its own switch is
        // read, so the panel need not be open.
        Assert.True(On(c.levelCompletePanel?.FindDeep("TimeRushCard"), "TimeRush card"));

        // The coin group swaps its three campaign displays for the rush counter.
        var group = c.coinsText!.Owner.Parent!;
        Assert.Equal(new[] { false, false, false, true }, Enumerable.Range(0, 4).Select(i => group.GetChild(i).ActiveSelf));
        // The label is the parent of the text's object, so its switch is one step up.
        Assert.All(c.unlockText, t => Assert.False(On(t?.Owner.Parent, "next-unlock label")));
    }

    [Fact]
    public void Championship_start_shows_the_build_controls_and_hides_the_boosters()
    {
        using var g = CounterGame.Open(GameManager.Championship, 95);
        var c = g.Canvas;
        Assert.True(On(c.championshipPanel, "Championship panel"));
        Assert.True(On(c.undoBtn, "undo button"));
        Assert.True(On(c.resetBtn, "reset button"));
        Assert.True(On(c.submitBtn, "submit button"));
        Assert.All(c.boosters, b => Assert.False(On(b, "booster button")));
        // Assert.All passes on an empty list, so this makes sure there is something to check; the
        // same goes for showBtn below.
        Assert.NotEmpty(c.hidebtn);
        Assert.All(c.hidebtn, b => Assert.False(On(b, "object hidden in Championship")));
        Assert.NotEmpty(c.showBtn);
        Assert.All(c.showBtn, b => Assert.True(On(b, "object shown in Championship")));
        Assert.False(On(c.levelCompletePanel?.FindDeep("TimeRushCard"), "TimeRush card"));
    }

    [Fact]
    public void A_level_outside_the_records_leaves_the_interface_untouched()
    {
        using var g = CounterGame.Open(level: 140);
        // Level 140 has no record. Opening it must neither log an error naming CanvasManager nor
        // title the day.
        Assert.DoesNotContain(g.Game.Host.LogLines, l => l.Level == LogLevel.Error && l.Text.Contains("CanvasManager"));
        Assert.NotEqual("DAY 140", g.Canvas.dayText?.text);
    }

    // ---- navigation ----

    [Theory]
    [InlineData(GameManager.Classic, 98, "Gameplay", 99)]
    [InlineData(GameManager.Classic, 99, "ModeSelection", 99)]
    [InlineData(GameManager.TimeRush, 95, "Gameplay", 95)]
    public void Next_level_goes_on_by_mode(string mode, int level, string scene, int nextLevel)
    {
        using var g = CounterGame.Open(mode, level);
        // Kept to compare by identity: going from Gameplay to Gameplay leaves the scene's name the
        // same, so only a different object proves the load.
        var before = g.Scene;
        int clicks = Clicks(g);
        g.State.isPaused = true;
        g.Canvas.NextLevel();
        Assert.Equal(clicks + 1, Clicks(g));
        Assert.False(g.State.isPaused);
        Assert.Equal(1f, g.Game.Runtime.Clock.TimeScale);
        // Classic moves on from 98 to 99 but stays at 99 after the last level and returns to mode
        // selection. TimeRush plays its 95 again. The number is already set before the scene
        // changes.
        Assert.Equal(nextLevel, g.State.LevelSelected);
        Assert.Equal(mode, g.State.gameMode);
        // The new scene is in place only after a frame, so the scene checks come last.
        g.Frames(1);
        Assert.NotSame(before, g.Scene);
        Assert.Equal(scene, g.Game.SceneName);
    }

    [Fact]
    public void Next_level_in_Championship_only_unpauses()
    {
        using var g = CounterGame.Open(GameManager.Championship, 95);
        var before = g.Scene;
        int clicks = Clicks(g);
        g.State.PauseGame();
        g.Canvas.NextLevel();
        g.Frames(1);
        // A frame has passed and the scene is still the same object, so no load was requested.
        Assert.Same(before, g.Scene);
        Assert.False(g.State.isPaused);
        Assert.Equal(1f, g.Game.Runtime.Clock.TimeScale);
        Assert.Equal(clicks + 1, Clicks(g));
    }

    [Theory]
    [InlineData("replay", "Gameplay", false)]
    [InlineData("exit", "ModeSelection", false)]
    [InlineData("map", "ModeSelection", true)]
    public void Replay_and_exits_leave_unpaused(string button, string scene, bool toLevelList)
    {
        using var g = CounterGame.Open(level: 7);
        var before = g.Scene;
        int clicks = Clicks(g);
        g.State.PauseGame();
        switch (button)
        {
            case "replay": g.Canvas.ReplayLevel(); break;
            case "exit": g.Canvas.ExitLevel(); break;
            default: g.Canvas.GameplayExitLevel(); break;
        }
        Assert.Equal(clicks + 1, Clicks(g));
        Assert.False(g.State.isPaused);
        Assert.Equal(1f, g.Game.Runtime.Clock.TimeScale);
        // None of the three may change the selected level, so a replay or a return to the map
        // finds level 7 again.
        Assert.Equal(7, g.State.LevelSelected);
        // Both exits lead to ModeSelection; this flag is what tells them apart there, and only
        // GameplayExitLevel leaves it set.
        Assert.Equal(toLevelList, g.State.isGameplayExit);
        g.Frames(1);
        Assert.NotSame(before, g.Scene);
        Assert.Equal(scene, g.Game.SceneName);
    }
}
