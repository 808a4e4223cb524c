using ScoopShop.Engine.Services;

namespace ScoopShop.Engine.Hosting.Headless;

/// <summary>Reachability and ping answers a test sets; every ping asked for is recorded.</summary>
public sealed class FakeNetwork : INetworkService
{
    public Reachability Reachability { get; set; } = Reachability.NotReachable;
    /// <summary>The round-trip time every ping answers with at once, unless PingAnswer is set.</summary>
    public int PingMilliseconds { get; set; } = -1;
    /// <summary>Answers a ping; a task the test completes later is a ping still on its way.</summary>
    public Func<string, Task<int>>? PingAnswer { get; set; }
    public List<string> Pinged { get; } = new();

    public Task<int> Ping(string host)
    {
        Pinged.Add(host);
        return PingAnswer?.Invoke(host) ?? Task.FromResult(PingMilliseconds);
    }
}
