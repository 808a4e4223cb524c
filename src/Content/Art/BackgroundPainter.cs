/*
 * Registers four full-screen backdrops in the recipe book and paints the splash one itself, while
 * the other three come from their own drawing classes. Adding a recipe only stores its paint
 * method; nothing is drawn until that method is called. PaintSplash works from back to front: sky,
 * sun rays and glow, bokeh, sprinkles, then the wave and the drips that frame the picture.
 * Sprinkles takes its area and generator from the caller, while Drips seeds its own and spans the
 * full Width.
 */
using ScoopShop.Engine.Imaging;
using SkiaSharp;
using static ScoopShop.Content.Art.PaintKit;

namespace ScoopShop.Content.Art;

/// <summary>The full-screen backdrops. The splash lives here; the bigger scenes have their own painters.</summary>
internal static class BackgroundPainter
{
    /// <summary>
    /// The splash's coordinates are literals made for this size, so a new size means reworking
    /// them.
    /// </summary>
    public const int Width = 1920, Height = 1080;

    /// <summary>
    /// The book throws on a name it already holds, so this can run only once for a given book.
    /// </summary>
    public static void AddTo(ArtRecipeBook book)
    {
        book.Add("SplashBackground", Width, Height, PaintSplash);
        book.Add("MenuBackground", Width, Height, MenuBackgroundDrawing.Paint);
        book.Add("ModeBackground", Width, Height, ModeBackgroundDrawing.Paint);
        book.Add("ShopBackground", Width, Height, ShopBackgroundDrawing.Paint);
    }

    private static readonly Color[] SprinkleColors =
    {
        Palette.StrawberryPink, Palette.Mint, Palette.Lemon, Palette.Blueberry, Palette.Lilac, Palette.WarmWhite, Palette.Caramel,
    };

    /// <summary>Sunny gradient, soft bokeh and a scatter of sprinkles kept clear of the logo in the middle.</summary>
    private static void PaintSplash(SKCanvas c, SKRect r)
    {
        using (var sky = Vertical(0, Height, new[] { Color.Hex("#FFB5CB"), Color.Hex("#FFD3B8"), Color.Hex("#FFF0BC") }, new[] { 0f, 0.5f, 1f }))
        using (var fill = Fill(sky))
            c.DrawRect(r, fill);

        const float sunX = 960, sunY = 430;
        using (var rays = new SKPath())
        {
            // The wedges are 10 degrees wide and start 20 degrees apart, so number 1 runs from 20
            // to 30 degrees and the gap after it is as wide as the ray.
            for (int i = 0; i < 18; i++)
            {
                float a0 = i * MathF.PI * 2f / 18f, a1 = a0 + MathF.PI / 18f;
                rays.MoveTo(sunX, sunY);
                rays.LineTo(sunX + MathF.Cos(a0) * 2000, sunY + MathF.Sin(a0) * 2000);
                rays.LineTo(sunX + MathF.Cos(a1) * 2000, sunY + MathF.Sin(a1) * 2000);
                rays.Close();
            }
            // The light fades to nothing 1100 pixels out and Clamp keeps it clear beyond that, so
            // the wedges' far ends at 2000 don't show.
            using var shader = SKShader.CreateRadialGradient(new SKPoint(sunX, sunY), 1100,
                new[] { Sk(Color.White, 0.3f), Sk(Color.White, 0f) }, null, SKShaderTileMode.Clamp);
            using var paint = Fill(shader);
            c.DrawPath(rays, paint);
        }
        Glow(c, sunX, sunY, 620, Palette.WarmWhite, 0.85f);

        // Bokeh and sprinkles share this generator, so taking one number more or fewer in the loop
        // below moves everything scattered after it.
        var rand = Scatter(2024);
        Color[] bokeh = { Color.White, Palette.StrawberryLight, Palette.LemonLight, Palette.WarmWhite };
        for (int i = 0; i < 34; i++)
        {
            float x = (float)rand.NextDouble() * Width, y = (float)rand.NextDouble() * Height;
            float radius = 24 + (float)rand.NextDouble() * 90;
            var color = bokeh[rand.Next(bokeh.Length)];
            float alpha = 0.16f + (float)rand.NextDouble() * 0.22f;
            // A gradient with a soft rim looks like a blurred disc without the cost of a blur.
            using var shader = SKShader.CreateRadialGradient(new SKPoint(x, y), radius,
                new[] { Sk(color, alpha * 0.8f), Sk(color, alpha), Sk(color, 0f) }, new[] { 0f, 0.88f, 1f }, SKShaderTileMode.Clamp);
            using var disc = Fill(shader);
            c.DrawCircle(x, y, radius, disc);
            using var ring = Stroke(Sk(Color.White, alpha * 0.8f), 3f);
            c.DrawCircle(x, y, radius - 3, ring);
        }

        Sprinkles(c, rand, 70, new SKRect(0, 0, Width, Height), new SKRect(420, 130, 1500, 900));

        // Vanilla wave along the bottom and strawberry drips from the top frame the screen.
        using (var wave = new SKPath())
        {
            wave.MoveTo(0, 1000);
            // Eight swells of 240 pixels span the 1920 width. Each leaves and arrives at y 1000
            // with the same slope, so the joints have no kink.
            for (int i = 0; i < 8; i++)
            {
                float x0 = i * 240f;
                wave.CubicTo(x0 + 80, 970, x0 + 160, 1030, x0 + 240, 1000);
            }
            // The lower corners lie 10 pixels below the picture, which keeps the shape's bottom
            // edge out of sight.
            wave.LineTo(Width, Height + 10);
            wave.LineTo(0, Height + 10);
            wave.Close();
            Body(c, wave, Palette.Vanilla, Palette.Caramel, 5f, 8f);
        }
        Drips(c, Palette.StrawberryPink, Palette.StrawberryDeep, 0, 56, 17, 2025);
    }

