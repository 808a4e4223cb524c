using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Scenes;

namespace ScoopShop.Game.Level;

/// <summary>
/// The lookup behind the per-scene managers' Instance accessors: the loaded scene's component,
/// or a fresh one on a new object with the given name when the scene carries none.
/// </summary>
public static class SceneInstance
{
    public static T Find<T>(string objectName) where T : Component, new()
    {
        var rt = Runtime.Current ?? throw new InvalidOperationException($"{typeof(T).Name} needs a running game");
        var found = rt.Find<T>();
        if (found != null) return found;
        return rt.CreateObject(objectName).AddComponent<T>();
    }
}
