/*
 * Tests how PadMapper turns raw gamepad readings into the engine's InputState. FakePads plays the
 * hardware: a test changes its slots, held buttons and axes, then calls Frame and looks at the
 * input. The same mapper and input live through a whole test, because presses, releases and
 * connection changes only have meaning relative to the frame before. Stick and Trigger are static
 * and are tested alone.
 */
using Raylib_cs;
using ScoopShop.Desktop.Window;
using ScoopShop.Engine.Input;

namespace ScoopShop.Desktop.Tests.Input;

public class PadMapperTests
{
    private sealed class FakePads : IPadReader
    {
        public readonly bool[] Plugged = new bool[PadMapper.Slots];
        public readonly HashSet<(int, GamepadButton)> Held = new();
        /// <summary>
        /// Holds only axes that a test has moved; Axis supplies the resting value for the others.
        /// </summary>
        public readonly Dictionary<(int, GamepadAxis), float> Axes = new();

        public bool Available(int pad) => Plugged[pad];
        public bool Down(int pad, GamepadButton button) => Held.Contains((pad, button));
        /// <summary>
        /// A trigger at rest reads -1 in Raylib and a stick reads 0. Returning 0 for an untouched
        /// trigger would look like one pulled halfway.
        /// </summary>
        public float Axis(int pad, GamepadAxis axis) =>
            Axes.TryGetValue((pad, axis), out var v) ? v : axis is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger ? -1f : 0f;
    }

    private readonly FakePads pads = new();
    private readonly InputState input = new();
    private readonly PadMapper mapper;

    public PadMapperTests() => mapper = new PadMapper(pads);

    /// <summary>
    /// Ends the previous frame before mapping the new one, so last frame's presses and releases are
    /// closed first. In the other order the edges that Map has just made would be cleared before a
    /// test could see them.
    /// </summary>
    private void Frame()
    {
        input.EndFrame();
        mapper.Map(input);
    }

    [Fact]
    public void Every_engine_button_has_exactly_one_distinct_raylib_button()
    {
        for (var b = PadButton.None + 1; b < PadButton.Count; b++)
            Assert.Single(PadMap.Pairs, p => p.Button == b);
        Assert.Equal(PadMap.Pairs.Length, PadMap.Pairs.Select(p => p.Raylib).Distinct().Count());
    }

    [Fact]
    public void A_pad_plugged_in_mid_game_is_read_at_once_and_unplugged_lets_go_of_everything()
    {
        // An empty frame first, so that plugging in afterwards is a change from a known state.
        Frame();
        Assert.False(input.PadConnected || input.PadConnectionChangedThisFrame);

        pads.Plugged[2] = true;
        pads.Held.Add((2, GamepadButton.RightFaceDown));
        pads.Axes[(2, GamepadAxis.LeftY)] = -1f; // pushed up, in Raylib's y-down reading
        pads.Axes[(2, GamepadAxis.RightTrigger)] = 0.8f; // a trigger reported only as an axis
        Frame();
        Assert.True(input.PadConnected && input.PadConnectionChangedThisFrame);
        Assert.True(input.PadPressed(PadButton.FaceDown));
        Assert.Equal(1f, input.Axis(PadAxis.LeftY));
        // The range -1 to 1 becomes 0 to 1, so 0.8 gives (0.8 + 1) / 2 = 0.9. That is also enough
        // to count the trigger as a held button.
        Assert.Equal(0.9f, input.Axis(PadAxis.RightTrigger), 3);
        Assert.True(input.PadDown(PadButton.RightTrigger));

        Frame(); // held: no new edges
        Assert.False(input.PadConnectionChangedThisFrame || input.PadPressed(PadButton.FaceDown) || input.PadPressed(PadButton.RightTrigger));
        Assert.True(input.PadDown(PadButton.FaceDown) && input.PadDown(PadButton.RightTrigger));

        // The held button and the moved axes stay in the fake, so the releases and the zeroed
        // stick can only come from the unplugging.
        pads.Plugged[2] = false;
        Frame();
        Assert.True(!input.PadConnected && input.PadConnectionChangedThisFrame);
        Assert.True(input.PadReleased(PadButton.FaceDown) && input.PadReleased(PadButton.RightTrigger));
        Assert.False(input.PadDown(PadButton.FaceDown));
        Assert.Equal(0f, input.Axis(PadAxis.LeftY));
    }

    [Fact]
    public void The_pad_in_use_stays_until_it_goes_and_the_next_one_takes_over_from_nothing_held()
    {
        pads.Plugged[1] = true;
        pads.Held.Add((1, GamepadButton.LeftFaceUp));
        Frame();
        pads.Plugged[0] = true; // a lower slot arriving does not take over
        pads.Held.Add((0, GamepadButton.MiddleRight));
        Frame();
        Assert.True(input.PadDown(PadButton.DpadUp));
        Assert.False(input.PadDown(PadButton.Start));

        // Slot 0 takes over in the same frame, so the input stays connected and reports no change.
        // Its Start button was down all along but counts as newly pressed, because the new pad
        // begins with nothing held.
        pads.Plugged[1] = false;
        Frame();
        Assert.True(input.PadConnected);
        Assert.False(input.PadConnectionChangedThisFrame);
        Assert.True(input.PadReleased(PadButton.DpadUp) && input.PadPressed(PadButton.Start));
    }

    /// <summary>
    /// The third row fits a dead zone of 0.2: (0.6 - 0.2) / (1 - 0.2) = 0.5. The first has a length
    /// of about 0.18 and falls inside it. In the fourth the length is 1, so both parts stay as they
    /// are, and a NaN on one axis zeroes both.
    /// </summary>
    [Theory]
    [InlineData(0.15f, 0.1f, 0f, 0f)] // drift
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(0.6f, 0f, 0.5f, 0f)] // past the dead zone, stretched to the full range
    [InlineData(-0.6f, 0.8f, -0.6f, 0.8f)] // at the rim, direction kept
    [InlineData(float.NaN, 0.5f, 0f, 0f)]
    public void Sticks_ignore_drift_and_keep_their_direction(float x, float y, float wantX, float wantY)
    {
        PadMapper.Stick(ref x, ref y);
        Assert.Equal(wantX, x, 3);
        Assert.Equal(wantY, y, 3);
    }

    /// <summary>
    /// The plain formula is (reading + 1) / 2, so 0 gives 0.5. A reading of -0.95 would give 0.025
    /// but must come out as 0, and infinity counts as no pull instead of a full one.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(-0.95f, 0f)] // a rest not quite at rest
    [InlineData(0f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(float.PositiveInfinity, 0f)]
    public void Triggers_read_from_zero_let_go_to_one_pulled(float raylib, float pull) =>
        Assert.Equal(pull, PadMapper.Trigger(raylib), 3);
}