    /// <summary>Little rounded sprinkles in the palette's colours, kept out of a clear area.</summary>
    public static void Sprinkles(SKCanvas c, Random rand, int count, SKRect area, SKRect keepClear)
    {
        using var outline = Stroke(Sk(Palette.Outline, 0.55f), 13f);
        for (int i = 0; i < count; i++)
        {
            float x = area.Left + (float)rand.NextDouble() * area.Width;
            float y = area.Top + (float)rand.NextDouble() * area.Height;
            // A rejected point gives its turn back, so exactly count sprinkles get drawn. The area
            // must reach outside keepClear, or the loop can't end. Only the centre is tested, so a
            // sprinkle's end may poke into the clear area.
            if (keepClear.Contains(x, y)) { i--; continue; }
            float angle = (float)rand.NextDouble() * 180f, length = 14 + (float)rand.NextDouble() * 8;
            var color = SprinkleColors[rand.Next(SprinkleColors.Length)];
            c.Save();
            c.RotateDegrees(angle, x, y);
            c.DrawLine(x - length / 2, y, x + length / 2, y, outline);
            using var body = Stroke(Sk(color), 8f);
            c.DrawLine(x - length / 2, y, x + length / 2, y, body);
            using var shine = Stroke(Sk(Color.White, 0.6f), 2.5f);
            c.DrawLine(x - length / 2 + 2, y - 1.5f, x + length / 4, y - 1.5f, shine);
            c.Restore();
        }
    }

    /// <summary>A band of sauce across the top edge with drips of varied lengths.</summary>
    public static void Drips(SKCanvas c, Color light, Color deep, float top, float depth, int count, int seed)
    {
        var rand = Scatter(seed);
        using var sauce = new SKPath();
        sauce.MoveTo(-10, top - 10);
        sauce.LineTo(Width + 10, top - 10);
        // The band overhangs the screen by 10 pixels on both sides. The loop walks from right to
        // left, and count steps bring x back to -10, where Close draws the left side.
        float step = (Width + 20f) / count;
        float x = Width + 10;
        var glints = new List<(float X, float Y, float W)>();
        sauce.LineTo(x, top + depth);
        for (int i = 0; i < count; i++)
        {
            // A drop is 0.2 to 1.5 times the depth, so a depth of 56 gives about 11 to 84 pixels.
            // The three curves go down the right side, round the tip and up the left side.
            float drop = depth * (0.2f + (float)rand.NextDouble() * 1.3f);
            float w = step * 0.34f;
            float xm = x - step * 0.5f;
            sauce.CubicTo(x - step * 0.12f, top + depth, xm + w, top + depth + drop * 0.2f, xm + w * 0.55f, top + depth + drop);
            sauce.CubicTo(xm + w * 0.3f, top + depth + drop + w * 0.6f, xm - w * 0.3f, top + depth + drop + w * 0.6f, xm - w * 0.55f, top + depth + drop);
            sauce.CubicTo(xm - w, top + depth + drop * 0.2f, x - step + step * 0.12f, top + depth, x - step, top + depth);
            // Glints wait in a list because the sauce is filled only once its path is closed, and
            // would cover them.
            glints.Add((xm, top + depth + drop, w));
            x -= step;
        }
        sauce.Close();
        Body(c, sauce, light, deep, 5f, 7f);
        using var glint = Fill(Sk(Color.White, 0.55f));
        foreach (var (gx, gy, gw) in glints)
            c.DrawOval(new SKRect(gx - gw * 0.35f, gy - gw * 0.5f, gx - gw * 0.05f, gy + gw * 0.1f), glint);
    }
}
