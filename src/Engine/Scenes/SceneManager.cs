using ScoopShop.Engine.Hosting;

namespace ScoopShop.Engine.Scenes;

/// <summary>
/// The build list and the scene loads. An immediate load replaces the active scene at the next
/// frame boundary; a background load builds over frames and waits for permission to activate.
/// </summary>
public sealed class SceneManager
{
    private readonly Runtime runtime;
    private readonly List<SceneBuilder> buildList;
    private (SceneBuilder builder, int index)? pending;
    private readonly List<SceneLoad> background = new();
    private readonly List<AsyncOperation> releases = new();

    public SceneManager(Runtime runtime, IEnumerable<SceneBuilder> builders)
    {
        this.runtime = runtime;
        buildList = builders.ToList();
    }

    public IReadOnlyList<SceneBuilder> BuildList => buildList;
    public Scene? ActiveScene { get; private set; }
    public int SceneCount => buildList.Count;
    /// <summary>How many scenes have been activated, so hosts can tell a load happened.</summary>
    public int LoadCount { get; private set; }
    public bool HasPendingLoad => pending != null;

    public int IndexOf(string name)
    {
        // A loop, not a predicate: a capturing lambda would allocate on every scene change.
        for (int i = 0; i < buildList.Count; i++)
            if (buildList[i].Name == name) return i;
        return -1;
    }

    public bool Load(int index)
    {
        if (index < 0 || index >= buildList.Count)
        {
            runtime.Log.Error($"Scene with build index {index} couldn't be loaded because it is not in the build list");
            return false;
        }
        pending = (buildList[index], index);
        return true;
    }

    public bool Load(string name)
    {
        int i = IndexOf(name);
        if (i < 0)
        {
            runtime.Log.Error($"Scene '{name}' couldn't be loaded because it has not been added to the build list");
            return false;
        }
        return Load(i);
    }

    public SceneLoad? LoadAsync(int index)
    {
        if (index < 0 || index >= buildList.Count)
        {
            runtime.Log.Error($"Scene with build index {index} couldn't be loaded because it is not in the build list");
            return null;
        }
        var load = new SceneLoad(buildList[index], new Scene(buildList[index].Name, index, runtime));
        background.Add(load);
        return load;
    }

    public SceneLoad? LoadAsync(string name)
    {
        int i = IndexOf(name);
        if (i < 0)
        {
            runtime.Log.Error($"Scene '{name}' couldn't be loaded because it has not been added to the build list");
            return null;
        }
        return LoadAsync(i);
    }

    /// <summary>Gives up a background load that has not been activated: what it built is unloaded.</summary>
    public void CancelLoad(SceneLoad load)
    {
        if (load.isDone || !background.Remove(load)) return;
        load.Scene.Unload();
    }

    /// <summary>
    /// Unloading a scene that is not loaded (such as one still preloading) changes nothing; the
    /// active scene is only ever replaced by a load.
    /// </summary>
    public AsyncOperation UnloadSceneAsync(int index)
    {
        if (ActiveScene?.BuildIndex != index)
            runtime.Log.Debug($"Unload of scene {index} ignored: it is not the active scene");
        return AsyncOperation.Completed();
    }

    public AsyncOperation UnloadSceneAsync(string name) => UnloadSceneAsync(IndexOf(name));

    /// <summary>Releases what nothing references any more; finishes at the next frame.</summary>
    public AsyncOperation UnloadUnusedAssets()
    {
        var op = new AsyncOperation();
        releases.Add(op);
        return op;
    }

    /// <summary>The scene-switch phase at the top of the frame.</summary>
    internal void Process()
    {
        foreach (var op in releases) op.isDone = true;
        if (releases.Count > 0)
        {
            releases.Clear();
            GC.Collect();
        }

        if (pending is { } p)
        {
            pending = null;
            foreach (var b in background) b.Scene.Unload();
            background.Clear();
            var scene = new Scene(p.builder.Name, p.index, runtime);
            var steps = p.builder.Build(scene);
            while (steps.MoveNext()) { }
            Activate(scene);
            return;
        }

        for (int i = 0; i < background.Count; i++)
        {
            var load = background[i];
            if (!load.Built)
            {
                if (!load.Step()) continue;
            }
            if (load.allowSceneActivation)
            {
                background.RemoveAt(i);
                foreach (var other in background) other.Scene.Unload();
                background.Clear();
                Activate(load.Scene);
                load.isDone = true;
                return;
            }
        }
    }

    private void Activate(Scene scene)
    {
        var old = ActiveScene;
        ActiveScene = scene;
        runtime.OnSceneSwitching();
        old?.Unload();
        LoadCount++;
        scene.GoLive();
    }
}
