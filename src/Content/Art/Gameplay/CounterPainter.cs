/*
 * Registers the gameplay scene's furniture in the recipe book, giving each picture a name, a pixel
 * size and the method that paints it. The painters take the canvas's top left corner as the origin
 * and mix fixed coordinates with the right and bottom of the rectangle they receive, so a size in
 * AddTo and the numbers in its painter have to be changed together. The gauge's frame and fill are
 * separate pictures of equal size, with matching insets. Large pieces run past the canvas on
 * purpose, so that their rounded ends and side outlines do not show.
 */
using ScoopShop.Engine.Imaging;
using SkiaSharp;
using static ScoopShop.Content.Art.PaintKit;

namespace ScoopShop.Content.Art.Gameplay;

/// <summary>The shop furniture of the gameplay scene: order bubble, patience gauge, counter front and shutter.</summary>
internal static class CounterPainter
{
    public static void AddTo(ArtRecipeBook book)
    {
        book.Add("OrderBubble", 560, 520, PaintBubble);
        book.Add("PatienceFrame", 440, 60, PaintGaugeFrame);
        book.Add("PatienceFill", 440, 60, PaintGaugeFill);
        book.Add("CounterFront", 1920, 360, PaintCounter);
        book.Add("Shutter", 1920, 1080, PaintShutter);
        book.Add("ShutterHead", 1920, 120, PaintShutterHead);
    }

    /// <summary>A speech bubble whose tail points down-left to the customer; the order items sit on its plain middle.</summary>
    private static void PaintBubble(SKCanvas c, SKRect r)
    {
        // This painter ignores r: its numbers fit the registered 560 by 520 only.
        using var card = RoundRect(new SKRect(16, 12, 544, 440), 60);
        using var tail = new SKPath();
        // The tail's root lies inside the card, whose bottom is at 440, so the two shapes overlap
        // and can be merged without a gap. Its tip at 506 leaves 14 before the canvas ends.
        tail.MoveTo(90, 400);
        tail.QuadTo(80, 470, 40, 506);
        tail.QuadTo(130, 490, 190, 420);
        tail.Close();
        // Merging comes before shadow and outline; outlining the two shapes separately would draw
        // a line across the root of the tail.
        using var bubble = Union(card, tail);
        Shadow(c, bubble, 0, 10, 9, 0.28f);
        using (var shader = Vertical(12, 506, Color.White, Palette.Cream))
        using (var fill = Fill(shader))
            Outlined(c, bubble, fill, 5f);
        using (var stitch = Stroke(Sk(Palette.StrawberryPink, 0.45f), 4f))
        {
            stitch.PathEffect = SKPathEffect.CreateDash(new[] { 12f, 10f }, 0);
            // The stitching keeps 24 from each side of the card and leaves the tail out.
            c.DrawRoundRect(new SKRect(40, 36, 520, 416), 42, 42, stitch);
        }
        Gloss(c, card, new SKRect(60, 18, 500, 60), 20, 0.7f);
    }

