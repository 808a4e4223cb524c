/*
 * Registers the pictures that answer a player's tap and paints them, mostly at fixed coordinates
 * that fit the sizes given in AddTo. Tick and cross share Badge, which receives a glyph path, and
 * the two result stars share BigStar, which picks its look from a flag. TickPath, CrossPath and
 * DecorCoin are public and take a position and a scale or radius, so other painters can reuse them
 * at other sizes.
 */
using ScoopShop.Engine.Imaging;
using SkiaSharp;
using static ScoopShop.Content.Art.PaintKit;

namespace ScoopShop.Content.Art.Gameplay;

/// <summary>What answers a tap: tick, cross, the tutorial arrow, the bin, coin pop-ups and the big result stars.</summary>
internal static class FeedbackPainter
{
    public static void AddTo(ArtRecipeBook book)
    {
        // The glyph is made inside the lambda, so each painting gets a new one. Badge disposes the
        // path it is given, and a path shared between paintings would be unusable after the first.
        book.Add("Tick", 128, 128, (c, _) => Badge(c, Palette.LeafDeep, TickPath(64, 66, 1f)));
        book.Add("Cross", 128, 128, (c, _) => Badge(c, Palette.Cherry, CrossPath(64, 64, 1f)));
        book.Add("ArrowDown", 120, 160, PaintArrow);
        book.Add("Bin", 160, 180, PaintBin);
        book.Add("CoinPop", 200, 110, PaintCoinPop);
        book.Add("StarBig", 256, 256, (c, _) => BigStar(c, filled: true));
        book.Add("StarBigEmpty", 256, 256, (c, _) => BigStar(c, filled: false));
    }

    /// <summary>
    /// Builds the tick from its centre line and thickens it into a shape that can be both outlined
    /// and filled. The caller owns the result and must dispose it. At (64, 66) and scale 1 the line
    /// runs from (34, 68) through (56, 90) to (96, 44).
    /// </summary>
    public static SKPath TickPath(float cx, float cy, float scale)
    {
        using var line = new SKPath();
        line.MoveTo(cx - 30 * scale, cy + 2 * scale);
        line.LineTo(cx - 8 * scale, cy + 24 * scale);
        line.LineTo(cx + 32 * scale, cy - 22 * scale);
        return Thick(line, 20 * scale);
    }

    public static SKPath CrossPath(float cx, float cy, float scale)
    {
        using var line = new SKPath();
        line.MoveTo(cx - 24 * scale, cy - 24 * scale);
        line.LineTo(cx + 24 * scale, cy + 24 * scale);
        // A second MoveTo starts a separate stroke; a LineTo here would join the two arms along
        // the right side. As with the tick, the caller disposes the result.
        line.MoveTo(cx + 24 * scale, cy - 24 * scale);
        line.LineTo(cx - 24 * scale, cy + 24 * scale);
        return Thick(line, 20 * scale);
    }

    /// <summary>A glossy disc with a white glyph: green tick and red cross differ by shape, not only colour.</summary>
    private static void Badge(SKCanvas c, Color colour, SKPath glyph)
    {
        using var disc = Circle(64, 62, 52);
        Body(c, disc, Shade(colour, 0.3f), Shade(colour, -0.2f), 5f, 5f);
        Gloss(c, disc, new SKRect(26, 12, 102, 56), 24, 0.45f);
        // The fill on the next line covers the inner half of this 10 wide line, which leaves a
        // dark border of 5 around the glyph.
        using (var edge = Stroke(Sk(Palette.Outline), 10f)) c.DrawPath(glyph, edge);
        using (var fill = Fill(Sk(Palette.WarmWhite))) c.DrawPath(glyph, fill);
        glyph.Dispose();
    }

    private static void PaintArrow(SKCanvas c, SKRect r)
    {
        // The points mirror each other around x = 60, with the tip at (60, 146).
        using var arrow = Polygon((38, 10), (82, 10), (82, 78), (110, 78), (60, 146), (10, 78), (38, 78));
        using var round = RoundCorners(arrow, 10);
        Body(c, round, Palette.LemonLight, Palette.LemonDeep, 5f, 6f);
        Gloss(c, round, new SKRect(42, 14, 56, 90), 7, 0.7f);
        using var dot = Fill(Sk(Color.White, 0.9f));
        c.DrawCircle(49, 22, 4, dot);
    }

