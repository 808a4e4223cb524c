using ScoopShop.Game.Hud;
using ScoopShop.Game.State;
using ScoopShop.Tests.Support;
using Xunit;

namespace ScoopShop.Tests.Content;

/// <summary>
/// Every scene, left alone, runs its frames without allocating: idle allocations are what make a
/// collection pause hit a player who is only watching. The window covers what idle screens do by
/// themselves: the splash's bar and its move on to the menu, the menu's stars, and at the counter
/// the no-tap hint that shows after five seconds.
/// </summary>
public class IdleAllocationTests
{
    private const int IdleFrames = 600;

    [Theory]
    [InlineData(SceneIndex.Splash)]
    [InlineData(SceneIndex.MainMenu)]
    [InlineData(SceneIndex.ModeSelection)]
    [InlineData(SceneIndex.Gameplay)]
    [InlineData(SceneIndex.ModeSelection, true)]
    public void An_idle_scene_allocates_nothing_per_frame(int index, bool countdown = false)
    {
        using var game = new GameHost();
        if (countdown)
        {
            // A Championship started a minute ago: the badge counts down, a new second every 60 frames.
            var clock = game.Runtime.Platform.Clock;
            var started = DateTime.SpecifyKind(clock.Now, DateTimeKind.Local).AddMinutes(-1);
            game.Runtime.Prefs.SetString(GameManager.ChampionshipPlayed, StoredDateTime.Format(started, clock.TimeZone));
        }
        // The runtime itself may allocate now and then (tiering code up mid-run, more so on a busy
        // machine), so the scene is opened afresh a few times and the least is what it costs:
        // an allocation of the scene's own shows up in every round.
        long least = long.MaxValue;
        for (int round = 0; round < 3 && least > 0; round++) least = Math.Min(least, IdleRound(game, index));
        Assert.Equal(0, least);
        if (countdown) Assert.True(game.Runtime.ActiveScene!.FindDeep("CompetitionTimer")!.ActiveSelf, "the countdown did not show");
    }

    private static long IdleRound(GameHost game, int index)
    {
        var scenes = game.Runtime.Scenes;
        if (index == SceneIndex.Gameplay)
        {
            // Past level one, which has its own arrows: here the idle hint is what runs.
            GameManager.Instance.gameMode = GameManager.Classic;
            GameManager.Instance.LevelSelected = 46;
        }
        game.Load(index);
        // Settled: first shows and first sounds are made on first use, ahead of the window.
        game.Frames(30);
        if (index == SceneIndex.Gameplay)
        {
            CanvasManager.Instance.StartCasual();
            game.Frames(120);
        }
        if (index == SceneIndex.MainMenu) game.Frames(120);

        int loads = scenes.LoadCount, frames = 0;
        bool hinted = false;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (; frames < IdleFrames && scenes.LoadCount == loads && !scenes.HasPendingLoad; frames++)
        {
            game.Host.RunFrame();
            if (index == SceneIndex.Gameplay && !hinted) hinted = AnyShown(Game.Level.IceCreamMakingManager.Instance.ingredientArrows);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        if (index == SceneIndex.Splash) Assert.True(scenes.HasPendingLoad, "the splash did not move on within the window");
        else Assert.Equal(IdleFrames, frames);
        if (index == SceneIndex.Gameplay) Assert.True(hinted, "the no-tap hint did not show within the window");
        return allocated;
    }

    private static bool AnyShown(Engine.Scenes.SceneObject?[] objects)
    {
        foreach (var o in objects) if (o != null && o.ActiveInHierarchy) return true;
        return false;
    }
}
