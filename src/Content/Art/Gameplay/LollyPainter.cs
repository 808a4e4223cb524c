/*
 * Registers a piece picture and a button picture for each catalogue lolly, both drawn by its
 * one-based position.
 */
using ScoopShop.Game.Level;

namespace ScoopShop.Content.Art.Gameplay;

/// <summary>The lollies served beside the ice cream, and their buttons.</summary>
internal static class LollyPainter
{
    public static void AddTo(ArtRecipeBook book)
    {
        var lollies = IngredientCatalog.Lollies;
        for (int k = 0; k < lollies.Count; k++)
        {
            // A fresh copy per pass for the callbacks to capture, because k is one variable shared
            // by the whole loop.
            int number = k + 1;
            book.Add(ItemPictures.Piece(lollies[k]), 120, 160, (c, _) => LollyDrawing.Draw(c, number, 60, 80, 148, 4.5f, width: 112));
            book.Add(ItemPictures.Button(lollies[k]), 128, 128, (c, _) => LollyDrawing.Draw(c, number, 64, 64, 116, 4f));
        }
    }
}
