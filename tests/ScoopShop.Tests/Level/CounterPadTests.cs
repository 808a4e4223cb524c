using ScoopShop.Bench;
using ScoopShop.Engine.Input;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Game.Hud;
using ScoopShop.Game.State;
using ScoopShop.Tests.Support;

namespace ScoopShop.Tests.Level;

/// <summary>Playing the counter from the pad: every chord a click through the same routing as the mouse.</summary>
public sealed class CounterPadTests
{
    private static PadChord Chord(string text) => PadChord.TryParse(text, out var c) ? c : throw new ArgumentException(text);

    /// <summary>Counts the clicks of every counter button the pad can press, by name.</summary>
    private static Dictionary<string, int> CountClicks(CounterGame c)
    {
        var clicks = new Dictionary<string, int>();
        foreach (var o in c.Scene.FindComponent<CounterPad>()!.buttons)
        {
            var name = o!.Name;
            clicks[name] = 0;
            o.GetComponent<Button>()!.AddListener(() => clicks[name]++);
        }
        return clicks;
    }

    private static string[] Clicked(Dictionary<string, int> clicks)
    {
        var names = clicks.Where(p => p.Value > 0).Select(p => p.Key).ToArray();
        foreach (var k in clicks.Keys) clicks[k] = 0;
        return names;
    }

    [Fact]
    public void Each_chord_presses_its_own_button_and_a_trigger_alone_or_an_unbound_chord_presses_nothing()
    {
        var pressed = new HashSet<string>();
        foreach (var (mode, level) in new[] { (GameManager.Classic, OrderBuildTests.FullLevel), (GameManager.Championship, 95) })
        {
            using var c = CounterGame.Open(mode, level);
            c.Play();
            c.Seconds(1);
            var clicks = CountClicks(c);
            foreach (var nothing in new[] { "LT", "RT", "LT+A", "RT+RB", "LT+Down" })
            {
                PadHands.Press(c.Game.Driver, Chord(nothing));
                c.Seconds(0.2);
                Assert.Empty(Clicked(clicks));
            }
            // The trigger let go a frame before the button still makes the chord it was held for.
            var input = c.Game.Runtime.Input;
            input.SetPad(PadButton.RightTrigger, true);
            input.SetPad(PadButton.FaceLeft, true);
            c.Frames(1);
            input.SetPad(PadButton.RightTrigger, false);
            c.Frames(1);
            input.SetPad(PadButton.FaceLeft, false);
            c.Frames(1);
            Assert.Equal(new[] { "Chocolate" }, Clicked(clicks));
            // Submit comes last: in the championship it opens the podium.
            foreach (var (button, chord) in PadBindings.Defaults)
            {
                var target = c.Scene.FindComponent<CounterPad>()!.buttons.First(o => o!.Name == button)!;
                if (!c.Game.Runtime.Focus.Available(target.GetComponent<Button>()!)) continue;
                PadHands.Press(c.Game.Driver, chord);
                c.Seconds(0.3);
                Assert.Equal(new[] { button }, Clicked(clicks));
                pressed.Add(button);
            }
        }
        Assert.Equal(PadBindings.Defaults.Select(d => d.Button).Order(), pressed.Order());
    }

    [Fact]
    public void Reading_the_pad_at_the_counter_allocates_nothing()
    {
        using var c = CounterGame.Open(GameManager.Classic, 46, setup: gm => gm.LevelUnlocked = 46);
        c.Play();
        c.Seconds(2);
        var input = c.Game.Runtime.Input;
        // Held triggers and a chord no button answers: every frame reads the pad and looks the chord up.
        long Round()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 20; i++)
            {
                input.SetPad(PadButton.LeftTrigger, true);
                c.Frames(3);
                input.SetPad(PadButton.DpadDown, true);
                c.Frames(3);
                input.SetPad(PadButton.DpadDown, false);
                input.SetPad(PadButton.LeftTrigger, false);
                c.Frames(1);
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Round();
        long least = long.MaxValue;
        for (int round = 0; round < 3 && least > 0; round++) least = Math.Min(least, Round());
        Assert.Equal(0, least);
    }

    public static TheoryData<string> Covers() => new() { "goal card", "new item card", "time rush card", "championship card", "pause menu", "win", "loss", "podium", "card in the middle" };

