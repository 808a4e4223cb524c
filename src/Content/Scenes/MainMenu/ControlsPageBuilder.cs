/*
 * Lays out the page for changing keys and pad buttons once, and hands its parts to a ControlsPage
 * component that runs it from then on. Build makes the dimmed panel and the card, sizes the
 * component's slot arrays, then has Row fill one place in each of them per line. Titles start
 * empty, since a row is only a slot for whatever the current page lists. Row needs the arrays in
 * place, and the title colour can be read only after Row has run. The finished page is both stored
 * in menu.controlsPage and returned.
 */
using ScoopShop.Content.Art;
using ScoopShop.Content.Art.Menus;
using ScoopShop.Content.Scenes.Gameplay;
using ScoopShop.Content.Scenes.Shared;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Input;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Menus;

namespace ScoopShop.Content.Scenes.MainMenu;

/// <summary>
/// The controls page over the settings: a header (action, keyboard, pad), a page of rows (each
/// row a button: picking it waits for the new key or pad button), the line that tells what
/// happened, and under it the page arrows, Reset to defaults and Done.
/// </summary>
internal sealed class ControlsPageBuilder
{
    public const string PanelName = "ControlsPage";
    /// <summary>
    /// Sets the length of the four slot arrays as well as the rows built: eight at a step of 62 run
    /// from y 200 down to -234.
    /// </summary>
    public const int RowsPerPage = 8;

    private const float Width = MenuCardPainter.ControlsWidth, Height = MenuCardPainter.ControlsHeight;
    private const float RowWidth = 1160, RowHeight = 60, RowStep = 62, TopRowY = 200;
    /// <summary>
    /// TitleX is a left edge, -580 + 40 = -540, while KeyX and PadX are column centres. Rows sit at
    /// x 0 on the card, so the headers can use the same numbers.
    /// </summary>
    private const float TitleX = -RowWidth / 2f + 40, KeyX = 230, PadX = 440;
    private const float ButtonsY = -Height / 2f + 96;
    private static readonly Color RowTint = Palette.Caramel.WithAlpha(0.16f);

    private readonly UiKit ui;

    public ControlsPageBuilder(UiKit ui) => this.ui = ui;

    public ControlsPage Build(SceneObject parent, MainMenuPanel menu)
    {
        var panel = ModalPanel.Dim(parent, PanelName);
        var page = panel.AddComponent<ControlsPage>();
        var card = ui.ImageAt(panel, "Card", "ControlsPanel", 0, 0, Width, Height, raycast: true);

        float headerY = TopRowY + 58;
        // Words are placed by their centre, so half the width is added: 150 of 300 here and 260 of
        // 520 in Row both start the text at TitleX.
        HudParts.Words(card, "ActionHeader", "Action", TitleX + 150, headerY, 300, 44, 32, Palette.CaramelText, TextAlign.Left);
        HudParts.Words(card, "KeyHeader", "Keyboard", KeyX, headerY, 200, 44, 32, Palette.CaramelText);
        HudParts.Words(card, "PadHeader", "Pad", PadX, headerY, 200, 44, 32, Palette.CaramelText);

        page.rows = new Button?[RowsPerPage];
        page.titles = new Text?[RowsPerPage];
        page.keyColumns = new KeyCap?[RowsPerPage];
        page.padColumns = new KeyCap?[RowsPerPage];
        for (int i = 0; i < RowsPerPage; i++) Row(card, page, i);
        // Copied from a title that Row has already built, so this must stay after the loop.
        page.titleColor = page.titles[0]!.color;
        page.waitingColor = Palette.StrawberryText;

        // 200 - 8 * 62 + 6 = -290, about where a ninth row would go, so the line moves down if
        // RowsPerPage grows.
        page.message = HudParts.Words(card, "Message", "", 0, TopRowY - RowsPerPage * RowStep + 6, RowWidth, 44, 30, Palette.StrawberryText);

        var previous = ui.ButtonAt(card, "ControlsPrevious", "RoundBlue", -110, ButtonsY, 92, 92, page.Previous, icon: "IconBack");
        KeyCapBuilder.Add(previous, Key.PageUp, spot: KeyCapBuilder.Spot.Under);
        var next = ui.ButtonAt(card, "ControlsNext", "RoundBlue", 110, ButtonsY, 92, 92, page.Next, icon: "IconNext");
        KeyCapBuilder.Add(next, Key.PageDown, spot: KeyCapBuilder.Spot.Under);
        page.previousButton = previous;
        page.nextButton = next;
        page.pageNumber = HudParts.Words(card, "PageNumber", "", 0, ButtonsY, 120, 60, 36, Palette.ChocolateText);

        HudParts.PillButton(ui, card, "ResetControls", "ButtonBlue", -Width / 2f + 270, ButtonsY, 440, 100, page.ResetToDefaults, "Reset to defaults", "IconReplay", 36);
        var done = HudParts.PillButton(ui, card, "ControlsDone", "ButtonMint", Width / 2f - 250, ButtonsY, 300, 106, page.Close, "Done", "IconPlay", 48);
        KeyCapBuilder.Add(done, Key.Enter);
        var close = ui.ButtonAt(card, "CloseControls", "RoundPink", Width / 2f - 78, Height / 2f - 74, 104, 104, page.Close, icon: "IconClose");
        KeyCapBuilder.Add(close, Key.Escape, clicks: false, spot: KeyCapBuilder.Spot.Left);
        menu.controlsPage = page;
        return page;
    }

    private static void Row(SceneObject card, ControlsPage page, int slot)
    {
        var row = UiKit.Panel(card, "ControlRow" + (slot + 1), RowWidth, RowHeight, RowTint, blocks: true, x: 0, y: TopRowY - slot * RowStep);
        row.GetComponent<Image>()!.cornerRadius = RowHeight / 2f;
        var button = row.AddComponent<Button>();
        button.pressedScale = 1f;
        // Each call of Row has its own slot, so every listener keeps its own number from 0 to 7, a
        // place on the visible page.
        button.AddListener(() => page.Pick(slot));
        page.rows[slot] = button;
        // The first row takes the ring: every page starts with a counter button.
        if (slot == 0) UiKit.FocusFirst(row);
        page.titles[slot] = HudParts.Words(row, "Title", "", TitleX + 260, 0, 520, RowHeight - 8, 32, align: TextAlign.Left);
        page.keyColumns[slot] = KeyCapBuilder.Column(row, "Key", KeyX, 0, InputDevice.Keyboard);
        page.padColumns[slot] = KeyCapBuilder.Column(row, "Pad", PadX, 0, InputDevice.Pad);
    }
}
