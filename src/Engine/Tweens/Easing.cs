/*
 * Maps linear tween progress t to eased progress; each curve gives 0 at t = 0 and 1 at t = 1.
 */
namespace ScoopShop.Engine.Tweens;

internal static class Easing
{
    private const float BackOvershoot = 1.70158f;

    public static float Apply(Ease ease, float t) => ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => 1f - (1f - t) * (1f - t),
        Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
        Ease.OutBack => OutBack(t),
        _ => t,
    };

    private static float OutBack(float t)
    {
        // At t = 0.5, u is -0.5 and the result about 1.088, already past the target.
        float u = t - 1f;
        return 1f + (BackOvershoot + 1f) * u * u * u + BackOvershoot * u * u;
    }
}
