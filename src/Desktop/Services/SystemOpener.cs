using System.ComponentModel;
using System.Diagnostics;

namespace ScoopShop.Desktop.Services;

/// <summary>
/// Hands a link or a folder to the desktop's own opener. The target is always one argument of a
/// directly started program, never a command line, so nothing in it is interpreted by a shell.
/// </summary>
internal static class SystemOpener
{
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

    /// <summary>Starts the program without waiting for it; returns why it failed, or null.</summary>
    public static string? TryStart(ProcessStartInfo psi)
    {
        try
        {
            using var process = Process.Start(psi);
            return process == null ? $"{psi.FileName} did not start" : null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException or IOException)
        {
            return $"{psi.FileName}: {e.Message}";
        }
    }

    /// <summary>Starts the program, writes the text to its input and closes it; returns why it failed, or null.</summary>
    public static string? TryStartWithInput(ProcessStartInfo psi, string input)
    {
        psi.RedirectStandardInput = true;
        try
        {
            using var process = Process.Start(psi);
            if (process == null) return $"{psi.FileName} did not start";
            process.StandardInput.Write(input);
            process.StandardInput.Close();
            return null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException or IOException)
        {
            return $"{psi.FileName}: {e.Message}";
        }
    }
}
