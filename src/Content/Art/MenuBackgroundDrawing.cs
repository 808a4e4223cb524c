/*
 * Paints the menu's parlour scene in one pass from back to front: wall, window, shelves,
 * panelling, floor, awning and a final glow. The order matters, since later parts hide the edges
 * of earlier ones. RailY and FloorY are the shared boundaries where one band stops and the next
 * starts, so changing one moves both neighbours. The window and the shelves have fixed coordinates
 * of their own and do not follow.
 */
using ScoopShop.Engine.Imaging;
using SkiaSharp;
using static ScoopShop.Content.Art.PaintKit;

namespace ScoopShop.Content.Art;

/// <summary>The parlour wall behind the main menu: pastel stripes, a sunny window, a shelf of jars.</summary>
internal static class MenuBackgroundDrawing
{
    private const int W = BackgroundPainter.Width, H = BackgroundPainter.Height;
    /// <summary>
    /// Wallpaper ends and panelling starts at RailY; panelling ends and the floor starts at FloorY.
    /// They must stay in this order and above H, because the band heights are differences between
    /// them.
    /// </summary>
    private const float RailY = 700, FloorY = 975;

    public static void Paint(SKCanvas c, SKRect r)
    {
        Wall(c);
        Window(c, new SKRect(150, 210, 560, 640));
        // The jars repeat their shelf's y, here 330 and below 610, so a shelf and its jars have to
        // be moved together.
        ShelfDrawing.Shelf(c, 1410, 1770, 330);
        ShelfDrawing.Jar(c, 1500, 330, 100, 130, JarFilling.Chocolates, Palette.Blueberry, 4);
        ShelfDrawing.Jar(c, 1660, 330, 110, 150, JarFilling.Wafers, Palette.StrawberryPink, 5);
        ShelfDrawing.Shelf(c, 1370, 1810, 610);
        ShelfDrawing.Jar(c, 1450, 610, 110, 150, JarFilling.Sprinkles, Palette.StrawberryPink, 1);
        ShelfDrawing.Jar(c, 1575, 610, 100, 120, JarFilling.Cherries, Palette.Mint, 2);
        ShelfDrawing.Jar(c, 1700, 610, 110, 110, JarFilling.Lollies, Palette.Lemon, 3);
        Wainscot(c);
        Floor(c);
        Valance(c);

        // Warm light pooled in the middle, where the menu sits.
        Glow(c, W / 2f, 500, 700, Palette.WarmWhite, 0.35f);
    }

    private static void Wall(SKCanvas c)
    {
        using (var paper = Fill(Sk(Palette.WarmWhite))) c.DrawRect(0, 0, W, RailY, paper);
        const float stripe = 64;
        using (var pink = Fill(Sk(Palette.StrawberryLight, 0.75f)))
            for (float x = 0; x < W; x += stripe * 2)
                c.DrawRect(x, 0, stripe, RailY, pink);
        // Starting at 96 puts the dots in the middle of the white stripes. The remainder tells odd
        // columns from even: 96 / 128 = 0.75 stays, while 224 / 128 = 1.75 drops by 40, half the
        // row spacing, which staggers the pattern.
        using (var dots = Fill(Sk(Color.White, 0.6f)))
            for (float x = stripe * 1.5f; x < W; x += stripe * 2)
            for (float y = 40; y < RailY; y += 80)
                c.DrawCircle(x, y + (x / (stripe * 2) % 2 < 1 ? 0 : 40), 5, dots);
        using (var shade = Fill(Vertical(0, RailY, new[] { Palette.Outline.WithAlpha(0.14f), Palette.Outline.WithAlpha(0f), Palette.Outline.WithAlpha(0.06f) }, new[] { 0f, 0.5f, 1f })))
            c.DrawRect(0, 0, W, RailY, shade);
    }

