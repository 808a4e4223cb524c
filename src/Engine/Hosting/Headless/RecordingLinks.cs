using ScoopShop.Engine.Services;

namespace ScoopShop.Engine.Hosting.Headless;

/// <summary>Records the links the game asked to open; opens nothing.</summary>
public sealed class RecordingLinks : ILinkOpener
{
    public List<string> Opened { get; } = new();

    public bool Open(string url)
    {
        if (!LinkPolicy.IsWebLink(url)) return false;
        Opened.Add(url);
        return true;
    }
}
