namespace ScoopShop.Engine.Hosting;

/// <summary>Something advanced in the animation phase of the frame (animators, particles, shine).</summary>
public interface IAnimated
{
    void Advance(float scaledDelta, float unscaledDelta);
}
