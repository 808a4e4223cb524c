using Raylib_cs;
using ScoopShop.Engine.Imaging;

namespace ScoopShop.Desktop.Rendering;

/// <summary>Uploads engine textures through Raylib, with mipmaps where art is drawn well below its size.</summary>
internal sealed class RaylibTextureDevice : ITextureDevice
{
    /// <summary>Smooth textures at least this large on a side get mipmaps and trilinear filtering.</summary>
    public const int MipmapMinSide = 256;

    public static bool WantsMipmaps(Texture source) => source.Smooth && Math.Max(source.Width, source.Height) >= MipmapMinSide;

    public unsafe Texture2D Upload(Texture source, bool mipmaps = true)
    {
        Texture2D gpu;
        fixed (byte* pixels = source.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = source.Width,
                Height = source.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        // Clamping keeps bilinear sampling from pulling in the opposite edge of the sprite.
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        if (mipmaps && WantsMipmaps(source))
        {
            Raylib.GenTextureMipmaps(ref gpu);
            Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
        }
        else Raylib.SetTextureFilter(gpu, source.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        return gpu;
    }

    /// <summary>
    /// Refreshes the full-size level. The cache only calls this for copies without mipmaps:
    /// stale mipmaps would go on showing the first picture wherever it is drawn smaller.
    /// </summary>
    public unsafe void Update(Texture2D gpu, Texture source)
    {
        fixed (byte* pixels = source.Pixels) Raylib.UpdateTexture(gpu, pixels);
        Raylib.SetTextureFilter(gpu, source.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
    }

    public void Release(Texture2D gpu) => Raylib.UnloadTexture(gpu);
}
