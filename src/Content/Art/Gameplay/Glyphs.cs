/*
 * Builds the flavour emblems as vector paths and paints them as outlined stamps. For picks a
 * builder by scoop pattern and returns a path that the caller must dispose; Stamp does so after
 * drawing it, and ItemDrawing borrows the drop for its bottle label. Each builder measures in
 * fractions of the size around the given centre, so an emblem keeps its proportions at any scale.
 */
using SkiaSharp;
using static ScoopShop.Content.Art.PaintKit;

namespace ScoopShop.Content.Art.Gameplay;

/// <summary>
/// One small emblem per flavour (heart, block, swirl, leaf, star, drop), stamped on the scoops and
/// their buttons so a flavour can be named without seeing its colour.
/// </summary>
internal static class Glyphs
{
    /// <summary>
    /// A pattern without its own arm, such as Whipped, falls through to the cloud instead of
    /// throwing.
    /// </summary>
    public static SKPath For(ScoopPattern pattern, float cx, float cy, float size) => pattern switch
    {
        ScoopPattern.Seeds => Heart(cx, cy, size),
        ScoopPattern.Ripples => Block(cx, cy, size),
        ScoopPattern.Swirl => Spiral(cx, cy, size),
        ScoopPattern.Chips => Leaf(cx, cy, size),
        ScoopPattern.Stars => RoundCorners(Star(cx, cy + size * 0.04f, size * 0.55f, size * 0.25f), size * 0.06f),
        ScoopPattern.Drizzle => Drop(cx, cy, size),
        _ => Cloud(cx, cy, size),
    };

    /// <summary>The glyph as a white stamp with a plum edge.</summary>
    public static void Stamp(SKCanvas c, ScoopPattern pattern, float cx, float cy, float size, float alpha = 1f)
    {
        using var glyph = For(pattern, cx, cy, size);
        // The fill goes on last and hides the inner half of this stroke: at size 50 it is 6 wide
        // and 3 shows outside. The stroke also spreads into the narrow cuts of the block and leaf,
        // so they read as plum lines, not as holes.
        using var edge = Stroke(Sk(Palette.Outline, alpha), Math.Max(2f, size * 0.12f));
        using var fill = Fill(Sk(Palette.WarmWhite, alpha));
        c.DrawPath(glyph, edge);
        c.DrawPath(glyph, fill);
    }

    private static SKPath Heart(float cx, float cy, float s)
    {
        var path = new SKPath();
        float top = cy - s * 0.3f;
        path.MoveTo(cx, cy + s * 0.45f);
        // Control points overshoot the curve: these sit 0.75 s above the centre, yet the lobes
        // peak near 0.44 s.
        path.CubicTo(cx - s * 0.75f, cy - s * 0.05f, cx - s * 0.45f, top - s * 0.45f, cx, top);
        path.CubicTo(cx + s * 0.45f, top - s * 0.45f, cx + s * 0.75f, cy - s * 0.05f, cx, cy + s * 0.45f);
        path.Close();
        return path;
    }

    private static SKPath Block(float cx, float cy, float s)
    {
        float h = s * 0.42f;
        using var square = RoundRect(new SKRect(cx - h, cy - h, cx + h, cy + h), s * 0.12f);
        using var grooves = new SKPath();
        // Both grooves stop at 70% of the half side, so a solid border holds the four squares
        // together.
        grooves.AddRect(new SKRect(cx - s * 0.04f, cy - h * 0.7f, cx + s * 0.04f, cy + h * 0.7f));
        grooves.AddRect(new SKRect(cx - h * 0.7f, cy - s * 0.04f, cx + h * 0.7f, cy + s * 0.04f));
        return Minus(square, grooves);
    }

    private static SKPath Spiral(float cx, float cy, float s)
    {
        using var line = new SKPath();
        const int steps = 40;
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            // The angle runs to 3.6π, or 1.8 turns, while the radius grows by 0.36 s. At size 100
            // neighbouring arms lie 20 apart and are 17 thick, so a slightly thicker line closes
            // the gap.
            float a = t * MathF.PI * 3.6f;
            float r = s * (0.06f + 0.36f * t);
            float x = cx + MathF.Cos(a) * r, y = cy + MathF.Sin(a) * r;
            if (i == 0) line.MoveTo(x, y); else line.LineTo(x, y);
        }
        return Thick(line, s * 0.17f);
    }

    private static SKPath Leaf(float cx, float cy, float s)
    {
        using var leaf = new SKPath();
        leaf.MoveTo(cx - s * 0.45f, cy + s * 0.4f);
        leaf.CubicTo(cx - s * 0.5f, cy - s * 0.3f, cx + s * 0.1f, cy - s * 0.5f, cx + s * 0.48f, cy - s * 0.45f);
        leaf.CubicTo(cx + s * 0.5f, cy + s * 0.1f, cx + s * 0.05f, cy + s * 0.5f, cx - s * 0.45f, cy + s * 0.4f);
        leaf.Close();
        using var rib = new SKPath();
        rib.MoveTo(cx - s * 0.3f, cy + s * 0.25f);
        rib.LineTo(cx + s * 0.3f, cy - s * 0.3f);
        using var ribShape = Thick(rib, s * 0.07f);
        return Minus(leaf, ribShape);
    }

    private static SKPath Drop(float cx, float cy, float s)
    {
        var path = new SKPath();
        path.MoveTo(cx, cy - s * 0.5f);
        path.CubicTo(cx + s * 0.15f, cy - s * 0.2f, cx + s * 0.42f, cy + s * 0.02f, cx + s * 0.38f, cy + s * 0.22f);
        path.CubicTo(cx + s * 0.32f, cy + s * 0.5f, cx - s * 0.32f, cy + s * 0.5f, cx - s * 0.38f, cy + s * 0.22f);
        path.CubicTo(cx - s * 0.42f, cy + s * 0.02f, cx - s * 0.15f, cy - s * 0.2f, cx, cy - s * 0.5f);
        path.Close();
        return path;
    }

    private static SKPath Cloud(float cx, float cy, float s) => Merge(
        Circle(cx - s * 0.22f, cy + s * 0.08f, s * 0.24f), Circle(cx + s * 0.22f, cy + s * 0.08f, s * 0.24f),
        Circle(cx, cy - s * 0.12f, s * 0.28f), RoundRect(new SKRect(cx - s * 0.44f, cy + s * 0.05f, cx + s * 0.44f, cy + s * 0.32f), s * 0.12f));
}
