using System.Collections.Concurrent;
using System.Reflection;

namespace ScoopShop.Engine.Scenes;

/// <summary>Caches, per component type, whether it overrides Update, so idle components cost nothing.</summary>
internal static class UpdateOverridden
{
    private static readonly ConcurrentDictionary<Type, bool> cache = new();

    public static bool Get(Type t) => cache.GetOrAdd(t, static type =>
    {
        var m = type.GetMethod("Update", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m != null && m.DeclaringType != typeof(Component);
    });
}
