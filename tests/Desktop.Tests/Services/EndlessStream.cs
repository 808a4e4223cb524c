/*
 * Supplies endless 'a' bytes, so a reader stops only by its own limit, and BytesRead then shows
 * how far it went.
 */
namespace ScoopShop.Desktop.Tests.Services;

/// <summary>A body that never ends, counting how much of it was read.</summary>
internal sealed class EndlessStream : Stream
{
    public long BytesRead { get; private set; }

    public override int Read(byte[] buffer, int offset, int count)
    {
        // Fills the whole request and never returns 0, the usual sign of a stream's end, so a loop
        // waiting for that would not finish.
        Array.Fill(buffer, (byte)'a', offset, count);
        BytesRead += count;
        return count;
    }

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => throw new NotSupportedException();
    public override long Position { get => BytesRead; set => throw new NotSupportedException(); }
    public override void Flush() { }
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
