namespace ScoopShop.Engine.Time;

/// <summary>The game's clock: scaled and unscaled time, advanced once per frame by the runtime.</summary>
public sealed class GameClock
{
    /// <summary>A frame longer than this counts as this long in scaled time, so a stall never skips play.</summary>
    public const float MaxScaledDelta = 0.1f;

    /// <summary>The slowest the speed factor goes; a clock that all but stops is a pause, not a speed.</summary>
    public const float MinSpeedFactor = 0.1f;

    /// <summary>The speed factor only slows: a faster one would let a stalled frame count more than <see cref="MaxScaledDelta"/>.</summary>
    public const float MaxSpeedFactor = 1f;

    private float timeScale = 1f;
    private float speedFactor = 1f;

    public float TimeScale
    {
        get => timeScale;
        // Negative, NaN or infinite scales would run time backwards or poison every total.
        set => timeScale = value >= 0f && float.IsFinite(value) ? value : 0f;
    }

    /// <summary>
    /// A game speed kept apart from <see cref="TimeScale"/>: scaled time runs at their product, so
    /// whoever pauses (scale 0) and resumes (scale 1) leaves the speed as it was.
    /// </summary>
    public float SpeedFactor
    {
        get => speedFactor;
        set
        {
            // An unreadable speed keeps the one in force rather than guessing one.
            if (!float.IsFinite(value)) return;
            speedFactor = Math.Clamp(value, MinSpeedFactor, MaxSpeedFactor);
        }
    }

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public long FrameCount { get; private set; }

    public void Advance(double realSeconds)
    {
        // A host's broken reading (clock stepped back, NaN, infinity) counts as a frame without time.
        if (!(realSeconds >= 0) || double.IsInfinity(realSeconds)) realSeconds = 0;
        UnscaledDeltaTime = (float)realSeconds;
        UnscaledTime += realSeconds;
        double scaled = Math.Min(realSeconds, MaxScaledDelta) * timeScale * speedFactor;
        DeltaTime = (float)scaled;
        Time += scaled;
        FrameCount++;
    }
}
