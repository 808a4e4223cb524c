using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using ScoopShop.Engine.Input;
using ScoopShop.Engine.Services;
using ScoopShop.Engine.Storage;
using ScoopShop.Game.Hud;
using ScoopShop.Reliability.Tests.Support;

namespace ScoopShop.Reliability.Tests;

/// <summary>
/// The keys table of settings.json written by a hostile hand: lists, numbers, long and odd texts,
/// keys the game keeps, shared keys, names of no button by the thousand, a table of the wrong
/// type. Every button keeps a key of its own that the file named whole (or its default), the log
/// says each kind of fault in one short line, and the table written back reads the same.
/// </summary>
public class KeyBindingsFuzzTests : IClassFixture<SeedAnnouncement>
{
    private const int Tables = 400;
    // Five kinds of the key table's own, the store's capped lines about entries that are no text, one about the table.
    private const int MaxWarnings = 5 + 11 + 1;
    private const int MaxLineLength = 600;

    private static readonly string[] Special = { "Space", "Backspace", "Delete", "Tab", "Left", "Right", "Up", "Down", "PageUp", "PageDown" };
    private static readonly string[] Reserved = { "Escape", "Enter", "F11", "F12" };
    private static readonly string[] NotNames = { "D5", "None", "Count", "Key.Space", "0x0B", "-1", "12", "Ctrl", "Tab|Space", "Ｑ", "\u0000", "Q\n" };

    [Fact]
    public void Any_keys_table_leaves_every_button_its_own_key_named_whole_and_a_short_log()
    {
        Seeded.Run((random, _) =>
        {
            using var folder = new StoreFolder(PreferenceStore.SettingsFileName);
            for (int i = 0; i < Tables; i++)
            {
                // One table in fifty has a hundred thousand names of no button.
                var (keys, strays) = Table(random, strays: i % 50 == 7 ? 100_000 : random.Next(4) == 0 ? random.Next(1, 40) : 0);
                File.WriteAllText(folder.MainFile, new JsonObject { ["version"] = 1, [KeyBindings.TableName] = keys }.ToJsonString());
                // Each table is read on its own: the last one written back is no backup of this one.
                File.Delete(folder.BackupFile);
                var where = $"table {i}: {Shown(keys)}";

                var (first, firstLog) = Read(folder);
                Assert.True(folder.SetAside().Length == 0, $"{where}: the file was taken for damaged");
                Check(first, keys, where);
                var warnings = firstLog.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Text).ToList();
                Assert.True(warnings.Count <= MaxWarnings, $"{where}: {warnings.Count} lines\n{string.Join("\n", warnings.Take(30))}");
                Assert.True(warnings.All(w => w.Length <= MaxLineLength), $"{where}: a line of {warnings.DefaultIfEmpty("").Max(w => w.Length)} characters");
                Assert.True((strays > 0) == warnings.Any(w => w.Contains("no button of the counter")), $"{where}: the {strays} names of no button");

                // What was written back holds every button and reads the same, with no more to say.
                var written = JsonNode.Parse(File.ReadAllText(folder.MainFile))![KeyBindings.TableName];
                Assert.True(written is JsonObject table && KeyBindings.Defaults.All(d => table.ContainsKey(d.Button)), $"{where}: written back as {Shown(written)}");
                var (again, againLog) = Read(folder);
                Assert.True(KeyBindings.Defaults.All(d => again.KeyOf(d.Button) == first.KeyOf(d.Button)), $"{where}: the keys changed at the next start");
                Assert.True(againLog.Count(l => l.Level >= LogLevel.Warning) <= warnings.Count, $"{where}: the next start says more");
            }
        });
    }

    private static (KeyBindings Keys, List<(LogLevel Level, string Text)> Log) Read(StoreFolder folder) => SettingsRead.Start(folder, KeyBindings.For);

    private static void Check(KeyBindings bindings, JsonNode? file, string where)
    {
        var used = new HashSet<Key>();
        foreach (var (button, fallback) in KeyBindings.Defaults)
        {
            var key = bindings.KeyOf(button);
            Assert.True(key != Key.None && used.Add(key), $"{where}: {button} has {key}, none or another button's");
            Assert.True(Array.IndexOf(Reserved, KeyNames.Name(key)) < 0, $"{where}: {button} took {key}, which the game keeps");
            if (key == fallback) continue;
            // Anything but the default must be the file's whole value for that button.
            var value = (file as JsonObject)?[button] is JsonValue v && v.TryGetValue(out string? text) ? text.Trim() : null;
            Assert.True(string.Equals(value, KeyNames.Name(key), StringComparison.OrdinalIgnoreCase), $"{where}: {button} took {key} from {value ?? "nothing"}");
        }
    }

    /// <summary>A keys table, mostly an object of button names to values of every kind; now and then no table at all.</summary>
    private static (JsonNode? Keys, int Strays) Table(Random random, int strays)
    {
        switch (random.Next(20))
        {
            case 0: return (JsonValue.Create("Tab, Space"), 0);
            case 1: return (new JsonArray("Q", "W"), 0);
            case 2: return (JsonValue.Create(random.Next()), 0);
            case 3: return (null, 0);
        }
        var table = new JsonObject();
        foreach (var (button, _) in KeyBindings.Defaults)
        {
            if (random.Next(5) == 0) continue;
            table[button] = random.Next(12) == 0 ? JsonValue.Create(random.Next(100)) : JsonValue.Create(Value(random, longest: strays > 1000 ? 100 : 5000));
        }
        // Short names and values, so a hundred thousand of them stay within the store's size limit.
        for (int i = 0; i < strays; i++) table[(strays > 1000 ? "Stray" : "Stray" + Word(random, 1, 6)) + i] = strays > 1000 ? "K" : Value(random, longest: 10);
        return (table, strays);
    }

    private static string Value(Random random, int longest)
    {
        string Name() => random.Next(3) switch
        {
            0 => ((char)('A' + random.Next(26))).ToString(),
            1 => ((char)('0' + random.Next(10))).ToString(),
            _ => Special[random.Next(Special.Length)],
        };
        string Cased(string s) => random.Next(3) switch { 0 => s.ToLowerInvariant(), 1 => s.ToUpperInvariant(), _ => s };
        return random.Next(9) switch
        {
            0 or 1 or 2 => Cased(Name()),
            3 => new string(' ', random.Next(3)) + Name() + new string(' ', random.Next(3)),
            4 => string.Join(random.Next(2) == 0 ? ", " : ",", Enumerable.Range(0, 2 + random.Next(2)).Select(_ => Name())),
            5 => Reserved[random.Next(Reserved.Length)],
            6 => NotNames[random.Next(NotNames.Length)],
            7 => random.Next(-1000, 1000).ToString(),
            _ => Word(random, 0, random.Next(2) == 0 ? Math.Min(10, longest) : longest),
        };
    }

    /// <summary>Random text of any characters but lone surrogates, which no JSON text can hold.</summary>
    private static string Word(Random random, int min, int max)
    {
        var sb = new StringBuilder();
        int length = random.Next(min, max + 1);
        while (sb.Length < length)
        {
            int c = random.Next(3) == 0 ? random.Next(0x20, 0x7F) : random.Next(0, 0x10FFFF);
            if (c is >= 0xD800 and <= 0xDFFF) continue;
            sb.Append(char.ConvertFromUtf32(c));
        }
        return sb.ToString();
    }

    private static string Shown(JsonNode? node)
    {
        var text = node?.ToJsonString() ?? "null";
        return text.Length <= 300 ? text : text[..300] + "…";
    }
}
