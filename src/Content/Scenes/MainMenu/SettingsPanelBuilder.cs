/*
 * Builds the settings card in two columns and shares its controls between two owners: the menu
 * gets the sound and music switches, and a SettingsControls component on the panel gets the
 * sliders and the window's switches. Switch and Slider each build on Row, attach the listeners and
 * return the component that the owner keeps. No setting is read here, so the pictures and
 * percentages are only starting values. The links that steer the focus are set near the end,
 * because they need the switches, sliders and Done to exist. The finished panel is handed over
 * through menu.settingsPanel.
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
/// The settings card: sound and music switches and the two volume sliders on the left, the
/// window's settings and the buttons of the controls and assists pages on the right, and a Done
/// button.
/// </summary>
internal sealed class SettingsPanelBuilder
{
    /// <summary>
    /// Also the name of the picture the card is drawn with, so renaming the panel changes which
    /// picture is asked for.
    /// </summary>
    public const string PanelName = "SettingsPanel";
    private const float Width = MenuCardPainter.SettingsWidth, Height = MenuCardPainter.SettingsHeight;
    /// <summary>
    /// The columns are centred at -295 and 295; at 540 wide they span -565 to -25 and 25 to 565,
    /// with 50 between them.
    /// </summary>
    private const float ColumnX = 295, RowWidth = 540, RowHeight = 100;
    private static readonly Color RowTint = Palette.Caramel.WithAlpha(0.16f);

    private readonly UiKit ui;

    public SettingsPanelBuilder(UiKit ui) => this.ui = ui;

    public void Build(SceneObject parent, MainMenuPanel menu)
    {
        var panel = ModalPanel.Dim(parent, PanelName);
        var card = ui.ImageAt(panel, "Card", PanelName, 0, 0, Width, Height, raycast: true);
        var controls = panel.AddComponent<SettingsControls>();
        // Both owners need the pair of pictures for the switches they toggle. The menu's must be
        // set before the sound and music switches below, which are given menu.onState.
        menu.onState = controls.onState = ui.Sprite("SwitchOn");
        menu.offState = controls.offState = ui.Sprite("SwitchOff");

        HudParts.Words(card, "SoundTitle", "Sound", -ColumnX, 250, RowWidth, 50, 40, Palette.CaramelText);
        menu.soundBtn = Switch(card, "SoundSwitch", "IconSound", "Sounds", -ColumnX, 180, menu.ChangeSoundState, menu.onState);
        menu.musicBtn = Switch(card, "MusicSwitch", "IconMusic", "Music", -ColumnX, 65, menu.ChangeMusicState, menu.onState);
        // Slider rows are 130 high against 100 for a switch, so they sit 150 apart where the
        // switches sit 115 apart.
        controls.musicSlider = Slider(card, "MusicVolume", "Music volume", -ColumnX, -65, music: true);
        controls.effectsSlider = Slider(card, "EffectsVolume", "Effects volume", -ColumnX, -215, music: false);

        HudParts.Words(card, "ScreenTitle", "Window", ColumnX, 250, RowWidth, 50, 40, Palette.CaramelText);
        controls.fullscreenSwitch = Switch(card, "FullscreenSwitch", null, "Fullscreen  (F11)", ColumnX, 180, controls.ToggleFullscreen, null);
        controls.pauseOnFocusLossSwitch = Switch(card, "PauseSwitch", null, "Pause when I\nleave the window", ColumnX, 65, controls.TogglePauseOnFocusLoss, null);
        controls.keyHintsSwitch = Switch(card, "KeyHintsSwitch", null, "Show key hints", ColumnX, -50, controls.ToggleKeyHints, null);
        // Two pages side by side under the window's switches.
        const float pageWidth = (RowWidth - 16) / 2f, pageX = (RowWidth - pageWidth) / 2f;
        // pageWidth is (540 - 16) / 2 = 262 and pageX is (540 - 262) / 2 = 139, so the pair fills
        // the column from 25 to 565 with a gap of 16.
        var controlsButton = HudParts.PillButton(ui, card, "Controls", "ButtonBlue", ColumnX - pageX, -175, pageWidth, 100, menu.OpenControls, "Controls", "IconSettings", 36);
        var assistsButton = HudParts.PillButton(ui, card, "Assists", "ButtonBlue", ColumnX + pageX, -175, pageWidth, 100, menu.OpenAssists, "Assists", "IconAssists", 36);

        var done = HudParts.PillButton(ui, card, "Done", "ButtonMint", 0, -355, 360, 116, menu.OnSettingsCloseButtonClicked, "Done", "IconPlay", 54);
        UiKit.FocusFirst(done);
        // Names the button below the slider explicitly; it can be set only now that Done exists.
        controls.effectsSlider.below = done.GetComponent<Button>();
        // The two page buttons sit off the switches' line and beside Done rather than over it.
        var steer = controlsButton.AddComponent<FocusSteer>();
        // These lookups work because Switch and Slider put the Button on the same object as the
        // component they return.
        steer.up = controls.keyHintsSwitch.Owner.GetComponent<Button>();
        steer.left = controls.effectsSlider.Owner.GetComponent<Button>();
        steer.down = done.GetComponent<Button>();
        // Only the way down is set for this button; its other directions get no override here.
        assistsButton.AddComponent<FocusSteer>().down = steer.down;
        KeyCapBuilder.Add(done, Key.Enter);
        var close = ui.ButtonAt(card, "CloseSettings", "RoundPink", Width / 2f - 78, Height / 2f - 74, 104, 104, menu.OnSettingsCloseButtonClicked, icon: "IconClose");
        KeyCapBuilder.Add(close, Key.Escape, clicks: false, spot: KeyCapBuilder.Spot.Left);
        menu.settingsPanel = panel;
    }

    private static SceneObject Row(SceneObject card, string name, float x, float y, float h = RowHeight)
    {
        var row = UiKit.Panel(card, name, RowWidth, h, RowTint, blocks: false, x: x, y: y);
        // Slider's focus panel is rounded to match this corner, so change the two together.
        row.GetComponent<Image>()!.cornerRadius = 30;
        return row;
    }

    /// <summary>A row with an optional icon, a label and the switch at its right; the switch is the button.</summary>
    private Image Switch(SceneObject card, string name, string? icon, string label, float x, float y, Action toggle, Sprite? picture)
    {
        var row = Row(card, name + "Row", x, y);
        // The label's left edge, -246 from the row's centre. An icon moves it 84 to the right, to
        // -162, past the badge that ends at -176.
        float textX = -RowWidth / 2f + 24;
        if (icon != null)
        {
            var badge = ui.ImageAt(row, "Badge", "RoundBlue", -RowWidth / 2f + 56, 2, 76, 76);
            ui.ImageAt(badge, "Icon", icon, 0, 3, 46, 46);
            textX += 84;
        }
        // Half the width of 300 turns the left edge into a centre. A label of two lines gets the
        // smaller size so that both fit the row.
        HudParts.Words(row, "Label", label, textX + 150, 0, 300, RowHeight - 10, label.Contains('\n') ? 30 : 36, align: TextAlign.Left);
        // With no picture given, the switch starts as on, whatever the setting is.
        var sw = ui.ImageAt(row, name, picture?.Name ?? "SwitchOn", RowWidth / 2f - 100, 0, 160, 84, raycast: true);
        sw.AddComponent<Button>().AddListener(toggle);
        return sw.GetComponent<Image>()!;
    }

    /// <summary>
    /// A titled slider: track, fill, knob and percentage; a click or drag on the track sets it and
    /// gives it the focus.
    /// </summary>
    private VolumeSlider Slider(SceneObject card, string name, string title, float x, float y, bool music)
    {
        // The focus ring lies under the row, so only its rim shows.
        var focus = UiKit.Panel(card, name + "Focus", RowWidth + 16, 146, Palette.StrawberryPink, blocks: false, x: x, y: y, active: false);
        // The panel is 16 larger than the row each way, which leaves a rim of 8; 30 + 8 = 38 keeps
        // the rim even round the corners.
        focus.GetComponent<Image>()!.cornerRadius = 38;
        var row = Row(card, name + "Row", x, y, 130);
        // Replaces Row's tint, which at 0.16 alpha would let the pink focus panel show through the
        // whole row.
        row.GetComponent<Image>()!.color = Palette.WarmWhite;
        HudParts.Words(row, "Title", title, -40, 34, RowWidth - 150, 44, 34, align: TextAlign.Left);
        var value = UiKit.TextAt(row, "Value", "100%", RowWidth / 2f - 70, 34, 120, 50, 38, Palette.StrawberryPink);

        const float trackWidth = 440;
        var track = ui.ImageAt(row, name, "LoadingBarFrame", 0, -26, trackWidth, 40, raycast: true);
        // 12 narrower than the track, so 6 of the frame shows at either end.
        var fillImage = ui.ImageAt(track, "Fill", "LoadingBarFill", 0, 0, trackWidth - 12, 28).GetComponent<Image>()!;
        fillImage.fillMethod = FillMethod.Horizontal;
        var knob = ui.ImageAt(track, "Knob", "SliderKnob", 0, 0, 70, 70);

        var slider = track.AddComponent<VolumeSlider>();
        slider.music = music;
        slider.fill = fillImage;
        slider.knob = knob;
        slider.valueText = value;
        slider.focusMark = focus;
        var button = track.AddComponent<Button>();
        // Keeps the track at full size while it is pressed or dragged.
        button.pressedScale = 1f;
        // A plain click runs both listeners: one sets the volume from where the pointer is, the
        // other takes the focus.
        button.AddListener(slider.SetFromCurrentPointer);
        button.AddListener(slider.TakeFocus);
        var drag = track.AddComponent<DragEvents>();
        drag.onBeginDrag = point =>
        {
            // A drag takes the focus once, at its start, and sets the volume from that first
            // point; later points only set the volume.
            slider.TakeFocus();
            slider.SetFromPointer(point);
        };
        drag.onDrag = slider.SetFromPointer;
        return slider;
    }
}
