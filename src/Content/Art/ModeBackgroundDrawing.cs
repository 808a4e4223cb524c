/*
 * Paints the whole town scene straight onto the canvas, from back to front: sky, sun and clouds,
 * hills, houses, street, shop, then trees, lamp posts and flowers. Nothing is sorted by depth, so
 * the order of the calls alone decides what covers what. The horizon and kerb heights tie the
 * layers together, and several of them run a little under the next one to leave no gaps. One
 * random source is shared, first by the houses and then by the flowers.
 */
using ScoopShop.Engine.Imaging;
using SkiaSharp;
using static ScoopShop.Content.Art.PaintKit;

namespace ScoopShop.Content.Art;

/// <summary>A sunny little town: the shop front in the middle of a street by the park.</summary>
internal static class ModeBackgroundDrawing
{
    private const int W = BackgroundPainter.Width, H = BackgroundPainter.Height;
    private const float Horizon = 700, KerbY = 880;

    public static void Paint(SKCanvas c, SKRect r)
    {
        // The middle colour falls at 0.55 of 700, which is y 385. The rectangle goes 40 past the
        // horizon so that no bare canvas can show where the hills begin.
        using (var sky = Fill(Vertical(0, Horizon, new[] { Palette.SkyDeep, Palette.Sky, Palette.SkyLight }, new[] { 0f, 0.55f, 1f })))
            c.DrawRect(0, 0, W, Horizon + 40, sky);
        Glow(c, 230, 170, 330, Palette.LemonLight, 0.8f);
        using (var sun = Fill(Sk(Palette.Lemon)))
        using (var edge = Stroke(Sk(Palette.LemonDeep), 8f))
        {
            // The 8 wide stroke is centred on the circle's edge and the disc then covers its inner
            // half, leaving a rim 4 wide. Swapping the two calls would show all 8.
            c.DrawCircle(230, 170, 78, edge);
            c.DrawCircle(230, 170, 78, sun);
        }
        SceneryClouds.Cloud(c, 470, 70, 0.8f, 0.95f);
        SceneryClouds.Cloud(c, 1350, 40, 0.95f, 0.95f);
        SceneryClouds.Cloud(c, 1020, 190, 0.5f, 0.85f);
        SceneryClouds.Cloud(c, -60, 330, 0.6f, 0.8f);
        SceneryClouds.Cloud(c, 1700, 300, 0.55f, 0.85f);

        Hills(c);
        // The houses take twelve values from this source before the flowers take theirs, so one
        // more or one fewer draw in the loop below changes every flower.
        var rand = Scatter(9);
        Color[] walls = { Palette.LemonLight, Palette.BlueberryLight, Palette.MintLight, Palette.Lilac, Palette.Cream };
        Color[] roofs = { Palette.StrawberryDeep, Palette.CaramelDeep, Palette.BlueberryDeep, Palette.MintDeep };
        float[] left = { 40, 250, 470 }, right = { 1270, 1490, 1700 };
        for (int i = 0; i < 3; i++)
        {
            // Widths run from 200 up to 240 and heights from 180 up to 270, so a wide house can
            // reach under the next one: 40 + 240 = 280, past the neighbour at 250. The offsets
            // into the colour arrays keep neighbours on one side different; the left walls use
            // entries 1, 2, 3 and the right ones 3, 4, 0.
            House(c, left[i], 200 + (float)rand.NextDouble() * 40, 180 + (float)rand.NextDouble() * 90, walls[(i + 1) % walls.Length], roofs[i % roofs.Length]);
            House(c, right[i], 200 + (float)rand.NextDouble() * 40, 180 + (float)rand.NextDouble() * 90, walls[(i + 3) % walls.Length], roofs[(i + 2) % roofs.Length]);
        }

        // This has to follow the houses and the hills: its pavement starts at 710 and covers the
        // houses' last 10 units, down to 720, so they seem to stand behind it.
        Street(c);
        ShopFront(c, new SKRect(700, 300, 1220, KerbY));
        Tree(c, 160, KerbY + 20, 1.15f);
        Tree(c, 560, KerbY + 10, 0.9f);
        Tree(c, 1390, KerbY + 10, 0.95f);
        Tree(c, 1780, KerbY + 20, 1.2f);
        LampPost(c, 640, KerbY + 30);
        LampPost(c, 1280, KerbY + 30);
        Flowers(c, rand);
    }

