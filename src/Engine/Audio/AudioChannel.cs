namespace ScoopShop.Engine.Audio;

/// <summary>The mixer's groups of sources, each with a gain the player sets.</summary>
public enum AudioChannel
{
    Effects,
    Music,
}
