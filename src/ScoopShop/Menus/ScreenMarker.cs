using ScoopShop.Audio;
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
    /// <summary>The menu music starts again unless the player comes from this screen; none when empty.</summary>
    public string menuMusicUnlessFrom = "";

    protected override void Start()
    {
        var gm = GameManager.Instance;
        if (unpauseOnStart) gm.UnPauseGame();
        if (menuMusicUnlessFrom.Length > 0 && gm.lastScene != menuMusicUnlessFrom)
            SoundManager.Instance.PlayMenuBackgroundSound();
        gm.lastScene = marker;
    }

    protected override void Update()
    {
        if (backScene >= 0 && Runtime.Input.BackReleased) LoadScene(backScene);
    }

    public void LoadScene(int index) => Runtime.Scenes.Load(index);
}
