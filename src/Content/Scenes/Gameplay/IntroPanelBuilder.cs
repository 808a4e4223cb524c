using System.Numerics;
using ScoopShop.Content.Animations;
using ScoopShop.Content.Art;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Game.Level;
using ScoopShop.Content.Scenes.Shared;
using ScoopShop.Engine.Input;

namespace ScoopShop.Content.Scenes.Gameplay;

/// <summary>The start cards of Time Rush and Championship: a title, a picture, a few plain lines on how the mode plays, and play.</summary>
internal sealed class IntroPanelBuilder
{
    private const float Width = 1000, Height = 700, PanelY = 10;
    private const float TitleY = 278, PictureY = 132, FirstLineY = 38, LineStep = 46;

    private static readonly string[] TimeRushLines =
    {
        "Serve as many ice creams",
        $"as you can in {LevelManager.TimeRushDisplaySeconds} seconds!",
        "Customers never lose patience,",
        "but the orders keep growing.",
        "Every coin you earn is yours!",
    };

    private static readonly string[] ChampionshipLines =
    {
        "Build your dream ice cream!",
        "No orders and no clock: pick",
        "any cone, scoops and toppings.",
        "Then face two rival chefs!",
    };

    private readonly UiKit ui;

    public IntroPanelBuilder(UiKit ui) => this.ui = ui;

    public void Build(SceneObject overlay, GameplayManagers m)
    {
        var canvas = m.Canvas;

        var rush = Card(overlay, "TimeRushPanel", "Time Rush", TimeRushLines, canvas.StartTimeRush);
        ui.ImageAt(rush, "RushClock", "ClockFace", -30, PictureY, 116, 116);
        ui.ImageAt(rush, "RushClockHand", "ClockHand", -30, PictureY, 116, 116).LocalRotation = new Vector3(0, 0, -60);
        ui.ImageAt(rush, "RushCoin", "CoinPop", 90, PictureY - 14, 110, 60);
        canvas.timeRushPanel = rush;

        var champ = Card(overlay, "ChampionshipPanel", "Championship", ChampionshipLines, canvas.StartChampionShip);
        ui.ImageAt(champ, "ChampTrophy", "Trophy", 0, PictureY, 116, 116);
        ui.ImageAt(champ, "ChampStarLeft", "Star", -110, PictureY - 16, 64, 64);
        ui.ImageAt(champ, "ChampStarRight", "Star", 110, PictureY - 16, 64, 64);
        Controls(champ);
        canvas.championshipPanel = champ;
    }

    private SceneObject Card(SceneObject overlay, string name, string title, string[] lines, Action play)
    {
        var card = HudParts.Hidden(ui.ImageAt(overlay, name, "IntroPanel", 0, PanelY, Width, Height, raycast: true));
        HudParts.Animate(card, HudAnimations.CardIn, unscaled: true);
        UiKit.TextAt(card, "Title", title, 0, TitleY, 760, 90, 66);
        for (int i = 0; i < lines.Length; i++)
            // As wide as the title, so the lines have room to grow with large text.
            HudParts.Words(card, "Line" + (i + 1), lines[i], 0, FirstLineY - i * LineStep, 700, 46, 34);
        KeyCapBuilder.Add(UiKit.FocusFirst(HudParts.PillButton(ui, card, "Play", "ButtonMint", 0, -Height / 2f + 22, 360, 124, play, "Play", "IconPlay", 60)), Key.Enter);
        return card;
    }

    /// <summary>The three build buttons the player will meet, pictured as they look on the counter.</summary>
    private void Controls(SceneObject card)
    {
        (string icon, string sprite, string label)[] controls =
        {
            ("IconUndo", "RoundBlue", "Undo"), ("IconReset", "RoundYellow", "Reset"), ("IconSubmit", "RoundMint", "Submit"),
        };
        for (int i = 0; i < controls.Length; i++)
        {
            var (icon, sprite, label) = controls[i];
            float x = -190 + i * 190;
            var round = ui.ImageAt(card, "Shows" + label, sprite, x - 45, -178, 66, 66);
            ui.ImageAt(round, "Icon", icon, 0, 3, 40, 40);
            // From just right of its button up to the next one: room for the word at the large text size.
            HudParts.Words(card, "Says" + label, label, x + 50, -178, 130, 44, 30, Palette.StrawberryText, TextAlign.Left);
        }
    }
}
