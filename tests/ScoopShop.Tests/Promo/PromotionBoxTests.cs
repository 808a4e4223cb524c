/*
 * Checks the main menu's promotion box by running a game in a PromoWorld and reading the box's
 * fields, its video player and the links its button opened. The splash first fills the shared
 * CrossPromotionLists with video paths and app entries; the box in scene 1 then picks one index
 * into both lists. Tests that need cached videos go through OnTheMenu, which lets the splash
 * settle before the menu loads. Offline tests start a game without a cache, or set the lists by
 * hand before loading the menu.
 */
using ScoopShop.Analytics;
using ScoopShop.Content.Settings;
using ScoopShop.Engine.UI;
using ScoopShop.Engine.Video;
using ScoopShop.Promo;
using ScoopShop.Tests.Support;

namespace ScoopShop.Tests.Promo;

public class PromotionBoxTests
{
    /// <summary>
    /// Searches the active scene because the splash's loader is a component of this same class,
    /// living in the persistent scene.
    /// </summary>
    private static GifCrossPromotionHandler_Zel Box(GameHost game) =>
        game.Runtime.ActiveScene!.FindComponent<GifCrossPromotionHandler_Zel>()!;

    private static string StorePage(string id) => AssignAdIds_Zel.StorePage(AppSettings.StorePageBase, id);

    /// <summary>A game whose splash has cached three videos, now on the main menu.</summary>
    private static GameHost OnTheMenu(PromoWorld world, int prepareFrames = 3)
    {
        // Four apps are served but three videos result, since the "self" entry is dropped when the
        // descriptor is read.
        world.ServeVideos(PromoWorld.Descriptor(3, "tower", "self", "hop", "dash"));
        var game = world.Start(host =>
        {
            host.Video.PrepareFrames = prepareFrames;
            host.Video.FileSeconds = 600; // no loop restarts within a test
        });
        // Downloads must be over before the menu loads, or the box would find no videos and start
        // with the maker promotion.
        PromoWorld.Settle(game);
        game.Load(1);
        return game;
    }

    [Fact]
    public void Without_network_or_cache_the_maker_promotion_stays_and_its_button_opens_the_maker_page()
    {
        using var world = new PromoWorld { Online = false };
        using var game = world.Start();
        game.Load(1);
        // Runs past the 30 s interval between picks, so a pick wrongly made from empty lists would
        // show up here.
        game.Seconds(31);

        var box = Box(game);
        Assert.Equal((AppSettings.MakerName, AppSettings.MakerName), (box.gameName!.text, box.accountNameText!.text));
        Assert.Equal("MakerIcon", box.iconSprite!.sprite!.Name);
        Assert.Equal((VideoSource.Clip, true, true), (box.videoPlayer!.source, box.videoPlayer.isPlaying, box.PromoImage!.ActiveSelf));
        Assert.Equal("MakerPromo", box.videoPlayer.clip!.Name);
        game.Tap("PromoPlay");
        Assert.Equal(new[] { AppSettings.MoreGames }, game.Host.Links.Opened);
    }

    [Fact]
    public void With_cached_videos_the_first_pick_is_made_at_once_and_a_new_one_every_30_seconds()
    {
        using var world = new PromoWorld();
        using var game = OnTheMenu(world);
        var box = Box(game);
        var links = CrossPromotionLists.Of(game.Runtime).videoLinks!;

        // A pick plays its video at once; the next comes 30 s after that video was ready.
        var picks = new List<int> { box.randomNumberofApps };
        Assert.Equal((VideoSource.Url, links[box.randomNumberofApps]), (box.videoPlayer!.source, box.videoPlayer.url));
        var opened = game.Host.Video.Opened;
        for (int i = 0; i < 8; i++)
        {
            int before = opened.Count, frames = 0;
            while (opened.Count == before) { game.Frames(1); frames++; }
            // At 60 frames a second this allows 1800 to 1812 frames; the three frames of preparing
            // each video fit in that margin.
            Assert.InRange(frames / 60.0, 30.0, 30.2);
            picks.Add(box.randomNumberofApps);
            Assert.Equal(links[picks[^1]], opened[^1].Path);
        }
        Assert.All(picks, p => Assert.InRange(p, 0, 2));
        Assert.True(picks.Distinct().Count() > 1, "eight picks among three apps should not all be the same");
    }

    [Fact]
    public void An_app_title_and_still_appear_only_once_its_video_is_prepared_and_the_button_opens_its_page()
    {
        using var world = new PromoWorld();
        using var game = OnTheMenu(world, prepareFrames: 20);
        var box = Box(game);

        // Ten of the 20 preparing frames have passed, so the pick is made but the maker's title
        // and icon must still stand.
        game.Frames(10);
        Assert.Equal(AppSettings.MakerName, box.gameName!.text);
        Assert.Equal("MakerIcon", box.iconSprite!.sprite!.Name);

        // Now 25 frames in all, past the 20 needed, so the title and still have been replaced.
        game.Frames(15);
        var entry = CrossPromotionLists.Of(game.Runtime).imagesList[box.randomNumberofApps];
        Assert.Equal(entry.name, box.gameName.text);
        var still = box.iconSprite.sprite!;
        Assert.Equal(("PromoStill", 100f), (still.Name, still.PixelsPerUnit));
        Assert.Equal((box.videoPlayer!.targetTexture!.Width, box.videoPlayer.targetTexture.Height), (still.Texture.Width, still.Texture.Height));
        game.Tap("PromoPlay");
        Assert.Equal(new[] { StorePage(entry.bundleId!) }, game.Host.Links.Opened);
    }

    [Fact]
    public void A_pick_never_reads_past_the_shorter_list_and_this_app_hides_the_video_area()
    {
        using var world = new PromoWorld { Online = false };
        using var game = world.Start();
        var lists = CrossPromotionLists.Of(game.Runtime);
        // A failed download or a second pass leaves more paths than apps.
        lists.videoLinks = new List<string> { "a.mp4", "b.mp4", "c.mp4" };
        // One app against three paths leaves 0 as the only index valid in both lists. The entry
        // carries this game's own package identifier, which is what hides the video area.
        lists.imagesList = new List<GifImagesList> { new() { bundleId = ScoopShopGame.PackageIdentifier, name = "Scoop Shop" } };
        game.Load(1);
        // Repeats the pick several times, since a single draw could land on 0 by luck even if it
        // ranged over all three paths.
        for (int i = 0; i < 6; i++) game.Seconds(30);

        var box = Box(game);
        Assert.Equal(0, box.randomNumberofApps);
        Assert.False(box.PromoImage!.ActiveSelf);
        Assert.Empty(game.Host.Video.Opened);
        game.Tap("PromoPlay");
        Assert.Equal(new[] { StorePage(ScoopShopGame.PackageIdentifier) }, game.Host.Links.Opened);
    }
}
