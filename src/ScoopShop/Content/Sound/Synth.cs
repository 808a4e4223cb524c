using System.Runtime.CompilerServices;

namespace ScoopShop.Content.Sound;

/// <summary>
/// The oscillators every clip is built from. Sounds are added into a float buffer at a time in
/// seconds, so recipes read like a score: what starts when, how loud, how it fades.
/// </summary>
internal static class Synth
{
    public const int Rate = 44100;

    public static int ToSamples(double seconds) => (int)Math.Round(seconds * Rate);

    public static double MidiToHz(double midi) => 440.0 * Math.Pow(2.0, (midi - 69.0) / 12.0);

    public static float[] Buffer(double seconds) => new float[ToSamples(seconds)];

    /// <summary>
    /// One exponentially decaying sine, with a linear attack and a short release if it is cut
    /// before it has died away. A rotating phasor instead of Math.Sin per sample keeps the music
    /// loops quick to make.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Partial(float[] buffer, double start, double hz, double amplitude, double attack, double decay, double length, double phase = 0)
    {
        if (hz <= 0 || hz >= Rate * 0.45 || amplitude == 0) return;
        int s0 = ToSamples(start);
        if (s0 >= buffer.Length) return;
        // Below about −55 dB a partial is inaudible under the rest of the mix.
        int natural = decay > 0 ? (int)Math.Min(int.MaxValue / 2.0, decay * Rate * 6.3) : int.MaxValue;
        int len = Math.Min(Math.Min(ToSamples(length), natural), buffer.Length - s0);
        if (len <= 0) return;
        int attackEnd = Math.Min(len, Math.Max(1, ToSamples(attack)));
        int releaseStart = Math.Max(attackEnd, len - ToSamples(0.02));

        double w = 2 * Math.PI * hz / Rate;
        double cw = Math.Cos(w), sw = Math.Sin(w);
        double re = Math.Cos(phase), im = Math.Sin(phase);
        double g = decay > 0 ? Math.Exp(-1.0 / (decay * Rate)) : 1.0;
        double env = amplitude;
        int n = 0;
        // Three runs (attack ramp, body, release ramp) keep the inner loop free of branches.
        for (; n < attackEnd; n++)
        {
            buffer[s0 + n] += (float)(im * env * n / attackEnd);
            double nr = re * cw - im * sw; im = re * sw + im * cw; re = nr;
            env *= g;
        }
        for (; n < releaseStart; n++)
        {
            buffer[s0 + n] += (float)(im * env);
            double nr = re * cw - im * sw; im = re * sw + im * cw; re = nr;
            env *= g;
        }
        double releaseLength = len - releaseStart;
        for (; n < len; n++)
        {
            buffer[s0 + n] += (float)(im * env * ((len - n) / releaseLength));
            double nr = re * cw - im * sw; im = re * sw + im * cw; re = nr;
            env *= g;
        }
    }

    /// <summary>
    /// A tone whose pitch and loudness follow curves over its length (t in seconds from its start),
    /// with harmonics at the given relative amplitudes. For effects, where shape matters more than speed.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Tone(float[] buffer, double start, double length, Func<double, double> hzAt, Func<double, double> amplitudeAt, params double[] harmonics)
    {
        int s0 = ToSamples(start), len = Math.Min(ToSamples(length), buffer.Length - s0);
        if (harmonics.Length == 0) harmonics = new[] { 1.0 };
        double phase = 0;
        for (int n = 0; n < len; n++)
        {
            double t = n / (double)Rate;
            double hz = hzAt(t);
            phase += 2 * Math.PI * hz / Rate;
            double sum = 0;
            for (int k = 0; k < harmonics.Length; k++)
                if (hz * (k + 1) < Rate * 0.45) sum += harmonics[k] * Math.Sin(phase * (k + 1));
            buffer[s0 + n] += (float)(sum * amplitudeAt(t));
        }
    }

    /// <summary>Filtered noise shaped by a loudness curve; the filter may be retuned as it goes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Noise(float[] buffer, double start, double length, Func<double, double> amplitudeAt, Biquad filter, uint seed,
        Action<double, Biquad>? retune = null)
    {
        var noise = new NoiseSource(seed);
        int s0 = ToSamples(start), len = Math.Min(ToSamples(length), buffer.Length - s0);
        for (int n = 0; n < len; n++)
        {
            double t = n / (double)Rate;
            if (retune != null && (n & 31) == 0) retune(t, filter);
            buffer[s0 + n] += (float)(filter.Process(noise.Next()) * amplitudeAt(t));
        }
    }

    /// <summary>Attack then exponential fall: the shape of most struck and plucked sounds.</summary>
    public static Func<double, double> Strike(double attack, double decay, double peak = 1.0) =>
        t => peak * (t < attack ? t / attack : Math.Exp(-(t - attack) / decay));

    /// <summary>Rises and falls over the whole length like a swell; sine-shaped so it has no corners.</summary>
    public static Func<double, double> Swell(double length, double peak = 1.0) =>
        t => t <= 0 || t >= length ? 0 : peak * Math.Sin(Math.PI * t / length);

    public static Func<double, double> Glide(double fromHz, double toHz, double time) =>
        t => t >= time ? toHz : fromHz * Math.Pow(toHz / fromHz, t / time);
}
