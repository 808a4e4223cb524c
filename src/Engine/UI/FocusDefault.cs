using ScoopShop.Engine.Scenes;

namespace ScoopShop.Engine.UI;

/// <summary>
/// Marks a screen's or a panel's main button: the focus goes here first when the ring first shows
/// and when the panel opens. Without one, a button that Enter clicks is taken, else the one
/// nearest the middle of the screen.
/// </summary>
public sealed class FocusDefault : Component
{
}
