using ScoopShop.Engine.Imaging;

namespace ScoopShop.Content.Art.Gameplay;

/// <summary>How one scoop flavour looks: its colours, its texture and its little glyph.</summary>
internal sealed record FlavorLook(string Title, Color Light, Color Base, Color Deep, Color Accent, ScoopPattern Pattern);
