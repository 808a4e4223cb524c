/*
 * Paints a customer's accessories straight onto a canvas, in two independent passes: Up for the
 * head and Down for the neck. Each pass switches on the look's accessory value, builds paths at
 * coordinates of its own frame and sends them to Solid, which adds shadow, gradient and outline.
 * Bow, Flower, Leaf and Glasses hold the larger shapes. The caller must set the canvas to the
 * matching frame before each pass, since head and neck coordinates differ. Branches that clip or
 * rotate wrap that in Save and Restore, so the canvas state is handed back unchanged.
 */
using ScoopShop.Engine.Imaging;
using SkiaSharp;
using static ScoopShop.Content.Art.PaintKit;

namespace ScoopShop.Content.Art.Customers;

/// <summary>
/// Accessories. Head ones are painted in the head's own frame (hats on the hair, glasses on the
/// eyes); neck ones in a frame hanging from the collar.
/// </summary>
internal static class AccessoryPainter
{
    /// <summary>
    /// Centre line of the face, used to place and mirror shapes. Coordinates written as plain
    /// numbers do not follow it, so a change here moves only part of some hats.
    /// </summary>
    private const float Cx = CustomerLayout.FaceX;
    /// <summary>
    /// Solid uses this as a default argument, which C# allows only for a compile-time constant.
    /// </summary>
    private const float O = Tones.Outline;

