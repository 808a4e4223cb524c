/*
 * Checks what pauses a level and what does not: Escape, losing the window, and losing the pad.
 * Most tests open level 3 with its start panel up, call Play to get it running, set the input
 * state by hand through LoseFocus or SetPad, and then look at the pause panel and the isPaused
 * flag. Whether the level is running decides the outcome, so the place of Play among the steps
 * matters.
 */
using ScoopShop.Engine.Input;
using ScoopShop.Game.State;
using ScoopShop.Tests.Support;

namespace ScoopShop.Tests.Hud;

public class PauseOnLeaveTests
{
    [Fact]
    public void Escape_opens_the_pause_menu_in_play_closes_it_and_leaves_from_a_start_panel()
    {
        // Play is not called here, so the start panel is still up and Escape goes back to the mode
        // selection.
        using var c = CounterGame.Open(level: 3);
        c.Game.Driver.Key(Key.Escape);
        c.Frames(1);
        Assert.Equal("ModeSelection", c.Game.SceneName);

        using var playing = CounterGame.Open(level: 3);
        playing.Play();
        playing.Game.Driver.Key(Key.Escape);
        // The menu is given 0.6 seconds to open, whereas closing it below is checked after a
        // single frame.
        playing.Seconds(0.6);
        Assert.True(playing.Canvas.pausePanel!.ActiveSelf);
        Assert.True(playing.State.isPaused);
        playing.Game.Driver.Key(Key.Escape);
        playing.Frames(1);
        Assert.False(playing.Canvas.pausePanel.ActiveSelf);
        Assert.False(playing.State.isPaused);
    }

    [Fact]
    public void Losing_the_window_pauses_a_running_level_only()
    {
        using var c = CounterGame.Open(level: 3);
        LoseFocus(c);
        Assert.False(c.Canvas.pausePanel!.ActiveSelf); // the target panel is up: nothing runs yet

        c.Play();
        LoseFocus(c);
        c.Seconds(0.6);
        Assert.True(c.Canvas.pausePanel.ActiveSelf);
        Assert.True(c.State.isPaused);
        // The flag alone would not stop the level; the clock's scale of zero shows that game time
        // stands still.
        Assert.Equal(0f, c.Game.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void With_pausing_on_focus_loss_turned_off_the_level_runs_on()
    {
        using var c = CounterGame.Open(level: 3);
        // Set before the level runs, so the setting is in force when the focus goes.
        PlayerSettings.For(c.Game.Runtime).PauseOnFocusLoss = false;
        c.Play();
        LoseFocus(c);
        c.Seconds(0.6);
        Assert.False(c.Canvas.pausePanel!.ActiveSelf);
        Assert.False(c.State.isPaused);
    }

    [Fact]
    public void Losing_the_pad_pauses_a_running_level_even_with_pausing_on_focus_loss_off_and_a_pad_arriving_does_not()
    {
        using var c = CounterGame.Open(level: 3);
        PlayerSettings.For(c.Game.Runtime).PauseOnFocusLoss = false;
        // The pad has to be present first, so that its absence later counts as a loss.
        SetPad(c, connected: true);
        c.Play();
        SetPad(c, connected: false);
        c.Seconds(0.6);
        Assert.True(c.Canvas.pausePanel!.ActiveSelf);
        Assert.True(c.State.isPaused);

        // Closes the menu left by the loss. Without this the level would still be paused and the
        // checks after the pad's return could not pass.
        c.Canvas.HidePauseMenu();
        c.Frames(1);
        SetPad(c, connected: true);
        c.Seconds(0.6);
        Assert.False(c.Canvas.pausePanel.ActiveSelf);
        Assert.False(c.State.isPaused);
    }

    /// <summary>
    /// Builds the host directly because the focus must go before the level's first frame has run.
    /// </summary>
    [Fact]
    public void Losing_the_window_in_the_frame_the_level_opens_leaves_its_start_panel_to_play()
    {
        using var game = new GameHost();
        GameManager.Instance.LevelSelected = 3;
        var input = game.Runtime.Input;
        // The focus flags are set between the load and the next frame, so the loss falls in the
        // same frame in which the level opens.
        game.Runtime.Scenes.Load(SceneIndex.Gameplay);
        input.HasFocus = false;
        input.FocusChangedThisFrame = true;
        game.Frames(1);
        input.HasFocus = true;
        input.FocusChangedThisFrame = true;
        game.Seconds(1);

        var canvas = ScoopShop.Game.Hud.CanvasManager.Instance;
        Assert.False(canvas.pausePanel!.ActiveSelf);
        Assert.False(GameManager.Instance.isPaused);
        Assert.True(canvas.popupCanvas!.ActiveInHierarchy); // the start panel stays where the player can press it
    }

    /// <summary>
    /// Sets the state and its change flag together, then runs one frame so that the game sees both.
    /// </summary>
    private static void SetPad(CounterGame c, bool connected)
    {
        var input = c.Game.Runtime.Input;
        input.PadConnected = connected;
        input.PadConnectionChangedThisFrame = true;
        c.Frames(1);
    }

    /// <summary>
    /// Takes the focus away for one frame and gives it back for the next, so a pause seen
    /// afterwards is one that outlasts the window's return.
    /// </summary>
    private static void LoseFocus(CounterGame c)
    {
        var input = c.Game.Runtime.Input;
        input.HasFocus = false;
        input.FocusChangedThisFrame = true;
        c.Frames(1);
        input.HasFocus = true;
        input.FocusChangedThisFrame = true;
        c.Frames(1);
    }
}
