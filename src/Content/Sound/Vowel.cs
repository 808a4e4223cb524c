namespace ScoopShop.Content.Sound;

/// <summary>The first three formants of a vowel (Hz) and how strong the upper two are.</summary>
internal readonly record struct Vowel(double F1, double F2, double F3, double Level2 = 0.5, double Level3 = 0.25)
{
    // Adult male-ish values; Scaled lifts them for a higher voice.
    public static readonly Vowel Hum = new(260, 1000, 2300, 0.08, 0.03);
    public static readonly Vowel Uh = new(640, 1190, 2390);
    public static readonly Vowel Ah = new(780, 1220, 2500, 0.55, 0.3);
    public static readonly Vowel Ee = new(290, 2250, 2900, 0.45, 0.3);
    public static readonly Vowel Eh = new(530, 1840, 2480, 0.5, 0.28);
    public static readonly Vowel Oh = new(470, 820, 2700, 0.45, 0.15);
    public static readonly Vowel Oo = new(330, 880, 2250, 0.3, 0.1);

    public Vowel Scaled(double factor) => this with { F1 = F1 * factor, F2 = F2 * factor, F3 = F3 * factor };

    public static Vowel Lerp(Vowel a, Vowel b, double t)
    {
        t = Math.Clamp(t, 0, 1);
        return new Vowel(a.F1 + (b.F1 - a.F1) * t, a.F2 + (b.F2 - a.F2) * t, a.F3 + (b.F3 - a.F3) * t,
            a.Level2 + (b.Level2 - a.Level2) * t, a.Level3 + (b.Level3 - a.Level3) * t);
    }
}
