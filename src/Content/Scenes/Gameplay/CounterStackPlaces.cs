using ScoopShop.Engine.Scenes;

namespace ScoopShop.Content.Scenes.Gameplay;

/// <summary>The places of one ice cream: its containers and, per scoop level from the bottom, scoop, syrup, sprinkles and wafer.</summary>
internal sealed class CounterStackPlaces
{
    public CounterStackPlaces(int containers, int levels)
    {
        Containers = new SceneObject?[containers];
        Scoops = new SceneObject?[levels];
        Syrups = new SceneObject?[levels];
        Sprinkles = new SceneObject?[levels];
        Wafers = new SceneObject?[levels];
    }

    public SceneObject?[] Containers { get; }
    public SceneObject?[] Scoops { get; }
    public SceneObject?[] Syrups { get; }
    public SceneObject?[] Sprinkles { get; }
    public SceneObject?[] Wafers { get; }
}
