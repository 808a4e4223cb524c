using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace ScoopShop.Desktop.Video;

/// <summary>
/// Reads the picture size of a video file before anything decodes it: with ffprobe when there is
/// one, else from the stream lines ffmpeg prints about its input. Started directly, never through
/// a shell, and given up after a time-out.
/// </summary>
internal static partial class VideoProbe
{
    public static readonly TimeSpan TimeOut = TimeSpan.FromSeconds(10);

    // The header of a file with a lot of metadata is long; the size comes before it.
    private const int MaxOutputChars = 64 * 1024;

    public enum Verdict { Size, Unknown, TimedOut }

    /// <summary>
    /// The size of the file's first video stream. Unknown when the probe could not tell (the
    /// decoder then says why); TimedOut when it did not finish in time or was cancelled.
    /// </summary>
    public static Verdict Probe(string program, bool isFfprobe, string file, CancellationToken cancel, out int width, out int height)
    {
        width = height = 0;
        var psi = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
            // Never the game's own input, which may be a script.
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in isFfprobe ? ProbeArguments(file) : HeaderArguments(file)) psi.ArgumentList.Add(a);
        Process? process;
        try { process = Process.Start(psi); }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException or IOException)
        {
            return Verdict.Unknown;
        }
        if (process == null) return Verdict.Unknown;
        using (process)
        {
            process.StandardInput.Close();
            var output = ReadAtMost(process.StandardOutput);
            var errors = ReadAtMost(process.StandardError);
            using var timer = CancellationTokenSource.CreateLinkedTokenSource(cancel);
            timer.CancelAfter(TimeOut);
            // Ended at once when the time is up or the stream goes, from whichever thread says so.
            using (timer.Token.Register(() => Kill(process)))
            {
                bool done = process.WaitForExit(TimeOut + TimeSpan.FromSeconds(5)) && Task.WaitAll([output, errors], TimeSpan.FromSeconds(5));
                if (!done) Kill(process);
                if (!done || timer.IsCancellationRequested) return Verdict.TimedOut;
            }
            bool found = isFfprobe ? ParseProbe(output.Result, out width, out height) : ParseHeader(errors.Result, out width, out height);
            return found ? Verdict.Size : Verdict.Unknown;
        }
    }

    private static void Kill(Process process)
    {
        try { process.Kill(); }
        catch (Exception e) when (e is InvalidOperationException or Win32Exception or NotSupportedException) { }
    }

    internal static IEnumerable<string> ProbeArguments(string file) =>
        ["-v", "error", "-select_streams", "v:0", "-show_entries", "stream=width,height", "-of", "csv=p=0:s=x", "file:" + file];

    /// <summary>ffmpeg with an input and no output describes the input, then stops.</summary>
    internal static IEnumerable<string> HeaderArguments(string file) => ["-hide_banner", "-nostdin", "-i", "file:" + file];

    /// <summary>ffprobe's answer: "8192x8192" on its first line.</summary>
    internal static bool ParseProbe(string output, out int width, out int height)
    {
        var first = output.AsSpan().TrimStart();
        int end = first.IndexOfAny('\r', '\n');
        if (end >= 0) first = first[..end];
        var m = ProbeLine().Match(first.Trim().ToString());
        return Dimensions(m, out width, out height);
    }

    /// <summary>The first "Video:" stream line of ffmpeg's description, such as "…, yuv420p, 8192x8192 [SAR 1:1], …".</summary>
    internal static bool ParseHeader(string errors, out int width, out int height)
    {
        width = height = 0;
        foreach (var line in errors.Split('\n'))
        {
            if (!line.Contains("Stream #", StringComparison.Ordinal) || !line.Contains(" Video: ", StringComparison.Ordinal)) continue;
            return Dimensions(HeaderSize().Match(line[line.IndexOf(" Video: ", StringComparison.Ordinal)..]), out width, out height);
        }
        return false;
    }

    private static bool Dimensions(Match m, out int width, out int height)
    {
        width = height = 0;
        return m.Success
               && int.TryParse(m.Groups[1].ValueSpan, NumberStyles.None, CultureInfo.InvariantCulture, out width)
               && int.TryParse(m.Groups[2].ValueSpan, NumberStyles.None, CultureInfo.InvariantCulture, out height)
               && width > 0 && height > 0;
    }

    private static async Task<string> ReadAtMost(StreamReader reader)
    {
        var text = new StringBuilder();
        var chunk = new char[4096];
        int n;
        while ((n = await reader.ReadAsync(chunk).ConfigureAwait(false)) > 0)
            if (text.Length < MaxOutputChars) text.Append(chunk, 0, Math.Min(n, MaxOutputChars - text.Length));
        return text.ToString();
    }

    [GeneratedRegex(@"^([0-9]{1,9})x([0-9]{1,9})$")]
    private static partial Regex ProbeLine();

    // A size stands alone between separators; a codec tag such as "0x31637661" starts with 0.
    [GeneratedRegex(@"(?<![0-9A-Za-z])([1-9][0-9]{0,8})x([1-9][0-9]{0,8})(?![0-9A-Za-z])")]
    private static partial Regex HeaderSize();
}
