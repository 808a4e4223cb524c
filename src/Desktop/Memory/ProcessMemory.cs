using System.Runtime;

namespace ScoopShop.Desktop.Memory;

/// <summary>Gives back what a burst of loading left behind, managed and native.</summary>
internal static class ProcessMemory
{
    /// <summary>
    /// A full collection that compacts the large arrays too and returns the emptied regions, then
    /// the native heap's free pages: a pause of a few milliseconds, taken once a new screen is up.
    /// </summary>
    public static void Settle()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
    }
}
