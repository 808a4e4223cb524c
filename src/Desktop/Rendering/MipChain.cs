namespace ScoopShop.Desktop.Rendering;

/// <summary>
/// The whole chain of smaller copies of a texture, down to one pixel, as the GPU would make them
/// (each level half the last, rounded down; each texel the bilinear sample at its centre, which
/// for even sizes is the average of four). Made on the CPU because a software GL takes far longer
/// to make them itself.
/// </summary>
internal static class MipChain
{
    public static int LevelCount(int width, int height)
    {
        int levels = 1;
        for (int side = Math.Max(width, height); side > 1; side >>= 1) levels++;
        return levels;
    }

    /// <summary>Bytes of every level of RGBA8 together.</summary>
    public static int TotalBytes(int width, int height)
    {
        int total = 0;
        for (int level = 0, w = width, h = height; level < LevelCount(width, height); level++, w = Math.Max(1, w >> 1), h = Math.Max(1, h >> 1))
            total += w * h * 4;
        return total;
    }

    /// <summary>Fills chain with level 0 (the pixels) followed by every smaller level.</summary>
    public static void Build(ReadOnlySpan<byte> pixels, int width, int height, Span<byte> chain)
    {
        pixels[..(width * height * 4)].CopyTo(chain);
        Build(chain, width, height);
    }

    /// <summary>Fills every smaller level of a chain that starts with level 0 already in place.</summary>
    public static void Build(Span<byte> chain, int width, int height)
    {
        int offset = 0, w = width, h = height;
        int levels = LevelCount(width, height);
        for (int level = 1; level < levels; level++)
        {
            int nw = Math.Max(1, w >> 1), nh = Math.Max(1, h >> 1);
            var source = chain.Slice(offset, w * h * 4);
            var target = chain.Slice(offset + w * h * 4, nw * nh * 4);
            if (nw * 2 == w && nh * 2 == h) Halve(source, w, target, nw, nh);
            else Resample(source, w, h, target, nw, nh);
            offset += w * h * 4;
            w = nw;
            h = nh;
        }
    }

    private static void Halve(ReadOnlySpan<byte> s, int w, Span<byte> t, int nw, int nh)
    {
        int row = w * 4;
        for (int y = 0; y < nh; y++)
        {
            int top = y * 2 * row, bottom = top + row, to = y * nw * 4;
            for (int x = 0; x < nw; x++)
            {
                int a = top + x * 8, b = bottom + x * 8, o = to + x * 4;
                for (int c = 0; c < 4; c++)
                    t[o + c] = (byte)((s[a + c] + s[a + 4 + c] + s[b + c] + s[b + 4 + c] + 2) >> 2);
            }
        }
    }

    // Odd sizes: the bilinear sample of the larger level at each smaller texel's centre.
    private static void Resample(ReadOnlySpan<byte> s, int w, int h, Span<byte> t, int nw, int nh)
    {
        float sx = (float)w / nw, sy = (float)h / nh;
        for (int y = 0; y < nh; y++)
        {
            float fy = Math.Clamp((y + 0.5f) * sy - 0.5f, 0f, h - 1);
            int y0 = (int)fy, y1 = Math.Min(y0 + 1, h - 1);
            float wy = fy - y0;
            for (int x = 0; x < nw; x++)
            {
                float fx = Math.Clamp((x + 0.5f) * sx - 0.5f, 0f, w - 1);
                int x0 = (int)fx, x1 = Math.Min(x0 + 1, w - 1);
                float wx = fx - x0;
                int p00 = (y0 * w + x0) * 4, p01 = (y0 * w + x1) * 4, p10 = (y1 * w + x0) * 4, p11 = (y1 * w + x1) * 4;
                int o = (y * nw + x) * 4;
                for (int c = 0; c < 4; c++)
                {
                    float v = (s[p00 + c] * (1 - wx) + s[p01 + c] * wx) * (1 - wy) + (s[p10 + c] * (1 - wx) + s[p11 + c] * wx) * wy;
                    t[o + c] = (byte)Math.Clamp((int)(v + 0.5f), 0, 255);
                }
            }
        }
    }
}
