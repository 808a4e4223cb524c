using System.Text.Json;
using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Input;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Services;
using ScoopShop.Engine.Storage;
using ScoopShop.Game.Hud;
using ScoopShop.Game.State;

namespace ScoopShop.Tests.Hud;

public sealed class KeyBindingsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("scoopshop-keys-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    private string SettingsFile => Path.Combine(folder, PreferenceStore.SettingsFileName);

    private HeadlessHost Start(string? keysJson)
    {
        if (keysJson != null) File.WriteAllText(SettingsFile, "{\"version\":1,\"keys\":" + keysJson + "}");
        return new HeadlessHost(Array.Empty<SceneBuilder>(), folder);
    }

    private static List<string> Warnings(HeadlessHost host) =>
        host.LogLines.Where(l => l.Level == LogLevel.Warning && l.Text.StartsWith("Keys:")).Select(l => l.Text).ToList();

    /// <summary>Every button on its default key except the ones named.</summary>
    private static void AssertKeys(KeyBindings keys, params (string Button, Key Key)[] changed)
    {
        foreach (var (button, fallback) in KeyBindings.Defaults)
        {
            var expected = changed.FirstOrDefault(c => c.Button == button) is { Button: not null } c ? c.Key : fallback;
            Assert.True(expected == keys.KeyOf(button), $"{button}: expected {expected}, got {keys.KeyOf(button)}");
        }
    }

    [Fact]
    public void The_defaults_give_every_counter_button_its_own_key_and_are_written_in_when_absent()
    {
        Assert.Equal(KeyBindings.Defaults.Count, KeyBindings.Defaults.Select(d => d.Key).Distinct().Count());
        using (var host = Start(null))
        {
            AssertKeys(KeyBindings.For(host.Runtime));
            Assert.Empty(Warnings(host));
            host.Settings.Flush();
        }
        using var doc = JsonDocument.Parse(File.ReadAllBytes(SettingsFile));
        var written = doc.RootElement.GetProperty(KeyBindings.TableName);
        Assert.Equal("1", written.GetProperty("Cup").GetString());
        Assert.Equal("Q", written.GetProperty("Flavor1").GetString());
        Assert.Equal("Space", written.GetProperty("Submit").GetString());
        Assert.Equal(KeyBindings.Defaults.Count, written.EnumerateObject().Count());
    }

    public static TheoryData<string, (string, Key)[], string[]> Files() => new()
    {
        // A swap is two distinct keys: both are taken.
        { """{"Cup":"q","Flavor1":" 1 ","Timesnail":"PageUp"}""", new[] { ("Cup", Key.Q), ("Flavor1", Key.D1), ("Timesnail", Key.PageUp) }, new string[0] },
        { """{"Cup":"Ctrl"}""", new (string, Key)[0], new[] { "\"Ctrl\" for Cup is not a key the game knows; using 1" } },
        { """{"Cup":""}""", new (string, Key)[0], new[] { "\"\" for Cup is not a key the game knows" } },
        { """{"Wafer":"Escape","Lolly1":"f12"}""", new (string, Key)[0], new[] { "Escape for Wafer opens the pause menu", "F12 for Lolly1 takes a screenshot" } },
        { """{"Submit":"Enter"}""", new (string, Key)[0], new[] { "Enter for Submit presses the main button of a panel" } },
        { """{"Cup":"Q","Cone1":"M"}""", new[] { ("Cone1", Key.M) }, new[] { "Cup and Flavor1 are all bound to Q; each goes back to its default (Cup 1, Flavor1 Q)" } },
        // Cup's default then meets Flavor2's choice, so that pair goes back too.
        { """{"Flavor1":"1","Flavor2":"Q","Flavor3":"Z"}""", new (string, Key)[0], new[] { "bound to 1", "bound to Q", "bound to Z" } },
        { """{"Banana":"K"}""", new (string, Key)[0], new[] { "binds \"Banana\", which is no button; ignored" } },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void A_hand_edited_table_keeps_what_is_sound_and_logs_each_fault_once(string keys, (string, Key)[] changed, string[] logged)
    {
        // Every button is listed, so only the faults under test are logged.
        var entries = KeyBindings.Defaults.ToDictionary(d => d.Button, d => KeyNames.Name(d.Key));
        foreach (var p in JsonDocument.Parse(keys).RootElement.EnumerateObject()) entries[p.Name] = p.Value.GetString()!;
        using var host = Start(JsonSerializer.Serialize(entries));
        var bindings = KeyBindings.For(host.Runtime);
        AssertKeys(bindings, changed);
        Assert.Same(bindings, KeyBindings.For(host.Runtime));
        var warnings = Warnings(host);
        Assert.Equal(logged.Length, warnings.Count);
        foreach (var text in logged) Assert.Single(warnings, w => w.Contains(text));
    }

    [Fact]
    public void A_missing_entry_is_logged_once_then_written_in_and_quiet_at_the_next_start()
    {
        using (var host = Start("""{"Cup":"M"}"""))
        {
            AssertKeys(KeyBindings.For(host.Runtime), ("Cup", Key.M));
            Assert.Equal(KeyBindings.Defaults.Count - 1, Warnings(host).Count);
            Assert.Contains("Keys: no key for Wafer in settings.json; using D", Warnings(host));
            host.Settings.Flush();
        }
        using var again = new HeadlessHost(Array.Empty<SceneBuilder>(), folder);
        AssertKeys(KeyBindings.For(again.Runtime), ("Cup", Key.M));
        Assert.Empty(Warnings(again));
    }
}
