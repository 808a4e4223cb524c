using ScoopShop.Game.Level;

namespace ScoopShop.Content.Levels;

/// <summary>
/// Which items a level puts on the counter, and the check that the campaign brings them exactly
/// as <see cref="UnlockSchedule"/> says: one new item at each listed level, nothing new in
/// between, and nothing taken away once it has arrived.
/// </summary>
internal static class CounterItems
{
    // Container buttons in the order coneNumber counts them.
    private static readonly string[] containers = { "Cup", "Cone1", "Glass", "Cone2" };

    /// <summary>
    /// The items of one level. Lollies count from "Lolly2": the first lolly button serves a kind
    /// orders never ask for, so it is no item of its own.
    /// </summary>
    public static HashSet<string> Offered(LevelConfig config)
    {
        var offered = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < config.coneNumber && i < containers.Length; i++) offered.Add(containers[i]);
        for (int k = 1; k <= config.flavorNumber; k++) offered.Add("Flavor" + k);
        if (config.isCreamLevel) offered.Add("Cream");
        if (config.isSyrupLevel) offered.Add("Chocolate");
        if (config.isSprinkleLevel) offered.Add("Sprinkle");
        if (config.isWaferLevel) offered.Add("Wafer");
        for (int k = 2; k <= config.lollyNumber; k++) offered.Add("Lolly" + k);
        return offered;
    }

    /// <summary>The record field that puts an item on the counter.</summary>
    public static string FieldOf(string item) => item switch
    {
        "Cream" => nameof(LevelConfig.isCreamLevel),
        "Chocolate" => nameof(LevelConfig.isSyrupLevel),
        "Sprinkle" => nameof(LevelConfig.isSprinkleLevel),
        "Wafer" => nameof(LevelConfig.isWaferLevel),
        _ when item.StartsWith("Flavor", StringComparison.Ordinal) => nameof(LevelConfig.flavorNumber),
        _ when item.StartsWith("Lolly", StringComparison.Ordinal) => nameof(LevelConfig.lollyNumber),
        _ => nameof(LevelConfig.coneNumber),
    };

    /// <summary>Throws <see cref="LevelDataException"/> at the first level whose counter is off schedule.</summary>
    public static void CheckSchedule(IReadOnlyList<LevelConfig> configs)
    {
        var expected = new HashSet<string>(UnlockSchedule.StartingItems, StringComparer.Ordinal);
        for (int i = 0; i < configs.Count; i++)
        {
            int level = i + 1;
            string? announced = UnlockSchedule.ItemAnnouncedAt(level);
            if (announced != null) expected.Add(announced);
            var offered = Offered(configs[i]);

            foreach (var item in expected)
            {
                if (offered.Contains(item)) continue;
                string problem = item == announced
                    ? $"does not offer {item}, the item this level announces."
                    : $"leaves out {item}, which has been on the counter since level {ArrivalOf(item)}; an item stays once it has arrived.";
                throw LevelDataException.InField(level, FieldOf(item), problem);
            }
            foreach (var item in offered)
            {
                if (expected.Contains(item)) continue;
                int arrival = ArrivalOf(item);
                string when = arrival > 0 ? $"arrives at level {arrival}" : "is in no unlock of the campaign";
                throw LevelDataException.InField(level, FieldOf(item), $"offers {item}, which {when}.");
            }
        }
    }

    private static int ArrivalOf(string item)
    {
        for (int k = 0; k < UnlockSchedule.Items.Count; k++)
            if (UnlockSchedule.Items[k] == item) return UnlockSchedule.Levels[k];
        return UnlockSchedule.StartingItems.Contains(item) ? 1 : 0;
    }
}
