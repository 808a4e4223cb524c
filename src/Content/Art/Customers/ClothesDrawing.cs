/*
 * Paints the separate pieces of a customer's body, each in its own frame, with colours and options
 * read from the CustomerLook. Most pieces follow one scheme: build a path, fill it with a vertical
 * gradient of two tones, and outline it. Arms, legs and fingers start as a centre line that is
 * thickened into a shape. The public methods don't depend on one another, but the two arm methods
 * split the sleeve between them and must agree on LongSleeves.
 */
using ScoopShop.Engine.Imaging;
using SkiaSharp;
using static ScoopShop.Content.Art.PaintKit;

namespace ScoopShop.Content.Art.Customers;

/// <summary>The body pictures: the top with its print, sleeves, forearms, hands, neck and legs.</summary>
internal static class ClothesDrawing
{
    private const float O = Tones.Outline;

    public static void Body(SKCanvas c, CustomerLook look)
    {
        using var torso = Torso(look.Female);
        Shadow(c, torso, 3, 7, 0f, 0.16f);
        using (var shader = Vertical(20, 310, Tones.Light(look.Top), Tones.Dark(look.Top)))
        using (var fill = Fill(shader))
            Outlined(c, torso, fill, O);

        // Pattern draws in straight rows that ignore the torso's shape, so it needs this clip.
        // Restoring right after it leaves the collar and outline below unclipped.
        c.Save();
        c.ClipPath(torso, SKClipOperation.Intersect, true);
        Pattern(c, look, new SKRect(0, 0, 340, 310));
        c.Restore();
        // Side shading gives the torso some roundness.
        using (var sides = Fill(SKShader.CreateLinearGradient(new SKPoint(20, 0), new SKPoint(320, 0),
                   new[] { Sk(Palette.Outline, 0.22f), Sk(Palette.Outline, 0f), Sk(Palette.Outline, 0f), Sk(Palette.Outline, 0.22f) },
                   new[] { 0f, 0.25f, 0.75f, 1f }, SKShaderTileMode.Clamp)))
            c.DrawPath(torso, sides);

        // Collar trim round the neck opening.
        using var trim = Stroke(Sk(look.TopAccent), 9);
        // The trim and its rim share the centre (170, 22). The trim covers radii 35.5 to 44.5 and
        // the rim 44 to 48, so the rim closes the trim's outer edge without a gap.
        c.DrawArc(new SKRect(130, -18, 210, 62), 10, 160, false, trim);
        using var rim = Stroke(Sk(Palette.Outline), 4);
        c.DrawArc(new SKRect(124, -24, 216, 68), 10, 160, false, rim);
        // The outline again on top, so the print never spills over the edge.
        using (var outline = Stroke(Sk(Palette.Outline), O))
            c.DrawPath(torso, outline);
        // The gloss is strongest at the shoulders and gone by y 110. Coming last, it also lightens
        // the outline there.
        using (var gloss = Fill(SKShader.CreateLinearGradient(new SKPoint(0, 24), new SKPoint(0, 110),
                   new[] { Sk(Color.White, 0.3f), Sk(Color.White, 0f) }, null, SKShaderTileMode.Clamp)))
            c.DrawPath(torso, gloss);
    }

    /// <summary>
    /// The caller owns the returned path. The shape mirrors about x 170: the hem runs from 22 to
    /// 318 for a female look and from 58 to 282 otherwise.
    /// </summary>
    private static SKPath Torso(bool female)
    {
        using var p = new SKPath();
        float hem = female ? 300 : 296, hemHalf = female ? 148 : 112;
        // Rounded shoulders, a gentle taper and a hem that curves round: a soft bell, not a box.
        p.MoveTo(20, 120);
        p.CubicTo(18, 52, 52, 26, 112, 24);
        p.LineTo(228, 24);
        p.CubicTo(288, 26, 322, 52, 320, 120);
        p.CubicTo(318, 190, 170 + hemHalf + 6, 240, 170 + hemHalf, hem - 30);
        p.QuadTo(170 + hemHalf - 4, hem, 170 + hemHalf - 40, hem);
        p.LineTo(170 - hemHalf + 40, hem);
        p.QuadTo(170 - hemHalf + 4, hem, 170 - hemHalf, hem - 30);
        p.CubicTo(170 - hemHalf - 6, 240, 22, 190, 20, 120);
        p.Close();
        using var rounded = RoundCorners(p, 10);
        // This circle cuts the neck opening out of the top edge, down to y 56. Op returns null
        // when it fails, and the empty path then simply draws nothing.
        using var neck = Circle(170, 18, 38);
        return rounded.Op(neck, SKPathOp.Difference) ?? new SKPath();
    }

