using System.Numerics;
using ScoopShop.Engine.Scenes;

namespace ScoopShop.Engine.Tweens;

/// <summary>
/// One pooled tween. Values of every channel travel as a Vector4 (x y z for transforms, x for
/// angles); the mask says which components the tween owns.
/// </summary>
internal sealed class TweenState
{
    public const int AxisX = 1, AxisY = 2, AxisZ = 4, AllAxes = 7;

    /// <summary>Bumped whenever the tween ends, so handles to its old use go stale.</summary>
    public int Generation;
    public bool Alive;
    public SceneObject Target = null!;
    public TweenChannel Channel;
    public int Mask;
    public TweenPath? Path;
    public Vector4 From;
    public Vector4 To;
    /// <summary>Units per second; when above zero the duration comes from the distance at start.</summary>
    public float Speed;
    public float Duration;
    public double Elapsed;
    public bool Started;
    public bool Loop;
    public bool Paused;
    /// <summary>Only decoration: held where it is while the engine holds decorations still.</summary>
    public bool Decorative;
    /// <summary>A transition that only decorates: it ends at once while the engine holds decorations still.</summary>
    public bool Cut;
    public Action? Completed;

    public void Reset()
    {
        Target = null!;
        Path = null;
        Completed = null;
        From = To = default;
        Started = Loop = Paused = Decorative = Cut = false;
        Speed = Duration = 0f;
        Elapsed = 0;
        Mask = 0;
    }

    public bool Overlaps(SceneObject target, TweenChannel channel, int mask)
        => Alive && Target == target && Channel == channel && (Mask & mask) != 0;

    /// <summary>Reads the start value; a speed-driven tween fixes its duration here.</summary>
    public void Begin()
    {
        Started = true;
        From = Read();
        if (Speed > 0f) Duration = Distance(From, To) / Speed;
    }

    public void Apply(float t)
    {
        if (Path != null)
        {
            Target.LocalPosition = Path.Evaluate(t);
            return;
        }
        Write(From + (To - From) * t);
    }

    private float Distance(Vector4 a, Vector4 b)
    {
        var d = b - a;
        float sum = 0f;
        if ((Mask & AxisX) != 0) sum += d.X * d.X;
        if ((Mask & AxisY) != 0) sum += d.Y * d.Y;
        if ((Mask & AxisZ) != 0) sum += d.Z * d.Z;
        return MathF.Sqrt(sum);
    }

    private Vector4 Read() => Channel switch
    {
        TweenChannel.Position => new Vector4(Target.LocalPosition, 0f),
        TweenChannel.Scale => new Vector4(Target.LocalScale, 0f),
        _ => new Vector4(Target.LocalRotation.Z, 0f, 0f, 0f),
    };

    private void Write(Vector4 v)
    {
        switch (Channel)
        {
            case TweenChannel.Position: Target.LocalPosition = Masked(Target.LocalPosition, v); break;
            case TweenChannel.Scale: Target.LocalScale = Masked(Target.LocalScale, v); break;
            case TweenChannel.Rotation: Target.LocalRotation = Target.LocalRotation with { Z = v.X }; break;
        }
    }

    private Vector3 Masked(Vector3 current, Vector4 v) => new(
        (Mask & AxisX) != 0 ? v.X : current.X,
        (Mask & AxisY) != 0 ? v.Y : current.Y,
        (Mask & AxisZ) != 0 ? v.Z : current.Z);
}
