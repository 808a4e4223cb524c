/*
 * Runs the real main menu under simulated taps, keys, drags and clock time, then checks what
 * shows, what the game state holds and which sounds and links the host recorded. Each test opens
 * its own MenuHost, whose constructor builds the game, lets the before callback seed the state and
 * only then loads the menu scene. Anything the menu reads while it starts must therefore be set in
 * that callback. GameManager, SoundManager and the runtime are reached through static properties,
 * so they are read only after a host exists. Time moves by Seconds and Frames, so delays are
 * tested without real waiting.
 */
using ScoopShop.Audio;
using ScoopShop.Engine.Audio;
using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Input;
using ScoopShop.Engine.UI;
using ScoopShop.Game.State;

namespace ScoopShop.Tests.Menus;

/// <summary>
/// Unless a test passes firstRun, the host sets isOnce before the menu loads, so the menu opens
/// without the privacy notice and unpaused.
/// </summary>
public class MainMenuTests
{
    private const string Entry = "characterEntrySound";

    /// <summary>
    /// Resolved through the current runtime at each use, so a game must already be running. The
    /// before callback may use it because MenuHost creates the game before calling it.
    /// </summary>
    private static Engine.Storage.PreferenceStore Prefs => Runtime.Current!.Prefs;

    [Fact]
    public void The_first_start_shows_the_privacy_notice_paused_and_the_customers_wait_until_it_closes()
    {
        // With three entries already counted, loading the menu makes the fourth, which would
        // otherwise bring up the rate-us prompt. That lets one test see which panel wins.
        using var m = new MenuHost(firstRun: true, before: gm => gm.rateCount = 3);
        Assert.True(m.Showing("PrivacyPanel"));
        Assert.True(m.State.isPaused);
        Assert.False(m.Showing("Play"));
        Assert.False(m.Showing("RateUsPanel")); // the 4th entry, but the notice holds the game paused
        Assert.True(m.State.isOnce);
        var changer = m.Menu._script1!;
        // The character's head picture is already set while the notice is up: the pause holds back
        // the entry, not the dressing. Index 15 is the sixteenth in the list.
        Assert.Same(changer.ListOfCharacters[15].head, changer.CharacterReferences.head!.sprite);

        // Three seconds is longer than both entry sounds need once the game runs, so a count of
        // zero shows that the pause holds them back and not that the wait was too short.
        m.Seconds(3);
        Assert.Equal(0, m.SoundsOf(Entry));

        m.Tap("Accept");
        Assert.Equal(1, Prefs.GetInt(GameManager.PrivacyPolicy));
        Assert.False(m.Showing("PrivacyPanel"));
        Assert.False(m.State.isPaused);
        Assert.True(m.Showing("Play"));
        // The waits bracket the sounds, counted from Accept: none at 0.4 s, one by 0.6 s, two by
        // 1.4 s. A change to the entry delays has to stay inside these brackets or move them.
        m.Seconds(0.4);
        Assert.Equal(0, m.SoundsOf(Entry));
        m.Seconds(0.2);
        Assert.Equal(1, m.SoundsOf(Entry));
        m.Seconds(0.8);
        Assert.Equal(2, m.SoundsOf(Entry));
    }

    [Fact]
    public void A_privacy_notice_accepted_before_hides_itself_and_does_not_leave_the_menu_paused()
    {
        // The first-start flag lost (say, a hand-edited save) while the policy was accepted long ago.
        using var m = new MenuHost(firstRun: true, before: _ => Prefs.SetInt(GameManager.PrivacyPolicy, 1));
        // The notice gets a moment of game time to find the stored acceptance and close itself.
        // Nothing is tapped here, so a menu left paused would have no way on.
        m.Seconds(0.1);
        Assert.False(m.Showing("PrivacyPanel"));
        Assert.False(m.State.isPaused);
        Assert.True(m.Showing("Play"));
        // Together with the 0.1 s above this makes 1.6 s, past the 1.4 s by which both customers
        // have been heard in the first-start test.
        m.Seconds(1.5);
        Assert.Equal(2, m.SoundsOf(Entry));
    }

