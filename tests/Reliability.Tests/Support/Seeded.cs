using System.Globalization;
using Xunit.Sdk;

namespace ScoopShop.Reliability.Tests.Support;

/// <summary>
/// Runs a randomised check with a fresh seed each run, or the one in SCOOPSHOP_FUZZ_SEED; a failure
/// names the seed, so the run that found a fault can be repeated exactly.
/// </summary>
public static class Seeded
{
    public const string SeedVariable = "SCOOPSHOP_FUZZ_SEED";

    public static int Pick()
    {
        var fixedSeed = Environment.GetEnvironmentVariable(SeedVariable);
        if (int.TryParse(fixedSeed, NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed)) return seed;
        return Random.Shared.Next();
    }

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
