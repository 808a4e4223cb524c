using ScoopShop.Audio;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Input;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Game.State;

namespace ScoopShop.Menus;

/// <summary>
/// The settings this machine keeps, on the settings panel beside the sound and music switches:
/// the two volume sliders, fullscreen, pausing when the window loses focus, and the key hints.
/// Their pictures show the kept values whenever the panel opens. Up and Down, or a click on a
/// slider, move the arrow keys' focus between the sliders; Left and Right move the focused one.
/// </summary>
public sealed class SettingsControls : Component
{
    public VolumeSlider? musicSlider, effectsSlider;
    public Image? fullscreenSwitch, pauseOnFocusLossSwitch, keyHintsSwitch;
    public Sprite? onState, offState;

    private VolumeSlider? focused;

    private PlayerSettings Settings => PlayerSettings.For(Runtime);

    protected override void OnEnable()
    {
        Settings.Changed += OnSettingChanged;
        Focus(musicSlider);
        ShowSwitches();
    }

    protected override void OnDisable() => Settings.Changed -= OnSettingChanged;

    protected override void Update()
    {
        var input = Runtime.Input;
        if (input.KeyReleased(Key.Up)) Focus(musicSlider);
        if (input.KeyReleased(Key.Down)) Focus(effectsSlider);
        if (input.KeyReleased(Key.Left)) focused?.Step(-1);
        if (input.KeyReleased(Key.Right)) focused?.Step(1);
    }

    public void Focus(VolumeSlider? slider)
    {
        focused = slider;
        musicSlider?.SetFocused(slider == musicSlider);
        effectsSlider?.SetFocused(slider == effectsSlider);
    }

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