    [Theory]
    [MemberData(nameof(Covers))]
    public void Every_panel_over_the_counter_takes_the_pad_back_and_no_chord_reaches_under_it(string cover)
    {
        var (mode, level) = cover switch
        {
            "new item card" => (GameManager.Classic, 40),
            "time rush card" => (GameManager.TimeRush, 60),
            "championship card" or "podium" => (GameManager.Championship, 95),
            _ => (GameManager.Classic, 2),
        };
        using var c = CounterGame.Open(mode, level, setup: gm => gm.LevelUnlocked = level);
        var driver = c.Game.Driver;
        if (!cover.EndsWith("card"))
        {
            c.Play();
            c.Seconds(1);
            Assert.True(Claimed(c), "the counter should have the pad during play");
            switch (cover)
            {
                case "pause menu": driver.Pad(PadButton.Start); break;
                case "podium": c.Canvas.OrderSubmitButtonClicked(); break;
                case "card in the middle":
                    // Over the play area's middle only: the counter's buttons stay uncovered, yet the pad is the focus's.
                    var card = new SceneObject("Card", c.Scene.FindDeep("HudCanvas")!) { Size = new System.Numerics.Vector2(300, 300) };
                    card.AddComponent<Image>().raycastTarget = true;
                    break;
                default: c.Canvas.ShowLevelCompletePopup(cover == "win" ? "win" : "lose", 1); break;
            }
            c.Seconds(1);
        }
        var clicks = CountClicks(c);
        Assert.False(Claimed(c), $"the {cover} should take the pad back");
        foreach (var name in new[] { "Cup", "Flavor1", "Chocolate", "Lolly1", "Undo", "Submit", "Timesnail" })
            PadHands.Press(driver, name);
        c.Seconds(0.3);
        Assert.Empty(Clicked(clicks));
    }

    private static bool Claimed(CounterGame c)
    {
        var input = c.Game.Runtime.Input;
        input.SetPad(PadButton.RightStick, true);
        c.Frames(1);
        bool claimed = c.Game.Runtime.Focus.PadClaimed;
        input.SetPad(PadButton.RightStick, false);
        c.Frames(1);
        return claimed;
    }

    [Fact]
    public void Start_opens_and_closes_the_pause_menu_during_play_and_no_pad_button_leaks_past_the_counter()
    {
        using var c = CounterGame.Open(GameManager.Classic, OrderBuildTests.FullLevel);
        var driver = c.Game.Driver;
        var clicks = CountClicks(c);
        driver.Pad(PadButton.Start); // over the goal card Start does nothing
        c.Seconds(1);
        Assert.True(c.Canvas.targetPanel!.ActiveSelf);
        Assert.False(c.Canvas.pausePanel!.ActiveSelf);
        // The confirm that closes the card is let go over the counter: it is the card's, not Flavor4's.
        PadHands.Confirm(driver, "Play");
        c.Seconds(1);
        Assert.False(c.Canvas.targetPanel.ActiveSelf);
        Assert.Empty(Clicked(clicks));

        // The keyboard's ring is up on a counter button; the pad's confirm and back are Flavor4 and Flavor3 here.
        driver.Key(Key.Down);
        var focus = c.Game.Runtime.Focus;
        Assert.True(focus.Visible);
        var ringOn = focus.Focused!.Owner.Name;
        driver.Pad(PadButton.FaceDown);
        c.Seconds(0.3);
        driver.Pad(PadButton.FaceRight);
        c.Seconds(0.3);
        // A showing button that answers a pad button itself is left alone too while the counter has the pad.
        c.Scene.FindDeep("Pause")!.AddComponent<ButtonKey>().pad = PadButton.FaceLeft;
        driver.Pad(PadButton.FaceLeft);
        c.Seconds(0.3);
        Assert.Equal(new[] { "Flavor1", "Flavor3", "Flavor4" }, Clicked(clicks).Order());
        Assert.NotEqual("Flavor4", ringOn);
        Assert.False(c.Canvas.pausePanel.ActiveSelf);
        Assert.Equal(SceneIndex.Gameplay, c.Game.Runtime.ActiveScene!.BuildIndex);

        driver.Pad(PadButton.Start);
        c.Seconds(1);
        Assert.True(c.Canvas.pausePanel.ActiveSelf);
        Assert.True(c.State.isPaused);
        driver.Pad(PadButton.Start);
        c.Seconds(0.5);
        Assert.False(c.Canvas.pausePanel.ActiveSelf);
        Assert.False(c.State.isPaused);

        // In the menu the pad is the focus's again: back closes it, as Escape does.
        driver.Pad(PadButton.Start);
        c.Seconds(1);
        driver.Pad(PadButton.FaceRight);
        c.Seconds(0.5);
        Assert.False(c.Canvas.pausePanel.ActiveSelf);
        Assert.Equal(0, focus.PointerEvents);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(46, true)]
    [InlineData(1, false)] // the tutorial's arrows, from the keyboard
    public void A_level_is_won_from_its_goal_card_by_the_pad_or_the_keyboard_alone(int level, bool byPad)
    {
        using var c = CounterGame.Open(GameManager.Classic, level, setup: gm => gm.LevelUnlocked = level);
        int coins = new LevelBot(c.Game.Driver, 0.45, byKeys: !byPad, byPad: byPad).PlayClassicLevel();
        Assert.True(c.Canvas.levelCompletePanel!.ActiveSelf);
        Assert.True(StarRule.StarsFor(coins, c.Level.levelData[level - 1].scenarios[0].value) > 0);
        Assert.Equal(0, c.Game.Runtime.Focus.PointerEvents);
    }
}
