using System.Diagnostics;
using ScoopShop.Engine.Services;

namespace ScoopShop.Desktop.Services;

/// <summary>Opens http and https links in the desktop's browser; anything else is refused.</summary>
public sealed class LinkOpener : ILinkOpener
{
    private readonly Log log;
    private readonly Func<ProcessStartInfo, string?> start;

    public LinkOpener(Log log) : this(log, SystemOpener.TryStart) { }

    internal LinkOpener(Log log, Func<ProcessStartInfo, string?> start)
    {
        this.log = log;
        this.start = start;
    }

    public bool Open(string url)
    {
        if (!LinkPolicy.IsWebLink(url))
        {
            log.Warning($"Links: refused to open \"{Shorten(url)}\": only http and https links are opened");
            return false;
        }
        // The normalised form escapes spaces and the like, so the opener sees one well-formed address.
        var target = new Uri(url).AbsoluteUri;
        var command = SystemOpener.OpenCommand(target);
        if (command == null)
        {
            log.Error($"Links: this system has no known way to open {target}");
            return false;
        }
        var error = start(command);
        if (error != null)
        {
            log.Error($"Links: could not open {target} ({error})");
            return false;
        }
        log.Debug($"Links: opened {target}");
        return true;
    }

    private static string Shorten(string? s) => s == null ? "" : s.Length <= 120 ? s : s[..120] + "…";
}
