using System.Diagnostics;
using System.Text;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Services;
using ScoopShop.Engine.Video;

namespace ScoopShop.Desktop.Video;

/// <summary>
/// One ffmpeg process decoding one file to raw RGBA on its standard output, read by a background
/// thread into a small ring. That thread first has the file probed and the decoder started, so
/// neither can hold up a frame. Everything but that thread runs on the game's thread.
/// </summary>
internal sealed class FfmpegVideoStream : IVideoStream
{
    private const int RingFrames = 4;
    private const int MaxErrorChars = 2000;

    private readonly FrameRing? ring;
    private readonly Log log;
    private readonly string file;
    private readonly int frameBytes;
    private readonly StringBuilder errorText = new();
    private readonly Func<CancellationToken, (Process? Decoder, string? Refusal)>? launch;
    private readonly CancellationTokenSource? cancel;
    private readonly Action<FfmpegVideoStream>? onDisposed;
    private readonly object gate = new();
    private volatile Process? process;
    private volatile bool finished;
    private volatile bool disposed;
    private volatile string? readFailure;
    private volatile string? refusal;
    private int framesDecoded;
    private int lastAsked = -1;
    private bool prepared;
    private bool failed;
    private bool failureReported;

    /// <summary>A stream that could not start: it reports failure at once and never prepares.</summary>
    public FfmpegVideoStream(Log log, string file)
    {
        this.log = log;
        this.file = file;
        failed = true;
        failureReported = true;
    }

    /// <param name="launch">Run on the stream's thread: the decoder, or why the file is refused.</param>
    public FfmpegVideoStream(Log log, string file, int width, int height,
        Func<CancellationToken, (Process? Decoder, string? Refusal)> launch, Action<FfmpegVideoStream> onDisposed)
    {
        this.log = log;
        this.file = file;
        this.launch = launch;
        this.onDisposed = onDisposed;
        cancel = new CancellationTokenSource();
        frameBytes = width * height * 4;
        ring = new FrameRing(RingFrames, frameBytes);
        var reader = new Thread(Run) { IsBackground = true, Name = "ffmpeg " + Path.GetFileName(file) };
        reader.Start();
    }

    public bool IsPrepared => prepared;
    public bool HasFailed => failed;
    public bool IsAtEnd => finished && ring is { Count: 0 } && lastAsked >= Volatile.Read(ref framesDecoded);
    internal bool IsDisposed => disposed;
    /// <summary>The decoder's process id, or -1 while it has not been started (or never will be).</summary>
    internal int ProcessId { get; private set; } = -1;

    public void Update()
    {
        if (ring == null || disposed) return;
        if (!prepared && ring.Count > 0) prepared = true;
        if (!finished || failureReported) return;
        if (refusal is { } refused)
        {
            failureReported = failed = true;
            log.Warning(refused);
            return;
        }
        var problem = readFailure;
        if (problem == null && Volatile.Read(ref framesDecoded) == 0) problem = "it holds no pictures";
        if (problem == null) return;
        failureReported = true;
        log.Error($"Video: could not decode {file} ({problem})");
        if (!prepared) failed = true;
    }

    public bool CopyFrame(int frameIndex, Texture target)
    {
        if (ring == null || disposed) return false;
        if (frameIndex > lastAsked) lastAsked = frameIndex;
        while (ring.TryPeek(0, out int index, out var pixels) && index <= frameIndex)
        {
            // Skip frames already late when a newer one is also due.
            if (ring.TryPeek(1, out int next, out _) && next <= frameIndex)
            {
                ring.Release();
                continue;
            }
            bool fits = pixels.Length == target.Pixels.Length;
            if (fits) Buffer.BlockCopy(pixels, 0, target.Pixels, 0, pixels.Length);
            ring.Release();
            return fits;
        }
        return false;
    }

    private void Run()
    {
        try
        {
            Process? decoder;
            try
            {
                (decoder, var refused) = launch!(cancel!.Token);
                refusal = refused;
            }
            catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException or IOException)
            {
                readFailure = $"could not start ffmpeg ({e.Message})";
                return;
            }
            if (decoder == null) return;
            lock (gate)
            {
                if (disposed)
                {
                    Kill(decoder);
                    decoder.Dispose();
                    return;
                }
                process = decoder;
                ProcessId = decoder.Id;
            }
            ReadFrames(decoder);
        }
        finally
        {
            finished = true;
        }
    }

    private void ReadFrames(Process decoder)
    {
        int decoded = 0;
        decoder.ErrorDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (errorText)
                if (errorText.Length < MaxErrorChars) errorText.Append(e.Data).Append(' ');
        };
        try
        {
            decoder.BeginErrorReadLine();
            var output = decoder.StandardOutput.BaseStream;
            while (!disposed)
            {
                var slot = ring!.WaitForFreeSlot();
                if (slot == null) break;
                int n = output.ReadAtLeast(slot.AsSpan(0, frameBytes), frameBytes, throwOnEndOfStream: false);
                if (n < frameBytes) break;
                ring.Commit(decoded);
                Volatile.Write(ref framesDecoded, ++decoded);
            }
            if (!disposed && decoder.WaitForExit(5000) && decoder.ExitCode != 0)
            {
                // The untimed wait also lets the last error lines arrive.
                decoder.WaitForExit();
                string detail;
                lock (errorText) detail = errorText.ToString().Trim();
                readFailure = detail.Length > 0 ? detail : $"ffmpeg exited with code {decoder.ExitCode}";
            }
        }
        catch (Exception e) when (!disposed)
        {
            readFailure = e.Message;
        }
        catch (Exception)
        {
            // Reading stops with an error once the process is killed on purpose.
        }
        finally
        {
            // Only once the output is done with; Dispose kills before it lets this thread go.
            try { decoder.Dispose(); } catch (Exception) { }
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        // Under the gate, so a decoder started from now on is ended by the thread that started it.
        lock (gate) disposed = true;
        // Kill before waking the reader, which disposes the process on its way out.
        Kill();
        ring?.Close();
        onDisposed?.Invoke(this);
    }

    /// <summary>Ends the probe or the decoder; safe from any thread and more than once.</summary>
    internal void Kill()
    {
        cancel?.Cancel();
        Kill(process);
    }

    private static void Kill(Process? decoder)
    {
        if (decoder == null) return;
        try
        {
            if (!decoder.HasExited) decoder.Kill();
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or NotSupportedException) { }
    }
}
