/*
 * Registers three wide pictures in an art recipe book, each a scene seen through a rounded, framed
 * window. The recipes all go through Framed, which works out the window, clips to it, calls the
 * scenery delegate with the window's rectangle and then strokes the frame on top. Scenes therefore
 * measure from the edges of that window and not from the canvas. Each scene paints from back to
 * front with small helpers for its props, and several shapes rely on a later one to hide their
 * lower edge. The only state passed between helpers is the stage's random generator, which the
 * stars use before the confetti.
 */
using ScoopShop.Content.Art.Gameplay;
using ScoopShop.Engine.Imaging;
using SkiaSharp;
using static ScoopShop.Content.Art.PaintKit;

namespace ScoopShop.Content.Art.ModeSelect;

/// <summary>
/// The three worlds of the mode carousel, each a framed window onto its own place: the shop's
/// sunny street (Classic), an evening stage with the podium (Championship) and the clock square
/// at sunset (TimeRush). Names and words are laid over them by the scene.
/// </summary>
internal static class WorldPainter
{
    public const int Width = 1240, Height = 660;
    private const float Corner = 56, Frame = 12;

    public static void AddTo(ArtRecipeBook book)
    {
        book.Add("WorldClassic", Width, Height, (c, r) => Framed(c, r, Palette.MintDeep, PaintStreet));
        book.Add("WorldChampionship", Width, Height, (c, r) => Framed(c, r, Palette.BlueberryDeep, PaintStage));
        book.Add("WorldTimeRush", Width, Height, (c, r) => Framed(c, r, Palette.CaramelDeep, PaintClockSquare));
    }

    /// <summary>The scenery clipped to a rounded window, with a soft inner shadow and a thick frame in the world's colour.</summary>
    private static void Framed(SKCanvas c, SKRect r, Color rim, Action<SKCanvas, SKRect> scenery)
    {
        // The frame's dark stroke reaches 10 past the window, and the margins leave room for it,
        // with the deepest at the bottom, where the shadow falls. On the 1240 by 660 canvas the
        // window is 1204 by 622.
        var window = new SKRect(r.Left + 18, r.Top + 12, r.Right - 18, r.Bottom - 26);
        using var shape = RoundRect(window, Corner);
        Shadow(c, shape, 0, 12, 12, 0.35f);
        // The clip lets a scene draw past the window without spoiling the margins. It has to be
        // lifted before the frame is stroked, because those strokes straddle the window's edge and
        // would lose their outer half. The drop shadow lies outside the window too, so it is
        // painted before the clip is set.
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        scenery(c, window);
        InsetShadow(c, shape, window, Corner, 0.35f);
        c.Restore();
        using (var outer = Stroke(Sk(Palette.Outline), Frame + 8)) c.DrawPath(shape, outer);
        using (var band = Stroke(Sk(rim), Frame)) c.DrawPath(shape, band);
        using (var light = Stroke(Sk(Color.White, 0.35f), 3f))
        {
            // The corner radius shrinks by the same 5 as the sides, which keeps the light line
            // parallel to the frame round the corners.
            var inner = new SKRect(window.Left + 5, window.Top + 5, window.Right - 5, window.Bottom - 5);
            c.DrawRoundRect(inner, Corner - 5, Corner - 5, light);
        }
    }

    /// <summary>The shop's street, the same town the menus show, framed to the window.</summary>
    private static void PaintStreet(SKCanvas c, SKRect w)
    {
        // The larger of the two ratios makes the picture cover the window both ways, and the clip
        // set by Framed cuts the surplus. A 1920 by 1080 picture, for instance, would give 0.627
        // across and 0.576 down, so 0.627 is used and the picture is about 677 high in a window of
        // 622.
        float scale = Math.Max(w.Width / BackgroundPainter.Width, w.Height / BackgroundPainter.Height);
        c.Save();
        // Centred across, with the lowest 40 units of the picture pushed below the window. The
        // shift comes before Scale, so it is in window units, and that is why the 40 is multiplied
        // by the scale here.
        c.Translate(w.MidX - BackgroundPainter.Width * scale / 2f, w.Bottom - BackgroundPainter.Height * scale + 40 * scale);
        c.Scale(scale);
        ModeBackgroundDrawing.Paint(c, new SKRect(0, 0, BackgroundPainter.Width, BackgroundPainter.Height));
        c.Restore();
    }

    // ---- Championship: an evening stage ----

