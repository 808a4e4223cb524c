using System.Diagnostics;
using ScoopShop.Desktop.Window;
using ScoopShop.Engine.Hosting;
using ScoopShop.Game.State;

namespace ScoopShop.Bench;

/// <summary>
/// Loads every scene of the build list in turn on one host, lets it settle, then times frames.
/// A frame is the host's RunFrame: the runtime's BeginFrame and EndFrame on the headless host;
/// in the window, that plus the draw submission, with the buffer swap measured apart (under a
/// software GL it is the rasterising, which is not the game's work). A scene that moves on by
/// itself, such as the splash, is measured until it does. In the window the counter's frames
/// are interleaved with replays of one of its frames through bare Raylib calls, the floor.
/// </summary>
internal static class FramePass
{
    public const int SettleFrames = 30;
    public const int MeasuredFrames = 600;
    /// <summary>About two seconds: the menu's two customers have walked in by then.</summary>
    public const int MenuEntranceFrames = 120;
    // A load happens at the next frame boundary; this only keeps a broken scene from stalling the bench.
    private const int FramesToLoad = 60;

    // The counter is measured in play, with a customer at it, not on its target panel.
    private static void ChooseLevel()
    {
        var gm = Game.State.GameManager.Instance;
        gm.gameMode = Game.State.GameManager.Classic;
        gm.LevelSelected = LevelPlayPass.Level;
    }

    private static void StartPlay(IGameHost host)
    {
        Game.Hud.CanvasManager.Instance.StartCasual();
        // Past the first customer's walk-in and bubble, whose first sounds are made on first use.
        for (int f = 0; f < 4 * SettleFrames; f++) host.RunFrame();
    }

    /// <summary>Loads the counter and plays until a customer stands at it; false if it did not load.</summary>
    public static bool OpenCounter(IGameHost host)
    {
        ChooseLevel();
        if (!Load(host, Game.State.SceneIndex.Gameplay)) return false;
        for (int f = 0; f < SettleFrames; f++) host.RunFrame();
        StartPlay(host);
        return true;
    }

    /// <param name="baselineFolder">Where to save the counter frame for the bare program; null to keep it in memory only.</param>
    public static PassResult Measure(IGameHost host, string? baselineFolder = null)
    {
        var runtime = host.Runtime;
        var scenes = runtime.Scenes;
        var results = new List<SceneMeasurement>(scenes.SceneCount);
        // Filled inside the timed loop, so they are allocated once, up front.
        var ticks = new long[MeasuredFrames];
        var bytes = new long[MeasuredFrames];
        var present = new long[MeasuredFrames];
        var bare = new long[MeasuredFrames];
        var swept = new long[MeasuredFrames];
        (double, double)? counterCaches = null;
        var desktop = host as DesktopHost;
        BaselineComparison? comparison = null;
        int gen0 = GC.CollectionCount(0), gen1 = GC.CollectionCount(1), gen2 = GC.CollectionCount(2);

        for (int index = 0; index < scenes.SceneCount; index++)
        {
            string label = index + " " + scenes.BuildList[index].Name;
            bool counter = index == SceneIndex.Gameplay;
            bool menu = index == SceneIndex.MainMenu;
            if (counter) ChooseLevel();
            if (!Load(host, index))
            {
                results.Add(new SceneMeasurement(label, null, null, null, "did not load"));
                continue;
            }
            for (int f = 0; f < SettleFrames; f++) host.RunFrame();
            if (counter) StartPlay(host);
            // Idle means after the customers' walk-in, whose pictures reach the GPU as they first show.
            if (menu) for (int f = 0; f < MenuEntranceFrames; f++) host.RunFrame();
            BaselineFrame? baseline = null;
            if (counter && desktop != null)
            {
                baseline = BaselineFrame.Record(desktop);
                if (baselineFolder != null) baseline.Save(baselineFolder);
            }
            int loads = scenes.LoadCount, n = 0;
            for (; n < MeasuredFrames && scenes.LoadCount == loads && !scenes.HasPendingLoad; n++)
            {
                long allocated = GC.GetAllocatedBytesForCurrentThread();
                long start = Stopwatch.GetTimestamp();
                host.RunFrame();
                long elapsed = Stopwatch.GetTimestamp() - start;
                bytes[n] = GC.GetAllocatedBytesForCurrentThread() - allocated;
                ticks[n] = desktop != null ? desktop.LastSubmitTicks : elapsed;
                present[n] = desktop != null ? desktop.LastPresentTicks : 0;
                if (baseline != null) bare[n] = BareFrame(baseline, desktop!);
            }
            if (baseline != null)
                comparison = new BaselineComparison(ticks.AsSpan(0, n).ToArray(), bare.AsSpan(0, n).ToArray(),
                    baseline.Frame.Quads, baseline.Frame.TextDraws, baseline.Frame.Textures().Count);
            var active = runtime.ActiveScene;
            string? endedIn = active != null && active.BuildIndex != index || scenes.HasPendingLoad
                ? $"moved on by itself after {n} measured frames" : null;
            var t = ticks.AsSpan(0, Math.Max(1, n)).ToArray();
            using var now = Process.GetCurrentProcess();
            results.Add(new SceneMeasurement(label, MeanMs(t), P99Ms(t), Mean(bytes.AsSpan(0, Math.Max(1, n)).ToArray()), endedIn, n,
                desktop != null ? MeanMs(present.AsSpan(0, Math.Max(1, n)).ToArray()) : null, now.WorkingSet64));
            // After the scene's own figures, so these extra frames change none of them.
            if (counter && desktop == null) counterCaches = (MedianMs(ticks.AsSpan(0, n).ToArray()), MeasureSwept(host, swept));
        }

        using var process = Process.GetCurrentProcess();
        process.Refresh();
        return new PassResult(results, process.WorkingSet64,
            GC.CollectionCount(0) - gen0, GC.CollectionCount(1) - gen1, GC.CollectionCount(2) - gen2, comparison, counterCaches);
    }

