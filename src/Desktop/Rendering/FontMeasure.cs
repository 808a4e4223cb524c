using System.Buffers.Binary;
using SkiaSharp;

namespace ScoopShop.Desktop.Rendering;

/// <summary>
/// Widths of lines as the renderer draws them with a TTF, without a window: the atlas's glyph
/// advances are whole pixels at <see cref="FontLibrary.BaseSize"/>, from the font's own tables
/// (its line height from ascent to descent is the atlas size), a character outside the atlas is
/// drawn as '?', and a line's width is the sum of its advances scaled to the size asked for.
/// </summary>
public sealed class FontMeasure : IDisposable
{
    private readonly SKTypeface face;
    private readonly Dictionary<int, int> advances = new();
    private readonly HashSet<int> atlas = new(FontLibrary.Codepoints());
    private readonly ushort[] metrics;
    private readonly float scale;

    private FontMeasure(SKTypeface face, string path)
    {
        this.face = face;
        Path = path;
        var hhea = face.GetTableData(Tag("hhea"));
        var hmtx = face.GetTableData(Tag("hmtx"));
        short ascent = BinaryPrimitives.ReadInt16BigEndian(hhea.AsSpan(4));
        short descent = BinaryPrimitives.ReadInt16BigEndian(hhea.AsSpan(6));
        int count = BinaryPrimitives.ReadUInt16BigEndian(hhea.AsSpan(34));
        metrics = new ushort[count];
        for (int i = 0; i < count; i++) metrics[i] = BinaryPrimitives.ReadUInt16BigEndian(hmtx.AsSpan(i * 4));
        scale = FontLibrary.BaseSize / (float)(ascent - descent);
    }

    /// <summary>How much larger than its size a text in this font is drawn beside the main font.</summary>
    public float SizeScale { get; private init; } = 1f;

    /// <summary>The font file measured with.</summary>
    public string Path { get; }

    /// <summary>The font the renderer loads on this machine, or null when none of its fonts is here.</summary>
    public static FontMeasure? OfDrawnFont() => Open(FontLibrary.FindInstalled());

    /// <summary>The dyslexia-friendly font the renderer loads on this machine, or null when there is none.</summary>
    public static FontMeasure? OfReadingFont()
    {
        var path = Game.State.TextFonts.FindDyslexic();
        return Open(path, FaceScale.Of(FontLibrary.FindInstalled(), path));
    }

    /// <summary>A font file, or null when there is none or it cannot be read.</summary>
    /// <param name="sizeScale">How much larger than its size a text in it is drawn.</param>
    public static FontMeasure? Open(string? path, float sizeScale = 1f)
    {
        if (path == null || !File.Exists(path)) return null;
        var face = SKTypeface.FromFile(path);
        if (face == null) return null;
        try { return new FontMeasure(face, path) { SizeScale = sizeScale }; }
        catch (Exception e) when (e is ArgumentException or IndexOutOfRangeException or NullReferenceException)
        {
            face.Dispose();
            return null;
        }
    }

    /// <summary>Width of the widest line of the text drawn at a size.</summary>
    public float Width(string text, float size)
    {
        float widest = 0f;
        foreach (var line in text.Split('\n'))
            widest = Math.Max(widest, AtlasWidth(line.TrimEnd('\r')) * size / FontLibrary.BaseSize);
        return widest;
    }

    /// <summary>Height of the text's block of lines drawn at a size, in the main typeface's lines.</summary>
    public static float Height(string text, float size)
    {
        int lines = 1;
        foreach (char c in text) if (c == '\n') lines++;
        return size + (lines - 1) * size * TextDrawing.LineAdvance;
    }

    private int AtlasWidth(string line)
    {
        int sum = 0;
        for (int i = 0; i < line.Length; i++)
        {
            int c = char.ConvertToUtf32(line, i);
            if (char.IsHighSurrogate(line[i])) i++;
            sum += Advance(atlas.Contains(c) ? c : '?');
        }
        return sum;
    }

    private int Advance(int codepoint)
    {
        if (advances.TryGetValue(codepoint, out int a)) return a;
        ushort glyph = face.GetGlyph(codepoint);
        int units = glyph == 0 || metrics.Length == 0 ? 0 : metrics[Math.Min(glyph, metrics.Length - 1)];
        // The atlas keeps each advance as whole pixels, cut towards zero.
        a = (int)(units * scale);
        advances[codepoint] = a;
        return a;
    }

    private static uint Tag(string name) => FaceScale.Tag(name);

    public void Dispose() => face.Dispose();
}
