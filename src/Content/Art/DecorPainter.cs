/*
 * Draws the small reward and scenery pictures and registers each in an ArtRecipeBook under a name
 * and pixel size. AddTo only stores the recipes; each painter later receives a canvas and the
 * picture's rectangle. The painters stack shapes from back to front: shadow, dark edge, gradient
 * fill, then highlights. The star and coin take their centre from the rectangle, but the trophy,
 * sparkle, dot and cloud use fixed coordinates, so changing their size in AddTo also means
 * changing their numbers. GlintPath and CloudPath also serve other painters, which must dispose
 * the path they get.
 */
using ScoopShop.Engine.Imaging;
using SkiaSharp;
using static ScoopShop.Content.Art.PaintKit;

namespace ScoopShop.Content.Art;

/// <summary>Rewards and little extras: stars, coin, trophy, particle glints and dots, clouds.</summary>
internal static class DecorPainter
{
    public static void AddTo(ArtRecipeBook book)
    {
        // Both star pictures share one painter and the same outline, so the empty and the filled
        // star line up exactly when one replaces the other.
        book.Add("Star", 128, 128, (c, r) => PaintStar(c, r, filled: true));
        book.Add("StarEmpty", 128, 128, (c, r) => PaintStar(c, r, filled: false));
        book.Add("Coin", 96, 96, PaintCoin);
        book.Add("Trophy", 128, 128, PaintTrophy);
        book.Add("Sparkle", 64, 64, PaintSparkle);
        book.Add("Dot", 32, 32, PaintDot);
        book.Add("Cloud", 400, 200, PaintCloud);
    }

    /// <summary>A four-point glint with curved, pinched sides.</summary>
    public static SKPath GlintPath(float cx, float cy, float radius)
    {
        var path = new SKPath();
        // The control points sit close to the centre, which pulls each side inwards. With radius
        // 30 they are 4.8 pixels off the centre on each axis; a larger factor makes a fatter
        // glint.
        float pinch = radius * 0.16f;
        path.MoveTo(cx, cy - radius);
        path.QuadTo(cx + pinch, cy - pinch, cx + radius, cy);
        path.QuadTo(cx + pinch, cy + pinch, cx, cy + radius);
        path.QuadTo(cx - pinch, cy + pinch, cx - radius, cy);
        path.QuadTo(cx - pinch, cy - pinch, cx, cy - radius);
        path.Close();
        return path;
    }

    private static SKPath RoundedStar(float cx, float cy, float outer, float inner, float corner)
    {
        // The sharp star is just a step towards the rounded one and is disposed here; the caller
        // owns the returned path.
        using var sharp = Star(cx, cy, outer, inner);
        return RoundCorners(sharp, corner);
    }

