namespace ScoopShop.Engine.Services;

public interface IShareService
{
    /// <summary>Hands the text and files to the system; says honestly what of it went through.</summary>
    ShareOutcome Share(string text, IReadOnlyList<string> files, string? mimeType = null);
}
