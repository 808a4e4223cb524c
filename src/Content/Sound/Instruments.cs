using static ScoopShop.Content.Sound.Synth;

namespace ScoopShop.Content.Sound;

/// <summary>
/// The little band of the music loops. Tones are kept round (few, soft upper partials) so hours
/// of play do not tire the ear. Render gives one note or hit at full velocity, starting at sample
/// zero, for the loop to copy wherever it is played.
/// </summary>
internal static class Instruments
{
    public static float[] Render(Timbre timbre, int midi, double length)
    {
        // How long each sound rings on after its written length.
        double ring = timbre switch
        {
            Timbre.Marimba => 2.0,
            Timbre.Bell => 2.5,
            _ => 0.03,
        };
        var b = Buffer(length + ring);
        switch (timbre)
        {
            case Timbre.Marimba: Marimba(b, midi); break;
            case Timbre.Pluck: Pluck(b, midi, length); break;
            case Timbre.Lead: Lead(b, midi, length); break;
            case Timbre.Bell: Bell(b, midi); break;
            case Timbre.Bass: Bass(b, midi, length); break;
            case Timbre.Pad: Pad(b, midi, length); break;
        }
        return b;
    }

    public static float[] Render(Drum drum, uint seed)
    {
        var b = Buffer(drum == Drum.OpenHat || drum == Drum.Kick ? 0.3 : 0.25);
        switch (drum)
        {
            case Drum.Kick: Kick(b); break;
            case Drum.Snare: Snare(b, seed); break;
            case Drum.Clap: Clap(b, seed); break;
            case Drum.Hat: Hat(b, seed); break;
            case Drum.OpenHat: Hat(b, seed, open: true); break;
            case Drum.Shaker: Shaker(b, seed); break;
            case Drum.Rim: Rim(b); break;
        }
        // Noise tails are cut at the buffer's end; a short fade keeps that from ticking on every hit.
        Mastering.Fade(b, 0, 0.01);
        return b;
    }

    private static void Marimba(float[] b, double midi)
    {
        double hz = MidiToHz(midi);
        double decay = 0.5 * Math.Pow(2, -(midi - 60) / 24.0);
        Partial(b, 0, hz, 0.5, 0.002, decay, 2);
        Partial(b, 0, hz * 4.0, 0.1, 0.001, decay * 0.16, 0.6);
        Partial(b, 0, hz * 9.8, 0.025, 0.0005, 0.012, 0.1);
    }

    private static void Pluck(float[] b, double midi, double length)
    {
        double hz = MidiToHz(midi);
        for (int k = 1; k <= 6; k++)
            Partial(b, 0, hz * k, 0.3 / Math.Pow(k, 1.4), 0.003, 0.55 / Math.Pow(k, 0.8), length + 0.04, k * 0.7);
    }

    /// <summary>A rounder, held tone for the urgent tunes, where plucks would sound too polite.</summary>
    private static void Lead(float[] b, double midi, double length)
    {
        double hz = MidiToHz(midi);
        double[] levels = { 1, 0.28, 0.12, 0.05 };
        for (int i = 0; i < levels.Length; i++)
            Partial(b, 0, hz * (2 * i + 1), 0.3 * levels[i], 0.006, 0.45 / (i + 1), length);
        Partial(b, 0, hz * 2, 0.08, 0.006, 0.3, length);
    }

    private static void Bell(float[] b, double midi)
    {
        double hz = MidiToHz(midi);
        Partial(b, 0, hz, 0.4, 0.001, 0.8, 2.5);
        Partial(b, 0, hz * 2.76, 0.09, 0.001, 0.28, 1);
        Partial(b, 0, hz * 5.4, 0.03, 0.0005, 0.1, 0.5);
        Partial(b, 0, hz * 8.93, 0.012, 0.0005, 0.05, 0.2);
    }

    private static void Bass(float[] b, double midi, double length)
    {
        double hz = MidiToHz(midi);
        Partial(b, 0, hz, 0.6, 0.008, 0.9, length);
        Partial(b, 0, hz * 2, 0.2, 0.008, 0.4, length);
        Partial(b, 0, hz * 3, 0.06, 0.008, 0.2, length);
    }

    /// <summary>A soft chord bed: slow attack, a slightly detuned pair for width.</summary>
    private static void Pad(float[] b, double midi, double length)
    {
        double hz = MidiToHz(midi);
        Partial(b, 0, hz * 0.997, 0.12, 0.3, 6, length);
        Partial(b, 0, hz * 1.003, 0.12, 0.3, 6, length, 1.3);
    }

    private static void Kick(float[] b)
    {
        Tone(b, 0, 0.3, Glide(140, 48, 0.08), Strike(0.002, 0.09, 0.9));
    }

    private static void Snare(float[] b, uint seed)
    {
        Synth.Noise(b, 0, 0.25, Strike(0.001, 0.06, 0.45), Biquad.BandPass(2000, 0.7), seed);
        Partial(b, 0, 190, 0.3, 0.001, 0.045, 0.2);
    }

    private static void Clap(float[] b, uint seed)
    {
        for (int i = 0; i < 3; i++)
            Synth.Noise(b, i * 0.011, 0.2, Strike(0.001, i == 2 ? 0.05 : 0.008, 0.45), Biquad.BandPass(1300, 1.1), seed + (uint)i * 7);
    }

    private static void Hat(float[] b, uint seed, bool open = false)
    {
        Synth.Noise(b, 0, open ? 0.3 : 0.09, Strike(0.001, open ? 0.09 : 0.022, 0.22), Biquad.BandPass(8000, 1.2), seed);
    }

    private static void Shaker(float[] b, uint seed)
    {
        Synth.Noise(b, 0, 0.08, Swell(0.07, 0.16), Biquad.BandPass(6000, 1.5), seed);
    }

    /// <summary>A woody knock, lighter than a snare, for the relaxed tunes.</summary>
    private static void Rim(float[] b)
    {
        Partial(b, 0, 1650, 0.18, 0.0005, 0.012, 0.1);
        Partial(b, 0, 820, 0.22, 0.0005, 0.02, 0.15);
    }
}
