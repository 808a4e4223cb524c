/*
 * Passes text and a file list to the host's sharing; the MIME type is optional.
 */
namespace ScoopShop.Engine.Services;

public interface IShareService
{
    void Share(string text, IReadOnlyList<string> files, string? mimeType = null);
}
