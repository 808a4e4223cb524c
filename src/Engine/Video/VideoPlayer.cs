using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Scenes;

namespace ScoopShop.Engine.Video;

/// <summary>
/// Plays a packaged clip or a local video file into a texture the game shows through an Image.
/// Time runs unscaled, like any video player, while the object is active; disabling the player
/// or its object stops it. Prepare opens the source; prepareCompleted is raised in the animation
/// phase of the frame in which the first picture is ready. isPlaying is true from Play until
/// Stop or a non-looping end, including while the source is still being prepared.
/// </summary>
public sealed class VideoPlayer : Component, IAnimated
{
    // A hitch (a scene load, a dragged window) must not make the picture jump ahead.
    private const double MaxStep = 0.1;

    public VideoSource source = VideoSource.Clip;
    public VideoClip? clip;
    /// <summary>Path of a local video file, for the Url source.</summary>
    public string url = "";
    public bool isLooping;
    public bool playOnAwake;
    /// <summary>Receives the frames; created at the source's size on Prepare when left null.</summary>
    public Texture? targetTexture;
    /// <summary>Picture size a file is decoded at when there is no target texture to take it from.</summary>
    public int decodeWidth = 512;
    public int decodeHeight = 512;
    /// <summary>Frames per second a file is decoded at, whatever its own rate.</summary>
    public int decodeFrameRate = 30;
    /// <summary>Only decoration: while the runtime reduces motion it holds the picture it shows.</summary>
    public bool decorative;

    private IVideoStream? stream;
    private double streamStart;
    private double playTime;
    private int shownFrame = -1;
    private bool preparing;
    private bool prepared;
    private bool playing;
    private bool ended;
    private bool registered;

    public event Action<VideoPlayer>? prepareCompleted;
    public event Action<VideoPlayer>? loopPointReached;

    public bool isPrepared => prepared;
    public bool isPlaying => playing;
    /// <summary>Index of the frame for the current time, -1 before the first is shown.</summary>
    public int frame => shownFrame;

    /// <summary>Position in seconds; setting it seeks (a file restarts decoding from there).</summary>
    public double time
    {
        get => playTime;
        set => Seek(value);
    }

    public void Prepare()
    {
        if (prepared || preparing || !CanRun("prepare")) return;
        if (source == VideoSource.Clip)
        {
            if (clip == null)
            {
                Runtime.Log.Warning($"VideoPlayer on {Owner.Path} has no clip to prepare");
                return;
            }
            targetTexture ??= new Texture(clip.Width, clip.Height, name: clip.Name);
            preparing = true;
            return;
        }
        if (string.IsNullOrWhiteSpace(url))
        {
            Runtime.Log.Warning($"VideoPlayer on {Owner.Path} has no file to prepare");
            return;
        }
        targetTexture ??= new Texture(Math.Max(1, decodeWidth), Math.Max(1, decodeHeight), name: Path.GetFileName(url));
        preparing = true;
        OpenStream(playTime);
    }

    public void Play()
    {
        if (!CanRun("play")) return;
        if (ended) Seek(0);
        if (!prepared) Prepare();
        if (!prepared && !preparing) return;
        playing = true;
    }

    /// <summary>Stops, rewinds to the start and releases the source; the next Play prepares again.</summary>
    public void Stop()
    {
        CloseStream();
        playing = false;
        preparing = false;
        prepared = false;
        ended = false;
        playTime = 0;
        shownFrame = -1;
    }

    void IAnimated.Advance(float scaledDelta, float unscaledDelta)
    {
        if (!prepared && !preparing) return;
        if (stream != null)
        {
            stream.Update();
            if (stream.HasFailed)
            {
                // The backend has said why; the player just gives up on this source.
                CloseStream();
                preparing = false;
                playing = false;
                return;
            }
            if (!stream.IsPrepared) return;
        }
        if (!prepared)
        {
            prepared = true;
            preparing = false;
            ShowFrame(FrameAt(playTime));
            prepareCompleted?.Invoke(this);
            return;
        }
        if (!playing || (decorative && Runtime.ReducedMotion)) return;
        playTime += Math.Min(unscaledDelta, MaxStep);
        if (source == VideoSource.Clip) AdvanceClip();
        else AdvanceFile();
    }

    private void AdvanceClip()
    {
        if (clip == null) return;
        if (playTime < clip.Length)
        {
            ShowFrame(FrameAt(playTime));
            return;
        }
        loopPointReached?.Invoke(this);
        if (!playing) return;
        if (isLooping)
        {
            playTime %= clip.Length;
            ShowFrame(FrameAt(playTime));
        }
        else
        {
            playTime = clip.Length;
            playing = false;
            ended = true;
        }
    }

    private void AdvanceFile()
    {
        if (stream == null) return;
        ShowFrame(FrameAt(playTime));
        if (!stream.IsAtEnd) return;
        loopPointReached?.Invoke(this);
        if (!playing || stream == null) return;
        if (isLooping) OpenStream(0);
        else
        {
            playing = false;
            ended = true;
        }
    }

    private int FrameAt(double t)
    {
        if (source == VideoSource.Clip)
            return clip == null ? 0 : Math.Min((int)Math.Floor(t * clip.FrameRate + 1e-9), clip.FrameCount - 1);
        return Math.Max(0, (int)Math.Floor((t - streamStart) * decodeFrameRate + 1e-9));
    }

    private void ShowFrame(int index)
    {
        var target = targetTexture;
        if (target == null) return;
        if (source == VideoSource.Clip)
        {
            if (index == shownFrame || clip == null) return;
            if (clip.PaintFrame(index, target)) target.Apply();
        }
        else if (stream != null && stream.CopyFrame(index, target)) target.Apply();
        shownFrame = index;
    }

    private void Seek(double seconds)
    {
        if (double.IsNaN(seconds) || seconds < 0) seconds = 0;
        if (source == VideoSource.Clip && clip != null) seconds = Math.Min(seconds, clip.Length);
        playTime = seconds;
        ended = false;
        if (source == VideoSource.Url && stream != null) OpenStream(seconds);
        else if (prepared) ShowFrame(FrameAt(seconds));
    }

    private void OpenStream(double start)
    {
        CloseStream();
        var target = targetTexture!;
        streamStart = start;
        playTime = start;
        stream = Runtime.Platform.Video.Open(url, target.Width, target.Height, Math.Max(1, decodeFrameRate), start);
    }

    private void CloseStream()
    {
        stream?.Dispose();
        stream = null;
    }

    private bool CanRun(string what)
    {
        if (Owner?.Runtime != null && IsActiveAndEnabled) return true;
        Owner?.Runtime?.Log.Warning($"VideoPlayer on {Owner?.Path ?? "no object"} cannot {what} while inactive");
        return false;
    }

    protected override void OnEnable()
    {
        Runtime.RegisterAnimated(this);
        registered = true;
        if (playOnAwake) Play();
    }

    protected override void OnDisable()
    {
        Stop();
        if (registered) Owner.Runtime?.UnregisterAnimated(this);
        registered = false;
    }

    protected override void OnDestroy() => OnDisable();

    protected override void OnCloned()
    {
        // A copy shares the clip and the target texture, never the decoding or the listeners.
        stream = null;
        preparing = prepared = playing = ended = registered = false;
        playTime = 0;
        shownFrame = -1;
        prepareCompleted = null;
        loopPointReached = null;
    }
}
