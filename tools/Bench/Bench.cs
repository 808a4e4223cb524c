using System.Globalization;
using ScoopShop.Engine.Hosting;

namespace ScoopShop.Bench;

/// <summary>
/// The whole bench: every scene of the build list on the headless host and in the window, in one run,
/// printed side by side. Per scene: frames to settle, then timed frames (mean and 99th
/// percentile of the frame, managed bytes allocated per frame); memory and collections at the end.
/// Then the game against bare Raylib: the counter's frames interleaved with replays of one of its
/// frames, start-up and memory in fresh processes taken in turn, and levels played headless in
/// fresh processes.
/// </summary>
internal static class Bench
{
    /// <summary>Levels timed headless, each in a process of its own: the first, a middle one, the last.</summary>
    public static readonly int[] FreshLevels = { 1, LevelPlayPass.Level, 99 };

    /// <param name="makeWindow">Null to leave the window out (no display, or --headless).</param>
    public static void Run(Func<IGameHost> makeHeadless, Func<IGameHost>? makeWindow, TextWriter output)
    {
        output.WriteLine($"Scoop Shop bench: per scene {FramePass.SettleFrames} frames to settle, then {FramePass.MeasuredFrames} measured");
        output.WriteLine();
        output.Flush();

        var scratch = Directory.CreateTempSubdirectory("scoopshop-bench-").FullName;
        try
        {
            var headless = Pass(makeHeadless, null, out var headlessNote);
            if (headless == null)
            {
                output.WriteLine("headless: " + headlessNote);
                output.Flush();
                return;
            }
            string? windowNote = "not measured (no window requested)";
            PassResult? window = null;
            var baselineFolder = Path.Combine(scratch, BenchParts.BaselineFolder);
            if (makeWindow != null) window = Pass(makeWindow, baselineFolder, out windowNote);
            output.Write(BenchTable.Format(headless, window, windowNote));
            output.WriteLine();
            output.WriteLine(LevelPlayPass.Measure(makeHeadless));
            output.WriteLine();
            output.Flush();

            StartupAndMemory? processes = window?.Baseline != null ? StartupAndMemory.Measure(scratch) : null;
            var levels = new List<(int, double, double, string?)>();
            foreach (int level in FreshLevels)
            {
                var r = FreshProcess.Run("level:" + level, Path.Combine(scratch, "level-" + level));
                levels.Add(r.Level.Length == 2 ? (level, r.Level[0], r.Level[1], r.Error) : (level, 0, 0, r.Error ?? "no figures"));
            }
            output.Write(BaselineTable.Format(window?.Baseline, processes, headless, window, levels));
            if (window?.Baseline == null) output.WriteLine("no window: the frame, start-up and memory comparisons need one");
            output.Flush();
        }
        finally
        {
            try { Directory.Delete(scratch, true); }
            catch (IOException) { }
        }
    }

    private static PassResult? Pass(Func<IGameHost> make, string? baselineFolder, out string? note)
    {
        note = null;
        IGameHost? host = null;
        try
        {
            host = make();
            host.Runtime.MakeCurrent();
            using var unpaced = new UnpacedWindow(host);
            return FramePass.Measure(host, baselineFolder);
        }
        catch (Exception e)
        {
            note = $"failed: {e.GetType().Name}: {e.Message}";
            return null;
        }
        finally
        {
            (host as IDisposable)?.Dispose();
        }
    }
}
