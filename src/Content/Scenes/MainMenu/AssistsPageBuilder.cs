using ScoopShop.Content.Art;
using ScoopShop.Content.Art.Menus;
using ScoopShop.Content.Scenes.Gameplay;
using ScoopShop.Content.Scenes.Shared;
using ScoopShop.Engine.Input;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Menus;

namespace ScoopShop.Content.Scenes.MainMenu;

/// <summary>
/// The assists page over the settings: game speed, patient customers, reduced motion, sound
/// captions, large text and the easy-read font, each row with a line saying what it does, a word on
/// the stars, and Done. The page spreads the rows it shows between the title and the note.
/// </summary>
internal sealed class AssistsPageBuilder
{
    public const string PanelName = "AssistsPage";
    private const float Width = MenuCardPainter.AssistsWidth, Height = MenuCardPainter.AssistsHeight;
    private const float RowWidth = 1080, RowHeight = 104;
    // Below the card's painted title, and above the note and Done.
    private const float RowsTop = Height / 2f - 185, RowsBottom = -Height / 2f + 182;

    private readonly UiKit ui;

    public AssistsPageBuilder(UiKit ui) => this.ui = ui;

    public AssistsPage Build(SceneObject parent, MainMenuPanel menu)
    {
        var panel = ModalPanel.Dim(parent, PanelName);
        var page = panel.AddComponent<AssistsPage>();
        var card = ui.ImageAt(panel, "Card", "AssistsPanel", 0, 0, Width, Height, raycast: true);
        page.onState = ui.Sprite("SwitchOn");
        page.offState = ui.Sprite("SwitchOff");

        var rows = new AssistRows(ui, RowWidth, RowHeight);
        var speed = rows.Speed(card, 0).Owner.Parent!;
        page.patientSwitch = rows.Switch(card, "PatientSwitch", AssistRows.PatientTitle, AssistRows.PatientLine, 0, page.TogglePatient);
        page.reducedMotionSwitch = rows.Switch(card, "ReducedMotionSwitch", "Reduced motion",
            "Stops decorative motion: spinning rays, sparkles, confetti", 0, page.ToggleReducedMotion);
        page.captionsSwitch = rows.Switch(card, "CaptionsSwitch", "Sound captions",
            "A short caption beside each sound that tells you something", 0, page.ToggleCaptions);
        page.largeTextSwitch = rows.Switch(card, "LargeTextSwitch", "Large text",
            "Bigger words on the counter, the cards and the menus", 0, page.ToggleLargeText);
        page.readingFontSwitch = rows.Switch(card, "ReadingFontSwitch", "Easy-read font",
            "Letters shaped so they are easier to tell apart", 0, page.ToggleReadingFont);
        page.rows = new[]
        {
            speed, AssistRows.RowOf(page.patientSwitch), AssistRows.RowOf(page.reducedMotionSwitch),
            AssistRows.RowOf(page.captionsSwitch), AssistRows.RowOf(page.largeTextSwitch), AssistRows.RowOf(page.readingFontSwitch),
        };
        // The page places them when it opens, once it knows whether the font is here.
        page.rowsTop = RowsTop - RowHeight / 2f;
        page.rowsBottom = RowsBottom + RowHeight / 2f;

        float bottomY = -Height / 2f + 104;
        HudParts.Words(card, "AssistsNote", "Stars and coins count as usual with any assist", -RowWidth / 2f + 32 + 310, bottomY, 620, 40, 28,
            Palette.ChocolateDeep, TextAlign.Left);
        // Under the controls' column, so down from the last row and up from Done go between them.
        var done = HudParts.PillButton(ui, card, "AssistsDone", "ButtonMint", RowWidth / 2f - 180, bottomY, 360, 116, page.Close, "Done", "IconPlay", 54);
        KeyCapBuilder.Add(done, Key.Enter);
        var close = ui.ButtonAt(card, "CloseAssists", "RoundPink", Width / 2f - 78, Height / 2f - 74, 104, 104, page.Close, icon: "IconClose");
        KeyCapBuilder.Add(close, Key.Escape, clicks: false, spot: KeyCapBuilder.Spot.Left);
        menu.assistsPage = page;
        return page;
    }
}
