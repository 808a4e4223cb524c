using System.Collections;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Scenes;
using ScoopShop.Game.Hud;
using ScoopShop.Content.Scenes.Shared;
using ScoopShop.Notices;

namespace ScoopShop.Content.Scenes.Gameplay;

/// <summary>
/// The heads-up display and the popup layer: clock, coins, title, pause and boosters; the target,
/// intro, pause, announcement, result and podium panels. Runs after the counter, so it can point
/// at the counter's objects (order box, patience display).
/// </summary>
internal sealed class HudBuilder
{
    public const int Steps = 4;

    /// <summary>
    /// The Championship build buttons stand in a column to the right of the build, each caption
    /// clear of the button under it, the last just above the counter top.
    /// </summary>
    public const float BuildControlsX = 690;
    public static readonly float[] BuildControlsY = { 268, 108, -66 };

    private static readonly Color Dim = UiKit.Ink.WithAlpha(0.62f);

    private readonly UiKit ui;

    /// <summary>Every picture comes through the kit.</summary>
    public HudBuilder(UiKit ui) => this.ui = ui;

    public IEnumerator Build(Scene scene, GameplayManagers m)
    {
        var hud = ui.Canvas(scene, "HudCanvas", 10);
        new HudStripBuilder(ui).Build(hud, m);
        MarkNoticeSpot(hud);
        BuildControls(hud, m);
        m.Canvas.customerTimer = PatienceDisplay(m);
        // No customers wait in Championship, so their gauge goes with the clock.
        if (m.Canvas.customerTimer != null) m.Canvas.hidebtn = [.. m.Canvas.hidebtn, m.Canvas.customerTimer];
        m.Canvas.orderBox = m.Orders.orderPopup;
        yield return null;

        // Every panel lives on the dimmed overlay, which catches the taps meant for the counter.
        var popups = ui.Canvas(scene, "PopupCanvas", 20);
        var overlay = UiKit.Panel(popups, "PopupOverlay", 1920, 1080, Dim, active: false);
        m.Canvas.popupCanvas = overlay;
        new TargetPanelBuilder(ui).Build(overlay, m);
        new IntroPanelBuilder(ui).Build(overlay, m);
        new PausePanelBuilder(ui).Build(overlay, m);
        yield return null;

        new LevelResultPanelBuilder(ui).Build(overlay, m);
        new PodiumPanelBuilder(ui).Build(overlay, m);
        yield return null;

        new UnlockPanelBuilder(ui).Build(overlay, m);
        yield return null;

        SoundCaptionsBuilder.Build(ui, scene);
    }

    /// <summary>Undo, reset and submit for the free build; the game shows them in Championship only.</summary>
    private void BuildControls(SceneObject hud, GameplayManagers m)
    {
        var making = m.Making;
        (string name, string sprite, string icon, Action click, float size)[] controls =
        {
            (CanvasManager.Undo, "RoundBlue", "IconUndo", making.UndoIngredient, 116),
            (CanvasManager.Reset, "RoundYellow", "IconReset", making.ResetRecipe, 116),
            (CanvasManager.Submit, "RoundMint", "IconSubmit", making.OnOrderSubmit, 144),
        };
        var buttons = new SceneObject[controls.Length];
        for (int i = 0; i < controls.Length; i++)
        {
            var (name, sprite, icon, click, size) = controls[i];
            float y = BuildControlsY[i];
            buttons[i] = HudParts.Hidden(HudParts.RoundButton(ui, hud, name, sprite, BuildControlsX, y, size, click, icon, name));
            KeyCapBuilder.AddBound(buttons[i], KeyCapBuilder.Spot.Right);
        }
        m.Canvas.undoBtn = buttons[0];
        m.Canvas.resetBtn = buttons[1];
        m.Canvas.submitBtn = buttons[2];
    }

    /// <summary>
    /// Notes hang over the day banner, between the level's coins and the clock and above the
    /// order bubble: there they hide nothing of play.
    /// </summary>
    private static void MarkNoticeSpot(SceneObject hud)
    {
        const float clockLeft = HudTimeBuilder.ClockX - 59, height = 120;
        UiKit.Group(hud, "NoticeSpot", 0, Notice.DefaultTop - height / 2f, 2 * (clockLeft - 6), height).AddComponent<NoticeSpot>();
    }

    /// <summary>The customer's patience gauge as the counter built it: the gauge's frame, which holds the fill.</summary>
    private static SceneObject? PatienceDisplay(GameplayManagers m) => m.Orders.timerImage?.Owner.Parent;
}