    /// <summary>
    /// The far hills are closed off at 750, a straight edge that must not show. The near hills hide
    /// it, since their crest stays above 700 all the way across and they fill down to the canvas's
    /// bottom.
    /// </summary>
    private static void Hills(SKCanvas c)
    {
        using (var far = new SKPath())
        {
            far.MoveTo(0, Horizon - 120);
            far.CubicTo(400, Horizon - 260, 700, Horizon - 60, 1000, Horizon - 150);
            far.CubicTo(1300, Horizon - 240, 1600, Horizon - 110, W, Horizon - 190);
            far.LineTo(W, Horizon + 50);
            far.LineTo(0, Horizon + 50);
            far.Close();
            using var fill = Fill(Vertical(Horizon - 260, Horizon, Shade(Palette.Leaf, 0.35f), Shade(Palette.Leaf, 0.15f)));
            c.DrawPath(far, fill);
        }
        using var near = new SKPath();
        near.MoveTo(0, Horizon - 30);
        near.CubicTo(500, Horizon - 120, 900, Horizon, 1300, Horizon - 70);
        near.CubicTo(1600, Horizon - 120, 1800, Horizon - 40, W, Horizon - 60);
        near.LineTo(W, H);
        near.LineTo(0, H);
        near.Close();
        using var grass = Fill(Vertical(Horizon - 120, H, Palette.Leaf, Palette.LeafDeep));
        c.DrawPath(near, grass);
    }

    private static void House(SKCanvas c, float x, float width, float height, Color wall, Color roof)
    {
        float bottom = Horizon + 20, top = bottom - height;
        using var body = RoundRect(new SKRect(x, top, x + width, bottom), 8);
        Body(c, body, Shade(wall, 0.2f), wall, 4f, 0f);
        // The roof overhangs the wall by 20 on each side and starts 8 below its top, which hides
        // the wall's upper edge. Its peak rises with the width: 76 for a house 200 wide, before
        // the corners are rounded.
        using var roofPath = Polygon((x - 20, top + 8), (x + width / 2, top - width * 0.38f), (x + width + 20, top + 8));
        using var roundRoof = RoundCorners(roofPath, 10);
        Body(c, roundRoof, Shade(roof, 0.2f), roof, 4f, 0f);
        using var glass = Fill(Sk(Palette.SkyLight));
        using var frame = Stroke(Sk(Palette.Outline), 4f);
        // The limits keep each pane, 40 by 44, inside the wall. A house 200 wide gets columns at
        // 24 and 94, and a third at 164 once it is wider than 214; likewise a third row appears
        // once it is taller than 230.
        for (float wy = top + 30; wy < bottom - 60; wy += 70)
        for (float wx = x + 24; wx < x + width - 50; wx += 70)
        {
            var pane = new SKRect(wx, wy, wx + 40, wy + 44);
            c.DrawRoundRect(pane, 6, 6, glass);
            c.DrawRoundRect(pane, 6, 6, frame);
        }
        // Painted after the windows because the grid takes no account of the door, which covers
        // whatever part of a pane lies behind it.
        using var door = RoundRect(new SKRect(x + width / 2 - 22, bottom - 64, x + width / 2 + 22, bottom), 10);
        Body(c, door, Shade(roof, 0.1f), roof, 4f, 0f);
    }

