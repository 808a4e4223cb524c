/*
 * Plays the championship at level 95, where the player builds freely instead of following an
 * order. OpenChampionship starts the game, lets half a second pass and clears the records, so
 * sound counts begin at zero. The tests then tap buttons by name and read the counter's Making
 * object: iceIngredients is the history that undo walks back, and scoopIndex counts the scoops.
 * Pictures are checked beside these two, because list, count and what is shown must stay in step.
 */
using ScoopShop.Engine.UI;
using ScoopShop.Game.State;
using ScoopShop.Tests.Support;
using static ScoopShop.Tests.Level.OrderBuildTests;

namespace ScoopShop.Tests.Level;

/// <summary>The championship's free build: any taps, undo, one lolly with its badge, and the submission.</summary>
public class ChampionshipBuildTests
{
    private const string Undo = "Undo";
    private const string Reset = "Reset";
    private const string Submit = "Submit";

    private static CounterGame OpenChampionship()
    {
        var c = CounterGame.Open(GameManager.Championship, level: 95);
        c.Play();
        c.Seconds(0.5);
        ClearRecords(c);
        return c;
    }

    /// <summary>
    /// Names in list order, which is what undo works back through: container first, then scoops and
    /// extras as they were added.
    /// </summary>
    private static string[] Built(CounterGame c) => c.Making.iceIngredients.Select(o => o.Name).ToArray();

    [Fact]
    public void Changing_the_container_keeps_the_scoops_and_undo_takes_the_last_scoop_first()
    {
        using var c = OpenChampionship();
        var m = c.Making;
        TapAll(c, "Glass", "Flavor1", "Cream", "Flavor6", "Cup");
        // Glass was tapped first and Cup last, yet only the cup, at index 3, is shown: the new
        // container takes the old one's place.
        Assert.Equal(new[] { false, false, false, true }, m.cones.Select(Shown));
        Assert.Equal(3, m.scoopIndex);
        // The cup stands first in the list although it was tapped last. If it were appended, the
        // next undo would take the container from under the scoops.
        Assert.Equal(new[] { m.cones[3]!.Name, "Scoop1", "Scoop2", "Scoop3" }, Built(c));
        Assert.Same(m.cream, m.flavorObj[1]!.GetComponent<Image>()!.sprite);
        Assert.Equal("Flavor6", m.flavorObj[2]!.GetComponent<Image>()!.sprite!.Name);
        // No order: no flight, no check, nothing wrong.
        Assert.Equal(0, m.recipeIndex);
        Assert.Equal(5, Played(c, "ingredientClickSound"));
        Assert.Equal(0, Played(c, "wrongItemClicked"));

        // Three undos take the three scoops, a fourth takes the cup, and a fifth finds an empty
        // list and must change nothing.
        c.Tap(Undo);
        Assert.False(Shown(m.flavorObj[2]));
        Assert.True(Shown(m.cones[3]));
        Assert.Equal(2, m.scoopIndex);
        TapAll(c, Undo, Undo);
        Assert.Equal(0, m.scoopIndex);
        Assert.True(Shown(m.cones[3]));
        c.Tap(Undo);
        Assert.False(Shown(m.cones[3]));
        Assert.Empty(m.iceIngredients);
        c.Tap(Undo);
        Assert.Empty(m.iceIngredients);
        Assert.Equal(0, m.scoopIndex);
    }

    [Fact]
    public void Toppings_need_a_scoop_and_a_build_holds_seven_scoops()
    {
        using var c = OpenChampionship();
        var m = c.Making;
        // With no container yet, even a flavour is refused.
        TapAll(c, "Flavor1", "Sprinkle");
        Assert.Empty(m.iceIngredients);
        // Now there is a container but no scoop, so wafer and syrup add nothing and the list holds
        // the cone alone.
        TapAll(c, "Cone2", "Wafer", "Chocolate");
        Assert.Equal(new[] { m.cones[2]!.Name }, Built(c));
        Assert.DoesNotContain(m.waferObj, Shown);

        // Eight taps run through flavours 1 to 6, then 1 and 2. The eighth is refused, which
        // leaves seven scoops and, with the cone, eight list entries.
        for (int i = 0; i < 8; i++) c.Tap("Flavor" + (i % 6 + 1));
        Assert.Equal(7, m.scoopIndex);
        Assert.Equal(8, m.iceIngredients.Count);
        TapAll(c, "Chocolate", "Sprinkle", "Sprinkle");
        Assert.True(Shown(m.syrups[6]));
        Assert.True(Shown(m.sprinkleObj[6]));
        // The same topping twice is in the list twice; undo takes one, then the other.
        Assert.Equal(11, m.iceIngredients.Count);
        c.Tap(Undo);
        Assert.Equal(10, m.iceIngredients.Count);
        // The picture goes with the first undo, although one of the two sprinkle entries is still
        // in the list.
        Assert.False(Shown(m.sprinkleObj[6]));
        Assert.Equal(7, m.scoopIndex);
    }

