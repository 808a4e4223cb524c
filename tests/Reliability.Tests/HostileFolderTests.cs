/*
 * Runs the program in a sandbox whose disk is full, nearly full or read-only, and checks its
 * output and the files left behind. The constructor plays a short game to fill the seed folder; a
 * test passes that folder to Sandbox.Run with a shell command that spoils the disk, a script and
 * the command line to start. The full-disk and read-only tests drive the desktop program, while
 * the sharing test starts ChildProgram. SandboxFactAttribute decides whether these tests run at
 * all.
 */
using System.Text;
using System.Text.Json;
using ScoopShop.Analytics;
using ScoopShop.Engine.Storage;
using ScoopShop.Game.State;
using ScoopShop.Reliability.Tests.Support;
using ScoopShop.Tests.Support;

namespace ScoopShop.Reliability.Tests;

/// <summary>
/// The game on a data folder that fights back: a full disk, a nearly full one, a read-only one.
/// Each runs the real program on a small tmpfs of its own (skipped, with the reason, where the
/// machine does not allow one).
/// </summary>
public class HostileFolderTests : IDisposable
{
    private const int SavedCoins = 100;
    /// <summary>
    /// With no count, dd writes until the space runs out and then exits with an error, which "||
    /// true" hides so that the setup still succeeds.
    /// </summary>
    private const string FillTheDisk = "dd if=/dev/zero of=\"$DATA/filler\" bs=1k 2>/dev/null || true";

    private readonly string seed = Directory.CreateTempSubdirectory("scoopshop-hostile-seed-").FullName;

    /// <summary>
    /// Runs before each test. The using closes this game when the constructor returns, so the save
    /// is finished before a test hands the folder on.
    /// </summary>
    public HostileFolderTests()
    {
        using var game = new GameHost(dataFolder: seed);
        GameManager.Instance.Coins = SavedCoins;
        game.Frames(1);
        GameManager.Instance.LevelUnlocked = 5;
        game.Frames(1);
    }

    public void Dispose() => Directory.Delete(seed, true);

    private static IEnumerable<string> Headless(string data) =>
        new[] { "dotnet", DesktopProgram.AssemblyPath, "--headless", "--data-dir", data, "--script", "-" };

    /// <summary>
    /// Seven commands, so lines[1] is the coins as loaded and lines[4] the answer to log. The 250
    /// coins are the change that cannot be saved.
    /// </summary>
    private const string EarnAndGoOn = "scene\npref Coins_Achieved\nsetpref Coins_Achieved int 250\nframes 3\nlog\nwait 4\nscene\n";

    [SandboxFact]
    public void On_a_full_disk_the_game_plays_on_says_once_that_it_cannot_save_and_keeps_the_last_save_whole()
    {
        var run = Sandbox.Run(512, seed, FillTheDisk, EarnAndGoOn, Headless);
        var lines = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Output}{run.Error}");
        Assert.Equal("0 Splash", lines[0]);
        Assert.Equal(SavedCoins.ToString(), lines[1]);
        Assert.Contains("could not save", lines[4]);
        Assert.Equal("1 MainMenu", lines[^1]);
        Assert.True(Count(run.Error, "could not be written") <= 1, run.Error);
        // The file must still hold 100, not 250. CoinsIn also throws on a file cut short, so this
        // proves the save whole as well.
        Assert.Equal(SavedCoins, CoinsIn(run.Files[PreferenceStore.FileName]));
        Assert.DoesNotContain(run.Files.Keys, f => f.EndsWith(PreferenceStore.TempSuffix));
    }

    [SandboxFact]
    public void On_a_read_only_folder_the_game_reads_the_save_plays_on_and_changes_nothing()
    {
        var run = Sandbox.Run(512, seed, "mount -o remount,ro \"$DATA\"", EarnAndGoOn, Headless);
        var lines = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Output}{run.Error}");
        Assert.Equal(SavedCoins.ToString(), lines[1]);
        Assert.Contains("could not save", lines[4]);
        Assert.Equal("1 MainMenu", lines[^1]);
        Assert.Equal(1, Count(run.Error, "cannot write the log file"));
        // Compared byte by byte with the seed, so even a rewrite with the same coins but another
        // layout would fail.
        Assert.Equal(File.ReadAllBytes(Path.Combine(seed, PreferenceStore.FileName)), run.Files[PreferenceStore.FileName]);
    }

    [SandboxFact]
    public void A_share_on_a_nearly_full_disk_leaves_no_cut_off_picture_and_the_older_one_whole()
    {
        // Made in the seed before the run, so the older picture is already there when the child
        // tries to save under the same name.
        var pictures = Directory.CreateDirectory(Path.Combine(seed, GeneralScript.ShareFolder)).FullName;
        const string name = "TempImages2024611_1115";
        // Not a PNG, so any write over it shows in the comparison at the end.
        var older = Encoding.ASCII.GetBytes("an older picture of the same name");
        File.WriteAllBytes(Path.Combine(pictures, name + ".png"), older);

        // The count stops dd at 700 KiB, leaving some room: the picture's save can begin but not
        // finish. The script is empty because the child takes its orders from its arguments.
        var run = Sandbox.Run(1024, seed, "dd if=/dev/zero of=\"$DATA/filler\" bs=1k count=700 2>/dev/null", "",
            data => new[] { "dotnet", typeof(ChildProgram).Assembly.Location, ChildProgram.Share, data, name });

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Output}{run.Error}");
        Assert.Contains("shared 0", run.Output);
        Assert.Contains("Could not save the screenshot", run.Output);
        var left = run.Files.Keys.Where(f => f.StartsWith(GeneralScript.ShareFolder)).ToList();
        // The whole list is compared, so a leftover temporary file under any name in the share
        // folder fails too.
        Assert.Equal(new[] { Path.Combine(GeneralScript.ShareFolder, name + ".png") }, left);
        Assert.Equal(older, run.Files[left[0]]);
    }

    private static int CoinsIn(byte[] prefs)
    {
        using var doc = JsonDocument.Parse(prefs);
        return doc.RootElement.GetProperty("ints").GetProperty(GameManager.Coins_Achieved).GetInt32();
    }

    private static int Count(string text, string part)
    {
        int n = 0;
        // Steps on by one character, so overlapping matches count: "aa" occurs twice in "aaa".
        for (int at = text.IndexOf(part, StringComparison.Ordinal); at >= 0; at = text.IndexOf(part, at + 1, StringComparison.Ordinal)) n++;
        return n;
    }
}

/// <summary>A fact that needs a private tmpfs; skipped with the reason where the machine has none.</summary>
public sealed class SandboxFactAttribute : FactAttribute
{
    public SandboxFactAttribute()
    {
        var why = Sandbox.WhyUnavailable;
        // Leaving Skip null makes xUnit run the test. With the variable set to 1, a machine
        // without a sandbox therefore runs these tests instead of skipping them.
        if (why != null && Environment.GetEnvironmentVariable(RequiresToolFactAttribute.RequireAllVariable) != "1") Skip = why;
    }
}
