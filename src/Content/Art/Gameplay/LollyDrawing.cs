/*
 * Paints one of five lollies, chosen by number. The first three share OnStick, which takes a
 * function for the head's outline, a colour and a mark; the bonbon and the cane have painters of
 * their own. All of them work in the same order: fill the outline, clip to it, draw a pattern that
 * runs past the edge, lift the clip and add the gloss. Measures are fractions of the height, so
 * the proportions hold at any size.
 */
using ScoopShop.Engine.Imaging;
using SkiaSharp;
using static ScoopShop.Content.Art.PaintKit;

namespace ScoopShop.Content.Art.Gameplay;

/// <summary>
/// The five lollies, told apart by outline and pattern: a spiral disc, a dotted heart, a striped
/// star, a wrapped bonbon and a candy cane. Each fits a box of the given height centred on (cx, cy),
/// square unless a narrower width is given.
/// </summary>
internal static class LollyDrawing
{
    public static void Draw(SKCanvas c, int number, float cx, float cy, float height, float outline, float? width = null)
    {
        switch (number)
        {
            case 1: OnStick(c, cx, cy, height, outline, Disc, Palette.StrawberryPink, LollyMark.Spiral); break;
            case 2: OnStick(c, cx, cy, height, outline, Heart, Palette.Cherry, LollyMark.Dots); break;
            case 3: OnStick(c, cx, cy, height, outline, StarHead, Palette.Lemon, LollyMark.Stripes); break;
            // Only the bonbon heeds the width, since its wrapper spans about 0.92 of its height.
            // In a box 200 high and 120 wide it is drawn at 120 and spans about 111; without a
            // width the height alone counts.
            case 4: Bonbon(c, cx, cy, Math.Min(height, width ?? height), outline); break;
            case 5: Cane(c, cx, cy, height, outline); break;
            default: throw new ArgumentOutOfRangeException(nameof(number), number, "lollies are numbered 1 to 5");
        }
    }

    private enum LollyMark { Spiral, Dots, Stripes }

    private static SKPath Disc(float cx, float cy, float r) => Circle(cx, cy, r);

    private static SKPath Heart(float cx, float cy, float r)
    {
        var path = new SKPath();
        path.MoveTo(cx, cy + r * 0.95f);
        // The control points lie well outside the heart, but the curve stays within r of the
        // centre: the lobes reach about 0.93 r sideways and 0.72 r up.
        path.CubicTo(cx - r * 1.5f, cy + r * 0.05f, cx - r * 0.95f, cy - r * 1.25f, cx, cy - r * 0.5f);
        path.CubicTo(cx + r * 0.95f, cy - r * 1.25f, cx + r * 1.5f, cy + r * 0.05f, cx, cy + r * 0.95f);
        path.Close();
        return path;
    }

    private static SKPath StarHead(float cx, float cy, float r)
    {
        // The points start at 1.1 r because rounding the corners draws them back in.
        using var sharp = Star(cx, cy, r * 1.1f, r * 0.55f);
        return RoundCorners(sharp, r * 0.16f);
    }

    private static void OnStick(SKCanvas c, float cx, float cy, float height, float outline,
        Func<float, float, float, SKPath> head, Color colour, LollyMark mark)
    {
        // For a height of 100 the head has radius 27 and its centre 20 above the middle, so a disc
        // spans from 47 above to 7 below. The stick runs from the head's centre to 48 below and is
        // painted first, so the head hides its upper end.
        float r = height * 0.27f, headY = cy - height * 0.2f;
        using (var stick = RoundRect(new SKRect(cx - height * 0.035f, headY, cx + height * 0.035f, cy + height * 0.48f), height * 0.03f))
            Body(c, stick, Palette.WarmWhite, Palette.GreyLight, outline, outline);
        using var shape = head(cx, headY, r);
        Shadow(c, shape, outline * 0.4f, outline * 1.2f, outline, 0.25f);
        using (var shader = Radial(cx - r * 0.3f, headY - r * 0.35f, r * 1.6f, Shade(colour, 0.4f), Shade(colour, -0.15f)))
        using (var fill = Fill(shader))
            Outlined(c, shape, fill, outline);
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        using (var white = Stroke(Sk(Palette.WarmWhite, 0.95f), r * 0.2f))
        using (var dot = Fill(Sk(Palette.WarmWhite, 0.95f)))
        {
            switch (mark)
            {
                case LollyMark.Spiral:
                    using (var spiral = new SKPath())
                    {
                        for (int i = 0; i <= 50; i++)
                        {
                            // The angle reaches 5π, two and a half turns, while the radius grows
                            // to r, so the arms lie 0.4 r apart. The white line is 0.2 r wide,
                            // which makes white and coloured bands equally broad.
                            float t = i / 50f, a = t * MathF.PI * 5f, rr = r * t;
                            float x = cx + MathF.Cos(a) * rr, y = headY + MathF.Sin(a) * rr;
                            if (i == 0) spiral.MoveTo(x, y); else spiral.LineTo(x, y);
                        }
                        c.DrawPath(spiral, white);
                    }
                    break;
                case LollyMark.Dots:
                    // The upper and lower rows shift by about half a column to stagger the dots.
                    // In C# -1 % 2 is -1, so the test against 0 treats both of them as odd.
                    for (int i = -1; i <= 1; i++)
                    for (int j = -1; j <= 1; j++)
                        c.DrawCircle(cx + i * r * 0.55f + (j % 2 == 0 ? 0 : r * 0.27f), headY + j * r * 0.5f, r * 0.13f, dot);
                    break;
                case LollyMark.Stripes:
                    // Seven parallel slanted lines reach 1.65 r to each side at mid height, beyond
                    // the star's points, so no part of it is left without stripes.
                    for (int i = -3; i <= 3; i++)
                        c.DrawLine(cx + i * r * 0.55f - r, headY + r * 1.2f, cx + i * r * 0.55f + r, headY - r * 1.2f, white);
                    break;
            }
        }
        c.Restore();
        Gloss(c, shape, new SKRect(cx - r * 0.7f, headY - r * 0.95f, cx + r * 0.3f, headY - r * 0.15f), r * 0.3f, 0.5f);
    }

