using System.Diagnostics;
using System.Globalization;
using ScoopShop.Desktop.Window;
using ScoopShop.Engine.Hosting;

namespace ScoopShop.Bench;

/// <summary>The measurements the bench runs in fresh processes, one per process (see FreshProcess).</summary>
internal static class BenchParts
{
    /// <summary>Where the bench leaves the recorded counter frame for the bare program, inside the child's data folder.</summary>
    public const string BaselineFolder = "baseline";

    public static int Run(BenchPart part, Func<DesktopHost> makeWindow, Func<IGameHost> makeHeadless, string dataDir, TextWriter output)
    {
        try
        {
            switch (part.Kind)
            {
                case BenchPartKind.Bare: return BareProgram.Run(Path.Combine(dataDir, BaselineFolder), output);
                case BenchPartKind.Game: return Game(makeWindow, output);
                default: return Level(part.Level, makeHeadless, output);
            }
        }
        catch (Exception e)
        {
            output.WriteLine($"error {e.GetType().Name}: {e.Message}");
            return 1;
        }
    }

    /// <summary>The game from nothing to its first frame, then the counter in play until its memory settles.</summary>
    private static int Game(Func<DesktopHost> makeWindow, TextWriter output)
    {
        using var host = makeWindow();
        host.RunFrame();
        output.WriteLine(FreshProcess.FirstFrame);
        output.Flush();
        using (new UnpacedWindow(host))
        {
            if (!FramePass.OpenCounter(host)) throw new InvalidOperationException("the counter did not load");
            for (int i = 0; i < FramePass.MeasuredFrames; i++) host.RunFrame();
        }
        using var self = Process.GetCurrentProcess();
        output.WriteLine(FreshProcess.Resident + " " + self.WorkingSet64.ToString(CultureInfo.InvariantCulture));
        output.WriteLine(FreshProcess.Managed + " " + GC.GetGCMemoryInfo().HeapSizeBytes.ToString(CultureInfo.InvariantCulture));
        output.Flush();
        return 0;
    }

    private static int Level(int level, Func<IGameHost> makeHeadless, TextWriter output)
    {
        var (ms, seconds) = LevelPlayPass.Play(makeHeadless, level);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{FreshProcess.LevelPlayed} {ms} {seconds}"));
        return 0;
    }
}
