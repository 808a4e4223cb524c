using System.Numerics;
using ScoopShop.Engine.Input;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Tests.Support;
using ScoopShop.Engine.UI;

namespace ScoopShop.Engine.Tests.UI;

public class UiFocusTests
{
    /// <summary>
    /// A grid of buttons: Main in the middle, its neighbours at the compass points, one locked above
    /// Up, one far right in line and one nearer but off to the side; a panel with two buttons covers
    /// the whole screen while open.
    /// </summary>
    private sealed class Fixture : IDisposable
    {
        public readonly List<string> Clicks = new();
        public SceneObject Panel = null!;
        public readonly TestGame Game;

        public Fixture()
        {
            Game = new TestGame(canvas =>
            {
                Button(canvas, "Main", 0, 0).Owner.AddComponent<FocusDefault>();
                Button(canvas, "Up", 0, 300);
                Button(canvas, "Locked", 0, 450).interactable = false;
                Button(canvas, "Down", 0, -300);
                Button(canvas, "Left", -400, 0);
                Button(canvas, "FarRightInLine", 800, 0);
                Button(canvas, "NearRightOffSide", 450, 380);
                Panel = new SceneObject("Panel", canvas) { Size = new Vector2(1920, 1080) };
                Panel.AddComponent<Image>();
                Button(Panel, "Cancel", -300, -200);
                Button(Panel, "Accept", 300, -200).Owner.AddComponent<ButtonKey>().key = Key.Enter;
                Panel.SetActive(false);
            });
        }

        private Button Button(SceneObject parent, string name, float x, float y)
        {
            var o = new SceneObject(name, parent) { LocalPosition = new Vector3(x, y, 0), Size = new Vector2(160, 100) };
            o.AddComponent<Image>();
            var b = o.AddComponent<Button>();
            b.AddListener(() => Clicks.Add(name));
            return b;
        }

        public UiFocus Focus => Game.Runtime.Focus;
        public string? Focused => Focus.Focused?.Owner.Name;

        public void Press(string move)
        {
            switch (move)
            {
                case "up": Game.Driver.Key(Key.Up); break;
                case "down": Game.Driver.Key(Key.Down); break;
                case "left": Game.Driver.Key(Key.Left); break;
                case "right": Game.Driver.Key(Key.Right); break;
                case "pad-up": Game.Driver.Pad(PadButton.DpadUp); break;
                case "pad-right": Game.Driver.Pad(PadButton.DpadRight); break;
                case "stick-down": Game.Driver.Stick(0, -1, 2); break;
                case "open": Panel.SetActive(true); Game.Frame(); break;
                case "close": Panel.SetActive(false); Game.Frame(); break;
                default: throw new ArgumentException(move);
            }
        }

        public void Dispose() => Game.Dispose();
    }

    [Theory]
    [InlineData("up", "Main")]                              // the first direction only shows the ring, on the main button
    [InlineData("up up", "Up")]
    [InlineData("up up up", "Up")]                          // the locked button above is never taken; nothing else is that way
    [InlineData("up down down", "Down")]
    [InlineData("up left right", "Main")]
    [InlineData("up right", "FarRightInLine")]              // in line beats nearer but off to the side
    [InlineData("up up right", "NearRightOffSide")]
    [InlineData("pad-up pad-up pad-right", "NearRightOffSide")]
    [InlineData("up stick-down", "Down")]
    [InlineData("up up open", "Accept")]                    // a panel takes the focus to its main button
    [InlineData("up up open left", "Cancel")]
    [InlineData("up up open down down left left", "Cancel")] // nothing under the panel can be reached
    [InlineData("up up open left close", "Up")]             // and gives it back where it was
    public void Directions_move_the_focus_to_the_nearest_available_button(string moves, string expected)
    {
        using var f = new Fixture();
        foreach (var move in moves.Split(' ')) f.Press(move);
        Assert.True(f.Focus.Visible);
        Assert.Equal(expected, f.Focused);
    }

    [Fact]
    public void Confirm_clicks_the_focused_button_once_through_the_click_path_and_the_pointer_hides_the_ring()
    {
        using var f = new Fixture();
        // With no ring, Enter is the panel's own key as before.
        f.Press("open");
        f.Game.Driver.Key(Key.Enter);
        Assert.Equal(new[] { "Accept" }, f.Clicks);

        f.Press("left");
        f.Press("left");
        f.Game.Driver.Key(Key.Enter);
        Assert.Equal(new[] { "Accept", "Cancel" }, f.Clicks); // not Accept as well
        f.Game.Driver.Pad(PadButton.FaceDown);
        Assert.Equal(new[] { "Accept", "Cancel", "Cancel" }, f.Clicks);
        Assert.Equal(0, f.Focus.PointerEvents);

        f.Game.Runtime.Input.Pointer = new Vector2(50, 50);
        f.Game.Frame();
        Assert.False(f.Focus.Visible);
        Assert.Equal(1, f.Focus.PointerEvents);
        f.Game.Driver.Key(Key.Enter);
        Assert.Equal("Accept", f.Clicks[^1]);
    }

