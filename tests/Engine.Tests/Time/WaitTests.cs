/*
 * Pins down the frame in which a routine resumes after each kind of wait: seconds, next frame,
 * condition and end of frame. A test builds a TestGame with a fixed step, starts a routine on a
 * Runner or Probe component and drives the frames by hand. Most routines come from Resumes, which
 * records how many frames passed between a yield and its resume, so the assertions compare whole
 * frame counts rather than times.
 */
using System.Collections;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Tests.Support;
using ScoopShop.Engine.Time;

namespace ScoopShop.Engine.Tests.Time;

public class WaitTests
{
    /// <summary>
    /// The runner is assigned inside the build action, so the tuple is valid only because TestGame
    /// has run that action by the time its constructor returns.
    /// </summary>
    private static (TestGame game, Runner runner) Game(double step = 1.0 / 60.0)
    {
        Runner runner = null!;
        var game = new TestGame(canvas => runner = new SceneObject("R", canvas).AddComponent<Runner>(), fixedStep: step);
        return (game, runner);
    }

    /// <summary>Frames after the yield at which the routine resumed, one entry per resume.</summary>
    private static IEnumerator Resumes(TestGame game, List<long> into, Func<object?> wait, int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            // Read again on each pass, in the very frame the previous wait ended, so back-to-back
            // waits are measured separately and a lost or extra frame shows up in its own entry.
            long from = game.FrameCount;
            yield return wait();
            into.Add(game.FrameCount - from);
        }
    }

    /// <summary>
    /// The count rounds up to whole frames: 0.25 s at 30 fps is 7.5 frames, so it resumes in the
    /// 8th. Zero seconds still costs one frame.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 60, 6)]
    [InlineData(0.5f, 60, 30)]
    [InlineData(1f / 60f, 60, 1)]
    [InlineData(0f, 60, 1)]
    [InlineData(0.25f, 30, 8)]
    [InlineData(1f, 30, 30)]
    public void SecondsResumesInTheFirstFrameWhereTheScaledTimeSinceTheYieldReachesIt(float seconds, int fps, int frames)
    {
        var (game, runner) = Game(1.0 / fps);
        // A deconstructed tuple cannot be declared with using, so this second variable disposes of
        // the game when the test ends.
        using var _ = game;
        var resumed = new List<long>();

        runner.StartRoutine("w", Resumes(game, resumed, () => Wait.Seconds(seconds), times: 3));
        game.Frames(frames * 3 + 2);

        Assert.Equal(new long[] { frames, frames, frames }, resumed);
    }

    [Fact]
    public void WaitStartedInsideAnUpdateCountsFromThatFrame()
    {
        Probe probe = null!;
        using var game = new TestGame(canvas => { probe = new SceneObject("P", canvas).AddComponent<Probe>(); probe.logUpdates = false; });
        var resumed = new List<long>();
        probe.onUpdate = () =>
        {
            // Cleared first so that later updates do not start the routine again.
            probe.onUpdate = null;
            probe.StartRoutine("w", Resumes(game, resumed, () => Wait.Seconds(0.1f)));
        };

        game.Frames(10);

        Assert.Equal(new long[] { 6 }, resumed);
    }

    [Fact]
    public void AtTimeScaleZeroSecondsHoldsWhileNextFrameRunsOn()
    {
        var (game, runner) = Game();
        using var _ = game;
        var scaled = new List<long>();
        int nextFrames = 0;

        IEnumerator CountFrames()
        {
            // Endless, but each pass yields, so it advances one step per frame.
            while (true)
            {
                yield return Wait.NextFrame;
                nextFrames++;
            }
        }

        game.Frames(3);
        runner.StartRoutine("scaled", Resumes(game, scaled, () => Wait.Seconds(0.1f)));
        runner.StartRoutine("frames", CountFrames());

        game.Frames(3);
        game.Runtime.Clock.TimeScale = 0f;
        game.Frames(60);

        Assert.Empty(scaled);
        // 3 frames at full speed plus 60 at scale zero.
        Assert.Equal(63, nextFrames);

        // Back at full speed, the three frames left of the 0.1 s come due.
        game.Runtime.Clock.TimeScale = 1f;
        game.Frames(2);
        Assert.Empty(scaled);
        game.Frame();
        // 3 frames before the hold, 60 during it and 3 after: only 6 of the 66 moved the scaled
        // time on.
        Assert.Equal(new long[] { 66 }, scaled);
    }

    [Fact]
    public void SecondsAtHalfTimeScaleTakesTwiceAsManyFrames()
    {
        var (game, runner) = Game();
        using var _ = game;
        var resumed = new List<long>();
        game.Runtime.Clock.TimeScale = 0.5f;

        runner.StartRoutine("w", Resumes(game, resumed, () => Wait.Seconds(0.1f)));
        game.Frames(20);

        // Each frame adds 1/120 s of scaled time, so 0.1 s needs 12 frames.
        Assert.Equal(new long[] { 12 }, resumed);
    }

    [Fact]
    public void UntilResumesInTheFirstFrameTheConditionHolds()
    {
        var (game, runner) = Game();
        using var _ = game;
        var resumed = new List<long>();
        bool ready = false;

        runner.StartRoutine("u", Resumes(game, resumed, () => Wait.Until(() => ready)));
        game.Frames(5);
        Assert.Empty(resumed);
        // Set between frames, after five failed checks, so the sixth frame is the first that can
        // see it.
        ready = true;
        game.Frame();

        Assert.Equal(new long[] { 6 }, resumed);
    }

    [Fact]
    public void EndOfFrameResumesAfterTheDrawOfTheSameFrame()
    {
        var (game, runner) = Game();
        using var _ = game;
        var events = new List<string>();

        IEnumerator AtEnd()
        {
            yield return Wait.EndOfFrame;
            events.Add($"end-of-frame {game.FrameCount}");
            yield return Wait.EndOfFrame;
            events.Add($"end-of-frame {game.FrameCount}");
        }

        var probe = new SceneObject("P", game.Canvas).AddComponent<Probe>();
        probe.logUpdates = false;
        // Starting the routine from an update puts its first yield before the draw of that same
        // frame. The second yield comes after that draw and so has to wait for the next one.
        probe.onUpdate = () =>
        {
            probe.onUpdate = null;
            probe.StartRoutine("end", AtEnd());
        };

        game.Runtime.Frame(game.Host.FixedStep, () => events.Add($"draw {game.FrameCount}"));
        long f = game.FrameCount;
        game.Runtime.Frame(game.Host.FixedStep, () => events.Add($"draw {game.FrameCount}"));
        game.Runtime.Frame(game.Host.FixedStep, () => events.Add($"draw {game.FrameCount}"));

        Assert.Equal(new[]
        {
            $"draw {f}", $"end-of-frame {f}",
            $"draw {f + 1}", $"end-of-frame {f + 1}",
            $"draw {f + 2}",
        }, events);
    }
}
