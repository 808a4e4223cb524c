/*
 * Presses the link buttons of the menus under three machine conditions and checks where the
 * address ends up: in the browser, on the clipboard, or written out in the on-screen note. Buttons
 * describes how to open a screen, press its link and find the expected address, and Cases crosses
 * it with Machine to feed one shared theory. The remaining tests cover how long the note stays and
 * how LinkOpening.Broken splits a long address into lines.
 */
using ScoopShop.Analytics;
using ScoopShop.Content.Settings;
using ScoopShop.Menus;
using ScoopShop.Notices;
using ScoopShop.Tests.Menus;
using ScoopShop.Tests.Support;

namespace ScoopShop.Tests.Notices;

/// <summary>Every link button of the menus, on a machine with a browser, without one, and without a clipboard either.</summary>
public class LinkNoticeTests
{
    public enum Machine { Browser, NoBrowser, NoBrowserNorClipboard }

    /// <summary>A screen open on the headless host, the press of a link button on it, and the address it must lead to.</summary>
    private sealed record LinkButton(Func<(GameHost Game, IDisposable Screen)> Open, Action<GameHost> Press, Func<string> Address);

    /// <summary>
    /// Entries hold delegates rather than open screens, so every case builds its own game. The
    /// theory gets only the key and looks the entry up here.
    /// </summary>
    private static readonly Dictionary<string, LinkButton> Buttons = new()
    {
        ["More Games"] = new(Menu(), g => g.Tap("MoreGames"), () => AppSettings.DeveloperPage),
        ["the promotion box's Try it"] = new(Menu(), g => g.Tap("PromoPlay"), () => AppSettings.MoreGames),
        ["the menu's rating stars"] = new(Menu(rateNow: true), g =>
        {
            // The link does not follow the tap at once, so the press includes a wait; without it
            // the result would be read too early.
            g.Tap("Star4");
            g.Seconds(1);
        }, StorePage),
        ["the mode screen's rating stars"] = new(() =>
        {
            var m = new ModeScreen(gm => gm.LevelUnlocked = 5);
            return (m.Game, m);
        }, g =>
        {
            g.Tap("Star2");
            g.Seconds(1.1);
        }, StorePage),
        ["the privacy policy's Read it online"] = new(Menu(firstRun: true), g =>
        {
            g.Tap("ReadPolicy");
            g.Tap("ReadOnline");
        }, () => AppSettings.PrivacyPolicy),
    };

    /// <summary>
    /// Every button meets every machine: five buttons and three machines make fifteen cases, and a
    /// new entry in Buttons is covered without further changes.
    /// </summary>
    public static TheoryData<string, Machine> Cases()
    {
        var data = new TheoryData<string, Machine>();
        foreach (var button in Buttons.Keys)
            foreach (var machine in Enum.GetValues<Machine>())
                data.Add(button, machine);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_link_that_does_not_open_is_put_on_the_clipboard_and_the_note_says_so(string button, Machine machine)
    {
        var link = Buttons[button];
        var (game, screen) = link.Open();
        // The screen owns the game, so disposing the screen is enough.
        using var _ = screen;
        var host = game.Host;
        // The host is altered after the screen opens but before the press, so only the link itself
        // meets the missing browser or clipboard.
        host.Links.NoBrowser = machine != Machine.Browser;
        host.Clipboard.Unavailable = machine == Machine.NoBrowserNorClipboard;

        link.Press(game);

        var address = link.Address();
        var note = Notice.Of(game.Runtime)!;
        switch (machine)
        {
            case Machine.Browser:
                Assert.Equal(new[] { address }, host.Links.Opened);
                Assert.False(note.Showing);
                Assert.Empty(host.Clipboard.Texts);
                break;
            case Machine.NoBrowser:
                Assert.Empty(host.Links.Opened);
                Assert.Equal(new[] { address }, host.Clipboard.Texts);
                Assert.True(note.Showing);
                Assert.Equal((LinkOpening.FailedTitle, LinkOpening.OnClipboard), (note.Title, note.Detail));
                break;
            default:
                Assert.True(note.Showing);
                // Nothing to paste: the note gives the address itself.
                Assert.Equal(LinkOpening.FailedTitle, note.Title);
                Assert.StartsWith(LinkOpening.TypeIt, note.Detail);
                // The address is broken over lines to fit the note, so the breaks are taken out
                // before comparing. What remains after the lead-in must be the whole address and
                // nothing else.
                Assert.Equal(address, note.Detail[LinkOpening.TypeIt.Length..].Replace("\n", ""));
                break;
        }
    }

    [Fact]
    public void The_note_stays_long_enough_to_read_and_then_goes()
    {
        using var m = new MenuHost();
        m.Game.Host.Links.NoBrowser = true;
        m.Tap("MoreGames");
        var note = Notice.Of(m.Game.Runtime)!;
        // Checked 0.1 seconds before the reading time ends, and then 0.1 seconds after it.
        m.Seconds(Notice.ReadingSeconds - 0.1);
        Assert.True(note.Showing);
        m.Seconds(0.2);
        Assert.False(note.Showing);
    }

    [Theory]
    [InlineData("https://sprinklestreet.example/games")]
    [InlineData("https://store.sprinklestreet.example/developer?id=Sprinkle%20Street%20Games")]
    [InlineData("https://store.test/apps/details?id=com.sprinklestreet.scoopshop&hl=en&utm=menu")]
    [InlineData("https://x.example/aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa")]
    public void A_long_address_is_broken_into_short_lines_before_its_parts(string url)
    {
        const int limit = 42;
        var lines = LinkOpening.Broken(url, limit).Split('\n');
        // Joining the lines must give back the exact address: breaking may add line breaks but no
        // hyphens or spaces, and may lose nothing.
        Assert.Equal(url, string.Concat(lines));
        // The lower bound of 1 rules out empty lines, such as one left by a break at the very
        // start or end.
        Assert.All(lines, l => Assert.InRange(l.Length, 1, limit));
        // A line is cut short only where the next part of the address begins.
        for (int i = 1; i < lines.Length; i++)
            if (lines[i - 1].Length < limit) Assert.Contains(lines[i][0], "/?&");
        // An address that fits stays whole: the first one has 36 characters and gives one line.
        // The last has no part to break at within its long run of letters, so it has to be cut at
        // the full 42.
        Assert.Equal(url.Length <= limit, lines.Length == 1);
    }

    [Fact]
    public void The_maker_page_breaks_before_its_path()
    {
        // The host takes 36 characters and the rest 39, so each fits on a line of 42 and one break
        // is enough, although 75 characters are split unevenly.
        Assert.Equal("https://store.sprinklestreet.example\n/developer?id=Sprinkle%20Street%20Games",
            LinkOpening.Broken(AppSettings.DeveloperPage, 42));
    }

    private static string StorePage() => AssignAdIds_Zel.StorePage(AppSettings.StorePageBase, ScoopShopGame.PackageIdentifier);

    /// <summary>
    /// Returns a function that builds the menu when called, not the menu itself, so nothing starts
    /// while the static table is being filled.
    /// </summary>
    private static Func<(GameHost, IDisposable)> Menu(bool firstRun = false, bool rateNow = false) => () =>
    {
        // One short of RateEvery, so opening the menu completes the count and brings up the stars.
        var m = new MenuHost(firstRun, before: gm => { if (rateNow) gm.rateCount = MainMenuPanel.RateEvery - 1; });
        return (m.Game, m);
    };
}
