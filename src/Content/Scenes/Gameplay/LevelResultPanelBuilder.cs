using ScoopShop.Content.Animations;
using ScoopShop.Content.Art;
using ScoopShop.Content.Art.Gameplay;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Content.Scenes.Shared;
using ScoopShop.Engine.Input;

namespace ScoopShop.Content.Scenes.Gameplay;

/// <summary>
/// The end-of-level cards. Both have the card's three painted lines (coins, happy, angry
/// customers); each line's words sit in a hidden parent the game reveals one by one. The win
/// card carries the stars and, over it, the Time Rush version of the card.
/// </summary>
internal sealed class LevelResultPanelBuilder
{
    private const float Width = 1000, Height = 800, PanelY = 10;
    private const float StarSize = 176, StarSpacing = 170, MiddleStarLift = 22;
    /// <summary>The lost card's empty stars are smaller and higher, over the line that says why (heights from the card's top).</summary>
    private const float LostStarSize = 140, LostStarsY = 222, LostStarLift = 16, LostNoteY = 326;
    /// <summary>Where a line's count ends, near the right end of its well.</summary>
    private const float CountRight = 290;
    private const float ButtonsY = -Height / 2f + 112;
    private const float AssistsNoteDrop = 6;

    private static readonly string[] LineLabels = { "Coins earned", "Happy customers", "Angry customers" };

    private readonly UiKit ui;

    public LevelResultPanelBuilder(UiKit ui) => this.ui = ui;

    public void Build(SceneObject overlay, GameplayManagers m)
    {
        var canvas = m.Canvas;

        var win = Card(overlay, "LevelCompletePanel", "ResultWin");
        ui.ImageAt(win, "TimeRushCard", "TimeRushResult", 0, 0, Width, Height).SetActive(false);
        canvas.stars = Stars(win);
        canvas.coinsAcheived = Line(win, "CoinsLine", 0);
        canvas.happyCount = Line(win, "HappyLine", 1);
        canvas.sadCount = Line(win, "SadLine", 2);
        // The game fills this count but never reveals its line: it has nothing to count yet.
        canvas.burgerCount = HudParts.Words(HudParts.Hidden(UiKit.Group(win, "BurgerLine", 0, -250, 520, 72)), "BurgerCount", "0", 0, 0, 200, 60, 44);
        var level = UiKit.Group(win, "LevelButtons", 0, 0, Width, Height);
        HudParts.RoundButton(ui, level, "Replay", "RoundYellow", -290, ButtonsY, 130, canvas.ReplayLevel, "IconReplay", "Replay");
        KeyCapBuilder.Add(UiKit.FocusFirst(HudParts.PillButton(ui, level, "Next", "ButtonMint", 0, ButtonsY, 360, 124, canvas.NextLevel, "Next", "IconNext", 60)), Key.Enter);
        HudParts.RoundButton(ui, level, "Exit", "RoundPink", 290, ButtonsY, 130, canvas.ExitLevel, "IconBack", "Exit");
        canvas.levelResultButtons = level;
        // A run has no next day: Next and Replay would both start a new run, so it offers one button.
        var rush = UiKit.Group(win, "TimeRushButtons", 0, 0, Width, Height, active: false);
        HudParts.PillButton(ui, rush, "Exit", "ButtonPink", -220, ButtonsY, 250, 110, canvas.ExitLevel, "Exit", "IconBack", 48);
        KeyCapBuilder.Add(UiKit.FocusFirst(HudParts.PillButton(ui, rush, "Replay", "ButtonMint", 150, ButtonsY, 400, 120, canvas.ReplayLevel, "Play Again", "IconReplay", 50)), Key.Enter);
        canvas.timeRushResultButtons = rush;
        canvas.assistsNote = AssistsNote(win);
        canvas.levelCompletePanel = win;

        var lose = Card(overlay, "LevelFailPanel", "ResultLose");
        // Smaller empty stars leave room under them to say why the day was lost.
        for (int i = 0; i < 3; i++)
            ui.ImageAt(lose, "StarWell" + (i + 1), "StarBigEmpty", StarX(i), LostStarY(i), LostStarSize, LostStarSize);
        HudParts.Words(lose, "ShortOfTarget", "Not enough coins for the target this time", 0, Height / 2f - LostNoteY, 860, 48, 34,
            Palette.StrawberryText);
        canvas.coinsAcheived2 = Line(lose, "CoinsLine", 0, "Coins");
        // The line shows the coins against the target; the count the game keeps for a loss stays out of sight.
        HudParts.Hidden(canvas.coinsAcheived2.Owner);
        canvas.coinsAgainstTarget = HudParts.Words(canvas.coinsAcheived2.Owner.Parent!, "CoinsOfTarget", "0 of 0", CountRight - 180, 0, 360, 60, 44,
            Palette.StrawberryText, TextAlign.Right);
        canvas.happyCount2 = Line(lose, "HappyLine", 1);
        canvas.sadCount2 = Line(lose, "SadLine", 2);
        HudParts.RoundButton(ui, lose, "Exit", "RoundPink", -290, ButtonsY, 130, canvas.ExitLevel, "IconBack", "Exit");
        KeyCapBuilder.Add(UiKit.FocusFirst(HudParts.PillButton(ui, lose, "Replay", "ButtonMint", 0, ButtonsY, 400, 124, canvas.ReplayLevel, "Try Again", "IconReplay", 50)), Key.Enter);
        HudParts.RoundButton(ui, lose, "LevelMap", "RoundBlue", 290, ButtonsY, 130, canvas.GameplayExitLevel, "Star", "Levels");
        canvas.assistsNote2 = AssistsNote(lose);
        canvas.levelFailPanel = lose;
    }

