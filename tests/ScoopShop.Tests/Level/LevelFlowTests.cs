/*
 * Plays levels in the counter scene and checks the clock, the coins, the shutter, the booster
 * hints and what the result writes to the saved state. A test opens its own CounterGame, adjusts
 * the state through setup or the level's fields, usually calls Play to leave the target panel, and
 * then moves game time on with Seconds or Frames. Setting the timer to 1 makes the next tick the
 * last one. Waits often end in half a second so that a check falls between two ticks, not on one.
 */
using ScoopShop.Engine.Effects;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Services;
using ScoopShop.Engine.UI;
using ScoopShop.Game.Level;
using ScoopShop.Game.State;
using ScoopShop.Tests.Support;

namespace ScoopShop.Tests.Level;

public class LevelFlowTests
{
    /// <summary>
    /// Reads the full time from the level's record, since the running timer counts down. Levels
    /// count from 1 and the list from 0.
    /// </summary>
    private static int FullTime(CounterGame c) => c.Level.levelData[c.Level.Level - 1].timer;

    /// <summary>Ends the running level at the next clock tick with these coins, and waits out the close.</summary>
    private static void EndWith(CounterGame c, int coins)
    {
        // Written straight to the total, which skips the 0.85 s delay of AddCoins.
        c.Level.Coins = coins;
        c.Level.timer = 1;
        // The first 1.2 s take in the last tick, the next 1.8 s the wait for the result, and 0.2 s
        // is margin.
        c.Seconds(1.2 + 1.8 + 0.2);
    }

    /// <summary>
    /// Stars depend on the coins over the target: below it none, from 0 over one, from 5 over two,
    /// from 10 over three. Both sides of each step are tried.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 1)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(9, 2)]
    [InlineData(10, 3)]
    [InlineData(null, 0)] // not a coin earned
    public void A_finished_classic_level_is_judged_by_its_coins_against_the_target(int? overTarget, int stars)
    {
        // Level 3, with 100 coins already in the balance.
        using var c = CounterGame.Open(level: 3, setup: gm => { gm.Coins = 100; gm.LevelUnlocked = 3; });
        // The target comes from the record, so the cases hold if level 3 is given another one. A
        // null case earns nothing at all, which is also a loss.
        int coins = overTarget is { } over ? c.Level.levelData[2].scenarios[0].value + over : 0;
        c.Play();
        EndWith(c, coins);

        bool won = stars > 0;
        Assert.Equal(stars, c.State.GetLevelStars(3));
        // A lost level pays nothing into the balance: it stays at 100 even when the player was one
        // coin short.
        Assert.Equal(won ? 100 + coins : 100, c.State.Coins);
        Assert.Equal(won ? 4 : 3, c.State.LevelUnlocked);
        Assert.True(c.State.isGamend);
    }

    [Theory]
    [InlineData(7, 12, 12)]   // a replay opens nothing
    [InlineData(12, 12, 13)]  // the newest level opens the next
    [InlineData(99, 99, 100)] // and the last one leaves every level open
    public void Only_winning_the_newest_level_unlocks_the_next(int level, int unlocked, int after)
    {
        using var c = CounterGame.Open(level: level, setup: gm => gm.LevelUnlocked = unlocked);
        c.Play();
        // Exactly the target, the smallest win there is.
        EndWith(c, c.Level.levelData[level - 1].scenarios[0].value);
        Assert.Equal(after, c.State.LevelUnlocked);
    }

    [Fact]
    public void A_finished_time_rush_run_keeps_its_coins_and_opens_its_popup()
    {
        // The newest unlocked level is the one being played, so an unlock made by mistake would
        // show as 96.
        using var c = CounterGame.Open(GameManager.TimeRush, 95, setup: gm => { gm.Coins = 10; gm.LevelUnlocked = 95; });
        c.Play();
        EndWith(c, 3); // far below any target: a run has none
        // 10 in the balance plus the 3 earned; the run pays out without reaching a target.
        Assert.Equal(13, c.State.Coins);
        Assert.Equal(1, c.State.Trophy_2);
        Assert.Equal(95, c.State.LevelUnlocked);
        Assert.Equal(0, c.State.GetLevelStars(95));
    }

    [Fact]
    public void The_start_copies_the_level_and_waits_for_play()
    {
        using var c = CounterGame.Open(level: 12);
        var lm = c.Level;
        Assert.Equal(12, lm.Level);
        Assert.Equal(55, lm.timer);
        Assert.Equal(lm.levelData[11].totalCustomer, lm.totalCustomer);
        Assert.Equal("Gameplay", c.State.lastScene);
        Assert.False(c.State.isGamend);
        Assert.Equal(0, lm.Coins);

        c.Seconds(5); // no clock before the player leaves the target panel
        Assert.Equal(55, lm.timer);
    }

