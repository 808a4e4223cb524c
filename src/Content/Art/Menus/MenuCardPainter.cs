/*
 * Registers the menu cards and the rank badge with the recipe book, each under a name and a fixed
 * size with a callback that paints it. Most cards are only a shared card shape with an accent
 * colour and a title, so their callbacks are one call each. The trophy card adds a well for each
 * row and rays behind the rank, placed by the public height values, and the badge is drawn from
 * paths of its own.
 */
using ScoopShop.Content.Art.Gameplay;
using ScoopShop.Engine.Imaging;
using SkiaSharp;
using static ScoopShop.Content.Art.PaintKit;

namespace ScoopShop.Content.Art.Menus;

/// <summary>
/// The menus' cards: trophies, rating, settings, controls and assists, privacy, the policy and leaving. Words, bars and
/// buttons are laid over them by the scenes; the wells painted here only give each row its place.
/// </summary>
internal static class MenuCardPainter
{
    public const int TrophyWidth = 1100, TrophyHeight = 820;
    /// <summary>Centre heights, from the card's top, of the trophy rows and of the rank.</summary>
    public static readonly float[] TrophyRowsY = { 258, 408, 558 };
    public const float TrophyRankY = 704;
    /// <summary>
    /// Each well reaches half of this above and below its row's centre, so the rows give wells at
    /// 194 to 322, 344 to 472 and 494 to 622, with 22 between them. At 150 or more they would
    /// touch.
    /// </summary>
    public const float TrophyRowHeight = 128;

    public const int RateWidth = 1000, RateHeight = 660;
    public const int SettingsWidth = 1240, SettingsHeight = 940;
    public const int PrivacyWidth = 1100, PrivacyHeight = 720;
    public const int PolicyWidth = 1500, PolicyHeight = 930;
    public const int ExitWidth = 900, ExitHeight = 560;
    public const int ControlsWidth = 1400, ControlsHeight = 940;
    public const int AssistsWidth = 1240, AssistsHeight = 1040;

    public static void AddTo(ArtRecipeBook book)
    {
        book.Add("TrophyPanel", TrophyWidth, TrophyHeight, PaintTrophies);
        book.Add("RatePanel", RateWidth, RateHeight, (c, r) => CardDrawing.Card(c, r, Palette.StrawberryPink, "Rate Us"));
        book.Add("SettingsPanel", SettingsWidth, SettingsHeight, (c, r) => CardDrawing.Card(c, r, Palette.Blueberry, "Settings"));
        book.Add("PrivacyPanel", PrivacyWidth, PrivacyHeight, (c, r) => CardDrawing.Card(c, r, Palette.MintDeep, "Your Privacy"));
        book.Add("PolicyPanel", PolicyWidth, PolicyHeight, (c, r) => CardDrawing.Card(c, r, Palette.MintDeep, "Privacy Policy"));
        book.Add("ControlsPanel", ControlsWidth, ControlsHeight, (c, r) => CardDrawing.Card(c, r, Palette.Blueberry, "Controls"));
        book.Add("AssistsPanel", AssistsWidth, AssistsHeight, (c, r) => CardDrawing.Card(c, r, Palette.Blueberry, "Assists"));
        book.Add("ExitPanel", ExitWidth, ExitHeight, (c, r) => CardDrawing.Card(c, r, Palette.Caramel, "Closing Time?"));
        book.Add("RankBadge", 180, 200, PaintRankBadge);
    }

    /// <summary>
    /// The row heights and the left inset are plain numbers, not offsets from r, so the layout
    /// holds only when r starts at (0, 0). The wells are then 980 wide.
    /// </summary>
    private static void PaintTrophies(SKCanvas c, SKRect r)
    {
        CardDrawing.Card(c, r, Palette.LemonDeep, "Trophies");
        foreach (float y in TrophyRowsY)
            CardDrawing.Well(c, new SKRect(60, y - TrophyRowHeight / 2f, r.Right - 60, y + TrophyRowHeight / 2f), 40);
        CardDrawing.Rays(c, r.MidX, TrophyRankY, 150, Palette.Gold, 14, 0.45f);
    }

    /// <summary>A gold rosette with two ribbon tails; the rank number is written over its middle.</summary>
    private static void PaintRankBadge(SKCanvas c, SKRect r)
    {
        // The centre lies above the middle of the 200 high piece to leave room for the tails,
        // whose lowest points reach 82 + 110 = 192.
        float cx = r.MidX, cy = 82;
        // Only the x offsets are multiplied by side, which mirrors one tail into the other. Both
        // are painted before the rosette so that it hides their upper ends.
        foreach (float side in new[] { -1f, 1f })
        {
            using var tail = new SKPath();
            tail.MoveTo(cx + side * 18, cy + 30);
            tail.LineTo(cx + side * 62, cy + 98);
            tail.LineTo(cx + side * 38, cy + 90);
            tail.LineTo(cx + side * 26, cy + 110);
            tail.LineTo(cx + side * -10, cy + 44);
            tail.Close();
            Body(c, tail, Palette.StrawberryPink, Palette.StrawberryDeep, 5f, 3f);
        }
        using var rosette = Star(cx, cy, 74, 62, 18);
        using var round = RoundCorners(rosette, 6);
        Body(c, round, Palette.GoldLight, Palette.GoldDeep, 5f, 5f);
        using var middle = Circle(cx, cy, 50);
        using (var shader = Vertical(cy - 50, cy + 50, Palette.Cream, Palette.Vanilla))
        using (var fill = Fill(shader))
            c.DrawPath(middle, fill);
        using (var edge = Stroke(Sk(Palette.CaramelDeep, 0.8f), 4f)) c.DrawPath(middle, edge);
        Shine(c, cx, cy, 64, 200, 60, 6, 0.7f);
    }
}
