/*
 * Checks that a save broken off partway leaves files from which the next start reads whole values.
 * TwoSavesMade builds an in-memory disk with a saved file and a backup. Two of the tests then set
 * CrashAt so that Flush ends in a SimulatedCrash, and the third plants a broken temp file by hand.
 * A new PreferenceStore over the same files, or over a copy, plays the next start. CrashAt has to
 * be set after the setup saves, since setting it restarts the count of writes and renames.
 */
using ScoopShop.Engine.Services;
using ScoopShop.Engine.Storage;

namespace ScoopShop.Engine.Tests.Storage;

public sealed class PreferenceCrashTests
{
    private const string Folder = "data";
    private static readonly string LinkPath = Path.Combine(Folder, PreferenceStore.FileName);
    // Where a linked prefs.json leads: a file of another name in another folder.
    private static readonly string Target = Path.Combine("synced", "scoop.json");

    /// <summary>
    /// Disk state after two saves: prefs.json (or the file it links to) holds (2, "old") and the
    /// backup (1, "old").
    /// </summary>
    private static MemoryPrefsFiles TwoSavesMade(bool linked = false)
    {
        var files = new MemoryPrefsFiles();
        if (linked)
        {
            files.Links[LinkPath] = Target;
            // The target has to exist before the store opens, because a link that leads to no file
            // is replaced by a save and not followed.
            files.Files[Target] = "{\"version\":1,\"ints\":{},\"strings\":{}}"u8.ToArray();
        }
        var store = new PreferenceStore(Folder, new Log(), files);
        store.SetInt("Coins", 1);
        store.SetString("Name", "old");
        store.Flush();
        // Name stays "old" in this second save, so the two generations differ in Coins alone: 2 in
        // the saved file, 1 in the backup.
        store.SetInt("Coins", 2);
        store.Flush();
        return files;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_cut_short_at_any_step_leaves_the_old_or_the_new_values_and_a_usable_backup(bool linked)
    {
        string saved = linked ? Target : LinkPath;
        int cutsTried = 0;
        // There is no upper bound here: the loop ends at the first index the save never reaches,
        // so a save that gains a step is still cut at that step.
        for (int crashAt = 0; ; crashAt++)
        {
            // A cut save changes the disk, so each round starts from a newly built one.
            var files = TwoSavesMade(linked);
            var store = new PreferenceStore(Folder, new Log(), files);
            store.SetInt("Coins", 3);
            store.SetString("Name", "new");
            files.CrashAt = crashAt;
            bool crashed = false;
            try { store.Flush(); }
            catch (SimulatedCrash) { crashed = true; }
            files.CrashAt = -1;

            var log = new LogCapture();
            // The new store works on a copy because opening may clean up or move files, and the
            // checks below need the disk just as the crash left it.
            var next = new PreferenceStore(Folder, log.Log, files.Copy());
            var seen = (next.GetInt("Coins"), next.GetString("Name"));
            // Both values must come from the same save: (3, "old") would be a mixture and fails.
            Assert.True(seen is (2, "old") or (3, "new"), $"crash at step {crashAt} left {seen}");
            Assert.True(log.Lines.Count == 0, $"crash at step {crashAt}: {log.Dump()}");
            // The link is never replaced, and nothing of the save is left beside it.
            string[] links = linked ? [Target] : [];
            Assert.Equal(links, files.Links.Values);
            if (linked) Assert.DoesNotContain(files.Files.Keys, f => f.StartsWith(LinkPath, StringComparison.Ordinal));

            // Were the saved file lost now, the backup alone must still give a whole earlier state.
            var backupOnly = files.Copy();
            backupOnly.Files.Remove(saved);
            // Opens the folder and name of the real file, not the link, since the backup lies
            // beside the target. (1, "old") is the backup before this save renewed it, (2, "old")
            // the one after.
            var fromBackup = new PreferenceStore(Path.GetDirectoryName(saved)!, new Log(), backupOnly, Path.GetFileName(saved));
            var backupSeen = (fromBackup.GetInt("Coins"), fromBackup.GetString("Name"));
            Assert.True(backupSeen is (1, "old") or (2, "old"), $"crash at step {crashAt} left backup {backupSeen}");

            if (!crashed)
            {
                Assert.Equal((3, "new"), seen);
                break;
            }
            cutsTried++;
        }
        // The save has a temp write, a backup write and two renames; each was cut once.
        Assert.True(cutsTried >= 4, $"only {cutsTried} cut points reached");
    }

    [Fact]
    public void A_half_written_temp_file_from_a_crash_is_ignored_and_removed()
    {
        var files = TwoSavesMade();
        var temp = Path.Combine(Folder, PreferenceStore.FileName + PreferenceStore.TempSuffix);
        // Cut-off JSON with a Coins value found nowhere else: if the store took anything from it,
        // 99 would show up instead of 2.
        files.Files[temp] = "{\"version\":1,\"ints\":{\"Coins\":99"u8.ToArray();
        var log = new LogCapture();

        var store = new PreferenceStore(Folder, log.Log, files);

        Assert.Equal(2, store.GetInt("Coins"));
        Assert.False(files.Files.ContainsKey(temp));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Saves_after_a_crash_carry_on_normally()
    {
        var files = TwoSavesMade();
        var store = new PreferenceStore(Folder, new Log(), files);
        store.SetInt("Coins", 3);
        // Index 1 lets the first write or rename finish and cuts the second, so the restart below
        // meets real leftovers.
        files.CrashAt = 1;
        Assert.Throws<SimulatedCrash>(store.Flush);
        files.CrashAt = -1;

        var restarted = new PreferenceStore(Folder, new Log(), files);
        restarted.SetInt("Coins", restarted.GetInt("Coins") + 10);
        restarted.Flush();

        // 12 is the saved 2 plus 10. A 13 would mean that the 3 from the broken save had been
        // picked up.
        Assert.Equal(12, new PreferenceStore(Folder, new Log(), files).GetInt("Coins"));
    }
}
