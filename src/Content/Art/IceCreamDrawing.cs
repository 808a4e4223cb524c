/*
 * Paints the cartoon cone, scoops, cherry and face as vector shapes on a canvas the caller
 * supplies. Each part is drawn around a given centre and keeps no state between calls.
 * TwoScoopCone works out sizes and positions and calls the others from the bottom up, so later
 * parts overlap earlier ones. Most measures are fractions of the width, radius or size passed in,
 * while the outline is a separate width that the caller must scale itself.
 */
using ScoopShop.Engine.Imaging;
using SkiaSharp;
using static ScoopShop.Content.Art.PaintKit;

namespace ScoopShop.Content.Art;

/// <summary>The shop's cartoon cone, scoops and cherry, shared by the logo and the scenery signs.</summary>
internal static class IceCreamDrawing
{
    /// <summary>A waffle cone whose rim centre is at (cx, rimY), pointing down to the tip.</summary>
    public static void Cone(SKCanvas c, float cx, float rimY, float width, float height, float outline)
    {
        float half = width / 2f, tipY = rimY + height;
        using var cone = new SKPath();
        cone.MoveTo(cx - half, rimY);
        cone.LineTo(cx + half, rimY);
        // The sides stop 0.06 of the width either side of the centre and a shallow curve joins
        // them, which blunts the tip. The control point lies below tipY, but the curve itself
        // bottoms out 0.015 of the width above it.
        cone.LineTo(cx + width * 0.06f, tipY - width * 0.05f);
        cone.QuadTo(cx, tipY + width * 0.02f, cx - width * 0.06f, tipY - width * 0.05f);
        cone.Close();
        Shadow(c, cone, outline * 0.6f, outline * 1.2f, outline, 0.25f);
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(cx - half, 0), new SKPoint(cx + half, 0),
                   new[] { Sk(Shade(Palette.Wafer, 0.25f)), Sk(Palette.Wafer), Sk(Palette.WaferDeep) }, new[] { 0f, 0.45f, 1f },
                   SKShaderTileMode.Clamp))
        using (var fill = Fill(shader))
            Outlined(c, cone, fill, outline);

        // Waffle grid, clipped to the cone.
        c.Save();
        // The grid lines and the highlight rely on this clip to stay inside the cone. It lasts
        // until Restore, without which the caller's later drawing would be cut to the cone as
        // well.
        c.ClipPath(cone, SKClipOperation.Intersect, true);
        using (var grid = Stroke(Sk(Palette.WaferDeep, 0.9f), Math.Max(2f, width * 0.028f)))
        {
            float gap = width * 0.2f;
            // Each k gives two lines that lean opposite ways by 0.9 of the height, so some must
            // start well outside the rim to cross the cone lower down. With width 92 and height
            // 100, k runs from -200 to below 292 in steps of 18.4.
            for (float k = -height * 2; k < width + height * 2; k += gap)
            {
                c.DrawLine(cx - half + k, rimY, cx - half + k - height * 0.9f, tipY, grid);
                c.DrawLine(cx - half + k, rimY, cx - half + k + height * 0.9f, tipY, grid);
            }
        }
        using (var light = Stroke(Sk(Color.White, 0.35f), Math.Max(2f, width * 0.05f)))
            c.DrawLine(cx - half * 0.62f, rimY + height * 0.08f, cx - width * 0.08f, tipY - height * 0.22f, light);
        c.Restore();
    }

    /// <summary>A round scoop with a ruffled lower rim where it sits on the cone or the scoop below.</summary>
    public static void Scoop(SKCanvas c, float cx, float cy, float radius, Color color, float outline, int seed)
    {
        using var shape = ScoopShape(cx, cy, radius, seed);
        Shadow(c, shape, outline * 0.4f, outline * 1.1f, outline * 1.2f, 0.22f);
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(cx - radius * 0.35f, cy - radius * 0.45f), radius * 1.7f,
                   new[] { Sk(Shade(color, 0.45f)), Sk(color), Sk(Shade(color, -0.22f)) }, new[] { 0f, 0.5f, 1f },
                   SKShaderTileMode.Clamp))
        using (var fill = Fill(shader))
            Outlined(c, shape, fill, outline);
        Shine(c, cx, cy, radius * 0.74f, 200f, 55f, Math.Max(3f, radius * 0.1f), 0.8f);
        using var dot = Fill(Sk(Color.White, 0.8f));
        // Canvas y grows downwards, so 268 degrees points almost straight up, slightly to the
        // left. The dot sits on the same 0.74 radius that Shine is given.
        float a = 268f * MathF.PI / 180f;
        c.DrawCircle(cx + MathF.Cos(a) * radius * 0.74f, cy + MathF.Sin(a) * radius * 0.74f, Math.Max(2.5f, radius * 0.055f), dot);
    }

    /// <summary>
    /// Joins a circle, six rim bumps and a drip into one path, so that fill and outline treat them
    /// as a single shape without inner lines. The seed only varies the bump sizes. The caller owns
    /// the result and must dispose of it.
    /// </summary>
    private static SKPath ScoopShape(float cx, float cy, float radius, int seed)
    {
        var path = Circle(cx, cy - radius * 0.05f, radius);
        var rand = Scatter(seed);
        int bumps = 6;
        float span = radius * 2.15f, y = cy + radius * 0.62f;
        for (int i = 0; i < bumps; i++)
        {
            // t goes from 0 at the left bump to 1 at the right one. For radius 100 the centres lie
            // 43 apart, from 107.5 left of cx to 107.5 right of it.
            float t = i / (float)(bumps - 1);
            float x = cx - span / 2f + span * t;
            float r = radius * (0.26f + 0.04f * (float)rand.NextDouble());
            // The sine is zero at both ends, so the two middle bumps hang about 0.11 of the radius
            // lower and the rim looks curved.
            using var bump = Circle(x, y + MathF.Sin(t * MathF.PI) * radius * 0.12f, r);
            var merged = Union(path, bump);
            // The check covers Union handing back its first argument: disposing it then would free
            // the path still in use.
            if (!ReferenceEquals(merged, path)) { path.Dispose(); path = merged; }
        }
        // One drip hanging from the rim gives it a soft, melty feel.
        using var drip = new SKPath();
        float dx = cx + radius * 0.45f, top = y + radius * 0.1f;
        drip.AddRoundRect(new SKRect(dx - radius * 0.1f, top, dx + radius * 0.1f, top + radius * 0.42f), radius * 0.1f, radius * 0.1f);
        var withDrip = Union(path, drip);
        if (!ReferenceEquals(withDrip, path)) { path.Dispose(); path = withDrip; }
        return path;
    }

    public static void Cherry(SKCanvas c, float cx, float cy, float radius, float outline)
    {
        // The stem goes first so that the ball covers its lower end. The dark stroke is wider by
        // two outlines, which leaves one outline showing on each side of the green.
        using (var stem = new SKPath())
        {
            stem.MoveTo(cx + radius * 0.1f, cy - radius * 0.7f);
            stem.CubicTo(cx + radius * 0.2f, cy - radius * 1.5f, cx + radius * 0.8f, cy - radius * 1.9f, cx + radius * 1.3f, cy - radius * 2.0f);
            using var outer = Stroke(Sk(Palette.Outline), radius * 0.2f + outline * 2f);
            using var inner = Stroke(Sk(Palette.LeafDeep), radius * 0.2f);
            c.DrawPath(stem, outer);
            c.DrawPath(stem, inner);
        }
        using var ball = Circle(cx, cy, radius);
        Shadow(c, ball, outline * 0.4f, outline, outline, 0.25f);
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(cx - radius * 0.35f, cy - radius * 0.4f), radius * 1.5f,
                   new[] { Sk(Shade(Palette.Cherry, 0.4f)), Sk(Palette.Cherry), Sk(Shade(Palette.Cherry, -0.3f)) }, new[] { 0f, 0.5f, 1f },
                   SKShaderTileMode.Clamp))
        using (var fill = Fill(shader))
            Outlined(c, ball, fill, outline);
        using var glint = Fill(Sk(Color.White, 0.85f));
        c.DrawOval(new SKRect(cx - radius * 0.55f, cy - radius * 0.6f, cx - radius * 0.15f, cy - radius * 0.2f), glint);
    }

    /// <summary>A happy little face: closed-smile eyes would read as sleepy, so open eyes with glints.</summary>
    public static void Face(SKCanvas c, float cx, float cy, float size)
    {
        using var dark = Fill(Sk(Palette.Outline));
        using var white = Fill(Sk(Color.White));
        using var blush = Fill(Sk(Palette.StrawberryDeep, 0.35f));
        // For size 100 the eyes sit 32 either side of cx, each 20 wide and 27 high.
        float eyeX = size * 0.32f, eyeR = size * 0.1f;
        c.DrawOval(new SKRect(cx - eyeX - eyeR, cy - eyeR * 1.35f, cx - eyeX + eyeR, cy + eyeR * 1.35f), dark);
        c.DrawOval(new SKRect(cx + eyeX - eyeR, cy - eyeR * 1.35f, cx + eyeX + eyeR, cy + eyeR * 1.35f), dark);
        // Both glints shift left instead of mirroring each other, as if lit from one side.
        c.DrawCircle(cx - eyeX - eyeR * 0.3f, cy - eyeR * 0.55f, eyeR * 0.38f, white);
        c.DrawCircle(cx + eyeX - eyeR * 0.3f, cy - eyeR * 0.55f, eyeR * 0.38f, white);
        c.DrawOval(new SKRect(cx - eyeX * 1.75f, cy + eyeR * 1.1f, cx - eyeX * 1.05f, cy + eyeR * 1.9f), blush);
        c.DrawOval(new SKRect(cx + eyeX * 1.05f, cy + eyeR * 1.1f, cx + eyeX * 1.75f, cy + eyeR * 1.9f), blush);
        using var smile = new SKPath();
        smile.MoveTo(cx - size * 0.12f, cy + eyeR * 0.9f);
        smile.QuadTo(cx, cy + eyeR * 2.3f, cx + size * 0.12f, cy + eyeR * 0.9f);
        using var mouth = Stroke(Sk(Palette.Outline), size * 0.045f);
        c.DrawPath(smile, mouth);
    }

    /// <summary>A two-scoop cone with a cherry, tip at (cx, tipY), about 2.3 × size tall.</summary>
    public static void TwoScoopCone(SKCanvas c, float cx, float tipY, float size, Color lower, Color upper, float outline, bool face)
    {
        float coneHeight = size * 1.0f, coneWidth = size * 0.92f;
        float rimY = tipY - coneHeight;
        Cone(c, cx, rimY, coneWidth, coneHeight, outline);
        float lowerR = size * 0.5f, upperR = size * 0.44f;
        // Each part is placed close enough to the one below to overlap it. With size 100 and tipY
        // 0, the rim is at -100, the lower scoop at -122.5, the upper one at -170 and the cherry
        // at about -216.
        float lowerY = rimY - lowerR * 0.45f;
        float upperY = lowerY - lowerR * 0.95f;
        Scoop(c, cx, lowerY, lowerR, lower, outline, 7);
        // The face must follow the lower scoop, which would otherwise cover it, and precede the
        // upper one, so that scoop's rim and drip stay in front.
        if (face) Face(c, cx, lowerY + lowerR * 0.2f, lowerR * 1.15f);
        Scoop(c, cx + size * 0.05f, upperY, upperR, upper, outline, 11);
        Cherry(c, cx + size * 0.08f, upperY - upperR * 1.05f, size * 0.15f, outline);
    }
}
