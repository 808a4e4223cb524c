using ScoopShop.Engine.Time;

namespace ScoopShop.Engine.Scenes;

/// <summary>Something that finishes later; a timed routine can yield it to wait for the end.</summary>
public class AsyncOperation : Wait
{
    public bool isDone { get; internal set; }
    public virtual float progress => isDone ? 1f : 0f;

    public static AsyncOperation Completed() => new() { isDone = true };
}
