/*
 * Draws the reusable pieces of a gameplay card onto a canvas the caller supplies, each built up
 * from back to front so that later layers cover parts of earlier ones. When a whole card is built,
 * Card runs first, since it paints over its area and returns the rectangle under its header where
 * the other pieces can be placed. No state is kept between calls, and the one clip that is set is
 * undone before its method returns. The two icons, Face and Flag, take a centre and a radius and
 * scale with it, apart from some minimum or fixed line widths.
 */
using ScoopShop.Engine.Imaging;
using SkiaSharp;
using static ScoopShop.Content.Art.PaintKit;

namespace ScoopShop.Content.Art.Gameplay;

/// <summary>The pieces the gameplay cards are made of: the card itself, inset wells, sun rays and row icons.</summary>
internal static class CardDrawing
{
    /// <summary>
    /// Measured from the card's own top edge, which Card puts 10 below the top of the rectangle it
    /// is given: with r.Top at 0 the header ends at 134.
    /// </summary>
    public const float HeaderHeight = 124f;
    /// <summary>Size of a card's title lettering, before it is shrunk to fit.</summary>
    public const float TitleSize = 68f;

    /// <summary>A cream card with a coloured, titled header; returns the body area under the header.</summary>
    public static SKRect Card(SKCanvas c, SKRect r, Color header, string? title)
    {
        // The outline reaches 5 beyond this rectangle, so the margins must stay larger than that
        // to keep it inside r; the deeper bottom margin also gives the shadow room.
        var card = new SKRect(r.Left + 14, r.Top + 10, r.Right - 14, r.Bottom - 22);
        using var body = RoundRect(card, 44);
        Shadow(c, body, 0, 10, 10, 0.3f);
        using (var stroke = Stroke(Sk(Palette.Outline), 10f)) c.DrawPath(body, stroke);
        // Filling after stroking hides the inner half of the 10 wide outline, which leaves 5
        // showing, all of it outside the body.
        using (var shader = Vertical(card.Top, card.Bottom, Palette.WarmWhite, Palette.Cream))
        using (var fill = Fill(shader))
            c.DrawPath(body, fill);

        float headerBottom = card.Top + HeaderHeight;
        c.Save();
        // The band is cut to the body's rounded top corners here; without the clip its own corners
        // could show outside the card.
        c.ClipPath(body, SKClipOperation.Intersect, true);
        using (var band = DripBand(card, headerBottom))
        {
            using var shader = Vertical(card.Top, headerBottom + 20, Shade(header, 0.15f), Shade(header, -0.12f));
            using var fill = Fill(shader);
            using var edge = Stroke(Sk(Palette.Outline, 0.9f), 4f);
            c.DrawPath(band, fill);
            c.DrawPath(band, edge);
            using var sheen = Fill(Sk(Color.White, 0.22f));
            c.DrawRoundRect(new SKRect(card.Left + 30, card.Top + 12, card.Right - 30, card.Top + 40), 14, 14, sheen);
        }
        c.Restore();
        // A null title still leaves the coloured header in place, only without lettering. The text
        // may use the card's width less 180, which keeps 90 free on either side.
        if (title != null)
            Lettering.Centered(c, title, card.MidX, card.Top + 88, TitleSize, card.Width - 180, Color.White, Palette.Cream);
        using (var stitch = Stroke(Sk(Palette.Caramel, 0.45f), 4f))
        {
            stitch.PathEffect = SKPathEffect.CreateDash(new[] { 14f, 12f }, 0);
            // The stitching lies inside the returned area, 14 below its top and 24 in from its
            // other sides, so content has to be inset further than that to clear it.
            c.DrawRoundRect(new SKRect(card.Left + 24, headerBottom + 34, card.Right - 24, card.Bottom - 24), 28, 28, stitch);
        }
        return new SKRect(card.Left, headerBottom + 20, card.Right, card.Bottom);
    }

    /// <summary>A soft sunken rounded area where a number, an icon or a star goes.</summary>
    public static void Well(SKCanvas c, SKRect r, float radius)
    {
        using var path = RoundRect(r, radius);
        using (var shader = Vertical(r.Top, r.Bottom, Shade(Palette.Cream, -0.08f), Palette.Cream))
        using (var fill = Fill(shader))
            c.DrawPath(path, fill);
        InsetShadow(c, path, r, radius, 0.25f);
        // The line is centred on the path, so 1.5 of its width falls outside r.
        using var edge = Stroke(Sk(Palette.Caramel, 0.6f), 3f);
        c.DrawPath(path, edge);
    }

