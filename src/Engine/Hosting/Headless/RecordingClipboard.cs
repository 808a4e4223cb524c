using ScoopShop.Engine.Services;

namespace ScoopShop.Engine.Hosting.Headless;

/// <summary>Keeps what the game put on the clipboard; touches no system clipboard.</summary>
public sealed class RecordingClipboard : IClipboard
{
    public List<string> Texts { get; } = new();

    /// <summary>Answers as a machine without any clipboard does.</summary>
    public bool Unavailable { get; set; }

    public bool SetText(string text)
    {
        if (Unavailable) return false;
        Texts.Add(text);
        return true;
    }
}
