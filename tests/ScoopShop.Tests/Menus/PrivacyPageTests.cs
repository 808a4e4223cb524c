/*
 * Checks the policy page that opens over the privacy notice on a first start: its two pages, the
 * keys and buttons that turn and close it, its online link and the sentence naming the save
 * folders. The tests open it by tapping ReadPolicy on a first-run menu host and then look at which
 * named objects show. The folder sentence is tested directly through PolicyPage.Where, without a
 * game.
 */
using ScoopShop.Content.Scenes.MainMenu;
using ScoopShop.Content.Settings;
using ScoopShop.Engine.Input;
using ScoopShop.Menus;
using ScoopShop.Notices;

namespace ScoopShop.Tests.Menus;

public class PrivacyPageTests
{
    [Fact]
    public void Read_Policy_shows_the_policy_in_the_game_and_opens_no_browser()
    {
        using var m = new MenuHost(firstRun: true);
        m.Tap("ReadPolicy");

        Assert.True(m.Showing(PolicyPageBuilder.PanelName));
        Assert.Empty(m.Game.Host.Links.Opened);
        Assert.True(m.Showing("Page1"));
        Assert.False(m.Showing("Page2"));
        Assert.Equal(PolicyPageBuilder.Pages[0].Body, m.Text("Page1/Body"));
        // The folders come from the running stores, so the text must match where this very run
        // saves, not a fixed path.
        Assert.Equal(PolicyPage.Where(m.Game.Runtime.Prefs.Folder, m.Game.Runtime.Settings.Folder), m.Text("Page1/Where"));
        Assert.Contains(PlayerPath.Shorten(m.Game.Host.DataFolder), m.Text("Page1/Where"));
        Assert.Equal("1 / 2", m.Text("PolicyPage/Card/PageNumber"));
        Assert.False(m.Showing("PolicyPrevious"));

        m.Game.Driver.Key(Key.Right);
        // Comparing both pages as a pair makes sure that turning hides the old page as well as
        // showing the new one.
        Assert.Equal((false, true), (m.Showing("Page1"), m.Showing("Page2")));
        Assert.Equal(PolicyPageBuilder.Pages[1].Body, m.Text("Page2/Body"));
        Assert.Equal("2 / 2", m.Text("PolicyPage/Card/PageNumber"));
        Assert.False(m.Showing("PolicyNext"));
        m.Tap("PolicyPrevious");
        Assert.True(m.Showing("Page1"));
    }

    [Fact]
    public void With_the_ring_on_the_bottom_row_left_and_right_move_it_and_elsewhere_they_turn_the_pages()
    {
        using var m = new MenuHost(firstRun: true);
        m.Tap("ReadPolicy");
        var driver = m.Game.Driver;
        string? Focused() => m.Game.Runtime.Focus.Focused?.Owner.Name;
        // No ring is up at first, so this press only brings it up, on PolicyDone. From here Left
        // and Right move along the bottom row, and Page1 stays.
        driver.Key(Key.Down);
        Assert.Equal("PolicyDone", Focused());
        driver.Key(Key.Left);
        Assert.Equal("ReadOnline", Focused());
        driver.Key(Key.Right);
        Assert.Equal(("PolicyDone", true), (Focused(), m.Showing("Page1")));

        // Up leaves the bottom row for PolicyNext, where Right turns the page instead of moving
        // the ring.
        driver.Key(Key.Up);
        Assert.Equal("PolicyNext", Focused());
        driver.Key(Key.Right);
        Assert.True(m.Showing("Page2"));
    }

    /// <summary>Each way out of the page leads back to the privacy notice, still answering for the first start.</summary>
    [Theory]
    [InlineData("escape")]
    [InlineData("enter")]
    [InlineData("PolicyDone")]
    [InlineData(PolicyPageBuilder.CloseName)]
    public void Closing_the_page_returns_to_the_privacy_notice(string how)
    {
        using var m = new MenuHost(firstRun: true);
        m.Tap("ReadPolicy");

        // Any value other than the two key names is taken as the name of a button to tap.
        if (how == "escape") m.Game.Driver.Key(Key.Escape);
        else if (how == "enter") m.Game.Driver.Key(Key.Enter);
        else m.Tap(how);

        Assert.False(m.Showing(PolicyPageBuilder.PanelName));
        Assert.True(m.Showing("PrivacyPanel"));
        Assert.True(m.State.isPaused);
        // Closing the page must not count as an answer: the preference is still unset and the game
        // still paused until Accept is tapped.
        Assert.False(m.Game.Runtime.Prefs.HasKey(ScoopShop.Game.State.GameManager.PrivacyPolicy));
        m.Tap("Accept");
        Assert.False(m.Showing("PrivacyPanel"));
    }

    [Fact]
    public void The_page_links_to_the_policy_online()
    {
        using var m = new MenuHost(firstRun: true);
        m.Tap("ReadPolicy");
        m.Tap("ReadOnline");
        Assert.Equal(new[] { AppSettings.PrivacyPolicy }, m.Game.Host.Links.Opened);
    }

    /// <summary>
    /// The rows cover two different folders, one shared folder, no settings folder, which reads
    /// like a shared one, and no data folder, which means nothing is saved even though a settings
    /// folder exists.
    /// </summary>
    [Theory]
    [InlineData("/home/ana/.local/share/ScoopShop", "/home/ana/.config/ScoopShop", "It lives in /home/ana/.local/share/ScoopShop,\nexcept the settings, in /home/ana/.config/ScoopShop.")]
    [InlineData("/data/shop", "/data/shop", "It all lives in /data/shop.")]
    [InlineData("/data/shop", null, "It all lives in /data/shop.")]
    [InlineData(null, "/data/shop", "This time nothing is saved: the game's folder could not be used.")]
    public void The_page_names_the_folders_of_this_run(string? data, string? settings, string expected)
    {
        // Paths outside the test's home folder, so none is written with a tilde.
        Assert.Equal(expected, PolicyPage.Where(data, settings));
    }
}
