using ScoopShop.Engine.Scenes;
using ScoopShop.Game.State;

namespace ScoopShop.Menus;

/// <summary>An item in the album: locked until the player reaches the day it arrives.</summary>
public sealed class ItemAlbumEntry : Component
{
    public int level;
    public SceneObject? lockMark;

    public bool IsReached => GameManager.Instance.LevelUnlocked >= level;

    protected override void OnEnable() => lockMark?.SetActive(!IsReached);
}
