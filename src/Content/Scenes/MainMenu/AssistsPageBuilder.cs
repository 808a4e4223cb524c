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
/// The assists page over the settings: game speed, patient customers, reduced motion and sound
/// captions, each row with a line saying what it does, a word on the stars, and Done.
/// </summary>
internal sealed class AssistsPageBuilder
{
    public const string PanelName = "AssistsPage";
    private const float Width = MenuCardPainter.AssistsWidth, Height = MenuCardPainter.AssistsHeight;
    private const float RowWidth = 1080, TopRowY = 222, RowStep = 142;

    private readonly UiKit ui;

    public AssistsPageBuilder(UiKit ui) => this.ui = ui;

    public AssistsPage Build(SceneObject parent, MainMenuPanel menu)
    {
        var panel = ModalPanel.Dim(parent, PanelName);
        var page = panel.AddComponent<AssistsPage>();
        var card = ui.ImageAt(panel, "Card", "AssistsPanel", 0, 0, Width, Height, raycast: true);
        page.onState = ui.Sprite("SwitchOn");
        page.offState = ui.Sprite("SwitchOff");

        var rows = new AssistRows(ui, RowWidth);
        rows.Speed(card, TopRowY);
        page.patientSwitch = rows.Switch(card, "PatientSwitch", AssistRows.PatientTitle, AssistRows.PatientLine, TopRowY - RowStep, page.TogglePatient);
        page.reducedMotionSwitch = rows.Switch(card, "ReducedMotionSwitch", "Reduced motion",
            "Stops decorative motion: spinning rays, sparkles, confetti", TopRowY - 2 * RowStep, page.ToggleReducedMotion);
        page.captionsSwitch = rows.Switch(card, "CaptionsSwitch", "Sound captions",
            "A short caption beside each sound that tells you something", TopRowY - 3 * RowStep, page.ToggleCaptions);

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
