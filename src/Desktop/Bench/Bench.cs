using System.Globalization;
using ScoopShop.Engine.Hosting;

namespace ScoopShop.Desktop.Bench;

/// <summary>
/// --bench: every scene of the build list on the headless host and in the window, in one run,
/// printed side by side. Per scene: 120 frames to settle, then 600 timed frames (mean and 99th
/// percentile of the frame, managed bytes allocated per frame); memory and collections at the end.
/// </summary>
public static class Bench
{
    /// <param name="makeWindow">Null to leave the window out (no display, or --headless).</param>
    /// <param name="startupMs">Start-up to the first drawn frame, as the program measured it.</param>
    public static void Run(Func<IGameHost> makeHeadless, Func<IGameHost>? makeWindow, TextWriter output, double? startupMs = null)
    {
        output.WriteLine($"Scoop Shop bench: per scene {FramePass.SettleFrames} frames to settle, then {FramePass.MeasuredFrames} measured");
        output.WriteLine("start-up to first drawn frame: " + (startupMs is { } ms ? ms.ToString("0.0", CultureInfo.InvariantCulture) + " ms" : "not measured"));
        output.WriteLine();
        output.Flush();

        var headless = Pass(makeHeadless, out var headlessNote);
        if (headless == null)
        {
            output.WriteLine("headless: " + headlessNote);
            output.Flush();
            return;
        }
        string? windowNote = "not measured (no window requested)";
        PassResult? window = null;
        if (makeWindow != null) window = Pass(makeWindow, out windowNote);
        output.Write(BenchTable.Format(headless, window, windowNote));
        output.WriteLine();
        output.WriteLine(LevelPlayPass.Measure(makeHeadless));
        output.Flush();
    }

    private static PassResult? Pass(Func<IGameHost> make, out string? note)
    {
        note = null;
        IGameHost? host = null;
        try
        {
            host = make();
            host.Runtime.MakeCurrent();
            using var unpaced = new UnpacedWindow(host);
            return FramePass.Measure(host);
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
