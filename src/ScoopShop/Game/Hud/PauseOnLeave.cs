using ScoopShop.Engine.Input;
using ScoopShop.Engine.Scenes;
using ScoopShop.Game.State;

namespace ScoopShop.Game.Hud;

/// <summary>
/// Desktop comforts for the counter: Escape opens the pause menu during play and closes it again
/// (its assists' card first), and leaves the counter from a start panel or a result, as their exit
/// buttons do; the menu also opens by itself when the window loses focus (unless the player turned
/// that off) and when the gamepad goes away (always: without it the player may have no way left to
/// pause), so a level never runs on unattended.
/// </summary>
public sealed class PauseOnLeave : Component
{
    public CanvasManager? canvas;
    private bool started;
    // The runtime's input never changes; kept so the frame does not walk to it through the scene.
    private InputState? input;

    protected override void OnEnable()
    {
        Runtime.FocusChanged += OnFocusChanged;
        Runtime.PadConnectionChanged += OnPadConnectionChanged;
    }

    protected override void Start() => started = true;

    protected override void OnDisable()
    {
        Runtime.FocusChanged -= OnFocusChanged;
        Runtime.PadConnectionChanged -= OnPadConnectionChanged;
    }

    protected override void Update()
    {
        if (!(input ??= Runtime.Input).BackReleased || canvas == null) return;
        if (canvas.PauseAssistsShowing) canvas.HidePauseAssists();
        else if (canvas.pausePanel?.ActiveSelf == true) canvas.HidePauseMenu();
        else if (PlayIsOpen()) canvas.ShowPauseMenu();
        else canvas.ExitLevel();
    }

    private void OnFocusChanged(bool focused)
    {
        if (!focused && PlayerSettings.For(Runtime).PauseOnFocusLoss) Pause();
    }

    private void OnPadConnectionChanged(bool connected)
    {
        if (!connected) Pause();
    }

    // A change in the frame the scene opens comes before its start panel is shown;
    // a pause menu opened then would hide that panel for good when it closes.
    private void Pause()
    {
        if (started && canvas != null && PlayIsOpen()) canvas.ShowPauseMenu();
    }

    // Only while the counter itself is showing: not over an intro panel, a result or the menu.
    private bool PlayIsOpen() => canvas!.popupCanvas?.ActiveSelf == false;
}
