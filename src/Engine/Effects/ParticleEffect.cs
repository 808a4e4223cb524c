using System.Numerics;
using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Scenes;

namespace ScoopShop.Engine.Effects;

/// <summary>
/// A small particle emitter, simulated in the animation phase on scaled time. Particles live in
/// a preallocated array and are emitted at the effect object's world position into canvas space
/// (see <see cref="Particle"/>); the renderer reads them through <see cref="Particles"/>.
/// When the array is full, new particles are dropped rather than growing it. Particles are
/// decoration: while the runtime reduces motion none is shown, though the cycles run on.
/// </summary>
public sealed class ParticleEffect : Component, IAnimated
{
    // A cycle or a life that ends at a fixed step should not wait one more frame for a float sum.
    private const float Epsilon = 1e-5f;

    /// <summary>Drawn for each particle; none means a soft round dot.</summary>
    public Sprite? sprite;
    /// <summary>Most particles alive at once; read when the effect plays.</summary>
    public int capacity = 64;
    public float emissionRate = 10f;
    /// <summary>Particles emitted at once when the effect plays (and at each loop's start).</summary>
    public int burstCount;
    public float lifetime = 1f;
    public float startSpeedMin = 100f;
    public float startSpeedMax = 200f;
    /// <summary>Degrees; 0 is right, 90 is up.</summary>
    public float direction = 90f;
    /// <summary>Total width of the cone of directions, in degrees; 360 sprays every way.</summary>
    public float spread = 30f;
    /// <summary>Downward acceleration in canvas units per second squared.</summary>
    public float gravity;
    /// <summary>Radius of the disc around the effect's position where particles appear.</summary>
    public float emitRadius;
    public float startSize = 24f;
    public float endSize = 24f;
    public Color startColor = Color.White;
    public Color endColor = Color.White.WithAlpha(0f);
    /// <summary>Spin range in degrees per second; each particle also starts at a random angle when randomRotation is set.</summary>
    public float spinMin;
    public float spinMax;
    public bool randomRotation;
    /// <summary>Seconds of one emission cycle.</summary>
    public float duration = 1f;
    /// <summary>Emits cycle after cycle until stopped; otherwise stops emitting after one.</summary>
    public bool looping = true;
    /// <summary>Plays whenever the effect becomes enabled on an active object.</summary>
    public bool playOnAwake = true;

    private Particle[] particles = Array.Empty<Particle>();
    private int count;
    private bool emitting;
    private bool burstPending;
    private bool autoPlayPending;
    private float cycleTime;
    private float emissionDebt;

    /// <summary>True while emitting.</summary>
    public bool isPlaying => emitting;
    /// <summary>True while emitting or while particles are still alive.</summary>
    public bool IsAlive => emitting || count > 0;
    public int Count => count;
    public ReadOnlySpan<Particle> Particles => new(particles, 0, count);
    public ref readonly Particle Get(int index)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index));
        return ref particles[index];
    }

    /// <summary>Starts a new emission cycle (with its burst at the next step); live particles stay.</summary>
    public void Play()
    {
        autoPlayPending = false;
        EnsureCapacity();
        emitting = true;
        burstPending = burstCount > 0;
        cycleTime = 0f;
        emissionDebt = 0f;
    }

    protected override void OnEnable()
    {
        // Decided at the first step, so settings made right after AddComponent still count.
        autoPlayPending = true;
        Runtime.RegisterAnimated(this);
    }

    protected override void OnDisable() => Runtime.UnregisterAnimated(this);

    protected override void OnDestroy() => Runtime.UnregisterAnimated(this);

    protected override void OnCloned()
    {
        particles = Array.Empty<Particle>();
        count = 0;
        emitting = burstPending = autoPlayPending = false;
        cycleTime = emissionDebt = 0f;
    }

    public void Advance(float scaledDelta, float unscaledDelta)
    {
        if (!IsActiveAndEnabled) return;
        if (autoPlayPending)
        {
            autoPlayPending = false;
            if (playOnAwake) Play();
        }
        if (Runtime.ReducedMotion) count = 0;
        Simulate(scaledDelta);
        if (emitting) Emit(scaledDelta);
    }

    private void Simulate(float dt)
    {
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime - Epsilon)
            {
                particles[i--] = particles[--count];
                continue;
            }
            p.Velocity.Y -= gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            float t = p.Age / p.Lifetime;
            p.Size = startSize + (endSize - startSize) * t;
            p.Color = Color.Lerp(startColor, endColor, t);
        }
    }

    private void Emit(float dt)
    {
        if (burstPending)
        {
            burstPending = false;
            Spawn(burstCount);
        }
        float cycle = Math.Max(duration, Epsilon);
        // A one-shot emits only for what is left of its cycle.
        float active = looping ? dt : Math.Clamp(cycle - cycleTime, 0f, dt);
        emissionDebt += Math.Max(0f, emissionRate) * active;
        int n = (int)emissionDebt;
        emissionDebt -= n;
        Spawn(n);

        cycleTime += dt;
        if (cycleTime < cycle - Epsilon) return;
        if (!looping)
        {
            emitting = false;
            return;
        }
        cycleTime %= cycle;
        if (cycleTime > cycle - Epsilon) cycleTime = 0f;
        burstPending = burstCount > 0;
    }

    private void Spawn(int n)
    {
        if (n <= 0 || lifetime <= 0f || Runtime.ReducedMotion) return;
        var rng = Runtime.Random;
        var origin = Owner.WorldPosition;
        for (int k = 0; k < n && count < particles.Length; k++)
        {
            float angle = (direction + rng.Range(-spread * 0.5f, spread * 0.5f)) * MathF.PI / 180f;
            float speed = rng.Range(Math.Min(startSpeedMin, startSpeedMax), Math.Max(startSpeedMin, startSpeedMax));
            var at = new Vector2(origin.X, origin.Y);
            if (emitRadius > 0f)
            {
                // Square root keeps points even over the disc rather than bunched at its centre.
                float r = emitRadius * MathF.Sqrt(rng.Value), a = rng.Range(0f, MathF.Tau);
                at += new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
            }
            particles[count++] = new Particle
            {
                Position = at,
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Lifetime = lifetime,
                Size = startSize,
                Rotation = randomRotation ? rng.Range(0f, 360f) : 0f,
                Spin = rng.Range(Math.Min(spinMin, spinMax), Math.Max(spinMin, spinMax)),
                Color = startColor,
            };
        }
    }

    private void EnsureCapacity()
    {
        int wanted = Math.Max(1, capacity);
        if (particles.Length == wanted) return;
        var grown = new Particle[wanted];
        count = Math.Min(count, wanted);
        Array.Copy(particles, grown, count);
        particles = grown;
    }
}
