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

    /// <summary>
    /// Whether a rectangle of the object's units (left, bottom, width, height) lands wholly beside
    /// the canvas, so drawing it would only be covered by the bars or fall outside the window.
    /// </summary>
    public bool MissesCanvas(Vector4 rect, in Letterbox box)
    {
        var a = Map(rect.X, rect.Y);
        var b = Map(rect.X + rect.Z, rect.Y);
        var c = Map(rect.X, rect.Y + rect.W);
        var d = Map(rect.X + rect.Z, rect.Y + rect.W);
        float minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return maxX <= box.OffsetX || minX >= box.OffsetX + box.CanvasWidthInWindow
            || maxY <= box.OffsetY || minY >= box.OffsetY + box.CanvasHeightInWindow;
    }

    /// <summary>The same placement shrunk or grown about the pivot.</summary>
    public Placement Scaled(float factor) => new(Origin, AxisX * factor, AxisY * factor, Rotation);
}
