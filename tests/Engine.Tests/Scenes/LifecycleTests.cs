/*
 * Pins down the order and timing of component hooks: waking, enabling, starting, updating and
 * disabling, and also what happens when an update throws. Probes write entries of the form
 * tag.Hook@frame to a journal, and the tests compare that journal, or the probes' counters, with
 * what is expected. Constructing a TestGame builds the scene and runs its first frame, so journals
 * already hold entries and counters stand at one before a test takes its first step. The last two
 * tests cover allocation while toggling and which runtime a component talks to.
 */
using System.Collections;
using ScoopShop.Engine.Animation;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Tests.Support;

namespace ScoopShop.Engine.Tests.Scenes;

public class LifecycleTests
{
    /// <summary>
    /// "A.Awake@3" gives "A.Awake". An entry without an @ makes the range invalid and throws.
    /// </summary>
    private static string Hook(string entry) => entry[..entry.IndexOf('@')];
    /// <summary>
    /// "A.Awake@3" gives 3, the frame in which the hook ran.
    /// </summary>
    private static long FrameOf(string entry) => long.Parse(entry[(entry.IndexOf('@') + 1)..]);

    [Fact]
    public void Scene_load_wakes_everything_in_hierarchy_order_then_starts_all_before_any_update()
    {
        var journal = new List<string>();
        using var game = new TestGame(canvas =>
        {
            var parent = new SceneObject("Parent", canvas);
            var p = parent.AddComponent<Probe>();
            p.journal = journal; p.tag = "A";
            var child = new SceneObject("Child", parent);
            var c = child.AddComponent<Probe>();
            c.journal = journal; c.tag = "B";
            // Added after Child exists, yet expected before B: an object's own components come
            // before those of its children, whatever the order of creation.
            var second = parent.AddComponent<Probe>();
            second.journal = journal; second.tag = "A2";
        });

        Assert.Equal(
            new[] { "A.Awake", "A.OnEnable", "A2.Awake", "A2.OnEnable", "B.Awake", "B.OnEnable", "A.Start", "A2.Start", "B.Start", "A.Update", "A2.Update", "B.Update" },
            journal.Select(Hook));

        // Drops the entries of the first frame, so that the next one can be seen to contain
        // updates alone.
        journal.Clear();
        game.Frame();
        Assert.Equal(new[] { "A.Update", "A2.Update", "B.Update" }, journal.Select(Hook));
    }

    [Fact]
    public void Object_activated_during_update_starts_before_that_frame_is_drawn_and_updates_from_the_next()
    {
        var journal = new List<string>();
        SceneObject later = null!;
        Probe trigger = null!;
        using var game = new TestGame(canvas =>
        {
            // Trigger stands before Later in the hierarchy, so the activation happens before the
            // update phase would have come to Later.
            trigger = new SceneObject("Trigger", canvas).AddComponent<Probe>();
            trigger.logUpdates = false;
            later = new SceneObject("Later", canvas);
            var p = later.AddComponent<Probe>();
            p.journal = journal; p.tag = "L";
            // Switched off while the scene is still being built, which is why not even Awake is in
            // the journal afterwards.
            later.SetActive(false);
        });
        game.Frames(2);
        Assert.Empty(journal);

        // Clears itself after one call, so Later is activated in exactly one frame.
        trigger.onUpdate = () => { later.SetActive(true); trigger.onUpdate = null; };
        long activationFrame = 0;
        // The frame is driven in halves, BeginFrame and then EndFrame, so the journal can be read
        // at the point between them where drawing takes place.
        game.Runtime.BeginFrame(game.Host.FixedStep);
        activationFrame = game.FrameCount;
        // Draw happens here: by now the newly active object must have had its Start.
        Assert.Equal(new[] { "L.Awake", "L.OnEnable", "L.Start" }, journal.Select(Hook));
        Assert.All(journal, e => Assert.Equal(activationFrame, FrameOf(e)));
        game.Runtime.EndFrame();

        game.Frame();
        Assert.Equal("L.Update", Hook(journal[^1]));
        // The first update comes one frame after the activation, although Start ran in the
        // activation frame itself.
        Assert.Equal(activationFrame + 1, FrameOf(journal[^1]));
        Assert.Single(journal, e => Hook(e) == "L.Update");
    }

    [Fact]
    public void Object_activated_between_frames_starts_and_updates_in_the_next_frame()
    {
        var journal = new List<string>();
        SceneObject later = null!;
        using var game = new TestGame(canvas =>
        {
            later = new SceneObject("Later", canvas);
            var p = later.AddComponent<Probe>();
            p.journal = journal; p.tag = "L";
            later.SetActive(false);
        });

        later.SetActive(true);
        // Awake and OnEnable run inside the SetActive call, before it returns; Start waits for the
        // next frame.
        Assert.Equal(new[] { "L.Awake", "L.OnEnable" }, journal.Select(Hook));
        game.Frame();
        Assert.Equal(new[] { "L.Awake", "L.OnEnable", "L.Start", "L.Update" }, journal.Select(Hook));
        // Entry 2 is L.Start, after L.Awake and L.OnEnable.
        Assert.Equal(game.FrameCount, FrameOf(journal[2]));
    }

