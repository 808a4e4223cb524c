/*
 * Runs stores over a data folder whose save file is a symbolic link into a second folder, both
 * under one temporary root. Link makes the link in one of several ways and Open picks the store
 * that uses that file name. After saving, the tests read the target directly as well as through
 * the link, and list the folders to see where the backup and any damaged file ended up.
 */
using ScoopShop.Engine.Services;
using ScoopShop.Engine.Storage;

namespace ScoopShop.Engine.Tests.Storage;

/// <summary>A save file that is a link to a file elsewhere, as a player makes to keep progress in a synced folder.</summary>
public sealed class PreferenceLinkTests : IDisposable
{
    private const string Saved = "{\"version\":1,\"ints\":{\"Coins\":5},\"strings\":{}}";

    private readonly string root = Directory.CreateTempSubdirectory("prefs-link-").FullName;
    private readonly LogCapture log = new();

    public PreferenceLinkTests()
    {
        // The field initialisers have already run, so root exists and both paths can be built from
        // it.
        Directory.CreateDirectory(Data);
        Directory.CreateDirectory(Synced);
    }

    public void Dispose() => Directory.Delete(root, true);

    private string Data => Path.Combine(root, "data");
    private string Synced => Path.Combine(root, "synced");

    /// <summary>
    /// The settings file has its own factory method, so the same test can cover both kinds of store
    /// by file name.
    /// </summary>
    private PreferenceStore Open(string fileName, Log storeLog) =>
        fileName == PreferenceStore.SettingsFileName ? PreferenceStore.ForSettings(Data, storeLog) : new PreferenceStore(Data, storeLog);

    /// <summary>Links the save file of that name in the data folder to target, directly or through another link.</summary>
    private string Link(string fileName, string target, string how)
    {
        var link = Path.Combine(Data, fileName);
        switch (how)
        {
            case "absolute": File.CreateSymbolicLink(link, target); break;
            // A relative link is resolved from the folder that holds the link, so the path is
            // worked out from Data and not from the current directory.
            case "relative": File.CreateSymbolicLink(link, Path.GetRelativePath(Data, target)); break;
            case "through another link":
                // The middle link lies in root, outside both folders, so the folder listings
                // checked later do not have to allow for it.
                var middle = Path.Combine(root, "middle");
                File.CreateSymbolicLink(middle, target);
                File.CreateSymbolicLink(link, middle);
                break;
        }
        return link;
    }

    [Theory]
    [InlineData(PreferenceStore.FileName, "absolute")]
    [InlineData(PreferenceStore.FileName, "relative")]
    [InlineData(PreferenceStore.FileName, "through another link")]
    [InlineData(PreferenceStore.SettingsFileName, "absolute")]
    public void Saves_go_through_the_link_to_its_target_and_the_link_stays(string fileName, string how)
    {
        // The target's name differs from the link's, which shows whether the backup is named after
        // the target or after the link.
        var target = Path.Combine(Synced, "scoop-" + fileName);
        File.WriteAllText(target, Saved);
        var link = Link(fileName, target, how);
        // Keeps the link's text as stored, relative or absolute, so a link that was recreated with
        // another path to the same file would also be noticed.
        var linkedTo = new FileInfo(link).LinkTarget;

        var store = Open(fileName, log.Log);
        Assert.Equal(5, store.GetInt("Coins"));
        // Two saves, so that the backup holds something new too: the file goes from 5 to 6 to 7,
        // and the backup ends at 6.
        for (int coins = 6; coins <= 7; coins++)
        {
            store.SetInt("Coins", coins);
            store.Flush();
        }

        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(linkedTo, new FileInfo(link).LinkTarget);
        // Opens the target as an ordinary save file in its own folder, so the value is read
        // without the link.
        Assert.Equal(7, new PreferenceStore(Synced, new Log(), Path.GetFileName(target)).GetInt("Coins"));
        // The backup sits beside the target, so the synced folder carries it too.
        Assert.Equal(6, new PreferenceStore(Synced, new Log(), Path.GetFileName(target) + PreferenceStore.BackupSuffix).GetInt("Coins"));
        // Sorted because the order of a directory listing is not guaranteed. Exactly two entries
        // means no temp file was left behind.
        Assert.Equal([target, target + PreferenceStore.BackupSuffix], Directory.GetFileSystemEntries(Synced).Order());
        // Nothing but the link is here: a temp file or backup made beside it would show up.
        Assert.Equal([link], Directory.GetFileSystemEntries(Data));
        Assert.Equal(7, Open(fileName, new Log()).GetInt("Coins"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_damaged_target_is_set_aside_beside_itself_its_backup_is_used_and_the_link_leads_to_a_whole_save_again()
    {
        var target = Path.Combine(Synced, PreferenceStore.FileName);
        const string damaged = "{\"version\":1,\"ints\":{\"Co";
        File.WriteAllText(target, damaged);
        File.WriteAllText(target + PreferenceStore.BackupSuffix, Saved);
        var link = Link(PreferenceStore.FileName, target, "absolute");

        var store = Open(PreferenceStore.FileName, log.Log);
        Assert.Equal(5, store.GetInt("Coins"));
        Assert.Contains("backup", Assert.Single(log.Lines).Text);
        var aside = Assert.Single(Directory.GetFiles(Synced, PreferenceStore.FileName + PreferenceStore.CorruptSuffix + "*"));
        // The damaged text must survive unchanged under its new name, so whatever can still be
        // read in it is not lost.
        Assert.Equal(damaged, File.ReadAllText(aside));

        // Nothing changed, yet the first save writes the target back so the link never leads nowhere.
        store.Flush();
        Assert.Equal(target, new FileInfo(link).LinkTarget);
        // A fresh log, since the first one already holds the line about the backup. No lines now
        // means the file was read as whole.
        var again = new LogCapture();
        Assert.Equal(5, Open(PreferenceStore.FileName, again.Log).GetInt("Coins"));
        Assert.Empty(again.Lines);
    }
}
