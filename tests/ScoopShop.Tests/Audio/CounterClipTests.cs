/*
 * Checks when sound clips are made and let go, on a headless game opened at the counter.
 * OpenCounter starts the game, runs a frame of the splash, then picks the mode and level and loads
 * the gameplay scene. The tests then read the clips' IsReady flags to see which are held.
 */
using ScoopShop.Audio;
using ScoopShop.Content;
using ScoopShop.Engine.Hosting;
using ScoopShop.Game.Level;
using ScoopShop.Game.State;

namespace ScoopShop.Tests.Audio;

public class CounterClipTests
{
    // Content of its own: clips another test played are ready already, or let go.
    private static HeadlessHost OpenCounter()
    {
        var host = new HeadlessHost(ScoopShopGame.BuildList(new GameContent()), null, 7,
            packageIdentifier: ScoopShopGame.PackageIdentifier);
        ScoopShopGame.Start(host.Runtime);
        host.Runtime.MakeCurrent();
        // The splash's first frame brings the sound manager, which plays the menu tune.
        host.RunFrame();
        // Mode and level are set before the load; the tune test below relies on the classic mode
        // when it expects classicBGSound.
        GameManager.Instance.gameMode = GameManager.Classic;
        GameManager.Instance.LevelSelected = 1;
        host.Runtime.Scenes.Load(SceneIndex.Gameplay);
        host.RunFrame();
        return host;
    }

    [Fact]
    public void The_clock_tick_and_the_buzzer_are_made_while_the_counter_opens_without_being_played()
    {
        using var host = OpenCounter();

        var orders = OrderManager.Instance;
        var clips = new[] { orders.clockTick!.clip!, orders.buzzer! };
        // No frame runs while waiting, so the clips must get ready without the game loop; 30
        // seconds is the limit for each.
        Assert.All(clips, c => Assert.True(SpinWait.SpinUntil(() => c.IsReady, TimeSpan.FromSeconds(30)), c.Name + " was never made"));
    }

    [Fact]
    public void One_tune_is_kept_at_a_time_and_a_tune_let_go_comes_back_when_played_again()
    {
        using var host = OpenCounter();
        var sm = SoundManager.Instance;
        Assert.Equal("classicBGSound", sm.myAudioSource!.clip!.Name);
        Assert.True(sm.classicBGSound!.IsReady);
        Assert.False(sm.menuBGSound!.IsReady);
        Assert.False(sm.timerushBGSound!.IsReady);
        Assert.False(sm.gameBGSound!.IsReady);

        // Changing scene changes the tune, which must make the menu clip ready again and let the
        // classic one go.
        host.Runtime.Scenes.Load(SceneIndex.ModeSelection);
        for (int i = 0; i < 3; i++) host.RunFrame();
        Assert.Equal("menuBGSound", sm.myAudioSource.clip!.Name);
        Assert.True(sm.myAudioSource.isPlaying);
        Assert.True(sm.menuBGSound.IsReady);
        Assert.False(sm.classicBGSound.IsReady);
    }
}
