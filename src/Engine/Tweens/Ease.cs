namespace ScoopShop.Engine.Tweens;

/// <summary>How a tween's progress maps to its value over time.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    /// <summary>Overshoots the target a little and settles back: pops for UI.</summary>
    OutBack,
}
