using ScoopShop.Engine.Hosting;

namespace ScoopShop.Tests.Support;

/// <summary>The real game on the headless host: a temporary data folder, a fixed step and a seed.</summary>
public sealed class GameHost : IDisposable
{
    public GameHost(int seed = 7, string? dataFolder = null, Action<HeadlessHost>? beforeStart = null)
    {
        Host = new HeadlessHost(ScoopShopGame.BuildList(), dataFolder, seed,
            packageIdentifier: ScoopShopGame.PackageIdentifier);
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
