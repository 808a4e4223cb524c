/*
 * Checks the orders that OrderManager draws for customers against the level record they come from.
 * Tests open a counter with CounterGame, call Draw repeatedly, and read the result back from the
 * manager's public fields: the ingredient names, the pictures shown, the scores and the lolly
 * list. Draw first undoes the previous order, because the manager keeps its lists and picture
 * positions between orders. The remaining tests cover the locking of buttons at the start, the
 * customer's look and patience, and the counts the start fills in. Several tests edit the live
 * record after opening, so the next draw must work from the changed values.
 */
using ScoopShop.Engine.Services;
using ScoopShop.Engine.UI;
using ScoopShop.Game.Level;
using ScoopShop.Game.State;
using ScoopShop.Tests.Support;

namespace ScoopShop.Tests.Level;

public class OrderDrawTests
{
    /// <summary>
    /// Order matters here: a record with coneNumber n offers the first n names, so coneNumber 2
    /// allows Cup and Cone1 but not Glass.
    /// </summary>
    private static readonly string[] Containers = { "Cup", "Cone1", "Glass", "Cone2" };

    /// <summary>Draws an order as a new customer would get it, after clearing what a departure clears.</summary>
    private static void Draw(OrderManager o)
    {
        o.lollyList.Clear();
        o.lollyObjsList.Clear();
        // The lift has to be taken back before the next draw, while numOfScoops still points at
        // the syrup that was raised. After SelectRandomFoodOrder it may point at another one, and
        // the old picture would stay too high.
        if (o.isTopSyrup)
        {
            o.isTopSyrup = false;
            var top = o.syrups[o.numOfScoops];
            if (top != null) top.LocalPosition = top.LocalPosition with { Y = top.LocalPosition.Y - OrderManager.TopSyrupLift };
        }
        foreach (var picture in o.icecreamObjsList) picture.SetActive(false);
        o.lolly?.SetActive(false);
        o.lolly2?.SetActive(false);
        o.SelectRandomFoodOrder();
    }

    /// <summary>
    /// Accepts "Flavor1" up to the record's flavorNumber: with flavorNumber 3, "Flavor3" passes and
    /// "Flavor4" fails. "Cream" fails on the prefix, so it needs its own branch in the caller.
    /// </summary>
    private static bool IsFlavor(string name, int flavorNumber) =>
        name.StartsWith("Flavor") && int.TryParse(name.AsSpan(6), out int k) && k >= 1 && k <= flavorNumber;

