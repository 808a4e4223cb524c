/*
 * Builds the closed-in card on which the player leafs through the unlockable items, and gives its
 * panel to the screen. Build sets up the frame and one DetectSwipe, which the drag events, the
 * dots and the arrows all call, so paging has a single owner. For each page, Page asks PageItems
 * which items of UnlockSchedule fall in its days and places a Slot for each. A slot leaves its
 * level and its veil with an ItemAlbumEntry, which has what it needs to deal with the lock.
 */
using System.Globalization;
using ScoopShop.Content.Art;
using ScoopShop.Content.Art.Gameplay;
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
/// The item album: one page per range of nine days with the items that arrive in it (picture,
/// name, day, a lock until reached), paged by dragging, by its dots and by its arrows.
/// </summary>
internal static class ItemAlbumBuilder
{
    public const string PanelName = "ItemAlbumPanel";
    private const float PageWidth = 740, ViewHeight = 520, ViewY = -10;
    /// <summary>
    /// Three slots in a row take 2 * 240 + 232 = 712, which fits the page width of 740 with 8
    /// between neighbours.
    /// </summary>
    private const float SlotWidth = 232, SlotHeight = 214, SlotStep = 240, NameSize = 28;

    public static void Build(UiKit ui, SceneObject canvas, GameModeSelection screen)
    {
        var panel = ModalPanel.Dim(canvas, PanelName);
        var card = ui.ImageAt(panel, "Card", "AlbumPanel", 0, 0, ModeDecorPainter.AlbumWidth, ModeDecorPainter.AlbumHeight, raycast: true);
        var swipe = panel.AddComponent<DetectSwipe>();

        var view = UiKit.Group(card, "AlbumView", 0, ViewY, PageWidth, ViewHeight);
        // Fully transparent: it is there to take the press, so a drag can also start between the
        // slots. The mask below cuts off the pages to either side.
        view.AddComponent<Image>().color = Engine.Imaging.Color.White.WithAlpha(0f);
        view.AddComponent<RectMask>();
        var drag = view.AddComponent<DragEvents>();
        drag.onBeginDrag = _ => swipe.BegineDrag();
        drag.onEndDrag = _ => swipe.EndDrag();
        var content = UiKit.Group(view, "AlbumContent", 0, 0, PageWidth, ViewHeight);
        swipe.contentPanel = content;
        for (int p = 0; p < DetectSwipe.PageCount; p++) Page(ui, content, p);

        float dotsY = -ModeDecorPainter.AlbumHeight / 2f + 86;
        for (int p = 0; p < DetectSwipe.PageCount; p++)
        {
            // A for loop has one variable for all its rounds, so the callback needs its own copy;
            // with p itself, every dot would ask for page PageCount, one past the last.
            int page = p;
            // Subtracting half of the last index centres the row: five dots, for example, would
            // stand at -116, -58, 0, 58 and 116.
            var dot = ui.ButtonAt(card, "PageDot" + (p + 1), "PageDot", (p - (DetectSwipe.PageCount - 1) / 2f) * 58, dotsY, 48, 48, () => swipe.GoToPage(page));
            dot.GetComponent<Button>()!.pressedScale = 0.85f;
            swipe.swipeDots[p] = dot.GetComponent<Image>();
        }
        var previous = ui.ButtonAt(card, "AlbumPrevious", "RoundBlue", -PageWidth / 2f - 70, ViewY, 104, 104, swipe.Previous, icon: "IconBack");
        KeyCapBuilder.Add(previous, Key.PageUp, spot: KeyCapBuilder.Spot.Under);
        var next = ui.ButtonAt(card, "AlbumNext", "RoundBlue", PageWidth / 2f + 70, ViewY, 104, 104, swipe.Next, icon: "IconNext");
        KeyCapBuilder.Add(next, Key.PageDown, spot: KeyCapBuilder.Spot.Under);
        UiKit.FocusFirst(next);

        var close = ui.ButtonAt(card, "CloseAlbum", "RoundPink", ModeDecorPainter.AlbumWidth / 2f - 78, ModeDecorPainter.AlbumHeight / 2f - 74, 104, 104, screen.HideAlbum, icon: "IconClose");
        KeyCapBuilder.Add(close, Key.Escape, clicks: false, spot: KeyCapBuilder.Spot.Left);
        screen.albumPanel = panel;
    }

