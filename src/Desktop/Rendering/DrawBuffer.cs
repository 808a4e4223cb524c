using System.Runtime.InteropServices;
using System.Numerics;
using Raylib_cs;
using ScoopShop.Engine.Imaging;
using Color = Raylib_cs.Color;

namespace ScoopShop.Desktop.Rendering;

/// <summary>
/// A frame's drawing in the order it goes to Raylib: quad runs with their vertices, text lines,
/// clip changes. Built without touching the GPU, submitted in one pass; a stretch of it (one
/// subtree's drawing) can be copied into the next frame's buffer when nothing in it changed.
/// Each call takes its vertices and bytes in turn, so a copied stretch needs no renumbering.
/// </summary>
internal sealed class DrawBuffer
{
    private Op[] ops = new Op[1024];
    private QuadVertex[] vertices = new QuadVertex[8192];
    private byte[] bytes = new byte[4096];
    private int opCount, vertexCount, byteCount;

    public BufferPosition End => new(opCount, vertexCount, byteCount);
    public int VertexCount => vertexCount;

    public void Clear() => opCount = vertexCount = byteCount = 0;

    /// <summary>Starts a run of quads (four vertices each) from a texture; null is Raylib's plain white one.</summary>
    public void BeginQuads(Texture? texture)
    {
        ref var op = ref NextOp();
        op = new Op { Kind = OpKind.Quads, Texture = texture };
    }

    public void Vertex(float u, float v, float x, float y, Color color)
    {
        if (vertexCount == vertices.Length) Array.Resize(ref vertices, vertices.Length * 2);
        vertices[vertexCount++] = new QuadVertex(u, v, x, y, color);
        ops[opCount - 1].Count++;
    }

    /// <param name="line">UTF-8 up to its zero terminator, which is copied too.</param>
    /// <param name="typeface">0 the main typeface, 1 the one kept for easier reading.</param>
    public void Text(ReadOnlySpan<byte> line, Vector2 at, float rotation, float size, float spacing, Color color, int typeface = 0)
    {
        int length = line.IndexOf((byte)0) + 1;
        if (length <= 0) throw new ArgumentException("a text line needs its terminator", nameof(line));
        EnsureBytes(length);
        line[..length].CopyTo(bytes.AsSpan(byteCount));
        byteCount += length;
        ref var op = ref NextOp();
        op = new Op { Kind = OpKind.Text, Count = length, At = at, Rotation = rotation, Size = size, Spacing = spacing, Color = color, Face = (byte)typeface };
    }

    /// <summary>Clips what follows to a window rectangle; the whole window ends clipping.</summary>
    public void Clip(ScissorRect clip)
    {
        ref var op = ref NextOp();
        op = new Op { Kind = OpKind.Clip, Clip = clip };
    }

    /// <summary>Appends a stretch of another buffer as it stands.</summary>
    public void Append(DrawBuffer from, BufferPosition start, BufferPosition length)
    {
        while (opCount + length.Op > ops.Length) Array.Resize(ref ops, ops.Length * 2);
        while (vertexCount + length.Vertex > vertices.Length) Array.Resize(ref vertices, vertices.Length * 2);
        EnsureBytes(length.Byte);
        Array.Copy(from.ops, start.Op, ops, opCount, length.Op);
        Array.Copy(from.vertices, start.Vertex, vertices, vertexCount, length.Vertex);
        Array.Copy(from.bytes, start.Byte, bytes, byteCount, length.Byte);
        opCount += length.Op;
        vertexCount += length.Vertex;
        byteCount += length.Byte;
    }

    /// <summary>
    /// Whether two buffers hold the same drawing to the bit; otherwise the first call that differs.
    /// </summary>
    public bool SameAs(DrawBuffer other, out int firstDifference)
    {
        int v = 0, b = 0;
        int n = Math.Min(opCount, other.opCount);
        for (int i = 0; i < n; i++)
        {
            ref readonly var x = ref ops[i];
            ref readonly var y = ref other.ops[i];
            if (!x.SameAs(y)
                || (x.Kind == OpKind.Quads && !MemoryMarshal.AsBytes(vertices.AsSpan(v, x.Count)).SequenceEqual(MemoryMarshal.AsBytes(other.vertices.AsSpan(v, x.Count))))
                || (x.Kind == OpKind.Text && !bytes.AsSpan(b, x.Count).SequenceEqual(other.bytes.AsSpan(b, x.Count))))
            {
                firstDifference = i;
                return false;
            }
            if (x.Kind == OpKind.Quads) v += x.Count;
            else if (x.Kind == OpKind.Text) b += x.Count;
        }
        firstDifference = n;
        return opCount == other.opCount;
    }