    [Fact]
    public void The_clock_ticks_once_a_second_and_twice_as_slow_after_timesnail()
    {
        using var c = CounterGame.Open(level: 12);
        int full = FullTime(c);
        c.Play();
        // Ten ticks have passed and the eleventh is half a second away.
        c.Seconds(10.5);
        Assert.Equal(full - 10, c.Level.timer);

        c.Level.isLevelTimeSlow = true; // from the next tick on, ticks last two seconds
        // Lets the tick already under way finish at the old speed, so the measurement starts on
        // slow ticks; the 10 s that follow then hold five of them.
        c.Seconds(1);
        int slowFrom = c.Level.timer;
        c.Seconds(10);
        Assert.Equal(slowFrom - 5, c.Level.timer);
    }

    [Fact]
    public void At_zero_the_clock_logs_time_over_and_the_level_ends()
    {
        using var c = CounterGame.Open(level: 3);
        int full = FullTime(c);
        c.Play();
        // Stops half a second before the last tick, so the count is at 1 and nothing may have been
        // logged yet.
        c.Seconds(full - 0.5);
        Assert.Equal(1, c.Level.timer);
        Assert.DoesNotContain((LogLevel.Error, "Time Over"), c.Game.Host.LogLines);
        c.Seconds(1);
        Assert.Equal(0, c.Level.timer);
        Assert.Single(c.Game.Host.LogLines, l => l == (LogLevel.Error, "Time Over"));
        Assert.True(c.State.isGamend);

        c.Seconds(10); // the clock has stopped for good
        Assert.Equal(0, c.Level.timer);
        Assert.Single(c.Game.Host.LogLines, l => l == (LogLevel.Error, "Time Over"));
    }

    [Fact]
    public void A_level_without_customers_ends_at_the_first_pass()
    {
        using var c = CounterGame.Open(level: 3);
        // Must be set before Play, because the first pass already looks at it.
        c.Level.totalCustomer = 0;
        c.Play();
        Assert.Contains((LogLevel.Error, "Time Over"), c.Game.Host.LogLines);
        // The clock is still full, so the level ended for lack of customers, although it logs the
        // same "Time Over".
        Assert.Equal(FullTime(c), c.Level.timer);
        c.Seconds(2.5);
        Assert.True(c.State.isGamend);
    }

    [Fact]
    public void A_freeze_holds_the_count_the_bar_and_the_hand()
    {
        using var c = CounterGame.Open(level: 12);
        var (bar, arm) = ClockFace(c);
        c.Play();
        c.Seconds(3.5);
        int timer = c.Level.timer;
        float fill = bar.fillAmount, angle = arm.LocalRotation.Z;

        c.Orders.FreezeTime();
        Assert.True(c.Level.isFreeze);
        // Just inside the 30 s of the freeze; the 2 s after it bring the total to 31.
        c.Seconds(29);
        Assert.Equal(timer, c.Level.timer);
        Assert.Equal(fill, bar.fillAmount);
        Assert.Equal(angle, arm.LocalRotation.Z);

        c.Seconds(2); // the freeze is over after 30 s: the clock moves again
        Assert.False(c.Level.isFreeze);
        Assert.True(c.Level.timer < timer);
        // The bar fills as time is used while the hand's angle falls, so the two comparisons point
        // opposite ways.
        Assert.True(bar.fillAmount > fill);
        Assert.True(arm.LocalRotation.Z < angle);
    }

    [Fact]
    public void Bar_and_hand_run_one_step_ahead_of_the_count()
    {
        using var c = CounterGame.Open(level: 14);
        var (bar, arm) = ClockFace(c);
        int full = FullTime(c);
        c.Play();
        c.Seconds(4.5);
        Assert.Equal(full - 4, c.Level.timer);
        // After 4.5 s the count has gone down by four, but bar and hand already show the fifth
        // step. On a 60 s clock that is 5/60 of the bar and a hand at 90 - 30 = 60 degrees.
        Assert.Equal(5f / full, bar.fillAmount, 4);
        Assert.Equal(90f - 5 * 360f / full, arm.LocalRotation.Z, 3);
    }

