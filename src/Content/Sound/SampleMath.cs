using System.Numerics;

namespace ScoopShop.Content.Sound;

/// <summary>Bulk sample arithmetic, vectorised: loops copy and mix whole notes many times over.</summary>
internal static class SampleMath
{
    /// <summary>target[i] += source[i] * gain for the length of the shorter span.</summary>
    public static void AddScaled(Span<float> target, ReadOnlySpan<float> source, float gain)
    {
        int count = Math.Min(target.Length, source.Length);
        int i = 0;
        if (Vector.IsHardwareAccelerated && count >= Vector<float>.Count)
        {
            var g = new Vector<float>(gain);
            for (; i <= count - Vector<float>.Count; i += Vector<float>.Count)
            {
                var sum = new Vector<float>(target[i..]) + new Vector<float>(source[i..]) * g;
                sum.CopyTo(target[i..]);
            }
        }
        for (; i < count; i++) target[i] += source[i] * gain;
    }
}
