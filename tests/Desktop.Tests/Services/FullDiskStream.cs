/*
 * Accepts being opened and flushed but throws an IOException on each write, so code that saves a
 * file can be tested against a disk with no room.
 */
namespace ScoopShop.Desktop.Tests.Services;

/// <summary>A file on a full disk: it opens, and every write fails.</summary>
internal sealed class FullDiskStream : Stream
{
    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    public override long Length => 0;
    /// <summary>
    /// Setting the position is ignored instead of refused, leaving Write as the call that brings
    /// the failure.
    /// </summary>
    public override long Position { get => 0; set { } }

    public override void Flush() { }
    public override void Write(byte[] buffer, int offset, int count) => throw new IOException("No space left on device");
    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
}
