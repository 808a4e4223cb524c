/*
 * Checks what differs between Classic, Time Rush and Championship: the scoop limit, the timer, the
 * clock sounds and the music. Each test opens a scene in one mode, moves simulated time just short
 * of a threshold and then just past it, and reads the timer, the audio source or the sounds
 * recorded by the host. Setting the timer by hand brings a late moment close without playing the
 * whole run. Time Rush and Championship are opened on level 95, whose record is at index 94.
 */
using ScoopShop.Audio;
using ScoopShop.Engine.Audio;
using ScoopShop.Game.Level;
using ScoopShop.Game.State;
using ScoopShop.Tests.Support;

namespace ScoopShop.Tests.Level;

public class ModeFlowTests
{
    /// <summary>
    /// Call this before Play: it requires the clock object to be off still, and Time Rush turns it
    /// on at the start. The clip names are also read early because the same source plays both the
    /// tick and the buzzer, so its clip can change later.
    /// </summary>
    private static (AudioSource Source, string Tick, string Buzzer) ClockSounds(CounterGame c)
    {
        var o = c.Orders;
        Assert.NotNull(o.clockTick?.clip);
        Assert.NotNull(o.buzzer);
        Assert.NotNull(o.clockTickObj);
        Assert.False(o.clockTickObj.ActiveSelf);
        return (o.clockTick, o.clockTick.clip.Name, o.buzzer.Name);
    }

    private static int Count(CounterGame c, string? clip) => c.Game.Host.Sounds.Count(s => s.Clip == clip);

    /// <summary>
    /// Looked up at each use, so the name comes from the SoundManager that is current at that
    /// moment.
    /// </summary>
    private static string? Beep => SoundManager.Instance.beepSound?.Name;

    [Fact]
    public void Time_rush_raises_the_scoop_limit_by_scene_time()
    {
        using var c = CounterGame.Open(GameManager.TimeRush, 95);
        var rec = c.Orders.config[94];
        Assert.Equal(3, rec.scoopsNumber);
        // Play is never tapped here, so the limit follows the time since the scene opened. The
        // checks at 30.9, 31.1, 60.9 and 61.1 s put the steps at about 31 s (3 to 4) and 61 s (4
        // to 6).
        c.Seconds(30.9);
        Assert.Equal(3, rec.scoopsNumber);
        c.Seconds(0.2);
        Assert.Equal(4, rec.scoopsNumber);
        c.Seconds(29.8);
        Assert.Equal(4, rec.scoopsNumber);
        c.Seconds(0.2);
        Assert.Equal(6, rec.scoopsNumber);

        // Orders drawn now may have up to six scoops, never more.
        var o = c.Orders;
        int most = 0;
        for (int i = 0; i < 300; i++)
        {
            // The draw is called directly, so the lollies of the draw before are cleared by hand.
            o.lollyList.Clear();
            o.lollyObjsList.Clear();
            o.SelectRandomFoodOrder();
            // numOfScoops is one less than the number of scoops: a value of 5 is an order of six.
            most = Math.Max(most, o.numOfScoops + 1);
        }
        // Equality asks for two things: no draw goes over six, and at least one of the three
        // hundred reaches it.
        Assert.Equal(6, most);
    }

    [Fact]
    public void Time_rush_shows_sixty_seconds_until_play_then_runs_its_record()
    {
        using var c = CounterGame.Open(GameManager.TimeRush, 95);
        Assert.Equal(60, c.Level.timer);
        c.Level.levelData[94].timer = 140; // a record of another length: the run follows the record
        c.Play();
        Assert.Equal(140, c.Level.timer);
        c.Seconds(2.5);
        // The timer counts whole seconds, so 2.5 s take two off 140.
        Assert.Equal(138, c.Level.timer);
    }

    [Fact]
    public void The_time_rush_card_shows_the_minute_the_shipped_run_lasts()
    {
        using var c = CounterGame.Open(GameManager.TimeRush, 95);
        c.Frames(2);
        Assert.True(c.IsActive("TimeRushPanel"));
        Assert.Equal(("01", "00"), (c.Canvas.minutesText!.text, c.Canvas.secondsText!.text));

        c.Tap("Play");
        // The checks at 59.5 and 60.5 s after Play enclose the end of a sixty-second run.
        c.Seconds(59.5);
        Assert.False(c.Level.HasEnded);
        c.Seconds(1);
        Assert.True(c.Level.HasEnded);
        Assert.Equal(("00", "00"), (c.Canvas.minutesText.text, c.Canvas.secondsText.text));
    }