    private static void PaintGaugeFrame(SKCanvas c, SKRect r)
    {
        // Inset by more than half the outline, so the outline ends inside the frame.
        var track = new SKRect(6, 6, r.Right - 6, r.Bottom - 6);
        // A radius of half the height gives fully round ends; at the registered size the track is
        // 48 high and the radius 24.
        using var path = RoundRect(track, track.Height / 2f);
        using (var stroke = Stroke(Sk(Palette.Outline), 10f)) c.DrawPath(path, stroke);
        using (var shader = Vertical(track.Top, track.Bottom, Shade(Palette.Grey, -0.55f), Shade(Palette.Grey, -0.3f)))
        using (var fill = Fill(shader))
            c.DrawPath(path, fill);
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        using (var inner = Stroke(Sk(Palette.Outline, 0.5f), 7f))
        {
            inner.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f);
            // SKRect is a struct, so this is a copy and the Offset below leaves track as it was.
            var up = track;
            up.Offset(0, 4);
            // Shifted down by 4, the blurred line falls inside the clip along the top and mostly
            // outside it along the bottom. That leaves a dark upper edge, so the track looks
            // sunken.
            c.DrawRoundRect(up, track.Height / 2f, track.Height / 2f, inner);
        }
        c.Restore();
    }

    /// <summary>Near-white so the game's green-to-red tint shows true; squashed from the left like the loading bar.</summary>
    private static void PaintGaugeFill(SKCanvas c, SKRect r)
    {
        // The bar is inset 4 further than the frame's track, so with both pictures in the same
        // place an even dark margin remains around it. Changing one inset without the other shifts
        // that margin.
        var bar = new SKRect(10, 10, r.Right - 10, r.Bottom - 10);
        using var path = RoundRect(bar, bar.Height / 2f);
        using (var shader = Vertical(bar.Top, bar.Bottom, new[] { Color.White, Palette.GreyLight, Palette.Grey }, new[] { 0f, 0.55f, 1f }))
        using (var fill = Fill(shader))
            c.DrawPath(path, fill);
        Gloss(c, path, new SKRect(bar.Left + 12, bar.Top + 3, bar.Right - 12, bar.Top + bar.Height * 0.45f), 8, 0.85f);
    }

    /// <summary>A pink-and-cream striped parlour counter under a marble ledge, filling the lower third.</summary>
    private static void PaintCounter(SKCanvas c, SKRect r)
    {
        const float ledgeTop = 14, ledgeBottom = 74;
        using (var shader = Vertical(ledgeBottom, r.Bottom, Palette.StrawberryLight, Shade(Palette.StrawberryPink, -0.1f)))
        using (var fill = Fill(shader))
            c.DrawRect(new SKRect(0, ledgeBottom - 4, r.Right, r.Bottom), fill);
        using (var stripe = Fill(Sk(Palette.WarmWhite, 0.85f)))
            for (float x = 40; x < r.Right; x += 160)
                c.DrawRect(new SKRect(x, ledgeBottom, x + 60, r.Bottom), stripe);
        // A scalloped trim hanging under the ledge, like a shop awning.
        using (var scallops = new SKPath())
        {
            // Circles of radius 30 placed 60 apart just touch. The loop runs one step past the
            // right edge, so a width that is not a multiple of 60 is still covered.
            for (float x = 0; x < r.Right + 60; x += 60) scallops.AddCircle(x + 30, ledgeBottom + 8, 30);
            // The strip fills the notches between the upper halves of the circles, leaving only
            // the lower halves to hang as scallops.
            scallops.AddRect(new SKRect(0, ledgeBottom - 10, r.Right, ledgeBottom + 8));
            Shadow(c, scallops, 0, 8, 6, 0.25f);
            using var shader = Vertical(ledgeBottom - 10, ledgeBottom + 40, Palette.Mint, Palette.MintDeep);
            using var fill = Fill(shader);
            using var edge = Stroke(Sk(Palette.Outline), 5f);
            // The outline goes first because it follows each circle and the strip separately; the
            // fill then hides the lines that run through the inside.
            c.DrawPath(scallops, edge);
            c.DrawPath(scallops, fill);
        }
        // Kick plate along the floor.
        using (var shader = Vertical(r.Bottom - 50, r.Bottom, Palette.StrawberryDeep, Shade(Palette.StrawberryDeep, -0.3f)))
        using (var fill = Fill(shader))
            c.DrawRect(new SKRect(0, r.Bottom - 46, r.Right, r.Bottom), fill);
        using (var edge = Stroke(Sk(Palette.Outline, 0.8f), 5f)) c.DrawLine(0, r.Bottom - 46, r.Right, r.Bottom - 46, edge);

        // Reaching 20 past both sides pushes nearly all of the rounded ends off the canvas, so the
        // ledge seems to run on.
        using var ledge = RoundRect(new SKRect(-20, ledgeTop, r.Right + 20, ledgeBottom), 22);
        Shadow(c, ledge, 0, 8, 8, 0.3f);
        using (var shader = Vertical(ledgeTop, ledgeBottom, new[] { Color.White, Palette.WarmWhite, Palette.GreyLight }, new[] { 0f, 0.5f, 1f }))
        using (var fill = Fill(shader))
            Outlined(c, ledge, fill, 5f);
        // Faint marble veins.
        c.Save();
        c.ClipPath(ledge, SKClipOperation.Intersect, true);
        var rand = Scatter(404);
        using (var vein = Stroke(Sk(Palette.Grey, 0.5f), 2.5f))
            for (int i = 0; i < 14; i++)
            {
                // NextDouble is below 1, so a vein starts within the width. Only this x differs
                // between veins; their shape and height are the same.
                float x = (float)rand.NextDouble() * r.Right;
                using var line = new SKPath();
                line.MoveTo(x, ledgeTop + 8);
                line.CubicTo(x + 40, ledgeTop + 30, x - 20, ledgeTop + 40, x + 70, ledgeBottom - 6);
                c.DrawPath(line, vein);
            }
        using (var sheen = Fill(Sk(Color.White, 0.7f))) c.DrawRect(new SKRect(0, ledgeTop + 6, r.Right, ledgeTop + 16), sheen);
        c.Restore();
    }

    /// <summary>Corrugated pastel slats from top to bottom, a bottom rail with a handle, and the shop badge in the middle.</summary>
    private static void PaintShutter(SKCanvas c, SKRect r)
    {
        const float slat = 54;
        Color[] tones = { Palette.StrawberryLight, Color.Lerp(Palette.StrawberryLight, Palette.WarmWhite, 0.5f) };
        int row = 0;
        // Twenty slats of 54 fill the 1080 high canvas exactly. Another slat height that does not
        // divide it would leave the last slat cut off.
        for (float y = 0; y < r.Bottom; y += slat, row++)
        {
            var tone = tones[row % 2];
            using (var shader = Vertical(y, y + slat, new[] { Shade(tone, 0.5f), tone, Shade(tone, -0.12f) }, new[] { 0f, 0.5f, 1f }))
            using (var fill = Fill(shader))
                c.DrawRect(new SKRect(0, y, r.Right, y + slat), fill);
            using var groove = Stroke(Sk(Palette.Outline, 0.55f), 4f);
            // The 4 wide groove ends exactly at the slat's lower edge, so the next slat's fill
            // does not paint over it.
            c.DrawLine(0, y + slat - 2, r.Right, y + slat - 2, groove);
            using var light = Stroke(Sk(Color.White, 0.7f), 3f);
            c.DrawLine(0, y + 3, r.Right, y + 3, light);
        }
        // Bottom rail and handle.
        using (var rail = RoundRect(new SKRect(-20, r.Bottom - 70, r.Right + 20, r.Bottom + 20), 16))
            Body(c, rail, Palette.StrawberryPink, Palette.StrawberryDeep, 5f);
        using (var handle = RoundRect(new SKRect(r.MidX - 120, r.Bottom - 52, r.MidX + 120, r.Bottom - 24), 14))
            Body(c, handle, Palette.GreyLight, Palette.GreyDeep, 4f);

        // A round shop badge with a cone, so the closed shutter still looks friendly.
        using var badge = Circle(r.MidX, r.MidY - 40, 170);
        Body(c, badge, Palette.WarmWhite, Palette.Cream, 6f, 10f);
        using (var ring = Stroke(Sk(Palette.StrawberryPink, 0.8f), 8f))
        {
            ring.PathEffect = SKPathEffect.CreateDash(new[] { 18f, 12f }, 0);
            c.DrawCircle(r.MidX, r.MidY - 40, 145, ring);
        }
        IceCreamDrawing.TwoScoopCone(c, r.MidX, r.MidY + 95, 90, Palette.StrawberryPink, Palette.Mint, 5f, face: true);
    }

    private static void PaintShutterHead(SKCanvas c, SKRect r)
    {
        // The top and side edges lie off the canvas; the 14 left free at the bottom give the
        // outline and shadow room.
        using var box = RoundRect(new SKRect(-20, -20, r.Right + 20, r.Bottom - 14), 26);
        Shadow(c, box, 0, 8, 6, 0.3f);
        using (var shader = Vertical(0, r.Bottom - 14, new[] { Palette.Mint, Palette.MintDeep, Shade(Palette.MintDeep, -0.2f) }, new[] { 0f, 0.7f, 1f }))
        using (var fill = Fill(shader))
            Outlined(c, box, fill, 5f);
        using (var sheen = Fill(Sk(Color.White, 0.3f))) c.DrawRect(new SKRect(0, 12, r.Right, 30), sheen);
        using var bolt = Fill(Sk(Palette.MintLight));
        using var boltEdge = Stroke(Sk(Palette.Outline), 3f);
        // At a width of 1920 the bolts run from 60 to 1860, so the row keeps the same distance
        // from both ends.
        for (float x = 60; x < r.Right; x += 300)
        {
            c.DrawCircle(x, 58, 9, bolt);
            c.DrawCircle(x, 58, 9, boltEdge);
        }
    }
}
