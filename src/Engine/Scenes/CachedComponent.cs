namespace ScoopShop.Engine.Scenes;

/// <summary>
/// GetComponent for a frame loop that asks about the same object every frame: the component found
/// is kept while it is that object's and not destroyed. Components are only ever added after the
/// others, so a kept one is still the first of its type; a miss is not kept, so one added later is
/// found. Keep it in a field (not readonly): it remembers by changing itself.
/// </summary>
public struct CachedComponent<T> where T : Component
{
    private SceneObject? owner;
    private T? found;

    public T? Of(SceneObject? o)
    {
        if (o == null) return null;
        if (ReferenceEquals(o, owner) && found is { IsDestroyed: false }) return found;
        owner = o;
        found = o.GetComponent<T>();
        return found;
    }
}
