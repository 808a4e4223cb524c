using ScoopShop.Content.Levels;
using ScoopShop.Game.Level;
using ScoopShop.Game.State;

namespace ScoopShop.Tests.Level;

public class CampaignEconomyTests
{
    private const double SteadyPace = 0.6;
    private const double QuickPace = 0.45;

    [Fact]
    public void Every_level_is_won_at_a_steady_pace_and_three_starred_at_a_quick_one()
    {
        var data = LevelRecords.Shipped.NewLevelDataList();
        var configs = LevelRecords.Shipped.NewConfigList();
        var outOfLine = new List<string>();
        for (int i = 0; i < data.Count; i++)
        {
            int level = i + 1;
            int target = data[i].scenarios[0].value;
            double steady = EconomyEstimator.Coins(data[i], configs[i], level, SteadyPace);
            double quick = EconomyEstimator.Coins(data[i], configs[i], level, QuickPace);
            EconomyEstimator.ExpectedOrder(configs[i], level, out double taps, out _);
            int served = EconomyEstimator.CustomersServed(data[i].timer, taps, SteadyPace);

            if (StarRule.StarsFor((int)steady, target) == 0)
                outOfLine.Add($"level {level}: target {target}, but {SteadyPace} s a tap earns only {steady:0.#}");
            if (StarRule.StarsFor((int)quick, target) < 3)
                outOfLine.Add($"level {level}: three stars need {target + StarRule.ThreeStarMargin}, but {QuickPace} s a tap earns only {quick:0.#}");
            if (data[i].totalCustomer > served)
                outOfLine.Add($"level {level}: customer goal {data[i].totalCustomer}, but {SteadyPace} s a tap serves only {served}");
        }
        Assert.True(outOfLine.Count == 0, "Levels out of line:\n" + string.Join("\n", outOfLine));
    }

    [Fact]
    public void Clocks_targets_goals_and_scoops_never_fall_from_one_level_to_the_next()
    {
        var data = LevelRecords.Shipped.NewLevelDataList();
        var configs = LevelRecords.Shipped.NewConfigList();
        var falls = new List<string>();
        for (int i = 1; i < data.Count; i++)
        {
            void Check(string what, int before, int now)
            {
                if (now < before) falls.Add($"level {i + 1}: {what} {now} after {before}");
            }
            Check("timer", data[i - 1].timer, data[i].timer);
            Check("target", data[i - 1].scenarios[0].value, data[i].scenarios[0].value);
            Check("totalCustomer", data[i - 1].totalCustomer, data[i].totalCustomer);
            Check("scoopsNumber", configs[i - 1].scoopsNumber, configs[i].scoopsNumber);
            Check("numberOfIcecreams", configs[i - 1].numberOfIcecreams, configs[i].numberOfIcecreams);
        }
        Assert.True(falls.Count == 0, "The campaign gets easier at:\n" + string.Join("\n", falls));
    }

    // Worked by hand from the order rules: a single scoop of the sixth flavour takes no syrup,
    // so with six flavours a scoop has syrup 5/12 of the time; the scoop above a syrup never
    // shows the sixth flavour, and a cream scoop never does either.
    [Theory]
    [InlineData(1, 1, false, false, 2.0)]                                   // cup and one scoop
    [InlineData(1, 6, true, false, 2.0 + 5.0 / 12)]
    [InlineData(2, 6, true, false, 2.5 + (60.0 + 125.0) / 288)]             // 1 scoop: 60/144; 2 scoops: 125/144
    [InlineData(2, 6, true, true, 2.5 + (120.0 + 257.0) / 576)]             // cream lifts the top scoop's chance to 137/288
    [InlineData(2, 1, true, true, 2.5 + 0.75)]                              // no sixth flavour: every scoop tosses
    public void Expected_taps_of_an_order_follow_the_draw_rules(int scoops, int flavours, bool syrup, bool cream, double taps)
    {
        var config = new LevelConfig
        {
            coneNumber = 1, scoopsNumber = scoops, flavorNumber = flavours,
            isSyrupLevel = syrup, isCreamLevel = cream, numberOfIcecreams = 1,
        };
        EconomyEstimator.ExpectedOrder(config, 1, out double expectedTaps, out double coins);
        Assert.Equal(taps, expectedTaps, 9);
        // Coins: scoops beyond the first, the base of 4 and one per syrup; the container pays nothing.
        Assert.Equal(expectedTaps - 2 + 4, coins, 9);
    }

    [Theory]
    [InlineData(1, 4.0)]
    [InlineData(39, 4.0)]
    [InlineData(40, 5.0)]
    [InlineData(79, 6.0)]
    [InlineData(99, 7.0)]
    public void Toppings_and_lollies_pay_on_top_of_the_level_base(int level, double baseCoins)
    {
        var config = new LevelConfig
        {
            coneNumber = 4, scoopsNumber = 1, flavorNumber = 1, lollyNumber = 3, numberOfIcecreams = 3,
            isSprinkleLevel = true, isWaferLevel = true,
        };
        EconomyEstimator.ExpectedOrder(config, level, out double taps, out double coins);
        // Container and scoop, half a sprinkle, half a wafer, one lolly on average (0, 1 or 2).
        Assert.Equal(2 + 0.5 + 0.5 + 1, taps, 9);
        Assert.Equal(baseCoins + 0.5 + 0.5 + 4, coins, 9);
    }

    [Theory]
    [InlineData(45, 2.0, 0.6, 14)]   // first done at 2.05 s, then one every 3.15 s: the 14th at 43.0 s
    [InlineData(45, 2.0, 0.45, 16)]  // 1.75 s, then every 2.85 s: the 16th at 44.5 s
    [InlineData(10, 10.0, 1.0, 0)]   // the first order cannot be finished before the clock runs out
    [InlineData(12, 10.0, 1.0, 1)]
    public void Only_orders_finished_before_the_clock_runs_out_are_counted(int timer, double taps, double pace, int served)
    {
        Assert.Equal(served, EconomyEstimator.CustomersServed(timer, taps, pace));
    }
}
