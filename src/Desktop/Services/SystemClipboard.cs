/*
 * SetText tries the window's clipboard, then the program ClipboardCommand picks for this system,
 * and stops at the first route that works. The program gets the text as input, separate from its
 * arguments. Failures come back as false with a warning; the one about a missing program is given
 * once per instance, the others each time.
 */
using System.Diagnostics;
using System.Text;
using ScoopShop.Engine.Services;

namespace ScoopShop.Desktop.Services;

/// <summary>
/// The desktop's clipboard: the window's own first, read back to be sure it took the text, then a
/// clipboard program (clip, pbcopy, wl-copy, xclip, xsel). Never throws.
/// </summary>
public sealed class SystemClipboard : IClipboard
{
    private readonly Log log;
    private readonly Action<string>? windowSet;
    private readonly Func<string?>? windowGet;
    private readonly Func<ProcessStartInfo, string, string?> startWithInput;
    private readonly Func<string, string?> findTool;
    private bool noToolReported;

    /// <param name="windowSet">The window's own clipboard, tried before any helper program.</param>
    /// <param name="windowGet">Reads the window's clipboard back; a text that did not arrive counts as not copied.</param>
    public SystemClipboard(Log log, Action<string>? windowSet = null, Func<string?>? windowGet = null)
        : this(log, windowSet, windowGet, SystemOpener.TryStartWithInput, ExecutableSearch.Find) { }

    internal SystemClipboard(Log log, Action<string>? windowSet, Func<string?>? windowGet,
        Func<ProcessStartInfo, string, string?> startWithInput, Func<string, string?> findTool)
    {
        this.log = log;
        this.windowSet = windowSet;
        this.windowGet = windowGet;
        this.startWithInput = startWithInput;
        this.findTool = findTool;
    }

    public bool SetText(string text)
    {
        if (TryWindow(text)) return true;
        var command = ClipboardCommand();
        if (command == null)
        {
            if (!noToolReported) log.Warning("Clipboard: no clipboard program found (install xclip, xsel or wl-clipboard); the text was not copied");
            noToolReported = true;
            return false;
        }
        var error = startWithInput(command, text);
        if (error != null)
        {
            log.Warning($"Clipboard: could not copy the text ({error})");
            return false;
        }
        return true;
    }

    private bool TryWindow(string text)
    {
        if (windowSet == null) return false;
        try
        {
            windowSet(text);
            // Without a reader, a set that does not throw counts as success. With one, the text
            // must come back exactly equal, so even a changed line ending leads on to the program.
            if (windowGet == null || windowGet() == text) return true;
            log.Warning("Clipboard: the window clipboard did not take the text; trying a clipboard program");
        }
        catch (Exception e)
        {
            log.Warning($"Clipboard: the window clipboard failed ({e.Message}); trying a clipboard program");
        }
        return false;
    }

    private ProcessStartInfo? ClipboardCommand()
    {
        if (OperatingSystem.IsWindows()) return Command(findTool("clip"), Encoding.Unicode);
        if (OperatingSystem.IsMacOS()) return Command(findTool("pbcopy"), null);
        // The order matters: a Wayland session prefers wl-copy and falls back to xclip, then xsel.
        // Elsewhere wl-copy comes last, so with WAYLAND_DISPLAY unset and only wl-copy installed,
        // the final test finds it.
        bool wayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        if (wayland && findTool("wl-copy") is { } wl) return Command(wl, null);
        // xclip and xsel use the primary selection (middle-click paste) by default, so the
        // arguments name the clipboard that ordinary paste reads.
        if (findTool("xclip") is { } xclip) return Command(xclip, null, "-selection", "clipboard");
        if (findTool("xsel") is { } xsel) return Command(xsel, null, "--clipboard", "--input");
        if (!wayland && findTool("wl-copy") is { } wlAnyway) return Command(wlAnyway, null);
        return null;
    }

    /// <summary>
    /// A null program gives a null command, which lets the Windows and macOS branches pass
    /// findTool's result straight in and SetText treat it as no tool found. Without an encoding the
    /// input is UTF-8 with no byte order mark.
    /// </summary>
    private static ProcessStartInfo? Command(string? program, Encoding? encoding, params string[] args)
    {
        if (program == null) return null;
        var psi = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
            StandardInputEncoding = encoding ?? new UTF8Encoding(encoderShouldEmitUTF8Identifier: false),
        };
        foreach (var a in args) psi.ArgumentList.Add(a);
        return psi;
    }
}
