using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Input;
using ScoopShop.Game.Hud;

namespace ScoopShop.Bench;

/// <summary>
/// A pad player's thumbs for the bots: counter buttons by their chords, panels by the focus
/// (a direction shows the ring on the panel's main button, the bottom face button presses it).
/// Every press goes through the input state as a real pad's would.
/// </summary>
public static class PadHands
{
    /// <summary>Holds the chord's modifier, presses and releases its button, lets the modifier go; returns the frames run.</summary>
    public static int Press(HostDriver driver, PadChord chord)
    {
        if (chord.Modifier == PadButton.None)
        {
            driver.Pad(chord.Button);
            return 2;
        }
        var input = driver.Runtime.Input;
        input.SetPad(chord.Modifier, true);
        driver.Host.RunFrame();
        driver.Pad(chord.Button);
        input.SetPad(chord.Modifier, false);
        driver.Host.RunFrame();
        return 4;
    }

    /// <summary>Presses a counter button by the chord the player's bindings give it.</summary>
    public static int Press(HostDriver driver, string counterButton) =>
        Press(driver, PadBindings.For(driver.Runtime).ChordOf(counterButton));

    /// <summary>
    /// Presses the button of the open panel that the focus starts on, after showing the ring when
    /// it is hidden; the ring must be on a button of that name. Returns the frames run.
    /// </summary>
    public static int Confirm(HostDriver driver, string expected)
    {
        var focus = driver.Runtime.Focus;
        int frames = 0;
        if (!focus.Visible)
        {
            driver.Pad(PadButton.DpadDown);
            frames += 2;
        }
        var on = focus.Focused?.Owner.Name;
        if (on != expected) throw new InvalidOperationException($"the ring is on {on ?? "nothing"}, not on {expected}");
        driver.Pad(PadButton.FaceDown);
        return frames + 2;
    }
}
