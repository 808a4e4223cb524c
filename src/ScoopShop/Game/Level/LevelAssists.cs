using ScoopShop.Engine.Hosting;
using ScoopShop.Game.State;

namespace ScoopShop.Game.Level;

/// <summary>
/// Puts the player's clock assists in force at the counter: the game speed becomes the clock's
/// speed factor and patient customers stretch each patience step. They hold from the play button
/// to the result (taken up again whenever the pause menu closes); menus run at full speed.
/// </summary>
public static class LevelAssists
{
    /// <summary>How many times longer patient customers wait.</summary>
    public const float PatientWait = 2f;

    public static void Apply(Runtime runtime, OrderManager orders)
    {
        var settings = PlayerSettings.For(runtime);
        runtime.Clock.SpeedFactor = settings.GameSpeedPercent / 100f;
        orders.patienceFactor = settings.PatientCustomers ? PatientWait : 1f;
    }

    /// <summary>Back to full speed: the level is over or left.</summary>
    public static void Lift(Runtime runtime) => runtime.Clock.SpeedFactor = 1f;
}
