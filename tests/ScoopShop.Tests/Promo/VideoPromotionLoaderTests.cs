/*
 * Follows the splash's video loader from reachability and ping through the descriptor and the
 * videos to the list of cached paths. A test fills a world, starts a game, lets Settle run it
 * until loading is over, then compares the files on disk, the shared lists, the requests and the
 * log. Launches after the first reuse the world's folder, and each game is disposed before the
 * next one starts on it. Log texts are matched exactly in most tests, so rewording a message in
 * the loader breaks them.
 */
using ScoopShop.Content.Settings;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Services;
using ScoopShop.Engine.Storage;
using ScoopShop.Promo;
using ScoopShop.Tests.Support;

namespace ScoopShop.Tests.Promo;

public class VideoPromotionLoaderTests
{
    private static readonly string Cache = GifCrossPromotionUtils_Zel.SettingsFileName;

    /// <summary>
    /// Searches the persistent scene, where the splash's loader lives; the handler in a menu scene
    /// is a different component.
    /// </summary>
    private static GifCrossPromotionHandler_Zel Loader(GameHost game) =>
        game.Runtime.PersistentScene.FindComponent<GifCrossPromotionHandler_Zel>()!;

    private static CrossPromotionLists Lists(GameHost game) => CrossPromotionLists.Of(game.Runtime);

    private static List<string> Requested(GameHost game, string prefix) =>
        game.Host.Http.Requested.Where(u => u.StartsWith(prefix)).ToList();

    /// <summary>
    /// Without a level, a line of any level matches.
    /// </summary>
    private static bool Logged(GameHost game, string text, LogLevel? level = null) =>
        game.Host.LogLines.Any(l => l.Text == text && (level == null || l.Level == level));

    [Fact]
    public void A_first_launch_caches_the_descriptor_and_the_videos_of_every_app_but_this_one()
    {
        using var world = new PromoWorld();
        var descriptor = PromoWorld.Descriptor(3, "tower", "self", "hop", "dash");
        world.ServeVideos(descriptor);
        using var game = world.Start();
        PromoWorld.Settle(game);

        var loader = Loader(game);
        // AppsCount is 4 because it counts this game's own entry, while Items holds the 3 that
        // remain after it is dropped.
        Assert.Equal((3, 4, 3), (loader._currentDesc!.Version, loader._currentDesc.AppsCount, loader._currentDesc.Items.Count));
        Assert.Equal(descriptor, File.ReadAllText(world.Cached(Cache)));
        Assert.Equal(new[] { 0, 1, 2 }, world.Videos());
        Assert.Equal(new[] { "tower", "hop", "dash" }, Lists(game).imagesList.Select(e => e.name));
        Assert.Equal(new[] { 0, 1, 2 }.Select(world.Video), Lists(game).videoLinks!);
        // File 1 belongs to hop, not to the dropped entry, so indexes are given after filtering.
        Assert.Equal(PromoWorld.Picture(PromoWorld.Media + "hop"), File.ReadAllBytes(world.Video(1)));
        // This line is logged as an error even in a run where all goes well, so a clean start does
        // not mean an empty error log.
        Assert.True(Logged(game, "List size 3", LogLevel.Error));
        Assert.True(Logged(game, "NativeAds: First time file load"));
        Assert.False(Lists(game).isLooding);
    }

    [Fact]
    public void The_videos_land_in_the_same_frames_on_every_run_however_busy_the_machine()
    {
        // Frame by frame: the files on disk and the paths listed.
        static List<string> Timeline()
        {
            using var world = new PromoWorld();
            world.ServeVideos(PromoWorld.Descriptor(3, "tower", "hop", "dash"));
            using var game = world.Start();
            var seen = new List<string>();
            // The state is noted before each step, so the 20 entries show the game after 0 to 19
            // further frames. Indexes and a count are noted rather than paths, because each run
            // has its own temporary folder.
            for (int frame = 0; frame < 20; frame++, game.Frames(1))
                seen.Add(string.Join(",", world.Videos()) + " / " + (Lists(game).videoLinks?.Count ?? 0));
            return seen;
        }

        var first = Timeline();
        // Without this, two runs that both loaded nothing would also compare equal.
        Assert.Equal("0,1,2 / 3", first[^1]);
        Assert.Equal(first, Timeline());
    }