    [Fact]
    public void Deactivation_disables_without_destroying_and_reactivation_does_not_awake_or_start_again()
    {
        var journal = new List<string>();
        SceneObject parent = null!;
        Probe child = null!;
        using var game = new TestGame(canvas =>
        {
            parent = new SceneObject("Parent", canvas);
            child = new SceneObject("Child", parent).AddComponent<Probe>();
            child.journal = journal; child.tag = "C";
            child.logUpdates = false;
        });
        journal.Clear();

        // Only the parent is switched; the child's probe must still get OnDisable, because being
        // active depends on the whole chain above it.
        parent.SetActive(false);
        Assert.Equal(new[] { "C.OnDisable" }, journal.Select(Hook));
        int updates = child.Updates;
        game.Frames(3);
        Assert.Equal(updates, child.Updates);
        Assert.False(child.IsActiveAndEnabled);

        parent.SetActive(true);
        game.Frame();
        Assert.Equal(new[] { "C.OnDisable", "C.OnEnable" }, journal.Select(Hook));
        // Still the one start from the first frame: coming back brings OnEnable but no second
        // Start.
        Assert.Equal(1, child.Starts);
        Assert.Equal(updates + 1, child.Updates);
    }

    [Fact]
    public void Disabling_only_the_component_stops_its_updates_and_calls_OnDisable()
    {
        var journal = new List<string>();
        Probe probe = null!;
        using var game = new TestGame(canvas =>
        {
            probe = new SceneObject("P", canvas).AddComponent<Probe>();
            probe.journal = journal; probe.tag = "P";
            probe.logUpdates = false;
        });
        journal.Clear();

        probe.Enabled = false;
        // Taken after disabling, so the count must stand still for two frames and then rise by
        // exactly one once the component is enabled again.
        int updates = probe.Updates;
        game.Frames(2);
        Assert.Equal(updates, probe.Updates);
        probe.Enabled = true;
        game.Frame();
        Assert.Equal(new[] { "P.OnDisable", "P.OnEnable" }, journal.Select(Hook));
        Assert.Equal(updates + 1, probe.Updates);
    }

    [Fact]
    public void Exception_in_Update_is_logged_with_the_object_path_and_the_frame_goes_on()
    {
        Probe faulty = null!, after = null!;
        using var game = new TestGame(canvas =>
        {
            var holder = new SceneObject("Holder", canvas);
            faulty = new SceneObject("Faulty", holder).AddComponent<Probe>();
            faulty.logUpdates = false;
            after = new SceneObject("After", canvas).AddComponent<Probe>();
            after.logUpdates = false;
        });
        // Set after construction, so the first frame's update succeeds and the two frames below
        // are the ones that throw.
        faulty.onUpdate = () => throw new InvalidOperationException("melted");

        game.Frames(2);

        // One error per failing frame, each naming the full path from the canvas down as well as
        // the exception's message.
        Assert.Equal(2, game.Errors.Count(e => e.Contains("Canvas/Holder/Faulty") && e.Contains("melted")));
        Assert.Equal(3, after.Updates);
        // One update at construction and two that throw make 3: a component that throws is still
        // called in the next frame.
        Assert.Equal(3, faulty.Updates);
    }

    [Fact]
    public void Switching_an_object_off_and_on_allocates_nothing()
    {
        SceneObject blinking = null!;
        using var game = new TestGame(canvas =>
        {
            blinking = new SceneObject("Lid", canvas);
            blinking.AddComponent<ScoopShop.Engine.UI.Image>();
        });

        long allocated = Allocations.Least(() =>
        {
            // Fifty off and on pairs per measured run, so even a small allocation in one switch
            // would show in the total.
            for (int i = 0; i < 50; i++)
            {
                blinking.SetActive(false);
                blinking.SetActive(true);
            }
        });

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_component_reaches_only_the_runtime_of_its_own_scene_never_the_one_stepping()
    {
        Probe here = null!;
        Animator figure = null!;
        using var first = new TestGame(canvas =>
        {
            here = new SceneObject("Here", canvas).AddComponent<Probe>();
            figure = new SceneObject("Figure", canvas).AddComponent<Animator>();
        });
        // The second game is now the one stepping on this thread.
        using var second = new TestGame();

        Assert.Same(first.Runtime, here.Runtime);
        Assert.NotNull(here.StartRoutine("Hold", Hold()));
        // An unknown state name produces a warning, which serves here to show which game's runtime
        // the animator reports to.
        figure.Play("NoSuchState");
        Assert.Contains(first.Warnings, w => w.Contains("NoSuchState"));

        // Created without a parent, so it belongs to no scene and has no runtime to reach.
        var loose = new SceneObject("Loose").AddComponent<Probe>();
        Assert.Throws<InvalidOperationException>(() => loose.Runtime);
        Assert.Throws<InvalidOperationException>(() => loose.StartRoutine("Hold", Hold()));
        // Unlike the probe, a loose animator must not throw here; the empty lists below show that
        // its warning did not land in the second game either.
        new SceneObject("LooseFigure").AddComponent<Animator>().Play("NoSuchState");

        Assert.Empty(second.Warnings);
        Assert.Empty(second.Errors);

        // Never finishes by itself, so a routine made from it stays waiting from frame to frame.
        static IEnumerator Hold()
        {
            while (true) yield return null;
        }
    }
}
