using System.Net.NetworkInformation;
using ScoopShop.Engine.Services;

namespace ScoopShop.Desktop.Services;

/// <summary>
/// Reachability from the machine's network interfaces, and ICMP ping. The interface list is
/// read at most every two seconds, since the game may ask every frame.
/// </summary>
public sealed class NetworkService : INetworkService
{
    private const long RecheckMilliseconds = 2000;

    private readonly int pingTimeoutMs;
    private Reachability cached;
    private long checkedAt;
    private bool everChecked;

    public NetworkService(int pingTimeoutMilliseconds = 2000) => pingTimeoutMs = Math.Max(1, pingTimeoutMilliseconds);

    public Reachability Reachability
    {
        get
        {
            long now = Environment.TickCount64;
            if (!everChecked || now - checkedAt >= RecheckMilliseconds)
            {
                cached = Probe();
                checkedAt = now;
                everChecked = true;
            }
            return cached;
        }
    }

    internal static Reachability Probe()
    {
        try
        {
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
                if (nic.OperationalStatus == OperationalStatus.Up && nic.NetworkInterfaceType != NetworkInterfaceType.Loopback)
                    return Reachability.ReachableViaLocalAreaNetwork;
        }
        catch (Exception e) when (e is NetworkInformationException or PlatformNotSupportedException or IOException) { }
        return Reachability.NotReachable;
    }

    /// <summary>Round-trip milliseconds to a host name, address or web link's host; -1 when it did not answer.</summary>
    public async Task<int> Ping(string host)
    {
        if (string.IsNullOrWhiteSpace(host)) return -1;
        if (Uri.TryCreate(host, UriKind.Absolute, out var uri) && !string.IsNullOrEmpty(uri.Host) && uri.Scheme != Uri.UriSchemeFile)
            host = uri.Host;
        try
        {
            using var ping = new Ping();
            var reply = await ping.SendPingAsync(host, pingTimeoutMs).ConfigureAwait(false);
            return reply.Status == IPStatus.Success ? (int)Math.Min(int.MaxValue, reply.RoundtripTime) : -1;
        }
        catch (Exception)
        {
            // Unknown host, no permission, no network: all mean "did not answer".
            return -1;
        }
    }
}
