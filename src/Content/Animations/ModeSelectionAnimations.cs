using System.Numerics;
using ScoopShop.Engine.Animation;

namespace ScoopShop.Content.Animations;

/// <summary>
/// The mode screen's motions: the carousel turning from one world to the next, and the newest
/// level's button bobbing on the map. The carousel's children are the three worlds by name. The
/// turn only decorates, so while motion is reduced it is a cut; the bob marks where to play next and stays.
/// </summary>
internal static class ModeSelectionAnimations
{
    public const string Classic = "Classic", Championship = "Championship", TimeRush = "TimeRush";
    /// <summary>How far beside the screen's centre a world waits; far enough to be out of sight.</summary>
    public const float Aside = 1800f;
    public const float TurnSeconds = 0.45f;
    public const string NewestState = "Bob";

    /// <summary>
    /// Left turns bring the next world in from the left, right turns from the right. Every state
    /// places all three worlds, so a turn cut short by another never leaves one on screen.
    /// </summary>
    public static AnimatorController Carousel { get; } = new AnimatorController("WorldCarousel") { Decorative = true }
        .AddState("Idle", Hold(Classic), isDefault: true)
        .AddState("MoveLeft1", Turn(Classic, Championship, TimeRush, fromLeft: true))
        .AddState("MoveLeft2", Turn(Championship, TimeRush, Classic, fromLeft: true))
        .AddState("MoveLeft3", Turn(TimeRush, Classic, Championship, fromLeft: true))
        .AddState("MoveRight1", Turn(Classic, TimeRush, Championship, fromLeft: false))
        .AddState("MoveRight2", Turn(TimeRush, Championship, Classic, fromLeft: false))
        .AddState("MoveRight3", Turn(Championship, Classic, TimeRush, fromLeft: false));

    /// <summary>The newest level hops gently and grows, then rests a moment.</summary>
    public static AnimatorController NewestLevel { get; } = new AnimatorController("NewestLevel")
        .AddState(NewestState, new AnimationClip(NewestState, 1.2f, loop: true)
            .Scale("", (0f, Vector3.One), (0.2f, new Vector3(1.14f, 1.14f, 1f)), (0.45f, new Vector3(0.97f, 0.97f, 1f)), (0.6f, Vector3.One), (1.2f, Vector3.One)), isDefault: true);

    private static AnimationClip Hold(string shown)
    {
        var clip = new AnimationClip("Idle", 0f);
        foreach (var world in new[] { Classic, Championship, TimeRush })
            clip.Position(world, (0f, At(world == shown ? 0f : Aside)));
        return clip;
    }

    private static AnimationClip Turn(string from, string to, string other, bool fromLeft)
    {
        float side = fromLeft ? 1f : -1f;
        string name = (fromLeft ? "MoveLeft" : "MoveRight") + "-" + to;
        // Quick out of the gate, soft landing.
        return new AnimationClip(name, TurnSeconds)
            .Position(from, (0f, At(0)), (TurnSeconds * 0.6f, At(side * Aside * 0.85f)), (TurnSeconds, At(side * Aside)))
            .Position(to, (0f, At(-side * Aside)), (TurnSeconds * 0.6f, At(-side * Aside * 0.15f)), (TurnSeconds, At(0)))
            .Position(other, (0f, At(Aside * 2)), (TurnSeconds, At(Aside * 2)));
    }

    private static Vector3 At(float x) => new(x, 0f, 0f);
}
