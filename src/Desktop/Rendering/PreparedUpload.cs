using System.Runtime.InteropServices;
using Texture = ScoopShop.Engine.Imaging.Texture;

namespace ScoopShop.Desktop.Rendering;

/// <summary>
/// The bytes of one upload, made on a worker ahead of the frame that needs them (a large
/// texture's pixels and its smaller levels), outside the managed heap. Taken once by the upload
/// or thrown away; either way the memory goes back.
/// </summary>
internal sealed unsafe class PreparedUpload : IDisposable
{
    private readonly Task work;
    private byte* bytes;

    /// <param name="fill">Writes the upload's bytes; runs on a worker, so it may only read the texture.</param>
    public PreparedUpload(Texture source, int length, Action<Texture, Span<byte>> fill)
    {
        Source = source;
        Version = source.Version;
        Length = length;
        bytes = (byte*)NativeMemory.Alloc((nuint)length);
        var target = (nint)bytes;
        work = Task.Run(() => fill(source, new Span<byte>((byte*)target, length)));
    }

    public Texture Source { get; }
    /// <summary>The texture's version when the bytes were made: an edit since makes them stale.</summary>
    public int Version { get; }
    public int Length { get; }
    public bool IsDone => work.IsCompleted;

    /// <summary>Waits for the worker; the bytes, valid until Dispose, or none when making them failed or they are stale.</summary>
    public Span<byte> Wait()
    {
        try { work.Wait(); }
        catch (AggregateException) { return Span<byte>.Empty; }
        return bytes != null && Version == Source.Version ? new Span<byte>(bytes, Length) : Span<byte>.Empty;
    }

    public void Dispose()
    {
        if (bytes == null) return;
        // The worker may still be writing into them.
        try { work.Wait(); }
        catch (AggregateException) { }
        NativeMemory.Free(bytes);
        bytes = null;
    }
}
