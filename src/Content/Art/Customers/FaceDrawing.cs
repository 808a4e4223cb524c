/*
 * Paints the eyes, brows, nose and mouths of a look as separate pictures, so a figure can change
 * expression by swapping layers. Each public method has the canvas-and-look signature that
 * CustomerPainter's delegate table expects, even where the look is not read. Coordinates are
 * pixels in the part's own frame, with y growing downwards. The normal and mad eyes build white
 * and outline from the same path helpers, so the layers fit each other, and both open mouths
 * finish in Inside. No state passes from one call to the next.
 */
using ScoopShop.Engine.Imaging;
using SkiaSharp;
using static ScoopShop.Content.Art.PaintKit;

namespace ScoopShop.Content.Art.Customers;

/// <summary>
/// The face layers. Every eye layer shares one frame so they stack exactly; pictures are for the
/// eye on the viewer's left (its inner corner on the right) and the figure mirrors them.
/// </summary>
internal static class FaceDrawing
{
    /// <summary>
    /// Centre and radii of the eye oval. The centre (38, 44) is also the pivot of the 76 by 88 eye
    /// frame, and the oval covers x 13 to 63 and y 13 to 75, which leaves a margin for lashes and
    /// outlines.
    /// </summary>
    private const float Ex = 38, Ey = 44, Erx = 25, Ery = 31;
    private static readonly Color MouthInside = Color.Hex("#7A2E3E");
    private static readonly Color Tongue = Color.Hex("#FF8FA8");

