using ScoopShop.Engine.Imaging;
using SkiaSharp;
using static ScoopShop.Content.Art.PaintKit;

namespace ScoopShop.Content.Art;

/// <summary>
/// The game's icon for the window, the launcher and the package: the logo's smiling two-scoop
/// cone on a rounded mint tile with a sunny glow. Drawn on a 512-unit grid and scaled, so every
/// size is the same picture.
/// </summary>
internal static class AppIconPainter
{
    private const float Grid = 512f;

    /// <summary>The icon as a square picture of size × size pixels, transparent outside the tile.</summary>
    public static Texture Paint(int size)
    {
        if (size is < 16 or > 4096) throw new ArgumentOutOfRangeException(nameof(size), size, "an icon is 16 to 4096 pixels");
        return PaintKit.Render("AppIcon" + size, size, size, (c, _) =>
        {
            c.Scale(size / Grid);
            Draw(c);
        });
    }

    private static void Draw(SKCanvas c)
    {
        var tileRect = new SKRect(24, 24, 488, 488);
        using var tile = RoundRect(tileRect, 104);
        Shadow(c, tile, 0, 8, 10, 0.3f);
        Body(c, tile, Palette.MintLight, Palette.Mint, 12f);
        c.Save();
        c.ClipPath(tile, SKClipOperation.Intersect, true);
        Glow(c, 256, 230, 220, Palette.LemonLight, 0.85f);
        c.Restore();
        Gloss(c, tile, new SKRect(44, 40, 468, 200), 84, 0.45f);

        c.Save();
        c.RotateDegrees(-8, 256, 300);
        IceCreamDrawing.TwoScoopCone(c, 262, 468, 168, Palette.StrawberryPink, Palette.Vanilla, 9f, face: true);
        c.Restore();
    }
}
