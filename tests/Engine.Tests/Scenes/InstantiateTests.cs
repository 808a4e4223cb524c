/*
 * Checks what copying a subtree with SceneObject.Instantiate does to references, collections and
 * lifecycle. Build makes a small original whose Runner points at objects inside and outside the
 * subtree, and each test copies its root and compares the two sides. The copy is reached through
 * its own tree, by the path Holder/Scoop, since the Prefab handles always lead to the original.
 */
using System.Numerics;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Tests.Support;

namespace ScoopShop.Engine.Tests.Scenes;

public class InstantiateTests
{
    /// <summary>
    /// Handles to the original's parts, filled once by Build while the game is being set up.
    /// </summary>
    private sealed class Prefab
    {
        public SceneObject Root = null!;
        public SceneObject Inner = null!;
        public Runner Runner = null!;
        public Probe InnerProbe = null!;
        public SceneObject Outside = null!;
    }

    private static Prefab Build(SceneObject canvas)
    {
        var p = new Prefab
        {
            Root = new SceneObject("Cone", canvas) { LocalPosition = new Vector3(10, 20, 0) },
            Outside = new SceneObject("Counter", canvas),
        };
        // Holder puts Scoop two levels down, so remapping has to reach deeper than direct
        // children.
        p.Inner = new SceneObject("Scoop", new SceneObject("Holder", p.Root));
        p.InnerProbe = p.Inner.AddComponent<Probe>();
        p.Runner = p.Root.AddComponent<Runner>();
        p.Runner.link = p.Inner;
        p.Runner.linkedComponent = p.InnerProbe;
        // Covers the three cases in one list: a descendant, an object outside the subtree, and the
        // copied root itself.
        p.Runner.links = new List<SceneObject> { p.Inner, p.Outside, p.Root };
        p.Runner.linkArray = new[] { p.Outside, p.Inner };
        return p;
    }

    [Fact]
    public void ReferencesIntoTheCopiedSubtreeAreRemappedAndReferencesOutsideStay()
    {
        Prefab p = null!;
        using var game = new TestGame(canvas => p = Build(canvas));

        var copy = SceneObject.Instantiate(p.Root, game.Canvas);
        var runner = copy.GetComponent<Runner>()!;
        var copiedInner = copy.Find("Holder/Scoop")!;

        Assert.NotSame(p.Runner, runner);
        Assert.Same(copiedInner, runner.link);
        Assert.Same(copiedInner.GetComponent<Probe>(), runner.linkedComponent);
        // Order counts as well as identity: the first and last entries now point into the copy,
        // and Counter stays shared.
        Assert.Equal(new[] { copiedInner, p.Outside, copy }, runner.links);
        Assert.Equal(new[] { p.Outside, copiedInner }, runner.linkArray);
        Assert.Equal(new Vector3(10, 20, 0), copy.LocalPosition);
        Assert.Same(game.Canvas, copy.Parent);
    }

    [Fact]
    public void TheOriginalKeepsItsOwnReferencesAndCollections()
    {
        Prefab p = null!;
        using var game = new TestGame(canvas => p = Build(canvas));

        var copy = SceneObject.Instantiate(p.Root, game.Canvas);
        // If the copy shared the list, clearing it here would bring the original's count from 3 to
        // 0.
        copy.GetComponent<Runner>()!.links.Clear();

        Assert.Same(p.Inner, p.Runner.link);
        Assert.Equal(3, p.Runner.links.Count);
        Assert.Same(p.Inner, p.Runner.linkArray[1]);
    }

    [Fact]
    public void TheCopyRunsItsOwnLifecycle()
    {
        Prefab p = null!;
        using var game = new TestGame(canvas => p = Build(canvas));
        // The journal is attached after the original has started, so it is empty when copied and
        // the copy's list receives only the copy's own hooks.
        p.InnerProbe.journal = new List<string>();
        p.InnerProbe.tag = "S";
        p.InnerProbe.logUpdates = false;

        var copy = SceneObject.Instantiate(p.Root, game.Canvas);
        var probe = copy.Find("Holder/Scoop")!.GetComponent<Probe>()!;
        Assert.NotSame(p.InnerProbe.journal, probe.journal);
        // Fields are copied as they are, counters included; what matters is what happens next.
        int starts = probe.Starts, updates = probe.Updates, originalStarts = p.InnerProbe.Starts;
        game.Frame();

        Assert.Equal(new[] { "S.Awake", "S.OnEnable", "S.Start" }, probe.journal.Select(e => e[..e.IndexOf('@')]));
        // Counts are compared as differences because the copy inherits the original's value: with
        // one start already counted, it goes from 1 to 2.
        Assert.Equal(starts + 1, probe.Starts);
        Assert.Equal(updates + 1, probe.Updates);
        Assert.Equal(originalStarts, p.InnerProbe.Starts);
        Assert.True(copy.ActiveInHierarchy);
    }

    [Fact]
    public void AnInactiveOriginalGivesAnInactiveCopyThatWakesWhenActivated()
    {
        Prefab p = null!;
        using var game = new TestGame(canvas => p = Build(canvas));
        p.Root.SetActive(false);

        var copy = SceneObject.Instantiate(p.Root, game.Canvas);
        var probe = copy.Find("Holder/Scoop")!.GetComponent<Probe>()!;
        // A fresh list set while the copy is still inactive, so whatever is recorded later comes
        // from the activation.
        probe.journal = new List<string>();
        game.Frame();
        Assert.False(copy.ActiveInHierarchy);
        Assert.Empty(probe.journal);

        copy.SetActive(true);
        game.Frame();
        // Cuts out the part between the dot and the @, so the tag does not matter: "X.Awake@5"
        // gives "Awake".
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update" }, probe.journal.Select(e => e[(e.IndexOf('.') + 1)..e.IndexOf('@')]));
    }
}
