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
            using (var band = Rim(text, size, cx - width / 2f, baseline, glyphs, size * 0.07f, size * 0.08f))
            using (var light = Fill(Sk(Palette.WarmWhite)))
                c.DrawPath(band, light);
        using (var shader = Vertical(b.Top, b.Bottom, top, bottom))
        using (var fill = Fill(shader))
            c.DrawPath(glyphs, fill);
    }

    /// <summary>
    /// The light rim round the letters, left out where the outlines of two parts of one letter
    /// meet: under the dot of an i the gap is narrower than two rims, and a rim across it makes
    /// the i read as an l once the title is drawn small.
    /// </summary>
    private static SKPath Rim(string text, float size, float left, float baseline, SKPath glyphs, float width, float outline)
    {
        var rim = Thick(glyphs, width);
        using var font = new SKFont(BoldSans(), size) { Subpixel = true };
        var ids = font.GetGlyphs(text);
        var origins = font.GetGlyphPositions(ids, new SKPoint(left, baseline));
        for (int i = 0; i < ids.Length; i++)
        {
            using var letter = font.GetGlyphPath(ids[i]);
            if (letter == null) continue;
            letter.Transform(SKMatrix.CreateTranslation(origins[i].X, origins[i].Y));
            var parts = Contours(letter);
            for (int a = 0; a < parts.Count; a++)
                for (int b = a + 1; b < parts.Count; b++)
                    if (Apart(parts[a].Bounds, parts[b].Bounds, outline))
                        rim = Cut(rim, parts[a], parts[b], outline);
            foreach (var part in parts) part.Dispose();
        }
        return rim;
    }

    /// <summary>Neither part holds the other (a counter lies inside its letter) and they come within two outlines of each other.</summary>
    private static bool Apart(SKRect a, SKRect b, float outline)
    {
        if (a.Contains(b) || b.Contains(a)) return false;
        a.Inflate(2 * outline, 2 * outline);
        return a.IntersectsWith(b);
    }

    /// <summary>The rim without what lies within an outline of both parts.</summary>
    private static SKPath Cut(SKPath rim, SKPath a, SKPath b, float outline)
    {
        using var nearA = Grown(a, outline);
        using var nearB = Grown(b, outline);
        using var near = nearA.Op(nearB, SKPathOp.Intersect);
        if (near == null || near.IsEmpty) return rim;
        var cut = Minus(rim, near);
        if (!ReferenceEquals(cut, rim)) rim.Dispose();
        return cut;
    }

    private static SKPath Grown(SKPath part, float by)
    {
        using var ring = Thick(part, 2 * by);
        return ring.Op(part, SKPathOp.Union) ?? new SKPath(ring);
    }

    /// <summary>Each closed contour of a glyph as a path of its own.</summary>
    private static List<SKPath> Contours(SKPath glyph)
    {
        var parts = new List<SKPath>();
        using var it = glyph.CreateIterator(false);
        var p = new SKPoint[4];
        SKPath? part = null;
        SKPathVerb verb;
        while ((verb = it.Next(p)) != SKPathVerb.Done)
        {
            switch (verb)
            {
                case SKPathVerb.Move: part = new SKPath(); parts.Add(part); part.MoveTo(p[0]); break;
                case SKPathVerb.Line: part!.LineTo(p[1]); break;
                case SKPathVerb.Quad: part!.QuadTo(p[1], p[2]); break;
                case SKPathVerb.Conic: part!.ConicTo(p[1], p[2], it.ConicWeight()); break;
                case SKPathVerb.Cubic: part!.CubicTo(p[1], p[2], p[3]); break;
                case SKPathVerb.Close: part!.Close(); break;
            }
        }
        return parts;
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
