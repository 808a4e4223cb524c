namespace ScoopShop.Engine.Video;

/// <summary>Where a VideoPlayer takes its pictures from.</summary>
public enum VideoSource
{
    /// <summary>A packaged clip that paints its own frames.</summary>
    Clip,
    /// <summary>A local video file decoded by the platform's video backend.</summary>
    Url,
}
