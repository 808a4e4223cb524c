/*
 * Paints a customer's head in layers, each covering part of the one before, so the call order in
 * Paint decides what is visible. Paint gets the two hair outlines from HairShapes, draws the rear
 * one, then the ears and the face, then the front one, and adds earrings at the end. Face also
 * paints blush, freckles and facial hair, which therefore lie under the front hair. Positions are
 * offsets from the face centre and radii in CustomerLayout, so most features move with the face.
 */
using ScoopShop.Engine.Imaging;
using SkiaSharp;
using static ScoopShop.Content.Art.PaintKit;

namespace ScoopShop.Content.Art.Customers;

/// <summary>The head picture: hair behind, ears, the face with its blush, facial hair, hair in front.</summary>
internal static class HeadDrawing
{
    private const float Cx = CustomerLayout.FaceX, Cy = CustomerLayout.FaceY;
    private const float Rx = CustomerLayout.FaceRx, Ry = CustomerLayout.FaceRy;

    public static void Paint(SKCanvas c, CustomerLook look)
    {
        // HairShapes hands over newly built paths, so this method owns and disposes both.
        var (back, front) = HairShapes.For(look.Hair);
        using (back)
        using (front)
        {
            if (!back.IsEmpty) HairBody(c, back, look.HairColor, shadow: true);
            Ears(c, look);
            Face(c, look);
            if (!front.IsEmpty) HairBody(c, front, look.HairColor, shadow: false);
        }
        // Painted after the front hair, so long side hair can't hide them.
        if (look.Earrings) Earrings(c);
    }

    /// <summary>
    /// The shadow flag also tells the two layers apart: the back layer gets a shadow and returns
    /// before the sheen, the front layer gets the sheen and no shadow.
    /// </summary>
    private static void HairBody(SKCanvas c, SKPath path, Color hair, bool shadow)
    {
        // The gradient spans the path's own bounds, so a short cut and a long one both run the
        // full way from light to dark.
        var b = path.Bounds;
        // Unblurred: a soft mask over a picture this big would cost more than the whole rest of it.
        if (shadow) Shadow(c, path, 3, 6, 0f, 0.16f);
        using var shader = Vertical(b.Top, b.Bottom, Tones.Light(hair), Tones.Dark(hair));
        using var fill = Fill(shader);
        Outlined(c, path, fill, Tones.Outline);
        // A soft sheen band keeps flat hair from looking like a helmet; it sits inside every cut.
        if (shadow) return;
        using var sheen = Stroke(Sk(Color.White, 0.28f), 12);
        using var arc = new SKPath();
        // Skia measures angles clockwise from the right, so 212 plus a sweep of 52 ends at 264
        // degrees: an arc over the upper left that stops just before the top.
        arc.AddArc(new SKRect(Cx - 110, 130, Cx + 110, 330), 212, 52);
        c.DrawPath(arc, sheen);
    }

    private static void Ears(SKCanvas c, CustomerLook look)
    {
        // Each centre lies 4 pixels inside the side of the face and the radius is 27, so the face,
        // painted next, covers the inner part and leaves about 23 pixels showing.
        using var left = Circle(Cx - Rx + 4, Cy + 14, 27);
        using var right = Circle(Cx + Rx - 4, Cy + 14, 27);
        foreach (var ear in new[] { left, right })
        {
            // At Cy, the middle of the face, FaceAt gives the halfway tone of the face gradient,
            // so the top of the ear blends with the cheek beside it.
            using var shader = Vertical(ear.Bounds.Top, ear.Bounds.Bottom, Tones.FaceAt(look.Skin, Cy), Tones.Dark(look.Skin));
            using var fill = Fill(shader);
            Outlined(c, ear, fill, Tones.Outline);
        }
        using var inner = Stroke(Sk(Tones.Deep(look.Skin), 0.7f), 5);
        // The left arc runs from 100 to 260 degrees and the right one from -80 to 80, so both
        // bulge outwards as mirror images.
        c.DrawArc(new SKRect(Cx - Rx - 10, Cy, Cx - Rx + 14, Cy + 28), 100, 160, false, inner);
        c.DrawArc(new SKRect(Cx + Rx - 14, Cy, Cx + Rx + 10, Cy + 28), -80, 160, false, inner);
    }