    private static void PaintStage(SKCanvas c, SKRect w)
    {
        using (var sky = Fill(Vertical(w.Top, w.Bottom, new[] { Shade(Palette.BlueberryDeep, -0.35f), Palette.BlueberryDeep, Palette.Lilac }, new[] { 0f, 0.55f, 1f })))
            c.DrawRect(w, sky);
        // The stars and the confetti share this generator. The stars take three numbers each, 120
        // in all, before Confetti starts, so a change to their count also moves the confetti.
        var rand = Scatter(21);
        using (var dot = Fill(Sk(Color.White, 0.8f)))
            for (int i = 0; i < 40; i++)
                c.DrawCircle(w.Left + (float)rand.NextDouble() * w.Width, w.Top + (float)rand.NextDouble() * w.Height * 0.45f, 1.5f + (float)rand.NextDouble() * 2.5f, dot);
        // The beams start 20 above the window and are painted before the curtains, whose upper
        // parts cover the narrow ends.
        Spotlight(c, w.Left + 160, w.Top - 20, w.MidX - 60, w.Bottom - 150, Palette.LemonLight);
        Spotlight(c, w.Right - 160, w.Top - 20, w.MidX + 60, w.Bottom - 150, Palette.StrawberryLight);
        Curtain(c, w, left: true);
        Curtain(c, w, left: false);

        float floor = w.Bottom - 110;
        using (var stage = Fill(Vertical(floor, w.Bottom, Palette.ChocolateLight, Palette.ChocolateDeep)))
            c.DrawRect(new SKRect(w.Left, floor, w.Right, w.Bottom), stage);
        using (var edge = Stroke(Sk(Palette.Outline, 0.6f), 5f)) c.DrawLine(w.Left, floor, w.Right, floor, edge);
        using (var boards = Stroke(Sk(Palette.ChocolateDeep, 0.5f), 3f))
            for (float x = w.Left + 60; x < w.Right; x += 120) c.DrawLine(x, floor + 8, x - 30, w.Bottom, boards);

        // The cone is the star of the stage: the podium is kept low and the bunting hangs to
        // the sides, so the whole cone, cherry included, stands clear below the valance.
        float cx = w.MidX, winner = floor - 130;
        Confetti(c, w, rand);
        // The boxes meet at cx - 90 and cx + 90, so the winner's, painted last, covers its
        // neighbours' outlines there. Their heights above the floor are 92, 72 and 130.
        Step(c, cx - 250, cx - 90, floor - 92, floor, Palette.BlueberryLight, "2");
        Step(c, cx + 90, cx + 250, floor - 72, floor, Palette.StrawberryLight, "3");
        Step(c, cx - 90, cx + 90, winner, floor, Palette.LemonLight, "1");
        const float coneSize = 116;
        Glow(c, cx, winner - coneSize * 1.4f, 170, Palette.GoldLight, 0.55f);
        IceCreamDrawing.TwoScoopCone(c, cx, winner - 2, coneSize, Palette.StrawberryPink, Palette.Vanilla, 5f, face: true);
        // The swags stop 170 short of the centre on each side, which leaves 340 clear for the
        // cone. They hang from 92 below the window's top, 16 under the valance's scallops. The
        // second starts at colour 3 so that the two don't repeat the same run.
        Bunting(c, w.Left + 150, cx - 170, w.Top + 92, 0);
        Bunting(c, cx + 170, w.Right - 150, w.Top + 92, 3);
    }

    /// <summary>
    /// A beam 40 wide at the top and 340 at the bottom, fading from 0.45 to 0.05 alpha on the way
    /// down so that it has hardly any lower edge.
    /// </summary>
    private static void Spotlight(SKCanvas c, float x0, float y0, float x1, float y1, Color colour)
    {
        using var beam = new SKPath();
        beam.MoveTo(x0 - 20, y0);
        beam.LineTo(x0 + 20, y0);
        beam.LineTo(x1 + 170, y1);
        beam.LineTo(x1 - 170, y1);
        beam.Close();
        using var shader = Vertical(y0, y1, colour.WithAlpha(0.45f), colour.WithAlpha(0.05f));
        using var fill = Fill(shader);
        c.DrawPath(beam, fill);
    }

