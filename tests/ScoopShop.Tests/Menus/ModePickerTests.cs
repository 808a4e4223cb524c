/*
 * Checks the level and mode buttons of the mode-selection scene directly on a GameHost, without
 * the ModeScreen helper. Taps and arrow keys change the game mode and selected level held by
 * GameManager, and the tests read them back from there, from the level label, and from the day
 * counter of the gameplay scene.
 */
using ScoopShop.Engine.Input;
using ScoopShop.Engine.UI;
using ScoopShop.Game.State;
using ScoopShop.Tests.Support;

namespace ScoopShop.Tests.Menus;

public class ModePickerTests
{
    private static string Text(GameHost game, string name) => game.Runtime.ActiveScene!.FindDeep(name)!.GetComponent<Text>()!.text;

    [Fact]
    public void Entering_picks_classic_and_the_timed_modes_play_level_95()
    {
        using var game = new GameHost();
        GameManager.Instance.gameMode = GameManager.Championship;
        game.Load(SceneIndex.ModeSelection);
        Assert.Equal(GameManager.Classic, GameManager.Instance.gameMode);
        // The picker starts at level 1, so 10 and then 1 more give 12.
        game.Tap("LevelUp10");
        game.Tap("LevelUp");
        Assert.Equal(12, GameManager.Instance.LevelSelected);
        Assert.Equal("12", Text(game, "LevelNumber"));

        game.Tap("ModeTimeRush");
        Assert.Equal((GameManager.TimeRush, 95), (GameManager.Instance.gameMode, GameManager.Instance.LevelSelected));
        Assert.False(game.Runtime.ActiveScene!.FindDeep("LevelChooser")!.ActiveSelf);
        game.Tap("ModeChampionship");
        Assert.Equal((GameManager.Championship, 95), (GameManager.Instance.gameMode, GameManager.Instance.LevelSelected));
        // The timed modes put 95 in place of the chosen level, and going back to Classic restores
        // the 12.
        game.Tap("ModeClassic");
        Assert.Equal((GameManager.Classic, 12), (GameManager.Instance.gameMode, GameManager.Instance.LevelSelected));
    }

    /// <summary>
    /// From level 1, one down wraps to 99, and ten down gives -9, which plus 99 is 90.
    /// </summary>
    [Theory]
    [InlineData("LevelDown", 99)]
    [InlineData("LevelDown10", 90)]
    [InlineData("LevelUp", 2)]
    public void Levels_wrap_around_within_one_to_ninety_nine(string button, int expected)
    {
        using var game = new GameHost();
        game.Load(SceneIndex.ModeSelection);
        game.Tap(button);
        Assert.Equal(expected, GameManager.Instance.LevelSelected);
    }

    [Fact]
    public void Arrow_keys_step_the_level_and_the_counter_opens_on_it()
    {
        using var game = new GameHost();
        game.Load(SceneIndex.ModeSelection);
        // Up adds 10 and Right adds 1, so level 1 becomes 12, the day the gameplay counter must
        // then show.
        game.Driver.Key(Key.Up);
        game.Driver.Key(Key.Right);
        Assert.Equal(12, GameManager.Instance.LevelSelected);
        game.Load(SceneIndex.Gameplay);
        Assert.Equal("DAY 12", ScoopShop.Game.Hud.CanvasManager.Instance.dayText!.text);
    }
}
