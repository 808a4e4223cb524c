/*
 * Drives the tween engine through a TestGame at a fixed step of 1/60 s and checks values,
 * completion and handles. A test starts tweens on scene objects through game.Runtime.Tweens, runs
 * a counted number of frames and compares the object with the value linear motion gives, so 30
 * frames are half of a one-second tween. The cases cover replacement by channel and axis, holding
 * and stopping, loops, callbacks, stale handles and allocation.
 */
using System.Numerics;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Tests.Support;
using ScoopShop.Engine.Tweens;
using ScoopShop.Engine.UI;

namespace ScoopShop.Engine.Tests.Tweens;

public class TweenTests
{
    /// <summary>
    /// The target sits directly under the canvas and keeps its default transform, so tests that set
    /// no start value count from position 0 and scale 1.
    /// </summary>
    private static (TestGame game, SceneObject target) Game()
    {
        SceneObject target = null!;
        var game = new TestGame(canvas => target = new SceneObject("Target", canvas));
        return (game, target);
    }

    [Fact]
    public void MoveIsLinearAndLandsExactlyOnTheTargetAtItsDuration()
    {
        var (game, o) = Game();
        using var _ = game;
        o.LocalPosition = new Vector3(100, 0, 0);
        int completed = 0;

        var t = game.Runtime.Tweens.Move(o, new Vector3(200, -50, 0), 1f).OnComplete(() => completed++);
        // Targets are absolute: halfway from (100, 0) to (200, -50) is (150, -25).
        game.Frames(30);
        Assert.Equal(150f, o.LocalPosition.X, 3);
        Assert.Equal(-25f, o.LocalPosition.Y, 3);
        // 59 frames have run by now, one short of the duration, so the next single frame must be
        // the one that completes.
        game.Frames(29);
        Assert.Equal(0, completed);
        Assert.True(t.IsActive);
        game.Frame();

        // Compared without a tolerance, since the last step has to land on the target itself and
        // not on a rounded interpolation.
        Assert.Equal(new Vector3(200, -50, 0), o.LocalPosition);
        Assert.Equal(1, completed);
        Assert.False(t.IsActive);
        game.Frames(10);
        Assert.Equal(1, completed);
    }

    /// <summary>
    /// Public because a public test method takes it as a parameter.
    /// </summary>
    public enum Kind { Move, MoveX, MoveY, Scale, ScaleX, ScaleY, Rotate, Path }

    /// <summary>
    /// Each tween lasts one second, which the caller's frame count relies on. Path is the fallback
    /// arm, so a new Kind without its own arm would silently run as a path, and "zigzag" must be
    /// registered before it is used.
    /// </summary>
    private static Tween Begin(TweenEngine tweens, SceneObject o, Kind kind) => kind switch
    {
        Kind.Move => tweens.Move(o, new Vector3(10, 10, 0), 1f),
        Kind.MoveX => tweens.MoveX(o, 10, 1f),
        Kind.MoveY => tweens.MoveY(o, 10, 1f),
        Kind.Scale => tweens.Scale(o, new Vector3(2, 2, 1), 1f),
        Kind.ScaleX => tweens.ScaleX(o, 2, 1f),
        Kind.ScaleY => tweens.ScaleY(o, 2, 1f),
        Kind.Rotate => tweens.Rotate(o, 90, 1f),
        _ => tweens.MovePath(o, "zigzag", 1f),
    };

