using static ScoopShop.Content.Sound.Synth;

namespace ScoopShop.Content.Sound;

/// <summary>Customers' little vocal reactions: grumbles when let down, happy chirps when served.</summary>
internal static class VoiceSounds
{
    /// <summary>Women's formants sit roughly a sixth higher than men's.</summary>
    private const double Female = 1.17;

    public static void AddTo(SoundRecipeBook book)
    {
        book.Add("maleAngrySound", () => Hmph(pitch: 125, formants: 1.0, seed: 91));
        book.Add("femaleAngrySound", () => Hmph(pitch: 250, formants: Female, seed: 92));
        book.Add("femaleHappySound0", HappyHum);
        book.Add("femaleHappySound1", Yay);
        book.Add("femaleHappySound2", Ooh);
        book.Add("femaleHappySound3", Hehe);
    }

    /// <summary>"Hmph": a hummed onset, an open grumble falling in pitch, closing on a puff of breath.</summary>
    private static float[] Hmph(double pitch, double formants, uint seed)
    {
        const double length = 0.62;
        var b = Buffer(length + 0.1);
        var hum = Vowel.Hum.Scaled(formants);
        var open = Vowel.Uh.Scaled(formants);
        FormantVoice.Sing(b, 0, length,
            t => pitch * (t < 0.12 ? 1 + 0.15 * t / 0.12 : 1.15 * Math.Pow(0.7, (t - 0.12) / 0.4)),
            t => t < 0.1 ? hum : t < 0.2 ? Vowel.Lerp(hum, open, (t - 0.1) / 0.1) : t < 0.4 ? open : Vowel.Lerp(open, hum, (t - 0.4) / 0.12),
            t => (t < 0.03 ? t / 0.03 : 1) * (0.55 + 0.45 * Math.Sin(Math.PI * Math.Min(1, t / length))) * (t > length - 0.08 ? Math.Max(0, (length - t) / 0.08) : 1)
                 * (1 + 0.25 * Math.Sin(2 * Math.PI * 28 * t)),
            vibratoDepth: 0.006);
        // The "ph": breath through pursed lips.
        Synth.Noise(b, length - 0.14, 0.2, Strike(0.01, 0.05, 0.12), Biquad.LowPass(1300 * formants), seed);
        return Mastering.FinishEffect(b, 0.003, 0.03);
    }

    /// <summary>"Mm-hm!": a closed hum sliding up, opening briefly at the top.</summary>
    private static float[] HappyHum()
    {
        var b = Buffer(0.55);
        var hum = Vowel.Hum.Scaled(Female);
        var ah = Vowel.Ah.Scaled(Female);
        FormantVoice.Sing(b, 0, 0.2, Glide(250, 300, 0.18), _ => hum, Envelope(0.2, 0.6));
        FormantVoice.Sing(b, 0.24, 0.3, Glide(300, 420, 0.12),
            t => t < 0.06 ? hum : Vowel.Lerp(hum, ah, (t - 0.06) / 0.08),
            Envelope(0.3, 1.0));
        return Mastering.FinishEffect(b);
    }

    /// <summary>"Yay!": ee sliding through eh to ah and back, pitch leaping up.</summary>
    private static float[] Yay()
    {
        const double length = 0.5;
        var b = Buffer(length + 0.02);
        var ee = Vowel.Ee.Scaled(Female);
        var eh = Vowel.Eh.Scaled(Female);
        var ah = Vowel.Ah.Scaled(Female);
        FormantVoice.Sing(b, 0, length,
            t => t < 0.08 ? 300 + 160 * t / 0.08 : 460 - 60 * (t - 0.08) / (length - 0.08),
            t => t < 0.06 ? ee : t < 0.12 ? Vowel.Lerp(ee, eh, (t - 0.06) / 0.06) : t < 0.2 ? Vowel.Lerp(eh, ah, (t - 0.12) / 0.08)
                : t < 0.36 ? ah : Vowel.Lerp(ah, ee, (t - 0.36) / 0.12),
            Envelope(length, 1.0));
        return Mastering.FinishEffect(b);
    }

    /// <summary>"Ooh!": a delighted rising oo opening to oh.</summary>
    private static float[] Ooh()
    {
        const double length = 0.5;
        var b = Buffer(length + 0.02);
        var oo = Vowel.Oo.Scaled(Female);
        var oh = Vowel.Oh.Scaled(Female);
        FormantVoice.Sing(b, 0, length, t => 280 * Math.Pow(1.7, Math.Min(1, t / 0.3)) * (t > 0.35 ? 1 - 0.08 * (t - 0.35) / 0.15 : 1),
            t => Vowel.Lerp(oo, oh, t / 0.3), Envelope(length, 1.0), vibratoDepth: 0.02);
        return Mastering.FinishEffect(b);
    }

    /// <summary>"Hee-hee": two quick giggles, each with a breathy h.</summary>
    private static float[] Hehe()
    {
        var b = Buffer(0.5);
        var ee = Vowel.Ee.Scaled(Female);
        var eh = Vowel.Eh.Scaled(Female);
        double[] starts = { 0.0, 0.2 };
        double[] pitches = { 400, 450 };
        for (int i = 0; i < 2; i++)
        {
            Synth.Noise(b, starts[i], 0.05, Swell(0.05, 0.12), Biquad.BandPass(2600, 1), 95 + (uint)i);
            double p = pitches[i];
            FormantVoice.Sing(b, starts[i] + 0.03, 0.17, t => p * (1 - 0.12 * t / 0.17), t => Vowel.Lerp(ee, eh, t / 0.17), Envelope(0.17, i == 0 ? 0.85 : 1.0));
        }
        return Mastering.FinishEffect(b);
    }

    /// <summary>Quick onset, gentle fall, soft close: how a short syllable swells and dies.</summary>
    private static Func<double, double> Envelope(double length, double peak) =>
        t => peak * (t < 0.025 ? t / 0.025 : 1) * (1 - 0.3 * t / length) * (t > length - 0.06 ? Math.Max(0, (length - t) / 0.06) : 1);
}