    [Fact]
    public void The_next_launches_keep_an_equal_version_and_replace_the_cache_for_a_higher_one()
    {
        using var world = new PromoWorld();
        world.ServeVideos(PromoWorld.Descriptor(3, "tower", "self", "hop", "dash"));
        using (var first = world.Start()) PromoWorld.Settle(first);

        using (var same = world.Start())
        {
            PromoWorld.Settle(same);
            Assert.True(Logged(same, "NativeAds: Downloaded version is not new."));
            // An equal version fetches the descriptor but no video; the three paths below come
            // from the files already on disk.
            Assert.Empty(Requested(same, PromoWorld.Media));
            Assert.Equal(3, Lists(same).videoLinks!.Count);
        }

        // The list shrinks from three apps to two and index 0 passes from tower to dash, so a file
        // kept by index would show the wrong app.
        var fewer = PromoWorld.Descriptor(4, "dash", "hop");
        world.ServeVideos(fewer);
        using var newer = world.Start();
        PromoWorld.Settle(newer);
        // Files 0 and 1 are fetched again; file 2 of the old list stays on disk.
        Assert.Equal(new[] { PromoWorld.Media + "dash", PromoWorld.Media + "hop" }, Requested(newer, PromoWorld.Media));
        Assert.Equal(new[] { 0, 1, 2 }, world.Videos());
        // Pictures differ by address, so equal bytes prove that tower's file was overwritten.
        Assert.Equal(PromoWorld.Picture(PromoWorld.Media + "dash"), File.ReadAllBytes(world.Video(0)));
        Assert.Equal(fewer, File.ReadAllText(world.Cached(Cache)));
        Assert.Equal(new[] { "dash", "hop" }, Lists(newer).imagesList.Select(e => e.name));
    }

    /// <summary>
    /// The first row has no network at all. The second is reachable, but its ping of 85 counts as
    /// too slow, so the descriptor is never requested and the loader logs the same line as for a
    /// descriptor it could not parse.
    /// </summary>
    [Theory]
    [InlineData(false, 20, "No Internet Going to load images")]
    [InlineData(true, 85, "NativeAds: Error parsing downloaded descriptor file")]
    public void Offline_or_with_a_slow_ping_the_cached_videos_are_listed_without_a_download(bool reachable, int ping, string logged)
    {
        using var world = new PromoWorld();
        world.ServeVideos(PromoWorld.Descriptor(3, "tower", "hop"));
        // Fills the cache while online with the default ping; the changes below reach only the
        // next start.
        using (var first = world.Start()) PromoWorld.Settle(first);

        world.Online = reachable;
        world.PingMilliseconds = ping;
        using var game = world.Start();
        PromoWorld.Settle(game);

        Assert.True(Logged(game, logged, LogLevel.Error));
        Assert.Empty(Requested(game, "https://"));
        Assert.Equal(new[] { world.Video(0), world.Video(1) }, Lists(game).videoLinks!);
    }

    [Fact]
    public void Offline_without_a_cache_nothing_is_listed_and_loading_is_over()
    {
        using var world = new PromoWorld { Online = false };
        using var game = world.Start();
        PromoWorld.Settle(game);

        // The list stays null, not empty, when there is nothing cached, so readers must allow for
        // both.
        Assert.Null(Lists(game).videoLinks);
        Assert.Empty(Lists(game).imagesList);
        Assert.False(Lists(game).isLooding);
    }

    [Fact]
    public void A_ping_without_reply_counts_as_online_and_the_download_is_attempted()
    {
        using var world = new PromoWorld { PingMilliseconds = -1 };
        using var game = world.Start();
        PromoWorld.Settle(game);

        // No answer was canned, so the attempt fails to resolve; the request and the error
        // together show that a ping of -1 did not stop the download. Loading must still end after
        // such a failure.
        Assert.Equal(new[] { PromoWorld.VideoDescriptor }, Requested(game, PromoWorld.VideoDescriptor));
        Assert.True(Logged(game, "Gif Ads: WWW error: Cannot resolve destination host", LogLevel.Error));
        Assert.False(Lists(game).isLooding);
    }

