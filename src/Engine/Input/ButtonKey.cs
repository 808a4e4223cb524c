using ScoopShop.Engine.Scenes;

namespace ScoopShop.Engine.Input;

/// <summary>
/// A key (and a pad button) that clicks the button on this object while it is showing. Of several
/// showing buttons carrying the same key, the one drawn on top takes it; a button carrying a key
/// takes it before a binding by name.
/// </summary>
public sealed class ButtonKey : Component
{
    public Key key = Key.None;
    /// <summary>A second key that clicks it too (Space beside Enter), or none.</summary>
    public Key otherKey = Key.None;
    /// <summary>The pad button that clicks it, or none.</summary>
    public PadButton pad = PadButton.None;

    public bool Answers(Key pressed) => pressed != Key.None && (pressed == key || pressed == otherKey);
    public bool Answers(PadButton pressed) => pressed != PadButton.None && pressed == pad;
}
