using System.Numerics;
using ScoopShop.Engine.Animation;
using ScoopShop.Engine.Imaging;

namespace ScoopShop.Content.Animations;

/// <summary>
/// The heads-up display's little motions: the coin bar's "target reached" pulse, the booster
/// buttons' "try me" wiggle, the time bar's glow while a booster works, the target panel's hint
/// rings, and the pop with which stars, result lines and cards appear. Plain data, shared by
/// every animator that plays them. The hints and the pops are decoration (they rest while motion
/// is reduced); the pulse and the glow say something about the level and always play.
/// </summary>
internal static class HudAnimations
{
    /// <summary>The one state of every controller here.</summary>
    public const string State = "Play";

    /// <summary>The child of the time bar whose alpha the glow drives.</summary>
    public const string GlowPath = "Glow";

    /// <summary>The child of a hint marker that pulses.</summary>
    public const string RingPath = "Ring";

    private static readonly Vector3 One = Vector3.One;

    /// <summary>A soft heartbeat: the coin bar says "goal reached" for the rest of the level.</summary>
    public static AnimatorController CoinBarHighlight { get; } = Single("CoinBarHighlight",
        new AnimationClip(State, 1.2f, loop: true)
            .Scale("", (0f, One), (0.18f, Uniform(1.1f)), (0.36f, Uniform(0.98f)), (0.5f, One), (1.2f, One)));

    /// <summary>
    /// A hop and a wiggle, then a rest: long enough to catch the eye, short enough not to nag.
    /// Only scale and turn, so a used-up (grey) button keeps its colour.
    /// </summary>
    public static AnimatorController BoosterHint { get; } = Decorative("BoosterHint",
        new AnimationClip(State, 1.1f, loop: true)
            .Scale("", (0f, One), (0.15f, Uniform(1.16f)), (0.45f, Uniform(1.06f)), (0.6f, One), (1.1f, One))
            .RotationZ("", (0f, 0f), (0.1f, 12f), (0.2f, -12f), (0.3f, 9f), (0.4f, -7f), (0.5f, 3f), (0.6f, 0f), (1.1f, 0f)));

    /// <summary>The time bar breathes and a warm light washes over it while a booster works.</summary>
    public static AnimatorController TimeBarGlow { get; } = Single("TimeBarGlow",
        new AnimationClip(State, 1.0f, loop: true)
            .Scale("", (0f, One), (0.5f, new Vector3(1.04f, 1.1f, 1f)), (1f, One))
            .Alpha(GlowPath, (0f, 0f), (0.5f, 0.45f), (1f, 0f)));

    /// <summary>The ring round a booster well on the goal card swells to point at it.</summary>
    public static AnimatorController IndicatorPulse { get; } = Decorative("IndicatorPulse",
        new AnimationClip(State, 0.8f, loop: true)
            .Scale(RingPath, (0f, One), (0.4f, Uniform(1.14f)), (0.8f, One)));

    /// <summary>Grows from nothing past its size and settles: a star or a line arriving.</summary>
    public static AnimatorController PopIn { get; } = Decorative("PopIn",
        new AnimationClip(State, 0.35f)
            .Scale("", (0f, Uniform(0.1f)), (0.2f, Uniform(1.2f)), (0.35f, One)));

    /// <summary>A card coming up: a gentle swell, so a panel never snaps in.</summary>
    public static AnimatorController CardIn { get; } = Decorative("CardIn",
        new AnimationClip(State, 0.3f)
            .Scale("", (0f, Uniform(0.85f)), (0.18f, Uniform(1.03f)), (0.3f, One)));

    private static Vector3 Uniform(float s) => new(s, s, 1f);

    private static AnimatorController Single(string name, AnimationClip clip) =>
        new AnimatorController(name).AddState(State, clip, isDefault: true);

    private static AnimatorController Decorative(string name, AnimationClip clip) =>
        new AnimatorController(name) { Decorative = true }.AddState(State, clip, isDefault: true);
}
