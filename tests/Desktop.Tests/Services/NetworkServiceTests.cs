/*
 * Pins that Ping reports failure as -1 for blank, malformed and unresolvable hosts; names under
 * .invalid are reserved and never resolve in public DNS.
 */
using ScoopShop.Desktop.Services;

namespace ScoopShop.Desktop.Tests.Services;

public sealed class NetworkServiceTests
{
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("no-such-host.invalid")]
    [InlineData("https://no-such-host.invalid/page")]
    [InlineData("not a host name at all")]
    public async Task A_host_that_cannot_answer_gives_minus_one_instead_of_throwing(string host)
    {
        Assert.Equal(-1, await new NetworkService(pingTimeoutMilliseconds: 500).Ping(host));
    }
}