    [Fact]
    public void Time_rush_ticks_from_the_start_buzzes_at_six_and_beeps_after()
    {
        using var c = CounterGame.Open(GameManager.TimeRush, 95);
        var (source, tick, buzzer) = ClockSounds(c);
        c.Play();
        Assert.True(c.Orders.clockTickObj!.ActiveSelf);
        Assert.Equal(1, Count(c, tick));
        Assert.True(source.isPlaying);

        c.Level.timer = 40; // the buzzer is first looked for after 33 s
        // After 33.5 s the timer has gone from 40 to 7 and the buzzer must be silent; one second
        // later it reads 6 and the buzzer has sounded.
        c.Seconds(33.5);
        Assert.Equal(0, Count(c, buzzer));
        c.Seconds(1);
        Assert.Equal(6, c.Level.timer);
        Assert.Equal(1, Count(c, buzzer));
        Assert.Equal(1f, source.volume);
        int beeps = Count(c, Beep);

        // The beep is due about five and a half seconds after the buzzer, and by then the source
        // must have stopped.
        c.Seconds(5.4);
        Assert.Equal(beeps + 1, Count(c, Beep));
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Time_rush_without_sound_only_beeps_after_five_and_a_half_seconds()
    {
        using var c = CounterGame.Open(GameManager.TimeRush, 95, setup: gm => gm.isSoundOn = false);
        var (_, tick, buzzer) = ClockSounds(c);
        c.Play();
        // With sound off there is no buzzer to wait for, so the beep is timed from Play: not yet
        // at 5.4 s, there at 5.6 s.
        c.Seconds(5.4);
        Assert.Equal(0, Count(c, Beep));
        c.Seconds(0.2);
        Assert.Equal(1, Count(c, Beep));
        // Runs far past the end, so a tick or buzzer at any later point of the run would be
        // counted.
        c.Seconds(140);
        Assert.Equal(0, Count(c, tick));
        Assert.Equal(0, Count(c, buzzer));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Classic_buzzes_once_at_ten_seconds_when_sound_is_on(bool sound, int buzzes)
    {
        using var c = CounterGame.Open(level: 12, setup: gm => gm.isSoundOn = sound);
        var (source, tick, buzzer) = ClockSounds(c);
        c.Play();
        c.Level.timer = 14;
        // From 14, 3.5 s leave the timer at 11, just above the limit, and one more second brings
        // it to 10.
        c.Seconds(3.5);
        Assert.Equal(0, Count(c, buzzer));
        c.Seconds(1);
        Assert.Equal(10, c.Level.timer);
        Assert.Equal(buzzes, Count(c, buzzer));
        if (sound)
        {
            Assert.True(c.Orders.clockTickObj!.ActiveSelf);
            Assert.Equal(1f, source.volume);
            // Time given back while it buzzes: the buzzer still sounds once, it does not loop on.
            c.Level.AddTenSeconds();
            c.Seconds(5.5);
            Assert.False(source.isPlaying);
        }
        // With sound on, the ten added seconds put the timer back to about 20, so it passes ten a
        // second time here. The count must still be one.
        c.Seconds(15);
        Assert.Equal(buzzes, Count(c, buzzer));
        Assert.Equal(0, Count(c, tick)); // Classic never ticks
    }

    [Fact]
    public void The_classic_end_stops_the_clock_sound_and_beeps()
    {
        using var c = CounterGame.Open(level: 12);
        var (source, _, buzzer) = ClockSounds(c);
        c.Play();
        // Starting below ten shows that the buzzer does not need the timer to stand at exactly 10.
        c.Level.timer = 2;
        c.Seconds(1.5);
        Assert.Equal(1, Count(c, buzzer));
        Assert.True(source.isPlaying);
        int beeps = Count(c, Beep);
        // Time runs out while the buzzer still plays, so the source has to be stopped by the end
        // of the level and not by the clip.
        c.Seconds(1);
        Assert.False(source.isPlaying);
        Assert.Equal(beeps + 1, Count(c, Beep));
    }

    [Fact]
    public void Championship_has_no_clock_no_locks_and_no_shutter()
    {
        using var c = CounterGame.Open(GameManager.Championship, 95);
        var rec = c.Orders.config[94];
        Assert.Equal(7, rec.scoopsNumber);
        // StartTime is called directly. The timer stays at 0 and that zero must not be taken for
        // the end of the time.
        c.Level.StartTime();
        Assert.Equal(0, c.Level.timer);
        c.Seconds(5);
        Assert.Equal(0, c.Level.timer);
        Assert.DoesNotContain(c.Game.Host.LogLines, l => l.Text == "Time Over");
        Assert.Empty(c.Orders.icecreamIngredients);
        Assert.False(c.Level.shutter!.ActiveSelf);
        Assert.False(c.Level.shutterHead!.ActiveSelf);
        Assert.Same(SoundManager.Instance.gameBGSound, SoundManager.Instance.myAudioSource?.clip);
    }

    [Theory]
    [InlineData(GameManager.Classic, 12)]
    [InlineData(GameManager.TimeRush, 95)]
    public void Each_mode_plays_its_own_music(string mode, int level)
    {
        using var c = CounterGame.Open(mode, level);
        var sm = SoundManager.Instance;
        // Championship is missing from the rows because it plays gameBGSound, which the test above
        // checks.
        Assert.Same(mode == GameManager.Classic ? sm.classicBGSound : sm.timerushBGSound, sm.myAudioSource?.clip);
    }
}
