using ScoopShop.Engine.Scenes;

namespace ScoopShop.Engine.UI;

/// <summary>A root of drawable UI. Canvases are drawn and hit-tested in ascending sort order.</summary>
public sealed class Canvas : Component
{
    public int sortOrder;
}
