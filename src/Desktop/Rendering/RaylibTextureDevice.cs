using System.Runtime.InteropServices;
using Raylib_cs;
using ScoopShop.Engine.Imaging;

namespace ScoopShop.Desktop.Rendering;

/// <summary>Uploads engine textures through Raylib, with mipmaps where textures are drawn well below their size.</summary>
internal sealed class RaylibTextureDevice : ITextureDevice
{
    /// <summary>Smooth textures at least this large on a side get mipmaps and trilinear filtering.</summary>
    public const int MipmapMinSide = 256;
    /// <summary>
    /// Textures this large have their smaller levels made on the CPU: a software GL takes a good
    /// part of a second over a canvas-sized one. Smaller ones are left to the GL, which keeps less
    /// memory for them.
    /// </summary>
    public const long CpuMipmapMinPixels = 1_500_000;

    public static bool WantsMipmaps(Texture source) => source.Smooth && Math.Max(source.Width, source.Height) >= MipmapMinSide;

    private static bool CpuMipmaps(Texture source) => (long)source.Width * source.Height >= CpuMipmapMinPixels;

    public unsafe Texture2D Upload(Texture source, bool mipmaps = true)
    {
        if (mipmaps && WantsMipmaps(source) && CpuMipmaps(source)) return UploadWithMipmaps(source);
        Texture2D gpu;
        if (source.HasPixels)
            fixed (byte* pixels = source.Pixels) gpu = Load(source, pixels);
        else
        {
            // Packed pixels are unpacked outside the managed heap, so nothing stays behind once uploaded.
            int bytes = source.Width * source.Height * 4;
            byte* scratch = (byte*)NativeMemory.Alloc((nuint)bytes);
            try
            {
                source.CopyPixelsTo(new Span<byte>(scratch, bytes));
                gpu = Load(source, scratch);
            }
            finally { NativeMemory.Free(scratch); }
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

    private static unsafe Texture2D Load(Texture source, byte* pixels) => Raylib.LoadTextureFromImage(new Image
    {
        Data = pixels,
        Width = source.Width,
        Height = source.Height,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    });

    public PreparedUpload? Prepare(Texture source) =>
        WantsMipmaps(source) && CpuMipmaps(source) ? new PreparedUpload(source, MipChain.TotalBytes(source.Width, source.Height), FillChain) : null;

    public unsafe Texture2D Upload(Texture source, PreparedUpload prepared)
    {
        try
        {
            var chain = prepared.Wait();
            // Stale or failed: made here instead, as if nothing had been prepared.
            if (chain.Length != MipChain.TotalBytes(source.Width, source.Height)) return Upload(source);
            fixed (byte* bytes = chain) return LoadChain(source, bytes);
        }
        finally { prepared.Dispose(); }
    }

    /// <summary>Uploads the texture with its smaller levels made here, in one go (see MipChain).</summary>
    private static unsafe Texture2D UploadWithMipmaps(Texture source)
    {
        int bytes = MipChain.TotalBytes(source.Width, source.Height);
        // Outside the managed heap, so the memory goes back as soon as the upload is done.
        byte* chain = (byte*)NativeMemory.Alloc((nuint)bytes);
        try
        {
            FillChain(source, new Span<byte>(chain, bytes));
            return LoadChain(source, chain);
        }
        finally { NativeMemory.Free(chain); }
    }

    /// <summary>The pixels then every smaller level; reads the texture only, so it may run on a worker.</summary>
    private static void FillChain(Texture source, Span<byte> chain)
    {
        source.CopyPixelsTo(chain[..(source.Width * source.Height * 4)]);
        MipChain.Build(chain, source.Width, source.Height);
    }

    private static unsafe Texture2D LoadChain(Texture source, byte* chain)
    {
        int w = source.Width, h = source.Height, levels = MipChain.LevelCount(w, h);
        uint id = Rlgl.LoadTexture(chain, w, h, PixelFormat.UncompressedR8G8B8A8, levels);
        var gpu = new Texture2D { Id = id, Width = w, Height = h, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
        return gpu;
    }

    /// <summary>
    /// Refreshes the full-size level. The cache only calls this for copies without mipmaps:
    /// stale mipmaps would go on showing the first pixels wherever it is drawn smaller.
    /// </summary>
    public unsafe void Update(Texture2D gpu, Texture source)
    {
        fixed (byte* pixels = source.Pixels) Raylib.UpdateTexture(gpu, pixels);
        Raylib.SetTextureFilter(gpu, source.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
    }

    public void Release(Texture2D gpu) => Raylib.UnloadTexture(gpu);
}
