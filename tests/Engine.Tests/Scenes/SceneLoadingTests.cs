/*
 * Checks how the runtime goes from one scene to another: in the background with a separate
 * permission to activate, immediately at a frame boundary, and not at all when the scene is
 * unknown. Shop describes a second scene that fills a Loaded record when it is built, so a test
 * can tell a scene that is merely built from one that is running. The tests request a load, step
 * frames and then look at the active scene, the old one and the journals.
 */
using System.Collections;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Tests.Support;

namespace ScoopShop.Engine.Tests.Scenes;

public class SceneLoadingTests
{
    /// <summary>
    /// Probe is null until the scene's build action runs; Journal exists from the start, so it can
    /// be checked for emptiness before activation.
    /// </summary>
    private sealed class Loaded
    {
        public Probe? Probe;
        public readonly List<string> Journal = new();
    }

    private static TestScene Shop(Loaded into, int steps = 3) => new("Shop", scene =>
    {
        var canvas = TestGame.NewCanvas(scene, "ShopCanvas");
        into.Probe = new SceneObject("Counter", canvas).AddComponent<Probe>();
        into.Probe.journal = into.Journal;
        into.Probe.tag = "Shop";
        into.Probe.logUpdates = false;
    }, steps);

    [Fact]
    public void BackgroundLoadRisesToNinetyPercentWaitsForPermissionThenActivates()
    {
        var loaded = new Loaded();
        var mainJournal = new List<string>();
        using var game = new TestGame(canvas =>
        {
            var p = new SceneObject("Old", canvas).AddComponent<Probe>();
            p.journal = mainJournal; p.tag = "Main"; p.logUpdates = false;
        }, new[] { Shop(loaded) });
        var main = game.Scene;

        var load = game.Runtime.Scenes.LoadAsync("Shop")!;
        // The first reading is taken before any frame has run, so entry i belongs to the state
        // after i frames.
        var progress = new List<float> { load.progress };
        for (int i = 0; i < 10; i++)
        {
            game.Frame();
            progress.Add(load.progress);
        }

        for (int i = 1; i < progress.Count; i++) Assert.True(progress[i] >= progress[i - 1], $"progress fell at frame {i}");
        Assert.True(progress[1] > progress[0]);
        // Ten frames are enough for the load to reach 0.9, where it stays as long as activation is
        // not allowed.
        Assert.Equal(0.9f, progress[^1], 4);
        Assert.False(load.isDone);
        Assert.Same(main, game.Scene);
        // Built but not live: nothing in it has woken up.
        Assert.Empty(loaded.Journal);

        load.allowSceneActivation = true;
        game.Frame();

        Assert.True(load.isDone);
        Assert.Equal(1f, load.progress);
        Assert.Equal("Shop", game.Runtime.ActiveScene!.Name);
        Assert.StartsWith("Shop.Awake", loaded.Journal[0]);
        // Activating the new scene also destroys the objects of the old one, within the same
        // frame.
        Assert.Contains(mainJournal, e => e.StartsWith("Main.OnDestroy"));
        Assert.True(main.IsUnloaded);
    }

    [Fact]
    public void ARoutineCanWaitForABackgroundLoad()
    {
        var loaded = new Loaded();
        Runner runner = null!;
        using var game = new TestGame(canvas => runner = canvas.Scene!.CreateRoot("Loader").AddComponent<Runner>(),
            new[] { Shop(loaded, steps: 2) });
        // Activating Shop unloads the first scene, so the object that runs the routine has to be
        // kept or it would go with that scene.
        game.Runtime.KeepAcrossScenes(runner.Owner);
        var waited = new List<string>();

        IEnumerator LoadShop()
        {
            var op = game.Runtime.Scenes.LoadAsync("Shop")!;
            // Without this the load would stop at 0.9 and the routine would wait on it for good.
            op.allowSceneActivation = true;
            yield return op;
            // Reached only after the load is done, so the active scene is already the new one.
            waited.Add(game.Runtime.ActiveScene!.Name);
        }

        runner.StartRoutine("load", LoadShop());
        game.Frames(10);

        Assert.Equal(new[] { "Shop" }, waited);
    }

    /// <summary>
    /// A null name selects loading by index: 7 lies past the end of the list and -1 before its
    /// start. In the first row the name is used and the index ignored.
    /// </summary>
    [Theory]
    [InlineData("Nowhere", -1)]
    [InlineData(null, 7)]
    [InlineData(null, -1)]
    public void LoadingASceneNotInTheBuildListLogsAnErrorAndChangesNothing(string? name, int index)
    {
        Probe probe = null!;
        using var game = new TestGame(canvas => { probe = new SceneObject("P", canvas).AddComponent<Probe>(); probe.logUpdates = false; });
        var main = game.Scene;
        int loads = game.Runtime.Scenes.LoadCount;

        bool accepted = name != null ? game.Runtime.Scenes.Load(name) : game.Runtime.Scenes.Load(index);
        var background = name != null ? game.Runtime.Scenes.LoadAsync(name) : game.Runtime.Scenes.LoadAsync(index);
        game.Frames(3);

        Assert.False(accepted);
        Assert.Null(background);
        // One error from Load and one from LoadAsync.
        Assert.Equal(2, game.Errors.Count(e => e.Contains("couldn't be loaded")));
        Assert.Same(main, game.Scene);
        Assert.Equal(loads, game.Runtime.Scenes.LoadCount);
        Assert.False(probe.IsDestroyed);
        // One update at construction plus three frames make 4, so the refused loads cost the old
        // scene no frame.
        Assert.Equal(4, probe.Updates);
    }

    [Fact]
    public void ImmediateLoadReplacesTheSceneAtTheNextFrameBoundary()
    {
        var loaded = new Loaded();
        using var game = new TestGame(moreScenes: new[] { Shop(loaded) });
        var main = game.Scene;

        Assert.True(game.Runtime.Scenes.Load("Shop"));
        // Load has only accepted the request; the scene changes when the next frame is run.
        Assert.Same(main, game.Scene);
        game.Frame();

        Assert.Equal("Shop", game.Scene.Name);
        Assert.True(main.IsUnloaded);
        // The new scene is started within that same frame.
        Assert.Equal(1, loaded.Probe!.Starts);
    }
}
