/*
 * Damages save and settings files that the game itself wrote, then checks what the store and the
 * whole game make of them. RealPrefs and RealSettings each play a short session and take two
 * snapshots, the newer to be damaged as the main file and the older to serve as the backup, with
 * different values so that a result shows where it came from. The theory opens a store directly on
 * each mutation through Check, while the two facts start a full game on a sample of damaged files.
 * Expected values come from Reference, which passes a file through a store of its own.
 */
using System.Text.Json.Nodes;
using ScoopShop.Engine.Services;
using ScoopShop.Engine.Storage;
using ScoopShop.Game.State;
using ScoopShop.Reliability.Tests.Support;
using ScoopShop.Tests.Support;

namespace ScoopShop.Reliability.Tests;

/// <summary>
/// A real prefs.json and a real settings.json, damaged every way we know: a damaged file is kept
/// aside and the backup (or, without one, the defaults) is what the game goes on with; a file the
/// store accepts keeps its values.
/// </summary>
public class StoreFuzzTests : IClassFixture<SeedAnnouncement>
{
    /// <summary>
    /// The two snapshots must differ in these numbers, or a test could not tell the backup's values
    /// from those of the damaged file.
    /// </summary>
    private const int OlderCoins = 100, NewerCoins = 120;
    private const int OlderMusic = 40, NewerMusic = 25, OlderEffects = 70;

    /// <summary>
    /// Built on first use and then shared by the tests of this class, so the arrays must not be
    /// changed. A frame runs before each read so that the values just set are in the file.
    /// </summary>
    private static readonly Lazy<(byte[] Older, byte[] Newer)> RealPrefs = new(() =>
    {
        using var game = new GameHost();
        var gm = GameManager.Instance;
        gm.LevelUnlocked = 6;
        gm.Coins = OlderCoins;
        game.Frames(1);
        var older = File.ReadAllBytes(Path.Combine(game.Host.DataFolder, PreferenceStore.FileName));
        gm.LevelUnlocked = 7;
        gm.UpdateLevelStars(6, 3);
        gm.Coins = NewerCoins;
        game.Frames(1);
        return (older, File.ReadAllBytes(Path.Combine(game.Host.DataFolder, PreferenceStore.FileName)));
    });

    /// <summary>
    /// The window is set before the older snapshot because the settings test looks for it in the
    /// backup. Fullscreen and pausing are changed only for the newer one, so seeing them later
    /// would mean that the damaged file had been used.
    /// </summary>
    private static readonly Lazy<(byte[] Older, byte[] Newer)> RealSettings = new(() =>
    {
        using var game = new GameHost();
        var settings = PlayerSettings.For(game.Runtime);
        settings.MusicVolume = OlderMusic;
        settings.EffectsVolume = OlderEffects;
        settings.SetWindow(40, 60, 1600, 900);
        game.Frames(1);
        var older = File.ReadAllBytes(Path.Combine(game.Host.DataFolder, PreferenceStore.SettingsFileName));
        settings.MusicVolume = NewerMusic;
        settings.Fullscreen = true;
        settings.PauseOnFocusLoss = false;
        game.Frames(1);
        return (older, File.ReadAllBytes(Path.Combine(game.Host.DataFolder, PreferenceStore.SettingsFileName)));
    });

    private static (byte[] Older, byte[] Newer) RealFiles(string fileName) =>
        fileName == PreferenceStore.SettingsFileName ? RealSettings.Value : RealPrefs.Value;

    /// <summary>
    /// Saved bytes by file name and content, so that the many mutations of one file do not each
    /// open another store for the same reference.
    /// </summary>
    private readonly Dictionary<string, byte[]> references = new();

    [Theory]
    [InlineData(PreferenceStore.FileName)]
    [InlineData(PreferenceStore.SettingsFileName)]
    public void A_damaged_file_gives_the_backup_or_the_defaults_and_an_accepted_one_keeps_its_values(string fileName)
    {
        Seeded.Run((random, _) =>
        {
            var (older, good) = RealFiles(fileName);
            // About one case in four has no backup, where a damaged file must lead to the
            // defaults.
            foreach (var mutation in PrefsMutations.All(good, random, sectionsOptional: fileName == PreferenceStore.SettingsFileName))
                Check(fileName, mutation, good, random.Next(4) == 0 ? null : older);
        });
    }