    private static void PaintBin(SKCanvas c, SKRect r)
    {
        using var body = Polygon((26, 52), (134, 52), (122, 166), (38, 166));
        using var can = RoundCorners(body, 12);
        Body(c, can, Palette.MintLight, Palette.MintDeep, 5f, 6f);
        c.Save();
        c.ClipPath(can, SKClipOperation.Intersect, true);
        using (var groove = Stroke(Sk(Shade(Palette.MintDeep, -0.2f)), 8f))
            for (int i = -1; i <= 1; i++) c.DrawLine(80 + i * 28, 68, 80 + i * 24, 152, groove);
        c.Restore();
        Gloss(c, can, new SKRect(34, 56, 54, 160), 8, 0.45f);
        // The lid is drawn after the can and overlaps it by 2, which hides the can's top edge; the
        // knob then overlaps the lid in the same way.
        using var lid = RoundRect(new SKRect(14, 30, 146, 54), 12);
        Body(c, lid, Palette.MintLight, Palette.MintDeep, 5f, 3f);
        using var knob = RoundRect(new SKRect(62, 14, 98, 34), 9);
        Body(c, knob, Palette.MintLight, Palette.MintDeep, 5f);
    }

    private static void PaintCoinPop(SKCanvas c, SKRect r)
    {
        // Coin and plus sign share the centre height of 56, so they line up.
        DecorCoin(c, 148, 56, 44);
        using var plus = new SKPath();
        plus.MoveTo(30, 56);
        plus.LineTo(82, 56);
        plus.MoveTo(56, 30);
        plus.LineTo(56, 82);
        using var shape = Thick(plus, 20);
        Body(c, shape, Palette.GoldLight, Palette.GoldDeep, 5f, 4f);
    }

    /// <summary>A gold coin with a star embossed on it.</summary>
    public static void DecorCoin(SKCanvas c, float cx, float cy, float r)
    {
        // Every measure is a fraction of r, with no minimum line width, so the lines get very thin
        // on small coins.
        using var disc = Circle(cx, cy, r);
        Body(c, disc, Palette.GoldLight, Palette.GoldDeep, r * 0.1f, r * 0.1f);
        using (var inner = Stroke(Sk(Palette.GoldDeep), r * 0.08f)) c.DrawCircle(cx, cy, r * 0.72f, inner);
        using var sharp = Star(cx, cy + r * 0.04f, r * 0.46f, r * 0.22f);
        using var mark = RoundCorners(sharp, r * 0.06f);
        using (var fill = Fill(Sk(Palette.GoldDeep))) c.DrawPath(mark, fill);
        Shine(c, cx, cy, r * 0.82f, 200, 60, r * 0.1f, 0.8f);
    }

    private static void BigStar(SKCanvas c, bool filled)
    {
        // Both versions use this same outline, so a filled star fits exactly over an empty one.
        using var sharp = Star(128, 136, 116, 56);
        using var star = RoundCorners(sharp, 18);
        if (filled)
        {
            // The glow has to come before the star, or it would wash over the star's face.
            Glow(c, 128, 132, 126, Palette.GoldLight, 0.5f);
            Body(c, star, Palette.GoldLight, Palette.GoldDeep, 8f, 8f);
            using var innerSharp = Star(128, 140, 76, 36);
            using var inner = RoundCorners(innerSharp, 10);
            using (var shader = Vertical(64, 210, Shade(Palette.Gold, 0.4f), Palette.Gold))
            using (var fill = Fill(shader))
                c.DrawPath(inner, fill);
            Gloss(c, star, new SKRect(46, 20, 210, 120), 40, 0.55f);
            using var dot = Fill(Sk(Color.White, 0.9f));
            c.DrawOval(new SKRect(80, 84, 100, 112), dot);
        }
        else
        {
            Body(c, star, Shade(Palette.GreyDeep, -0.2f), Shade(Palette.GreyDeep, -0.45f), 8f, 4f);
            c.Save();
            // The clip is set before Translate and stays where it is while the blurred line moves
            // down by 6. The shadow then gathers under the upper edges and makes the star look
            // hollow. Moving the canvas first would shift the clip as well and lose the effect.
            c.ClipPath(star, SKClipOperation.Intersect, true);
            using (var inset = Stroke(Sk(Palette.Outline, 0.5f), 14f))
            {
                inset.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5f);
                c.Translate(0, 6);
                c.DrawPath(star, inset);
            }
            // One Restore undoes both the clip and the shift.
            c.Restore();
        }
    }
}
