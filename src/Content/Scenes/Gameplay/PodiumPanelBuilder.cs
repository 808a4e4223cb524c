using System.Numerics;
using ScoopShop.Content.Animations;
using ScoopShop.Content.Art;
using ScoopShop.Content.Art.Gameplay;
using ScoopShop.Engine.Effects;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Game.Hud;
using ScoopShop.Game.Level;
using ScoopShop.Game.State;
using ScoopShop.Content.Scenes.Shared;
using ScoopShop.Engine.Input;

namespace ScoopShop.Content.Scenes.Gameplay;

/// <summary>
/// The Championship result: a party podium under a title banner, a name plate over each place,
/// the rivals' ice creams and, on the player's place, a copy of the player's build. The
/// <see cref="ResultPanel"/> on it picks the places when it first opens.
/// </summary>
internal sealed class PodiumPanelBuilder
{
    private const float PodiumScale = 0.86f, PodiumY = 102, BannerY = 456;
    /// <summary>
    /// The name plates hang in a row under the steps, leaving the sky free for tall ice creams;
    /// under them the line that says how the places were given, then the buttons. All of it
    /// stands on one card, so nothing of it lies loose over the counter's buttons.
    /// </summary>
    private const float NamesY = -276, RuleY = -340, ButtonsY = -434;
    private const float CardWidth = 1300, CardTop = 480, CardBottom = -532;
    /// <summary>The places are drawn at random when the podium opens; the player is told so.</summary>
    public const string RuleText = "Places are drawn at random: any ice cream can win!";
    private const float RivalWidth = 170, RivalHeight = 255;
    /// <summary>How far into the step's white cap the ice creams stand, in canvas units.</summary>
    private const float StandDepth = 6;
    /// <summary>The player's build is copied at the counter's size; this fits it on a step.</summary>
    public const float BuildScale = 0.42f;

    /// <summary>Two pools of ten friendly rival chefs; a podium takes one name from each.</summary>
    public static readonly string[] RivalNames =
    {
        "Chef Waffles", "Sundae Sam", "Minty Mo", "Captain Cone", "Dolly Drizzle",
        "Professor Scoop", "Berry Bella", "Toffee Tom", "Sprinkle Sue", "Marshmallow Max",
        "Auntie Fudge", "Coco Crumble", "Biscuit Ben", "Peachy Pia", "Sir Swirl",
        "Nutty Nora", "Frosty Finn", "Cherry Chloe", "Maple Milo", "Gelato Gus",
    };

    /// <summary>Which rival pictures can stand on places 1, 2 and 3; place 3 shows its picture mirrored.</summary>
    private static readonly int[][] RivalsByPlace = { new[] { 1, 2, 3 }, new[] { 4, 5, 6 }, new[] { 6, 1, 4 } };

    private readonly UiKit ui;

    public PodiumPanelBuilder(UiKit ui) => this.ui = ui;

    public void Build(SceneObject overlay, GameplayManagers m)
    {
        var panel = HudParts.Hidden(UiKit.Group(overlay, "CompetitionResultPanel"));
        var result = panel.AddComponent<ResultPanel>();
        result.randomNames = (string[])RivalNames.Clone();

        ui.ImageAt(panel, "PodiumCard", "PanelWide", 0, (CardTop + CardBottom) / 2f, CardWidth, CardTop - CardBottom, raycast: true);
        var podium = ui.ImageAt(panel, "Podium", "Podium", 0, PodiumY, 1400 * PodiumScale, 800 * PodiumScale);
        HudParts.Animate(podium, HudAnimations.CardIn, unscaled: true);
        Title(panel);

        var items = new SceneObject?[3][];
        for (int place = 0; place < 3; place++)
        {
            var (x, top) = StepTop(place);
            items[place] = Rivals(panel, place, x, top);
            result.orderParent[place] = PlayerSpot(panel, m, place, x, top);
            result.chefNames[place] = NamePlate(panel, place, x, NamesY);
        }
        result.position1Items = items[0];
        result.position2Items = items[1];
        result.position3Items = items[2];
        Confetti(panel);

        HudParts.Words(panel, "PodiumRule", RuleText, 0, RuleY, 1000, 40, 30);
        HudParts.PillButton(ui, panel, "Exit", "ButtonPink", -210, ButtonsY, 230, 100, m.Canvas.ExitLevel, "Exit", "IconBack", 46);
        KeyCapBuilder.Add(UiKit.FocusFirst(HudParts.PillButton(ui, panel, "Replay", "ButtonMint", 140, ButtonsY, 370, 108, m.Canvas.ReplayLevel, "Play Again", "IconReplay", 48)), Key.Enter);
        m.Canvas.competitionResultPanel = panel;
    }