    private static void Street(SKCanvas c)
    {
        using (var pavement = RoundRect(new SKRect(-20, Horizon + 10, W + 20, KerbY + 10), 0))
        {
            using var fill = Fill(Vertical(Horizon, KerbY, Palette.Cream, Shade(Palette.Caramel, 0.45f)));
            c.DrawPath(pavement, fill);
        }
        using (var lines = Stroke(Sk(Palette.Caramel, 0.5f), 4f))
        {
            // The joints fan out from the canvas's middle to suggest depth. One 600 to the right
            // of it starts 660 out at the top and ends 810 out at the kerb, while one at the
            // middle would be upright.
            for (float x = -200; x < W + 200; x += 150)
                c.DrawLine(x + (x - W / 2f) * 0.1f, Horizon + 20, x + (x - W / 2f) * 0.35f, KerbY, lines);
            c.DrawLine(0, Horizon + 85, W, Horizon + 85, lines);
        }
        // The kerb overlaps the pavement's last 10 units, and the road starts exactly where the
        // kerb ends, at 906. Its ends lie 20 outside the canvas, so their rounding is out of view.
        using var kerb = RoundRect(new SKRect(-20, KerbY, W + 20, KerbY + 26), 6);
        Body(c, kerb, Palette.GreyLight, Palette.Grey, 4f, 6f);
        var asphalt = Color.Lerp(Palette.GreyDeep, Palette.Lilac, 0.25f);
        using (var road = Fill(Vertical(KerbY + 26, H, Shade(asphalt, -0.1f), Shade(asphalt, -0.25f))))
            c.DrawRect(0, KerbY + 26, W, H - KerbY - 26, road);
        using var dash = Stroke(Sk(Palette.WarmWhite, 0.85f), 12f);
        for (float x = 40; x < W; x += 240) c.DrawLine(x, 1010, x + 120, 1010, dash);
    }