    /// <summary>
    /// With 25 s used the clock stands at 35 and goes to 45. With 3 s used it stands at 57 and gets
    /// just 3 back, because it may not pass its full 60.
    /// </summary>
    [Theory]
    [InlineData(25, 45, 10)] // ten seconds back, a tenth and a sixth of the bar
    [InlineData(3, 60, 3)]   // fewer than ten used: the clock is full again
    [InlineData(10, 60, 10)]
    public void Add_time_gives_up_to_ten_seconds_back(int used, int after, int barBack)
    {
        using var c = CounterGame.Open(level: 14);
        var (bar, arm) = ClockFace(c);
        // The expected numbers are worked out for a 60 s clock, so a change to the level's record
        // fails here first.
        Assert.Equal(60, FullTime(c));
        c.Play();
        c.Seconds(used + 0.5);
        Assert.Equal(60 - used, c.Level.timer);
        float fillBefore = bar.fillAmount;

        c.Level.AddTenSeconds();
        Assert.Equal(after, c.Level.timer);
        Assert.Equal(barBack / 60f, c.Level.rotFactor2, 5);
        Assert.Equal(fillBefore - barBack / 60f, bar.fillAmount, 4);
        // The hand is set from the count, 6 degrees a second: at 45 it points to 90 - 15 * 6 = 0.
        // The bar merely gives back its share, from 26/60 to 16/60, and so keeps its lead of one
        // step.
        Assert.Equal(90f - (60 - after) * 6f, arm.LocalRotation.Z, 3);
        Assert.Contains(c.Game.Host.Analytics.Events, e => e.Name == "Gameplay" && e.Parameters["Boosters"] == "AddTime");
    }

    [Fact]
    public void Coins_count_0_85_s_after_they_are_earned_and_light_the_bar_at_the_target()
    {
        using var c = CounterGame.Open(level: 3);
        c.Play();
        c.Level.AddCoins(30);
        c.Level.AddCoins(25); // several pay-outs run side by side
        // The bar's animation and shine stay off until the coins reach the target, so the 55 paid
        // in here must be at least the target of level 3.
        var bar = c.Level.coinBarAnim!;
        var shine = bar.Owner.GetComponent<ShineEffect>()!;
        // The checks at 0.8 s and 0.9 s stand on either side of the 0.85 s delay.
        c.Seconds(0.8);
        Assert.Equal(0, c.Level.Coins);
        Assert.False(bar.Enabled);
        c.Seconds(0.1);
        Assert.Equal(55, c.Level.Coins);
        Assert.Contains(c.Game.Host.Sounds, s => s.Clip == Audio().coinsSound?.Name);
        Assert.True(bar.Enabled);
        Assert.True(shine.Enabled);
    }

    [Fact]
    public void Coins_earned_just_before_the_end_count_for_the_result()
    {
        using var c = CounterGame.Open(level: 3, setup: gm => gm.LevelUnlocked = 3);
        int target = c.Level.levelData[2].scenarios[0].value;
        c.Play();
        // Five short of the target, so the level is won only if the late coins are counted. They
        // are earned at 0.5 s and land at about 1.35 s, after the clock has reached zero at about
        // 1 s but before the result is judged.
        c.Level.Coins = target - 5;
        c.Level.timer = 1;
        c.Seconds(0.5);
        c.Level.AddCoins(5);
        c.Seconds(3);
        Assert.Equal(target, c.Level.Coins);
        Assert.Equal(1, c.State.GetLevelStars(3));
        Assert.Equal(4, c.State.LevelUnlocked);
    }

    [Fact]
    public void Pausing_during_the_close_holds_the_result()
    {
        using var c = CounterGame.Open(level: 3);
        c.Play();
        c.Level.Coins = c.Level.levelData[2].scenarios[0].value + 10;
        c.Level.timer = 1;
        c.Seconds(1.2);
        Assert.True(c.State.isGamend);
        c.State.PauseGame();
        // Longer than the whole close takes, so a result that ignored the pause would have given
        // its stars by now.
        c.Seconds(5);
        Assert.Equal(0, c.State.GetLevelStars(3));
        c.State.UnPauseGame();
        c.Seconds(2);
        // The three stars for 10 over the target arrive once the close has run on.
        Assert.Equal(3, c.State.GetLevelStars(3));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(150)]
    [InlineData(-3)]
    public void A_level_without_a_record_goes_back_to_the_mode_selection(int level)
    {
        using var c = CounterGame.Open(level: level);
        var lines = c.Game.Host.LogLines;
        Assert.Contains((LogLevel.Error, $"LevelSelected {level} has no level record; back to the mode selection"), lines);
        // Gives the scene change time to happen before the scene's name is read.
        c.Frames(2);
        Assert.Equal(c.Game.Runtime.Scenes.BuildList[SceneIndex.ModeSelection].Name, c.Game.SceneName);
        Assert.DoesNotContain(lines, l => l.Level == LogLevel.Error && l.Text.Contains("Exception"));
    }