    private static void Face(SKCanvas c, CustomerLook look)
    {
        using var face = new SKPath();
        // Rounder cheeks than chin: a soft egg reads as cute at a glance.
        face.AddOval(new SKRect(Cx - Rx, Cy - Ry, Cx + Rx, Cy + Ry));
        Shadow(c, face, 2, 6, 0f, 0.14f);
        using var shader = Vertical(Cy - Ry, Cy + Ry, Shade(look.Skin, 0.14f), Shade(look.Skin, -0.06f));
        using var fill = Fill(shader);
        Outlined(c, face, fill, Tones.Outline);

        // Under-chin shade, painted with the face's own shape rather than a clip: far cheaper.
        using (var chin = Fill(SKShader.CreateRadialGradient(new SKPoint(Cx, Cy + Ry + 40), 120,
                   new[] { Sk(Tones.Deep(look.Skin), 0.35f), Sk(Tones.Deep(look.Skin), 0f) }, null, SKShaderTileMode.Clamp)))
            c.DrawPath(face, chin);
        Glow(c, Cx - 92, Cy + 34, 30, Palette.StrawberryDeep, look.Female ? 0.42f : 0.28f);
        Glow(c, Cx + 92, Cy + 34, 30, Palette.StrawberryDeep, look.Female ? 0.42f : 0.28f);

        if (look.Freckles)
        {
            using var dot = Fill(Sk(Tones.Deep(look.Skin), 0.75f));
            // Read the arrays as pairs: (-104, 22) on the left matches (104, 22) on the right. The
            // loop runs over fx, so fy must be at least as long.
            float[] fx = { -104, -88, -96, -78, 78, 88, 96, 104 };
            float[] fy = { 22, 16, 34, 28, 28, 16, 34, 22 };
            for (int i = 0; i < fx.Length; i++) c.DrawCircle(Cx + fx[i], Cy + fy[i], 3.2f, dot);
        }
        FacialHair(c, look);
    }

    private static void FacialHair(SKCanvas c, CustomerLook look)
    {
        // The method FacialHair hides the enum of the same name inside this class, which is why
        // the cases spell out Customers.FacialHair. None has no case and draws nothing.
        switch (look.Facial)
        {
            case Customers.FacialHair.Mustache:
            {
                // Sits between the nose and the mouth layers.
                using var m = new SKPath();
                float y = Cy + 66;
                // Traced from the centre out to the left tip and back, then the same to the right
                // with mirrored offsets. At the centre the shape is 8 pixels thick, from y - 6 to
                // y + 2.
                m.MoveTo(Cx, y - 6);
                m.CubicTo(Cx - 20, y - 18, Cx - 50, y - 10, Cx - 58, y + 8);
                m.CubicTo(Cx - 40, y + 2, Cx - 20, y + 6, Cx, y + 2);
                m.CubicTo(Cx + 20, y + 6, Cx + 40, y + 2, Cx + 58, y + 8);
                m.CubicTo(Cx + 50, y - 10, Cx + 20, y - 18, Cx, y - 6);
                m.Close();
                using var fill = Fill(Sk(look.HairColor));
                Outlined(c, m, fill, 4);
                break;
            }
            case Customers.FacialHair.Beard:
            {
                // A rounded chin beard along the jaw, leaving the mouth and cheeks clear.
                using var jaw = new SKPath();
                // The beard is what remains of a jaw oval reaching 16 pixels below the chin, once
                // a higher, narrower oval and the mouth opening are taken away. The opening ends
                // at Cy + 108, 12 below the upper oval, which makes a notch under the lip.
                jaw.AddOval(new SKRect(Cx - Rx + 2, Cy - Ry + 4, Cx + Rx - 2, Cy + Ry + 16));
                using var above = new SKPath();
                above.AddOval(new SKRect(Cx - Rx + 22, Cy - Ry - 40, Cx + Rx - 22, Cy + 96));
                using var mouthHole = new SKPath();
                mouthHole.AddOval(new SKRect(Cx - 40, Cy + 52, Cx + 40, Cy + 108));
                // Op returns null on failure; the conditional call and the check below then leave
                // the face without a beard.
                using var ring = jaw.Op(above, SKPathOp.Difference);
                using var beard = ring?.Op(mouthHole, SKPathOp.Difference);
                if (beard == null) break;
                using var shader = Vertical(Cy + 40, Cy + Ry + 16, Tones.Light(look.HairColor), Tones.Dark(look.HairColor));
                using var fill = Fill(shader);
                Outlined(c, beard, fill, 4);
                break;
            }
            case Customers.FacialHair.Stubble:
            {
                // The wash extends 50 pixels below the chin and relies on the clip, set 4 pixels
                // inside the face's sides and bottom, to trim it. Restore must follow, or the clip
                // would also cut the front hair and earrings painted later.
                c.Save();
                using var face = new SKPath();
                face.AddOval(new SKRect(Cx - Rx + 4, Cy - Ry, Cx + Rx - 4, Cy + Ry - 4));
                c.ClipPath(face, SKClipOperation.Intersect, true);
                using var paint = Fill(Sk(look.HairColor, 0.28f));
                c.DrawOval(new SKRect(Cx - 120, Cy + 30, Cx + 120, Cy + Ry + 50), paint);
                c.Restore();
                break;
            }
        }
    }

    private static void Earrings(SKCanvas c)
    {
        foreach (float x in new[] { Cx - Rx + 2, Cx + Rx - 2 })
        {
            using var ring = Stroke(Sk(Palette.GoldDeep), 5);
            // The ring's lower edge, at Cy + 65, runs into the bead centred at Cy + 66, so the
            // bead is drawn second and seems to hang from it.
            c.DrawCircle(x, Cy + 54, 11, ring);
            using var bead = Fill(Sk(Palette.Gold));
            using var rim = Stroke(Sk(Palette.Outline), 3);
            c.DrawCircle(x, Cy + 66, 8, bead);
            c.DrawCircle(x, Cy + 66, 8, rim);
            using var glint = Fill(Sk(Color.White, 0.9f));
            c.DrawCircle(x - 2, Cy + 63, 2.5f, glint);
        }
    }
}
