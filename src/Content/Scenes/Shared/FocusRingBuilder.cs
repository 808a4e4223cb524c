using ScoopShop.Content.Art.Menus;
using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Menus;

namespace ScoopShop.Content.Scenes.Shared;

/// <summary>The focus ring over every screen: on a canvas above every other, kept across scenes, hidden until the focus shows.</summary>
internal static class FocusRingBuilder
{
    public const string Name = "FocusRing";
    private const int SortOrder = 2000;

    public static FocusRing Ensure(Runtime runtime, UiKit ui) => runtime.PersistentScene.FindComponent<FocusRing>() ?? Build(runtime, ui);

    private static FocusRing Build(Runtime runtime, UiKit ui)
    {
        var root = runtime.PersistentScene.CreateRoot(Name);
        root.Size = new System.Numerics.Vector2(1920, 1080);
        root.AddComponent<Canvas>().sortOrder = SortOrder;
        var ring = root.AddComponent<FocusRing>();
        ring.piece = FocusRingPainter.Piece;
        ring.radius = FocusRingPainter.Radius;
        ring.ring = UiKit.Group(root, "Ring", active: false);
        string[] corners = { "TopLeft", "TopRight", "BottomLeft", "BottomRight" };
        for (int i = 0; i < 4; i++) ring.corners[i] = Piece(ui, ring, corners[i], FocusRingPainter.Corner);
        ring.edges[0] = Piece(ui, ring, "Top", FocusRingPainter.EdgeAcross);
        ring.edges[1] = Piece(ui, ring, "Bottom", FocusRingPainter.EdgeAcross);
        ring.edges[2] = Piece(ui, ring, "Left", FocusRingPainter.EdgeDown);
        ring.edges[3] = Piece(ui, ring, "Right", FocusRingPainter.EdgeDown);
        return ring;
    }

    // Painted when the ring first shows, so a mouse player's start-up pays nothing for it.
    private static SceneObject Piece(UiKit ui, FocusRing ring, string name, string sprite) =>
        ui.PictureOnShowAt(ring.ring!, name, sprite, 0, 0, FocusRingPainter.Piece, FocusRingPainter.Piece);
}
