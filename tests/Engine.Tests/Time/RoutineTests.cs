/*
 * Pins down how long routines live and who may end them: stopping by name, deactivating the
 * object, disabling the component, an exception inside, and nesting. Each test starts routines on
 * a Runner in a TestGame, steps frames by hand and compares a log written by the routine bodies.
 * StartRoutine runs a body up to its first yield at once, so the tests either clear the log before
 * counting frames or expect that extra entry.
 */
using System.Collections;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Tests.Support;
using ScoopShop.Engine.Time;

namespace ScoopShop.Engine.Tests.Time;

public class RoutineTests
{
    /// <summary>
    /// Never ends by itself, so a log that stops growing proves that the scheduler dropped the
    /// routine. It adds one entry at the start and one per frame after that.
    /// </summary>
    private static IEnumerator Tick(List<string> log, string tag)
    {
        while (true)
        {
            log.Add(tag);
            yield return null;
        }
    }

    [Fact]
    public void StopRoutineStopsEveryRoutineOfThatNameOnThatComponentOnly()
    {
        Runner a = null!, b = null!;
        using var game = new TestGame(canvas =>
        {
            a = new SceneObject("A", canvas).AddComponent<Runner>();
            b = new SceneObject("B", canvas).AddComponent<Runner>();
        });
        var log = new List<string>();
        a.StartRoutine("spin", Tick(log, "a-spin-1"));
        a.StartRoutine("spin", Tick(log, "a-spin-2"));
        a.StartRoutine("glow", Tick(log, "a-glow"));
        b.StartRoutine("spin", Tick(log, "b-spin"));

        a.StopRoutine("spin");
        // Drops the entries written when the four routines started, leaving only what the next two
        // frames add.
        log.Clear();
        game.Frames(2);

        // Two frames with two survivors give four entries, and within a frame the routines run in
        // the order they were started.
        Assert.Equal(new[] { "a-glow", "b-spin", "a-glow", "b-spin" }, log);
        Assert.False(game.Runtime.Routines.IsRunning(a, "spin"));
        Assert.True(game.Runtime.Routines.IsRunning(b, "spin"));
    }

    [Fact]
    public void DeactivatingTheObjectEndsItsRoutinesForGood()
    {
        Runner runner = null!;
        using var game = new TestGame(canvas => runner = new SceneObject("R", new SceneObject("Parent", canvas)).AddComponent<Runner>());
        var log = new List<string>();
        runner.StartRoutine("tick", Tick(log, "t"));
        runner.StartRoutine("wait", WaitThenNote(log));

        // The parent is switched off, not the runner's own object, so this also covers inactivity
        // inherited from above. Switching it back on must not revive anything.
        runner.Owner.Parent!.SetActive(false);
        runner.Owner.Parent.SetActive(true);
        log.Clear();
        // 120 frames are 2 s, well past the 0.5 s wait, so a routine that had merely been
        // suspended would show up in the log.
        game.Frames(120);

        Assert.Empty(log);
        Assert.Equal(0, game.Runtime.Routines.Count);

        static IEnumerator WaitThenNote(List<string> log)
        {
            yield return Wait.Seconds(0.5f);
            log.Add("waited");
        }
    }

    [Fact]
    public void DisablingOnlyTheComponentLeavesItsRoutinesRunning()
    {
        Runner runner = null!;
        using var game = new TestGame(canvas => runner = new SceneObject("R", canvas).AddComponent<Runner>());
        var log = new List<string>();
        runner.StartRoutine("tick", Tick(log, "t"));

        // Unlike deactivating the object, this leaves the object active, and routines depend on
        // that rather than on Enabled.
        runner.Enabled = false;
        log.Clear();
        game.Frames(3);

        Assert.Equal(3, log.Count);
    }

    [Fact]
    public void ARoutineOnAnInactiveObjectIsRefusedWithAnError()
    {
        Runner runner = null!;
        using var game = new TestGame(canvas => runner = new SceneObject("Sleeper", canvas).AddComponent<Runner>());
        runner.Owner.SetActive(false);

        // Refusal is a null handle plus a logged error naming the routine and the object's path;
        // nothing is thrown to the caller.
        var r = runner.StartRoutine("tick", Tick(new List<string>(), "t"));

        Assert.Null(r);
        Assert.Contains(game.Errors, e => e.Contains("tick") && e.Contains("Canvas/Sleeper"));
    }

    [Fact]
    public void ExceptionInARoutineIsLoggedWithItsPathAndEndsOnlyThatRoutine()
    {
        Runner runner = null!;
        Probe probe = null!;
        using var game = new TestGame(canvas =>
        {
            runner = new SceneObject("Fryer", new SceneObject("Kitchen", canvas)).AddComponent<Runner>();
            probe = new SceneObject("Other", canvas).AddComponent<Probe>();
            probe.logUpdates = false;
        });
        var log = new List<string>();
        runner.StartRoutine("boom", Explode(log));
        runner.StartRoutine("tick", Tick(log, "t"));
        // Taken after the constructor's first frame, so the comparison below counts just the three
        // frames that follow.
        int updates = probe.Updates;

        game.Frames(3);

        var error = Assert.Single(game.Errors);
        Assert.Contains("boom", error);
        Assert.Contains("Canvas/Kitchen/Fryer", error);
        Assert.Contains("hot oil", error);
        // "before" and the first "t" come from the two starts. The throw happens in the first
        // frame, yet "t" appears in all three frames: 1 + 3 = 4.
        Assert.Equal(new[] { "before", "t", "t", "t", "t" }, log);
        Assert.Equal(updates + 3, probe.Updates);

        static IEnumerator Explode(List<string> log)
        {
            log.Add("before");
            yield return null;
            throw new InvalidOperationException("hot oil");
        }
    }

    [Fact]
    public void NestedRoutinesRunTheirWaitsInTurnAndTheOuterGoesOnWhenTheInnerEnds()
    {
        Runner runner = null!;
        using var game = new TestGame(canvas => runner = new SceneObject("R", canvas).AddComponent<Runner>());
        var marks = new List<(string what, long frame)>();
        // Marks are stored relative to this frame, since the game has already run one.
        long start = game.FrameCount;

        IEnumerator Inner(string tag)
        {
            yield return Wait.Seconds(0.1f);
            marks.Add((tag, game.FrameCount - start));
            yield return null;
            marks.Add((tag + "-next", game.FrameCount - start));
        }

        IEnumerator Outer()
        {
            // Yielding a bare enumerator nests it within this routine, whereas the handle yielded
            // below belongs to a separately scheduled one.
            yield return Inner("first");
            marks.Add(("between", game.FrameCount - start));
            yield return runner.StartRoutine("second", Inner("second"));
            marks.Add(("end", game.FrameCount - start));
        }

        runner.StartRoutine("outer", Outer());
        game.Frames(20);

        // At 1/60 s a wait of 0.1 s takes 6 frames, and the plain yield one more. The outer
        // routine goes on in the frame where the nested one ends, so "between" is also 7, and the
        // second run gives 7 + 6 = 13 and 14.
        Assert.Equal(new (string, long)[]
        {
            ("first", 6), ("first-next", 7), ("between", 7),
            ("second", 13), ("second-next", 14),
        }, marks.Take(5));
        // Waiting on a routine handle resumes once that routine is done: the same frame or the next,
        // depending on which of the two the scheduler reaches first.
        var end = Assert.Single(marks, m => m.what == "end");
        Assert.InRange(end.frame, 14, 15);
    }
}
