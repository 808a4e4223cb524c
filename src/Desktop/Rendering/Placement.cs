using System.Numerics;

namespace ScoopShop.Desktop.Rendering;

/// <summary>
/// Where an object lands in the window: a point given relative to its pivot in its own units
/// (y up, before its scale) is drawn at Origin + AxisX·x + AxisY·y window pixels.
/// </summary>
internal readonly struct Placement
{
    public readonly Vector2 Origin;
    public readonly Vector2 AxisX;
    public readonly Vector2 AxisY;
    /// <summary>Degrees clockwise in window pixels, as Raylib rotates.</summary>
    public readonly float Rotation;

    public Placement(Vector2 origin, Vector2 axisX, Vector2 axisY, float rotation)
    {
        Origin = origin;
        AxisX = axisX;
        AxisY = axisY;
        Rotation = rotation;
    }

    public static Placement Of(in Pose pose, in PressScale press, in Letterbox box, Vector2 shake)
    {
        float k = press.Factor, s = box.Scale;
        var origin = box.CanvasToWindow(press.Apply(pose.Position) + shake);
        float xs = pose.Scale.X * k * s, ys = pose.Scale.Y * k * s;
        // Canvas y is up and window y is down, hence the sign flips on the y components.
        var axisX = new Vector2(pose.Cos * xs, -pose.Sin * xs);
        var axisY = new Vector2(-pose.Sin * ys, -pose.Cos * ys);
        return new Placement(origin, axisX, axisY, -pose.Rotation);
    }

    public Vector2 Map(float x, float y) => Origin + AxisX * x + AxisY * y;

    /// <summary>The same placement shrunk or grown about the pivot.</summary>
    public Placement Scaled(float factor) => new(Origin, AxisX * factor, AxisY * factor, Rotation);
}
