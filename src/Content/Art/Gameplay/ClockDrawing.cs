/*
 * Paints one alarm clock around a centre point, from the back forwards: two bells, the rim, the
 * dial, the ticks, optional hands, the centre pin and a highlight. The order matters, because the
 * rim has to cover the inner parts of the bells and the pin the joint of the hands. Sizes are
 * fractions of r, with minimum line widths that keep small clocks readable.
 */
using ScoopShop.Engine.Imaging;
using SkiaSharp;
using static ScoopShop.Content.Art.PaintKit;

namespace ScoopShop.Content.Art.Gameplay;

/// <summary>The shop's little alarm clock, used by the clock display and two of the boosters.</summary>
internal static class ClockDrawing
{
    public static void Face(SKCanvas c, float cx, float cy, float r, Color body, Color dial, bool hands)
    {
        // The floor of 3 takes over once r drops below 37.5.
        float outline = Math.Max(3f, r * 0.08f);
        foreach (float side in new[] { -1f, 1f })
        {
            using var bell = new SKPath();
            // The box is a square around the bell's centre, and sweeping 180 degrees from the left
            // gives its upper half; Close adds the flat base.
            bell.AddArc(new SKRect(cx + side * r * 0.72f - r * 0.36f, cy - r * 1.12f, cx + side * r * 0.72f + r * 0.36f, cy - r * 0.4f), 180, 180);
            bell.Close();
            using var tilted = new SKPath(bell);
            // Multiplying by side turns the bells in opposite directions, so both domes lean
            // outwards.
            tilted.Transform(SKMatrix.CreateRotationDegrees(side * 35f, cx + side * r * 0.72f, cy - r * 0.76f));
            Body(c, tilted, Shade(body, 0.3f), Shade(body, -0.2f), outline);
        }
        using var rim = Circle(cx, cy, r);
        Body(c, rim, Shade(body, 0.3f), Shade(body, -0.2f), outline, outline);
        using var face = Circle(cx, cy, r * 0.78f);
        using (var shader = Vertical(cy - r, cy + r, Color.White, dial))
        using (var fill = Fill(shader))
            c.DrawPath(face, fill);
        using (var edge = Stroke(Sk(Palette.Outline, 0.7f), Math.Max(2f, r * 0.04f))) c.DrawPath(face, edge);
        using (var tick = Stroke(Sk(Palette.Outline), Math.Max(2f, r * 0.06f)))
            for (int i = 0; i < 12; i++)
            {
                // Tick 0 points to three o'clock and the rest follow clockwise. Every third one
                // starts at 0.52 r instead of 0.6 r, making the quarter marks twice as long.
                float a = i * MathF.PI / 6f, inner = i % 3 == 0 ? r * 0.52f : r * 0.6f;
                c.DrawLine(cx + MathF.Cos(a) * inner, cy + MathF.Sin(a) * inner, cx + MathF.Cos(a) * r * 0.68f, cy + MathF.Sin(a) * r * 0.68f, tick);
            }
        // Without hands the dial still gets its ticks and pin.
        if (hands)
        {
            using var hand = Stroke(Sk(Palette.Outline), Math.Max(3f, r * 0.1f));
            c.DrawLine(cx, cy, cx, cy - r * 0.5f, hand);
            c.DrawLine(cx, cy, cx + r * 0.34f, cy + r * 0.12f, hand);
        }
        using var pin = Fill(Sk(Palette.Cherry));
        c.DrawCircle(cx, cy, r * 0.09f, pin);
        Shine(c, cx, cy, r * 0.88f, 200, 55, Math.Max(2f, r * 0.07f), 0.8f);
    }
}
