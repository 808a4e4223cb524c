using ScoopShop.Content;
using ScoopShop.Engine.Hosting;
using ScoopShop.Game.Level;
using ScoopShop.Game.State;

namespace ScoopShop.Tests.Audio;

public class CounterClipTests
{
    [Fact]
    public void The_clock_tick_and_the_buzzer_are_made_while_the_counter_opens_without_being_played()
    {
        // Content of its own: clips another test played are ready already.
        using var host = new HeadlessHost(ScoopShopGame.BuildList(new GameContent()), null, 7,
            packageIdentifier: ScoopShopGame.PackageIdentifier);
        ScoopShopGame.Start(host.Runtime);
        host.Runtime.MakeCurrent();
        GameManager.Instance.gameMode = GameManager.Classic;
        GameManager.Instance.LevelSelected = 1;
        host.Runtime.Scenes.Load(SceneIndex.Gameplay);
        host.RunFrame();

        var orders = OrderManager.Instance;
        var clips = new[] { orders.clockTick!.clip!, orders.buzzer! };
        Assert.All(clips, c => Assert.True(SpinWait.SpinUntil(() => c.IsReady, TimeSpan.FromSeconds(30)), c.Name + " was never made"));
    }
}
