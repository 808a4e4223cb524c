using System.Runtime.InteropServices;

namespace ScoopShop.Desktop.Memory;

/// <summary>
/// glibc's malloc, as the game's native libraries (the painter, the software GL, decoders) use
/// it. By default it keeps freed memory for later: large blocks once one of their size has been
/// freed, and whatever sits free inside its arenas. Elsewhere this does nothing.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>Blocks from this size on get pages of their own, given back the moment they are freed.</summary>
    public const int OwnPagesFrom = 256 << 10;

    private const int MmapThreshold = -3; // mallopt's M_MMAP_THRESHOLD
    private static bool available = OperatingSystem.IsLinux();

    /// <summary>
    /// Fixes the size from which blocks get their own pages. Left to itself glibc raises it to
    /// the largest block freed so far, so a canvas-sized texture painted once makes every later
    /// one stay in the heap after it is freed.
    /// </summary>
    public static void Configure() => Call(() => Mallopt(MmapThreshold, OwnPagesFrom));

    /// <summary>Gives the free pages inside the heap back to the system; takes a millisecond or two.</summary>
    public static void Trim() => Call(() => MallocTrim(0));

    private static void Call(Func<int> call)
    {
        if (!available) return;
        // Another C library (musl) has no such calls: then there is nothing to tune.
        try { call(); }
        catch (DllNotFoundException) { available = false; }
        catch (EntryPointNotFoundException) { available = false; }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int Mallopt(int parameter, int value);

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
