using static ScoopShop.Content.Sound.Synth;

namespace ScoopShop.Content.Sound;

/// <summary>Sounds of the counter: ingredients, deliveries, coins, mistakes and the level results.</summary>
internal static class GameSounds
{
    public static void AddTo(SoundRecipeBook book)
    {
        book.Add("ingredientClickSound", IngredientClick);
        book.Add("itemFallSound", ItemFall);
        book.Add("trashSound", Trash);
        book.Add("wrongItemClicked", WrongItem);
        book.Add("orderDeliverySound", OrderDelivery);
        book.Add("coinsSound", Coins);
        book.Add("characterEntrySound", CharacterEntry);
        book.Add("itemUnlockSound", ItemUnlock);
        book.Add("levelSuccessSound", LevelSuccess);
        book.Add("levelFailedSound", LevelFailed);
    }

    /// <summary>A light plop: a short rising bloop, then a smaller one.</summary>
    private static float[] IngredientClick()
    {
        var b = Buffer(0.16);
        Tone(b, 0, 0.12, Glide(330, 760, 0.05), Strike(0.003, 0.035), 1, 0.12);
        Tone(b, 0.045, 0.1, Glide(520, 980, 0.04), Strike(0.002, 0.025, 0.4));
        return Mastering.FinishEffect(b, 0.001);
    }

    /// <summary>A soft thump with a little wet splat on top.</summary>
    private static float[] ItemFall()
    {
        var b = Buffer(0.35);
        Tone(b, 0, 0.3, Glide(170, 60, 0.12), Strike(0.002, 0.06), 1, 0.2);
        Synth.Noise(b, 0, 0.2, Strike(0.001, 0.035, 0.6), Biquad.LowPass(500), 61);
        Synth.Noise(b, 0.006, 0.12, Strike(0.002, 0.03, 0.25), Biquad.BandPass(1300, 1.2), 62);
        return Mastering.FinishEffect(b, 0.001);
    }

    /// <summary>Whoosh into the bin, then the thud of landing.</summary>
    private static float[] Trash()
    {
        var b = Buffer(0.8);
        Synth.Noise(b, 0, 0.36, Swell(0.36, 0.7), Biquad.BandPass(700, 1.2), 71,
            (t, f) => f.TuneBandPass(700 * Math.Pow(4, Math.Sin(Math.PI * t / 0.36)), 1.2));
        Tone(b, 0.33, 0.4, Glide(120, 50, 0.12), Strike(0.002, 0.08), 1, 0.3);
        Synth.Noise(b, 0.33, 0.2, Strike(0.001, 0.03, 0.8), Biquad.LowPass(700), 72);
        Synth.Noise(b, 0.36, 0.15, Strike(0.001, 0.02, 0.2), Biquad.BandPass(2600, 2), 73);
        return Mastering.FinishEffect(b);
    }

    /// <summary>"Bonk-bonk": two soft hollow low notes, clearly a no without being harsh.</summary>
    private static float[] WrongItem()
    {
        var b = Buffer(0.32);
        Tone(b, 0, 0.12, Glide(250, 220, 0.1), Strike(0.003, 0.05), 1, 0, 0.3, 0, 0.12);
        Tone(b, 0.13, 0.18, Glide(200, 170, 0.15), Strike(0.003, 0.07), 1, 0, 0.3, 0, 0.12);
        var soft = Biquad.LowPass(1600);
        for (int i = 0; i < b.Length; i++) b[i] = soft.Process(b[i]);
        return Mastering.FinishEffect(b, 0.001);
    }

    private static void Bell(float[] b, double at, double hz, double level, double ring)
    {
        Partial(b, at, hz, level, 0.001, ring, ring * 7);
        Partial(b, at, hz * 2.01, level * 0.35, 0.001, ring * 0.5, ring * 4);
        Partial(b, at, hz * 2.76, level * 0.2, 0.001, ring * 0.3, ring * 3);
        Partial(b, at, hz * 5.4, level * 0.06, 0.0005, ring * 0.12, ring);
    }

    /// <summary>Ding-ding: two bright strikes a fourth apart, the order is done.</summary>
    private static float[] OrderDelivery()
    {
        var b = Buffer(1.1);
        Bell(b, 0, MidiToHz(88), 0.6, 0.3);
        Bell(b, 0.13, MidiToHz(93), 0.7, 0.35);
        return Mastering.FinishEffect(b, 0.001, 0.05);
    }

    /// <summary>A handful of coins: quick metallic pings of slightly different sizes, then a chime.</summary>
    private static float[] Coins()
    {
        var b = Buffer(0.75);
        double[] times = { 0, 0.05, 0.11, 0.15, 0.22, 0.3 };
        double[] pitches = { 2200, 2650, 2400, 2900, 2500, 3100 };
        for (int i = 0; i < times.Length; i++)
        {
            double level = 0.3 + 0.08 * (i % 3);
            Partial(b, times[i], pitches[i], level, 0.0005, 0.06, 0.4);
            Partial(b, times[i], pitches[i] * 1.48, level * 0.4, 0.0005, 0.035, 0.3);
            Partial(b, times[i], pitches[i] * 2.3, level * 0.15, 0.0005, 0.02, 0.2);
        }
        Bell(b, 0.08, MidiToHz(83), 0.35, 0.15);
        Bell(b, 0.16, MidiToHz(88), 0.45, 0.22);
        var soft = Biquad.LowPass(7000);
        for (int i = 0; i < b.Length; i++) b[i] = soft.Process(b[i]);
        return Mastering.FinishEffect(b, 0.001, 0.05);
    }

