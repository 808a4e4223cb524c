namespace ScoopShop.Engine.Animation;

/// <summary>
/// The state machine an Animator plays: named states (clips), bool parameters with defaults and
/// transitions. Plain data shared by every animator that uses it; build it once in code.
/// </summary>
public sealed class AnimatorController
{
    public AnimatorController(string name = "") => Name = name;

    public string Name { get; }
    /// <summary>
    /// Its motion is only decoration: while the runtime reduces motion, its animators show each
    /// clip's last pose at once (a loop its first pose) instead of playing it.
    /// </summary>
    public bool Decorative { get; init; }
    /// <summary>The state entered first; the first state added unless set.</summary>
    public string DefaultState { get; set; } = "";
    public Dictionary<string, AnimationClip> States { get; } = new();
    public Dictionary<string, bool> Parameters { get; } = new();
    /// <summary>Checked in order; transitions from any state are checked before the others.</summary>
    public List<AnimatorTransition> Transitions { get; } = new();

    public AnimatorController AddState(string name, AnimationClip clip, bool isDefault = false)
    {
        States[name] = clip;
        if (isDefault || DefaultState.Length == 0) DefaultState = name;
        return this;
    }

    public AnimatorController AddBool(string name, bool defaultValue = false)
    {
        Parameters[name] = defaultValue;
        return this;
    }

    /// <summary>From one state to another when the bool equals the value.</summary>
    public AnimatorController AddTransition(string from, string to, string parameter, bool value)
        => Add(new AnimatorTransition(from, to, parameter, value, false));

    /// <summary>From whatever state is playing (other than the target) when the bool equals the value.</summary>
    public AnimatorController AddTransitionFromAny(string to, string parameter, bool value)
        => Add(new AnimatorTransition(null, to, parameter, value, false));

    /// <summary>From one state to another when its clip ends, optionally only while a bool equals a value.</summary>
    public AnimatorController AddTransitionAtEnd(string from, string to, string? parameter = null, bool value = true)
        => Add(new AnimatorTransition(from, to, parameter, value, true));

    public AnimatorController Add(AnimatorTransition transition)
    {
        Transitions.Add(transition);
        return this;
    }
}
