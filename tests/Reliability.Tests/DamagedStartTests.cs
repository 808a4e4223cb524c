/*
 * Makes a data folder holding one damaged file, runs the desktop program on it with a short
 * script, then judges the run by its exit code, its printed lines and its log. Folder plants the
 * good progress first and the damage last, and ErrorLines reads the log once the program has
 * ended. The headless test takes its cases from DamagedFiles, runs them in parallel and gathers
 * the failures; the two window tests go through short lists of their own and stop at the first
 * failure. The data folders lie under one temporary root, which Dispose deletes.
 */
using System.Collections.Concurrent;
using System.Text;
using ScoopShop.Desktop.Services;
using ScoopShop.Engine.Storage;
using ScoopShop.Game.State;
using ScoopShop.Reliability.Tests.Support;
using ScoopShop.Tests.Support;

namespace ScoopShop.Reliability.Tests;

/// <summary>
/// The desktop program started as a player starts it, on each kind of damaged file that once
/// stopped it, in the place of the progress or of the settings: it opens on the splash, logs one
/// clear error per damaged file, and keeps the progress the backup holds.
/// </summary>
public class DamagedStartTests : IDisposable
{
    /// <summary>
    /// Differs from the 7 coins in the damaged files, so the printed number tells which file was
    /// read: 100 is the good copy, 7 the damaged one.
    /// </summary>
    private const int BackupCoins = 100;
    /// <summary>
    /// Doubled braces are literal ones in an interpolated string, so this is a complete store text
    /// with version, ints and strings.
    /// </summary>
    private static readonly string Backup = $"{{\"version\":1,\"ints\":{{\"{GameManager.Coins_Achieved}\":{BackupCoins}}},\"strings\":{{}}}}";

    /// <summary>
    /// xUnit makes a new instance for each test case, so each case has its own root.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("scoopshop-damaged-start-").FullName;

    public void Dispose() => Directory.Delete(root, true);

    /// <summary>Damaged store files; those that only lack a section are damage in prefs.json alone.</summary>
    public static IEnumerable<(string Name, Action<string> Make)> DamagedFiles(bool sectionsOptional = false)
    {
        // Valid JSON with both sections in place, where only the type of version is wrong. A
        // reader that skipped that check would show 7 coins.
        foreach (var version in new[] { "\"1\"", "null", "true", "[]", "{}" })
            yield return ($"version {version}", p => Write(p, $"{{\"version\":{version},\"ints\":{{\"{GameManager.Coins_Achieved}\":7}},\"strings\":{{}}}}"));
        // Write turns the é into the single byte 0xE9. In UTF-8 that byte opens a three-byte
        // sequence, and the plain "e" after it cannot continue one, so the file is not valid
        // UTF-8.
        yield return ("a Latin-1 é", p => Write(p, "{\"version\":1,\"ints\":{},\"strings\":{\"Name\":\"Ren\u00e9e\"}}"));
        // The doubled backslash puts the six characters of the escape in the file. The bytes are
        // plain ASCII; the damage shows only when the escape is decoded, as half of a surrogate
        // pair.
        yield return ("a lone surrogate escape", p => Write(p, "{\"version\":1,\"ints\":{},\"strings\":{\"Name\":\"\\ud800\"}}"));
        if (!sectionsOptional)
        {
            // Here the ints section is missing altogether, and the coins sit under a name the
            // store does not use.
            yield return ("ints renamed", p => Write(p, "{\"version\":1,\"intz\":{\"Coins_Achieved\":7},\"strings\":{}}"));
            yield return ("a bare {}", p => Write(p, "{}"));
        }
        // Outside the block above because the section is present with a wrong value, which counts
        // as damage in the settings file too.
        yield return ("ints null", p => Write(p, "{\"version\":1,\"ints\":null,\"strings\":{}}"));
        // The text alone is as long as the limit, so the JSON around it takes the file past it.
        yield return ("a text over the size limit", p => Write(p, "{\"version\":1,\"ints\":{},\"strings\":{\"Big\":\"" + new string('x', StoreSizeLimit) + "\"}}"));
        foreach (var special in StoreFuzzTests.SpecialFiles()) yield return special;
    }

