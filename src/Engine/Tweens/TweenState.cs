using System.Numerics;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using Rgba = ScoopShop.Engine.Imaging.Color;

namespace ScoopShop.Engine.Tweens;

/// <summary>
/// One pooled tween. Values of every channel travel as a Vector4 (x y z for transforms, x for
/// angles and fill, r g b a for colours); the mask says which components the tween owns.
/// </summary>
internal sealed class TweenState
{
    public const int AxisX = 1, AxisY = 2, AxisZ = 4, AllAxes = 7;
    public const int ColorRgb = 1, ColorAlpha = 2;

    /// <summary>Bumped whenever the tween ends, so handles to its old use go stale.</summary>
    public int Generation;
    public bool Alive;
    public SceneObject Target = null!;
    public TweenChannel Channel;
    public int Mask;
    public Image? Image;
    public Text? Text;
    public TweenPath? Path;
    public Vector4 From;
    public Vector4 To;
    /// <summary>For relative tweens: the offset added to the start value when the tween starts.</summary>
    public Vector4 By;
    public bool Relative;
    /// <summary>Units per second; when above zero the duration comes from the distance at start.</summary>
    public float Speed;
    public float Duration;
    public double Elapsed;
    public float Delay;
    public bool Started;
    public bool Loop;
    public bool Unscaled;
    public bool Paused;
    public Ease Ease;
    public Action? Completed;

    public void Reset()
    {
        Target = null!;
        Image = null;
        Text = null;
        Path = null;
        Completed = null;
        From = To = By = default;
        Relative = Started = Loop = Unscaled = Paused = false;
        Speed = Duration = Delay = 0f;
        Elapsed = 0;
        Ease = Ease.Linear;
        Mask = 0;
    }

    public bool Overlaps(SceneObject target, TweenChannel channel, int mask)
        => Alive && Target == target && Channel == channel && (Mask & mask) != 0;

    /// <summary>Reads the start value; a relative or speed-driven tween fixes its end and duration here.</summary>
    public void Begin()
    {
        Started = true;
        From = Read();
        if (Relative) To = From + By;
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

    private Vector4 Read()
    {
        switch (Channel)
        {
            case TweenChannel.Position: return new Vector4(Target.LocalPosition, 0f);
            case TweenChannel.Scale: return new Vector4(Target.LocalScale, 0f);
            case TweenChannel.Rotation: return new Vector4(Target.LocalRotation.Z, 0f, 0f, 0f);
            case TweenChannel.Fill: return new Vector4(Image?.fillAmount ?? 0f, 0f, 0f, 0f);
            default:
                var c = Image?.color ?? Text?.color ?? Rgba.White;
                return new Vector4(c.R, c.G, c.B, c.A);
        }
    }

    private void Write(Vector4 v)
    {
        switch (Channel)
        {
            case TweenChannel.Position: Target.LocalPosition = Masked(Target.LocalPosition, v); break;
            case TweenChannel.Scale: Target.LocalScale = Masked(Target.LocalScale, v); break;
            case TweenChannel.Rotation: Target.LocalRotation = Target.LocalRotation with { Z = v.X }; break;
            case TweenChannel.Fill: if (Image != null) Image.fillAmount = v.X; break;
            case TweenChannel.Color:
                if (Image != null) Image.color = MaskedColor(Image.color, v);
                else if (Text != null) Text.color = MaskedColor(Text.color, v);
                break;
        }
    }

    private Vector3 Masked(Vector3 current, Vector4 v) => new(
        (Mask & AxisX) != 0 ? v.X : current.X,
        (Mask & AxisY) != 0 ? v.Y : current.Y,
        (Mask & AxisZ) != 0 ? v.Z : current.Z);

    private Rgba MaskedColor(Rgba current, Vector4 v) => (Mask & ColorRgb) != 0
        ? new Rgba(v.X, v.Y, v.Z, (Mask & ColorAlpha) != 0 ? v.W : current.A)
        : current.WithAlpha(v.W);

    /// <summary>True when the tween's object or component is gone, so it can never run again.</summary>
    public bool Orphaned => Target.IsDestroyed
        || (Channel is TweenChannel.Fill or TweenChannel.Color && (Image?.IsDestroyed ?? Text?.IsDestroyed ?? true));
}