    [Fact]
    public void The_game_started_on_a_damaged_save_reaches_the_menu_with_the_progress_of_the_backup()
    {
        Seeded.Run((random, _) =>
        {
            var (older, good) = RealPrefs.Value;
            foreach (var (name, make) in DamagedSample(good, random))
            {
                // The files must be in place before the game starts, since it loads them then.
                // Disposal runs in reverse, so the game is closed before its folder.
                using var folder = new StoreFolder();
                make(folder.MainFile);
                File.WriteAllBytes(folder.BackupFile, older);
                using var game = new GameHost(dataFolder: folder.Path);

                Assert.True(game.SceneName == "Splash", $"{name}: started on {game.SceneName}");
                // 100 coins and level 6 are the older snapshot's; the newer holds 120 and 7, so
                // values taken from the damaged file would show.
                Assert.True(GameManager.Instance.Coins == OlderCoins && GameManager.Instance.LevelUnlocked == 6, $"{name}: the backup's progress is not what the game shows");
                OneErrorAbout(game, PreferenceStore.FileName, name);
                game.Seconds(3.5);
                Assert.True(game.SceneName == "MainMenu", $"{name}: after the splash the game is on {game.SceneName}");
            }
        });
    }

    [Fact]
    public void The_game_started_on_damaged_settings_reaches_the_menu_with_the_backups_settings_or_the_defaults()
    {
        Seeded.Run((random, _) =>
        {
            var (older, good) = RealSettings.Value;
            // A sound prefs.json lies beside the damaged settings, and its 100 coins must survive:
            // trouble in one file may not touch the other.
            var (progress, _) = RealPrefs.Value;
            foreach (var (name, make) in DamagedSample(good, random, sectionsOptional: true))
            {
                bool withBackup = random.Next(2) == 0;
                var where = name + (withBackup ? "" : " (no backup)");
                using var folder = new StoreFolder(PreferenceStore.SettingsFileName);
                make(folder.MainFile);
                if (withBackup) File.WriteAllBytes(folder.BackupFile, older);
                File.WriteAllBytes(Path.Combine(folder.Path, PreferenceStore.FileName), progress);
                using var game = new GameHost(dataFolder: folder.Path);

                Assert.True(game.SceneName == "Splash", $"{where}: started on {game.SceneName}");
                var settings = PlayerSettings.For(game.Runtime);
                // The last two are the same in both cases, because the older snapshot never set
                // them and so carries the defaults. The newer one has true and false there.
                var expected = withBackup ? (OlderMusic, OlderEffects, false, true) : (PlayerSettings.MaxVolume, PlayerSettings.MaxVolume, false, true);
                Assert.True((settings.MusicVolume, settings.EffectsVolume, settings.Fullscreen, settings.PauseOnFocusLoss) == expected,
                    $"{where}: settings {(settings.MusicVolume, settings.EffectsVolume, settings.Fullscreen, settings.PauseOnFocusLoss)}, not {expected}");
                // Checks that the setting reached the audio and not just the settings object: a
                // volume of 40 must give a gain of 0.4.
                Assert.True(game.Runtime.Audio.GetChannelGain(Engine.Audio.AudioChannel.Music) == expected.Item1 / 100f, $"{where}: the music plays at another volume");
                // Only the backup holds a window, so without one TryGetWindow has to return false
                // and not offer an invented place.
                Assert.True(withBackup == settings.TryGetWindow(out _, out _, out _, out _), $"{where}: the kept window is {(withBackup ? "lost" : "made up")}");
                Assert.True(GameManager.Instance.Coins == OlderCoins, $"{where}: the progress changed");
                OneErrorAbout(game, PreferenceStore.SettingsFileName, where);
                game.Seconds(3.5);
                Assert.True(game.SceneName == "MainMenu", $"{where}: after the splash the game is on {game.SceneName}");
            }
        });
    }

    /// <summary>A dozen damaged versions of a good file, and every kind of thing that is no file.</summary>
    private static IEnumerable<(string Name, Action<string> Make)> DamagedSample(byte[] good, Random random, bool sectionsOptional = false)
    {
        // Only mutations sure to be refused are of use here, since an accepted one would rightly
        // show values other than the backup's.
        var damaged = PrefsMutations.All(good, random, sectionsOptional).Where(m => m.Expect == Expect.Damaged).ToList();
        // The random order is drawn when the result is enumerated, so going through it twice would
        // give two different picks.
        var picked = damaged.OrderBy(_ => random.Next()).Take(12).Select(m => (m.Name, Make: (Action<string>)(path => File.WriteAllBytes(path, m.Apply(good)))));
        return picked.Concat(SpecialFiles());
    }

    private static void OneErrorAbout(GameHost game, string fileName, string where)
    {
        // Errors that PlayErrors.IsPlay recognises are left out of the count. Of the rest there
        // must be exactly one, so silence fails and so does reporting the same file twice.
        var errors = game.Host.LogLines.Where(l => l.Level == LogLevel.Error && !PlayErrors.IsPlay(l.Text)).ToList();
        Assert.True(errors.Count == 1 && errors[0].Text.Contains(fileName), $"{where}: {string.Join(" | ", errors)}");
    }

