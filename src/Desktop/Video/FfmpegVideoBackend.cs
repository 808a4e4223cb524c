using System.Diagnostics;
using System.Globalization;
using ScoopShop.Engine.Services;
using ScoopShop.Engine.Video;

namespace ScoopShop.Desktop.Video;

/// <summary>
/// Decodes local video files with the ffmpeg program, one child process per playing video,
/// started directly (never through a shell) and killed on Stop, on Dispose and at exit.
/// Without ffmpeg, videos never become prepared and one line says why. A file is probed for its
/// size first, off the game's thread: one larger than a promotion needs is refused with one line,
/// and so is every later opening of the same file in the run.
/// </summary>
public sealed class FfmpegVideoBackend : IVideoBackend, IDisposable
{
    /// <summary>
    /// The most pixels a video may have: a 1920 × 1080 picture, either way up, is the whole canvas,
    /// and the box shows far less. Decoding costs memory by the source's size, not the box's: an
    /// 8192 × 8192 file of 198 KB took the decoder to 2.8 GB.
    /// </summary>
    public const int MaxPixels = 1920 * 1080;

    /// <summary>Decoding threads per video: enough for a 1080p file at 30 fps, and far less memory than one per core.</summary>
    public const int DecoderThreads = 2;

    private readonly Log log;
    private readonly string program;
    private readonly string? probeProgram;
    private readonly List<FfmpegVideoStream> live = new();
    // Files probed this run, by full path, with the length and time they had then.
    private readonly Dictionary<string, (long Length, DateTime Written, bool Accepted)> probed = new(StringComparer.Ordinal);
    private bool? programFound;
    private string? probeFound;
    private bool missingReported;
    private bool disposed;

    /// <param name="ffmpeg">The program to run: a name looked up on PATH, or a full path.</param>
    /// <param name="ffprobe">The prober: a name or a full path; left out, ffprobe beside ffmpeg or on PATH, else ffmpeg's own description of its input.</param>
    public FfmpegVideoBackend(Log log, string ffmpeg = "ffmpeg", string? ffprobe = null)
    {
        this.log = log;
        program = ffmpeg;
        probeProgram = ffprobe;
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
        // ffmpeg would wait on a pipe or read a device for ever.
        if (!Engine.Storage.BoundedFile.IsRegular(file, out var problem))
        {
            log.Error($"Video: {path} cannot be played ({problem})");
            return new FfmpegVideoStream(log, file);
        }
        if (missingReported) return new FfmpegVideoStream(log, file);
        programFound ??= Runnable(program) != null;
        if (programFound == false)
        {
            missingReported = true;
            log.Error($"Video: {program} was not found, so videos will not play (install ffmpeg to see them)");
            return new FfmpegVideoStream(log, file);
        }
        probeFound ??= FindProber();

        var stamp = Stamp(file);
        bool? known = null;
        lock (probed)
            if (probed.TryGetValue(file, out var p) && (p.Length, p.Written) == stamp) known = p.Accepted;
        // Refused once already: said so then, and the file is the same.
        if (known == false) return new FfmpegVideoStream(log, file);

        var stream = new FfmpegVideoStream(log, file, width, height,
            cancel => Launch(file, stamp, known == true, width, height, frameRate, startSeconds, cancel), Forget);
        lock (live) live.Add(stream);
        return stream;
    }

    /// <summary>On the stream's own thread: the probe's verdict, then the decoder.</summary>
    private (Process? Decoder, string? Refusal) Launch(string file, (long Length, DateTime Written) stamp, bool accepted,
        int width, int height, int frameRate, double startSeconds, CancellationToken cancel)
    {
        if (!accepted)
        {
            bool isFfprobe = probeFound!.Length > 0;
            var verdict = VideoProbe.Probe(isFfprobe ? probeFound : program, isFfprobe, file, cancel, out int w, out int h);
            string? refusal = verdict switch
            {
                VideoProbe.Verdict.TimedOut => $"Video: {file} could not be probed in {VideoProbe.TimeOut.TotalSeconds:0} s; it is not played",
                VideoProbe.Verdict.Size when (long)w * h > MaxPixels =>
                    $"Video: {file} is {w} × {h}, more pixels than the 1920 × 1080 a promotion may have; it is not played",
                _ => null,
            };
            if (cancel.IsCancellationRequested) return (null, null);
            lock (probed) probed[file] = (stamp.Length, stamp.Written, refusal == null);
            if (refusal != null) return (null, refusal);
        }

        var psi = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in Arguments(file, width, height, frameRate, startSeconds)) psi.ArgumentList.Add(a);
        return (Process.Start(psi), null);
    }

    internal static IEnumerable<string> Arguments(string file, int width, int height, int frameRate, double startSeconds)
    {
        yield return "-nostdin";
        yield return "-v";
        yield return "error";
        // The decoder's own check of every picture, also one that grows after the probed header.
        yield return "-max_pixels";
        yield return MaxPixels.ToString(CultureInfo.InvariantCulture);
        yield return "-threads";
        yield return DecoderThreads.ToString(CultureInfo.InvariantCulture);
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

    /// <summary>The program's full path, or null: a name is looked up on PATH.</summary>
    private static string? Runnable(string name)
    {
        if (name.IndexOfAny(['/', '\\']) < 0) return Services.ExecutableSearch.Find(name);
        return File.Exists(name) ? name : null;
    }

    /// <summary>The ffprobe to use, or "" for ffmpeg's description of its input.</summary>
    private string FindProber()
    {
        if (probeProgram != null) return Runnable(probeProgram) ?? "";
        var folder = Path.GetDirectoryName(Runnable(program));
        var beside = string.IsNullOrEmpty(folder) ? null : Path.Combine(folder, OperatingSystem.IsWindows() ? "ffprobe.exe" : "ffprobe");
        return beside != null && File.Exists(beside) ? beside : Services.ExecutableSearch.Find("ffprobe") ?? "";
    }

    private static (long Length, DateTime Written) Stamp(string file)
    {
        try
        {
            var info = new FileInfo(file);
            return (info.Length, info.LastWriteTimeUtc);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (-1, default);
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
