/*
 * Checks gamepad bindings, where a button answers to a chord: one pad button, or a modifier held
 * with another. The tests cover the default layout, the text form of chords, the correction of
 * hand-edited tables, and rebinding during play. As with the keys, a host is started on a settings
 * folder, PadBindings.For gives the bindings, and AssertChords and Warnings compare the result.
 * The rule that runs through all of it is that a pad button cannot be a modifier for one binding
 * and the pressed button of another. Flushing and starting again on the same folder shows what was
 * saved.
 */
using System.Text.Json;
using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Input;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Services;
using ScoopShop.Engine.Storage;
using ScoopShop.Game.Hud;
using ScoopShop.Game.Level;

namespace ScoopShop.Tests.Hud;

public sealed class PadBindingsTests : IDisposable
{
    /// <summary>
    /// One folder per test case, shared by every host the case starts, so that later hosts read
    /// what earlier ones flushed.
    /// </summary>
    private readonly SettingsFolder folder = new(PadBindings.TableName);

    public void Dispose() => folder.Dispose();

    private string SettingsFile => folder.SettingsFile;

    /// <summary>
    /// Null adds no pad entry and leaves an already written table alone; other text is used as the
    /// raw JSON of the entry.
    /// </summary>
    private HeadlessHost Start(string? padJson) => folder.Start(padJson);

    private static List<string> Warnings(HeadlessHost host) => SettingsFolder.Warnings(host, "Pad");

    /// <summary>
    /// Throws on text that is no chord, so a typing error in a test's own data stops the test at
    /// once instead of comparing against an empty chord.
    /// </summary>
    private static PadChord Chord(string text) => PadChord.TryParse(text, out var c) ? c : throw new ArgumentException(text);

    /// <summary>Every button on its default chord except the ones named.</summary>
    private static void AssertChords(PadBindings pad, params (string Button, string Chord)[] changed)
    {
        // Covers every default button, so a change to one that the caller did not name is caught
        // as well.
        foreach (var (button, fallback) in PadBindings.Defaults)
        {
            // A null Button marks the empty tuple that FirstOrDefault returns when nothing
            // matches, and the default chord is then expected.
            var expected = changed.FirstOrDefault(c => c.Button == button) is { Button: not null } c ? Chord(c.Chord) : fallback;
            Assert.True(expected == pad.ChordOf(button), $"{button}: expected {expected}, got {pad.ChordOf(button)}");
        }
    }

    [Fact]
    public void The_defaults_reach_every_counter_button_in_two_presses_at_most_and_are_written_in_when_absent()
    {
        // Gathers the buttons from the ingredient catalogue, the boosters and the three actions. A
        // new ingredient or booster without a default chord therefore fails here.
        string[] counter = [.. IngredientCatalog.All, .. CanvasManager.BoosterNames, CanvasManager.Undo, CanvasManager.Reset, CanvasManager.Submit];
        // Both sides are sorted, so order does not matter, but a missing, extra or doubled name
        // does.
        Assert.Equal(counter.Order(), PadBindings.Defaults.Select(d => d.Button).Order());
        Assert.Equal(counter.Length, PadBindings.Defaults.Select(d => d.Chord).Distinct().Count());
        // A chord of a single button has None as its modifier. It is left out, so the set holds
        // only buttons that really are held for another.
        var modifiers = PadBindings.Defaults.Select(d => d.Chord.Modifier).Where(m => m != PadButton.None).ToHashSet();
        // Chocolate on RT+X makes RT a modifier, so no default may have RT as its pressed button.
        // The second half requires each default to pass the same Bindable test as a player's
        // choice.
        Assert.DoesNotContain(PadBindings.Defaults, d => modifiers.Contains(d.Chord.Button) || !PadBindings.Bindable(d.Chord));
        using (var host = Start(null))
        {
            AssertChords(PadBindings.For(host.Runtime));
            Assert.Empty(Warnings(host));
            host.Settings.Flush();
        }
        using var doc = JsonDocument.Parse(File.ReadAllBytes(SettingsFile));
        var written = doc.RootElement.GetProperty(PadBindings.TableName);
        Assert.Equal("Left", written.GetProperty("Cup").GetString());
        Assert.Equal("RT+X", written.GetProperty("Chocolate").GetString());
        Assert.Equal("RB", written.GetProperty("Submit").GetString());
        Assert.Equal(PadBindings.Defaults.Count, written.EnumerateObject().Count());
    }

