/*
 * Runs VideoPlayer on a headless host and checks preparing, playing, looping, seeking and release
 * for both sources, a file and a painted clip. NewPlayer builds and activates a player, the host
 * runs frames, and the tests then read the player, its target texture and the counters fed by its
 * events. File cases steer the headless video backend, whose settings must be in place before the
 * player opens the file; clip cases use the list of painted frames to see what was drawn.
 */
using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Video;

namespace ScoopShop.Engine.Tests.Video;

/// <summary>
/// xUnit creates a new instance for each test case, so the host, the paint list and the counters
/// start fresh and Dispose runs after each.
/// </summary>
public sealed class VideoPlayerTests : IDisposable
{
    private readonly HeadlessHost host = new(Array.Empty<SceneBuilder>());
    private readonly List<int> painted = new();
    private int prepared, loops;

    public void Dispose() => host.Dispose();

    private HeadlessVideoBackend Backend => (HeadlessVideoBackend)host.Platform.Video;

    /// <summary>Ten frames at 10 fps; frame i paints its index into the red channel of pixel 0.</summary>
    private VideoClip CountingClip() => new("count", 10, 10, 4, 2, (i, tex) =>
    {
        // Logged on each call, so a frame painted twice, skipped or out of order shows up in the
        // list.
        painted.Add(i);
        tex.Pixels[0] = (byte)i;
        return true;
    });

    private VideoPlayer NewPlayer(Action<VideoPlayer> setup)
    {
        var obj = host.Runtime.CreateObject("Video");
        // Inactive while it is set up, so that activation sees the finished settings, playOnAwake
        // among them, and the event counters are attached before anything can be raised.
        obj.SetActive(false);
        var player = obj.AddComponent<VideoPlayer>();
        setup(player);
        player.prepareCompleted += _ => prepared++;
        player.loopPointReached += _ => loops++;
        obj.SetActive(true);
        return player;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    public void A_file_prepares_after_the_backend_frames_and_says_so_once(int frames)
    {
        Backend.PrepareFrames = frames;
        var player = NewPlayer(p => { p.source = VideoSource.Url; p.url = "intro.mp4"; });
        player.Prepare();

        // Stops one frame short, so the following RunFrame must be exactly the one that completes
        // the preparation.
        host.RunFrames(frames - 1);
        Assert.False(player.isPrepared);
        Assert.Equal(0, prepared);

        host.RunFrame();
        Assert.True(player.isPrepared);
        Assert.Equal(1, prepared);
        Assert.Equal(512, player.targetTexture!.Width);
        Assert.Equal(255, player.targetTexture.Pixels[3]);

        host.RunFrames(30);
        Assert.Equal(1, prepared);
        // Prepare alone does not start playback, so time stands still through the 30 extra frames.
        Assert.Equal(0.0, player.time);
        Assert.Equal(new[] { ("intro.mp4", 0.0) }, Backend.Opened);
    }

    [Fact]
    public void A_file_that_never_prepares_holds_the_player_at_the_start()
    {
        Backend.NeverPrepare = true;
        var player = NewPlayer(p => { p.source = VideoSource.Url; p.url = "broken.mp4"; });
        player.Play();

        host.RunSeconds(5);

        Assert.False(player.isPrepared);
        // isPlaying reflects the request to play, not progress: it stays true while time and the
        // texture's version remain at 0.
        Assert.True(player.isPlaying);
        Assert.Equal(0, prepared);
        Assert.Equal(0.0, player.time);
        Assert.Equal(0, player.targetTexture!.Version);
    }

    [Fact]
    public void Clip_frames_follow_unscaled_time_each_painted_once_in_order()
    {
        // Stops scaled time altogether, so any progress must come from the unscaled delta.
        host.Runtime.Clock.TimeScale = 0f;
        var player = NewPlayer(p => p.clip = CountingClip());
        player.Play();

        host.RunFrame(); // prepares and shows frame 0
        Assert.True(player.isPrepared);
        host.RunFrames(33); // 0.55 s

        Assert.Equal(5, player.frame);
        Assert.Equal(5, player.targetTexture!.Pixels[0]);
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 }, painted);
        // One version per painted frame, 0 to 5, although 34 host frames ran.
        Assert.Equal(6, player.targetTexture.Version);
        Assert.Equal((4, 2), (player.targetTexture.Width, player.targetTexture.Height));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_end_of_a_clip_is_reported_once_then_it_stops_or_goes_round(bool looping)
    {
        var player = NewPlayer(p => { p.clip = CountingClip(); p.isLooping = looping; });
        player.Play();
        host.RunFrame();
        // 1.5 s of a one-second clip passes the end once. A looping player is then about 0.5 s
        // into its second round, where rounding may give frame 4 or 5; the other stays at 1.0 s on
        // its last frame, 9.
        host.RunSeconds(1.5);

        Assert.Equal(1, loops);
        Assert.Equal(looping, player.isPlaying);
        if (looping)
        {
            Assert.InRange(player.time, 0.45, 0.55);
            Assert.Equal(player.frame, player.targetTexture!.Pixels[0]);
            Assert.InRange(player.frame, 4, 5);
        }
        else
        {
            Assert.Equal(1.0, player.time);
            Assert.Equal(9, player.targetTexture!.Pixels[0]);
        }
    }