    /// <summary>
    /// One drawing serves both sides: x is the window's edge and dir points inwards, so every
    /// sideways offset must be multiplied by dir to stay mirrored. Each call also paints the
    /// valance over the whole width, on top of the drape it has just drawn.
    /// </summary>
    private static void Curtain(SKCanvas c, SKRect w, bool left)
    {
        float x = left ? w.Left : w.Right, dir = left ? 1 : -1;
        using var drape = new SKPath();
        drape.MoveTo(x, w.Top);
        drape.LineTo(x + dir * 230, w.Top);
        drape.CubicTo(x + dir * 120, w.Top + 200, x + dir * 70, w.Top + 330, x + dir * 110, w.Bottom - 120);
        drape.LineTo(x, w.Bottom - 120);
        drape.Close();
        Body(c, drape, Palette.StrawberryDeep, Shade(Palette.StrawberryDeep, -0.3f), 5f, 4f);
        using var folds = Stroke(Sk(Shade(Palette.StrawberryDeep, -0.4f), 0.5f), 5f);
        for (int i = 1; i <= 3; i++)
        {
            float fx = x + dir * i * 45;
            c.DrawLine(fx, w.Top + 20, fx - dir * 10, w.Bottom - 180 - i * 20, folds);
        }
        using (var top = Fill(Vertical(w.Top, w.Top + 70, Palette.Gold, Palette.GoldDeep)))
            c.DrawRect(new SKRect(w.Left, w.Top, w.Right, w.Top + 46), top);
        // The circles are centred on the bar's lower edge at 46 and hang down to 76. At 60 apart,
        // a window 1204 wide takes 21 of them, and the clip cuts the last.
        using (var scallop = Fill(Sk(Palette.GoldDeep)))
            for (float sx = w.Left; sx < w.Right; sx += 60) c.DrawCircle(sx + 30, w.Top + 46, 30, scallop);
    }

    private static void Step(SKCanvas c, float left, float right, float top, float bottom, Color colour, string place)
    {
        // The box runs 20 below the floor line, which puts its rounded lower corners on the stage
        // boards.
        using var box = RoundRect(new SKRect(left, top, right, bottom + 20), 16);
        Body(c, box, colour, Shade(colour, -0.2f), 6f, 6f);
        // The numeral grows with the step up to 64: a step 72 high gives about 45, one of 92 gives
        // about 57, and one of 130 would give 81 and is capped.
        float size = Math.Min(64, (bottom - top) * 0.62f);
        Lettering.Centered(c, place, (left + right) / 2f, top + size * 0.5f + (bottom - top) * 0.45f, size, right - left - 30, Color.White, Palette.Cream);
    }

    /// <summary>A swag of pennants between two points at the same height.</summary>
    private static void Bunting(SKCanvas c, float from, float to, float y0, int firstColour)
    {
        Color[] flags = { Palette.StrawberryPink, Palette.Lemon, Palette.Mint, Palette.Blueberry, Palette.Caramel };
        const int count = 6;
        const float sag = 70;
        using (var cord = Stroke(Sk(Palette.Outline, 0.7f), 4f))
        {
            using var line = new SKPath();
            line.MoveTo(from, y0);
            // A quadratic curve passes halfway to its control point, so a control at twice the sag
            // makes the cord hang exactly by the sag in the middle.
            line.QuadTo((from + to) / 2f, y0 + sag * 2, to, y0);
            c.DrawPath(line, cord);
        }
        for (int i = 0; i < count; i++)
        {
            // The half step centres the pennants in six equal parts. As the control point lies
            // midway, x runs evenly with t and the drop is 4 * sag * t * (1 - t), the cord's own
            // curve. The second pennant has t = 0.25 and hangs 52.5 down. A change to the cord's
            // curve has to be made here as well.
            float t = (i + 0.5f) / count, x = from + t * (to - from);
            float y = y0 + 4 * sag * t * (1 - t);
            using var flag = new SKPath();
            flag.MoveTo(x - 22, y);
            flag.LineTo(x + 22, y);
            flag.LineTo(x, y + 48);
            flag.Close();
            using var fill = Fill(Sk(flags[(i + firstColour) % flags.Length]));
            Outlined(c, flag, fill, 3.5f);
        }
    }

    /// <summary>
    /// Each bit takes three numbers in the order x, y and angle from the generator the caller has
    /// already used. The margins keep the centres 240 from the sides, 150 from the top and 170 from
    /// the bottom, so the window must be wider than 480 and higher than 320. Half a turn covers
    /// every slant, as a rectangle looks the same after 180 degrees.
    /// </summary>
    private static void Confetti(SKCanvas c, SKRect w, Random rand)
    {
        Color[] colours = { Palette.StrawberryPink, Palette.Lemon, Palette.Mint, Palette.BlueberryLight, Palette.WarmWhite };
        for (int i = 0; i < 46; i++)
        {
            float x = w.Left + 240 + (float)rand.NextDouble() * (w.Width - 480), y = w.Top + 150 + (float)rand.NextDouble() * (w.Height - 320);
            using var bit = Fill(Sk(colours[i % colours.Length], 0.9f));
            c.Save();
            c.RotateDegrees((float)rand.NextDouble() * 180, x, y);
            c.DrawRoundRect(new SKRect(x - 9, y - 4, x + 9, y + 4), 2, 2, bit);
            c.Restore();
        }
    }

