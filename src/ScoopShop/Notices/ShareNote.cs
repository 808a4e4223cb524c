using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Services;

namespace ScoopShop.Notices;

/// <summary>
/// What the player is told after a share: on a desktop the text goes to the clipboard and the
/// picture's folder opens, and either may not happen, so the note says where both are.
/// </summary>
public static class ShareNote
{
    public const string ReadyTitle = "Your picture is ready to share";
    public const string FolderFailedTitle = "Couldn't open the picture's folder";
    public const string TextCopied = "The share text is on your clipboard.";
    public const string TextNotCopied = "Couldn't copy the share text.";

    public static void Show(Runtime runtime, ShareOutcome outcome, string picture, bool hadText)
    {
        var folder = PlayerPath.Shorten(Path.GetDirectoryName(picture) ?? picture);
        var where = (outcome.FilesShown ? "It is in " : "Your picture is in ") + folder;
        var detail = hadText ? where + "\n" + (outcome.TextCopied ? TextCopied : TextNotCopied) : where;
        Notice.Of(runtime)?.Show(outcome.FilesShown ? ReadyTitle : FolderFailedTitle, detail, Notice.ReadingSeconds);
    }
}