    /// <summary>
    /// Nearly everything is measured from r, but by fixed distances, so r can be moved freely while
    /// a resize needs care. With the caller's r of 700 to 1220 by 300 to 880, the sign ends at 430,
    /// the awning hangs from 460 to about 578, and the door starts at 580.
    /// </summary>
    private static void ShopFront(SKCanvas c, SKRect r)
    {
        using var wall = RoundRect(r, 12);
        Body(c, wall, Palette.StrawberryLight, Shade(Palette.StrawberryPink, 0.3f), 5f, 14f);
        // Brick-ish courses so the wall is not flat.
        using (var course = Stroke(Sk(Palette.StrawberryPink, 0.35f), 3f))
            for (float y = r.Top + 40; y < r.Bottom; y += 36)
                c.DrawLine(r.Left + 10, y, r.Right - 10, y, course);

        // Sign board with the cone on top.
        var board = new SKRect(r.Left + 60, r.Top + 30, r.Right - 60, r.Top + 130);
        using var boardPath = RoundRect(board, 28);
        Body(c, boardPath, Palette.WarmWhite, Palette.Cream, 5f, 6f);
        using (var text = TextPath("SCOOP SHOP", 58, 0, 0))
        {
            var b = text.Bounds;
            // The sign is 400 wide and leaves 340 for the text. A text 425 wide would shrink to
            // 0.8, while a narrower one than 340 keeps its size because the factor is capped at 1.
            float fit = Math.Min(1f, (board.Width - 60) / b.Width);
            text.Transform(SKMatrix.CreateScale(fit, fit));
            // Scaling works from the origin and so moves the text as well; the bounds must be read
            // again before centring.
            b = text.Bounds;
            text.Offset(board.MidX - b.MidX, board.MidY - b.MidY);
            using var stroke = Stroke(Sk(Palette.Outline), 10f);
            using var fill = Fill(Vertical(board.Top, board.Bottom, Palette.StrawberryPink, Palette.StrawberryDeep));
            c.DrawPath(text, stroke);
            c.DrawPath(text, fill);
        }
        IceCreamDrawing.TwoScoopCone(c, r.MidX, r.Top + 20, 70, Palette.Vanilla, Palette.StrawberryPink, 4f, face: false);

        // Striped scalloped awning.
        float awningTop = r.Top + 160, awningBottom = awningTop + 90;
        using var awning = new SKPath();
        awning.MoveTo(r.Left - 30, awningTop);
        awning.LineTo(r.Right + 30, awningTop);
        awning.LineTo(r.Right + 30, awningBottom);
        // The awning sticks out 30 on each side, so seven scallops share 520 + 60 = 580, about
        // 82.9 each.
        float scallop = (r.Width + 60) / 7f;
        for (int i = 0; i < 7; i++)
        {
            float x = r.Right + 30 - i * scallop;
            // The path comes down the right side, so the scallops are added from right to left.
            // Each arc starts at its right end and sweeps 180 degrees through the bottom to its
            // left end, where the next begins. Going the other way would join them with stray
            // lines.
            awning.ArcTo(new SKRect(x - scallop, awningBottom - scallop / 3, x, awningBottom + scallop / 3), 0, 180, false);
        }
        awning.Close();
        Shadow(c, awning, 0, 14, 8, 0.3f);
        using (var white = Fill(Sk(Palette.WarmWhite))) c.DrawPath(awning, white);
        // The stripes are plain rectangles 200 high, longer than the awning, and the clip trims
        // them to the scallops. It must be lifted before the outline, or the stroke's outer half
        // and everything painted later would be cut off.
        c.Save();
        c.ClipPath(awning, SKClipOperation.Intersect, true);
        using (var stripe = Fill(Sk(Palette.Mint)))
            for (int i = 0; i < 7; i++)
                c.DrawRect(r.Left - 30 + i * scallop + scallop * 0.25f, awningTop, scallop * 0.5f, 200, stripe);
        c.Restore();
        using (var edge = Stroke(Sk(Palette.Outline), 5f)) c.DrawPath(awning, edge);

        // Display windows either side of the door.
        float winTop = awningBottom + 50, winBottom = r.Bottom - 70;
        // The panes stop 85 from the middle and the door is 62 wide on each side, which leaves 23
        // of wall between them, or 13 beside the sills. Comparing a pane's left edge with the
        // middle tells the two apart and picks the cone's flavours.
        foreach (var pane in new[] { new SKRect(r.Left + 30, winTop, r.MidX - 85, winBottom), new SKRect(r.MidX + 85, winTop, r.Right - 30, winBottom) })
        {
            using var glass = RoundRect(pane, 14);
            Body(c, glass, Palette.SkyLight, Palette.Sky, 5f, 0f);
            IceCreamDrawing.TwoScoopCone(c, pane.MidX, pane.Bottom - 14, 52,
                pane.Left < r.MidX ? Palette.Mint : Palette.Lemon, pane.Left < r.MidX ? Palette.ChocolateLight : Palette.Blueberry, 3f, face: false);
            // Drawn after the cone, so the streak lies over it and the cone seems to stand behind
            // glass.
            using var glint = Stroke(Sk(Color.White, 0.6f), 10f);
            c.DrawLine(pane.Left + 24, pane.Bottom - 30, pane.Left + 60, pane.Top + 24, glint);
            using var sill = RoundRect(new SKRect(pane.Left - 10, pane.Bottom - 6, pane.Right + 10, pane.Bottom + 14), 6);
            Body(c, sill, Palette.WarmWhite, Palette.Cream, 4f, 0f);
        }
        var doorRect = new SKRect(r.MidX - 62, winTop - 20, r.MidX + 62, r.Bottom);
        using var door = new SKPath();
        door.AddRoundRect(doorRect, 50, 50);
        Body(c, door, Palette.MintDeep, Shade(Palette.MintDeep, -0.2f), 5f, 0f);
        using (var window = RoundRect(new SKRect(doorRect.Left + 22, doorRect.Top + 22, doorRect.Right - 22, doorRect.Top + 130), 36))
            Body(c, window, Palette.SkyLight, Palette.Sky, 4f, 0f);
        using var knob = Fill(Sk(Palette.Gold));
        using var knobEdge = Stroke(Sk(Palette.Outline), 4f);
        c.DrawCircle(doorRect.Right - 26, doorRect.MidY + 40, 9, knobEdge);
        c.DrawCircle(doorRect.Right - 26, doorRect.MidY + 40, 9, knob);
        using var step = RoundRect(new SKRect(doorRect.Left - 24, r.Bottom - 6, doorRect.Right + 24, r.Bottom + 18), 6);
        Body(c, step, Palette.GreyLight, Palette.Grey, 4f, 0f);
    }