    /// <summary>Sends the frame to Raylib; when recording, also writes it there as the calls made.</summary>
    /// <param name="reading">The font of texts drawn in the typeface kept for easier reading.</param>
    public unsafe void Submit(Font font, Font reading, TextureCache textures, in Letterbox box, DrawList? recording)
    {
        ResolveTextures(textures);
        uint white = Rlgl.GetTextureIdDefault();
        int v = 0, b = 0;
        fixed (byte* text = bytes)
        {
            for (int i = 0; i < opCount; i++)
            {
                ref readonly var op = ref ops[i];
                switch (op.Kind)
                {
                    case OpKind.Quads:
                        SubmitQuads(vertices.AsSpan(v, op.Count), op.Texture == null ? white : op.GpuId, recording);
                        v += op.Count;
                        break;
                    case OpKind.Text:
                        Raylib.DrawTextPro(op.Face == 1 ? reading : font, (sbyte*)(text + b), op.At, Vector2.Zero, op.Rotation, op.Size, op.Spacing, op.Color);
                        recording?.Text(bytes.AsSpan(b, op.Count - 1), op.At, op.Rotation, op.Size, op.Spacing, op.Color);
                        b += op.Count;
                        break;
                    default:
                        op.Clip.Restore(box);
                        break;
                }
            }
        }
    }

    /// <summary>
    /// Gives every quad run with a texture its GPU id. A run copied from the last frame keeps the
    /// id it had while no texture was edited since (a video's frame) and the cache let none go;
    /// telling from the textures themselves would cost a cache miss each. The cache counts a
    /// texture as drawn when it is fetched and only its sweep reads that, so every texture is
    /// fetched just before a sweep, which keeps each drawn one as fetching every frame would.
    /// </summary>
    internal void ResolveTextures(TextureCache textures)
    {
        bool fetchAll = textures.SweepsNextFrame;
        int releases = textures.Releases, edits = textures.Edits;
        Texture? lastTexture = null;
        uint lastId = 0;
        for (int i = 0; i < opCount; i++)
        {
            ref var op = ref ops[i];
            var texture = op.Texture;
            if (op.Kind != OpKind.Quads || texture == null) continue;
            if (!ReferenceEquals(texture, lastTexture))
            {
                lastTexture = texture;
                lastId = fetchAll || op.GpuId == 0 || op.Releases != releases || op.Edits != edits
                    ? textures.Get(texture).Id : op.GpuId;
            }
            op.GpuId = lastId;
            op.Releases = releases;
            op.Edits = edits;
        }
    }

    /// <summary>The GPU id the last ResolveTextures gave a call (0 for none).</summary>
    internal uint TextureIdOf(int call) => ops[call].GpuId;

    private static void SubmitQuads(ReadOnlySpan<QuadVertex> run, uint textureId, DrawList? recording)
    {
        if (run.Length == 0) return;
        QuadVertex.Submit(run, textureId);
        if (recording == null) return;
        recording.BeginQuads(textureId);
        foreach (var x in run) recording.Vertex(x.U, x.V, x.X, x.Y, x.Color);
    }

    private ref Op NextOp()
    {
        if (opCount == ops.Length) Array.Resize(ref ops, ops.Length * 2);
        return ref ops[opCount++];
    }

    private void EnsureBytes(int more)
    {
        if (byteCount + more > bytes.Length) Array.Resize(ref bytes, Math.Max(bytes.Length * 2, byteCount + more));
    }

    private enum OpKind : byte { Quads, Text, Clip }

    private struct Op
    {
        public OpKind Kind;
        /// <summary>Vertices of a quad run, bytes of a text line (terminator included).</summary>
        public int Count;
        public Texture? Texture;
        public Vector2 At;
        public float Rotation;
        public float Size;
        public float Spacing;
        public Color Color;
        public ScissorRect Clip;
        public byte Face;
        /// <summary>The texture's GPU id as last fetched, with the cache's releases and edits then.</summary>
        public uint GpuId;
        public int Releases;
        public int Edits;

        public readonly bool SameAs(in Op o) =>
            Kind == o.Kind && Count == o.Count && Face == o.Face && ReferenceEquals(Texture, o.Texture)
            && Bits(At.X) == Bits(o.At.X) && Bits(At.Y) == Bits(o.At.Y) && Bits(Rotation) == Bits(o.Rotation)
            && Bits(Size) == Bits(o.Size) && Bits(Spacing) == Bits(o.Spacing)
            && Color.R == o.Color.R && Color.G == o.Color.G && Color.B == o.Color.B && Color.A == o.Color.A
            && Clip.X == o.Clip.X && Clip.Y == o.Clip.Y && Clip.Width == o.Clip.Width && Clip.Height == o.Clip.Height;

        private static int Bits(float f) => BitConverter.SingleToInt32Bits(f);
    }

}