    /// <summary>
    /// Move, MoveX, MoveY and Path share the position channel, and the scale kinds share another.
    /// Within a channel two tweens clash only if they have an axis in common: MoveX and MoveY run
    /// side by side, but Move or Path ends either of them.
    /// </summary>
    [Theory]
    [InlineData(Kind.Move, Kind.Move, true)]
    [InlineData(Kind.Move, Kind.MoveX, true)]
    [InlineData(Kind.MoveX, Kind.Move, true)]
    [InlineData(Kind.MoveX, Kind.MoveY, false)]
    [InlineData(Kind.Path, Kind.MoveY, true)]
    [InlineData(Kind.Move, Kind.Path, true)]
    [InlineData(Kind.ScaleX, Kind.Scale, true)]
    [InlineData(Kind.ScaleX, Kind.ScaleY, false)]
    [InlineData(Kind.Move, Kind.Scale, false)]
    [InlineData(Kind.Scale, Kind.Rotate, false)]
    [InlineData(Kind.Rotate, Kind.Rotate, true)]
    public void ANewTweenReplacesOnlyTweensOnTheSameChannelAndAxis(Kind first, Kind second, bool replaces)
    {
        var (game, o) = Game();
        using var _ = game;
        var tweens = game.Runtime.Tweens;
        tweens.RegisterPath("zigzag", new[] { Vector3.Zero, new Vector3(5, 5, 0), new Vector3(10, 0, 0) });
        bool firstCompleted = false;

        var a = Begin(tweens, o, first).OnComplete(() => firstCompleted = true);
        var b = Begin(tweens, o, second);
        game.Frames(61);

        // Both handles are inactive by the end in either case, so the first tween's callback is
        // what tells a replaced tween from one that ran its course.
        Assert.Equal(!replaces, firstCompleted);
        Assert.False(a.IsActive);
        Assert.False(b.IsActive);
    }

    [Fact]
    public void AReplacingTweenStartsFromWhereTheOldOneLeftTheObject()
    {
        var (game, o) = Game();
        using var _ = game;
        var tweens = game.Runtime.Tweens;

        // Gets to (50, 0) in 30 frames. Were the second move to start from the origin instead, X
        // would read 25 at its halfway point, not 50.
        tweens.Move(o, new Vector3(100, 0, 0), 1f);
        game.Frames(30);
        tweens.Move(o, new Vector3(50, 100, 0), 1f);
        game.Frames(30);

        // Halfway from (50, 0) to (50, 100).
        Assert.Equal(50f, o.LocalPosition.X, 3);
        Assert.Equal(50f, o.LocalPosition.Y, 3);
    }

    [Fact]
    public void ATweenWaitsWhileItsObjectIsInactiveAndResumesWhereItWas()
    {
        SceneObject parent = null!, o = null!;
        // The inner assignment runs first, so the parent exists before the child is built under
        // it.
        using var game = new TestGame(canvas => o = new SceneObject("Target", parent = new SceneObject("Parent", canvas)));
        bool done = false;

        game.Runtime.Tweens.MoveX(o, 100, 1f).OnComplete(() => done = true);
        game.Frames(15);
        // Deactivates the parent and not the target, so the hold must follow the object's state in
        // the hierarchy and not just its own flag.
        parent.SetActive(false);
        game.Frames(120);
        Assert.Equal(25f, o.LocalPosition.X, 3);
        Assert.False(done);
        Assert.True(game.Runtime.Tweens.IsTweening(o));

        parent.SetActive(true);
        // 15 frames before the hold and 44 after make 59; the 120 held frames count for nothing,
        // and the 60th active frame completes.
        game.Frames(44);
        Assert.False(done);
        game.Frame();
        Assert.True(done);
        Assert.Equal(100f, o.LocalPosition.X);
    }

    [Fact]
    public void ALoopRestartsFromTheStartValueAndNeverCompletes()
    {
        var (game, o) = Game();
        using var _ = game;
        o.LocalScale = new Vector3(0.5f, 1, 1);
        bool completed = false;

        game.Runtime.Tweens.ScaleX(o, 1.5f, 1f).SetLoop().OnComplete(() => completed = true);
        // One and a half rounds from 0.5 to 1.5 stop at 1.0. The next 300 frames are five full
        // rounds, so they must end at the same point.
        game.Frames(90);
        Assert.Equal(1.0f, o.LocalScale.X, 3);
        game.Frames(60 * 5);
        Assert.Equal(1.0f, o.LocalScale.X, 3);
        Assert.Equal(1f, o.LocalScale.Y);
        Assert.False(completed);
        Assert.True(game.Runtime.Tweens.IsTweening(o));
    }

