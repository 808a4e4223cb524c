using System.Numerics;
using ScoopShop.Engine.Scenes;

namespace ScoopShop.Effects;

/// <summary>
/// Turns its object by fixed angles on every frame, so the spin follows the frame rate and goes
/// on while the game is paused. It is decoration, so it holds while motion is reduced.
/// </summary>
public sealed class csRotate : Component
{
    public float XRotateSpeed;
    public float YRotateSpeed;
    public float ZRotateSpeed;

    protected override void Update()
    {
        if (Motion.Decorative(Runtime)) Owner.LocalRotation += new Vector3(XRotateSpeed, YRotateSpeed, ZRotateSpeed);
    }
}
