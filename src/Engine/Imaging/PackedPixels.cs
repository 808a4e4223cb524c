using System.Buffers;
using System.IO.Compression;
using System.Runtime.InteropServices;

namespace ScoopShop.Engine.Imaging;

/// <summary>
/// RGBA pixels kept small in memory and unpacked exactly. Painted pictures are mostly clear
/// margins, flat fills and gradients that change from row to row but not along a row, so they
/// go as runs of one pixel, runs copied from the row above, and the rest as they are.
/// Unpacking is little more than a copy, quick enough for the frame that first shows a picture.
/// Smaller pictures (parts of figures, icons) are deflated as well, which about halves them
/// again for a fraction of a millisecond each way.
/// </summary>
public sealed class PackedPixels
{
    // Each op is a varint header, count << 2 | kind, then its payload.
    private const int Clear = 0;     // count clear pixels (all four bytes zero)
    private const int Repeat = 1;    // count copies of the pixel that follows
    private const int Above = 2;     // count pixels as in the row above
    private const int Literal = 3;   // count pixels that follow as they are
    /// <summary>Shorter stretches cost more as an op than as plain pixels.</summary>
    private const int MinRun = 3;
    /// <summary>Runs of these sizes are deflated too; larger ones would hold up an upload by milliseconds.</summary>
    private const int DeflateFrom = 512, DeflateBelow = 256 << 10;

    private readonly byte[] data;
    /// <summary>Bytes of the runs before deflating; 0 when they are kept as they are.</summary>
    private readonly int inflatedLength;

    private PackedPixels(int width, int height, byte[] data, int inflatedLength)
    {
        Width = width;
        Height = height;
        this.data = data;
        this.inflatedLength = inflatedLength;
    }

    public int Width { get; }
    public int Height { get; }
    /// <summary>Bytes kept.</summary>
    public int PackedLength => data.Length;
    /// <summary>Bytes of the pixels unpacked.</summary>
    public int PixelLength => Width * Height * 4;

