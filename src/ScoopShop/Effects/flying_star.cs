using System.Collections;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Time;

namespace ScoopShop.Effects;

/// <summary>
/// Flies its object along one of its authored paths, picked at random, then rests: a flight
/// starts every 2.5 s + <see cref="speed"/>. Hiding the object ends the cycle; showing it again
/// starts over with the rest. Its flights are decoration: they hold while motion is reduced.
/// </summary>
public sealed class flying_star : Component
{
    public const float Rest = 2.5f;

    /// <summary>Names of the registered tween paths it may fly.</summary>
    public string[] paths = Array.Empty<string>();
    /// <summary>How long one flight lasts, in seconds.</summary>
    public float speed = 4f;

    protected override void OnEnable() => StartRoutine(nameof(strt), strt());

    /// <summary>Rest, fly, and again: one routine for the whole cycle, so flights allocate nothing.</summary>
    public IEnumerator strt()
    {
        while (true)
        {
            yield return Wait.Seconds(Rest);
            if (paths.Length == 0)
            {
                Runtime.Log.Warning($"flying_star on {Owner.Path} has no paths to fly");
                yield break;
            }
            string path = paths[Runtime.Random.Range(0, paths.Length)];
            Runtime.Tweens.MovePath(Owner, path, speed).SetDecorative();
            Runtime.Tweens.Resume(Owner);
            yield return Wait.Seconds(speed);
        }
    }

    public void stop() => Runtime.Tweens.StopAll(Owner);
}
