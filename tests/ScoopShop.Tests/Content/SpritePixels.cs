using ScoopShop.Engine.Imaging;

namespace ScoopShop.Tests.Content;

/// <summary>Measures of a painted picture that say whether it holds a drawing and whether its outline is whole.</summary>
internal static class SpritePixels
{
    // Solid enough to be the drawing itself, not the soft shadow or glow around it.
    private const int SolidAlpha = 230;
    // The plum outline and the darkest shading lie below this; fills and highlights above.
    private const float DarkLuma = 0.35f;

    /// <summary>How much of the frame is at least half covered.</summary>
    public static double Coverage(Texture t)
    {
        var p = t.Pixels;
        int visible = 0;
        for (int i = 3; i < p.Length; i += 4)
            if (p[i] >= 128) visible++;
        return visible / (double)(t.Width * t.Height);
    }

    /// <summary>Darkest to lightest over the at least half covered pixels: 0 for one flat colour.</summary>
    public static float LumaRange(Texture t)
    {
        var p = t.Pixels;
        float lo = 1f, hi = 0f;
        for (int i = 0; i < p.Length; i += 4)
        {
            if (p[i + 3] < 128) continue;
            float l = Luma(p, i);
            lo = Math.Min(lo, l);
            hi = Math.Max(hi, l);
        }
        return Math.Max(0f, hi - lo);
    }

    /// <summary>How much the cover varies over the frame (its standard deviation): 0 for a filled block or an empty frame.</summary>
    public static double AlphaSpread(Texture t)
    {
        var p = t.Pixels;
        double sum = 0, squares = 0;
        int n = t.Width * t.Height;
        for (int i = 3; i < p.Length; i += 4)
        {
            double a = p[i] / 255.0;
            sum += a;
            squares += a * a;
        }
        double mean = sum / n;
        return Math.Sqrt(Math.Max(0, squares / n - mean * mean));
    }

    /// <summary>The most covered pixel along the frame's outermost rows and columns, 0 to 1.</summary>
    public static float EdgeAlpha(Texture t)
    {
        int w = t.Width, h = t.Height, most = 0;
        var p = t.Pixels;
        for (int x = 0; x < w; x++) most = Math.Max(most, Math.Max(p[x * 4 + 3], p[((h - 1) * w + x) * 4 + 3]));
        for (int y = 0; y < h; y++) most = Math.Max(most, Math.Max(p[y * w * 4 + 3], p[(y * w + w - 1) * 4 + 3]));
        return most / 255f;
    }

    /// <summary>
    /// The largest light area of the solid drawing that reaches its rim (a pixel beside a clear one,
    /// or on the frame's edge), as a share of the solid drawing. A closed outline keeps every fill
    /// off the rim, leaving at most specks; a gap, a highlight drawn across the outline or a frame
    /// that cuts the shape lets a whole fill through.
    /// </summary>
    public static double OpenFill(Texture t)
    {
        int w = t.Width, h = t.Height;
        var p = t.Pixels;
        bool Solid(int x, int y) => x >= 0 && y >= 0 && x < w && y < h && p[(y * w + x) * 4 + 3] >= SolidAlpha;
        bool Light(int x, int y) => Luma(p, (y * w + x) * 4) >= DarkLuma;
        bool OnRim(int x, int y) => !Solid(x - 1, y) || !Solid(x + 1, y) || !Solid(x, y - 1) || !Solid(x, y + 1);

        var seen = new bool[w * h];
        var open = new Stack<int>();
        int solid = 0, largest = 0;
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
            if (Solid(x, y)) solid++;
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            if (seen[y * w + x] || !Solid(x, y) || !Light(x, y) || !OnRim(x, y)) continue;
            int size = 0;
            seen[y * w + x] = true;
            open.Push(y * w + x);
            while (open.Count > 0)
            {
                int at = open.Pop(), ax = at % w, ay = at / w;
                size++;
                Visit(ax - 1, ay);
                Visit(ax + 1, ay);
                Visit(ax, ay - 1);
                Visit(ax, ay + 1);
            }
            largest = Math.Max(largest, size);
        }
        return solid == 0 ? 0 : largest / (double)solid;

        void Visit(int x, int y)
        {
            if (!Solid(x, y) || seen[y * w + x] || !Light(x, y)) return;
            seen[y * w + x] = true;
            open.Push(y * w + x);
        }
    }

    private static float Luma(byte[] p, int i) => (0.299f * p[i] + 0.587f * p[i + 1] + 0.114f * p[i + 2]) / 255f;
}
