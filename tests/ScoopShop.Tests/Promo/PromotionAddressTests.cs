/*
 * Starts the headless game with and without descriptor addresses in its environment, then reads
 * which addresses it requested, what it pinged and which lines it logged. Each world is filled
 * first, because Start copies its answers and settings into the host at that moment. Settle then
 * runs frames until the loaders are idle, so an empty request list means the promotion asked for
 * nothing rather than that it had not run yet. The notices are counted by their exact text.
 */
using ScoopShop.Analytics;
using ScoopShop.Content.Settings;
using ScoopShop.Engine.Services;
using ScoopShop.Promo;
using ScoopShop.Tests.Support;

namespace ScoopShop.Tests.Promo;

/// <summary>No descriptor address ships with the game: unset, the promotion contacts nothing.</summary>
public class PromotionAddressTests
{
    private const string VideoUnset =
        "No promotion address is set (SCOOPSHOP_PROMO_DESCRIPTOR); the promotion box shows the cached apps or the maker's own";
    private const string PageUnset =
        "No promotion address is set (SCOOPSHOP_PAGE_DESCRIPTOR); the loading panel's page shows only the cached pictures";

    private static int Count(GameHost game, string text) => game.Host.LogLines.Count(l => l.Text == text);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_first_start_pings_and_fetches_only_when_the_addresses_are_set(bool set)
    {
        using var world = new PromoWorld { ShowAds = true, AddressesSet = set };
        // Served in both cases, so in the unset case nothing but the missing address can explain
        // an empty request list.
        world.ServeVideos(PromoWorld.Descriptor(1, "tower", "hop"));
        world.ServePage(PromoWorld.Descriptor(1, "dash"));
        using var game = world.Start();
        PromoWorld.Settle(game);

        string[] fetched = set
            ? new[] { PromoWorld.VideoDescriptor, PromoWorld.PageDescriptor, PromoWorld.Media + "tower", PromoWorld.Media + "hop", PromoWorld.Media + "dash" }
            : Array.Empty<string>();
        // Sorted on both sides, so the order of the two loaders does not matter, while a repeated
        // fetch of one address still fails.
        Assert.Equal(fetched.Order(), game.Host.Http.Requested.Order());
        Assert.Equal(set ? new[] { AppSettings.PingTarget } : Array.Empty<string>(), game.Host.Network.Pinged);
        // Said once, at start, for each address left unset.
        Assert.Equal((set ? 0 : 1, set ? 0 : 1), (Count(game, VideoUnset), Count(game, PageUnset)));
        Assert.False(CrossPromotionLists.Of(game.Runtime).isLooding);
    }

    [Fact]
    public void Without_the_addresses_a_start_shows_what_an_earlier_one_cached_and_fetches_nothing_that_is_missing()
    {
        using var world = new PromoWorld { ShowAds = true };
        world.ServeVideos(PromoWorld.Descriptor(1, "tower", "hop", "dash"));
        world.ServePage(PromoWorld.Descriptor(1, "a", "b"));
        using (var first = world.Start()) PromotionPageTests.OpenPanel(first);
        // Removes the middle of three files, so the listing has to step over a gap and keep 0 and
        // 2.
        File.Delete(world.Video(1));

        // Read when Start runs, so it changes only the next game; the folder and its cache carry
        // over.
        world.AddressesSet = false;
        using var game = world.Start();
        PromoWorld.Settle(game);
        game.Load(1);
        game.Frames(3);
        var box = game.Runtime.ActiveScene!.FindComponent<GifCrossPromotionHandler_Zel>()!;
        var page = PromotionPageTests.OpenPanel(game);

        Assert.Empty(game.Host.Http.Requested);
        Assert.Empty(game.Host.Network.Pinged);
        Assert.Equal(new[] { world.Video(0), world.Video(2) }, CrossPromotionLists.Of(game.Runtime).videoLinks!);
        Assert.Contains(box.videoPlayer!.url, new[] { world.Video(0), world.Video(2) });
        Assert.True(page.PromoImage!.Owner.ActiveSelf);
        Assert.Equal(1, Count(game, VideoUnset));
    }

    /// <summary>
    /// A padded address arrives trimmed. The ftp and the blank value both give an empty link, but
    /// only the ftp one earns a warning.
    /// </summary>
    [Theory]
    [InlineData("https://promo.example/apps.json", "https://promo.example/apps.json", null)]
    [InlineData("  http://10.0.0.2/apps.json ", "http://10.0.0.2/apps.json", null)]
    [InlineData("ftp://promo.example/apps.json", "", "SCOOPSHOP_PROMO_DESCRIPTOR is not an http or https address; ignored")]
    [InlineData("   ", "", null)]
    public void The_address_comes_from_the_environment_and_a_bad_one_is_ignored_with_a_warning(string value, string link, string? warning)
    {
        using var game = new GameHost(environment: new Dictionary<string, string> { [PromotionAddresses.GifDescriptorVariable] = value });

        Assert.Equal(link, AssignAdIds_Zel.instance!.gifAdsDropboxLink);
        // The blank row expects no warnings although the unset notice is logged there, so that
        // notice must stay below or outside the Warning level.
        Assert.Equal(warning == null ? Array.Empty<string>() : new[] { warning },
            game.Host.LogLines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text));
        Assert.Equal(link.Length == 0 ? 1 : 0, Count(game, VideoUnset));
    }
}
