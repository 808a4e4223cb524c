using System.Globalization;
using ScoopShop.Content.Animations;
using ScoopShop.Content.Art;
using ScoopShop.Content.Art.ModeSelect;
using ScoopShop.Content.Levels;
using ScoopShop.Content.Scenes.Gameplay;
using ScoopShop.Content.Scenes.Shared;
using ScoopShop.Engine.Input;
using ScoopShop.Game.Level;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Menus;

namespace ScoopShop.Content.Scenes.ModeSelection;

/// <summary>
/// The level list: 99 level buttons "1" … "99" in groups of nine on a meadow road that scrolls up
/// and down, each with its stars, lock and (on the newest) a bob; gifts on the levels that bring
/// an item; a header with the way back and the coins.
/// </summary>
internal static class LevelMapBuilder
{
    public const string PanelName = "LevelSelectionPanel";
    private const float HeaderY = 455;
    private const float ViewTop = 370, ViewBottom = -540;
    private const float StarSize = 58, StarStep = 54, StarsY = -88;

    public static void Build(UiKit ui, SceneObject canvas, GameModeSelection screen)
    {
        var panel = UiKit.Panel(canvas, PanelName, 1920, 1080, LevelMapPainter.Grass, active: false);
        var view = UiKit.Group(panel, "MapView", 0, (ViewTop + ViewBottom) / 2f, 1920, ViewTop - ViewBottom);
        // The view takes the press anywhere on the map, so a drag can start between buttons.
        view.AddComponent<Image>().color = LevelMapPainter.Grass.WithAlpha(0f);
        // Its local y is what the list scrolls: 0 shows the first group in the middle of the view.
        var content = UiKit.Group(view, "ContentPanel", 0, 0, 1920, ViewTop - ViewBottom);
        screen.contentPanel = content;
        screen.levelSelectionPanel = panel;

        int groups = (GameModeSelection.LevelCount + LevelMapLayout.PerGroup - 1) / LevelMapLayout.PerGroup;
        for (int g = 0; g < groups; g++)
        {
            string picture = g == 0 ? LevelMapPainter.FirstTile : g == groups - 1 ? LevelMapPainter.LastTile : LevelMapPainter.Tile;
            var tile = ui.ImageAt(content, "Group" + (g + 1), picture, 0, -GameModeSelection.LevelListScroll[g], LevelMapLayout.TileWidth, LevelMapLayout.TileHeight);
            if (g % 2 == 1) tile.LocalScale = new System.Numerics.Vector3(-1, 1, 1);
        }
        for (int level = 1; level <= GameModeSelection.LevelCount; level++) LevelButton(ui, content, level, screen);
        Gifts(ui, screen);

        var controls = panel.AddComponent<LevelMapControls>();
        controls.contentPanel = content;
        controls.view = view;
        controls.minScroll = 0;
        controls.maxScroll = GameModeSelection.LevelListScroll[groups - 1];
        controls.viewCentre = 0;
        controls.viewHalfHeight = (ViewTop - ViewBottom) / 2f;
        var drag = view.AddComponent<DragEvents>();
        drag.onBeginDrag = controls.BeginDrag;
        drag.onDrag = controls.Drag;

        Header(ui, panel, screen);
    }

    private static void LevelButton(UiKit ui, SceneObject content, int level, GameModeSelection screen)
    {
        int group = (level - 1) / LevelMapLayout.PerGroup;
        var (x, y) = LevelMapLayout.SpotOf(level);
        y -= GameModeSelection.LevelListScroll[group];
        string name = level.ToString(CultureInfo.InvariantCulture);
        SceneObject? button = null;
        button = ui.ButtonAt(content, name, "LevelButton", x, y, LevelMapPainter.ButtonSize, LevelMapPainter.ButtonSize, () => screen.OnLevelSelected(button!));
        UiKit.TextAt(button, "Number", name, 0, 2, 130, 90, level < 10 ? 72 : 62);
        HudParts.Animate(button, ModeSelectionAnimations.NewestLevel, enabled: false);

        // Children 0–2 the empty places, 3–5 the stars earned.
        var holder = UiKit.Group(button, "Stars", 0, StarsY, 3 * StarStep + StarSize, StarSize);
        for (int s = 0; s < 3; s++) ui.ImageAt(holder, "Place" + (s + 1), "StarEmpty", (s - 1) * StarStep, s == 1 ? -8 : 0, StarSize, StarSize);
        for (int s = 0; s < 3; s++) HudParts.Hidden(ui.ImageAt(holder, "Star" + (s + 1), "Star", (s - 1) * StarStep, s == 1 ? -8 : 0, StarSize, StarSize));

        var lockOverlay = HudParts.Hidden(ui.ImageAt(button, "Lock", "LevelLock", 0, 0, LevelMapPainter.ButtonSize, LevelMapPainter.ButtonSize));
        screen.levels[level - 1] = button;
        screen.stars[level - 1] = holder;
        screen.lockedLevels[level - 1] = lockOverlay;
    }

    private static void Gifts(UiKit ui, GameModeSelection screen)
    {
        screen.giftLevels = UnlockSchedule.Levels.ToArray();
        screen.giftIcon = new SceneObject?[screen.giftLevels.Length];
        for (int k = 0; k < UnlockSchedule.Levels.Count; k++)
        {
            var button = screen.levels[UnlockSchedule.Levels[k] - 1]!;
            screen.giftIcon[k] = ui.ImageAt(button, "Gift", "IconGift", 62, 58, 84, 84);
        }
    }

    private static void Header(UiKit ui, SceneObject panel, GameModeSelection screen)
    {
        var header = ui.ImageAt(panel, "Header", "MapHeader", 0, HeaderY, 1920, 170, raycast: true);
        UiKit.TextAt(header, "Title", "Choose a Day", 0, 18, 900, 100, 76);
        var back = ui.ButtonAt(header, "CloseLevels", "RoundYellow", -840, 14, 124, 124, screen.HideLevelSelectionPanel, icon: "IconBack");
        KeyCapBuilder.Add(back, Key.Escape, clicks: false);
    }

    /// <summary>The coin total on a dark plate with the coin beside it; the screen keeps its number up to date.</summary>
    public static Text CoinsPlate(UiKit ui, SceneObject parent, float x, float y)
    {
        var plate = HudParts.Plate(parent, "CoinsPlate", x, y, 300, 76, Palette.ChocolateDeep, Palette.Outline, 5);
        ui.ImageAt(plate, "Coin", "Coin", -150, 0, 104, 104);
        return UiKit.TextAt(plate, "Coins", "0", 30, 2, 220, 70, 52, Palette.LemonLight);
    }
}
