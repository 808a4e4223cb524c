using System.ComponentModel;
using System.Diagnostics;

namespace ScoopShop.Desktop.Services;

/// <summary>
/// Hands a link or a folder to the desktop's own opener. The target is always one argument of a
/// directly started program, never a command line, so nothing in it is interpreted by a shell.
/// </summary>
internal static class SystemOpener
{
    /// <summary>
    /// How long an opener is given to say it failed. xdg-open and open exit at once with an error
    /// when nothing can take the target; one still running after this has started a browser or a
    /// file manager and stays with it.
    /// </summary>
    public static readonly TimeSpan Verdict = TimeSpan.FromSeconds(1.5);

    /// <summary>The command that opens the target, or null on a system with no known opener.</summary>
    public static ProcessStartInfo? OpenCommand(string target)
    {
        string program;
        if (OperatingSystem.IsWindows()) program = "explorer.exe";
        else if (OperatingSystem.IsMacOS()) program = "open";
        else if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()) program = "xdg-open";
        else return null;
        var psi = new ProcessStartInfo(program) { UseShellExecute = false, CreateNoWindow = true };
        psi.ArgumentList.Add(target);
        return psi;
    }

    /// <summary>Explorer exits with 1 even when it opened the target, so only a start failure counts there.</summary>
    public static bool ExitCodeCounts(string program) =>
        !string.Equals(Path.GetFileName(program), "explorer.exe", StringComparison.OrdinalIgnoreCase);

    /// <summary>Starts an opener and waits for its verdict; returns why it failed, or null.</summary>
    public static string? TryStart(ProcessStartInfo psi) => TryStart(psi, Verdict);

    internal static string? TryStart(ProcessStartInfo psi, TimeSpan verdict) => Run(psi, null, verdict);

    /// <summary>
    /// Starts the program, writes the text to its input, closes it and waits for its verdict (the
    /// clipboard programs fork to keep serving the text, so their first process ends at once);
    /// returns why it failed, or null.
    /// </summary>
    public static string? TryStartWithInput(ProcessStartInfo psi, string input) => TryStartWithInput(psi, input, Verdict);

    internal static string? TryStartWithInput(ProcessStartInfo psi, string input, TimeSpan verdict)
    {
        psi.RedirectStandardInput = true;
        return Run(psi, input, verdict);
    }

    private static string? Run(ProcessStartInfo psi, string? input, TimeSpan verdict)
    {
        try
        {
            using var process = Process.Start(psi);
            if (process == null) return $"{psi.FileName} did not start";
            if (input != null)
            {
                process.StandardInput.Write(input);
                process.StandardInput.Close();
            }
            if (!ExitCodeCounts(psi.FileName) || !process.WaitForExit(verdict)) return null;
            return process.ExitCode == 0 ? null : $"{Path.GetFileName(psi.FileName)} exited with status {process.ExitCode}";
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException or IOException)
        {
            return $"{psi.FileName}: {e.Message}";
        }
    }
}
