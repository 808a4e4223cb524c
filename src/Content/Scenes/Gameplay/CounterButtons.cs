using System.Numerics;
using ScoopShop.Content.Animations;
using ScoopShop.Content.Art.Gameplay;
using ScoopShop.Engine.Animation;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Game.Level;
using static ScoopShop.Content.Scenes.Gameplay.CounterLayout;
using ScoopShop.Content.Scenes.Shared;

namespace ScoopShop.Content.Scenes.Gameplay;

/// <summary>
/// The ingredient and lolly buttons on the counter front, in the order an ice cream is made:
/// top row containers then toppings, bottom row flavours then lollies, each group on its own
/// tray. Every button is a slot tile whose first child is its lock marker and whose later child
/// is the ingredient's picture; the tutorial arrows bob over them.
/// </summary>
internal sealed class CounterButtons
{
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
        var containers = Row(panel, IngredientCatalog.Containers, left + Pitch, RowTop, tap);
        var flavors = Row(panel, IngredientCatalog.Flavors, left, RowBottom, tap);
        var toppings = Row(panel, IngredientCatalog.ToppingRow, right + Pitch / 2f, RowTop, tap);
        var lollies = Row(panel, IngredientCatalog.Lollies, right, RowBottom, lolly);

        var orders = m.Orders;
        orders.coneBtns = containers;
        orders.flavorBtns = flavors;
        orders.lollyBtns = lollies;
        orders.toppingBtns = InOrder(toppings, IngredientCatalog.Toppings);
    }

    /// <summary>The buttons of a row rearranged into one of the catalogue's orders.</summary>
    private static SceneObject?[] InOrder(SceneObject?[] row, IngredientOrder order)
    {
        var buttons = new SceneObject?[order.Count];
        foreach (var button in row)
            if (button != null) buttons[order.IndexOf(button.Name)] = button;
        return buttons;
    }

    /// <summary>The arrows go in after the bubble and marks so they are drawn over everything on the counter.</summary>
    public void Arrows(SceneObject canvas, GameplayManagers m)
    {
        var arrows = UiKit.Group(canvas, "TutorialArrows", 0, 0, 0, 0);
        var making = m.Making;
        var targets = IngredientCatalog.Arrows;
        making.ingredientArrows = new SceneObject?[targets.Count];
        for (int i = 0; i < targets.Count; i++) making.ingredientArrows[i] = Arrow(arrows, targets[i]);
        // Only the lollies an order can ask for get an arrow.
        var lollies = IngredientCatalog.OrderedLollies;
        making.lollyArrows = new SceneObject?[lollies.Count];
        for (int i = 0; i < lollies.Count; i++) making.lollyArrows[i] = Arrow(arrows, lollies[i]);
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

    private SceneObject?[] Row(SceneObject panel, IReadOnlyList<string> names, float left, float y, Action<SceneObject> onTap)
    {
        var buttons = new SceneObject?[names.Count];
        for (int i = 0; i < names.Count; i++) buttons[i] = Button(panel, names[i], left + i * Pitch, y, onTap);
        return buttons;
    }

    private SceneObject Button(SceneObject panel, string name, float x, float y, Action<SceneObject> onTap)
    {
        var o = ui.ImageAt(panel, name, "IngredientSlot", x, y, Tile, Tile, raycast: true);
        // Child 0 is what a locked button shows; the level start switches it on.
        var padlock = ui.ImageAt(o, "Lock", "Lock", Tile * 0.34f, -Tile * 0.3f, LockSize, LockSize);
        padlock.SetActive(false);
        ui.ImageAt(o, "Picture", ItemPictures.Button(name), 0, Tile * 0.05f, PictureSize, PictureSize);
        o.AddComponent<Button>().AddListener(() => onTap(o));
        KeyCapBuilder.AddBound(o);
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
