namespace ScoopShop.Game.State;

/// <summary>The build indices of the game's scenes; the build list is laid out from these.</summary>
public static class SceneIndex
{
    public const int Splash = 0;
    public const int MainMenu = 1;
    public const int ModeSelection = 2;
    public const int Gameplay = 3;

    /// <summary>How many scenes the build list holds.</summary>
    public const int Count = 4;
}
