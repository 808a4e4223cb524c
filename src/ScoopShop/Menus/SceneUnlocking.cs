/*
 * Names two choices by fixed number; an unset field reads as FromSceneString.
 */
namespace ScoopShop.Menus;

public enum SceneUnlocking
{
    FromSceneString = 0,
    FromSceneIndex = 1,
}
