using ScoopShop.Engine.Scenes;
using ScoopShop.Game.State;

namespace ScoopShop.Menus;

/// <summary>
/// Writes a screen's marker into the game state when the screen starts, and offers the plain
/// scene changes its buttons and the back key need.
/// </summary>
public sealed class ScreenMarker : Component
{
    public string marker = "";
    public bool unpauseOnStart = true;
    /// <summary>Scene the back key (Escape) returns to; none when negative.</summary>
    public int backScene = -1;

    protected override void Start()
    {
        var gm = GameManager.Instance;
        if (unpauseOnStart) gm.UnPauseGame();
        gm.lastScene = marker;
    }

    protected override void Update()
    {
        if (backScene >= 0 && Runtime.Input.BackReleased) LoadScene(backScene);
    }

    public void LoadScene(int index) => Runtime.Scenes.Load(index);
}