    [Fact]
    public void An_unrated_game_asks_on_every_fourth_entry_of_a_run_and_stops_counting_once_rated()
    {
        // The host's own load is entry 1, so the list starts with its result and the loop begins
        // at 2. Entries 4 and 8 are the ones that ask.
        using var m = new MenuHost();
        var asked = new List<bool> { m.Showing("RateUsPanel") };
        for (int entry = 2; entry <= 8; entry++)
        {
            m.Game.Load(SceneIndex.MainMenu);
            asked.Add(m.Showing("RateUsPanel"));
        }
        Assert.Equal(new[] { false, false, false, true, false, false, false, true }, asked);
        // The prompt does not pause the game.
        Assert.False(m.State.isPaused);

        m.State.isGameRated = true;
        // Entry 12 would be the next to ask, so the loop runs that far. The count staying at 8
        // shows that a rated game no longer counts entries at all, rather than just hiding the
        // prompt.
        for (int entry = 9; entry <= 12; entry++) m.Game.Load(SceneIndex.MainMenu);
        Assert.Equal(8, m.State.rateCount);
        Assert.False(m.Showing("RateUsPanel"));
    }

    [Theory]
    [InlineData("Star2", 2, 1)]
    [InlineData("Star4 Star1", 4, 2)]
    [InlineData("Star5", 5, 1)]
    [InlineData("Rate", 0, 1)]
    public void Every_answer_rates_the_game_and_a_second_later_opens_the_store_and_closes_the_panel(string presses, int lit, int pages)
    {
        using var m = new MenuHost(before: gm => gm.rateCount = 3);
        Assert.True(m.Showing("RateUsPanel"));
        // Several answers can be given before the panel closes. With "Star4 Star1" the lower star
        // does not dim the higher one, so four stay lit, and each tap brings its own store page,
        // hence two.
        foreach (var star in presses.Split(' ')) m.Tap(star);
        Assert.Equal(lit, m.LitStars());
        Assert.True(m.State.isGameRated);
        // The rating is recorded at once, but the store waits for the delay. This check must come
        // before any time passes.
        Assert.Empty(m.Game.Host.Links.Opened);

        m.Seconds(1);
        var store = ScoopShop.Analytics.AssignAdIds_Zel.instance!.rates_us;
        Assert.Equal(Enumerable.Repeat(store, pages), m.Game.Host.Links.Opened);
        Assert.False(m.Showing("RateUsPanel"));
        Assert.Equal(0, m.LitStars());
        Assert.True(m.Showing("Play"));
    }

    [Fact]
    public void The_panel_openers_refuse_while_another_panel_pauses_the_game()
    {
        using var m = new MenuHost();
        m.Tap("Settings");
        Assert.True(m.State.isPaused);
        // The methods are called directly instead of through their buttons, so the refusal has to
        // come from the openers themselves.
        m.Menu.ShowTrophyPanel();
        m.Menu.ShowPrivacyPolicy();
        m.Menu.ShowRateUs();
        Assert.False(m.Showing("TrophyPanel") || m.Showing("PrivacyPanel") || m.Showing("RateUsPanel"));
        Assert.True(m.Showing("SettingsPanel"));
    }

    [Theory]
    // Championship wins, TimeRush runs, two-star levels from level 1, the newest level.
    [InlineData(4, 3, 10, 12, "50%", "20%", "10%", "3")]
    [InlineData(10, 4, 0, 1, "100%", "26%", "0%", "3")]
    [InlineData(0, 0, 10, 5, "0%", "0%", "5%", "3")]
    [InlineData(0, 0, 99, 120, "0%", "0%", "100%", "2")]
    [InlineData(8, 15, 99, 100, "100%", "100%", "100%", "1")]
    public void The_trophy_bars_and_rank_show_the_progress(int trophy1, int trophy2, int starred, int unlocked,
        string bar1, string bar2, string bar3, string rank)
    {
        using var m = new MenuHost(before: gm =>
        {
            gm.Trophy_1 = trophy1;
            gm.Trophy_2 = trophy2;
            gm.LevelUnlocked = unlocked;
            // Odd levels get 3 stars and even ones 2, so both amounts are shown to count towards
            // the third bar.
            for (int level = 1; level <= starred; level++) gm.UpdateLevelStars(level, 2 + level % 2);
        });
        m.Tap("Trophies");
        Assert.True(m.State.isPaused);
        // Percentages are cut down, not rounded, and stop at 100. Eight wins fill the first bar,
        // so 4 give 50% and 10 still give 100%; fifteen runs fill the second, so 4 give 26% from
        // 26.67.
        Assert.Equal(new[] { bar1, bar2, bar3 }, new[] { m.Text("Trophy1/Percent"), m.Text("Trophy2/Percent"), m.Text("Trophy3/Percent") });
        Assert.Equal(rank, m.Text("RankRow/Rank"));
        // Starred levels count only up to the newest unlocked one: with 10 starred and 5 unlocked
        // the count is 5, and the third bar shows 5%.
        Assert.Equal(Math.Min(starred, unlocked), m.Menu.rankCount);

        m.Tap(ScoopShop.Content.Scenes.Shared.TrophyPanelBuilder.CloseName);
        Assert.False(m.Showing("TrophyPanel"));
        Assert.False(m.State.isPaused);
    }

