/*
 * Registers the podium scene and one picture per entry in the rival table, each with a callback
 * that paints it. The podium is built back to front: a rounded backdrop, decorations clipped to
 * it, then the three steps. A rival is stacked upwards from its container, and the centre and
 * radius of its top scoop then place the toppings through ScoopDrawing. Step positions are shared
 * with the scene, so moving a step also moves where an ice cream has to stand.
 */
using ScoopShop.Engine.Imaging;
using SkiaSharp;
using static ScoopShop.Content.Art.PaintKit;
using static ScoopShop.Game.Level.IngredientCatalog;

namespace ScoopShop.Content.Art.Gameplay;

/// <summary>The championship podium with its party backdrop, and the rival chefs' finished ice creams.</summary>
internal static class PodiumPainter
{
    /// <summary>Left, right and top edge of each step, by place (1, 2, 3): the scene stands an ice cream on each.</summary>
    public static readonly (float Left, float Right, float Top)[] Steps = { (530, 870, 420), (180, 540, 540), (860, 1220, 610) };

    /// <summary>A rival's ice cream: its container, its scoops from the bottom (flavours or cream) and its toppings.</summary>
    private sealed record Rival(string Container, string[] Scoops, bool Syrup, bool Sprinkles, bool Wafer);

    /// <summary>
    /// Position in this table gives the picture its name: the first entry becomes RivalIceCream1.
    /// Reordering entries therefore changes what an existing name shows.
    /// </summary>
    private static readonly Rival[] Rivals =
    {
        new(Cone1, new[] { Flavor1, Flavor3 }, false, true, false),
        new(Glass, new[] { Flavor2, Cream }, false, false, true),
        new(Cup, new[] { Flavor4, Flavor5, Flavor1 }, true, false, false),
        new(Cone2, new[] { Flavor6, Flavor3 }, false, true, true),
        new(Glass, new[] { Flavor5, Flavor4, Cream }, false, true, false),
        new(Cone1, new[] { Flavor2, Flavor1, Flavor3 }, true, false, true),
    };

    public static void AddTo(ArtRecipeBook book)
    {
        book.Add("Podium", 1400, 800, PaintPodium);
        for (int n = 1; n <= Rivals.Length; n++)
        {
            // Looked up here so that each callback keeps its own rival; a callback that read n
            // after the loop would index past the end.
            var rival = Rivals[n - 1];
            book.Add("RivalIceCream" + n, 240, 360, (c, _) => PaintRival(c, rival));
        }
    }

    private static void PaintPodium(SKCanvas c, SKRect r)
    {
        using (var backdrop = RoundRect(new SKRect(10, 10, r.Right - 10, r.Bottom - 10), 50))
        {
            using (var shader = Vertical(10, r.Bottom, Palette.Lilac, Palette.BlueberryLight))
            using (var fill = Fill(shader))
                Outlined(c, backdrop, fill, 5f);
            c.Save();
            // Rays, confetti and bunting reach beyond the rounded backdrop and are trimmed here.
            // The steps come after Restore and are not clipped.
            c.ClipPath(backdrop, SKClipOperation.Intersect, true);
            CardDrawing.Rays(c, 700, 380, 900, Palette.WarmWhite, 24, 0.45f);
            Confetti(c, r);
            Bunting(c, r);
            c.Restore();
        }
        // First place is painted last because it overlaps its neighbours: its block spans 530 to
        // 870, while second ends at 540 and third starts at 860.
        Step(c, Steps[1], "2", Palette.Grey, r.Bottom - 40);
        Step(c, Steps[2], "3", Palette.Caramel, r.Bottom - 40);
        Step(c, Steps[0], "1", Palette.Gold, r.Bottom - 40);
    }

    private static void Confetti(SKCanvas c, SKRect r)
    {
        Color[] colours = { Palette.StrawberryPink, Palette.Lemon, Palette.Mint, Palette.SkyDeep, Palette.Caramel };
        var rand = Scatter(2024);
        for (int i = 0; i < 60; i++)
        {
            float x = (float)rand.NextDouble() * r.Width, y = 80 + (float)rand.NextDouble() * 380;
            using var paint = Fill(Sk(colours[i % colours.Length], 0.9f));
            c.Save();
            // Half a turn covers all the angles a symmetrical strip can show. The draws run x, y,
            // turn, so an extra draw would shift every later piece.
            c.RotateDegrees((float)rand.NextDouble() * 180f, x, y);
            c.DrawRoundRect(new SKRect(x - 9, y - 4, x + 9, y + 4), 3, 3, paint);
            c.Restore();
        }
    }