    [Fact]
    public void The_pad_back_button_reads_as_escape_unless_the_game_holds_the_pad_and_prompts_follow_the_device()
    {
        using var f = new Fixture();
        var devices = new List<InputDevice>();
        f.Focus.PromptDeviceChanged += devices.Add;
        bool back = false;
        var probe = f.Game.Add<Probe>("Probe");
        probe.OnUpdate = () => back |= f.Game.Runtime.Input.BackReleased;

        f.Game.Driver.Pad(PadButton.FaceRight);
        Assert.True(back);

        back = false;
        f.Game.Add<PadClaim>("Field").Owner.Size = new Vector2(1920, 1080);
        f.Game.Frame();
        f.Game.Driver.Pad(PadButton.FaceRight);
        f.Game.Driver.Pad(PadButton.DpadUp);
        Assert.False(back);
        Assert.False(f.Focus.Visible);
        // The keyboard's ring still shows over the field; the field's own pad press hides it.
        f.Game.Driver.Key(Key.Up);
        Assert.True(f.Focus.Visible);
        f.Game.Driver.Pad(PadButton.FaceLeft);
        Assert.False(f.Focus.Visible);

        f.Game.Driver.Key(Key.A);
        Assert.Equal(new[] { InputDevice.Pad, InputDevice.Keyboard, InputDevice.Pad, InputDevice.Keyboard }, devices);
    }

    [Fact]
    public void A_panel_closing_onto_a_play_field_hides_the_ring_until_the_next_panel_with_a_main_button()
    {
        using var f = new Fixture();
        f.Game.Scene.FindDeep("Main")!.GetComponent<FocusDefault>()!.Enabled = false;
        f.Press("open");
        f.Press("left");
        Assert.Equal("Accept", f.Focused);
        f.Press("close");
        f.Game.Frames(12);
        Assert.False(f.Focus.Visible);
        // The next panel with a main button brings it back there; the pointer's hiding does not wait for one.
        f.Press("open");
        Assert.True(f.Focus.Visible);
        Assert.Equal("Accept", f.Focused);
        f.Game.Runtime.Input.Pointer = new Vector2(70, 70);
        f.Press("close");
        f.Press("open");
        f.Game.Frames(12);
        Assert.False(f.Focus.Visible);
    }

    [Fact]
    public void A_held_direction_repeats_after_a_delay()
    {
        using var f = new Fixture();
        f.Press("up");
        f.Press("down");
        var input = f.Game.Runtime.Input;
        input.SetKeyPressed(Key.Up);
        f.Game.Frame();
        Assert.Equal("Main", f.Focused);
        // Held: nothing more for the delay, then a step.
        f.Game.Frames((int)(UiFocus.RepeatDelay * 60) - 2);
        Assert.Equal("Main", f.Focused);
        f.Game.Frames(4);
        Assert.Equal("Up", f.Focused);
        input.SetKeyReleased(Key.Up);
        f.Game.Frame();
    }

    /// <summary>Takes every key and pad release it sees, as a control being bound does.</summary>
    private sealed class Catcher : IInputCapture
    {
        public readonly List<string> Taken = new();

        public void Take(InputState input)
        {
            for (var k = Key.None + 1; k < Key.Count; k++)
                if (input.KeyReleased(k)) { input.ConsumeKeyRelease(k); Taken.Add(k.ToString()); }
            for (var b = PadButton.None + 1; b < PadButton.Count; b++)
                if (input.PadReleased(b)) { input.ConsumePadRelease(b); Taken.Add(b.ToString()); }
        }
    }

    [Fact]
    public void A_capture_takes_the_input_first_and_the_focus_neither_moves_nor_confirms()
    {
        using var f = new Fixture();
        f.Press("up");
        f.Press("up");
        var catcher = new Catcher();
        f.Focus.Capture = catcher;
        f.Press("down");
        f.Press("pad-right");
        f.Game.Driver.Key(Key.Enter);
        f.Game.Driver.Pad(PadButton.FaceDown);
        f.Game.Driver.Pad(PadButton.FaceRight);
        Assert.Equal("Up", f.Focused);
        Assert.Empty(f.Clicks);
        Assert.Equal(new[] { "Down", "DpadRight", "Enter", "FaceDown", "FaceRight" }, catcher.Taken);

        f.Focus.Capture = null;
        f.Press("down");
        Assert.Equal("Main", f.Focused);
    }

    private sealed class Probe : Component
    {
        public Action? OnUpdate;
        protected internal override void Update() => OnUpdate?.Invoke();
    }
}
