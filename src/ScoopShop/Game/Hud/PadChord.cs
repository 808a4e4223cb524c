using ScoopShop.Engine.Input;

namespace ScoopShop.Game.Hud;

/// <summary>
/// What presses one counter button on the pad: a button released, alone or while a shoulder or
/// trigger is held. Written "A" or "LB+A" with the pad's short names.
/// </summary>
public readonly record struct PadChord(PadButton Modifier, PadButton Button)
{
    public PadChord(PadButton button) : this(PadButton.None, button) { }

    public bool IsNone => Button == PadButton.None;

    /// <summary>The shoulders and triggers, the buttons a player can hold while pressing another.</summary>
    public static bool CanModify(PadButton button) => button is PadButton.LeftShoulder or PadButton.RightShoulder
        or PadButton.LeftTrigger or PadButton.RightTrigger;

    public static bool TryParse(string? text, out PadChord chord)
    {
        chord = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        int plus = text.IndexOf('+');
        if (plus < 0)
        {
            if (!PadNames.TryParse(text, out var alone)) return false;
            chord = new PadChord(alone);
            return true;
        }
        if (!PadNames.TryParse(text[..plus], out var modifier) || !CanModify(modifier)
            || !PadNames.TryParse(text[(plus + 1)..], out var button) || button == modifier) return false;
        chord = new PadChord(modifier, button);
        return true;
    }

    public override string ToString() => IsNone ? ""
        : Modifier == PadButton.None ? PadNames.Name(Button) : PadNames.Name(Modifier) + "+" + PadNames.Name(Button);
}