    /// <summary>
    /// The levels sit on both sides of each step in the base pay: 39 and 40 for 4 to 5 coins, 59
    /// and 60 for 5 to 6, 79 and 80 for 6 to 7.
    /// </summary>
    [Theory]
    [InlineData(3, 4)]
    [InlineData(12, 4)]
    [InlineData(39, 4)]
    [InlineData(40, 5)]
    [InlineData(59, 5)]
    [InlineData(60, 6)]
    [InlineData(79, 6)]
    [InlineData(80, 7)]
    [InlineData(99, 7)]
    public void Every_drawn_order_keeps_to_its_record(int level, int baseCoins)
    {
        using var c = CounterGame.Open(level: level, seed: level);
        var o = c.Orders;
        // The list starts at zero, so level 40 is played from config[39].
        var rec = o.config[level - 1];
        var lollyCounts = new HashSet<int>();
        var scoopCounts = new HashSet<int>();

        for (int draw = 0; draw < 400; draw++)
        {
            Draw(o);
            var order = o.icecreamIngredients;
            string where = $"level {level}, draw {draw}: {string.Join(",", order)}";

            // IndexOf gives -1 for an unknown name, which the lower bound in the next check
            // rejects.
            int container = Array.IndexOf(Containers, order[0]);
            Assert.True(container >= 0 && container < rec.coneNumber, where);

            // Scoops from the bottom, each maybe followed by its syrup; then sprinkles, then wafer.
            int at = 1, scoops = 0, creams = 0, syrups = 0;
            // Carries over to the next scoop whether the one under it has syrup, because Flavor6
            // may neither wear syrup nor lie directly on it.
            bool syrupBelow = false;
            while (at < order.Count && order[at] != "Sprinkle" && order[at] != "Wafer")
            {
                string scoop = order[at++];
                if (scoop == "Cream")
                {
                    // Cream needs a scoop beneath it, so it can't be the first thing in the
                    // container.
                    Assert.True(scoops > 0 && rec.isCreamLevel, where);
                    creams++;
                }
                else Assert.True(IsFlavor(scoop, rec.flavorNumber), where);
                if (syrupBelow) Assert.NotEqual("Flavor6", scoop);
                scoops++;
                syrupBelow = at < order.Count && order[at] == "Chocolate";
                if (syrupBelow)
                {
                    Assert.True(rec.isSyrupLevel, where);
                    Assert.NotEqual("Flavor6", scoop);
                    syrups++;
                    at++;
                }
            }
            int sprinkle = 0, wafer = 0;
            if (at < order.Count && order[at] == "Sprinkle") { sprinkle = 1; at++; Assert.True(rec.isSprinkleLevel, where); }
            if (at < order.Count && order[at] == "Wafer") { wafer = 1; at++; Assert.True(rec.isWaferLevel, where); }
            // Anything left over here means a topping came twice or out of sequence, such as a
            // Sprinkle after the Wafer.
            Assert.True(at == order.Count, where);

            Assert.InRange(scoops, 1, rec.scoopsNumber);
            // Despite its name, numOfScoops is the index of the top scoop: three scoops give 2.
            // The picture arrays are indexed with it.
            Assert.Equal(scoops - 1, o.numOfScoops);
            // Integer division rounds down, so one scoop allows no cream and three scoops allow
            // one.
            Assert.True(creams <= scoops / 2, where);
            // Example at level 40: three scoops, one syrup and a wafer are worth 2 + 5 + 1 + 0 + 1
            // = 9. Cream earns nothing beyond counting as a scoop.
            Assert.Equal(scoops - 1 + baseCoins + syrups + sprinkle + wafer, o.scoopScore);
            scoopCounts.Add(scoops);

            int lollies = o.lollyList.Count;
            // numberOfIcecreams counts the ice cream itself, so 3 leaves room for two lollies,
            // while 0 and 1 both mean none.
            Assert.True(lollies < Math.Max(rec.numberOfIcecreams, 1), where);
            Assert.Equal(OrderManager.CoinsPerLolly * lollies, o.lollyScore);
            if (rec.numberOfIcecreams > 1) Assert.Equal(lollies, o.lollyCount);
            // Lolly kinds are stored as number strings from 1 to lollyNumber - 1, so a lollyNumber
            // of 4 offers the kinds 1, 2 and 3.
            foreach (var l in o.lollyList) Assert.InRange(int.Parse(l), 1, rec.lollyNumber - 1);
            if (lollies == 2) Assert.NotEqual(o.lollyList[0], o.lollyList[1]);
            lollyCounts.Add(lollies);

            AssertPopupShowsTheOrder(o, where);
        }

        // Over 400 draws every allowed count shows up.
        Assert.Equal(rec.scoopsNumber, scoopCounts.Count);
        // Lolly counts run from 0 to numberOfIcecreams - 1, which makes numberOfIcecreams
        // different values. Scoop counts run from 1 to scoopsNumber.
        Assert.Equal(Math.Max(rec.numberOfIcecreams, 1), lollyCounts.Count);
    }

