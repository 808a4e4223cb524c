using ScoopShop.Engine.Imaging;
using SkiaSharp;
using static ScoopShop.Content.Art.PaintKit;

namespace ScoopShop.Content.Art.Gameplay;

/// <summary>
/// The level's cards: the Classic goal card, the TimeRush and Championship intro card, the pause
/// card and its assists card, and the result cards. Numbers and buttons are laid over them by the
/// scene; the rows and wells here only give them a place.
/// </summary>
internal static class PanelPainter
{
    /// <summary>Centre heights of the goal card's three rows (level, customers, coin target) and its booster wells.</summary>
    public static readonly float[] TargetRowsY = { 214, 306, 398 };
    /// <summary>Where the rows' words start, right of their icons; the scene writes them.</summary>
    public const float TargetLabelX = 256;
    public const float TargetBoostersY = 548;
    public static readonly float[] TargetBoostersX = { 330, 500, 670 };

    /// <summary>Centre heights of the result cards' lines: coins, served customers, angry customers.</summary>
    public static readonly float[] ResultRowsY = { 398, 484, 570 };
    /// <summary>Left end of the result rows' wells on the 1000-wide card; they are as far in on the right.</summary>
    public const float ResultRowLeft = 190;
    public const float ResultStarsY = 248;

    public const int PauseWidth = 800, PauseHeight = 820;
    public const int PauseAssistsWidth = 1060, PauseAssistsHeight = 620;

    public static void AddTo(ArtRecipeBook book)
    {
        book.Add("TargetPanel", 1000, 760, PaintTarget);
        book.Add("IntroPanel", 1000, 700, PaintIntro);
        book.Add("PausePanel", PauseWidth, PauseHeight, (c, r) => CardDrawing.Card(c, r, Palette.Blueberry, "Paused"));
        book.Add("PauseAssistsCard", PauseAssistsWidth, PauseAssistsHeight, (c, r) => CardDrawing.Card(c, r, Palette.MintDeep, "Assists"));
        book.Add("ResultWin", 1000, 800, (c, r) => PaintResult(c, r, Palette.MintDeep, "Well Done!", lit: true));
        book.Add("ResultLose", 1000, 800, (c, r) => PaintResult(c, r, Palette.Blueberry, "Not Quite!", lit: false, sockets: false));
        book.Add("TimeRushResult", 1000, 800, (c, r) => PaintResult(c, r, Palette.LemonDeep, "Time Rush", lit: true));
    }

    private static void PaintTarget(SKCanvas c, SKRect r)
    {
        CardDrawing.Card(c, r, Palette.StrawberryPink, "Level Goals");
        for (int i = 0; i < 3; i++)
        {
            float y = TargetRowsY[i];
            CardDrawing.Well(c, new SKRect(150, y - 38, 850, y + 38), 38);
            if (i == 0) CardDrawing.Flag(c, 206, y, 28);
            else if (i == 1) CardDrawing.Face(c, 206, y, 26, happy: true);
            else FeedbackPainter.DecorCoin(c, 206, y, 28);
        }
        Lettering.Printed(c, "Boosters", 500, 470, 34, Palette.CaramelDeep);
        foreach (float x in TargetBoostersX)
        {
            using var well = Circle(x, TargetBoostersY, 68);
            using (var shader = Vertical(TargetBoostersY - 68, TargetBoostersY + 68, Shade(Palette.Cream, -0.1f), Palette.Cream))
            using (var fill = Fill(shader))
                c.DrawPath(well, fill);
            using var edge = Stroke(Sk(Palette.Caramel, 0.6f), 3f);
            c.DrawPath(well, edge);
        }
    }

    private static void PaintIntro(SKCanvas c, SKRect r)
    {
        var body = CardDrawing.Card(c, r, Palette.Lilac, null);
        CardDrawing.Rays(c, body.MidX, body.MidY - 20, 330, Palette.LemonLight, 18, 0.7f);
        // A few sprinkles in the corners, clear of the middle where the words go.
        Color[] colours = { Palette.StrawberryPink, Palette.Mint, Palette.Blueberry, Palette.Lemon };
        var rand = Scatter(12);
        for (int i = 0; i < 16; i++)
        {
            bool left = i % 2 == 0;
            float x = left ? 90 + (float)rand.NextDouble() * 120 : r.Right - 210 + (float)rand.NextDouble() * 120;
            float y = body.Top + 40 + (float)rand.NextDouble() * (body.Height - 110);
            float a = (float)(rand.NextDouble() * Math.PI), l = 14;
            using var edge = Stroke(Sk(Palette.Outline), 13);
            using var fill = Stroke(Sk(colours[i % colours.Length]), 8);
            c.DrawLine(x - MathF.Cos(a) * l, y - MathF.Sin(a) * l, x + MathF.Cos(a) * l, y + MathF.Sin(a) * l, edge);
            c.DrawLine(x - MathF.Cos(a) * l, y - MathF.Sin(a) * l, x + MathF.Cos(a) * l, y + MathF.Sin(a) * l, fill);
        }
    }

    /// <param name="sockets">Star sockets under the stars; the lost card's smaller empty stars sit elsewhere.</param>
    private static void PaintResult(SKCanvas c, SKRect r, Color header, string title, bool lit, bool sockets = true)
    {
        CardDrawing.Card(c, r, header, title);
        if (lit) CardDrawing.Rays(c, 500, ResultStarsY, 300, Palette.GoldLight, 20, 0.55f);
        for (int i = 0; sockets && i < 3; i++)
        {
            float x = 330 + i * 170, y = ResultStarsY - (i == 1 ? 22 : 0);
            using var sharp = Star(x, y + 4, 74, 36);
            using var socket = RoundCorners(sharp, 12);
            using (var fill = Fill(Sk(Shade(Palette.Cream, -0.14f)))) c.DrawPath(socket, fill);
            using var edge = Stroke(Sk(Palette.Caramel, 0.7f), 4f);
            c.DrawPath(socket, edge);
        }
        for (int i = 0; i < 3; i++)
        {
            float y = ResultRowsY[i];
            // Wide enough for the longest label at the large text size beside a three-figure count.
            CardDrawing.Well(c, new SKRect(ResultRowLeft, y - 36, 1000 - ResultRowLeft, y + 36), 36);
            if (i == 0) FeedbackPainter.DecorCoin(c, ResultRowLeft + 52, y, 27);
            else CardDrawing.Face(c, ResultRowLeft + 52, y, 26, happy: i == 1);
        }
    }
}
