using System.Collections;
using System.Numerics;
using ScoopShop.Engine.Audio;
using ScoopShop.Engine.Scenes;
using static ScoopShop.Content.Scenes.Gameplay.CounterLayout;

namespace ScoopShop.Content.Scenes.Gameplay;

/// <summary>
/// The counter canvas: shop background, customer, order bubble with patience gauge, the build
/// area, the ingredient and lolly buttons with their tutorial arrows, and the shutter. Fills the
/// counter-side fields of the managers.
/// </summary>
internal sealed class CounterBuilder
{
    /// <summary>How many times <see cref="Build"/> yields.</summary>
    public const int Steps = 5;
    public const string CanvasName = "CounterCanvas";

    private readonly UiKit ui;
    private readonly GameContent content;

    public CounterBuilder(UiKit ui, GameContent content)
    {
        this.ui = ui;
        this.content = content;
    }

    public IEnumerator Build(Scene scene, GameplayManagers m)
    {
        var canvas = ui.Canvas(scene, CanvasName, 0);
        ui.ImageAt(canvas, "Background", "ShopBackground", 0, 0, 1920, 1080);
        Customer(canvas, m);
        yield return null;

        // Drawn before the counter front, which hides the ice cream's foot behind its marble lip.
        var build = new CounterBuildArea(ui);
        build.Stand(canvas, m);
        ui.ImageAt(canvas, "CounterFront", "CounterFront", 0, CounterTop + FrontLedgeInset - FrontHeight / 2f, 1920, FrontHeight);
        yield return null;

        var buttons = new CounterButtons(ui);
        buttons.Build(canvas, m);
        yield return null;

        new CounterBubble(ui).Build(canvas, m);
        build.Marks(canvas, m);
        buttons.Arrows(canvas, m);
        ClockSounds(canvas, m);
        yield return null;

        Shutter(canvas, m);
        yield return null;
    }

    /// <summary>Stands behind the counter with the hands on it; the first customer walks in from the left.</summary>
    private void Customer(SceneObject canvas, GameplayManagers m)
    {
        var spot = UiKit.Group(canvas, "CustomerSpot", CustomerX, CounterTop - CustomerFigureBuilder.CounterTop * CustomerScale, 0, 0);
        var figure = CustomerFigureBuilder.Build(spot, content, 0, startAway: true);
        figure.LocalScale = new Vector3(CustomerScale, CustomerScale, 1);
        m.Orders._script = figure.GetComponent<Game.Level.CharacterChanger>();
        m.Orders._animator = figure.GetComponent<Engine.Animation.Animator>();
        m.Orders.slotTime = 30f;
    }

    private void ClockSounds(SceneObject canvas, GameplayManagers m)
    {
        var orders = m.Orders;
        var tick = UiKit.Group(canvas, "ClockTick", 0, 0, 0, 0, active: false);
        var source = tick.AddComponent<AudioSource>();
        source.clip = content.Clip(Game.Level.OrderManager.ClockTickClip);
        source.loop = true;
        source.volume = 0.7f;
        orders.clockTick = source;
        orders.clockTickObj = tick;
        orders.buzzer = content.Clip(Game.Level.OrderManager.BuzzerClip);
        // Made on workers while the counter opens, so the first warning neither stalls nor stays silent.
        source.clip.Prepare();
        orders.buzzer.Prepare();
        Audio.SoundManager.Instance.PrepareLevelTune(Game.State.GameManager.Instance.gameMode);
    }

    /// <summary>
    /// Closed, the shutter covers the whole counter and takes every tap; the level rolls it up to
    /// y 3500 into its housing at the top.
    /// </summary>
    private void Shutter(SceneObject canvas, GameplayManagers m)
    {
        var shutter = ui.ImageAt(canvas, "Shutter", "Shutter", 0, 0, 1920, 1080, raycast: true);
        var head = ui.ImageAt(canvas, "ShutterHead", "ShutterHead", 0, 540 - 60, 1920, 120);
        head.SetActive(false);
        m.Level.shutter = shutter;
        m.Level.shutterHead = head;
    }
}
