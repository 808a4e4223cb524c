using static ScoopShop.Content.Sound.Synth;

namespace ScoopShop.Content.Sound;

/// <summary>Menu and interface sounds: clicks, pops, beeps, the clock and the alarm.</summary>
internal static class UiSounds
{
    public static void AddTo(SoundRecipeBook book)
    {
        book.Add("buttonClickSound", ButtonClick);
        book.Add("popUpSound", PopUp);
        book.Add("popUpEntrySound", PopUpEntry);
        book.Add("beepSound", Beep);
        book.Add("clockTickSound", ClockTick);
        book.Add("buzzerSound", Buzzer);
        book.Add("shutterSound", Shutter);
        book.Add("cameraSound", Camera);
    }

    /// <summary>A soft, round tick: a quick downward blip with a touch of click on top.</summary>
    private static float[] ButtonClick()
    {
        var b = Buffer(0.09);
        Tone(b, 0, 0.09, Glide(1100, 520, 0.04), Strike(0.001, 0.014), 1, 0.25);
        Synth.Noise(b, 0, 0.01, Strike(0.0005, 0.0015, 0.25), Biquad.BandPass(4000, 1), 11);
        return Mastering.FinishEffect(b, 0.0005, 0.01);
    }

    /// <summary>Bubble pop: a fast upward chirp that is gone almost at once.</summary>
    private static float[] PopUp()
    {
        var b = Buffer(0.14);
        Tone(b, 0, 0.14, Glide(320, 1500, 0.035), Strike(0.002, 0.03), 1, 0.15);
        Tone(b, 0.035, 0.08, Glide(1500, 1200, 0.04), Strike(0.0005, 0.012, 0.35));
        return Mastering.FinishEffect(b, 0.001, 0.02);
    }

    /// <summary>Swoosh up: noise swept upwards under a rising whistle, for a panel sliding in.</summary>
    private static float[] PopUpEntry()
    {
        const double length = 0.45;
        var b = Buffer(length);
        Synth.Noise(b, 0, length, t => Math.Pow(Math.Sin(Math.PI * Math.Min(1, t / length)), 2) * 0.8,
            Biquad.BandPass(400, 1.4), 21, (t, f) => f.TuneBandPass(400 * Math.Pow(8, t / length), 1.4));
        Tone(b, 0.05, 0.36, Glide(300, 950, 0.34), Swell(0.36, 0.22));
        return Mastering.FinishEffect(b);
    }

    private static float[] Beep()
    {
        var b = Buffer(0.2);
        Tone(b, 0, 0.2, _ => 1046.5, t => t < 0.006 ? t / 0.006 : t > 0.17 ? Math.Max(0, (0.2 - t) / 0.03) : 1, 1, 0.12, 0.04);
        return Mastering.FinishEffect(b);
    }

    /// <summary>
    /// Tick and tock inside one second, both well clear of the ends so the clip loops without a seam.
    /// </summary>
    private static float[] ClockTick()
    {
        var b = Buffer(1.0);
        foreach (var (at, pitch, seed) in new[] { (0.2, 2600.0, 31u), (0.7, 1900.0, 32u) })
        {
            Synth.Noise(b, at, 0.03, Strike(0.0003, 0.004, 0.6), Biquad.BandPass(pitch * 1.6, 2), seed);
            Partial(b, at, pitch, 0.5, 0.0003, 0.008, 0.06);
            Partial(b, at, pitch * 0.5, 0.3, 0.0005, 0.012, 0.08);
        }
        Mastering.Normalize(b, Mastering.EffectPeak);
        return b;
    }

    /// <summary>An alarm: a warm buzz pulsing on and off for five seconds.</summary>
    private static float[] Buzzer()
    {
        const double length = 5.0, period = 0.5, on = 0.34;
        var b = Buffer(length);
        for (double start = 0.02; start + on < length; start += period)
        {
            double s = start;
            Func<double, double> gate = t => t < 0.012 ? t / 0.012 : t > on - 0.02 ? Math.Max(0, (on - t) / 0.02) : 1;
            Tone(b, s, on, _ => 220, gate, 1, 0.5, 0.33, 0.25, 0.2, 0.16, 0.12, 0.09);
            Tone(b, s, on, _ => 223, gate, 0.6, 0.3, 0.2);
        }
        var smooth = Biquad.LowPass(2200);
        for (int i = 0; i < b.Length; i++) b[i] = smooth.Process(b[i]);
        return Mastering.FinishEffect(b);
    }

    /// <summary>A camera's shutter: a sharp click as it opens and a softer one as it closes, over a short whir.</summary>
    private static float[] Camera()
    {
        var b = Buffer(0.22);
        Synth.Noise(b, 0, 0.012, Strike(0.0002, 0.003), Biquad.BandPass(3800, 1.2), 61);
        Partial(b, 0, 1700, 0.35, 0.0002, 0.006, 0.03);
        Synth.Noise(b, 0.01, 0.09, Swell(0.09, 0.3), Biquad.BandPass(1200, 2), 62);
        Synth.Noise(b, 0.1, 0.012, Strike(0.0002, 0.004, 0.7), Biquad.BandPass(2600, 1.2), 63);
        Partial(b, 0.1, 1100, 0.25, 0.0002, 0.008, 0.04);
        Tone(b, 0.1, 0.06, Glide(180, 120, 0.04), Strike(0.001, 0.02, 0.4));
        return Mastering.FinishEffect(b, 0.0002, 0.01);
    }

    /// <summary>A roller shutter: a fast run of metal clicks over a low rumble, ending on a clunk.</summary>
    private static float[] Shutter()
    {
        const double length = 1.1;
        var b = Buffer(length);
        Synth.Noise(b, 0, 0.95, Swell(0.95, 0.25), Biquad.LowPass(220), 41);
        uint seed = 50;
        for (double t = 0.01; t < 0.9; t += 0.032 + 0.012 * Math.Sin(t * 9))
        {
            double level = 0.35 + 0.3 * Math.Sin(Math.PI * t / 0.9);
            Synth.Noise(b, t, 0.03, Strike(0.0005, 0.005, level), Biquad.BandPass(2300, 1.5), seed++);
            Partial(b, t, 930, level * 0.25, 0.0005, 0.015, 0.06);
            Partial(b, t, 1480, level * 0.15, 0.0005, 0.01, 0.05);
        }
        Tone(b, 0.92, 0.18, Glide(130, 70, 0.1), Strike(0.002, 0.05, 0.9));
        Synth.Noise(b, 0.92, 0.12, Strike(0.001, 0.03, 0.5), Biquad.LowPass(900), 49);
        return Mastering.FinishEffect(b);
    }
}
