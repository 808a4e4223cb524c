using ScoopShop.Audio;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Game.State;

namespace ScoopShop.Menus;

/// <summary>
/// The settings this machine keeps, on the settings panel beside the sound and music switches:
/// the two volume sliders, fullscreen, pausing when the window loses focus, and the key hints.
/// Their pictures show the kept values whenever the panel opens.
/// </summary>
public sealed class SettingsControls : Component
{
    public VolumeSlider? musicSlider, effectsSlider;
    public Image? fullscreenSwitch, pauseOnFocusLossSwitch, keyHintsSwitch;
    public Sprite? onState, offState;

    private PlayerSettings Settings => PlayerSettings.For(Runtime);

    protected override void OnEnable()
    {
        Settings.Changed += OnSettingChanged;
        ShowSwitches();
    }

    protected override void OnDisable() => Settings.Changed -= OnSettingChanged;

    public void ToggleFullscreen() => Toggle(() => Settings.Fullscreen = !Settings.Fullscreen);
    public void TogglePauseOnFocusLoss() => Toggle(() => Settings.PauseOnFocusLoss = !Settings.PauseOnFocusLoss);
    public void ToggleKeyHints() => Toggle(() => Settings.KeyHints = !Settings.KeyHints);

    private void Toggle(Action change)
    {
        change();
        SoundManager.Instance.PlayButtonClickSound();
    }

    // Fullscreen also changes with F11, so the switch follows the setting rather than its presses.
    private void OnSettingChanged(string key) => ShowSwitches();

    private void ShowSwitches()
    {
        var s = Settings;
        Show(fullscreenSwitch, s.Fullscreen);
        Show(pauseOnFocusLossSwitch, s.PauseOnFocusLoss);
        Show(keyHintsSwitch, s.KeyHints);
    }

    private void Show(Image? image, bool on)
    {
        if (image != null) image.sprite = on ? onState : offState;
    }
}
