/*
 * Exercises the mode selection screen: turning the carousel, starting a mode, the Classic level
 * list, the trophy panel and the coin label. Each test opens a ModeScreen, optionally seeding the
 * game state through a callback, then acts by taps or keys and compares what shows with what the
 * state holds. Choosing a world sets gameMode, and Play then branches on it: Classic opens the
 * level list, while the timed modes go to the preloading panel and on to Gameplay. Scene changes
 * and some labels need a frame to run before they can be checked.
 */
using ScoopShop.Engine.Input;
using ScoopShop.Game.State;

namespace ScoopShop.Tests.Menus;

public class ModeSelectionTests
{
    // The plate shows the place counting to the right (Classic, Time Rush, Championship); the
    // mode's own number, "1" Classic, "2" Championship, "3" Time Rush, is kept out of sight.
    [Theory]
    [InlineData("L", GameManager.Championship, "2", "MoveLeft1", "3")]
    [InlineData("LL", GameManager.TimeRush, "3", "MoveLeft2", "2")]
    [InlineData("LLL", GameManager.Classic, "1", "MoveLeft3", "1")]
    [InlineData("LLLL", GameManager.Championship, "2", "MoveLeft1", "3")]
    [InlineData("R", GameManager.TimeRush, "3", "MoveRight1", "2")]
    [InlineData("RR", GameManager.Championship, "2", "MoveRight2", "3")]
    [InlineData("RRR", GameManager.Classic, "1", "MoveRight3", "1")]
    [InlineData("LR", GameManager.Classic, "1", "MoveRight3", "1")]
    [InlineData("RL", GameManager.Classic, "1", "MoveLeft3", "1")]
    [InlineData("LLR", GameManager.Championship, "2", "MoveRight2", "3")]
    public void The_carousel_turns_through_the_worlds(string presses, string mode, string number, string state, string place)
    {
        // The starting point is checked first, because every row's expected result is counted from
        // Classic.
        using var m = new ModeScreen();
        Assert.Equal((GameManager.Classic, "1", "1"), (m.State.gameMode, m.Text("ModeText"), m.Text("ModePlace")));
        // Right goes Classic, Time Rush, Championship and round again; left goes the other way.
        // "LLR" passes Championship and Time Rush, then returns to Championship, which stands
        // third on the plate.
        foreach (char p in presses) m.Tap(p == 'L' ? "MoveWorldLeft" : "MoveWorldRight");
        // The animation state is named by the last direction and by how many steps that way the
        // world lies from Classic, not by the number of presses. So "LR" ends in MoveRight3, and
        // "LLLL" wraps round to MoveLeft1.
        Assert.Equal((mode, number, state), (m.State.gameMode, m.Text("ModeText"), m.Screen.worldAnim!.CurrentState));
        Assert.Equal(place, m.Text("ModePlace"));
        Assert.True(m.Shows("ModePlace"));
        Assert.False(m.Shows("ModeText"));
        Assert.True(m.Shows("Play"));
        // The worlds slide to their places, so their positions mean something only after the
        // movement has had time to end.
        m.Seconds(1);
        // Only the world chosen stands in the middle; the others wait out of sight.
        foreach (var world in new[] { "Classic", "Championship", "TimeRush" })
            Assert.Equal(world == mode, Math.Abs(m.Find("Worlds").Find(world)!.LocalPosition.X) < 1f);
    }

    [Fact]
    public void The_arrow_keys_turn_the_carousel_and_enter_plays()
    {
        using var m = new ModeScreen();
        // Both presses turn the carousel, the first included: two Lefts reach Time Rush, just as
        // "LL" does with the buttons.
        m.Game.Driver.Key(Key.Left);
        m.Game.Driver.Key(Key.Left);
        Assert.Equal(GameManager.TimeRush, m.State.gameMode);
        m.Game.Driver.Key(Key.Enter);
        Assert.True(m.Shows("PreloadingPanel"));
    }

    [Theory]
    [InlineData("MoveWorldLeft", GameManager.Championship, true)]
    [InlineData("MoveWorldRight", GameManager.TimeRush, false)]
    public void A_fresh_install_plays_the_timed_modes_on_level_95(string turn, string mode, bool stampsTheMoment)
    {
        using var m = new ModeScreen();
        // Clears what opening the screen may have logged, so the event found below must come from
        // the turn or from Play.
        m.Game.Host.Analytics.Events.Clear();
        m.Tap(turn);
        m.Tap("Play");
        // Level 95 is selected although nothing has been unlocked by play; the timed modes do not
        // wait for Classic progress.
        Assert.Equal((mode, 95), (m.State.gameMode, m.State.LevelSelected));
        Assert.True(m.Shows("PreloadingPanel"));
        Assert.False(m.Shows("SprinkleParticles"));
        Assert.Contains(m.Game.Host.Analytics.Events, e => e.Name == mode);
        // Only Championship leaves this key in the preferences. The Time Rush row proves that it
        // stays absent there.
        Assert.Equal(stampsTheMoment, m.Game.Runtime.Prefs.HasKey(GameManager.ChampionshipPlayed));
        // The panel goes on to the level by a tap once its wait is over, and the extra frame lets
        // the scene change take effect.
        m.Seconds(6);
        m.Tap("PreloadingPanel");
        m.Game.Frames(1);
        Assert.Equal("Gameplay", m.Game.SceneName);
    }

