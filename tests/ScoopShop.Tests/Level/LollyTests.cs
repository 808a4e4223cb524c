/*
 * Plays orders that contain lollies on an open counter and checks what a tap on a lolly button
 * does to the order, the pictures, the sounds and the coins. The scene and a known order come from
 * the helpers of OrderBuildTests, which also clear the recorded sounds, vibrations and log lines,
 * so counts start at zero. A lolly is written as its index text in the order, while its button is
 * numbered one higher. Simulated time moves only when a test asks for it, so the waits between
 * taps decide which part of a flight or payment is seen.
 */
using ScoopShop.Engine.UI;
using ScoopShop.Game.Level;
using ScoopShop.Tests.Support;
using static ScoopShop.Tests.Level.OrderBuildTests;

namespace ScoopShop.Tests.Level;

/// <summary>Lollies served with their own buttons, and the instalments an order's coins come in.</summary>
public class LollyTests
{
    private static readonly string[] Scoop = { "Cup", "Flavor1" };

    /// <summary>The button of lolly index text t ("2" is served with "Lolly3").</summary>
    private static string Button(string t) => "Lolly" + (int.Parse(t) + 1);

    /// <summary>
    /// Events: I completes the ice cream, L serves the next lolly. Paid, per event: I is the ice
    /// cream's coins, L one lolly's worth, 0 nothing yet.
    /// </summary>
    [Theory]
    [InlineData("", "I", "I")]
    [InlineData("2", "IL", "I,L")]
    [InlineData("2", "LI", "L,I")]
    [InlineData("2,3", "ILL", "0,I+L,L")]
    [InlineData("2,3", "LIL", "0,I+L,L")]
    [InlineData("2,3", "LLI", "0,L+L,I")]
    public void An_orders_coins_come_in_instalments_and_it_ends_with_its_last_part(string lollies, string events, string paid)
    {
        // Splitting an empty text gives one empty entry, not none, so an order without lollies
        // needs its own case.
        var pending = lollies.Length == 0 ? Array.Empty<string>() : lollies.Split(',');
        using var c = OpenWithOrder(Scoop, pending);
        int iceCream = c.Orders.scoopScore;
        Assert.True(iceCream > 0);
        int Worth(string term) => term switch { "I" => iceCream, "L" => OrderManager.CoinsPerLolly, _ => int.Parse(term) };
        // Commas part the events and plus signs add up within one. "0,I+L,L" becomes nothing, then
        // 5 plus one lolly's coins, then one lolly's coins.
        var expected = paid.Split(',').Select(part => part.Split('+').Sum(Worth));
        var payments = new List<int>();
        int lolly = 0;
        for (int e = 0; e < events.Length; e++)
        {
            // Checked before each event, so together with the single Done after the loop it proves
            // that the last event, and no earlier one, ends the order.
            Assert.Equal(0, Logged(c, "Done"));
            int before = c.Level.Coins;
            if (events[e] == 'I') TapAll(c, Scoop);
            else c.Tap(Button(pending[lolly++]));
            // The coins of this event must have arrived before the difference is taken, or they
            // would be counted with the next one.
            c.Seconds(1);
            payments.Add(c.Level.Coins - before);
        }
        Assert.Equal(expected, payments);
        Assert.Equal(1, Logged(c, "Done"));
        Assert.Equal(0, Played(c, "wrongItemClicked"));
        Assert.Equal(1, c.Level.customerDone);
    }

