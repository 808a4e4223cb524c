/*
 * Checks the curve that TweenPath lays through a list of points, and the MovePath tween that
 * carries an object along it. The first three tests evaluate a path directly with a progress from
 * 0 to 1, looking at the points it meets, its bend and its even pace. The last two go through a
 * running game, where paths are registered and looked up by name.
 */
using System.Numerics;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Tests.Support;
using ScoopShop.Engine.Tweens;

namespace ScoopShop.Engine.Tests.Tweens;

public class TweenPathTests
{
    public static TheoryData<Vector3[]> Paths => new()
    {
        new[] { new Vector3(0, 0, 0), new Vector3(100, 0, 0) },
        new[] { new Vector3(-300, -200, 0), new Vector3(0, 250, 0), new Vector3(300, -200, 0) },
        new[] { new Vector3(0, 0, 0), new Vector3(50, 10, 0), new Vector3(400, 10, 0), new Vector3(410, 300, 0), new Vector3(0, 300, 0) },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void TheCurvePassesThroughEveryPointInOrder(Vector3[] points)
    {
        var path = new TweenPath(points);

        // Starts below zero so that the first point may sit at progress 0 and still count as an
        // increase.
        float previous = -1f;
        for (int i = 0; i < points.Length; i++)
        {
            float at = path.ProgressAtPoint(i);
            Assert.True(at > previous);
            previous = at;
            var p = path.Evaluate(at);
            Assert.True(Vector3.Distance(points[i], p) < 1e-2f, $"point {i}: {p} instead of {points[i]}");
        }
        // The ends must match exactly, while points met along the way get a tolerance of 0.01.
        Assert.Equal(points[0], path.Evaluate(0f));
        Assert.Equal(points[^1], path.Evaluate(1f));
    }

    [Fact]
    public void TheCurveBendsBetweenPointsRatherThanRunningStraight()
    {
        var path = new TweenPath(new[] { new Vector3(0, 0, 0), new Vector3(100, 100, 0), new Vector3(200, 0, 0) });

        // A straight polyline would pass (50, 50) at a quarter of the way; a smooth curve bulges above it.
        var quarter = path.Evaluate(0.25f);
        // On the straight line from (0, 0) to (100, 100) Y equals X, so Y above X means the curve
        // bulges; the margin of 1 rules out rounding.
        Assert.True(quarter.Y > quarter.X + 1f, $"{quarter}");
    }

    [Fact]
    public void ProgressIsSpreadEvenlyAlongTheLength()
    {
        // The spans are deliberately uneven, 10 and 390 long. If each span took half of the
        // progress, ten steps would be about 1 long and ten about 39; measured by length, all
        // twenty are about 20.
        var path = new TweenPath(new[] { new Vector3(0, 0, 0), new Vector3(10, 0, 0), new Vector3(400, 0, 0) });
        var steps = new List<float>();
        var prev = path.Evaluate(0f);
        for (int i = 1; i <= 20; i++)
        {
            var p = path.Evaluate(i / 20f);
            steps.Add(Vector3.Distance(prev, p));
            prev = p;
        }

        Assert.InRange(steps.Max() / steps.Min(), 1f, 1.05f);
    }

    [Fact]
    public void MovePathCarriesTheObjectThroughThePointsAndStopsOnTheLast()
    {
        SceneObject o = null!;
        using var game = new TestGame(canvas => o = new SceneObject("Walker", canvas));
        var points = new[] { new Vector3(-500, 0, 0), new Vector3(-100, 200, 0), new Vector3(200, -100, 0), new Vector3(600, 50, 0) };
        // Registration has to come before MovePath, which finds the points by this name.
        game.Runtime.Tweens.RegisterPath("path1", points);
        bool done = false;

        game.Runtime.Tweens.MovePath(o, "path1", 4f).OnComplete(() => done = true);
        var track = new List<Vector3>();
        // 240 frames at 1/60 s are exactly the 4 s of the tween.
        for (int i = 0; i < 240; i++)
        {
            game.Frame();
            track.Add(o.LocalPosition);
        }

        // The first point is skipped because tracking begins only after a frame has already moved
        // the object. The path is some 1300 units or longer, so samples lie several units apart,
        // which the limit of 20 allows for.
        foreach (var p in points.Skip(1))
            Assert.True(track.Min(t => Vector3.Distance(t, p)) < 20f, $"never came near {p}");
        Assert.True(done);
        Assert.Equal(points[^1], o.LocalPosition);
    }

    [Fact]
    public void AnUnknownPathIsReportedAndLeavesTheObjectAlone()
    {
        SceneObject o = null!;
        using var game = new TestGame(canvas => o = new SceneObject("Walker", canvas));
        o.LocalPosition = new Vector3(7, 7, 0);

        // A missing name yields an inactive handle and a warning instead of an exception, so
        // callers can still chain on the result.
        var t = game.Runtime.Tweens.MovePath(o, "nowhere", 1f);
        game.Frames(10);

        Assert.False(t.IsActive);
        Assert.Equal(new Vector3(7, 7, 0), o.LocalPosition);
        Assert.Contains(game.Warnings, w => w.Contains("nowhere"));
    }
}
