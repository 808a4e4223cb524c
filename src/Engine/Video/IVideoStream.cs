using ScoopShop.Engine.Imaging;

namespace ScoopShop.Engine.Video;

/// <summary>
/// One decoding of one file, used from the main thread. Frame 0 is the picture at the start
/// time given to Open; frame n is n / frameRate seconds later. Disposing ends the decoding.
/// </summary>
public interface IVideoStream : IDisposable
{
    /// <summary>The first frame is ready; stays true once set.</summary>
    bool IsPrepared { get; }
    /// <summary>Decoding could not start or broke off; the stream will not prepare or end.</summary>
    bool HasFailed { get; }
    /// <summary>The file has ended and no frame at or after the last one asked for remains.</summary>
    bool IsAtEnd { get; }
    /// <summary>Called once per frame by the player, on the main thread, before it asks for a frame.</summary>
    void Update();
    /// <summary>
    /// Copies the newest decoded frame at or before the index into the texture's pixels (the texture
    /// has the size given to Open). True when the pixels changed. Never waits for the decoder.
    /// </summary>
    bool CopyFrame(int frameIndex, Texture target);
}
