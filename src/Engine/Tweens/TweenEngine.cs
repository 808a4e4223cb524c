using ScoopShop.Engine.Scenes;

namespace ScoopShop.Engine.Tweens;

/// <summary>Value tweens on scene objects, advanced on scaled time while their object is active.</summary>
public sealed class TweenEngine
{
    public void StopAll(SceneObject obj) { }
    public void Tick(float scaledDelta) { }
}
