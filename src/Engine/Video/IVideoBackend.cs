namespace ScoopShop.Engine.Video;

/// <summary>Decodes local video files for VideoPlayer; the desktop uses ffmpeg, tests a stand-in.</summary>
public interface IVideoBackend
{
    /// <summary>
    /// Starts decoding the file at a fixed picture size and frame rate, from startSeconds on.
    /// Never throws: a stream that cannot play reports HasFailed and never becomes prepared.
    /// </summary>
    IVideoStream Open(string path, int width, int height, int frameRate, double startSeconds);
}
