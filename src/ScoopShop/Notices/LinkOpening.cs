using ScoopShop.Engine.Hosting;

namespace ScoopShop.Notices;

/// <summary>
/// Opens a link for the player, and when the browser does not answer, puts the address on the
/// clipboard and says so, so a click is never met with nothing.
/// </summary>
public static class LinkOpening
{
    public const string FailedTitle = "Couldn't open your browser";
    public const string OnClipboard = "The address is on your clipboard:\npaste it into your browser to visit the page.";
    public const string TypeIt = "To visit the page, type this into your browser:\n";

    /// <summary>Opens the address; false when it did not open, after the note is shown.</summary>
    public static bool Open(Runtime runtime, string url)
    {
        var platform = runtime.Platform;
        if (platform.Links.Open(url)) return true;
        bool copied = platform.Clipboard.SetText(url);
        Notice.Of(runtime)?.Show(FailedTitle, copied ? OnClipboard : TypeIt + Broken(url), Notice.ReadingSeconds);
        return false;
    }

    /// <summary>A long address in lines of about a note's width, broken before a / ? or &amp;, so it stays big enough to read.</summary>
    public static string Broken(string url, int lineLength = 42)
    {
        var lines = new System.Text.StringBuilder();
        int start = 0;
        while (url.Length - start > lineLength)
        {
            int cut = url.LastIndexOfAny(['/', '?', '&'], start + lineLength, lineLength);
            if (cut <= start) cut = start + lineLength;
            lines.Append(url, start, cut - start).Append('\n');
            start = cut;
        }
        return lines.Append(url, start, url.Length - start).ToString();
    }
}
