using Xunit.Abstractions;
using Xunit.Sdk;

namespace ScoopShop.Reliability.Tests.Support;

/// <summary>
/// The fixture of every seeded test class: the first one made in a run prints the run's seed.
/// xunit shows what a test writes only when it fails, but a diagnostic message (switched on in
/// xunit.runner.json) in the output of every dotnet test run, as
/// "[xUnit.net 00:00:00.20] ScoopShop.Reliability.Tests: SCOOPSHOP_FUZZ_SEED=1234 …".
/// </summary>
public sealed class SeedAnnouncement
{
    private static int announced;

    public SeedAnnouncement(IMessageSink diagnostics)
    {
        if (Interlocked.Exchange(ref announced, 1) != 0) return;
        diagnostics.OnMessage(new DiagnosticMessage(
            $"{Seeded.SeedVariable}={Seeded.Pick()} is this run's seed (set it to repeat the run)"));
    }
}
