using ScoopShop.Engine.Scenes;

namespace ScoopShop.Content.Scenes.Shared;

/// <summary>The rate-us panel's parts a screen's component is wired to.</summary>
internal sealed class RateUsPanel
{
    public RateUsPanel(SceneObject root, SceneObject[] litStars, SceneObject rate, SceneObject close)
    {
        Root = root;
        LitStars = litStars;
        Rate = rate;
        Close = close;
    }

    /// <summary>The whole panel, hidden at first.</summary>
    public SceneObject Root { get; }
    /// <summary>The five lit stars from left to right, hidden until a star is pressed.</summary>
    public SceneObject[] LitStars { get; }
    public SceneObject Rate { get; }
    public SceneObject Close { get; }
}
