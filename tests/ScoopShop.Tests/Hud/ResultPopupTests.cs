/*
 * Checks the popups that end a level: what they show, in what order it appears, and what is
 * stored. Most tests get a running level with set counts from Ended, call one of the canvas's Show
 * methods, and let game time run while Revealed reports what has appeared. One test lets the level
 * timer run out instead, so the game itself picks the loss. Showing a popup sets isPaused, and
 * that same flag keeps another popup from opening, so a test gets one result per game unless it
 * clears the flag.
 */
using ScoopShop.Audio;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Game.Hud;
using ScoopShop.Game.State;
using ScoopShop.Tests.Support;
using static ScoopShop.Tests.Hud.HudTests;

namespace ScoopShop.Tests.Hud;

public class ResultPopupTests
{
    /// <summary>
    /// The popups show and hide the label's parent, icon and all, so that parent is what the tests
    /// look at. A missing label or parent fails here with a clear message.
    /// </summary>
    private static SceneObject Line(Text? label)
    {
        Assert.True(label?.Owner.Parent != null, "a result line is missing");
        return label!.Owner.Parent!;
    }

    /// <summary>What the popups reveal so far: stars "1" "2" "3", then "C" coins, "H" served, "A" angry.</summary>
    private static string Revealed(CanvasManager c)
    {
        // Tokens are added in a fixed order, stars first and then the three lines, so "1 2 C"
        // means two stars and the coins. The text tells what is visible now, not when it appeared.
        var shown = new List<string>();
        for (int i = 0; i < 3; i++)
            if (On(c.stars[i], "star")) shown.Add((i + 1).ToString());
        // Each kind of line is revealed on both popups at once.
        void Pair(Text? a, Text? b, string token)
        {
            bool first = Line(a).ActiveSelf;
            // The complete and the failed popup each have their own copy of the line, and both
            // must switch together even though only one popup is seen.
            Assert.Equal(first, Line(b).ActiveSelf);
            if (first) shown.Add(token);
        }
        Pair(c.coinsAcheived, c.coinsAcheived2, "C");
        Pair(c.happyCount, c.happyCount2, "H");
        Pair(c.sadCount, c.sadCount2, "A");
        return string.Join(" ", shown);
    }

    /// <summary>
    /// Despite its name, the level is still running when this returns; the caller shows the popup.
    /// The counts are written straight into the level, 64 coins, 5 served and 2 angry, so no
    /// customers have to be played through.
    /// </summary>
    private static CounterGame Ended(int level = 3, Action<GameManager>? setup = null)
    {
        var g = CounterGame.Open(level: level, setup: setup);
        g.Play();
        g.Level.Coins = 64;
        g.Level.customerDone = 5;
        g.Level.customerAngry = 2;
        return g;
    }

    /// <summary>
    /// Stars that were not earned take no time: with two stars the coins come in the third step,
    /// with three in the fourth. With none, the first step stays empty and the coins come second,
    /// just as with one star. Five is outside the range and shows no stars at all.
    /// </summary>
    [Theory]
    [InlineData(3, "1|1 2|1 2 3|1 2 3 C|1 2 3 C H|1 2 3 C H A")]
    [InlineData(2, "1|1 2|1 2 C|1 2 C H|1 2 C H A|1 2 C H A")]
    [InlineData(1, "1|1 C|1 C H|1 C H A|1 C H A|1 C H A")]
    [InlineData(0, "|C|C H|C H A|C H A|C H A")]
    [InlineData(5, "|C|C H|C H A|C H A|C H A")]
    public void Stars_and_lines_appear_half_a_second_apart(int stars, string steps)
    {
        using var g = Ended();
        g.Canvas.ShowLevelCompletePopup(stars > 0 ? "win" : "lose", stars);
        Assert.Equal("", Revealed(g.Canvas));
        // Shifts the samples to 0.75, 1.25, 1.75 seconds and so on, midway between reveals, so
        // that a frame's rounding cannot change the result.
        g.Seconds(0.25);
        foreach (var expected in steps.Split('|'))
        {
            g.Seconds(0.5);
            Assert.Equal(expected, Revealed(g.Canvas));
        }
    }

