using ScoopShop.Engine.Hosting.Headless;
using ScoopShop.Engine.Video;

namespace ScoopShop.Engine.Services;

/// <summary>
/// Everything the game asks of the machine it runs on, handed to the runtime at start.
/// The desktop and headless hosts fill it with their own implementations.
/// </summary>
public sealed class Platform
{
    public required IHttpService Http { get; init; }
    public required INetworkService Network { get; init; }
    public required ILinkOpener Links { get; init; }
    public required IShareService Share { get; init; }
    public required IClipboard Clipboard { get; init; }
    public required IAnalyticsService Analytics { get; init; }
    public required IRemoteSettings RemoteSettings { get; init; }
    public required IVibration Vibration { get; init; }
    public required IScreenCapture ScreenCapture { get; init; }
    public required ILocalClock Clock { get; init; }
    public required GameRandom Random { get; init; }
    public required Log Log { get; init; }
    /// <summary>Folder for saves, caches and shared pictures.</summary>
    public required string DataFolder { get; init; }
    public string PackageIdentifier { get; init; } = "com.scoopshop.game";
    /// <summary>"Desktop" or "Headless": what the game calls the platform it runs on.</summary>
    public string Name { get; init; } = "Desktop";
    public Action Quit { get; init; } = static () => { };
    /// <summary>Decodes video files for VideoPlayer; blank frames unless the host gives a decoder.</summary>
    public IVideoBackend Video { get; init; } = new HeadlessVideoBackend();
    /// <summary>Where slow work runs: the thread pool unless the host wants it done at once.</summary>
    public IBackgroundWork Work { get; init; } = new ThreadPoolWork();
    /// <summary>The desktop's choice about animations; unknown unless the host can ask.</summary>
    public IMotionPreference Motion { get; init; } = new FixedMotionPreference();
    /// <summary>Free bytes on the disk of the data folder, read before a cache grows; unlimited unless the host tells.</summary>
    public Func<long> FreeSpace { get; init; } = static () => long.MaxValue;
}
