using ScoopShop.Engine.Hosting.Headless;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Services;
using ScoopShop.Engine.Storage;
using ScoopShop.Engine.Video;

namespace ScoopShop.Engine.Hosting;

/// <summary>
/// Runs the real frame loop with a fixed step and no drawing. Every outward service records what
/// it was asked to do, so tests can assert links, shares, the clipboard, analytics, vibration and sounds. A run
/// that must reach a real server (a script with --online) hands in its own HTTP, network and
/// remote settings. Slow work runs at once, so a run never depends on the machine's load.
/// </summary>
public sealed class HeadlessHost : IGameHost, IDisposable
{
    private readonly bool ownsFolder;

    public HeadlessHost(IEnumerable<SceneBuilder> buildList, string? dataFolder = null, int seed = 1, double fixedStep = 1.0 / 60.0,
        string packageIdentifier = "com.scoopshop.game", Log? log = null, string? settingsFolder = null,
        IHttpService? http = null, INetworkService? network = null, IRemoteSettings? remoteSettings = null)
    {
        ownsFolder = dataFolder == null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("scoopshop-").FullName;
        FixedStep = fixedStep;
        Log = log ?? new Log();
        Log.AddListener((level, text, _) => LogLines.Add((level, text)));
        try { Directory.CreateDirectory(DataFolder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // The game still runs; the preference store says once that nothing will be saved.
            Log.Error($"The data folder {DataFolder} cannot be created ({e.Message})");
        }
        Platform = new Platform
        {
            Http = http ?? Http,
            Network = network ?? Network,
            Links = Links,
            Share = Share,
            Clipboard = Clipboard,
            Analytics = Analytics,
            RemoteSettings = remoteSettings ?? RemoteSettings,
            Vibration = Vibration,
            ScreenCapture = new NoScreenCapture(),
            Clock = Clock,
            Random = new GameRandom(seed),
            Log = Log,
            DataFolder = DataFolder,
            Name = "Headless",
            PackageIdentifier = packageIdentifier,
            Quit = () => QuitRequested = true,
            Video = Video,
            Work = new InlineWork(),
            Motion = Motion,
            FreeSpace = () => FreeBytes ?? DiskSpace.Free(DataFolder),
        };
        Prefs = new PreferenceStore(DataFolder, Log, new FailingSaves(() => FailSaves));
        // Unless told otherwise, settings stay beside the saves, so a run never touches the user's own.
        Settings = new PreferenceStore(settingsFolder ?? DataFolder, Log, new FailingSaves(() => FailSaves), PreferenceStore.SettingsFileName,
            PreferenceStore.SettingsLabel, sectionsOptional: true);
        Runtime = new Runtime(Platform, Prefs, buildList, Settings);
        Runtime.Audio.Played += (source, clip, volume) => Sounds.Add((source.Label, clip.Name, volume));
    }

    public Runtime Runtime { get; }
    public Platform Platform { get; }
    public PreferenceStore Prefs { get; }
    public PreferenceStore Settings { get; }
    public Log Log { get; }
    public string DataFolder { get; }
    public double FixedStep { get; set; }
    public bool HasDisplay => false;
    public bool QuitRequested { get; private set; }
    /// <summary>Given the path of a file the preference stores are about to write, the error to fail it with, or null to write it.</summary>
    public Func<string, Exception?>? FailSaves { get; set; }
    /// <summary>The free space the game is told its data folder has; the real disk's when null.</summary>
    public long? FreeBytes { get; set; }

    public OfflineHttp Http { get; } = new();
    /// <summary>What the desktop says about animations: unknown unless a test sets an answer before the game starts.</summary>
    public FixedMotionPreference Motion { get; } = new();
    public FakeNetwork Network { get; } = new();
    public RecordingLinks Links { get; } = new();
    public RecordingShare Share { get; } = new();
    public RecordingClipboard Clipboard { get; } = new();
    public RecordingAnalytics Analytics { get; } = new();
    public FixedRemoteSettings RemoteSettings { get; } = new();
    public RecordingVibration Vibration { get; } = new();
    public FixedClock Clock { get; } = new();
    public HeadlessVideoBackend Video { get; } = new();
    public List<(LogLevel Level, string Text)> LogLines { get; } = new();
    public List<(string Source, string Clip, float Volume)> Sounds { get; } = new();

    /// <summary>Wall-clock time moves with the frames, so dates and durations stay consistent.</summary>
    public bool ClockFollowsFrames { get; set; } = true;

    public void RunFrame()
    {
        Runtime.MakeCurrent();
        Runtime.Frame(FixedStep);
        Runtime.Audio.Advance(FixedStep);
        if (ClockFollowsFrames) Clock.Advance(TimeSpan.FromSeconds(FixedStep));
    }

    public void RunFrames(int n)
    {
        for (int i = 0; i < n; i++) RunFrame();
    }

    /// <summary>Runs frames until that much unscaled time has passed.</summary>
    public void RunSeconds(double seconds) => RunFrames((int)Math.Ceiling(seconds / FixedStep - 1e-9));

    public bool SaveScreenshot(string path, out string error)
    {
        error = "no display";
        return false;
    }

    public void Dispose()
    {
        if (!ownsFolder) return;
        try { Directory.Delete(DataFolder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
