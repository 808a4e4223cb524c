/*
 * Checks when a destroyed object really goes: at the end of the current frame, or at the end of
 * the frame in which a delay in scaled time has run out. Each test builds a small tree in a
 * TestGame, whose construction already runs one frame, then steps it and looks at IsDestroyed.
 */
using System.Numerics;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Tests.Support;

namespace ScoopShop.Engine.Tests.Scenes;

public class DestroyTests
{
    [Fact]
    public void DestroyWithoutDelayKeepsTheObjectUntilTheEndOfTheFrame()
    {
        var journal = new List<string>();
        SceneObject doomed = null!;
        Probe killer = null!;
        bool seenDuringFrame = false;
        using var game = new TestGame(canvas =>
        {
            doomed = new SceneObject("Doomed", canvas);
            var p = doomed.AddComponent<Probe>();
            p.journal = journal; p.tag = "D"; p.logUpdates = false;
            killer = new SceneObject("Killer", canvas).AddComponent<Probe>();
            killer.logUpdates = false;
        });
        // Runs inside the update phase, so the check below happens after the Destroy call but
        // before the frame ends.
        killer.onUpdate = () =>
        {
            SceneObject.Destroy(doomed);
            seenDuringFrame = game.Canvas.Find("Doomed") != null && !doomed.IsDestroyed;
            killer.onUpdate = null;
        };

        game.Frame();

        Assert.True(seenDuringFrame);
        Assert.True(doomed.IsDestroyed);
        Assert.Null(game.Canvas.Find("Doomed"));
        Assert.Single(journal, e => e.StartsWith("D.OnDestroy"));
    }

    [Theory]
    [InlineData(1.0, 60)]
    [InlineData(0.5, 30)]
    [InlineData(0.1, 6)]
    public void DestroyWithDelayHappensAtTheEndOfTheFrameWhereThatMuchScaledTimeHasPassed(float delay, int frames)
    {
        SceneObject doomed = null!, child = null!;
        using var game = new TestGame(canvas =>
        {
            doomed = new SceneObject("Doomed", canvas);
            child = new SceneObject("Child", doomed);
        });
        // The tween lasts 10 seconds, longer than each delay tested, so only the destruction can
        // have ended it.
        game.Runtime.Tweens.Move(child, new Vector3(100, 0, 0), 10f);

        SceneObject.Destroy(doomed, delay);
        // Frames are 1/60 s here: for a delay of 0.5, 29 frames give about 0.483 s and the 30th
        // reaches it.
        game.Frames(frames - 1);
        Assert.False(doomed.IsDestroyed);
        game.Frame();
        Assert.True(doomed.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.False(game.Runtime.Tweens.IsTweening(child));
    }

    [Fact]
    public void DelayedDestroyWaitsWhileTimeScaleIsZero()
    {
        SceneObject doomed = null!;
        using var game = new TestGame(canvas => doomed = new SceneObject("Doomed", canvas));

        SceneObject.Destroy(doomed, 0.5f);
        game.Frames(15);
        game.Runtime.Clock.TimeScale = 0f;
        // Two unscaled seconds pass, yet the count stays at 15 of the 30 frames needed.
        game.Frames(120);
        Assert.False(doomed.IsDestroyed);
        game.Runtime.Clock.TimeScale = 1f;
        game.Frames(15);
        Assert.True(doomed.IsDestroyed);
    }
}
