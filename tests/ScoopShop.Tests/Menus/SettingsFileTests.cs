/*
 * Checks how player settings are kept in a file of their own inside the data folder, apart from
 * the progress preferences. Tests either change settings through the menu or write the file by
 * hand, then start a host on that folder and read the values through PlayerSettings. A
 * hand-written file must be in place before the host starts. Each test instance gets its own
 * temporary folder, which Dispose deletes after the hosts in the test are gone.
 */
using ScoopShop.Engine.Audio;
using ScoopShop.Engine.Services;
using ScoopShop.Engine.Storage;
using ScoopShop.Game.State;

namespace ScoopShop.Tests.Menus;

public sealed class SettingsFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("scoopshop-settings-").FullName;

    private string SettingsFile => Path.Combine(folder, PreferenceStore.SettingsFileName);

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void Settings_changed_on_the_panel_are_written_apart_from_progress_and_come_back_next_start()
    {
        // The inner scope disposes the first host before the files are read and before a second
        // host opens the same folder.
        using (var m = new MenuHost(dataFolder: folder))
        {
            m.Tap("Settings");
            // The drag goes far enough left to end at the bottom of the slider, so the expected
            // volume is exactly 0.
            m.Game.Driver.Drag("EffectsVolume", -2000, 0);
            m.Tap("PauseSwitch");
            m.Tap("FullscreenSwitch");
            m.Game.Frames(1);
        }
        Assert.True(File.Exists(SettingsFile));
        var prefs = File.ReadAllText(Path.Combine(folder, PreferenceStore.FileName));
        Assert.DoesNotContain(PlayerSettings.EffectsVolumeKey, prefs);

        using var again = new MenuHost(dataFolder: folder);
        var settings = PlayerSettings.For(again.Game.Runtime);
        // The music volume was not touched and comes back as 100; the other expected values
        // include the one drag and two taps made above.
        Assert.Equal((100, 0, false, true, true), (settings.MusicVolume, settings.EffectsVolume, settings.PauseOnFocusLoss, settings.Fullscreen, settings.KeyHints));
        // The mixer starts at the kept gain, before any sound.
        Assert.Equal(0f, again.Game.Runtime.Audio.GetChannelGain(AudioChannel.Effects));
        again.Tap("Settings");
        Assert.Equal("SwitchOff", again.Object("PauseSwitch").GetComponent<Engine.UI.Image>()!.SpriteName);
        Assert.Equal("0%", again.Text("EffectsVolumeRow/Value"));
    }

    [Fact]
    public void A_damaged_settings_file_is_logged_and_set_aside_and_the_defaults_are_used()
    {
        // The text breaks off before its closing braces. The 20 in it must not be picked up, so
        // the music volume below is the default 100.
        File.WriteAllText(SettingsFile, "{\"ints\": {\"musicVolume\": 20");
        using var m = new MenuHost(dataFolder: folder);
        var settings = PlayerSettings.For(m.Game.Runtime);
        Assert.Equal((100, 100, true), (settings.MusicVolume, settings.EffectsVolume, settings.PauseOnFocusLoss));
        Assert.Contains(m.Game.Host.LogLines, l => l.Level == LogLevel.Error && l.Text.StartsWith("Settings:") && l.Text.Contains("settings.json"));
        Assert.Single(Directory.GetFiles(folder, "settings.json.corrupt-*"));
        Assert.Empty(Directory.GetFiles(folder, "prefs.json.corrupt-*")); // progress is a file of its own
    }

    [Theory]
    [InlineData(-5, 0)]
    [InlineData(250, 100)]
    [InlineData(37, 37)]
    public void Out_of_range_volumes_in_a_hand_edited_file_read_within_bounds(int stored, int expected)
    {
        File.WriteAllText(SettingsFile, "{\"ints\": {\"musicVolume\": " + stored + "}}");
        using var m = new MenuHost(dataFolder: folder);
        // A volume out of range is not damage: the file parses, so it is not set aside and only
        // the value is pulled into 0 to 100.
        Assert.Empty(Directory.GetFiles(folder, "settings.json.corrupt-*"));
        Assert.Equal(expected, PlayerSettings.For(m.Game.Runtime).MusicVolume);
        // The gain follows the bounded volume, not the stored one: 250 reads as 100 and gives 1,
        // and 37 gives 0.37.
        Assert.Equal(expected / 100f, m.Game.Runtime.Audio.GetChannelGain(AudioChannel.Music), 4);
    }

    /// <summary>
    /// Each refused row differs from the first in one value: a width of 100, a height of 90000 or
    /// an x of 500000. A negative x such as -1900 is accepted.
    /// </summary>
    [Theory]
    [InlineData(100, 80, 1280, 720, true)]
    [InlineData(-1900, 0, 1920, 1080, true)]
    [InlineData(100, 80, 100, 720, false)]
    [InlineData(100, 80, 1280, 90000, false)]
    [InlineData(500000, 80, 1280, 720, false)]
    public void A_kept_window_is_used_only_when_it_is_a_sensible_size_and_place(int x, int y, int w, int h, bool usable)
    {
        using var game = new Support.GameHost(dataFolder: folder);
        var settings = PlayerSettings.For(game.Runtime);
        // Nothing is stored in a new folder, so there is no window yet. SetWindow accepts bad
        // values without throwing; they show up as a false result here, so callers must check it
        // before using the out values.
        Assert.False(settings.TryGetWindow(out _, out _, out _, out _));
        settings.SetWindow(x, y, w, h);
        Assert.Equal(usable, settings.TryGetWindow(out int rx, out int ry, out int rw, out int rh));
        if (usable) Assert.Equal((x, y, w, h), (rx, ry, rw, rh));
    }
}
