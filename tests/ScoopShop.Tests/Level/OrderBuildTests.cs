/*
 * Drives the ice cream build through taps and simulated time, and lends its helpers to the lolly
 * tests. OpenWithOrder opens a level, starts play, waits for the customer and replaces the drawn
 * order with a known one; the tests then tap ingredients and read the build's indices, its
 * pictures and the host's recorded sounds and log lines. A correct tap advances recipeIndex at
 * once, but its picture appears only after a flight, and a wrong tap clears the build only after a
 * delay, so many checks come in pairs just before and just after such a moment. The last tests
 * cover the arrows that point at the next ingredient.
 */
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Game.State;
using ScoopShop.Tests.Support;

namespace ScoopShop.Tests.Level;

/// <summary>The order build: taps in the order's sequence, flights, the cross and the bin, completion.</summary>
public class OrderBuildTests
{
    /// <summary>A level that offers every ingredient and lolly and brings no announcement.</summary>
    internal const int FullLevel = 91;

    /// <summary>
    /// The taps must come in this order. Cone1 shows cones[1], Flavor2 fills the first scoop place,
    /// and Chocolate and Sprinkle go on that same scoop.
    /// </summary>
    private static readonly string[] ConeOrder = { "Cone1", "Flavor2", "Chocolate", "Sprinkle" };

    /// <summary>Opens a Classic level, lets the first customer arrive and puts a known order on the counter.</summary>
    internal static CounterGame OpenWithOrder(string[] ingredients, params string[] lollies)
        => OpenWithOrder(FullLevel, null, ingredients, lollies);

    /// <summary>
    /// The order of steps matters. beforePlay runs once the scene exists but before play begins,
    /// the second's wait lets the customer arrive before the order is replaced, and the fixed score
    /// of 5 makes payments predictable. The records are cleared last, so callers count only what
    /// they cause themselves.
    /// </summary>
    internal static CounterGame OpenWithOrder(int level, Action<CounterGame>? beforePlay, string[] ingredients, params string[] lollies)
    {
        var c = CounterGame.Open(GameManager.Classic, level);
        beforePlay?.Invoke(c);
        c.Play();
        c.Seconds(1);
        c.ForceOrder(ingredients, lollies);
        c.Orders.scoopScore = 5;
        ClearRecords(c);
        return c;
    }

    /// <summary>
    /// Coins, customer counts and the build are left alone; a test that needs a difference in those
    /// must note the value before.
    /// </summary>
    internal static void ClearRecords(CounterGame c)
    {
        c.Game.Host.Sounds.Clear();
        c.Game.Host.Vibration.Vibrations.Clear();
        c.Game.Host.LogLines.Clear();
    }

    internal static int Played(CounterGame c, string clip) => c.Game.Host.Sounds.Count(s => s.Clip == clip);

    internal static int Logged(CounterGame c, string text) => c.Game.Host.LogLines.Count(l => l.Text == text);

    internal static bool Shown(SceneObject? o) => o != null && o.ActiveSelf;

    /// <summary>Taps one after another, each after the place before it has appeared (a tenth of a second).</summary>
    internal static void TapAll(CounterGame c, params string[] names)
    {
        foreach (var n in names)
        {
            c.Tap(n);
            // The wait also follows the last tap, so its picture is already showing when the
            // method returns.
            c.Seconds(0.12);
        }
    }

    /// <summary>
    /// Covers the build only. The cross, the ticks and the lollies are not looked at.
    /// </summary>
    internal static void AssertCounterEmpty(CounterGame c)
    {
        var m = c.Making;
        Assert.Equal(0, m.recipeIndex);
        Assert.Equal(0, m.scoopIndex);
        Assert.DoesNotContain(m.cones, Shown);
        Assert.DoesNotContain(m.flavorObj, Shown);
        Assert.DoesNotContain(m.syrups, Shown);
        Assert.DoesNotContain(m.sprinkleObj, Shown);
        Assert.DoesNotContain(m.waferObj, Shown);
    }

