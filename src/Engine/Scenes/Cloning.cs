/*
 * Copies a scene object with its components and children, then makes the copy's references point
 * inside the copy. Clone runs in two passes over one map from each original to its copy: CopyTree
 * builds the new tree and fills the map, then Remap rewrites the fields of the copied components
 * from it. Only after that is the copy given its scene, indexed by type and, if live, woken, so
 * Awake sees finished references.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace ScoopShop.Engine.Scenes;

/// <summary>
/// Deep-copies a subtree. Components are copied field by field; a field, array or list element
/// that points at an object or component inside the copied subtree is remapped to its copy.
/// </summary>
internal static class Cloning
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldCache = new();

    public static SceneObject Clone(SceneObject original, SceneObject? parent)
    {
        // Keys compare by identity, so a type with its own Equals can't make two originals share
        // one copy.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(original, map);
        var pending = new List<Component>();
        foreach (var (from, to) in map)
            if (from is Component && to is Component c) pending.Add(c);
        // Waits for the whole tree, since a field may point at a sibling or child that is copied
        // later.
        foreach (var c in pending) Remap(c, map);

        var scene = parent?.Scene ?? original.Scene;
        if (parent != null)
        {
            parent.AttachClonedChild(copy);
        }
        else if (scene != null)
        {
            copy.Scene = scene;
            scene.RootList.Add(copy);
        }
        // Must precede waking: a component reaches its Runtime through its owner's scene.
        SetScene(copy, scene);
        scene?.IndexSubtree(copy);
        // A copy without a parent counts as under an active one if it has a scene; in no scene it
        // starts inactive.
        bool parentActive = parent == null ? scene != null : parent.ActiveInHierarchy;
        copy.SetInitialHierarchyFlag(parentActive);
        if (copy.IsLive) copy.WakeTree();
        return copy;
    }

    private static void SetScene(SceneObject o, Scene? s)
    {
        o.Scene = s;
        foreach (var c in o.Children) SetScene(c, s);
    }

    private static SceneObject CopyTree(SceneObject o, Dictionary<object, object> map)
    {
        var copy = new SceneObject(o.Name);
        copy.CopyTransformFrom(o);
        map[o] = copy;
        foreach (var c in o.Components)
        {
            if (c.IsDestroyed) continue;
            var cc = c.CloneShallow();
            copy.AddClonedComponent(cc);
            map[c] = cc;
        }
        foreach (var child in o.Children)
        {
            // A skipped child never enters the map, so a field that pointed at it still points at
            // the original.
            if (child.IsDestroyed) continue;
            copy.AttachClonedChild(CopyTree(child, map));
        }
        return copy;
    }

    private static readonly MethodInfo MemberwiseCloneMethod =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    private static void Remap(Component c, Dictionary<object, object> map) => RemapFields(c, map, 0);

    /// <summary>
    /// Component fields are depth 0 and each nested record adds one, so four levels of records are
    /// copied and a fifth stays shared. The limit also ends the recursion when records refer to
    /// each other in a circle.
    /// </summary>
    private static void RemapFields(object target, Dictionary<object, object> map, int depth)
    {
        foreach (var f in Fields(target.GetType()))
        {
            var v = f.GetValue(target);
            if (v == null) continue;
            if (v is SceneObject or Component)
            {
                // A target outside the copied subtree isn't in the map, so original and clone
                // share it.
                if (map.TryGetValue(v, out var m)) f.SetValue(target, m);
            }
            else if (v is Array arr && !f.FieldType.GetElementType()!.IsPrimitive)
            {
                // Copied even if no element is remapped, so writing a slot in one doesn't show in
                // the other; unmapped elements stay shared.
                var copy = (Array)arr.Clone();
                for (int i = 0; i < copy.Length; i++)
                {
                    var e = copy.GetValue(i);
                    if (e != null && map.TryGetValue(e, out var me)) copy.SetValue(me, i);
                }
                f.SetValue(target, copy);
            }
            else if (v is IList list && v.GetType().IsGenericType && v.GetType().GetGenericTypeDefinition() == typeof(List<>))
            {
                var copy = (IList)Activator.CreateInstance(v.GetType())!;
                // Nulls are kept, so every index still matches.
                foreach (var e in list) copy.Add(e != null && map.TryGetValue(e, out var me) ? me : e);
                f.SetValue(target, copy);
            }
            else if (v is Array prim)
            {
                f.SetValue(target, prim.Clone());
            }
            else if (depth < 4 && v.GetType().IsClass && IsMarkedSerializable(v.GetType()) && v is not Delegate and not string)
            {
                // A plain [Serializable] record of references belongs to its component: the clone gets its own.
                var copy = MemberwiseCloneMethod.Invoke(v, null)!;
                // Works on the copy; remapping v itself would redirect the original's references.
                RemapFields(copy, map, depth + 1);
                f.SetValue(target, copy);
            }
        }
    }

    // The author's [Serializable] mark on the type itself, as Type.IsSerializable read it for a
    // class (delegates, which it also counted, are never copied). Not inherited, as before.
    private static bool IsMarkedSerializable(Type t) => t.IsDefined(typeof(SerializableAttribute), inherit: false);

    private static FieldInfo[] Fields(Type t) => fieldCache.GetOrAdd(t, static type =>
    {
        var list = new List<FieldInfo>();
        // Reflection omits a base class's private fields, hence the walk level by level. It stops
        // at Component, leaving Owner and the lifecycle flags alone.
        for (var x = type; x != null && x != typeof(Component) && x != typeof(object); x = x.BaseType)
            foreach (var f in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                list.Add(f);
        return list.ToArray();
    });
}
