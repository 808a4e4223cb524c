using ScoopShop.Engine.Services;

namespace ScoopShop.Engine.Hosting.Headless;

/// <summary>Records the links the game asked to open; opens nothing.</summary>
public sealed class RecordingLinks : ILinkOpener
{
    public List<string> Opened { get; } = new();

    /// <summary>Answers as a machine without a browser does: every link fails and none is recorded.</summary>
    public bool NoBrowser { get; set; }

    public bool Open(string url)
    {
        if (!LinkPolicy.IsWebLink(url) || NoBrowser) return false;
        Opened.Add(url);
        return true;
    }
}
