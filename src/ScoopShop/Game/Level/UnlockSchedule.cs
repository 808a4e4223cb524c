using static ScoopShop.Game.Level.IngredientCatalog;

namespace ScoopShop.Game.Level;

/// <summary>
/// The campaign's arrival order of new ingredients: at each of these levels exactly one item
/// joins the counter and stays for every later level. Item names are the names of the buttons
/// that serve them ("Cone1", "Flavor3", "Chocolate", "Lolly2", ...). The level records are
/// checked against this table when they load, and the announcement panels and the next-unlock
/// display read it, so the two can never disagree.
/// </summary>
public static class UnlockSchedule
{
    // Flavours and containers come early and often; toppings add steps to the build, so they
    // are spaced out; lollies are a second thing to watch, so they start once building is easy.
    // Level 6 gets no announcement panel in the level, so it brings a plain new flavour.
    private static readonly int[] levels = { 2, 4, 6, 9, 12, 17, 22, 27, 33, 40, 47, 55, 63, 72, 81, 90 };

    private static readonly string[] items =
    {
        Flavor2, Cone1, Flavor3, Chocolate, Flavor4, Sprinkle, Lolly2, Glass,
        Flavor5, Cream, Lolly3, Wafer, Flavor6, Cone2, Lolly4, Lolly5,
    };

    private static readonly string[] startingItems = { Cup, Flavor1 };

    /// <summary>The levels that bring a new item, ascending; entry k is announcement panel k.</summary>
    public static IReadOnlyList<int> Levels { get; } = Array.AsReadOnly(levels);

    /// <summary>The item each level of <see cref="Levels"/> brings, in the same order.</summary>
    public static IReadOnlyList<string> Items { get; } = Array.AsReadOnly(items);

    /// <summary>What the counter offers on level 1, before anything has arrived.</summary>
    public static IReadOnlyList<string> StartingItems { get; } = Array.AsReadOnly(startingItems);

    /// <summary>
    /// The most levels a player can be from the next arrival (the widest step of <see cref="Levels"/>),
    /// that is how many "levels to go" pictures the next-unlock display needs.
    /// </summary>
    public static int LongestWait { get; } = WidestStep();

    /// <summary>The announcement panel of a level, or -1 when the level brings nothing new.</summary>
    public static int PanelOf(int level) => Array.IndexOf(levels, level);

    /// <summary>The item a level brings, or null when it brings nothing new.</summary>
    public static string? ItemAnnouncedAt(int level)
    {
        int panel = PanelOf(level);
        return panel < 0 ? null : items[panel];
    }

    /// <summary>The first level after <paramref name="level"/> that brings an item, or 0 when none is left.</summary>
    public static int NextUnlockAfter(int level)
    {
        foreach (int l in levels)
            if (l > level) return l;
        return 0;
    }

    private static int WidestStep()
    {
        int widest = levels[0] - 1;
        for (int k = 1; k < levels.Length; k++) widest = Math.Max(widest, levels[k] - levels[k - 1]);
        return widest;
    }
}