    [Fact]
    public void TweensHoldAtTimeScaleZeroAndGoOnWhenTimeRunsAgain()
    {
        var (game, o) = Game();
        using var _ = game;
        game.Runtime.Clock.TimeScale = 0f;

        game.Runtime.Tweens.MoveX(o, 100, 1f);
        // Half a second of real frames that must add nothing; otherwise the later 30 frames would
        // finish the move instead of reaching 50.
        game.Frames(30);
        Assert.Equal(0f, o.LocalPosition.X);

        game.Runtime.Clock.TimeScale = 1f;
        game.Frames(30);
        Assert.Equal(50f, o.LocalPosition.X, 3);
    }

    [Fact]
    public void RotateAtSpeedTakesItsDurationFromTheDistanceAndLoopsFromItsStart()
    {
        var (game, o) = Game();
        using var _ = game;
        o.LocalRotation = new Vector3(0, 0, 30);

        game.Runtime.Tweens.RotateToAtSpeed(o, -15000f, 150f).SetLoop();
        // 10 s at 150 degrees a second turns 1500 degrees down from 30. The angle is not wrapped
        // to a single turn.
        game.Frames(600);
        Assert.Equal(30f - 1500f, o.LocalRotation.Z, 1);

        // The whole run takes (15000 + 30) / 150 = 100.2 s, then starts again at 30.
        game.Frames(60 * 100 - 600 + 12 + 60);
        Assert.Equal(30f - 150f, o.LocalRotation.Z, 1);
    }

    [Fact]
    public void PauseResumeAndStopAllActOnEveryTweenOfTheObjectOnly()
    {
        SceneObject a = null!, b = null!;
        using var game = new TestGame(canvas => { a = new SceneObject("A", canvas); b = new SceneObject("B", canvas); });
        var tweens = game.Runtime.Tweens;
        bool completedA = false;
        tweens.MoveX(a, 100, 1f).OnComplete(() => completedA = true);
        tweens.ScaleX(a, 3, 1f);
        tweens.MoveX(b, 100, 1f);

        // A quarter of the way: a is at X 25 and scale 1 + 2 * 0.25 = 1.5. These must still hold
        // after the pause, while b goes on to 75 at 45 frames.
        game.Frames(15);
        tweens.Pause(a);
        game.Frames(30);
        Assert.Equal(25f, a.LocalPosition.X, 3);
        Assert.Equal(1.5f, a.LocalScale.X, 3);
        Assert.Equal(75f, b.LocalPosition.X, 3);

        tweens.Resume(a);
        game.Frames(15);
        Assert.Equal(50f, a.LocalPosition.X, 3);

        // Stopping leaves the object where it is, at 50, and does not run the completion callback.
        tweens.StopAll(a);
        game.Frames(60);
        Assert.False(tweens.IsTweening(a));
        Assert.False(completedA);
        Assert.Equal(50f, a.LocalPosition.X, 3);
        Assert.Equal(100f, b.LocalPosition.X);
    }

    [Fact]
    public void DestroyingTheObjectDropsItsTweensWithoutCompleting()
    {
        var (game, o) = Game();
        using var _ = game;
        bool completed = false;
        game.Runtime.Tweens.MoveX(o, 100, 0.5f).OnComplete(() => completed = true);

        SceneObject.Destroy(o);
        // Twice the tween's duration, so the callback would have run had the tween outlived its
        // object.
        game.Frames(60);

        Assert.False(completed);
        Assert.Equal(0, game.Runtime.Tweens.Count);
    }