    [Fact]
    public void Serving_the_second_lolly_first_ticks_the_second_picture_and_leaves_the_first_pending()
    {
        using var c = OpenWithOrder(Scoop, "2", "3");
        var m = c.Making;
        var o = c.Orders;
        // Kept so that the check after the tap can tell which of the two pictures is left, not
        // just how many.
        var first = o.lollyObjsList[0];

        c.Tap("Lolly4");
        Assert.True(Shown(m.lollyTick2));
        Assert.False(Shown(m.lollyTick));
        Assert.Equal(new[] { "2" }, o.lollyList);
        Assert.Equal(new[] { first }, o.lollyObjsList);
        Assert.Equal(1, o.lollyCount);
        // The served lollies are noted in the order they were served, not the order they were
        // asked for. A place not yet used holds "10".
        Assert.Equal(new[] { "3", "10" }, m.lollyListTemp);

        // The lolly flies up towards its place, vanishes and goes back to rest.
        var flying = m.tempLolly[3]!;
        float rest = m.tempLollyPos!.LocalPosition.Y;
        Assert.True(flying.ActiveSelf);
        // The copy is hidden first and moved back afterwards: at 0.28 s it is off but still high
        // up, and by 0.38 s it is at rest again.
        c.Seconds(0.28);
        Assert.False(flying.ActiveSelf);
        Assert.True(flying.LocalPosition.Y > rest + 100f);
        c.Seconds(0.1);
        Assert.Equal(m.tempLollyPos.LocalPosition, flying.LocalPosition);

        c.Tap("Lolly3");
        Assert.True(Shown(m.lollyTick));
        // The last lolly's flight is shorter: it reaches its place before it vanishes.
        c.Seconds(0.22);
        Assert.True(m.tempLolly[2]!.ActiveSelf);
        Assert.Equal(m.lollyPos!.LocalPosition, m.tempLolly[2]!.LocalPosition);
        Assert.Empty(o.lollyList);
        Assert.Empty(o.lollyObjsList);
        Assert.Equal(0, o.lollyCount);
        Assert.Equal(new[] { "3", "2" }, m.lollyListTemp);
        Assert.Equal(0, Played(c, "wrongItemClicked"));
        // Both lollies are served but the ice cream is not built, so the order stays open.
        Assert.Equal(0, Logged(c, "Done"));
    }

    [Fact]
    public void Serving_two_lollies_in_order_ticks_the_first_picture_then_the_second()
    {
        using var c = OpenWithOrder(Scoop, "2", "3");
        var m = c.Making;
        var second = c.Orders.lollyObjsList[1];
        c.Tap("Lolly3");
        Assert.True(Shown(m.lollyTick));
        Assert.False(Shown(m.lollyTick2));
        Assert.Equal(new[] { "3" }, c.Orders.lollyList);
        Assert.Equal(new[] { second }, c.Orders.lollyObjsList);
        // Lets the first lolly's flight finish before the second tap.
        c.Seconds(0.4);
        c.Tap("Lolly4");
        Assert.True(Shown(m.lollyTick2));
        Assert.True(Shown(m.lollyTick));
        Assert.Equal(new[] { "2", "3" }, m.lollyListTemp);
    }

    [Theory]
    [InlineData("2,3", "Lolly1")]
    [InlineData("2,3", "Lolly5")]
    [InlineData("2", "Lolly1")]
    [InlineData("2", "Lolly4")]
    public void A_wrong_lolly_only_shows_the_cross(string lollies, string button)
    {
        // The buttons stand for index texts "0", "4", "0" and "3", none of which is pending in its
        // row.
        var pending = lollies.Split(',');
        using var c = OpenWithOrder(Scoop, pending);
        var m = c.Making;
        // Starts a build, so that the checks at the end can show that a wrong lolly, unlike a
        // wrong ingredient, does not throw it away.
        c.Tap("Cup");
        c.Seconds(0.2);
        ClearRecords(c);

        c.Tap(button);
        Assert.True(Shown(m.cross));
        // A wrong lolly gives both the click and the wrong sound, and both vibrations. A wrong
        // ingredient gives only the second of each.
        Assert.Equal(1, Played(c, "ingredientClickSound"));
        Assert.Equal(1, Played(c, "wrongItemClicked"));
        Assert.Equal(new long[] { 50, -1 }, c.Game.Host.Vibration.Vibrations);
        c.Seconds(1);
        Assert.False(Shown(m.cross));
        Assert.Equal(pending, c.Orders.lollyList);
        Assert.Equal(pending.Length, c.Orders.lollyCount);
        Assert.False(Shown(m.lollyTick) || Shown(m.lollyTick2));
        // The build is untouched.
        Assert.Equal(1, m.recipeIndex);
        Assert.True(Shown(m.cones[3]));
        Assert.Equal(0, Played(c, "trashSound"));
        Assert.Equal(new[] { "10", "10" }, m.lollyListTemp);
    }

