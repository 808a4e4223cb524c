/*
 * Keeps the tree of a scene: each node holds its parent link, ordered children, components and
 * local transform. World position, scale and rotation are worked out on request by climbing the
 * parent links, so nothing has to be refreshed when an ancestor moves. Two things are stored and
 * must be kept in step by every edit: activity is pushed down to the descendants, and revision is
 * pushed up to the ancestors. Components are woken when their object is active in a live scene,
 * either at once by AddComponent, SetActive or SetParent, or later by WakeTree for what was built
 * beforehand. Destroy goes through the runtime when there is one, and DestroyNow does the
 * teardown.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using ScoopShop.Engine.Hosting;

namespace ScoopShop.Engine.Scenes;

/// <summary>
/// A node of the scene tree: a name, a transform in canvas units (y up), a size and pivot for UI,
/// children in draw order and the components that give it behaviour.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> children = new();
    internal readonly List<Component> components = new();
    private SceneObject? parent;
    private bool activeSelf = true;
    /// <summary>
    /// Cached result of activeSelf combined with the parent's flag, so reading it needs no climb.
    /// It starts false, which leaves an object made without parent or scene inactive until it is
    /// attached.
    /// </summary>
    private bool activeInHierarchy;
    private Vector3 localPosition;
    private Vector3 localRotation;
    private Vector3 localScale = Vector3.One;
    private Vector2 size;
    private Vector2 pivot = new(0.5f, 0.5f);
    private int revision;

    public string Name;

    public Vector3 LocalPosition
    {
        get => localPosition;
        // A write that SameBits.Of finds equal leaves the revision alone, so setting the same
        // position every frame does not force a redraw.
        set { if (!SameBits.Of(localPosition, value)) { localPosition = value; MarkChanged(); } }
    }

    /// <summary>Euler angles in degrees; z is the one drawn.</summary>
    public Vector3 LocalRotation
    {
        get => localRotation;
        set { if (!SameBits.Of(localRotation, value)) { localRotation = value; MarkChanged(); } }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { if (!SameBits.Of(localScale, value)) { localScale = value; MarkChanged(); } }
    }

    public Vector2 Size
    {
        get => size;
        set { if (!SameBits.Of(size, value)) { size = value; MarkChanged(); } }
    }

    public Vector2 Pivot
    {
        get => pivot;
        set { if (!SameBits.Of(pivot, value)) { pivot = value; MarkChanged(); } }
    }

    /// <summary>
    /// Goes up whenever anything this object or its subtree is drawn from changes: transforms,
    /// sizes, activity, children, components and their drawn fields. Lets a renderer reuse what
    /// it drew last time for a subtree whose revision has not moved.
    /// </summary>
    public int Revision => revision;

    /// <summary>Records that this object's drawing changed, for it and every object above it.</summary>
    public void MarkChanged()
    {
        // Stops at the root, so the cost is the depth of the object. The parent link must still be
        // in place when this runs, or the ancestors miss the change.
        for (var o = this; o != null; o = o.parent) o.revision++;
    }

    /// <summary>
    /// With a parent, the object goes last among its children and takes over its scene and
    /// activity. Without one it belongs to no scene and sits in no root list.
    /// </summary>
    public SceneObject(string name, SceneObject? parent = null)
    {
        Name = name;
        if (parent != null)
        {
            Scene = parent.Scene;
            this.parent = parent;
            parent.children.Add(this);
            activeInHierarchy = parent.activeInHierarchy;
            parent.MarkChanged();
        }
    }

    /// <summary>
    /// Makes a root that is active from the start. It does not enter itself in the scene's
    /// RootList; that is left to the caller.
    /// </summary>
    internal SceneObject(string name, Scene scene)
    {
        Name = name;
        Scene = scene;
        activeInHierarchy = true;
    }

    public Scene? Scene { get; internal set; }
    public Runtime? Runtime => Scene?.Runtime;
    public SceneObject? Parent => parent;

    /// <summary>Whether this is the object itself or lies anywhere under it.</summary>
    public bool IsInSubtreeOf(SceneObject ancestor)
    {
        for (var o = this; o != null; o = o.parent)
            if (o == ancestor) return true;
        return false;
    }
    public IReadOnlyList<SceneObject> Children => children;
    public int ChildCount => children.Count;
    public SceneObject GetChild(int index) => children[index];
    public IReadOnlyList<Component> Components => components;
    /// <summary>
    /// The children and components as they stand, without an interface call per item: for walks
    /// that run every frame and change nothing in the tree while they read it.
    /// </summary>
    public ReadOnlySpan<SceneObject> ChildSpan => CollectionsMarshal.AsSpan(children);
    /// <inheritdoc cref="ChildSpan"/>
    public ReadOnlySpan<Component> ComponentSpan => CollectionsMarshal.AsSpan(components);
    public bool ActiveSelf => activeSelf;
    /// <summary>
    /// The destroyed check is needed because teardown leaves the cached flag as it was.
    /// </summary>
    public bool ActiveInHierarchy => activeInHierarchy && !IsDestroyed;
    public bool IsDestroyed { get; internal set; }
    /// <summary>True once the object's scene is live, so lifecycle hooks may run.</summary>
    internal bool IsLive => Scene is { IsLive: true } && !IsDestroyed;

    public SceneObject Root
    {
        get
        {
            var o = this;
            while (o.parent != null) o = o.parent;
            return o;
        }
    }

    public string Path => parent == null ? Name : parent.Path + "/" + Name;

    /// <summary>
    /// Searches the sibling list, so it costs a scan. An object with neither parent nor scene gives
    /// 0.
    /// </summary>
    public int SiblingIndex => parent == null ? (Scene?.RootList.IndexOf(this) ?? 0) : parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        var list = parent?.children ?? Scene?.RootList;
        if (list == null) return;
        list.Remove(this);
        // The count is read after the removal, so the highest valid index means the end. Moving A
        // to 5 in A, B, C leaves B, C, clamps 5 to 2 and gives B, C, A. SetAsLastSibling relies on
        // this clamp.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        MarkChanged();
        Runtime?.UpdatersChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    // ---- transform ----

    /// <summary>Position of the object's pivot in canvas units.</summary>
    public Vector3 WorldPosition
    {
        // Applies the parent's scale, then its rotation, then its position. With the parent at
        // (100, 50), scale 2 and rotation 90, a local (10, 0) becomes (20, 0), turns into (0, 20)
        // and ends at (100, 70). Z is just added, without scale.
        get
        {
            if (parent == null) return LocalPosition;
            var ps = parent.WorldScale;
            var local = new Vector2(LocalPosition.X * ps.X, LocalPosition.Y * ps.Y);
            float rot = parent.WorldRotationZ;
            if (rot != 0f)
            {
                float r = rot * MathF.PI / 180f, c = MathF.Cos(r), s = MathF.Sin(r);
                local = new Vector2(local.X * c - local.Y * s, local.X * s + local.Y * c);
            }
            var pw = parent.WorldPosition;
            return new Vector3(pw.X + local.X, pw.Y + local.Y, pw.Z + LocalPosition.Z);
        }
        // Undoes the getter's steps in reverse order: subtract the parent's position, rotate back,
        // divide by the scale. In the getter's example (100, 70) gives (0, 20), then (20, 0), then
        // the local (10, 0).
        set
        {
            if (parent == null) { LocalPosition = value; return; }
            var pw = parent.WorldPosition;
            var d = new Vector2(value.X - pw.X, value.Y - pw.Y);
            float rot = parent.WorldRotationZ;
            if (rot != 0f)
            {
                float r = -rot * MathF.PI / 180f, c = MathF.Cos(r), s = MathF.Sin(r);
                d = new Vector2(d.X * c - d.Y * s, d.X * s + d.Y * c);
            }
            var ps = parent.WorldScale;
            // An axis the parent scales to zero has no inverse, so its local value becomes 0
            // instead of infinity or NaN.
            LocalPosition = new Vector3(ps.X == 0 ? 0 : d.X / ps.X, ps.Y == 0 ? 0 : d.Y / ps.Y, value.Z - pw.Z);
        }
    }

    public Vector2 WorldScale
    {
        get
        {
            var s = new Vector2(LocalScale.X, LocalScale.Y);
            for (var p = parent; p != null; p = p.parent) s *= new Vector2(p.LocalScale.X, p.LocalScale.Y);
            return s;
        }
    }

    /// <summary>
    /// A plain sum of the z angles up to the root, not wrapped: 270 under 180 reads 450.
    /// </summary>
    public float WorldRotationZ
    {
        get
        {
            float r = LocalRotation.Z;
            for (var p = parent; p != null; p = p.parent) r += p.LocalRotation.Z;
            return r;
        }
    }

    /// <summary>Axis-aligned rectangle (left, bottom, width, height) in canvas units, ignoring rotation.</summary>
    public Rect WorldRect
    {
        get
        {
            var s = WorldScale;
            // Absolute scale keeps width and height from going negative on a mirrored object. A
            // size of 100 by 40 at scale (-1, 1), centred on the origin, gives (-50, -20, 100,
            // 40).
            float w = Size.X * MathF.Abs(s.X), h = Size.Y * MathF.Abs(s.Y);
            var p = WorldPosition;
            return new Rect(p.X - w * Pivot.X, p.Y - h * Pivot.Y, w, h);
        }
    }

    // ---- hierarchy ----

    public void SetParent(SceneObject? newParent)
    {
        // Setting the same parent again does nothing, so it does not move the object to the end of
        // the children.
        if (newParent == parent) return;
        // The walk starts at the new parent itself, so parenting an object to itself throws too. A
        // cycle would make every loop that climbs the parent links run forever.
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"cannot parent {Path} under its own child");
        // Taken before any link changes, to tell afterwards whether the move switched the object
        // on or off.
        bool wasActive = ActiveInHierarchy;
        // The old ancestors must be marked while the link to them exists; the call at the end
        // reaches the new ones.
        parent?.MarkChanged();
        if (parent != null) parent.children.Remove(this);
        else Scene?.RootList.Remove(this);
        parent = newParent;
        if (newParent != null)
        {
            newParent.children.Add(this);
            if (newParent.Scene != Scene) MoveToScene(newParent.Scene);
        }
        else Scene?.RootList.Add(this);
        bool nowActive = activeSelf && (parent == null || parent.activeInHierarchy);
        // Runs after the scene has been changed, so whether components wake depends on the new
        // scene being live. Hooks run here just when the effective state flips.
        if (nowActive != wasActive) PropagateActive(nowActive);
        else activeInHierarchy = nowActive;
        MarkChanged();
        Runtime?.UpdatersChanged();
    }

    /// <summary>
    /// Moves the whole subtree's scene reference and index entries. Parent links and root lists are
    /// the caller's business.
    /// </summary>
    internal void MoveToScene(Scene? scene)
    {
        var old = Scene;
        if (old == scene) return;
        MarkChanged();
        // Unindexing comes before the scene references change and indexing after, so each scene
        // handles the subtree while its objects point to that scene.
        old?.UnindexSubtree(this);
        SetSceneRecursive(this, scene);
        scene?.IndexSubtree(this);

        static void SetSceneRecursive(SceneObject o, Scene? s)
        {
            o.Scene = s;
            foreach (var c in o.children) SetSceneRecursive(c, s);
        }
    }

    /// <summary>
    /// Follows names separated by slashes from child to child, starting below this object; inactive
    /// objects count. An empty path gives the object itself.
    /// </summary>
    public SceneObject? Find(string path)
    {
        if (string.IsNullOrEmpty(path)) return this;
        var node = this;
        int start = 0;
        while (start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            var span = path.AsSpan(start, end - start);
            SceneObject? next = null;
            // The first child with the name is taken and there is no going back: if two children
            // are called "a" and the second holds "b", "a/b" gives null. A trailing slash looks
            // for a child with an empty name.
            foreach (var c in node.children)
                if (span.SequenceEqual(c.Name)) { next = c; break; }
            if (next == null) return null;
            node = next;
            if (slash < 0) break;
            start = slash + 1;
        }
        return node;
    }

    /// <summary>Depth-first search of the subtree (this object included) for a name.</summary>
    public SceneObject? FindDeep(string name, bool activeOnly = false)
    {
        if (Name == name && (!activeOnly || ActiveInHierarchy)) return this;
        foreach (var c in children)
        {
            var hit = c.FindDeep(name, activeOnly);
            if (hit != null) return hit;
        }
        return null;
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>
    /// A component can be added once, to one owner. If the object is inactive or its scene is not
    /// live, waking is left to PropagateActive or WakeTree.
    /// </summary>
    public Component AddComponent(Component c)
    {
        if (c.Owner != null) throw new InvalidOperationException("component already has an owner");
        c.Owner = this;
        components.Add(c);
        MarkChanged();
        // Listed and indexed before waking, so code run by the wake can already find the
        // component.
        Scene?.IndexComponent(c);
        if (IsLive && ActiveInHierarchy) c.RunAwakeAndEnable();
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        // Components are tried in the order they were added, and destroyed ones still in the list
        // are passed over.
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search for its whole branch, since nothing below it can be
        // active.
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var ch in children)
        {
            var hit = ch.GetComponentInChildren<T>(includeInactive);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>
    /// Starts with this object and takes no account of activity, unlike the searches downwards.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.parent)
        {
            var hit = o.GetComponent<T>();
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>
    /// Appends to the list without clearing it, parents before children, so a caller that reuses a
    /// list must empty it first.
    /// </summary>
    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) into.Add(t);
        foreach (var ch in children) ch.GetComponentsInChildren(into, includeInactive);
    }

    internal void RemoveComponent(Component c)
    {
        components.Remove(c);
        MarkChanged();
        Scene?.UnindexComponent(c);
    }

    // ---- activation ----

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        activeSelf = value;
        MarkChanged();
        // A root has no parent to ask, so it counts as active when it belongs to a scene.
        bool parentActive = parent == null ? Scene != null : parent.activeInHierarchy;
        bool now = value && parentActive;
        // Under an inactive parent the effective state stays false, so the choice is just
        // remembered in activeSelf and takes effect when the parent is switched on.
        if (now != activeInHierarchy) PropagateActive(now);
    }

    private void PropagateActive(bool now)
    {
        // Set before the components are told, so their hooks already read the new state.
        activeInHierarchy = now;
        if (now)
        {
            // Before the scene is live, activation changes flags alone; WakeTree wakes the
            // components later.
            if (IsLive)
                for (int i = 0; i < components.Count; i++) components[i].RunAwakeAndEnable();
        }
        else
        {
            for (int i = 0; i < components.Count; i++) components[i].RunDeactivated();
        }
        // Index loops here and above tolerate hooks that add children or components, where a
        // foreach would throw.
        for (int i = 0; i < children.Count; i++)
        {
            var ch = children[i];
            // A child switched off by itself keeps its whole branch inactive, and one already in
            // the new state is not told twice.
            if (ch.activeSelf && ch.activeInHierarchy != now) ch.PropagateActive(now);
        }
    }

    /// <summary>Called when the scene goes live: wakes everything active, in hierarchy order.</summary>
    internal void WakeTree()
    {
        if (!ActiveInHierarchy) return;
        for (int i = 0; i < components.Count; i++) components[i].RunAwakeAndEnable();
        for (int i = 0; i < children.Count; i++) children[i].WakeTree();
    }

    /// <summary>
    /// Works out the cached flags for a subtree without running any hooks. It raises the revision
    /// of each object visited, but not of those above the starting one.
    /// </summary>
    internal void SetInitialHierarchyFlag(bool parentActive)
    {
        activeInHierarchy = activeSelf && parentActive;
        revision++;
        foreach (var c in children) c.SetInitialHierarchyFlag(activeInHierarchy);
    }

    // ---- destroy and clone ----

    /// <summary>Destroys the object at the end of the frame, or after a delay in scaled time.</summary>
    public static void Destroy(SceneObject? obj, float delay = 0f)
    {
        if (obj == null || obj.IsDestroyed) return;
        var rt = obj.Runtime;
        // Without a runtime there is no end of frame to wait for, so the object goes at once and
        // the delay is ignored.
        if (rt == null) { obj.DestroyNow(); return; }
        rt.ScheduleDestroy(obj, delay);
    }

    public static void Destroy(Component? component)
    {
        if (component?.Owner == null || component.IsDestroyed) return;
        var rt = component.Owner.Runtime;
        if (rt == null) component.DestroyNow();
        else rt.ScheduleDestroy(component);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        if (ActiveInHierarchy)
            for (int i = 0; i < components.Count; i++) components[i].RunDeactivated();
        DestroySubtree();
        // Must come before the parent link is cleared, so the ancestors learn that their drawing
        // changed.
        MarkChanged();
        if (parent != null) parent.children.Remove(this);
        else Scene?.RootList.Remove(this);
        parent = null;
    }

    /// <summary>
    /// Children go before their parent, so a parent's components are told after everything below is
    /// destroyed.
    /// </summary>
    private void DestroySubtree()
    {
        for (int i = 0; i < children.Count; i++) children[i].DestroySubtree();
        for (int i = 0; i < components.Count; i++) components[i].RunDestroyed();
        Scene?.UnindexOwn(this);
        Runtime?.Tweens.StopAll(this);
        // Set last, so the object's own components do not yet see it as destroyed while
        // RunDestroyed runs.
        IsDestroyed = true;
    }

    public static SceneObject Instantiate(SceneObject original, SceneObject? parent = null)
        => Cloning.Clone(original, parent);

    /// <summary>
    /// Links the child without working out its activity or indexing it; the flag has to come from
    /// SetInitialHierarchyFlag.
    /// </summary>
    internal void AttachClonedChild(SceneObject child)
    {
        child.parent = this;
        child.Scene = Scene;
        children.Add(child);
        MarkChanged();
    }

    internal void CopyTransformFrom(SceneObject o)
    {
        LocalPosition = o.LocalPosition;
        LocalRotation = o.LocalRotation;
        LocalScale = o.LocalScale;
        Size = o.Size;
        Pivot = o.Pivot;
        // Written directly, not through SetActive, so no hooks run and activeInHierarchy is left
        // unchanged.
        activeSelf = o.activeSelf;
        MarkChanged();
    }

    /// <summary>
    /// Unlike AddComponent, this neither indexes nor wakes the component, nor checks for an earlier
    /// owner.
    /// </summary>
    internal void AddClonedComponent(Component c)
    {
        c.Owner = this;
        components.Add(c);
        MarkChanged();
    }

    public override string ToString() => Path;
}
