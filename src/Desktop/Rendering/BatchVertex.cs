using System.Runtime.InteropServices;

namespace ScoopShop.Desktop.Rendering;

/// <summary>
/// Raylib's per-vertex batch calls without the switch to native mode and back: each only writes a
/// few numbers into the batch, and a frame makes thousands of them. Room is made first
/// (Rlgl.CheckRenderBatchLimit), so none of them ever has to flush the batch itself.
/// </summary>
internal static partial class BatchVertex
{
    private const string Library = "raylib";

    [LibraryImport(Library, EntryPoint = "rlColor4ub"), SuppressGCTransition]
    public static partial void Color4ub(byte r, byte g, byte b, byte a);

    [LibraryImport(Library, EntryPoint = "rlTexCoord2f"), SuppressGCTransition]
    public static partial void TexCoord2f(float x, float y);

    [LibraryImport(Library, EntryPoint = "rlVertex2f"), SuppressGCTransition]
    public static partial void Vertex2f(float x, float y);
}
