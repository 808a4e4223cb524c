/*
 * Checks the championship podium that opens when the order is submitted. ResultPanel draws the
 * player's place at random, so the tests read the drawn position and check names, stands and ice
 * creams against it with AssertPlacing. The draw happens once the panel is active and a frame has
 * run, which is why a frame passes before anything is read. First place also adds a trophy to the
 * game state and to the stored preferences.
 */
using ScoopShop.Engine.Scenes;
using ScoopShop.Game.Hud;
using ScoopShop.Game.State;
using ScoopShop.Tests.Support;
using static ScoopShop.Tests.Hud.HudTests;

namespace ScoopShop.Tests.Hud;

public class PodiumTests
{
    private static CounterGame Building()
    {
        var g = CounterGame.Open(GameManager.Championship, 95);
        g.Play();
        return g;
    }

    /// <summary>
    /// Searches inactive objects too, so the podium can be read on a panel that was not opened.
    /// </summary>
    private static ResultPanel PodiumOf(SceneObject? panel)
    {
        Assert.True(panel != null, "the scene has no championship result panel");
        var podium = panel!.GetComponentInChildren<ResultPanel>(includeInactive: true);
        Assert.True(podium != null, "the result panel has no podium");
        return podium!;
    }

    /// <summary>
    /// Returns how many of the first three ice creams are shown: 1 is expected on a rival's place
    /// and 0 on the player's. Any shown after the third fails here.
    /// </summary>
    private static int ShownAmongFirstThree(SceneObject?[] items)
    {
        Assert.True(items.Length >= 3, "a podium place has fewer than three rival ice creams");
        Assert.DoesNotContain(items.Skip(3), o => o!.ActiveSelf);
        return items.Take(3).Count(o => o!.ActiveSelf);
    }

    /// <summary>Checks one drawn podium against the placing table.</summary>
    private static void AssertPlacing(ResultPanel p)
    {
        int pos = p.position;
        // Position is 0 until the podium has drawn, so this also catches a missing draw before pos
        // - 1 is used as an index.
        Assert.InRange(pos, 1, 3);
        // Places (1-based) of the rival from names 0–9 and of the rival from names 10–19.
        var (firstPool, secondPool) = pos switch { 1 => (2, 3), 2 => (3, 1), _ => (1, 2) };
        // For position 2 the player's name is at index 1, a name from the first ten at index 2 and
        // one from the second ten at index 0.
        Assert.Equal(ResultPanel.PlayerName, p.chefNames[pos - 1]!.text);
        Assert.Contains(p.chefNames[firstPool - 1]!.text, p.randomNames[..10]);
        Assert.Contains(p.chefNames[secondPool - 1]!.text, p.randomNames[10..]);

        for (int place = 1; place <= 3; place++)
            Assert.Equal(place == pos, p.orderParent[place - 1]!.ActiveSelf);
        // The rivals stand on the two other places, each with one of its first three ice creams.
        var shown = new[] { ShownAmongFirstThree(p.position1Items), ShownAmongFirstThree(p.position2Items), ShownAmongFirstThree(p.position3Items) };
        // For position 2 the expected counts are 1, 0, 1.
        Assert.Equal(Enumerable.Range(1, 3).Select(place => place == pos ? 0 : 1), shown);
    }

    [Fact]
    public void Submitting_opens_the_podium_which_draws_once()
    {
        using var g = Building();
        var c = g.Canvas;
        int clicks = Clicks(g);
        c.OrderSubmitButtonClicked();
        Assert.True(On(c.popupCanvas, "popup layer"));
        Assert.True(On(c.competitionResultPanel, "championship result panel"));
        Assert.Equal(clicks + 1, Clicks(g));
        g.Frames(1);

        var podium = PodiumOf(c.competitionResultPanel);
        AssertPlacing(podium);
        // The place is random, so the expected trophy count is worked out from it. The success
        // sound below plays for any place.
        Assert.Equal(podium.position == 1 ? 1 : 0, g.State.Trophy_1);
        Assert.Equal(1, Played(g, "levelSuccessSound"));
    }

    [Fact]
    public void Submitting_is_refused_while_paused()
    {
        using var g = Building();
        // Sets the flag directly, without the menu, so that nothing but the check for it can
        // refuse the submission.
        g.State.isPaused = true;
        int clicks = Clicks(g);
        g.Canvas.OrderSubmitButtonClicked();
        g.Frames(1);
        Assert.False(On(g.Canvas.competitionResultPanel, "championship result panel"));
        Assert.False(On(g.Canvas.popupCanvas, "popup layer"));
        Assert.Equal(clicks, Clicks(g));
        Assert.Equal(0, PodiumOf(g.Canvas.competitionResultPanel).position);
    }

    [Fact]
    public void Every_place_follows_the_table_and_only_first_place_wins_a_trophy()
    {
        using var g = Building();
        var original = g.Canvas.competitionResultPanel!;
        // Nothing is submitted here, so the popup layer has to be opened by hand.
        g.Canvas.popupCanvas!.SetActive(true);
        // The loop ends once all three places have turned up. The limit of 40 copies keeps it from
        // running forever, and a place still missing then fails the last assertion.
        var seen = new HashSet<int>();
        // Fresh copies of the untouched panel each draw their own podium.
        for (int k = 0; k < 40 && seen.Count < 3; k++)
        {
            var copy = SceneObject.Instantiate(original, original.Parent);
            // Read before the copy is activated, since its draw may add a trophy.
            int trophies = g.State.Trophy_1;
            copy.SetActive(true);
            g.Frames(1);
            var podium = PodiumOf(copy);
            AssertPlacing(podium);
            Assert.Equal(trophies + (podium.position == 1 ? 1 : 0), g.State.Trophy_1);
            Assert.Equal(g.State.Trophy_1, g.Game.Runtime.Prefs.GetInt("Trophy1", 0));
            seen.Add(podium.position);
            SceneObject.Destroy(copy);
            g.Frames(1);
        }
        Assert.Equal(new[] { 1, 2, 3 }, seen.Order());
    }
}
