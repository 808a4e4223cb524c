using System.Numerics;
using Raylib_cs;
using Texture = ScoopShop.Engine.Imaging.Texture;

namespace ScoopShop.Desktop.Rendering;

/// <summary>
/// Writes a triangle fan from the unit square of a rectangle into the frame's buffer, textured
/// through the same unit coordinates. Two fan triangles go out as one quad, so it batches with text.
/// </summary>
internal sealed class FanEmitter
{
    /// <summary>The buffer the frame is being drawn into.</summary>
    public DrawBuffer Target { get; set; } = new();

    /// <param name="fan">Hub then chain, in the unit square (u right, v up).</param>
    /// <param name="rect">The rectangle in the object's units: x, y of the bottom-left corner, then width and height.</param>
    /// <param name="uvBottomLeft">Texture coordinate at unit (0, 0).</param>
    /// <param name="uvSpan">Texture coordinate change from unit (0, 0) to (1, 1).</param>
    /// <param name="texture">Null for Raylib's plain white texture.</param>
    public void Emit(ReadOnlySpan<Vector2> fan, in Placement place, Vector4 rect,
        Vector2 uvBottomLeft, Vector2 uvSpan, Color color, Texture? texture)
    {
        int n = fan.Length;
        if (n < 3) return;
        var target = Target;
        target.BeginQuads(texture);
        var hub = fan[0];
        for (int i = 1; i + 1 < n; i += 2)
        {
            Vertex(target, hub, place, rect, uvBottomLeft, uvSpan, color);
            Vertex(target, fan[i], place, rect, uvBottomLeft, uvSpan, color);
            Vertex(target, fan[i + 1], place, rect, uvBottomLeft, uvSpan, color);
            Vertex(target, i + 2 < n ? fan[i + 2] : fan[i + 1], place, rect, uvBottomLeft, uvSpan, color);
        }
    }

    /// <summary>
    /// An untextured fan whose alpha follows a linear ramp over the unit square:
    /// alpha = color.A × clamp(ramp.X·u + ramp.Y·v + ramp.Z, 0, 1). Linear, so it is exact per vertex.
    /// </summary>
    public void EmitRamp(ReadOnlySpan<Vector2> fan, in Placement place, Vector4 rect, Color color, Vector3 ramp)
    {
        int n = fan.Length;
        if (n < 3) return;
        var target = Target;
        target.BeginQuads(null);
        var hub = fan[0];
        for (int i = 1; i + 1 < n; i += 2)
        {
            RampVertex(target, hub, place, rect, color, ramp);
            RampVertex(target, fan[i], place, rect, color, ramp);
            RampVertex(target, fan[i + 1], place, rect, color, ramp);
            RampVertex(target, i + 2 < n ? fan[i + 2] : fan[i + 1], place, rect, color, ramp);
        }
    }

    private static void RampVertex(DrawBuffer target, Vector2 unit, in Placement place, Vector4 rect, Color color, Vector3 ramp)
    {
        float t = Math.Clamp(ramp.X * unit.X + ramp.Y * unit.Y + ramp.Z, 0f, 1f);
        var shade = new Color(color.R, color.G, color.B, (byte)MathF.Round(color.A * t));
        var p = place.Map(rect.X + unit.X * rect.Z, rect.Y + unit.Y * rect.W);
        target.Vertex(0f, 0f, p.X, p.Y, shade);
    }

    private static void Vertex(DrawBuffer target, Vector2 unit, in Placement place, Vector4 rect, Vector2 uv0, Vector2 uvSpan, Color color)
    {
        float u = uv0.X + unit.X * uvSpan.X, v = uv0.Y + unit.Y * uvSpan.Y;
        var p = place.Map(rect.X + unit.X * rect.Z, rect.Y + unit.Y * rect.W);
        target.Vertex(u, v, p.X, p.Y, color);
    }
}
