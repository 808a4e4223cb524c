using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Scenes;

namespace ScoopShop.Menus;

/// <summary>
/// Finds an active object of the loaded scenes by name ("PopUps") or by a path whose first part
/// is a root ("Canvas/PopUps").
/// </summary>
public static class SceneLookup
{
    public static SceneObject? Find(Runtime runtime, string nameOrPath)
    {
        var active = runtime.ActiveScene;
        if (nameOrPath.Contains('/'))
        {
            var hit = active?.Find(nameOrPath) ?? runtime.PersistentScene.Find(nameOrPath);
            return hit is { ActiveInHierarchy: true } ? hit : null;
        }
        return active?.FindDeep(nameOrPath, activeOnly: true) ?? runtime.PersistentScene.FindDeep(nameOrPath, activeOnly: true);
    }
}