    private static void Window(SKCanvas c, SKRect frame)
    {
        using var outer = new SKPath();
        float archR = frame.Width / 2f;
        outer.MoveTo(frame.Left, frame.Bottom);
        outer.LineTo(frame.Left, frame.Top + archR);
        // The arc's box is as wide as it is high, so the arch is a true half circle from left to
        // right over the top. A frame 410 wide starts its arch 205 below the top; the frame must
        // be taller than that for the sides to run down.
        outer.ArcTo(new SKRect(frame.Left, frame.Top, frame.Right, frame.Top + archR * 2), 180, 180, false);
        outer.LineTo(frame.Right, frame.Bottom);
        outer.Close();
        Body(c, outer, Palette.WarmWhite, Palette.Cream, 5f, 10f);

        // SKRect is a struct, so this is a copy and shrinking it leaves frame unchanged for the
        // sill and curtains below.
        var pane = frame;
        pane.Inflate(-24, -24);
        float paneR = pane.Width / 2f;
        using var glass = new SKPath();
        glass.MoveTo(pane.Left, pane.Bottom);
        glass.LineTo(pane.Left, pane.Top + paneR);
        glass.ArcTo(new SKRect(pane.Left, pane.Top, pane.Right, pane.Top + paneR * 2), 180, 180, false);
        glass.LineTo(pane.Right, pane.Bottom);
        glass.Close();
        c.Save();
        // Sky, glow, clouds and hill are drawn without regard to the arch and depend on this clip
        // to stay behind the glass.
        c.ClipPath(glass, SKClipOperation.Intersect, true);
        using (var sky = Fill(Vertical(pane.Top, pane.Bottom, Palette.Sky, Palette.SkyLight))) c.DrawRect(pane, sky);
        Glow(c, pane.Right - 70, pane.Top + 120, 110, Palette.LemonLight, 0.9f);
        using (var sun = Fill(Sk(Palette.Lemon))) c.DrawCircle(pane.Right - 70, pane.Top + 120, 38, sun);
        SceneryClouds.Cloud(c, pane.Left - 30, pane.Top + 170, 0.55f, 0.95f);
        SceneryClouds.Cloud(c, pane.Left + 160, pane.Top + 280, 0.4f, 0.85f);
        using (var hill = new SKPath())
        {
            hill.MoveTo(pane.Left, pane.Bottom - 60);
            hill.QuadTo(pane.MidX - 40, pane.Bottom - 150, pane.Right, pane.Bottom - 80);
            hill.LineTo(pane.Right, pane.Bottom);
            hill.LineTo(pane.Left, pane.Bottom);
            hill.Close();
            using var green = Fill(Vertical(pane.Bottom - 150, pane.Bottom, Palette.Leaf, Palette.LeafDeep));
            c.DrawPath(hill, green);
        }
        c.Restore();
        // Drawn after Restore, because the clip would have cut away the outer half of this line.
        using (var inner = Stroke(Sk(Palette.Outline), 5f)) c.DrawPath(glass, inner);
        using (var bars = Stroke(Sk(Palette.WarmWhite), 14f))
        {
            c.DrawLine(pane.MidX, pane.Top, pane.MidX, pane.Bottom, bars);
            c.DrawLine(pane.Left, pane.Top + paneR + 60, pane.Right, pane.Top + paneR + 60, bars);
        }
        using (var glint = Stroke(Sk(Color.White, 0.5f), 12f))
            c.DrawLine(pane.Left + 40, pane.Bottom - 60, pane.Left + 120, pane.Top + paneR + 90, glint);

        // Flower box under the sill.
        var sill = new SKRect(frame.Left - 26, frame.Bottom - 8, frame.Right + 26, frame.Bottom + 22);
        using var sillPath = RoundRect(sill, 10);
        Body(c, sillPath, Palette.WarmWhite, Palette.Cream, 5f, 6f);
        var rand = Scatter(77);
        Color[] petals = { Palette.StrawberryPink, Palette.Lemon, Palette.Lilac, Palette.WarmWhite };
        for (float x = frame.Left + 10; x < frame.Right; x += 46)
        {
            // Height and petal colour come in turn from the same sequence, so an extra draw in
            // this loop changes all the flowers that follow.
            float y = frame.Bottom - 30 - (float)rand.NextDouble() * 20;
            using (var leaf = Fill(Sk(Palette.LeafDeep))) c.DrawOval(new SKRect(x - 26, y + 4, x + 26, y + 26), leaf);
            using var flower = Fill(Sk(petals[rand.Next(petals.Length)]));
            using var edge = Stroke(Sk(Palette.Outline), 6f);
            // All five outlines go down before any petal is filled. The petals overlap, so the
            // fills then cover the inner lines and leave one dark edge around the whole flower.
            for (int k = 0; k < 5; k++)
            {
                float a = k * MathF.PI * 2f / 5f;
                c.DrawCircle(x + MathF.Cos(a) * 10, y + MathF.Sin(a) * 10, 9, edge);
            }
            for (int k = 0; k < 5; k++)
            {
                float a = k * MathF.PI * 2f / 5f;
                c.DrawCircle(x + MathF.Cos(a) * 10, y + MathF.Sin(a) * 10, 9, flower);
            }
            using var middle = Fill(Sk(Palette.LemonDeep));
            c.DrawCircle(x, y, 6, middle);
        }

        // Curtains pulled to the sides.
        foreach (bool left in new[] { true, false })
        {
            using var curtain = new SKPath();
            float x = left ? frame.Left - 40 : frame.Right + 40;
            // Points from the curtain's outer edge towards the middle of the window. Multiplying
            // the offsets by it lets one set of numbers draw both curtains as mirror images.
            float s = left ? 1 : -1;
            curtain.MoveTo(x, frame.Top - 30);
            curtain.LineTo(x + s * 150, frame.Top - 30);
            curtain.QuadTo(x + s * 70, frame.Top + 180, x + s * 60, frame.Top + 250);
            curtain.QuadTo(x + s * 110, frame.Top + 380, x + s * 90, frame.Bottom - 20);
            curtain.LineTo(x, frame.Bottom - 20);
            curtain.Close();
            Body(c, curtain, Palette.StrawberryPink, Palette.StrawberryDeep, 5f, 8f);
            using var fold = Stroke(Sk(Palette.StrawberryDeep, 0.6f), 5f);
            c.DrawLine(x + s * 30, frame.Top - 20, x + s * 30, frame.Bottom - 30, fold);
            // Only the centre is mirrored. The 30 on either side has no s, since otherwise the
            // right-hand tie would have its left and right edges swapped.
            using var tie = RoundRect(new SKRect(x + s * 70 - 30, frame.Top + 235, x + s * 70 + 30, frame.Top + 265), 12);
            Body(c, tie, Palette.Lemon, Palette.LemonDeep, 4f, 0f);
        }
        // Comes last so that it covers the curtains' top edges, which lie at 30 above the frame,
        // between the rod's 44 and 26.
        using var rod = RoundRect(new SKRect(frame.Left - 70, frame.Top - 44, frame.Right + 70, frame.Top - 26), 9);
        Body(c, rod, Palette.ChocolateLight, Palette.Chocolate, 4f, 4f);
    }

