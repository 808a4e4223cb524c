using System.Collections;
using ScoopShop.Content.Scenes.Gameplay;
using ScoopShop.Content.Scenes.ModeSelection;
using ScoopShop.Content.Scenes.Shared;
using ScoopShop.Engine.Input;
using ScoopShop.Engine.Scenes;
using ScoopShop.Menus;

namespace ScoopShop.Content.Scenes;

/// <summary>
/// Scene 2: the carousel of the three modes, the Classic level map, the item album, trophies,
/// the rate-us prompt, and the preloading panel that opens the counter.
/// </summary>
internal sealed class ModeSelectionSceneBuilder : SceneBuilder
{
    private readonly UiKit ui;

    public ModeSelectionSceneBuilder(GameContent content) => ui = new UiKit(content);

    public override string Name => "ModeSelection";

    /// <summary>The carousel, then the level map, then the album and the panels.</summary>
    public override int StepCount => 2;

    public override IEnumerator Build(Scene scene)
    {
        foreach (var (name, points) in CarouselBuilder.StarPaths) scene.Runtime.Tweens.RegisterPath(name, points);

        var canvas = ui.Canvas(scene);
        var screen = canvas.AddComponent<GameModeSelection>();
        ui.ImageAt(canvas, "Background", "ModeBackdrop", 0, 0, 1920, 1080);
        CarouselBuilder.Build(ui, canvas, screen);
        TopBar(canvas, screen);
        yield return null;

        LevelMapBuilder.Build(ui, canvas, screen);
        yield return null;
        ItemAlbumBuilder.Build(ui, canvas, screen);

        var trophies = TrophyPanelBuilder.Build(ui, canvas, screen.HideTrophyPanel);
        screen.trophyPanel = trophies.Root;
        screen.trophyProgress = trophies.Bars;
        screen.trophyProgressText = trophies.Labels;
        screen.capText = trophies.Rank;

        var rate = RateUsPanelBuilder.Build(ui, canvas, screen.OnRateUsClicked, screen.HideRateUs);
        screen.rateUsPanel = rate.Root;
        screen.rateStars = rate.LitStars;

        screen.loadingPanel = LoadingPanelBuilder.Build(ui, canvas);
    }

    private void TopBar(SceneObject canvas, GameModeSelection screen)
    {
        const float y = 462;
        var home = HudParts.RoundButton(ui, canvas, "Home", "RoundYellow", -850, y, 130, screen.OnHomeButtonClicked, "IconHome");
        KeyCapBuilder.Add(home, Engine.Input.Key.Escape, clicks: false);
        var album = HudParts.RoundButton(ui, canvas, "Album", "RoundMint", -690, y, 130, screen.ShowAlbum, "IconAlbum", "Items");
        screen.totalCoins = LevelMapBuilder.CoinsPlate(ui, canvas, 560, y);
        var trophies = HudParts.RoundButton(ui, canvas, "Trophies", "RoundBlue", 850, y, 130, screen.ShowTrophyPanel, "Trophy", "Trophies");
        // Left and Right turn the carousel, except along this bar, where they are the only way across.
        var giveWay = canvas.AddComponent<ArrowKeysGiveWay>();
        giveWay.row = new[] { home, album, trophies };
        giveWay.keys = new[] { canvas.Find("MoveWorldLeft")?.GetComponent<ButtonKey>(), canvas.Find("MoveWorldRight")?.GetComponent<ButtonKey>() };
    }
}
