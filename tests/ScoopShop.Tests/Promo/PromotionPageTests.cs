/*
 * Runs the loading panel's promotion page against canned answers and checks what it shows, stores,
 * deletes and opens. Most tests build a world, start a game and call OpenPanel, which returns the
 * page once its routines have stopped. Tests of a later launch start a second game on the same
 * world, so the folder carries the cache while the request list begins empty. The last test starts
 * no game and reads pictures straight from the folder.
 */
using ScoopShop.Analytics;
using ScoopShop.Content.Settings;
using ScoopShop.Game.State;
using ScoopShop.Menus;
using ScoopShop.Notices;
using ScoopShop.Promo;
using ScoopShop.Tests.Support;

namespace ScoopShop.Tests.Promo;

public class PromotionPageTests
{
    private static readonly string Cache = SelfCrossPromoUtils.SettingsFileName;

    /// <summary>The loading panel of the mode screen, open, with its page started.</summary>
    internal static SelfCrossPromotionHandler OpenPanel(GameHost game)
    {
        // Lets the splash's loaders finish first, since their work would otherwise overlap the
        // scene change and the page's own routines.
        PromoWorld.Settle(game);
        game.Load(SceneIndex.ModeSelection);
        game.Runtime.ActiveScene!.FindComponent<GameModeSelection>()!.loadingPanel!.SetActive(true);
        game.Frames(1);
        // Looked up only after the panel is active and one frame has run, so the page has had the
        // chance to start the routines awaited below.
        var page = game.Runtime.ActiveScene!.FindComponent<SelfCrossPromotionHandler>()!;
        // Well within the panel's own wait before it moves on to the counter, which would end the page's work.
        PromoWorld.Until(game, () => !game.Runtime.Routines.IsRunning(page, "updateUI") && !game.Runtime.Routines.IsRunning(page, "DownloadJsonDescriptor"), "the page settled", seconds: 5);
        // Routines also stop running when their owner goes away, so this tells a page that
        // finished from one that was cut off.
        Assert.False(page.IsDestroyed);
        return page;
    }

    /// <summary>
    /// Counts one exact address in this game's host; fetches by an earlier start of the same world
    /// are not included.
    /// </summary>
    private static int DescriptorFetches(GameHost game) => game.Host.Http.Requested.Count(u => u == PromoWorld.PageDescriptor);

    [Fact]
    public void Without_show_ads_the_page_stays_hidden_and_nothing_is_fetched_or_written()
    {
        using var world = new PromoWorld { ShowAds = false };
        // The descriptor is there to be fetched, so its absence from the requests and the disk
        // comes from the setting alone.
        world.ServePage(PromoWorld.Descriptor(1, "tower", "hop"));
        using var game = world.Start();
        var page = OpenPanel(game);

        Assert.False(page.PromoImage!.Owner.ActiveSelf);
        Assert.Equal(0, DescriptorFetches(game));
        Assert.False(File.Exists(world.Cached(Cache)));
        Assert.Empty(world.PagePictures());
    }

    [Fact]
    public void A_first_start_stores_the_descriptor_and_every_picture_shows_one_app_and_checks_once()
    {
        using var world = new PromoWorld { ShowAds = true };
        // The own entry sits in the middle on purpose: hop is third in the descriptor but second
        // once that entry is dropped, so its picture must land under index 1, not 2.
        var descriptor = PromoWorld.Descriptor(1, "tower", "self", "hop");
        world.ServePage(descriptor);
        using var game = world.Start();
        var page = OpenPanel(game);

        Assert.Equal(descriptor, File.ReadAllText(world.Cached(Cache)));
        // This app's own entry is dropped, so the pictures are those of the two others.
        Assert.Equal(new[] { 0, 1 }, world.PagePictures());
        Assert.Equal(PromoWorld.Picture(PromoWorld.Media + "hop"), File.ReadAllBytes(world.PagePicture(1)));
        Assert.True(page.PromoImage!.Owner.ActiveSelf);
        // The page picks its app itself, so the expected name is built from the index it chose;
        // either pick passes.
        Assert.Equal("SelfCrossPromo_" + page.randomNumberofApps + ".png", page.PromoImage.sprite!.Name);
        Assert.Equal(40f, page.PromoImage.sprite.PixelsPerUnit);
        // The splash and the panel both have a chance to check, yet the whole run may fetch the
        // descriptor only once.
        Assert.Equal(1, DescriptorFetches(game));
        Assert.True(SelfCrossPromotionHandler._updatesChecked);

        game.Tap("PromoPageOk");
        game.Tap("PromoPagePlay");
        var store = AssignAdIds_Zel.StorePage(AppSettings.StorePageBase, page.id!);
        // Both buttons lead to the store page of the app shown, so the same link is opened twice.
        Assert.Equal(new[] { store, store }, game.Host.Links.Opened);
    }

