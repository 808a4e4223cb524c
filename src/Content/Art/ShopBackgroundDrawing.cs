/*
 * Paints the shop picture back to front onto one canvas. Paint calls its helpers in turn, and
 * later shapes cover earlier ones, so the call order is the layering. Positions are fixed picture
 * pixels, with CounterTop dividing the tiled wall from the counter. MenuBoard draws from
 * MenuBoardRect and MenuHeading derives the lettering from it, so other code can learn where the
 * words fall without painting anything. The tile and poster helpers move or rotate the canvas and
 * restore it before returning, which the next helper relies on.
 */
using ScoopShop.Engine.Imaging;
using SkiaSharp;
using static ScoopShop.Content.Art.PaintKit;

namespace ScoopShop.Content.Art;

/// <summary>
/// Behind the counter: tiled wall, the chalk menu board, shelves, and the counter whose top edge
/// sits at the bottom third, where orders are built.
/// </summary>
internal static class ShopBackgroundDrawing
{
    /// <summary>
    /// Only the full-width and full-height shapes follow these sizes. The board, shelves, clock and
    /// poster use literal coordinates, so they stay where they are if the picture size changes.
    /// </summary>
    private const int W = BackgroundPainter.Width, H = BackgroundPainter.Height;
    /// <summary>Top edge of the counter, in pixels from the top.</summary>
    public const float CounterTop = 720;

    /// <summary>
    /// The wall must come first and the counter last. Each shelf shares its 330 with the jars
    /// listed after it, so a shelf and its jars have to be moved together. The shelves' x ranges,
    /// 90 to 470 and 1450 to 1830, keep clear of the board, which spans 620 to 1300.
    /// </summary>
    public static void Paint(SKCanvas c, SKRect r)
    {
        Tiles(c);
        Border(c);
        MenuBoard(c);
        ShelfDrawing.Shelf(c, 90, 470, 330);
        ShelfDrawing.Jar(c, 180, 330, 100, 150, JarFilling.Sprinkles, Palette.Mint, 11);
        ShelfDrawing.Jar(c, 300, 330, 90, 120, JarFilling.Chocolates, Palette.StrawberryPink, 12);
        ShelfDrawing.Jar(c, 405, 330, 90, 160, JarFilling.Wafers, Palette.Lemon, 13);
        ShelfDrawing.Shelf(c, 1450, 1830, 330);
        ShelfDrawing.Jar(c, 1540, 330, 100, 140, JarFilling.Cherries, Palette.Blueberry, 14);
        ShelfDrawing.Jar(c, 1660, 330, 100, 120, JarFilling.Lollies, Palette.StrawberryPink, 15);
        ShelfDrawing.Jar(c, 1770, 330, 80, 110, JarFilling.Sprinkles, Palette.Lemon, 16);
        Clock(c, 300, 520);
        Poster(c, new SKRect(1530, 450, 1730, 680));
        Counter(c);
    }

