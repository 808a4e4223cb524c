using System.Numerics;
using Raylib_cs;

namespace ScoopShop.Desktop.Rendering;

/// <summary>
/// Sends a triangle fan from the unit square of a rectangle to Raylib's batch, textured through
/// the same unit coordinates. Two fan triangles go out as one quad, so it batches with text.
/// </summary>
internal sealed class FanEmitter
{
    /// <summary>When set, every quad sent is also written here (the bench's copy of a frame).</summary>
    public DrawList? Recording { get; set; }

    /// <param name="fan">Hub then chain, in the unit square (u right, v up).</param>
    /// <param name="rect">The rectangle in the object's units: x, y of the bottom-left corner, then width and height.</param>
    /// <param name="uvBottomLeft">Texture coordinate at unit (0, 0).</param>
    /// <param name="uvSpan">Texture coordinate change from unit (0, 0) to (1, 1).</param>
    public void Emit(ReadOnlySpan<Vector2> fan, in Placement place, Vector4 rect,
        Vector2 uvBottomLeft, Vector2 uvSpan, Color color, uint textureId)
    {
        int n = fan.Length;
        if (n < 3) return;
        int quads = (n - 1) / 2;
        Rlgl.CheckRenderBatchLimit(quads * 4);
        // Setting the texture on both sides of Begin keeps it when the batch changes draw mode.
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(textureId);
        BatchVertex.Color4ub(color.R, color.G, color.B, color.A);
        Recording?.BeginQuads(textureId);
        var hub = fan[0];
        for (int i = 1; i + 1 < n; i += 2)
        {
            Vertex(hub, place, rect, uvBottomLeft, uvSpan, color);
            Vertex(fan[i], place, rect, uvBottomLeft, uvSpan, color);
            Vertex(fan[i + 1], place, rect, uvBottomLeft, uvSpan, color);
            Vertex(i + 2 < n ? fan[i + 2] : fan[i + 1], place, rect, uvBottomLeft, uvSpan, color);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// An untextured fan whose alpha follows a linear ramp over the unit square:
    /// alpha = color.A × clamp(ramp.X·u + ramp.Y·v + ramp.Z, 0, 1). Linear, so it is exact per vertex.
    /// </summary>
    public void EmitRamp(ReadOnlySpan<Vector2> fan, in Placement place, Vector4 rect, Color color, Vector3 ramp)
    {
        int n = fan.Length;
        if (n < 3) return;
        uint textureId = Rlgl.GetTextureIdDefault();
        Rlgl.CheckRenderBatchLimit((n - 1) / 2 * 4);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(textureId);
        Recording?.BeginQuads(textureId);
        var hub = fan[0];
        for (int i = 1; i + 1 < n; i += 2)
        {
            RampVertex(hub, place, rect, color, ramp);
            RampVertex(fan[i], place, rect, color, ramp);
            RampVertex(fan[i + 1], place, rect, color, ramp);
            RampVertex(i + 2 < n ? fan[i + 2] : fan[i + 1], place, rect, color, ramp);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void RampVertex(Vector2 unit, in Placement place, Vector4 rect, Color color, Vector3 ramp)
    {
        float t = Math.Clamp(ramp.X * unit.X + ramp.Y * unit.Y + ramp.Z, 0f, 1f);
        var shade = new Color(color.R, color.G, color.B, (byte)MathF.Round(color.A * t));
        BatchVertex.Color4ub(shade.R, shade.G, shade.B, shade.A);
        BatchVertex.TexCoord2f(0f, 0f);
        var p = place.Map(rect.X + unit.X * rect.Z, rect.Y + unit.Y * rect.W);
        BatchVertex.Vertex2f(p.X, p.Y);
        Recording?.Vertex(0f, 0f, p.X, p.Y, shade);
    }

    private void Vertex(Vector2 unit, in Placement place, Vector4 rect, Vector2 uv0, Vector2 uvSpan, Color color)
    {
        float u = uv0.X + unit.X * uvSpan.X, v = uv0.Y + unit.Y * uvSpan.Y;
        BatchVertex.TexCoord2f(u, v);
        var p = place.Map(rect.X + unit.X * rect.Z, rect.Y + unit.Y * rect.W);
        BatchVertex.Vertex2f(p.X, p.Y);
        Recording?.Vertex(u, v, p.X, p.Y, color);
    }
}
