using ScoopShop.Engine.Input;
using ScoopShop.Game.Level;
using ScoopShop.Game.State;
using ScoopShop.Tests.Menus;
using ScoopShop.Tests.Support;

namespace ScoopShop.Tests.Level;

public class AssistTests
{
    private const double Step = 1 / 60.0;

    private static CounterGame Open(int speed, bool patient, int level = 3)
    {
        var c = CounterGame.Open(level: level);
        var settings = PlayerSettings.For(c.Game.Runtime);
        settings.GameSpeedPercent = speed;
        settings.PatientCustomers = patient;
        return c;
    }

    /// <summary>
    /// Plays a day serving nobody: the real seconds of the first customer's patience (from its
    /// first step to leaving cross) and of the whole day.
    /// </summary>
    private static (double Wait, double Day, int Angry, string FirstOrder) Unserved(int speed, bool patient)
    {
        using var c = Open(speed, patient);
        // Short waits, so customers leave cross within the day; a step of 0.15 s is whole frames at every speed here.
        c.Orders.slotTime = 15f;
        var clock = c.Game.Runtime.Clock;
        c.Play();
        string firstOrder = string.Join(" ", c.Orders.icecreamIngredients);
        double start = clock.UnscaledTime, firstStep = -1, wait = -1;
        while (!c.Level.HasEnded)
        {
            c.Frames(1);
            if (firstStep < 0 && c.Orders.temptime < c.Orders.slotTime) firstStep = clock.UnscaledTime;
            if (wait < 0 && c.Level.customerAngry > 0) wait = clock.UnscaledTime - firstStep;
        }
        return (wait, clock.UnscaledTime - start, c.Level.customerAngry, firstOrder);
    }

    [Theory]
    // game speed, patient customers, how many times longer a customer waits, how many times longer the day lasts
    [InlineData(50, false, 2, 2)]
    [InlineData(100, true, 2, 1)]
    [InlineData(50, true, 4, 2)]
    [InlineData(60, false, 5 / 3.0, 5 / 3.0)]
    public void The_same_day_stretches_in_real_time_by_the_speed_and_the_waits_by_patience(int speed, bool patient, double waitTimes, double dayTimes)
    {
        var normal = Unserved(100, false);
        var assisted = Unserved(speed, patient);

        Assert.Equal(normal.FirstOrder, assisted.FirstOrder); // the seed deals the same day
        // Each wait may end up to a frame late; over a day of waits that stays within a few frames.
        Assert.InRange(assisted.Wait, normal.Wait * waitTimes - 0.1, normal.Wait * waitTimes + 0.1 * waitTimes);
        Assert.InRange(assisted.Day, normal.Day * dayTimes - 0.1, normal.Day * dayTimes + 0.1 * dayTimes);
        // Only patience changes how the day goes; speed alone plays it out the same.
        if (!patient) Assert.Equal(normal.Angry, assisted.Angry);
    }

    [Theory]
    // speed and patience at the start, then as changed while paused
    [InlineData(50, false, 50, false)]
    [InlineData(100, false, 50, true)]
    [InlineData(60, true, 100, false)]
    public void A_pause_keeps_the_speed_and_changes_made_in_it_take_hold_when_it_closes(int speed, bool patient, int newSpeed, bool newPatient)
    {
        using var c = Open(speed, patient);
        var clock = c.Game.Runtime.Clock;
        c.Play();
        Assert.Equal(Step * speed / 100, clock.DeltaTime, 6);

        c.Canvas.ShowPauseMenu();
        c.Seconds(1.5);
        Assert.True(c.State.isPaused);
        var settings = PlayerSettings.For(c.Game.Runtime);
        settings.GameSpeedPercent = newSpeed;
        settings.PatientCustomers = newPatient;
        c.Frames(1);
        Assert.Equal(0f, clock.DeltaTime);
        Assert.Equal(speed / 100f, clock.SpeedFactor);
        Assert.Equal(patient ? 2f : 1f, c.Orders.patienceFactor);

        c.Canvas.HidePauseMenu();
        c.Frames(1);
        Assert.Equal(Step * newSpeed / 100, clock.DeltaTime, 6);
        Assert.Equal(newPatient ? 2f : 1f, c.Orders.patienceFactor);
    }

