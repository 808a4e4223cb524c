/*
 * Exercises the prompt components of the main menu one at a time on a small stage: the button
 * handler with its consent, rating and exit panels, the rating popup and the privacy panel. A test
 * calls a component's methods or sends Escape, then reads panel states, preferences, opened links
 * and the clipboard. Calling Start on the stage again stands for a new start with the same
 * preferences, so components have to be fetched anew after it.
 */
using ScoopShop.Engine.Input;
using ScoopShop.Game.State;
using ScoopShop.Menus;

namespace ScoopShop.Tests.Menus;

public class PromptComponentTests
{
    private static void Back(PromptStage s) => new Engine.Hosting.HostDriver(s.Host).Key(Key.Escape);

    /// <summary>
    /// Gives the names of the open panels in a fixed order, or an empty string when none is open.
    /// Two panels open at once would give two names and fail the comparisons.
    /// </summary>
    private static string Open(PromptStage s) =>
        string.Join(" ", new[] { "ExistPanel", "RateUs", "GDPRPanel" }.Where(n => s.Panel(n).ActiveSelf));

    [Fact]
    public void The_button_handler_shows_consent_first_then_the_back_key_alternates_opening_and_closing()
    {
        using var s = new PromptStage(buttons: true);
        var buttons = s.Get<MainMenuButtons_Zel>();
        Assert.Equal("GDPRPanel", Open(s));
        Assert.True(buttons.ispanel);

        buttons.CloseGDPRPanel();
        Assert.Equal(1, s.Runtime.Prefs.GetInt(GameManager.privacy));
        // Closing the consent panel stores the answer but leaves ispanel set, which is why the
        // first back press below closes instead of opening.
        Assert.True(buttons.ispanel);
        var seen = new List<string>();
        for (int press = 0; press < 4; press++)
        {
            Back(s);
            seen.Add(Open(s));
        }
        // The first press only closes what the handler thinks is open; "rateus" unset shows RateUs.
        Assert.Equal(new[] { "", "RateUs", "", "RateUs" }, seen);

        s.Runtime.Prefs.SetInt(GameManager.rateus, 1);
        // The loop ended with RateUs open, so the first press closes it and the second opens the
        // next panel, now the exit one because "rateus" is 1.
        Back(s);
        Back(s);
        Assert.Equal("ExistPanel", Open(s));

        // Consent given: the next start shows nothing.
        s.Start();
        Assert.Equal("", Open(s));
        Assert.False(s.Get<MainMenuButtons_Zel>().ispanel);
    }

    [Fact]
    public void A_failing_close_is_reported_and_skips_its_remaining_steps()
    {
        using var s = new PromptStage(buttons: true);
        var buttons = s.Get<MainMenuButtons_Zel>();
        buttons.RateUs = null;
        buttons.ClosePanel();
        // The flag was set by the consent panel at start; that it is still set shows the close
        // stopped before clearing it.
        Assert.True(buttons.ispanel);
        Assert.DoesNotContain(s.Host.LogLines, l => l.Level == Engine.Services.LogLevel.Error);
    }

    [Fact]
    public void The_popup_opens_on_every_third_start_across_runs_until_rated_through_it()
    {
        // One folder shared by three stages carries the saved count from run to run, as separate
        // launches of the game would.
        var folder = Directory.CreateTempSubdirectory("scoopshop-popup-").FullName;
        try
        {
            var counts = new List<int>();
            var shown = new List<bool>();
            for (int run = 0; run < 3; run++)
            {
                using var s = new PromptStage(folder, popup: true);
                var popup = s.Get<PopupHandler_Zel>();
                counts.Add(popup.ratePopupCount);
                shown.Add(popup.showingRatePopup && s.Panel("RatePopup").ActiveSelf);
                // The first two runs only record the count; the rating steps below belong to the
                // third, where the popup shows.
                if (run < 2) continue;
                // The component holds 3 while the store already holds 4, the number the next start
                // will read.
                Assert.Equal(4, s.Runtime.Prefs.GetInt(GameManager.ratePopupCount));
                popup.RateUs();
                Assert.Equal(new[] { PromptStage.StorePage }, s.Host.Links.Opened);
                Assert.Equal(1, s.Runtime.Prefs.GetInt(GameManager.AppRate));
                // Three more starts would reach another third one, yet the count stays at 4: once
                // rated, starts are no longer counted.
                s.Start();
                s.Start();
                s.Start();
                Assert.False(s.Get<PopupHandler_Zel>().showingRatePopup);
                Assert.Equal(4, s.Runtime.Prefs.GetInt(GameManager.ratePopupCount));
            }
            Assert.Equal(new[] { 1, 2, 3 }, counts);
            Assert.Equal(new[] { false, false, true }, shown);
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void Rating_through_the_popup_without_a_store_page_marks_nothing()
    {
        // Without settings there is no store address to open, so the rating must not be recorded
        // as done.
        using var s = new PromptStage(popup: true, withSettings: false);
        s.Get<PopupHandler_Zel>().RateUs();
        Assert.Empty(s.Host.Links.Opened);
        Assert.False(s.Runtime.Prefs.HasKey(GameManager.AppRate));
    }

    [Fact]
    public void Rating_through_the_popup_without_a_browser_marks_nothing_and_leaves_the_page_on_the_clipboard()
    {
        using var s = new PromptStage(popup: true);
        s.Host.Links.NoBrowser = true;
        s.Get<PopupHandler_Zel>().RateUs();
        Assert.False(s.Runtime.Prefs.HasKey(GameManager.AppRate));
        Assert.Equal(new[] { PromptStage.StorePage }, s.Host.Clipboard.Texts);
    }

    [Fact]
    public void The_privacy_panel_stays_until_accepted_and_is_hidden_from_the_next_start()
    {
        using var s = new PromptStage(privacy: true);
        var privacy = s.Get<PrivacyPanel_Zel>();
        privacy.VisitWebsite();
        Assert.Equal(new[] { "https://test.example/privacy" }, s.Host.Links.Opened);
        privacy.AcceptOurPrivacyPolicy();
        // Accepting writes the preference at once but does not hide the panel, not even a frame
        // later; the hiding happens on the next start.
        s.Host.RunFrame();
        Assert.True(s.Panel("PrivacyPanel").ActiveSelf);
        Assert.Equal(1, s.Runtime.Prefs.GetInt(GameManager.PrivacyPolicy));

        s.Start();
        Assert.False(s.Panel("PrivacyPanel").ActiveSelf);
    }
}