    [Theory]
    [InlineData("SoundSwitch", false)]
    [InlineData("MusicSwitch", true)]
    public void A_switch_flips_its_flag_picture_and_source_volume(string name, bool music)
    {
        using var m = new MenuHost();
        m.Tap("Settings");
        var sm = SoundManager.Instance;
        var source = music ? sm.myAudioSource! : sm.inGameLoopAudioSource!;
        // A local function rather than a variable, so that each assertion reads the flag afresh
        // after the tap.
        bool Flag() => music ? m.State.isMusicOn : m.State.isSoundOn;
        var picture = m.Object(name).GetComponent<Image>()!;

        m.Tap(name);
        Assert.Equal((false, 0f, "SwitchOff"), (Flag(), source.volume, picture.SpriteName));
        m.Tap(name);
        Assert.Equal((true, 1f, "SwitchOn"), (Flag(), source.volume, picture.SpriteName));
    }

    [Theory]
    [InlineData("", "SwitchOn", "SwitchOn")]
    [InlineData("SoundSwitch", "SwitchOff", "SwitchOn")]
    [InlineData("MusicSwitch", "SwitchOn", "SwitchOff")]
    [InlineData("SoundSwitch MusicSwitch", "SwitchOff", "SwitchOff")]
    public void Back_from_the_mode_screen_the_switches_show_what_they_hold(string switchedOff, string sound, string music)
    {
        using var m = new MenuHost();
        m.Tap("Settings");
        // Dropping empty entries matters for the first row: splitting an empty string would
        // otherwise give one empty name to tap.
        foreach (var name in switchedOff.Split(' ', StringSplitOptions.RemoveEmptyEntries)) m.Tap(name);
        m.Tap("Done");
        m.Tap("Play");
        // The scene change is not finished when Tap returns, so frames are run before the scene
        // name is checked.
        m.Game.Frames(2);
        Assert.Equal("ModeSelection", m.Game.SceneName);
        m.Tap("Home");
        m.Game.Frames(2);
        Assert.Equal("MainMenu", m.Game.SceneName);

        m.Tap("Settings");
        // Looks the switch up in the scene now active, since the menu has been loaded anew after
        // the visit to the mode screen.
        string? Picture(string name) => m.Object(name).GetComponent<Image>()!.SpriteName;
        Assert.Equal((sound, music), (Picture("SoundSwitch"), Picture("MusicSwitch")));
    }

    [Fact]
    public void The_volume_sliders_set_the_channel_gains_and_leave_the_sources_alone()
    {
        using var m = new MenuHost();
        m.Tap("Settings");
        var mixer = m.Game.Runtime.Audio;
        var settings = PlayerSettings.For(m.Game.Runtime);

        // The drag goes far past the left end of the track, and the value stops at 0. Only the
        // channel's gain follows it; the source volume stays 1, as that belongs to the on/off
        // switch.
        m.Game.Driver.Drag("MusicVolume", -2000, 0);
        Assert.Equal(0, settings.MusicVolume);
        Assert.Equal(0f, mixer.GetChannelGain(AudioChannel.Music));
        Assert.Equal(1f, SoundManager.Instance.myAudioSource!.volume);

        m.Tap("MusicVolume"); // the middle of the track
        Assert.Equal(50, settings.MusicVolume);
        m.Game.Driver.Key(Key.Left); // the first arrow shows the ring on the slider clicked
        // Only this second press changes the value, by one step of 5: from 50 to 45.
        m.Game.Driver.Key(Key.Left);
        Assert.Equal(45, settings.MusicVolume);
        Assert.Equal("45%", m.Text("MusicVolumeRow/Value"));

        // The ring is already visible now, so Down moves it straight to the effects slider and
        // both Lefts count: 100 to 90.
        m.Game.Driver.Key(Key.Down);
        m.Game.Driver.Key(Key.Left);
        m.Game.Driver.Key(Key.Left);
        Assert.Equal((45, 90), (settings.MusicVolume, settings.EffectsVolume));
        Assert.Equal(0.9f, mixer.GetChannelGain(AudioChannel.Effects), 4);
        Assert.Equal(1f, SoundManager.Instance.inGameLoopAudioSource!.volume);
    }

