using ScoopShop.Engine.Hosting;

namespace ScoopShop.Effects;

/// <summary>The one question decoration asks before it moves: does the player want it?</summary>
public static class Motion
{
    /// <summary>False while the player reduces motion (see PlayerSettings.ReducedMotion).</summary>
    public static bool Decorative(Runtime runtime) => !runtime.ReducedMotion;
}
