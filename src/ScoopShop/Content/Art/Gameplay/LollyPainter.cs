namespace ScoopShop.Content.Art.Gameplay;

/// <summary>The lollies served beside the ice cream, and their buttons.</summary>
internal static class LollyPainter
{
    public static void AddTo(ArtRecipeBook book)
    {
        for (int n = 1; n <= 5; n++)
        {
            int number = n;
            book.Add("Lolly" + n, 120, 160, (c, _) => LollyDrawing.Draw(c, number, 60, 80, 148, 4.5f));
            book.Add("BtnLolly" + n, 128, 128, (c, _) => LollyDrawing.Draw(c, number, 64, 64, 116, 4f));
        }
    }
}
