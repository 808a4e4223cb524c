using System.Numerics;
using ScoopShop.Desktop.Rendering;
using ScoopShop.Engine.UI;

namespace ScoopShop.Desktop.Tests.Rendering;

public class ShapeGeometryTests
{
    private static Vector2[] Fan(FillMethod method, int origin, float amount, bool clockwise = true, float radius = 0f)
    {
        var outline = new Vector2[ShapeGeometry.MaxPoints];
        int count = radius > 0f ? ShapeGeometry.RoundedRect(outline, radius, radius, 16) : ShapeGeometry.Square(outline);
        var work = new Vector2[ShapeGeometry.MaxPoints];
        var fan = new Vector2[ShapeGeometry.MaxPoints];
        int n = ShapeGeometry.Fill(outline.AsSpan(0, count), method, origin, amount, clockwise, work, fan);
        return fan[..n];
    }

    /// <summary>Area covered by the fan's triangles (hub, chain[i], chain[i + 1]).</summary>
    private static float Area(Vector2[] fan)
    {
        float area = 0f;
        for (int i = 1; i + 1 < fan.Length; i++)
        {
            var a = fan[i] - fan[0];
            var b = fan[i + 1] - fan[0];
            area += (a.X * b.Y - a.Y * b.X) / 2f;
        }
        return MathF.Abs(area);
    }

    private static Vector2 Centroid(Vector2[] fan)
    {
        Vector2 sum = Vector2.Zero;
        float total = 0f;
        for (int i = 1; i + 1 < fan.Length; i++)
        {
            var a = fan[i] - fan[0];
            var b = fan[i + 1] - fan[0];
            float t = MathF.Abs(a.X * b.Y - a.Y * b.X) / 2f;
            sum += (fan[0] + fan[i] + fan[i + 1]) / 3f * t;
            total += t;
        }
        return sum / total;
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.6f, 0.3f, 0.5f)] // from the left: covers x 0…0.6
    [InlineData(FillMethod.Horizontal, 1, 0.6f, 0.7f, 0.5f)] // from the right: x 0.4…1
    [InlineData(FillMethod.Vertical, 0, 0.25f, 0.5f, 0.125f)] // from the bottom
    [InlineData(FillMethod.Vertical, 1, 0.25f, 0.5f, 0.875f)] // from the top
    public void Linear_fills_keep_the_fraction_on_the_origin_side(FillMethod method, int origin, float amount, float cx, float cy)
    {
        var fan = Fan(method, origin, amount);
        Assert.Equal(amount, Area(fan), 4);
        var c = Centroid(fan);
        Assert.Equal(cx, c.X, 3);
        Assert.Equal(cy, c.Y, 3);
    }

    [Theory]
    [InlineData(0.125f)]
    [InlineData(0.25f)]
    [InlineData(0.375f)]
    [InlineData(0.5f)]
    [InlineData(0.875f)]
    [InlineData(1f)]
    public void Radial_fill_of_a_square_covers_its_share_at_every_eighth(float amount)
    {
        // Each eighth of a turn from an edge's middle to a corner sweeps exactly an eighth of the square.
        for (int origin = 0; origin < 4; origin++)
        {
            Assert.Equal(amount, Area(Fan(FillMethod.Radial360, origin, amount, clockwise: true)), 4);
            Assert.Equal(amount, Area(Fan(FillMethod.Radial360, origin, amount, clockwise: false)), 4);
        }
    }

    [Theory]
    [InlineData(0, true, -1, -1)]  // from the bottom, clockwise: bottom-left quarter
    [InlineData(0, false, 1, -1)]  // from the bottom, counter-clockwise: bottom-right
    [InlineData(1, true, 1, -1)]   // from the right, clockwise: bottom-right
    [InlineData(2, true, 1, 1)]    // from the top, clockwise: top-right, like a clock
    [InlineData(2, false, -1, 1)]
    [InlineData(3, true, -1, 1)]   // from the left, clockwise: top-left
    public void Radial_quarter_turns_the_right_way_from_its_origin(int origin, bool clockwise, int sx, int sy)
    {
        var c = Centroid(Fan(FillMethod.Radial360, origin, 0.25f, clockwise));
        Assert.Equal(sx, Math.Sign(c.X - 0.5f));
        Assert.Equal(sy, Math.Sign(c.Y - 0.5f));
    }

    [Fact]
    public void Radial_fill_ends_on_the_ray_at_its_angle()
    {
        // 0.3 from the top, clockwise: the hand has turned 108°, to 18° below the right.
        var fan = Fan(FillMethod.Radial360, 2, 0.3f, clockwise: true);
        var end = fan[^1] - new Vector2(0.5f, 0.5f);
        Assert.Equal(-18.0, Math.Atan2(end.Y, end.X) * 180 / Math.PI, 2);
        Assert.Equal(1f, fan[^1].X, 4);
        Assert.Equal(0.5f, fan[1].X, 4);
        Assert.Equal(1f, fan[1].Y, 4);
    }

    [Fact]
    public void Empty_fills_draw_nothing_and_full_ones_everything()
    {
        foreach (var method in new[] { FillMethod.Horizontal, FillMethod.Vertical, FillMethod.Radial360 })
        {
            Assert.Empty(Fan(method, 0, 0f));
            Assert.Equal(1f, Area(Fan(method, 0, 1f)), 4);
        }
        Assert.Equal(1f, Area(Fan(FillMethod.None, 0, 0f)), 4);
    }

    [Fact]
    public void Rounded_rectangle_loses_only_its_corners_and_fills_stay_inside_it()
    {
        const float r = 0.25f;
        float expected = 1f - (4f - MathF.PI) * r * r;
        var full = Fan(FillMethod.None, 0, 1f, radius: r);
        Assert.Equal(expected, Area(full), 2);
        Assert.All(full, p => Assert.InRange(Vector2.Distance(p, new Vector2(0.5f, 0.5f)), 0f, 0.5f * MathF.Sqrt(2f)));
        // A progress bar at half: exactly half of the rounded shape, by symmetry.
        Assert.Equal(expected / 2f, Area(Fan(FillMethod.Horizontal, 0, 0.5f, radius: r)), 3);
        Assert.Equal(expected / 2f, Area(Fan(FillMethod.Radial360, 0, 0.5f, radius: r)), 3);
    }
}
