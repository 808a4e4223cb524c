using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Promo;

namespace ScoopShop.Content.Scenes.Promo;

/// <summary>
/// The static promotion page of a loading panel: one app's picture with a play and an OK button,
/// both to its store page. It starts hidden and shows itself once it has a pick.
/// </summary>
internal static class PromotionPageBuilder
{
    public const float PictureWidth = 288, PictureHeight = 162;

    /// <summary>Builds the page with its picture centred at (x, y) of the parent.</summary>
    public static SelfCrossPromotionHandler Build(UiKit ui, SceneObject parent, float x, float y)
    {
        var holder = UiKit.Group(parent, "PromotionPage", x, y, PictureWidth, PictureHeight);
        var handler = holder.AddComponent<SelfCrossPromotionHandler>();
        handler.logOn = true;
        var picture = UiKit.Group(holder, "PromoPicture", 0, 0, PictureWidth, PictureHeight).AddComponent<Image>();
        picture.preserveAspect = true;
        picture.raycastTarget = false;
        handler.PromoImage = picture;
        var play = ui.ButtonAt(picture.Owner, "PromoPagePlay", "ButtonMint", PictureWidth / 2f + 130, 0, 220, 80, () => { }, "Play", labelSize: 40);
        var ok = ui.ButtonAt(picture.Owner, "PromoPageOk", "ButtonYellow", PictureWidth / 2f + 340, 0, 170, 80, () => { }, "OK", labelSize: 40);
        handler.PlayBtn = play.GetComponent<Button>();
        handler.OkBtn = ok.GetComponent<Button>();

        // The page's "more games" caption is hidden as soon as the panel starts.
        UiKit.TextAt(holder, "MoreGamesCaption", "More games", 0, PictureHeight / 2f + 26, PictureWidth, 40, 28, UiKit.Cream)
            .Owner.AddComponent<MoreGamesForCrossPromo_Zel>();
        return handler;
    }
}
