namespace ScoopShop.Desktop.Rendering;

/// <summary>A place in a DrawBuffer, or a length of one: counts of its calls, vertices and text bytes.</summary>
internal readonly record struct BufferPosition(int Op, int Vertex, int Byte)
{
    public static BufferPosition operator +(BufferPosition a, BufferPosition b) => new(a.Op + b.Op, a.Vertex + b.Vertex, a.Byte + b.Byte);
    public static BufferPosition operator -(BufferPosition a, BufferPosition b) => new(a.Op - b.Op, a.Vertex - b.Vertex, a.Byte - b.Byte);
}