    /// <summary>The first and last day of a page's range, and the items that arrive in it.</summary>
    public static (int First, int Last, List<(int Level, string Item)> Items) PageItems(int page)
    {
        // Pages count from zero.
        int first = DetectSwipe.PageFirstLevels[page];
        // A page ends the day before the next one begins: starts of 1 and 10 make the first page 1
        // to 9. The last page has no successor and runs to LevelCount.
        int last = page + 1 < DetectSwipe.PageCount ? DetectSwipe.PageFirstLevels[page + 1] - 1 : GameModeSelection.LevelCount;
        // Levels and Items are parallel lists, read at the same index. Both ends of the range
        // count, schedule order is kept, and a page without unlocks gets an empty list.
        var items = new List<(int, string)>();
        for (int k = 0; k < UnlockSchedule.Levels.Count; k++)
            if (UnlockSchedule.Levels[k] >= first && UnlockSchedule.Levels[k] <= last) items.Add((UnlockSchedule.Levels[k], UnlockSchedule.Items[k]));
        return (first, last, items);
    }

    private static void Page(UiKit ui, SceneObject content, int page)
    {
        var (first, last, items) = PageItems(page);
        // Placed at the negative of its scroll position, so the page is centred in the view when
        // the content stands at PagePositions[page].
        var o = UiKit.Group(content, "Page" + (page + 1), -DetectSwipe.PagePositions[page], 0, PageWidth, ViewHeight);
        HudParts.Words(o, "Range", string.Format(CultureInfo.InvariantCulture, "Days {0} – {1}", first, last), 0, ViewHeight / 2f - 34, PageWidth, 56, 42, Palette.BlueberryText);
        // The layout holds up to six items, three to a row. A seventh would make the lower row 952
        // wide, more than the masked view shows.
        int rows = items.Count > 3 ? 2 : 1;
        for (int i = 0; i < items.Count; i++)
        {
            int row = rows == 1 ? 0 : (i < 3 ? 0 : 1);
            // Each row is centred by its own count. With five items the upper row has three, and
            // the last two get inRow 2 and x -120 and 120.
            int inRow = row == 0 ? Math.Min(items.Count, 3) : items.Count - 3;
            int col = row == 0 ? i : i - 3;
            float x = (col - (inRow - 1) / 2f) * SlotStep;
            // With two rows the slots span 199 to -15 and -29 to -243, which leaves 14 between
            // them and 17 above the view's lower edge.
            float y = rows == 1 ? -20 : (row == 0 ? 92 : -136);
            Slot(ui, o, items[i].Level, items[i].Item, x, y);
        }
    }

    private static void Slot(UiKit ui, SceneObject page, int level, string item, float x, float y)
    {
        // The item's key also forms the object name and the "Btn" picture name, so a new item
        // needs a sprite named that way.
        var slot = ui.ImageAt(page, "Item" + item, "AlbumSlot", x, y, SlotWidth, SlotHeight);
        ui.ImageAt(slot, "Picture", "Btn" + item, 0, 32, 124, 124);
        // Long names ("Chocolate Syrup") get smaller letters rather than spilling over the card.
        string name = ItemDrawing.Title(item);
        float nameWidth = SlotWidth - 44; // inside the well, clear of its rim
        HudParts.Words(slot, "Name", name, 0, -50, nameWidth, 40, UiKit.SizeToFit(name, NameSize, nameWidth));
        HudParts.Words(slot, "Day", "Day " + level.ToString(CultureInfo.InvariantCulture), 0, -84, SlotWidth - 20, 36, 28, Palette.StrawberryText);
        // Only the picture is veiled, so a locked item still says what it is and when it comes.
        var veil = UiKit.Panel(slot, "Locked", SlotWidth - 34, 140, Palette.GreyDeep.WithAlpha(0.75f), blocks: false, y: 30);
        veil.GetComponent<Image>()!.cornerRadius = 26;
        ui.ImageAt(veil, "LockIcon", "IconLock", 0, 0, 88, 88);
        var entry = slot.AddComponent<ItemAlbumEntry>();
        entry.level = level;
        // The veil is left in place here; the entry holds it together with the day it depends on.
        entry.lockMark = veil;
    }
}
