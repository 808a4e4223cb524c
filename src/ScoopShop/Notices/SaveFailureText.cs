using ScoopShop.Engine.Storage;

namespace ScoopShop.Notices;

/// <summary>
/// What the player is told, once a run, when progress or settings could not be saved: the game
/// itself goes on, but the player should know before quitting.
/// </summary>
public static class SaveFailureText
{
    public const double ShowSeconds = 6.0;
    public const string DiskFullReason = "the disk is full";
    public const string ReadOnlyReason = "the save folder cannot be written to";
    public const string OtherReason = "the save file could not be written";
    public const string Hint = "The game goes on; saving will be tried again.";

    /// <summary>The note's title for a store whose file could not be written.</summary>
    public static string For(PreferenceStore store, Exception error)
    {
        var what = store.FileNameInFolder == PreferenceStore.SettingsFileName ? "Settings" : "Progress";
        var why = DiskFull.Is(error) ? DiskFullReason : error is UnauthorizedAccessException ? ReadOnlyReason : OtherReason;
        return $"{what} could not be saved: {why}";
    }
}
