namespace ScoopShop.Engine.Services;

public interface INetworkService
{
    Reachability Reachability { get; }
    /// <summary>Round-trip time in milliseconds, or -1 when the host did not answer.</summary>
    Task<int> Ping(string host);
}
