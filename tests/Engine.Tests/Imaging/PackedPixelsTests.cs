/*
 * Packs pictures with PackedPixels and checks that they come back byte for byte, that plain ones
 * shrink well, that noise hardly grows, and that buffers of the wrong length are refused. Shape
 * turns a name into a function from position to pixel, and Picture runs that over a width and
 * height to fill the four-byte pixels that the tests pack. The pictures are computed without
 * randomness, so a failure repeats.
 */
using ScoopShop.Engine.Imaging;

namespace ScoopShop.Engine.Tests.Imaging;

public sealed class PackedPixelsTests
{
    private delegate uint PixelAt(int x, int y);

    private static byte[] Picture(int w, int h, PixelAt at)
    {
        // Rows follow one another without padding, four bytes a pixel, so pixel (x, y) starts at
        // (y × w + x) × 4. BitConverter writes in the machine's byte order, lowest byte first on a
        // little-endian one.
        var px = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                BitConverter.TryWriteBytes(px.AsSpan((y * w + x) * 4), at(x, y));
        return px;
    }

    /// <summary>
    /// The products overflow and wrap, as unchecked integer arithmetic does, which scatters the
    /// bits while the same position still gives the same value.
    /// </summary>
    private static uint Noise(int x, int y) => (uint)((x * 73856093) ^ (y * 19349663)) * 2654435761u;

    // Each shape leans on one kind of stretch, and on where stretches meet the ends of rows.
    public static TheoryData<string, int, int> Shapes => new()
    {
        { "one pixel", 1, 1 },
        { "all clear", 37, 11 },
        { "one colour", 16, 9 },
        { "column gradient", 50, 20 },
        { "row gradient", 7, 40 },
        { "noise", 33, 17 },
        { "blob on clear", 40, 30 },
        { "short stretches", 29, 13 },
        { "one wide row", 300, 1 },
        { "one tall column", 1, 60 },
        { "diagonal stripes", 64, 32 },
        { "wide diagonal stripes", 1200, 60 },
    };

    /// <summary>
    /// Shifts bind tighter than the bitwise or, so the top byte stays 0xFF where it is set. The
    /// stripes keep it too, since their largest step, 4 × 0x304050 = 0xC10140, fits in the lower 24
    /// bits. The last arm takes names not listed, which is how "one tall column" gets its bands of
    /// five rows.
    /// </summary>
    private static PixelAt Shape(string name) => name switch
    {
        "one pixel" => (_, _) => 0x80FF4020,
        "all clear" => (_, _) => 0,
        "one colour" => (_, _) => 0xFF336699,
        "column gradient" => (x, _) => 0xFF000000 | (uint)(x * 5),
        "row gradient" => (_, y) => 0xFF000000 | (uint)(y * 6) << 8,
        "noise" => Noise,
        "blob on clear" => (x, y) => (x - 20) * (x - 20) + (y - 15) * (y - 15) < 80 ? 0xFF000000 | Noise(x, y) >> 8 : 0u,
        // Runs of one and two, just under what is worth an op, then three.
        "short stretches" => (x, y) => (uint)((x + y) / (1 + (x + y) % 3)),
        "one wide row" => (x, _) => x < 100 ? 0u : x < 200 ? 0xFFFFFFFF : Noise(x, 0),
        // No runs and no row like the one above, but a pattern that repeats: left to deflating.
        "diagonal stripes" or "wide diagonal stripes" => (x, y) => 0xFF000000 | (uint)((x + y) % 5) * 0x304050,
        _ => (_, y) => y % 10 < 5 ? 0u : 0xFF102030,
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Unpacks_exactly_what_was_packed(string shape, int w, int h)
    {
        var px = Picture(w, h, Shape(shape));
        var packed = PackedPixels.Pack(px, w, h);

        Assert.Equal(px, packed.Unpack());
        var into = new byte[px.Length];
        Array.Fill(into, (byte)0xAB); // stale bytes must all be overwritten
        packed.UnpackInto(into);
        Assert.Equal(px, into);
        // PixelLength is the unpacked size, width × height × 4, unlike PackedLength, which is what
        // the size tests measure.
        Assert.Equal((w, h, px.Length), (packed.Width, packed.Height, packed.PixelLength));
    }

    [Theory]
    [InlineData("all clear", 0.01)]
    [InlineData("one colour", 0.01)]
    [InlineData("column gradient", 0.06)]
    [InlineData("row gradient", 0.05)]
    [InlineData("diagonal stripes", 0.1)]
    public void Margins_fills_and_gradients_take_a_small_part_of_their_size(string shape, double most)
    {
        var px = Picture(200, 100, Shape(shape));
        // The picture is 200 × 100 × 4 = 80000 bytes, so a share of 0.01 allows at most 800 packed
        // bytes.
        Assert.InRange(PackedPixels.Pack(px, 200, 100).PackedLength, 1, (int)(px.Length * most));
    }

    [Fact]
    public void Noise_costs_little_more_than_the_pixels_themselves()
    {
        var px = Picture(64, 64, Noise);
        // Noise offers nothing to shorten, so 16384 bytes of pixels may grow by at most 16.
        Assert.InRange(PackedPixels.Pack(px, 64, 64).PackedLength, px.Length, px.Length + 16);
    }

    [Fact]
    public void A_buffer_of_the_wrong_size_is_refused()
    {
        // A 2 × 2 picture needs exactly 16 bytes, so 15 is refused when packing and 12 when
        // unpacking.
        Assert.Throws<ArgumentException>(() => PackedPixels.Pack(new byte[15], 2, 2));
        var packed = PackedPixels.Pack(new byte[16], 2, 2);
        Assert.Throws<ArgumentException>(() => packed.UnpackInto(new byte[12]));
    }
}
