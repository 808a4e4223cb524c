/*
 * Paints one scoop, or one topping, around a centre and radius chosen by the caller. Scoop sends
 * the whipped pattern to Cream; other flavours get a ruffled silhouette, a texture clipped to it,
 * then a highlight and a glyph. Syrup, Sprinkles and Wafer know nothing of the scoop below, so
 * they must be called after it with matching coordinates. Sizes are mostly fractions of the
 * radius, which lets the same code serve small and large pictures. Helpers that return a path
 * leave it to their caller to dispose.
 */
using ScoopShop.Engine.Imaging;
using SkiaSharp;
using static ScoopShop.Content.Art.PaintKit;

namespace ScoopShop.Content.Art.Gameplay;

/// <summary>
/// Scoops and what goes on them. Every flavour has its own texture and glyph on top of its colour,
/// and the cream scoop has its own whipped silhouette.
/// </summary>
internal static class ScoopDrawing
{
    /// <summary>A round scoop centred at (cx, cy) with a ruffled rim below; about 2.3 × radius tall.</summary>
    public static void Scoop(SKCanvas c, float cx, float cy, float radius, FlavorLook look, float outline)
    {
        // Cream uses its own fixed colours and stamps its own glyph, so the look's colours are not
        // read on this route.
        if (look.Pattern == ScoopPattern.Whipped) { Cream(c, cx, cy, radius, outline); return; }
        using var shape = Shape(cx, cy, radius);
        Shadow(c, shape, outline * 0.4f, outline * 1.1f, outline * 1.2f, 0.22f);
        // The light centre lies up and to the left. The dome's far side is about 1.53 radii away,
        // inside the 1.7 reach; the lower right ruffle goes further, and Clamp keeps it at the
        // deep colour.
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(cx - radius * 0.35f, cy - radius * 0.45f), radius * 1.7f,
                   new[] { Sk(look.Light), Sk(look.Base), Sk(look.Deep) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp))
        using (var fill = Fill(shader))
            Outlined(c, shape, fill, outline);

        c.Save();
        // Textures are drawn without regard to the edge, ripples for instance starting 1.2 radii
        // out, so this clip gives them the scoop's shape. It is lifted before the highlight and
        // glyph.
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        Pattern(c, cx, cy, radius, look);
        c.Restore();