    private static SKPath EyeOval(float grow = 0)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(Ex - Erx - grow, Ey - Ery - grow, Ex + Erx + grow, Ey + Ery + grow));
        return p;
    }

    /// <summary>The mad eye: the oval with its top cut by a line falling towards the nose.</summary>
    private static SKPath MadOval(float grow = 0)
    {
        using var oval = EyeOval(grow);
        // Only the top edge of this polygon cuts; its other sides lie outside the oval. With no
        // growth the edge runs from (-10, 22) to (90, 46), so it crosses the oval's centre at
        // about y 33.5 and sits lower on the right, the nose side.
        using var below = Polygon((-10, Ey - 22 - grow), (90, Ey + 2 - grow), (90, 100), (-10, 100));
        // Op returns null when the intersection fails; an empty path then draws nothing and
        // callers need no null check.
        return oval.Op(below, SKPathOp.Intersect) ?? new SKPath();
    }

    public static void WhiteNormal(SKCanvas c, CustomerLook look) => White(c, EyeOval());

    public static void WhiteMad(SKCanvas c, CustomerLook look)
    {
        using var mad = MadOval();
        White(c, mad);
        // A red tinge in the white: anger shows even on a small figure.
        c.Save();
        // The glow's circle reaches past the eye, so the clip keeps the red inside the white. Save
        // and Restore stop that clip from affecting later drawing.
        c.ClipPath(mad, SKClipOperation.Intersect, true);
        Glow(c, Ex, Ey + 26, 30, Palette.Cherry, 0.28f);
        c.Restore();
    }

    private static void White(SKCanvas c, SKPath shape)
    {
        // The gradient spans the full oval for both eye shapes, so the cut mad eye has the same
        // shade at a given height as the normal one.
        using var shader = Vertical(Ey - Ery, Ey + Ery, Color.White, Color.Hex("#E9E4EE"));
        using var fill = Fill(shader);
        c.DrawPath(shape, fill);
    }

    public static void OutlineNormal(SKCanvas c, CustomerLook look)
    {
        using var oval = EyeOval();
        using var ring = Stroke(Sk(Palette.Outline), 5);
        c.DrawPath(oval, ring);
        // Heavier upper lid line.
        using var lid = Stroke(Sk(Palette.Outline), 7);
        // Skia measures angles clockwise from the right, so 200 plus a sweep of 140 ends at 340:
        // an arc centred on the top at 270.
        c.DrawArc(new SKRect(Ex - Erx, Ey - Ery, Ex + Erx, Ey + Ery), 200, 140, false, lid);
    }

    public static void OutlineMad(SKCanvas c, CustomerLook look)
    {
        using var mad = MadOval();
        using var ring = Stroke(Sk(Palette.Outline), 5);
        c.DrawPath(mad, ring);
        using var lid = Stroke(Sk(Palette.Outline), 9);
        // Runs from (15, 24) to (62, 38), close to the slanted cut in MadOval; change the two
        // together or the heavy lid leaves the edge of the white.
        c.DrawLine(Ex - Erx + 2, Ey - 20, Ex + Erx - 1, Ey - 6, lid);
    }

    public static void Ball(SKCanvas c, CustomerLook look)
    {
        // The iris centre sits 5 pixels below the eye's centre. Its radius of 17 keeps it inside
        // the normal oval, and the layers drawn after it are placed relative to this point.
        float cx = Ex, cy = Ey + 5;
        using var iris = Fill(Radial(cx - 4, cy - 6, 20, Tones.Light(look.Eyes), Tones.Deep(look.Eyes)));
        c.DrawCircle(cx, cy, 17, iris);
        using var pupil = Fill(Sk(Color.Hex("#2A1620")));
        c.DrawCircle(cx, cy + 1, 9.5f, pupil);
        using var glint = Fill(Sk(Color.White));
        c.DrawCircle(cx - 6, cy - 7, 6, glint);
        using var small = Fill(Sk(Color.White, 0.85f));
        c.DrawCircle(cx + 6, cy + 7, 3, small);
    }

    public static void LidOpen(SKCanvas c, CustomerLook look)
    {
        // Lashes flick outwards (to the left of this picture).
        using var lash = Stroke(Sk(Palette.Outline), 5);
        if (look.Female)
        {
            c.DrawLine(Ex - Erx + 6, Ey - Ery + 10, Ex - Erx - 6, Ey - Ery + 2, lash);
            c.DrawLine(Ex - Erx + 13, Ey - Ery + 3, Ex - Erx + 3, Ey - Ery - 7, lash);
            c.DrawLine(Ex - 4, Ey - Ery - 1, Ex - 10, Ey - Ery - 11, lash);
        }
        else
        {
            using var crease = Stroke(Sk(Tones.Deep(look.Skin), 0.6f), 3);
            c.DrawArc(new SKRect(Ex - Erx + 2, Ey - Ery - 8, Ex + Erx - 2, Ey + Ery - 12), 215, 110, false, crease);
        }
    }

    public static void LidClosed(SKCanvas c, CustomerLook look)
    {
        // Skin over the whole eye with the lash line curving down: a blink. Flipped upside down
        // the same picture is the happy "smiling eyes" arch.
        using var lid = EyeOval(5);
        // One flat skin tone with a feathered edge: it must match the face the right way up and flipped.
        float faceY = CustomerLayout.HeadPixel(CustomerLayout.EyeLeft).Y;
        // EyeLeft is 150 above the head's pivot, which HeadPixel turns into row 410 - 150 = 260 of
        // the head picture. The skin tone is taken at that row, so moving the eyes also updates
        // the lid colour.
        using var skin = Fill(Sk(Tones.FaceAt(look.Skin, faceY)));
        skin.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
        c.DrawPath(lid, skin);
        using var line = new SKPath();
        line.MoveTo(Ex - Erx + 1, Ey + 2);
        // The ends are at y 46 and the control point at 64, so the curve dips to y 55. Flipped
        // about the centre at 44, that low point lands at 33 and the ends at 42, which gives the
        // arch.
        line.QuadTo(Ex, Ey + 20, Ex + Erx - 1, Ey + 2);
        using var lash = Stroke(Sk(Palette.Outline), 6);
        c.DrawPath(line, lash);
        if (look.Female)
        {
            using var thin = Stroke(Sk(Palette.Outline), 4);
            c.DrawLine(Ex - Erx + 6, Ey + 8, Ex - Erx - 3, Ey + 16, thin);
            c.DrawLine(Ex - 10, Ey + 14, Ex - 15, Ey + 24, thin);
        }
    }

    public static void Bag(SKCanvas c, CustomerLook look)
    {
        using var bag = Stroke(Sk(Tones.Deep(look.Skin), 0.75f), 4);
        // From 30 degrees, a sweep of 120 stays around the bottom of the oval at 90, so only the
        // lower curve shows. It reaches y 84, just inside the 88-pixel frame.
        c.DrawArc(new SKRect(Ex - 20, Ey + 18, Ex + 20, Ey + 40), 30, 120, false, bag);
    }

    public static void Brow(SKCanvas c, CustomerLook look)
    {
        // Thick and slanting down to the nose: the clearest anger sign there is.
        var color = look.Hair == HairStyle.Bald ? Tones.Deep(look.Skin) : Tones.Deep(look.HairColor);
        using var path = new SKPath();
        // The inner end on the right is 20 pixels lower than the outer end; that drop makes the
        // frown. Thick then turns the centre line into a shape 13 wide that can be filled and
        // outlined.
        path.MoveTo(12, 10);
        path.QuadTo(48, 6, 80, 30);
        using var body = Thick(path, 13);
        using var fill = Fill(Sk(color));
        // On deep skin a dark brow would vanish: a light rim keeps the frown readable.
        var skin = look.Skin;
        // Weighted brightness on a 0 to 1 scale, with green counting most. Deep skin comes to
        // about 0.29 and takes the light rim; Tan is well above the limit and keeps the standard
        // outline.
        if (0.299f * skin.R + 0.587f * skin.G + 0.114f * skin.B < 0.45f)
            Outlined(c, body, fill, 3.5f, Shade(skin, 0.55f));
        else
            Outlined(c, body, fill, 3);
    }

    public static void Nose(SKCanvas c, CustomerLook look)
    {
        using var shade = Fill(Sk(Tones.Dark(look.Skin)));
        using var rim = Stroke(Sk(Tones.Deep(look.Skin)), 3);
        // Style 1 is a wide oval of 32 by 22, style 2 an open hook with no fill, and any other
        // value falls back to the small 24 by 18 oval. The glint after the switch is added to
        // every style.
        switch (look.NoseStyle)
        {
            case 1:
                c.DrawOval(new SKRect(8, 10, 40, 32), shade);
                c.DrawOval(new SKRect(8, 10, 40, 32), rim);
                break;
            case 2:
                using (var hook = Stroke(Sk(Tones.Deep(look.Skin)), 4))
                    c.DrawArc(new SKRect(12, 6, 34, 30), -60, 200, false, hook);
                break;
            default:
                c.DrawOval(new SKRect(12, 11, 36, 29), shade);
                c.DrawOval(new SKRect(12, 11, 36, 29), rim);
                break;
        }
        using var glint = Fill(Sk(Color.White, 0.6f));
        c.DrawCircle(20, 17, 3, glint);
    }

    public static void MouthNormal(SKCanvas c, CustomerLook look)
    {
        using var smile = new SKPath();
        smile.MoveTo(40, 30);
        smile.QuadTo(60, 46, 80, 30);
        using var line = Stroke(Sk(Palette.Outline), 6);
        c.DrawPath(smile, line);
        // Of the four mouths, only this one gets a lip tint. It is translucent and drawn after the
        // smile, so the line shows through.
        if (look.Female) Lips(c, 60, 40);
    }

    public static void MouthSad(SKCanvas c, CustomerLook look)
    {
        using var frown = new SKPath();
        frown.MoveTo(42, 46);
        // Two curves meet at (62, 36), above both outer ends at y 46 and 44. Since y grows
        // downwards, the corners hang below the middle.
        frown.QuadTo(52, 30, 62, 36);
        frown.QuadTo(70, 30, 80, 44);
        using var line = Stroke(Sk(Palette.Outline), 6);
        c.DrawPath(frown, line);
    }

    public static void MouthHappy(SKCanvas c, CustomerLook look)
    {
        using var mouth = new SKPath();
        mouth.MoveTo(28, 20);
        mouth.QuadTo(60, 26, 92, 20);
        mouth.QuadTo(90, 66, 60, 66);
        mouth.QuadTo(30, 66, 28, 20);
        mouth.Close();
        Inside(c, mouth, look, teethTop: true, tongue: true);
    }

    public static void MouthMad(SKCanvas c, CustomerLook look)
    {
        // A square shout with gritted teeth, corners pulled down.
        using var mouth = new SKPath();
        mouth.MoveTo(30, 54);
        mouth.QuadTo(60, 8, 90, 54);
        mouth.LineTo(86, 62);
        mouth.QuadTo(60, 44, 34, 62);
        mouth.Close();
        // Rounding comes first because Inside uses one path as fill, clip and rim; all three then
        // share the softened corners.
        using var round = RoundCorners(mouth, 6);
        Inside(c, round, look, teethTop: true, tongue: false);
    }

    /// <summary>
    /// Order matters here: the dark fill lies at the bottom, tongue and teeth are clipped to the
    /// mouth above it, and the rim comes last to cover their edges.
    /// </summary>
    private static void Inside(SKCanvas c, SKPath mouth, CustomerLook look, bool teethTop, bool tongue)
    {
        using var dark = Fill(Sk(MouthInside));
        c.DrawPath(mouth, dark);
        c.Save();
        c.ClipPath(mouth, SKClipOperation.Intersect, true);
        var b = mouth.Bounds;
        if (tongue)
        {
            using var t = Fill(Sk(Tongue));
            // The oval extends 14 pixels below the mouth, so the clip leaves only its rounded top
            // visible as a tongue resting on the lower edge.
            c.DrawOval(new SKRect(b.MidX - 22, b.Bottom - 20, b.MidX + 22, b.Bottom + 14), t);
        }
        if (teethTop)
        {
            using var teeth = Fill(Sk(Color.White));
            // Teeth take the top 30 percent of the bounds. The happy mouth spans y 20 to 66, so
            // they end near y 34; starting 2 pixels higher avoids a dark gap along the lip.
            c.DrawRect(new SKRect(b.Left, b.Top - 2, b.Right, b.Top + b.Height * 0.3f), teeth);
        }
        c.Restore();
        // Drawn after Restore, since the clip would cut away the outer half of this 5-pixel
        // stroke.
        using var rim = Stroke(Sk(Palette.Outline), 5);
        c.DrawPath(mouth, rim);
    }

    private static void Lips(SKCanvas c, float x, float y)
    {
        using var tint = Fill(Sk(Palette.StrawberryDeep, 0.55f));
        c.DrawOval(new SKRect(x - 9, y - 4, x + 9, y + 4), tint);
    }
}
