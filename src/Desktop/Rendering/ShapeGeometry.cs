using System.Numerics;
using ScoopShop.Engine.UI;

namespace ScoopShop.Desktop.Rendering;

/// <summary>
/// Outlines in the unit square of an image's rectangle (u right, v up) and the part of them a
/// fill keeps. Results are triangle fans: point 0 is the hub, then a chain of boundary points;
/// triangle i is (hub, chain[i], chain[i + 1]).
/// </summary>
internal static class ShapeGeometry
{
    /// <summary>Room for the largest outline (four corners of MaxCornerSegments) plus fill cuts.</summary>
    public const int MaxPoints = 4 * (MaxCornerSegments + 1) + 8;
    public const int MaxCornerSegments = 24;

    private const float TwoPi = MathF.PI * 2f;

    private static readonly float[] CornerStarts = { -90f, 0f, 90f, 180f };
    // Each corner's points on the unit circle for every segment count, worked out once: the
    // sines and cosines were a good part of drawing the rounded panels every frame.
    private static readonly Vector2[][] CornerTurns = MakeCornerTurns();

    /// <summary>The unit square, counter-clockwise.</summary>
    public static int Square(Span<Vector2> dst)
    {
        dst[0] = new Vector2(0, 0);
        dst[1] = new Vector2(1, 0);
        dst[2] = new Vector2(1, 1);
        dst[3] = new Vector2(0, 1);
        return 4;
    }

    /// <summary>
    /// A rounded rectangle, counter-clockwise. The radius is given per axis in unit-square terms
    /// (radius / width, radius / height) so corners stay circular on a non-square rectangle.
    /// </summary>
    public static int RoundedRect(Span<Vector2> dst, float radiusU, float radiusV, int segments)
    {
        radiusU = Math.Clamp(radiusU, 0f, 0.5f);
        radiusV = Math.Clamp(radiusV, 0f, 0.5f);
        if (radiusU <= 0f || radiusV <= 0f) return Square(dst);
        segments = Math.Clamp(segments, 1, MaxCornerSegments);
        var turns = CornerTurns[segments];
        int n = 0;
        n = Corner(dst, n, 1 - radiusU, radiusV, radiusU, radiusV, turns.AsSpan(0, segments + 1));
        n = Corner(dst, n, 1 - radiusU, 1 - radiusV, radiusU, radiusV, turns.AsSpan(segments + 1, segments + 1));
        n = Corner(dst, n, radiusU, 1 - radiusV, radiusU, radiusV, turns.AsSpan(2 * (segments + 1), segments + 1));
        n = Corner(dst, n, radiusU, radiusV, radiusU, radiusV, turns.AsSpan(3 * (segments + 1), segments + 1));
        return n;
    }

    private static int Corner(Span<Vector2> dst, int n, float cx, float cy, float ru, float rv, ReadOnlySpan<Vector2> turn)
    {
        for (int i = 0; i < turn.Length; i++) dst[n++] = new Vector2(cx + turn[i].X * ru, cy + turn[i].Y * rv);
        return n;
    }

    private static Vector2[][] MakeCornerTurns()
    {
        var all = new Vector2[MaxCornerSegments + 1][];
        all[0] = Array.Empty<Vector2>();
        for (int segments = 1; segments <= MaxCornerSegments; segments++)
        {
            var turns = all[segments] = new Vector2[4 * (segments + 1)];
            int n = 0;
            foreach (float startDeg in CornerStarts)
                for (int i = 0; i <= segments; i++)
                {
                    float a = (startDeg + 90f * i / segments) * MathF.PI / 180f;
                    turns[n++] = new Vector2(MathF.Cos(a), MathF.Sin(a));
                }
        }
        return all;
    }

    /// <summary>
    /// Turns a convex outline into the fan of what a fill keeps; 0 when nothing is left.
    /// <paramref name="work"/> is scratch space at least as large as <paramref name="fan"/>.
    /// </summary>
    public static int Fill(ReadOnlySpan<Vector2> outline, FillMethod method, int origin, float amount, bool clockwise,
        Span<Vector2> work, Span<Vector2> fan)
    {
        if (outline.Length < 3) return 0;
        switch (method)
        {
            case FillMethod.Horizontal:
            case FillMethod.Vertical:
            {
                if (amount <= 0f) return 0;
                if (amount >= 1f) return Copy(outline, fan);
                int axis = method == FillMethod.Horizontal ? 0 : 1;
                // Origin 0 grows from the left (or bottom), origin 1 from the right (or top).
                bool fromLow = origin == 0;
                int n = ClipAxis(outline, work, axis, fromLow ? amount : 1f - amount, keepBelow: fromLow);
                return n < 3 ? 0 : Copy(work[..n], fan);
            }
            case FillMethod.Radial360:
                return Radial(outline, new Vector2(0.5f, 0.5f), RadialStart(origin), amount, clockwise, fan);
            default:
                return Copy(outline, fan);
        }
    }