    /// <summary>Item k of the pop-up is the shown picture of ingredient k, and the lollies are shown too.</summary>
    private static void AssertPopupShowsTheOrder(OrderManager o, string where)
    {
        var order = o.icecreamIngredients;
        var items = o.icecreamObjsList;
        // The loop below uses one index for both lists, so they must match in length first.
        Assert.True(order.Count == items.Count, where);
        Assert.Same(o.cones[o.coneIndex], items[0]);
        // Starts below zero because each scoop or cream steps it up before use. A syrup comes
        // right after its scoop and therefore uses the same index.
        int scoop = -1;
        for (int k = 1; k < order.Count; k++)
        {
            var item = items[k];
            Assert.True(item.ActiveSelf, where);
            switch (order[k])
            {
                case "Chocolate":
                    Assert.Same(o.syrups[scoop], item);
                    break;
                case "Sprinkle":
                    // Sprinkles and wafer lie on the finished pile, so their picture is chosen by
                    // the top scoop's index and not by the running one.
                    Assert.Same(o.sprinkles[o.numOfScoops], item);
                    break;
                case "Wafer":
                    Assert.Same(o.wafer[o.numOfScoops], item);
                    break;
                default:
                    scoop++;
                    Assert.Same(o.scoops[scoop], item);
                    var shown = item.GetComponent<Image>()!.sprite;
                    // Flavour sprites are shifted by one: "Flavor3" uses flavors[2]. Cream has the
                    // sprite at index 6, right after the six flavours.
                    Assert.Same(order[k] == "Cream" ? o.flavors[6] : o.flavors[int.Parse(order[k].AsSpan(6)) - 1], shown);
                    break;
            }
        }
        Assert.Equal(o.numOfScoops, scoop);
        // The flag must be set exactly when the top scoop's syrup is part of the order, since Draw
        // relies on it to decide whether a picture has to be lowered.
        Assert.Equal(items.Contains(o.syrups[o.numOfScoops]!), o.isTopSyrup);

        Assert.Equal(o.lollyList.Count, o.lollyObjsList.Count);
        for (int i = 0; i < o.lollyList.Count; i++)
        {
            var picture = o.lollyObjsList[i];
            Assert.Same(i == 0 ? o.lolly : o.lolly2, picture);
            Assert.True(picture.ActiveSelf, where);
            // Unlike the flavours, lolly sprites are indexed by the kind's own number, with
            // nothing subtracted.
            Assert.Same(o.lollySprite[int.Parse(o.lollyList[i])], picture.GetComponent<Image>()!.sprite);
        }
    }

    [Fact]
    public void A_syrup_on_the_top_scoop_is_raised_onto_it_and_lowered_after_the_visit()
    {
        using var c = CounterGame.Open(level: 99, seed: 2);
        var o = c.Orders;
        // Heights are noted before the first Draw of this test, as the level to compare with
        // later.
        var rest = o.syrups.Select(s => s!.LocalPosition.Y).ToArray();
        // Stops at the first order with syrup on top, so that its lift is still in place for the
        // checks. If 200 draws bring none, the assertion after the loop fails.
        for (int draw = 0; draw < 200 && !o.isTopSyrup; draw++) Draw(o);
        Assert.True(o.isTopSyrup);
        int top = o.numOfScoops;
        Assert.Equal(rest[top] + OrderManager.TopSyrupLift, o.syrups[top]!.LocalPosition.Y);
        for (int i = 0; i < rest.Length; i++)
            if (i != top) Assert.Equal(rest[i], o.syrups[i]!.LocalPosition.Y);
    }

    [Fact]
    public void The_start_locks_what_the_level_does_not_offer()
    {
        // Level 2: one container, two flavours, no lollies and no toppings.
        using var c = CounterGame.Open(level: 2);
        var o = c.Orders;
        var locked = new[] { "Cone1", "Glass", "Cone2", "Flavor3", "Flavor4", "Flavor5", "Flavor6",
            "Lolly1", "Lolly2", "Lolly3", "Lolly4", "Lolly5", "Sprinkle", "Wafer", "Chocolate", "Cream" };
        var all = o.coneBtns.Concat(o.flavorBtns).Concat(o.lollyBtns).Concat(o.toppingBtns).Select(b => b!).ToList();
        // Sixteen of the nineteen names are listed as locked, which leaves three buttons that must
        // be open: one container and two flavours.
        Assert.Equal(19, all.Count);
        foreach (var button in all)
        {
            bool shut = locked.Contains(button.Name);
            Assert.Equal(shut, IsLocked(button));
        }
    }

    [Fact]
    public void Level_ninety_nine_and_the_championship_lock_nothing()
    {
        foreach (var (mode, level) in new[] { (GameManager.Classic, 99), (GameManager.Championship, 95) })
        {
            using var c = CounterGame.Open(mode, level);
            var o = c.Orders;
            foreach (var button in o.coneBtns.Concat(o.flavorBtns).Concat(o.toppingBtns).Concat(o.lollyBtns))
                Assert.False(IsLocked(button!), button!.Name);
        }
    }

