using ScoopShop.Audio;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Game.State;

namespace ScoopShop.Menus;

/// <summary>
/// The assists and the other settings that help a player: patient customers, reduced motion and
/// sound captions as switches beside the game speed. The settings' page has them all; the pause
/// menu's small card only the two that change how the level plays (its switches left null).
/// The pictures follow the kept settings whenever it shows.
/// </summary>
public sealed class AssistsPage : Component
{
    public Image? patientSwitch, reducedMotionSwitch, captionsSwitch;
    public Sprite? onState, offState;

    private PlayerSettings Settings => PlayerSettings.For(Runtime);

    public bool Showing => Owner.ActiveInHierarchy;

    public void Open()
    {
        Owner.SetActive(true);
        SoundManager.Instance.PlayButtonClickSound();
    }

    public void Close()
    {
        Owner.SetActive(false);
        SoundManager.Instance.PlayButtonClickSound();
    }

    protected override void OnEnable()
    {
        Settings.Changed += OnSettingChanged;
        ShowSwitches();
    }

    protected override void OnDisable() => Settings.Changed -= OnSettingChanged;

    public void TogglePatient() => Toggle(() => Settings.PatientCustomers = !Settings.PatientCustomers);
    public void ToggleReducedMotion() => Toggle(() => Settings.ReducedMotion = !Settings.ReducedMotion);
    public void ToggleCaptions() => Toggle(() => Settings.SoundCaptions = !Settings.SoundCaptions);

    private static void Toggle(Action change)
    {
        change();
        SoundManager.Instance.PlayButtonClickSound();
    }

    private void OnSettingChanged(string key) => ShowSwitches();

    private void ShowSwitches()
    {
        var s = Settings;
        Show(patientSwitch, s.PatientCustomers);
        Show(reducedMotionSwitch, s.ReducedMotion);
        Show(captionsSwitch, s.SoundCaptions);
    }

    private void Show(Image? image, bool on)
    {
        if (image != null) image.sprite = on ? onState : offState;
    }
}
