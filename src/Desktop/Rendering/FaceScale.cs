using SkiaSharp;

namespace ScoopShop.Desktop.Rendering;

/// <summary>
/// How much larger than its size a text in another typeface is drawn so its capitals stand as tall
/// as the main typeface's: a size is a font's whole line height, and fonts share it out differently.
/// </summary>
public static class FaceScale
{
    /// <summary>The scale for texts in the font at <paramref name="path"/> beside the main font; 1 when either cannot be read.</summary>
    public static float Of(string? mainPath, string? path)
    {
        float main = CapShare(mainPath), other = CapShare(path);
        return main > 0f && other > 0f ? main / other : 1f;
    }

    /// <summary>The height of a capital H as a share of the font's line height (ascent to descent).</summary>
    private static float CapShare(string? path)
    {
        if (path == null || !File.Exists(path)) return 0f;
        using var face = SKTypeface.FromFile(path);
        if (face == null) return 0f;
        using var font = new SKFont(face, face.UnitsPerEm) { Hinting = SKFontHinting.None, Subpixel = true };
        var glyph = face.GetGlyph('H');
        if (glyph == 0) return 0f;
        font.GetGlyphWidths(new[] { glyph }, out var bounds);
        var hhea = face.GetTableData(Tag("hhea"));
        if (hhea.Length < 8) return 0f;
        int line = System.Buffers.Binary.BinaryPrimitives.ReadInt16BigEndian(hhea.AsSpan(4)) - System.Buffers.Binary.BinaryPrimitives.ReadInt16BigEndian(hhea.AsSpan(6));
        return line > 0 ? bounds[0].Height / line : 0f;
    }

    internal static uint Tag(string name) => (uint)(name[0] << 24 | name[1] << 16 | name[2] << 8 | name[3]);
}