    /// <summary>
    /// A lock shows in three ways: a grey image, a disabled button and an active first child. They
    /// must agree, so a half-locked button fails the test here, whichever answer the caller
    /// expected.
    /// </summary>
    private static bool IsLocked(ScoopShop.Engine.Scenes.SceneObject button)
    {
        bool grey = button.GetComponent<Image>()!.color == new ScoopShop.Engine.Imaging.Color(0.5f, 0.5f, 0.5f, 1f);
        bool off = !button.GetComponent<Button>()!.Enabled;
        bool marker = button.GetChild(0).ActiveSelf;
        Assert.True(grey == off && off == marker, $"{button.Name} is half locked");
        return grey;
    }

    [Fact]
    public void Without_syrup_cream_sprinkles_or_wafer_the_worth_is_scoops_and_base()
    {
        using var c = CounterGame.Open(level: 39, seed: 3);
        var o = c.Orders;
        var rec = o.config[38];
        // The flags are switched off on the record in use, after the start has run, so the draws
        // below have to read them afresh.
        rec.isSyrupLevel = rec.isCreamLevel = rec.isSprinkleLevel = rec.isWaferLevel = false;
        for (int i = 0; i < 200; i++)
        {
            Draw(o);
            Assert.DoesNotContain("Chocolate", o.icecreamIngredients);
            Assert.DoesNotContain("Cream", o.icecreamIngredients);
            // Three scoops give numOfScoops 2, hence 2 + 4 = 6 coins, and 2 + 2 = 4 entries: the
            // container and the three scoops.
            Assert.Equal(o.numOfScoops + 4, o.scoopScore);
            Assert.Equal(o.numOfScoops + 2, o.icecreamIngredients.Count);
        }
    }

    [Fact]
    public void A_single_scoop_record_never_orders_cream()
    {
        using var c = CounterGame.Open(level: 60, seed: 5);
        var o = c.Orders;
        // With one scoop there is nothing for cream to lie on, so the cream count must stay at 0
        // although the level itself is left unchanged.
        o.config[59].scoopsNumber = 1;
        for (int i = 0; i < 200; i++)
        {
            Draw(o);
            Assert.Equal(0, o.numOfScoops);
            Assert.Equal(0, o.numOfCream);
            Assert.DoesNotContain("Cream", o.icecreamIngredients);
        }
    }

    [Fact]
    public async Task Two_lollies_on_a_record_with_one_lolly_kind_become_one_instead_of_hanging()
    {
        // Level 60 asks for up to two lollies; here it offers a single lolly kind, as the start's
        // fix-up leaves a record authored without lollies.
        using var c = CounterGame.Open(level: 60, seed: 11);
        var o = c.Orders;
        // Kinds run from 1 to lollyNumber - 1, so 2 leaves just kind "1", and a second, different
        // lolly can't be found.
        o.config[59].lollyNumber = 2;

        var counts = new List<int>();
        var rt = c.Game.Runtime;
        var drawing = Task.Run(() =>
        {
            // The draws run on a worker thread, so the runtime is made current there first. It is
            // made current again after the await, since the test may continue on another thread.
            rt.MakeCurrent();
            for (int i = 0; i < 300; i++)
            {
                Draw(o);
                counts.Add(o.lollyCount);
                Assert.Equal(OrderManager.CoinsPerLolly * o.lollyCount, o.lollyScore);
                Assert.All(o.lollyList, l => Assert.Equal("1", l));
            }
        });
        // A draw that cannot end must fail the test, not hang it.
        bool ended = await Task.WhenAny(drawing, Task.Delay(TimeSpan.FromSeconds(20))) == drawing;
        Assert.True(ended, "the lolly draw never ended");
        // WhenAny doesn't throw when the task it returns has failed. Awaiting the task itself
        // brings out any assertion that failed inside the draws.
        await drawing;
        rt.MakeCurrent();

        Assert.Contains(1, counts);
        Assert.Contains(0, counts);
        Assert.DoesNotContain(2, counts);
        // The fallback to one lolly must be reported once, not at each of the 300 draws.
        Assert.Single(c.Game.Host.LogLines, l => l.Level == LogLevel.Warning && l.Text.Contains("allows two lollies"));
    }

