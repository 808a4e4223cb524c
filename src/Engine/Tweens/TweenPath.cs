using System.Numerics;

namespace ScoopShop.Engine.Tweens;

/// <summary>
/// A Catmull-Rom curve through a list of points, walked at constant speed: a table of sampled
/// arc lengths maps progress to a place on the curve. Built once when the path is registered.
/// </summary>
internal sealed class TweenPath
{
    private const int SamplesPerSegment = 24;

    private readonly Vector3[] points;
    private readonly float[] lengths;

    public TweenPath(Vector3[] source)
    {
        if (source.Length == 0) throw new ArgumentException("a path needs at least one point", nameof(source));
        points = (Vector3[])source.Clone();
        int segments = Math.Max(0, points.Length - 1);
        lengths = new float[segments * SamplesPerSegment + 1];
        var prev = points[0];
        for (int k = 1; k < lengths.Length; k++)
        {
            var p = OnSegment((k - 1) / SamplesPerSegment, ((k - 1) % SamplesPerSegment + 1) / (float)SamplesPerSegment);
            lengths[k] = lengths[k - 1] + Vector3.Distance(prev, p);
            prev = p;
        }
    }

    public float Length => lengths[^1];

    /// <summary>Progress (0…1 of the length) at which the curve passes point i.</summary>
    public float ProgressAtPoint(int i) => Length <= 0f ? 0f : lengths[i * SamplesPerSegment] / Length;

    /// <summary>The place at a fraction of the path's length.</summary>
    public Vector3 Evaluate(float progress)
    {
        if (points.Length == 1 || Length <= 0f) return points[0];
        if (progress <= 0f) return points[0];
        if (progress >= 1f) return points[^1];
        float d = progress * Length;
        int lo = 0, hi = lengths.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (lengths[mid] <= d) lo = mid; else hi = mid;
        }
        float span = lengths[hi] - lengths[lo];
        float frac = span > 0f ? (d - lengths[lo]) / span : 0f;
        int segment = lo / SamplesPerSegment;
        float u = (lo % SamplesPerSegment + frac) / SamplesPerSegment;
        return OnSegment(segment, u);
    }

    /// <summary>The uniform Catmull-Rom segment from point i to i+1; ends are extended in a straight line.</summary>
    private Vector3 OnSegment(int i, float u)
    {
        var p1 = points[i];
        var p2 = points[i + 1];
        var p0 = i > 0 ? points[i - 1] : 2f * p1 - p2;
        var p3 = i + 2 < points.Length ? points[i + 2] : 2f * p2 - p1;
        float u2 = u * u, u3 = u2 * u;
        return 0.5f * (2f * p1 + (p2 - p0) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u2 + (3f * p1 - p0 - 3f * p2 + p3) * u3);
    }
}
