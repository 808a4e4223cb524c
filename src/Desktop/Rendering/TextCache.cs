using ScoopShop.Engine.UI;

namespace ScoopShop.Desktop.Rendering;

/// <summary>
/// Encoded, measured lines for every text being drawn, keyed by component. A text is re-encoded
/// only when it holds a different string instance; entries idle for a while are dropped and kept
/// for reuse, so a text shown for the first time, or again, in play allocates nothing.
/// </summary>
internal sealed class TextCache
{
    private const int SweepInterval = 60;
    /// <summary>About the texts of the busiest screen, made up front.</summary>
    private const int Reserved = 256;

    private readonly Dictionary<Text, EncodedText> entries = new(Reserved, ReferenceEqualityComparer.Instance);
    private readonly List<Text> idle = new(Reserved);
    private readonly Stack<EncodedText> spare = new(Reserved);
    private readonly Func<byte[], int, float> measure, measureReading;
    private readonly int idleFrames;
    private long frame;

    /// <param name="reading">The typeface kept for easier reading; the main one when there is none.</param>
    public TextCache(ITextMetrics metrics, int idleFrames = TextureCache.DefaultIdleFrames, ITextMetrics? reading = null)
    {
        this.idleFrames = idleFrames;
        measure = metrics.Measure;
        measureReading = (reading ?? metrics).Measure;
        for (int i = 0; i < Reserved; i++) spare.Push(new EncodedText());
    }

    public int Count => entries.Count;

    public EncodedText Get(Text text)
    {
        var source = text.text ?? "";
        if (!entries.TryGetValue(text, out var e))
        {
            e = spare.Count > 0 ? spare.Pop() : new EncodedText();
            entries.Add(text, e);
        }
        int face = text.typeface == 1 ? 1 : 0;
        if (!ReferenceEquals(e.Source, source) || e.Typeface != face) e.Set(source, face == 1 ? measureReading : measure, face);
        e.LastUsed = frame;
        return e;
    }

    public void EndFrame()
    {
        frame++;
        if (frame % SweepInterval != 0) return;
        foreach (var pair in entries)
            if (frame - pair.Value.LastUsed > idleFrames || pair.Key.IsDestroyed) idle.Add(pair.Key);
        for (int i = 0; i < idle.Count; i++)
            if (entries.Remove(idle[i], out var e)) spare.Push(e);
        idle.Clear();
    }
}