    private static void Wainscot(SKCanvas c)
    {
        using (var panel = Fill(Vertical(RailY, FloorY, Palette.Mint, Shade(Palette.MintDeep, 0.2f)))) c.DrawRect(0, RailY, W, FloorY - RailY, panel);
        using var edge = Stroke(Sk(Palette.MintDeep), 6f);
        using var light = Stroke(Sk(Color.White, 0.45f), 4f);
        const float panelW = 300, gap = 40;
        for (float x = 30; x < W; x += panelW + gap)
        {
            var box = new SKRect(x, RailY + 70, x + panelW, FloorY - 50);
            c.DrawRoundRect(box, 16, 16, edge);
            // The same box, moved 3 right and 4 down, is drawn again in pale white, so each dark
            // line gets a light edge.
            box.Offset(3, 4);
            c.DrawRoundRect(box, 16, 16, light);
        }
        // Runs 20 past both sides so that its rounded ends fall outside the canvas, and covers the
        // seam between wallpaper and panelling.
        using var rail = RoundRect(new SKRect(-20, RailY - 14, W + 20, RailY + 24), 10);
        Body(c, rail, Palette.WarmWhite, Palette.Cream, 5f, 8f);
    }

    private static void Floor(SKCanvas c)
    {
        using (var baseTile = Fill(Sk(Palette.Cream))) c.DrawRect(0, FloorY, W, H - FloorY, baseTile);
        using var dark = Fill(Sk(Palette.StrawberryPink, 0.75f));
        const float tile = 60;
        // Tiles are 60 wide and 30 high, so row 1 starts 30 below FloorY. Only those with an even
        // row + col are painted; the cream base shows through as the others.
        for (int row = 0; row * tile / 2 < H - FloorY; row++)
        for (int col = 0; col * tile < W + tile; col++)
            if ((row + col) % 2 == 0)
                c.DrawRect(col * tile - (row % 2) * 0, FloorY + row * tile / 2, tile, tile / 2, dark);
        using (var skirting = RoundRect(new SKRect(-20, FloorY - 16, W + 20, FloorY + 8), 6))
            Body(c, skirting, Palette.ChocolateLight, Palette.Chocolate, 5f, 6f);
        // Both stops share one colour and differ only in alpha, so the floor darkens smoothly from
        // nothing at the skirting to 0.18 at the bottom.
        using var fade = Fill(Vertical(FloorY, H, Palette.Outline.WithAlpha(0f), Palette.Outline.WithAlpha(0.18f)));
        c.DrawRect(0, FloorY, W, H - FloorY, fade);
    }

    /// <summary>Scalloped awning trim across the top of the wall.</summary>
    private static void Valance(SKCanvas c)
    {
        const float depth = 70, scallop = 120;
        using var trim = new SKPath();
        trim.MoveTo(-10, -10);
        trim.LineTo(W + 10, -10);
        trim.LineTo(W + 10, depth);
        // Goes from right to left because each arc sweeps clockwise from its right end through the
        // bottom to its left end, where the next begins. Going on until x reaches -120 carries the
        // trim past the left edge, so no gap is left there.
        for (float x = W; x > -scallop; x -= scallop)
            trim.ArcTo(new SKRect(x - scallop, depth - scallop / 2, x, depth + scallop / 2), 0, 180, false);
        trim.Close();
        Body(c, trim, Palette.StrawberryPink, Palette.StrawberryDeep, 5f, 8f);
        using var stripe = Fill(Sk(Color.White, 0.85f));
        c.Save();
        c.ClipPath(trim, SKClipOperation.Intersect, true);
        // Stripes 40 wide repeat every 120, the width of a scallop, which gives each scallop the
        // same stripe. They reach down to 130, the scallops' lowest point, and the clip trims them
        // to the curve.
        for (float x = -scallop / 2 + 20; x < W; x += scallop)
            c.DrawRect(x, -10, 40, depth + 70, stripe);
        c.Restore();
        using var outline = Stroke(Sk(Palette.Outline), 5f);
        // The stripes paint over the inner half of any line on the trim's edge, so the outline
        // goes on after them and outside the clip.
        c.DrawPath(trim, outline);
    }
}