    // ---- TimeRush: the clock square at sunset ----

    private static void PaintClockSquare(SKCanvas c, SKRect w)
    {
        using (var sky = Fill(Vertical(w.Top, w.Bottom - 120, new[] { Palette.Caramel, Palette.Lemon, Palette.StrawberryLight }, new[] { 0f, 0.6f, 1f })))
            c.DrawRect(w, sky);
        Glow(c, w.MidX, w.Bottom - 200, 520, Palette.LemonLight, 0.6f);
        SceneryClouds.Cloud(c, w.Left + 60, w.Top + 60, 0.55f, 0.7f);
        SceneryClouds.Cloud(c, w.Right - 320, w.Top + 110, 0.5f, 0.7f);
        SpeedLines(c, w);

        // The line where the buildings stand. The hills reach 10 below it, the shops and the tower
        // 6, and the square painted after them hides those ends, so it has to stay behind them in
        // this order.
        float ground = w.Bottom - 120;
        using (var hills = new SKPath())
        {
            hills.MoveTo(w.Left, ground - 60);
            hills.CubicTo(w.Left + 300, ground - 160, w.Left + 600, ground - 20, w.MidX, ground - 90);
            hills.CubicTo(w.Right - 400, ground - 170, w.Right - 200, ground - 40, w.Right, ground - 110);
            hills.LineTo(w.Right, ground + 10);
            hills.LineTo(w.Left, ground + 10);
            hills.Close();
            using var fill = Fill(Vertical(ground - 170, ground, Palette.Leaf, Palette.LeafDeep));
            c.DrawPath(hills, fill);
        }
        Shop(c, w.Left + 130, ground, 230, 170, Palette.MintLight, Palette.MintDeep);
        Shop(c, w.Right - 360, ground, 230, 190, Palette.BlueberryLight, Palette.BlueberryDeep);
        Tower(c, w.MidX, ground);
        using (var square = Fill(Vertical(ground, w.Bottom, Palette.Cream, Palette.Caramel)))
            c.DrawRect(new SKRect(w.Left, ground, w.Right, w.Bottom), square);
        using (var tiles = Stroke(Sk(Palette.CaramelDeep, 0.35f), 3f))
            for (float x = w.Left - 200; x < w.Right + 200; x += 90) c.DrawLine(w.MidX + (x - w.MidX) * 0.4f, ground, x, w.Bottom, tiles);
        Hourglass(c, w.Left + 260, w.Bottom - 60, 0.8f);
        Hourglass(c, w.Right - 250, w.Bottom - 55, 0.7f);
    }

    /// <summary>
    /// Three pairs of streaks, each row shifted further inwards than the one above. The right-hand
    /// ones lie 30 lower than their partners, so the two sides don't line up.
    /// </summary>
    private static void SpeedLines(SKCanvas c, SKRect w)
    {
        using var line = Stroke(Sk(Color.White, 0.55f), 10f);
        line.StrokeCap = SKStrokeCap.Round;
        float[] ys = { 150, 215, 300 };
        for (int i = 0; i < ys.Length; i++)
        {
            c.DrawLine(w.Left + 80 + i * 30, w.Top + ys[i], w.Left + 300 + i * 30, w.Top + ys[i], line);
            c.DrawLine(w.Right - 320 - i * 20, w.Top + ys[i] + 30, w.Right - 110 - i * 20, w.Top + ys[i] + 30, line);
        }
    }

    /// <summary>
    /// Expects the caller to paint the ground afterwards, since the wall goes 6 below it. The
    /// awning overhangs the wall by 14 on each side and stands 30 above its top.
    /// </summary>
    private static void Shop(SKCanvas c, float left, float ground, float width, float height, Color wall, Color awning)
    {
        using var body = RoundRect(new SKRect(left, ground - height, left + width, ground + 6), 10);
        Body(c, body, wall, Shade(wall, -0.12f), 5f, 4f);
        using var stripes = new SKPath();
        for (int i = 0; i < 6; i++)
        {
            // Stripes are half as wide as their spacing, so the pale band shows between them. A
            // shop 230 wide has them about 41.7 apart and 20.8 wide. They are gathered in one path
            // and drawn after the band, which would otherwise cover them.
            float x = left - 10 + i * (width + 20) / 6f;
            stripes.AddRoundRect(new SKRect(x, ground - height - 30, x + (width + 20) / 12f, ground - height + 36), 8, 8);
        }
        using (var band = RoundRect(new SKRect(left - 14, ground - height - 30, left + width + 14, ground - height + 36), 16))
            Body(c, band, Palette.WarmWhite, Palette.Cream, 5f);
        using (var red = Fill(Sk(awning))) c.DrawPath(stripes, red);
        using (var glass = Fill(Vertical(ground - height + 60, ground - 20, Palette.SkyLight, Palette.Sky)))
            Outlined(c, RoundRect(new SKRect(left + 24, ground - height + 60, left + width - 24, ground - 24), 10), glass, 4f);
    }