    private static void Bunting(SKCanvas c, SKRect r)
    {
        using var cord = Stroke(Sk(Palette.Outline), 4f);
        using var line = new SKPath();
        line.MoveTo(0, 40);
        line.QuadTo(r.MidX, 130, r.Right, 40);
        c.DrawPath(line, cord);
        Color[] colours = { Palette.StrawberryPink, Palette.Lemon, Palette.Mint, Palette.Blueberry };
        using var measure = new SKPathMeasure(line);
        int flags = 16;
        for (int i = 0; i < flags; i++)
        {
            // Measuring along the cord keeps the flags evenly spaced despite the sag. Each hangs
            // at the middle of one of 16 equal lengths, the first at 1/32 of the cord.
            float d = measure.Length * (i + 0.5f) / flags;
            measure.GetPositionAndTangent(d, out var at, out _);
            using var flag = Polygon((at.X - 30, at.Y - 2), (at.X + 30, at.Y - 2), (at.X, at.Y + 56));
            using var round = RoundCorners(flag, 5);
            Body(c, round, Shade(colours[i % colours.Length], 0.25f), colours[i % colours.Length], 3.5f);
        }
    }

    private static void Step(SKCanvas c, (float Left, float Right, float Top) step, string place, Color colour, float bottom)
    {
        var block = new SKRect(step.Left, step.Top, step.Right, bottom);
        using var path = RoundRect(block, 18);
        Body(c, path, Shade(colour, 0.3f), Shade(colour, -0.2f), 5f, 8f);
        // The lip goes over the block, 10 wider on both sides and starting 8 above step.Top.
        using (var top = RoundRect(new SKRect(step.Left - 10, step.Top - 8, step.Right + 10, step.Top + 30), 14))
            Body(c, top, Palette.WarmWhite, Palette.GreyLight, 5f);
        Gloss(c, path, new SKRect(block.Left + 16, block.Top + 36, block.Left + 60, block.Bottom - 16), 16, 0.35f);
        // The number sits 55% down the block, capped at 150 so that it stays high on the tallest
        // one. With a bottom of 760, first place would get 187 and is held to 150; third gets
        // 82.5.
        Lettering.Centered(c, place, block.MidX, step.Top + 30 + Math.Min(150, (bottom - step.Top) * 0.55f), 110, 200, Color.White, Palette.Cream);
    }

    private static void PaintRival(SKCanvas c, Rival rival)
    {
        const float cx = 120, rimY = 214, outline = 4.5f;
        // Taller stacks get smaller scoops so the wafer on top still fits the picture.
        float radius = rival.Scoops.Length > 2 ? 44f : 50f;
        ContainerDrawing.Draw(c, rival.Container, cx, rimY, 170, outline);
        // The lowest scoop's centre is half a radius above the rim, so its ruffle hangs over the
        // container drawn before it.
        float y = rimY - radius * 0.5f;
        for (int i = 0; i < rival.Scoops.Length; i++)
        {
            var look = Flavors.Of(rival.Scoops[i]);
            ScoopDrawing.Scoop(c, cx, y, radius * (1f - i * 0.06f), look, outline);
            // Skipped after the last scoop, which leaves y at the top scoop's centre for the
            // toppings. Three scoops of radius 44 sit at 192, 137 and 82.
            if (i < rival.Scoops.Length - 1) y -= radius * 1.25f;
        }
        // Must match the shrink used in the loop: for three scoops, 44 × 0.88 = 38.72.
        float topRadius = radius * (1f - (rival.Scoops.Length - 1) * 0.06f);
        // Raised by 5% of the radius because that is where a round scoop's dome has its centre.
        // Sprinkles follow so that they lie on the syrup.
        if (rival.Syrup) ScoopDrawing.Syrup(c, cx, y - topRadius * 0.05f, topRadius, outline);
        if (rival.Sprinkles) ScoopDrawing.Sprinkles(c, cx, y, topRadius, 3f);
        if (rival.Wafer) ScoopDrawing.Wafer(c, cx + topRadius * 0.35f, y - topRadius * 0.3f, topRadius * 1.4f, outline);
    }
}
