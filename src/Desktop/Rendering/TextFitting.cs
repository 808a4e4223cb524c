namespace ScoopShop.Desktop.Rendering;

/// <summary>
/// The size a text is drawn at. Grown by its size factor, it gives back only what its box cannot
/// hold, and never goes below the size its layout asks for; at a factor of 1 it is that size.
/// </summary>
public static class TextFitting
{
    /// <param name="fontSize">The layout's size.</param>
    /// <param name="factor">The reader's size factor.</param>
    /// <param name="widthPerSize">Widest line's width at size 1, in the box's units.</param>
    /// <param name="lines">How many lines the text has.</param>
    public static float Size(float fontSize, float factor, float widthPerSize, int lines, float boxWidth, float boxHeight)
    {
        float size = fontSize * factor;
        if (factor <= 1f) return size;
        if (widthPerSize > 0f) size = Math.Min(size, boxWidth / widthPerSize);
        size = Math.Min(size, boxHeight / (1f + (lines - 1) * TextDrawing.LineAdvance));
        return Math.Max(size, fontSize);
    }
}