    private SceneObject Card(SceneObject overlay, string name, string sprite)
    {
        var card = HudParts.Hidden(ui.ImageAt(overlay, name, sprite, 0, PanelY, Width, Height, raycast: true));
        HudParts.Animate(card, HudAnimations.CardIn, unscaled: true);
        return card;
    }

    /// <summary>A tag on the card's lower edge, shown by the game while the player plays with an assist.</summary>
    private static SceneObject AssistsNote(SceneObject card)
    {
        var tag = HudParts.Plate(card, "AssistsNote", 0, -Height / 2f - AssistsNoteDrop, 280, 52, Palette.WarmWhite, Palette.ChocolateLight);
        HudParts.Words(tag, "Text", "Assists on", 0, 0, 260, 48, 32, Palette.Chocolate);
        return HudParts.Hidden(tag);
    }

    private static float StarX(int i) => (i - 1) * StarSpacing;
    private static float StarY(int i) => Height / 2f - PanelPainter.ResultStarsY + (i == 1 ? MiddleStarLift : 0);
    private static float LostStarY(int i) => Height / 2f - LostStarsY + (i == 1 ? LostStarLift : 0);

    /// <summary>Dark wells with the gold stars over them, hidden until earned.</summary>
    private SceneObject?[] Stars(SceneObject card)
    {
        var stars = new SceneObject?[3];
        for (int i = 0; i < 3; i++)
        {
            ui.ImageAt(card, "StarWell" + (i + 1), "StarBigEmpty", StarX(i), StarY(i), StarSize, StarSize);
            var star = ui.ImageAt(card, "Star" + (i + 1), "StarBig", StarX(i), StarY(i), StarSize, StarSize);
            HudParts.Animate(star, HudAnimations.PopIn);
            stars[i] = HudParts.Hidden(star);
        }
        return stars;
    }

    /// <summary>The words of one painted line: what it counts on the left, the count on the right.</summary>
    private static Text Line(SceneObject card, string name, int row, string? label = null)
    {
        float y = Height / 2f - PanelPainter.ResultRowsY[row];
        var line = HudParts.Hidden(UiKit.Group(card, name, 0, y, 1000 - 2 * PanelPainter.ResultRowLeft, 72));
        HudParts.Animate(line, HudAnimations.PopIn);
        // From beside the icon to the count's box, so the longest label fits at the large size too.
        const float labelLeft = PanelPainter.ResultRowLeft + 95 - 500, labelRight = CountRight - 110;
        HudParts.Words(line, "Label", label ?? LineLabels[row], (labelLeft + labelRight) / 2f, 0, labelRight - labelLeft, 60, 32, align: TextAlign.Left);
        return HudParts.Words(line, "Count", "0", CountRight - 70, 0, 140, 60, 46, Palette.StrawberryText, TextAlign.Right);
    }
}
