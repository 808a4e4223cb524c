using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;

namespace ScoopShop.Menus;

/// <summary>
/// Where a direction takes the focus from this button when the nearest button that way is not the
/// one a player means (a button off to the side of a card's column). A direction left unset, or
/// whose button is not available, goes the usual way.
/// </summary>
public sealed class FocusSteer : Component, IFocusHandler
{
    public Button? up, down, left, right;

    public bool FocusMove(int dx, int dy)
    {
        var to = dy > 0 ? up : dy < 0 ? down : dx < 0 ? left : dx > 0 ? right : null;
        if (to == null || !Runtime.Focus.Available(to)) return false;
        Runtime.Focus.Focus(to);
        return true;
    }

    public bool FocusConfirm() => false;

    public void FocusShown(bool shown) { }
}
