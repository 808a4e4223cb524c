/*
 * Share runs two steps in turn, the clipboard and then the folder; each helper returns a fragment
 * of one debug line and sets an out flag. A step that reports failure through its flag does not
 * stop the next one, whereas an exception ends the sequence and is logged. The start delegate
 * returns null on success and an error text otherwise.
 */
using System.Diagnostics;
using System.Text;
using ScoopShop.Engine.Services;

namespace ScoopShop.Desktop.Services;

/// <summary>
/// Sharing on a desktop: the text goes to the clipboard and the folder holding the first file
/// opens in the file manager, so the player can attach it wherever they like. Says what went
/// through; never throws.
/// </summary>
public sealed class ShareService : IShareService
{
    private readonly Log log;
    private readonly IClipboard clipboard;
    private readonly Func<ProcessStartInfo, string?> start;

    public ShareService(Log log, IClipboard clipboard) : this(log, clipboard, SystemOpener.TryStart) { }

    internal ShareService(Log log, IClipboard clipboard, Func<ProcessStartInfo, string?> start)
    {
        this.log = log;
        this.clipboard = clipboard;
        this.start = start;
    }

    public ShareOutcome Share(string text, IReadOnlyList<string> files, string? mimeType = null)
    {
        // Set through out as each step goes, so if opening the folder throws after a good copy,
        // the outcome is still copied = true, shown = false.
        bool copied = false, shown = false;
        try
        {
            var done = new StringBuilder("Share:");
            if (!string.IsNullOrEmpty(text)) done.Append(CopyToClipboard(text, out copied));
            if (files is { Count: > 0 }) done.Append(ShowFolderOf(files[0], out shown));
            log.Debug(done.ToString());
        }
        catch (Exception e)
        {
            log.Error($"Share: failed ({e.GetType().Name}: {e.Message})");
        }
        return new ShareOutcome(copied, shown);
    }

    private string CopyToClipboard(string text, out bool copied)
    {
        copied = clipboard.SetText(text);
        return copied ? $" copied {text.Length} characters to the clipboard;" : " text not copied;";
    }

    private string ShowFolderOf(string file, out bool shown)
    {
        shown = false;
        if (string.IsNullOrWhiteSpace(file)) return " no file to show;";
        string? folder;
        // A relative path is resolved against the current directory first. GetDirectoryName gives
        // null for a root such as "/", hence the null test below; only the folder has to exist,
        // the file itself is not checked.
        try { folder = Path.GetDirectoryName(Path.GetFullPath(file)); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            log.Warning($"Share: {file} is not a usable path ({e.Message})");
            return " no folder shown;";
        }
        if (folder == null || !Directory.Exists(folder))
        {
            log.Warning($"Share: the folder of {file} does not exist");
            return " no folder shown;";
        }
        var command = SystemOpener.OpenCommand(folder);
        // A missing command becomes an error text too, so both failures share one branch.
        var error = command == null ? "no file manager is known on this system" : start(command);
        if (error != null)
        {
            log.Warning($"Share: could not show {folder} ({error})");
            return " no folder shown;";
        }
        shown = true;
        return $" showed {folder} in the file manager;";
    }
}
