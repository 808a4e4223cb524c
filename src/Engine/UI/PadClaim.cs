using ScoopShop.Engine.Scenes;

namespace ScoopShop.Engine.UI;

/// <summary>
/// While this object shows and no panel covers the middle of it, the pad's face buttons, D-pad and
/// left stick are the game's own (a play field with its own layout), not the focus's: they neither
/// move the focus, confirm nor go back. A panel opened over it gives the pad back to the focus.
/// Put it on an object that the panels which should take the pad back do not belong to.
/// </summary>
public sealed class PadClaim : Component
{
}