    [Fact]
    public void Each_correct_tap_flies_its_ingredient_and_shows_the_place_a_tenth_of_a_second_later()
    {
        using var c = OpenWithOrder(ConeOrder);
        var m = c.Making;

        c.Tap("Cone1");
        Assert.Equal(1, m.recipeIndex);
        Assert.Equal(1, Played(c, "ingredientClickSound"));
        Assert.Equal(new long[] { 50 }, c.Game.Host.Vibration.Vibrations);
        // tempRandIndex names the copy used by the latest tap, so it has to be read before the
        // next one.
        var copy = m.tempScoop[m.tempRandIndex]!;
        Assert.True(copy.ActiveSelf);
        Assert.Same(m.conesImg[1], copy.GetComponent<Image>()!.sprite);
        // At 0.08 s the fall sound has played but the place is still hidden; at 0.13 s the place
        // shows and the copy is gone.
        c.Seconds(0.08);
        Assert.False(Shown(m.cones[1]));
        Assert.Equal(1, Played(c, "itemFallSound"));
        c.Seconds(0.05);
        Assert.True(Shown(m.cones[1]));
        Assert.Equal(new[] { false, true, false, false }, m.cones.Select(Shown));
        Assert.False(copy.ActiveSelf);
        // tempScoop[3] marks the resting position that the flying copies return to; it takes no
        // turn itself.
        Assert.Equal(m.tempScoop[3]!.LocalPosition, copy.LocalPosition);

        c.Tap("Flavor2");
        // recipeIndex counts every correct tap, scoopIndex only the scoops. After a cone and one
        // flavor they are 2 and 1.
        Assert.Equal((2, 1), (m.recipeIndex, m.scoopIndex));
        // The picture is put on the place at the tap, before the place is shown.
        Assert.Equal("Flavor2", m.flavorObj[0]!.GetComponent<Image>()!.sprite!.Name);
        c.Seconds(0.12);
        Assert.True(Shown(m.flavorObj[0]));

        c.Tap("Chocolate");
        c.Seconds(0.12);
        // A topping leaves scoopIndex at 1 and appears at index 0, on the scoop already laid.
        Assert.Equal((3, 1), (m.recipeIndex, m.scoopIndex));
        Assert.True(Shown(m.syrups[0]));
        Assert.False(Shown(m.iceTick));

        c.Tap("Sprinkle");
        c.Seconds(0.12);
        Assert.True(Shown(m.sprinkleObj[0]));
        // The tick was still hidden after three of the four ingredients, so it stands for the
        // whole ice cream.
        Assert.True(Shown(m.iceTick));
        Assert.Equal(4, Played(c, "ingredientClickSound"));
        Assert.Equal(0, Played(c, "wrongItemClicked"));
        Assert.DoesNotContain(c.Game.Host.LogLines, l => l.Level != ScoopShop.Engine.Services.LogLevel.Debug);
    }

    [Fact]
    public void The_flight_copies_take_turns_and_each_travels_from_its_rest_to_its_place()
    {
        using var c = OpenWithOrder(new[] { "Glass", "Flavor1", "Flavor3", "Flavor5" });
        var m = c.Making;
        var used = new List<int>();
        float rest = m.tempScoop[3]!.LocalPosition.Y;
        foreach (var name in new[] { "Glass", "Flavor1", "Flavor3", "Flavor5" })
        {
            c.Tap(name);
            used.Add(m.tempRandIndex);
            if (name == "Flavor3")
            {
                // Two frames into the flight the copy must be strictly between its rest and the
                // second scoop place, which rules out a jump to either end.
                c.Frames(2);
                float y = m.tempScoop[m.tempRandIndex]!.LocalPosition.Y;
                Assert.InRange(y, rest + 1f, m.flavorObj[1]!.LocalPosition.Y - 1f);
            }
            c.Seconds(0.2);
        }
        // Three copies take turns, beginning with index 1 and going from 2 back to 0. The fourth
        // tap therefore uses the copy that first carried the glass.
        Assert.Equal(new[] { 1, 2, 0, 1 }, used);
        // Flavor5 went to the third scoop place; the copy carried its picture.
        Assert.Equal("Flavor5", m.flavorObj[2]!.GetComponent<Image>()!.sprite!.Name);
        Assert.Equal("Flavor5", m.tempScoop[1]!.GetComponent<Image>()!.sprite!.Name);
    }

    [Fact]
    public void Completing_an_order_without_lollies_pays_its_coins_and_the_customer_leaves_happy()
    {
        using var c = OpenWithOrder(ConeOrder);
        int coins = c.Level.Coins;
        TapAll(c, ConeOrder);
        Assert.Equal(1, Logged(c, "Done"));
        Assert.True(c.Orders.isOrderComplete);
        Assert.True(c.Orders.temptime <= 0f);
        // isDone is set while the delivery is under way and is false again once the counter has
        // been cleared.
        Assert.True(c.Making.isDone);

        c.Seconds(1.2);
        // The 5 is the score that OpenWithOrder set.
        Assert.Equal(coins + 5, c.Level.Coins);
        Assert.Equal(1, c.Level.customerDone);
        Assert.Equal(0, c.Level.customerAngry);
        Assert.Equal(1, Played(c, "orderDeliverySound"));
        Assert.Equal(0, Played(c, "trashSound"));
        Assert.False(c.Making.isDone);
        AssertCounterEmpty(c);
    }

