namespace ScoopShop.Engine.Services;

/// <summary>Seeded random numbers. Range(a, b) is uniform in [a, b) and yields a when b equals a.</summary>
public sealed class GameRandom
{
    private readonly Random random;

    public GameRandom(int seed) { random = new Random(seed); Seed = seed; }

    public int Seed { get; }

    public int Range(int minInclusive, int maxExclusive)
        => maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    public float Range(float min, float max) => max <= min ? min : min + (float)random.NextDouble() * (max - min);

    /// <summary>Uniform in [0, 1).</summary>
    public float Value => (float)random.NextDouble();
}
