/*
 * Takes one stage of particles, a shine, tweens and animators through three phases: reduced motion
 * on from the first frame, then off, then on again. Open builds the stage and sets decorative
 * objects beside plain ones of the same kind, so that rest can be told from a stage that does not
 * run at all. Pop and Bob give the animators a clip that ends and a clip that loops. The expected
 * values count frames of 1/60 s, so 15 frames are a quarter of a second.
 */
using System.Numerics;
using ScoopShop.Engine.Animation;
using ScoopShop.Engine.Effects;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Tests.Animation;
using ScoopShop.Engine.Tests.Support;
using ScoopShop.Engine.UI;

namespace ScoopShop.Engine.Tests.Effects;

/// <summary>The runtime's reduced motion: decoration rests, other motion plays on, and both follow the switch at once.</summary>
public class ReducedMotionTests
{
    private static readonly Vector3 Small = new(0.1f, 0.1f, 1f);

    /// <summary>
    /// Grows from a tenth to full size in 0.5 s and raises its event at the very end, so a cut to
    /// the end must set the scale and still raise the event.
    /// </summary>
    private static AnimatorController Pop(bool decorative) => new AnimatorController("pop") { Decorative = decorative }
        .AddState("Pop", new AnimationClip("pop", 0.5f).Scale("", (0f, Small), (0.5f, Vector3.One)).Event(0.5f, nameof(EventCounter.AtEnd)));

    /// <summary>
    /// Starts and ends each cycle at zero and peaks at 20 halfway, so a height of zero means rest
    /// and any other height means it plays.
    /// </summary>
    private static AnimatorController Bob(bool decorative) => new AnimatorController("bob") { Decorative = decorative }
        .AddState("Bob", new AnimationClip("bob", 1f, loop: true).Position("", (0f, Vector3.Zero), (0.5f, new Vector3(0, 20, 0)), (1f, Vector3.Zero)));

    private sealed class Stage
    {
        public ParticleEffect Sparkles = null!;
        public ShineEffect Shine = null!;
        public SceneObject Spin = null!, Slide = null!, Shutter = null!, PopIn = null!, PlainPop = null!, Bobbing = null!, MarkedBob = null!, PlainBob = null!;
        public EventCounter PopEvents = null!;
        public int ShutterDone;
    }

    private static (TestGame Game, Stage S) Open(bool reduced)
    {
        var s = new Stage();
        // The marked flag goes on the Animator itself, a second way to call motion decorative
        // beside the controller's Decorative; MarkedBob uses it with a plain controller.
        SceneObject Animated(SceneObject canvas, string name, AnimatorController controller, bool marked = false)
        {
            var o = new SceneObject(name, canvas);
            var a = o.AddComponent<Animator>();
            a.controller = controller;
            a.decorative = marked;
            return o;
        }
        var game = new TestGame(canvas =>
        {
            s.Sparkles = new SceneObject("Sparkles", canvas).AddComponent<ParticleEffect>();
            s.Sparkles.emissionRate = 60f;
            var badge = new SceneObject("Badge", canvas);
            badge.AddComponent<Image>();
            s.Shine = badge.AddComponent<ShineEffect>();
            // With no pause between sweeps the shine is sweeping whenever it runs, so the test
            // need not hit a certain moment.
            s.Shine.pause = 0f;
            s.Spin = new SceneObject("Spin", canvas);
            s.Slide = new SceneObject("Slide", canvas);
            s.Shutter = new SceneObject("Shutter", canvas);
            s.PopIn = Animated(canvas, "PopIn", Pop(decorative: true));
            s.PopEvents = s.PopIn.AddComponent<EventCounter>();
            s.PlainPop = Animated(canvas, "PlainPop", Pop(decorative: false));
            s.Bobbing = Animated(canvas, "Bobbing", Bob(decorative: true));
            s.MarkedBob = Animated(canvas, "MarkedBob", Bob(decorative: false), marked: true);
            s.PlainBob = Animated(canvas, "PlainBob", Bob(decorative: false));
        }, runFirstFrame: false);
        // Set before the first frame so that decoration has no chance to start. The tweens are
        // added after that frame, so their time begins with the frames the test itself counts.
        game.Runtime.ReducedMotion = reduced;
        game.Frame();
        // At 90 a second the way to −3600 takes 40 s, far longer than the test, so the loop cannot
        // wrap back to 0 and blur the checks.
        game.Runtime.Tweens.RotateToAtSpeed(s.Spin, -3600f, 90f).SetLoop().SetDecorative();
        game.Runtime.Tweens.MoveX(s.Slide, 100f, 1f);
        game.Runtime.Tweens.MoveY(s.Shutter, 500f, 2f).SetCut().OnComplete(() => s.ShutterDone++);
        return (game, s);
    }

    [Fact]
    public void Decoration_rests_while_motion_is_reduced_and_plays_once_it_is_back()
    {
        var (game, s) = Open(reduced: true);
        using var _ = game;
        game.Frames(15);

        Assert.Equal(0, s.Sparkles.Count);
        Assert.False(s.Shine.IsSweeping);
        Assert.Equal(0f, s.Spin.LocalRotation.Z);
        Assert.Equal(25f, s.Slide.LocalPosition.X, 1); // a tween that is not decoration moves on
        Assert.Equal((500f, 1), (s.Shutter.LocalPosition.Y, s.ShutterDone)); // a transition is a cut
        // A pop is a cut to its end, its event still said once; a loop holds its first pose.
        Assert.Equal(Vector3.One, s.PopIn.LocalScale);
        Assert.Equal(1, s.PopEvents.Get(nameof(EventCounter.AtEnd)));
        Assert.True(s.PlainPop.LocalScale.X < 1f);
        Assert.Equal(Vector3.Zero, s.Bobbing.LocalPosition);
        Assert.Equal(Vector3.Zero, s.MarkedBob.LocalPosition);
        Assert.True(s.PlainBob.LocalPosition.Y > 0f);

        game.Runtime.ReducedMotion = false;
        game.Runtime.Tweens.MoveY(s.Shutter, 0f, 2f).SetCut();
        game.Frames(15);
        // 15 frames are 0.25 s of the 2 s slide, an eighth of the way from 500 to 0, which leaves
        // 437.5.
        Assert.Equal(500f * (1f - 0.25f / 2f), s.Shutter.LocalPosition.Y, 1); // and without, it slides
        Assert.True(s.Sparkles.Count > 0);
        Assert.True(s.Shine.IsSweeping);
        Assert.True(s.Spin.LocalRotation.Z < 0f);
        Assert.True(s.Bobbing.LocalPosition.Y > 0f);
        Assert.True(s.MarkedBob.LocalPosition.Y > 0f);

        // Switched on again mid-motion: the particles go and the loops snap back to rest at once.
        game.Runtime.ReducedMotion = true;
        game.Frame();
        // The spin only has to stand still, at whatever angle it has by now, so the angle is taken
        // after the switch and compared five frames later.
        float z = s.Spin.LocalRotation.Z;
        game.Frames(5);
        Assert.Equal(0, s.Sparkles.Count);
        Assert.False(s.Shine.IsSweeping);
        Assert.Equal(z, s.Spin.LocalRotation.Z);
        Assert.Equal(Vector3.Zero, s.Bobbing.LocalPosition);
        // Still one: neither the return of full motion nor the second switch may replay the
        // finished pop.
        Assert.Equal(1, s.PopEvents.Get(nameof(EventCounter.AtEnd)));
    }
}