    [Fact]
    public void The_shutter_opens_at_play_and_closes_at_the_end()
    {
        using var c = CounterGame.Open(level: 3);
        var lm = c.Level;
        Assert.NotNull(lm.shutter);
        Assert.NotNull(lm.shutterHead);
        Assert.False(lm.shutterHead.ActiveSelf);
        Assert.Equal(0f, lm.shutter.LocalPosition.Y);
        // Counted from here on, so shutter sounds played while opening do not matter.
        int shutterSounds = ShutterSounds(c);

        c.Play();
        Assert.True(lm.shutterHead.ActiveSelf);
        Assert.Equal(shutterSounds + 1, ShutterSounds(c));
        c.Seconds(1);
        Assert.False(lm.shutterHead.ActiveSelf); // hidden 0.9 s after the start
        // 2.1 s after Play the shutter is fully up.
        c.Seconds(1.1);
        Assert.Equal(LevelManager.ShutterOpenY, lm.shutter.LocalPosition.Y);

        lm.timer = 1;
        // The last tick falls within this second, which starts the closing and shows the head
        // again.
        c.Seconds(1);
        Assert.True(lm.shutterHead.ActiveSelf);
        Assert.Equal(shutterSounds + 2, ShutterSounds(c));
        c.Seconds(1.6);
        Assert.Equal(0f, lm.shutter.LocalPosition.Y);
    }

    private static int ShutterSounds(CounterGame c) => c.Game.Host.Sounds.Count(s => s.Clip == Audio().shutterSound?.Name);

    [Fact]
    public void Booster_hints_take_turns_every_twenty_seconds()
    {
        // Play is not called, so the turns run from the opening of the level and not from the
        // start of the clock.
        using var c = CounterGame.Open(level: 3);
        var lm = c.Level;
        Assert.All(lm.boostersAnim, hint => Assert.False(hint!.Enabled));

        var on = new List<int>();
        // One sample a second notes which hints are on, so the list holds both their order and how
        // long each one lasts.
        for (int second = 0; second < 70; second++)
        {
            c.Seconds(1);
            for (int i = 0; i < 3; i++) if (lm.boostersAnim[i]!.Enabled) on.Add(i);
        }
        // Each hint plays from 15 s to 20 s of its turn: 0 at 15–19, 1 at 35–39, 2 at 55–59.
        Assert.Equal(Enumerable.Repeat(0, 5).Concat(Enumerable.Repeat(1, 5)).Concat(Enumerable.Repeat(2, 5)), on);
    }

    [Fact]
    public void The_coin_pictures_pop_up_one_after_another()
    {
        using var c = CounterGame.Open(level: 3);
        var lm = c.Level;
        Assert.All(lm.coinsAnim, coin => Assert.False(coin!.ActiveSelf));

        lm.AddCoins(5);
        var shown = new List<int>();
        for (int frame = 0; frame < 60; frame++)
        {
            c.Frames(1);
            int count = lm.coinsAnim.Count(o => o!.ActiveSelf);
            // Notes a count only when it changes, so the test does not depend on how many frames
            // each picture takes. The drop from 3 straight to 0 means the pictures vanish
            // together.
            if (shown.Count == 0 || shown[^1] != count) shown.Add(count);
        }
        Assert.Equal(new[] { 0, 1, 2, 3, 0 }, shown);
        Assert.Equal(5, lm.Coins);
    }

    private static ScoopShop.Audio.SoundManager Audio() => ScoopShop.Audio.SoundManager.Instance;

    /// <summary>
    /// Call it before Play: besides fetching the parts it checks that they are at rest, with the
    /// bar empty and the hand at 90 degrees.
    /// </summary>
    private static (Image Bar, SceneObject Arm) ClockFace(CounterGame c)
    {
        var lm = c.Level;
        Assert.NotNull(lm.clockFilllBar);
        Assert.NotNull(lm.clockArm);
        Assert.Equal(0f, lm.clockFilllBar.fillAmount);
        Assert.Equal(90f, lm.clockArm.LocalRotation.Z);
        return (lm.clockFilllBar, lm.clockArm);
    }
}
