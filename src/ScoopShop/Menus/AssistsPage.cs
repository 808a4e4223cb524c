using ScoopShop.Audio;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Game.State;

namespace ScoopShop.Menus;

/// <summary>
/// The assists and the other settings that help a player: patient customers, reduced motion,
/// sound captions, large text and the easy-read font as switches beside the game speed. The
/// settings' page has them all; the pause menu's small card only the two that change how the level
/// plays (its switches left null). The pictures follow the kept settings whenever it shows; the
/// font's row shows only where that font is installed, and the rows shown share the page evenly.
/// </summary>
public sealed class AssistsPage : Component
{
    public Image? patientSwitch, reducedMotionSwitch, captionsSwitch, largeTextSwitch, readingFontSwitch;
    public Sprite? onState, offState;
    /// <summary>The rows top to bottom, and the middles of the first and last when they fill the page.</summary>
    public SceneObject[]? rows;
    public float rowsTop, rowsBottom;

    /// <summary>Whether the easy-read font can be drawn here, so its row is offered.</summary>
    public bool ReadingFontOffered { get; set; } = TextFonts.DyslexicInstalled;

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
        LayOutRows();
        ShowSwitches();
    }

    /// <summary>Hides the font's row where the font is missing and spreads the others from the first place to the last.</summary>
    public void LayOutRows()
    {
        if (rows == null) return;
        if (readingFontSwitch != null) readingFontSwitch.Owner.Parent!.SetActive(ReadingFontOffered);
        int shown = 0;
        foreach (var row in rows)
            if (row.ActiveSelf) shown++;
        float step = shown > 1 ? (rowsTop - rowsBottom) / (shown - 1) : 0;
        int at = 0;
        foreach (var row in rows)
            if (row.ActiveSelf) row.LocalPosition = row.LocalPosition with { Y = rowsTop - step * at++ };
    }

    protected override void OnDisable() => Settings.Changed -= OnSettingChanged;

    public void TogglePatient() => Toggle(() => Settings.PatientCustomers = !Settings.PatientCustomers);
    public void ToggleReducedMotion() => Toggle(() => Settings.ReducedMotion = !Settings.ReducedMotion);
    public void ToggleCaptions() => Toggle(() => Settings.SoundCaptions = !Settings.SoundCaptions);
    public void ToggleLargeText() => Toggle(() => Settings.LargeText = !Settings.LargeText);
    public void ToggleReadingFont() => Toggle(() =>
        Settings.TextFont = Settings.TextFont == PlayerSettings.DyslexicFont ? PlayerSettings.DefaultFont : PlayerSettings.DyslexicFont);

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
        Show(largeTextSwitch, s.LargeText);
        Show(readingFontSwitch, s.TextFont == PlayerSettings.DyslexicFont);
    }

    private void Show(Image? image, bool on)
    {
        if (image != null) image.sprite = on ? onState : offState;
    }
}
