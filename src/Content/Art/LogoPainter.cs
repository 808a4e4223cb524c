/*
 * Paints the title logo on an 1100 × 520 canvas whenever the callback registered by AddTo is run.
 * PaintLogo works from back to front: the glow, the tilted cone, both words under one shared tilt,
 * then the sparkles with no tilt. Word shrinks its text to the width allowed and gets the sticker
 * look by stacking strokes and fills of a single glyph path.
 */
using ScoopShop.Engine.Imaging;
using SkiaSharp;
using static ScoopShop.Content.Art.PaintKit;

namespace ScoopShop.Content.Art;

/// <summary>The title logo: chunky sticker lettering beside a smiling two-scoop cone.</summary>
internal static class LogoPainter
{
    public static void AddTo(ArtRecipeBook book) => book.Add("TitleLogo", 1100, 520, PaintLogo);

    private static void PaintLogo(SKCanvas c, SKRect r)
    {
        // Sunny halo behind the cone so it pops off any background.
        Glow(c, 200, 270, 195, Palette.LemonLight, 0.55f);
        c.Save();
        c.RotateDegrees(-6, 200, 300);
        IceCreamDrawing.TwoScoopCone(c, 200, 500, 190, Palette.StrawberryPink, Palette.Mint, 6f, face: true);
        c.Restore();

        c.Save();
        // Both words turn about one shared point, so their baselines stay parallel; Restore must
        // come before the sparkles, whose positions are unrotated.
        c.RotateDegrees(-4, 720, 260);
        Word(c, "Scoop", 400, 240, 660, 210, Palette.StrawberryLight, Palette.StrawberryPink, Palette.StrawberryDeep);
        Word(c, "Shop", 470, 455, 560, 210, Palette.MintLight, Palette.Mint, Palette.MintDeep);
        c.Restore();

        SparkleAt(c, 1050, 60, 26);
        SparkleAt(c, 380, 66, 18);
        SparkleAt(c, 405, 470, 16);
    }

    /// <summary>One word as a sticker: plum outline, white border, gradient fill, gloss on the upper half.</summary>
    private static void Word(SKCanvas c, string text, float left, float baseline, float maxWidth, float maxSize,
        Color light, Color mid, Color deep)
    {
        float size = maxSize;
        using (var font = new SKFont(BoldSans(), size))
        {
            // Width grows roughly in step with font size, so one correction is enough. A word 880
            // wide at size 210 with a limit of 660 drops to 157.5; one that fits keeps maxSize.
            float w = font.MeasureText(text);
            if (w > maxWidth) size *= maxWidth / w;
        }
        using var glyphs = TextPath(text, size, left, baseline);
        var b = glyphs.Bounds;

        using (var shadow = Stroke(Sk(Palette.Outline, 0.35f), size * 0.2f))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5f);
            c.Save();
            c.Translate(6, 14);
            c.DrawPath(glyphs, shadow);
            using var fillShadow = Fill(Sk(Palette.Outline, 0.35f));
            c.DrawPath(glyphs, fillShadow);
            c.Restore();
        }
        // Wide before narrow: half of each stroke lies outside the letters, so the dark band shows
        // 0.05 of the size beyond a light band equally wide.
        using (var outer = Stroke(Sk(Palette.Outline), size * 0.2f)) c.DrawPath(glyphs, outer);
        using (var rim = Stroke(Sk(Palette.WarmWhite), size * 0.1f)) c.DrawPath(glyphs, rim);

        // Deep colour first, lighter face shifted up: a chunky bevel without 3D maths.
        using (var deepFill = Fill(Sk(deep))) c.DrawPath(glyphs, deepFill);
        c.Save();
        // The clip is set before the shift and stays with the unmoved letters. The face slides up
        // beneath it and uncovers a strip of the deep colour along the lower edges.
        c.ClipPath(glyphs, SKClipOperation.Intersect, true);
        c.Translate(0, -size * 0.035f);
        using (var shader = Vertical(b.Top, b.Bottom, new[] { light, mid, Shade(mid, -0.05f) }, new[] { 0f, 0.5f, 1f }))
        using (var face = Fill(shader))
            c.DrawPath(glyphs, face);
        c.Restore();

        c.Save();
        c.ClipPath(glyphs, SKClipOperation.Intersect, true);
        // The gradient runs to half the height but the rectangle stops at 0.42, so the gloss ends
        // in a faint edge rather than fading out.
        using (var gloss = Fill(SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.MidY),
                   new[] { Sk(Color.White, 0.7f), Sk(Color.White, 0.05f) }, null, SKShaderTileMode.Clamp)))
            c.DrawRect(new SKRect(b.Left, b.Top, b.Right, b.Top + b.Height * 0.42f), gloss);
        c.Restore();
    }

    private static void SparkleAt(SKCanvas c, float x, float y, float radius)
    {
        using var glint = DecorPainter.GlintPath(x, y, radius);
        using var outline = Stroke(Sk(Palette.Outline, 0.9f), 6f);
        using var fill = Fill(Sk(Palette.LemonLight));
        c.DrawPath(glint, outline);
        c.DrawPath(glint, fill);
    }
}
