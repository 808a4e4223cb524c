/*
 * Proves that the menu music reaches the sound system, by recording what the program plays and
 * measuring its level. A PulseAudio server of the test's own plays into a null sink, and parec
 * records that sink's monitor while the program runs in a window. The order matters: server,
 * default sink, recorder, program, then a stop of the recorder before sox reads the file.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using ScoopShop.Tests.Support;

namespace ScoopShop.Desktop.Tests.Smoke;

[Collection(DesktopProgram.WindowCollection)]
public class SoundSmokeTests
{
    [RequiresToolFact("xvfb-run", "pulseaudio", "parec", "pactl", "sox")]
    public void The_menu_music_is_really_heard()
    {
        var dir = Directory.CreateTempSubdirectory("scoopshop-sound-").FullName;
        var runtimeDir = Path.Combine(dir, "run");
        Directory.CreateDirectory(runtimeDir);
        // Every tool and the program get these paths, so they meet at this server and not at one
        // the user is running.
        var env = new Dictionary<string, string> { ["XDG_RUNTIME_DIR"] = runtimeDir, ["PULSE_RUNTIME_PATH"] = Path.Combine(runtimeDir, "pulse") };
        Process? recorder = null;
        try
        {
            // With -n no default modules load, leaving just the null sink and the local socket;
            // the idle time of -1 keeps the server up while no client is connected.
            var (pa, _, paErr) = DesktopProgram.Run("pulseaudio", new[]
            {
                "-D", "--exit-idle-time=-1", "-n", "--load=module-null-sink sink_name=null", "--load=module-native-protocol-unix",
            }, env, timeoutMs: 20_000);
            Assert.True(pa == 0, "pulseaudio did not start: " + paErr);
            WaitForServer(env);
            DesktopProgram.Run("pactl", new[] { "set-default-sink", "null" }, env, timeoutMs: 10_000);

            var wav = Path.Combine(dir, "heard.wav");
            var psi = new ProcessStartInfo("parec") { UseShellExecute = false, RedirectStandardError = true };
            foreach (var a in new[] { "-d", "null.monitor", "--file-format=wav", wav }) psi.ArgumentList.Add(a);
            foreach (var (k, v) in env) psi.Environment[k] = v;
            recorder = Process.Start(psi)!;

            var (code, output, error) = DesktopProgram.RunInWindow("wait 4\nsounds\n", Path.Combine(dir, "data"), env);
            Assert.True(code == 0, $"exit {code}\n{output}\n{error}");
            Assert.Contains("music:menuBGSound", output);

            // A gentle stop lets the recorder finish the WAV header.
            DesktopProgram.Run("kill", new[] { "-TERM", recorder.Id.ToString(CultureInfo.InvariantCulture) }, timeoutMs: 5_000);
            recorder.WaitForExit(5000);
            var (_, _, stat) = DesktopProgram.Run("sox", new[] { wav, "-n", "stat" }, timeoutMs: 20_000);
            // sox prints its statistics on standard error, hence the third result; the pattern
            // also takes exponents such as 1.2e-05.
            var match = Regex.Match(stat, @"RMS\s+amplitude:\s+([0-9.]+(?:[eE][+-]?[0-9]+)?)");
            Assert.True(match.Success, "sox gave no level:\n" + stat);
            var rms = double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
            // Pure silence gives an RMS of 0, on a scale where full level is 1.
            Assert.True(rms > 0.005, $"recording is silent (RMS {rms})\n{stat}\n{error}");
        }
        finally
        {
            // Each step has its own catch, so that a failure here neither hides the test's result
            // nor keeps the folder from being deleted.
            try { recorder?.Kill(); } catch (InvalidOperationException) { }
            try { DesktopProgram.Run("pulseaudio", new[] { "--kill" }, env, timeoutMs: 10_000); } catch (Exception) { }
            Directory.Delete(dir, true);
        }
    }

    private static void WaitForServer(IDictionary<string, string> env)
    {
        // Up to 50 tries with 100 ms between them, so about five seconds of sleep plus the time
        // pactl itself takes.
        for (int i = 0; i < 50; i++)
        {
            var (code, _, _) = DesktopProgram.Run("pactl", new[] { "info" }, env, timeoutMs: 5_000);
            if (code == 0) return;
            Thread.Sleep(100);
        }
        throw new InvalidOperationException("the PulseAudio server did not answer");
    }
}