    [Theory]
    [InlineData("Lolly1", false)]
    [InlineData("Lolly2", true)]
    [InlineData("Lolly3", true)]
    [InlineData("Lolly4", true)]
    [InlineData("Lolly5", true)]
    public void On_an_order_without_lollies_every_lolly_but_the_first_is_wrong(string button, bool cross)
    {
        using var c = OpenWithOrder(Scoop);
        c.Tap(button);
        Assert.Equal(1, Played(c, "ingredientClickSound"));
        // With nothing pending, Lolly1 clicks without a cross while the other four buttons click
        // and show it.
        Assert.Equal(cross, Shown(c.Making.cross));
        Assert.Equal(cross ? 1 : 0, Played(c, "wrongItemClicked"));
        Assert.Equal(0, c.Making.tapCount);
    }

    [Fact]
    public void Once_an_order_has_all_its_lollies_only_the_served_one_may_be_tapped_again()
    {
        // The ice cream is left unbuilt, so the order stays open after its only lolly is served
        // and further lolly taps are still judged.
        using var c = OpenWithOrder(new[] { "Cup", "Flavor1", "Wafer" }, "2");
        c.Tap("Lolly3");
        c.Seconds(0.6);
        c.Tap("Lolly3");
        Assert.False(Shown(c.Making.cross));
        c.Tap("Lolly2");
        Assert.True(Shown(c.Making.cross));
        Assert.Equal(1, Played(c, "wrongItemClicked"));
    }

    [Theory]
    [InlineData("pop-up hidden")]
    [InlineData("pop-up closed")]
    [InlineData("customer leaving")]
    public void Lolly_taps_only_click_when_no_order_is_shown_or_the_customer_is_leaving(string situation)
    {
        // Lolly3 is the right button for this order, so only the situation set up below can keep
        // the tap from serving it.
        using var c = OpenWithOrder(Scoop, "2");
        var popup = c.Orders.orderPopup!;
        if (situation == "pop-up hidden") popup.SetActive(false);
        else if (situation == "pop-up closed") popup.LocalScale = System.Numerics.Vector3.Zero;
        else c.State.isGamend = true;
        c.Tap("Lolly3");
        // The single 50 is the click's vibration. The -1 that goes with a cross is absent, so the
        // tap was not judged at all.
        Assert.Equal(new long[] { 50 }, c.Game.Host.Vibration.Vibrations);
        Assert.False(Shown(c.Making.cross));
        Assert.False(c.Making.tempLolly[2]!.ActiveSelf);
        Assert.Equal(new[] { "2" }, c.Orders.lollyList);
        Assert.Equal(1, c.Orders.lollyCount);
        Assert.Equal(new[] { "10", "10" }, c.Making.lollyListTemp);
        c.State.isGamend = false;
    }

    [Fact]
    public void After_the_ice_cream_of_a_lolly_order_the_level_one_arrow_points_at_the_lolly()
    {
        using var c = OpenWithOrder(1, null, Scoop, "2");
        c.Seconds(1);
        var m = c.Making;
        Assert.True(m.isTutorial);
        TapAll(c, Scoop);
        // The arrow comes about half a second after the tap that completes the ice cream.
        c.Seconds(0.6);
        // The arrow for Lolly3 is at index 1, although its flying picture is at index 2.
        Assert.True(Shown(m.lollyArrows[1]));
        Assert.Equal(1, m.lollyArrows.Count(Shown));
        // Level 1 locks its lolly buttons, so the handler is called as the button would.
        m.OnLollyClicked(m.tempLolly[2]!.Scene!.FindDeep("Lolly3")!);
        // No time passes after the call, so the handler itself must hide the arrow and take the
        // lolly off the order.
        Assert.DoesNotContain(m.lollyArrows, Shown);
        Assert.Empty(c.Orders.lollyList);
    }
}