    [Fact]
    public void The_delivered_build_is_a_copy_that_flies_up_and_goes()
    {
        using var c = OpenWithOrder(new[] { "Cup", "Flavor4" });
        var m = c.Making;
        TapAll(c, "Cup", "Flavor4");
        // Together with the 0.12 s in TapAll this is 0.45 s after the last tap, just before the
        // copy is made; 0.1 s later it exists.
        c.Seconds(0.33);
        int before = m.parentOrder!.ChildCount;
        c.Seconds(0.1);
        var clone = m.tempObj1!;
        Assert.Same(m.parentOrder, clone.Parent);
        Assert.Equal(before + 1, m.parentOrder.ChildCount);
        // The copy carries what was built; the build itself is cleared.
        Assert.True(clone.FindDeep(m.cones[3]!.Name)!.ActiveSelf);
        Assert.False(Shown(m.cones[3]));
        c.Seconds(0.35);
        Assert.True(clone.IsDestroyed);
        // The position is read after the copy is destroyed, so it is the last one it reached: 800
        // above the parent, within 1.
        Assert.Equal(m.parentOrder.LocalPosition.Y + 800f, clone.LocalPosition.Y, 1f);
    }

    [Theory]
    [InlineData(new string[0], "Flavor2")]
    [InlineData(new[] { "Cone1" }, "Sprinkle")]
    [InlineData(new[] { "Cone1", "Flavor2" }, "Flavor2")]
    public void A_wrong_tap_shows_the_cross_and_throws_the_build_in_the_bin_but_keeps_the_order(string[] before, string wrong)
    {
        // In the rows the container is skipped, the scoop is skipped, and a scoop is repeated
        // where Chocolate is due.
        using var c = OpenWithOrder(ConeOrder);
        var m = c.Making;
        TapAll(c, before);
        c.Seconds(0.2);
        // Drops the sounds and vibrations of the correct taps, so the counts below belong to the
        // wrong tap alone.
        ClearRecords(c);

        c.Tap(wrong);
        Assert.True(Shown(m.cross));
        Assert.True(m.isReset);
        Assert.Equal(1, Played(c, "wrongItemClicked"));
        Assert.Equal(0, Played(c, "ingredientClickSound"));
        Assert.Equal(new long[] { -1 }, c.Game.Host.Vibration.Vibrations);
        // The tap itself leaves the build as it was; the index goes back to 0 only with the reset.
        Assert.Equal(before.Length, m.recipeIndex);

        // The checks at 0.45 and 0.55 s enclose the half second between the cross and the reset.
        c.Seconds(0.45);
        Assert.Equal(0, Played(c, "trashSound"));
        c.Seconds(0.1);
        Assert.False(Shown(m.cross));
        Assert.Equal(1, Played(c, "trashSound"));
        Assert.Equal(1, Logged(c, "InReset"));
        Assert.False(m.isReset);
        AssertCounterEmpty(c);
        Assert.Equal(ConeOrder, c.Orders.icecreamIngredients);
        Assert.Equal(new[] { "10", "10" }, m.lollyListTemp);

        // The bin copy drops and goes; the player starts again from the container.
        var bin = m.tempObj1!;
        c.Seconds(0.65);
        Assert.True(bin.IsDestroyed);
        // The full sequence is tapped again from the container, and the Done that follows proves
        // that the same order could still be completed.
        TapAll(c, ConeOrder);
        Assert.Equal(1, Logged(c, "Done"));
    }

    [Fact]
    public void Taps_while_the_reset_is_pending_are_wrong_without_a_second_reset()
    {
        using var c = OpenWithOrder(ConeOrder);
        var m = c.Making;
        c.Tap("Flavor2");
        // Cone1 is the ingredient due, so only the pending reset can make these two taps wrong.
        c.Tap("Cone1");
        c.Tap("Cone1");
        Assert.Equal(3, Played(c, "wrongItemClicked"));
        Assert.Equal(0, m.recipeIndex);
        // Long enough for a second reset, half a second after a later tap, to have shown itself.
        c.Seconds(1.2);
        Assert.Equal(1, Logged(c, "InReset"));
        Assert.Equal(1, Played(c, "trashSound"));
        Assert.False(Shown(m.cones[1]));
        Assert.Equal(0, m.recipeIndex);
    }

