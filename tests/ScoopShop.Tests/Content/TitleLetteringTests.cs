using ScoopShop.Content.Art;
using ScoopShop.Content.Art.Gameplay;
using SkiaSharp;

namespace ScoopShop.Tests.Content;

/// <summary>
/// The painted card titles read as their words at every window size: the dot of an i stays apart
/// from its stem when the 1920-wide title is drawn at 1280, 1920 and 2560 pixels across.
/// </summary>
public sealed class TitleLetteringTests
{
    private const float Canvas = 1920f;
    // Fill and plum outline differ by about 0.75 in luma; a gap row is well away from the fill.
    private const float GapContrast = 0.3f;

    public static TheoryData<string, int> Titles()
    {
        var data = new TheoryData<string, int>();
        foreach (var title in new[] { "Settings", "Trophies", "Your Privacy", "Time Rush", "Closing Time?", "New item!" })
            foreach (int window in new[] { 1280, 1920, 2560 })
                data.Add(title, window);
        return data;
    }

    [Theory]
    [MemberData(nameof(Titles))]
    public void The_dot_of_every_i_stays_apart_from_its_stem(string title, int window)
    {
        float scale = window / Canvas;
        float size = CardDrawing.TitleSize;
        int width = (int)MathF.Ceiling(size * (title.Length + 2)), height = (int)(size * 2);
        float cx = width / 2f, baseline = size * 1.4f;
        using var drawn = Drawn(title, width, height, cx, baseline, scale);

        using var font = new SKFont(PaintKit.BoldSans(), size) { Subpixel = true };
        float left = cx - font.MeasureText(title) / 2f;
        var ids = font.GetGlyphs(title);
        var origins = font.GetGlyphPositions(ids, new SKPoint(left, baseline));
        int found = 0;
        for (int i = 0; i < title.Length; i++)
        {
            if (title[i] != 'i') continue;
            found++;
            var (dot, stem) = DotAndStem(font, ids[i], origins[i]);
            int x = (int)(stem.MidX * scale);
            int dotRow = (int)(dot.MidY * scale), stemRow = (int)(stem.MidY * scale);
            float fill = Luma(drawn.GetPixel(x, dotRow));
            Assert.True(fill > 0.8f, $"{title} at {window}: the dot of i {found} is not light ({fill:F2})");
            Assert.True(Luma(drawn.GetPixel(x, stemRow)) > 0.8f, $"{title} at {window}: the stem of i {found} is not light");
            float darkest = 1f;
            for (int y = dotRow; y <= stemRow; y++) darkest = Math.Min(darkest, Luma(drawn.GetPixel(x, y)));
            Assert.True(fill - darkest >= GapContrast,
                $"{title} at {window}: nothing parts the dot of i {found} from its stem (darkest row {darkest:F2}, fill {fill:F2})");
        }
        Assert.True(found > 0, $"{title} has no i to look at");
    }

    /// <summary>The title painted on a header colour as the cards paint it, then drawn at the window's scale the way the GPU samples a mipmapped picture.</summary>
    private static SKBitmap Drawn(string title, int width, int height, float cx, float baseline, float scale)
    {
        using var painted = new SKBitmap(width, height);
        using (var c = new SKCanvas(painted))
        {
            c.Clear(PaintKit.Sk(Palette.Blueberry));
            Lettering.Centered(c, title, cx, baseline, CardDrawing.TitleSize, width, ScoopShop.Engine.Imaging.Color.White, Palette.Cream);
        }
        using var image = SKImage.FromBitmap(painted);
        var drawn = new SKBitmap((int)MathF.Ceiling(width * scale), (int)MathF.Ceiling(height * scale));
        using (var c = new SKCanvas(drawn))
            c.DrawImage(image, new SKRect(0, 0, width * scale, height * scale), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        return drawn;
    }

    /// <summary>The two parts of an i where it stands: the upper is the dot.</summary>
    private static (SKRect Dot, SKRect Stem) DotAndStem(SKFont font, ushort glyph, SKPoint origin)
    {
        using var path = font.GetGlyphPath(glyph);
        path.Transform(SKMatrix.CreateTranslation(origin.X, origin.Y));
        var parts = new List<SKRect>();
        using var it = path.CreateIterator(false);
        var p = new SKPoint[4];
        SKPathVerb verb;
        var bounds = SKRect.Empty;
        while ((verb = it.Next(p)) != SKPathVerb.Done)
        {
            if (verb == SKPathVerb.Move) { if (!bounds.IsEmpty) parts.Add(bounds); bounds = new SKRect(p[0].X, p[0].Y, p[0].X, p[0].Y); }
            else if (verb != SKPathVerb.Close)
                for (int k = 1; k <= (verb == SKPathVerb.Line ? 1 : verb == SKPathVerb.Cubic ? 3 : 2); k++)
                    bounds.Union(new SKRect(p[k].X, p[k].Y, p[k].X, p[k].Y));
        }
        if (!bounds.IsEmpty) parts.Add(bounds);
        Assert.Equal(2, parts.Count);
        parts.Sort((a, b) => a.Top.CompareTo(b.Top));
        return (parts[0], parts[1]);
    }

    private static float Luma(SKColor c) => (0.299f * c.Red + 0.587f * c.Green + 0.114f * c.Blue) / 255f;
}