    /// <summary>The shop-door bell as a customer walks in: a little ding-a-ling.</summary>
    private static float[] CharacterEntry()
    {
        var b = Buffer(1.2);
        double[] times = { 0, 0.09, 0.18, 0.3 };
        double[] notes = { 86, 83, 86, 83 };
        for (int i = 0; i < times.Length; i++)
            Bell(b, times[i], MidiToHz(notes[i]) * (1 + 0.002 * i), 0.5 - 0.06 * i, 0.25);
        return Mastering.FinishEffect(b, 0.001, 0.08);
    }

    /// <summary>Magic: a fast rising arpeggio of bells over a soft swell, with twinkles above.</summary>
    private static float[] ItemUnlock()
    {
        var b = Buffer(1.5);
        int[] notes = { 72, 76, 79, 83, 86, 88, 91 };
        for (int i = 0; i < notes.Length; i++) Bell(b, i * 0.065, MidiToHz(notes[i]), 0.35, 0.3);
        foreach (int n in new[] { 60, 67, 71 })
            Tone(b, 0, 1.4, _ => MidiToHz(n), Swell(1.4, 0.12), 1, 0.2);
        var rand = new NoiseSource(81);
        for (int i = 0; i < 10; i++)
        {
            double at = 0.35 + i * 0.08, hz = 3000 + 1500 * (rand.Next() + 1);
            Partial(b, at, hz, 0.08, 0.0005, 0.05, 0.3);
        }
        return Mastering.FinishEffect(b, 0.002, 0.1);
    }

    /// <summary>Brass-like note: harmonics whose brightness swells in after the attack.</summary>
    private static void Horn(float[] b, double at, double length, double hz, double level)
    {
        Func<double, double> env = t => level * (t < 0.02 ? t / 0.02 : 1) * (t > length - 0.06 ? Math.Max(0, (length - t) / 0.06) : 1);
        Tone(b, at, length, t => hz * (1 + 0.004 * Math.Sin(2 * Math.PI * 5 * t) * Math.Min(1, t * 3)), env, 1, 0.55, 0.35, 0.2, 0.1, 0.05);
    }

    /// <summary>A cheerful fanfare: three quick steps up, then a held bright chord with a sparkle.</summary>
    private static float[] LevelSuccess()
    {
        var b = Buffer(2.1);
        int[] steps = { 67, 72, 76 };
        for (int i = 0; i < steps.Length; i++) Horn(b, i * 0.14, 0.16, MidiToHz(steps[i]), 0.5);
        foreach (int n in new[] { 72, 76, 79, 84 }) Horn(b, 0.44, 1.5, MidiToHz(n), n == 84 ? 0.45 : 0.3);
        int[] sparkle = { 84, 88, 91, 96 };
        for (int i = 0; i < sparkle.Length; i++) Bell(b, 0.5 + i * 0.08, MidiToHz(sparkle[i]), 0.25, 0.35);
        var soft = Biquad.LowPass(5500);
        for (int i = 0; i < b.Length; i++) b[i] = soft.Process(b[i]);
        return Mastering.FinishEffect(b, 0.002, 0.15);
    }

    /// <summary>"Wah-wah-wah-waaah": four falling muted-horn notes, the last one drooping.</summary>
    private static float[] LevelFailed()
    {
        var b = Buffer(1.72);
        double[] notes = { 67, 66, 65, 64 };
        double[] lengths = { 0.28, 0.28, 0.28, 0.75 };
        double at = 0.02;
        for (int i = 0; i < notes.Length; i++)
        {
            double hz = MidiToHz(notes[i]), len = lengths[i];
            bool last = i == notes.Length - 1;
            var filter = Biquad.LowPass(300, 2.5);
            // Room after the note for the resonant filter to ring out instead of being cut.
            var note = new float[ToSamples(len + 0.06)];
            Tone(note, 0, len, t => hz * (last ? Math.Pow(2, -0.6 * Math.Max(0, t - 0.25) / 12) : 1) * (1 + (last ? 0.012 : 0.004) * Math.Sin(2 * Math.PI * 5 * t)),
                t => (t < 0.03 ? t / 0.03 : 1) * (t > len - 0.07 ? Math.Max(0, (len - t) / 0.07) : 1), 1, 0.7, 0.5, 0.35, 0.25, 0.18, 0.12, 0.08);
            // The "wah": a resonant low-pass that opens and closes over each note.
            for (int n = 0; n < note.Length; n++)
            {
                double t = n / (double)Rate;
                if ((n & 31) == 0) filter.TuneLowPass(350 + 1500 * Math.Sin(Math.PI * Math.Min(1, t / Math.Min(len, 0.3))), 2.5);
                b[ToSamples(at) + n] += filter.Process(note[n]);
            }
            at += len;
        }
        return Mastering.FinishEffect(b, 0.002, 0.05);
    }
}
