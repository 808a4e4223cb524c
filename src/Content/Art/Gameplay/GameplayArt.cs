namespace ScoopShop.Content.Art.Gameplay;

/// <summary>Every picture of the gameplay scene, registered with the library in one call.</summary>
internal static class GameplayArt
{
    public static void AddTo(ArtRecipeBook book)
    {
        IngredientPainter.AddTo(book);
        LollyPainter.AddTo(book);
        FeedbackPainter.AddTo(book);
        CounterPainter.AddTo(book);
        HudPainter.AddTo(book);
        BoosterPainter.AddTo(book);
        PanelPainter.AddTo(book);
        PodiumPainter.AddTo(book);
        AnnouncementPainter.AddTo(book);
    }
}
