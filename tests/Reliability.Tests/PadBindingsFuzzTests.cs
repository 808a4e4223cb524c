using System.Text.Json.Nodes;
using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Input;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Services;
using ScoopShop.Engine.Storage;
using ScoopShop.Game.Hud;
using ScoopShop.Reliability.Tests.Support;

namespace ScoopShop.Reliability.Tests;

/// <summary>
/// The pad table of settings.json with chords drawn at random, most of them sound, so that shared
/// chords and buttons held as another's modifier meet in every mix. Whatever the file holds, every
/// counter button ends on a chord of its own that can press (its button is nobody's modifier, Start
/// is nobody's), named whole by the file or its default, and the table written back reads the same.
/// </summary>
public class PadBindingsFuzzTests : IClassFixture<SeedAnnouncement>
{
    private const int Tables = 300;
    // Six kinds of the pad table's own.
    private const int MaxWarnings = 6;

    private static readonly PadButton[] Modifiers = { PadButton.LeftShoulder, PadButton.RightShoulder, PadButton.LeftTrigger, PadButton.RightTrigger };
    private static readonly string[] Junk = { "", "A+B", "LT+LT", "LT+", "+A", "None", "Count", "Start", "LT+Start", "Ａ", "A\n", "FaceDown+A" };

    [Fact]
    public void Any_pad_table_leaves_every_button_a_chord_of_its_own_that_can_press()
    {
        Seeded.Run((random, _) =>
        {
            using var folder = new StoreFolder(PreferenceStore.SettingsFileName);
            for (int i = 0; i < Tables; i++)
            {
                var table = Table(random);
                File.WriteAllText(folder.MainFile, new JsonObject { ["version"] = 1, [PadBindings.TableName] = table }.ToJsonString());
                File.Delete(folder.BackupFile);
                var where = $"table {i}: {table.ToJsonString()}";

                var (first, log) = Read(folder);
                Check(first, table, where);
                var warnings = log.Where(l => l.Level >= LogLevel.Warning).ToList();
                Assert.True(warnings.Count <= MaxWarnings, $"{where}: {warnings.Count} lines\n{string.Join("\n", warnings.Select(w => w.Text))}");

                var (again, _) = Read(folder);
                Assert.True(PadBindings.Defaults.All(d => again.ChordOf(d.Button) == first.ChordOf(d.Button)), $"{where}: the chords changed at the next start");
            }
        });
    }

    private static (PadBindings Pad, List<(LogLevel Level, string Text)> Log) Read(StoreFolder folder)
    {
        using var host = new HeadlessHost(Array.Empty<SceneBuilder>(), folder.Path);
        var pad = PadBindings.For(host.Runtime);
        host.Settings.Flush();
        return (pad, host.LogLines.ToList());
    }

    private static void Check(PadBindings pad, JsonObject file, string where)
    {
        var chords = PadBindings.Defaults.Select(d => (d.Button, Chord: pad.ChordOf(d.Button), d.Chord)).ToList();
        var held = chords.Select(c => c.Chord.Modifier).Where(m => m != PadButton.None).ToHashSet();
        Assert.True(chords.Select(c => c.Chord).Distinct().Count() == chords.Count, $"{where}: two buttons share a chord");
        foreach (var (button, chord, fallback) in chords)
        {
            Assert.True(PadBindings.Bindable(chord), $"{where}: {button} has {chord}, which cannot press");
            Assert.False(held.Contains(chord.Button), $"{where}: {button} is on {chord}, which another binding holds");
            Assert.Equal(chord.Modifier != PadButton.None, pad.IsModifier(chord.Modifier));
            if (chord == fallback) continue;
            var text = (string?)file[button];
            Assert.True(PadChord.TryParse(text, out var named) && named == chord, $"{where}: {button} took {chord} from {text ?? "nothing"}");
        }
    }

    /// <summary>Most buttons on a random sound chord, some on junk, some left out, a few names of no button.</summary>
    private static JsonObject Table(Random random)
    {
        var table = new JsonObject();
        foreach (var (button, _) in PadBindings.Defaults)
        {
            int roll = random.Next(10);
            if (roll == 0) continue;
            table[button] = roll == 1 ? Junk[random.Next(Junk.Length)] : Chord(random);
        }
        if (random.Next(4) == 0) table["Stray" + random.Next(100)] = Chord(random);
        return table;
    }

    private static string Chord(Random random)
    {
        var button = (PadButton)random.Next(1, (int)PadButton.Start);
        var modifier = random.Next(3) == 0 ? Modifiers[random.Next(Modifiers.Length)] : PadButton.None;
        var text = modifier == PadButton.None || modifier == button ? PadNames.Name(button) : PadNames.Name(modifier) + "+" + PadNames.Name(button);
        return random.Next(4) == 0 ? text.ToLowerInvariant() : text;
    }
}
