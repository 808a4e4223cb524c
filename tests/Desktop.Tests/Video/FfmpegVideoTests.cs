/*
 * Tests video playback through ffmpeg at three levels: the backend and its streams, a VideoPlayer
 * in a headless runtime, and the pure functions that build command lines and read the probers'
 * answers. Clips are generated on the spot with known colours, so a decoded pixel tells which
 * frame it belongs to and whether the picture is upright. A stream makes progress only as the test
 * calls Update or runs frames, which is why waits go through Until with the call inside the
 * condition. What the backend logs is collected in lines, and many tests count those lines.
 */
using System.Diagnostics;
using ScoopShop.Desktop.Video;
using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Hosting.Headless;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Services;
using ScoopShop.Engine.Storage;
using ScoopShop.Engine.Video;
using ScoopShop.Tests.Support;

namespace ScoopShop.Desktop.Tests.Video;

public sealed class FfmpegVideoTests : IDisposable
{
    // Only a guard against a hung decoder; no assertion depends on how fast decoding is.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private const int Width = 32, Height = 24;

    private readonly string folder = Directory.CreateTempSubdirectory("video-test-").FullName;
    private readonly Log log = new();
    private readonly List<(LogLevel Level, string Text)> lines = new();

    /// <summary>
    /// Subscribed in the constructor, before a test can create a backend, so that no line is
    /// missed.
    /// </summary>
    public FfmpegVideoTests() => log.AddListener((level, text, _) => lines.Add((level, text)));

    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>
    /// One second at 10 fps: the top half is red for five frames then blue, the bottom half green,
    /// so a frame shows both its place in time and which way up and in which byte order it came.
    /// </summary>
    private string MakeClip(double seconds = 1, int width = Width, int height = Height)
    {
        // The name holds the size but not the length, so two clips of one size in the same test
        // would be the same file.
        var file = Path.Combine(folder, $"clip-{width}x{height}.mkv");
        // With the defaults, red and blue are 32 × 12 for 0.5 s each, five frames apiece at 10
        // fps, and green is 32 × 12 for all ten; stacked, they make 32 × 24. Heights should be
        // even, as each half gets height / 2. The colour is lime because ffmpeg's green is only
        // half bright (0, 128, 0) and would fail AssertColour. The ffv1 codec is lossless, so
        // compression does not shift the colours.
        double half = seconds / 2;
        TestClips.Generate(file,
            "-f", "lavfi", "-i", $"color=c=red:s={width}x{height / 2}:r=10:d={half}",
            "-f", "lavfi", "-i", $"color=c=blue:s={width}x{height / 2}:r=10:d={half}",
            "-f", "lavfi", "-i", $"color=c=lime:s={width}x{height / 2}:r=10:d={seconds}",
            "-filter_complex", "[0][1]concat=n=2:v=1[top];[top][2]vstack=shortest=1",
            "-c:v", "ffv1");
        return file;
    }

    /// <summary>The backend with each way of reading a file's size: ffprobe, or ffmpeg's description of its input.</summary>
    private FfmpegVideoBackend Backend(string prober) => prober == "ffprobe" ? new FfmpegVideoBackend(log) : new FfmpegVideoBackend(log, ffprobe: "scoopshop-no-such-probe");

