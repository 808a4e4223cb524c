using System.Numerics;
using ScoopShop.Engine.Scenes;

namespace ScoopShop.Engine.UI;

/// <summary>
/// A root of drawable UI. Canvases are drawn and hit-tested in ascending sort order. Every canvas
/// spans the same <see cref="Width"/> × <see cref="Height"/> units, origin at its centre, y up.
/// </summary>
public sealed class Canvas : Component
{
    public const float Width = 1920f, Height = 1080f;

    public int sortOrder;

    /// <summary>Whether a point in canvas units lies on the canvas the player sees (not in the bars around it).</summary>
    public static bool OnPicture(Vector2 p) => Math.Abs(p.X) <= Width / 2f && Math.Abs(p.Y) <= Height / 2f;
}
