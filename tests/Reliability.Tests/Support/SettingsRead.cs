using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Services;

namespace ScoopShop.Reliability.Tests.Support;

/// <summary>One start of the game on a store folder: what a settings table reads as, the log it left, and the file written back.</summary>
public static class SettingsRead
{
    public static (T Read, List<(LogLevel Level, string Text)> Log) Start<T>(StoreFolder folder, Func<Runtime, T> read)
    {
        using var host = new HeadlessHost(Array.Empty<SceneBuilder>(), folder.Path);
        var value = read(host.Runtime);
        host.Settings.Flush();
        return (value, host.LogLines.ToList());
    }
}
