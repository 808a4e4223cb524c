using ScoopShop.Game.Hud;
using ScoopShop.Game.Level;

namespace ScoopShop.Content.Scenes.Gameplay;

/// <summary>The gameplay scene's managers, handed to the part builders that fill their fields.</summary>
internal sealed class GameplayManagers
{
    public required LevelManager Level { get; init; }
    public required OrderManager Orders { get; init; }
    public required IceCreamMakingManager Making { get; init; }
    public required CanvasManager Canvas { get; init; }
}
