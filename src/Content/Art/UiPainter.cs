using ScoopShop.Engine.Imaging;
using SkiaSharp;
using static ScoopShop.Content.Art.PaintKit;

namespace ScoopShop.Content.Art;

/// <summary>Panels, pill and round buttons and the loading bar: the pieces the screens are built from.</summary>
internal static class UiPainter
{
    private const float OutlineWidth = 5f;

    public static void AddTo(ArtRecipeBook book)
    {
        book.Add("Panel", 800, 600, PaintPanel);
        book.Add("PanelWide", 1200, 700, PaintPanel);

        book.Add("ButtonPink", 420, 140, (c, r) => PaintPill(c, r, Palette.StrawberryPink));
        book.Add("ButtonMint", 420, 140, (c, r) => PaintPill(c, r, Palette.MintDeep));
        book.Add("ButtonYellow", 420, 140, (c, r) => PaintPill(c, r, Palette.LemonDeep));
        book.Add("ButtonBlue", 420, 140, (c, r) => PaintPill(c, r, Palette.Blueberry));
        book.Add("ButtonGrey", 420, 140, (c, r) => PaintPill(c, r, Palette.GreyDeep));

        book.Add("RoundPink", 160, 160, (c, r) => PaintRound(c, r, Palette.StrawberryPink));
        book.Add("RoundMint", 160, 160, (c, r) => PaintRound(c, r, Palette.MintDeep));
        book.Add("RoundYellow", 160, 160, (c, r) => PaintRound(c, r, Palette.LemonDeep));
        book.Add("RoundBlue", 160, 160, (c, r) => PaintRound(c, r, Palette.Blueberry));

        book.Add("LoadingBarFrame", 900, 70, PaintBarFrame);
        book.Add("LoadingBarFill", 900, 70, PaintBarFill);
    }

    /// <summary>Cream card with a pink header. Details stay well inside so it survives being stretched.</summary>
    private static void PaintPanel(SKCanvas c, SKRect r)
    {
        const float radius = 44f;
        var card = new SKRect(r.Left + 14, r.Top + 10, r.Right - 14, r.Bottom - 22);
        using var body = RoundRect(card, radius);
        Shadow(c, body, 0, 10, 10, 0.3f);
        using (var stroke = Stroke(Sk(Palette.Outline), OutlineWidth * 2f)) c.DrawPath(body, stroke);
        using (var shader = Vertical(card.Top, card.Bottom, Palette.WarmWhite, Palette.Cream))
        using (var fill = Fill(shader))
            c.DrawPath(body, fill);

        float headerBottom = card.Top + Math.Min(118f, card.Height * 0.2f);
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        using (var header = DripBand(card, headerBottom))
        {
            using var shader = Vertical(card.Top, headerBottom + 20, Palette.StrawberryPink, Palette.StrawberryDeep);
            using var fill = Fill(shader);
            using var edge = Stroke(Sk(Palette.Outline, 0.9f), 4f);
            c.DrawPath(header, fill);
            c.DrawPath(header, edge);
            using var sheen = Fill(Sk(Color.White, 0.22f));
            c.DrawRoundRect(new SKRect(card.Left + 30, card.Top + 12, card.Right - 30, card.Top + 40), 14, 14, sheen);
        }
        c.Restore();

        // Stitched inner border, set well in from the edges.
        var seam = new SKRect(card.Left + 26, headerBottom + 34, card.Right - 26, card.Bottom - 26);
        using (var stitch = Stroke(Sk(Palette.Caramel, 0.45f), 4f))
        {
            stitch.PathEffect = SKPathEffect.CreateDash(new[] { 14f, 12f }, 0);
            c.DrawRoundRect(seam, radius - 16, radius - 16, stitch);
        }
    }

    /// <summary>Pill with a darker lip underneath, so it reads as pressable, and a gloss on top.</summary>
    private static void PaintPill(SKCanvas c, SKRect r, Color color)
    {
        float lip = 10f;
        var face = new SKRect(r.Left + 9, r.Top + 7, r.Right - 9, r.Bottom - 14 - lip);
        float radius = face.Height / 2f;
        PaintPressable(c, face, radius, lip, color);
    }

    private static void PaintRound(SKCanvas c, SKRect r, Color color)
    {
        float lip = 9f;
        var face = new SKRect(r.Left + 9, r.Top + 7, r.Right - 9, r.Bottom - 14 - lip + 2);
        face.Left = r.MidX - face.Height / 2f;
        face.Right = r.MidX + face.Height / 2f;
        PaintPressable(c, face, face.Height / 2f, lip, color);
    }