    [Fact]
    public void A_win_shows_the_complete_popup_with_the_level_counts()
    {
        using var g = Ended();
        var c = g.Canvas;
        c.ShowLevelCompletePopup("win", 2);
        Assert.True(On(c.popupCanvas, "popup layer"));
        Assert.True(On(c.levelCompletePanel, "complete popup"));
        Assert.False(On(c.levelFailPanel, "failed popup"));
        Assert.False(On(c.orderBox, "order box"));
        Assert.Equal("64", TextOf(c.coinsAcheived, "coins line"));
        Assert.Equal("0", TextOf(c.burgerCount, "burger count"));
        // Both popups' labels are filled, not only those of the one that is showing.
        Assert.Equal(("5", "5"), (TextOf(c.happyCount, "served"), TextOf(c.happyCount2, "served")));
        Assert.Equal(("2", "2"), (TextOf(c.sadCount, "angry"), TextOf(c.sadCount2, "angry")));
        Assert.Equal(1, Played(g, "levelSuccessSound"));
        // The stars are stored as soon as the popup is shown, before any of them has been
        // revealed.
        Assert.Equal(2, g.State.GetLevelStars(3));
        // The flag shuts the pause menu and boosters out, but the reveal keeps running on game time.
        Assert.True(g.State.isPaused);
        Assert.Equal(1f, g.Game.Runtime.Clock.TimeScale);
    }