    /// <summary>
    /// Case and spaces are ignored, and long names such as FaceLeft are accepted beside the short
    /// ones. A chord has at most two parts; the first of two must be able to act as a modifier,
    /// which A cannot, and must differ from the second.
    /// </summary>
    [Theory]
    [InlineData("A", "A")]
    [InlineData(" lt + y ", "LT+Y")]
    [InlineData("FaceLeft", "X")]
    [InlineData("RightShoulder+DpadDown", "RB+Down")]
    [InlineData("LB+RB", "LB+RB")]
    [InlineData("A+B", null)]
    [InlineData("LT+LT", null)]
    [InlineData("LT+", null)]
    [InlineData("+A", null)]
    [InlineData("LT+A+B", null)]
    [InlineData("None", null)]
    [InlineData("", null)]
    public void A_chord_reads_from_its_text_and_writes_back_the_short_form(string text, string? shown)
    {
        // A null expectation means that the text must be refused; otherwise the parsed chord is
        // written out and compared with the short form.
        Assert.Equal(shown != null, PadChord.TryParse(text, out var chord));
        if (shown != null) Assert.Equal(shown, chord.ToString());
    }

    /// <summary>A hand-edited table, the chords taken from it, and the warnings: the words each line holds, one line per kind of fault.</summary>
    public static TheoryData<string, (string, string)[], string[][]> Files() => new()
    {
        // A swap is two distinct chords: both are taken.
        { """{"Cup":"x","Flavor1":"Left","Timesnail":"RT+R3"}""", new[] { ("Cup", "X"), ("Flavor1", "Left"), ("Timesnail", "RT+R3") }, new string[0][] },
        { """{"Cup":"Z","Cone1":"","Glass":"A+B"}""", new (string, string)[0],
            new[] { new[] { "names no pad chord the game knows for 3 buttons: \"Z\" for Cup (using Left), \"\" for Cone1 (using Up), \"A+B\" for Glass (using Right)" } } },
        { """{"Wafer":"Start","Lolly1":"LT+Start"}""", new (string, string)[0],
            new[] { new[] { "2 buttons to pad buttons the game keeps", "Start for Wafer opens the pause menu (using RT+B)", "LT+Start for Lolly1" } } },
        { """{"Cup":"X","Cone1":"R3"}""", new[] { ("Cone1", "R3") }, new[] { new[] { "1 pad chord to more than one button: Cup and Flavor1 on X (back to Left, X)" } } },
        // Lolly5 (RT+LB) stays on LB while Cup holds LB as a modifier: they cannot both press, both go back.
        { """{"Cup":"LB+A","Cone1":"R3"}""", new[] { ("Cone1", "R3") }, new[] { new[] { "1 button to a pad button other bindings hold as a modifier: Lolly5 on LB, held by Cup (back to RT+LB, Left)" } } },
        // A trigger is a plain button once nothing holds it, and a shoulder a modifier once nothing presses it alone.
        { """{"Flavor5":"L3","Flavor6":"R3","Timesnail":"Back","AddTime":"LB+Y","TimeFreeze":"LB+X","Reset":"LB+B","Undo":"LT","Lolly5":"RT+L3"}""",
            new[] { ("Flavor5", "L3"), ("Flavor6", "R3"), ("Timesnail", "Back"), ("AddTime", "LB+Y"), ("TimeFreeze", "LB+X"), ("Reset", "LB+B"), ("Undo", "LT"), ("Lolly5", "RT+L3") },
            new string[0][] },
        { """{"Banana":"A"}""", new (string, string)[0], new[] { new[] { "1 pad binding names no button of the counter: 'Banana'; they are left out" } } },
        // Every kind at once: still one line each.
        { """{"Cup":"Q","Cone1":"Q","Wafer":"Start","Lolly1":"Start","Flavor1":"L3","Flavor2":"L3","Glass":"LB+A","Pear":"A","Plum":"A"}""", new (string, string)[0],
            new[] { new[] { "for 2 buttons" }, new[] { "binds 2 buttons" }, new[] { "2 pad bindings name" }, new[] { "1 pad chord to more" }, new[] { "modifier" } } },
    };

    /// <summary>
    /// Beyond unknown, kept and doubled entries, the pad has a fault the keys do not: two different
    /// chords can still clash when one holds what the other presses. Cup on LB+A fails this way,
    /// while Cone1 on R3 in the same table is kept.
    /// </summary>
    [Theory]
    [MemberData(nameof(Files))]
    public void A_hand_edited_table_keeps_what_is_sound_and_logs_each_kind_of_fault_once(string pad, (string, string)[] changed, string[][] logged)
    {
        // Every button is listed, so only the faults under test are logged.
        var entries = PadBindings.Defaults.ToDictionary(d => d.Button, d => d.Chord.ToString());
        // Replaces or adds the row's entries on top of a complete table, so no warning about
        // missing buttons mixes with the expected ones.
        foreach (var p in JsonDocument.Parse(pad).RootElement.EnumerateObject()) entries[p.Name] = p.Value.GetString()!;
        using var host = Start(JsonSerializer.Serialize(entries));
        var bindings = PadBindings.For(host.Runtime);
        AssertChords(bindings, changed);
        // Asked for again before the log is read, so bindings that were read and logged a second
        // time would show up as extra warnings.
        Assert.Same(bindings, PadBindings.For(host.Runtime));
        var warnings = Warnings(host);
        Assert.True(logged.Length == warnings.Count, string.Join("\n", warnings));
        // Each group of words must be found together in one warning and in no other.
        foreach (var words in logged) Assert.Single(warnings, w => words.All(w.Contains));
    }