    [Fact]
    public void Without_a_browser_the_page_buttons_leave_the_store_page_on_the_clipboard_with_a_note()
    {
        using var world = new PromoWorld { ShowAds = true };
        world.ServePage(PromoWorld.Descriptor(1, "tower", "hop"));
        using var game = world.Start();
        var page = OpenPanel(game);
        // Set before the tap, because the link is opened only when the button is pressed.
        game.Host.Links.NoBrowser = true;

        game.Tap("PromoPageOk");

        var store = AssignAdIds_Zel.StorePage(AppSettings.StorePageBase, page.id!);
        Assert.Equal(new[] { store }, game.Host.Clipboard.Texts);
        var note = Notice.Of(game.Runtime)!;
        Assert.Equal((true, LinkOpening.FailedTitle), (note.Showing, note.Title));
    }

    [Fact]
    public void A_second_start_with_the_same_version_shows_the_cache_at_once_and_checks_once()
    {
        using var world = new PromoWorld { ShowAds = true };
        world.ServePage(PromoWorld.Descriptor(1, "tower", "hop"));
        using (var first = world.Start()) OpenPanel(first);

        using var game = world.Start();
        var page = OpenPanel(game);

        Assert.True(page.PromoImage!.Owner.ActiveSelf);
        // The first game ran in this same process, so whatever it left in _updatesChecked must not
        // keep the second from checking.
        Assert.Equal(1, DescriptorFetches(game));
        // With no request under the media address, the picture shown can only have come from disk.
        Assert.DoesNotContain(game.Host.Http.Requested, u => u.StartsWith(PromoWorld.Media));
        Assert.Contains(game.Host.LogLines, l => l.Text == "SelfCrossPromo: Downloaded version is not new.");
    }

    [Fact]
    public void A_newer_version_with_a_shorter_list_deletes_the_pictures_it_no_longer_reaches_and_fetches_the_rest_again()
    {
        using var world = new PromoWorld { ShowAds = true };
        world.ServePage(PromoWorld.Descriptor(1, "a", "b", "c", "d", "e"));
        using (var first = world.Start()) OpenPanel(first);
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, world.PagePictures());

        // Apps c, d and e move from indexes 2, 3 and 4 to 0, 1 and 2. Files are named by index, so
        // the old files 0 to 2 hold the wrong apps and 3 and 4 lie past the new end.
        world.ServePage(PromoWorld.Descriptor(2, "c", "d", "e"));
        using var game = world.Start();
        var page = OpenPanel(game);

        Assert.Equal(new[] { 0, 1, 2 }, world.PagePictures());
        // Not sorted: the pictures are fetched in list order, once each.
        Assert.Equal(new[] { "c", "d", "e" }.Select(a => PromoWorld.Media + a), game.Host.Http.Requested.Where(u => u.StartsWith(PromoWorld.Media)));
        Assert.Equal(PromoWorld.Picture(PromoWorld.Media + "c"), File.ReadAllBytes(world.PagePicture(0)));
        Assert.Equal(2, page._currentDesc!.Version);
        Assert.True(page.PromoImage!.Owner.ActiveSelf);
    }

    /// <summary>
    /// The empty InlineData passes an empty array, a descriptor that lists nothing; "self" lists
    /// one entry that is then dropped. Both end with a parsed descriptor whose Items is empty, not
    /// null.
    /// </summary>
    [Theory]
    [InlineData("self")]
    [InlineData()]
    public void A_descriptor_with_no_other_app_leaves_the_page_hidden(params string[] apps)
    {
        using var world = new PromoWorld { ShowAds = true };
        world.ServePage(PromoWorld.Descriptor(1, apps));
        using var game = world.Start();
        var page = OpenPanel(game);

        Assert.Empty(page._currentDesc!.Items);
        Assert.False(page.PromoImage!.Owner.ActiveSelf);
        Assert.Empty(game.Host.Links.Opened);
    }

    [Fact]
    public void A_picture_wider_than_the_largest_side_accepted_is_not_shown()
    {
        using var world = new PromoWorld();
        var files = new SelfCrossPromoUtils(world.Folder);
        // One pixel high, so only the width can break the limit. The next file sits exactly on the
        // limit and must still load.
        File.WriteAllBytes(files.GetImagePath(0), PromoWorld.Picture("wide", SelfCrossPromoUtils.MaxPictureSide + 1, 1));
        File.WriteAllBytes(files.GetImagePath(1), PromoWorld.Picture("edge", SelfCrossPromoUtils.MaxPictureSide, 1));
        File.WriteAllBytes(files.GetImagePath(2), new byte[] { 1, 2, 3 });

        Assert.Null(files.GetSprite(0));
        Assert.Equal(SelfCrossPromoUtils.MaxPictureSide, files.GetSprite(1)!.Texture.Width);
        // Index 2 holds three bytes that are no picture and index 3 has no file; both give null
        // instead of throwing.
        Assert.Null(files.GetSprite(2));
        Assert.Null(files.GetSprite(3));
    }
}
