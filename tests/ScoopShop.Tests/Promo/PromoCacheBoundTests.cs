/*
 * Checks that the promotion caches stay within their limits on count, total size and free disk
 * space, for both the video box and the picture page. PromoWorld plays the server and holds the
 * cache folder; the answers are set first, then the game starts and its loaders run to the end,
 * and the tests count files, requests and log lines. Most theories take a page flag that picks
 * between the two caches. The last test calls PromoCache.Trim directly on a folder of its own.
 */
using ScoopShop.Engine.Services;
using ScoopShop.Promo;
using ScoopShop.Tests.Support;

namespace ScoopShop.Tests.Promo;

/// <summary>However long the list a server sends, the promotion caches leave the disk to the saves.</summary>
public class PromoCacheBoundTests
{
    private const long MiB = 1024 * 1024;

    private static string[] Apps(int n) => Enumerable.Range(0, n).Select(i => "app" + i).ToArray();

    /// <summary>
    /// Counts requests for media only; fetching the descriptor is left out.
    /// </summary>
    private static int MediaRequests(GameHost game) => game.Host.Http.Requested.Count(u => u.StartsWith(PromoWorld.Media));

    /// <summary>
    /// Names are sorted because the file system gives no fixed order; the expected names are sorted
    /// the same way.
    /// </summary>
    private static string[] Cached(PromoWorld world, string pattern) =>
        Directory.GetFiles(world.Folder, pattern).Select(Path.GetFileName).Order().ToArray()!;

    /// <summary>Starts the game with a long list for the box or the page and lets both finish.</summary>
    private static GameHost StartWithList(PromoWorld world, bool page, string[] apps, Action<Engine.Hosting.HeadlessHost>? setup = null)
    {
        // The list must be served before the game starts, because loading already begins on the
        // splash.
        var descriptor = PromoWorld.Descriptor(1, apps);
        if (page) world.ServePage(descriptor); else world.ServeVideos(descriptor);
        var game = world.Start(setup);
        // The page loads when its panel is opened, while the box only needs time to settle.
        if (page) PromotionPageTests.OpenPanel(game);
        else PromoWorld.Settle(game);
        return game;
    }

    [Theory]
    [InlineData(false, "NativeGifAds_*.mp4", PromoCache.MaxVideos)]
    [InlineData(true, "SelfCrossPromo_*.png", PromoCache.MaxPictures)]
    public void A_list_of_thousands_fetches_and_keeps_no_more_than_can_be_shown(bool page, string pattern, int bound)
    {
        using var world = new PromoWorld { ShowAds = true };
        // A flood left by an earlier list goes as well.
        for (int i = 0; i < 50; i++) File.WriteAllBytes(world.Cached(pattern.Replace("*", (1000 + i).ToString())), new byte[16]);
        var descriptor = PromoWorld.Descriptor(1, Apps(3000));
        using var game = StartWithList(world, page, Apps(3000));

        // The first items of the list are the ones kept, numbered from 0 to one below the bound.
        Assert.Equal(Enumerable.Range(0, bound).Select(i => pattern.Replace("*", i.ToString())).Order(), Cached(world, pattern));
        // As many requests as files: the surplus items are never fetched, rather than fetched and
        // deleted.
        Assert.Equal(bound, MediaRequests(game));
        // The descriptor itself is kept as it came.
        var json = page ? SelfCrossPromoUtils.SettingsFileName : GifCrossPromotionUtils_Zel.SettingsFileName;
        Assert.Equal(descriptor, File.ReadAllText(world.Cached(json)));
        if (!page)
        {
            var lists = CrossPromotionLists.Of(game.Runtime);
            // The lists in memory are cut to the same bound as the files, so no entry points at a
            // video that was not kept.
            Assert.Equal((bound, bound), (lists.imagesList.Count, lists.videoLinks!.Count));
        }
    }

