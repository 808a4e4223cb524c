/*
 * Turns a haircut into two filled outlines that HeadDrawing paints before and after the face. For
 * picks the pair from a table: Cap makes most of the front parts by cutting a skull oval along a
 * fringe line, while Cloud, Braids, Dreads and the other helpers build the remaining masses from
 * circles, ovals and curves joined by Merge. The coordinates are plain numbers in the head frame,
 * with y growing downward, and mirrored pairs add up to 380. Each call builds new paths, which the
 * caller must dispose.
 */
using SkiaSharp;
using static ScoopShop.Content.Art.PaintKit;

namespace ScoopShop.Content.Art.Customers;

/// <summary>
/// The outline of each haircut in head-frame pixels: the part behind the head (long hair, buns,
/// curls) and the part over the forehead. Either may be empty.
/// </summary>
internal static class HairShapes
{
    private const float Cx = CustomerLayout.FaceX;

    /// <summary>
    /// Both paths exist even when a cut has nothing behind or in front, so a caller tests IsEmpty
    /// rather than null. A style without its own arm gets two empty paths and shows no hair. The
    /// zeros passed to Cap mark fringes that ignore fringeY.
    /// </summary>
    public static (SKPath back, SKPath front) For(HairStyle style) => style switch
    {
        HairStyle.Bob => (RoundBox(36, 120, 344, 382, 110), Cap(160, 152, Fringe.Bangs, 205, 380)),
        HairStyle.LongWavy => (WavyCurtain(), Cap(158, 150, Fringe.Parted, 0, 300)),
        HairStyle.Afro => (Cloud(Cx, 235, 178, 15, 40), Cap(156, 150, Fringe.Curls, 182, 250)),
        HairStyle.SpaceBuns => (Merge(Circle(92, 118, 54), Circle(288, 118, 54)), Cap(156, 148, Fringe.Parted, 0, 262)),
        HairStyle.Pigtails => (Merge(Tuft(34, 300, -1), Tuft(346, 300, 1)), Cap(156, 148, Fringe.Bangs, 200, 272)),
        HairStyle.Ponytail => (Ponytail(), Cap(156, 148, Fringe.Swept, 0, 262)),
        HairStyle.Pixie => (new SKPath(), Cap(154, 146, Fringe.Swept, 0, 250)),
        HairStyle.Braids => (Braids(), Cap(156, 148, Fringe.Parted, 0, 270)),
        HairStyle.SidePart => (new SKPath(), Cap(154, 146, Fringe.SidePart, 0, 250)),
        HairStyle.Buzz => (new SKPath(), Cap(146, 138, Fringe.Straight, 168, 232)),
        HairStyle.Spiky => (new SKPath(), Merge(Cap(150, 142, Fringe.Straight, 178, 240), Spikes())),
        HairStyle.Curly => (Cloud(Cx, 215, 150, 12, 32, topOnly: true), Cap(154, 146, Fringe.Curls, 176, 245)),
        HairStyle.Bald => (new SKPath(), Merge(Oval(56, 238, 26, 34), Oval(324, 238, 26, 34))),
        HairStyle.Quiff => (new SKPath(), Merge(Cap(150, 142, Fringe.Straight, 172, 245), Quiff())),
        HairStyle.Mohawk => (new SKPath(), Mohawk()),
        HairStyle.BowlCut => (new SKPath(), Cap(162, 152, Fringe.Straight, 210, 285)),
        HairStyle.Dreads => (Dreads(), Cap(156, 148, Fringe.Curls, 178, 250)),
        _ => (new SKPath(), new SKPath()),
    };

    /// <summary>
    /// Bangs, Straight and Curls place their line by Cap's fringeY. Parted, Swept and SidePart
    /// follow fixed curves, so changing fringeY for those does nothing.
    /// </summary>
    private enum Fringe { Bangs, Parted, Swept, SidePart, Straight, Curls }