    /// <summary>
    /// The look's UpColor tints the main part of each accessory except FlowerCrown, which has its
    /// own petal colours, and PaperHat, where it tints only the stripe.
    /// </summary>
    public static void Up(SKCanvas c, CustomerLook look)
    {
        var k = look.UpColor;
        // There is no default case: a value not listed leaves the head bare.
        switch (look.Up)
        {
            case UpAccessory.Bow: Bow(c, 268, 118, 1f, k, dots: true); break;
            case UpAccessory.Headband:
            {
                using var arc = new SKPath();
                // Angles run clockwise from the right, so 192 to 348 goes over the top of the head
                // and stops 12 degrees short of level on both sides.
                arc.AddArc(new SKRect(Cx - 150, 112, Cx + 150, 400), 192, 156);
                // Thick turns the open arc into a band 22 wide, which gives Solid an area to shade
                // and outline.
                using var band = Thick(arc, 22);
                Solid(c, band, k);
                Flower(c, 92, 150, 18, Palette.WarmWhite, Palette.Lemon);
                break;
            }
            case UpAccessory.RoundGlasses: Glasses(c, k, round: true); break;
            case UpAccessory.SquareGlasses: Glasses(c, k, round: false); break;
            case UpAccessory.SunHat:
            {
                using var brim = new SKPath();
                brim.AddOval(new SKRect(10, 118, 370, 178));
                Solid(c, brim, k, shadow: true);
                // The crown is painted over the brim, and its flat base at y = 150 lies near the
                // brim's middle (148), so the front of the brim still shows below it.
                using var crown = new SKPath();
                crown.MoveTo(100, 150);
                crown.CubicTo(100, 40, 280, 40, 280, 150);
                crown.Close();
                Solid(c, crown, k);
                using var ribbon = new SKPath();
                ribbon.AddRect(new SKRect(100, 122, 280, 146));
                // Intersecting with the crown makes the ribbon's ends follow the curved sides and
                // gives Solid a real path to outline, which a canvas clip would not.
                using var clipped = ribbon.Op(crown, SKPathOp.Intersect);
                // Op returns null when the path operation fails; the hat is then painted without
                // its ribbon.
                if (clipped != null) Solid(c, clipped, Palette.StrawberryPink);
                Flower(c, 262, 130, 20, Palette.WarmWhite, Palette.Lemon);
                break;
            }
            case UpAccessory.Beret:
            {
                using var beret = new SKPath();
                beret.AddOval(new SKRect(54, 84, 300, 170));
                c.Save();
                // A negative angle turns counter-clockwise, so the right side lifts and the left
                // side drops.
                c.RotateDegrees(-10, Cx, 130);
                Solid(c, beret, k, shadow: true);
                using var stalk = Stroke(Sk(Palette.Outline), 8);
                // Painted before Restore so the stalk tilts with the beret and stays joined to its
                // top edge.
                c.DrawLine(176, 86, 180, 66, stalk);
                c.Restore();
                break;
            }
            case UpAccessory.FlowerClip:
                Flower(c, 292, 168, 30, k, Palette.Lemon);
                // The smaller flower is painted second, so it lies on top where the petals meet.
                Flower(c, 262, 134, 18, Palette.WarmWhite, Palette.Lemon);
                break;
            case UpAccessory.Beanie:
            {
                using var dome = new SKPath();
                dome.MoveTo(44, 196);
                // A cubic does not reach its control points: with ends at y = 196 and controls at
                // 40, the dome peaks at 0.25 * 196 + 0.75 * 40 = 79.
                dome.CubicTo(40, 40, 340, 40, 336, 196);
                dome.Close();
                Solid(c, dome, k, shadow: true);
                using var ribs = Stroke(Sk(Tones.Dark(k)), 5);
                c.Save();
                c.ClipPath(dome, SKClipOperation.Intersect, true);
                // Nine ribs, from x = 70 to 310. Each one leans outwards by a tenth of its
                // distance from Cx: a rib 120 to the right ends 12 further right. The clip cuts
                // them to the dome.
                for (float x = 70; x < 330; x += 30) c.DrawLine(x, 60, x + (x - Cx) * 0.1f, 200, ribs);
                c.Restore();
                // The fold and the pompom reach outside the dome, so they wait until the clip is
                // gone. The fold hides the dome's flat base at 196 and the rib ends; the pompom,
                // spanning y = 34 to 90, covers the peak.
                using var fold = RoundRect(new SKRect(36, 170, 344, 212), 20);
                Solid(c, fold, Tones.Dark(k));
                using var pom = Circle(Cx, 62, 28);
                Solid(c, pom, Palette.WarmWhite);
                break;
            }
            case UpAccessory.FlowerCrown:
            {
                Color[] petals = { Palette.StrawberryPink, Palette.WarmWhite, Palette.Lilac, Palette.StrawberryLight, Palette.Sky };
                for (int i = 0; i < 7; i++)
                {
                    // Seven flowers from 200 to 339.8 degrees, nearly even about the top (270).
                    // The middle one, i = 3, stands at 269.9 degrees, close to y = 116.
                    float a = (200 + i * 23.3f) * MathF.PI / 180f;
                    float x = Cx + MathF.Cos(a) * 150, y = 258 + MathF.Sin(a) * 142;
                    // The leaf goes first and reaches 20 each way, against 18.7 for the flower (17
                    // * 1.1), so its tips show at the sides.
                    Leaf(c, x, y + 6);
                    // Seven flowers share five colours, so the last two repeat the first two.
                    Flower(c, x, y, 17, petals[i % petals.Length], Palette.Lemon);
                }
                break;
            }
            case UpAccessory.Cap:
            {
                using var dome = new SKPath();
                dome.MoveTo(52, 180);
                dome.CubicTo(52, 50, 328, 50, 328, 180);
                dome.Close();
                Solid(c, dome, k, shadow: true);
                using var visor = new SKPath();
                visor.MoveTo(40, 180);
                // Both visor edges run between the same two corners. A quadratic passes halfway to
                // its control point, so mid-visor spans y = 165 to 206 and hides the dome's base
                // at 180.
                visor.QuadTo(Cx, 150, 340, 180);
                visor.QuadTo(Cx, 232, 40, 180);
                visor.Close();
                Solid(c, visor, Tones.Dark(k));
                using var badge = Circle(Cx, 128, 22);
                Solid(c, badge, Palette.WarmWhite);
                using var star = Star(Cx, 128, 14, 6);
                Solid(c, star, Palette.Gold, outline: 2);
                using var button = Circle(Cx, 62, 8);
                Solid(c, button, Tones.Dark(k), outline: 3);
                break;
            }
            case UpAccessory.BowlerHat:
            {
                using var brim = new SKPath();
                brim.AddOval(new SKRect(48, 128, 332, 168));
                Solid(c, brim, k, shadow: true);
                // As with the sun hat, the crown's flat base (148) sits on the brim's middle line,
                // and painting it second hides the brim behind it.
                using var crown = new SKPath();
                crown.MoveTo(96, 148);
                crown.CubicTo(92, 20, 288, 20, 284, 148);
                crown.Close();
                Solid(c, crown, k);
                using var band = new SKPath();
                band.AddRect(new SKRect(90, 120, 290, 144));
                // Cut to the crown's shape so the band narrows with the curved sides; a null
                // result leaves the band out.
                using var clipped = band.Op(crown, SKPathOp.Intersect);
                if (clipped != null) Solid(c, clipped, Palette.Cherry, outline: 3);
                break;
            }
            case UpAccessory.PaperHat:
            {
                // The soda-fountain paper cap, set at a jaunty angle.
                c.Save();
                // The tilt holds until Restore, so stripe, cherry, stem and shine turn with the
                // cap as one piece.
                c.RotateDegrees(-8, Cx, 120);
                using var cap = new SKPath();
                cap.MoveTo(70, 150);
                cap.LineTo(96, 64);
                cap.QuadTo(Cx, 40, 284, 64);
                cap.LineTo(310, 150);
                cap.QuadTo(Cx, 132, 70, 150);
                cap.Close();
                using var round = RoundCorners(cap, 14);
                Solid(c, round, Palette.WarmWhite, shadow: true);
                using var stripe = new SKPath();
                stripe.AddRect(new SKRect(60, 100, 320, 122));
                // Uses the rounded cap rather than the sharp one, so the stripe matches the
                // outline that is really painted.
                using var clipped = stripe.Op(round, SKPathOp.Intersect);
                if (clipped != null) Solid(c, clipped, k, outline: 3);
                // The cap's top edge is at y = 52 in the middle, so a cherry centred at 50 sits
                // half above it. It is painted after the cap to stay in front.
                using var cherry = Circle(Cx + 4, 50, 17);
                Solid(c, cherry, Palette.Cherry);
                using var stem = Stroke(Sk(Palette.LeafDeep), 5);
                c.DrawLine(Cx + 6, 34, Cx + 18, 16, stem);
                Shine(c, Cx, 46, 9, 200, 70, 4);
                c.Restore();
                break;
            }
            case UpAccessory.FlatCap:
            {
                using var cap = new SKPath();
                cap.MoveTo(50, 176);
                cap.CubicTo(40, 70, 300, 50, 344, 150);
                cap.QuadTo(300, 190, 50, 176);
                cap.Close();
                Solid(c, cap, k, shadow: true);
                using var seam = Stroke(Sk(Tones.Deep(k)), 4);
                // An open arc, drawn without the lines to its centre (useCenter is false), over
                // the top of the cap from 200 to 320 degrees.
                c.DrawArc(new SKRect(80, 90, 330, 220), 200, 120, false, seam);
                break;
            }
            case UpAccessory.Sweatband:
            {
                using var arc = new SKPath();
                arc.AddArc(new SKRect(Cx - 150, 150, Cx + 150, 330), 186, 168);
                using var band = Thick(arc, 30);
                Solid(c, band, k);
                c.Save();
                c.ClipPath(band, SKClipOperation.Intersect, true);
                using var stripe = Stroke(Sk(Palette.WarmWhite), 8);
                // Follows the same arc as the band, so an 8 wide stripe leaves 11 of the 30 wide
                // band on each side. Change the rectangle and angles of both together.
                c.DrawArc(new SKRect(Cx - 150, 150, Cx + 150, 330), 186, 168, false, stripe);
                c.Restore();
                break;
            }
        }
    }

