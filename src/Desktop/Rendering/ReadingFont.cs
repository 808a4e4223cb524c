using Raylib_cs;

namespace ScoopShop.Desktop.Rendering;

/// <summary>
/// The typeface kept for easier reading, loaded like the main one (a large mipmapped atlas of the
/// same characters) from a file found on the machine.
/// </summary>
public sealed class ReadingFont : IDisposable, ITextMetrics
{
    private bool disposed;

    private ReadingFont(Font font, string path, float sizeScale)
    {
        Font = font;
        Path = path;
        SizeScale = sizeScale;
    }

    public Font Font { get; }
    public string Path { get; }
    public int AtlasSize => Font.BaseSize;
    /// <summary>Drawn this much larger than a text's size, so its capitals match the main font's.</summary>
    public float SizeScale { get; }

    /// <summary>The font in the file, or null when it cannot be loaded.</summary>
    public static ReadingFont? Load(string path, string? mainPath)
    {
        var codepoints = FontLibrary.Codepoints();
        var font = Raylib.LoadFontEx(path, FontLibrary.BaseSize, codepoints, codepoints.Length);
        if (font.GlyphCount <= 0 || font.Texture.Id == 0) return null;
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return new ReadingFont(font, path, FaceScale.Of(mainPath, path));
    }

    public float SpacingFor(float size) => 0f;

    unsafe float ITextMetrics.Measure(byte[] bytes, int offset)
    {
        fixed (byte* p = bytes)
            return Raylib.MeasureTextEx(Font, (sbyte*)(p + offset), AtlasSize, 0f).X;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Raylib.UnloadFont(Font);
    }
}
