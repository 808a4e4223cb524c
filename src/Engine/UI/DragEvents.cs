using System.Numerics;
using ScoopShop.Engine.Scenes;

namespace ScoopShop.Engine.UI;

/// <summary>Reports the start, moves and end of a drag that began on this object, in canvas units.</summary>
public sealed class DragEvents : Component
{
    public Action<Vector2>? onBeginDrag;
    public Action<Vector2>? onDrag;
    public Action<Vector2>? onEndDrag;

    public bool IsDragging { get; internal set; }
}