    /// <summary>
    /// In turn: no JSON at all, valid JSON of the wrong shape, and JSON cut off after announcing
    /// version 9. That higher number must not replace the cached version 3.
    /// </summary>
    [Theory]
    [InlineData("<html>not found</html>")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"Version\": 9, \"AppsList-Android\": [")]
    public void A_body_that_is_not_a_descriptor_leaves_the_cache_and_lists_the_cached_videos(string body)
    {
        using var world = new PromoWorld();
        var good = PromoWorld.Descriptor(3, "tower");
        world.ServeVideos(good);
        using (var first = world.Start()) PromoWorld.Settle(first);

        world.Answers[PromoWorld.VideoDescriptor] = new HttpResult(null, Text: body);
        using var game = world.Start();
        PromoWorld.Settle(game);

        var errors = game.Host.LogLines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();
        int parse = errors.IndexOf("Gif Ads: Json parse error");
        // IndexOf gives -1 for a missing line, so the first check is needed: without it, the
        // second would pass with the parse error absent.
        Assert.True(parse >= 0 && errors.IndexOf("NativeAds: Error parsing downloaded descriptor file") > parse, string.Join("\n", errors));
        Assert.Equal(good, File.ReadAllText(world.Cached(Cache)));
        Assert.Equal(new[] { world.Video(0) }, Lists(game).videoLinks!);
    }

    [Fact]
    public void Bodies_over_their_caps_are_refused_as_transport_errors()
    {
        using var world = new PromoWorld();
        world.ServeVideos(PromoWorld.Descriptor(3, "tower", "hop"));
        // Replaces the small file ServeVideos has just set, so it must come after that call. One
        // byte over the cap is enough to be refused, and only this app is lost.
        world.Answers[PromoWorld.Media + "hop"] = new HttpResult(null, Bytes: new byte[GifCrossPromotionHandler_Zel.MaxVideoBytes + 1]);
        using (var game = world.Start())
        {
            PromoWorld.Settle(game);
            Assert.Equal(new[] { 0 }, world.Videos());
            Assert.Equal(new[] { world.Video(0) }, Lists(game).videoLinks!);
            Assert.True(Logged(game, "NativeAds: WWW error: " + HttpResult.TooLarge(GifCrossPromotionHandler_Zel.MaxVideoBytes), LogLevel.Error));
        }

        // A fresh world, because the first one already has a cached descriptor and the check that
        // none was written would fail.
        using var big = new PromoWorld();
        // Well-formed JSON whose padding alone fills the cap, so the refusal comes from its size
        // and not from parsing.
        big.Answers[PromoWorld.VideoDescriptor] = new HttpResult(null, Text: "{\"Version\":1,\"pad\":\"" + new string('x', DescriptorReader.MaxBytes) + "\"}");
        using var refused = big.Start();
        PromoWorld.Settle(refused);
        Assert.True(Logged(refused, "Gif Ads: WWW error: " + HttpResult.TooLarge(DescriptorReader.MaxBytes), LogLevel.Error));
        Assert.False(File.Exists(big.Cached(Cache)));
        Assert.False(Lists(refused).isLooding);
    }

    [Fact]
    public void A_video_that_cannot_be_written_is_logged_and_never_listed()
    {
        using var world = new PromoWorld();
        world.ServeVideos(PromoWorld.Descriptor(3, "tower", "hop", "dash"));
        // A folder where the second file belongs: the rename over it fails.
        Directory.CreateDirectory(world.Video(1));
        using var game = world.Start();
        PromoWorld.Settle(game);

        // The failure at index 1 does not end the pass: index 2 is still fetched and listed.
        Assert.Equal(new[] { world.Video(0), world.Video(2) }, Lists(game).videoLinks!);
        Assert.Contains(game.Host.LogLines, l => l.Level == LogLevel.Error && l.Text.StartsWith("NativeAds: could not write " + world.Video(1)));
        // The failed write must not leave its temporary file beside the target.
        Assert.False(File.Exists(world.Video(1) + AtomicFile.TemporarySuffix));
    }

    [Fact]
    public void Without_a_registered_probe_the_failure_is_logged_and_loading_stays_set()
    {
        using var world = new PromoWorld { Online = false };
        using var game = world.Start();
        SceneObject.Destroy(CheckInternetConnectivity_Zel._instance);
        // The game started offline; the network returns only after the probe is gone, so the new
        // handler goes on to look for a probe that is not there.
        game.Host.Network.Reachability = Reachability.ReachableViaLocalAreaNetwork;
        game.Frames(1);
        var handler = game.Runtime.CreateObject("Loader").AddComponent<GifCrossPromotionHandler_Zel>();
        handler.SplashLoadCrossPromotion = true;
        // A fixed number of frames instead of Settle, which waits for isLooding to clear and would
        // end here in a TimeoutException.
        game.Frames(2);

        Assert.Contains(game.Host.LogLines, l => l.Level == LogLevel.Error && l.Text.Contains("no connectivity probe"));
        Assert.True(Lists(game).isLooding);
    }
}
