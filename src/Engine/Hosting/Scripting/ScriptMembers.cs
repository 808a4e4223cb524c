/*
 * Wraps reflection for ScriptObjects: Find turns a name into a field or property, the small
 * queries tell whether it is static, writable and of which type, and Read and Write use it.
 * Callers pass a null holder for static members. Exceptions thrown inside a getter or setter come
 * out as ScriptError.
 */
using System.Reflection;

namespace ScoopShop.Engine.Hosting.Scripting;

/// <summary>
/// Field and property lookup for script paths: instance members (public or not, base classes
/// included) before static ones, an exact name before a case-insensitive one.
/// </summary>
internal static class ScriptMembers
{
    /// <summary>
    /// DeclaredOnly limits each query to one type, because reflection does not list a base class's
    /// private members on a derived type; Find walks the bases itself.
    /// </summary>
    private const BindingFlags Any = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static MemberInfo? Find(Type type, string name, bool includeInstance)
    {
        return (includeInstance ? Find(type, name, BindingFlags.Instance, StringComparison.Ordinal) : null)
            ?? Find(type, name, BindingFlags.Static, StringComparison.Ordinal)
            ?? (includeInstance ? Find(type, name, BindingFlags.Instance, StringComparison.OrdinalIgnoreCase) : null)
            ?? Find(type, name, BindingFlags.Static, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// Goes from the most derived type upwards, so a member that hides a base one wins; within one
    /// type, fields come before properties. Indexers are passed over, since a name alone gives them
    /// no arguments.
    /// </summary>
    private static MemberInfo? Find(Type type, string name, BindingFlags kind, StringComparison comparison)
    {
        for (var t = type; t != null; t = t.BaseType)
        {
            foreach (var f in t.GetFields(Any | kind))
                if (string.Equals(f.Name, name, comparison)) return f;
            foreach (var p in t.GetProperties(Any | kind))
                if (p.GetIndexParameters().Length == 0 && string.Equals(p.Name, name, comparison)) return p;
        }
        return null;
    }

    public static bool IsStatic(MemberInfo m) => m switch
    {
        FieldInfo f => f.IsStatic,
        PropertyInfo p => (p.GetMethod ?? p.SetMethod)!.IsStatic,
        _ => false,
    };

    public static Type ValueType(MemberInfo m) => m is FieldInfo f ? f.FieldType : ((PropertyInfo)m).PropertyType;

    /// <summary>
    /// Reflection wraps a getter's exception in TargetInvocationException; unwrapping it reports
    /// the real cause. The ScriptError for a missing getter passes through unchanged.
    /// </summary>
    public static object? Read(MemberInfo m, object? holder, string path)
    {
        try
        {
            if (m is FieldInfo f) return f.GetValue(holder);
            var p = (PropertyInfo)m;
            if (p.GetMethod == null) throw new ScriptError($"{path} cannot be read");
            return p.GetValue(holder);
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            throw Threw(path, e.InnerException);
        }
    }

    /// <summary>
    /// Readonly fields and constants are refused, as are properties without a setter; a private
    /// setter counts as writable.
    /// </summary>
    public static bool IsWritable(MemberInfo m) => m switch
    {
        FieldInfo f => !f.IsInitOnly && !f.IsLiteral,
        PropertyInfo p => p.SetMethod != null,
        _ => false,
    };

    public static void Write(MemberInfo m, object? holder, object? value, string path)
    {
        try
        {
            if (m is FieldInfo f) f.SetValue(holder, value);
            else ((PropertyInfo)m).SetValue(holder, value);
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            throw Threw(path, e.InnerException);
        }
    }

    public static ScriptError Threw(string what, Exception e) => new($"{what} threw {e.GetType().Name}: {e.Message}");
}
