using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Scenes;

namespace ScoopShop.Game.Level;

/// <summary>
/// The lookups behind the static Instance accessors. They have no object to ask for its runtime,
/// so they search the runtime stepping on this thread.
/// </summary>
public static class SceneInstance
{
    /// <summary>The loaded scene's component, or a fresh one on a new object with the given name when the scene carries none.</summary>
    public static T Find<T>(string objectName) where T : Component, new()
    {
        var rt = Runtime.Current ?? throw new InvalidOperationException($"{typeof(T).Name} needs a running game");
        var found = rt.Find<T>();
        if (found != null) return found;
        return rt.CreateObject(objectName).AddComponent<T>();
    }

    /// <summary>
    /// A utility that registered itself when it woke, if it is still alive in the running game
    /// (one left behind by an earlier game on this thread does not count).
    /// </summary>
    public static T? Registered<T>(T? registered) where T : Component =>
        registered is { IsDestroyed: false } r && r.Owner.Runtime == Runtime.Current ? r : null;
}