    private static void PaintStar(SKCanvas c, SKRect r, bool filled)
    {
        float cx = r.MidX, cy = r.MidY + 3;
        using var star = RoundedStar(cx, cy, 56, 27, 9);
        if (filled)
        {
            Body(c, star, Palette.GoldLight, Palette.GoldDeep, 5f, 5f);
            // An inner star a shade lighter gives the classic faceted look.
            using var inner = RoundedStar(cx, cy + 2, 36, 17, 5);
            using (var shader = Vertical(cy - 36, cy + 36, Shade(Palette.Gold, 0.35f), Palette.Gold))
            using (var fill = Fill(shader))
                c.DrawPath(inner, fill);
            Gloss(c, star, new SKRect(cx - 40, cy - 58, cx + 40, cy - 6), 20, 0.55f);
            using var dot = Fill(Sk(Color.White, 0.9f));
            c.DrawOval(new SKRect(cx - 22, cy - 24, cx - 12, cy - 10), dot);
        }
        else
        {
            Body(c, star, Shade(Palette.GreyDeep, -0.25f), Shade(Palette.GreyDeep, -0.45f), 5f, 3f);
            // The clip is set before the translation, so it stays on the star while the blurred
            // stroke moves 4 pixels down. The stroke then shows inside the upper edges and is cut
            // away at the lower ones, which makes the star look hollow. Restore undoes both the
            // clip and the shift.
            c.Save();
            c.ClipPath(star, SKClipOperation.Intersect, true);
            using (var inset = Stroke(Sk(Palette.Outline, 0.45f), 8f))
            {
                inset.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f);
                c.Translate(0, 4);
                c.DrawPath(star, inset);
            }
            c.Restore();
        }
    }

    private static void PaintCoin(SKCanvas c, SKRect r)
    {
        float cx = r.MidX, cy = r.MidY - 1, radius = 40;
        // The rim is the same circle as the face, 3 pixels lower. Drawing the face over it leaves
        // a strip at the bottom that reads as the coin's thickness.
        using var rim = Circle(cx, cy + 3, radius);
        Shadow(c, rim, 1, 3, 3, 0.3f);
        using (var edge = Fill(Sk(Palette.GoldDeep))) Outlined(c, rim, edge, 4f);
        using var face = Circle(cx, cy, radius);
        using (var shader = Vertical(cy - radius, cy + radius, Palette.GoldLight, Palette.Gold))
        using (var fill = Fill(shader))
            Outlined(c, face, fill, 4f);
        using (var ring = Stroke(Sk(Palette.GoldDeep, 0.8f), 3.5f)) c.DrawCircle(cx, cy, radius - 9, ring);
        using var emblem = RoundedStar(cx, cy + 1, 19, 9, 3);
        // The emblem is drawn twice: a dark copy 2 pixels lower, then the bright one in place.
        // Restore must come between them, or both would land on the same spot.
        c.Save();
        c.Translate(0, 2);
        using (var sunk = Fill(Sk(Palette.GoldDeep))) c.DrawPath(emblem, sunk);
        c.Restore();
        using (var raised = Fill(Vertical(cy - 19, cy + 19, Palette.GoldLight, Palette.Gold))) c.DrawPath(emblem, raised);
        using (var edge = Stroke(Sk(Palette.GoldDeep), 2.5f)) c.DrawPath(emblem, edge);
        Shine(c, cx, cy, radius - 5, 200, 50, 5, 0.8f);
    }

    private static void PaintTrophy(SKCanvas c, SKRect r)
    {
        using var cup = new SKPath();
        cup.MoveTo(30, 18);
        cup.LineTo(98, 18);
        cup.CubicTo(98, 58, 86, 76, 70, 80);
        cup.LineTo(58, 80);
        cup.CubicTo(42, 76, 30, 58, 30, 18);
        cup.Close();
        using var handles = new SKPath();
        // The left arc sweeps from the bottom over the left to the top, the right one from the top
        // over the right to the bottom. Their boxes are centred on x 30 and x 98, the sides of the
        // cup, so the open ends meet its rim and wall.
        handles.AddArc(new SKRect(13, 26, 47, 62), 90, 180);
        handles.AddArc(new SKRect(81, 26, 115, 62), 270, 180);
        // Merge gets a copy of the cup because the original is still needed for the gloss at the
        // end. With one merged outline, the stroke below leaves no lines where cup, handles, stem
        // and base meet.
        using var all = Merge(new SKPath(cup), Thick(handles, 9), RoundRect(new SKRect(55, 76, 73, 98), 4), RoundRect(new SKRect(36, 96, 92, 116), 7));
        Shadow(c, all, 2, 5, 4, 0.3f);
        // The stroke is centred on the edge and the fill then covers its inner half, so 5 of the
        // 10 pixels stay visible.
        using (var outline = Stroke(Sk(Palette.Outline), 10f)) c.DrawPath(all, outline);
        using (var shader = Vertical(18, 116, new[] { Palette.GoldLight, Palette.Gold, Palette.GoldDeep }, new[] { 0f, 0.5f, 1f }))
        using (var fill = Fill(shader))
            c.DrawPath(all, fill);
        using (var plate = Fill(Sk(Shade(Palette.Chocolate, 0.1f)))) c.DrawRoundRect(new SKRect(46, 101, 82, 111), 3, 3, plate);
        using (var seam = Stroke(Sk(Palette.GoldDeep, 0.9f), 3f)) c.DrawLine(38, 96, 90, 96, seam);
        using var star = RoundedStar(64, 44, 15, 7, 2);
        using (var emblem = Fill(Sk(Color.White, 0.9f))) c.DrawPath(star, emblem);
        Gloss(c, cup, new SKRect(36, 20, 52, 68), 8, 0.7f);
    }

    /// <summary>White so particles can tint it; the glow keeps it soft when drawn small.</summary>
    private static void PaintSparkle(SKCanvas c, SKRect r)
    {
        Glow(c, 32, 32, 30, Color.White, 0.45f);
        using var glint = GlintPath(32, 32, 30);
        using (var shader = Radial(32, 32, 30, Color.White, Color.White.WithAlpha(0.7f)))
        using (var fill = Fill(shader))
        {
            fill.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.8f);
            c.DrawPath(glint, fill);
        }
        // A half-size glint turned 45 degrees about the centre puts short rays between the four
        // long ones.
        using var small = GlintPath(32, 32, 16);
        c.Save();
        c.RotateDegrees(45, 32, 32);
        using (var soft = Fill(Sk(Color.White, 0.6f))) c.DrawPath(small, soft);
        c.Restore();
        using var core = Fill(Sk(Color.White));
        c.DrawCircle(32, 32, 4, core);
    }

    private static void PaintDot(SKCanvas c, SKRect r)
    {
        // Solid white to 6.75 pixels (0.45 of 15), half transparent at 11.25 and gone at 15. The
        // circle has the same radius as the gradient, so no hard edge shows.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(16, 16), 15,
            new[] { Sk(Color.White), Sk(Color.White), Sk(Color.White, 0.5f), Sk(Color.White, 0f) }, new[] { 0f, 0.45f, 0.75f, 1f },
            SKShaderTileMode.Clamp);
        using var paint = Fill(shader);
        c.DrawCircle(16, 16, 15, paint);
    }

    private static void PaintCloud(SKCanvas c, SKRect r)
    {
        using var cloud = CloudPath();
        Shadow(c, cloud, 0, 8, 8, 0.12f);
        using (var edge = Stroke(Sk(Palette.SkyDeep, 0.55f), 8f)) c.DrawPath(cloud, edge);
        // The outline reaches from y 22, the top of the largest puff (90 - 68), to 172, so the
        // gradient from 20 to 175 just covers it and the blue tint stays in the lower part.
        using (var shader = Vertical(20, 175, new[] { Color.White, Color.White, Palette.SkyLight }, new[] { 0f, 0.55f, 1f }))
        using (var fill = Fill(shader))
            c.DrawPath(cloud, fill);
        using var puff = Fill(Sk(Color.White, 0.9f));
        c.DrawOval(new SKRect(150, 48, 200, 70), puff);
    }

    /// <summary>The cloud outline in its own 400 × 200 box; scenery scales it into place.</summary>
    public static SKPath CloudPath()
    {
        // The corner radius is half of the 62 pixel height, which makes the base a capsule with
        // fully round ends.
        var path = RoundRect(new SKRect(40, 110, 360, 172), 31);
        (float x, float y, float r)[] puffs = { (100, 120, 50), (175, 90, 68), (262, 98, 58), (325, 128, 38), (60, 138, 32) };
        foreach (var (x, y, radius) in puffs)
        {
            using var circle = Circle(x, y, radius);
            var merged = Union(path, circle);
            // Union may hand back the very path it was given. The reference check keeps that path
            // alive; otherwise the old one is disposed and the merged one takes its place for the
            // next puff.
            if (!ReferenceEquals(merged, path)) { path.Dispose(); path = merged; }
        }
        return path;
    }
}