    public static PackedPixels Pack(ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "size must be positive");
        if (rgba.Length != width * height * 4) throw new ArgumentException("pixel buffer does not match the size", nameof(rgba));
        var px = MemoryMarshal.Cast<byte, uint>(rgba);
        var output = new Output(Math.Max(64, rgba.Length / 8));
        int n = px.Length, literalStart = 0, i = 0;
        while (i < n)
        {
            uint p = px[i];
            int run = 1;
            while (i + run < n && px[i + run] == p) run++;
            int above = 0;
            if (i >= width)
                while (i + above < n && px[i + above] == px[i + above - width]) above++;
            if (run < MinRun && above < MinRun)
            {
                i++;
                continue;
            }
            output.Plain(rgba, literalStart, i - literalStart);
            if (above > run) output.Header(above, Above);
            else if (p == 0) output.Header(run, Clear);
            else
            {
                output.Header(run, Repeat);
                output.Pixel(p);
            }
            i += Math.Max(run, above);
            literalStart = i;
        }
        output.Plain(rgba, literalStart, n - literalStart);
        var runs = output.ToArray();
        if (runs.Length is < DeflateFrom or >= DeflateBelow) return new PackedPixels(width, height, runs, 0);
        var deflated = Deflate(runs);
        // Not worth an extra step when it saves little.
        return deflated.Length <= runs.Length * 3 / 4
            ? new PackedPixels(width, height, deflated, runs.Length)
            : new PackedPixels(width, height, runs, 0);
    }

    private static byte[] Deflate(byte[] runs)
    {
        var buffer = new MemoryStream(runs.Length / 2);
        using (var deflate = new DeflateStream(buffer, CompressionLevel.Fastest, leaveOpen: true)) deflate.Write(runs);
        return buffer.ToArray();
    }

    public byte[] Unpack()
    {
        var pixels = new byte[PixelLength];
        UnpackInto(pixels);
        return pixels;
    }

    /// <summary>Writes the pixels into target, which must hold exactly PixelLength bytes.</summary>
    public void UnpackInto(Span<byte> target)
    {
        if (target.Length != PixelLength) throw new ArgumentException("target does not match the size", nameof(target));
        if (inflatedLength == 0)
        {
            Decode(data, target);
            return;
        }
        var runs = ArrayPool<byte>.Shared.Rent(inflatedLength);
        try
        {
            using (var inflate = new DeflateStream(new MemoryStream(data, writable: false), CompressionMode.Decompress))
                inflate.ReadExactly(runs, 0, inflatedLength);
            Decode(runs.AsSpan(0, inflatedLength), target);
        }
        catch (EndOfStreamException) { throw Damaged(); }
        finally { ArrayPool<byte>.Shared.Return(runs); }
    }

    private void Decode(ReadOnlySpan<byte> data, Span<byte> target)
    {
        var px = MemoryMarshal.Cast<byte, uint>(target);
        int at = 0, read = 0;
        while (read < data.Length)
        {
            ulong header = ReadVarint(data, ref read);
            int kind = (int)(header & 3);
            ulong wide = header >> 2;
            if (wide == 0 || wide > (ulong)(px.Length - at)) throw Damaged();
            int count = (int)wide;
            switch (kind)
            {
                case Clear:
                    px.Slice(at, count).Clear();
                    break;
                case Repeat:
                    if (read + 4 > data.Length) throw Damaged();
                    px.Slice(at, count).Fill(MemoryMarshal.Read<uint>(data.Slice(read, 4)));
                    read += 4;
                    break;
                case Above:
                    if (at < Width) throw Damaged();
                    // In slices of at most a row, so no slice reads what it writes.
                    for (int left = count, to = at; left > 0;)
                    {
                        int step = Math.Min(left, Width);
                        px.Slice(to - Width, step).CopyTo(px.Slice(to, step));
                        to += step;
                        left -= step;
                    }
                    break;
                default:
                    if ((long)read + (long)count * 4 > data.Length) throw Damaged();
                    data.Slice(read, count * 4).CopyTo(target.Slice(at * 4, count * 4));
                    read += count * 4;
                    break;
            }
            at += count;
        }
        if (at != px.Length) throw Damaged();
    }

    private static ulong ReadVarint(ReadOnlySpan<byte> data, ref int read)
    {
        ulong value = 0;
        for (int shift = 0; shift < 64; shift += 7)
        {
            if (read >= data.Length) throw Damaged();
            byte b = data[read++];
            value |= (ulong)(b & 0x7F) << shift;
            if (b < 0x80) return value;
        }
        throw Damaged();
    }

    private static InvalidDataException Damaged() => new("packed pixels are damaged");

    /// <summary>A growing byte buffer for the packer.</summary>
    private sealed class Output(int capacity)
    {
        private byte[] bytes = new byte[capacity];
        private int length;

        public void Header(int count, int kind)
        {
            ulong v = ((ulong)count << 2) | (uint)kind;
            Room(10);
            while (v >= 0x80)
            {
                bytes[length++] = (byte)(v | 0x80);
                v >>= 7;
            }
            bytes[length++] = (byte)v;
        }

        public void Pixel(uint p)
        {
            Room(4);
            MemoryMarshal.Write(bytes.AsSpan(length, 4), in p);
            length += 4;
        }

        public void Plain(ReadOnlySpan<byte> rgba, int start, int count)
        {
            if (count == 0) return;
            Header(count, PackedPixels.Literal);
            Room(count * 4);
            rgba.Slice(start * 4, count * 4).CopyTo(bytes.AsSpan(length));
            length += count * 4;
        }

        public byte[] ToArray() => bytes.AsSpan(0, length).ToArray();

        private void Room(int more)
        {
            if (length + more <= bytes.Length) return;
            Array.Resize(ref bytes, Math.Max(bytes.Length * 2, length + more));
        }
    }
}