    /// <summary>
    /// 4,194,304 bytes. Should the store accept larger files than this, the oversized case would no
    /// longer be damage and its check for one error would fail.
    /// </summary>
    private const int StoreSizeLimit = 4 * 1024 * 1024;

    [Theory]
    [InlineData(PreferenceStore.FileName)]
    [InlineData(PreferenceStore.SettingsFileName)]
    public void Started_headless_on_each_damaged_file_the_program_opens_on_the_splash_with_one_error_and_the_backups_progress(string damagedFile)
    {
        var failures = new ConcurrentBag<string>();
        // Up to four programs run at once, hence the concurrent bag. An assertion in here would
        // end the loop early; collecting instead lets one run name every damaged file that failed.
        Parallel.ForEach(DamagedFiles(sectionsOptional: damagedFile == PreferenceStore.SettingsFileName), new ParallelOptions { MaxDegreeOfParallelism = 4 }, damaged =>
        {
            var data = Folder(damaged.Name, damagedFile, damaged.Make);
            // Five commands, one printed line for each. The coins are asked for before the wait,
            // and the last scene shows that the game went on to the menu.
            var (code, output, error) = DesktopProgram.RunHeadless("scene\npref Coins_Achieved\nlog\nwait 4\nscene\n", data);
            var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            var errors = ErrorLines(data);
            // The first check that fails names the problem. The line count comes before any
            // indexing, so lines[4] exists by the time it is read.
            var problem = code != 0 ? $"exit {code}"
                : lines.Length != 5 ? "unexpected output"
                : lines[0] != "0 Splash" ? "did not start on the splash"
                : lines[1] != BackupCoins.ToString() ? "lost the backup's coins"
                : errors.Count != 1 || !errors[0].Contains(damagedFile) ? "did not log one clear error"
                : lines[4] != "1 MainMenu" ? "did not reach the menu" : null;
            if (problem != null) failures.Add($"{damaged.Name}: {problem}\n{output}{error}");
        });
        Assert.True(failures.IsEmpty, string.Join("\n", failures));
    }

    [RequiresToolFact("xvfb-run")]
    public void Started_in_the_window_on_a_damaged_save_and_damaged_remote_settings_the_game_opens_on_the_splash()
    {
        (string Name, Action<string> Prefs, Action<string> Remote)[] cases =
        {
            ("text version and a Latin-1 remote file", p => Write(p, "{\"version\":\"1\",\"ints\":{},\"strings\":{}}"), p => Write(p, "{\"showAds\":\"s\u00ed\"}")),
            ("a pipe for both", StoreFolder.MakePipe, StoreFolder.MakePipe),
            ("endless devices and a lone surrogate", p => File.CreateSymbolicLink(p, "/dev/zero"), p => Write(p, "{\"showAds\":\"\\ud800\"}")),
        };
        // One after another, unlike the headless cases, and the case name leads the messages that
        // show the run's output.
        foreach (var (name, prefs, remote) in cases)
        {
            var data = Folder(name, PreferenceStore.FileName, prefs, remote);
            var (code, output, error) = WindowRun.Run("scene\npref Coins_Achieved\nframes 10\n", data);
            var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.True(code == 0 && lines.Length == 3, $"{name}: exit {code}\n{output}\n{error}");
            Assert.Equal("0 Splash", lines[0]);
            Assert.Equal(BackupCoins.ToString(), lines[1]);
            // Two files are damaged, so two errors are due: one naming the progress file and one
            // naming the remote settings.
            var errors = ErrorLines(data);
            Assert.True(errors.Count == 2, $"{name}: {string.Join("\n", errors)}");
            Assert.Single(errors, e => e.Contains(PreferenceStore.FileName));
            Assert.Single(errors, e => e.Contains(LocalRemoteSettings.FileName));
        }
    }

