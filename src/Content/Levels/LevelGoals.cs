using ScoopShop.Game.Level;
using ScoopShop.Game.State;

namespace ScoopShop.Content.Levels;

/// <summary>
/// What the start panels promise must hold. The target panel shows a customer count beside the
/// coin target, and players read the count as the goal: serving that many customers must win
/// even when every one of them orders the cheapest ice cream the level can draw. And the level
/// the timed modes play runs for the minute the Time Rush card shows before the run starts.
/// </summary>
internal static class LevelGoals
{
    /// <summary>Throws <see cref="LevelDataException"/> at the first level whose goals disagree.</summary>
    public static void Check(IReadOnlyList<LevelData> data)
    {
        for (int i = 0; i < data.Count; i++)
        {
            int level = i + 1;
            var record = data[i];
            int cheapest = CheapestOrder(level);
            int target = record.scenarios[0].value;
            int earned = record.totalCustomer * cheapest;
            if (earned < target)
            {
                int needed = (target + cheapest - 1) / cheapest;
                throw LevelDataException.InField(level, nameof(LevelData.totalCustomer),
                    $"is {record.totalCustomer}, and {record.totalCustomer} customers with the cheapest order ({cheapest} coins) "
                    + $"earn {earned}, short of the coin target {target}: show at least {needed} customers or a target of at most {earned}.");
            }
        }

        int rush = GameManager.TimedModesLevel;
        if (rush <= data.Count && data[rush - 1].timer != LevelManager.TimeRushDisplaySeconds)
            throw LevelDataException.InField(rush, nameof(LevelData.timer),
                $"must be {LevelManager.TimeRushDisplaySeconds} s, the length the Time Rush card shows, "
                + $"because Time Rush plays this level (found {data[rush - 1].timer}).");
    }

    /// <summary>One scoop and nothing else: the least an order of the level can be worth.</summary>
    private static int CheapestOrder(int level) => OrderManager.BaseCoins(level);
}
