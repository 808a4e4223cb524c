namespace ScoopShop.Engine.Time;

/// <summary>
/// What a timed routine yields. The runner reads a wait as soon as it is yielded, so the shared
/// instances handed out here are safe to reuse and waiting never allocates.
/// </summary>
public abstract class Wait
{
    [ThreadStatic] private static SecondsWait? seconds;
    [ThreadStatic] private static UntilWait? until;

    /// <summary>Resumes in the next frame. Same as yielding null.</summary>
    public static readonly object? NextFrame = null;

    /// <summary>Resumes after the current frame has been drawn.</summary>
    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    /// <summary>Resumes in the first frame at which the scaled time since the yield reaches s.</summary>
    public static Wait Seconds(float s)
    {
        var w = seconds ??= new SecondsWait();
        w.Duration = s;
        return w;
    }

    /// <summary>Resumes in the first frame in which the condition holds.</summary>
    public static Wait Until(Func<bool> condition)
    {
        var w = until ??= new UntilWait();
        w.Condition = condition;
        return w;
    }

    internal sealed class SecondsWait : Wait { public float Duration; }
    internal sealed class UntilWait : Wait { public Func<bool>? Condition; }
    internal sealed class EndOfFrameWait : Wait { }
}