    [Theory]
    // speed, patient customers, the level event's parameters
    [InlineData(100, false, "Level=4")]
    [InlineData(90, false, "Level=4 GameSpeed=90")]
    [InlineData(100, true, "Level=4 PatientCustomers=On")]
    [InlineData(50, true, "Level=4 GameSpeed=50 PatientCustomers=On")]
    public void The_result_note_and_the_level_event_tell_of_assists_only_when_one_is_on(int speed, bool patient, string parameters)
    {
        bool any = speed != 100 || patient;
        foreach (var win in new[] { true, false })
        {
            using var c = Open(speed, patient);
            c.Play();
            c.Canvas.ShowLevelCompletePopup(win ? "win" : "lose", win ? 3 : 0);
            var note = win ? c.Canvas.assistsNote : c.Canvas.assistsNote2;
            Assert.Equal(any, note!.ActiveInHierarchy);
            Assert.Equal(1f, c.Game.Runtime.Clock.SpeedFactor); // the result runs at full speed
        }

        using var m = new ModeScreen(gm =>
        {
            gm.LevelUnlocked = 5;
            gm.isGameRated = true;
        });
        var settings = PlayerSettings.For(m.Game.Runtime);
        settings.GameSpeedPercent = speed;
        settings.PatientCustomers = patient;
        m.Tap("Play");
        m.Seconds(0.6);
        m.Game.Host.Analytics.Events.Clear();
        m.Tap("4");
        var e = Assert.Single(m.Game.Host.Analytics.Events);
        Assert.Equal(parameters, string.Join(" ", e.Parameters.Select(p => p.Key + "=" + p.Value)));
    }

    [Fact]
    public void The_pause_menus_assists_card_works_by_keys_and_its_changes_wait_until_the_pause_closes()
    {
        using var c = Open(100, false);
        var clock = c.Game.Runtime.Clock;
        var focus = c.Game.Runtime.Focus;
        var settings = PlayerSettings.For(c.Game.Runtime);
        c.Play();
        long pointer = focus.PointerEvents;
        string Press(Key key)
        {
            c.Game.Driver.Key(key);
            c.Seconds(0.6);
            return focus.Focused?.Owner.Name ?? "";
        }

        Press(Key.Escape);
        Assert.Equal("Resume", Press(Key.Down)); // the first arrow shows the ring
        Assert.Equal("PauseAssists", Press(Key.Down));
        Assert.Equal("GameSpeed", Press(Key.Enter));
        Press(Key.Left);
        Assert.Equal("PausePatientSwitch", Press(Key.Down));
        Press(Key.Enter);
        Assert.Equal((90, true), (settings.GameSpeedPercent, settings.PatientCustomers));

        // Back closes the card alone; the pause holds, and so does the speed it started with.
        Assert.Equal("PauseAssists", Press(Key.Escape));
        Assert.True(c.Canvas.pausePanel!.ActiveSelf);
        Assert.Equal(0f, clock.DeltaTime);
        Assert.Equal((1f, 1f), (clock.SpeedFactor, c.Orders.patienceFactor));

        Press(Key.Escape);
        Assert.False(c.Canvas.pausePanel.ActiveSelf);
        c.Frames(1);
        Assert.Equal(Step * 0.9, clock.DeltaTime, 6);
        Assert.Equal(LevelAssists.PatientWait, c.Orders.patienceFactor);

        // A pause closed with its card open (Start on the pad) opens next time without it.
        Press(Key.Escape);
        Press(Key.Down);
        Press(Key.Enter);
        Assert.True(c.Canvas.PauseAssistsShowing);
        c.Game.Driver.Pad(PadButton.Start);
        c.Frames(2);
        Assert.False(c.Canvas.pausePanel.ActiveSelf);
        Assert.Equal("Resume", Press(Key.Escape));
        Assert.False(c.Canvas.PauseAssistsShowing);
        Assert.Equal(pointer, focus.PointerEvents);
    }

    [Fact]
    public void Leaving_the_counter_brings_the_menus_back_to_full_speed()
    {
        using var c = Open(50, false);
        c.Play();
        c.Canvas.ShowPauseMenu();
        c.Seconds(1);
        c.Canvas.ExitLevel();
        c.Frames(2);
        Assert.Equal("ModeSelection", c.Game.SceneName);
        Assert.Equal(1f, c.Game.Runtime.Clock.SpeedFactor);
        Assert.Equal(Step, c.Game.Runtime.Clock.DeltaTime, 6);
    }
}
