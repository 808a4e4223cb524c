/*
 * Stamps one cloud into a scene by scaling and moving the shape from DecorPainter, then drawing a
 * soft blue edge beneath a vertical white-to-sky gradient.
 */
using ScoopShop.Engine.Imaging;
using SkiaSharp;
using static ScoopShop.Content.Art.PaintKit;

namespace ScoopShop.Content.Art;

/// <summary>Clouds placed in scenery, in the same style as the "Cloud" sprite.</summary>
internal static class SceneryClouds
{
    public static void Cloud(SKCanvas c, float left, float top, float scale, float alpha)
    {
        using var path = DecorPainter.CloudPath();
        path.Transform(SKMatrix.CreateScaleTranslation(scale, scale, left, top));
        // The path is already scaled, so the pen width has to be scaled with it.
        using (var edge = Stroke(Sk(Palette.SkyDeep, 0.45f * alpha), 8f * scale)) c.DrawPath(path, edge);
        using var fill = Fill(Vertical(top + 20 * scale, top + 175 * scale,
            new[] { Color.White.WithAlpha(alpha), Palette.SkyLight.WithAlpha(alpha) }));
        c.DrawPath(path, fill);
    }
}
