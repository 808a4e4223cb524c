using Raylib_cs;
using ScoopShop.Desktop.CommandLine;
using ScoopShop.Desktop.Services;
using ScoopShop.Desktop.Video;
using ScoopShop.Desktop.Window;
using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Hosting.Headless;
using ScoopShop.Engine.Hosting.Scripting;
using ScoopShop.Engine.Services;
using ScoopShop.Engine.Storage;
using ScoopShop.Game.State;
using ScoopShop.Promo;

namespace ScoopShop.Desktop;

/// <summary>The program: the window, a script driving the game (headless or in the window), or the bench.</summary>
public static class Program
{
    /// <summary>Where analytics events are also posted (http or https); off when unset.</summary>
    public const string AnalyticsEndpointVariable = "SCOOPSHOP_ANALYTICS_ENDPOINT";
    /// <summary>An http or https address of a flat JSON object of remote settings, fetched once at start.</summary>
    public const string RemoteSettingsVariable = "SCOOPSHOP_REMOTE_SETTINGS";

    public static int Main(string[] args)
    {
        var options = Options.Parse(args, Console.Error);
        if (options == null) return Options.BadUsageExitStatus;
        // The bench's floor stays a plain Raylib program, with the C library as it comes.
        if (options.BenchPart?.Kind != BenchPartKind.Bare) Memory.NativeHeap.Configure();
        if (options.Help)
        {
            Console.Out.WriteLine(Options.Usage);
            return 0;
        }
        int seed = options.Seed ?? System.Environment.TickCount;
        bool scripted = options.Script != null;

        if (options.Headless && scripted)
        {
            var headlessLog = new Log();
            using var logFile = LogFile.Attach(headlessLog, options.DataDir, echoToConsole: true);
            using var host = MakeScriptedHeadless(options, seed, headlessLog);
            return ScriptMode.Run(host, ScriptSetup(null), options.Script!, Console.Out, Console.In);
        }

        if (options.BenchPart != null)
            return Bench.BenchParts.Run(options.BenchPart, () => MakeWindowHost(options, seed, new Log(), scripted: false, online: false),
                () => MakeHeadless(options, seed), options.DataDir, Console.Out);

        if (options.Bench)
        {
            Func<IGameHost>? window = options.Headless || !DesktopWindow.HasDisplay(out _) ? null : () => MakeWindowHost(options, seed, new Log(), scripted: false, online: false);
            Bench.Bench.Run(() => MakeHeadless(options, seed), window, Console.Out);
            return 0;
        }

        if (!DesktopWindow.HasDisplay(out var reason))
        {
            Console.Error.WriteLine($"error: {reason}; run with --headless --script FILE instead");
            return 1;
        }
        var log = new Log();
        using var file = LogFile.Attach(log, options.DataDir, echoToConsole: true);
        // A script records what the game asks of the network unless told to go online.
        var desktop = MakeWindowHost(options, seed, log, scripted, online: !scripted || options.Online);
        try
        {
            if (scripted) return ScriptMode.Run(desktop, ScriptSetup(desktop.Runtime.Platform.Analytics as RecordingAnalytics), options.Script!, Console.Out, Console.In);
            desktop.RunInteractive();
            return 0;
        }
        finally
        {
            var platform = desktop.Runtime.Platform;
            desktop.Dispose();
            DisposeServices(platform);
        }
    }

    private static void DisposeServices(Platform platform)
    {
        foreach (var service in new object[] { platform.Video, platform.Http, platform.Analytics })
            (service as IDisposable)?.Dispose();
    }

    private static ScriptEnvironment ScriptSetup(RecordingAnalytics? analytics)
    {
        var env = new ScriptEnvironment { Analytics = analytics };
        env.Roots["GameManager"] = () => GameManager.Instance;
        // Class-wide fields of these can be read even when no such component is loaded.
        foreach (var t in new[] { typeof(GifCrossPromotionHandler_Zel), typeof(SelfCrossPromotionHandler), typeof(CheckInternetConnectivity_Zel) })
            env.Types[t.Name] = t;
        return env;
    }

    private static HeadlessHost MakeHeadless(Options options, int seed, Log? log = null)
    {
        var host = new HeadlessHost(ScoopShopGame.BuildList(), options.DataDir, seed, options.FixedStep,
            ScoopShopGame.PackageIdentifier, log, options.ConfigDir);
        ScoopShopGame.Start(host.Runtime);
        return host;
    }

    /// <summary>The headless host of a script: the addresses of the environment, and the real network with --online.</summary>
    private static HeadlessHost MakeScriptedHeadless(Options options, int seed, Log log)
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

    private static DesktopHost MakeWindowHost(Options options, int seed, Log log, bool scripted, bool online)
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
        var window = new DesktopWindow(DesktopWindow.DefaultTitle, DesktopWindow.DefaultWidth, DesktopWindow.DefaultHeight, log);
        var vibration = new ShakeVibration();
        // Events stay on this machine unless an endpoint is configured.
        var endpoint = System.Environment.GetEnvironmentVariable(AnalyticsEndpointVariable);
        IAnalyticsService analytics = new JsonlAnalytics(dataDir, log, string.IsNullOrWhiteSpace(endpoint) ? null : endpoint);
        if (scripted) analytics = new RecordingAnalytics(analytics);
        IHttpService http = online ? new HttpService() : new OfflineHttp();
        INetworkService network = online ? new NetworkService() : new FakeNetwork();
        var remote = new LocalRemoteSettings(dataDir, log);
        if (online) FetchRemoteSettings(remote, http, log);
        var platform = new Platform
        {
            Http = http,
            Network = network,
            Links = new LinkOpener(log),
            Share = new ShareService(log, Raylib.SetClipboardText),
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
