using ScoopShop.Engine.Input;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;

namespace ScoopShop.Game.Hud;

/// <summary>
/// Plays the counter from the pad: a released button, with the trigger held while it was down,
/// is a chord of <see cref="PadBindings"/>, and the counter button bound to it is pressed through
/// the click path, so a locked or covered button stays unpressed as it does for the mouse. Only
/// presses that began while the counter had the pad (<see cref="PadClaim"/>) count; a modifier
/// alone presses nothing. Start opens the pause menu during play and closes it again.
/// </summary>
public sealed class CounterPad : Component
{
    public CanvasManager? canvas;
    /// <summary>The counter's buttons, found by their names in the bindings.</summary>
    public SceneObject?[] buttons = Array.Empty<SceneObject?>();

    private static readonly PadButton[] Modifiers =
        { PadButton.LeftTrigger, PadButton.RightTrigger, PadButton.LeftShoulder, PadButton.RightShoulder };

    private readonly Dictionary<string, Button> byName = new(StringComparer.Ordinal);
    // Per pad button: whether the counter had the pad when it went down, and the modifier held meanwhile.
    private readonly bool[] claimedAtPress = new bool[(int)PadButton.Count];
    private readonly PadButton[] heldWith = new PadButton[(int)PadButton.Count];
    private PadBindings? bindings;
    private InputState? input;
    private UiFocus? focus;

    protected override void Start()
    {
        bindings = PadBindings.For(Runtime);
        input = Runtime.Input;
        focus = Runtime.Focus;
        foreach (var o in buttons)
            if (o?.GetComponent<Button>() is { } b) byName[o.Name] = b;
    }

    protected override void Update()
    {
        if (input == null || focus == null || bindings == null) return;
        if (input.PadReleased(PadButton.Start)) TogglePause();
        for (var b = PadButton.None + 1; b < PadButton.Count; b++)
        {
            int i = (int)b;
            if (input.PadPressed(b))
            {
                claimedAtPress[i] = focus.PadClaimed;
                heldWith[i] = PadButton.None;
            }
            if (input.PadDown(b) || input.PadReleased(b))
            {
                if (heldWith[i] == PadButton.None) heldWith[i] = HeldModifier(b);
            }
            if (!input.PadReleased(b) || !claimedAtPress[i]) continue;
            claimedAtPress[i] = false;
            if (bindings.IsModifier(b)) continue;
            if (bindings.ButtonOf(new PadChord(heldWith[i], b)) is { } name && byName.TryGetValue(name, out var button))
                focus.Press(button);
        }
    }

    private PadButton HeldModifier(PadButton pressed)
    {
        foreach (var m in Modifiers)
            if (m != pressed && bindings!.IsModifier(m) && (input!.PadDown(m) || input.PadReleased(m))) return m;
        return PadButton.None;
    }

    // As Escape does during play; a start panel or a result is left to its own buttons.
    private void TogglePause()
    {
        if (canvas == null) return;
        if (canvas.pausePanel?.ActiveSelf == true) canvas.HidePauseMenu();
        else if (canvas.popupCanvas?.ActiveSelf == false) canvas.ShowPauseMenu();
    }
}
