using System.ComponentModel;
using System.Diagnostics;
using ScoopShop.Engine.Services;

namespace ScoopShop.Desktop.Services;

/// <summary>
/// Asks GNOME whether the player switched animations off (<c>gsettings get
/// org.gnome.desktop.interface enable-animations</c>). The question is put on a worker as the
/// window opens, so start-up does not wait for it; a desktop without gsettings, or one that does
/// not answer in time, says nothing. The program is started directly, never through a shell.
/// </summary>
public sealed class GnomeMotionPreference : IMotionPreference
{
    public static readonly TimeSpan TimeOut = TimeSpan.FromSeconds(1);

    private readonly Task<MotionPreference> answer;
    private readonly TimeSpan timeOut;

    public GnomeMotionPreference() : this(ExecutableSearch.Find, TimeOut) { }

    /// <param name="findTool">Finds a program by name, or null when there is none.</param>
    internal GnomeMotionPreference(Func<string, string?> findTool, TimeSpan timeOut)
    {
        this.timeOut = timeOut;
        answer = Task.Run(() => Ask(findTool, timeOut));
    }

    public MotionPreference Read()
    {
        // The worker gives up at the time-out itself; the margin only covers its start.
        try { return answer.Wait(timeOut + TimeSpan.FromSeconds(1)) ? answer.Result : MotionPreference.Unknown; }
        catch (AggregateException) { return MotionPreference.Unknown; }
    }

    private static MotionPreference Ask(Func<string, string?> findTool, TimeSpan timeOut)
    {
        var program = findTool("gsettings");
        if (program == null) return MotionPreference.Unknown;
        var psi = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in new[] { "get", "org.gnome.desktop.interface", "enable-animations" }) psi.ArgumentList.Add(a);
        try
        {
            using var process = Process.Start(psi);
            if (process == null) return MotionPreference.Unknown;
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(timeOut) || !output.Wait(timeOut))
            {
                try { process.Kill(entireProcessTree: true); }
                catch (Exception e) when (e is InvalidOperationException or Win32Exception) { }
                return MotionPreference.Unknown;
            }
            if (process.ExitCode != 0) return MotionPreference.Unknown;
            return output.Result.Trim() switch
            {
                "false" => MotionPreference.Reduced,
                "true" => MotionPreference.Full,
                _ => MotionPreference.Unknown,
            };
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException or IOException)
        {
            return MotionPreference.Unknown;
        }
    }
}
