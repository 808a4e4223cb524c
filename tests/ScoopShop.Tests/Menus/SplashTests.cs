/*
 * Runs the whole game from its first scene to time the splash, then checks that the run-long
 * objects outlive it and that Escape steps back one screen. Timing tests add up Seconds calls on a
 * simulated game, so each wait starts where the last one ended.
 */
using ScoopShop.Audio;
using ScoopShop.Game.State;
using ScoopShop.Tests.Support;

namespace ScoopShop.Tests.Menus;

public class SplashTests
{
    [Fact]
    public void The_splash_fills_its_bar_over_three_seconds_and_opens_the_main_menu_at_three_point_two()
    {
        using var game = new GameHost();
        Assert.Equal("Splash", game.SceneName);
        Assert.Equal("Splash", GameManager.Instance.lastScene);
        var fill = game.Runtime.ActiveScene!.Find("Canvas/LoadingBar/Fill")!;
        float start = fill.LocalScale.X;

        game.Seconds(0.1 + 1.5);
        // The bar may start above zero, so progress is measured over what is left to fill. From a
        // start of 0.2, halfway lies between 0.56 and 0.64.
        Assert.InRange(fill.LocalScale.X, start + (1 - start) * 0.45f, start + (1 - start) * 0.55f);
        Assert.Equal(1f, fill.LocalScale.Y);

        game.Seconds(1.5);
        Assert.Equal(1f, fill.LocalScale.X, 3);
        // 3.1 seconds have passed, so this stops at 3.15, and the 0.1 below reaches 3.25: the
        // switch at 3.2 lies between them.
        game.Seconds(3.15 - 3.1);
        Assert.Equal("Splash", game.SceneName);
        game.Seconds(0.1);
        Assert.Equal("MainMenu", game.SceneName);
        Assert.Equal("MainMenu", GameManager.Instance.lastScene);
    }

    [Fact]
    public void The_objects_that_live_for_the_whole_run_survive_the_splash()
    {
        using var game = new GameHost();
        game.Seconds(3.5);
        Assert.Equal("MainMenu", game.SceneName);
        Assert.NotNull(game.Runtime.PersistentScene.FindComponent<SoundManager>());
        Assert.NotNull(ScoopShop.Analytics.AssignAdIds_Zel.instance);
        Assert.NotNull(ScoopShop.Analytics.GeneralScript._instance);
        // The sound manager must sit in the persistent scene only; a second one in the menu scene
        // would mean it was created again.
        Assert.Null(game.Runtime.ActiveScene!.FindComponent<SoundManager>());
    }
}

public class BackKeyTests
{
    [Theory]
    [InlineData(SceneIndex.ModeSelection, "MainMenu")]
    [InlineData(SceneIndex.Gameplay, "ModeSelection")]
    public void Escape_goes_back_one_screen(int from, string to)
    {
        using var game = new GameHost();
        game.Load(from);
        game.Driver.Key(Engine.Input.Key.Escape);
        game.Frames(1);
        Assert.Equal(to, game.SceneName);
    }

    [Fact]
    public void Escape_while_the_counter_is_preloading_abandons_the_load_for_the_screen_it_came_from()
    {
        using var game = new GameHost();
        game.Load(SceneIndex.ModeSelection);
        // Time Rush goes straight to the loading panel.
        game.Tap("MoveWorldRight");
        game.Tap("Play");
        // Three frames in, the load has only just begun, unlike the panel's own Escape test, which
        // waits for a full bar.
        game.Frames(3);
        game.Driver.Key(Engine.Input.Key.Escape);
        // Longer than the twenty-second automatic switch, so an abandoned load that still fires
        // would be seen.
        game.Seconds(25);
        Assert.Equal("ModeSelection", game.SceneName);
        Assert.False(game.Runtime.ActiveScene!.FindDeep("PreloadingPanel")!.ActiveSelf);
    }
}
