/*
 * Simulates decoding by counting Update calls until prepared, then paints opaque black once and
 * tracks the highest frame asked for to decide when the file has ended.
 */
using ScoopShop.Engine.Imaging;

namespace ScoopShop.Engine.Video;

/// <summary>A stream of blank frames that prepares after a number of updates (never when negative).</summary>
internal sealed class HeadlessVideoStream : IVideoStream
{
    private readonly int prepareAfter;
    private readonly int frameCount;
    private int updates;
    private int lastAsked = -1;
    private bool painted;

    public HeadlessVideoStream(int prepareAfter, int frameCount)
    {
        this.prepareAfter = prepareAfter;
        this.frameCount = frameCount;
    }

    public bool IsPrepared => prepareAfter >= 0 && updates >= prepareAfter;
    public bool HasFailed => false;
    /// <summary>
    /// With 30 frames the valid indexes are 0 to 29, so asking for 29 is not yet the end but asking
    /// for 30 is.
    /// </summary>
    public bool IsAtEnd => IsPrepared && lastAsked >= frameCount;
    public bool IsDisposed { get; private set; }

    public void Update()
    {
        if (!IsDisposed) updates++;
    }

    public bool CopyFrame(int frameIndex, Texture target)
    {
        if (!IsPrepared || IsDisposed) return false;
        // Recorded before the painted check, since later requests change no pixels but must still
        // move the stream towards its end.
        lastAsked = Math.Max(lastAsked, frameIndex);
        if (painted) return false;
        var px = target.Pixels;
        for (int i = 0; i < px.Length; i += 4)
        {
            px[i] = 0; px[i + 1] = 0; px[i + 2] = 0; px[i + 3] = 255;
        }
        painted = true;
        return true;
    }

    public void Dispose() => IsDisposed = true;
}
