/*
 * Keeps a flat log of draw calls that can be replayed to Raylib or saved and loaded in binary
 * form. Each call is an entry in one ordered list; quad entries point at a stretch of a shared
 * vertex list, text entries at one stored string. DrawBuffer.Submit fills it while drawing:
 * BeginQuads opens a run and Vertex extends it, so vertices must follow their BeginQuads directly.
 * Write and Read must agree field by field, since the stream carries no names or version.
 */
using System.Numerics;
using Raylib_cs;

namespace ScoopShop.Desktop.Rendering;

/// <summary>
/// A frame's drawing as plain Raylib calls: textured quads with their vertices, and text runs as
/// a Raylib program would draw them (DrawTextPro per copy: shadow, outline copies, fill). The
/// renderer fills one when asked, and a FrameRecording replays it apart from the game.
/// </summary>
internal sealed class DrawList
{
    private readonly List<Op> ops = new();
    private readonly List<QuadVertex> vertices = new();
    private readonly List<byte[]> strings = new();

    /// <summary>
    /// Counts quad runs, not single quads; it is not saved, so Read counts it again from the
    /// entries.
    /// </summary>
    public int ShapeCount { get; private set; }
    public int TextCount => strings.Count;
    public int VertexCount => vertices.Count;

    /// <summary>Every texture the quads sample, once each, in first-use order.</summary>
    public IReadOnlyList<uint> Textures()
    {
        var seen = new List<uint>();
        // Text entries leave Texture at 0, so they are skipped rather than reported as a texture.
        foreach (var op in ops)
            if (!op.IsText && !seen.Contains(op.Texture)) seen.Add(op.Texture);
        return seen;
    }

    public void Clear()
    {
        ops.Clear();
        vertices.Clear();
        strings.Clear();
        ShapeCount = 0;
    }

    public void BeginQuads(uint texture)
    {
        // The run starts where the vertex list now ends: with 4 vertices stored, First is 4, and 8
        // more make it cover 4 to 11.
        ops.Add(new Op { Texture = texture, First = vertices.Count });
        ShapeCount++;
    }

    public void Vertex(float u, float v, float x, float y, Color color)
    {
        vertices.Add(new QuadVertex(u, v, x, y, color));
        // Op is a struct, so the indexer hands out a copy; without writing it back the count would
        // be lost.
        var op = ops[^1];
        op.Count++;
        ops[^1] = op;
    }

    /// <param name="line">UTF-8 up to (not including) its zero terminator.</param>
    public void Text(ReadOnlySpan<byte> line, Vector2 at, float rotation, float size, float spacing, Color color)
    {
        // One byte longer than the line: a new array is zeroed, so the last byte is the terminator
        // DrawTextPro stops at.
        var copy = new byte[line.Length + 1];
        line.CopyTo(copy);
        ops.Add(new Op { IsText = true, First = strings.Count, At = at, Rotation = rotation, Size = size, Spacing = spacing, Color = color });
        strings.Add(copy);
    }

    /// <summary>Submits the recorded calls; <paramref name="textureIds"/> maps recorded texture ids to live ones.</summary>
    public unsafe void Replay(Font font, IReadOnlyDictionary<uint, uint>? textureIds = null)
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(vertices);
        for (int i = 0; i < ops.Count; i++)
        {
            var op = ops[i];
            if (op.IsText)
            {
                fixed (byte* text = strings[op.First])
                    Raylib.DrawTextPro(font, (sbyte*)text, op.At, Vector2.Zero, op.Rotation, op.Size, op.Spacing, op.Color);
                continue;
            }
            // An id absent from the map is used as recorded.
            uint id = textureIds != null && textureIds.TryGetValue(op.Texture, out var live) ? live : op.Texture;
            QuadVertex.Submit(span.Slice(op.First, op.Count), id);
        }
    }

    public void Write(BinaryWriter w)
    {
        // Order is entries, vertices, strings, each led by its count.
        w.Write(ops.Count);
        foreach (var op in ops)
        {
            w.Write(op.IsText);
            w.Write(op.Texture);
            w.Write(op.First);
            w.Write(op.Count);
            w.Write(op.At.X);
            w.Write(op.At.Y);
            w.Write(op.Rotation);
            w.Write(op.Size);
            w.Write(op.Spacing);
            WriteColor(w, op.Color);
        }
        w.Write(vertices.Count);
        foreach (var v in vertices)
        {
            w.Write(v.U);
            w.Write(v.V);
            w.Write(v.X);
            w.Write(v.Y);
            WriteColor(w, v.Color);
        }
        w.Write(strings.Count);
        foreach (var s in strings)
        {
            w.Write(s.Length);
            w.Write(s);
        }
    }

    public static DrawList Read(BinaryReader r)
    {
        var list = new DrawList();
        int opCount = r.ReadInt32();
        for (int i = 0; i < opCount; i++)
        {
            // Initializers run in the order written, so reordering these would misread the stream.
            var op = new Op
            {
                IsText = r.ReadBoolean(), Texture = r.ReadUInt32(), First = r.ReadInt32(), Count = r.ReadInt32(),
                At = new Vector2(r.ReadSingle(), r.ReadSingle()), Rotation = r.ReadSingle(), Size = r.ReadSingle(),
                Spacing = r.ReadSingle(), Color = ReadColor(r),
            };
            list.ops.Add(op);
            if (!op.IsText) list.ShapeCount++;
        }
        int vertexCount = r.ReadInt32();
        for (int i = 0; i < vertexCount; i++)
            list.vertices.Add(new QuadVertex(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), ReadColor(r)));
        int stringCount = r.ReadInt32();
        for (int i = 0; i < stringCount; i++)
        {
            int length = r.ReadInt32();
            var s = r.ReadBytes(length);
            // ReadBytes returns a short array at the end of the stream instead of throwing, hence
            // the length test; the last byte must be zero because Replay passes a bare pointer.
            if (s.Length != length || length == 0 || s[^1] != 0) throw new InvalidDataException("a recorded text is cut short");
            list.strings.Add(s);
        }
        // Entries come first in the stream, so their ranges can be checked only once the other
        // lists are loaded.
        foreach (var op in list.ops)
        {
            bool fits = op.IsText ? op.First < list.strings.Count : op.First >= 0 && op.Count >= 0 && op.First + op.Count <= list.vertices.Count;
            if (!fits) throw new InvalidDataException("a recorded draw points outside the list");
        }
        return list;
    }

    private static void WriteColor(BinaryWriter w, Color c)
    {
        w.Write(c.R);
        w.Write(c.G);
        w.Write(c.B);
        w.Write(c.A);
    }

    private static Color ReadColor(BinaryReader r) => new(r.ReadByte(), r.ReadByte(), r.ReadByte(), r.ReadByte());

    private struct Op
    {
        public bool IsText;
        public uint Texture;
        /// <summary>
        /// Index into the vertices for a quad run, into the strings for a text.
        /// </summary>
        public int First;
        /// <summary>
        /// Vertices in a quad run; stays 0 for a text.
        /// </summary>
        public int Count;
        public Vector2 At;
        public float Rotation;
        public float Size;
        public float Spacing;
        public Color Color;
    }

}
