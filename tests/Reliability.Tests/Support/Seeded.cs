using System.Globalization;
using Xunit.Sdk;

namespace ScoopShop.Reliability.Tests.Support;

/// <summary>
/// Runs a randomised check with this run's seed: a fresh one each run, or the one in
/// SCOOPSHOP_FUZZ_SEED. Every run says its seed (<see cref="SeedAnnouncement"/>), and a failure
/// names it, so the run that found a fault can be repeated exactly.
/// </summary>
public static class Seeded
{
    public const string SeedVariable = "SCOOPSHOP_FUZZ_SEED";

    private static readonly Lazy<int> RunSeed = new(() =>
    {
        var fixedSeed = Environment.GetEnvironmentVariable(SeedVariable);
        if (int.TryParse(fixedSeed, NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed)) return seed;
        return Random.Shared.Next();
    });

    /// <summary>The seed of this run, the same for every check in it.</summary>
    public static int Pick() => RunSeed.Value;

    public static void Run(Action<Random, int> check)
    {
        int seed = Pick();
        try { check(new Random(seed), seed); }
        catch (Exception e)
        {
            throw new XunitException($"failed with seed {seed} (repeat with {SeedVariable}={seed}): {e.Message}", e);
        }
    }
}
