using System.Collections;
using System.Numerics;
using ScoopShop.Analytics;
using ScoopShop.Content.Art;
using ScoopShop.Content.Art.Customers;
using ScoopShop.Content.Scenes.MainMenu;
using ScoopShop.Content.Scenes.Promo;
using ScoopShop.Content.Scenes.Shared;
using ScoopShop.Engine.Animation;
using ScoopShop.Engine.Effects;
using ScoopShop.Engine.Input;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Game.Level;
using ScoopShop.Menus;

namespace ScoopShop.Content.Scenes;

/// <summary>
/// Scene 1, "MainMenu": the title, the play button with its sparkles, two customers who stroll
/// in, the corner buttons, and the settings, trophy, rate-us, privacy and exit panels.
/// </summary>
internal sealed class MainMenuSceneBuilder : SceneBuilder
{
    /// <summary>Kept free for the promotion box: the upper right, over the shelves.</summary>
    public static readonly Engine.Scenes.Rect PromotionArea = new(520, 60, 380, 380);

    /// <summary>The look of the second customer (the first wears the menu's look 15).</summary>
    public const int SecondCustomerLook = 3;

    private const float FigureScale = 0.6f, FigureX = 615, FigureY = -500;

    private readonly GameContent content;
    private readonly UiKit ui;

    public MainMenuSceneBuilder(GameContent content)
    {
        this.content = content;
        ui = new UiKit(content);
    }

    public override string Name => "MainMenu";

    public override IEnumerator Build(Scene scene)
    {
        var canvas = ui.Canvas(scene);
        var menu = canvas.AddComponent<MainMenuPanel>();
        menu.developerPage = Settings.AppSettings.DeveloperPage;
        var share = canvas.AddComponent<ShareScreenScript_Zel>();

        ui.ImageAt(canvas, "Background", "MenuBackground", 0, 0, 1920, 1080);
        BuildFigures(canvas, menu);
        ui.ImageAt(canvas, "Logo", "TitleLogo", 0, 200, 860, 406);
        BuildPlay(canvas, menu);
        BuildCornerButtons(canvas, menu, share);
        PromotionBoxBuilder.Build(ui, canvas, PromotionArea);

        var panels = UiKit.Group(canvas, "Panels");
        new SettingsPanelBuilder(ui).Build(panels, menu);
        new ControlsPageBuilder(ui).Build(panels, menu);
        new AssistsPageBuilder(ui).Build(panels, menu);
        var trophies = TrophyPanelBuilder.Build(ui, panels, menu.HideTrophyPanel);
        menu.trophyPanel = trophies.Root;
        for (int i = 0; i < 3; i++)
        {
            menu.trophyProgress[i] = trophies.Bars[i];
            menu.trophyProgressText[i] = trophies.Labels[i];
        }
        menu.capText = trophies.Rank;
        var rate = RateUsPanelBuilder.Build(ui, panels, menu.OnRateUsClicked, menu.HideRateUs);
        menu.rateUsPanel = rate.Root;
        for (int i = 0; i < rate.LitStars.Length; i++) menu.rateStars[i] = rate.LitStars[i];
        var prompts = new MenuPromptsBuilder(ui);
        menu.privacyPanel = prompts.Privacy(panels, menu);
        menu.exitPanel = prompts.Exit(panels, menu);
        yield break;
    }

    /// <summary>Two customers off stage, one each side; they walk in when the menu's routine says.</summary>
    private void BuildFigures(SceneObject canvas, MainMenuPanel menu)
    {
        var looks = CustomerLooks.All(content);
        var stage = UiKit.Group(canvas, "Customers");
        var first = CustomerFigureBuilder.Build(stage, looks, MainMenuPanel.MenuCustomerLook, startAway: true, name: "Customer1");
        first.LocalPosition = new Vector3(-FigureX, FigureY, 0);
        first.LocalScale = new Vector3(FigureScale, FigureScale, 1);
        // Mirrored, the second one walks in from the right.
        var second = CustomerFigureBuilder.Build(stage, looks, SecondCustomerLook, startAway: true, name: "Customer2");
        second.LocalPosition = new Vector3(FigureX, FigureY, 0);
        second.LocalScale = new Vector3(-FigureScale, FigureScale, 1);
        menu._script1 = first.GetComponent<CharacterChanger>();
        menu.character1 = first.GetComponent<Animator>();
        menu.character2 = second.GetComponent<Animator>();
        // Here they only dress the menu, so they stand still while motion is reduced.
        menu.character1!.decorative = true;
        menu.character2!.decorative = true;
    }

    private void BuildPlay(SceneObject canvas, MainMenuPanel menu)
    {
        var sparkles = UiKit.Group(canvas, "PlaySparkles", 0, -200, 10, 10);
        var fx = sparkles.AddComponent<ParticleEffect>();
        fx.sprite = content.Sprite("Sparkle");
        fx.playOnAwake = false;
        fx.capacity = 40;
        fx.emissionRate = 12f;
        fx.lifetime = 1.6f;
        fx.startSpeedMin = 20f;
        fx.startSpeedMax = 60f;
        fx.direction = 90f;
        fx.spread = 180f;
        fx.emitRadius = 230f;
        fx.startSize = 44f;
        fx.endSize = 6f;
        fx.startColor = Palette.Gold;
        fx.endColor = Palette.WarmWhite.WithAlpha(0f);
        fx.spinMin = -90f;
        fx.spinMax = 90f;
        fx.randomRotation = true;
        menu._particle = fx;

        var play = ui.ButtonAt(canvas, "Play", "ButtonPink", 0, -200, 480, 160, menu.OnPlayButtonClicked, "Play", labelSize: 76);
        KeyCapBuilder.Add(play, Key.Enter);
        UiKit.FocusFirst(play);
        menu.playBtn = play;
    }

    private void BuildCornerButtons(SceneObject canvas, MainMenuPanel menu, ShareScreenScript_Zel share)
    {
        // Two rows in the top-left corner: a customer walks in along each bottom corner, and the
        // settings card covers the middle of the screen. Each caption's box keeps clear of its
        // neighbour's, so large text stops short of running into it.
        (string name, string sprite, string icon, string caption, float captionWidth, float x, float y, Action click)[] buttons =
        {
            ("Settings", "RoundBlue", "IconSettings", "Settings", 150, -850, 380, menu.OnSettingsButtonClicked),
            ("Trophies", "RoundYellow", "IconTrophy", "Trophies", 160, -690, 380, menu.ShowTrophyPanel),
            ("MoreGames", "RoundMint", "IconGames", "More Games", 190, -850, 200, menu.ShowMoreGames),
            ("Share", "RoundBlue", "IconShare", "Share", 120, -690, 200, share.ShareScreenShot),
        };
        foreach (var (name, sprite, icon, caption, captionWidth, x, y, click) in buttons)
            Gameplay.HudParts.RoundButton(ui, canvas, name, sprite, x, y, 140, click, icon, caption, captionWidth);
    }
}