    /// <summary>The centre and the top of a place's step, in the panel's units.</summary>
    private static (float x, float top) StepTop(int place)
    {
        var (left, right, top) = PodiumPainter.Steps[place];
        return (((left + right) / 2f - 700) * PodiumScale, PodiumY + (400 - top) * PodiumScale);
    }

    private void Title(SceneObject panel)
    {
        var banner = ui.ImageAt(panel, "PodiumBanner", "DayBanner", 0, BannerY, 680, 158);
        var title = UiKit.TextAt(banner, "PodiumTitle", "Championship", 0, 10, 470, 80, 58);
        var left = ui.ImageAt(panel, "TrophyLeft", "Trophy", -420, BannerY, 120, 120);
        var right = ui.ImageAt(panel, "TrophyRight", "Trophy", 420, BannerY, 120, 120);
        // At the large size the banner stretches a quarter wider for the title, the trophies step out.
        const float k = PlayerSettings.LargeTextFactor;
        HudParts.AtLargeText(banner,
            (banner, new Vector4(0, BannerY, 680 * k, 158)), (title.Owner, new Vector4(0, 10, 470 * k, 80)),
            (left, new Vector4(-420 - 85, BannerY, 120, 120)), (right, new Vector4(420 + 85, BannerY, 120, 120)));
        HudParts.Animate(banner, HudAnimations.CardIn, unscaled: true);
    }

    private SceneObject?[] Rivals(SceneObject panel, int place, float x, float top)
    {
        var list = RivalsByPlace[place];
        var items = new SceneObject?[list.Length];
        for (int i = 0; i < list.Length; i++)
        {
            var rival = ui.ImageAt(panel, $"Rival{place + 1}_{i + 1}", "RivalIceCream" + list[i], x, top + StandDepth + RivalHeight / 2f, RivalWidth, RivalHeight);
            if (place == 2) rival.LocalScale = new Vector3(-1, 1, 1);
            HudParts.Animate(rival, HudAnimations.PopIn);
            items[i] = HudParts.Hidden(rival);
        }
        return items;
    }

    /// <summary>
    /// The holder the game shows on the player's place: the spot the build is copied into and
    /// the lolly badge beside it.
    /// </summary>
    private SceneObject PlayerSpot(SceneObject panel, GameplayManagers m, int place, float x, float top)
    {
        var holder = HudParts.Hidden(UiKit.Group(panel, "PlayerBuild" + (place + 1), x, top + StandDepth, 300, 300));
        var spot = UiKit.Group(holder, "BuildSpot" + (place + 1), 0, 0, 10, 10);
        spot.LocalScale = new Vector3(BuildScale, BuildScale, 1);
        m.Making.champParentOrder[place] = spot;
        var badge = ui.ImageAt(holder, "LollyBadge" + (place + 1), ItemPictures.Piece(IngredientCatalog.Lolly2), 105, 70, 60, 80);
        m.Making.champLollyTemp[place] = HudParts.Hidden(badge);
        return holder;
    }

    private static Text NamePlate(SceneObject panel, int place, float x, float y)
    {
        var plate = HudParts.Plate(panel, "NamePlate" + (place + 1), x, y, 280, 54, Palette.WarmWhite, UiKit.Ink, 4f);
        return UiKit.TextAt(plate, "ChefName", "", 0, 1, 270, 50, 32, Palette.StrawberryText, outline: false);
    }

    /// <summary>Paper confetti falling over the whole podium while it is open.</summary>
    private static void Confetti(SceneObject panel)
    {
        Color[] colours = { Palette.StrawberryPink, Palette.Lemon, Palette.Mint, Palette.SkyDeep };
        for (int i = 0; i < colours.Length; i++)
        {
            var o = UiKit.Group(panel, "Confetti" + (i + 1), -600 + i * 400, 560, 10, 10);
            var fx = o.AddComponent<ParticleEffect>();
            fx.capacity = 40;
            fx.emissionRate = 6f;
            fx.lifetime = 5f;
            fx.startSpeedMin = 40f;
            fx.startSpeedMax = 120f;
            fx.direction = -90f;
            fx.spread = 70f;
            fx.gravity = 60f;
            fx.emitRadius = 220f;
            fx.startSize = 18f;
            fx.endSize = 14f;
            fx.startColor = colours[i];
            fx.endColor = colours[i].WithAlpha(0.2f);
            fx.spinMin = -200f;
            fx.spinMax = 200f;
            fx.randomRotation = true;
        }
    }
}