    private static void Tiles(SKCanvas c)
    {
        // Fills the whole wall first; the tiles leave gaps through which this colour shows as
        // grout.
        using (var grout = Fill(Sk(Shade(Palette.MintLight, -0.08f)))) c.DrawRect(0, 0, W, CounterTop, grout);
        const float tile = 80, gap = 5;
        // The gradients run from 0 to 80 in tile coordinates, so two paints serve the whole wall:
        // the Translate in the loop makes the gradient restart at each tile.
        using var light = Fill(Vertical(0, tile, Palette.WarmWhite, Palette.MintLight));
        using var tinted = Fill(Vertical(0, tile, Shade(Palette.MintLight, -0.02f), Shade(Palette.Mint, 0.55f)));
        using var glint = Stroke(Sk(Color.White, 0.55f), 3f);
        // 720 / 80 gives exactly 9 rows, ending flush with the counter. With a CounterTop that is
        // no multiple of 80, the last row would reach below it and rely on the counter to cover
        // the rest.
        for (int row = 0; row * tile < CounterTop; row++)
        for (int col = 0; col * tile < W; col++)
        {
            float x = col * tile, y = row * tile;
            c.Save();
            c.Translate(x, y);
            // Half the gap is taken off each side, so neighbouring tiles stand 5 px apart. The
            // parity of row + col makes a checkerboard: (0,0) is light, (0,1) and (1,0) are
            // tinted.
            c.DrawRoundRect(new SKRect(gap / 2, gap / 2, tile - gap / 2, tile - gap / 2), 8, 8, (row + col) % 2 == 0 ? light : tinted);
            c.DrawLine(10, 8, tile - 24, 8, glint);
            c.Restore();
        }
        // Darkens the wall at its top and towards the counter, and is fully clear at 45% of the
        // height, 324 px down. It goes over the finished tiles so that the shading runs across the
        // wall instead of restarting per tile.
        using var shade = Fill(Vertical(0, CounterTop, new[] { Palette.Outline.WithAlpha(0.12f), Palette.Outline.WithAlpha(0f), Palette.Outline.WithAlpha(0.14f) }, new[] { 0f, 0.45f, 1f }));
        c.DrawRect(0, 0, W, CounterTop, shade);
        Glow(c, W / 2f, 470, 620, Palette.WarmWhite, 0.3f);
    }

    /// <summary>A pink tile band near the top with a strawberry drip edge.</summary>
    private static void Border(SKCanvas c)
    {
        BackgroundPainter.Drips(c, Palette.StrawberryPink, Palette.StrawberryDeep, 0, 46, 16, 7);
    }

    /// <summary>The chalk menu board, in pixels of the picture.</summary>
    public static readonly SKRect MenuBoardRect = new(620, 110, 1300, 430);

    /// <summary>The board's chalk heading as it is written: what the HUD must leave readable.</summary>
    public static SKPath MenuHeading()
    {
        // SKRect is a struct, so Inflate changes this copy and not the shared field. The inset of
        // 22 must match the one in MenuBoard, or the heading drifts from the slate.
        var slate = MenuBoardRect;
        slate.Inflate(-22, -22);
        var title = TextPath("MENU", 62, 0, 0);
        var b = title.Bounds;
        // The text is built at the origin, then moved by its measured bounds, because glyph
        // outlines need not start at 0. The result is centred on x 960 with its top at 156, 24 px
        // below the slate's top of 132. The caller owns the returned path and disposes of it.
        title.Offset(slate.MidX - b.MidX, slate.Top + 24 - b.Top);
        return title;
    }