    [Fact]
    public void ACompletionCallbackCanChainTheNextTweenOnTheSameChannel()
    {
        var (game, o) = Game();
        using var _ = game;
        var tweens = game.Runtime.Tweens;

        // The callback starts a tween on the channel that is just finishing, so ending the old
        // tween must not take the new one with it.
        tweens.MoveX(o, 100, 0.5f).OnComplete(() => tweens.MoveX(o, 0, 0.5f));
        game.Frames(30);
        // Still exactly 100 in the frame of the completion: the chained tween takes its first step
        // in the next frame.
        Assert.Equal(100f, o.LocalPosition.X);
        Assert.True(tweens.IsTweening(o));
        game.Frames(15);
        Assert.Equal(50f, o.LocalPosition.X, 3);
        game.Frames(15);
        Assert.Equal(0f, o.LocalPosition.X);
    }

    [Fact]
    public void AFailingCompletionCallbackIsLoggedAndOtherTweensGoOn()
    {
        SceneObject a = null!, b = null!;
        using var game = new TestGame(canvas => { a = new SceneObject("A", canvas); b = new SceneObject("B", canvas); });
        // Throws at frame 30, halfway through b's move, so b reaching 10 shows that the engine
        // kept ticking. The logged error has to carry both the object's path and the exception's
        // message.
        game.Runtime.Tweens.MoveX(a, 10, 0.5f).OnComplete(() => throw new InvalidOperationException("spilled"));
        game.Runtime.Tweens.MoveX(b, 10, 1f);

        game.Frames(60);

        Assert.Contains(game.Errors, e => e.Contains("Canvas/A") && e.Contains("spilled"));
        Assert.Equal(10f, b.LocalPosition.X);
    }

    [Fact]
    public void AStaleHandleDoesNotTouchTheTweenThatReusedItsSlot()
    {
        SceneObject a = null!, b = null!;
        using var game = new TestGame(canvas => { a = new SceneObject("A", canvas); b = new SceneObject("B", canvas); });
        var tweens = game.Runtime.Tweens;

        var old = tweens.MoveX(a, 10, 0.1f);
        // The 0.1 s tween is over after 6 frames, so its handle is stale before the next tween
        // starts.
        game.Frames(10);
        bool staleCallback = false;
        var fresh = tweens.MoveX(b, 100, 1f);
        // Had these calls reached the fresh tween, it would loop for ever and stay active, or run
        // the stale callback on completion.
        old.SetLoop().OnComplete(() => staleCallback = true);
        game.Frames(60);

        Assert.False(old.IsActive);
        Assert.Equal(100f, b.LocalPosition.X);
        Assert.False(fresh.IsActive);
        Assert.False(staleCallback);
    }

    [Fact]
    public void AWarmEngineAllocatesNothingToStartOrRunTweens()
    {
        var (game, o) = Game();
        using var _ = game;
        var tweens = game.Runtime.Tweens;
        tweens.RegisterPath("loop", new[] { Vector3.Zero, new Vector3(100, 0, 0), new Vector3(100, 100, 0) });

        // Ticks the engine directly to keep the rest of the frame out of the measurement. Five
        // ticks are about 0.083 s, enough to finish the 0.05 s tweens, while the looping rotation
        // lives on until StopAll.
        void Round()
        {
            tweens.Move(o, new Vector3(5, 5, 0), 0.05f);
            tweens.ScaleX(o, 2f, 0.05f);
            tweens.RotateToAtSpeed(o, 90f, 900f).SetLoop();
            for (int i = 0; i < 5; i++) tweens.Tick(1f / 60f);
            tweens.MovePath(o, "loop", 0.05f);
            for (int i = 0; i < 5; i++) tweens.Tick(1f / 60f);
            tweens.StopAll(o);
            tweens.Tick(1f / 60f);
        }

        // A first round outside the measurement lets the engine set up whatever it keeps for
        // reuse.
        Round();
        long allocated = Allocations.Least(() =>
        {
            for (int i = 0; i < 20; i++) Round();
        });

        Assert.Equal(0, allocated);
    }
}
