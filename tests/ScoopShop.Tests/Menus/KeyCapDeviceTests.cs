/*
 * Checks which face a key cap shows, the keyboard key or the pad glyph. Caps follow the device
 * used last, and mouse clicks leave them on the keyboard. Showing gives the device whose face is
 * visible, or null when hints are off. The last test covers rebinding, where the cap and the
 * ButtonKey that presses the button must change together.
 */
using ScoopShop.Engine.Input;
using ScoopShop.Engine.UI;
using ScoopShop.Game.Hud;
using ScoopShop.Menus;
using ScoopShop.Tests.Support;

namespace ScoopShop.Tests.Menus;

public sealed class KeyCapDeviceTests
{
    private static KeyCap CapOf(MenuHost m, string button) => m.Object(button).Find("KeyCap")!.GetComponent<KeyCap>()!;

    [Fact]
    public void Caps_show_the_key_until_the_pad_is_used_and_switch_back_at_the_next_key()
    {
        using var m = new MenuHost();
        m.Tap("Settings");
        var done = CapOf(m, "Done");
        var close = CapOf(m, "CloseSettings");
        Assert.Equal(InputDevice.Keyboard, done.Showing);

        m.Game.Driver.Pad(PadButton.DpadDown);
        // The pad press alone switches the caps, with no page reopened.
        Assert.Equal(InputDevice.Pad, done.Showing);
        Assert.Equal("PadFaceDown", done.buttonGlyph!.SpriteName);
        Assert.Equal("PadFaceRight", close.buttonGlyph!.SpriteName);
        Assert.Equal(PadButton.FaceDown, m.Object("Done").GetComponent<ButtonKey>()!.pad);

        m.Game.Driver.Key(Key.Down);
        Assert.Equal(InputDevice.Keyboard, done.Showing);

        // Hints off hide both faces, whichever device.
        m.Tap("KeyHintsSwitch");
        // This press would have brought up the pad face a moment ago, so null shows that the
        // switch wins over the device.
        m.Game.Driver.Pad(PadButton.DpadDown);
        Assert.Null(done.Showing);
    }

    [Fact]
    public void A_mouse_player_sees_the_keys_and_nothing_the_pad_changes()
    {
        using var m = new MenuHost();
        m.Tap("Settings");
        m.Tap("Controls");
        m.Tap("ControlsNext");
        m.Tap("CloseControls");
        m.Tap("Done");
        Assert.Equal(InputDevice.Keyboard, m.Game.Runtime.Focus.PromptDevice);
        Assert.Equal(InputDevice.Keyboard, CapOf(m, "Play").Showing);
        // The controls page was opened and closed on the way, and must leave no input capture
        // behind.
        Assert.Null(m.Game.Runtime.Focus.Capture);
    }

    [Fact]
    public void A_counter_cap_follows_a_rebinding_and_moves_the_key_that_presses_its_button()
    {
        using var c = CounterGame.Open(level: 50);
        var flavor = c.Scene.FindDeep("Flavor1")!;
        var cap = flavor.Find("KeyCap")!.GetComponent<KeyCap>()!;
        KeyBindings.For(c.Game.Runtime).Rebind("Flavor1", Key.M);
        // No frame is run between the rebinding and these checks, so the cap and the key must be
        // updated by the rebinding itself.
        Assert.Equal("M", cap.keyLabel!.text);
        Assert.Equal(Key.M, flavor.GetComponent<ButtonKey>()!.key);

        PadBindings.For(c.Game.Runtime).Rebind("Flavor1", new PadChord(PadButton.RightTrigger, PadButton.FaceUp));
        // Pressed to make the pad the last device used; until then the cap would go on showing the
        // keyboard key.
        c.Game.Driver.Pad(PadButton.Back);
        Assert.Equal(InputDevice.Pad, cap.Showing);
        // A chord needs two glyphs, the held trigger and the button pressed with it.
        Assert.Equal("PadRightTrigger", cap.modifierGlyph!.SpriteName);
        Assert.Equal("PadFaceUp", cap.buttonGlyph!.SpriteName);
    }
}
