using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Game.Level;
using ScoopShop.Game.State;

namespace ScoopShop.Game.Hud;

/// <summary>
/// The last seconds seen as well as heard: from ten seconds left until the clock stops, a red glow
/// behind the clock pulses twice a second (well under three flashes a second), so the warning
/// buzzer always sounds while it shows. It runs on game time, so a pause holds it.
/// </summary>
public sealed class ClockWarning : Component
{
    public const int FromSeconds = 10;
    public const float PulsesPerSecond = 2f;
    private const float BrightAlpha = 0.95f, DimAlpha = 0.3f;

    public LevelManager? level;
    public Image? glow;

    private float phase;

    /// <summary>Whether the glow is up now.</summary>
    public bool Warning => glow != null && glow.Owner.ActiveSelf;

    protected override void Update() => Refresh(Runtime.Clock.DeltaTime);

    /// <summary>Brings the glow up to the clock's count at once, as the count changes, so the buzzer never sounds before it shows.</summary>
    public void Refresh() => Refresh(0f);

    private void Refresh(float delta)
    {
        if (glow == null || level == null) return;
        bool on = level.timer is > 0 and <= FromSeconds && !level.HasEnded
                  && GameManager.Instance.gameMode != GameManager.Championship;
        if (glow.Owner.ActiveSelf != on) glow.Owner.SetActive(on);
        if (!on)
        {
            phase = 0f;
            return;
        }
        phase = (phase + delta * PulsesPerSecond) % 1f;
        float alpha = phase < 0.5f ? BrightAlpha : DimAlpha;
        // Only a change is written, so the still halves of a pulse leave the picture alone.
        if (glow.color.A != alpha) glow.color = glow.color.WithAlpha(alpha);
    }
}
