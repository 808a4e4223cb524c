using ScoopShop.Analytics;
using ScoopShop.Content.Settings;
using ScoopShop.Engine.Services;
using ScoopShop.Promo;

namespace ScoopShop.Tests.Promo;

/// <summary>The page never offers a picture it cannot show: such a picture is not kept, and the pick passes over it.</summary>
public class PromotionPictureCheckTests
{
    /// <summary>
    /// What the server sends for an app, by the start of its name: "bad" bytes that are no picture,
    /// a "huge" PNG one pixel wider than accepted, an "edge" PNG exactly as wide as accepted, a
    /// "stale" app whose good picture is never fetched because an earlier run left garbage under its
    /// index, and a "good" small picture.
    /// </summary>
    private static byte[] Served(string app) => app switch
    {
        _ when app.StartsWith("bad") => "<html>not found</html>"u8.ToArray(),
        _ when app.StartsWith("huge") => PromoWorld.Picture(app, SelfCrossPromoUtils.MaxPictureSide + 1, 1),
        _ when app.StartsWith("edge") => PromoWorld.Picture(app, SelfCrossPromoUtils.MaxPictureSide, 1),
        _ => PromoWorld.Picture(PromoWorld.Media + app),
    };

    [Theory]
    [InlineData(new[] { "good", "bad", "huge" }, 0)]
    [InlineData(new[] { "bad", "huge", "good" }, 2)]
    [InlineData(new[] { "huge", "good", "bad" }, 1)]
    [InlineData(new[] { "bad", "edge" }, 1)]
    [InlineData(new[] { "stale", "bad", "good" }, 2)]
    [InlineData(new[] { "bad", "huge" }, -1)]
    public void Only_a_picture_that_can_be_shown_is_kept_and_offered(string[] apps, int shown)
    {
        using var world = new PromoWorld { ShowAds = true };
        world.ServePage(PromoWorld.Descriptor(1, apps));
        foreach (var app in apps) world.Answers[PromoWorld.Media + app] = new HttpResult(null, Bytes: Served(app));
        for (int i = 0; i < apps.Length; i++)
            if (apps[i] == "stale") File.WriteAllBytes(world.PagePicture(i), new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' });
        using var game = world.Start();
        var page = PromotionPageTests.OpenPanel(game);

        // Every picture that cannot be shown was refused before it reached the disk.
        var kept = Enumerable.Range(0, apps.Length).Where(i => apps[i] is not ("bad" or "huge")).ToArray();
        Assert.Equal(kept, world.PagePictures());
        // Each refused picture is named in the log (the splash's pass and the panel's both try it).
        var refused = game.Host.LogLines.Where(l => l.Level == LogLevel.Error && l.Text.Contains("is not kept")).Select(l => l.Text).Distinct();
        Assert.Equal(Enumerable.Range(0, apps.Length).Where(i => apps[i] is "bad" or "huge").Select(i => "SelfCrossPromo_" + i + ".png"),
            refused.Select(t => Path.GetFileName(t.Split(' ')[4])));

        if (shown < 0)
        {
            // No card, so no button to press.
            Assert.False(page.PromoImage!.Owner.ActiveSelf);
            Assert.Throws<InvalidOperationException>(() => game.Tap("PromoPageOk"));
            Assert.Empty(game.Host.Links.Opened);
            return;
        }
        game.Tap("PromoPageOk");
        Assert.True(page.PromoImage!.Owner.ActiveSelf);
        Assert.Equal(shown, page.randomNumberofApps);
        Assert.Equal("SelfCrossPromo_" + shown + ".png", page.PromoImage.sprite!.Name);
        Assert.Equal("com.maker." + apps[shown], page.id);
        Assert.Equal(new[] { AssignAdIds_Zel.StorePage(AppSettings.StorePageBase, page.id!) }, game.Host.Links.Opened);
    }

    [Fact]
    public void A_new_list_whose_picture_cannot_be_shown_drops_the_old_picture_under_that_index()
    {
        using var world = new PromoWorld { ShowAds = true };
        world.ServePage(PromoWorld.Descriptor(1, "tower", "hop"));
        using (var first = world.Start()) PromotionPageTests.OpenPanel(first);
        Assert.Equal(new[] { 0, 1 }, world.PagePictures());

        world.ServePage(PromoWorld.Descriptor(2, "bad", "hop"));
        world.Answers[PromoWorld.Media + "bad"] = new HttpResult(null, Bytes: Served("bad"));
        using var game = world.Start();
        // The first start shows the cache, checks, and the newer list shows again.
        var page = PromotionPageTests.OpenPanel(game);

        Assert.Equal(new[] { 1 }, world.PagePictures());
        Assert.Equal(2, page._currentDesc!.Version);
        Assert.Equal("com.maker.hop", page.id);
    }
}
