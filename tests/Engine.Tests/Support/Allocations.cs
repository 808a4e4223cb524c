namespace ScoopShop.Engine.Tests.Support;

/// <summary>
/// Managed bytes a piece of code allocates on this thread. The runtime may allocate now and then
/// on its own (tiering code up mid-loop), so the least of a few rounds is what the code costs:
/// an allocation in the code itself shows up in every round.
/// </summary>
public static class Allocations
{
    public static long Least(Action round, int rounds = 5)
    {
        round();
        long least = long.MaxValue;
        for (int i = 0; i < rounds && least > 0; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            round();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
