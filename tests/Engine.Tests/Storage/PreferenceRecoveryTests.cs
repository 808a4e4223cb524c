/*
 * Writes damaged, odd or missing preference files by hand, opens a store over them and checks what
 * it recovers, logs and keeps. Damage to prefs.json means one error, the bytes kept under a new
 * name, and values from the backup or else the defaults. A single value of the wrong kind costs
 * only that value and a warning. Each case gets its own temporary folder and log, because xUnit
 * creates the class anew for it.
 */
using System.Text;
using ScoopShop.Engine.Services;
using ScoopShop.Engine.Storage;

namespace ScoopShop.Engine.Tests.Storage;

public sealed class PreferenceRecoveryTests : IDisposable
{
    /// <summary>
    /// Differs from the damaged files, which mostly say 7 coins, so the value read tells which file
    /// it came from.
    /// </summary>
    private const string GoodBackup = "{\"version\":1,\"ints\":{\"Coins\":5},\"strings\":{\"Name\":\"backup\"}}";

    private readonly string folder = Directory.CreateTempSubdirectory("prefs-recovery-").FullName;
    private readonly LogCapture log = new();

    public void Dispose() => Directory.Delete(folder, true);

    private string MainPath => Path.Combine(folder, PreferenceStore.FileName);
    private string BackupPath => MainPath + PreferenceStore.BackupSuffix;

    /// <summary>
    /// Finds only set-aside copies of prefs.json; those of the backup have .bak before the suffix
    /// and do not match.
    /// </summary>
    private string[] SetAsideFiles() => Directory.GetFiles(folder, PreferenceStore.FileName + PreferenceStore.CorruptSuffix + "*");