    /// <summary>
    /// DownColor tints the piece, except for Chain and BeadNecklace, which use palette colours. As
    /// in Up, an unlisted value paints nothing.
    /// </summary>
    public static void Down(SKCanvas c, CustomerLook look)
    {
        var k = look.DownColor;
        switch (look.Down)
        {
            case DownAccessory.Pearls:
                for (int i = 0; i <= 12; i++)
                {
                    // t runs from 0 to 1 and a from 0 to pi, tracing a half ellipse that hangs
                    // from y = 44 to 78. Neighbouring pearls are closer than their 16 width, so
                    // each overlaps the one before.
                    float t = i / 12f, a = MathF.PI * t;
                    float x = 130 - MathF.Cos(a) * 52, y = 44 + MathF.Sin(a) * 34;
                    using var pearl = Circle(x, y, 8);
                    Solid(c, pearl, k, outline: 2.5f);
                    using var glint = Fill(Sk(Color.White, 0.9f));
                    c.DrawCircle(x - 2, y - 3, 2.5f, glint);
                }
                break;
            case DownAccessory.Pendant:
            case DownAccessory.Chain:
            {
                // Pendant and Chain share this branch: the choice sets the colour and width of the
                // cord, then what hangs from it.
                using var cord = Stroke(Sk(look.Down == DownAccessory.Chain ? Palette.GoldDeep : Palette.Outline), look.Down == DownAccessory.Chain ? 6 : 3.5f);
                c.DrawArc(new SKRect(76, 0, 184, 100), 20, 140, false, cord);
                if (look.Down == DownAccessory.Chain)
                {
                    // Centred 12 below the cord's lowest point (100) with radius 16, so the medal
                    // overlaps the cord.
                    using var medal = Circle(130, 112, 16);
                    Solid(c, medal, Palette.Gold, outline: 3);
                    Shine(c, 130, 112, 9, 200, 70, 3);
                }
                else
                {
                    using var heart = new SKPath();
                    // Two mirrored curves join the bottom tip (130, 128) to the notch (130, 100),
                    // which touches the cord.
                    heart.MoveTo(130, 128);
                    heart.CubicTo(104, 112, 112, 90, 130, 100);
                    heart.CubicTo(148, 90, 156, 112, 130, 128);
                    heart.Close();
                    Solid(c, heart, k, outline: 3);
                }
                break;
            }
            case DownAccessory.Scarf:
            {
                using var wrap = RoundRect(new SKRect(62, 24, 198, 72), 24);
                using var tail = RoundRect(new SKRect(136, 50, 176, 160), 16);
                // Tail before wrap, so that the tail seems to come out from under it.
                Solid(c, tail, Tones.Dark(k), shadow: true);
                Solid(c, wrap, k, shadow: true);
                c.Save();
                c.ClipPath(wrap, SKClipOperation.Intersect, true);
                using var stripe = Fill(Sk(Palette.WarmWhite, 0.85f));
                for (float x = 70; x < 200; x += 34) c.DrawRect(new SKRect(x, 20, x + 12, 80), stripe);
                c.Restore();
                using var fringe = Stroke(Sk(Palette.Outline), 4);
                // Four threads at x = 142, 151, 160 and 169, starting at the tail's lower edge.
                for (float x = 142; x <= 170; x += 9) c.DrawLine(x, 160, x, 170, fringe);
                break;
            }
            case DownAccessory.BeadNecklace:
            {
                Color[] beads = { Palette.Cherry, Palette.Lemon, Palette.Mint, Palette.Blueberry, Palette.StrawberryPink };
                for (int i = 0; i <= 8; i++)
                {
                    float t = i / 8f, a = MathF.PI * t;
                    float x = 130 - MathF.Cos(a) * 54, y = 44 + MathF.Sin(a) * 38;
                    using var bead = Circle(x, y, 11);
                    // The remainder keeps the index inside the five colours; changing the number
                    // of beads or colours needs no other edit.
                    Solid(c, bead, beads[i % beads.Length], outline: 3);
                }
                break;
            }
            case DownAccessory.BowTie: Bow(c, 130, 62, 0.62f, k, dots: false); break;
            case DownAccessory.Tie:
            {
                using var knot = new SKPath();
                knot.MoveTo(116, 48);
                knot.LineTo(144, 48);
                knot.LineTo(138, 72);
                knot.LineTo(122, 72);
                knot.Close();
                using var blade = new SKPath();
                blade.MoveTo(122, 70);
                blade.LineTo(138, 70);
                blade.LineTo(150, 150);
                blade.LineTo(130, 166);
                blade.LineTo(110, 150);
                blade.Close();
                using var roundBlade = RoundCorners(blade, 6);
                Solid(c, roundBlade, k, shadow: true);
                // Confines the slanted stripes to the rounded blade. Restore has to come before
                // the knot, part of which lies above the blade.
                c.Save();
                c.ClipPath(roundBlade, SKClipOperation.Intersect, true);
                using var stripe = Stroke(Sk(Palette.WarmWhite, 0.7f), 6);
                for (float y = 80; y < 170; y += 22) c.DrawLine(100, y, 160, y + 14, stripe);
                c.Restore();
                Solid(c, knot, Tones.Dark(k));
                break;
            }
            case DownAccessory.Collar:
            {
                using var left = new SKPath();
                left.MoveTo(130, 50);
                left.LineTo(86, 34);
                left.LineTo(96, 82);
                left.Close();
                using var right = new SKPath();
                right.MoveTo(130, 50);
                right.LineTo(174, 34);
                right.LineTo(164, 82);
                right.Close();
                // Rounding takes a finished path and gives back another one, so sharp and rounded
                // tips are each disposed here.
                using var l = RoundCorners(left, 6);
                using var r = RoundCorners(right, 6);
                Solid(c, l, k, shadow: true);
                Solid(c, r, k, shadow: true);
                break;
            }
        }
    }

