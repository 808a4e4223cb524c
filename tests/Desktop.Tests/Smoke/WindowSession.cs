using System.Diagnostics;
using ScoopShop.Tests.Support;

namespace ScoopShop.Desktop.Tests.Smoke;

/// <summary>
/// The desktop program in a virtual X display, driven one script line at a time: each command is
/// answered before the next is chosen, so a test can read the game and decide what to press.
/// </summary>
internal sealed class WindowSession : IDisposable
{
    private readonly Process process;
    private readonly TimeSpan answerTimeout = TimeSpan.FromSeconds(60);

    public WindowSession(string dataDir, IDictionary<string, string>? environment = null, int fps = 60)
    {
        var psi = new ProcessStartInfo("xvfb-run")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet", DesktopProgram.AssemblyPath, "--data-dir", dataDir,
                     "--fps", fps.ToString(System.Globalization.CultureInfo.InvariantCulture), "--script", "-" })
            psi.ArgumentList.Add(a);
        if (environment != null)
            foreach (var (k, v) in environment) psi.Environment[k] = v;
        process = Process.Start(psi)!;
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (Errors) Errors.Add(e.Data); };
        process.BeginErrorReadLine();
    }

    public List<string> Errors { get; } = new();

    /// <summary>Sends one command and returns its line; a line starting "error:" fails the test.</summary>
    public string Do(string command)
    {
        process.StandardInput.WriteLine(command);
        process.StandardInput.Flush();
        var line = process.StandardOutput.ReadLineAsync();
        if (!line.Wait(answerTimeout)) throw new TimeoutException($"no answer to '{command}'");
        var answer = line.Result ?? throw new InvalidOperationException($"the program ended at '{command}':\n{string.Join("\n", Errors)}");
        if (answer.StartsWith("error:", StringComparison.Ordinal)) throw new InvalidOperationException($"{command}: {answer}");
        return answer;
    }

    /// <summary>Ends the script and waits for the program to close.</summary>
    public int Finish()
    {
        process.StandardInput.Close();
        if (!process.WaitForExit(30_000)) throw new TimeoutException("the program did not close at the end of its script");
        return process.ExitCode;
    }

    public void Dispose()
    {
        if (!process.HasExited)
            try { process.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
        process.Dispose();
    }
}