    [Theory]
    [InlineData("Cup,Flavor1,Chocolate", "Cup,Cup", true)]
    [InlineData("Cup,Flavor1,Chocolate", "Cup,Flavor1,Flavor1", true)]
    [InlineData("Cup,Flavor3,Flavor3", "Cup,Flavor3,Flavor3", false)]
    [InlineData("Cup,Flavor3,Chocolate,Flavor3,Chocolate", "Cup,Flavor3,Chocolate,Flavor3,Chocolate", false)]
    public void The_same_item_twice_is_compared_with_the_next_ingredient(string order, string taps, bool wrong)
    {
        // A second Cup is wrong because Flavor1 is due, and a second Flavor1 because Chocolate is
        // due. In "Cup,Flavor3,Flavor3" the repeated scoop is the next ingredient and counts.
        var ingredients = order.Split(',');
        using var c = OpenWithOrder(ingredients);
        var m = c.Making;
        foreach (var t in taps.Split(','))
        {
            c.Tap(t);
            c.Seconds(0.15);
        }
        Assert.Equal(wrong ? 1 : 0, Played(c, "wrongItemClicked"));
        Assert.Equal(wrong ? 0 : 1, Logged(c, "Done"));
        if (wrong) return;
        Assert.Equal(ingredients.Length, m.recipeIndex);
        Assert.Equal(2, m.scoopIndex);
        Assert.True(Shown(m.flavorObj[1]));
        Assert.Equal("Flavor3", m.flavorObj[1]!.GetComponent<Image>()!.sprite!.Name);
        // The second syrup place shows only in the row that orders Chocolate twice, once on each
        // scoop.
        Assert.Equal(ingredients.Count(i => i == "Chocolate") == 2, Shown(m.syrups[1]));
    }

    [Fact]
    public void Taps_are_ignored_without_an_open_order_after_its_ingredients_and_while_the_customer_leaves()
    {
        // The pending lolly keeps the order open after the last ingredient, which is the state the
        // first part needs.
        using var c = OpenWithOrder(new[] { "Cup", "Flavor1" }, "2");
        var m = c.Making;

        // Ice cream complete, lolly pending: further ingredient taps do nothing at all.
        TapAll(c, "Cup", "Flavor1");
        ClearRecords(c);
        c.Tap("Cup");
        c.Tap("Flavor2");
        Assert.Equal(2, m.recipeIndex);
        Assert.Empty(c.Game.Host.Sounds);
        Assert.False(Shown(m.cross));

        c.State.isGamend = true;
        // Gives the order one more ingredient, so the Wafer tap would be right and only the
        // leaving customer stands against it.
        c.Orders.icecreamIngredients.Add("Wafer");
        c.Tap("Wafer");
        Assert.Equal(2, m.recipeIndex);
        Assert.Empty(c.Game.Host.Sounds);
        c.State.isGamend = false;

        c.Orders.icecreamIngredients.Clear();
        // Back at the first ingredient of an empty order. The tap must not even click, whereas a
        // lolly button still does when no order is shown.
        m.recipeIndex = 0;
        c.Tap("Cup");
        Assert.Empty(c.Game.Host.Sounds);
        Assert.Empty(c.Game.Host.Vibration.Vibrations);
        Assert.False(m.isReset);
    }

    [Theory]
    [InlineData(30f, 1, 0)]
    [InlineData(60f, 2, 1)]
    public void With_patience_steps_over_half_a_second_the_departure_bins_an_empty_copy_after_the_delivery(float patience, int resets, int trash)
    {
        // The patience has to be set before play starts, so that the customer's gauge runs with it
        // from the beginning.
        using var c = OpenWithOrder(FullLevel, g => g.Orders.slotTime = patience, new[] { "Cup", "Flavor1" });
        TapAll(c, "Cup");
        // Serve just after a patience step, so the customer goes one whole step later.
        float gauge = c.Orders.GaugeFill;
        while (c.Orders.GaugeFill == gauge) c.Frames(1);
        c.Tap("Flavor1");
        c.Seconds(1.5);
        Assert.Equal(1, c.Level.customerDone);
        // Clearing the build after the delivery logs InReset once. With a patience of 60 the later
        // departure logs it a second time, and that one brings the trash sound.
        Assert.Equal(resets, Logged(c, "InReset"));
        Assert.Equal(1, Played(c, "orderDeliverySound"));
        Assert.Equal(trash, Played(c, "trashSound"));
        AssertCounterEmpty(c);
    }

