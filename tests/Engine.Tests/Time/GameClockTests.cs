/*
 * Checks how GameClock turns one real frame time into scaled and unscaled deltas, with a fresh
 * clock for each row of the table. The rows cover normal steps, long frames, and negative, NaN or
 * infinite input for both the delta and the time scale.
 */
using ScoopShop.Engine.Time;

namespace ScoopShop.Engine.Tests.Time;

public class GameClockTests
{
    /// <summary>
    /// The cap of 0.1 s applies before scaling and to the scaled side only: 0.25 s at scale 2 gives
    /// 0.1 * 2 = 0.2, while the unscaled delta stays 0.25.
    /// </summary>
    [Theory]
    // real delta, time scale, scaled delta, unscaled delta
    [InlineData(0.016, 1f, 0.016f, 0.016f)]
    [InlineData(0.016, 0.5f, 0.008f, 0.016f)]
    [InlineData(0.016, 2f, 0.032f, 0.016f)]
    [InlineData(0.016, 0f, 0f, 0.016f)]
    [InlineData(0.1, 1f, 0.1f, 0.1f)]
    [InlineData(0.25, 1f, 0.1f, 0.25f)]
    [InlineData(0.25, 2f, 0.2f, 0.25f)]
    [InlineData(5.0, 0.5f, 0.05f, 5f)]
    [InlineData(0.0, 1f, 0f, 0f)]
    [InlineData(-0.016, 1f, 0f, 0f)]
    [InlineData(double.NaN, 1f, 0f, 0f)]
    [InlineData(double.PositiveInfinity, 1f, 0f, 0f)]
    [InlineData(0.016, -1f, 0f, 0.016f)]
    [InlineData(0.016, float.NaN, 0f, 0.016f)]
    [InlineData(0.016, float.PositiveInfinity, 0f, 0.016f)]
    public void A_frame_scales_and_clamps_its_delta_and_ignores_broken_readings(double real, float scale, float scaled, float unscaled)
    {
        var clock = new GameClock { TimeScale = scale };
        clock.Advance(real);

        Assert.Equal(scaled, clock.DeltaTime, 5);
        Assert.Equal(unscaled, clock.UnscaledDeltaTime, 5);
        // The totals take exactly the deltas: a broken reading must not poison them either.
        Assert.Equal(scaled, clock.Time, 5);
        Assert.Equal(unscaled, clock.UnscaledTime, 5);
        // A rejected reading still counts as a frame.
        Assert.Equal(1, clock.FrameCount);
    }
}
