using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Storage;
using ScoopShop.Engine.UI;

namespace ScoopShop.Menus;

/// <summary>
/// The note that progress or settings could not be saved: shown over every screen for a few
/// seconds of real time, so the player knows before quitting; the game itself goes on.
/// </summary>
public sealed class SaveFailureNote : Component
{
    public const double ShowSeconds = 6.0;
    public const string DiskFullReason = "the disk is full";
    public const string ReadOnlyReason = "the save folder cannot be written to";
    public const string OtherReason = "the save file could not be written";

    public Text? message;
    private double hideAt;

    /// <summary>What the player is told when the store's file could not be written.</summary>
    public static string TextFor(PreferenceStore store, Exception error)
    {
        var what = store.FileNameInFolder == PreferenceStore.SettingsFileName ? "Settings" : "Progress";
        var why = DiskFull.Is(error) ? DiskFullReason : error is UnauthorizedAccessException ? ReadOnlyReason : OtherReason;
        return $"{what} could not be saved: {why}";
    }

    public void Show(string text)
    {
        if (message != null) message.text = text;
        Owner.SetActive(true);
        hideAt = Runtime.Clock.UnscaledTime + ShowSeconds;
    }

    protected override void Update()
    {
        if (Runtime.Clock.UnscaledTime >= hideAt) Owner.SetActive(false);
    }
}
