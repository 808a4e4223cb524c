using System.Numerics;
using ScoopShop.Content.Art.Gameplay;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Game.Hud;
using ScoopShop.Game.Level;
using static ScoopShop.Content.Scenes.Gameplay.CounterLayout;

namespace ScoopShop.Content.Scenes.Gameplay;

/// <summary>
/// The order bubble over the customer: a small picture of the ordered ice cream built from the
/// same places as the real one, the ordered lollies in a column beside it with their ticks, and
/// the patience gauge under the bubble.
/// </summary>
internal sealed class CounterBubble
{
    // The bubble picture is 560 × 520 px with its tail tip at (40, 506).
    private const float ArtWidth = 560, ArtHeight = 520, TipX = 40, TipY = 506;
    /// <summary>The ordered ice cream stands on the card's floor, left of the lollies.</summary>
    private const float ItemsX = 212, ItemsFloor = 418, ItemsCeiling = 32;
    /// <summary>
    /// Closer scoops, smaller containers and a lower wafer than on the counter, so seven scoops
    /// and a wafer fit the card.
    /// </summary>
    private const float MiniStep = 54, MiniContainer = 0.8f, MiniWaferDy = 60;
    private const float LollyColumn = 440, LollyTop = 150, LollyBottom = 310;
    /// <summary>The widest a short order may be drawn and still leave the lolly column clear.</summary>
    private const float MostScale = 0.78f;
    private const float LollyWidth = 64, LollyHeight = 86, TickSize = 44;

    /// <summary>Reads well over the grey track and against the pink shop: patience running out.</summary>
    public static readonly Color GaugeColor = Color.Hex("#FF8A3D");

    private readonly UiKit ui;

    public CounterBubble(UiKit ui) => this.ui = ui;

    public void Build(SceneObject canvas, GameplayManagers m)
    {
        var orders = m.Orders;
        var bubble = ui.ImageAt(canvas, "OrderPopup", "OrderBubble", BubbleTipX, BubbleTipY, BubbleWidth, BubbleHeight);
        // It springs open from the tail, towards the customer.
        bubble.Pivot = new Vector2(TipX / ArtWidth, 1f - TipY / ArtHeight);
        bubble.LocalScale = Vector3.Zero;
        orders.orderPopup = bubble;

        float bottom = CounterStack.Bottom(MiniContainer);
        float scale = (ItemsFloor - ItemsCeiling) * BubbleHeight / ArtHeight / (CounterStack.Top(MiniStep, MiniWaferDy) - bottom);
        var floor = At(ItemsX, ItemsFloor);
        var items = UiKit.Group(bubble, "OrderItems", floor.X, floor.Y - bottom * scale, 0, 0);
        items.LocalScale = new Vector3(scale, scale, 1);
        // The order manager's containers, by cone number.
        var containers = IngredientCatalog.Containers.ToArray();
        var places = CounterStack.Author(ui, items, "Order", containers, containers.Select(ItemPictures.Piece).ToArray(), MiniStep, MiniContainer, MiniWaferDy);
        Fit(bubble, items, places.Scoops, floor.Y, bottom, scale);
        orders.cones = places.Containers;
        orders.scoops = places.Scoops;
        orders.syrups = places.Syrups;
        orders.sprinkles = places.Sprinkles;
        orders.wafer = places.Wafers;

        // The flavours by flavour index, then the cream.
        var flavors = IngredientCatalog.Flavors;
        orders.flavors = new Sprite?[flavors.Count + 1];
        for (int k = 0; k < flavors.Count; k++) orders.flavors[k] = ui.Sprite(ItemPictures.Piece(flavors[k]));
        orders.flavors[flavors.Count] = ui.Sprite(ItemPictures.Piece(IngredientCatalog.Cream));
        var lollies = IngredientCatalog.Lollies;
        orders.lollySprite = new Sprite?[lollies.Count];
        for (int k = 0; k < lollies.Count; k++) orders.lollySprite[k] = ui.Sprite(ItemPictures.Piece(lollies[k]));

        orders.lolly = Lolly(bubble, "OrderLolly1", LollyTop);
        orders.lolly2 = Lolly(bubble, "OrderLolly2", LollyBottom);
        m.Making.lollyTick = Tick(bubble, "LollyTick1", LollyTop);
        m.Making.lollyTick2 = Tick(bubble, "LollyTick2", LollyBottom);

        Gauge(canvas, m);
    }

    /// <summary>
    /// Short orders are drawn bigger, up to what the card's width allows beside the lollies; the
    /// tallest (seven scoops and a wafer) keeps the scale that fits the card's height.
    /// </summary>
    private static void Fit(SceneObject bubble, SceneObject items, SceneObject?[] scoops, float floorY, float bottom, float tallest)
    {
        var fit = bubble.AddComponent<OrderBubbleFit>();
        fit.items = items;
        fit.scoops = scoops;
        fit.floorY = floorY;
        fit.bottom = bottom;
        float room = tallest * (CounterStack.Top(MiniStep, MiniWaferDy) - bottom);
        var scales = new float[CounterStack.Levels];
        for (int n = 1; n <= scales.Length; n++)
        {
            float height = CounterStack.ScoopY(n - 1, MiniStep) + MiniWaferDy + CounterStack.WaferHeight / 2f - bottom;
            scales[n - 1] = Math.Clamp(room / height, tallest, MostScale);
        }
        fit.scaleByScoops = scales;
    }

    private SceneObject Lolly(SceneObject bubble, string name, float py)
    {
        var at = At(LollyColumn, py);
        // Any lolly picture sizes the place; the order draw puts the ordered one in.
        var o = ui.ImageAt(bubble, name, ItemPictures.Piece(IngredientCatalog.Lolly2), at.X, at.Y, LollyWidth, LollyHeight);
        o.GetComponent<Image>()!.preserveAspect = true;
        o.SetActive(false);
        return o;
    }

    private SceneObject Tick(SceneObject bubble, string name, float py)
    {
        var at = At(LollyColumn, py) + new Vector2(LollyWidth * 0.42f, -LollyHeight * 0.34f);
        var o = ui.ImageAt(bubble, name, "Tick", at.X, at.Y, TickSize, TickSize);
        o.SetActive(false);
        return o;
    }

    /// <summary>The customer's patience: a bar that fills as it runs out, with a clock so it reads as time.</summary>
    private void Gauge(SceneObject canvas, GameplayManagers m)
    {
        var gauge = UiKit.Group(canvas, "PatienceGauge", GaugeX, GaugeY, 460, 76);
        ui.ImageAt(gauge, "PatienceFrame", "PatienceFrame", 24, 0, 380, 52);
        var fill = ui.ImageAt(gauge, "PatienceFill", "PatienceFill", 24, 0, 380, 52).GetComponent<Image>()!;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillOrigin = 0;
        fill.fillAmount = 0;
        fill.color = GaugeColor;
        ui.ImageAt(gauge, "PatienceClock", "ClockFace", -190, 0, 76, 76);
        m.Orders.timerImage = fill;
    }

    /// <summary>A point of the bubble picture (pixels from its top-left) in the bubble's local units.</summary>
    private static Vector2 At(float px, float py) =>
        new((px - TipX) * BubbleWidth / ArtWidth, (TipY - py) * BubbleHeight / ArtHeight);
}