    /// <summary>Things that are not files in the place of a store's file.</summary>
    public static IEnumerable<(string Name, Action<string> Make)> SpecialFiles()
    {
        // Nothing is created until an action is called with a path. RemoteSettingsFuzzTests uses
        // this list too and expects damage from each entry, so a new one has to hold for both
        // stores. The pipe has no writer and the two devices have no end, so a reader that simply
        // opens and reads to the end would hang.
        yield return ("a folder", path => Directory.CreateDirectory(path));
        yield return ("a named pipe", StoreFolder.MakePipe);
        yield return ("a link to /dev/zero", path => File.CreateSymbolicLink(path, "/dev/zero"));
        yield return ("a link to /dev/urandom", path => File.CreateSymbolicLink(path, "/dev/urandom"));
        yield return ("a link to nothing", path => File.CreateSymbolicLink(path, path + ".gone"));
    }

    private void Check(string fileName, PrefsMutation mutation, byte[] good, byte[]? backup)
    {
        using var folder = new StoreFolder(fileName);
        var damaged = mutation.Apply(good);
        File.WriteAllBytes(folder.MainFile, damaged);
        if (backup != null) File.WriteAllBytes(folder.BackupFile, backup);
        var where = mutation.Name + (backup == null ? " (no backup)" : "");

        // Opening the store is what moves a damaged file aside, so a file found there afterwards
        // is the sign that it was refused. Expect.Either passes both checks below and is judged by
        // whichever way the store went.
        var store = folder.Open();
        var aside = folder.SetAside();
        if (mutation.Expect == Expect.Damaged) Assert.True(aside.Length == 1, $"{where}: accepted as good ({folder.Dump})");
        if (mutation.Expect == Expect.SameValues) Assert.True(aside.Length == 0, $"{where}: taken as damaged ({folder.Dump})");

        if (aside.Length > 0)
        {
            Assert.True(folder.Errors == 1, $"{where}: {folder.Errors} errors ({folder.Dump})");
            // The player's damaged file has to be kept byte for byte, not rewritten.
            Assert.True(damaged.AsSpan().SequenceEqual(File.ReadAllBytes(aside[0])), $"{where}: the file kept aside is not the damaged one");
            // With a null backup, Reference gives what a store without a file saves, that is, the
            // defaults.
            Same(Reference(fileName, backup), StoreFolder.Saved(store), $"{where}: the values are not the backup's");
            return;
        }
        Assert.True(folder.Errors == 0, $"{where}: accepted, but with errors ({folder.Dump})");
        var saved = StoreFolder.Saved(store);
        // Some mutations take out a key, which is then deleted from the reference too. An accepted
        // file marked Expect.Either is not compared with the good one, only with its own second
        // reading.
        if (mutation.Expect == Expect.SameValues)
            Same(Reference(fileName, good, mutation.DroppedKey), saved, $"{where}: the values changed");
        Same(saved, StoreFolder.Saved(folder.Open()), $"{where}: a restart reads other values");
    }

    private static void Same(byte[] expected, byte[] actual, string what)
    {
        string e = Values(expected), a = Values(actual);
        Assert.True(e == a, $"{what}:\n{e}\nbut\n{a}");
    }

    /// <summary>A saved file's values (its sections and its tables) as sorted "section.key=value" lines, whatever the order of writing.</summary>
    private static string Values(byte[] saved)
    {
        // Top-level entries that are not objects are skipped, so a bare number there is not
        // compared. For example {"v":1,"s":{"b":2,"a":1}} gives the lines s.a=1 and s.b=2.
        var root = (JsonObject)JsonNode.Parse(saved)!;
        var lines = new List<string>();
        foreach (var (section, entries) in root)
            if (entries is JsonObject members)
                foreach (var (key, value) in members)
                    lines.Add($"{section}.{key}={value!.ToJsonString()}");
        lines.Sort(StringComparer.Ordinal);
        return string.Join("\n", lines);
    }

    /// <summary>What a store holding a good file's values (less one key) writes; the defaults for none.</summary>
    private byte[] Reference(string fileName, byte[]? file, string? without = null)
    {
        // The hash keeps different files of the same name apart, and the dropped key is added to
        // it. For the defaults that key is not part of the id, so it may be given only together
        // with a file.
        var id = fileName + (file == null ? " defaults" : Convert.ToBase64String(System.Security.Cryptography.SHA256.HashData(file)) + without);
        if (references.TryGetValue(id, out var known)) return known;
        using var folder = new StoreFolder(fileName);
        if (file != null) File.WriteAllBytes(folder.MainFile, file);
        // The reference goes through the same loading and saving as the file under test, so only
        // differences in values can show.
        var store = folder.Open();
        if (without != null) store.DeleteKey(without);
        return references[id] = StoreFolder.Saved(store);
    }
}
