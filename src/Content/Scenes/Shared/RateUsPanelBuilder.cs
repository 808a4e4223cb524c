/*
 * Lays out the rate-us card on a hidden dimmed layer and hands its parts back in a RateUsPanel.
 * Presses go straight to the two callbacks. Nothing here shows the panel or lights a star, so that
 * is left to whoever holds the returned Root and LitStars.
 */
using ScoopShop.Content.Art;
using ScoopShop.Content.Art.Menus;
using ScoopShop.Content.Scenes.Gameplay;
using ScoopShop.Engine.Input;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;

namespace ScoopShop.Content.Scenes.Shared;

/// <summary>
/// The rate-us card both menus open: five star buttons "Star1" … "Star5" (each lights its lit
/// star over the empty one), the "Rate" button and a close button. Every star and the rate
/// button call onRate with their own object.
/// </summary>
internal static class RateUsPanelBuilder
{
    public const string PanelName = "RateUsPanel";
    public const string RateName = "Rate";
    public const string CloseName = "CloseRateUs";
    public const int StarCount = 5;

    private const float Width = MenuCardPainter.RateWidth, Height = MenuCardPainter.RateHeight;
    private const float StarSize = 150, StarStep = 165, StarsY = -30;

    public static RateUsPanel Build(UiKit ui, SceneObject parent, Action<SceneObject> onRate, Action onClose)
    {
        var root = ModalPanel.Dim(parent, PanelName);
        var card = ui.ImageAt(root, "Card", "RatePanel", 0, 0, Width, Height, raycast: true);
        HudParts.Words(card, "Question", "Enjoying your shop?", 0, 140, Width - 160, 70, 52);
        HudParts.Words(card, "Ask", "Tap a star to rate us in the store.", 0, 80, Width - 160, 50, 36, Palette.CaramelText);

        var lit = new SceneObject[StarCount];
        for (int i = 0; i < StarCount; i++)
        {
            // Centres the row on the card: with five stars, i = 0 gives (0 - 2) * 165 = -330, i =
            // 2 gives 0 and i = 4 gives 330.
            float x = (i - (StarCount - 1) / 2f) * StarStep;
            SceneObject? star = null;
            // The variable is declared before the call because the lambda captures it; being local
            // to the loop body, each button passes its own object.
            star = ui.ButtonAt(card, "Star" + (i + 1), "StarBigEmpty", x, StarsY, StarSize, StarSize, () => onRate(star!));
            lit[i] = HudParts.Hidden(ui.ImageAt(star, "Lit", "StarBig", 0, 0, StarSize, StarSize));
        }

        SceneObject? rate = null;
        rate = HudParts.PillButton(ui, card, RateName, "ButtonPink", 0, -200, 380, 120, () => onRate(rate!), "Rate", "Star", 56);
        KeyCapBuilder.Add(rate, Key.Enter);
        UiKit.FocusFirst(rate);
        var close = ui.ButtonAt(card, CloseName, "RoundPink", Width / 2f - 78, Height / 2f - 74, 104, 104, onClose, icon: "IconClose");
        // With clicks off the cap gets no ButtonKey, so Escape closes the panel only if the screen
        // handles it.
        KeyCapBuilder.Add(close, Key.Escape, clicks: false, spot: KeyCapBuilder.Spot.Left);
        return new RateUsPanel(root, lit, rate, close);
    }
}