    private static void Bonbon(SKCanvas c, float cx, float cy, float height, float outline)
    {
        float r = height * 0.22f;
        using var ends = new SKPath();
        // Both wrapper ends go into one path and are painted before the candy. Their inner points
        // at 0.8 r disappear under the oval, which reaches 1.15 r.
        foreach (float side in new[] { -1f, 1f })
        {
            ends.MoveTo(cx + side * r * 0.8f, cy);
            ends.LineTo(cx + side * r * 2.1f, cy - r * 0.85f);
            ends.QuadTo(cx + side * r * 1.8f, cy, cx + side * r * 2.1f, cy + r * 0.85f);
            ends.Close();
        }
        using var wrapperEnds = RoundCorners(ends, r * 0.15f);
        Body(c, wrapperEnds, Palette.BlueberryLight, Palette.Blueberry, outline, outline);
        using var candy = new SKPath();
        candy.AddOval(new SKRect(cx - r * 1.15f, cy - r * 0.9f, cx + r * 1.15f, cy + r * 0.9f));
        Body(c, candy, Palette.BlueberryLight, Palette.BlueberryDeep, outline, outline);
        c.Save();
        c.ClipPath(candy, SKClipOperation.Intersect, true);
        using (var band = Stroke(Sk(Palette.WarmWhite, 0.95f), r * 0.28f))
            for (int i = -1; i <= 1; i++)
                c.DrawLine(cx + i * r * 0.75f, cy - r, cx + i * r * 0.75f, cy + r, band);
        c.Restore();
        Gloss(c, candy, new SKRect(cx - r * 0.8f, cy - r * 0.8f, cx + r * 0.5f, cy - r * 0.15f), r * 0.3f, 0.55f);
    }

    private static void Cane(SKCanvas c, float cx, float cy, float height, float outline)
    {
        using var hook = new SKPath();
        float w = height * 0.14f, hr = height * 0.2f, top = cy - height * 0.22f;
        hook.MoveTo(cx + hr, cy + height * 0.42f);
        hook.LineTo(cx + hr, top);
        // The negative sweep carries the arc from the long right leg over the top to the left. It
        // begins exactly where the leg ends, so the path has no kink.
        hook.ArcTo(new SKRect(cx - hr, top - hr, cx + hr, top + hr), 0, -180, false);
        hook.LineTo(cx - hr, top + height * 0.1f);
        using var cane = Thick(hook, w);
        Shadow(c, cane, outline * 0.4f, outline * 1.2f, outline, 0.25f);
        using (var fill = Fill(Sk(Palette.WarmWhite)))
            Outlined(c, cane, fill, outline);
        c.Save();
        c.ClipPath(cane, SKClipOperation.Intersect, true);
        using (var stripe = Stroke(Sk(Palette.Cherry), w * 0.42f))
        {
            stripe.StrokeCap = SKStrokeCap.Butt;
            // The stripes rise slightly to the right, and k moves them down the cane. For a height
            // of 100 the cane is 14 thick, so stripes about 5.9 wide follow every 13.3. The range
            // of k starts above the hook and ends below the foot, so the pattern covers the full
            // length.
            for (float k = -height; k < height * 2.2f; k += w * 0.95f)
                c.DrawLine(cx - height, cy - height + k, cx + height, cy - height * 0.3f + k - height, stripe);
        }
        c.Restore();
        Gloss(c, cane, new SKRect(cx + hr - w * 0.45f, top, cx + hr - w * 0.1f, cy + height * 0.4f), w * 0.15f, 0.5f);
    }
}
