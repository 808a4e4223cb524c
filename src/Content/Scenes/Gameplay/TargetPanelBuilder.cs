using ScoopShop.Content.Animations;
using ScoopShop.Content.Art;
using ScoopShop.Content.Art.Gameplay;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Content.Scenes.Shared;
using ScoopShop.Engine.Input;

namespace ScoopShop.Content.Scenes.Gameplay;

/// <summary>
/// The Classic goal card: level, customers to serve and coin target on the card's rows, the three
/// boosters in their wells with a pulsing ring and a one-line explanation for each, the play
/// button, and under the card the countdown to the next new item.
/// </summary>
internal sealed class TargetPanelBuilder
{
    public const float PanelY = 30;
    private const float Width = 1000, Height = 760;

    /// <summary>
    /// The rows' words. The customer count is how many served customers reach the target even
    /// on the cheapest orders; more keep coming, so it is no limit.
    /// </summary>
    private static readonly string[] RowLabels = { "Level", "Customers to serve", "Coin target" };
    private const float LabelWidth = 450;

    private static readonly string[] BoosterHints =
    {
        "Timesnail: the clock runs at half speed",
        "Add Time: up to 10 seconds back on the clock",
        "Time Freeze: clock and customers wait 30 s",
    };

    private readonly UiKit ui;

    public TargetPanelBuilder(UiKit ui) => this.ui = ui;

    public SceneObject Build(SceneObject overlay, GameplayManagers m)
    {
        var canvas = m.Canvas;
        var panel = HudParts.Hidden(ui.ImageAt(overlay, "TargetPanel", "TargetPanel", 0, PanelY, Width, Height, raycast: true));
        HudParts.Animate(panel, HudAnimations.CardIn, unscaled: true);

        canvas.targetLevel = RowValue(panel, "TargetLevel", 0);
        canvas.targetCustomer = RowValue(panel, "TargetCustomers", 1);
        canvas.targetCoins = RowValue(panel, "TargetCoins", 2);

        float wellY = Height / 2f - PanelPainter.TargetBoostersY;
        var snail = new List<SceneObject?>(canvas.snailBooster);
        var add = new List<SceneObject?>(canvas.addTime);
        var freeze = new List<SceneObject?>(canvas.freezeTime);
        var locks = new List<SceneObject?>(canvas.boostersLock);
        for (int i = 0; i < 3; i++)
        {
            float x = PanelPainter.TargetBoostersX[i] - Width / 2f;
            // The marker goes first so the ring shows round the booster, not over it.
            var marker = HudParts.Hidden(UiKit.Group(panel, "BoosterHint" + (i + 1), x, wellY, 180, 180));
            ui.ImageAt(marker, HudAnimations.RingPath, "BoosterMark", 0, 0, 176, 176);
            HudParts.Words(marker, "HintText", BoosterHints[i], -x, -94, 900, 40, 30, Palette.StrawberryText);
            HudParts.Animate(marker, HudAnimations.IndicatorPulse);
            canvas.boosterIndicators[i] = marker;

            SceneObject copy = null!;
            copy = ui.ButtonAt(panel, HudTimeBuilder.BoosterNames[i], HudTimeBuilder.BoosterSprites[i], x, wellY, 124, 124,
                () => canvas.OnTargetPanelBoosterClicked(copy));
            copy.GetComponent<Button>()!.disabledColor = HudParts.BoosterDisabledTint;
            locks.Add(HudParts.Hidden(ui.ImageAt(copy, "Lock", "IconLock", 38, -38, 56, 56)));
            KeyCapBuilder.AddBound(copy);
            (i == 0 ? snail : i == 1 ? add : freeze).Add(copy);
        }
        canvas.snailBooster = snail.ToArray();
        canvas.addTime = add.ToArray();
        canvas.freezeTime = freeze.ToArray();
        canvas.boostersLock = locks.ToArray();

        var play = HudParts.PillButton(ui, panel, "Play", "ButtonMint", 0, -Height / 2f + 26, 360, 124, canvas.StartCasual, "Play", "IconPlay", 60);
        KeyCapBuilder.Add(play, Key.Enter);
        UiKit.FocusFirst(play);
        NextUnlock(panel, m);
        canvas.targetPanel = panel;
        return panel;
    }

    /// <summary>One of the card's painted rows: its words after the icon, its number at the right end.</summary>
    private static Text RowValue(SceneObject panel, string name, int row)
    {
        float y = Height / 2f - PanelPainter.TargetRowsY[row];
        HudParts.Words(panel, name + "Label", RowLabels[row], PanelPainter.TargetLabelX - Width / 2f + LabelWidth / 2f, y, LabelWidth, 70, 38,
            align: TextAlign.Left);
        return HudParts.Words(panel, name, "0", 230, y - 1, 200, 70, 52, Palette.StrawberryText, TextAlign.Right);
    }

    /// <summary>The second next-unlock display, under the card, on the dimmed counter.</summary>
    private void NextUnlock(SceneObject panel, GameplayManagers m)
    {
        // The whole row, caption to "on day" chip, is centred under the card.
        var group = UiKit.Group(panel, "NextUnlockCard", -47.5f, -Height / 2f - 74, 640, 90);
        var caption = ui.ImageAt(group, "UnlockText", "UnlockCaptionNext", -100, 0, 330, 71).GetComponent<Image>()!;
        var badge = ui.ImageAt(group, "UnlockDay", "UnlockDays1", 110, 3, 84, 84).GetComponent<Image>()!;
        m.Canvas.unlockDayText2 = HudStripBuilder.DayChip(badge.Owner, 40, 210, 56, 34, 40);
        HudStripBuilder.CentreWithoutBadge(caption, badge);
        m.Canvas.unlockText[1] = caption;
        m.Canvas.unlockDay[1] = badge;
    }
}
