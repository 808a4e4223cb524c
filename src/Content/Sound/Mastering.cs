using System.Runtime.CompilerServices;

namespace ScoopShop.Content.Sound;

/// <summary>The last steps every clip goes through: level, fades, and for loops the seam.</summary>
internal static class Mastering
{
    /// <summary>Effects peak just under full scale (about −1 dBFS).</summary>
    public const float EffectPeak = 0.89f;
    /// <summary>Music sits lower (about −3 dBFS) so effects are heard over it.</summary>
    public const float MusicPeak = 0.708f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Peak(float[] samples)
    {
        float peak = 0;
        for (int i = 0; i < samples.Length; i++) peak = Math.Max(peak, Math.Abs(samples[i]));
        return peak;
    }

    public static void Normalize(float[] samples, float peak)
    {
        float current = Peak(samples);
        if (current <= 0) return;
        float gain = peak / current;
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
    }

    /// <summary>Short ramps at both ends so a clip never starts or stops with a click.</summary>
    public static void Fade(float[] samples, double fadeIn = 0.003, double fadeOut = 0.015)
    {
        int fin = Math.Min(samples.Length, Synth.ToSamples(fadeIn));
        int fout = Math.Min(samples.Length, Synth.ToSamples(fadeOut));
        for (int i = 0; i < fin; i++) samples[i] *= i / (float)fin;
        for (int i = 0; i < fout; i++) samples[samples.Length - 1 - i] *= i / (float)fout;
    }

    /// <summary>Level and fades for a one-shot effect.</summary>
    public static float[] FinishEffect(float[] samples, double fadeIn = 0.003, double fadeOut = 0.015)
    {
        Normalize(samples, EffectPeak);
        Fade(samples, fadeIn, fadeOut);
        return samples;
    }

    /// <summary>
    /// Folds everything rendered past the loop's end back onto its start, so notes ringing over
    /// the seam carry on into the first bar instead of being cut off.
    /// </summary>
    public static float[] WrapTail(float[] rendered, int loopLength)
    {
        var loop = new float[loopLength];
        for (int from = 0; from < rendered.Length; from += loopLength)
            SampleMath.AddScaled(loop, rendered.AsSpan(from, Math.Min(loopLength, rendered.Length - from)), 1f);
        return loop;
    }
}
