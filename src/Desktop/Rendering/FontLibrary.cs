using Raylib_cs;
using ScoopShop.Engine.Services;

namespace ScoopShop.Desktop.Rendering;

/// <summary>
/// The one typeface the game draws with: the first bold sans found on the machine, rasterised
/// large once and mipmapped so it stays crisp at every size; Raylib's built-in font otherwise.
/// </summary>
public sealed class FontLibrary : IDisposable, ITextMetrics
{
    /// <summary>Pixel size the glyph atlas is rendered at; drawing scales down from it.</summary>
    public const int BaseSize = 96;

    /// <summary>Where a bold sans is looked for, in order.</summary>
    public static readonly string[] SearchPaths =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation2/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/opentype/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSansBold.ttf",
        @"C:\Windows\Fonts\arialbd.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
    };

    private bool disposed;

    public FontLibrary(Log log) : this(log, SearchPaths, Game.State.TextFonts.FindDyslexic()) { }

    /// <param name="readingPath">The typeface kept for easier reading, if there is one.</param>
    public FontLibrary(Log log, IReadOnlyList<string> candidates, string? readingPath = null)
    {
        if (readingPath != null)
        {
            Reading = ReadingFont.Load(readingPath, FindFirst(candidates, File.Exists));
            if (Reading == null) log.Warning($"could not load the font {readingPath}; texts keep the bold sans");
        }
        var path = FindFirst(candidates, File.Exists);
        if (path != null)
        {
            var codepoints = Codepoints();
            var font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
            if (font.GlyphCount > 0 && font.Texture.Id != 0)
            {
                Raylib.GenTextureMipmaps(ref font.Texture);
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                Font = font;
                LoadedPath = path;
                return;
            }
        }
        log.Warning(path == null
            ? "no bold sans font found; drawing text with the built-in font"
            : $"could not load the font {path}; drawing text with the built-in font");
        Font = Raylib.GetFontDefault();
        IsBuiltIn = true;
    }

    public Font Font { get; }
    /// <summary>The dyslexia-friendly typeface, when the machine has one.</summary>
    public ReadingFont? Reading { get; }
    /// <summary>The font file in use; null for the built-in font.</summary>
    public string? LoadedPath { get; }
    public bool IsBuiltIn { get; }
    /// <summary>Size of the glyph atlas the measurements refer to.</summary>
    public int AtlasSize => Font.BaseSize;

    /// <summary>Extra gap between letters at a size: none for a real font, a tenth of the size for the tiny built-in one.</summary>
    public float SpacingFor(float size) => IsBuiltIn ? size / 10f : 0f;

    unsafe float ITextMetrics.Measure(byte[] bytes, int offset)
    {
        float size = AtlasSize;
        fixed (byte* p = bytes)
            return Raylib.MeasureTextEx(Font, (sbyte*)(p + offset), size, SpacingFor(size)).X;
    }

    /// <summary>The bold sans the window would draw with on this machine, or null.</summary>
    public static string? FindInstalled() => FindFirst(SearchPaths, File.Exists);

    internal static string? FindFirst(IReadOnlyList<string> candidates, Func<string, bool> exists)
    {
        for (int i = 0; i < candidates.Count; i++)
            if (exists(candidates[i])) return candidates[i];
        return null;
    }

    /// <summary>Marks beyond Latin-1: dashes, curly quotes, bullet, ellipsis, euro, and the arrows the key hints show.</summary>
    private static readonly int[] ExtraCodepoints = { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193 };

    /// <summary>Printable ASCII and Latin-1 (enough for prices, names and accented words), plus a few marks.</summary>
    internal static int[] Codepoints()
    {
        var list = new List<int>(95 + 96 + ExtraCodepoints.Length);
        for (int c = 32; c <= 126; c++) list.Add(c);
        for (int c = 160; c <= 255; c++) list.Add(c);
        list.AddRange(ExtraCodepoints);
        return list.ToArray();
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (!IsBuiltIn) Raylib.UnloadFont(Font);
        Reading?.Dispose();
    }
}
