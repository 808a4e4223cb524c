/*
 * Checks the length, strength and decay of the offset that ShakeVibration gives in answer to
 * vibration requests. A request takes its start from the clock delegate, while IsShaking and
 * Offset are given the time to look at, so no test has to wait.
 */
using ScoopShop.Desktop.Services;

namespace ScoopShop.Desktop.Tests.Services;

public sealed class ShakeVibrationTests
{
    /// <summary>
    /// The delegate in Shake reads this field at each call, so a test moves time on by assigning to
    /// it.
    /// </summary>
    private double now = 100;

    private ShakeVibration Shake() => new(() => now);

    /// <summary>Largest offset on either axis over a stretch of the shake, sampled every millisecond.</summary>
    private static float Largest(ShakeVibration shake, double from, double to)
    {
        float max = 0;
        for (double t = from; t < to; t += 0.001)
        {
            var o = shake.Offset(t);
            max = Math.Max(max, Math.Max(Math.Abs(o.X), Math.Abs(o.Y)));
        }
        return max;
    }

    /// <summary>
    /// -1 is this test's sign for VibrateDefault, which lasts 0.4 s. The last row asks for 60 s and
    /// gets the limit of 2 s.
    /// </summary>
    [Theory]
    [InlineData(-1L, 0.4)]
    [InlineData(250L, 0.25)]
    [InlineData(1000L, 1.0)]
    [InlineData(60_000L, 2.0)]
    public void A_shake_lasts_as_long_as_asked_up_to_a_limit(long milliseconds, double seconds)
    {
        var shake = Shake();
        if (milliseconds < 0) shake.VibrateDefault();
        else shake.Vibrate(milliseconds);

        // Looking 10 ms to either side of the end avoids depending on rounding at the exact
        // moment.
        Assert.True(shake.IsShaking(now + seconds - 0.01));
        Assert.False(shake.IsShaking(now + seconds + 0.01));
        Assert.True(Largest(shake, now, now + seconds) > 1f);
        Assert.Equal(System.Numerics.Vector2.Zero, shake.Offset(now + seconds + 0.01));
    }

    [Fact]
    public void The_jitter_stays_within_a_few_units_and_dies_away()
    {
        var shake = Shake();
        shake.Vibrate(1000);

        float early = Largest(shake, now, now + 0.1);
        float late = Largest(shake, now + 0.9, now + 1.0);

        Assert.InRange(early, 3f, shake.Amplitude);
        Assert.True(late < early / 10, $"still {late} units near the end against {early} at the start");
        Assert.Equal(System.Numerics.Vector2.Zero, shake.Offset(now - 0.01));
    }

    [Fact]
    public void No_shake_without_a_request_or_for_a_zero_length_one()
    {
        var shake = Shake();
        Assert.Equal(0f, Largest(shake, now - 1, now + 1));
        shake.Vibrate(0);
        Assert.Equal(0f, Largest(shake, now - 1, now + 1));
    }

    [Fact]
    public void A_request_during_a_shake_keeps_the_later_end()
    {
        var shake = Shake();
        shake.Vibrate(1000);
        now += 0.5;
        // The first shake ends at 101.0. This one, asked for at 100.5, would end at 100.6 and must
        // not shorten it, so the end stays at now + 0.5.
        shake.Vibrate(100);

        Assert.True(shake.IsShaking(now + 0.45));
        Assert.False(shake.IsShaking(now + 0.55));
    }

    [Fact]
    public void Asking_for_the_offset_allocates_nothing()
    {
        var shake = Shake();
        shake.VibrateDefault();
        // One call before measuring keeps any first-call allocation out of the count.
        shake.Offset(now);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The last step is 999 * 0.0004, about 0.3996 s, so every call falls within the default
        // 0.4 s shake.
        for (int i = 0; i < 1000; i++) shake.Offset(now + i * 0.0004);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
