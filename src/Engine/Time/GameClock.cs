namespace ScoopShop.Engine.Time;

/// <summary>The game's clock: scaled and unscaled time, advanced once per frame by the runtime.</summary>
public sealed class GameClock
{
    /// <summary>A frame longer than this counts as this long in scaled time, so a stall never skips play.</summary>
    public const float MaxScaledDelta = 0.1f;

    private float timeScale = 1f;

    public float TimeScale
    {
        get => timeScale;
        // Negative, NaN or infinite scales would run time backwards or poison every total.
        set => timeScale = value >= 0f && float.IsFinite(value) ? value : 0f;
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
        double scaled = Math.Min(realSeconds, MaxScaledDelta) * timeScale;
        DeltaTime = (float)scaled;
        Time += scaled;
        FrameCount++;
    }
}
