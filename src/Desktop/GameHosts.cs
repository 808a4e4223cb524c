using Raylib_cs;
using ScoopShop.Desktop.CommandLine;
using ScoopShop.Desktop.Services;
using ScoopShop.Desktop.Video;
using ScoopShop.Desktop.Window;
using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Hosting.Headless;
using ScoopShop.Engine.Services;
using ScoopShop.Engine.Storage;

namespace ScoopShop.Desktop;

/// <summary>
/// The game's process and hosts as the program sets them up: in the window with the desktop's
/// services, or headless. Whatever else runs the game makes them here too, so it runs the same game.
/// </summary>
public static class GameHosts
{
    /// <summary>Where analytics events are also posted (http or https); off when unset.</summary>
    public const string AnalyticsEndpointVariable = "SCOOPSHOP_ANALYTICS_ENDPOINT";
    /// <summary>An http or https address of a flat JSON object of remote settings, fetched once at start.</summary>
    public const string RemoteSettingsVariable = "SCOOPSHOP_REMOTE_SETTINGS";

    /// <summary>The C library's heap as the game's native libraries want it; once, before any host is made.</summary>
    public static void PrepareProcess() => Memory.NativeHeap.Configure();

    public static HeadlessHost Headless(Options options, int seed, Log? log = null)
    {
        var host = new HeadlessHost(ScoopShopGame.BuildList(), options.DataDir, seed, options.FixedStep,
            ScoopShopGame.PackageIdentifier, log, options.ConfigDir);
        ScoopShopGame.Start(host.Runtime);
        return host;
    }

    /// <summary>The headless host of a script: the addresses of the environment, and the real network with --online.</summary>
    internal static HeadlessHost ScriptedHeadless(Options options, int seed, Log log)
    {
        var remote = new LocalRemoteSettings(options.DataDir, log);
        HttpService? http = null;
        NetworkService? network = null;
        if (options.Online)
        {
            http = new HttpService();
            network = new NetworkService();
            FetchRemoteSettings(remote, http, log);
        }
        var host = new HeadlessHost(ScoopShopGame.BuildList(System.Environment.GetEnvironmentVariable, log), options.DataDir, seed, options.FixedStep,
            ScoopShopGame.PackageIdentifier, log, http: http, network: network, remoteSettings: remote);
        ScoopShopGame.Start(host.Runtime);
        return host;
    }

    private static void FetchRemoteSettings(LocalRemoteSettings remote, IHttpService http, Log log)
    {
        var url = System.Environment.GetEnvironmentVariable(RemoteSettingsVariable)?.Trim();
        if (string.IsNullOrEmpty(url)) return;
        if (!LinkPolicy.IsWebLink(url))
        {
            log.Warning($"{RemoteSettingsVariable} is not an http or https address; the remote settings are not fetched");
            return;
        }
        remote.Fetch(http, url);
    }

    /// <param name="scripted">Analytics events are also kept for the script to read.</param>
    /// <param name="online">The real HTTP and network services; off, requests are recorded and nothing is sent.</param>
    public static DesktopHost Window(Options options, int seed, Log log, bool scripted, bool online)
    {
        var dataDir = options.DataDir;
        try { Directory.CreateDirectory(dataDir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The data folder {dataDir} cannot be created ({e.Message}); progress will not be saved");
        }
        // The splash art is painted and the JSON writer loaded while the window opens; the first frame waits for whatever is left.
        _ = ScoopShopGame.PaintSplashAhead();
        _ = JsonlAnalytics.WarmUp();
        // Asked now, so the desktop answers while the window opens.
        var motion = new GnomeMotionPreference();
        var window = new DesktopWindow(DesktopWindow.DefaultTitle, DesktopWindow.DefaultWidth, DesktopWindow.DefaultHeight, log);
        // Raylib takes mappings only once its window is open; a pad already plugged in is remapped then.
        PadMappings.Load(options.ConfigDir, System.Environment.GetEnvironmentVariable, log, Raylib.SetGamepadMappings);
        var vibration = new ShakeVibration();
        // Events stay on this machine unless an endpoint is configured.
        var endpoint = System.Environment.GetEnvironmentVariable(AnalyticsEndpointVariable);
        IAnalyticsService analytics = new JsonlAnalytics(dataDir, log, string.IsNullOrWhiteSpace(endpoint) ? null : endpoint);
        if (scripted) analytics = new RecordingAnalytics(analytics);
        IHttpService http = online ? new HttpService() : new OfflineHttp();
        INetworkService network = online ? new NetworkService() : new FakeNetwork();
        var remote = new LocalRemoteSettings(dataDir, log);
        if (online) FetchRemoteSettings(remote, http, log);
        var clipboard = new SystemClipboard(log, Raylib.SetClipboardText, Raylib.GetClipboardText_);
        var platform = new Platform
        {
            Http = http,
            Network = network,
            Links = new LinkOpener(log),
            Share = new ShareService(log, clipboard),
            Clipboard = clipboard,
            Analytics = analytics,
            RemoteSettings = remote,
            Vibration = vibration,
            ScreenCapture = window,
            Clock = new SystemClock(),
            Random = new GameRandom(seed),
            Log = log,
            DataFolder = dataDir,
            PackageIdentifier = ScoopShopGame.PackageIdentifier,
            Name = "Desktop",
            Quit = window.RequestClose,
            Video = new FfmpegVideoBackend(log),
            FreeSpace = () => DiskSpace.Free(dataDir),
            Motion = motion,
        };
        var runtime = ScoopShopGame.Create(platform, new PreferenceStore(dataDir, log), PreferenceStore.ForSettings(options.ConfigDir, log),
            System.Environment.GetEnvironmentVariable);
        var host = new DesktopHost(window, runtime, options.FixedStep, log);
        host.WindowSettings.Restore();
        host.Screenshots = new ScreenshotKey(DataFolders.DefaultPictures(), log);
        host.Renderer.Shake = vibration.Offset;
        return host;
    }
}
