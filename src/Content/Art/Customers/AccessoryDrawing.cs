/*
 * Holds the shapes that the accessories have in common. Solid gives a path its shading and
 * outline, and Bow, Flower and Leaf build their paths and pass them through it, so a change to
 * Solid shows in all of them.
 */
using ScoopShop.Engine.Imaging;
using SkiaSharp;
using static ScoopShop.Content.Art.PaintKit;

namespace ScoopShop.Content.Art.Customers;

/// <summary>
/// Accessories, one method each. Head ones are painted in the head's own frame (hats on the hair,
/// glasses on the eyes); neck ones in a frame hanging from the collar. The shapes they share are here.
/// </summary>
internal static partial class AccessoryDrawing
{
    private const float Cx = CustomerLayout.FaceX;
    private const float O = Tones.Outline;

    /// <summary>
    /// The gradient spans the path's own bounds, so small and large shapes get the full range from
    /// light to dark. The path stays the caller's to dispose.
    /// </summary>
    private static void Solid(SKCanvas c, SKPath path, Color color, bool shadow = false, float outline = O)
    {
        var b = path.Bounds;
        if (shadow) Shadow(c, path, 2, 6, 0f, 0.18f);
        using var shader = Vertical(b.Top, b.Bottom, Tones.Light(color), Tones.Dark(color));
        using var fill = Fill(shader);
        Outlined(c, path, fill, outline);
    }

    /// <summary>
    /// The point (x, y) is the middle of the knot and s scales the offsets from it, but not the
    /// outline, which stays O wide. The knot is painted last to hide where the loops meet.
    /// </summary>
    private static void Bow(SKCanvas c, float x, float y, float s, Color color, bool dots)
    {
        using var left = new SKPath();
        left.MoveTo(x, y);
        left.CubicTo(x - 40 * s, y - 60 * s, x - 90 * s, y - 30 * s, x - 80 * s, y + 10 * s);
        left.CubicTo(x - 76 * s, y + 50 * s, x - 30 * s, y + 40 * s, x, y);
        left.Close();
        using var right = new SKPath();
        right.MoveTo(x, y);
        right.CubicTo(x + 40 * s, y - 60 * s, x + 90 * s, y - 30 * s, x + 80 * s, y + 10 * s);
        right.CubicTo(x + 76 * s, y + 50 * s, x + 30 * s, y + 40 * s, x, y);
        right.Close();
        Solid(c, left, color, shadow: true);
        Solid(c, right, color, shadow: true);
        if (dots)
        {
            using var dot = Fill(Sk(Palette.WarmWhite));
            c.DrawCircle(x - 50 * s, y - 6 * s, 7 * s, dot);
            c.DrawCircle(x + 50 * s, y - 6 * s, 7 * s, dot);
            c.DrawCircle(x - 40 * s, y + 22 * s, 5 * s, dot);
            c.DrawCircle(x + 40 * s, y + 22 * s, 5 * s, dot);
        }
        using var knot = RoundRect(new SKRect(x - 16 * s, y - 20 * s, x + 16 * s, y + 20 * s), 10 * s);
        Solid(c, knot, Tones.Dark(color));
    }

    /// <summary>
    /// Petals sit 0.6 r from the middle with a radius of 0.5 r, so the flower reaches 1.1 r: 33
    /// pixels for an r of 30. The first petal points straight up.
    /// </summary>
    private static void Flower(SKCanvas c, float x, float y, float r, Color petals, Color middle)
    {
        for (int i = 0; i < 5; i++)
        {
            float a = (i * 72 - 90) * MathF.PI / 180f;
            using var petal = Circle(x + MathF.Cos(a) * r * 0.6f, y + MathF.Sin(a) * r * 0.6f, r * 0.5f);
            Solid(c, petal, petals, outline: 3);
        }
        using var heart = Circle(x, y, r * 0.34f);
        Solid(c, heart, middle, outline: 3);
    }

    private static void Leaf(SKCanvas c, float x, float y)
    {
        using var leaf = new SKPath();
        leaf.AddOval(new SKRect(x - 20, y - 7, x + 20, y + 7));
        Solid(c, leaf, Palette.Leaf, outline: 3);
    }
}