    private static void MenuBoard(SKCanvas c)
    {
        var r = MenuBoardRect;
        using var frame = RoundRect(r, 22);
        Body(c, frame, Palette.ChocolateLight, Palette.Chocolate, 5f, 12f);
        var slate = r;
        // Leaves a 22 px wooden frame around the slate, which then spans 642 to 1278 across and
        // 132 to 408 down.
        slate.Inflate(-22, -22);
        using var board = RoundRect(slate, 12);
        using (var fill = Fill(Vertical(slate.Top, slate.Bottom, Color.Hex("#3F5A52"), Color.Hex("#2E433D"))))
            c.DrawPath(board, fill);
        using (var edge = Stroke(Sk(Palette.Outline), 4f)) c.DrawPath(board, edge);

        using (var title = MenuHeading())
        using (var chalk = Fill(Sk(Palette.WarmWhite, 0.92f)))
            c.DrawPath(title, chalk);
        using var chalkLine = Stroke(Sk(Palette.WarmWhite, 0.75f), 5f);
        // Breaks the stroke into short segments and nudges them slightly, which gives the uneven
        // look of chalk.
        chalkLine.PathEffect = SKPathEffect.CreateDiscrete(6, 0.8f, 3);
        // Origin of the sketches, y 252. The price lines lie 150 below it, at 402, just 6 px above
        // the slate's bottom edge, so there is hardly room to move this down.
        float y0 = slate.Top + 120;
        // Three chalk sketches: a cone, a cup and a tall glass, with dotted price lines under them.
        float[] xs = { slate.Left + slate.Width * 0.2f, slate.MidX, slate.Right - slate.Width * 0.2f };
        Color[] tints = { Palette.StrawberryLight, Palette.MintLight, Palette.LemonLight };
        for (int i = 0; i < 3; i++)
        {
            float x = xs[i];
            using var scoopChalk = Stroke(Sk(tints[i], 0.85f), 5f);
            // A different seed per sketch keeps the three circles from wobbling identically.
            scoopChalk.PathEffect = SKPathEffect.CreateDiscrete(6, 0.8f, (uint)(5 + i));
            c.DrawCircle(x, y0 + 30, 30, scoopChalk);
            using var sketch = new SKPath();
            if (i == 0)
            {
                // Left open at the top, since the scoop circle reaches down to y0 + 60 and already
                // covers the cone's mouth at y0 + 48.
                sketch.MoveTo(x - 30, y0 + 48);
                sketch.LineTo(x, y0 + 120);
                sketch.LineTo(x + 30, y0 + 48);
            }
            else if (i == 1)
            {
                sketch.MoveTo(x - 42, y0 + 52);
                sketch.LineTo(x + 42, y0 + 52);
                sketch.LineTo(x + 30, y0 + 110);
                sketch.LineTo(x - 30, y0 + 110);
                sketch.Close();
            }
            else
            {
                // Three separate strokes in one path: the bowl, the stem below it and the foot.
                sketch.MoveTo(x - 34, y0 + 46);
                sketch.LineTo(x - 20, y0 + 104);
                sketch.LineTo(x + 20, y0 + 104);
                sketch.LineTo(x + 34, y0 + 46);
                sketch.MoveTo(x, y0 + 104);
                sketch.LineTo(x, y0 + 122);
                sketch.MoveTo(x - 20, y0 + 124);
                sketch.LineTo(x + 20, y0 + 124);
            }
            c.DrawPath(sketch, chalkLine);
            using var dots = Stroke(Sk(Palette.WarmWhite, 0.6f), 5f);
            // Dashes of 1 px with 12 px gaps turn the 120 px line into a row of ten dots.
            dots.PathEffect = SKPathEffect.CreateDash(new[] { 1f, 12f }, 0);
            c.DrawLine(x - 60, y0 + 150, x + 60, y0 + 150, dots);
        }
        using var smudge = Fill(Sk(Color.White, 0.05f));
        c.DrawOval(new SKRect(slate.Left + 40, slate.Top + 30, slate.MidX, slate.Bottom - 30), smudge);
    }