    /// <summary>
    /// Each text must be refused as a whole, even where a 7 could be read from it. With "Coins"
    /// given as both 7 and 8, for instance, neither is taken; the answer is the backup's 5.
    /// </summary>
    [Theory]
    [InlineData("{\"version\":1,\"ints\":{\"Coins\":7},\"strings\":{\"Na")]
    [InlineData("{\"version\":1,\"ints\":{\"Coins\":7}")]
    [InlineData("")]
    [InlineData("   \n")]
    [InlineData("\0\0\0\0\0\0")]
    [InlineData("not json at all")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"version\":1,\"ints\":[7]}")]
    [InlineData("{\"version\":1,\"ints\":{\"Coins\":7},}")]
    // Whole JSON, but not what the store writes.
    [InlineData("{\"version\":\"1\",\"ints\":{\"Coins\":7},\"strings\":{}}")]
    [InlineData("{\"version\":null,\"ints\":{\"Coins\":7},\"strings\":{}}")]
    [InlineData("{\"version\":true,\"ints\":{},\"strings\":{}}")]
    [InlineData("{\"version\":[],\"ints\":{},\"strings\":{}}")]
    [InlineData("{\"version\":{},\"ints\":{},\"strings\":{}}")]
    [InlineData("{\"version\":0,\"ints\":{},\"strings\":{}}")]
    [InlineData("{\"ints\":{\"Coins\":7},\"strings\":{}}")]
    [InlineData("{}")]
    [InlineData("{\"version\":1,\"intz\":{\"Coins\":7},\"strings\":{}}")]
    [InlineData("{\"version\":1,\"ints\":null,\"strings\":{}}")]
    [InlineData("{\"version\":1,\"ints\":{\"Coins\":7}}")]
    [InlineData("{\"version\":1,\"ints\":{\"Coins\":7},\"strings\":null}")]
    [InlineData("{\"version\":1,\"ints\":{\"Coins\":7},\"strings\":\"x\"}")]
    [InlineData("{\"version\":1,\"ints\":{\"Coins\":7,\"Coins\":8},\"strings\":{}}")]
    // Text that is no text: a Latin-1 byte, lone surrogate escapes in a value and in a key.
    [InlineData("{\"version\":1,\"ints\":{\"Coins\":7},\"strings\":{\"Name\":\"Ren\u00e9e\"}}")]
    [InlineData("{\"version\":1,\"ints\":{\"Coins\":7},\"strings\":{\"Name\":\"\\ud800\"}}")]
    [InlineData("{\"version\":1,\"ints\":{\"\\udc00\":7},\"strings\":{}}")]
    public void A_damaged_file_is_kept_aside_and_the_backup_is_used(string damaged)
    {
        // Latin-1, so that a char below 256 is one byte: "\u00e9" is the lone byte 0xE9.
        File.WriteAllText(MainPath, damaged, Encoding.Latin1);
        File.WriteAllText(BackupPath, GoodBackup);

        var store = new PreferenceStore(folder, log.Log);

        Assert.Equal(5, store.GetInt("Coins"));
        Assert.Equal("backup", store.GetString("Name"));
        // Exactly one error, naming both the damaged file and the backup, so that one event is not
        // reported twice.
        var error = Assert.Single(log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains(PreferenceStore.FileName, error.Text);
        Assert.Contains("backup", error.Text);
        var aside = Assert.Single(SetAsideFiles());
        // The name ends in eight digits, a dash and six digits; nothing follows them while the
        // name is still free.
        Assert.Matches(@"prefs\.json\.corrupt-\d{8}-\d{6}$", aside);
        // Compared as bytes, because reading the file as text could hide a change to the very
        // bytes that made it invalid.
        Assert.Equal(Encoding.Latin1.GetBytes(damaged), File.ReadAllBytes(aside));

        // The first flush puts a whole prefs.json back, even with no new values.
        store.Flush();
        var reopened = new PreferenceStore(folder, new Log());
        Assert.Equal(5, reopened.GetInt("Coins"));
        Assert.Equal(5, new PreferenceStore(folder, new Log()).GetInt("Coins"));
        Assert.Equal(Encoding.Latin1.GetBytes(damaged), File.ReadAllBytes(aside));
    }

    /// <summary>
    /// The same text goes into both files. For the settings file the flag says whether it is read;
    /// as prefs.json each of these texts is damaged, since it lacks a section or has one of the
    /// wrong shape.
    /// </summary>
    [Theory]
    // A file written by hand: missing sections read as empty.
    [InlineData("{\"keys\":{\"Cup\":\"Q\"}}", true)]
    [InlineData("{\"version\":1,\"ints\":{\"musicVolume\":40}}", true)]
    [InlineData("{\"ints\":{\"musicVolume\":40},\"strings\":{}}", true)]
    [InlineData("{}", true)]
    // A section of the wrong shape, or bytes that are no JSON, are damage as in prefs.json.
    [InlineData("{\"version\":\"1\",\"keys\":{}}", false)]
    [InlineData("{\"ints\":null}", false)]
    [InlineData("{\"ints\":{},\"strings\":[]}", false)]
    [InlineData("{\"keys\":{\"Cup\":\"Q\"}", false)]
    public void The_settings_file_may_leave_out_its_sections_but_not_give_them_the_wrong_shape(string text, bool read)
    {
        var settingsPath = Path.Combine(folder, PreferenceStore.SettingsFileName);
        File.WriteAllText(settingsPath, text);
        File.WriteAllText(MainPath, text);

        var settings = PreferenceStore.ForSettings(folder, log.Log);
        var progress = new PreferenceStore(folder, log.Log);

        // The progress file never gets this leniency: a missing section there could cost what was earned.
        Assert.Single(SetAsideFiles());
        // The progress file accounts for one error in each case; a settings file that is refused
        // adds its own error and its own set-aside copy.
        Assert.Equal(read ? 0 : 1, Directory.GetFiles(folder, PreferenceStore.SettingsFileName + PreferenceStore.CorruptSuffix + "*").Length);
        Assert.Equal(read ? 1 : 2, log.Count(LogLevel.Error));
        if (!read) return;
        // The fallback of -1 tells a missing volume from a stored one. The text itself decides
        // what to expect: 40 if it names musicVolume, otherwise -1.
        Assert.Equal(text.Contains("musicVolume") ? 40 : -1, settings.GetInt("musicVolume", -1));
        Assert.Equal(text.Contains("Cup") ? "Q" : null, settings.GetTable("keys").GetValueOrDefault("Cup"));
        settings.SetInt("effectsVolume", 10);
        settings.Flush();
        // Saving fills in what the hand-written file left out, here the version and an empty
        // strings section.
        var whole = File.ReadAllText(settingsPath);
        Assert.Contains("\"version\":1", whole);
        Assert.Contains("\"strings\":{}", whole);
        // Its prefs.json held the same 40, but was set aside with no backup to fall back on, so
        // the value reads as the default 0.
        Assert.Equal(0, progress.GetInt("musicVolume"));
    }

    [Fact]
    public void A_file_over_the_size_limit_counts_as_damaged()
    {
        // The run of x alone is 4,194,304 bytes, so the JSON around it takes the file past 4 MiB.
        File.WriteAllText(MainPath, "{\"version\":1,\"strings\":{\"Big\":\"" + new string('x', 4 * 1024 * 1024) + "\"}}");
        File.WriteAllText(BackupPath, GoodBackup);

        var store = new PreferenceStore(folder, log.Log);

        Assert.Equal(5, store.GetInt("Coins"));
        Assert.False(store.HasKey("Big"));
        Assert.Equal(1, log.Count(LogLevel.Error));
        Assert.Single(SetAsideFiles());
    }

    [Fact]
    public void Nesting_deeper_than_the_limit_counts_as_damaged()
    {
        // The brackets balance, so this is well-formed JSON; 100 arrays inside the object make it
        // 101 levels deep.
        File.WriteAllText(MainPath, "{\"strings\":" + new string('[', 100) + new string(']', 100) + "}");
        File.WriteAllText(BackupPath, GoodBackup);

        var store = new PreferenceStore(folder, log.Log);

        Assert.Equal(5, store.GetInt("Coins"));
        Assert.Equal(1, log.Count(LogLevel.Error));
    }

    /// <summary>
    /// With neither file usable the store must still open, and both files are kept for a later
    /// look.
    /// </summary>
    [Fact]
    public void Damaged_file_and_damaged_backup_keep_both_aside_and_start_from_defaults()
    {
        File.WriteAllText(MainPath, "{\"ints\":");
        File.WriteAllText(BackupPath, "{\"ints\":{");

        var store = new PreferenceStore(folder, log.Log);

        Assert.False(store.HasKey("Coins"));
        // One error covers both files; the second failure does not log another.
        Assert.Equal(1, log.Count(LogLevel.Error));
        Assert.Contains("defaults", log.Lines[0].Text);
        Assert.Single(SetAsideFiles());
        Assert.Single(Directory.GetFiles(folder, "prefs.json.bak.corrupt-*"));
    }

    [Fact]
    public void A_damaged_file_without_a_backup_is_kept_aside_and_defaults_are_used()
    {
        File.WriteAllText(MainPath, "{\"ints\":{\"Coins\":");

        var store = new PreferenceStore(folder, log.Log);
        // Losing the old values must not stop new ones from being saved: this 1 has to reach the
        // disk and come back below.
        store.SetInt("Coins", 1);
        store.Flush();

        Assert.Equal(1, log.Count(LogLevel.Error));
        Assert.Contains("no backup", log.Lines[0].Text);
        Assert.Equal("{\"ints\":{\"Coins\":", File.ReadAllText(Assert.Single(SetAsideFiles())));
        Assert.Equal(1, new PreferenceStore(folder, new Log()).GetInt("Coins"));
    }

    /// <summary>
    /// Set-aside names carry a time down to the second, so two quick failures want the same name.
    /// Both texts must survive, since reusing the name would lose "broken 0".
    /// </summary>
    [Fact]
    public void A_second_damaged_file_in_the_same_second_gets_its_own_name()
    {
        for (int i = 0; i < 2; i++)
        {
            File.WriteAllText(MainPath, "broken " + i);
            _ = new PreferenceStore(folder, log.Log);
        }
        // Sorted, because the order in which a folder lists its files is not fixed.
        var kept = SetAsideFiles().Select(File.ReadAllText).OrderBy(s => s).ToArray();
        Assert.Equal(new[] { "broken 0", "broken 1" }, kept);
    }

    [Fact]
    public void Values_of_the_wrong_kind_are_skipped_with_a_warning_and_the_rest_is_kept()
    {
        // Half is no whole number, Huge is above int.MaxValue (2,147,483,647) and Text is a
        // string; Number and Nested are no strings. "Ok" stands in both sections, where the int is
        // kept and the string dropped.
        File.WriteAllText(MainPath, """
            {"version":1,
             "ints":{"Half":1.5,"Huge":9999999999,"Text":"3","Ok":3},
             "strings":{"Number":5,"Nested":{"a":1},"Fine":"yes","Ok":"clash"}}
            """);

        var store = new PreferenceStore(folder, log.Log);

        Assert.Equal(3, store.GetInt("Ok"));
        Assert.Equal("yes", store.GetString("Fine"));
        foreach (var skipped in new[] { "Half", "Huge", "Text", "Number", "Nested" }) Assert.False(store.HasKey(skipped), skipped);
        Assert.Equal("fb", store.GetString("Ok", "fb"));
        Assert.Equal(0, log.Count(LogLevel.Error));
        // Five values of the wrong kind and the clash over "Ok" make six.
        Assert.Equal(6, log.Count(LogLevel.Warning));
        Assert.Empty(SetAsideFiles());
    }

    [Fact]
    public void A_file_that_starts_with_a_byte_order_mark_is_read_as_it_stands()
    {
        // The first three bytes are the UTF-8 byte order mark, which is not part of the JSON and
        // has to be skipped before parsing.
        File.WriteAllBytes(MainPath, [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("{\"version\":1,\"ints\":{\"Coins\":9},\"strings\":{\"Name\":\"Zoë\"}}")]);

        var store = new PreferenceStore(folder, log.Log);

        Assert.Equal(9, store.GetInt("Coins"));
        Assert.Equal("Zoë", store.GetString("Name"));
        Assert.Empty(log.Lines);
        Assert.Empty(SetAsideFiles());
    }

    [Fact]
    public void A_file_full_of_odd_values_logs_a_few_warnings_and_a_count_of_the_rest()
    {
        // 500 strings where ints belong. Coins comes after them, so reading has to go on once the
        // warnings stop being written out.
        var odd = string.Join(",", Enumerable.Range(0, 500).Select(i => $"\"K{i}\":\"text\""));
        File.WriteAllText(MainPath, "{\"version\":1,\"ints\":{" + odd + ",\"Coins\":4},\"strings\":{}}");

        var store = new PreferenceStore(folder, log.Log);

        Assert.Equal(4, store.GetInt("Coins"));
        Assert.InRange(log.Count(LogLevel.Warning), 2, 20);
        // 500 odd values less the 490 counted here leaves 10 that get a warning of their own.
        Assert.Contains(log.Lines, l => l.Text.Contains("490 more"));
    }

    /// <summary>
    /// A missing file is milder than a damaged one: a warning, not an error. The flush then writes
    /// prefs.json although nothing was set, because the restored values are not yet in it.
    /// </summary>
    [Fact]
    public void A_missing_file_with_a_backup_restores_the_backup_with_a_warning()
    {
        File.WriteAllText(BackupPath, GoodBackup);

        var store = new PreferenceStore(folder, log.Log);
        store.Flush();

        Assert.Equal(5, store.GetInt("Coins"));
        Assert.Equal(1, log.Count(LogLevel.Warning));
        Assert.Contains("\"Coins\":5", File.ReadAllText(MainPath, Encoding.UTF8));
    }
}