    [Theory]
    [InlineData(true, 0.4f)]
    [InlineData(false, 1f)]
    public void A_loss_shows_no_coins_and_lowers_the_music_when_it_plays(bool musicOn, float volume)
    {
        using var g = Ended(setup: gm => gm.isMusicOn = musicOn);
        var music = SoundManager.Instance.myAudioSource!;
        // Starts at full volume, so 0.4 can only come from the popup. With music switched off the
        // volume must stay at 1.
        music.volume = 1f;
        var c = g.Canvas;
        c.ShowLevelCompletePopup("lose", 0);
        Assert.True(On(c.levelFailPanel, "failed popup"));
        Assert.False(On(c.levelCompletePanel, "complete popup"));
        // The level holds 64 coins at this point, but a loss shows none of them as earned.
        Assert.Equal("0", TextOf(c.coinsAcheived2, "coins line"));
        Assert.Equal("5", TextOf(c.happyCount2, "served"));
        Assert.Equal(volume, music.volume);
        Assert.Equal(1, Played(g, "levelFailedSound"));
        Assert.Equal(0, Played(g, "levelSuccessSound"));
        // A loss must not even write a zero, so the level has no stars entry at all.
        Assert.False(g.Game.Runtime.Prefs.HasKey("Stars_Level3"));
        Assert.True(g.State.isPaused);
        Assert.False(On(c.orderBox, "order box"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(20)]
    [InlineData(int.MaxValue)] // nothing earned at all
    public void A_lost_day_shows_its_coins_against_the_target_and_banks_none(int shortBy)
    {
        // A known balance of 100 makes any coins wrongly banked by the loss visible at the end.
        using var g = CounterGame.Open(level: 3, setup: gm => gm.Coins = 100);
        g.Play();
        // The list counts from zero, so index 2 is level 3, and the value of its first scenario is
        // the coin target.
        int target = g.Level.levelData[2].scenarios[0].value;
        // Subtracting int.MaxValue gives a negative number, which is raised to 0; a shortfall of 1
        // leaves the coins just under the target.
        int coins = Math.Max(0, target - shortBy);
        g.Level.Coins = coins;
        // Leaves the level almost no time, and the five seconds below let it run out and the game
        // decide on the loss.
        g.Level.timer = 1;
        g.Seconds(5);

        var c = g.Canvas;
        Assert.True(On(c.levelFailPanel, "failed popup"));
        Assert.Equal($"{coins} of {target}", TextOf(c.coinsAgainstTarget, "coins against the target"));
        Assert.True(c.coinsAgainstTarget!.Owner.ActiveInHierarchy);
        Assert.True(g.Scene.FindDeep("ShortOfTarget")!.ActiveInHierarchy);
        // The loss's own count stays "0", out of sight, and the balance keeps none of the coins.
        Assert.Equal("0", TextOf(c.coinsAcheived2, "coins line"));
        Assert.False(c.coinsAcheived2!.Owner.ActiveInHierarchy);
        Assert.Equal(100, g.State.Coins);
    }

    /// <summary>
    /// A better result replaces the stored one and a worse one does not: 1 then 3 gives 3, and 3
    /// then 1 stays 3. A loss leaves the earlier 2 alone.
    /// </summary>
    [Theory]
    [InlineData(0, "win", 2, 2)]
    [InlineData(3, "win", 1, 3)]
    [InlineData(1, "win", 3, 3)]
    [InlineData(2, "lose", 0, 2)]
    public void Stars_are_stored_only_on_a_win_and_never_lowered(int before, string status, int stars, int after)
    {
        // Zero stands for a level never won, so nothing is stored beforehand in that case.
        using var g = Ended(setup: gm => { if (before > 0) gm.UpdateLevelStars(3, before); });
        g.Canvas.ShowLevelCompletePopup(status, stars);
        Assert.Equal(after, g.State.GetLevelStars(3));
    }

    [Fact]
    public void No_popup_opens_while_paused()
    {
        using var g = Ended();
        g.State.isPaused = true;
        g.Canvas.ShowLevelCompletePopup("win", 3);
        g.Canvas.ShowTimeRushLevelCompletePopup();
        // Longer than the whole reveal takes, so a popup or line that was merely delayed would be
        // seen.
        g.Seconds(4);
        Assert.False(On(g.Canvas.levelCompletePanel, "complete popup"));
        Assert.False(g.Game.Runtime.Prefs.HasKey("Stars_Level3"));
        Assert.Equal(0, g.State.Trophy_2);
        Assert.Equal(0, Played(g, "levelSuccessSound"));
        Assert.Equal("", Revealed(g.Canvas));
    }

    /// <summary>The words of the buttons the complete card shows, left to right.</summary>
    private static string ShownButtons(CanvasManager c)
    {
        var buttons = new List<SceneObject>();
        void Walk(SceneObject o)
        {
            // Stops at a hidden object and skips everything below it, so buttons of the card for
            // the other mode are not counted.
            if (!o.ActiveInHierarchy) return;
            if (o.GetComponent<Button>() != null) buttons.Add(o);
            foreach (var child in o.Children) Walk(child);
        }
        Walk(c.levelCompletePanel!);
        // Sorted by place on screen, as the order of children need not match it. The text sits in
        // a child called Label or Caption; a button with neither fails the test.
        var words = buttons.OrderBy(b => b.WorldRect.CenterX)
            .Select(b => (b.Find("Label") ?? b.Find("Caption"))!.GetComponent<Text>()!.text);
        return string.Join(" | ", words);
    }

    /// <summary>
    /// In Classic the main button is Next, which leads from level 3 to 4. In TimeRush it is Play
    /// Again, which stays on 95.
    /// </summary>
    [Theory]
    [InlineData(GameManager.Classic, 3, "Replay | Next | Exit", "Gameplay", 4)]
    [InlineData(GameManager.TimeRush, 95, "Exit | Play Again", "Gameplay", 95)]
    public void The_complete_card_offers_each_way_on_once_and_enter_takes_the_main_one(
        string mode, int level, string buttons, string scene, int next)
    {
        using var g = CounterGame.Open(mode, level);
        g.Play();
        var c = g.Canvas;
        if (mode == GameManager.TimeRush) c.ShowTimeRushLevelCompletePopup();
        else c.ShowLevelCompletePopup("win", 1);
        g.Frames(1);
        Assert.Equal(buttons, ShownButtons(c));

        g.Game.Driver.Key(Engine.Input.Key.Enter);
        g.Frames(1);
        // Scene, mode and level are compared together, so reaching the right scene with the wrong
        // level still fails.
        Assert.Equal((scene, mode, next), (g.Game.SceneName, g.State.gameMode, g.State.LevelSelected));
    }

    [Fact]
    public void Each_TimeRush_end_counts_one_trophy_and_shows_three_stars()
    {
        using var g = CounterGame.Open(GameManager.TimeRush, 95, setup: gm => gm.Trophy_2 = 4);
        g.Play();
        var music = SoundManager.Instance.myAudioSource!;
        music.volume = 1f;
        g.Level.Coins = 12;
        var c = g.Canvas;
        c.ShowTimeRushLevelCompletePopup();
        Assert.Equal(5, g.State.Trophy_2);
        // The count must be saved in the preferences as well as held in the state, or it would be
        // lost on leaving the game.
        Assert.Equal(5, g.Game.Runtime.Prefs.GetInt("Trophy2", 0));
        Assert.True(On(c.levelCompletePanel, "complete popup"));
        Assert.True(On(c.levelCompletePanel!.FindDeep("TimeRushCard"), "TimeRush card"));
        Assert.False(On(c.orderBox, "order box"));
        Assert.Equal("12", TextOf(c.coinsAcheived, "coins line"));
        Assert.True(g.State.isPaused);
        Assert.Equal(1, Played(g, "levelSuccessSound"));
        // The music keeps its volume here, unlike after a loss.
        Assert.Equal(1f, music.volume);

        // The popup is up: a second end cannot count again.
        c.ShowTimeRushLevelCompletePopup();
        // The first popup set isPaused, which shuts the second call out, so the trophies stay at
        // 5.
        Assert.Equal(5, g.State.Trophy_2);
        // Six reveals half a second apart, three stars and three lines, are complete by this time.
        g.Seconds(3.2);
        Assert.Equal("1 2 3 C H A", Revealed(c));
        // The three stars are only shown; TimeRush stores no star rating for its level.
        Assert.False(g.Game.Runtime.Prefs.HasKey("Stars_Level95"));
    }
}
