namespace ScoopShop.Engine.Input;

/// <summary>
/// Pad buttons by the names a player or a script writes: the enum's names ("FaceDown",
/// "LeftShoulder") and the short ones a settings file uses ("A" is the bottom face button by
/// position, as are "B" right, "X" left and "Y" top; "LB", "RB", "LT", "RT", "L3", "R3",
/// "Up", "Down", "Left", "Right", "Start", "Back"), in any case.
/// </summary>
public static class PadNames
{
    private static readonly Dictionary<string, PadButton> Named = BuildNamed();

    public static bool TryParse(string? name, out PadButton button)
    {
        button = PadButton.None;
        return !string.IsNullOrEmpty(name) && Named.TryGetValue(name.Trim(), out button);
    }

    /// <summary>The short name <see cref="TryParse"/> reads back as the same button.</summary>
    public static string Name(PadButton button) => button switch
    {
        PadButton.FaceDown => "A",
        PadButton.FaceRight => "B",
        PadButton.FaceLeft => "X",
        PadButton.FaceUp => "Y",
        PadButton.DpadUp => "Up",
        PadButton.DpadDown => "Down",
        PadButton.DpadLeft => "Left",
        PadButton.DpadRight => "Right",
        PadButton.LeftShoulder => "LB",
        PadButton.RightShoulder => "RB",
        PadButton.LeftTrigger => "LT",
        PadButton.RightTrigger => "RT",
        PadButton.LeftStick => "L3",
        PadButton.RightStick => "R3",
        _ => button.ToString(),
    };

    private static Dictionary<string, PadButton> BuildNamed()
    {
        var named = new Dictionary<string, PadButton>(StringComparer.OrdinalIgnoreCase);
        for (var b = PadButton.None + 1; b < PadButton.Count; b++)
        {
            named[b.ToString()] = b;
            named[Name(b)] = b;
        }
        return named;
    }
}
