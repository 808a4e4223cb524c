/*
 * Checks how a GameClock turns one raw frame reading into scaled and unscaled time. The tests set
 * TimeScale and SpeedFactor, call Advance with a real delta, then read the deltas and totals back.
 * Scaled time is the reading, held to 0.1 s, times both factors; unscaled time skips that limit
 * and both factors.
 */
using ScoopShop.Engine.Time;

namespace ScoopShop.Engine.Tests.Time;

public class GameClockTests
{
    /// <summary>
    /// A 0.25 s stall at scale 2 gives min(0.25, 0.1) * 2 = 0.2 scaled, yet 0.25 unscaled. A broken
    /// reading zeroes both deltas, while a broken scale zeroes just the scaled one.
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

    /// <summary>
    /// Out-of-range factors go to the nearer bound, so 0.05 is kept as 0.1 and 0.016 s becomes
    /// 0.0016; NaN and infinity fall back to 1 instead.
    /// </summary>
    [Theory]
    // speed factor asked, factor kept, real delta, time scale, scaled delta
    [InlineData(0.5f, 0.5f, 0.016, 1f, 0.008f)]
    [InlineData(0.5f, 0.5f, 0.016, 2f, 0.016f)]
    [InlineData(0.5f, 0.5f, 0.25, 1f, 0.05f)] // the stall clamp comes first, then the speed
    [InlineData(0.5f, 0.5f, 0.016, 0f, 0f)]
    [InlineData(0.05f, GameClock.MinSpeedFactor, 0.016, 1f, 0.0016f)]
    [InlineData(3f, GameClock.MaxSpeedFactor, 0.016, 1f, 0.016f)]
    [InlineData(-1f, GameClock.MinSpeedFactor, 0.016, 1f, 0.0016f)]
    [InlineData(float.NaN, 1f, 0.016, 1f, 0.016f)]
    [InlineData(float.PositiveInfinity, 1f, 0.016, 1f, 0.016f)]
    public void The_speed_factor_multiplies_the_time_scale_within_its_range(float asked, float kept, double real, float scale, float scaled)
    {
        var clock = new GameClock { TimeScale = scale, SpeedFactor = asked };
        clock.Advance(real);

        Assert.Equal(kept, clock.SpeedFactor);
        Assert.Equal(scaled, clock.DeltaTime, 6);
        Assert.Equal((float)real, clock.UnscaledDeltaTime);
    }

    [Fact]
    public void A_pause_and_its_resume_leave_the_speed_factor_alone()
    {
        var clock = new GameClock { SpeedFactor = 0.5f };
        // Pausing goes through TimeScale alone, so the resume needs no memory of the player's
        // speed.
        clock.TimeScale = 0f;
        clock.Advance(0.016);
        Assert.Equal(0f, clock.DeltaTime);

        clock.TimeScale = 1f;
        clock.Advance(0.016);
        Assert.Equal(0.5f, clock.SpeedFactor);
        Assert.Equal(0.008f, clock.DeltaTime, 6);
    }
}
