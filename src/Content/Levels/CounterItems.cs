using ScoopShop.Game.Level;

namespace ScoopShop.Content.Levels;

/// <summary>
/// Which items a level puts on the counter, and the check that the campaign brings them exactly
/// as <see cref="UnlockSchedule"/> says: one new item at each listed level, nothing new in
/// between, and nothing taken away once it has arrived.
/// </summary>
internal static class CounterItems
{
    /// <summary>
    /// The items of one level. Lollies count from "Lolly2": the first lolly button serves a kind
    /// orders never ask for, so it is no item of its own.
    /// </summary>
    public static HashSet<string> Offered(LevelConfig config)
    {
        var offered = new HashSet<string>(StringComparer.Ordinal);
        foreach (var item in IngredientCatalog.All)
        {
            bool neverOrdered = IngredientCatalog.Lollies.Contains(item) && !IngredientCatalog.OrderedLollies.Contains(item);
            if (!neverOrdered && IngredientCatalog.Offers(config, item)) offered.Add(item);
        }
        return offered;
    }

    /// <summary>The record field that puts an item on the counter.</summary>
    public static string FieldOf(string item) => IngredientCatalog.RecordFieldOf(item) ?? nameof(LevelConfig.coneNumber);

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
