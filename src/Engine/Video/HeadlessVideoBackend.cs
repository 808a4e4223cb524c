namespace ScoopShop.Engine.Video;

/// <summary>
/// Video without a decoder, for tests and machines without one: every file becomes prepared after
/// a set number of frames (or never), lasts a set time and shows a blank picture.
/// </summary>
public sealed class HeadlessVideoBackend : IVideoBackend
{
    /// <summary>Frames a stream takes to prepare, counting the frame it was opened in.</summary>
    public int PrepareFrames { get; set; } = 3;
    /// <summary>Streams never prepare, as when the file cannot be decoded.</summary>
    public bool NeverPrepare { get; set; }
    /// <summary>How long every file plays, from its start.</summary>
    public double FileSeconds { get; set; } = 1.0;
    /// <summary>Every file opened, in order, with the time it was opened at.</summary>
    public List<(string Path, double StartSeconds)> Opened { get; } = new();

    public IVideoStream Open(string path, int width, int height, int frameRate, double startSeconds)
    {
        Opened.Add((path, startSeconds));
        int frames = (int)Math.Ceiling(Math.Max(0, FileSeconds - startSeconds) * frameRate - 1e-9);
        return new HeadlessVideoStream(NeverPrepare ? -1 : Math.Max(1, PrepareFrames), frames);
    }
}
