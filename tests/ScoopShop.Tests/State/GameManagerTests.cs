/*
 * Pins how GameManager maps its properties to stored preferences and how its pause flag drives the
 * clock. Each test builds a GameHost first and then reaches the game through the static
 * GameManager.Instance, checking the other side through the host's preferences, clock or scene
 * name. Progress such as coins lives in the preferences and outlasts a launch, while run fields
 * such as isMusicOn start again from their defaults.
 */
using ScoopShop.Game.State;
using ScoopShop.Tests.Support;

namespace ScoopShop.Tests.State;

public class GameManagerTests
{
    [Fact]
    public void Fresh_install_reads_the_defaults()
    {
        using var game = new GameHost();
        var gm = GameManager.Instance;
        Assert.Equal(0, gm.Coins);
        Assert.Equal(1, gm.LevelUnlocked);
        Assert.False(gm.isOnce);
        Assert.False(gm.isGameRated);
        Assert.Equal(0, gm.Trophy_1 + gm.Trophy_2);
        Assert.False(gm.Level2Item || gm.Level90Item);
        Assert.Equal(0, gm.LevelStars1 + gm.LevelStars50 + gm.LevelStars99);
        Assert.Equal(1, gm.LevelSelected);
        Assert.Equal("", gm.gameMode);
        Assert.True(gm.isSoundOn && gm.isMusicOn);
    }

    [Fact]
    public void Flags_read_true_for_any_non_zero_value_and_store_one_or_zero()
    {
        using var game = new GameHost();
        var prefs = game.Runtime.Prefs;
        prefs.SetInt("isRated", 5);
        Assert.True(GameManager.Instance.isGameRated);
        GameManager.Instance.isGameRated = false;
        // The fallback of -1 is neither of the two stored values, so a setter that wrote nothing,
        // or wrote to another key, would fail here.
        Assert.Equal(0, prefs.GetInt("isRated", -1));
        GameManager.Instance.isOnce = true;
        Assert.Equal(1, prefs.GetInt("OncePlayed", -1));
    }

    [Fact]
    public void Every_item_and_star_property_uses_the_key_of_its_own_number()
    {
        using var game = new GameHost();
        var gm = GameManager.Instance;
        var prefs = game.Runtime.Prefs;
        int[] items = { 2, 4, 6, 9, 12, 17, 22, 27, 33, 40, 47, 55, 63, 72, 81, 90 };
        foreach (var n in items)
        {
            // The property is found by its name, so renaming one makes GetProperty return null and
            // the test fail with a null reference.
            typeof(GameManager).GetProperty($"Level{n}Item")!.SetValue(gm, true);
            Assert.Equal(1, prefs.GetInt($"Level{n}_Item", 0));
        }
        for (int n = 1; n <= 99; n++)
        {
            // n % 4 runs 1, 2, 3, 0, so neighbouring levels get different values. The fallback of
            // -1 tells a stored 0, as for level 4, from a key that was not written.
            typeof(GameManager).GetProperty($"LevelStars{n}")!.SetValue(gm, n % 4);
            Assert.Equal(n % 4, prefs.GetInt($"Stars_Level{n}", -1));
        }
        // Ties the list above to the class: a new public property whose name ends in Item fails
        // here until its number is added to the array.
        Assert.Equal(16, typeof(GameManager).GetProperties().Count(p => p.Name.EndsWith("Item")));
    }

    [Fact]
    public void Setters_store_exactly_what_they_are_given_and_text_in_an_integer_key_reads_the_default()
    {
        using var game = new GameHost();
        var gm = GameManager.Instance;
        // Neither setter clamps: 100 is kept although the star levels end at 99, and a negative
        // number of coins is stored as it is.
        gm.LevelUnlocked = 100;
        Assert.Equal(100, gm.LevelUnlocked);
        gm.Coins = -3;
        Assert.Equal(-3, game.Runtime.Prefs.GetInt("Coins_Achieved", 0));
        // The text replaces the -3 under the same key, and Coins then reads its default of 0
        // instead of throwing.
        game.Runtime.Prefs.SetString("Coins_Achieved", "lots");
        Assert.Equal(0, gm.Coins);
    }

    [Fact]
    public void Pause_is_a_flag_not_a_counter()
    {
        using var game = new GameHost();
        var gm = GameManager.Instance;
        gm.PauseGame();
        // Two pauses followed by one un-pause must leave the game running; a counter would still
        // hold 1.
        gm.PauseGame();
        Assert.True(gm.isPaused);
        Assert.Equal(0f, game.Runtime.Clock.TimeScale);
        gm.UnPauseGame();
        Assert.False(gm.isPaused);
        Assert.Equal(1f, game.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void Run_fields_start_over_at_every_launch_while_progress_stays()
    {
        var folder = Directory.CreateTempSubdirectory("scoopshop-test-").FullName;
        try
        {
            // The inner block disposes the first host before the second opens the same folder, as
            // in a real restart. Music was switched off and must be on again, while the 250 coins
            // must come back from disk.
            using (var first = new GameHost(dataFolder: folder))
            {
                GameManager.Instance.isMusicOn = false;
                GameManager.Instance.Coins = 250;
                first.Frames(1);
            }
            using var second = new GameHost(dataFolder: folder);
            Assert.True(GameManager.Instance.isMusicOn);
            Assert.Equal(250, GameManager.Instance.Coins);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_scene_loaded_while_paused_keeps_the_pause_until_the_screen_lifts_it_on_entry()
    {
        using var game = new GameHost();
        var gm = GameManager.Instance;
        gm.isOnce = true; // no first-start privacy notice, which pauses again
        gm.PauseGame();
        // The switch is seen after the next frame has run, so the frame below is needed before the
        // scene name is checked.
        game.Runtime.Scenes.Load("MainMenu");
        game.Frames(1);
        Assert.Equal("MainMenu", game.SceneName);
        // The manager outlives the change of scene, so a reference taken before it stays valid.
        Assert.Same(gm, GameManager.Instance);
        // The frame of the switch still ran paused; the menu un-paused when it started.
        Assert.Equal(0f, game.Runtime.Clock.DeltaTime);
        Assert.False(gm.isPaused);
        Assert.Equal(1f, game.Runtime.Clock.TimeScale);
        // DeltaTime belongs to the frame already run, so the restored time scale shows up in it
        // one frame later.
        game.Frames(1);
        Assert.True(game.Runtime.Clock.DeltaTime > 0f);
    }
}
