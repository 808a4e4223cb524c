using System.Numerics;
using ScoopShop.Engine.Animation;

namespace ScoopShop.Content.Animations;

/// <summary>
/// The counter's small motions: the ice cream wobbling as each piece lands on it, and the
/// tutorial arrows bobbing over the buttons. Plain data, shared by every object that plays it.
/// Both are decoration: while motion is reduced the build stays still and the arrows point without bobbing.
/// </summary>
internal static class BuildAnimations
{
    /// <summary>The build's bool: set while a piece lands; the wobble then plays once through.</summary>
    public const string Jelly = "Jelly";
    public const string Still = "BuildStill";
    public const string Wobble = "BuildWobble";
    public const string Bob = "ArrowBob";
    /// <summary>The child of an arrow that bobs, so the arrow's own place stays put.</summary>
    public const string ArrowPicture = "Picture";

    /// <summary>How far the arrow dips towards its button.</summary>
    public const float BobDepth = 18f;

    /// <summary>Scales the build's own object about its base, so the ice cream stays on the counter.</summary>
    public static AnimatorController Build { get; } = MakeBuild();

    /// <summary>Moves the arrow's picture child down and back, over and over.</summary>
    public static AnimatorController Arrow { get; } = MakeArrow();

    private static AnimatorController MakeBuild()
    {
        var still = new AnimationClip(Still, 0.1f)
            .Scale("", (0f, Vector3.One));
        // Squash as the piece lands, spring up a little taller, settle.
        var wobble = new AnimationClip(Wobble, 0.34f)
            .Scale("",
                (0f, Vector3.One),
                (0.06f, new Vector3(1.09f, 0.91f, 1f)),
                (0.15f, new Vector3(0.95f, 1.06f, 1f)),
                (0.24f, new Vector3(1.02f, 0.98f, 1f)),
                (0.34f, Vector3.One));
        var c = new AnimatorController("Build") { Decorative = true }
            .AddState(Still, still, isDefault: true)
            .AddState(Wobble, wobble)
            .AddBool(Jelly);
        c.AddTransition(Still, Wobble, Jelly, true);
        c.AddTransitionAtEnd(Wobble, Still);
        return c;
    }

    private static AnimatorController MakeArrow()
    {
        var bob = new AnimationClip(Bob, 0.9f, loop: true)
            .Position(ArrowPicture,
                (0f, Vector3.Zero),
                (0.45f, new Vector3(0, -BobDepth, 0)),
                (0.9f, Vector3.Zero));
        return new AnimatorController("Arrow") { Decorative = true }.AddState(Bob, bob, isDefault: true);
    }
}
