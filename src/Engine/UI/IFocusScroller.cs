using ScoopShop.Engine.Scenes;

namespace ScoopShop.Engine.UI;

/// <summary>
/// A scrolled view (on an ancestor of its buttons): its buttons out of view can still take the
/// focus, and the view scrolls to show the one that does.
/// </summary>
public interface IFocusScroller
{
    /// <summary>The part of the canvas the view shows, in canvas units.</summary>
    Rect Viewport { get; }

    /// <summary>Scrolls so the object is in view.</summary>
    void Reveal(SceneObject target);
}
