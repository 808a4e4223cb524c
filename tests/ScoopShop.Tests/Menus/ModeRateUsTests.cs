/*
 * Checks when the mode-selection screen asks for a rating and what an answer does. The tests count
 * visits through ModeScreen, where building it is the first visit and each Revisit is another. An
 * open prompt sets the pause flag, which keeps other panels shut, but leaves the clock running so
 * the delayed closing can happen.
 */
using ScoopShop.Content.Settings;
using ScoopShop.Game.State;

namespace ScoopShop.Tests.Menus;

public class ModeRateUsTests
{
    [Theory]
    [InlineData(5, false, "yes no yes no yes")]
    [InlineData(3, false, "yes no yes")]
    [InlineData(2, false, "no no no")]
    [InlineData(40, true, "no no no")]
    public void The_prompt_comes_on_odd_visits_from_level_three_until_rated(int unlocked, bool rated, string expected)
    {
        using var m = new ModeScreen(gm =>
        {
            gm.LevelUnlocked = unlocked;
            gm.isGameRated = rated;
        });
        var seen = new List<string>();
        foreach (var _ in expected.Split(' '))
        {
            // The constructor has already made the first visit, so loading again here would shift
            // the odd and even visits.
            if (seen.Count > 0) m.Revisit();
            seen.Add(m.Shows("RateUsPanel") ? "yes" : "no");
            // The prompt pauses the screen's panels but not its time.
            Assert.Equal(m.Shows("RateUsPanel"), m.State.isPaused);
            Assert.Equal(1f, m.Game.Runtime.Clock.TimeScale);
        }
        Assert.Equal(expected, string.Join(' ', seen));
    }

    [Fact]
    public void A_star_lights_its_row_then_the_store_opens_and_the_panel_closes()
    {
        using var m = new ModeScreen(gm => gm.LevelUnlocked = 5);
        m.Tap("Star2");
        Assert.Equal(new[] { true, true, false, false, false }, m.Screen.rateStars.Select(s => s!.ActiveSelf));
        Assert.True(m.State.isGameRated);
        // Stops just short of the one-second delay. The 0.2 seconds that follow carry it past.
        m.Seconds(0.9);
        Assert.Empty(m.Game.Host.Links.Opened);
        Assert.True(m.Shows("RateUsPanel"));
        m.Seconds(0.2);
        Assert.Equal(new[] { ScoopShop.Analytics.AssignAdIds_Zel.StorePage(AppSettings.StorePageBase, ScoopShopGame.PackageIdentifier) }, m.Game.Host.Links.Opened);
        Assert.False(m.Shows("RateUsPanel"));
        Assert.All(m.Screen.rateStars, s => Assert.False(s!.ActiveSelf));
        Assert.False(m.State.isPaused);
        Assert.Equal(1, m.Game.Runtime.Prefs.GetInt(GameManager.isRated, 0));
        // Two more visits reach the third, an odd one, where an unrated game at level 5 would be
        // asked again.
        m.Revisit();
        m.Revisit();
        Assert.False(m.Shows("RateUsPanel"));
    }

    [Fact]
    public void While_the_prompt_is_open_the_trophy_panel_stays_shut()
    {
        using var m = new ModeScreen(gm => gm.LevelUnlocked = 5);
        Assert.True(m.Shows("RateUsPanel"));
        m.Screen.ShowTrophyPanel();
        Assert.False(m.Shows("TrophyPanel"));
    }
}
