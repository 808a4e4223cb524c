using ScoopShop.Engine.Imaging;
using ScoopShop.Game.Level;

namespace ScoopShop.Content.Art.Gameplay;

/// <summary>
/// The flavours by flavour index (0 is "Flavor1") and the cream scoop. Flavour 6 is salted caramel with
/// its own drizzle: the game never pours syrup on it, so it must already look topped.
/// </summary>
internal static class Flavors
{
    public static readonly FlavorLook[] All =
    {
        new("Strawberry", Palette.StrawberryLight, Palette.StrawberryPink, Palette.StrawberryDeep, Color.Hex("#8E2245"), ScoopPattern.Seeds),
        new("Chocolate", Palette.ChocolateLight, Palette.Chocolate, Palette.ChocolateDeep, Color.Hex("#D9A27C"), ScoopPattern.Ripples),
        new("Vanilla", Palette.WarmWhite, Palette.Vanilla, Color.Hex("#E8C46A"), Color.Hex("#5A3A28"), ScoopPattern.Swirl),
        new("Mint", Palette.MintLight, Palette.Mint, Palette.MintDeep, Palette.ChocolateDeep, ScoopPattern.Chips),
        new("Blueberry", Palette.BlueberryLight, Palette.Blueberry, Palette.BlueberryDeep, Palette.WarmWhite, ScoopPattern.Stars),
        new("Caramel", Color.Hex("#FFD9A8"), Palette.Caramel, Palette.CaramelDeep, Color.Hex("#8A4A1C"), ScoopPattern.Drizzle),
    };

    public static readonly FlavorLook Cream =
        new("Cream", Color.White, Palette.WarmWhite, Palette.GreyLight, Palette.Grey, ScoopPattern.Whipped);

    /// <summary>Whether a flavour or the cream has a look here.</summary>
    public static bool Has(string scoop) =>
        scoop == IngredientCatalog.Cream || (uint)IngredientCatalog.Flavors.IndexOf(scoop) < (uint)All.Length;

    /// <summary>The look of a flavour ("Flavor1" …) or of the cream.</summary>
    public static FlavorLook Of(string scoop)
    {
        if (scoop == IngredientCatalog.Cream) return Cream;
        int index = IngredientCatalog.Flavors.IndexOf(scoop);
        if ((uint)index >= (uint)All.Length) throw new ArgumentException($"no flavour look for '{scoop}'", nameof(scoop));
        return All[index];
    }
}