    /// <summary>
    /// Looks 0 to 5 and 18 to 20 are girls, 6 to 17 are not; the rows test the edges of these
    /// ranges.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(5, true)]
    [InlineData(18, true)]
    [InlineData(20, true)]
    [InlineData(6, false)]
    [InlineData(17, false)]
    public void Looks_tell_the_customer_apart(int look, bool girl)
    {
        using var c = CounterGame.Open(level: 3);
        var o = c.Orders;
        // Starts from the opposite value, so a CheckCharacter that did nothing would fail.
        o.isGirl = !girl;
        o.CheckCharacter(look);
        Assert.Equal(girl, o.isGirl);

        o.CheckCharacter(21); // outside the looks: unchanged
        o.CheckCharacter(-1);
        Assert.Equal(girl, o.isGirl);
    }

    [Fact]
    public void A_new_customer_gets_a_full_patience_and_a_look_of_the_right_sex()
    {
        using var c = CounterGame.Open(level: 3, seed: 4);
        var o = c.Orders;
        var seen = new HashSet<int>();
        for (int i = 0; i < 60; i++)
        {
            // An impossible patience, so that finding slotTime afterwards proves GetNewOrder set
            // it again.
            o.temptime = -1;
            o.GetNewOrder();
            // Stopped by name in each round, so that no OrderTimer runs on into the next customer.
            o.StopRoutine(nameof(OrderManager.OrderTimer));
            Assert.Equal(o.slotTime, o.temptime);
            Assert.InRange(o.randomIndex, 0, 20);
            Assert.Equal(o.randomIndex <= 5 || o.randomIndex >= 18, o.isGirl);
            Assert.NotEmpty(o.icecreamIngredients);
            seen.Add(o.randomIndex);
        }
        // There are 21 looks, and 60 customers should show more than ten of them; a look stuck on
        // a few values would fail.
        Assert.True(seen.Count > 10);
    }

    [Fact]
    public void Time_rush_starts_at_three_scoops_whatever_the_record_says()
    {
        using var c = CounterGame.Open(GameManager.TimeRush, 95);
        // Level 95 is config[94]. The 3 is written into the record itself.
        Assert.Equal(3, c.Orders.config[94].scoopsNumber);
        // Only the played record is touched.
        Assert.Equal(7, c.Orders.config[98].scoopsNumber);
    }

    /// <summary>
    /// The columns after the mode are the record's icecreams and lollies, then the expected cones,
    /// scoops, flavours and lollies. In Classic, zeros become 1, and lollies become 2 when the
    /// record has three icecreams; Championship leaves the zeros alone.
    /// </summary>
    [Theory]
    [InlineData(GameManager.Classic, 3, 0, 1, 1, 1, 2)]
    [InlineData(GameManager.Classic, 2, 0, 1, 1, 1, 1)]
    [InlineData(GameManager.Classic, 3, 2, 1, 1, 1, 2)] // two kinds already: left alone
    [InlineData(GameManager.Championship, 3, 0, 0, 0, 0, 0)]
    public void The_start_fills_in_counts_left_at_zero(string mode, int icecreams, int lollies,
        int cones, int scoops, int flavors, int lolliesAfter)
    {
        using var c = CounterGame.Open(mode, level: 3);
        // A second counter whose level-3 record leaves counts at 0; it starts with the next frame.
        var rec = new LevelConfig { numberOfIcecreams = icecreams, lollyNumber = lollies };
        var extra = new ScoopShop.Engine.Scenes.SceneObject("SpareOrders", c.Orders.Owner).AddComponent<OrderManager>();
        // The record goes third because level 3 reads index 2. The list must be set before the
        // frame below, in which the component starts and fills in the counts.
        extra.config = new List<LevelConfig> { new(), new(), rec };
        c.Frames(1);
        Assert.Equal(cones, rec.coneNumber);
        Assert.Equal(scoops, rec.scoopsNumber);
        Assert.Equal(flavors, rec.flavorNumber);
        Assert.Equal(lolliesAfter, rec.lollyNumber);
    }
}