    /// <summary>
    /// The condition does the work as well as the check: each call has to drive the stream or
    /// runtime forward, or the wait can only run out. It is tried once before the clock is looked
    /// at, then about every 5 ms until Patience is used up.
    /// </summary>
    private static void Until(Func<bool> condition, string what)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > Patience) Assert.Fail("gave up waiting: " + what);
            Thread.Sleep(5);
        }
    }

    /// <summary>
    /// Row 0 is the top of the picture, and a pixel is four bytes in the order R, G, B, A.
    /// </summary>
    private static (byte R, byte G, byte B, byte A) Pixel(Texture t, int x, int y)
    {
        int i = (y * t.Width + x) * 4;
        return (t.Pixels[i], t.Pixels[i + 1], t.Pixels[i + 2], t.Pixels[i + 3]);
    }

    /// <summary>
    /// The wide margins absorb the rounding of colour conversion: (254, 0, 0) counts as red.
    /// Anything in between, such as (128, 0, 0), matches no name, and the failure then shows its
    /// raw values. Alpha must be exactly 255.
    /// </summary>
    private static void AssertColour(string expected, (byte R, byte G, byte B, byte A) p)
    {
        var got = p.R > 180 && p.G < 80 && p.B < 80 ? "red"
            : p.R < 80 && p.G > 180 && p.B < 80 ? "green"
            : p.R < 80 && p.G < 80 && p.B > 180 ? "blue"
            : $"rgba({p.R},{p.G},{p.B},{p.A})";
        Assert.Equal(expected, got);
        Assert.Equal(255, p.A);
    }

    [RequiresToolFact("ffmpeg")]
    public void Frames_decode_upright_in_order_and_the_file_ends()
    {
        using var backend = new FfmpegVideoBackend(log);
        using var stream = backend.Open(MakeClip(), Width, Height, 10, 0);
        var target = new Texture(Width, Height);

        // No frame can be copied until the first has been decoded, and that happens in another
        // process, so the stream is polled.
        Until(() => { stream.Update(); return stream.IsPrepared; }, "the first frame");
        Assert.True(stream.CopyFrame(0, target));
        AssertColour("red", Pixel(target, Width / 2, 2));
        AssertColour("green", Pixel(target, Width / 2, Height - 3));

        // Frames 0 to 4 are red on top and 5 to 9 blue, so blue means that the stream has moved on
        // to the later frames. The copy is repeated because frame 7 may not have been decoded yet.
        Until(() => { stream.Update(); stream.CopyFrame(7, target); return Pixel(target, Width / 2, 2).B > 180; }, "frame 7");
        AssertColour("blue", Pixel(target, Width / 2, 2));
        AssertColour("green", Pixel(target, Width / 2, Height - 3));
        // Frames 8 and 9 have not been asked for, so the stream must not report its end yet.
        Assert.False(stream.IsAtEnd);

        // The ten frames are numbered 0 to 9, so asking for 10 goes past the last one.
        Until(() => { stream.Update(); stream.CopyFrame(10, target); return stream.IsAtEnd; }, "the end of the file");
        Assert.False(stream.HasFailed);
        Assert.DoesNotContain(lines, l => l.Level == LogLevel.Error);
    }

    [RequiresToolFact("ffmpeg")]
    public void A_player_shows_the_file_in_its_texture_and_reports_the_end()
    {
        using var backend = new FfmpegVideoBackend(log);
        var runtime = NewRuntime(backend);
        var player = runtime.CreateObject("Video").AddComponent<VideoPlayer>();
        player.source = VideoSource.Url;
        player.url = MakeClip();
        player.targetTexture = new Texture(Width, Height);
        int prepared = 0, ended = 0;
        player.prepareCompleted += _ => prepared++;
        player.loopPointReached += _ => ended++;
        player.Play();

        // Each pass advances the game by a sixtieth of a second; the loop stops at the first end
        // event, so the count below also shows that it was not raised twice in that frame.
        Until(() => { runtime.Frame(1.0 / 60); return ended > 0; }, "the end of the video");

        Assert.Equal(1, prepared);
        Assert.Equal(1, ended);
        Assert.False(player.isPlaying);
        // The last picture stays in the texture after the end.
        AssertColour("blue", Pixel(player.targetTexture, Width / 2, 2));
        // The clip goes from red to blue, which takes at least two updates; a single one could
        // come from showing the last frame alone.
        Assert.True(player.targetTexture.Version >= 2, "the texture should have been updated more than once");

        // Reaching the end is not relied on to free the stream; the count is checked after Stop.
        player.Stop();
        Assert.Equal(0, backend.LiveStreams);
    }

    [RequiresToolFact("ffmpeg")]
    public void Stopping_a_video_ends_its_decoding_process()
    {
        using var backend = new FfmpegVideoBackend(log);
        // A one-second clip might be decoded to its end before the check, and ffmpeg would then
        // exit without Dispose having done anything.
        var stream = (FfmpegVideoStream)backend.Open(MakeClip(seconds: 20), Width, Height, 10, 0);
        Until(() => { stream.Update(); return stream.IsPrepared; }, "the first frame");
        // Taken while ffmpeg is running, since a process that has gone can no longer be looked up
        // by its id.
        using var child = Process.GetProcessById(stream.ProcessId);

        stream.Dispose();

        Assert.True(child.WaitForExit(Patience), "ffmpeg kept running after the stream was disposed");
        Assert.Equal(0, backend.LiveStreams);
    }

    [RequiresToolFact("ffmpeg")]
    public void A_file_ffmpeg_cannot_read_fails_with_its_reason_and_never_prepares()
    {
        var junk = Path.Combine(folder, "junk.mp4");
        File.WriteAllText(junk, "this is not a video");
        using var backend = new FfmpegVideoBackend(log);
        using var stream = backend.Open(junk, Width, Height, 10, 0);

        // The wait is for HasFailed, because ffmpeg has to start and read the file before it can
        // reject it.
        Until(() => { stream.Update(); return stream.HasFailed; }, "the failure");

        Assert.False(stream.IsPrepared);
        // Exactly one error line, and it must name the file so that a reader of the log can find
        // it.
        var error = Assert.Single(lines, l => l.Level == LogLevel.Error);
        Assert.Contains("junk.mp4", error.Text);
    }

    [RequiresToolTheory("ffmpeg", "ffprobe")]
    [InlineData("ffprobe")]
    [InlineData("ffmpeg's description")]
    public void A_huge_picture_is_refused_in_one_line_before_any_decoder_starts_and_stays_refused(string prober)
    {
        var huge = TestClips.Huge(folder);
        using var backend = Backend(prober);
        // The cast gives access to ProcessId, which stays at -1 when no decoder was started.
        var stream = (FfmpegVideoStream)backend.Open(huge, Width, Height, 10, 0);

        Until(() => { stream.Update(); return stream.HasFailed; }, "the refusal");

        Assert.False(stream.IsPrepared);
        Assert.Equal(-1, stream.ProcessId);
        // Without a filter this counts lines of every level, so the refusal may log one warning
        // and nothing else.
        var line = Assert.Single(lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("huge.mp4 is 8192 × 8192", line.Text);
        stream.Dispose();

        // The same file again, as the box's next pick: refused at once, and nothing more is said.
        using var again = backend.Open(huge, Width, Height, 10, 0);
        // One Update with no waiting is enough, because the same backend already knows the answer
        // for this file.
        again.Update();
        Assert.True(again.HasFailed);
        Assert.Single(lines);
        // Checked while the second stream is still open: a refused stream does not count as live.
        Assert.Equal(0, backend.LiveStreams);
    }

    [RequiresToolTheory("ffmpeg", "ffprobe")]
    [InlineData("ffprobe")]
    [InlineData("ffmpeg's description")]
    public void A_picture_within_the_limit_plays_scaled_to_the_size_it_is_drawn_at(string prober)
    {
        // 640 × 360 is 230,400 pixels, well below the 1920 × 1080 = 2,073,600 allowed, whereas the
        // huge clip has 67,108,864.
        var clip = MakeClip(width: 640, height: 360);
        using var backend = Backend(prober);
        using var stream = backend.Open(clip, Width, Height, 10, 0);
        var target = new Texture(Width, Height);

        // Waiting for failure too lets a refused clip fail at the next assertion straight away
        // instead of after 30 seconds.
        Until(() => { stream.Update(); return stream.IsPrepared || stream.HasFailed; }, "the first frame");

        Assert.True(stream.CopyFrame(0, target));
        AssertColour("red", Pixel(target, Width / 2, 2));
        AssertColour("green", Pixel(target, Width / 2, Height - 3));
        // A size that is allowed is not worth a line at any level, whichever prober read it.
        Assert.Empty(lines);
    }

    [Fact]
    public void Without_ffmpeg_videos_never_prepare_and_one_line_says_why()
    {
        var file = Path.Combine(folder, "intro.mp4");
        File.WriteAllText(file, "not decoded anyway");
        using var backend = new FfmpegVideoBackend(log, "scoopshop-no-such-decoder");
        var runtime = NewRuntime(backend);
        var player = runtime.CreateObject("Video").AddComponent<VideoPlayer>();
        player.source = VideoSource.Url;
        player.url = file;
        player.isLooping = true;

        // Three plays of 30 frames each, half a second of game time apiece, give the backend
        // repeated chances to log the missing decoder again.
        for (int attempt = 0; attempt < 3; attempt++)
        {
            player.Play();
            for (int f = 0; f < 30; f++) runtime.Frame(1.0 / 60);
        }

        Assert.False(player.isPrepared);
        Assert.Single(lines, l => l.Level == LogLevel.Error);
        // The first line of any level has to be this one, so nothing may be logged ahead of it.
        Assert.Contains("scoopshop-no-such-decoder", lines[0].Text);
    }

    [Theory]
    [InlineData("http://example.com/intro.mp4")]
    [InlineData("concat:a.mp4|b.mp4")]
    [InlineData("no-such-file.mp4")]
    [InlineData("")]
    public void Only_existing_local_files_are_handed_to_the_decoder(string url)
    {
        // The missing decoder serves as a tripwire: an attempt to start it would put its name in
        // the log, as the test above shows.
        using var backend = new FfmpegVideoBackend(log, "scoopshop-no-such-decoder");
        using var stream = backend.Open(url, Width, Height, 10, 0);
        stream.Update();

        Assert.True(stream.HasFailed);
        Assert.Equal(0, backend.LiveStreams);
        // Refused before any attempt to start a decoder, so the message is about the file.
        Assert.DoesNotContain(lines, l => l.Text.Contains("scoopshop-no-such-decoder"));
    }

    [Fact]
    public void The_decoder_gets_the_file_as_one_argument_and_no_shell()
    {
        var args = FfmpegVideoBackend.Arguments("/videos/a b;rm -rf ~.mp4", 64, 32, 25, 1.5).ToList();

        // The spaces, the semicolon and the tilde arrive unchanged because the path is one list
        // entry that no shell splits or expands. The file: prefix makes ffmpeg treat it as a local
        // file and not as another protocol.
        Assert.Equal("file:/videos/a b;rm -rf ~.mp4", args[args.IndexOf("-i") + 1]);
        // The value is the entry after its option. If an option were missing, IndexOf would give
        // -1 and the first argument would be compared instead.
        Assert.Equal("1.5", args[args.IndexOf("-ss") + 1]);
        Assert.True(args.IndexOf("-ss") < args.IndexOf("-i"), "seeking before the input is the fast kind");
        Assert.Equal("fps=25,scale=64:32", args[args.IndexOf("-vf") + 1]);
        Assert.Equal("rgba", args[args.IndexOf("-pix_fmt") + 1]);
        // A lone dash as the output sends the raw frames to standard output.
        Assert.Equal("-", args[^1]);
        // Options of the input's decoder, so they stand before it: no picture beyond the limit, and few threads.
        Assert.Equal((1920 * 1080).ToString(), args[args.IndexOf("-max_pixels") + 1]);
        Assert.Equal("2", args[args.IndexOf("-threads") + 1]);
        Assert.True(args.IndexOf("-max_pixels") < args.IndexOf("-i") && args.IndexOf("-threads") < args.IndexOf("-i"));
    }

    [Fact]
    public void The_prober_gets_the_file_as_one_argument_and_no_shell()
    {
        // Both ways of probing are held to the same rule, and both put the file last.
        foreach (var args in new[] { VideoProbe.ProbeArguments("/videos/a b;rm -rf ~.mp4").ToList(), VideoProbe.HeaderArguments("/videos/a b;rm -rf ~.mp4").ToList() })
            Assert.Equal("file:/videos/a b;rm -rf ~.mp4", args[^1]);
    }

    /// <summary>
    /// Each row gives a label, which parser to use, the text and the expected size, where 0, 0
    /// means that none is found. The traps are in the text: codec tags such as 0x6134706D look like
    /// a width and height, an audio line may carry 1920x1080, and 99999999999 is above the int
    /// limit of 2,147,483,647.
    /// </summary>
    public static TheoryData<string, bool, string, int, int> ProbeAnswers() => new()
    {
        { "ffprobe's size", true, "8192x8192\n", 8192, 8192 },
        { "ffprobe's size of a portrait video", true, "1080x1920\r\n", 1080, 1920 },
        { "ffprobe with no video stream", true, "", 0, 0 },
        { "ffprobe with no size", true, "N/A\n", 0, 0 },
        { "ffprobe's zero size", true, "0x0\n", 0, 0 },
        { "ffprobe's size past any integer", true, "99999999999x2\n", 0, 0 },
        { "ffmpeg's stream line", false,
            "Input #0, mov,mp4, from 'file:huge.mp4':\n  Stream #0:0[0x1](und): Video: h264 (Constrained Baseline) (avc1 / 0x31637661), yuv420p(progressive), 8192x8192 [SAR 1:1 DAR 1:1], 1578 kb/s, 1 fps\n",
            8192, 8192 },
        { "ffmpeg's stream line after an audio one", false,
            "  Stream #0:0: Audio: aac (LC) (mp4a / 0x6134706D), 44100 Hz, stereo\n  Stream #0:1: Video: vp9 (Profile 0), yuv420p(tv), 640x360, SAR 1:1 DAR 16:9, 30 fps\n",
            640, 360 },
        { "ffmpeg with no video stream", false, "  Stream #0:0: Audio: aac (LC) (mp4a / 0x6134706D), 44100 Hz, 1920x1080\n", 0, 0 },
        { "ffmpeg on a file it cannot read", false, "file:junk.mp4: Invalid data found when processing input\n", 0, 0 },
    };

    [Theory]
    [MemberData(nameof(ProbeAnswers))]
    public void The_size_is_read_from_the_probers_answer_and_nothing_else(string what, bool isFfprobe, string answer, int width, int height)
    {
        // Both branches fill the same w and h. A size is expected to be found exactly when the
        // width is above 0, so a failed parse must also leave both at 0.
        bool found = isFfprobe ? VideoProbe.ParseProbe(answer, out int w, out int h) : VideoProbe.ParseHeader(answer, out w, out h);
        Assert.True((width > 0, width, height) == (found, w, h), $"{what}: {found} {w}x{h}");
    }

    private Runtime NewRuntime(IVideoBackend video)
    {
        var platform = new Platform
        {
            Http = new OfflineHttp(),
            Network = new FakeNetwork(),
            Links = new RecordingLinks(),
            Share = new RecordingShare(),
            Clipboard = new RecordingClipboard(),
            Analytics = new RecordingAnalytics(),
            RemoteSettings = new FixedRemoteSettings(),
            Vibration = new RecordingVibration(),
            ScreenCapture = new NoScreenCapture(),
            Clock = new FixedClock(),
            Random = new GameRandom(1),
            Log = log,
            DataFolder = folder,
            Name = "Headless",
            Video = video,
        };
        return new Runtime(platform, new PreferenceStore(null, log), Array.Empty<SceneBuilder>());
    }
}
