using System.Numerics;
using ScoopShop.Content.Animations;
using ScoopShop.Engine.Animation;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using static ScoopShop.Content.Scenes.Gameplay.CounterLayout;

namespace ScoopShop.Content.Scenes.Gameplay;

/// <summary>
/// The ingredient and lolly buttons on the counter front, in the order an ice cream is made:
/// top row containers then toppings, bottom row flavours then lollies, each group on its own
/// tray. Every button is a slot tile whose first child is its lock marker and whose later child
/// is the ingredient's picture; the tutorial arrows bob over them.
/// </summary>
internal sealed class CounterButtons
{
    public static readonly string[] ContainerButtons = { "Cup", "Cone1", "Glass", "Cone2" };
    public static readonly string[] ToppingButtons = { "Chocolate", "Sprinkle", "Wafer", "Cream" };
    public static readonly string[] FlavorButtons = { "Flavor1", "Flavor2", "Flavor3", "Flavor4", "Flavor5", "Flavor6" };
    public static readonly string[] LollyButtons = { "Lolly1", "Lolly2", "Lolly3", "Lolly4", "Lolly5" };

    /// <summary>The tutorial arrow of each ingredient, by its index in the making manager's arrows.</summary>
    public static readonly string[] ArrowTargets =
    {
        "Flavor1", "Flavor2", "Flavor3", "Flavor4", "Flavor5", "Flavor6",
        "Sprinkle", "Wafer", "Cream", "Chocolate", "Cone1", "Cone2", "Glass", "Cup",
    };

    private const float PictureSize = 84, LockSize = 50, ArrowWidth = 58, ArrowHeight = 78;
    private static readonly Color TrayColor = UiKit.Cream.WithAlpha(0.7f);

    private readonly UiKit ui;
    private readonly Dictionary<string, SceneObject> byName = new(StringComparer.Ordinal);

    public CounterButtons(UiKit ui) => this.ui = ui;

    public void Build(SceneObject canvas, GameplayManagers m)
    {
        var panel = UiKit.Group(canvas, "IngredientButtons", 0, 0, 0, 0);
        var making = m.Making;
        Action<SceneObject> tap = making.TapIngredient;
        Action<SceneObject> lolly = making.OnLollyClicked;

        // Two blocks on a grid: the base of the ice cream (containers over flavours) on the
        // left, what goes on it (toppings over lollies) on the right.
        float left = -(10 * Pitch + BlockGap) / 2f;
        float right = left + 6 * Pitch + BlockGap;
        Tray(panel, "BaseTray", left, 6);
        Tray(panel, "ExtrasTray", right, 5);
        var containers = Row(panel, ContainerButtons, left + Pitch, RowTop, tap);
        var flavors = Row(panel, FlavorButtons, left, RowBottom, tap);
        var toppings = Row(panel, ToppingButtons, right + Pitch / 2f, RowTop, tap);
        var lollies = Row(panel, LollyButtons, right, RowBottom, lolly);

        var orders = m.Orders;
        orders.coneBtns = containers;
        orders.flavorBtns = flavors;
        orders.lollyBtns = lollies;
        // The order manager's topping order: sprinkles, wafer, syrup, cream.
        orders.toppingBtns = new[] { toppings[1], toppings[2], toppings[0], toppings[3] };
    }

    /// <summary>The arrows go in after the bubble and marks so they are drawn over everything on the counter.</summary>
    public void Arrows(SceneObject canvas, GameplayManagers m)
    {
        var arrows = UiKit.Group(canvas, "TutorialArrows", 0, 0, 0, 0);
        var making = m.Making;
        making.ingredientArrows = new SceneObject?[ArrowTargets.Length];
        for (int i = 0; i < ArrowTargets.Length; i++) making.ingredientArrows[i] = Arrow(arrows, ArrowTargets[i]);
        // Lolly indices 1 … 4 are served with the buttons Lolly2 … Lolly5; index 0 is never ordered.
        making.lollyArrows = new SceneObject?[4];
        for (int n = 1; n <= 4; n++) making.lollyArrows[n - 1] = Arrow(arrows, LollyButtons[n]);
    }

    private static void Tray(SceneObject panel, string name, float left, int columns)
    {
        const float margin = 14;
        float width = (columns - 1) * Pitch + Tile + 2 * margin;
        float height = RowTop - RowBottom + Tile + 2 * margin;
        var tray = UiKit.Panel(panel, name, width, height, TrayColor, blocks: false,
            x: left + (columns - 1) * Pitch / 2f, y: (RowTop + RowBottom) / 2f - 3);
        tray.GetComponent<Image>()!.cornerRadius = 40;
    }

    private SceneObject?[] Row(SceneObject panel, string[] names, float left, float y, Action<SceneObject> onTap)
    {
        var buttons = new SceneObject?[names.Length];
        for (int i = 0; i < names.Length; i++) buttons[i] = Button(panel, names[i], left + i * Pitch, y, onTap);
        return buttons;
    }

    private SceneObject Button(SceneObject panel, string name, float x, float y, Action<SceneObject> onTap)
    {
        var o = ui.ImageAt(panel, name, "IngredientSlot", x, y, Tile, Tile, raycast: true);
        // Child 0 is what a locked button shows; the level start switches it on.
        var padlock = ui.ImageAt(o, "Lock", "Lock", Tile * 0.34f, -Tile * 0.3f, LockSize, LockSize);
        padlock.SetActive(false);
        ui.ImageAt(o, "Picture", "Btn" + name, 0, Tile * 0.05f, PictureSize, PictureSize);
        o.AddComponent<Button>().AddListener(() => onTap(o));
        byName[name] = o;
        return o;
    }

    /// <summary>Hidden until the tutorial or the idle hint shows it; its picture dips towards the button.</summary>
    private SceneObject Arrow(SceneObject arrows, string button)
    {
        var target = byName[button].LocalPosition;
        // The arrow's tip (near its picture's bottom) rests on the top edge of the button.
        var o = UiKit.Group(arrows, "Arrow" + button, target.X, target.Y + Tile / 2f + ArrowHeight * 0.4f, ArrowWidth, ArrowHeight, active: false);
        ui.ImageAt(o, BuildAnimations.ArrowPicture, "ArrowDown", 0, 0, ArrowWidth, ArrowHeight);
        o.AddComponent<Animator>().controller = BuildAnimations.Arrow;
        return o;
    }
}
