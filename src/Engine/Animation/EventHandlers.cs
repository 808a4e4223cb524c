using System.Collections.Concurrent;
using System.Reflection;

namespace ScoopShop.Engine.Animation;

/// <summary>Finds, once per component type and name, the public parameterless method an animation event calls.</summary>
internal static class EventHandlers
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> cache = new();

    public static MethodInfo? Find(Type type, string name) => cache.GetOrAdd((type, name), static key =>
        key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes));
}
