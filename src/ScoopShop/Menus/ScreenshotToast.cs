using ScoopShop.Audio;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;

namespace ScoopShop.Menus;

/// <summary>
/// The note that a screenshot was saved: shown over every screen for two seconds of real time
/// (a paused level stops game time, not this), with the camera's click.
/// </summary>
public sealed class ScreenshotToast : Component
{
    public const double ShowSeconds = 2.0;

    public Text? fileName;
    private double hideAt;

    public void Show(string savedAs)
    {
        if (fileName != null) fileName.text = savedAs;
        Owner.SetActive(true);
        hideAt = Runtime.Clock.UnscaledTime + ShowSeconds;
        SoundManager.Instance.PlayCameraSound();
    }

    /// <summary>Out of the way at once, so the next picture does not show the last one's note.</summary>
    public void Hide() => Owner.SetActive(false);

    protected override void Update()
    {
        if (Runtime.Clock.UnscaledTime >= hideAt) Owner.SetActive(false);
    }
}
