/*
 * Registers the two switch pictures and the slider's knob with the recipe book. Both switch states
 * come from one method, whose flag picks the track's colour, the knob's side and the glyph, so the
 * two pictures stay the same size and shape. Each piece is painted from back to front: shadow,
 * body, then the details on top.
 */
using ScoopShop.Content.Art.Gameplay;
using ScoopShop.Engine.Imaging;
using SkiaSharp;
using static ScoopShop.Content.Art.PaintKit;

namespace ScoopShop.Content.Art.Menus;

/// <summary>
/// The settings' controls: the on and off switch (told apart by the knob's side and a tick or a
/// cross, not by colour alone) and the slider's knob.
/// </summary>
internal static class SwitchPainter
{
    public const int SwitchWidth = 200, SwitchHeight = 104;

    public static void AddTo(ArtRecipeBook book)
    {
        book.Add("SwitchOn", SwitchWidth, SwitchHeight, (c, r) => PaintSwitch(c, r, on: true));
        book.Add("SwitchOff", SwitchWidth, SwitchHeight, (c, r) => PaintSwitch(c, r, on: false));
        book.Add("SliderKnob", 96, 96, PaintKnob);
    }

    /// <summary>
    /// In a 200 by 104 piece the track runs from 8 to 192 and from 10 to 92, so its end radius is
    /// 41 and the knob's is 34. When on, the knob's centre is at x 151 and the tick's at 53; when
    /// off, they are at 49 and 147.
    /// </summary>
    private static void PaintSwitch(SKCanvas c, SKRect r, bool on)
    {
        var track = new SKRect(r.Left + 8, r.Top + 10, r.Right - 8, r.Bottom - 12);
        float radius = track.Height / 2f;
        using var path = RoundRect(track, radius);
        Shadow(c, path, 0, 4, 4, 0.25f);
        var colour = on ? Palette.MintDeep : Palette.GreyDeep;
        Body(c, path, Shade(colour, -0.1f), Shade(colour, 0.12f), 5f);
        InsetShadow(c, path, track, radius, 0.35f);

        float knobR = radius - 7;
        float kx = on ? track.Right - radius : track.Left + radius, ky = track.MidY;
        // The glyph sits in the half the knob leaves free.
        float gx = on ? track.Left + radius + 4 : track.Right - radius - 4;
        using (var glyph = on ? FeedbackPainter.TickPath(gx, ky, 0.34f) : FeedbackPainter.CrossPath(gx, ky, 0.3f))
        using (var fill = Fill(Sk(Color.White, 0.95f)))
            c.DrawPath(glyph, fill);

        using var knob = Circle(kx, ky, knobR);
        Shadow(c, knob, 0, 3, 3, 0.3f);
        Body(c, knob, Palette.WarmWhite, Shade(Palette.Cream, -0.08f), 4f);
        Gloss(c, knob, new SKRect(kx - knobR * 0.6f, ky - knobR * 0.9f, kx + knobR * 0.6f, ky - knobR * 0.1f), knobR * 0.4f, 0.6f);
    }

    private static void PaintKnob(SKCanvas c, SKRect r)
    {
        // The centre is 2 above the piece's middle, so the knob spans 8 to 84 of the 96 and leaves
        // 12 below it for the shadow but only 8 above.
        float cx = r.MidX, cy = r.MidY - 2, radius = 38;
        using var knob = Circle(cx, cy, radius);
        Shadow(c, knob, 0, 4, 4, 0.3f);
        Body(c, knob, Shade(Palette.StrawberryPink, 0.25f), Palette.StrawberryDeep, 5f);
        using var middle = Circle(cx, cy, radius * 0.42f);
        using (var fill = Fill(Sk(Palette.WarmWhite, 0.9f))) c.DrawPath(middle, fill);
        Gloss(c, knob, new SKRect(cx - 24, cy - 34, cx + 24, cy - 8), 12, 0.5f);
    }
}