    /// <summary>
    /// The values are raw JSON that is no object, among them a chord name that would be valid
    /// inside a table.
    /// </summary>
    [Theory]
    [InlineData("\"A\"")]
    [InlineData("[\"A\"]")]
    [InlineData("null")]
    public void A_pad_entry_that_is_no_table_is_one_line_then_the_defaults_are_written_in_as_a_table(string padJson)
    {
        using (var host = Start(padJson))
        {
            AssertChords(PadBindings.For(host.Runtime));
            // Counts warnings from the whole log, not only those about the pad.
            var line = Assert.Single(host.LogLines, l => l.Level >= LogLevel.Warning);
            Assert.Contains($"ignored '{PadBindings.TableName}'", line.Text);
            host.Settings.Flush();
        }
        // Starts from the file just flushed. If the defaults had not replaced the faulty entry,
        // the warning would appear again here.
        using var again = Start(null);
        AssertChords(PadBindings.For(again.Runtime));
        Assert.DoesNotContain(again.LogLines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_missing_entry_is_logged_once_then_written_in_and_quiet_at_the_next_start()
    {
        using (var host = Start("""{"Cup":"R3"}"""))
        {
            AssertChords(PadBindings.For(host.Runtime), ("Cup", "R3"));
            var line = Assert.Single(Warnings(host));
            // Cup is the one button listed, so every other default is counted as missing, and the
            // quoted names begin with the one after it.
            Assert.StartsWith($"Pad: settings.json has no pad chord for {PadBindings.Defaults.Count - 1} buttons: Cone1 (using Up), Glass (using Right), Cone2 (using Down) and ", line);
            host.Settings.Flush();
        }
        // The gaps are now filled in the file, so nothing is logged, and Cup keeps the R3 the
        // player chose.
        using var again = Start(null);
        AssertChords(PadBindings.For(again.Runtime), ("Cup", "R3"));
        Assert.Empty(Warnings(again));
    }

    [Fact]
    public void Rebinding_swaps_with_the_holder_refuses_what_cannot_press_and_a_reset_brings_the_defaults_back_to_the_file()
    {
        using (var host = Start(null))
        {
            var pad = PadBindings.For(host.Runtime);
            int changes = 0;
            pad.Changed += () => changes++;

            // The result names the button that held the chord. X was Flavor1's, so Flavor1 takes
            // over Cup's old Left.
            Assert.Equal("Flavor1", pad.Rebind("Cup", Chord("X")));
            // Null means that nobody held LT+Down, so no other button moves.
            Assert.Null(pad.Rebind("Cone1", Chord("LT+Down")));
            AssertChords(pad, ("Cup", "X"), ("Flavor1", "Left"), ("Cone1", "LT+Down"));
            // The lookup from chord to button must follow the swap, or a press would still reach
            // Flavor1.
            Assert.Equal("Cup", pad.ButtonOf(Chord("X")));

            // Start pauses; LB alone is Undo's, so it cannot be held for another; RB+A would make Submit's RB a modifier.
            foreach (var (button, chord) in new[] { ("Cup", "Start"), ("Cup", "LB+A"), ("Glass", "RB+A") })
            {
                // CanBind gives the answer without changing anything, and Rebind enforces the same
                // rule by throwing. Callers are expected to ask first.
                Assert.False(pad.CanBind(button, Chord(chord)), chord);
                Assert.Throws<ArgumentException>(() => pad.Rebind(button, Chord(chord)));
            }
            // Undo taking RT+LB from Lolly5 gives Lolly5 plain LB: LB was Undo's and is no modifier, so that is sound.
            Assert.True(pad.CanBind("Undo", Chord("RT+LB")));
            // Only the two successful rebindings count. The swap raised one event for two buttons,
            // and the refused chords and the CanBind questions raised none.
            Assert.Equal(2, changes);
            host.Settings.Flush();
        }
        using (var again = Start(null))
        {
            var pad = PadBindings.For(again.Runtime);
            AssertChords(pad, ("Cup", "X"), ("Flavor1", "Left"), ("Cone1", "LT+Down"));
            // Done on a host that loaded the changed table, so the reset has to replace stored
            // choices and not merely ones made in this session.
            pad.ResetToDefaults();
            AssertChords(pad);
            again.Settings.Flush();
        }
        // The third start shows that the reset reached the file, since the host before it could
        // have been right in memory alone.
        using var last = Start(null);
        AssertChords(PadBindings.For(last.Runtime));
        Assert.Empty(Warnings(last));
    }
}
