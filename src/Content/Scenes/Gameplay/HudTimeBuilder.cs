using System.Numerics;
using ScoopShop.Content.Animations;
using ScoopShop.Content.Art;
using ScoopShop.Engine.Effects;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Game.Hud;
using ScoopShop.Content.Scenes.Shared;

namespace ScoopShop.Content.Scenes.Gameplay;

/// <summary>
/// The right of the HUD strip: the clock, the time bar with the digits of the time left and the
/// mark of a working booster, and the three booster buttons.
/// </summary>
internal sealed class HudTimeBuilder
{
    public const float ClockX = 305, TimeBarX = 507;
    public const float TimeBarWidth = 280, TimeBarHeight = 54;
    /// <summary>The last booster keeps as far from the right edge as the pause button from the left.</summary>
    public static readonly float[] BoosterX = { 698, 794, 890 };
    public const float BoosterSize = 88;

    public static readonly string[] BoosterNames = CanvasManager.BoosterNames;
    public static readonly string[] BoosterSprites = { "BoosterTimesnail", "BoosterAddTime", "BoosterTimeFreeze" };

    private const float RowY = HudStripBuilder.RowY;

    private readonly UiKit ui;

    public HudTimeBuilder(UiKit ui) => this.ui = ui;

    /// <summary>Builds the clock, bar and boosters; returns what means nothing in Championship (clock and bar).</summary>
    public SceneObject[] Build(SceneObject hud, GameplayManagers m)
    {
        var clock = Clock(hud, m);
        var bar = TimeBar(hud, m);
        Boosters(hud, m);
        return new[] { clock, bar };
    }

    /// <summary>
    /// The hand is drawn pointing up; it hangs in a holder turned −90°, so the game's 90° start
    /// (full time) points at twelve and its negative steps turn clockwise.
    /// </summary>
    private SceneObject Clock(SceneObject hud, GameplayManagers m)
    {
        var clock = UiKit.Group(hud, "Clock", ClockX, RowY, 118, 118);
        WarningGlow(clock, m);
        ui.ImageAt(clock, "ClockFace", "ClockFace", 0, 0, 118, 118);
        var arm = UiKit.Group(clock, "ClockArm", 0, 0, 118, 118);
        arm.LocalRotation = new Vector3(0, 0, 90);
        var hand = ui.ImageAt(arm, "ClockHandPicture", "ClockHand", 0, 0, 118, 118);
        hand.LocalRotation = new Vector3(0, 0, -90);
        m.Level.clockArm = arm;
        return clock;
    }

    /// <summary>A red halo behind the face, up and pulsing in the last seconds.</summary>
    private static void WarningGlow(SceneObject clock, GameplayManagers m)
    {
        const float size = 136;
        var glow = UiKit.Panel(clock, "ClockWarningGlow", size, size, Palette.Cherry, blocks: false, active: false);
        var image = glow.GetComponent<Image>()!;
        image.cornerRadius = size / 2f;
        var warning = clock.AddComponent<ClockWarning>();
        warning.level = m.Level;
        warning.glow = image;
        m.Level.clockWarning = warning;
    }

    /// <summary>The used time fills the bar from the left; the remaining time reads over it.</summary>
    private SceneObject TimeBar(SceneObject hud, GameplayManagers m)
    {
        var bar = ui.ImageAt(hud, "TimeBar", "ClockBarFrame", TimeBarX, RowY, TimeBarWidth, TimeBarHeight);
        var fill = ui.ImageAt(bar, "TimeFill", "ClockBarFill", 0, 0, TimeBarWidth, TimeBarHeight).GetComponent<Image>()!;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillOrigin = 0;
        fill.fillAmount = 0f;
        m.Level.clockFilllBar = fill;

        var glow = UiKit.Panel(bar, HudAnimations.GlowPath, TimeBarWidth - 16, TimeBarHeight - 16, Palette.Gold.WithAlpha(0f), blocks: false);
        var glowImage = glow.GetComponent<Image>()!;
        glowImage.cornerRadius = (TimeBarHeight - 16) / 2f;

        m.Canvas.minutesText = UiKit.TextAt(bar, "Minutes", "01", -55, 2, 90, 50, 38, align: TextAlign.Right);
        UiKit.TextAt(bar, "Colon", ":", 0, 5, 20, 50, 38);
        m.Canvas.secondsText = UiKit.TextAt(bar, "Seconds", "00", 45, 2, 70, 50, 38, align: TextAlign.Left);

        var mark = ui.ImageAt(bar, "BoosterOnBar", "BoosterTimesnail", TimeBarWidth / 2f - 30, 0, 60, 60);
        HudParts.Animate(mark, HudAnimations.PopIn);
        m.Canvas.timerBoosterImage = HudParts.Hidden(mark);
        m.Canvas.timerBoosterSprite = new Sprite?[] { ui.Sprite(BoosterSprites[0]), ui.Sprite(BoosterSprites[1]), ui.Sprite(BoosterSprites[2]) };

        var anim = HudParts.Animate(bar, HudAnimations.TimeBarGlow, enabled: false);
        var shine = bar.AddComponent<ShineEffect>();
        shine.width = 0.18f;
        shine.pause = 0.6f;
        shine.Enabled = false;
        var rest = bar.AddComponent<HudRestPose>();
        rest.animator = anim;
        rest.poseTargets = new SceneObject?[] { bar };
        rest.alphaTargets = new Image?[] { glowImage };
        m.Canvas.timeBar = bar;
        return bar;
    }

    /// <summary>The three boosters, each with a lock overlay and its own "try me" wiggle.</summary>
    private void Boosters(SceneObject hud, GameplayManagers m)
    {
        var canvas = m.Canvas;
        var locks = new List<SceneObject?>();
        for (int i = 0; i < 3; i++)
        {
            SceneObject button = null!;
            button = ui.ButtonAt(hud, BoosterNames[i], BoosterSprites[i], BoosterX[i], RowY, BoosterSize, BoosterSize,
                () => canvas.OnGameplayBoosterClicked(button));
            button.GetComponent<Button>()!.disabledColor = HudParts.BoosterDisabledTint;
            locks.Add(HudParts.Hidden(ui.ImageAt(button, "Lock", "IconLock", 26, -26, 44, 44)));
            KeyCapBuilder.AddBound(button);
            var anim = HudParts.Animate(button, HudAnimations.BoosterHint, enabled: false);
            var rest = button.AddComponent<HudRestPose>();
            rest.animator = anim;
            rest.poseTargets = new SceneObject?[] { button };
            canvas.boosters[i] = button;
            m.Level.boostersAnim[i] = anim;
        }
        canvas.snailBooster = new SceneObject?[] { canvas.boosters[0] };
        canvas.addTime = new SceneObject?[] { canvas.boosters[1] };
        canvas.freezeTime = new SceneObject?[] { canvas.boosters[2] };
        canvas.boostersLock = locks.ToArray();
    }
}
