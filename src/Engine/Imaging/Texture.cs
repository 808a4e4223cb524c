namespace ScoopShop.Engine.Imaging;

/// <summary>
/// RGBA pixels, row 0 at the top. The renderer uploads it on first draw and again whenever
/// Version changes (Apply after editing the pixels). A texture that can be painted again, or
/// keeps its pixels packed, may let go of them once the GPU holds them; reading them later
/// unpacks or paints them again.
/// </summary>
public sealed class Texture
{
    private byte[]? pixels;
    private PackedPixels? packed;
    private Func<byte[]>? repaint;

    public Texture(int width, int height, byte[]? pixels = null, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture size must be positive");
        Width = width;
        Height = height;
        this.pixels = pixels ?? new byte[width * height * 4];
        if (this.pixels.Length != width * height * 4) throw new ArgumentException("pixel buffer does not match the size");
        Name = name;
    }

    /// <summary>A picture that never changes, kept packed; its pixels are unpacked when read.</summary>
    public Texture(PackedPixels packed, string name = "")
    {
        Width = packed.Width;
        Height = packed.Height;
        this.packed = packed;
        Name = name;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The pixels; painted again first if they were let go.</summary>
    public byte[] Pixels
    {
        get
        {
            if (pixels != null) return pixels;
            if (packed != null) return pixels = packed.Unpack();
            var again = repaint!();
            if (again.Length != Width * Height * 4) throw new InvalidOperationException($"texture '{Name}' was painted again at another size");
            return pixels = again;
        }
    }

    /// <summary>Whether the pixels are in memory now (false after ReleasePixels until they are read again).</summary>
    public bool HasPixels => pixels != null;

    /// <summary>Whether ReleasePixels may let go of the pixels: the texture keeps them packed or knows how to paint them again.</summary>
    public bool CanReleasePixels => packed != null || repaint != null;

    /// <summary>Whether the pixels are kept packed, so getting them back costs an unpack rather than a paint.</summary>
    public bool IsPacked => packed != null;

    /// <summary>Bytes of the packed copy; 0 when there is none.</summary>
    public int PackedLength => packed?.PackedLength ?? 0;

    /// <summary>
    /// How to make exactly these pixels again, for pictures that never change once painted. Not
    /// for textures whose pixels are edited (video frames): those keep theirs.
    /// </summary>
    public void PaintAgainWith(Func<byte[]> paint) => repaint = paint;

    /// <summary>Packed copies at least this large go once uploaded when the picture can be painted again.</summary>
    public const int DropPackedFrom = 64 << 10;

    /// <summary>
    /// Lets go of the pixels once a GPU copy exists; does nothing for a texture that cannot get
    /// them back. A large picture that can also be painted again lets its packed copy go too: it
    /// was kept for the wait before the picture is first shown. Small packed copies stay, so a
    /// small picture shown again comes back by unpacking rather than painting.
    /// </summary>
    /// <param name="keepPacked">Keep the packed copy whatever its size: the pixels may be wanted again soon, and unpacking is far quicker than painting.</param>
    public void ReleasePixels(bool keepPacked = false)
    {
        if (!CanReleasePixels) return;
        pixels = null;
        if (!keepPacked && repaint != null && packed is { PackedLength: >= DropPackedFrom }) packed = null;
    }

    /// <summary>Writes the pixels into target (Width * Height * 4 bytes) without keeping an unpacked copy.</summary>
    public void CopyPixelsTo(Span<byte> target)
    {
        if (pixels == null && packed != null) packed.UnpackInto(target);
        else Pixels.AsSpan().CopyTo(target);
    }
    public string Name { get; set; }
    public int Version { get; private set; }
    /// <summary>
    /// Raised by Apply, so whoever keeps a copy of the pixels elsewhere (the GPU's) learns it went
    /// stale without reading the texture each frame.
    /// </summary>
    public event Action? Edited;
    /// <summary>Whether it is drawn with bilinear filtering.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Marks the pixels as edited; an edited texture keeps its pixels from then on.</summary>
    public void Apply()
    {
        _ = Pixels;
        packed = null;
        repaint = null;
        Version++;
        Edited?.Invoke();
    }

    public Color GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return new Color(Pixels[i] / 255f, Pixels[i + 1] / 255f, Pixels[i + 2] / 255f, Pixels[i + 3] / 255f);
    }

    public void SetPixel(int x, int y, Color c)
    {
        int i = (y * Width + x) * 4;
        Pixels[i] = c.R8; Pixels[i + 1] = c.G8; Pixels[i + 2] = c.B8; Pixels[i + 3] = c.A8;
    }
}
