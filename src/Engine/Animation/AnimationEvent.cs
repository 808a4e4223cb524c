namespace ScoopShop.Engine.Animation;

/// <summary>A named call at a time in a clip: the public parameterless method of that name on the animator's object.</summary>
public readonly record struct AnimationEvent(float Time, string Handler);
