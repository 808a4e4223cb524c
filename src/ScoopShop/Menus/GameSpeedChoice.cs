using ScoopShop.Audio;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Game.State;

namespace ScoopShop.Menus;

/// <summary>
/// The game speed of the assists, shown as its percentage. A click (or confirm) goes to the next
/// slower speed and from the slowest back to full; left and right step it slower and faster while
/// it has the focus. It writes the player's setting and follows it.
/// </summary>
public sealed class GameSpeedChoice : Component, IFocusHandler
{
    public Text? valueText;

    private static readonly string[] Labels = BuildLabels();
    private PlayerSettings Settings => PlayerSettings.For(Runtime);

    protected override void OnEnable()
    {
        Settings.Changed += OnSettingChanged;
        Show();
    }

    protected override void OnDisable() => Settings.Changed -= OnSettingChanged;

    /// <summary>The next slower speed, wrapping to full speed.</summary>
    public void Cycle()
    {
        var speeds = PlayerSettings.GameSpeeds;
        Set(speeds[(Index() + 1) % speeds.Count]);
    }

    /// <summary>Steps towards full speed (positive) or slower (negative), stopping at the ends.</summary>
    public void Step(int faster)
    {
        var speeds = PlayerSettings.GameSpeeds;
        int to = Math.Clamp(Index() - Math.Sign(faster), 0, speeds.Count - 1);
        if (to != Index()) Set(speeds[to]);
    }

    public bool FocusMove(int dx, int dy)
    {
        if (dx == 0) return false;
        Step(dx);
        return true;
    }

    // Confirm clicks, and the click cycles.
    public bool FocusConfirm() => false;

    public void FocusShown(bool shown) { }

    private void Set(int percent)
    {
        Settings.GameSpeedPercent = percent;
        SoundManager.Instance.PlayButtonClickSound();
    }

    private int Index()
    {
        int current = Settings.GameSpeedPercent;
        var speeds = PlayerSettings.GameSpeeds;
        for (int i = 0; i < speeds.Count; i++)
            if (speeds[i] == current) return i;
        return 0;
    }

    private void OnSettingChanged(string key)
    {
        if (key == PlayerSettings.GameSpeedKey) Show();
    }

    private void Show()
    {
        if (valueText != null) valueText.text = Labels[Index()];
    }

    private static string[] BuildLabels()
    {
        var speeds = PlayerSettings.GameSpeeds;
        var labels = new string[speeds.Count];
        for (int i = 0; i < labels.Length; i++) labels[i] = speeds[i].ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
        return labels;
    }
}