    /// <summary>
    /// The caller must have clipped to the torso, as several prints run past it. A pattern without
    /// a case leaves the top plain.
    /// </summary>
    private static void Pattern(SKCanvas c, CustomerLook look, SKRect area)
    {
        using var accent = Fill(Sk(look.TopAccent));
        switch (look.Pattern)
        {
            case ClothesPattern.Stripes:
                for (float y = 60; y < area.Bottom; y += 44) c.DrawRect(new SKRect(0, y, area.Right, y + 18), accent);
                break;
            case ClothesPattern.Dots:
                // Odd rows shift by 25, half the spacing of 50, so the dots sit in the gaps of the
                // row above. Hearts and stars do the same with 40 and 80.
                for (int row = 0; row < 7; row++)
                for (float x = 30 + (row % 2) * 25; x < area.Right; x += 50)
                    c.DrawCircle(x, 50 + row * 40, 9, accent);
                break;
            case ClothesPattern.Hearts:
                for (int row = 0; row < 5; row++)
                for (float x = 50 + (row % 2) * 40; x < area.Right; x += 80)
                    Heart(c, x, 70 + row * 55, 13, accent);
                break;
            case ClothesPattern.Stars:
            {
                // One star is built round the origin and moved by the canvas for each copy, so its
                // path is made only once.
                using var sharp = Star(0, 0, 16, 7);
                using var star = RoundCorners(sharp, 2);
                for (int row = 0; row < 5; row++)
                for (float x = 50 + (row % 2) * 40; x < area.Right; x += 80)
                {
                    c.Save();
                    c.Translate(x, 70 + row * 55);
                    c.DrawPath(star, accent);
                    c.Restore();
                }
                break;
            }
            case ClothesPattern.Checks:
            {
                // The bands are see-through so that crossings look denser: two layers of 0.45
                // cover about 0.70.
                using var band = Fill(Sk(look.TopAccent, 0.45f));
                for (float x = 10; x < area.Right; x += 56) c.DrawRect(new SKRect(x, 0, x + 24, area.Bottom), band);
                for (float y = 40; y < area.Bottom; y += 56) c.DrawRect(new SKRect(0, y, area.Right, y + 24), band);
                break;
            }
            case ClothesPattern.Overalls:
            {
                // The bib ends at 330, below the hem, so the clip hides its lower corners and
                // bottom outline. Straps then overlap its top edge, and the buttons go over both.
                using var bib = RoundRect(new SKRect(95, 130, 245, 330), 22);
                using var shader = Vertical(130, 310, Tones.Light(look.TopAccent), Tones.Dark(look.TopAccent));
                using var denim = Fill(shader);
                Outlined(c, bib, denim, 4);
                using var strap = Stroke(Sk(look.TopAccent), 22);
                c.DrawLine(112, 140, 92, 20, strap);
                c.DrawLine(228, 140, 248, 20, strap);
                using var button = Fill(Sk(Palette.Gold));
                using var rim = Stroke(Sk(Palette.Outline), 3);
                foreach (float x in new[] { 114f, 226f })
                {
                    c.DrawCircle(x, 148, 9, button);
                    c.DrawCircle(x, 148, 9, rim);
                }
                using var pocket = Stroke(Sk(Tones.Deep(look.TopAccent)), 4);
                c.DrawRoundRect(new SKRect(135, 180, 205, 230), 10, 10, pocket);
                break;
            }
            case ClothesPattern.Number:
            {
                using var glyphs = TextPath("7", 150, 125, 250);
                // The fill painted next covers the inner half of this stroke, leaving 4 pixels of
                // outline round the digit.
                using var rim = Stroke(Sk(Palette.Outline), 8);
                c.DrawPath(glyphs, rim);
                c.DrawPath(glyphs, accent);
                using var band = Fill(Sk(look.TopAccent));
                c.DrawRect(new SKRect(0, 280, area.Right, 296), band);
                break;
            }
        }
    }

