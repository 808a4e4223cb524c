/*
 * Registers the pictures of the mode screen and the item album in an art recipe book, each under a
 * name with a size and a paint routine. AddTo is the way in: it paints nothing itself but hands
 * over delegates that draw when called with a canvas and its rectangle. The routines keep no
 * fields between them and don't call one another. Within each one the order of drawing matters,
 * since later shapes cover earlier ones.
 */
using ScoopShop.Content.Art.Gameplay;
using ScoopShop.Engine.Imaging;
using SkiaSharp;
using static ScoopShop.Content.Art.PaintKit;

namespace ScoopShop.Content.Art.ModeSelect;

/// <summary>
/// The mode screen's backdrop and its small moving things: the sunburst behind the play button,
/// the pinwheel on the shop, the flying star; and the item album's card, slots, dots and button.
/// </summary>
internal static class ModeDecorPainter
{
    public const int AlbumWidth = 1000, AlbumHeight = 820;

    public static void AddTo(ArtRecipeBook book)
    {
        book.Add("ModeBackdrop", BackgroundPainter.Width, BackgroundPainter.Height, PaintBackdrop);
        book.Add("Sunburst", 720, 720, PaintSunburst);
        book.Add("Pinwheel", 180, 180, PaintPinwheel);
        book.Add("FlyingStar", 150, 150, PaintFlyingStar);
        book.Add("PageDot", 48, 48, PaintDot);
        book.Add("IconAlbum", 128, 128, PaintAlbumIcon);
        book.Add("AlbumPanel", AlbumWidth, AlbumHeight, (c, r) => CardDrawing.Card(c, r, Palette.Blueberry, "Item Album"));
        book.Add("AlbumSlot", 200, 250, PaintSlot);
    }

    /// <summary>A parlour wall: a warm gradient with soft scoop-shaped spots and a striped awning at the top.</summary>
    private static void PaintBackdrop(SKCanvas c, SKRect r)
    {
        using (var wall = Fill(Vertical(0, r.Height, new[] { Palette.StrawberryLight, Palette.Cream, Palette.Vanilla }, new[] { 0f, 0.6f, 1f })))
            c.DrawRect(r, wall);
        var rand = Scatter(12);
        Color[] spots = { Palette.WarmWhite, Palette.StrawberryPink, Palette.MintLight, Palette.LemonLight };
        for (int i = 0; i < 34; i++)
        {
            // Each spot draws x, y and radius in that order, so an extra draw would move the spots
            // after it. A spot at y 170 with the largest radius, just under 62, reaches up to
            // about 108, where the awning painted next covers it.
            float x = (float)rand.NextDouble() * r.Width, y = 170 + (float)rand.NextDouble() * (r.Height - 170);
            float radius = 18 + (float)rand.NextDouble() * 44;
            using var spot = Fill(Sk(spots[i % spots.Length], 0.35f));
            c.DrawCircle(x, y, radius, spot);
        }
        const float awning = 150, stripe = 120;
        // Bands run on until one covers the right edge: a width of 300 would give three, the last
        // from 240 to 360 and cut off by the canvas.
        for (int i = 0; i * stripe < r.Width; i++)
        {
            var col = i % 2 == 0 ? Palette.StrawberryPink : Palette.WarmWhite;
            using var band = Fill(Vertical(0, awning, Shade(col, 0.05f), Shade(col, -0.08f)));
            c.DrawRect(new SKRect(i * stripe, 0, (i + 1) * stripe, awning), band);
            using var scallop = Fill(Sk(Shade(col, -0.08f)));
            // The lower half of the circle hangs below the awning, in the shade the band's
            // gradient ends on, so the colours meet at the edge.
            c.DrawCircle(i * stripe + stripe / 2f, awning, stripe / 2f, scallop);
        }
        // The sweep from 0 to 180 degrees is the lower half, since Skia turns clockwise with y
        // down. A second pass keeps later bands from covering the line.
        using (var edge = Stroke(Sk(Palette.Outline, 0.5f), 5f))
            for (int i = 0; i * stripe < r.Width; i++)
                c.DrawArc(new SKRect(i * stripe, awning - stripe / 2f, (i + 1) * stripe, awning + stripe / 2f), 0, 180, false, edge);
        using (var floor = Fill(Vertical(r.Height - 120, r.Height, Palette.Caramel.WithAlpha(0f), Palette.Caramel.WithAlpha(0.45f))))
            c.DrawRect(new SKRect(0, r.Height - 120, r.Width, r.Height), floor);
    }

