using Raylib_cs;

namespace ScoopShop.Desktop.Window;

/// <summary>The window's icon: the game's own icon, painted at start by its painter.</summary>
internal static class WindowIcon
{
    public const int Size = 64;

    public static unsafe void Apply()
    {
        var pixels = ScoopShopGame.PaintIcon(Size).Pixels;
        fixed (byte* data = pixels)
        {
            // The window keeps its own copy, so the pixels need only live through this call.
            var image = new Image { Data = data, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetWindowIcon(image);
        }
    }
}