    /// <summary>
    /// Hair hugging the skull: an oval over the head, cut by the fringe line. The sides come down
    /// to sideBottom at the temples; the middle stops at fringeY (or follows the part).
    /// </summary>
    private static SKPath Cap(float rx, float ry, Fringe fringe, float fringeY, float sideBottom)
    {
        using var oval = Oval(Cx, 252, rx, ry);
        // This region is everything above the hairline: down the left edge, across along the
        // fringe, and up the right edge. Its lower boundary becomes the visible hairline once it
        // is intersected with the oval, so each fringe case must run from left to right and end
        // near x 320.
        using var above = new SKPath();
        above.MoveTo(0, 0);
        above.LineTo(0, sideBottom);
        above.LineTo(60, sideBottom);
        switch (fringe)
        {
            case Fringe.Bangs:
                above.LineTo(66, fringeY);
                for (int i = 0; i < 6; i++)
                {
                    // Six scallops of 41.3 span 66 to 313.8. A quadratic curve reaches half way to
                    // its control point, so each one dips 11 pixels below fringeY, not 22.
                    float x0 = 66 + i * 41.3f;
                    above.QuadTo(x0 + 20.6f, fringeY + 22, x0 + 41.3f, fringeY);
                }
                break;
            case Fringe.Parted:
                above.CubicTo(62, 200, 120, 150, Cx - 6, 132);
                above.LineTo(Cx + 6, 132);
                above.CubicTo(260, 150, 318, 200, 320, sideBottom);
                break;
            case Fringe.Swept:
                above.CubicTo(70, 230, 90, 236, 150, 226);
                above.CubicTo(230, 212, 290, 180, 326, 190);
                break;
            case Fringe.SidePart:
                above.LineTo(68, 186);
                above.CubicTo(100, 168, 120, 170, 140, 172);
                above.CubicTo(210, 210, 290, 215, 322, 196);
                break;
            case Fringe.Straight:
                above.LineTo(66, fringeY + 8);
                above.QuadTo(Cx, fringeY - 14, 314, fringeY + 8);
                break;
            case Fringe.Curls:
                above.LineTo(66, fringeY);
                for (int i = 0; i < 8; i++)
                {
                    // Eight narrower scallops of 31 cover the same width, 66 to 314, and dip 13
                    // pixels each.
                    float x0 = 66 + i * 31f;
                    above.QuadTo(x0 + 15.5f, fringeY + 26, x0 + 31f, fringeY);
                }
                break;
        }
        above.LineTo(320, sideBottom);
        above.LineTo(380, sideBottom);
        above.LineTo(380, 0);
        above.Close();
        // Op gives null when the path operation fails; the empty path then makes the painter skip
        // this layer instead of crashing.
        return oval.Op(above, SKPathOp.Intersect) ?? new SKPath();
    }

    private static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    private static SKPath RoundBox(float l, float t, float r, float b, float radius) =>
        RoundRect(new SKRect(l, t, r, b), radius);

    /// <summary>A ring of bumps: curls and afros.</summary>
    private static SKPath Cloud(float cx, float cy, float radius, int bumps, float bumpR, bool topOnly = false)
    {
        // The core is slightly smaller than the ring of bump centres, so the bumps overlap it and
        // leave no gaps. For the afro (radius 178, bump 40) the core is 154, the centres lie at
        // 158 and the bumps reach 198.
        var parts = new List<SKPath> { Circle(cx, cy, radius - bumpR * 0.6f) };
        for (int i = 0; i < bumps; i++)
        {
            float a = MathF.PI * 2 * i / bumps;
            float x = cx + MathF.Cos(a) * (radius - bumpR * 0.5f), y = cy + MathF.Sin(a) * (radius - bumpR * 0.5f);
            // Drops the bumps low on the ring, so they don't bulge beside the jaw. For Curly the
            // limit is 215 + 67.5 = 282.5: the bumps at 60, 90 and 120 degrees go, while those at
            // 30 and 150 degrees, at y 282, just stay.
            if (topOnly && y > cy + radius * 0.45f) continue;
            parts.Add(Circle(x, y, bumpR));
        }
        return Merge(parts.ToArray());
    }