    /// <summary>
    /// The size r scales the whole heart about (x, y): with r = 13 the tip lies 14.3 below that
    /// point and the notch 6.5 above it. The paint belongs to the caller.
    /// </summary>
    private static void Heart(SKCanvas c, float x, float y, float r, SKPaint paint)
    {
        using var p = new SKPath();
        p.MoveTo(x, y + r * 1.1f);
        p.CubicTo(x - r * 2f, y - r * 0.2f, x - r * 0.9f, y - r * 1.6f, x, y - r * 0.5f);
        p.CubicTo(x + r * 0.9f, y - r * 1.6f, x + r * 2f, y - r * 0.2f, x, y + r * 1.1f);
        p.Close();
        c.DrawPath(p, paint);
    }

    public static void UpperArm(SKCanvas c, CustomerLook look)
    {
        using var line = new SKPath();
        line.MoveTo(44, 34);
        line.LineTo(44, 126);
        using var sleeve = Thick(line, 60);
        using (var shader = Vertical(0, 150, Tones.Light(look.Top), Tones.Dark(look.Top)))
        using (var fill = Fill(shader))
            Outlined(c, sleeve, fill, O);
        // The cuff belongs at the sleeve's end, so short sleeves get it here and long ones in
        // LowerArm.
        if (!look.LongSleeves) Cuff(c, sleeve, look, new SKRect(0, 132, 88, 160));
    }

    public static void LowerArm(SKCanvas c, CustomerLook look)
    {
        using var line = new SKPath();
        line.MoveTo(40, 20);
        line.LineTo(40, 108);
        // A long sleeve is painted in the top's colour and 54 wide, while a bare arm is skin and
        // 44 wide, which makes the sleeve look looser than the arm.
        var color = look.LongSleeves ? look.Top : look.Skin;
        using var arm = Thick(line, look.LongSleeves ? 54 : 44);
        using (var shader = Vertical(0, 132, Tones.Light(color), Tones.Dark(color)))
        using (var fill = Fill(shader))
            Outlined(c, arm, fill, O);
        if (look.LongSleeves) Cuff(c, arm, look, new SKRect(0, 104, 80, 140));
    }

    /// <summary>A band of the top's accent colour across the end of a sleeve, outline redrawn over it.</summary>
    private static void Cuff(SKCanvas c, SKPath limb, CustomerLook look, SKRect band)
    {
        // The clip keeps the band inside the limb, but the band still paints over the inner half
        // of the outline. That is why the outline is drawn again after Restore.
        c.Save();
        c.ClipPath(limb, SKClipOperation.Intersect, true);
        using var cuff = Fill(Sk(look.TopAccent));
        c.DrawRect(band, cuff);
        c.Restore();
        using var rim = Stroke(Sk(Palette.Outline), O);
        c.DrawPath(limb, rim);
    }

    /// <summary>A closed mitten of a fist; the thumb on the inner side (right in this picture).</summary>
    public static void Fist(SKCanvas c, CustomerLook look)
    {
        using var palm = Circle(44, 44, 27);
        using var thumb = new SKPath();
        thumb.AddOval(new SKRect(56, 24, 80, 50));
        // Palm and thumb are joined into one path first, so the outline runs round the whole fist
        // and not between them.
        using var hand = Union(palm, thumb);
        SkinShape(c, hand, look);
        using var knuckle = Stroke(Sk(Tones.Deep(look.Skin), 0.8f), 3.5f);
        c.DrawLine(34, 56, 34, 68, knuckle);
        c.DrawLine(46, 58, 46, 70, knuckle);
    }

