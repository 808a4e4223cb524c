using ScoopShop.Game.Level;

namespace ScoopShop.Content.Art.Gameplay;

/// <summary>The sprite names of an ingredient's or lolly's pictures, for the painters that paint them and the scenes that show them.</summary>
internal static class ItemPictures
{
    /// <summary>The chocolate syrup poured over a scoop.</summary>
    public const string Syrup = "Syrup";
    /// <summary>The sprinkles scattered over a scoop.</summary>
    public const string Sprinkles = "Sprinkles";

    /// <summary>The picture on the item's button.</summary>
    public static string Button(string item) => "Btn" + item;

    /// <summary>The piece of the ice cream (or the served lolly): the item's own name, but for syrup and sprinkles.</summary>
    public static string Piece(string item) => item switch
    {
        IngredientCatalog.Chocolate => Syrup,
        IngredientCatalog.Sprinkle => Sprinkles,
        _ => item,
    };
}
