/*
 * Compares FontMeasure's widths with the glyph advances raylib loads from the same font file, then
 * checks how widths and heights combine over whole strings. SameAsTheWindow does the glyph
 * comparison for the drawn font and, when there is one, the reading font.
 */
using Raylib_cs;
using ScoopShop.Desktop.Rendering;
using ScoopShop.Tests.Support;

namespace ScoopShop.Desktop.Tests.Rendering;

public class FontMeasureTests
{
    /// <summary>The measure agrees with the atlas the window builds from the same file, glyph by glyph.</summary>
    [RequiresDrawnFontFact]
    public void Every_glyph_of_the_atlas_is_as_wide_as_the_window_draws_it()
    {
        using var main = FontMeasure.OfDrawnFont()!;
        SameAsTheWindow(main);
        // The dyslexia-friendly font too, where it is installed.
        using var reading = FontMeasure.OfReadingFont();
        if (reading != null) SameAsTheWindow(reading);
    }

    /// <summary>
    /// The glyph array is unmanaged memory, so the finally block frees it even when an assertion
    /// fails. The null check sits before the try because a failed load leaves nothing to free.
    /// </summary>
    private static unsafe void SameAsTheWindow(FontMeasure measure)
    {
        var bytes = File.ReadAllBytes(measure.Path);
        var codepoints = FontLibrary.Codepoints();
        GlyphInfo* glyphs;
        fixed (byte* data = bytes)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(data, bytes.Length, FontLibrary.BaseSize, points, codepoints.Length, FontType.Default);
        Assert.True(glyphs != null, $"raylib read no glyphs from {measure.Path}");
        try
        {
            for (int i = 0; i < codepoints.Length; i++)
            {
                // A glyph with no positive advance gives no width to compare, so it is passed
                // over.
                if (glyphs[i].AdvanceX <= 0) continue;
                string s = char.ConvertFromUtf32(codepoints[i]);
                // Both sides are at BaseSize, so no scaling comes between them and the match must
                // be exact.
                Assert.True(glyphs[i].AdvanceX == measure.Width(s, FontLibrary.BaseSize), $"U+{codepoints[i]:X4}: drawn {glyphs[i].AdvanceX} wide, measured {measure.Width(s, FontLibrary.BaseSize)}");
            }
        }
        finally { Raylib.UnloadFontData(glyphs, codepoints.Length); }
    }

    [RequiresDrawnFontFact]
    public void Lines_add_their_glyphs_scale_with_size_and_stack_by_the_line_advance()
    {
        using var measure = FontMeasure.OfDrawnFont()!;
        float a = measure.Width("Scoop", 40), b = measure.Width("Shop!", 40);
        // Holds only while no kerning or extra spacing is added where the two halves meet.
        Assert.Equal(a + b, measure.Width("ScoopShop!", 40), 3);
        Assert.Equal(2 * a, measure.Width("Scoop", 80), 3);
        Assert.Equal(Math.Max(a, b), measure.Width("Scoop\nShop!", 40), 3);
        // Outside the atlas a character is drawn as a question mark.
        Assert.Equal(measure.Width("?", 40), measure.Width("\u4E2D", 40), 3);
        // The first line counts its size, 40, and each further line adds 44, which is 1.1 times
        // the size: 128 for three lines.
        Assert.Equal(40 + 2 * 44, FontMeasure.Height("a\nb\nc", 40), 3);
    }
}
