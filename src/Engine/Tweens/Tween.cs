namespace ScoopShop.Engine.Tweens;

/// <summary>
/// Handle to a running tween. The tween object is pooled, so the handle carries the generation
/// it was made for: once that tween ends (completed, replaced or stopped) the handle does nothing.
/// </summary>
public readonly struct Tween
{
    private readonly TweenState? state;
    private readonly int generation;

    internal Tween(TweenState state)
    {
        this.state = state;
        generation = state.Generation;
    }

    /// <summary>True while the tween is running or paused.</summary>
    public bool IsActive => state != null && state.Alive && state.Generation == generation;

    /// <summary>Restarts from the start value every time it ends; a looping tween never completes.</summary>
    public Tween SetLoop(bool loop = true)
    {
        if (IsActive) state!.Loop = loop;
        return this;
    }

    /// <summary>Marks it as decoration: it holds where it is while <see cref="TweenEngine.HoldDecorations"/> is set.</summary>
    public Tween SetDecorative(bool decorative = true)
    {
        if (IsActive) state!.Decorative = decorative;
        return this;
    }

    /// <summary>
    /// Marks it as a transition that only decorates: while <see cref="TweenEngine.HoldDecorations"/>
    /// is set it reaches its end at its next step, as a cut, and completes as usual.
    /// </summary>
    public Tween SetCut(bool cut = true)
    {
        if (IsActive) state!.Cut = cut;
        return this;
    }

    /// <summary>Called once when the tween reaches its end (not when replaced or stopped).</summary>
    public Tween OnComplete(Action? action)
    {
        if (IsActive) state!.Completed = action;
        return this;
    }
}
