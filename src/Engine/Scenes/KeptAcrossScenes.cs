namespace ScoopShop.Engine.Scenes;

/// <summary>Moves its object's root, when it wakes, to the scene that loads never replace.</summary>
public sealed class KeptAcrossScenes : Component
{
    protected override void Awake() => Runtime.KeepAcrossScenes(Owner);
}