    /// <summary>
    /// Stands on the ground line, with the roof's tip 430 above it. In a window 622 high, whose
    /// ground lies 502 from the top, that leaves 72 above the tip. The eaves reach 30 past the
    /// shaft and 10 below its top, and so cover its upper corners.
    /// </summary>
    private static void Tower(SKCanvas c, float cx, float ground)
    {
        const float half = 100, top = 100, height = 330;
        using var shaft = RoundRect(new SKRect(cx - half, ground - height, cx + half, ground + 6), 14);
        Body(c, shaft, Palette.StrawberryLight, Palette.StrawberryPink, 6f, 6f);
        using var roof = new SKPath();
        roof.MoveTo(cx - half - 30, ground - height + 10);
        roof.LineTo(cx, ground - height - top);
        roof.LineTo(cx + half + 30, ground - height + 10);
        roof.Close();
        using (var round = RoundCorners(roof, 14)) Body(c, round, Palette.ChocolateLight, Palette.ChocolateDeep, 6f, 4f);
        ClockDrawing.Face(c, cx, ground - 200, 80, Palette.LemonDeep, Palette.WarmWhite, hands: true);
        using var door = RoundRect(new SKRect(cx - 42, ground - 120, cx + 42, ground + 4), 40);
        Body(c, door, Palette.ChocolateLight, Palette.Chocolate, 5f);
    }

    /// <summary>
    /// All but a few small overlaps scale with s, measured up from the foot. The outline goes down
    /// the right side to a neck 16 * s wide at half height and back up the left, so the two pairs
    /// of curves must be kept as mirror images.
    /// </summary>
    private static void Hourglass(SKCanvas c, float cx, float bottom, float s)
    {
        float h = 120 * s, hw = 42 * s;
        using var glass = new SKPath();
        glass.MoveTo(cx - hw, bottom - h);
        glass.LineTo(cx + hw, bottom - h);
        glass.CubicTo(cx + hw, bottom - h * 0.6f, cx + 8 * s, bottom - h * 0.55f, cx + 8 * s, bottom - h * 0.5f);
        glass.CubicTo(cx + 8 * s, bottom - h * 0.45f, cx + hw, bottom - h * 0.4f, cx + hw, bottom);
        glass.LineTo(cx - hw, bottom);
        glass.CubicTo(cx - hw, bottom - h * 0.4f, cx - 8 * s, bottom - h * 0.45f, cx - 8 * s, bottom - h * 0.5f);
        glass.CubicTo(cx - 8 * s, bottom - h * 0.55f, cx - hw, bottom - h * 0.6f, cx - hw, bottom - h);
        glass.Close();
        using (var fill = Fill(Sk(Palette.SkyLight, 0.85f))) Outlined(c, glass, fill, 4f);
        using (var sand = Fill(Sk(Palette.Lemon)))
        {
            using var heap = new SKPath();
            heap.MoveTo(cx - hw + 6 * s, bottom - 4);
            // The heap rises only about half as high as its control point. At s = 0.8 the glass is
            // 96 high and the sand's top lies some 22 above the foot.
            heap.QuadTo(cx, bottom - h * 0.42f, cx + hw - 6 * s, bottom - 4);
            heap.Close();
            c.DrawPath(heap, sand);
        }
        // The plates come last and overlap the glass by 2 at either end, which hides its flat
        // edges.
        using (var wood = Fill(Sk(Palette.ChocolateLight)))
        {
            Outlined(c, RoundRect(new SKRect(cx - hw - 10 * s, bottom - h - 16 * s, cx + hw + 10 * s, bottom - h + 2), 6), wood, 4f);
            Outlined(c, RoundRect(new SKRect(cx - hw - 10 * s, bottom - 2, cx + hw + 10 * s, bottom + 16 * s), 6), wood, 4f);
        }
    }
}