    /// <summary>Start direction of a radial fill in degrees (0 = right, counter-clockwise).</summary>
    public static float RadialStart(int origin) => origin switch
    {
        1 => 0f,
        2 => 90f,
        3 => 180f,
        _ => 270f,
    };

    private static int Copy(ReadOnlySpan<Vector2> src, Span<Vector2> dst)
    {
        src.CopyTo(dst);
        return src.Length;
    }

    /// <summary>Keeps the part of a convex polygon where the coordinate on one axis is below (or above) a limit.</summary>
    public static int ClipAxis(ReadOnlySpan<Vector2> src, Span<Vector2> dst, int axis, float limit, bool keepBelow)
    {
        float sign = keepBelow ? 1f : -1f;
        var plane = axis == 0 ? new Vector3(sign, 0f, -sign * limit) : new Vector3(0f, sign, -sign * limit);
        return ClipHalfPlane(src, dst, plane);
    }

    /// <summary>Keeps the part of a convex polygon where plane.X·x + plane.Y·y + plane.Z ≤ 0.</summary>
    public static int ClipHalfPlane(ReadOnlySpan<Vector2> src, Span<Vector2> dst, Vector3 plane)
    {
        int n = 0;
        for (int i = 0; i < src.Length; i++)
        {
            var a = src[i];
            var b = src[(i + 1) % src.Length];
            float da = plane.X * a.X + plane.Y * a.Y + plane.Z;
            float db = plane.X * b.X + plane.Y * b.Y + plane.Z;
            bool aIn = da <= 0f, bIn = db <= 0f;
            if (aIn) dst[n++] = a;
            if (aIn != bIn)
            {
                float t = da / (da - db);
                dst[n++] = a + (b - a) * t;
            }
        }
        return n;
    }

    /// <summary>
    /// The part of a convex counter-clockwise polygon around <paramref name="centre"/> swept by a
    /// hand turning from <paramref name="startDeg"/> through amount × 360°.
    /// </summary>
    public static int Radial(ReadOnlySpan<Vector2> poly, Vector2 centre, float startDeg, float amount, bool clockwise, Span<Vector2> fan)
    {
        if (amount <= 0f) return 0;
        int m = poly.Length;
        fan[0] = centre;
        if (amount >= 1f)
        {
            for (int i = 0; i < m; i++) fan[1 + i] = poly[i];
            fan[1 + m] = poly[0];
            return m + 2;
        }

        float start = startDeg * MathF.PI / 180f;
        float sweep = amount * TwoPi;
        float dir = clockwise ? -1f : 1f;
        int n = 1;
        fan[n++] = Hit(poly, centre, start);

        // A convex polygon around the centre has its corners in angular order, so walk them from
        // the one just past the start, in the direction of the sweep, until the sweep ends.
        int first = 0;
        float best = float.MaxValue;
        for (int i = 0; i < m; i++)
        {
            float off = Offset(poly[i], centre, start, dir);
            if (off < best) { best = off; first = i; }
        }
        int step = clockwise ? -1 : 1;
        for (int k = 0, i = first; k < m; k++, i = (i + step + m) % m)
        {
            if (Offset(poly[i], centre, start, dir) >= sweep) break;
            fan[n++] = poly[i];
        }
        fan[n++] = Hit(poly, centre, start + dir * sweep);
        return n;
    }

    /// <summary>How far round from the start a point lies, in the sweep's direction, 0…2π.</summary>
    private static float Offset(Vector2 p, Vector2 centre, float start, float dir)
    {
        float a = MathF.Atan2(p.Y - centre.Y, p.X - centre.X);
        float off = (a - start) * dir;
        off %= TwoPi;
        if (off < 0f) off += TwoPi;
        return off;
    }

    /// <summary>Where a ray from inside a convex polygon leaves it.</summary>
    public static Vector2 Hit(ReadOnlySpan<Vector2> poly, Vector2 from, float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        float bestT = float.MaxValue;
        for (int i = 0; i < poly.Length; i++)
        {
            var a = poly[i];
            var e = poly[(i + 1) % poly.Length] - a;
            float denom = Cross(d, e);
            if (MathF.Abs(denom) < 1e-9f) continue;
            var ac = a - from;
            float t = Cross(ac, e) / denom;
            float s = Cross(ac, d) / denom;
            if (t >= -1e-6f && s >= -1e-5f && s <= 1f + 1e-5f && t < bestT) bestT = t;
        }
        return bestT == float.MaxValue ? from : from + d * MathF.Max(0f, bestT);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
