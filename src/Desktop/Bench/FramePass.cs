using System.Diagnostics;
using ScoopShop.Engine.Hosting;

namespace ScoopShop.Desktop.Bench;

/// <summary>
/// Loads every scene of the build list in turn on one host, lets it settle, then times frames.
/// A frame is the host's RunFrame: the runtime's BeginFrame and EndFrame on the headless host,
/// and that plus the draw submission and buffer swap in the window.
/// </summary>
internal static class FramePass
{
    public const int SettleFrames = 120;
    public const int MeasuredFrames = 600;
    // A load happens at the next frame boundary; this only keeps a broken scene from stalling the bench.
    private const int FramesToLoad = 60;

    public static PassResult Measure(IGameHost host)
    {
        var runtime = host.Runtime;
        var scenes = runtime.Scenes;
        var results = new List<SceneMeasurement>(scenes.SceneCount);
        // Filled inside the timed loop, so they are allocated once, up front.
        var ticks = new long[MeasuredFrames];
        var bytes = new long[MeasuredFrames];
        int gen0 = GC.CollectionCount(0), gen1 = GC.CollectionCount(1), gen2 = GC.CollectionCount(2);

        for (int index = 0; index < scenes.SceneCount; index++)
        {
            string label = index + " " + scenes.BuildList[index].Name;
            if (!Load(host, index))
            {
                results.Add(new SceneMeasurement(label, null, null, null, "did not load"));
                continue;
            }
            for (int f = 0; f < SettleFrames; f++) host.RunFrame();
            for (int f = 0; f < MeasuredFrames; f++)
            {
                long allocated = GC.GetAllocatedBytesForCurrentThread();
                long start = Stopwatch.GetTimestamp();
                host.RunFrame();
                ticks[f] = Stopwatch.GetTimestamp() - start;
                bytes[f] = GC.GetAllocatedBytesForCurrentThread() - allocated;
            }
            var active = runtime.ActiveScene;
            // A scene that moves on by itself (a splash) was partly measured as the next one.
            string? endedIn = active != null && active.BuildIndex != index ? "ended in " + active.BuildIndex + " " + active.Name : null;
            results.Add(new SceneMeasurement(label, MeanMs(ticks), P99Ms(ticks), Mean(bytes), endedIn));
        }

        using var process = Process.GetCurrentProcess();
        process.Refresh();
        return new PassResult(results, process.WorkingSet64,
            GC.CollectionCount(0) - gen0, GC.CollectionCount(1) - gen1, GC.CollectionCount(2) - gen2);
    }

    private static bool Load(IGameHost host, int index)
    {
        var scenes = host.Runtime.Scenes;
        int before = scenes.LoadCount;
        if (!scenes.Load(index)) return false;
        for (int i = 0; i < FramesToLoad && scenes.LoadCount == before; i++) host.RunFrame();
        return scenes.LoadCount != before;
    }

    private static double MeanMs(long[] ticks) => Mean(ticks) * 1000.0 / Stopwatch.Frequency;

    /// <summary>Nearest-rank 99th percentile.</summary>
    private static double P99Ms(long[] ticks)
    {
        var sorted = (long[])ticks.Clone();
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(0.99 * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)] * 1000.0 / Stopwatch.Frequency;
    }

    private static double Mean(long[] values)
    {
        double sum = 0;
        foreach (var v in values) sum += v;
        return values.Length == 0 ? 0 : sum / values.Length;
    }
}
