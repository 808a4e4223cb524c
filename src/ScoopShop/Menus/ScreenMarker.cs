using ScoopShop.Engine.Scenes;
using ScoopShop.Game.State;

namespace ScoopShop.Menus;

/// <summary>
/// Writes a screen's marker into the game state when the screen starts, and offers the plain
/// scene changes its buttons need.
/// </summary>
public sealed class ScreenMarker : Component
{
    public string marker = "";
    public bool unpauseOnStart = true;

    protected override void Start()
    {
        var gm = GameManager.Instance;
        if (unpauseOnStart) gm.UnPauseGame();
        gm.lastScene = marker;
    }

    public void LoadScene(int index) => Runtime.Scenes.Load(index);
}
