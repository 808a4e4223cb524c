using ScoopShop.Engine.Scenes;

namespace ScoopShop.Engine.Tests.Support;

/// <summary>A component with no behaviour of its own: something to own routines and references in tests.</summary>
public sealed class Runner : Component
{
    public SceneObject? link;
    public Component? linkedComponent;
    public List<SceneObject> links = new();
    public SceneObject[] linkArray = Array.Empty<SceneObject>();
}
