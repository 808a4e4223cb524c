/*
 * Registers each HUD picture under its sprite name with its size and painter. Most painters work
 * in fixed pixels for that one canvas, so a changed size in AddTo also needs changed coordinates
 * in the painter. The three build icons share WhiteGlyph, which paints a path and then disposes
 * it, and Undo and Reset only build such paths. Clock face, bar frame, coin and tick are drawn by
 * other painters.
 */
using ScoopShop.Engine.Imaging;
using SkiaSharp;
using static ScoopShop.Content.Art.PaintKit;

namespace ScoopShop.Content.Art.Gameplay;

/// <summary>
/// The heads-up display: clock, time bar, coin bar, day banner, booster mark and the free-build
/// buttons. The clock face and hand share the sprite centre, so the hand turns about it.
/// </summary>
internal static class HudPainter
{
    public static void AddTo(ArtRecipeBook book)
    {
        // The face is painted without hands because the pointer is the separate ClockHand sprite
        // of the same size.
        book.Add("ClockFace", 160, 160, (c, _) => ClockDrawing.Face(c, 80, 80, 56, Palette.StrawberryPink, Palette.Cream, hands: false));
        book.Add("ClockHand", 160, 160, PaintHand);
        book.Add("ClockBarFrame", 560, 64, UiPainter.PaintBarFrame);
        book.Add("ClockBarFill", 560, 64, PaintBarFill);
        book.Add("CoinBar", 360, 100, PaintCoinBar);
        book.Add("DayBanner", 560, 130, PaintBanner);
        book.Add("BoosterMark", 100, 100, PaintMark);
        // The path is built inside the lambda, so each paint gets a new one; a path kept outside
        // would already be disposed on a second paint.
        book.Add("IconUndo", 128, 128, (c, _) => WhiteGlyph(c, Undo()));
        book.Add("IconReset", 128, 128, (c, _) => WhiteGlyph(c, Reset()));
        book.Add("IconSubmit", 128, 128, (c, _) => WhiteGlyph(c, FeedbackPainter.TickPath(62, 62, 1.3f)));
    }

    private static void PaintHand(SKCanvas c, SKRect r)
    {
        // A pointer up from the sprite centre with a short round tail behind the pivot.
        using var blade = Polygon((70, 80), (80, 32), (90, 80));
        // The tail starts at y 76, above the blade's base at 80, so the parts overlap and merge
        // into one outline. The tip stands 48 above the pivot and the tail ends 23 below it.
        using var hand = Merge(RoundCorners(blade, 4), RoundRect(new SKRect(75, 76, 85, 96), 5), Circle(80, 96, 7));
        Body(c, hand, Palette.ChocolateLight, Palette.Outline, 2.5f, 3f);
        // Painted last and centred on the pivot, the pin covers the joint and stays in place while
        // the hand turns.
        using var pin = Circle(80, 80, 10);
        Body(c, pin, Shade(Palette.Cherry, 0.3f), Palette.Cherry, 2.5f);
    }

    /// <summary>Plain along its length, because the game squashes it from the left as time runs out.</summary>
    private static void PaintBarFill(SKCanvas c, SKRect r)
    {
        // On the 560 × 64 picture this leaves a bar 540 × 44, and the radius of half its height
        // makes both ends half circles.
        var bar = new SKRect(10, 10, r.Right - 10, r.Bottom - 10);
        using var path = RoundRect(bar, bar.Height / 2f);
        using (var shader = Vertical(bar.Top, bar.Bottom, new[] { Palette.MintLight, Palette.Mint, Palette.MintDeep }, new[] { 0f, 0.45f, 1f }))
        using (var fill = Fill(shader))
            c.DrawPath(path, fill);
        Gloss(c, path, new SKRect(bar.Left + 14, bar.Top + 3, bar.Right - 14, bar.Top + bar.Height * 0.42f), 8, 0.7f);
    }

    /// <summary>A cream pill with the coin at its left end; the count is written over its right part.</summary>
    private static void PaintCoinBar(SKCanvas c, SKRect r)
    {
        // The pill starts at x 40, which leaves its left end under the coin painted last at x 48.
        // It is 68 high, so radius 34 rounds the ends fully.
        using var pill = RoundRect(new SKRect(40, 18, r.Right - 8, r.Bottom - 14), 34);
        Shadow(c, pill, 0, 6, 5, 0.3f);
        using (var shader = Vertical(18, r.Bottom - 14, Palette.Chocolate, Palette.ChocolateDeep))
        using (var fill = Fill(shader))
            Outlined(c, pill, fill, 5f);
        using (var inner = Stroke(Sk(Palette.ChocolateLight, 0.6f), 3f)) c.DrawRoundRect(new SKRect(50, 26, r.Right - 18, r.Bottom - 22), 26, 26, inner);
        Gloss(c, pill, new SKRect(90, 22, r.Right - 30, 40), 9, 0.35f);
        FeedbackPainter.DecorCoin(c, 48, 48, 40);
    }

