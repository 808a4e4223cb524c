/*
 * Opens real stores over a temporary folder in which a directory, pipe, device, link or
 * half-written file stands where the store keeps its own files. The tests first lay out the
 * folder, then open a store that writes to the captured log, save through it, and open another
 * store to see what reached the disk. They also check how much was logged and that things not
 * belonging to the store stay as they were. Some cases need a Unix system, with /dev/zero and the
 * mkfifo command.
 */
using System.Diagnostics;
using ScoopShop.Engine.Services;
using ScoopShop.Engine.Storage;

namespace ScoopShop.Engine.Tests.Storage;

/// <summary>The data folder as another program or a careless hand leaves it: odd things in place of the save's files.</summary>
public sealed class PreferenceHostileFolderTests : IDisposable
{
    private const string GoodBackup = "{\"version\":1,\"ints\":{\"Coins\":5},\"strings\":{}}";

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case has a folder and
    /// log of its own, and Dispose removes the folder with whatever was put in it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("prefs-hostile-").FullName;
    private readonly LogCapture log = new();

    public void Dispose() => Directory.Delete(folder, true);

    private string MainPath => Path.Combine(folder, PreferenceStore.FileName);

    [Theory]
    [InlineData("folder")]
    [InlineData("pipe")]
    [InlineData("endless device")]
    [InlineData("link to nothing")]
    [InlineData("link to a folder")]
    [InlineData("link loop")]
    public async Task Something_that_is_not_a_file_in_place_of_prefs_json_is_damaged_and_the_next_save_replaces_it(string kind)
    {
        // The backup is the one good source of values here, so reading 5 below proves that the
        // store fell back to it.
        File.WriteAllText(MainPath + PreferenceStore.BackupSuffix, GoodBackup);
        var elsewhere = Path.Combine(folder, "elsewhere");
        switch (kind)
        {
            case "folder": Directory.CreateDirectory(MainPath); break;
            case "pipe": MakePipe(MainPath); break;
            case "endless device": File.CreateSymbolicLink(MainPath, "/dev/zero"); break;
            // The folder "elsewhere" is not created in this case, so a store that wrote through
            // the link would have to create it, and the last check would see that.
            case "link to nothing": File.CreateSymbolicLink(MainPath, Path.Combine(elsewhere, PreferenceStore.FileName)); break;
            case "link to a folder":
                Directory.CreateDirectory(elsewhere);
                File.CreateSymbolicLink(MainPath, elsewhere);
                break;
            case "link loop":
                // Two links that name each other: following them never arrives at a file.
                File.CreateSymbolicLink(MainPath, elsewhere);
                File.CreateSymbolicLink(elsewhere, MainPath);
                break;
        }
        // Null means there was no such folder, an empty array an empty one. The comparison at the
        // end therefore catches both a folder that was created and a file that was put into an
        // existing one.
        var elsewhereBefore = Directory.Exists(elsewhere) ? Directory.GetFileSystemEntries(elsewhere) : null;

        // A pipe with no writer blocks an ordinary open for ever; give up rather than hang the run.
        var opening = Task.Run(() => new PreferenceStore(folder, log.Log));
        // WhenAny returns whichever task ends first, so the assertion fails if the 20 seconds run
        // out. An exception from the constructor also counts as finishing and is thrown by the
        // await below.
        Assert.True(await Task.WhenAny(opening, Task.Delay(TimeSpan.FromSeconds(20))) == opening, $"opening a store over a {kind} did not finish");
        var store = await opening;

        Assert.Equal(5, store.GetInt("Coins"));
        var error = Assert.Single(log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains("backup", error.Text);
        // Looks for entries of any sort, not just files, because what was set aside may be a
        // directory, a pipe or a link.
        Assert.Single(Directory.GetFileSystemEntries(folder, PreferenceStore.FileName + PreferenceStore.CorruptSuffix + "*"));

        store.SetInt("Coins", 6);
        store.Flush();
        Assert.Equal(6, new PreferenceStore(folder, new Log()).GetInt("Coins"));
        // A link that leads to no file is not written through: the save is a plain file, and what the link named is left alone.
        Assert.Null(new FileInfo(MainPath).LinkTarget);
        Assert.Equal(elsewhereBefore, Directory.Exists(elsewhere) ? Directory.GetFileSystemEntries(elsewhere) : null);
    }

    [Theory]
    [InlineData("prefs.json.tmp")]
    [InlineData("prefs.json.bak")]
    [InlineData("prefs.json.bak.tmp")]
    public void A_folder_in_the_way_of_a_save_file_does_not_stop_progress_reaching_prefs_json(string blocker)
    {
        // One save only: a second would leave a prefs.json.bak file, and CreateDirectory throws
        // where a file of that name exists.
        var first = new PreferenceStore(folder, new Log());
        first.SetInt("Coins", 1);
        first.Flush();
        Directory.CreateDirectory(Path.Combine(folder, blocker));

        var store = new PreferenceStore(folder, log.Log);
        // Four saves in a row, so a warning repeated at each save would be counted as more than
        // one.
        for (int coins = 2; coins <= 5; coins++)
        {
            store.SetInt("Coins", coins);
            store.Flush();
        }

        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(5, new PreferenceStore(folder, new Log()).GetInt("Coins"));
        Assert.Equal(0, log.Count(LogLevel.Error));
        // A backup that cannot be refreshed is said once, not at every save.
        Assert.True(log.Count(LogLevel.Warning) <= 1, log.Dump());
        // The folder in the way may be someone's data, so the store must work around it and not
        // delete it.
        Assert.True(Directory.Exists(Path.Combine(folder, blocker)));
    }

    [Fact]
    public void Temporary_files_left_by_saves_that_never_finished_are_removed_at_the_next_start()
    {
        var first = new PreferenceStore(folder, new Log());
        first.SetInt("Coins", 3);
        first.Flush();
        // Temp names come plain and with numbers in them, for the save file and for its backup;
        // the cleanup has to recognise them all.
        string[] leftovers = { "prefs.json.tmp", "prefs.json.4242-7.tmp", "prefs.json.bak.4242-8.tmp" };
        foreach (var name in leftovers) File.WriteAllText(Path.Combine(folder, name), "{\"version\":1,\"ints\":{\"Co");

        var store = new PreferenceStore(folder, log.Log);

        Assert.Equal(3, store.GetInt("Coins"));
        Assert.Empty(log.Lines);
        foreach (var name in leftovers) Assert.False(File.Exists(Path.Combine(folder, name)), name);
    }

    /// <summary>
    /// Makes a named pipe by running mkfifo. ArgumentList passes the path as a single argument, so
    /// spaces in it need no quoting. Waiting for the exit ensures the pipe exists before a store
    /// opens it, and the exit code stops the test here if it could not be made.
    /// </summary>
    private static void MakePipe(string path)
    {
        using var p = Process.Start(new ProcessStartInfo("mkfifo") { ArgumentList = { path }, UseShellExecute = false })!;
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }
}
