using System.Diagnostics;
using System.Globalization;
using ScoopShop.Tests.Support;

namespace ScoopShop.Desktop.Tests.Smoke;

/// <summary>
/// What a start prints on the terminal: where the log is, then only failures. The audio back end's
/// probing and the steps the game traces at error level stay out; the log file keeps the steps.
/// </summary>
[Collection(DesktopProgram.WindowCollection)]
public sealed class QuietTerminalTests : IDisposable
{
    // Lines, or their openings, that the game logs at error level as an account of its steps.
    private static readonly string[] TracedSteps =
        { "Going To check internet", "At CheckForUpdates", "No Internet Going to load images", "Gif Ads: WWW error: " };

    // No sound server to reach, so the audio back end goes on to ALSA, which finds no card under Xvfb.
    private static readonly Dictionary<string, string> NoSoundServer = new() { ["PULSE_SERVER"] = "unix:/nonexistent" };

    private static readonly TimeSpan StartTimeOut = TimeSpan.FromSeconds(60);

    private readonly string dir = Directory.CreateTempSubdirectory("scoopshop-quiet-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    [RequiresToolFact("xvfb-run")]
    public void A_player_start_prints_where_the_log_is_and_neither_audio_probing_nor_traced_steps()
    {
        var data = Path.Combine(dir, "data");
        var pidFile = Path.Combine(dir, "game.pid");
        // The game is ended before its display: an X server gone first has the X library print to standard error.
        var psi = DesktopProgram.StartInfo("xvfb-run", new[]
        {
            "-a", "-s", "-screen 0 1280x720x24", "sh", "-c", "dotnet \"$0\" --data-dir \"$1\" & echo $! > \"$2\"; wait",
            DesktopProgram.AssemblyPath, data, pidFile,
        }, NoSoundServer);
        psi.RedirectStandardOutput = psi.RedirectStandardError = true;
        string error;
        using (var run = Process.Start(psi)!)
        {
            var output = run.StandardOutput.ReadToEndAsync();
            var errors = run.StandardError.ReadToEndAsync();
            try
            {
                // The addresses point at a closed port here, so the descriptor's fetch fails: a step traced at error level.
                WaitForLogged(LogOf(data), " error: Gif Ads: WWW error: ", run);
                using (var game = Process.GetProcessById(int.Parse(File.ReadAllText(pidFile).Trim(), CultureInfo.InvariantCulture)))
                    game.Kill();
                Assert.True(run.WaitForExit(30_000), "the virtual display did not close after the game");
            }
            finally
            {
                if (!run.HasExited) run.Kill(entireProcessTree: true);
            }
            Assert.Equal("", output.Result);
            error = errors.Result;
        }
        AssertQuiet(error, LogOf(data));
    }

    [RequiresToolFact("xvfb-run")]
    public void A_script_in_the_window_has_standard_output_to_its_answers_and_a_quiet_terminal()
    {
        var data = Path.Combine(dir, "data");
        var (code, output, error) = DesktopProgram.RunInWindow("wait 2\nlog\n", data, NoSoundServer);
        Assert.True(code == 0, $"exit {code}\n{output}\n{error}");
        var answers = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(answers.Length == 2 && answers[0] == "ok", output);
        // The script's own log keeps the traced steps at their level.
        Assert.Contains("error: Going To check internet", answers[1]);
        AssertQuiet(error, LogOf(data));
    }

    private static string LogOf(string data) => Path.Combine(data, LogFile.FileName);

    private static void AssertQuiet(string error, string logPath)
    {
        var lines = error.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')).ToArray();
        Assert.True(lines.Length > 0 && lines[0] == LogFile.StartLine(logPath), error);
        Assert.DoesNotContain(lines, l => l.StartsWith("ALSA lib", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => TracedSteps.Any(step => l.Contains(step, StringComparison.Ordinal)));
        var logged = ReadShared(logPath);
        Assert.Contains(" error: Going To check internet\n", logged);
        // Anything else the terminal shows is a warning or an error the log holds too.
        Assert.All(lines.Skip(1), l => Assert.True(logged.Contains(" " + l + "\n", StringComparison.Ordinal), $"{l}\n{error}\n---\n{logged}"));
    }

    private static void WaitForLogged(string logPath, string text, Process game)
    {
        var watch = Stopwatch.StartNew();
        while (!(File.Exists(logPath) && ReadShared(logPath).Contains(text, StringComparison.Ordinal)))
        {
            if (game.HasExited) throw new InvalidOperationException($"the game ended (exit {game.ExitCode}) before logging \"{text}\"");
            if (watch.Elapsed > StartTimeOut) throw new TimeoutException($"\"{text}\" not logged in {StartTimeOut}:\n{(File.Exists(logPath) ? ReadShared(logPath) : "no log")}");
            Thread.Sleep(100);
        }
    }

    // The game still has the file open for writing.
    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }
}
