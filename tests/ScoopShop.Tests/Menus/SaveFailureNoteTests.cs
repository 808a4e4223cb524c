using ScoopShop.Engine.Services;
using ScoopShop.Engine.Storage;
using ScoopShop.Game.State;
using ScoopShop.Notices;
using ScoopShop.Tests.Support;

namespace ScoopShop.Tests.Menus;

public class SaveFailureNoteTests
{
    private static Exception Error(string kind) => kind switch
    {
        // What the runtime throws when the disk is full: errno ENOSPC, or ERROR_DISK_FULL on Windows.
        "full" => new IOException("No space left on device", OperatingSystem.IsWindows() ? unchecked((int)0x80070070) : 28),
        "denied" => new UnauthorizedAccessException("Access to the path is denied."),
        _ => new IOException("Input/output error", 5),
    };

    [Theory]
    [InlineData(PreferenceStore.FileName, "full", "Progress could not be saved: the disk is full")]
    [InlineData(PreferenceStore.FileName, "denied", "Progress could not be saved: the save folder cannot be written to")]
    [InlineData(PreferenceStore.SettingsFileName, "full", "Settings could not be saved: the disk is full")]
    [InlineData(PreferenceStore.SettingsFileName, "other", "Settings could not be saved: the save file could not be written")]
    public void A_failed_save_is_told_on_screen_once_a_run_and_the_game_goes_on(string file, string kind, string told)
    {
        bool failing = true;
        var error = Error(kind);
        using var game = new GameHost(beforeStart: host =>
            host.FailSaves = path => failing && Path.GetFileName(path).StartsWith(file + ".", StringComparison.Ordinal) ? error : null);
        var store = file == PreferenceStore.FileName ? game.Runtime.Prefs : game.Runtime.Settings;
        // The game may save at start already; either way this value needs a save.
        store.SetInt("failedSaveProbe", 1);
        game.Frames(1);
        var note = Notice.Of(game.Runtime)!;
        Assert.NotNull(note);
        Assert.True(note.Showing);
        Assert.Equal((told, SaveFailureText.Hint), (note.Title, note.Detail));
        // The log still has the details.
        Assert.Contains(game.Host.LogLines, l => l.Level == LogLevel.Error && l.Text.Contains("could not save") && l.Text.Contains(error.Message));

        // It goes by itself and the game carries on, the value kept in memory.
        game.Seconds(SaveFailureText.ShowSeconds + 0.1);
        Assert.False(note.Showing);
        game.Load(SceneIndex.MainMenu);
        Assert.Equal("MainMenu", game.SceneName);
        Assert.Equal(1, store.GetInt("failedSaveProbe"));

        // Saving works again, then fails anew: the log says so, the screen does not a second time.
        failing = false;
        RunUntil(game, () => !store.HasUnsavedChanges);
        failing = true;
        int errors = game.Host.LogLines.Count(l => l.Text.Contains("could not save"));
        store.SetInt("failedSaveProbe", 2);
        game.Frames(1);
        Assert.Equal(errors + 1, game.Host.LogLines.Count(l => l.Text.Contains("could not save")));
        Assert.False(note.Showing);
    }

    private static void RunUntil(GameHost game, Func<bool> condition)
    {
        for (int frames = 0; !condition(); frames++)
        {
            if (frames == 1000) throw new TimeoutException("the store never saved again");
            game.Frames(1);
        }
    }
}
