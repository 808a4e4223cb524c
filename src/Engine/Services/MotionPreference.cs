namespace ScoopShop.Engine.Services;

/// <summary>What the desktop says about animations.</summary>
public enum MotionPreference
{
    /// <summary>The desktop did not say (no such setting, or no answer in time).</summary>
    Unknown,
    /// <summary>Animations are on.</summary>
    Full,
    /// <summary>The player switched animations off on the desktop.</summary>
    Reduced,
}
