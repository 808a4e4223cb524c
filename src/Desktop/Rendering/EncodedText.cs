using System.Text;

namespace ScoopShop.Desktop.Rendering;

/// <summary>
/// One text string as Raylib wants it: UTF-8, one zero-terminated run per line, each line's width
/// measured once. Rebuilt only when the text component is handed a different string.
/// </summary>
internal sealed class EncodedText
{
    private byte[] bytes = new byte[64];
    private int[] lineStarts = new int[4];
    private float[] lineWidths = new float[4];

    public string? Source { get; private set; }
    /// <summary>The typeface the widths were measured with.</summary>
    public int Typeface { get; private set; }
    public int LineCount { get; private set; }
    public long LastUsed;

    public byte[] Bytes => bytes;
    public int LineStart(int line) => lineStarts[line];
    /// <summary>Width of a line at the size it was measured at.</summary>
    public float LineWidth(int line) => lineWidths[line];

    /// <summary>Encodes and splits a string; measure gives the width of a zero-terminated line at an offset.</summary>
    public void Set(string source, Func<byte[], int, float> measure, int typeface = 0)
    {
        Source = source;
        Typeface = typeface;
        int needed = Encoding.UTF8.GetByteCount(source) + 1;
        if (bytes.Length < needed) bytes = new byte[Math.Max(needed, bytes.Length * 2)];
        int length = Encoding.UTF8.GetBytes(source, bytes);
        bytes[length] = 0;

        LineCount = 0;
        int start = 0;
        for (int i = 0; i <= length; i++)
        {
            if (i < length && bytes[i] != (byte)'\n') continue;
            int end = i;
            if (end > start && bytes[end - 1] == (byte)'\r') bytes[--end] = 0;
            bytes[i] = 0;
            AddLine(start);
            start = i + 1;
        }
        for (int line = 0; line < LineCount; line++) lineWidths[line] = measure(bytes, lineStarts[line]);
    }

    private void AddLine(int start)
    {
        if (LineCount == lineStarts.Length)
        {
            Array.Resize(ref lineStarts, LineCount * 2);
            Array.Resize(ref lineWidths, LineCount * 2);
        }
        lineStarts[LineCount++] = start;
    }
}
