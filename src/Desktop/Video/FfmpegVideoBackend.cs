using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using ScoopShop.Engine.Services;
using ScoopShop.Engine.Video;

namespace ScoopShop.Desktop.Video;

/// <summary>
/// Decodes local video files with the ffmpeg program, one child process per playing video,
/// started directly (never through a shell) and killed on Stop, on Dispose and at exit.
/// Without ffmpeg, videos never become prepared and one line says why.
/// </summary>
public sealed class FfmpegVideoBackend : IVideoBackend, IDisposable
{
    private readonly Log log;
    private readonly string program;
    private readonly List<FfmpegVideoStream> live = new();
    private bool missingReported;
    private bool disposed;

    /// <param name="ffmpeg">The program to run: a name looked up on PATH, or a full path.</param>
    public FfmpegVideoBackend(Log log, string ffmpeg = "ffmpeg")
    {
        this.log = log;
        program = ffmpeg;
        AppDomain.CurrentDomain.ProcessExit += KillAllOnExit;
    }

    /// <summary>Streams opened and not yet disposed.</summary>
    public int LiveStreams
    {
        get { lock (live) return live.Count; }
    }

    public IVideoStream Open(string path, int width, int height, int frameRate, double startSeconds)
    {
        if (disposed) return new FfmpegVideoStream(log, path);
        var file = ResolveLocalFile(path);
        if (file == null)
        {
            log.Error($"Video: {path} is not a local video file");
            return new FfmpegVideoStream(log, path);
        }
        if (missingReported) return new FfmpegVideoStream(log, file);

        var psi = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in Arguments(file, width, height, frameRate, startSeconds)) psi.ArgumentList.Add(a);

        Process? process;
        try { process = Process.Start(psi); }
        catch (Win32Exception)
        {
            missingReported = true;
            log.Error($"Video: {program} was not found, so videos will not play (install ffmpeg to see them)");
            return new FfmpegVideoStream(log, file);
        }
        catch (Exception e) when (e is InvalidOperationException or PlatformNotSupportedException or IOException)
        {
            log.Error($"Video: could not start {program} for {file} ({e.Message})");
            return new FfmpegVideoStream(log, file);
        }
        if (process == null) return new FfmpegVideoStream(log, file);

        var stream = new FfmpegVideoStream(log, file, process, width, height, Forget);
        lock (live) live.Add(stream);
        return stream;
    }

    internal static IEnumerable<string> Arguments(string file, int width, int height, int frameRate, double startSeconds)
    {
        yield return "-nostdin";
        yield return "-v";
        yield return "error";
        if (startSeconds > 0)
        {
            yield return "-ss";
            yield return startSeconds.ToString("0.###", CultureInfo.InvariantCulture);
        }
        yield return "-i";
        // The file: prefix stops ffmpeg reading a name as a protocol ("concat:", "http:") or "-" as stdin.
        yield return "file:" + file;
        yield return "-an";
        yield return "-sn";
        yield return "-vf";
        yield return $"fps={frameRate},scale={width}:{height}";
        yield return "-f";
        yield return "rawvideo";
        yield return "-pix_fmt";
        yield return "rgba";
        yield return "-";
    }

    /// <summary>An absolute path of an existing file, from a path or a file: address; null otherwise.</summary>
    internal static string? ResolveLocalFile(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) return null;
        try
        {
            string full;
            if (Uri.TryCreate(path, UriKind.Absolute, out var uri) && uri.IsFile) full = uri.LocalPath;
            else if (path.Contains("://", StringComparison.Ordinal)) return null;
            else full = Path.GetFullPath(path);
            return File.Exists(full) ? full : null;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException or UriFormatException)
        {
            return null;
        }
    }

    private void Forget(FfmpegVideoStream stream)
    {
        lock (live) live.Remove(stream);
    }

    private void KillAllOnExit(object? sender, EventArgs e)
    {
        FfmpegVideoStream[] all;
        lock (live) all = live.ToArray();
        foreach (var s in all) s.Kill();
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        AppDomain.CurrentDomain.ProcessExit -= KillAllOnExit;
        FfmpegVideoStream[] all;
        lock (live) all = live.ToArray();
        foreach (var s in all) s.Dispose();
    }
}
