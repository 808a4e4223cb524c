using ScoopShop.Engine.Scenes;

namespace ScoopShop.Notices;

/// <summary>
/// Marks where on its screen a note may go without hiding anything of play: the note hangs from
/// the top of this object's rectangle, centred on it and no wider than it.
/// </summary>
public sealed class NoticeSpot : Component
{
}
