/*
 * Walks the assists controls with pad buttons only, first from the main menu's settings and then
 * from the pause menu of a running level. Press sends the buttons and returns the name of the
 * focused object, so each assert checks one step of the route as well as its end. The steps depend
 * on each other: every press starts from the focus the one before it left.
 */
using ScoopShop.Engine.Input;
using ScoopShop.Game.Level;
using ScoopShop.Game.State;
using ScoopShop.Tests.Support;

namespace ScoopShop.Tests.Menus;

public sealed class AssistsByPadTests
{
    /// <summary>Presses a pad button and lets the menus answer; the name of the focused button after.</summary>
    private static string Press(GameHost game, params PadButton[] buttons)
    {
        // Each button gets half a second to take effect, and only the focus after the last one is
        // reported, or an empty string when nothing has it.
        foreach (var button in buttons)
        {
            game.Driver.Pad(button);
            game.Seconds(0.5);
        }
        return game.Runtime.Focus.Focused?.Owner.Name ?? "";
    }

    [Fact]
    public void The_assists_page_and_the_pause_menus_assists_card_are_used_by_the_pad_alone()
    {
        // The block disposes the menu game before the level is opened.
        using (var m = new MenuHost())
        {
            var settings = PlayerSettings.For(m.Game.Runtime);
            Press(m.Game, PadButton.DpadDown);
            Assert.Equal("Settings", Press(m.Game, PadButton.DpadUp, PadButton.DpadUp, PadButton.DpadLeft));
            Assert.Equal("Done", Press(m.Game, PadButton.FaceDown));
            Assert.Equal("Assists", Press(m.Game, PadButton.DpadUp, PadButton.DpadRight));
            Assert.Equal("GameSpeed", Press(m.Game, PadButton.FaceDown));
            // Left changes the speed and keeps the focus here: two presses bring it to 80 percent,
            // and the single press in the level below brings it to 90.
            Assert.Equal("GameSpeed", Press(m.Game, PadButton.DpadLeft, PadButton.DpadLeft));
            Assert.Equal("PatientSwitch", Press(m.Game, PadButton.DpadDown));
            Press(m.Game, PadButton.FaceDown);
            Assert.Equal((80, true), (settings.GameSpeedPercent, settings.PatientCustomers));
            // B goes back to the settings, on the button that opened the page.
            Assert.Equal("Assists", Press(m.Game, PadButton.FaceRight));
            Assert.False(m.Showing("AssistsPage"));
            Assert.Equal(0, m.Game.Runtime.Focus.PointerEvents);
        }

        using var c = CounterGame.Open(level: 3);
        var clock = c.Game.Runtime.Clock;
        // Despite its name this holds the player's settings, not the level.
        var level = PlayerSettings.For(c.Game.Runtime);
        c.Play();
        Press(c.Game, PadButton.Start);
        Assert.True(c.Canvas.pausePanel!.ActiveSelf);
        Assert.Equal("Resume", Press(c.Game, PadButton.DpadDown));
        Assert.Equal("PauseAssists", Press(c.Game, PadButton.DpadDown));
        Assert.Equal("GameSpeed", Press(c.Game, PadButton.FaceDown));
        Press(c.Game, PadButton.DpadLeft);
        Assert.Equal("PausePatientSwitch", Press(c.Game, PadButton.DpadDown));
        Press(c.Game, PadButton.FaceDown);
        Assert.Equal((90, true), (level.GameSpeedPercent, level.PatientCustomers));
        // B closes the card, then the pause, and the level goes on at the new speed.
        Assert.Equal("PauseAssists", Press(c.Game, PadButton.FaceRight));
        Assert.True(c.Canvas.pausePanel.ActiveSelf);
        Press(c.Game, PadButton.FaceRight);
        Assert.False(c.Canvas.pausePanel.ActiveSelf);
        // The settings must reach the running level: 90 percent becomes a clock factor of 0.9, and
        // the patience switch sets the orders' patience factor.
        Assert.Equal((0.9f, LevelAssists.PatientWait), (clock.SpeedFactor, c.Orders.patienceFactor));
        Assert.Equal(0, c.Game.Runtime.Focus.PointerEvents);
    }
}