    /// <summary>
    /// More frames of the counter, each after the caches were swept, as a frame in the window
    /// follows the rasteriser's; the median in ms.
    /// </summary>
    private static double MeasureSwept(IGameHost host, long[] ticks)
    {
        var scenes = host.Runtime.Scenes;
        int loads = scenes.LoadCount, n = 0;
        using var sweep = new CacheSweep();
        for (; n < ticks.Length && scenes.LoadCount == loads && !scenes.HasPendingLoad; n++)
        {
            sweep.Run();
            long start = Stopwatch.GetTimestamp();
            host.RunFrame();
            ticks[n] = Stopwatch.GetTimestamp() - start;
        }
        return MedianMs(ticks.AsSpan(0, Math.Max(1, n)).ToArray());
    }

    /// <summary>One replay of the recorded frame in the game's window; the ticks of its submission, without the swap.</summary>
    private static long BareFrame(BaselineFrame baseline, DesktopHost host)
    {
        Raylib_cs.Raylib.BeginDrawing();
        long start = Stopwatch.GetTimestamp();
        baseline.Submit(host.Fonts);
        long elapsed = Stopwatch.GetTimestamp() - start;
        Raylib_cs.Raylib.EndDrawing();
        return elapsed;
    }

    private static bool Load(IGameHost host, int index)
    {
        var scenes = host.Runtime.Scenes;
        int before = scenes.LoadCount;
        if (!scenes.Load(index)) return false;
        for (int i = 0; i < FramesToLoad && scenes.LoadCount == before; i++) host.RunFrame();
        return scenes.LoadCount != before;
    }

    internal static double MeanMs(long[] ticks) => Mean(ticks) * 1000.0 / Stopwatch.Frequency;

    internal static double MedianMs(long[] ticks)
    {
        var sorted = (long[])ticks.Clone();
        Array.Sort(sorted);
        if (sorted.Length == 0) return 0;
        int mid = sorted.Length / 2;
        double median = sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2.0;
        return median * 1000.0 / Stopwatch.Frequency;
    }

    /// <summary>Nearest-rank 99th percentile.</summary>
    internal static double P99Ms(long[] ticks)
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
