/*
 * Checks how keyboard bindings come out of the settings table: which keys are taken, which fall
 * back to their defaults, and what is logged. Each test starts a headless host on a temporary
 * settings folder, gets the bindings with KeyBindings.For, then compares the keys through
 * AssertKeys and the log through Warnings. Tests that look at the written file call Settings.Flush
 * and dispose the host before they read it. A second start on the same folder then shows whether
 * the corrected table loads without a warning.
 */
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
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees another's
    /// settings. Within one case the folder is shared by all starts, which is what lets a second
    /// host read what the first one wrote.
    /// </summary>
    private readonly SettingsFolder folder = new(KeyBindings.TableName);

    public void Dispose() => folder.Dispose();

    private string SettingsFile => folder.SettingsFile;

    /// <summary>
    /// The argument is the raw JSON for the keys entry. Null puts no entry in: on a fresh folder
    /// the table is absent, and after an earlier flush the start reads the table that is already
    /// there.
    /// </summary>
    private HeadlessHost Start(string? keysJson) => folder.Start(keysJson);

    private static List<string> Warnings(HeadlessHost host) => SettingsFolder.Warnings(host, "Keys");

    /// <summary>Every button on its default key except the ones named.</summary>
    private static void AssertKeys(KeyBindings keys, params (string Button, Key Key)[] changed)
    {
        // Walks the defaults rather than the named changes, so a button that moved without being
        // named fails too. A name in the list that is no default button would go unchecked.
        foreach (var (button, fallback) in KeyBindings.Defaults)
        {
            // When no entry matches, FirstOrDefault gives a tuple whose Button is null, and the
            // pattern then picks the default key. Testing the key instead would not tell a missing
            // entry from a real one.
            var expected = changed.FirstOrDefault(c => c.Button == button) is { Button: not null } c ? c.Key : fallback;
            Assert.True(expected == keys.KeyOf(button), $"{button}: expected {expected}, got {keys.KeyOf(button)}");
        }
    }

    [Fact]
    public void The_defaults_give_every_counter_button_its_own_key_and_are_written_in_when_absent()
    {
        // Equal counts before and after Distinct mean that no two buttons share a default key. The
        // fallback rules lean on this: buttons sent back to their defaults cannot clash with each
        // other.
        Assert.Equal(KeyBindings.Defaults.Count, KeyBindings.Defaults.Select(d => d.Key).Distinct().Count());
        using (var host = Start(null))
        {
            AssertKeys(KeyBindings.For(host.Runtime));
            Assert.Empty(Warnings(host));
            // The defaults are added to the settings in memory when they are found absent; the
            // flush puts them on disk for the read below.
            host.Settings.Flush();
        }
        using var doc = JsonDocument.Parse(File.ReadAllBytes(SettingsFile));
        var written = doc.RootElement.GetProperty(KeyBindings.TableName);
        Assert.Equal("1", written.GetProperty("Cup").GetString());
        Assert.Equal("Q", written.GetProperty("Flavor1").GetString());
        Assert.Equal("Space", written.GetProperty("Submit").GetString());
        // With the three samples above, the equal count shows that the whole set was written and
        // not just the entries looked up.
        Assert.Equal(KeyBindings.Defaults.Count, written.EnumerateObject().Count());
    }

    /// <summary>A hand-edited table, the keys taken from it, and the warnings: the words each line holds, one line per kind of fault.</summary>
    public static TheoryData<string, (string, Key)[], string[][]> Files() => new()
    {
        // A swap is two distinct keys: both are taken.
        { """{"Cup":"q","Flavor1":" 1 ","Timesnail":"PageUp"}""", new[] { ("Cup", Key.Q), ("Flavor1", Key.D1), ("Timesnail", Key.PageUp) }, new string[0][] },
        { """{"Cup":"Ctrl"}""", new (string, Key)[0], new[] { new[] { "names no key the game knows for 1 button: \"Ctrl\" for Cup (using 1)" } } },
        { """{"Cup":""}""", new (string, Key)[0], new[] { new[] { "\"\" for Cup" } } },
        // Lists, numbers and enum-style names read part of the value or the keys' bits OR'd: Tab|Space is Down, Left|Right is Up.
        { """{"Cup":"Tab, Space","Cone1":"Left,Right","Glass":"12","Cone2":"D5","Wafer":"None","Cream":"Count","Reset":"0x0B"}""", new (string, Key)[0],
            new[] { new[] { "for 7 buttons: \"Tab, Space\" for Cup (using 1), \"Left,Right\" for Cone1 (using 2), \"12\" for Glass (using 3) and 4 more" } } },
        { """{"Wafer":"Escape","Lolly1":"f12"}""", new (string, Key)[0], new[] { new[] { "2 buttons to keys the game keeps", "Escape for Wafer opens the pause menu", "F12 for Lolly1 takes a screenshot" } } },
        { """{"Submit":"Enter"}""", new (string, Key)[0], new[] { new[] { "Enter for Submit presses the main button of a panel" } } },
        { """{"Cup":"Q","Cone1":"M"}""", new[] { ("Cone1", Key.M) }, new[] { new[] { "1 key to more than one button: Cup and Flavor1 on Q (back to 1, Q)" } } },
        // Cup's default then meets Flavor2's choice, so that pair goes back too.
        { """{"Flavor1":"1","Flavor2":"Q","Flavor3":"Z"}""", new (string, Key)[0], new[] { new[] { "3 keys to more than one button", "on 1", "on Q", "on Z" } } },
        { """{"Banana":"K"}""", new (string, Key)[0], new[] { new[] { "1 key binding names no button of the counter: 'Banana'; they are left out" } } },
        // Every kind at once: still one line each.
        { """{"Cup":"Ctrl","Cone1":"Ctrl","Wafer":"Escape","Lolly1":"F11","Flavor1":"M","Flavor2":"M","Pear":"K","Plum":"K"}""", new (string, Key)[0],
            new[] { new[] { "for 2 buttons" }, new[] { "binds 2 buttons" }, new[] { "2 key bindings name" }, new[] { "1 key to more" } } },
    };

    /// <summary>
    /// Runs each row of Files over a full default table. For example, Cup on Q and Cone1 on M:
    /// Flavor1 already has Q, so Cup and Flavor1 go back to 1 and Q, while Cone1 keeps M because
    /// nothing else claims it. One bad pair does not discard the sound entries.
    /// </summary>
    [Theory]
    [MemberData(nameof(Files))]
    public void A_hand_edited_table_keeps_what_is_sound_and_logs_each_kind_of_fault_once(string keys, (string, Key)[] changed, string[][] logged)
    {
        // Every button is listed, so only the faults under test are logged.
        var entries = KeyBindings.Defaults.ToDictionary(d => d.Button, d => KeyNames.Name(d.Key));
        // Lays the row over the defaults: a known button has its key text replaced, and an unknown
        // name such as Banana becomes an extra entry. Values must be JSON strings here, since
        // GetString throws on a number.
        foreach (var p in JsonDocument.Parse(keys).RootElement.EnumerateObject()) entries[p.Name] = p.Value.GetString()!;
        using var host = Start(JsonSerializer.Serialize(entries));
        var bindings = KeyBindings.For(host.Runtime);
        AssertKeys(bindings, changed);
        // A second request on the same runtime must return the same object. It comes before the
        // warnings are collected, so a repeated read that logged again would break the count
        // below.
        Assert.Same(bindings, KeyBindings.For(host.Runtime));
        var warnings = Warnings(host);
        // The count is compared first, with the real lines as the failure message, so an
        // unexpected extra warning is shown in full.
        Assert.True(logged.Length == warnings.Count, string.Join("\n", warnings));
        // All the words of one group must stand in the same line, and only one line may hold them.
        foreach (var words in logged) Assert.Single(warnings, w => words.All(w.Contains));
    }

    [Fact]
    public void A_table_of_any_size_or_length_costs_one_short_line_per_kind_of_fault()
    {
        var entries = KeyBindings.Defaults.ToDictionary(d => d.Button, d => KeyNames.Name(d.Key));
        // These names are added in order after the defaults, and the message is expected to quote
        // the first three of them, Foo0 to Foo2.
        for (int i = 0; i < 150_000; i++) entries["Foo" + i] = "K";
        var longName = new string('x', 10_000);
        // The long name is one more unknown button, making 150,001. Three are quoted, which leaves
        // the 149,998 in the expected text.
        entries[longName] = "K";
        // Used as a value, the same text names no key, so Cup stays on its default and a second
        // kind of warning appears.
        entries["Cup"] = longName;
        using var host = Start(JsonSerializer.Serialize(entries));

        AssertKeys(KeyBindings.For(host.Runtime));
        var warnings = Warnings(host);
        Assert.Equal(2, warnings.Count);
        Assert.Single(warnings, w => w.Contains("150001 key bindings name no button of the counter: 'Foo0', 'Foo1', 'Foo2' and 149998 more"));
        Assert.Single(warnings, w => w.Contains("for 1 button: \"xxx"));
        // Both lines deal with the 10,000-character text or the huge count, so the limit holds
        // only if quoted values are cut and lists are summed up.
        Assert.All(warnings, w => Assert.True(w.Length < 300, w));
    }

    /// <summary>
    /// Each value is raw JSON of a kind other than an object: a string, an array, a number, null
    /// and a boolean.
    /// </summary>
    [Theory]
    [InlineData("\"Tab\"")]
    [InlineData("[\"Q\"]")]
    [InlineData("5")]
    [InlineData("null")]
    [InlineData("true")]
    public void A_keys_entry_that_is_no_table_is_one_line_then_the_defaults_are_written_in_as_a_table(string keysJson)
    {
        using (var host = Start(keysJson))
        {
            AssertKeys(KeyBindings.For(host.Runtime));
            // Looks at the whole log instead of the filtered Keys lines, so a second warning from
            // anywhere else would fail the test too.
            var line = Assert.Single(host.LogLines, l => l.Level >= LogLevel.Warning);
            Assert.Contains($"ignored '{KeyBindings.TableName}'", line.Text);
            host.Settings.Flush();
        }
        using var doc = JsonDocument.Parse(File.ReadAllBytes(SettingsFile));
        var written = doc.RootElement.GetProperty(KeyBindings.TableName);
        // The faulty value must have been replaced by an object, otherwise the next start would
        // log the same line again.
        Assert.Equal(JsonValueKind.Object, written.ValueKind);
        Assert.Equal(KeyBindings.Defaults.Count, written.EnumerateObject().Count());

        // Null keeps the repaired file in place, so this start reads the table written above.
        using var again = Start(null);
        AssertKeys(KeyBindings.For(again.Runtime));
        Assert.DoesNotContain(again.LogLines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_missing_entry_is_logged_once_then_written_in_and_quiet_at_the_next_start()
    {
        using (var host = Start("""{"Cup":"M"}"""))
        {
            AssertKeys(KeyBindings.For(host.Runtime), ("Cup", Key.M));
            var line = Assert.Single(Warnings(host));
            // Only Cup is in the file, so the number missing is one less than the defaults. The
            // names follow the order of the defaults, starting right after Cup.
            Assert.StartsWith($"Keys: settings.json has no key for {KeyBindings.Defaults.Count - 1} buttons: Cone1 (using 2), Glass (using 3), Cone2 (using 4) and ", line);
            Assert.EndsWith("; their defaults are written in", line);
            host.Settings.Flush();
        }
        // Reads the completed table: Cup must still be on M, which shows that filling the gaps did
        // not overwrite the player's choice.
        using var again = Start(null);
        AssertKeys(KeyBindings.For(again.Runtime), ("Cup", Key.M));
        Assert.Empty(Warnings(again));
    }
}
