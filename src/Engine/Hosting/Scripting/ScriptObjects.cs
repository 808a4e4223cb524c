/*
 * Get, Set and Call split a dotted path, and Walk resolves it from left to right into a chain of
 * ScriptPathNode, each holding a value, its type and how it was reached. Get returns the last
 * value, while Set and Call stop one segment early and treat the final name as the thing to change
 * or invoke. Set then needs the whole chain, because structs are reached as boxed copies that
 * WriteBack must store again. Paths that cannot be resolved end in a ScriptError.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using ScoopShop.Engine.Scenes;

namespace ScoopShop.Engine.Hosting.Scripting;

/// <summary>
/// Resolves "Type.member.3.member" paths for get, set and call. Type is a root the game
/// registered or a component type of the loaded scenes; nothing is ever created to answer.
/// </summary>
internal sealed class ScriptObjects
{
    private readonly Runtime runtime;
    private readonly ScriptEnvironment environment;

    public ScriptObjects(Runtime runtime, ScriptEnvironment environment)
    {
        this.runtime = runtime;
        this.environment = environment;
    }

    /// <summary>
    /// A lone root name is a valid path here and gives the root object itself, or null when it is
    /// registered but its lookup finds nothing.
    /// </summary>
    public object? Get(string path)
    {
        var segments = Split(path, 1);
        return Walk(segments, segments.Length)[^1].Value;
    }

    /// <summary>
    /// The last segment is not walked, since it names the slot to write rather than a value to
    /// read. The type check and the conversion both come before the write, so bad text changes
    /// nothing.
    /// </summary>
    public void Set(string path, string text)
    {
        var segments = Split(path, 2);
        var chain = Walk(segments, segments.Length - 1);
        var target = chain[^1];
        string name = segments[^1], full = target.Path + "." + name;

        // On a list only a plain number is an element; another name, such as Capacity, falls to
        // the member branch.
        if (target.Value is IList list && TryIndex(name, out int index))
        {
            CheckRange(list, index, full);
            var elementType = ElementType(list);
            if (!ScriptValues.IsSupported(elementType)) throw new ScriptError($"{full} is a {ScriptValues.TypeName(elementType)}; set takes int, float, bool or string");
            var value = Convert(text, elementType, full);
            // Lists that refuse assignment, such as a read-only wrapper, throw
            // NotSupportedException.
            try { list[index] = value; }
            catch (NotSupportedException) { throw new ScriptError($"{target.Path} cannot be changed"); }
        }
        else
        {
            var member = Member(target, name);
            if (!ScriptMembers.IsWritable(member)) throw new ScriptError($"{full} is read-only");
            var type = ScriptMembers.ValueType(member);
            if (!ScriptValues.IsSupported(type)) throw new ScriptError($"{full} is a {ScriptValues.TypeName(type)}; set takes int, float, bool or string");
            ScriptMembers.Write(member, ScriptMembers.IsStatic(member) ? null : target.Value, Convert(text, type, full), full);
        }
        WriteBack(chain);
    }

    /// <summary>
    /// Tries the overloads in reflection order and invokes the first one whose parameter count fits
    /// and whose arguments all convert. A void method answers "ok"; other results go through
    /// ScriptFormat.
    /// </summary>
    public string Call(string path, IReadOnlyList<string> args)
    {
        var segments = Split(path, 2);
        var target = Walk(segments, segments.Length - 1)[^1];
        string name = segments[^1], full = target.Path + "." + name;
        var type = target.Type ?? throw new ScriptError($"{target.Path} is null");

        // An exact name wins; case is ignored only when no exact match exists. Instance methods
        // are offered only when there is an object to call them on.
        var methods = Methods(type, name, target.Value != null, StringComparison.Ordinal);
        if (methods.Count == 0) methods = Methods(type, name, target.Value != null, StringComparison.OrdinalIgnoreCase);
        if (methods.Count == 0)
        {
            // Looks again with instance methods included, so that a method which exists but lacks
            // an object is reported as a null target rather than as an unknown name.
            if (target.Value == null && Methods(type, name, true, StringComparison.OrdinalIgnoreCase).Count > 0)
                throw new ScriptError($"{target.Path} is null");
            throw new ScriptError($"{type.Name} has no public method {name}");
        }

        string? conversionError = null;
        foreach (var m in methods)
        {
            var ps = m.GetParameters();
            // Optional parameters may be left out: with (int a, int b = 2), one argument passes
            // the count check and b is filled with 2, while zero or three arguments skip the
            // overload.
            int required = 0;
            foreach (var p in ps) if (!p.IsOptional) required++;
            if (args.Count < required || args.Count > ps.Length) continue;
            var values = new object?[ps.Length];
            bool ok = true;
            for (int i = 0; i < ps.Length && ok; i++)
            {
                if (i >= args.Count) { values[i] = ps[i].DefaultValue; continue; }
                if (!ScriptValues.IsSupported(ps[i].ParameterType) || !ScriptValues.TryConvert(args[i], ps[i].ParameterType, out values[i]))
                {
                    // Only the first conversion failure is kept, and it is reported only if no
                    // later overload accepts the arguments.
                    conversionError ??= $"bad argument {args[i]} for {ScriptValues.TypeName(ps[i].ParameterType)} {ps[i].Name} of {name}";
                    ok = false;
                }
            }
            if (!ok) continue;
            object? result;
            try { result = m.Invoke(m.IsStatic ? null : target.Value, values); }
            catch (TargetInvocationException e) when (e.InnerException != null) { throw ScriptMembers.Threw(full, e.InnerException); }
            return m.ReturnType == typeof(void) ? "ok" : ScriptFormat.Value(result);
        }
        throw new ScriptError(conversionError ?? $"{name} does not take {args.Count} argument{(args.Count == 1 ? "" : "s")}");
    }

    private static List<MethodInfo> Methods(Type type, string name, bool includeInstance, StringComparison comparison)
    {
        var list = new List<MethodInfo>();
        var flags = BindingFlags.Public | BindingFlags.Static | (includeInstance ? BindingFlags.Instance : 0);
        // IsSpecialName drops property accessors and operators, and open generic methods are
        // dropped because they cannot be invoked without type arguments.
        foreach (var m in type.GetMethods(flags))
            if (!m.ContainsGenericParameters && !m.IsSpecialName && string.Equals(m.Name, name, comparison)) list.Add(m);
        return list;
    }

    /// <summary>
    /// Rejects empty segments, so "a..b", a trailing dot and an empty path all fail here and Walk
    /// can rely on a first segment.
    /// </summary>
    private static string[] Split(string path, int minimum)
    {
        var segments = path.Split('.');
        foreach (var s in segments)
            if (s.Length == 0) throw new ScriptError($"bad path {path}");
        if (segments.Length < minimum) throw new ScriptError($"bad path {path}: expected <Type>.<member>");
        return segments;
    }

    /// <summary>The root and the first count−1 steps after it.</summary>
    private List<ScriptPathNode> Walk(string[] segments, int count)
    {
        var chain = new List<ScriptPathNode>(count) { Root(segments[0]) };
        for (int i = 1; i < count; i++) chain.Add(Step(chain[^1], segments[i]));
        return chain;
    }

    /// <summary>
    /// Names resolve in a fixed order: registered roots, then component types of the loaded scenes,
    /// then registered types. A registered root therefore hides a component type of the same name,
    /// even when its lookup returns null.
    /// </summary>
    private ScriptPathNode Root(string name)
    {
        if (environment.Roots.TryGetValue(name, out var lookup))
        {
            object? value;
            try { value = lookup(); }
            catch (Exception e) { throw ScriptMembers.Threw(name, e); }
            return new ScriptPathNode { Path = name, Value = value, Type = value?.GetType() };
        }
        var type = ComponentType(name);
        if (type == null)
        {
            if (!environment.Types.TryGetValue(name, out var registered)) throw new ScriptError($"unknown type {name}");
            // None is loaded: only its class-wide members can be reached.
            return new ScriptPathNode { Path = name, Value = null, Type = registered };
        }
        // The search may find no object although the type is known; the node then keeps the type
        // with a null value, which still lets static members be reached.
        var found = runtime.Find(type);
        return new ScriptPathNode { Path = name, Value = found, Type = found?.GetType() ?? type };
    }

    /// <summary>
    /// The persistent scene is searched before the active one, the same order as Runtime.Find.
    /// </summary>
    private Type? ComponentType(string name)
    {
        return Search(runtime.PersistentScene, name) ?? (runtime.ActiveScene is { } active ? Search(active, name) : null);

        static Type? Search(Scene scene, string name)
        {
            foreach (var t in scene.ComponentTypes)
                if (t.Name == name || t.FullName == name) return t;
            return null;
        }
    }

    /// <summary>
    /// Tries the segment as a list index, then as a dictionary key, then as a member. A key that is
    /// absent falls through, so Count still works on a dictionary unless it holds a key of that
    /// name. For null list items and members the declared type is kept, so static members stay
    /// reachable.
    /// </summary>
    private static ScriptPathNode Step(ScriptPathNode node, string segment)
    {
        string path = node.Path + "." + segment;
        var holder = node.Value;
        if (holder is IList list && TryIndex(segment, out int index))
        {
            CheckRange(list, index, path);
            var item = list[index];
            return new ScriptPathNode { Path = path, Holder = holder, Index = index, Value = item, Type = item?.GetType() ?? ElementType(list) };
        }
        if (holder is IDictionary dict && TryKey(dict, segment, out var key))
        {
            var item = dict[key];
            return new ScriptPathNode { Path = path, Holder = holder, Key = key, Value = item, Type = item?.GetType() };
        }
        var member = Member(node, segment);
        var value = ScriptMembers.Read(member, ScriptMembers.IsStatic(member) ? null : holder, path);
        return new ScriptPathNode { Path = path, Holder = holder, Member = member, Value = value, Type = value?.GetType() ?? ScriptMembers.ValueType(member) };
    }

    /// <summary>
    /// A null type means that nothing is known about the node; a null value with a known type
    /// limits the search to static members.
    /// </summary>
    private static MemberInfo Member(ScriptPathNode node, string name)
    {
        var type = node.Type ?? throw new ScriptError($"{node.Path} is null");
        var member = ScriptMembers.Find(type, name, node.Value != null);
        if (member != null) return member;
        // Only static members can be read through nothing.
        if (node.Value == null) throw new ScriptError($"{node.Path} is null");
        if (node.Value is IList && TryIndex(name, out _)) throw new ScriptError($"{node.Path} has no element {name}");
        throw new ScriptError($"{type.Name} has no member {name}");
    }

    /// <summary>Puts changed structs back into what held them, up to the first reference type.</summary>
    private static void WriteBack(List<ScriptPathNode> chain)
    {
        // Each holder is the same box as the previous node's value, so copying inwards to outwards
        // carries the change along. For Shop.area.corner.x with two structs, x is set in the
        // corner box, corner is stored in the area box, and area is stored in Shop. The loop ends
        // before index 0 because a root has no holder.
        for (int i = chain.Count - 1; i >= 1; i--)
        {
            var node = chain[i];
            if (node.Value == null || !node.Value.GetType().IsValueType) return;
            if (node.Member != null)
            {
                if (!ScriptMembers.IsWritable(node.Member)) throw new ScriptError($"{node.Path} is read-only");
                ScriptMembers.Write(node.Member, ScriptMembers.IsStatic(node.Member) ? null : node.Holder, node.Value, node.Path);
            }
            else if (node.Holder is IList list && node.Index >= 0) list[node.Index] = node.Value;
            else if (node.Holder is IDictionary dict && node.Key != null) dict[node.Key] = node.Value;
        }
    }

    private static object? Convert(string text, Type type, string what)
    {
        if (!ScriptValues.TryConvert(text, type, out var value))
            throw new ScriptError($"bad value {text} for {ScriptValues.TypeName(type)} {what}");
        return value;
    }

    /// <summary>
    /// NumberStyles.None accepts digits only, so "-1" and " 3" are not indexes and the result is
    /// never negative. A number too large for int also fails and is then treated as a name.
    /// </summary>
    private static bool TryIndex(string segment, out int index) =>
        int.TryParse(segment, NumberStyles.None, CultureInfo.InvariantCulture, out index);

    /// <summary>
    /// Only the upper bound is tested, since TryIndex yields no negative numbers; with count 3,
    /// index 3 fails.
    /// </summary>
    private static void CheckRange(IList list, int index, string path)
    {
        if (index >= list.Count) throw new ScriptError($"{path}: index {index} is out of range (count {list.Count})");
    }

    /// <summary>
    /// Taken from the list's own type, so it is known even when the element is null. A list without
    /// a generic IList interface counts as holding objects.
    /// </summary>
    private static Type ElementType(IList list)
    {
        var t = list.GetType();
        if (t.IsArray) return t.GetElementType()!;
        foreach (var i in t.GetInterfaces())
            if (i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IList<>)) return i.GetGenericArguments()[0];
        return typeof(object);
    }

    /// <summary>
    /// String and object keys use the segment as it stands; other key types are converted first, so
    /// "3" finds the key 3 in a dictionary keyed by int. False means no such key or no conversion,
    /// and Step then tries a member.
    /// </summary>
    private static bool TryKey(IDictionary dict, string segment, out object key)
    {
        key = segment;
        var keyType = typeof(object);
        foreach (var i in dict.GetType().GetInterfaces())
            if (i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IDictionary<,>)) { keyType = i.GetGenericArguments()[0]; break; }
        if (keyType != typeof(object) && keyType != typeof(string))
        {
            if (!ScriptValues.IsSupported(keyType) || !ScriptValues.TryConvert(segment, keyType, out var converted) || converted == null) return false;
            key = converted;
        }
        return dict.Contains(key);
    }
}
