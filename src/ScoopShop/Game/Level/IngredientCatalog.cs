namespace ScoopShop.Game.Level;

/// <summary>
/// Every ingredient and lolly by the one name its button, its order entries and its pictures
/// share, and every order the game indexes them in, side by side. Names are written here once;
/// everything else refers to these constants or looks a name up, so a misspelt name does not
/// build instead of quietly making a right tap count as wrong.
/// </summary>
/// <remarks>
/// A new ingredient goes into its constant and its kind (the first four orders), then into every
/// other order that holds its kind; its pictures and the level records follow. The catalogue's
/// test lists whatever is still missing.
/// </remarks>
public static class IngredientCatalog
{
    public const string Cup = "Cup", Cone1 = "Cone1", Glass = "Glass", Cone2 = "Cone2";
    public const string Flavor1 = "Flavor1", Flavor2 = "Flavor2", Flavor3 = "Flavor3",
        Flavor4 = "Flavor4", Flavor5 = "Flavor5", Flavor6 = "Flavor6";
    public const string Cream = "Cream", Chocolate = "Chocolate", Sprinkle = "Sprinkle", Wafer = "Wafer";
    public const string Lolly1 = "Lolly1", Lolly2 = "Lolly2", Lolly3 = "Lolly3", Lolly4 = "Lolly4", Lolly5 = "Lolly5";

    // ---- the kinds: every name is in exactly one ----

    /// <summary>Containers by cone number: a level's coneNumber offers the first ones, an order draws its container index here.</summary>
    public static readonly IngredientOrder Containers = new(Cup, Cone1, Glass, Cone2);

    /// <summary>Flavours by flavour index: a level's flavorNumber offers the first ones.</summary>
    public static readonly IngredientOrder Flavors = new(Flavor1, Flavor2, Flavor3, Flavor4, Flavor5, Flavor6);

    /// <summary>The topping buttons in the order manager's order: sprinkles, wafer, chocolate syrup, cream.</summary>
    public static readonly IngredientOrder Toppings = new(Sprinkle, Wafer, Chocolate, Cream);

    /// <summary>Lolly buttons: a level's lollyNumber offers the first ones; button k serves lolly index k − 1.</summary>
    public static readonly IngredientOrder Lollies = new(Lolly1, Lolly2, Lolly3, Lolly4, Lolly5);

    // ---- the other orders ----

    /// <summary>The topping buttons as they stand on the counter, left to right.</summary>
    public static readonly IngredientOrder ToppingRow = new(Chocolate, Sprinkle, Wafer, Cream);

    /// <summary>The containers of the build on the counter: the making manager's cones and their pictures.</summary>
    public static readonly IngredientOrder BuildContainers = new(Glass, Cone1, Cone2, Cup);

    /// <summary>The tutorial arrows over the ingredient buttons.</summary>
    public static readonly IngredientOrder Arrows = new(
        Flavor1, Flavor2, Flavor3, Flavor4, Flavor5, Flavor6,
        Sprinkle, Wafer, Cream, Chocolate, Cone1, Cone2, Glass, Cup);

    /// <summary>
    /// The lollies an order can ask for, by lolly index from 1: every lolly but the first, whose
    /// index 0 orders never draw. The lolly arrows follow this order.
    /// </summary>
    public static readonly IngredientOrder OrderedLollies = new(Lollies.Skip(1).ToArray());

    /// <summary>The text an order's lolly list holds for each lolly button, in the order of <see cref="Lollies"/>.</summary>
    public static readonly IngredientOrder LollyIndexTexts = new(Enumerable.Range(0, Lollies.Count).Select(k => k.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray());

    /// <summary>Every name of the catalogue, kind by kind.</summary>
    public static readonly IngredientOrder All = new(Containers.Concat(Flavors).Concat(Toppings).Concat(Lollies).ToArray());

    // The ingredients a level switches on by a flag of its record, with the flag beside its reader.
    private static readonly (string Ingredient, string Field, Func<LevelConfig, bool> IsOn)[] Switched =
    {
        (Sprinkle, nameof(LevelConfig.isSprinkleLevel), c => c.isSprinkleLevel),
        (Wafer, nameof(LevelConfig.isWaferLevel), c => c.isWaferLevel),
        (Chocolate, nameof(LevelConfig.isSyrupLevel), c => c.isSyrupLevel),
        (Cream, nameof(LevelConfig.isCreamLevel), c => c.isCreamLevel),
    };

    /// <summary>The lolly index text of lolly button index <paramref name="button"/> (0 for "Lolly1").</summary>
    public static string LollyIndexText(int button) => LollyIndexTexts[button];

    /// <summary>The lolly button that serves a lolly index text, or null for a text no button serves.</summary>
    public static string? LollyServing(string? indexText)
    {
        int button = LollyIndexTexts.IndexOf(indexText);
        return button < 0 ? null : Lollies[button];
    }

    /// <summary>
    /// The field of a level record that puts an ingredient on the counter: a count for
    /// containers, flavours and lollies (offered in their kind's order), a flag for the rest;
    /// null for a name that is not in the catalogue.
    /// </summary>
    public static string? RecordFieldOf(string name)
    {
        if (Containers.Contains(name)) return nameof(LevelConfig.coneNumber);
        if (Flavors.Contains(name)) return nameof(LevelConfig.flavorNumber);
        if (Lollies.Contains(name)) return nameof(LevelConfig.lollyNumber);
        foreach (var s in Switched)
            if (s.Ingredient == name) return s.Field;
        return null;
    }

    /// <summary>Whether a level record puts the ingredient on the counter (its button unlocked).</summary>
    public static bool Offers(LevelConfig config, string name)
    {
        int i;
        if ((i = Containers.IndexOf(name)) >= 0) return i < config.coneNumber;
        if ((i = Flavors.IndexOf(name)) >= 0) return i < config.flavorNumber;
        if ((i = Lollies.IndexOf(name)) >= 0) return i < config.lollyNumber;
        foreach (var s in Switched)
            if (s.Ingredient == name) return s.IsOn(config);
        return false;
    }
}