        Shine(c, cx, cy - radius * 0.05f, radius * 0.74f, 200f, 55f, Math.Max(3f, radius * 0.1f), 0.8f);
        Glyphs.Stamp(c, look.Pattern, cx + radius * 0.42f, cy + radius * 0.22f, radius * 0.42f, 0.92f);
    }

    /// <summary>
    /// Joins a dome to six bumps in a shallow arc, as one path so that no outline runs between
    /// them. Bump centres are 0.43 radii apart and each bump is 0.56 wide, so neighbours overlap.
    /// The outer ones reach 1.355 radii from the centre line.
    /// </summary>
    private static SKPath Shape(float cx, float cy, float radius)
    {
        var path = Circle(cx, cy - radius * 0.05f, radius);
        float span = radius * 2.15f, y = cy + radius * 0.62f;
        const int bumps = 6;
        for (int i = 0; i < bumps; i++)
        {
            float t = i / (float)(bumps - 1);
            using var bump = Circle(cx - span / 2f + span * t, y + MathF.Sin(t * MathF.PI) * radius * 0.12f, radius * 0.28f);
            var merged = Union(path, bump);
            // Frees the superseded path, unless Union returned that very object, which would then
            // still be in use.
            if (!ReferenceEquals(merged, path)) { path.Dispose(); path = merged; }
        }
        return path;
    }

    /// <summary>
    /// Adds the flavour's marks; the caller must already have set the clip. The number given to
    /// Scatter depends on the pattern alone, not on place or size, and the marks scale with r.
    /// Within a case the order of random draws matters, since an added draw moves the marks after
    /// it. A pattern without a case adds nothing.
    /// </summary>
    private static void Pattern(SKCanvas c, float cx, float cy, float r, FlavorLook look)
    {
        var rand = Scatter((int)look.Pattern * 31 + 5);
        switch (look.Pattern)
        {
            case ScoopPattern.Seeds:
                using (var seed = Fill(Sk(look.Accent)))
                using (var pale = Fill(Sk(look.Light, 0.9f)))
                    for (int i = 0; i < 22; i++)
                    {
                        var (x, y) = Inside(rand, cx, cy, r * 0.92f);
                        c.Save();
                        // Tilts the seed by up to 30 degrees either way about its own centre; the
                        // pale dot turns with it.
                        c.RotateDegrees((float)rand.NextDouble() * 60f - 30f, x, y);
                        c.DrawOval(new SKRect(x - r * 0.035f, y - r * 0.06f, x + r * 0.035f, y + r * 0.06f), seed);
                        c.DrawCircle(x - r * 0.01f, y - r * 0.03f, r * 0.015f, pale);
                        c.Restore();
                    }
                break;
            case ScoopPattern.Ripples:
                using (var groove = Stroke(Sk(look.Deep), r * 0.1f))
                using (var ridge = Stroke(Sk(look.Accent, 0.85f), r * 0.05f))
                    for (int i = 0; i < 4; i++)
                    {
                        // Four rows, at -0.62, -0.2, 0.22 and 0.64 radii from the centre.
                        float y = cy - r * 0.62f + i * r * 0.42f;
                        using var wave = Wave(cx - r * 1.2f, cx + r * 1.2f, y, r * 0.09f, r * 0.4f);
                        c.DrawPath(wave, groove);
                        c.Save();
                        // The same wave is drawn again slightly higher, so the groove shows below
                        // the ridge like a shadow.
                        c.Translate(0, -r * 0.09f);
                        c.DrawPath(wave, ridge);
                        c.Restore();
                    }
                break;
            case ScoopPattern.Swirl:
                using (var swirl = Stroke(Sk(look.Deep), r * 0.09f))
                using (var swirlLight = Stroke(Sk(Color.White, 0.9f), r * 0.04f))
                using (var bean = Fill(Sk(look.Accent)))
                {
                    using var spiral = new SKPath();
                    for (int i = 0; i <= 60; i++)
                    {
                        // The angle covers 1.7 turns while the distance grows from 0.08 to 0.78
                        // radii. Sixty short straight pieces are enough to look curved; halfway,
                        // at i = 30, the distance is 0.43.
                        float t = i / 60f, a = -1.2f + t * MathF.PI * 3.4f, rr = r * (0.08f + 0.7f * t);
                        float x = cx - r * 0.12f + MathF.Cos(a) * rr, y = cy - r * 0.12f + MathF.Sin(a) * rr * 0.8f;
                        if (i == 0) spiral.MoveTo(x, y); else spiral.LineTo(x, y);
                    }
                    c.DrawPath(spiral, swirl);
                    c.Save();
                    c.Translate(-r * 0.05f, -r * 0.06f);
                    c.DrawPath(spiral, swirlLight);
                    c.Restore();
                    for (int i = 0; i < 14; i++)
                    {
                        var (x, y) = Inside(rand, cx, cy, r * 0.95f);
                        c.DrawCircle(x, y, r * 0.022f, bean);
                    }
                }
                break;
            case ScoopPattern.Chips:
                using (var chip = Fill(Sk(look.Accent)))
                using (var chipLight = Fill(Sk(Palette.ChocolateLight)))
                    for (int i = 0; i < 11; i++)
                    {
                        var (x, y) = Inside(rand, cx, cy, r * 0.9f);
                        float s = r * (0.09f + 0.05f * (float)rand.NextDouble());
                        using var shard = new SKPath();
                        float turn = (float)rand.NextDouble() * MathF.PI;
                        for (int k = 0; k < 5; k++)
                        {
                            // The angles rise in even fifths, so the outline cannot cross itself,
                            // while the random distance, 0.7 to 1.2 times s, makes each shard
                            // irregular.
                            float a = turn + k * MathF.PI * 2f / 5f, d = s * (0.7f + 0.5f * (float)rand.NextDouble());
                            if (k == 0) shard.MoveTo(x + MathF.Cos(a) * d, y + MathF.Sin(a) * d);
                            else shard.LineTo(x + MathF.Cos(a) * d, y + MathF.Sin(a) * d);
                        }
                        shard.Close();
                        c.DrawPath(shard, chip);
                        c.DrawCircle(x - s * 0.25f, y - s * 0.25f, s * 0.22f, chipLight);
                    }
                break;
            case ScoopPattern.Stars:
                using (var sparkle = Fill(Sk(look.Accent)))
                using (var berry = Fill(Sk(Shade(look.Deep, -0.35f))))
                {
                    // Berries go first so that the sparkles lie over them.
                    for (int i = 0; i < 7; i++)
                    {
                        var (x, y) = Inside(rand, cx, cy, r * 0.85f);
                        c.DrawCircle(x, y, r * 0.07f, berry);
                    }
                    for (int i = 0; i < 12; i++)
                    {
                        var (x, y) = Inside(rand, cx, cy, r * 0.92f);
                        using var star = Star(x, y, r * (0.09f + 0.04f * (float)rand.NextDouble()), r * 0.04f, 5, (float)rand.NextDouble() * 70f);
                        c.DrawPath(star, sparkle);
                    }
                }
                break;
            case ScoopPattern.Drizzle:
                using (var sauce = Stroke(Sk(look.Accent), r * 0.1f))
                using (var sauceLight = Stroke(Sk(Palette.GoldLight, 0.8f), r * 0.03f))
                using (var salt = Fill(Sk(Palette.WarmWhite)))
                {
                    using var zig = new SKPath();
                    for (int i = 0; i <= 9; i++)
                    {
                        float x = cx - r * 0.95f + i * r * 0.21f;
                        // Even points are high and odd ones low, and both sink by 0.05 radii per
                        // step, so the zigzag slopes down to the right. It starts at -0.72 and
                        // ends, at i = 9, at 0.4 below the centre.
                        float y = cy - r * (i % 2 == 0 ? 0.72f : 0.05f) + i * r * 0.05f;
                        if (i == 0) zig.MoveTo(x, y); else zig.LineTo(x, y);
                    }
                    c.DrawPath(zig, sauce);
                    c.Save();
                    c.Translate(-r * 0.02f, -r * 0.03f);
                    c.DrawPath(zig, sauceLight);
                    c.Restore();
                    for (int i = 0; i < 10; i++)
                    {
                        var (x, y) = Inside(rand, cx, cy, r * 0.9f);
                        c.DrawRect(new SKRect(x - r * 0.025f, y - r * 0.025f, x + r * 0.025f, y + r * 0.025f), salt);
                    }
                }
                break;
        }
    }

    /// <summary>
    /// Builds an open wavy line for the caller to stroke and dispose. The period must be above
    /// zero, since the loop advances by it. The line ends within half a period of x1, on either
    /// side, so callers that need a full width should start and finish outside the visible area.
    /// </summary>
    private static SKPath Wave(float x0, float x1, float y, float amplitude, float period)
    {
        var path = new SKPath();
        path.MoveTo(x0, y);
        // The control point is offset by twice the amplitude because a quadratic curve rises only
        // half as far as its control. The first piece is half a period wide; later ones span a
        // whole period with the control three quarters along, which makes the ripples lean.
        for (float x = x0; x < x1; x += period)
            path.QuadTo(x + period * 0.25f, y + ((int)((x - x0) / period) % 2 == 0 ? -amplitude : amplitude) * 2f, x + period * 0.5f, y);
        return path;
    }

    /// <summary>
    /// Picks a point in a slightly flattened disc around the dome's centre, using two draws: angle,
    /// then distance.
    /// </summary>
    private static (float X, float Y) Inside(Random rand, float cx, float cy, float r)
    {
        // The square root spreads points evenly over the area; a plain random distance would crowd
        // them in the middle. A draw of 0.25 gives half the radius.
        float a = (float)(rand.NextDouble() * Math.PI * 2), d = MathF.Sqrt((float)rand.NextDouble()) * r;
        return (cx + MathF.Cos(a) * d, cy - r * 0.05f + MathF.Sin(a) * d * 0.9f);
    }

    /// <summary>Whipped cream in three soft tiers with a curled tip: a silhouette no round scoop has.</summary>
    public static void Cream(SKCanvas c, float cx, float cy, float radius, float outline)
    {
        float bottom = cy + radius * 0.85f;
        // Each tier overlaps the one below, by 0.13 and then 0.12 radii, and the tip starts inside
        // the top tier. Merged into one path, they get a single outline with no lines across the
        // middle.
        using var shape = Merge(
            RoundRect(new SKRect(cx - radius * 1.08f, bottom - radius * 0.55f, cx + radius * 1.08f, bottom), radius * 0.27f),
            RoundRect(new SKRect(cx - radius * 0.82f, bottom - radius * 1.0f, cx + radius * 0.82f, bottom - radius * 0.42f), radius * 0.27f),
            RoundRect(new SKRect(cx - radius * 0.56f, bottom - radius * 1.42f, cx + radius * 0.56f, bottom - radius * 0.88f), radius * 0.25f),
            Tip(cx, bottom - radius * 1.3f, radius));
        Shadow(c, shape, outline * 0.4f, outline * 1.1f, outline * 1.2f, 0.22f);
        // The gradient follows the merged bounds, so it takes in the tip as well as the tiers.
        using (var shader = Vertical(shape.Bounds.Top, shape.Bounds.Bottom, Color.White, Palette.GreyLight))
        using (var fill = Fill(shader))
            Outlined(c, shape, fill, outline);
        // Soft creases between the tiers.
        using var crease = Stroke(Sk(Palette.Grey, 0.9f), Math.Max(2f, radius * 0.05f));
        for (int tier = 0; tier < 2; tier++)
        {
            // Puts each crease inside the overlap of two tiers: 0.5 radii above the bottom,
            // between 0.42 and 0.55, then 0.94, between 0.88 and 1.0. Its half-width, 0.95 then
            // 0.69, stays below that of the lower tier.
            float y = bottom - radius * (0.5f + 0.44f * tier), half = radius * (0.95f - 0.26f * tier);
            using var line = new SKPath();
            line.MoveTo(cx - half, y);
            line.QuadTo(cx, y + radius * 0.16f, cx + half, y);
            c.DrawPath(line, crease);
        }
        Shine(c, cx - radius * 0.45f, bottom - radius * 0.3f, radius * 0.3f, 190f, 60f, Math.Max(3f, radius * 0.08f), 0.9f);
        Glyphs.Stamp(c, ScoopPattern.Whipped, cx + radius * 0.5f, bottom - radius * 0.28f, radius * 0.36f, 0.92f);
    }

    /// <summary>
    /// Thickens a curved centre line into a closed shape, because Merge needs an area and not a
    /// line. The curve begins slightly below y, which Cream places inside its top tier.
    /// </summary>
    private static SKPath Tip(float cx, float y, float radius)
    {
        using var curl = new SKPath();
        curl.MoveTo(cx - radius * 0.3f, y + radius * 0.05f);
        curl.QuadTo(cx - radius * 0.05f, y - radius * 0.35f, cx + radius * 0.22f, y - radius * 0.42f);
        return Thick(curl, radius * 0.3f);
    }

    /// <summary>A glossy chocolate cap with drips, to sit over the upper half of a scoop of the given radius.</summary>
    public static void Syrup(SKCanvas c, float cx, float cy, float radius, float outline)
    {
        // Slightly larger than the scoop, so the cap covers the dome's edge. That works when cy is
        // the dome's centre.
        using var dome = Circle(cx, cy, radius * 1.04f);
        using var band = new SKPath();
        band.MoveTo(cx - radius * 1.2f, cy - radius * 1.2f);
        band.LineTo(cx + radius * 1.2f, cy - radius * 1.2f);
        band.LineTo(cx + radius * 1.2f, cy - radius * 0.05f);
        const int lobes = 5;
        float step = radius * 2.4f / lobes;
        // Runs right to left because the band has already gone along the top and down the right
        // side. Each curve starts where the last one ended. Even lobes hang to about 0.23 radii
        // below cy, odd ones to about 0.09.
        for (int i = lobes - 1; i >= 0; i--)
        {
            float x0 = cx - radius * 1.2f + i * step, depth = radius * (i % 2 == 0 ? 0.32f : 0.14f);
            band.CubicTo(x0 + step * 0.8f, cy + depth, x0 + step * 0.2f, cy + depth, x0, cy - radius * 0.05f);
        }
        band.Close();
        // Op returns null when the operation fails; an empty path then leaves just the drips to be
        // drawn.
        using var cap = dome.Op(band, SKPathOp.Intersect) ?? new SKPath();
        // Merge gets a copy, so cap stays with its own using. The two drips hang from shallow
        // lobes, and each ends in a circle wider than its strip, which reads as a bead. The left
        // one reaches 0.68 radii below cy, the right one 0.49.
        using var shape = Merge(new SKPath(cap),
            RoundRect(new SKRect(cx - radius * 0.62f, cy, cx - radius * 0.42f, cy + radius * 0.55f), radius * 0.1f),
            Circle(cx - radius * 0.52f, cy + radius * 0.55f, radius * 0.13f),
            RoundRect(new SKRect(cx + radius * 0.3f, cy, cx + radius * 0.48f, cy + radius * 0.38f), radius * 0.09f),
            Circle(cx + radius * 0.39f, cy + radius * 0.38f, radius * 0.11f));
        Shadow(c, shape, 0, outline, outline, 0.25f);
        using (var shader = Vertical(cy - radius, cy + radius * 0.6f, Palette.ChocolateLight, Palette.ChocolateDeep))
        using (var fill = Fill(shader))
            Outlined(c, shape, fill, outline);
        Shine(c, cx, cy, radius * 0.8f, 205f, 50f, Math.Max(3f, radius * 0.09f), 0.75f);
        using var glint = Fill(Sk(Color.White, 0.8f));
        c.DrawCircle(cx - radius * 0.5f, cy + radius * 0.5f, radius * 0.04f, glint);
    }

    /// <summary>Rainbow sprinkles lying on the dome of a scoop of the given radius.</summary>
    public static void Sprinkles(SKCanvas c, float cx, float cy, float radius, float outline)
    {
        Color[] colours = { Palette.StrawberryPink, Palette.Lemon, Palette.Mint, Palette.Blueberry, Palette.Lilac, Palette.Caramel };
        var rand = Scatter(77);
        float len = radius * 0.2f, width = Math.Max(4f, radius * 0.075f);
        for (int i = 0; i < 16; i++)
        {
            // With y pointing down, angles from 1.08π to 1.92π lie above the centre, so sprinkles
            // are centred on the upper half of the scoop.
            float a = (float)(Math.PI * (1.08 + 0.84 * rand.NextDouble()));
            float d = radius * (0.35f + 0.55f * (float)rand.NextDouble());
            float x = cx + MathF.Cos(a) * d, y = cy + MathF.Sin(a) * d * 0.85f;
            float turn = (float)(rand.NextDouble() * Math.PI);
            float dx = MathF.Cos(turn) * len / 2f, dy = MathF.Sin(turn) * len / 2f;
            // The wider dark line goes first and shows by half the outline width along both sides
            // of the coloured one.
            using var edge = Stroke(Sk(Palette.Outline), width + outline);
            using var body = Stroke(Sk(colours[i % colours.Length]), width);
            c.DrawLine(x - dx, y - dy, x + dx, y + dy, edge);
            c.DrawLine(x - dx, y - dy, x + dx, y + dy, body);
            using var shine = Stroke(Sk(Color.White, 0.6f), width * 0.3f);
            c.DrawLine(x - dx * 0.6f, y - dy * 0.6f - width * 0.15f, x, y - width * 0.15f, shine);
        }
    }

    /// <summary>A rolled wafer stick, its lower end at (x, y), leaning right.</summary>
    public static void Wafer(SKCanvas c, float x, float y, float length, float outline)
    {
        float w = length * 0.26f;
        c.Save();
        // Turning about the lower end keeps that end at (x, y) while the top swings right.
        // Everything up to the last Restore is laid out as if the stick stood upright.
        c.RotateDegrees(16f, x, y);
        var stick = new SKRect(x - w / 2f, y - length, x + w / 2f, y);
        using var body = RoundRect(stick, w * 0.3f);
        Shadow(c, body, outline * 0.5f, outline, outline, 0.25f);
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(stick.Left, 0), new SKPoint(stick.Right, 0),
                   new[] { Sk(Shade(Palette.Wafer, 0.35f)), Sk(Palette.Wafer), Sk(Palette.WaferDeep) }, new[] { 0f, 0.4f, 1f },
                   SKShaderTileMode.Clamp))
        using (var fill = Fill(shader))
            Outlined(c, body, fill, outline);
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        using (var rings = Stroke(Sk(Palette.WaferDeep, 0.95f), Math.Max(2f, w * 0.1f)))
            for (float k = stick.Top + w * 0.3f; k < stick.Bottom + w; k += w * 0.5f)
                c.DrawLine(stick.Left, k, stick.Right, k - w * 0.45f, rings);
        // Lifts the clip but keeps the rotation. The open end rises 0.12w above the stick and
        // would otherwise be cut off.
        c.Restore();
        using (var hole = Fill(Sk(Palette.WaferDeep)))
        using (var edge = Stroke(Sk(Palette.Outline), outline))
        {
            var end = new SKRect(stick.Left + w * 0.08f, stick.Top - w * 0.12f, stick.Right - w * 0.08f, stick.Top + w * 0.28f);
            c.DrawOval(end, hole);
            c.DrawOval(end, edge);
        }
        c.Restore();
    }
}
