using System.Runtime.CompilerServices;

namespace ScoopShop.Content.Sound;

/// <summary>
/// A cartoon voice: harmonics of a sung pitch, each weighted by how close it lies to the vowel's
/// formants. Not speech, but enough for a "hmph" or a happy "mm!" to read as a person.
/// </summary>
internal static class FormantVoice
{
    private const double MaxHz = 5000;

    /// <param name="pitchAt">Hz at time t (seconds from the start).</param>
    /// <param name="vowelAt">Vowel shape at time t.</param>
    /// <param name="loudnessAt">0…1 at time t.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Sing(float[] buffer, double start, double length, Func<double, double> pitchAt, Func<double, Vowel> vowelAt,
        Func<double, double> loudnessAt, double vibratoDepth = 0.012)
    {
        int s0 = Synth.ToSamples(start), len = Math.Min(Synth.ToSamples(length), buffer.Length - s0);
        const int block = 32;
        // Harmonic weights are worked out every block and glided between, so fast vowel and
        // pitch moves do not step (a step in a harmonic's level is a click).
        var from = new double[64];
        var to = new double[64];
        int harmonics = 0;
        double phase = 0;
        for (int n = 0; n < len; n++)
        {
            double t = n / (double)Synth.Rate;
            double hz = pitchAt(t) * (1 + vibratoDepth * Math.Sin(2 * Math.PI * 5.5 * t) * Math.Min(1, t * 4));
            int inBlock = n % block;
            if (inBlock == 0)
            {
                (from, to) = (to, from);
                double next = Math.Min(length, (n + block) / (double)Synth.Rate);
                int count = Weigh(pitchAt(next), vowelAt(next), to);
                if (n == 0) Weigh(hz, vowelAt(t), from);
                for (int k = count; k < to.Length; k++) to[k] = 0;
                harmonics = Math.Max(count, harmonics);
            }
            double mix = inBlock / (double)block;
            phase += 2 * Math.PI * hz / Synth.Rate;
            double sum = 0;
            for (int k = 0; k < harmonics; k++) sum += (from[k] + (to[k] - from[k]) * mix) * Math.Sin(phase * (k + 1));
            buffer[s0 + n] += (float)(sum * loudnessAt(t));
        }
    }

    private static int Weigh(double hz, Vowel v, double[] gains)
    {
        int count = Math.Min(gains.Length, (int)(MaxHz / Math.Max(hz, 20)));
        for (int k = 0; k < count; k++)
        {
            double f = hz * (k + 1);
            // A glottal source falls off with frequency; the formants lift the harmonics near them.
            double source = 1.0 / Math.Pow(k + 1, 0.9);
            double shape = Peak(f, v.F1, 90) + v.Level2 * Peak(f, v.F2, 120) + v.Level3 * Peak(f, v.F3, 170) + 0.02;
            // Fade the top harmonics out so one appearing or vanishing as the pitch moves cannot click.
            double edge = Math.Clamp((MaxHz - f) / 1500.0, 0, 1);
            gains[k] = source * shape * edge * edge;
        }
        return count;
    }

    private static double Peak(double f, double centre, double bandwidth)
    {
        double d = (f - centre) / (bandwidth * 0.5);
        return 1.0 / (1.0 + d * d);
    }
}