    [Fact]
    public void A_slider_takes_left_and_right_while_focused_and_a_click_or_drag_focuses_it()
    {
        using var m = new MenuHost();
        m.Tap("Settings");
        var settings = PlayerSettings.For(m.Game.Runtime);
        var driver = m.Game.Driver;
        (bool Music, bool Effects) Marks() => (m.Showing("MusicVolumeFocus"), m.Showing("EffectsVolumeFocus"));
        Assert.Equal((false, false), Marks()); // nothing marked for the mouse

        m.Tap("EffectsVolume");
        // After a click the first arrow only reveals the mark and leaves the value at 50; the next
        // Left makes it 45.
        driver.Key(Key.Left);
        Assert.Equal((false, true), Marks());
        driver.Key(Key.Left);
        driver.Key(Key.Enter); // confirm sets nothing on a slider
        Assert.Equal((100, 45), (settings.MusicVolume, settings.EffectsVolume));

        // Using the mouse again hides the mark. The drag leaves music at 0, the first Right shows
        // the mark and the second raises the value to 5.
        driver.Drag("MusicVolume", -2000, 0);
        Assert.Equal((false, false), Marks());
        driver.Key(Key.Right);
        driver.Key(Key.Right);
        Assert.Equal((true, false), Marks());
        Assert.Equal((5, 45), (settings.MusicVolume, settings.EffectsVolume));

        // Up leaves the slider for the switch above it, which confirm flips.
        driver.Key(Key.Up);
        Assert.Equal("MusicSwitch", m.Game.Runtime.Focus.Focused?.Owner.Name);
        Assert.Equal((false, false), Marks());
        // Read before Enter because the check is for a change, whichever way the switch stood.
        bool music = m.State.isMusicOn;
        driver.Key(Key.Enter);
        Assert.NotEqual(music, m.State.isMusicOn);
    }

    [Fact]
    public void Escape_closes_the_topmost_panel_and_with_none_open_asks_whether_to_leave()
    {
        using var m = new MenuHost();
        // The exit prompt hides Play but does not pause the game, unlike the settings panel.
        m.Game.Driver.Key(Key.Escape);
        Assert.True(m.Showing("ExitPanel"));
        Assert.False(m.Showing("Play"));
        Assert.False(m.State.isPaused);
        m.Game.Driver.Key(Key.Enter); // "Stay" is the main button
        Assert.False(m.Showing("ExitPanel"));
        Assert.True(m.Showing("Play"));

        m.Tap("Settings");
        // One press closes one layer: settings go away without the exit prompt opening in the same
        // press. Only the next Escape asks about leaving.
        m.Game.Driver.Key(Key.Escape);
        Assert.False(m.Showing("SettingsPanel"));
        Assert.False(m.Showing("ExitPanel"));
        Assert.False(m.State.isPaused);

        m.Game.Driver.Key(Key.Escape);
        m.Tap("Quit");
        Assert.True(m.Game.Host.QuitRequested);
    }

    [Fact]
    public void Enter_plays_and_the_key_hints_come_and_go_with_their_setting()
    {
        using var m = new MenuHost();
        // The object is kept so that the same key cap can be checked again after the setting
        // changes. Its state in the hierarchy also depends on its parents, so the later check
        // waits until settings have closed.
        var capOnPlay = m.Object("Play").Find("KeyCap/Plate")!;
        Assert.True(capOnPlay.ActiveInHierarchy);
        m.Tap("Settings");
        m.Tap("KeyHintsSwitch");
        Assert.False(PlayerSettings.For(m.Game.Runtime).KeyHints);
        Assert.False(m.Object("Done").Find("KeyCap/Plate")!.ActiveInHierarchy);
        m.Game.Driver.Key(Key.Enter); // Done
        Assert.False(m.Showing("SettingsPanel"));
        Assert.False(capOnPlay.ActiveInHierarchy);

        // Enter still starts play with the hints off: the setting hides the pictures, not the
        // shortcut.
        m.Game.Driver.Key(Key.Enter);
        m.Game.Frames(1);
        Assert.Equal("ModeSelection", m.Game.SceneName);
    }
}
