using System.Numerics;
using ScoopShop.Engine.Imaging;

namespace ScoopShop.Engine.Animation;

/// <summary>
/// A keyframe: a time in the clip and a value. Vector values hold x y z for transforms, x for
/// angles, alpha and active (above 0.5 is on), r g b a for colours; sprite keys use Sprite.
/// </summary>
public readonly record struct AnimationKey(float Time, Vector4 Value, Sprite? Sprite = null);