    private static void PaintSunburst(SKCanvas c, SKRect r)
    {
        CardDrawing.Rays(c, r.MidX, r.MidY, r.Width / 2f, Palette.Gold, 18, 0.75f);
        Glow(c, r.MidX, r.MidY, r.Width * 0.3f, Palette.GoldLight, 0.7f);
    }

    /// <summary>Four curled sails round a pin, in the shop's colours.</summary>
    private static void PaintPinwheel(SKCanvas c, SKRect r)
    {
        float cx = r.MidX, cy = r.MidY, len = 78;
        Color[] sails = { Palette.StrawberryPink, Palette.Lemon, Palette.Mint, Palette.Blueberry };
        for (int i = 0; i < 4; i++)
        {
            c.Save();
            // The angle counts from the unturned canvas, which Restore brings back. Without that
            // the turns would add up to 0, 90, 270 and 540 degrees and swap the last two sails.
            c.RotateDegrees(i * 90, cx, cy);
            using var sail = new SKPath();
            sail.MoveTo(cx, cy);
            sail.LineTo(cx, cy - len);
            sail.QuadTo(cx + len * 0.75f, cy - len * 0.7f, cx + len * 0.55f, cy - 6);
            sail.Close();
            Body(c, sail, Shade(sails[i], 0.15f), Shade(sails[i], -0.1f), 4.5f);
            c.Restore();
        }
        // The pin goes on last and hides the point where the four sails meet.
        using var pin = Circle(cx, cy, 11);
        using (var fill = Fill(Sk(Palette.WarmWhite))) Outlined(c, pin, fill, 4f);
    }

    private static void PaintFlyingStar(SKCanvas c, SKRect r)
    {
        Glow(c, r.MidX, r.MidY, 70, Palette.GoldLight, 0.8f);
        using var star = Star(r.MidX, r.MidY, 50, 24);
        using var round = RoundCorners(star, 6);
        Body(c, round, Palette.GoldLight, Palette.Gold, 5f, 3f);
        // Within the star's core: further out the arc would cross the outline between two points.
        Shine(c, r.MidX, r.MidY, 16, 200, 60, 5, 0.8f);
    }

    /// <summary>White, so the page it stands for can tint it.</summary>
    private static void PaintDot(SKCanvas c, SKRect r)
    {
        using var dot = Circle(r.MidX, r.MidY, 17);
        using (var fill = Fill(Vertical(r.MidY - 17, r.MidY + 17, Color.White, Palette.GreyLight))) Outlined(c, dot, fill, 4f);
    }

    /// <summary>A little book with a scoop on its cover.</summary>
    private static void PaintAlbumIcon(SKCanvas c, SKRect r)
    {
        // The coordinates are fixed for the 128 by 128 recipe and ignore the rectangle, so
        // registering another size would not scale the icon.
        using var cover = RoundRect(new SKRect(28, 22, 102, 108), 10);
        Body(c, cover, Color.White, Palette.GreyLight, 6f);
        using (var spine = Stroke(Sk(Palette.Outline), 6f)) c.DrawLine(40, 24, 40, 106, spine);
        IceCreamDrawing.Scoop(c, 72, 58, 18, Palette.StrawberryPink, 4f, 2);
    }

    private static void PaintSlot(SKCanvas c, SKRect r)
    {
        CardDrawing.Well(c, new SKRect(8, 8, r.Width - 8, r.Height - 8), 30);
    }
}
