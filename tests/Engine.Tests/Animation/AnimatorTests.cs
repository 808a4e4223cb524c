/*
 * Checks the Animator by running whole frames of a small test game and comparing its state, its
 * normalized time, the poses it applies and the clip events it fires. Game builds the scene and
 * hands back a Rig with the objects a test inspects; clip events name EventCounter methods, whose
 * calls the tests then count. Game has already run one frame when it returns, so the sums start
 * from one: Frames(29) at the default step of 1/60 s makes 30 frames, or half a second. The last
 * test calls Advance directly in order to measure it alone.
 */
using System.Numerics;
using ScoopShop.Engine.Animation;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Tests.Support;
using ScoopShop.Engine.UI;

namespace ScoopShop.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Filled in by the scene callback inside Game, so its fields are null until the TestGame has
    /// built its canvas.
    /// </summary>
    private sealed class Rig
    {
        public SceneObject Root = null!;
        public SceneObject Lid = null!;
        public Animator Animator = null!;
        public EventCounter Events = null!;
    }

    /// <summary>A box with a lid (an Image) and an animator; the first frame has run when it returns.</summary>
    private static TestGame Game(AnimatorController controller, out Rig rig, double step = 1.0 / 60.0, bool unscaled = false, Action<Rig>? extra = null)
    {
        // A lambda cannot capture an out parameter, so the callback fills this local and rig is
        // assigned from it afterwards.
        var r = new Rig();
        var game = new TestGame(canvas =>
        {
            r.Root = new SceneObject("Box", canvas);
            r.Lid = new SceneObject("Lid", r.Root);
            r.Lid.AddComponent<Image>();
            r.Events = r.Root.AddComponent<EventCounter>();
            r.Animator = r.Root.AddComponent<Animator>();
            r.Animator.controller = controller;
            r.Animator.useUnscaledTime = unscaled;
            // Runs before the first frame, so children added here are present when the animator
            // first advances.
            extra?.Invoke(r);
        }, fixedStep: step);
        rig = r;
        return game;
    }

    /// <summary>
    /// The events sit at both ends and at a quarter of the clip. In a loop the end of one pass and
    /// the start of the next fall at the same moment, so AtStart and AtEnd show whether both fire
    /// there.
    /// </summary>
    private static AnimatorController Looping(float duration = 1f) => new AnimatorController("looping")
        .AddState("Spin", new AnimationClip("spin", duration, loop: true)
            .Event(0f, nameof(EventCounter.AtStart))
            .Event(0.25f * duration, nameof(EventCounter.Quarter))
            .Event(duration, nameof(EventCounter.AtEnd)));

    /// <summary>
    /// One frame makes a single 2.9 s step that has to fire the events of three passes at once,
    /// while 174 frames make steps of 1/60 s. Quarter is passed at 0.25, 1.25 and 2.25 s, hence
    /// three times. The normalized time of a looping clip counts whole passes, so it reads 2.9 and
    /// not 0.9.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(10)]
    [InlineData(174)]
    public void LoopEventsFireOncePerPassHoweverTheTimeIsSliced(int frames)
    {
        // 2.9 s of a 1 s loop: passes start at 0, 1 and 2; the end is reached at 1 and 2.
        using var game = Game(Looping(), out var rig, step: 2.9 / frames, unscaled: true);

        // One frame fewer, because Game has already run the first.
        game.Frames(frames - 1);

        Assert.Equal(3, rig.Events.Get(nameof(EventCounter.AtStart)));
        Assert.Equal(3, rig.Events.Get(nameof(EventCounter.Quarter)));
        Assert.Equal(2, rig.Events.Get(nameof(EventCounter.AtEnd)));
        Assert.Equal(2.9f, rig.Animator.NormalizedTime, 3);
    }

    /// <summary>
    /// 301 frames are about 5 s, ten times the clip's length, yet the normalized time stops at 1
    /// and neither event repeats.
    /// </summary>
    [Fact]
    public void EventsOfAClipThatDoesNotLoopFireOnceAndNeverAgain()
    {
        var controller = new AnimatorController()
            .AddState("Pop", new AnimationClip("pop", 0.5f)
                .Event(0f, nameof(EventCounter.AtStart))
                .Event(0.5f, nameof(EventCounter.AtEnd)));
        using var game = Game(controller, out var rig);

        game.Frames(300);

        Assert.Equal(1, rig.Events.Get(nameof(EventCounter.AtStart)));
        Assert.Equal(1, rig.Events.Get(nameof(EventCounter.AtEnd)));
        Assert.Equal(1f, rig.Animator.NormalizedTime);
    }

    /// <summary>
    /// Idle is added first and is therefore the state the animator starts in. Forty frames last
    /// 0.67 s, longer than the 0.5 s clip, so each Play reaches the end event. The second Play
    /// names the state that is already current and must still restart it.
    /// </summary>
    [Fact]
    public void PlayStartsTheStateOverAndItsEventsFireAgain()
    {
        var controller = new AnimatorController()
            .AddState("Idle", new AnimationClip("idle", 1f, loop: true))
            .AddState("Pop", new AnimationClip("pop", 0.5f).Event(0f, nameof(EventCounter.AtStart)).Event(0.5f, nameof(EventCounter.AtEnd)));
        using var game = Game(controller, out var rig);
        game.Frames(5);
        Assert.Equal("Idle", rig.Animator.CurrentState);

        rig.Animator.Play("Pop");
        game.Frames(40);
        rig.Animator.Play("Pop");
        game.Frames(40);

        Assert.Equal("Pop", rig.Animator.CurrentState);
        Assert.Equal(2, rig.Events.Get(nameof(EventCounter.AtStart)));
        Assert.Equal(2, rig.Events.Get(nameof(EventCounter.AtEnd)));
    }

    /// <summary>
    /// Each track has a single key and so holds one angle: 0 for Closed, 90 for Open, -45 for
    /// Broken. The lid's rotation therefore tells which state's pose was applied. No transition
    /// leads out of Broken.
    /// </summary>
    private static AnimatorController Door() => new AnimatorController("door")
        .AddState("Closed", new AnimationClip("closed", 1f, loop: true).RotationZ("Lid", (0f, 0f)))
        .AddState("Open", new AnimationClip("open", 1f, loop: true).RotationZ("Lid", (0f, 90f)).Event(0f, nameof(EventCounter.AtStart)))
        .AddState("Broken", new AnimationClip("broken", 1f, loop: true).RotationZ("Lid", (0f, -45f)))
        .AddBool("open")
        .AddBool("broken")
        .AddTransition("Closed", "Open", "open", true)
        .AddTransition("Open", "Closed", "open", false)
        .AddTransitionFromAny("Broken", "broken", true);

    [Fact]
    public void BoolTransitionsFollowTheParameterAndDoNotReenterTheStateEveryFrame()
    {
        using var game = Game(Door(), out var rig);
        var lid = rig.Lid;
        game.Frame();
        Assert.Equal("Closed", rig.Animator.CurrentState);
        Assert.False(rig.Animator.GetBool("open"));

        rig.Animator.SetBool("open", true);
        game.Frame();
        Assert.Equal("Open", rig.Animator.CurrentState);
        Assert.Equal(90f, lid.LocalRotation.Z);
        // With the frame that switched, these make 30 frames in Open, or 0.5 of its 1 s clip, so
        // the switching frame's time already counts for the new state. Re-entering Open on each
        // frame would push AtStart above 1 and hold the time near 0.
        game.Frames(29);
        Assert.Equal(1, rig.Events.Get(nameof(EventCounter.AtStart)));
        Assert.Equal(0.5f, rig.Animator.NormalizedTime, 2);

        rig.Animator.SetBool("open", false);
        game.Frame();
        Assert.Equal("Closed", rig.Animator.CurrentState);
        Assert.Equal(0f, lid.LocalRotation.Z);
    }

    [Fact]
    public void ATransitionFromAnyStateWinsFromWhereverTheAnimatorIs()
    {
        using var game = Game(Door(), out var rig);
        rig.Animator.SetBool("open", true);
        game.Frames(3);
        Assert.Equal("Open", rig.Animator.CurrentState);

        // "open" stays true here, so Broken is entered from Open and not by way of Closed.
        rig.Animator.SetBool("broken", true);
        game.Frames(3);
        Assert.Equal("Broken", rig.Animator.CurrentState);
        Assert.Equal(-45f, rig.Lid.LocalRotation.Z);

        // "open" is still true, but no transition leads from Broken to Open.
        rig.Animator.SetBool("broken", false);
        game.Frames(3);
        Assert.Equal("Broken", rig.Animator.CurrentState);
    }

    [Fact]
    public void AnUnknownParameterIsReportedOnceAndIgnored()
    {
        using var game = Game(Door(), out var rig);
        game.Frame();

        // Five calls must leave a single warning, and the unknown name must not become a
        // parameter: GetBool still answers false afterwards.
        for (int i = 0; i < 5; i++) rig.Animator.SetBool("ajar", true);
        game.Frames(3);

        Assert.Single(game.Warnings, w => w.Contains("ajar"));
        Assert.False(rig.Animator.GetBool("ajar"));
        Assert.Equal("Closed", rig.Animator.CurrentState);
    }

    /// <summary>
    /// The steps are 0.2 s and Show lasts 0.5 s. After two frames Show stands at 0.4 s, a scale of
    /// 0.8. The third frame reaches 0.6 s, so Show ends and the 0.1 s left over goes to Idle:
    /// normalized time 0.1 and a height of 10 out of 100. Dropping the remainder would leave Idle
    /// at 0. The empty path in these tracks addresses the animator's own object, here Root.
    /// </summary>
    [Fact]
    public void AtTheEndOfItsClipTheStateMovesOnAndTheLeftoverTimeCarriesOver()
    {
        var controller = new AnimatorController()
            .AddState("Show", new AnimationClip("show", 0.5f).Scale("", (0f, Vector3.Zero), (0.5f, Vector3.One)))
            .AddState("Idle", new AnimationClip("idle", 1f, loop: true).Event(0f, nameof(EventCounter.AtStart)).Position("", (0f, Vector3.Zero), (1f, new Vector3(0, 100, 0))))
            .AddTransitionAtEnd("Show", "Idle");
        // Unscaled, because scaled steps are capped at 0.1 s.
        using var game = Game(controller, out var rig, step: 0.2, unscaled: true);

        game.Frame();
        Assert.Equal("Show", rig.Animator.CurrentState);
        Assert.Equal(0.8f, rig.Root.LocalScale.X, 3);

        game.Frame();
        Assert.Equal("Idle", rig.Animator.CurrentState);
        Assert.Equal(1, rig.Events.Get(nameof(EventCounter.AtStart)));
        Assert.Equal(0.1f, rig.Animator.NormalizedTime, 3);
        Assert.Equal(10f, rig.Root.LocalPosition.Y, 2);
    }

    /// <summary>
    /// Position runs 0, 100, 0 with its peak at 0.5, so 0.9 gives 100 × (1 − 0.4 / 0.5) = 20, and
    /// alpha is 1 − at. Sprite and active hold their last key and change exactly on the next one:
    /// 0.75 still shows "b", while 0.5 and 0.9 already show the new values.
    /// </summary>
    [Theory]
    [InlineData(0.0f, 0f, 1f, true, "a")]
    [InlineData(0.25f, 50f, 0.75f, true, "a")]
    [InlineData(0.5f, 100f, 0.5f, false, "b")]
    [InlineData(0.75f, 50f, 0.25f, false, "b")]
    [InlineData(0.9f, 20f, 0.1f, true, "c")]
    public void TracksInterpolateLinearlyAndSpritesAndActiveStep(float at, float x, float alpha, bool active, string sprite)
    {
        var tex = new Texture(4, 4);
        var sprites = new Dictionary<string, Sprite> { ["a"] = new(tex, "a"), ["b"] = new(tex, "b"), ["c"] = new(tex, "c") };
        var controller = new AnimatorController()
            .AddState("Wobble", new AnimationClip("wobble", 1f)
                .Position("Lid", (0f, Vector3.Zero), (0.5f, new Vector3(100, 0, 0)), (1f, Vector3.Zero))
                .Alpha("Lid", (0f, 1f), (1f, 0f))
                .Sprite("Lid", (0f, sprites["a"]), (0.5f, sprites["b"]), (0.9f, sprites["c"]))
                .Active("Lid/Sticker", (0f, true), (0.5f, false), (0.9f, true)));
        // Sticker hangs under Lid because the active track addresses it by the path "Lid/Sticker".
        using var game = Game(controller, out var rig, extra: r => new SceneObject("Sticker", r.Lid));
        var sticker = rig.Lid.Find("Sticker")!;
        var image = rig.Lid.GetComponent<Image>()!;
        // The clip lasts 1 s, so the start time is the same number in seconds and as a share of
        // the clip.
        rig.Animator.Play("Wobble", at);
        // A zero step applies the pose at exactly that time.
        game.Runtime.Clock.TimeScale = 0f;

        game.Frame();

        Assert.Equal(x, rig.Lid.LocalPosition.X, 3);
        Assert.Equal(alpha, image.color.A, 3);
        Assert.Equal(sprite, image.sprite?.Name);
        Assert.Equal(active, sticker.ActiveSelf);
    }

    /// <summary>
    /// Label carries a Text and no Image, so the colour track has to find the Text. After 30
    /// frames, half of the clip, red has fallen from 1 to 0.5, blue has risen from 0 to 0.5, and
    /// alpha has gone from 1 to 0.5.
    /// </summary>
    [Fact]
    public void ColourTracksDriveATextWhenThereIsNoImage()
    {
        var controller = new AnimatorController()
            .AddState("Flash", new AnimationClip("flash", 1f).Color("Label", (0f, new Color(1, 0, 0)), (1f, new Color(0, 0, 1, 0))));
        using var game = Game(controller, out var rig, extra: r => new SceneObject("Label", r.Root).AddComponent<Text>());
        var text = rig.Root.Find("Label")!.GetComponent<Text>()!;

        game.Frames(29);

        Assert.Equal(0.5f, text.color.R, 2);
        Assert.Equal(0.5f, text.color.B, 2);
        Assert.Equal(0.5f, text.color.A, 2);
    }

    /// <summary>
    /// Thirty frames bring the slide to 50. Were the 60 disabled frames counted, it would stand at
    /// its end, 100; instead 15 more enabled frames make 45 of 60, which is 75.
    /// </summary>
    [Fact]
    public void DisablingTheAnimatorFreezesEverythingWhereItIsAndEnablingResumes()
    {
        var controller = new AnimatorController()
            .AddState("Slide", new AnimationClip("slide", 1f).Position("", (0f, Vector3.Zero), (1f, new Vector3(100, 0, 0))));
        using var game = Game(controller, out var rig);
        game.Frames(29);

        rig.Animator.Enabled = false;
        game.Frames(60);
        Assert.Equal(50f, rig.Root.LocalPosition.X, 2);
        Assert.Equal(0.5f, rig.Animator.NormalizedTime, 2);

        rig.Animator.Enabled = true;
        game.Frames(15);
        Assert.Equal(75f, rig.Root.LocalPosition.X, 2);
    }

    /// <summary>
    /// The animator sits on Root, so switching Root off and on disables and enables it. AtStart
    /// fires once at the beginning and once for the restart. The position is then that of a single
    /// frame, 100 / 60, which shows that Show began again at 0 and did not resume.
    /// </summary>
    [Fact]
    public void ResetOnEnableStartsTheDefaultStateOverWhenTheObjectComesBack()
    {
        var controller = new AnimatorController()
            .AddState("Show", new AnimationClip("show", 1f).Event(0f, nameof(EventCounter.AtStart)).Position("", (0f, Vector3.Zero), (1f, new Vector3(100, 0, 0))))
            .AddState("Other", new AnimationClip("other", 1f));
        using var game = Game(controller, out var rig);
        rig.Animator.resetOnEnable = true;
        game.Frames(30);
        rig.Animator.Play("Other");
        game.Frame();

        rig.Root.SetActive(false);
        rig.Root.SetActive(true);
        game.Frame();

        Assert.Equal("Show", rig.Animator.CurrentState);
        Assert.Equal(2, rig.Events.Get(nameof(EventCounter.AtStart)));
        Assert.Equal(100f / 60f, rig.Root.LocalPosition.X, 2);
    }

    [Fact]
    public void PlayOnAnInactiveAnimatorChoosesTheStateItStartsInWhenActivated()
    {
        var controller = new AnimatorController()
            .AddState("Idle", new AnimationClip("idle", 1f, loop: true))
            .AddState("Show", new AnimationClip("show", 1f).Event(0f, nameof(EventCounter.AtStart)));
        using var game = Game(controller, out var rig);
        game.Frame();
        rig.Root.SetActive(false);

        // Play on an inactive object only selects the state: three frames pass without an event,
        // and AtStart fires in the first frame after activation.
        rig.Animator.Play("Show");
        game.Frames(3);
        Assert.Equal(0, rig.Events.Get(nameof(EventCounter.AtStart)));
        rig.Root.SetActive(true);
        game.Frame();

        Assert.Equal("Show", rig.Animator.CurrentState);
        Assert.Equal(1, rig.Events.Get(nameof(EventCounter.AtStart)));
    }

    /// <summary>
    /// 91 frames last about 1.52 s, which is three full passes of 0.5 s and a fourth that has not
    /// yet reached its first event at 0.1 s. Hence three errors but one warning. Quarter comes
    /// after the failing handler in each pass, so its count of 3 shows that the clip went on.
    /// </summary>
    [Fact]
    public void AnUnknownHandlerWarnsOnceAndAFailingOneIsLoggedWithoutStoppingTheClip()
    {
        var controller = new AnimatorController()
            .AddState("Loop", new AnimationClip("loop", 0.5f, loop: true)
                .Event(0.1f, "NoSuchHandler")
                .Event(0.2f, nameof(EventCounter.Fail))
                .Event(0.3f, nameof(EventCounter.Quarter)));
        using var game = Game(controller, out var rig);

        game.Frames(90);

        Assert.Single(game.Warnings, w => w.Contains("NoSuchHandler"));
        Assert.Equal(3, game.Errors.Count(e => e.Contains("dropped the cone") && e.Contains("Canvas/Box")));
        Assert.Equal(3, rig.Events.Get(nameof(EventCounter.Quarter)));
    }

    /// <summary>
    /// The Box hides itself a quarter of a second in, while both animators are being advanced. An
    /// animator missed in that frame would end up one frame short.
    /// </summary>
    [Fact]
    public void AHandlerThatSwitchesItsObjectOffDoesNotCostOtherAnimatorsAFrame()
    {
        var hiding = new AnimatorController().AddState("Hide", new AnimationClip("hide", 0.5f).Event(0.25f, nameof(EventCounter.Hide)));
        var steady = new AnimatorController().AddState("Run", new AnimationClip("run", 10f));
        Animator second = null!;
        using var game = Game(hiding, out var rig);
        rig.Events.onHide = () => rig.Root.SetActive(false);
        // Added after Game's first frame, so this animator sees exactly the 60 frames below.
        second = new SceneObject("Steady", game.Canvas).AddComponent<Animator>();
        second.controller = steady;

        game.Frames(60);

        Assert.Equal(1, rig.Events.Get(nameof(EventCounter.Hide)));
        // Normalized time × 10 s × 60 frames a second turns the progress back into a number of
        // frames.
        Assert.Equal(60, second.NormalizedTime * 10f * 60f, 2);
    }

    /// <summary>
    /// The copy is made while the original is open, then closed on its own. With shared parameters
    /// the original would close too; with tracks still bound to the original's children, the copy's
    /// lid would not rest at 0 while the original's stays at 90.
    /// </summary>
    [Fact]
    public void ACloneKeepsItsOwnParametersAndAnimatesItsOwnChildren()
    {
        using var game = Game(Door(), out var rig);
        game.Frame();
        rig.Animator.SetBool("open", true);
        game.Frame();

        var copy = SceneObject.Instantiate(rig.Root, game.Canvas);
        var copyAnimator = copy.GetComponent<Animator>()!;
        copyAnimator.SetBool("open", false);
        game.Frames(2);

        Assert.True(rig.Animator.GetBool("open"));
        Assert.Equal("Open", rig.Animator.CurrentState);
        Assert.Equal("Closed", copyAnimator.CurrentState);
        Assert.Equal(90f, rig.Lid.LocalRotation.Z);
        Assert.Equal(0f, copy.Find("Lid")!.LocalRotation.Z);
    }

    [Fact]
    public void AdvancingAnAnimatorAllocatesNothing()
    {
        var controller = new AnimatorController()
            .AddState("Loop", new AnimationClip("loop", 0.3f, loop: true)
                .Position("Lid", (0f, Vector3.Zero), (0.3f, Vector3.One))
                .Alpha("Lid", (0f, 0f), (0.3f, 1f))
                .Event(0.1f, nameof(EventCounter.Quarter)))
            .AddState("Other", new AnimationClip("other", 0.2f).RotationZ("", (0f, 0f), (0.2f, 10f)))
            .AddBool("other")
            .AddTransitionFromAny("Other", "other", true)
            .AddTransitionAtEnd("Other", "Loop");
        using var game = Game(controller, out var rig);
        // Warms up first, so that one-time set-up work stays out of the measurement.
        game.Frames(120);

        int firedBefore = rig.Events.Get(nameof(EventCounter.Quarter));
        long allocated = Allocations.Least(() =>
        {
            for (int i = 0; i < 600; i++)
            {
                if (i % 100 == 0) rig.Animator.SetBool("other", true);
                // Cleared after one step, because the transition from any state would otherwise
                // pull the animator out of Loop again as soon as Other ended. Other lasts 0.2 s,
                // or 12 steps, which leaves about 88 of each 100 steps to Loop.
                if (i % 100 == 1) rig.Animator.SetBool("other", false);
                rig.Animator.Advance(1f / 60f, 1f / 60f);
            }
        });

        // In those 88 steps, about 1.47 s, Quarter falls at 0.1, 0.4, 0.7, 1.0 and 1.3 s. That is
        // five times per hundred steps and about 30 in a round of 600, so the bound of 20 below
        // leaves some room.
        Assert.Equal(0, allocated);
        // The measured rounds did call event handlers and switch states.
        Assert.True(rig.Events.Get(nameof(EventCounter.Quarter)) > firedBefore + 20);
    }
}
