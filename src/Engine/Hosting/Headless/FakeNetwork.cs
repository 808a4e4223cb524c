using ScoopShop.Engine.Services;

namespace ScoopShop.Engine.Hosting.Headless;

public sealed class FakeNetwork : INetworkService
{
    public Reachability Reachability { get; set; } = Reachability.NotReachable;
    public int PingMilliseconds { get; set; } = -1;
    public Task<int> Ping(string host) => Task.FromResult(PingMilliseconds);
}
