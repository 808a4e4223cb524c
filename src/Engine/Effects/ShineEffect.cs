using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Scenes;

namespace ScoopShop.Engine.Effects;

/// <summary>
/// A glint that sweeps across the object's image while enabled, then rests before the next sweep.
/// The renderer draws a band of <see cref="color"/> centred at <see cref="BandCenter"/> across the
/// image, tilted by <see cref="angle"/>, clipped to the image's rectangle. It is decoration:
/// while the runtime reduces motion it rests, and sweeps again once motion is back.
/// </summary>
public sealed class ShineEffect : Component, IAnimated
{
    // A sweep or rest of s seconds should take s·fps frames despite float sums.
    private const float Epsilon = 1e-5f;

    /// <summary>Sweeps per second while sweeping.</summary>
    public float speed = 1f;
    /// <summary>Seconds of rest between sweeps.</summary>
    public float pause = 2f;
    /// <summary>Band width as a fraction of the image's width.</summary>
    public float width = 0.2f;
    /// <summary>Tilt of the band from vertical, in degrees.</summary>
    public float angle = 20f;
    public Color color = new(1f, 1f, 1f, 0.6f);
    /// <summary>Keeps shining while the game is paused with time scale 0.</summary>
    public bool useUnscaledTime;

    private float rest;

    /// <summary>Progress of the current sweep, 0…1; 0 while resting.</summary>
    public float Phase { get; private set; }
    public bool IsSweeping { get; private set; }

    /// <summary>
    /// The band's centre as a fraction of the image's width: it enters fully outside on the left
    /// (Phase 0) and leaves fully outside on the right (Phase 1).
    /// </summary>
    public float BandCenter => -width * 0.5f + Phase * (1f + width);

    protected override void OnEnable()
    {
        Phase = 0f;
        IsSweeping = true;
        rest = 0f;
        Runtime.RegisterAnimated(this);
    }

    protected override void OnDisable() => Runtime.UnregisterAnimated(this);

    protected override void OnDestroy() => Runtime.UnregisterAnimated(this);

    public void Advance(float scaledDelta, float unscaledDelta)
    {
        if (!IsActiveAndEnabled || speed <= 0f) return;
        if (Runtime.ReducedMotion)
        {
            Phase = 0f;
            IsSweeping = false;
            rest = 0f;
            return;
        }
        float dt = useUnscaledTime ? unscaledDelta : scaledDelta;
        if (!IsSweeping)
        {
            rest -= dt;
            if (rest > Epsilon) return;
            IsSweeping = true;
            // Whatever the rest overshot by is already part of the new sweep.
            Phase = Math.Clamp(-rest * speed, 0f, 1f);
            rest = 0f;
            return;
        }
        Phase += dt * speed;
        if (Phase < 1f - Epsilon) return;
        float over = Math.Max(0f, Phase - 1f) / speed;
        Phase = 0f;
        if (pause > 0f)
        {
            IsSweeping = false;
            rest = pause - over;
        }
        else Phase = Math.Min(1f, over * speed);
    }
}