    /// <summary>
    /// Every position and radius is multiplied by scale and measured from the foot at (x, groundY),
    /// so a tree grows upwards from its spot. At scale 1.2 on ground 900 the crown's top is at 900
    /// - 395 * 1.2 = 426.
    /// </summary>
    private static void Tree(SKCanvas c, float x, float groundY, float scale)
    {
        using var trunk = RoundRect(new SKRect(x - 18 * scale, groundY - 190 * scale, x + 18 * scale, groundY), 10 * scale);
        Body(c, trunk, Palette.ChocolateLight, Palette.Chocolate, 4f, 6f);
        (float dx, float dy, float rr)[] puffs = { (0, -300, 95), (-80, -240, 75), (80, -240, 78), (-40, -200, 70), (45, -195, 70) };
        // The puffs are merged into one path so that the crown is painted as a single shape,
        // without each circle's edge showing inside it. The variable is reassigned in the loop, so
        // it can't be a using declaration and is disposed by hand at the end.
        SKPath shape = Circle(x, groundY - 300 * scale, 95 * scale);
        foreach (var (dx, dy, rr) in puffs)
        {
            using var puff = Circle(x + dx * scale, groundY + dy * scale, rr * scale);
            var merged = Union(shape, puff);
            // The union may be the very path that went in, and disposing that would destroy the
            // shape still in use. Only a new path replaces the old one, which is then released.
            if (!ReferenceEquals(merged, shape)) { shape.Dispose(); shape = merged; }
        }
        Body(c, shape, Shade(Palette.Leaf, 0.25f), Palette.LeafDeep, 5f, 10f);
        Shine(c, x - 20 * scale, groundY - 290 * scale, 60 * scale, 200, 60, 10 * scale, 0.45f);
        shape.Dispose();
    }

    private static void LampPost(SKCanvas c, float x, float groundY)
    {
        using var pole = RoundRect(new SKRect(x - 8, groundY - 300, x + 8, groundY), 6);
        Body(c, pole, Palette.BlueberryDeep, Shade(Palette.BlueberryDeep, -0.2f), 4f, 6f);
        // The glow falls over the pole's top but under the lamp, which is painted next and stays
        // crisp. The lamp overlaps the pole by 4 and the cap overlaps the lamp by 8, so no gap
        // shows.
        Glow(c, x, groundY - 320, 60, Palette.LemonLight, 0.7f);
        using var lamp = RoundRect(new SKRect(x - 24, groundY - 350, x + 24, groundY - 296), 18);
        Body(c, lamp, Palette.LemonLight, Palette.Lemon, 4f, 0f);
        using var cap = RoundRect(new SKRect(x - 30, groundY - 362, x + 30, groundY - 342), 8);
        Body(c, cap, Palette.BlueberryDeep, Shade(Palette.BlueberryDeep, -0.2f), 4f, 0f);
    }

    private static void Flowers(SKCanvas c, Random rand)
    {
        Color[] petals = { Palette.StrawberryPink, Palette.Lemon, Palette.WarmWhite, Palette.Lilac };
        using var edge = Stroke(Sk(Palette.Outline, 0.7f), 3f);
        for (int i = 0; i < 26; i++)
        {
            bool leftSide = i % 2 == 0;
            // Even flowers go left, from 20 to 620, and odd ones right, from 1300 to 1900, 13 on
            // each side. The stretch between stays free for the shop, whose awning spans 670 to
            // 1250.
            float x = leftSide ? 20 + (float)rand.NextDouble() * 600 : 1300 + (float)rand.NextDouble() * 600;
            float y = Horizon + 30 + (float)rand.NextDouble() * 20;
            using var petal = Fill(Sk(petals[rand.Next(petals.Length)]));
            for (int k = 0; k < 4; k++)
            {
                // The petals sit at 0, 90, 180 and 270 degrees, and their radius equals their
                // distance from the centre, so all four meet there. The middle is painted last to
                // cover that crossing of outlines.
                float a = k * MathF.PI / 2f;
                c.DrawCircle(x + MathF.Cos(a) * 6, y + MathF.Sin(a) * 6, 6, petal);
                c.DrawCircle(x + MathF.Cos(a) * 6, y + MathF.Sin(a) * 6, 6, edge);
            }
            using var middle = Fill(Sk(Palette.LemonDeep));
            c.DrawCircle(x, y, 4, middle);
        }
    }
}