    private static void Clock(SKCanvas c, float cx, float cy)
    {
        using var rim = Circle(cx, cy, 74);
        Body(c, rim, Palette.StrawberryPink, Palette.StrawberryDeep, 5f, 8f);
        using var face = Circle(cx, cy, 58);
        using (var fill = Fill(Vertical(cy - 58, cy + 58, Palette.WarmWhite, Palette.Cream)))
            Outlined(c, face, fill, 3f);
        using var marks = Stroke(Sk(Palette.Outline), 6f);
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6f;
            // Every third mark starts further in, so it is 10 px long and the others 4. Mark 0
            // points right, and as y grows downwards the marks go round clockwise.
            float inner = i % 3 == 0 ? 40 : 46;
            c.DrawLine(cx + MathF.Cos(a) * inner, cy + MathF.Sin(a) * inner, cx + MathF.Cos(a) * 50, cy + MathF.Sin(a) * 50, marks);
        }
        using var hands = Stroke(Sk(Palette.Outline), 8f);
        c.DrawLine(cx, cy, cx + 22, cy - 20, hands);
        c.DrawLine(cx, cy, cx, cy - 42, hands);
        using var pin = Fill(Sk(Palette.StrawberryDeep));
        c.DrawCircle(cx, cy, 8, pin);
    }

    private static void Poster(SKCanvas c, SKRect r)
    {
        c.Save();
        // Tilts everything up to the Restore by 3 degrees about the poster's centre. Without the
        // Restore the counter, painted next, would be tilted too.
        c.RotateDegrees(3, r.MidX, r.MidY);
        using var paper = RoundRect(r, 14);
        Body(c, paper, Palette.LemonLight, Palette.Vanilla, 5f, 10f);
        using var burst = Star(r.MidX, r.MidY - 8, 90, 70, 14);
        using (var rays = Fill(Sk(Palette.StrawberryLight, 0.9f))) c.DrawPath(burst, rays);
        IceCreamDrawing.TwoScoopCone(c, r.MidX, r.Bottom - 22, 62, Palette.ChocolateLight, Palette.Mint, 3.5f, face: false);
        using var pinPaint = Fill(Sk(Palette.Blueberry));
        using var pinEdge = Stroke(Sk(Palette.Outline), 3f);
        c.DrawCircle(r.MidX, r.Top + 14, 8, pinEdge);
        c.DrawCircle(r.MidX, r.Top + 14, 8, pinPaint);
        c.Restore();
    }

    private static void Counter(SKCanvas c)
    {
        // Front panel first, then the marble top over its upper edge.
        float frontTop = CounterTop + 40;
        using (var front = Fill(Vertical(frontTop, H, Palette.StrawberryPink, Palette.StrawberryDeep)))
            c.DrawRect(0, frontTop, W, H - frontTop, front);
        // Recessed panels; plain so the ingredient buttons drawn over them stay easy to read.
        const float panelW = 300, gap = 36;
        using (var inset = Fill(Vertical(frontTop + 60, H, Palette.StrawberryLight, Shade(Palette.StrawberryPink, 0.35f))))
        using (var rim = Stroke(Sk(Palette.StrawberryDeep), 5f))
        using (var lit = Stroke(Sk(Color.White, 0.5f), 4f))
            for (float x = 24; x < W; x += panelW + gap)
            {
                var panel = new SKRect(x, frontTop + 56, x + panelW, H - 40);
                c.DrawRoundRect(panel, 24, 24, inset);
                c.DrawRoundRect(panel, 24, 24, rim);
                // The rectangle is reused after the fill and rim are drawn, so these changes
                // affect only the highlight: 8 px inside the panel and 4 px lower.
                panel.Inflate(-8, -8);
                panel.Offset(0, 4);
                c.DrawRoundRect(panel, 18, 18, lit);
            }
        using (var kick = Fill(Sk(Shade(Palette.StrawberryDeep, -0.15f)))) c.DrawRect(0, H - 22, W, 22, kick);
        // Shadow cast by the overhanging top, fading out over 60 px. It must precede the slab,
        // which covers its first 8 px.
        using (var under = Fill(Vertical(frontTop, frontTop + 60, Palette.Outline.WithAlpha(0.45f), Palette.Outline.WithAlpha(0f))))
            c.DrawRect(0, frontTop, W, 60, under);

        // Reaches 20 px past both sides so that the rounded ends and their outline fall outside
        // the picture and the counter seems to run on.
        var top = new SKRect(-20, CounterTop, W + 20, frontTop + 8);
        using var slab = RoundRect(top, 14);
        Shadow(c, slab, 0, 10, 8, 0.35f);
        using (var fill = Fill(Vertical(top.Top, top.Bottom, new[] { Color.White, Palette.WarmWhite, Palette.Cream }, new[] { 0f, 0.5f, 1f })))
            Outlined(c, slab, fill, 5f);
        var rand = Scatter(31);
        using var vein = Stroke(Sk(Palette.Grey, 0.55f), 2.5f);
        for (int i = 0; i < 18; i++)
        {
            // Veins start anywhere across the width and run 130 px to the right. Their ends stay 6
            // px and 8 px inside the slab's top and bottom.
            float x = (float)rand.NextDouble() * W;
            using var path = new SKPath();
            path.MoveTo(x, top.Top + 6);
            path.CubicTo(x + 40, top.Top + 20, x + 70, top.Top + 12, x + 130, top.Bottom - 8);
            c.DrawPath(path, vein);
        }
        using var shine = Stroke(Sk(Color.White, 0.9f), 5f);
        c.DrawLine(30, top.Top + 8, W - 30, top.Top + 8, shine);
    }
}
