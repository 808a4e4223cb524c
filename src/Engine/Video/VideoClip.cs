using ScoopShop.Engine.Imaging;

namespace ScoopShop.Engine.Video;

/// <summary>
/// A packaged clip: content the game paints itself, one frame at a time, at a fixed rate.
/// The painter receives a frame index in [0, FrameCount) and the texture to paint, and returns
/// false when it left the texture unchanged.
/// </summary>
public sealed class VideoClip
{
    private readonly Func<int, Texture, bool> paint;

    public VideoClip(string name, int frameCount, double frameRate, int width, int height, Func<int, Texture, bool> paintFrame)
    {
        if (frameCount <= 0) throw new ArgumentOutOfRangeException(nameof(frameCount), "a clip needs at least one frame");
        if (!(frameRate > 0)) throw new ArgumentOutOfRangeException(nameof(frameRate), "the frame rate must be positive");
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "the picture size must be positive");
        Name = name;
        FrameCount = frameCount;
        FrameRate = frameRate;
        Width = width;
        Height = height;
        paint = paintFrame ?? throw new ArgumentNullException(nameof(paintFrame));
    }

    public string Name { get; }
    public int FrameCount { get; }
    public double FrameRate { get; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>Seconds from the first frame to the end of the last.</summary>
    public double Length => FrameCount / FrameRate;

    public bool PaintFrame(int index, Texture target) => paint(Math.Clamp(index, 0, FrameCount - 1), target);
}
