using ScoopShop.Engine.Imaging;
using SkiaSharp;
using static ScoopShop.Content.Art.PaintKit;

namespace ScoopShop.Content.Art.Gameplay;

/// <summary>Sticker lettering for words painted into the gameplay art: plum outline, light rim, soft gradient.</summary>
internal static class Lettering
{
    /// <summary>A word centred on cx with its baseline at y, shrunk to fit maxWidth.</summary>
    public static void Centered(SKCanvas c, string text, float cx, float baseline, float size, float maxWidth,
        Color top, Color bottom, bool rim = true)
    {
        using (var font = new SKFont(BoldSans(), size))
        {
            float w = font.MeasureText(text);
            if (w > maxWidth) size *= maxWidth / w;
        }
        float width;
        using (var font = new SKFont(BoldSans(), size)) width = font.MeasureText(text);
        using var glyphs = TextPath(text, size, cx - width / 2f, baseline);
        var b = glyphs.Bounds;
        Shadow(c, glyphs, 0, size * 0.06f, size * 0.04f, 0.3f);
        using (var outer = Stroke(Sk(Palette.Outline), size * 0.16f)) c.DrawPath(glyphs, outer);
        if (rim)
            using (var light = Stroke(Sk(Palette.WarmWhite), size * 0.07f))
                c.DrawPath(glyphs, light);
        using (var shader = Vertical(b.Top, b.Bottom, top, bottom))
        using (var fill = Fill(shader))
            c.DrawPath(glyphs, fill);
    }

    /// <summary>Plain dark words, for small labels printed on a light card.</summary>
    public static void Printed(SKCanvas c, string text, float cx, float baseline, float size, Color color)
    {
        using var font = new SKFont(BoldSans(), size);
        float width = font.MeasureText(text);
        using var glyphs = TextPath(text, size, cx - width / 2f, baseline);
        using var fill = Fill(Sk(color));
        c.DrawPath(glyphs, fill);
    }
}
