using ScoopShop.Engine.Hosting;

namespace ScoopShop.Engine.Scenes;

/// <summary>
/// The objects of one loaded scene, with an index by component type so that singleton lookups
/// cost a dictionary lookup rather than a tree walk.
/// </summary>
public sealed class Scene
{
    internal readonly List<SceneObject> RootList = new();
    private readonly Dictionary<Type, List<Component>> byType = new();

    public Scene(string name, int buildIndex, Runtime runtime)
    {
        Name = name;
        BuildIndex = buildIndex;
        Runtime = runtime;
    }

    public string Name { get; }
    public int BuildIndex { get; }
    public Runtime Runtime { get; }
    public IReadOnlyList<SceneObject> Roots => RootList;
    /// <summary>A live scene runs lifecycle hooks; a scene still loading in the background does not.</summary>
    public bool IsLive { get; private set; }
    public bool IsUnloaded { get; private set; }

    public SceneObject CreateRoot(string name)
    {
        var o = new SceneObject(name, this);
        RootList.Add(o);
        return o;
    }

    /// <summary>Finds by path from the roots: "Canvas/Panel" is Panel under the root Canvas.</summary>
    public SceneObject? Find(string path)
    {
        int slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var r in RootList)
        {
            if (r.Name != rootName || r.IsDestroyed) continue;
            if (slash < 0) return r;
            var hit = r.Find(path[(slash + 1)..]);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>First object of that name anywhere in the scene, depth first.</summary>
    public SceneObject? FindDeep(string name, bool activeOnly = false)
    {
        foreach (var r in RootList)
        {
            var hit = r.FindDeep(name, activeOnly);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>First live component of that exact or derived type on an active object.</summary>
    public T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        foreach (var (type, list) in byType)
        {
            if (!typeof(T).IsAssignableFrom(type)) continue;
            foreach (var c in list)
                if (!c.IsDestroyed && (includeInactive || c.Owner.ActiveInHierarchy)) return c as T;
        }
        return null;
    }

    public Component? FindComponent(Type t, bool includeInactive = false)
    {
        foreach (var (type, list) in byType)
        {
            if (!t.IsAssignableFrom(type)) continue;
            foreach (var c in list)
                if (!c.IsDestroyed && (includeInactive || c.Owner.ActiveInHierarchy)) return c;
        }
        return null;
    }

    public IEnumerable<Type> ComponentTypes => byType.Keys;

    /// <summary>
    /// Every component of exactly this type in the scene, active or not, destroyed ones until the
    /// end of their frame; the index's own list, so reading it allocates nothing.
    /// </summary>
    public IReadOnlyList<Component> ComponentsOf<T>() where T : Component
        => byType.TryGetValue(typeof(T), out var list) ? list : Array.Empty<Component>();

    /// <summary>
    /// Goes up whenever the scene's buttons may tint or squash their images differently: a button
    /// pressed, retinted, retargeted, switched on or off, or a button or image coming or going.
    /// </summary>
    public int ButtonsRevision { get; private set; }

    internal void ButtonsChanged() => ButtonsRevision++;

    internal void IndexComponent(Component c)
    {
        if (!byType.TryGetValue(c.GetType(), out var list)) byType[c.GetType()] = list = new List<Component>();
        list.Add(c);
        if (c is UI.Button or UI.Image) ButtonsChanged();
    }

    internal void UnindexComponent(Component c)
    {
        if (byType.TryGetValue(c.GetType(), out var list)) list.Remove(c);
        if (c is UI.Button or UI.Image) ButtonsChanged();
    }

    internal void UnindexOwn(SceneObject o)
    {
        foreach (var c in o.Components) UnindexComponent(c);
    }

    internal void IndexSubtree(SceneObject o)
    {
        foreach (var c in o.Components) IndexComponent(c);
        foreach (var ch in o.Children) IndexSubtree(ch);
    }

    internal void UnindexSubtree(SceneObject o)
    {
        UnindexOwn(o);
        foreach (var ch in o.Children) UnindexSubtree(ch);
    }

    /// <summary>Makes the scene live: wakes every active object in hierarchy order.</summary>
    internal void GoLive()
    {
        if (IsLive) return;
        IsLive = true;
        // Animators on objects shown only later get their buffers now, not in play.
        var animators = ComponentsOf<Animation.Animator>();
        for (int i = 0; i < animators.Count; i++) ((Animation.Animator)animators[i]).Prepare();
        // A root may move itself to the persistent scene while it wakes, so walk a copy.
        foreach (var root in RootList.ToArray()) root.WakeTree();
    }

    internal void Unload()
    {
        IsUnloaded = true;
        for (int i = RootList.Count - 1; i >= 0; i--)
            if (i < RootList.Count) RootList[i].DestroyNow();
        RootList.Clear();
        byType.Clear();
        IsLive = false;
    }

    public override string ToString() => $"{BuildIndex} {Name}";
}
