using System.Diagnostics;
using System.Numerics;
using ScoopShop.Engine.Services;

namespace ScoopShop.Desktop.Services;

/// <summary>
/// A desktop cannot buzz, so a vibration shakes the canvas instead: the renderer adds
/// Offset(now) to the whole canvas, a jitter of a few canvas units that dies away.
/// </summary>
public sealed class ShakeVibration : IVibration
{
    public const long DefaultMilliseconds = 400;
    // A long buzz on a phone is fine; a long shake of the whole canvas is not.
    public const long MaxMilliseconds = 2000;

    private readonly Func<double> clock;
    private double start = double.NegativeInfinity;
    private double duration;

    /// <param name="clock">Seconds on the clock the renderer passes to Offset; a monotonic clock by default.</param>
    public ShakeVibration(Func<double>? clock = null) => this.clock = clock ?? MonotonicSeconds;

    /// <summary>Largest offset on each axis, in canvas units, at the start of a shake.</summary>
    public float Amplitude { get; set; } = 8f;

    public static double MonotonicSeconds() => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    public void Vibrate(long milliseconds)
    {
        if (milliseconds <= 0) return;
        double now = clock();
        double end = now + Math.Min(milliseconds, MaxMilliseconds) / 1000.0;
        // A request during a shake restarts it at full strength and keeps the later end.
        end = Math.Max(end, start + duration);
        start = now;
        duration = end - now;
    }

    public void VibrateDefault() => Vibrate(DefaultMilliseconds);

    public bool IsShaking(double now) => now >= start && now < start + duration;

    /// <summary>How far to move the canvas at this moment; zero when no shake is running.</summary>
    public Vector2 Offset(double now)
    {
        double t = now - start;
        if (t < 0 || t >= duration) return Vector2.Zero;
        double fade = 1 - t / duration;
        double a = Amplitude * fade * fade;
        // Sums of unrelated frequencies (about 15 to 25 Hz) look like a rattle, not a sway.
        double x = 0.6 * Math.Sin(t * 97.0) + 0.4 * Math.Sin(t * 151.0 + 1.3);
        double y = 0.6 * Math.Sin(t * 113.0 + 0.7) + 0.4 * Math.Sin(t * 139.0 + 2.1);
        return new Vector2((float)(x * a), (float)(y * a));
    }

    public Vector2 Offset() => Offset(clock());
}
