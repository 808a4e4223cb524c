using ScoopShop.Engine.Scenes;

namespace ScoopShop.Engine.UI;

/// <summary>
/// Shows the object's children only inside its own rectangle, and lets taps reach them only there:
/// a window onto content that slides past it. The object's own graphics are not clipped.
/// </summary>
public sealed class RectMask : Component
{
}
