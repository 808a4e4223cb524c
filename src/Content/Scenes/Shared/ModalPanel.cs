using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Scenes;

namespace ScoopShop.Content.Scenes.Shared;

/// <summary>The dimmed full-screen layer a menu card sits on; it takes every tap outside the card.</summary>
internal static class ModalPanel
{
    public static readonly Color DimColor = new(0.16f, 0.08f, 0.14f, 0.62f);

    /// <summary>A hidden panel covering the screen; its card goes inside.</summary>
    public static SceneObject Dim(SceneObject parent, string name) =>
        UiKit.Panel(parent, name, 1920, 1080, DimColor, active: false);
}
