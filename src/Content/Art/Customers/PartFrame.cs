using System.Numerics;

namespace ScoopShop.Content.Art.Customers;

/// <summary>
/// The pixel frame a figure part is painted in, and its pivot (the joint it turns about) in
/// pixels from the frame's top-left corner. One unit of the figure is one pixel.
/// </summary>
internal readonly record struct PartFrame(int Width, int Height, float PivotX, float PivotY)
{
    /// <summary>The pivot as the engine wants it: fractions, measured from the bottom.</summary>
    public Vector2 Pivot => new(PivotX / Width, 1f - PivotY / Height);

    public Vector2 Size => new(Width, Height);
}
