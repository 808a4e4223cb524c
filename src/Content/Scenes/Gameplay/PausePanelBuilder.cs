/*
 * Builds the pause menu's scene objects once and hands them to the canvas manager, whose methods
 * the buttons call. Build lays out the main card with its column of buttons, then AssistsCard
 * hangs the assists layer on that same card, so the layer belongs to the pause panel and goes
 * wherever it goes. The canvas manager must exist before Build runs, since the click handlers are
 * bound to it then. Both roots are stored on it at the end as pausePanel and pauseAssistsCard.
 */
using ScoopShop.Content.Animations;
using ScoopShop.Content.Art;
using ScoopShop.Content.Art.Gameplay;
using ScoopShop.Content.Scenes.Shared;
using ScoopShop.Engine.Input;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Menus;

namespace ScoopShop.Content.Scenes.Gameplay;

/// <summary>
/// The pause card: carry on, change the assists, start the level again, back to the level map, or
/// leave. The assists open in a small card of their own over it.
/// </summary>
internal sealed class PausePanelBuilder
{
    /// <summary>
    /// Both cards take their size from the painter that draws them, so the positions measured from
    /// the card's edges follow a change there.
    /// </summary>
    private const float Width = PanelPainter.PauseWidth, Height = PanelPainter.PauseHeight;
    /// <summary>
    /// Five buttons stand at 182, 60, -62, -184 and -306; a step of 122 under a height of 110
    /// leaves 12 units between them.
    /// </summary>
    private const float ButtonWidth = 470, ButtonHeight = 110, FirstY = 182, Step = 122;
    private const float CardWidth = PanelPainter.PauseAssistsWidth, CardHeight = PanelPainter.PauseAssistsHeight;
    private const float CardRowWidth = 980, FirstRowY = 84, RowStep = 136;

    private readonly UiKit ui;

    public PausePanelBuilder(UiKit ui) => this.ui = ui;

    public void Build(SceneObject overlay, GameplayManagers m)
    {
        var canvas = m.Canvas;
        var panel = HudParts.Hidden(ui.ImageAt(overlay, "PausePanel", "PausePanel", 0, 0, Width, Height, raycast: true));
        // Unscaled, so the entrance does not depend on the game's time scale.
        HudParts.Animate(panel, HudAnimations.CardIn, unscaled: true);
        (string name, string sprite, string label, string icon, Action click)[] buttons =
        {
            ("Resume", "ButtonMint", "Resume", "IconPlay", canvas.HidePauseMenu),
            ("PauseAssists", "ButtonBlue", "Assists", "IconAssists", canvas.ShowPauseAssists),
            ("Replay", "ButtonYellow", "Replay", "IconReplay", canvas.ReplayLevel),
            ("LevelMap", "ButtonBlue", "Level Map", "Star", canvas.GameplayExitLevel),
            ("Exit", "ButtonPink", "Exit", "IconBack", canvas.ExitLevel),
        };
        // Array order is screen order from the top, and the first entry also takes the focus, so
        // reordering the list moves both.
        for (int i = 0; i < buttons.Length; i++)
        {
            var (name, sprite, label, icon, click) = buttons[i];
            var button = HudParts.PillButton(ui, panel, name, sprite, 0, FirstY - i * Step, ButtonWidth, ButtonHeight, click, label, icon, 50);
            if (i == 0) UiKit.FocusFirst(button); // Resume
        }
        canvas.pausePanel = panel;
        // Made after the buttons, so the layer is a later child of the panel and lies over them.
        canvas.pauseAssistsCard = AssistsCard(panel, canvas);
    }

    /// <summary>The game speed and patient customers over the pause card; they take hold as the pause closes.</summary>
    private SceneObject AssistsCard(SceneObject pause, Game.Hud.CanvasManager canvas)
    {
        var layer = ModalPanel.Dim(pause, "PauseAssistsPanel");
        // The page comes before the rows because the patient switch needs its toggle method as the
        // click handler, and the page in turn keeps the switch.
        var page = layer.AddComponent<AssistsPage>();
        page.onState = ui.Sprite("SwitchOn");
        page.offState = ui.Sprite("SwitchOff");
        var card = ui.ImageAt(layer, "Card", "PauseAssistsCard", 0, 0, CardWidth, CardHeight, raycast: true);

        var rows = new AssistRows(ui, CardRowWidth);
        rows.Speed(card, FirstRowY);
        page.patientSwitch = rows.Switch(card, "PausePatientSwitch", AssistRows.PatientTitle, AssistRows.PatientLine, FirstRowY - RowStep, page.TogglePatient);
        // Half the width of 500 is added to the left inset of 32, as x is the text's centre: it
        // spans -458 to 42, clear of the Done button, which starts at 160 on the same height.
        HudParts.Words(card, "PauseAssistsNote", "Changes take hold when you resume", -CardRowWidth / 2f + 32 + 250, -CardHeight / 2f + 96, 500, 40, 28, Palette.ChocolateDeep, TextAlign.Left);

        var done = HudParts.PillButton(ui, card, "PauseAssistsDone", "ButtonMint", CardRowWidth / 2f - 170, -CardHeight / 2f + 96, 320, 104, canvas.HidePauseAssists, "Done", "IconPlay", 48);
        KeyCapBuilder.Add(done, Key.Enter);
        // Closes through the same canvas method as Done.
        var close = ui.ButtonAt(card, "ClosePauseAssists", "RoundPink", CardWidth / 2f - 72, CardHeight / 2f - 68, 96, 96, canvas.HidePauseAssists, icon: "IconClose");
        KeyCapBuilder.Add(close, Key.Escape, clicks: false, spot: KeyCapBuilder.Spot.Left);
        return layer;
    }
}
