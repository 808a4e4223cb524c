using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Services;
using ScoopShop.Engine.Storage;

namespace ScoopShop.Tests.Hud;

/// <summary>A data folder whose settings.json holds one table as the test writes it, for the binding tables' tests.</summary>
public sealed class SettingsFolder : IDisposable
{
    private readonly string table;

    public SettingsFolder(string table) => this.table = table;

    public string Folder { get; } = Directory.CreateTempSubdirectory("scoopshop-settings-").FullName;

    public string SettingsFile => Path.Combine(Folder, PreferenceStore.SettingsFileName);

    /// <summary>A game on the folder; with json, the table is written first (any JSON value).</summary>
    public HeadlessHost Start(string? json = null)
    {
        if (json != null) File.WriteAllText(SettingsFile, "{\"version\":1,\"" + table + "\":" + json + "}");
        return new HeadlessHost(Array.Empty<SceneBuilder>(), Folder);
    }

    /// <summary>The warnings the table's reader logged ("Keys: ...", "Pad: ...").</summary>
    public static List<string> Warnings(HeadlessHost host, string prefix) =>
        host.LogLines.Where(l => l.Level == LogLevel.Warning && l.Text.StartsWith(prefix + ":")).Select(l => l.Text).ToList();

    public void Dispose() => Directory.Delete(Folder, true);
}