    [Fact]
    public void Play_after_the_end_starts_again_and_a_seek_shows_that_frame()
    {
        var player = NewPlayer(p => p.clip = CountingClip());
        player.Play();
        host.RunFrame();
        host.RunSeconds(1.2);
        Assert.False(player.isPlaying);

        player.Play();
        // Restarted from 0, 0.25 s at 10 fps falls in frame 2; going on from the old end could not
        // give that.
        host.RunSeconds(0.25);
        Assert.Equal(2, player.frame);

        // No host frame runs before the check, so setting the time must itself paint frame 7.
        player.time = 0.75;
        Assert.Equal(7, player.targetTexture!.Pixels[0]);
    }

    [Fact]
    public void A_looping_file_reopens_from_the_start_when_it_ends()
    {
        Backend.FileSeconds = 0.5;
        Backend.PrepareFrames = 2;
        var player = NewPlayer(p => { p.source = VideoSource.Url; p.url = "loop.mp4"; p.isLooping = true; });
        player.Play();

        // A round is about 0.5 s plus two frames of preparing, so two ends fit in 1.3 s and the
        // third opening is under way. The reopenings do not raise prepareCompleted again.
        host.RunSeconds(1.3);

        Assert.Equal(2, loops);
        Assert.Equal(3, Backend.Opened.Count);
        Assert.All(Backend.Opened, o => Assert.Equal(("loop.mp4", 0.0), o));
        Assert.True(player.isPlaying);
        Assert.Equal(1, prepared);
    }

    [Fact]
    public void Deactivating_stops_and_releases_and_play_on_awake_starts_on_activation()
    {
        var player = NewPlayer(p => { p.clip = CountingClip(); p.playOnAwake = true; });
        Assert.True(player.isPlaying);
        host.RunSeconds(0.5);
        Assert.True(player.time > 0.3);

        player.Owner.SetActive(false);
        Assert.False(player.isPlaying);
        Assert.False(player.isPrepared);
        Assert.Equal(0.0, player.time);
        int paintedWhenStopped = painted.Count;
        host.RunSeconds(0.5);
        Assert.Equal(paintedWhenStopped, painted.Count);

        // Play on an inactive object is ignored; the later start comes from playOnAwake at
        // activation.
        player.Play();
        Assert.False(player.isPlaying);

        player.Owner.SetActive(true);
        host.RunSeconds(0.3);
        Assert.True(player.isPlaying);
        Assert.InRange(player.frame, 2, 3);
    }

    [Fact]
    public void Playing_allocates_nothing_per_frame()
    {
        // A static lambda captures nothing and this one keeps no list, unlike CountingClip, so the
        // painting adds no allocations of its own. Its 100 frame numbers fit in a byte.
        var quiet = new VideoClip("quiet", 100, 30, 2, 2, static (i, tex) => { tex.Pixels[0] = (byte)i; return true; });
        var player = NewPlayer(p => { p.clip = quiet; p.isLooping = true; });
        player.Play();
        IAnimated animated = player;
        // Two steps before the measurement get the one-time work of preparing out of the way.
        animated.Advance(0.016f, 0.016f);
        animated.Advance(0.016f, 0.016f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // 16 s of a clip lasting about 3.3 s, so the measurement takes in several loop restarts as
        // well as plain frames.
        for (int i = 0; i < 1000; i++) animated.Advance(0.016f, 0.016f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(player.isPlaying);
        Assert.Equal(player.frame, player.targetTexture!.Pixels[0]);
    }
}
