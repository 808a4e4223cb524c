/*
 * Exercises the preference store from its callers' side: typed values, text tables, the revision
 * number, the JSON written to disk, and how failures are logged and announced. Tests of the real
 * file use a temporary folder and call Open again to stand for a restart, since a new store knows
 * only what was flushed. Tests that count writes or make them fail put a MemoryPrefsFiles in place
 * of the disk, and a null folder gives a store without any file. The stores under test report to
 * one captured log, so its line counts cover the whole test.
 */
using System.Text.Json;
using ScoopShop.Engine.Services;
using ScoopShop.Engine.Storage;

namespace ScoopShop.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so files and log lines do not carry over
    /// from one case to another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("prefs-test-").FullName;
    private readonly LogCapture log = new();

    public void Dispose() => Directory.Delete(folder, true);

    private PreferenceStore Open() => new(folder, log.Log);

    [Fact]
    public void Values_come_back_in_a_new_store_with_any_key()
    {
        // Keys that a careless JSON writer would spoil: an empty one, quotes and backslashes,
        // characters outside ASCII, a line break and markup signs.
        string[] keys = { "Coins_Achieved", "", "with \"quotes\" and \\ slashes", "ünïcödé ✓ 🍦", "line\nbreak", "<html>&" };
        var first = Open();
        for (int i = 0; i < keys.Length; i++)
        {
            // The prefixes keep the two values apart: a key holds one type, so without them
            // SetString would replace the int just set. The numbers lie near both ends of the
            // range: i = 0 gives int.MinValue, i = 1 gives int.MaxValue - 1.
            first.SetInt("int:" + keys[i], i % 2 == 0 ? int.MinValue + i : int.MaxValue - i);
            first.SetString("text:" + keys[i], keys[i] + " value");
        }
        // Too large for an int, so it comes back whole only if digits stored as text stay text.
        first.SetString("StartDate", "-8585000000000000000");
        first.Flush();

        var second = Open();
        for (int i = 0; i < keys.Length; i++)
        {
            // The fallbacks 42 and "missing" match none of the stored values, so a lost key cannot
            // pass unnoticed.
            Assert.Equal(i % 2 == 0 ? int.MinValue + i : int.MaxValue - i, second.GetInt("int:" + keys[i], 42));
            Assert.Equal(keys[i] + " value", second.GetString("text:" + keys[i], "missing"));
        }
        Assert.Equal("-8585000000000000000", second.GetString("StartDate"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void The_revision_moves_with_every_change_and_only_then()
    {
        var store = new PreferenceStore(null, log.Log);
        // The order matters, because each step starts from what the steps before it left. "the
        // same int" is no change only because Coins is already 5, and the second DeleteKey finds
        // nothing only because the first removed the key. The last value alone fills the size
        // limit, so the store must refuse it and leave the revision as it was.
        var changes = new (string what, Action change, bool moves)[]
        {
            ("a new int", () => store.SetInt("Coins", 5), true),
            ("the same int", () => store.SetInt("Coins", 5), false),
            ("another int", () => store.SetInt("Coins", 6), true),
            ("a text over the int", () => store.SetString("Coins", "six"), true),
            ("the same text", () => store.SetString("Coins", "six"), false),
            ("a table entry", () => store.SetTableEntry("promo", "id", "1"), true),
            ("the same table entry", () => store.SetTableEntry("promo", "id", "1"), false),
            ("a deleted key", () => store.DeleteKey("Coins"), true),
            ("a key that is not there", () => store.DeleteKey("Coins"), false),
            ("too large a value", () => store.SetString("huge", new string('x', PrefsJson.MaxBytes)), false),
        };
        foreach (var (what, change, moves) in changes)
        {
            int before = store.Revision;
            change();
            // Compares only whether the number moved, not by how much, so callers should test it
            // for being different.
            Assert.True(moves == (store.Revision != before), what);
        }
    }

    [Fact]
    public void The_file_has_the_documented_shape()
    {
        var store = Open();
        store.SetInt("Coins_Achieved", 5);
        store.SetString("StartDate", "-8585");
        store.Flush();

        // The file and property names are written out here and not taken from constants, so a
        // renamed constant that would orphan existing saves fails this test.
        using var doc = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(folder, "prefs.json")));
        Assert.Equal(1, doc.RootElement.GetProperty("version").GetInt32());
        Assert.Equal(5, doc.RootElement.GetProperty("ints").GetProperty("Coins_Achieved").GetInt32());
        Assert.Equal("-8585", doc.RootElement.GetProperty("strings").GetProperty("StartDate").GetString());
    }

    [Fact]
    public void A_key_holds_one_type_and_the_other_type_reads_as_the_fallback()
    {
        var store = Open();
        store.SetString("Mixed", "12");
        // The text "12" is not converted: asking for an int under a text key gives the fallback
        // -1.
        Assert.Equal(-1, store.GetInt("Mixed", -1));
        Assert.Equal("12", store.GetString("Mixed", "fb"));

        // Setting an int drops the text held under the same key, in memory at once and in the file
        // after the flush.
        store.SetInt("Mixed", 7);
        Assert.Equal("fb", store.GetString("Mixed", "fb"));
        Assert.Equal(7, store.GetInt("Mixed", -1));
        store.Flush();

        var reopened = Open();
        Assert.Equal("fb", reopened.GetString("Mixed", "fb"));
        Assert.Equal(7, reopened.GetInt("Mixed", -1));
    }

    [Fact]
    public void Deleted_keys_stay_deleted_after_a_restart()
    {
        var store = Open();
        store.SetInt("Gone", 1);
        store.SetString("AlsoGone", "x");
        store.SetInt("Kept", 2);
        // This flush puts the keys on disk first; otherwise the test would only show that keys
        // never saved are absent.
        store.Flush();
        store.DeleteKey("Gone");
        store.DeleteKey("AlsoGone");
        store.Flush();

        var reopened = Open();
        Assert.False(reopened.HasKey("Gone"));
        Assert.False(reopened.HasKey("AlsoGone"));
        Assert.Equal(2, reopened.GetInt("Kept"));
    }

    [Fact]
    public void Reads_and_writes_are_served_from_memory_before_any_flush()
    {
        var store = Open();
        store.SetInt("Coins", 3);
        Assert.Equal(3, store.GetInt("Coins"));
        Assert.True(store.HasKey("Coins"));
        // SetInt changes memory alone; the file first appears at a flush.
        Assert.False(File.Exists(Path.Combine(folder, "prefs.json")));
        Assert.True(store.HasUnsavedChanges);
    }

    [Fact]
    public void Flush_writes_nothing_and_allocates_nothing_when_nothing_changed()
    {
        // The in-memory files count completed writes, which shows that a flush wrote nothing even
        // where the content would have been the same.
        var files = new MemoryPrefsFiles();
        var store = new PreferenceStore("data", log.Log, files);
        store.SetInt("Coins", 1);
        store.SetString("Name", "a");
        store.Flush();
        int writes = files.Writes;
        Assert.True(writes > 0);

        // Setting the value a key already holds is not a change either.
        store.SetInt("Coins", 1);
        store.SetString("Name", "a");
        store.DeleteKey("NeverThere");
        store.Flush();
        // The counter covers the current thread only, so tests running in parallel do not add to
        // it. Over 1000 calls even one small object per flush would give thousands of bytes, and
        // the test demands exactly 0.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) store.Flush();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(writes, files.Writes);
        Assert.Equal(0, allocated);
        Assert.False(store.HasUnsavedChanges);

        // A real change must still be written, so the idle flushes above were not quiet just
        // because saving had stopped.
        store.SetInt("Coins", 2);
        store.Flush();
        Assert.True(files.Writes > writes);
    }

    [Fact]
    public void Without_a_folder_the_store_keeps_values_in_memory_quietly()
    {
        var store = new PreferenceStore(null, log.Log);
        store.SetInt("Coins", 4);
        store.Flush();
        Assert.Equal(4, store.GetInt("Coins"));
        Assert.False(store.IsPersistent);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void An_unusable_folder_logs_one_error_and_the_game_runs_from_memory()
    {
        // A file stands where the parent folder should be, so the data folder cannot be created
        // whatever rights the test runs with.
        var blocker = Path.Combine(folder, "a-file");
        File.WriteAllText(blocker, "not a folder");
        var store = new PreferenceStore(Path.Combine(blocker, "data"), log.Log);

        // Changes a value before each flush, so there is something to save 100 times over, yet the
        // problem may be logged just once.
        for (int frame = 0; frame < 100; frame++)
        {
            store.SetInt("Coins", frame);
            store.Flush();
        }

        Assert.Equal(99, store.GetInt("Coins"));
        Assert.False(store.IsPersistent);
        Assert.Equal(1, log.Count(LogLevel.Error));
    }

    [Fact]
    public void A_folder_that_refuses_writes_logs_once_and_saves_when_it_works_again()
    {
        // Only writes fail here; looking for files and reading them still work, so the store opens
        // normally and meets the error at its first save.
        var files = new MemoryPrefsFiles { FailWritesWith = new UnauthorizedAccessException("read-only") };
        var store = new PreferenceStore("data", log.Log, files);
        for (int frame = 0; frame < 1000; frame++)
        {
            store.SetInt("Coins", frame);
            store.Flush();
        }
        Assert.Equal(1, log.Count(LogLevel.Error));
        Assert.Equal(999, store.GetInt("Coins"));

        files.FailWritesWith = null;
        // Nothing is set any more, so the change still waiting from the failed saves has to be
        // written. The store may let some flushes pass before it tries again; the limit of 1000
        // ends the loop if it never does.
        for (int frame = 0; frame < 1000 && store.HasUnsavedChanges; frame++) store.Flush();

        Assert.False(store.HasUnsavedChanges);
        // Must be 999, the last value set, and not the 0 of the first save that failed.
        Assert.Equal(999, new PreferenceStore("data", new Log(), files).GetInt("Coins"));
        Assert.Equal(1, log.Count(LogLevel.Error));
    }

    [Fact]
    public void A_failed_save_is_announced_once_an_outage_with_its_error()
    {
        // Exceptions compare by reference, so the handler has to receive this very object and not
        // a wrapper around it.
        var full = new IOException("No space left on device");
        var files = new MemoryPrefsFiles { FailWritesWith = full };
        var store = new PreferenceStore("data", log.Log, files);
        var heard = new List<(PreferenceStore, Exception)>();
        store.SaveFailed += (s, e) => heard.Add((s, e));
        for (int frame = 0; frame < 1000; frame++)
        {
            store.SetInt("Coins", frame);
            store.Flush();
        }
        Assert.Equal(new[] { (store, (Exception)full) }, heard);

        files.FailWritesWith = null;
        // Waits for a save that works, which ends the first outage. Success is not announced, so
        // the list still has one entry.
        for (int frame = 0; frame < 1000 && store.HasUnsavedChanges; frame++) store.Flush();
        Assert.Single(heard);

        // A new outage after a save that worked is announced again.
        var denied = new UnauthorizedAccessException("read-only");
        files.FailWritesWith = denied;
        store.SetInt("Coins", -1);
        // One flush is enough to be told: after a save that worked, the next failure is reported
        // at once.
        store.Flush();
        Assert.Equal(new[] { (store, (Exception)full), (store, (Exception)denied) }, heard);
    }

    [Theory]
    [InlineData(28, true)]
    [InlineData(122, true)]
    [InlineData(unchecked((int)0x80070070), true)]
    [InlineData(unchecked((int)0x80070027), true)]
    [InlineData(5, false)]
    [InlineData(unchecked((int)0x80070005), false)]
    public void A_full_disk_is_told_from_other_write_errors(int hresult, bool unixFull)
    {
        // A Windows code is recognised by its upper 16 bits: 0x80070070 masked gives 0x80070000,
        // while 28 masked gives 0.
        bool windowsCode = (hresult & unchecked((int)0xFFFF0000)) == unchecked((int)0x80070000);
        // errno values mean a full disk only where errno is what the runtime reports; Windows codes everywhere.
        bool expected = windowsCode ? unixFull : unixFull && !OperatingSystem.IsWindows() && (hresult != 122 || OperatingSystem.IsLinux());
        // For 28 the expected answer is true on Linux and macOS and false on Windows; for 122 it
        // is true on Linux alone. 0x80070070 is expected to be true everywhere, and 5 nowhere.
        Assert.Equal(expected, DiskFull.Is(new IOException("write failed", hresult)));
        Assert.False(DiskFull.Is(new UnauthorizedAccessException("write failed")));
    }
    [Fact]
    public void Tables_of_text_stand_beside_the_values_and_come_back_whole()
    {
        var store = Open();
        store.SetInt("musicVolume", 40);
        store.SetTableEntry("keys", "Cup", "1");
        store.SetTableEntry("keys", "Wafer", "F");
        store.Flush();

        // A table is a property at the top level of the file, next to "ints" and "strings". That
        // is why a table cannot be called "ints", as the last check shows.
        using (var doc = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(folder, "prefs.json"))))
            Assert.Equal("F", doc.RootElement.GetProperty("keys").GetProperty("Wafer").GetString());
        var again = Open();
        Assert.True(again.HasTable("keys"));
        Assert.False(again.HasTable("other"));
        // An unknown table reads as empty, not null, so callers can loop over it without a check.
        Assert.Empty(again.GetTable("other"));
        Assert.Equal(new Dictionary<string, string> { ["Cup"] = "1", ["Wafer"] = "F" }, again.GetTable("keys"));
        Assert.Equal(40, again.GetInt("musicVolume"));
        Assert.False(again.HasKey("Cup")); // a table entry is not a value
        Assert.Throws<ArgumentException>(() => again.SetTableEntry("ints", "x", "y"));
    }

    [Fact]
    public void A_hand_edited_table_keeps_its_text_entries_and_warns_about_the_rest()
    {
        File.WriteAllText(Path.Combine(folder, "prefs.json"),
            """{"version":1,"ints":{"a":1},"strings":{},"keys":{"Cup":"Q","Cone1":7,"Glass":null},"version2":[1],"note":"x"}""");
        var store = Open();
        Assert.Equal(new Dictionary<string, string> { ["Cup"] = "Q" }, store.GetTable("keys"));
        Assert.Equal(1, store.GetInt("a"));
        // Besides the good entry "Cup", the file has a number and a null inside keys, and two
        // unknown top-level properties. Exactly two warnings are expected for all that, one of
        // them naming Cone1, and no error, since the rest of the file is still used.
        Assert.Equal(2, log.Count(LogLevel.Warning));
        Assert.Contains(log.Lines, l => l.Text.Contains("'Cone1' in keys"));
        Assert.Equal(0, log.Count(LogLevel.Error));
    }

    [Theory]
    [InlineData("\"Tab\"", "a text")]
    [InlineData("[\"Q\"]", "a list")]
    [InlineData("5", "a number")]
    [InlineData("null", "null")]
    [InlineData("false", "true or false")]
    public void A_hand_written_settings_file_says_which_table_it_drops_and_saving_writes_a_table_there(string keys, string kind)
    {
        // The JSON text goes in unquoted, so each case gives keys another type. The file has no
        // version, ints or strings, and since just one line is logged, their absence brings no
        // complaint.
        File.WriteAllText(Path.Combine(folder, PreferenceStore.SettingsFileName), "{\"keys\":" + keys + "}");
        var store = PreferenceStore.ForSettings(folder, log.Log);
        Assert.False(store.HasTable("keys"));
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains($"ignored 'keys': it is {kind}, not a table", line.Text);

        // The dropped name is free again: the new table takes its place, and the saved file has an
        // object there instead of the hand-written value.
        store.SetTableEntry("keys", "Cup", "1");
        store.Flush();
        using var saved = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(folder, PreferenceStore.SettingsFileName)));
        Assert.Equal("1", saved.RootElement.GetProperty("keys").GetProperty("Cup").GetString());
    }
}
