namespace ScoopShop.Desktop.Rendering;

/// <summary>
/// The size a text is drawn at. Grown by its size factor, or drawn in another typeface scaled to
/// match the main one's capitals, it gives back only what its box cannot hold, down to the size
/// its layout asks for. At a factor of 1 in the main typeface it is the layout's size.
/// </summary>
public static class TextFitting
{
    /// <param name="fontSize">The layout's size.</param>
    /// <param name="factor">The reader's size factor.</param>
    /// <param name="widthPerSize">Widest line's width at size 1, in the box's units.</param>
    /// <param name="lines">How many lines the text has.</param>
    /// <param name="readingFace">Whether it is drawn in the typeface kept for easier reading.</param>
    /// <param name="faceScale">How much larger that typeface is drawn than the size (see FaceScale).</param>
    public static float Size(float fontSize, float factor, float widthPerSize, int lines, float boxWidth, float boxHeight,
        bool readingFace = false, float faceScale = 1f)
    {
        float size = fontSize * factor * faceScale;
        if (factor <= 1f && !readingFace) return size;
        if (widthPerSize > 0f) size = Math.Min(size, boxWidth / widthPerSize);
        // Lines stand in slots as tall as the main typeface's.
        size = Math.Min(size, boxHeight * faceScale / (1f + (lines - 1) * TextDrawing.LineAdvance));
        return Math.Max(size, fontSize);
    }
}
