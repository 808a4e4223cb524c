/*
 * Checks that the counter can be played from the keyboard, by driving a simulated game and reading
 * back the build, the sounds and the scene tree. Each test opens its own CounterGame, sends keys
 * through the driver and lets game time pass before it compares results. Press looks a button's
 * key up in the running game's bindings, while the tests about particular keys name them outright.
 * The settings file test must write its file before the game is opened on the same folder.
 */
using ScoopShop.Bench;
using ScoopShop.Content.Scenes.Shared;
using ScoopShop.Engine.Input;
using ScoopShop.Engine.Storage;
using ScoopShop.Engine.UI;
using ScoopShop.Game.Hud;
using ScoopShop.Game.State;
using ScoopShop.Tests.Support;
using static ScoopShop.Tests.Level.OrderBuildTests;

namespace ScoopShop.Tests.Level;

/// <summary>Playing the counter from the keyboard: every key a click through the same routing as the mouse.</summary>
public sealed class CounterKeysTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every case gets its own folder and no
    /// settings carry over.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("scoopshop-counter-keys-").FullName;

    /// <summary>
    /// Runs after the test method has ended and its game is disposed; the delete is recursive
    /// because the folder may hold files.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, true);

    private static Key KeyOf(CounterGame c, string button) => KeyBindings.For(c.Game.Runtime).KeyOf(button);

    private static void Press(CounterGame c, string button) => c.Game.Driver.Key(KeyOf(c, button));

    /// <summary>
    /// Puts the build's progress and the two sound counts in one tuple, so a single assert shows
    /// both that a press counted and that nothing else happened.
    /// </summary>
    private static (int Index, bool Binned, int Clicks, int Wrong) Build(CounterGame c) =>
        (c.Making.recipeIndex, c.Making.isReset, Played(c, "ingredientClickSound"), Played(c, "wrongItemClicked"));

    [Fact]
    public void A_bound_key_builds_the_order_as_a_click_does_and_a_wrong_key_bins_it()
    {
        using var c = OpenWithOrder(new[] { "Cone1", "Flavor2", "Chocolate", "Sprinkle" });
        foreach (var button in new[] { "Cone1", "Flavor2", "Chocolate" })
        {
            Press(c, button);
            c.Seconds(0.12);
        }
        // Three correct keys move the recipe index to 3 with three ingredient sounds, leaving
        // Sprinkle as the next ingredient wanted.
        Assert.Equal((3, false, 3, 0), Build(c));
        // Pins the default keys themselves, which Press alone would not notice changing.
        Assert.Equal((Key.D2, Key.W, Key.A), (KeyOf(c, "Cone1"), KeyOf(c, "Flavor2"), KeyOf(c, "Chocolate")));

        Press(c, "Wafer"); // the order wants sprinkles
        Assert.Equal(1, Played(c, "wrongItemClicked"));
        Assert.True(c.Making.isReset);
    }

    public static TheoryData<string> Situations() => new() { "locked", "covered", "paused" };

    [Theory]
    [MemberData(nameof(Situations))]
    public void A_key_is_refused_exactly_where_the_mouse_is_and_works_once_that_is_over(string situation)
    {
        // The mouse pass runs the same steps in a fresh game, so the key is held to the same
        // refusal as the tap.
        foreach (bool byKey in new[] { true, false })
        {
            // Level 2 still has Cone2 locked; the order asks for it, so a press that got through would count.
            string wanted = situation == "locked" ? "Cone2" : "Cup";
            using var c = OpenWithOrder(2, null, new[] { wanted, "Flavor1" });
            var overlay = c.Canvas.popupCanvas!;
            if (situation == "covered") overlay.SetActive(true);
            if (situation == "paused")
            {
                c.Game.Driver.Key(Key.Escape);
                c.Seconds(1);
            }
            Assert.Equal(situation == "paused", c.State.isPaused);
            // Clears what opening and pausing recorded, so the zero counts below speak for the
            // refused press alone.
            ClearRecords(c);

            if (byKey) Press(c, wanted);
            else c.Game.Driver.Tap(wanted); // a covered tap lands on the cover
            c.Seconds(0.2);
            Assert.Equal((0, false, 0, 0), Build(c));

            // The lock is not lifted here, so that case ends; the else below is then reached only
            // when paused, where a second Escape resumes.
            if (situation == "locked") continue;
            if (situation == "covered") overlay.SetActive(false);
            else c.Game.Driver.Key(Key.Escape);
            c.Seconds(1);
            // Both passes finish with the key, and an index of 1 shows that the earlier refusal
            // left the order open to be built.
            Press(c, wanted);
            Assert.Equal(1, c.Making.recipeIndex);
        }
    }

    [Fact]
    public void Undo_reset_and_submit_have_keys_in_the_championship()
    {
        using var c = CounterGame.Open(GameManager.Championship, level: 95);
        c.Play();
        c.Seconds(0.5);
        foreach (var button in new[] { "Cup", "Flavor1", "Flavor2", "Flavor3" })
        {
            Press(c, button);
            c.Seconds(0.15);
        }
        Press(c, "Undo");
        c.Seconds(0.2);
        // Four presses made a cup and three scoops; Undo takes off only the last, so the cup and
        // two scoops remain in build order.
        Assert.Equal(new[] { "BuildCup", "Scoop1", "Scoop2" }, c.Making.iceIngredients.Select(o => o.Name));
        Press(c, "Submit");
        c.Seconds(0.5);
        Assert.NotEqual(0, c.Making.champParentOrder.Sum(p => p!.ChildCount));
    }

    [Fact]
    public void Every_counter_button_booster_and_build_control_shows_the_key_that_presses_it()
    {
        using var c = CounterGame.Open(GameManager.Championship, level: 95);
        foreach (var (button, key) in KeyBindings.Defaults)
        {
            // Several objects may share a button's name, so all that carry a Button are checked;
            // the assert below stops a missing button from passing through an empty loop.
            var carriers = c.Scene.Roots.SelectMany(Tree).Where(o => o.Name == button && o.GetComponent<Button>() != null).ToList();
            Assert.NotEmpty(carriers);
            foreach (var o in carriers)
            {
                Assert.Equal(key, o.GetComponent<ButtonKey>()?.key);
                Assert.Equal(KeyCapBuilder.Label(key), o.Find("KeyCap/Plate/Key")?.GetComponent<Text>()?.text);
            }
        }
    }

    [Fact]
    public void A_key_chosen_in_the_settings_file_moves_the_cap_and_the_press_and_hints_off_hide_the_caps()
    {
        File.WriteAllText(Path.Combine(folder, PreferenceStore.SettingsFileName), """{"keys":{"Flavor1":"M","Cup":"K"}}""");
        using var c = OrderInFolder(new[] { "Cup", "Flavor1" });
        Assert.Equal("M", c.Scene.FindDeep("Flavor1")!.Find("KeyCap/Plate/Key")!.GetComponent<Text>()!.text);

        c.Game.Driver.Key(Key.D1); // Cup's usual key now presses nothing
        c.Game.Driver.Key(Key.Q);
        // Had either old key still worked, the index would have moved, since Cup and Flavor1 are
        // the order's first two ingredients.
        Assert.Equal(0, c.Making.recipeIndex);
        c.Game.Driver.Key(Key.K);
        c.Seconds(0.12);
        c.Game.Driver.Key(Key.M);
        Assert.Equal(2, c.Making.recipeIndex);

        var cap = c.Scene.FindDeep("Cup")!.Find("KeyCap/Plate")!;
        Assert.True(cap.ActiveInHierarchy);
        PlayerSettings.For(c.Game.Runtime).KeyHints = false;
        // No frame runs between the setting and this check, so the cap has to hide at once.
        Assert.False(cap.ActiveInHierarchy);
    }

    /// <summary>
    /// Lists the object before its descendants, without looking at whether any of them is active.
    /// </summary>
    private static IEnumerable<Engine.Scenes.SceneObject> Tree(Engine.Scenes.SceneObject o) => o.Children.SelectMany(Tree).Prepend(o);

    private CounterGame OrderInFolder(string[] ingredients)
    {
        var c = CounterGame.Open(GameManager.Classic, OrderBuildTests.FullLevel, dataFolder: folder);
        c.Play();
        c.Seconds(1);
        c.ForceOrder(ingredients);
        return c;
    }

    [Fact]
    public void A_classic_level_with_a_new_item_card_is_won_from_the_keyboard_alone()
    {
        const int level = 40;
        using var c = CounterGame.Open(GameManager.Classic, level, setup: gm => gm.LevelUnlocked = level);
        Assert.True(c.Canvas.itemUnlockPanel.Any(p => p?.ActiveSelf == true), "the level should open on its new item's card");
        // The bot starts with the card still up, so closing it is part of what the keyboard must
        // manage.
        int coins = new LevelBot(c.Game.Driver, 0.45, byKeys: true).PlayClassicLevel();
        Assert.True(c.Canvas.levelCompletePanel!.ActiveSelf);
        Assert.True(StarRule.StarsFor(coins, c.Level.levelData[level - 1].scenarios[0].value) > 0);
    }
}
