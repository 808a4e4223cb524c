using ScoopShop.Game.Level;

namespace ScoopShop.Tests.Level;

/// <summary>
/// What a player who never taps wrong earns in a level at a steady pace, worked out from the
/// order rules instead of played: the expected taps and coins of one order, and how many orders
/// fit in the clock when every customer costs the same fixed overheads around the building.
/// It stands in for the bot-plays-the-level balance check until the counter can be played.
/// </summary>
internal static class EconomyEstimator
{
    // A customer's visit around the taps: walk-in and pop-up before the order can be read, the
    // wait for the next patience check once served (one step of a 30 s patience), the happy
    // departure, and clearing the counter before the next customer is called.
    public const double ArrivalSeconds = 0.85;
    public const double PatienceSeconds = 30.0;
    public const double ServedCheckSeconds = PatienceSeconds / 100.0;
    public const double DepartureSeconds = 0.5;
    public const double ClearingSeconds = 0.3;
    public const double CoinsPerLolly = 4.0;

    public static double OverheadSeconds => ArrivalSeconds + ServedCheckSeconds + DepartureSeconds + ClearingSeconds;

    /// <summary>The base coins of every order on a level: 4 below level 40, then one more every 20 levels.</summary>
    public static int BaseCoins(int level) => level switch
    {
        < 40 => 4,
        < 60 => 5,
        < 80 => 6,
        _ => 7,
    };

    /// <summary>The expected taps (ingredients and lollies) and coins of one order of the level.</summary>
    public static void ExpectedOrder(LevelConfig config, int level, out double taps, out double coins)
    {
        // The level start raises counts of 0 to 1 before any order is drawn.
        int most = Math.Max(1, config.scoopsNumber);
        int flavours = Math.Max(1, config.flavorNumber);
        taps = 0;
        coins = 0;
        for (int scoops = 1; scoops <= most; scoops++)
        {
            double syrups = ExpectedSyrups(config, flavours, scoops);
            double toppings = (config.isSprinkleLevel ? 0.5 : 0) + (config.isWaferLevel ? 0.5 : 0);
            taps += (1 + scoops + syrups + toppings) / most;
            coins += (scoops - 1 + BaseCoins(level) + syrups + toppings) / most;
        }
        if (config.numberOfIcecreams > 1)
        {
            // The lolly count is drawn evenly from 0 to numberOfIcecreams - 1.
            double lollies = (config.numberOfIcecreams - 1) / 2.0;
            taps += lollies;
            coins += CoinsPerLolly * lollies;
        }
    }

    /// <summary>
    /// Expected chocolate toppings on an order of <paramref name="scoops"/> scoops. A scoop showing
    /// the sixth flavour takes no syrup, a scoop right above a syrup never shows it, and a cream
    /// scoop (any but the bottom one, while the half-the-scoops allowance lasts, on a coin toss)
    /// never shows it either; each other scoop takes syrup on a coin toss.
    /// </summary>
    public static double ExpectedSyrups(LevelConfig config, int flavours, int scoops)
    {
        if (!config.isSyrupLevel) return 0;
        double sixth = flavours >= 6 ? 1.0 / flavours : 0;
        int creams = scoops / 2;
        // chance[c, s]: c cream scoops still allowed, s = 1 when the scoop below has syrup.
        var chance = new double[creams + 1, 2];
        chance[creams, 0] = 1;
        double syrups = 0;
        for (int i = 0; i < scoops; i++)
        {
            var next = new double[creams + 1, 2];
            for (int c = 0; c <= creams; c++)
                for (int below = 0; below <= 1; below++)
                {
                    double p = chance[c, below];
                    if (p == 0) continue;
                    double sixthHere = i > 0 && below == 1 ? 0 : sixth;
                    bool creamToss = c >= 1 && i > 0 && config.isCreamLevel;
                    double cream = creamToss ? 0.5 : 0;
                    double flavoured = 1 - cream;
                    // Sixth flavour: no syrup, nothing below the next scoop.
                    next[c, 0] += p * flavoured * sixthHere;
                    // Any other scoop, cream or flavour, tosses for syrup.
                    double tossing = flavoured * (1 - sixthHere);
                    Toss(next, c, p * tossing, ref syrups);
                    if (creamToss) Toss(next, c - 1, p * cream, ref syrups);
                }
            chance = next;
        }
        return syrups;
    }

    private static void Toss(double[,] next, int creamsLeft, double p, ref double syrups)
    {
        syrups += p * 0.5;
        next[creamsLeft, 1] += p * 0.5;
        next[creamsLeft, 0] += p * 0.5;
    }

    /// <summary>
    /// Customers served before the clock runs out: the first order is open from the clock's start,
    /// each order is done <see cref="ArrivalSeconds"/> plus its taps after its customer is called,
    /// and only orders done by the end of the clock pay.
    /// </summary>
    public static int CustomersServed(int timerSeconds, double tapsPerOrder, double secondsPerTap)
    {
        double firstDone = ArrivalSeconds + tapsPerOrder * secondsPerTap;
        if (firstDone > timerSeconds) return 0;
        double visit = OverheadSeconds + tapsPerOrder * secondsPerTap;
        return (int)Math.Floor((timerSeconds - firstDone) / visit) + 1;
    }

    /// <summary>The coins a correct player earns in the level at the given pace.</summary>
    public static double Coins(LevelData data, LevelConfig config, int level, double secondsPerTap)
    {
        ExpectedOrder(config, level, out double taps, out double coins);
        return CustomersServed(data.timer, taps, secondsPerTap) * coins;
    }
}