    /// <summary>An open hand, fingers pointing away from the wrist: waving and tapping.</summary>
    public static void OpenHand(SKCanvas c, CustomerLook look)
    {
        var parts = new List<SKPath> { Circle(44, 40, 23) };
        float[] xs = { 26, 38, 50, 62 };
        float[] ends = { 74, 82, 82, 74 };
        for (int i = 0; i < xs.Length; i++)
        {
            using var f = new SKPath();
            // The offset from 1.5 fans the fingers out. The first goes from x 23 at its base to
            // 18.5 at its tip, and the last mirrors it from 65 to 69.5.
            f.MoveTo(xs[i] + (i - 1.5f) * 2, 44);
            f.LineTo(xs[i] + (i - 1.5f) * 5, ends[i]);
            parts.Add(Thick(f, 12));
        }
        using var t = new SKPath();
        t.MoveTo(58, 36);
        t.LineTo(78, 24);
        parts.Add(Thick(t, 13));
        using var hand = Merge(parts.ToArray());
        SkinShape(c, hand, look);
    }

    /// <summary>
    /// Both hands come through here. The shading follows the path's bounds, so it fits either
    /// shape, and the outline is a fixed 4.5, not O.
    /// </summary>
    private static void SkinShape(SKCanvas c, SKPath path, CustomerLook look)
    {
        var b = path.Bounds;
        using var shader = Vertical(b.Top, b.Bottom, Tones.Light(look.Skin), Tones.Dark(look.Skin));
        using var fill = Fill(shader);
        Outlined(c, path, fill, 4.5f);
    }

    public static void Neck(SKCanvas c, CustomerLook look)
    {
        using var neck = RoundRect(new SKRect(16, 0, 68, 84), 18);
        // The neck shades from Deep to Dark, without the Light tone that the hands and bare arms
        // start from.
        using var shader = Vertical(0, 80, Tones.Deep(look.Skin), Tones.Dark(look.Skin));
        using var fill = Fill(shader);
        Outlined(c, neck, fill, O);
    }

    public static void Leg(SKCanvas c, CustomerLook look)
    {
        using var line = new SKPath();
        line.MoveTo(52, 10);
        line.LineTo(52, 186);
        using var leg = Thick(line, look.Female ? 46 : 62);
        using (var shader = Vertical(0, 200, Tones.Light(look.Legs), Tones.Dark(look.Legs)))
        using (var fill = Fill(shader))
            Outlined(c, leg, fill, O);

        // The shoe points outwards, to the left of this picture.
        using var shoe = new SKPath();
        // The shoe starts at y 186, where the leg's centre line ends, and is painted afterwards to
        // cover the end of the leg. It reaches further to the left of the leg than to the right.
        shoe.AddRoundRect(new SKRect(10, 186, 90, 232), 22, 22);
        Shadow(c, shoe, 2, 4, 4, 0.2f);
        using (var shader = Vertical(186, 232, Tones.Light(look.Shoes), Tones.Dark(look.Shoes)))
        using (var fill = Fill(shader))
            Outlined(c, shoe, fill, O);
        using var sole = Stroke(Sk(Palette.WarmWhite), 5);
        c.DrawLine(22, 224, 80, 224, sole);
        Gloss(c, shoe, new SKRect(16, 190, 70, 204), 8, 0.5f);
    }

    public static void WhiteCircle(SKCanvas c)
    {
        using var soft = Fill(SKShader.CreateRadialGradient(new SKPoint(80, 32), 80,
            new[] { Sk(Color.White), Sk(Color.White, 0.7f), Sk(Color.White, 0f) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp));
        c.Save();
        // Squashing the canvas about the centre turns the circle of radius 80 into an oval 160
        // wide and 64 high. The gradient is squashed with it, so it still fades out exactly at the
        // edge.
        c.Scale(1f, 0.4f, 80, 32);
        c.DrawCircle(80, 32, 80, soft);
        c.Restore();
    }
}
