using ScoopShop.Engine.Imaging;

namespace ScoopShop.Tools.PackageIcons;

/// <summary>
/// The package's icons, painted by the game's own icon painter, in the freedesktop layout under
/// packaging/icons (so installing one is a copy into share/icons).
/// </summary>
public static class IconFiles
{
    public static readonly int[] Sizes = { 256, 512 };

    /// <summary>The icon of that size, relative to the repository.</summary>
    public static string PathOf(int size) =>
        Path.Combine("packaging", "icons", "hicolor", $"{size}x{size}", "apps", ScoopShopGame.PackageIdentifier + ".png");

    public static byte[] Png(int size) => ImageCodec.EncodePng(ScoopShopGame.PaintIcon(size));
}
