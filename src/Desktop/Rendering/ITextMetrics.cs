namespace ScoopShop.Desktop.Rendering;

/// <summary>What laying out text needs of the typeface, without drawing anything.</summary>
internal interface ITextMetrics
{
    /// <summary>Size of the glyph atlas the measurements refer to.</summary>
    int AtlasSize { get; }

    /// <summary>Extra gap between letters at a size.</summary>
    float SpacingFor(float size);

    /// <summary>How much larger than its size a text in this typeface is drawn (see FaceScale).</summary>
    float SizeScale => 1f;

    /// <summary>Width at the atlas size of the zero-terminated UTF-8 line starting at an offset.</summary>
    float Measure(byte[] bytes, int offset);
}
