/*
 * Records share requests in call order and shares nothing.
 */
using ScoopShop.Engine.Services;

namespace ScoopShop.Engine.Hosting.Headless;

public sealed class RecordingShare : IShareService
{
    public List<(string Text, string[] Files)> Shared { get; } = new();

    /// <summary>
    /// ToArray fixes the file list as it was at the call; mimeType is not recorded.
    /// </summary>
    public void Share(string text, IReadOnlyList<string> files, string? mimeType = null) => Shared.Add((text, files.ToArray()));
}
