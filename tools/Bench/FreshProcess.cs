/*
 * Runs one measurement in a child process and gathers its figures into a Report. The child writes
 * a line per result to standard output, starting with one of the words declared here, which
 * BenchParts uses too, so both ends change together. Run reads those lines until the output
 * closes, then waits for the exit and settles the error text.
 */
using System.Diagnostics;
using System.Globalization;

namespace ScoopShop.Bench;

/// <summary>
/// Starts the bench again with a --bench-part and reads what it reports: when its first frame
/// was drawn (timed here, from the moment the process was started), its resident memory, and
/// the figures of a level played.
/// </summary>
internal static class FreshProcess
{
    public const string FirstFrame = "first-frame";
    public const string Resident = "resident";
    public const string Managed = "managed";
    public const string LevelPlayed = "level";
    private const int TimeoutMs = 180_000;

    /// <summary>
    /// A figure the child did not report stays null, or empty for Level, which otherwise holds the
    /// milliseconds taken and then the seconds of game time.
    /// </summary>
    public sealed record Report(double? FirstFrameMs, long? ResidentBytes, long? ManagedBytes, double[] Level, string? Error);

    public static Report Run(string part, string dataDir)
    {
        var psi = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Run as "dotnet ScoopShop.Bench.dll": the assembly goes first.
        if (Path.GetFileNameWithoutExtension(psi.FileName).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
            psi.ArgumentList.Add(typeof(FreshProcess).Assembly.Location);
        foreach (var a in new[] { "--bench-part", part, "--data-dir", dataDir }) psi.ArgumentList.Add(a);

        double? firstFrame = null;
        long? resident = null, managed = null;
        double[] level = Array.Empty<double>();
        string? error = null;
        // Taken before the start call, so the first-frame time includes creating the process.
        long started = Stopwatch.GetTimestamp();
        using var p = Process.Start(psi);
        if (p == null) return new Report(null, null, null, level, "could not start");
        p.ErrorDataReceived += (_, _) => { }; // native libraries chatter on stderr; keep the pipe drained
        p.BeginErrorReadLine();
        string? line;
        while ((line = p.StandardOutput.ReadLine()) != null)
        {
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            switch (words[0])
            {
                // Timed when the line is read, so it depends on the child flushing right after its
                // first frame; a repeated line does not change it.
                case FirstFrame: firstFrame ??= Stopwatch.GetElapsedTime(started).TotalMilliseconds; break;
                // Only plain digits are accepted; a line of another shape matches no case and
                // leaves the figure null.
                case Resident when words.Length == 2 && long.TryParse(words[1], NumberStyles.None, CultureInfo.InvariantCulture, out long b):
                    resident = b;
                    break;
                case Managed when words.Length == 2 && long.TryParse(words[1], NumberStyles.None, CultureInfo.InvariantCulture, out long m):
                    managed = m;
                    break;
                case LevelPlayed:
                    // "level 812.5 93.2" becomes { 812.5, 93.2 }.
                    level = words.Skip(1).Select(w => double.Parse(w, CultureInfo.InvariantCulture)).ToArray();
                    break;
                case "error": error = line; break;
            }
        }
        if (!p.WaitForExit(TimeoutMs))
        {
            // The child may exit between the timeout and the kill, which then throws; that is no
            // failure here.
            try { p.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
            // An error line from the child says more than this, so it is kept.
            error ??= "did not finish";
        }
        else if (p.ExitCode != 0) error ??= $"exit status {p.ExitCode}";
        return new Report(firstFrame, resident, managed, level, error);
    }
}
