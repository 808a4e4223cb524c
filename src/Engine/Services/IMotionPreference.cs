namespace ScoopShop.Engine.Services;

/// <summary>The desktop's own choice about animations, read for the default of reduced motion.</summary>
public interface IMotionPreference
{
    /// <summary>The desktop's answer; may wait a short while for it the first time, never throws.</summary>
    MotionPreference Read();
}
