/*
 * Changes a tree of probes in many ways and compares the calls of a later frame with the order
 * that Walk works out from the tree itself. Tree keeps the objects and probes by name and collects
 * each call in Calls; Build sets up the common starting tree. UpdatesAfter applies a change, lets
 * one frame settle it and returns the calls of the next. A last test uses a lighter component to
 * measure allocation while an object blinks.
 */
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Tests.Support;

namespace ScoopShop.Engine.Tests.Scenes;

/// <summary>
/// The update phase calls exactly the enabled components of active objects, in hierarchy order,
/// however the tree changed since the last frame. The expectation is a plain walk of the tree.
/// </summary>
public class UpdateOrderTests
{
    private sealed class Tree
    {
        public readonly List<string> Calls = new();
        public readonly Dictionary<string, SceneObject> Objects = new();
        public readonly Dictionary<string, Probe> Probes = new();
        /// <summary>
        /// Assigned only when the TestGame constructor returns. Add is called from within that
        /// constructor and therefore must not use it.
        /// </summary>
        public TestGame Game = null!;

        public Probe Add(string name, SceneObject parent)
        {
            var o = new SceneObject(name, parent);
            // Names have to be unique within a tree, since a second object of the same name would
            // replace the first in both dictionaries.
            Objects[name] = o;
            var p = o.AddComponent<Probe>();
            p.tag = name;
            p.logUpdates = false;
            p.onUpdate = () => Calls.Add(name);
            Probes[name] = p;
            return p;
        }

        /// <summary>
        /// Depth first: an object's own probes, then its children in order. The starting tree gives
        /// A, A1, A2, B, B1, C; Plain adds nothing because it has no probe.
        /// </summary>
        public List<string> Walk()
        {
            var order = new List<string>();
            void Visit(SceneObject o)
            {
                // Leaves out the whole subtree, since nothing below an inactive object is active.
                if (!o.ActiveInHierarchy) return;
                foreach (var c in o.Components)
                    if (c is Probe { Enabled: true, IsDestroyed: false } p) order.Add(p.tag);
                foreach (var ch in o.Children) Visit(ch);
            }
            foreach (var root in Game.Scene.RootList) Visit(root);
            return order;
        }

        /// <summary>Calls made by the second frame after a change (the first lets new components start).</summary>
        public List<string> UpdatesAfter(Action change)
        {
            change();
            Game.Frame();
            // Throws away the settling frame, in which new components start and destroyed ones are
            // still being removed.
            Calls.Clear();
            Game.Frame();
            // Returns a copy, because Calls goes on growing with later frames.
            return new List<string>(Calls);
        }
    }

    private static Tree Build()
    {
        var t = new Tree();
        t.Game = new TestGame(canvas =>
        {
            var a = t.Add("A", canvas);
            t.Add("A1", a.Owner);
            t.Add("A2", a.Owner);
            var b = t.Add("B", canvas);
            t.Add("B1", b.Owner);
            new SceneObject("Plain", canvas); // no updating component at all
            t.Add("C", canvas);
        });
        // The caller owns the game inside the tree and has to dispose it.
        return t;
    }

    public static TheoryData<string> Changes => new()
    {
        "nothing", "disable A1", "disable then enable A1", "deactivate A", "deactivate then activate A",
        "move B1 under A", "move B to the front", "add a second probe to C", "destroy A2", "new object under B1",
        "deactivate B, move B1 to the root",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Updates_follow_the_tree_after_every_kind_of_change(string change)
    {
        var t = Build();
        using var game = t.Game;
        var o = t.Objects;
        // Only picks the action; it runs inside UpdatesAfter. Unlike a silent mismatch, a name
        // without an arm throws here.
        Action act = change switch
        {
            "nothing" => () => { },
            "disable A1" => () => t.Probes["A1"].Enabled = false,
            "disable then enable A1" => () => { t.Probes["A1"].Enabled = false; game.Frame(); t.Probes["A1"].Enabled = true; },
            "deactivate A" => () => o["A"].SetActive(false),
            "deactivate then activate A" => () => { o["A"].SetActive(false); game.Frame(); o["A"].SetActive(true); },
            "move B1 under A" => () => o["B1"].SetParent(o["A"]),
            "move B to the front" => () => o["B"].SetSiblingIndex(0),
            "add a second probe to C" => () =>
            {
                // A second probe on the same object, tagged C+ so that its call can be told from
                // that of C, which it must follow.
                var p = o["C"].AddComponent<Probe>();
                p.tag = "C+";
                p.logUpdates = false;
                p.onUpdate = () => t.Calls.Add("C+");
            },
            "destroy A2" => () => SceneObject.Destroy(o["A2"]),
            "new object under B1" => () => t.Add("B1a", o["B1"]),
            "deactivate B, move B1 to the root" => () => { o["B"].SetActive(false); o["B1"].SetParent(null); },
            _ => throw new ArgumentException(change),
        };

        var calls = t.UpdatesAfter(act);

        // For "move B to the front" both sides are B, B1, A, A1, A2, C.
        Assert.Equal(t.Walk(), calls);
        // Guards against two empty lists passing as equal.
        Assert.NotEmpty(calls);
    }

    [Fact]
    public void A_component_switched_off_by_an_earlier_update_is_not_called_that_frame()
    {
        var t = Build();
        using var game = t.Game;
        t.Probes["A"].onUpdate = () => { t.Calls.Add("A"); t.Probes["C"].Enabled = false; t.Objects["B"].SetActive(false); };

        var calls = t.UpdatesAfter(() => { });

        Assert.Equal(new[] { "A", "A1", "A2" }, calls);
    }

    /// <summary>
    /// Only counts, with no strings or delegates, so its own Update adds nothing to the memory
    /// measured below.
    /// </summary>
    private sealed class Ticker : Component
    {
        public int Updates;
        protected internal override void Update() => Updates++;
    }

    [Fact]
    public void Switching_an_updating_object_off_and_on_allocates_nothing_across_frames()
    {
        SceneObject blinking = null!;
        Ticker steady = null!, blinker = null!;
        using var game = new TestGame(canvas =>
        {
            steady = new SceneObject("Steady", canvas).AddComponent<Ticker>();
            blinking = new SceneObject("Blinking", canvas);
            blinker = blinking.AddComponent<Ticker>();
        });

        long allocated = Allocations.Least(() =>
        {
            // Even rounds switch on and odd ones off, so each run gives Steady 20 updates and
            // Blinking 10. With the one each got at construction, Steady minus twice Blinking is
            // 21 - 22 = -1, within the tolerance of 2.
            for (int i = 0; i < 20; i++)
            {
                blinking.SetActive(i % 2 == 0);
                game.Frame();
            }
        });

        Assert.Equal(0, allocated);
        // The blinking one is on every other frame.
        Assert.True(Math.Abs(steady.Updates - 2 * blinker.Updates) <= 2, $"steady {steady.Updates}, blinking {blinker.Updates}");
    }
}
