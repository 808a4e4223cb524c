using System.Collections;
using ScoopShop.Content.Art.Customers;
using ScoopShop.Content.Levels;
using ScoopShop.Content.Scenes.Gameplay;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Game.Hud;
using ScoopShop.Game.Level;

namespace ScoopShop.Content.Scenes;

/// <summary>
/// Scene 3: the counter. The managers come first, so they start before the interface reads them;
/// the counter and the HUD builders then author the content and fill the managers' fields.
/// </summary>
internal sealed class GameplaySceneBuilder : SceneBuilder
{
    private readonly GameContent content;
    private readonly UiKit ui;

    public GameplaySceneBuilder(GameContent content)
    {
        this.content = content;
        ui = new UiKit(content);
    }

    public override string Name => "Gameplay";
    public override int StepCount => 1 + CounterBuilder.Steps + HudBuilder.Steps;

    public override IEnumerator Build(Scene scene)
    {
        // Customers arrive a moment after the counter opens; their looks are painted meanwhile,
        // on another core, so no arrival waits for a picture.
        _ = CustomerLooks.PaintAhead(content);
        var m = new GameplayManagers
        {
            Level = scene.CreateRoot("Manager").AddComponent<LevelManager>(),
            Orders = scene.CreateRoot("OrderManager").AddComponent<OrderManager>(),
            Making = scene.CreateRoot("IceCreamMakingManager").AddComponent<IceCreamMakingManager>(),
            Canvas = scene.CreateRoot("CanvasManager").AddComponent<CanvasManager>(),
        };
        m.Level.levelData = LevelRecords.Shipped.NewLevelDataList();
        m.Orders.config = LevelRecords.Shipped.NewConfigList();
        yield return null;

        var counter = new CounterBuilder(ui, content).Build(scene, m);
        while (counter.MoveNext()) yield return counter.Current;
        var hud = new HudBuilder(ui).Build(scene, m);
        while (hud.MoveNext()) yield return hud.Current;
        m.Canvas.Owner.AddComponent<PauseOnLeave>().canvas = m.Canvas;
        PlayByPad(scene.Find(CounterBuilder.CanvasName)!, m);
    }

    /// <summary>
    /// The counter's play area has the pad while nothing covers it: every panel opens on the
    /// popup canvas, drawn over it, and so takes the pad back for the focus.
    /// </summary>
    private static void PlayByPad(SceneObject counter, GameplayManagers m)
    {
        counter.AddComponent<PadClaim>();
        var pad = counter.AddComponent<CounterPad>();
        pad.canvas = m.Canvas;
        pad.buttons = [.. m.Orders.coneBtns, .. m.Orders.flavorBtns, .. m.Orders.toppingBtns, .. m.Orders.lollyBtns,
            .. m.Canvas.boosters, m.Canvas.undoBtn, m.Canvas.resetBtn, m.Canvas.submitBtn];
    }
}
