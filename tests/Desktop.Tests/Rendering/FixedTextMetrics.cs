using ScoopShop.Desktop.Rendering;

namespace ScoopShop.Desktop.Tests.Rendering;

/// <summary>Text widths without a font: a tenth of the atlas size per byte.</summary>
internal sealed class FixedTextMetrics : ITextMetrics
{
    public int AtlasSize => 96;
    public float SpacingFor(float size) => 0f;
    public float Measure(byte[] bytes, int offset) => (Array.IndexOf(bytes, (byte)0, offset) - offset) * 9.6f;
}
