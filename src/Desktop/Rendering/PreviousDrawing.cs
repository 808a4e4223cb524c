namespace ScoopShop.Desktop.Rendering;

/// <summary>
/// Where a subtree's drawing began in last frame's buffer, and which drawing of its object that
/// was; not Valid when that drawing is not in last frame's buffer.
/// </summary>
internal readonly record struct PreviousDrawing(bool Valid, BufferPosition Start, long Write);
