using System.Runtime.InteropServices;

namespace ScoopShop.Bench;

/// <summary>
/// Writes through a block larger than the processor's caches, which leaves them holding nothing
/// of the game: what a frame in the window finds after the software rasteriser's turn.
/// </summary>
internal sealed unsafe class CacheSweep : IDisposable
{
    private const int Bytes = 64 << 20;
    private const int Line = 64;
    private byte* block = (byte*)NativeMemory.Alloc(Bytes);

    public void Run()
    {
        if (block == null) throw new ObjectDisposedException(nameof(CacheSweep));
        for (int i = 0; i < Bytes; i += Line) block[i]++;
    }

    public void Dispose()
    {
        NativeMemory.Free(block);
        block = null;
    }
}
