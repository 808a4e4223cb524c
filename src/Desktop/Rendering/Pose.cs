using System.Numerics;
using ScoopShop.Engine.Scenes;

namespace ScoopShop.Desktop.Rendering;

/// <summary>
/// An object's world transform, built parent to child during the draw walk with the same rules
/// as SceneObject.WorldPosition, WorldScale and WorldRotationZ, without walking back up per object.
/// </summary>
internal readonly struct Pose
{
    public readonly Vector2 Position;
    public readonly Vector2 Scale;
    /// <summary>Degrees, counter-clockwise on the canvas (y up).</summary>
    public readonly float Rotation;
    public readonly float Cos;
    public readonly float Sin;

    private Pose(Vector2 position, Vector2 scale, float rotation)
    {
        Position = position;
        Scale = scale;
        Rotation = rotation;
        float r = rotation * MathF.PI / 180f;
        Cos = rotation == 0f ? 1f : MathF.Cos(r);
        Sin = rotation == 0f ? 0f : MathF.Sin(r);
    }

    public static Pose Root(SceneObject o) =>
        new(new Vector2(o.LocalPosition.X, o.LocalPosition.Y), new Vector2(o.LocalScale.X, o.LocalScale.Y), o.LocalRotation.Z);

    public Pose Child(SceneObject o) =>
        Child(new Vector2(o.LocalPosition.X, o.LocalPosition.Y), new Vector2(o.LocalScale.X, o.LocalScale.Y), o.LocalRotation.Z);

    /// <summary>A child's pose from its local position, scale and rotation (degrees).</summary>
    public Pose Child(Vector2 position, Vector2 scale, float rotation)
    {
        float lx = position.X * Scale.X, ly = position.Y * Scale.Y;
        var p = Position + new Vector2(lx * Cos - ly * Sin, lx * Sin + ly * Cos);
        return new Pose(p, Scale * scale, Rotation + rotation);
    }
}