    private static void PaintBanner(SKCanvas c, SKRect r)
    {
        // Both tails come before the ribbon, which reaches 230 from the middle and so hides their
        // inner ends at 200. Multiplying by side mirrors the shape: the right tail runs from x 480
        // to 552 with its notch cut back to 528.
        foreach (float side in new[] { -1f, 1f })
        {
            using var tail = new SKPath();
            float x0 = r.MidX + side * 200, x1 = r.MidX + side * 272;
            tail.MoveTo(x0, 44);
            tail.LineTo(x1, 44);
            tail.LineTo(x1 - side * 24, 78);
            tail.LineTo(x1, 112);
            tail.LineTo(x0, 112);
            tail.Close();
            using var round = RoundCorners(tail, 6);
            Body(c, round, Palette.StrawberryPink, Palette.StrawberryDeep, 5f, 5f);
        }
        using var ribbon = new SKPath();
        ribbon.MoveTo(r.MidX - 230, 18);
        // A quadratic curve passes halfway between its chord and its control point, so the top
        // edge rises from 18 to 10 in the middle. The lower edge rises by the same 8, from 96 to
        // 88, which keeps the ribbon 78 high throughout.
        ribbon.QuadTo(r.MidX, 2, r.MidX + 230, 18);
        ribbon.LineTo(r.MidX + 230, 96);
        ribbon.QuadTo(r.MidX, 80, r.MidX - 230, 96);
        ribbon.Close();
        using var face = RoundCorners(ribbon, 10);
        Body(c, face, Palette.StrawberryLight, Palette.StrawberryPink, 5f, 6f);
        using (var stitch = Stroke(Sk(Palette.WarmWhite, 0.8f), 3f))
        {
            // Dashes of 10 with gaps of 8 make the stitches. Both lines repeat the ribbon's bow
            // about 10 inside its edges, so a change to the ribbon's curve must be made here too.
            stitch.PathEffect = SKPathEffect.CreateDash(new[] { 10f, 8f }, 0);
            using var upper = new SKPath();
            upper.MoveTo(r.MidX - 214, 28);
            upper.QuadTo(r.MidX, 13, r.MidX + 214, 28);
            c.DrawPath(upper, stitch);
            using var lower = new SKPath();
            lower.MoveTo(r.MidX - 214, 86);
            lower.QuadTo(r.MidX, 71, r.MidX + 214, 86);
            c.DrawPath(lower, stitch);
        }
    }

    private static void PaintMark(SKCanvas c, SKRect r)
    {
        using var ring = Circle(50, 48, 42);
        Body(c, ring, Palette.GoldLight, Palette.GoldDeep, 4f, 4f);
        using var well = Circle(50, 48, 32);
        using (var shader = Vertical(16, 80, Palette.WarmWhite, Palette.Cream))
        using (var fill = Fill(shader))
            c.DrawPath(well, fill);
        using (var edge = Stroke(Sk(Palette.Outline, 0.6f), 3f)) c.DrawPath(well, edge);
        // Radius 37 lies midway between the well at 32 and the ring at 42, so the highlight runs
        // along the middle of the gold band.
        Shine(c, 50, 48, 37, 200, 60, 4, 0.8f);
    }

    /// <summary>
    /// Takes ownership of the glyph and disposes it at the end, so callers must pass a path that
    /// nothing else uses.
    /// </summary>
    private static void WhiteGlyph(SKCanvas c, SKPath glyph)
    {
        Shadow(c, glyph, 0, 4, 2.5f, 0.3f);
        using (var outline = Stroke(Sk(Palette.Outline), 14f)) c.DrawPath(glyph, outline);
        // The gradient has fixed ends instead of the glyph's bounds, so all three icons are shaded
        // alike whatever their height.
        using (var shader = Vertical(14, 114, Color.White, Palette.GreyLight))
        using (var fill = Fill(shader))
            c.DrawPath(glyph, fill);
        glyph.Dispose();
    }

    /// <summary>A hooked arrow turning back to the left: take the last piece off.</summary>
    private static SKPath Undo()
    {
        using var hook = new SKPath();
        hook.MoveTo(44, 52);
        hook.LineTo(74, 52);
        hook.CubicTo(112, 52, 112, 102, 74, 102);
        hook.LineTo(52, 102);
        using var line = Thick(hook, 18);
        // The head is centred on the line's upper run at y 52 and reaches back to x 52, past the
        // line's start at 44. That overlap lets the union give one contour, so the outline does
        // not cross the joint.
        using var head = Polygon((18, 52), (52, 24), (52, 80));
        using var roundHead = RoundCorners(head, 5);
        return Union(line, roundHead);
    }

    /// <summary>Two arrows chasing round a circle: start the whole build again.</summary>
    private static SKPath Reset()
    {
        const float cx = 64, cy = 64, radius = 36;
        var result = new SKPath();
        // The starts lie 180 degrees apart, so the second arrow is the first one turned by half a
        // circle. Each arc sweeps 130 degrees, which leaves 50 for the arrowhead and a gap.
        foreach (float start in new[] { -80f, 100f })
        {
            using var arc = new SKPath();
            arc.AddArc(new SKRect(cx - radius, cy - radius, cx + radius, cy + radius), start, 130);
            using var band = Thick(arc, 14);
            float end = (start + 130) * MathF.PI / 180f;
            float hx = cx + MathF.Cos(end) * radius, hy = cy + MathF.Sin(end) * radius;
            // This is the clockwise tangent at the arc's end, and the next pair points outward
            // from the centre. For the first arrow the end is at 50 degrees, near (87, 92), and
            // the tip lands 22 further along, near (70, 106).
            float tx = -MathF.Sin(end), ty = MathF.Cos(end);
            float nx = MathF.Cos(end), ny = MathF.Sin(end);
            using var head = Polygon((hx + tx * 22, hy + ty * 22), (hx + nx * 20, hy + ny * 20), (hx - nx * 20, hy - ny * 20));
            using var piece = Union(band, head);
            var merged = Union(result, piece);
            // The old result is released only after the union has read it. The last one is
            // returned undisposed and belongs to the caller.
            result.Dispose();
            result = merged;
        }
        return result;
    }
}
