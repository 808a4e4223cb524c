/*
 * Lays out the trophy card under a dimmed modal root and returns the parts a caller needs to fill
 * it. Build makes the card, then one row per entry of Rows, then the rank and the close button,
 * and hands them over in a TrophyPanel. Positions come from MenuCardPainter's measurements, so the
 * widgets line up with the card only while both use the same numbers.
 */
using ScoopShop.Content.Art;
using ScoopShop.Content.Art.Menus;
using ScoopShop.Content.Scenes.Gameplay;
using ScoopShop.Engine.Input;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;

namespace ScoopShop.Content.Scenes.Shared;

/// <summary>
/// The trophy card both menus open: three bars with their percentages (championship wins, Time
/// Rush runs, two-star levels), the rank, and a close button. The screen's component fills them.
/// </summary>
internal static class TrophyPanelBuilder
{
    /// <summary>
    /// Names the dimmed root and is also the sprite name looked up for the card, so changing it
    /// changes which picture is asked for.
    /// </summary>
    public const string PanelName = "TrophyPanel";
    public const string CloseName = "CloseTrophies";

    private const float Width = MenuCardPainter.TrophyWidth, Height = MenuCardPainter.TrophyHeight;
    private const float BarX = -30, BarWidth = 600, BarHeight = 46;

    /// <summary>
    /// Order matters: a row's index picks its height in TrophyRowsY and its slot in the returned
    /// bars and labels.
    /// </summary>
    private static readonly (string Title, string Icon)[] Rows =
    {
        ("Championship wins", "Trophy"),
        ("Time Rush runs", "ClockFace"),
        ("Two-star levels", "Star"),
    };

    public static TrophyPanel Build(UiKit ui, SceneObject parent, Action onClose)
    {
        var root = ModalPanel.Dim(parent, PanelName);
        var card = ui.ImageAt(root, "Card", PanelName, 0, 0, Width, Height, raycast: true);
        var bars = new Image[Rows.Length];
        var labels = new Text[Rows.Length];
        for (int i = 0; i < Rows.Length; i++)
        {
            // Row heights are measured down from the card's top, while children are placed from
            // its centre with y upwards; a distance of 0 would land on the top edge, Height / 2.
            float y = Height / 2f - MenuCardPainter.TrophyRowsY[i];
            var row = UiKit.Group(card, "Trophy" + (i + 1), 0, y, Width - 120, MenuCardPainter.TrophyRowHeight);
            ui.ImageAt(row, "Icon", Rows[i].Icon, -410, 0, 96, 96);
            HudParts.Words(row, "Title", Rows[i].Title, BarX, 30, BarWidth, 50, 38, align: TextAlign.Left);
            ui.ImageAt(row, "BarFrame", "LoadingBarFrame", BarX, -26, BarWidth, BarHeight);
            // The fill is 586 by 34 inside the 600 by 46 frame, leaving a rim of 7 at the sides
            // and 6 above and below.
            var bar = ui.ImageAt(row, "Bar", "LoadingBarFill", BarX, -26, BarWidth - 14, BarHeight - 12).GetComponent<Image>()!;
            bar.fillMethod = FillMethod.Horizontal;
            bar.fillOrigin = 0;
            bar.fillAmount = 0;
            bars[i] = bar;
            labels[i] = UiKit.TextAt(row, "Percent", "0%", 390, 0, 180, 80, 54, Palette.StrawberryPink);
        }

        var rankRow = UiKit.Group(card, "RankRow", 0, Height / 2f - MenuCardPainter.TrophyRankY, 700, 180);
        HudParts.Words(rankRow, "RankTitle", "Your rank", -120, 0, 300, 70, 48);
        ui.ImageAt(rankRow, "Badge", "RankBadge", 110, 6, 150, 166);
        var rank = UiKit.TextAt(rankRow, "Rank", "3", 110, 22, 100, 90, 64, Palette.StrawberryPink);

        var close = ui.ButtonAt(card, CloseName, "RoundPink", Width / 2f - 78, Height / 2f - 74, 104, 104, onClose, icon: "IconClose");
        KeyCapBuilder.Add(close, Key.Escape, clicks: false, spot: KeyCapBuilder.Spot.Left);
        UiKit.FocusFirst(close);
        return new TrophyPanel(root, bars, labels, rank, close);
    }
}
