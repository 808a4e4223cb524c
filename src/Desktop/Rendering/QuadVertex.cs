using System.Runtime.InteropServices;
using Raylib_cs;

namespace ScoopShop.Desktop.Rendering;

/// <summary>One corner of a textured quad in window pixels, as it goes to Raylib's batch.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly record struct QuadVertex(float U, float V, float X, float Y, Color Color)
{
    /// <summary>
    /// Sends a run of quads sampling one texture. The renderer and the replay of a recorded frame
    /// both use it, so a replay makes exactly the calls the game makes.
    /// </summary>
    public static void Submit(ReadOnlySpan<QuadVertex> run, uint textureId)
    {
        if (run.Length == 0) return;
        Rlgl.CheckRenderBatchLimit(run.Length);
        // Setting the texture on both sides of Begin keeps it when the batch changes draw mode.
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(textureId);
        var color = run[0].Color;
        BatchVertex.Color4ub(color.R, color.G, color.B, color.A);
        for (int i = 0; i < run.Length; i++)
        {
            ref readonly var x = ref run[i];
            if (x.Color.R != color.R || x.Color.G != color.G || x.Color.B != color.B || x.Color.A != color.A)
            {
                color = x.Color;
                BatchVertex.Color4ub(color.R, color.G, color.B, color.A);
            }
            BatchVertex.TexCoord2f(x.U, x.V);
            BatchVertex.Vertex2f(x.X, x.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