    private static void Solid(SKCanvas c, SKPath path, Color color, bool shadow = false, float outline = O)
    {
        // The gradient spans this shape's own bounds, light at the top and dark at the bottom, so
        // small and large pieces get the same range of tone. The path still belongs to the caller,
        // who disposes it.
        var b = path.Bounds;
        if (shadow) Shadow(c, path, 2, 6, 0f, 0.18f);
        using var shader = Vertical(b.Top, b.Bottom, Tones.Light(color), Tones.Dark(color));
        using var fill = Fill(shader);
        Outlined(c, path, fill, outline);
    }

    /// <summary>
    /// Measurements are multiplied by s, so the bow scales about (x, y), the point where both wings
    /// meet.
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
        // Painted last to hide the meeting point of the wings.
        using var knot = RoundRect(new SKRect(x - 16 * s, y - 20 * s, x + 16 * s, y + 20 * s), 10 * s);
        Solid(c, knot, Tones.Dark(color));
    }

    private static void Glasses(SKCanvas c, Color frame, bool round)
    {
        var eye = CustomerLayout.HeadPixel(CustomerLayout.EyeLeft);
        // The right lens is the left one mirrored about the face: an eye 50 left of Cx gives a
        // lens 50 right of it.
        float lx = eye.X, rx = 2 * Cx - eye.X, y = eye.Y;
        using var lens = Fill(Sk(Palette.SkyLight, 0.28f));
        using var rim = Stroke(Sk(frame), 8);
        // The dark stroke is 12 wide and the coloured one 8, which leaves a dark edge of 2 on each
        // side of the frame.
        using var dark = Stroke(Sk(Palette.Outline), 12);
        foreach (float x in new[] { lx, rx })
        {
            // Both styles fill the same 80 by 76 box, so the bridge and side arms fit either one.
            var r = new SKRect(x - 40, y - 38, x + 40, y + 38);
            if (round)
            {
                c.DrawOval(r, dark);
                // The tint lies over part of the dark stroke, so the coloured rim has to come
                // after it. At 0.28 opacity the eyes stay visible.
                c.DrawOval(r, lens);
                c.DrawOval(r, rim);
            }
            else
            {
                c.DrawRoundRect(r, 16, 16, dark);
                c.DrawRoundRect(r, 16, 16, lens);
                c.DrawRoundRect(r, 16, 16, rim);
            }
            Shine(c, x - 6, y - 4, 26, 200, 50, 5, 0.7f);
        }
        using var bridge = new SKPath();
        bridge.MoveTo(lx + 40, y - 6);
        // Starts and ends on the inner edges of the lenses and rises to y - 13 in the middle,
        // halfway to the control point.
        bridge.QuadTo(Cx, y - 20, rx - 40, y - 6);
        c.DrawPath(bridge, dark);
        c.DrawPath(bridge, rim);
        // Side arms run 22 outwards and 6 up from each lens, dark strokes first so the coloured
        // ones lie on top.
        c.DrawLine(lx - 40, y - 8, lx - 62, y - 14, dark);
        c.DrawLine(rx + 40, y - 8, rx + 62, y - 14, dark);
        c.DrawLine(lx - 40, y - 8, lx - 62, y - 14, rim);
        c.DrawLine(rx + 40, y - 8, rx + 62, y - 14, rim);
    }

    private static void Flower(SKCanvas c, float x, float y, float r, Color petals, Color middle)
    {
        for (int i = 0; i < 5; i++)
        {
            // Five petals 72 degrees apart, starting from the top because of the -90.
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
        // The size is fixed at 40 by 14; only the centre comes from the caller.
        leaf.AddOval(new SKRect(x - 20, y - 7, x + 20, y + 7));
        Solid(c, leaf, Palette.Leaf, outline: 3);
    }
}