    private static void PaintPressable(SKCanvas c, SKRect face, float radius, float lip, Color color)
    {
        var whole = new SKRect(face.Left, face.Top, face.Right, face.Bottom + lip);
        using var wholePath = RoundRect(whole, radius);
        using var facePath = RoundRect(face, radius);

        Shadow(c, wholePath, 0, 6, 5, 0.3f);
        using (var stroke = Stroke(Sk(Palette.Outline), OutlineWidth * 2f)) c.DrawPath(wholePath, stroke);
        using (var lipFill = Fill(Sk(Shade(color, -0.32f)))) c.DrawPath(wholePath, lipFill);

        using (var shader = Vertical(face.Top, face.Bottom,
                   new[] { Shade(color, 0.3f), color, Shade(color, -0.06f) }, new[] { 0f, 0.55f, 1f }))
        using (var fill = Fill(shader))
            c.DrawPath(facePath, fill);

        // Soft light rim along the bottom of the face.
        c.Save();
        c.ClipPath(facePath, SKClipOperation.Intersect, true);
        using (var rim = Stroke(Sk(Shade(color, 0.45f), 0.5f), 5f))
        {
            var lower = face;
            lower.Inflate(-4, -4);
            lower.Offset(0, 3);
            c.DrawRoundRect(lower, radius - 4, radius - 4, rim);
        }
        c.Restore();

        float inset = Math.Min(radius * 0.55f, face.Width * 0.12f);
        var sheen = new SKRect(face.Left + inset, face.Top + 5, face.Right - inset, face.Top + face.Height * 0.46f);
        Gloss(c, facePath, sheen, sheen.Height / 2f, 0.62f);
        using var dot = Fill(Sk(Color.White, 0.85f));
        c.DrawOval(new SKRect(face.Left + inset * 0.55f, face.Top + face.Height * 0.22f,
            face.Left + inset * 0.55f + 12, face.Top + face.Height * 0.22f + 16), dot);
    }

    /// <summary>A dark rounded track with an inset look; the loading bar and the clock bar share it.</summary>
    internal static void PaintBarFrame(SKCanvas c, SKRect r)
    {
        // Inset by more than half the outline, so the outline ends inside the frame.
        var track = new SKRect(r.Left + 6, r.Top + 6, r.Right - 6, r.Bottom - 6);
        float radius = track.Height / 2f;
        using var path = RoundRect(track, radius);
        using (var stroke = Stroke(Sk(Palette.Outline), 10f)) c.DrawPath(path, stroke);
        using (var shader = Vertical(track.Top, track.Bottom, Shade(Palette.Chocolate, -0.45f), Shade(Palette.Chocolate, -0.15f)))
        using (var fill = Fill(shader))
            c.DrawPath(path, fill);

        // Inset look: a shadow under the top edge and a faint light along the bottom.
        InsetShadow(c, path, track, radius, 0.55f);
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        using (var light = Stroke(Sk(Color.White, 0.25f), 3f))
        {
            var low = track;
            low.Inflate(-3, -3);
            low.Offset(0, 1);
            c.DrawRoundRect(low, radius - 3, radius - 3, light);
        }
        c.Restore();
    }

    /// <summary>
    /// The bar is squashed along x from the left, so the fill is plain: a gradient and a gloss
    /// band running the full length, no stripes or end details that would distort.
    /// </summary>
    private static void PaintBarFill(SKCanvas c, SKRect r)
    {
        var bar = new SKRect(r.Left + 10, r.Top + 10, r.Right - 10, r.Bottom - 10);
        float radius = bar.Height / 2f;
        using var path = RoundRect(bar, radius);
        using (var shader = Vertical(bar.Top, bar.Bottom,
                   new[] { Palette.StrawberryLight, Palette.StrawberryPink, Palette.StrawberryDeep }, new[] { 0f, 0.45f, 1f }))
        using (var fill = Fill(shader))
            c.DrawPath(path, fill);
        var sheen = new SKRect(bar.Left + radius * 0.6f, bar.Top + 4, bar.Right - radius * 0.6f, bar.Top + bar.Height * 0.42f);
        Gloss(c, path, sheen, sheen.Height / 2f, 0.7f);
    }
}