    // ---- tutorial arrows and the idle hint ----

    private static readonly Dictionary<string, int> ArrowOf = new()
    {
        ["Flavor1"] = 0, ["Flavor2"] = 1, ["Flavor3"] = 2, ["Flavor4"] = 3, ["Flavor5"] = 4, ["Flavor6"] = 5,
        ["Sprinkle"] = 6, ["Wafer"] = 7, ["Cream"] = 8, ["Chocolate"] = 9, ["Cone1"] = 10, ["Cone2"] = 11,
        ["Glass"] = 12, ["Cup"] = 13,
    };

    /// <summary>
    /// Gives the indices of the shown arrows in rising order. Comparing with a one-element array
    /// therefore also proves that no other arrow is visible.
    /// </summary>
    private static int[] ShownArrows(CounterGame c)
        => Enumerable.Range(0, c.Making.ingredientArrows.Length).Where(i => Shown(c.Making.ingredientArrows[i])).ToArray();

    [Fact]
    public void On_level_one_the_arrow_of_the_next_ingredient_follows_the_draw_and_every_correct_tap()
    {
        using var c = CounterGame.Open(GameManager.Classic, level: 1);
        c.Play();
        // The order is the one the game drew, not a forced one, so it is copied and the expected
        // arrows are looked up from it.
        var order = c.Orders.icecreamIngredients.ToArray();
        Assert.True(order.Length >= 2, "level 1 orders a container and a scoop");
        // The checks at 0.4 and 0.55 s enclose the half second between the draw and the first
        // arrow.
        c.Seconds(0.4);
        Assert.Empty(ShownArrows(c));
        c.Seconds(0.15);
        Assert.Equal(new[] { ArrowOf[order[0]] }, ShownArrows(c));

        c.Seconds(0.5);
        c.Tap(order[0]);
        Assert.Empty(ShownArrows(c));
        c.Seconds(0.55);
        Assert.Equal(new[] { ArrowOf[order[1]] }, ShownArrows(c));

        // A wrong tap (the container again) hides them until the next correct tap.
        c.Tap(order[0]);
        Assert.Empty(ShownArrows(c));
        // During this second the reset empties the build, so the container is due again and is the
        // correct tap below.
        c.Seconds(1);
        Assert.Empty(ShownArrows(c));
        c.Tap(order[0]);
        c.Seconds(0.6);
        Assert.Equal(new[] { ArrowOf[order[1]] }, ShownArrows(c));
    }

    [Fact]
    public void Elsewhere_an_idle_player_sees_the_next_arrow_five_seconds_after_the_last_tap()
    {
        using var c = OpenWithOrder(ConeOrder);
        // The first idle check started with the scene, about a second ago.
        c.Seconds(4.2);
        Assert.Empty(ShownArrows(c));
        c.Seconds(0.6);
        Assert.Equal(new[] { ArrowOf["Cone1"] }, ShownArrows(c));
        Assert.True(c.Making.isTutorial);

        c.Tap("Cone1");
        Assert.Empty(ShownArrows(c));
        // The tap restarts the wait, so the next arrow is due about 5.5 s after it: absent at 5.3
        // s, shown at 5.7 s.
        c.Seconds(5.3);
        Assert.Empty(ShownArrows(c));
        c.Seconds(0.4);
        Assert.Equal(new[] { ArrowOf["Flavor2"] }, ShownArrows(c));
        c.Seconds(1);
        Assert.False(c.Making.isTutorial);
    }

    [Fact]
    public void A_tap_just_after_the_idle_hint_begins_still_gets_the_next_arrow_half_a_second_in()
    {
        using var c = OpenWithOrder(ConeOrder);
        c.Tap("Cone1");
        // Just over the five idle seconds: the hint has begun, which isTutorial shows, but its
        // arrow is still to come.
        c.Seconds(5.1);
        Assert.True(c.Making.isTutorial);
        Assert.Empty(ShownArrows(c));

        // The hint began about 0.1 s ago; this tap cuts the idle check but not the hint's arrow.
        c.Tap("Flavor2");
        Assert.Empty(ShownArrows(c));
        c.Seconds(0.45);
        // The arrow is for Chocolate, so the ingredient is picked when the arrow appears and not
        // when the hint began, at which time Flavor2 was due.
        Assert.Equal(new[] { ArrowOf["Chocolate"] }, ShownArrows(c));
        c.Seconds(1);
        // Without a tap in between the flag drops again, as the test above shows. Here the tap cut
        // off the idle check, and the flag stays set.
        Assert.True(c.Making.isTutorial);
    }
}