    [Theory]
    [InlineData(false, "NativeGifAds_*.mp4")]
    [InlineData(true, "SelfCrossPromo_*.png")]
    public void Large_files_stay_within_the_total_size_the_oldest_going_first(bool page, string pattern)
    {
        using var world = new PromoWorld { ShowAds = true };
        var apps = Apps(page ? PromoCache.MaxPictures : PromoCache.MaxVideos);
        var descriptor = PromoWorld.Descriptor(1, apps);
        if (page) world.ServePage(descriptor); else world.ServeVideos(descriptor);
        // Nine MiB each: eight of them are more than the cache may hold.
        var large = new byte[9 * MiB];
        // A real picture at the front lets the bytes still begin as an image; the padding behind
        // it only adds size.
        PromoWorld.Picture("x").CopyTo(large, 0);
        foreach (var app in apps) world.Answers[PromoWorld.Media + app] = new HttpResult(null, Bytes: large);
        using var game = world.Start();
        if (page) PromotionPageTests.OpenPanel(game); else PromoWorld.Settle(game);

        var files = Directory.GetFiles(world.Folder, pattern).Select(f => new FileInfo(f)).ToList();
        Assert.True(files.Sum(f => f.Length) <= PromoCache.MaxTotalBytes, $"{files.Sum(f => f.Length)} bytes cached");
        // Those dropped are the first ones written; the last is kept.
        var kept = files.Select(f => f.Name).ToHashSet();
        Assert.Contains(pattern.Replace("*", (apps.Length - 1).ToString()), kept);
        Assert.DoesNotContain(pattern.Replace("*", "0"), kept);
        // Only whole files count, so the division drops the remainder. Fewer files than this would
        // mean the trim deleted more than it had to.
        Assert.Equal((int)(PromoCache.MaxTotalBytes / large.Length), files.Count);
    }

    [Theory]
    // One line a pass, not one an item: the box has one pass (the splash's loader), the page two (the splash's and the panel's).
    [InlineData(false, GifCrossPromotionHandler_Zel.MaxVideoBytes - 1, 0, 1)]
    [InlineData(false, GifCrossPromotionHandler_Zel.MaxVideoBytes, 3, 0)]
    [InlineData(true, SelfCrossPromoUtils.MaxPictureBytes - 1, 0, 2)]
    [InlineData(true, SelfCrossPromoUtils.MaxPictureBytes, 3, 0)]
    public void A_nearly_full_disk_starts_no_download_and_says_so_once_a_pass(bool page, long aboveMargin, int fetched, int lines)
    {
        using var world = new PromoWorld { ShowAds = true };
        // Free space is set relative to the margin. With exactly one largest file above it all
        // three items are fetched; one byte less and none is, so the limit itself still allows a
        // download.
        using var game = StartWithList(world, page, Apps(3), host => host.FreeBytes = PromoCache.FreeMarginBytes + aboveMargin);

        Assert.Equal(fetched, MediaRequests(game));
        var pattern = page ? "SelfCrossPromo_*.png" : "NativeGifAds_*.mp4";
        Assert.Equal(fetched, Cached(world, pattern).Length);
        // Refusals must be logged by pass: three items refused in one pass give one line, not
        // three.
        Assert.Equal(lines, game.Host.LogLines.Count(l => l.Text.Contains("MiB are kept for the saves")));
    }

    [Fact]
    public void Trimming_goes_by_age_and_spares_the_file_just_written_and_anything_not_ours()
    {
        var folder = Directory.CreateTempSubdirectory("promo-trim-").FullName;
        try
        {
            var start = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
            (string Name, int Age)[] files =
            {
                ("NativeGifAds_0.mp4", 5), ("SelfCrossPromo_3.png", 4), ("NativeGifAds_1.mp4", 3), ("NativeGifAds_01.mp4", 9),
                ("prefs.json", 9), ("SelfCrossPromo_0.png", 1), ("NativeGifAds_2.mp4", 7),
            };
            foreach (var (name, age) in files)
            {
                var path = Path.Combine(folder, name);
                File.WriteAllBytes(path, new byte[100]);
                // The time is set after the write, which would otherwise stamp the file with the
                // current time.
                File.SetLastWriteTimeUtc(path, start.AddDays(-age));
            }

            // Five of ours at 100 bytes: down to 250 bytes, the newest file kept whatever its age.
            var deleted = PromoCache.Trim(folder, keep: Path.Combine(folder, "NativeGifAds_2.mp4"), cap: 250).Select(Path.GetFileName);

            // Five files make 500 bytes. NativeGifAds_2 is the oldest at 7 days but is the one to
            // keep, so those aged 5, 4 and 3 go in that order: 400, 300, then 200, which is within
            // 250, and the trim stops.
            Assert.Equal(new[] { "NativeGifAds_0.mp4", "SelfCrossPromo_3.png", "NativeGifAds_1.mp4" }, deleted);
            // NativeGifAds_01.mp4 and prefs.json are older than the deleted files yet stay: a
            // number with a leading zero is not a name the cache writes. Ordinal order puts
            // capitals before small letters, hence prefs.json last.
            Assert.Equal(new[] { "NativeGifAds_01.mp4", "NativeGifAds_2.mp4", "SelfCrossPromo_0.png", "prefs.json" },
                Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        }
        finally { Directory.Delete(folder, true); }
    }
}