    /// <summary>Alternating soft rays from a centre, fading out: the "look at this" burst.</summary>
    public static void Rays(SKCanvas c, float cx, float cy, float radius, Color colour, int count, float alpha)
    {
        using var rays = new SKPath();
        for (int i = 0; i < count; i++)
        {
            // Each ray takes half of its share of the circle and leaves the other half empty. With
            // a count of 8 the share is 45 degrees, so ray 1 runs from 45 to 67.5 and the gap
            // lasts until 90. A count of zero skips the loop and draws nothing.
            float a0 = i * MathF.PI * 2f / count, a1 = a0 + MathF.PI / count;
            rays.MoveTo(cx, cy);
            rays.LineTo(cx + MathF.Cos(a0) * radius, cy + MathF.Sin(a0) * radius);
            rays.LineTo(cx + MathF.Cos(a1) * radius, cy + MathF.Sin(a1) * radius);
            rays.Close();
        }
        // The gradient reaches zero alpha at the same radius as the ray tips, which hides the
        // straight outer edges of the triangles.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), radius,
            new[] { Sk(colour, alpha), Sk(colour, 0f) }, null, SKShaderTileMode.Clamp);
        using var fill = Fill(shader);
        c.DrawPath(rays, fill);
    }

    /// <summary>A round customer face, smiling or cross: the served and angry lines.</summary>
    public static void Face(SKCanvas c, float cx, float cy, float r, bool happy)
    {
        using var head = Circle(cx, cy, r);
        var colour = happy ? Palette.Lemon : Palette.Cherry;
        Body(c, head, Shade(colour, 0.35f), Shade(colour, -0.1f), Math.Max(3f, r * 0.1f), r * 0.1f);
        using var ink = Fill(Sk(Palette.Outline));
        using var line = Stroke(Sk(Palette.Outline), Math.Max(2.5f, r * 0.12f));
        c.DrawCircle(cx - r * 0.35f, cy - r * 0.15f, r * 0.12f, ink);
        c.DrawCircle(cx + r * 0.35f, cy - r * 0.15f, r * 0.12f, ink);
        using var mouth = new SKPath();
        if (happy)
        {
            mouth.MoveTo(cx - r * 0.4f, cy + r * 0.2f);
            // Y grows downwards, so a control point below the mouth's ends makes a smile; the
            // curve bottoms out at 0.45 r, halfway to the control point.
            mouth.QuadTo(cx, cy + r * 0.7f, cx + r * 0.4f, cy + r * 0.2f);
        }
        else
        {
            mouth.MoveTo(cx - r * 0.35f, cy + r * 0.5f);
            // Here the control point is above the ends, which bends the same kind of curve into a
            // frown.
            mouth.QuadTo(cx, cy + r * 0.15f, cx + r * 0.35f, cy + r * 0.5f);
            // Frowning brows, so the two faces differ by more than their colour.
            c.DrawLine(cx - r * 0.55f, cy - r * 0.5f, cx - r * 0.18f, cy - r * 0.35f, line);
            c.DrawLine(cx + r * 0.55f, cy - r * 0.5f, cx + r * 0.18f, cy - r * 0.35f, line);
        }
        c.DrawPath(mouth, line);
        Shine(c, cx, cy, r * 0.8f, 200, 50, Math.Max(2f, r * 0.1f), 0.7f);
    }

    /// <summary>A little pennant on a pole, the level marker.</summary>
    public static void Flag(SKCanvas c, float cx, float cy, float r)
    {
        using var pole = RoundRect(new SKRect(cx - r * 0.55f, cy - r, cx - r * 0.38f, cy + r), r * 0.08f);
        Body(c, pole, Palette.GreyLight, Palette.GreyDeep, 3f);
        using var cloth = new SKPath();
        // The cloth starts 0.02 r inside the pole's right edge and is drawn after it, so no gap
        // opens between them.
        cloth.MoveTo(cx - r * 0.4f, cy - r * 0.95f);
        cloth.QuadTo(cx + r * 0.2f, cy - r * 1.05f, cx + r * 0.8f, cy - r * 0.6f);
        cloth.QuadTo(cx + r * 0.2f, cy - r * 0.25f, cx - r * 0.4f, cy - r * 0.15f);
        cloth.Close();
        Body(c, cloth, Palette.StrawberryPink, Palette.StrawberryDeep, 3f, 2f);
    }
}