    private static SKPath WavyCurtain()
    {
        var p = new SKPath();
        p.MoveTo(40, 200);
        p.CubicTo(40, 90, 340, 90, 340, 200);
        p.LineTo(350, 420);
        for (int i = 0; i < 5; i++)
        {
            // Five waves run right to left, 62 pixels each, from x 350 to exactly 40, so Close can
            // go straight up to the starting point. Changing the count or the width breaks that
            // match.
            float x0 = 350 - i * 62f;
            p.QuadTo(x0 - 31, 470, x0 - 62, 430);
        }
        p.Close();
        return p;
    }

    /// <summary>A bunch of hair tied at the side of the head; dir -1 hangs left, 1 right.</summary>
    private static SKPath Tuft(float x, float y, float dir)
    {
        var p = new SKPath();
        // Multiplying each x offset by dir mirrors the shape. Pigtails calls this with x 34 and
        // dir -1, which starts the bunch at (44, 220) and ends its tip at (28, 420).
        p.MoveTo(x - 10 * dir, y - 80);
        p.CubicTo(x + 50 * dir, y - 40, x + 40 * dir, y + 60, x + 6 * dir, y + 120);
        p.CubicTo(x - 30 * dir, y + 80, x - 40 * dir, y - 20, x - 10 * dir, y - 80);
        p.Close();
        return p;
    }

    private static SKPath Ponytail()
    {
        var p = new SKPath();
        p.MoveTo(280, 120);
        p.CubicTo(380, 110, 390, 260, 360, 420);
        p.CubicTo(340, 360, 330, 300, 300, 220);
        p.Close();
        return Merge(p, Circle(300, 140, 44));
    }

    private static SKPath Braids()
    {
        var parts = new List<SKPath> { RoundBox(40, 130, 340, 300, 120) };
        for (int i = 0; i < 6; i++)
        {
            // Beads sit 28 apart but are 36 tall, so neighbours overlap and merge into one braid.
            // The half-width shrinks from 22 to 17 towards the end.
            float y = 290 + i * 28;
            parts.Add(Oval(48, y, 22 - i, 18));
            parts.Add(Oval(332, y, 22 - i, 18));
        }
        return Merge(parts.ToArray());
    }

    private static SKPath Dreads()
    {
        var parts = new List<SKPath> { RoundBox(40, 120, 340, 260, 110) };
        float[] xs = { 44, 74, 306, 336 };
        for (int i = 0; i < xs.Length; i++)
        {
            using var line = new SKPath();
            line.MoveTo(xs[i], 200);
            // The first two strands lean left and the last two right. Odd indexes end at 370
            // instead of 400, which makes the lengths uneven.
            line.LineTo(xs[i] + (i < 2 ? -6 : 6), 400 - (i % 2) * 30);
            parts.Add(Thick(line, 30));
        }
        return Merge(parts.ToArray());
    }

    private static SKPath Spikes()
    {
        var p = new SKPath();
        p.MoveTo(60, 190);
        float[] tips = { 76, 130, 190, 250, 304 };
        float[] heights = { 120, 80, 66, 80, 120 };
        for (int i = 0; i < tips.Length; i++)
        {
            // Each tip is followed by a valley 30 pixels to its right and 52 lower; the middle
            // spike goes from (190, 36) to (220, 88). Both arrays must have the same length.
            p.LineTo(tips[i], heights[i] - 30);
            p.LineTo(tips[i] + 30, heights[i] + 22);
        }
        p.LineTo(320, 190);
        p.Close();
        return RoundCorners(p, 10);
    }

    private static SKPath Quiff()
    {
        var p = new SKPath();
        p.MoveTo(90, 160);
        p.CubicTo(90, 60, 250, 40, 300, 90);
        p.CubicTo(320, 120, 300, 150, 270, 150);
        p.CubicTo(220, 120, 150, 150, 110, 190);
        p.Close();
        return p;
    }

    private static SKPath Mohawk()
    {
        var p = Polygon((158, 190), (150, 120), (166, 58), (180, 100), (194, 40), (208, 100), (224, 60), (232, 130), (222, 190));
        return Merge(RoundCorners(p, 8), Oval(56, 240, 16, 26), Oval(324, 240, 16, 26));
    }
}
