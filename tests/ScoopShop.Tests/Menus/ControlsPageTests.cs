/*
 * Exercises rebinding on the controls page by keyboard, pad and mouse. A row is confirmed or
 * clicked, the page then waits, and the next key or pad chord becomes the binding of that row's
 * action. The page's capturing field tells the state: the index of the waiting row, or -1 when
 * none waits. Results are read from KeyBindings and PadBindings as well as from the labels, and
 * one test reopens the game on the same folder to see that a binding is kept.
 */
using ScoopShop.Engine.Input;
using ScoopShop.Engine.Storage;
using ScoopShop.Engine.UI;
using ScoopShop.Game.Hud;
using ScoopShop.Menus;

namespace ScoopShop.Tests.Menus;

public sealed class ControlsPageTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("scoopshop-controls-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>
    /// The caller owns the returned host and must dispose it. Both taps are by pointer, so the
    /// focus ring has not been called up yet.
    /// </summary>
    private MenuHost OpenPage()
    {
        var m = new MenuHost(dataFolder: folder);
        m.Tap("Settings");
        m.Tap("Controls");
        Assert.True(m.Showing("ControlsPage"));
        return m;
    }

    private static ControlsPage Page(MenuHost m) => m.Game.Runtime.Find<ControlsPage>()!;

    /// <summary>Shows the ring by the pad and confirms the first row (Cup), as a pad player does.</summary>
    private static void PickFirstRowByPad(MenuHost m)
    {
        // The first pad press puts the focus on the first row instead of moving past it, so a
        // single FaceDown is enough to pick Cup.
        m.Game.Driver.Pad(PadButton.DpadDown);
        Assert.Equal("ControlRow1", m.Game.Runtime.Focus.Focused?.Owner.Name);
        m.Game.Driver.Pad(PadButton.FaceDown);
        // The press that picks the row must not itself be taken as the binding: a frame later the
        // row is still waiting.
        m.Game.Frames(1);
        Assert.Equal(0, Page(m).capturing);
    }

    [Fact]
    public void A_key_pressed_while_waiting_binds_and_neither_moves_the_focus_nor_presses_anything()
    {
        using (var m = OpenPage())
        {
            PickFirstRowByPad(m);
            var focused = m.Game.Runtime.Focus.Focused;
            // Arrows and Enter are keys like any other while the row waits: the focus stays.
            m.Game.Driver.Key(Key.Down);
            m.Game.Frames(2);
            Assert.Same(focused, m.Game.Runtime.Focus.Focused);
            Assert.Equal(Key.Down, KeyBindings.For(m.Game.Runtime).KeyOf("Cup"));
            Assert.Equal(-1, Page(m).capturing);
            Assert.Equal("\u2193", m.Object("ControlRow1").Find("Key/Plate/Key")!.GetComponent<Text>()!.text);

            // The focus never left the row, so confirming again reopens the wait without moving
            // first.
            m.Game.Driver.Pad(PadButton.FaceDown);
            m.Game.Frames(1);
            m.Game.Driver.Key(Key.Enter);
            m.Game.Frames(2);
            Assert.True(m.Showing("ControlsPage"));
            Assert.Equal("Enter is kept: it presses the main button of a panel", m.Text("Message"));
            // A refused key leaves the earlier binding as it was.
            Assert.Equal(Key.Down, KeyBindings.For(m.Game.Runtime).KeyOf("Cup"));

            // Escape gives up the wait and leaves the page open; the next Escape closes it alone.
            m.Game.Driver.Pad(PadButton.FaceDown);
            m.Game.Frames(1);
            m.Game.Driver.Key(Key.Escape);
            m.Game.Frames(2);
            Assert.Equal(-1, Page(m).capturing);
            Assert.True(m.Showing("ControlsPage"));
            m.Game.Driver.Key(Key.Escape);
            m.Game.Frames(2);
            Assert.False(m.Showing("ControlsPage"));
            Assert.True(m.Showing("SettingsPanel"));
            // Written out by hand, so the reload below does not rest on what disposing the host
            // would write.
            m.Game.Host.Settings.Flush();
        }
        using var again = new MenuHost(dataFolder: folder);
        Assert.Equal(Key.Down, KeyBindings.For(again.Game.Runtime).KeyOf("Cup"));
    }

    [Fact]
    public void A_pad_button_or_a_held_trigger_with_one_binds_the_chord_and_a_swap_is_told()
    {
        using var m = OpenPage();
        var pads = PadBindings.For(m.Game.Runtime);
        PickFirstRowByPad(m);
        var input = m.Game.Runtime.Input;
        // The trigger is held for a frame before the button. If it were bound by itself, the chord
        // expected below would never form.
        input.SetPad(PadButton.LeftTrigger, true);
        m.Game.Frames(1);
        m.Game.Driver.Pad(PadButton.FaceDown);
        input.SetPad(PadButton.LeftTrigger, false);
        m.Game.Frames(2);
        Assert.Equal(new PadChord(PadButton.LeftTrigger, PadButton.FaceDown), pads.ChordOf("Cup"));
        Assert.Equal(-1, Page(m).capturing);

        // Flavor 1 holds X alone: taking it swaps.
        m.Game.Driver.Pad(PadButton.FaceDown);
        m.Game.Frames(1);
        m.Game.Driver.Pad(PadButton.FaceLeft);
        m.Game.Frames(1);
        Assert.Equal(new PadChord(PadButton.FaceLeft), pads.ChordOf("Cup"));
        // The swap gives Flavor1 the chord that Cup held until now, so no action is left without a
        // button and no chord serves two.
        Assert.Equal(new PadChord(PadButton.LeftTrigger, PadButton.FaceDown), pads.ChordOf("Flavor1"));
        Assert.Equal("Swapped with Flavor 1", m.Text("Message"));

        m.Game.Driver.Pad(PadButton.FaceDown);
        m.Game.Frames(1);
        m.Game.Driver.Pad(PadButton.Start);
        m.Game.Frames(1);
        Assert.Equal("Start is kept: it opens the pause menu", m.Text("Message"));

        // Reset must undo both halves of the swap, which is why Flavor1 is checked along with Cup.
        m.Tap("ResetControls");
        Assert.Equal(PadBindings.DefaultOf("Cup"), pads.ChordOf("Cup"));
        Assert.Equal(PadBindings.DefaultOf("Flavor1"), pads.ChordOf("Flavor1"));
    }

    [Fact]
    public void A_mouse_player_clicks_a_row_and_types_the_key_and_the_menus_rows_stay_fixed()
    {
        using var m = OpenPage();
        m.Tap("ControlRow2");
        m.Game.Driver.Key(Key.K);
        m.Game.Frames(1);
        Assert.Equal(Key.K, KeyBindings.For(m.Game.Runtime).KeyOf("Cone1"));
        // Three pages on, the same row object shows another action: ControlRow2 was Cone1 on the
        // first page and is Confirm here.
        m.Tap("ControlsNext");
        m.Tap("ControlsNext");
        m.Tap("ControlsNext");
        var fixedRow = m.Object("ControlRow2").GetComponent<Button>()!;
        Assert.Equal("Confirm  (fixed)", m.Text("ControlRow2/Title"));
        // A row that cannot be pressed cannot start a wait, which is what keeps the menu bindings
        // fixed.
        Assert.False(fixedRow.interactable);
    }
}
