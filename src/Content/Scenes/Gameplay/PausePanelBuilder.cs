using ScoopShop.Content.Animations;
using ScoopShop.Engine.Scenes;

namespace ScoopShop.Content.Scenes.Gameplay;

/// <summary>The pause card: carry on, start the level again, back to the level map, or leave.</summary>
internal sealed class PausePanelBuilder
{
    private const float Width = 800, Height = 700;
    private const float ButtonWidth = 470, ButtonHeight = 110, FirstY = 122, Step = 122;

    private readonly UiKit ui;

    public PausePanelBuilder(UiKit ui) => this.ui = ui;

    public void Build(SceneObject overlay, GameplayManagers m)
    {
        var canvas = m.Canvas;
        var panel = HudParts.Hidden(ui.ImageAt(overlay, "PausePanel", "PausePanel", 0, 0, Width, Height, raycast: true));
        HudParts.Animate(panel, HudAnimations.CardIn, unscaled: true);
        (string name, string sprite, string label, string icon, Action click)[] buttons =
        {
            ("Resume", "ButtonMint", "Resume", "IconPlay", canvas.HidePauseMenu),
            ("Replay", "ButtonYellow", "Replay", "IconReplay", canvas.ReplayLevel),
            ("LevelMap", "ButtonBlue", "Level Map", "Star", canvas.GameplayExitLevel),
            ("Exit", "ButtonPink", "Exit", "IconBack", canvas.ExitLevel),
        };
        for (int i = 0; i < buttons.Length; i++)
        {
            var (name, sprite, label, icon, click) = buttons[i];
            var button = HudParts.PillButton(ui, panel, name, sprite, 0, FirstY - i * Step, ButtonWidth, ButtonHeight, click, label, icon, 50);
            if (i == 0) UiKit.FocusFirst(button); // Resume
        }
        canvas.pausePanel = panel;
    }
}
