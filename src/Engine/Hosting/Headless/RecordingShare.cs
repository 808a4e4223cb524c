using ScoopShop.Engine.Services;

namespace ScoopShop.Engine.Hosting.Headless;

public sealed class RecordingShare : IShareService
{
    public List<(string Text, string[] Files)> Shared { get; } = new();

    /// <summary>What every share answers; all went through unless a test says otherwise.</summary>
    public ShareOutcome Outcome { get; set; } = new(TextCopied: true, FilesShown: true);

    public ShareOutcome Share(string text, IReadOnlyList<string> files, string? mimeType = null)
    {
        Shared.Add((text, files.ToArray()));
        return Outcome;
    }
}