    [Fact]
    public void Classic_play_opens_the_level_list_and_back_returns_to_the_carousel()
    {
        using var m = new ModeScreen();
        m.Tap("Play");
        Assert.True(m.Shows("LevelSelectionPanel"));
        Assert.False(m.Shows("Play"));
        // The flying star is checked a frame after the list opens; on closing it is back at once.
        m.Game.Frames(1);
        Assert.False(m.Shows("FlyingStar"));
        m.Tap("CloseLevels");
        Assert.False(m.Shows("LevelSelectionPanel"));
        Assert.True(m.Shows("Play"));
        Assert.True(m.Shows("FlyingStar"));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Back_from_a_level_the_map_button_opens_the_list_at_once(bool exitToMap, bool listShown)
    {
        // The state is seeded as a level would leave it on exit. Only isGameplayExit differs
        // between the rows, so it alone decides between list and carousel.
        using var m = new ModeScreen(gm =>
        {
            gm.gameMode = GameManager.Classic;
            gm.isGameplayExit = exitToMap;
        }, from: "Gameplay");
        Assert.Equal(listShown, m.Shows("LevelSelectionPanel"));
        Assert.Equal(!listShown, m.Shows("Play"));
        // The flag is down after use in both rows, so a later visit to this screen does not open
        // the list again by mistake.
        Assert.False(m.State.isGameplayExit);
        Assert.Equal("ModeSelection", m.State.lastScene);
        Assert.Contains(m.Game.Host.Sounds, s => s.Clip == "menuBGSound");
    }

    [Fact]
    public void Trophy_bars_labels_and_rank_follow_the_progress()
    {
        using var m = new ModeScreen(gm =>
        {
            gm.LevelUnlocked = 20;
            for (int level = 1; level <= 10; level++) gm.UpdateLevelStars(level, level % 2 == 0 ? 3 : 2);
            // Level 11 has a single star and must not count: the third bar stays at the ten levels
            // with two or three.
            gm.UpdateLevelStars(11, 1);
            gm.Trophy_1 = 4;
            gm.Trophy_2 = 3;
            gm.isGameRated = true;
        });
        m.Tap("Trophies");
        Assert.True(m.State.isPaused);
        // Pausing here also stops the game clock, so closing the panel must bring the time scale
        // back to 1 as well as clear the flag.
        Assert.Equal(0f, m.Game.Runtime.Clock.TimeScale);
        Assert.Equal(new[] { "50%", "20%", "10%" }, m.Screen.trophyProgressText.Select(t => t!.text));
        Assert.Equal("3", m.Text("Rank"));
        // The rank adds up the three counts: 4 + 3 + 10 = 17 out of 160, about 0.106.
        Assert.Equal(17 / 160f, m.Screen.rankProgress, 5);
        m.Game.Driver.Key(Key.Escape);
        Assert.False(m.Shows("TrophyPanel"));
        Assert.Equal((false, 1f), (m.State.isPaused, m.Game.Runtime.Clock.TimeScale));
        Assert.Equal("ModeSelection", m.Game.SceneName);
    }

    [Fact]
    public void Escape_closes_the_list_then_goes_home()
    {
        using var m = new ModeScreen();
        m.Tap("Play");
        // The first Escape is used up by the list and keeps the scene; only the second leaves for
        // the main menu.
        m.Game.Driver.Key(Key.Escape);
        Assert.False(m.Shows("LevelSelectionPanel"));
        Assert.Equal("ModeSelection", m.Game.SceneName);
        m.Game.Driver.Key(Key.Escape);
        m.Game.Frames(1);
        Assert.Equal("MainMenu", m.Game.SceneName);
    }

    [Fact]
    public void Coins_follow_the_saved_total()
    {
        using var m = new ModeScreen(gm => gm.Coins = 120);
        Assert.Equal("120", m.Text("Coins"));
        m.State.Coins = 75;
        // The label is brought up to date as frames run, so one must pass after the total changes.
        m.Game.Frames(1);
        Assert.Equal("75", m.Text("Coins"));
    }
}
