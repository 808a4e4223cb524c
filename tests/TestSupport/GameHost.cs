using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Services;

namespace ScoopShop.Tests.Support;

/// <summary>The real game on the headless host: a temporary data folder, a fixed step and a seed.</summary>
public sealed class GameHost : IDisposable
{
    /// <param name="environment">The variables the game reads as it starts (the promotion's addresses); without it none is set.</param>
    public GameHost(int seed = 7, string? dataFolder = null, Action<HeadlessHost>? beforeStart = null,
        IReadOnlyDictionary<string, string>? environment = null)
    {
        var log = new Log();
        var buildList = environment == null ? ScoopShopGame.BuildList() : ScoopShopGame.BuildList(n => environment.GetValueOrDefault(n), log);
        var beforeHost = log.EarlyLines.ToList();
        Host = new HeadlessHost(buildList, dataFolder, seed, packageIdentifier: ScoopShopGame.PackageIdentifier, log: log);
        // The build list logs before the host listens.
        Host.LogLines.InsertRange(0, beforeHost);
        Driver = new HostDriver(Host);
        beforeStart?.Invoke(Host);
        ScoopShopGame.Start(Host.Runtime);
        Host.RunFrame();
    }

    public HeadlessHost Host { get; }
    public HostDriver Driver { get; }
    public Runtime Runtime => Host.Runtime;
    public string SceneName => Runtime.ActiveScene?.Name ?? "";

    public void Frames(int n) => Host.RunFrames(n);
    public void Seconds(double s) => Host.RunSeconds(s);

    /// <summary>Loads a scene at once and runs the frame in which it starts.</summary>
    public void Load(int index)
    {
        Runtime.Scenes.Load(index);
        Host.RunFrame();
    }

    public void Tap(string name)
    {
        var error = Driver.Tap(name);
        if (error != null) throw new InvalidOperationException(error);
    }

    public void Dispose()
    {
        Host.Dispose();
    }
}
