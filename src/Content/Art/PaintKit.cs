using System.Runtime.InteropServices;
using ScoopShop.Engine.Imaging;
using SkiaSharp;

namespace ScoopShop.Content.Art;

/// <summary>
/// Shared brushes of the painters: the shop look (soft gradient body, plum outline, gentle drop
/// shadow, glossy top) lives here once, so every family of sprites gets it the same way.
/// </summary>
internal static class PaintKit
{
    private static SKTypeface? boldSans;

    /// <summary>Paints into a fresh transparent surface and returns its pixels, unpremultiplied.</summary>
    public static Texture Render(string name, int width, int height, Action<SKCanvas, SKRect> paint)
    {
        var bytes = new byte[width * height * 4];
        var handle = GCHandle.Alloc(bytes, GCHandleType.Pinned);
        try { Paint(name, width, height, handle.AddrOfPinnedObject(), paint); }
        finally { handle.Free(); }
        Unpremultiply(bytes);
        return new Texture(width, height, bytes, name);
    }

    /// <summary>
    /// Paints a picture that will not change and keeps it packed: the full-size pixels live
    /// outside the managed heap only while it is painted, so painting leaves no garbage behind.
    /// Trimmed, it keeps only the part of the frame that holds pixels.
    /// </summary>
    public static Sprite RenderPacked(string name, int width, int height, Action<SKCanvas, SKRect> paint, bool trimmed)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info)
            ?? throw new InvalidOperationException($"could not make a {width}x{height} surface for '{name}'");
        surface.Canvas.Clear(SKColors.Transparent);
        paint(surface.Canvas, new SKRect(0, 0, width, height));
        surface.Canvas.Flush();
        using var pixmap = surface.PeekPixels();
        var pixels = pixmap.GetPixelSpan();
        Unpremultiply(pixels);
        if ((trimmed ? KeptRect(pixels, width, height) : null) is not { } k)
            return new Sprite(new Texture(PackedPixels.Pack(pixels, width, height), name), name);
        // Rows move towards the start, each to no later than where it was: safe in place.
        for (int y = 0; y < k.Height; y++)
            pixels.Slice(((k.Y + y) * width + k.X) * 4, k.Width * 4).CopyTo(pixels.Slice(y * k.Width * 4));
        var texture = new Texture(PackedPixels.Pack(pixels[..(k.Width * k.Height * 4)], k.Width, k.Height), name);
        return new Sprite(texture, name, trim: TrimOf(k, width, height));
    }

    private static void Paint(string name, int width, int height, IntPtr pixels, Action<SKCanvas, SKRect> paint)
    {
        // Skia draws straight into the given buffer: no second copy of a full-screen picture.
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info, pixels, width * 4)
            ?? throw new InvalidOperationException($"could not make a {width}x{height} surface for '{name}'");
        paint(surface.Canvas, new SKRect(0, 0, width, height));
        surface.Canvas.Flush();
    }

    /// <summary>
    /// A sprite of only the part of the texture that holds pixels, measuring as the whole frame:
    /// a customer's hat drawn in a head-sized frame keeps a fraction of its memory.
    /// </summary>
    public static Sprite Trimmed(Texture texture, string name)
    {
        int w = texture.Width;
        var px = texture.Pixels;
        if (KeptRect(px, w, texture.Height) is not { } k) return new Sprite(texture, name);
        var kept = new byte[k.Width * k.Height * 4];
        for (int y = 0; y < k.Height; y++)
            Buffer.BlockCopy(px, ((k.Y + y) * w + k.X) * 4, kept, y * k.Width * 4, k.Width * 4);
        return new Sprite(new Texture(k.Width, k.Height, kept, name), name, trim: TrimOf(k, w, texture.Height));
    }

    /// <summary>The smallest rectangle holding every pixel that is not clear; null when there is nothing to cut or nothing to keep.</summary>
    private static (int X, int Y, int Width, int Height)? KeptRect(ReadOnlySpan<byte> px, int w, int h)
    {
        int minX = w, minY = h, maxX = -1, maxY = -1;
        for (int y = 0; y < h; y++)
        {
            int row = y * w * 4;
            for (int x = 0; x < w; x++)
            {
                if (px[row + x * 4 + 3] == 0) continue;
                if (x < minX) minX = x;
                if (x > maxX) maxX = x;
                if (y < minY) minY = y;
                maxY = y;
            }
        }
        // Nothing to cut, or nothing at all to keep: the frame stays as painted.
        if (maxX < 0 || (minX == 0 && minY == 0 && maxX == w - 1 && maxY == h - 1)) return null;
        return (minX, minY, maxX - minX + 1, maxY - minY + 1);
    }

    // Pixel rows count from the top; the trim's bottom is the rows under the kept ones.
    private static SpriteTrim TrimOf((int X, int Y, int Width, int Height) k, int w, int h) =>
        new((float)k.X / w, (float)(h - k.Y - k.Height) / h, (float)(w - k.X - k.Width) / w, (float)k.Y / h);

    /// <summary>
    /// Skia works premultiplied, textures are straight alpha. Only part-transparent pixels change:
    /// opaque ones are the same either way and clear ones are already all zero.
    /// </summary>
    private static void Unpremultiply(Span<byte> rgba)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(rgba);
        int alphaShift = BitConverter.IsLittleEndian ? 24 : 0;
        for (int p = 0; p < pixels.Length; p++)
        {
            uint a = (pixels[p] >> alphaShift) & 0xFF;
            if (a == 255 || a == 0) continue;
            int i = p * 4;
            rgba[i] = (byte)Math.Min(255, (rgba[i] * 255 + a / 2) / a);
            rgba[i + 1] = (byte)Math.Min(255, (rgba[i + 1] * 255 + a / 2) / a);
            rgba[i + 2] = (byte)Math.Min(255, (rgba[i + 2] * 255 + a / 2) / a);
        }
    }

    public static SKColor Sk(Color c) => new(c.R8, c.G8, c.B8, c.A8);

    public static SKColor Sk(Color c, float alpha) =>
        new(c.R8, c.G8, c.B8, (byte)Math.Clamp(MathF.Round(alpha * c.A * 255f), 0, 255));

    /// <summary>Lighter towards warm white for positive amounts, darker towards the outline plum for negative.</summary>
    public static Color Shade(Color c, float amount) =>
        amount >= 0 ? Color.Lerp(c, Palette.WarmWhite, amount) : Color.Lerp(c, Palette.Outline, -amount);

    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };

    public static SKPaint Fill(SKShader shader) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Shader = shader };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        Color = color,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };

    public static SKShader Vertical(float top, float bottom, Color from, Color to) =>
        SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom),
            new[] { Sk(from), Sk(to) }, null, SKShaderTileMode.Clamp);

    public static SKShader Vertical(float top, float bottom, Color[] colors, float[]? stops = null)
    {
        var sk = new SKColor[colors.Length];
        for (int i = 0; i < colors.Length; i++) sk[i] = Sk(colors[i]);
        return SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), sk, stops, SKShaderTileMode.Clamp);
    }

    public static SKShader Radial(float cx, float cy, float radius, Color inner, Color outer) =>
        SKShader.CreateRadialGradient(new SKPoint(cx, cy), Math.Max(radius, 0.5f),
            new[] { Sk(inner), Sk(outer) }, null, SKShaderTileMode.Clamp);

    /// <summary>A soft shadow just under the top edge of a rounded area, so it reads as sunk in.</summary>
    public static void InsetShadow(SKCanvas c, SKPath clip, SKRect r, float radius, float alpha)
    {
        c.Save();
        c.ClipPath(clip, SKClipOperation.Intersect, true);
        using (var inner = Stroke(Sk(Palette.Outline, alpha), 8f))
        {
            inner.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f);
            var up = r;
            up.Offset(0, 4);
            c.DrawRoundRect(up, radius, radius, inner);
        }
        c.Restore();
    }

    /// <summary>A closed shape of straight edges through the points in turn, so a shape reads as one line of corners.</summary>
    public static SKPath Polygon(params (float X, float Y)[] corners)
    {
        var p = new SKPath();
        p.MoveTo(corners[0].X, corners[0].Y);
        for (int i = 1; i < corners.Length; i++) p.LineTo(corners[i].X, corners[i].Y);
        p.Close();
        return p;
    }

    /// <summary>A trapezoid hanging from a rim at rimY: topHalf wide above, bottomHalf below.</summary>
    public static SKPath Trapezoid(float cx, float rimY, float topHalf, float bottomHalf, float height) =>
        Polygon((cx - topHalf, rimY), (cx + topHalf, rimY), (cx + bottomHalf, rimY + height), (cx - bottomHalf, rimY + height));

    /// <summary>
    /// The header band of a card: its top edge, and a row of soft drips along its lower edge,
    /// like melting strawberry. Drawn clipped to the card.
    /// </summary>
    public static SKPath DripBand(SKRect card, float headerBottom)
    {
        var band = new SKPath();
        band.MoveTo(card.Left - 2, card.Top - 2);
        band.LineTo(card.Right + 2, card.Top - 2);
        band.LineTo(card.Right + 2, headerBottom);
        int drips = Math.Max(6, (int)(card.Width / 110f));
        float step = card.Width / drips;
        for (int i = drips - 1; i >= 0; i--)
        {
            float x0 = card.Left + i * step, depth = i % 2 == 0 ? 16f : 9f;
            band.CubicTo(x0 + step * 0.75f, headerBottom + depth * 1.6f, x0 + step * 0.25f, headerBottom + depth * 1.6f, x0, headerBottom);
        }
        band.Close();
        return band;
    }

    public static SKPath RoundRect(SKRect r, float radius)
    {
        var path = new SKPath();
        path.AddRoundRect(r, radius, radius);
        return path;
    }

    public static SKPath Circle(float cx, float cy, float r)
    {
        var path = new SKPath();
        path.AddCircle(cx, cy, r);
        return path;
    }

    /// <summary>A star with its first point straight up.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float rotationDegrees = 0f)
    {
        var path = new SKPath();
        for (int i = 0; i < points * 2; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            float a = (rotationDegrees - 90f + i * 180f / points) * MathF.PI / 180f;
            float x = cx + r * MathF.Cos(a), y = cy + r * MathF.Sin(a);
            if (i == 0) path.MoveTo(x, y); else path.LineTo(x, y);
        }
        path.Close();
        return path;
    }

    /// <summary>The area a round-capped stroke of the path would cover, as a shape to fill and outline.</summary>
    public static SKPath Thick(SKPath line, float width)
    {
        using var paint = Stroke(SKColors.White, width);
        var result = new SKPath();
        paint.GetFillPath(line, result);
        return result;
    }

    /// <summary>The same shape with its sharp corners rounded off.</summary>
    public static SKPath RoundCorners(SKPath sharp, float corner)
    {
        using var paint = Fill(SKColors.White);
        paint.PathEffect = SKPathEffect.CreateCorner(corner);
        var result = new SKPath();
        paint.GetFillPath(sharp, result);
        return result;
    }

    public static SKPath Union(SKPath a, SKPath b) => a.Op(b, SKPathOp.Union) ?? a;

    /// <summary>The union of all the parts, which are disposed: for building a shape from pieces in one call.</summary>
    public static SKPath Merge(params SKPath[] parts)
    {
        var result = new SKPath();
        foreach (var part in parts)
        {
            var merged = result.Op(part, SKPathOp.Union);
            if (merged != null) { result.Dispose(); result = merged; }
            part.Dispose();
        }
        return result;
    }

    public static SKPath Minus(SKPath a, SKPath b) => a.Op(b, SKPathOp.Difference) ?? a;

    /// <summary>A soft blurred copy of the shape under it, offset down-right like light from above.</summary>
    public static void Shadow(SKCanvas canvas, SKPath path, float dx, float dy, float blur, float alpha = 0.28f)
    {
        using var paint = Fill(Sk(Palette.Outline, alpha));
        if (blur > 0) paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        canvas.Save();
        canvas.Translate(dx, dy);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>Outline stroke (half of it shows outside the fill) then the fill on top.</summary>
    public static void Outlined(SKCanvas canvas, SKPath path, SKPaint fill, float outline, Color? outlineColor = null)
    {
        if (outline > 0)
        {
            using var stroke = Stroke(Sk(outlineColor ?? Palette.Outline), outline * 2f);
            canvas.DrawPath(path, stroke);
        }
        canvas.DrawPath(path, fill);
    }

    /// <summary>The standard body: shadow, plum outline, top-to-bottom gradient.</summary>
    public static void Body(SKCanvas canvas, SKPath path, Color top, Color bottom, float outline, float shadow = 0f)
    {
        var b = path.Bounds;
        if (shadow > 0) Shadow(canvas, path, shadow * 0.35f, shadow, shadow * 0.9f);
        using var shader = Vertical(b.Top, b.Bottom, top, bottom);
        using var fill = Fill(shader);
        Outlined(canvas, path, fill, outline);
    }

    /// <summary>A white sheen over the upper part of the shape, fading downwards.</summary>
    public static void Gloss(SKCanvas canvas, SKPath clip, SKRect sheen, float radius, float alpha = 0.6f)
    {
        canvas.Save();
        canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, sheen.Top), new SKPoint(0, sheen.Bottom),
            new[] { Sk(Color.White, alpha), Sk(Color.White, alpha * 0.15f) }, null, SKShaderTileMode.Clamp);
        using var paint = Fill(shader);
        canvas.DrawRoundRect(sheen, radius, radius, paint);
        canvas.Restore();
    }

    /// <summary>A blurred spot of colour fading to nothing: bokeh, glows, light.</summary>
    public static void Glow(SKCanvas canvas, float cx, float cy, float radius, Color color, float alpha)
    {
        using var shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), Math.Max(radius, 0.5f),
            new[] { Sk(color, alpha), Sk(color, alpha * 0.55f), Sk(color, 0f) }, new[] { 0f, 0.55f, 1f },
            SKShaderTileMode.Clamp);
        using var paint = Fill(shader);
        canvas.DrawCircle(cx, cy, radius, paint);
    }

    /// <summary>A small highlight curve, the cartoon shine on round things.</summary>
    public static void Shine(SKCanvas canvas, float cx, float cy, float radius, float startDegrees, float sweepDegrees, float width, float alpha = 0.85f)
    {
        using var paint = Stroke(Sk(Color.White, alpha), width);
        using var path = new SKPath();
        path.AddArc(new SKRect(cx - radius, cy - radius, cx + radius, cy + radius), startDegrees, sweepDegrees);
        canvas.DrawPath(path, paint);
    }

    /// <summary>The bold sans the shop's lettering uses, the first one found on this machine.</summary>
    public static SKTypeface BoldSans()
    {
        if (boldSans != null) return boldSans;
        string[] families = { "DejaVu Sans", "Liberation Sans", "Noto Sans", "FreeSans", "Arial" };
        foreach (var family in families)
        {
            var face = SKTypeface.FromFamilyName(family, SKFontStyle.Bold);
            if (face != null && string.Equals(face.FamilyName, family, StringComparison.OrdinalIgnoreCase))
                return boldSans = face;
            face?.Dispose();
        }
        return boldSans = SKTypeface.FromFamilyName(null, SKFontStyle.Bold) ?? SKTypeface.Default;
    }

    /// <summary>Outline of a word, its left end at x and its baseline at y.</summary>
    public static SKPath TextPath(string text, float size, float x, float baseline)
    {
        using var font = new SKFont(BoldSans(), size) { Subpixel = true };
        return font.GetTextPath(text, new SKPoint(x, baseline));
    }

    /// <summary>Deterministic scatter so a sprite looks the same on every run.</summary>
    public static Random Scatter(int seed) => new(seed);
}
