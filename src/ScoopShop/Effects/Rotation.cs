using ScoopShop.Engine.Scenes;

namespace ScoopShop.Effects;

/// <summary>
/// Spins its object slowly and for good about z, on game time (a pause holds it). The spin is
/// decoration: it holds while motion is reduced.
/// </summary>
public sealed class Rotation : Component
{
    public const float StartTurn = 5f;
    public const float TargetAngle = -15000f;
    public const float DegreesPerSecond = 150f;

    protected override void Start()
    {
        var r = Owner.LocalRotation;
        Owner.LocalRotation = r with { Z = r.Z + StartTurn };
        // A far target at a steady speed, looping from where it began: endless without wrapping.
        Runtime.Tweens.RotateToAtSpeed(Owner, TargetAngle, DegreesPerSecond).SetLoop().SetDecorative();
    }
}
