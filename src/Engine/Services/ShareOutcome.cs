namespace ScoopShop.Engine.Services;

/// <summary>What became of a share, so the game can tell the player where its parts went.</summary>
/// <param name="TextCopied">The text is on the clipboard (how a desktop passes it on).</param>
/// <param name="FilesShown">The share sheet, or on a desktop the folder of the first file, opened.</param>
public readonly record struct ShareOutcome(bool TextCopied, bool FilesShown);