    [Fact]
    public void A_new_lolly_replaces_the_old_and_its_badge_shows_it_a_little_later()
    {
        using var c = OpenChampionship();
        var m = c.Making;
        TapAll(c, "Cup", "Flavor2", "Lolly2");
        c.Seconds(0.3);
        c.Tap("Lolly5");
        // Temp5 has taken the place of the second lolly's entry instead of joining it, so a build
        // has at most one lolly to undo.
        Assert.Equal(new[] { m.cones[3]!.Name, "Scoop1", "Temp5" }, Built(c));
        Assert.True(Shown(m.champPopup));
        var fifth = m.tempLolly[4]!.GetComponent<Image>()!.sprite;
        Assert.NotSame(fifth, m.champLolly!.sprite);
        // The badge lags behind the tap: it has not changed after 0.2 s and shows the new lolly by
        // 0.25 s.
        c.Seconds(0.2);
        Assert.NotSame(fifth, m.champLolly.sprite);
        c.Seconds(0.05);
        Assert.Same(fifth, m.champLolly.sprite);

        // The lolly flies to the competition's lolly place.
        Assert.Same(m.lollyPosChamp, m.lollyPos);

        // Undoing the lolly closes the badge and empties its sprite, but leaves the scoop count at
        // 1, as a lolly is not a scoop.
        c.Tap(Undo);
        Assert.False(Shown(m.champPopup));
        Assert.Null(m.champLolly.sprite);
        Assert.Equal(1, m.scoopIndex);
        Assert.Equal(new[] { m.cones[3]!.Name, "Scoop1" }, Built(c));
    }

    [Fact]
    public void A_build_without_a_scoop_is_not_submitted()
    {
        using var c = OpenChampionship();
        var m = c.Making;
        c.Tap("Glass");
        // Clears the click of the glass, so the sound counted below can only come from the
        // submission.
        ClearRecords(c);
        c.Tap(Submit);
        Assert.Equal(1, Played(c, "wrongItemClicked"));
        Assert.All(m.champParentOrder, p => Assert.Equal(0, p!.ChildCount));
    }

    [Theory]
    [InlineData("Cup", -30f)]
    [InlineData("Glass", 0f)]
    [InlineData("Cone1", 0f)]
    public void Submitting_copies_the_build_to_the_three_podium_places_lower_in_a_cup(string container, float y)
    {
        using var c = OpenChampionship();
        var m = c.Making;
        TapAll(c, container, "Flavor3", "Sprinkle", "Lolly4");
        c.Seconds(0.4);
        // Finds which container is shown, so that the same one can be looked up by name inside the
        // copies.
        int k = Array.FindIndex(m.cones, o => Shown(o));
        c.Tap(Submit);

        foreach (var place in m.champParentOrder)
        {
            // The newest child is the copy just made, whatever else the place already holds.
            var copy = place!.GetChild(place.ChildCount - 1);
            Assert.Equal(m.tempOrder!.Name, copy.Name);
            Assert.Equal(new System.Numerics.Vector3(0f, y, 0f), copy.LocalPosition);
            Assert.Equal(System.Numerics.Vector3.One, copy.LocalScale);
            Assert.True(copy.FindDeep(m.cones[k]!.Name)!.ActiveSelf);
            Assert.True(copy.FindDeep("Scoop1")!.ActiveSelf);
        }
        var lolly = m.tempLolly[3]!.GetComponent<Image>()!.sprite;
        Assert.All(m.champLollyTemp, b =>
        {
            Assert.True(b!.ActiveSelf);
            Assert.Same(lolly, b.GetComponent<Image>()!.sprite);
        });
        // The live build stays as it was.
        Assert.Equal(1, m.scoopIndex);
        Assert.True(Shown(m.flavorObj[0]));
        Assert.DoesNotContain(c.Game.Host.LogLines, l => l.Level == ScoopShop.Engine.Services.LogLevel.Error);
    }

    [Fact]
    public void After_a_reset_undo_of_the_old_build_never_leaves_the_scoop_count_below_zero()
    {
        using var c = OpenChampionship();
        var m = c.Making;
        TapAll(c, "Cup", "Flavor1", "Flavor2");
        c.Tap(Reset);
        // Gives the reset time to finish before the count and the pictures are read.
        c.Seconds(0.6);
        Assert.Equal(1, Played(c, "trashSound"));
        Assert.Equal(0, m.scoopIndex);
        Assert.DoesNotContain(m.flavorObj, Shown);

        // The build is already gone, so these undos have nothing to take off. Counting down
        // regardless would end at -3, and the next scoop would miss the first slot, which the taps
        // after this check.
        TapAll(c, Undo, Undo, Undo);
        Assert.Equal(0, m.scoopIndex);
        TapAll(c, "Glass", "Flavor4");
        Assert.Equal(1, m.scoopIndex);
        Assert.True(Shown(m.flavorObj[0]));
        Assert.DoesNotContain(c.Game.Host.LogLines, l => l.Level == ScoopShop.Engine.Services.LogLevel.Error);
    }
}
