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
        double perAttackSample = 1.0 / attackEnd;
        for (; n < attackEnd; n++)
        {
            buffer[s0 + n] += (float)(im * env * (n * perAttackSample));
            double nr = re * cw - im * sw; im = re * sw + im * cw; re = nr;
            env *= g;
        }
        // The body runs four interleaved phasors, each stepping four samples at a time: four
        // independent chains of multiplies keep the processor busy where one chain would stall it.
        if (releaseStart - n >= 8)
        {
            double c2 = cw * cw - sw * sw, s2 = 2 * sw * cw;
            double c4 = c2 * c2 - s2 * s2, s4 = 2 * s2 * c2;
            double g4 = g * g * g * g;
            double re0 = re, im0 = im, e0 = env;
            double re1 = re0 * cw - im0 * sw, im1 = re0 * sw + im0 * cw, e1 = e0 * g;
            double re2 = re1 * cw - im1 * sw, im2 = re1 * sw + im1 * cw, e2 = e1 * g;
            double re3 = re2 * cw - im2 * sw, im3 = re2 * sw + im2 * cw, e3 = e2 * g;
            for (; n + 3 < releaseStart; n += 4)
            {
                int at = s0 + n;
                buffer[at] += (float)(im0 * e0);
                buffer[at + 1] += (float)(im1 * e1);
                buffer[at + 2] += (float)(im2 * e2);
                buffer[at + 3] += (float)(im3 * e3);
                double t0 = re0 * c4 - im0 * s4; im0 = re0 * s4 + im0 * c4; re0 = t0;
                double t1 = re1 * c4 - im1 * s4; im1 = re1 * s4 + im1 * c4; re1 = t1;
                double t2 = re2 * c4 - im2 * s4; im2 = re2 * s4 + im2 * c4; re2 = t2;
                double t3 = re3 * c4 - im3 * s4; im3 = re3 * s4 + im3 * c4; re3 = t3;
                e0 *= g4; e1 *= g4; e2 *= g4; e3 *= g4;
            }
            re = re0; im = im0; env = e0;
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