    [RequiresToolFact("xvfb-run")]
    public void Started_in_the_window_on_damaged_or_absurd_settings_the_game_opens_on_the_splash()
    {
        (string Name, Action<string> Settings, int Errors)[] cases =
        {
            ("a pipe for the settings", StoreFolder.MakePipe, 1),
            ("a window out of reach, fullscreen 7 and a negative volume", p => Write(p,
                "{\"version\":1,\"ints\":{\"windowX\":2147483647,\"windowY\":-2147483648,\"windowWidth\":-5,\"windowHeight\":99999,\"fullscreen\":7,\"musicVolume\":-300},\"strings\":{}}"), 0),
        };
        // The pipe cannot be read as settings and costs one error. The absurd numbers stand in a
        // well-formed file, so they must cause none.
        foreach (var (name, settings, expectedErrors) in cases)
        {
            var data = Folder(name, PreferenceStore.SettingsFileName, settings);
            var (code, output, error) = WindowRun.Run("scene\npref Coins_Achieved\nframes 10\nscene\n", data);
            var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.True(code == 0 && lines.Length == 4, $"{name}: exit {code}\n{output}\n{error}");
            // The "ok" answers the frames command. Ten frames later the game is still on the
            // splash, so it ran on without failing.
            Assert.Equal(new[] { "0 Splash", BackupCoins.ToString(), "ok", "0 Splash" }, lines);
            var errors = ErrorLines(data);
            // All is true for an empty list, so the count is what holds the case that expects no
            // errors.
            Assert.True(errors.Count == expectedErrors && errors.All(e => e.Contains(PreferenceStore.SettingsFileName)), $"{name}: {string.Join("\n", errors)}");
        }
    }

    /// <summary>
    /// A data folder whose damaged file is made by damage: the progress (with a good backup beside
    /// it) or the settings (with good progress beside them).
    /// </summary>
    private string Folder(string name, string damagedFile, Action<string> damage, Action<string>? remote = null)
    {
        // Case names contain quotes, brackets and spaces, so only letters and digits are kept.
        // "version []" and "version {}" both shrink to "version"; the random suffix keeps their
        // folders apart.
        var data = Directory.CreateDirectory(Path.Combine(root, string.Concat(name.Where(char.IsLetterOrDigit)) + "-" + Guid.NewGuid().ToString("N")[..8])).FullName;
        File.WriteAllText(Path.Combine(data, PreferenceStore.FileName + PreferenceStore.BackupSuffix), Backup);
        // Skipped when the progress itself is to be damaged, which leaves its path free: a
        // symbolic link cannot be created over an existing file.
        if (damagedFile != PreferenceStore.FileName) File.WriteAllText(Path.Combine(data, PreferenceStore.FileName), Backup);
        damage(Path.Combine(data, damagedFile));
        remote?.Invoke(Path.Combine(data, LocalRemoteSettings.FileName));
        return data;
    }

    // Latin-1, so that a char below 256 is one byte: "\u00e9" is the lone byte 0xE9.
    private static void Write(string path, string text) => File.WriteAllBytes(path, Encoding.Latin1.GetBytes(text));

    /// <summary>
    /// The error lines of the run's scoopshop.log (the store speaks before a script's first
    /// command), less those the game logs in ordinary play.
    /// </summary>
    private static List<string> ErrorLines(string data) =>
        File.ReadAllLines(Path.Combine(data, ScoopShop.Desktop.LogFile.FileName))
            .Select(l => (Line: l, At: l.IndexOf(ErrorMark, StringComparison.Ordinal)))
            .Where(e => e.At >= 0 && !PlayErrors.IsPlay(e.Line[(e.At + ErrorMark.Length)..]))
            .Select(e => e.Line).ToList();

    /// <summary>
    /// ErrorLines cuts a line after the first occurrence of this mark and passes the rest to
    /// PlayErrors, so the mark must match the log's format, spaces included.
    /// </summary>
    private const string ErrorMark = " error: ";
}
