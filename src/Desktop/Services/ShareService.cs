/*
 * Share runs two independent steps, the clipboard first and the folder second, and each returns a
 * fragment for one closing debug line. Expected failures are logged inside the step and turned
 * into a fragment, so a failed copy does not keep the folder from opening; the catch in Share
 * takes whatever is left. Starting programs and finding tools go through delegates given to the
 * constructor, so the flow can run without touching the desktop.
 */
using System.Diagnostics;
using System.Text;
using ScoopShop.Engine.Services;

namespace ScoopShop.Desktop.Services;

/// <summary>
/// Sharing on a desktop: the text goes to the clipboard and the folder holding the first file
/// opens in the file manager, so the player can attach it wherever they like. Never throws.
/// </summary>
public sealed class ShareService : IShareService
{
    private readonly Log log;
    private readonly Action<string>? setClipboard;
    private readonly Func<ProcessStartInfo, string?> start;
    private readonly Func<ProcessStartInfo, string, string?> startWithInput;
    private readonly Func<string, string?> findTool;
    /// <summary>
    /// Limits the missing-tool warning to one per instance; the debug line still mentions it on
    /// each share.
    /// </summary>
    private bool noToolReported;

    /// <param name="setClipboard">The window's own clipboard, tried before any helper program.</param>
    public ShareService(Log log, Action<string>? setClipboard = null)
        : this(log, setClipboard, SystemOpener.TryStart, SystemOpener.TryStartWithInput, ExecutableSearch.Find) { }

    /// <summary>
    /// Both start delegates return null on success and an error text otherwise; findTool returns
    /// the program's path or null.
    /// </summary>
    internal ShareService(Log log, Action<string>? setClipboard, Func<ProcessStartInfo, string?> start,
        Func<ProcessStartInfo, string, string?> startWithInput, Func<string, string?> findTool)
    {
        this.log = log;
        this.setClipboard = setClipboard;
        this.start = start;
        this.startWithInput = startWithInput;
        this.findTool = findTool;
    }

    public void Share(string text, IReadOnlyList<string> files, string? mimeType = null)
    {
        try
        {
            var done = new StringBuilder("Share:");
            if (!string.IsNullOrEmpty(text)) done.Append(CopyToClipboard(text));
            // The pattern also covers a null list.
            if (files is { Count: > 0 }) done.Append(ShowFolderOf(files[0]));
            log.Debug(done.ToString());
        }
        catch (Exception e)
        {
            log.Error($"Share: failed ({e.GetType().Name}: {e.Message})");
        }
    }

    private string CopyToClipboard(string text)
    {
        if (setClipboard != null)
        {
            try
            {
                setClipboard(text);
                // Returning here skips the helper programs; only an exception from the window
                // clipboard leads on to them.
                return $" copied {text.Length} characters to the clipboard;";
            }
            catch (Exception e)
            {
                log.Warning($"Share: the window clipboard failed ({e.Message}); trying a clipboard program");
            }
        }
        var command = ClipboardCommand();
        if (command == null)
        {
            if (!noToolReported) log.Warning("Share: no clipboard program found (install xclip, xsel or wl-clipboard); the text was not copied");
            noToolReported = true;
            return " text not copied (no clipboard program);";
        }
        // The text travels over standard input, so it needs no quoting and is not bound by the
        // length limit of a command line.
        var error = startWithInput(command, text);
        if (error != null)
        {
            log.Warning($"Share: could not copy the text ({error})");
            return " text not copied;";
        }
        return $" copied {text.Length} characters to the clipboard with {Path.GetFileName(command.FileName)};";
    }

    private ProcessStartInfo? ClipboardCommand()
    {
        if (OperatingSystem.IsWindows()) return Command(findTool("clip"), Encoding.Unicode);
        if (OperatingSystem.IsMacOS()) return Command(findTool("pbcopy"), null);
        // Under Wayland the order is wl-copy, xclip, xsel; otherwise wl-copy moves to the end as a
        // last resort.
        bool wayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        if (wayland && findTool("wl-copy") is { } wl) return Command(wl, null);
        // Without these arguments xclip and xsel fill the primary selection, which is pasted with
        // the middle button, not the clipboard.
        if (findTool("xclip") is { } xclip) return Command(xclip, null, "-selection", "clipboard");
        if (findTool("xsel") is { } xsel) return Command(xsel, null, "--clipboard", "--input");
        if (!wayland && findTool("wl-copy") is { } wlAnyway) return Command(wlAnyway, null);
        return null;
    }

    private static ProcessStartInfo? Command(string? program, Encoding? encoding, params string[] args)
    {
        // Passing null through lets ClipboardCommand hand over a findTool result unchecked.
        if (program == null) return null;
        // Redirecting standard input requires UseShellExecute to be false. The redirection is not
        // switched on here, so the starter must do it: Process.Start refuses a
        // StandardInputEncoding without it. The default encoding omits the byte order mark, which
        // could otherwise end up in the pasted text.
        var psi = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
            StandardInputEncoding = encoding ?? new UTF8Encoding(encoderShouldEmitUTF8Identifier: false),
        };
        foreach (var a in args) psi.ArgumentList.Add(a);
        return psi;
    }

    private string ShowFolderOf(string file)
    {
        if (string.IsNullOrWhiteSpace(file)) return " no file to show;";
        string? folder;
        // A relative name such as "shot.png" resolves to the current directory. A root path has no
        // parent and gives null, which the next check handles.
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
        // An unknown file manager becomes an error text like a failed start, so both share one
        // warning.
        var error = command == null ? "no file manager is known on this system" : start(command);
        if (error != null)
        {
            log.Warning($"Share: could not show {folder} ({error})");
            return " no folder shown;";
        }
        return $" showed {folder} in the file manager;";
    }
}
