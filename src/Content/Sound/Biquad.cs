namespace ScoopShop.Content.Sound;

/// <summary>
/// A second-order filter (the usual audio cookbook shapes). A class, not a struct, so a retune
/// callback can change the coefficients of the very filter that is running.
/// </summary>
internal sealed class Biquad
{
    private double b0, b1, b2, a1, a2;
    private double x1, x2, y1, y2;

    public static Biquad LowPass(double hz, double q = 0.707) { var f = new Biquad(); f.TuneLowPass(hz, q); return f; }
    public static Biquad BandPass(double hz, double q) { var f = new Biquad(); f.TuneBandPass(hz, q); return f; }

    public void TuneLowPass(double hz, double q = 0.707)
    {
        Prepare(hz, q, out double cw, out double alpha);
        Set((1 - cw) / 2, 1 - cw, (1 - cw) / 2, 1 + alpha, -2 * cw, 1 - alpha);
    }

    /// <summary>Band-pass with a peak gain of one at the centre.</summary>
    public void TuneBandPass(double hz, double q)
    {
        Prepare(hz, q, out double cw, out double alpha);
        Set(alpha, 0, -alpha, 1 + alpha, -2 * cw, 1 - alpha);
    }

    public float Process(float x)
    {
        double y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1; x1 = x;
        y2 = y1; y1 = y;
        return (float)y;
    }

    private static void Prepare(double hz, double q, out double cw, out double alpha)
    {
        hz = Math.Clamp(hz, 10, Synth.Rate * 0.45);
        double w = 2 * Math.PI * hz / Synth.Rate;
        cw = Math.Cos(w);
        alpha = Math.Sin(w) / (2 * Math.Max(q, 0.05));
    }

    private void Set(double nb0, double nb1, double nb2, double na0, double na1, double na2)
    {
        b0 = nb0 / na0; b1 = nb1 / na0; b2 = nb2 / na0;
        a1 = na1 / na0; a2 = na2 / na0;
    }
}
