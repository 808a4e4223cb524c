using System.Numerics;
using ScoopShop.Engine.Imaging;

namespace ScoopShop.Engine.Effects;

/// <summary>
/// One live particle. Position is in canvas units (origin at the centre, y up), independent of
/// the emitter once emitted: moving the effect object leaves its particles where they are.
/// </summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    /// <summary>Current size (diameter) in canvas units, eased from start to end size over its life.</summary>
    public float Size;
    /// <summary>Degrees about z.</summary>
    public float Rotation;
    /// <summary>Degrees per second.</summary>
    public float Spin;
    public Color Color;

    /// <summary>Fraction of its life gone, 0…1.</summary>
    public readonly float Progress => Lifetime > 0f ? Math.Min(1f, Age / Lifetime) : 1f;
}
