using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace ScoopShop.Tests.Support;

/// <summary>
/// The desktop program driven one script line at a time: each command's answer is read before the
/// next is sent, so a test can wait for a state instead of guessing how long it takes.
/// </summary>
public sealed class ScriptSession : IDisposable
{
    private static readonly TimeSpan AnswerTimeOut = TimeSpan.FromSeconds(60);

    private readonly Process process;
    private readonly StringBuilder errors = new();

    public ScriptSession(ProcessStartInfo start)
    {
        start.RedirectStandardInput = start.RedirectStandardOutput = start.RedirectStandardError = true;
        start.UseShellExecute = false;
        process = Process.Start(start)!;
        process.ErrorDataReceived += (_, e) => { lock (errors) errors.AppendLine(e.Data); };
        process.BeginErrorReadLine();
    }

    /// <summary>The id of the process started (the program itself unless started through a wrapper).</summary>
    public int ProcessId => process.Id;

    /// <summary>What the program wrote to standard error so far.</summary>
    public string Errors
    {
        get { lock (errors) return errors.ToString(); }
    }

    /// <summary>Sends one command and returns the line it prints.</summary>
    public string Send(string command)
    {
        process.StandardInput.WriteLine(command);
        process.StandardInput.Flush();
        var answer = process.StandardOutput.ReadLineAsync();
        if (!answer.Wait(AnswerTimeOut)) throw new TimeoutException($"no answer to \"{command}\" in {AnswerTimeOut}\n{Errors}");
        return answer.Result ?? throw new InvalidOperationException($"the program ended before answering \"{command}\"\n{Errors}");
    }

    /// <summary>
    /// Lets the game run a step at a time until the probe's answer is accepted, for at most that
    /// many seconds of game time; returns the accepted answer.
    /// </summary>
    public string WaitFor(string probe, Func<string, bool> accept, double seconds, double step = 0.25)
    {
        var wait = "wait " + step.ToString(CultureInfo.InvariantCulture);
        string answer = Send(probe);
        for (double waited = 0; !accept(answer); waited += step)
        {
            // A script stops at its first error, so there is nothing left to wait for.
            if (answer.StartsWith("error:", StringComparison.Ordinal) || waited >= seconds)
                throw new TimeoutException($"\"{probe}\" answered \"{answer}\" after {waited} s of game time\n{Errors}");
            var waitAnswer = Send(wait);
            if (waitAnswer != "ok") throw new InvalidOperationException($"\"{wait}\" answered \"{waitAnswer}\"\n{Errors}");
            answer = Send(probe);
        }
        return answer;
    }

    /// <summary>Ends the script and returns the exit status.</summary>
    public int Finish()
    {
        process.StandardInput.Close();
        if (!process.WaitForExit(60_000)) throw new TimeoutException("the program did not end after its script\n" + Errors);
        return process.ExitCode;
    }

    /// <summary>Ends the program at once, as a crash would.</summary>
    public void Kill()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    public void Dispose()
    {
        try { if (!process.HasExited) Kill(); }
        catch (InvalidOperationException) { }
        process.Dispose();
    }
}
