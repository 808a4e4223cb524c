namespace ScoopShop.Engine.UI;

/// <summary>
/// A component on a focusable button's object that answers the focus itself: a slider takes left
/// and right, a control may take confirm instead of being clicked, and anything may mark itself
/// while the ring is on it.
/// </summary>
public interface IFocusHandler
{
    /// <summary>A direction while this is focused (x right, y up); true when it was used here and the focus stays.</summary>
    bool FocusMove(int dx, int dy);

    /// <summary>Confirm while this is focused; true when it was used here instead of a click.</summary>
    bool FocusConfirm();

    /// <summary>The ring came onto this (true) or left it (false).</summary>
    void FocusShown(bool shown);
}
