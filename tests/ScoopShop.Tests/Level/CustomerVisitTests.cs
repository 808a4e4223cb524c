/*
 * Follows a customer at the counter from arrival through waiting to departure, in simulated time.
 * Patience (temptime) starts at slotTime and falls in steps of a hundredth, while GaugeFill rises
 * from 0 towards 1 and the figure's animation state shows the mood. Most tests set these fields
 * directly, such as temptime = 0 to force the last check, then advance the clock and read the
 * counters, voices and pictures. The waits are tuned to the game's timings, so a changed animation
 * length can break them. The last two tests cover the pulsing highlight on the next item.
 */
using System.Numerics;
using ScoopShop.Audio;
using ScoopShop.Engine.Animation;
using ScoopShop.Game.Level;
using ScoopShop.Game.State;
using ScoopShop.Tests.Support;

namespace ScoopShop.Tests.Level;

public class CustomerVisitTests
{
    // The walk-in and the pop-up take 0.2 + 0.4 + 0.25 s before the first patience check.
    private const double Arrival = 0.85;

    /// <summary>
    /// Fails with a clear message if the scene has no figure, instead of a null reference later in
    /// a test.
    /// </summary>
    private static Animator Figure(CounterGame c) =>
        c.Orders._animator ?? throw new InvalidOperationException("the counter has no customer figure");

    /// <summary>
    /// Picks the customer voices out of the sounds the host has played, in order, so clicks and
    /// other effects don't disturb the counts.
    /// </summary>
    private static List<string> Voices(CounterGame c)
    {
        var sm = SoundManager.Instance;
        var names = new HashSet<string?> { sm.femaleAngrySound?.Name, sm.maleAngrySound?.Name };
        foreach (var clip in sm.femaleHappySound) names.Add(clip?.Name);
        return c.Game.Host.Sounds.Where(s => names.Contains(s.Clip)).Select(s => s.Clip).ToList();
    }

    private static bool IsHappyVoice(string clip) => SoundManager.Instance.femaleHappySound.Any(h => h?.Name == clip);

    [Theory]
    [InlineData(30f, 101)] // the single-precision countdown leaves a tiny remainder after 100 steps
    [InlineData(25f, 100)]
    public void Patience_runs_down_step_by_step_through_the_moods(float patience, int steps)
    {
        using var c = CounterGame.Open(level: 3);
        var o = c.Orders;
        var figure = Figure(c);
        // Set before Play, so that the first customer already starts with this patience.
        o.slotTime = patience;
        c.Play();

        int counted = 0, nervousAt = -1, madAt = -1;
        float last = o.temptime;
        // The cap of 2400 frames ends the test with a failed assertion if the customer never
        // leaves, instead of looping for ever.
        for (int frame = 0; frame < 60 * 40 && c.Level.customerAngry == 0; frame++)
        {
            c.Frames(1);
            // A step is seen as a change of temptime, so frames between steps are not counted.
            if (o.temptime != last) { counted++; last = o.temptime; }
            // The check for a negative value keeps the first step at which the mood appears; later
            // frames don't overwrite it.
            if (nervousAt < 0 && figure.CurrentState == CustomerStates.Nervous) nervousAt = counted;
            if (madAt < 0 && figure.CurrentState == CustomerStates.Mad) madAt = counted;
        }

        Assert.Equal(1, c.Level.customerAngry);
        Assert.Equal(steps, counted);
        // The moods go by the share of patience used, not by seconds: both patience values turn
        // nervous at step 41 and mad at step 80.
        Assert.Equal(41, nervousAt);
        Assert.Equal(80, madAt);
        Assert.Equal(CustomerStates.MadDeparting, figure.CurrentState);
        // With 30 s the extra step takes the gauge to 1.01, so its value is not clamped at 1.
        Assert.Equal(steps / 100f, o.GaugeFill, 4);
        Assert.True(c.State.isGamend); // no taps while the customer leaves

        c.Seconds(1); // the counter is clear and the next customer is on the way
        Assert.False(c.State.isGamend);
        Assert.Equal(patience, o.temptime);
        Assert.NotEmpty(o.icecreamIngredients);
        Assert.Equal(0, c.Level.customerDone);
    }

    [Theory]
    [InlineData(GameManager.Classic, 1, false)]
    [InlineData(GameManager.Classic, 3, true)]
    [InlineData(GameManager.TimeRush, 95, false)]
    public void Patience_does_not_run_on_the_tutorial_while_paused_or_in_time_rush(string mode, int level, bool paused)
    {
        using var c = CounterGame.Open(mode, level);
        var o = c.Orders;
        c.Play();
        if (paused) c.State.isPaused = true;
        // Longer than the 30 s a customer waits on an ordinary level, so running patience would
        // have ended in an angry departure.
        c.Seconds(35);
        Assert.Equal(o.slotTime, o.temptime);
        Assert.Equal(0f, o.GaugeFill);
        Assert.Equal(0, c.Level.customerAngry);
        Assert.NotEmpty(o.icecreamIngredients);
    }

    [Fact]
    public void A_freeze_holds_patience_for_thirty_seconds()
    {
        using var c = CounterGame.Open(level: 12);
        var o = c.Orders;
        c.Play();
        // Fifty steps of 0.3 s make 15 s; the extra 0.1 s lets the fiftieth land before the gauge
        // is read.
        c.Seconds(Arrival + 15.1); // half the patience gone
        Assert.Equal(0.5f, o.GaugeFill, 4);

        o.FreezeTime();
        Assert.Contains(c.Game.Host.Analytics.Events, e => e.Name == "Gameplay" && e.Parameters["Boosters"] == "TimeFreeze");
        float left = o.temptime;
        // Stops just short of the thirty seconds. The 1.5 s further on pass the end, leaving time
        // for patience to fall again.
        c.Seconds(29.5);
        Assert.Equal(0.5f, o.GaugeFill, 4);
        Assert.Equal(left, o.temptime);
        Assert.Equal(0, c.Level.customerAngry);

        c.Seconds(1.5);
        Assert.False(c.Level.isFreeze);
        Assert.True(o.temptime < left);
    }

    [Fact]
    public void A_second_freeze_does_not_extend_the_first()
    {
        using var c = CounterGame.Open(level: 12);
        c.Play();
        c.Orders.FreezeTime();
        c.Seconds(10);
        c.Orders.FreezeTime();
        // This is 30.5 s after the first freeze. Had the second started a new thirty seconds, the
        // counter would still be frozen until 40 s.
        c.Seconds(20.5);
        Assert.False(c.Level.isFreeze);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void Departing_customers_react_by_how_they_were_served(bool served, bool girl)
    {
        using var c = CounterGame.Open(level: 12);
        var o = c.Orders;
        var figure = Figure(c);
        c.Play();
        c.Seconds(Arrival + 1);
        // Overrides the customer that was drawn, because the angry voice depends on it.
        o.isGirl = girl;
        if (served) o.isOrderComplete = true;
        o.temptime = 0f; // served or not, this is the customer's last check
        // Long enough for the last check and the clearing of the counter, but too short for the
        // next customer's order, which would fill the list checked below.
        c.Seconds(0.55);

        var sm = SoundManager.Instance;
        var voices = Voices(c);
        // Exactly one voice: a customer must not react twice or both ways.
        Assert.Single(voices);
        if (served)
        {
            Assert.True(IsHappyVoice(voices[0]), voices[0]);
            Assert.Equal(CustomerStates.HappyDeparting, figure.CurrentState);
            Assert.Equal((1, 0), (c.Level.customerDone, c.Level.customerAngry));
        }
        else
        {
            Assert.Equal(girl ? sm.femaleAngrySound!.Name : sm.maleAngrySound!.Name, voices[0]);
            Assert.Equal(CustomerStates.MadDeparting, figure.CurrentState);
            Assert.Equal((0, 1), (c.Level.customerDone, c.Level.customerAngry));
        }
        Assert.Empty(o.icecreamIngredients);

        c.Seconds(0.6);
        Assert.False(o.isOrderComplete);
        Assert.NotEmpty(o.icecreamIngredients); // the next customer's order
    }

    [Theory]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(21)]
    public void A_departure_clears_the_counter_before_the_next_customer(int seed)
    {
        using var c = CounterGame.Open(level: 99, seed: seed);
        var o = c.Orders;
        // Noted before play, because an order can move the syrup pictures, and they must be back
        // at this height once the customer has gone.
        var syrupRest = o.syrups.Select(p => p!.LocalPosition.Y).ToArray();
        c.Play();
        c.Seconds(Arrival + 1.5);
        Assert.True(o.orderPopup!.LocalScale.X > 1f);
        // A copy, since the departure works on the live list while these same objects are still to
        // be checked afterwards.
        var shown = o.icecreamObjsList.ToList();
        Assert.All(shown, item => Assert.True(item.ActiveSelf));
        // Switched on by hand, so that the clearing has a tick to hide.
        c.Making.lollyTick!.SetActive(true);

        o.temptime = 0f;
        while (c.Level.customerAngry == 0) c.Frames(1);
        c.Seconds(0.75); // cleared at 0.5 s, the next order comes at 0.8 s

        Assert.Equal(Vector3.Zero, o.orderPopup.LocalScale);
        var pictures = o.cones.Concat(o.scoops).Concat(o.syrups).Concat(o.sprinkles).Concat(o.wafer)
            .Append(o.lolly).Append(o.lolly2).Append(c.Making.lollyTick).Append(c.Making.lollyTick2);
        Assert.All(pictures, p => Assert.False(p!.ActiveSelf, p.Name));
        Assert.Equal(syrupRest, o.syrups.Select(p => p!.LocalPosition.Y).ToArray());
        Assert.False(o.isTopSyrup);
        Assert.Empty(o.lollyList);
        Assert.Empty(o.lollyObjsList);
        // The highlight may have caught an item in mid-pulse; its size must be restored or it
        // would appear shrunken in a later order.
        Assert.All(shown, item => Assert.Equal(Vector3.One, item.LocalScale));
        // Taps stay blocked while the counter is empty. They are allowed again with the next
        // order, 0.1 s further on.
        Assert.True(c.State.isGamend);

        c.Seconds(0.1);
        Assert.False(c.State.isGamend);
        Assert.NotEmpty(o.icecreamIngredients);
    }

    [Fact]
    public void A_customer_left_unserved_when_the_clock_ran_out_just_goes()
    {
        using var c = CounterGame.Open(level: 12);
        var o = c.Orders;
        o.slotTime = 10f;
        c.Play();
        // The clock ends at 3 s, well before the 10 s of patience, so the customer is still
        // waiting when the level is over.
        c.Level.timer = 3;
        c.Seconds(Arrival + 10.5);
        Assert.Equal(0, c.Level.timer);
        // Leaving after time is up counts as neither served nor angry, and makes no sound.
        Assert.Empty(Voices(c));
        Assert.Equal((0, 0), (c.Level.customerDone, c.Level.customerAngry));

        c.Seconds(2); // and nobody else comes
        Assert.Empty(o.icecreamIngredients);
    }

    [Fact]
    public void In_time_rush_the_customer_waits_until_the_clock_runs_out()
    {
        using var c = CounterGame.Open(GameManager.TimeRush, 95);
        var o = c.Orders;
        c.Play();
        c.Level.timer = 4;
        c.Seconds(3.5);
        // At 3.5 s of a 4 s clock patience is still full. By 5 s it has dropped straight to zero,
        // without the steps of a classic level.
        Assert.Equal(o.slotTime, o.temptime);
        c.Seconds(1.5);
        Assert.Equal(0f, o.temptime);
        Assert.Empty(Voices(c));
        Assert.Equal(0, c.Level.customerAngry);
        c.Seconds(1);
        Assert.Empty(o.icecreamIngredients);
    }

    [Fact]
    public void The_highlight_pulses_the_next_item_to_build()
    {
        using var c = CounterGame.Open(level: 12);
        var o = c.Orders;
        c.Play();
        c.Seconds(Arrival);
        c.ForceOrder(new[] { "Cup", "Flavor1", "Flavor2" });
        var items = o.icecreamObjsList;
        // Half size is a value the pulse itself doesn't rest at, so a return to full size shows
        // that the restart reset the items.
        foreach (var item in items) item.LocalScale = new Vector3(0.5f);

        o.StopIngredientTweenRoutine(); // as the first tap does before it advances
        c.Seconds(0.36);
        Assert.Equal(Vector3.One, items[1].LocalScale);
        Assert.Equal(Vector3.One, items[2].LocalScale);

        // From 0.2 s on the first item pulses: up to full size, then down to 0.8, about once a second.
        c.Seconds(0.36);
        Assert.Equal(Vector3.One, items[0].LocalScale);
        c.Seconds(0.55);
        Assert.Equal(0.8f, items[0].LocalScale.X, 3);
        Assert.Equal(Vector3.One, items[1].LocalScale);

        // Moves on by hand as a correct tap would. The restart must return the first item to full
        // size and pulse the second with the same timing.
        c.Making.recipeIndex = 1;
        o.StopIngredientTweenRoutine();
        c.Seconds(0.36);
        Assert.Equal(Vector3.One, items[0].LocalScale);
        c.Seconds(0.91);
        Assert.Equal(0.8f, items[1].LocalScale.X, 3);

        // Nothing left to build: the highlight ends and stays ended.
        c.Making.recipeIndex = 3;
        o.StopIngredientTweenRoutine();
        // Any highlight still running would change this size within the three seconds.
        items[0].LocalScale = new Vector3(0.5f);
        c.Seconds(3);
        Assert.Equal(0.5f, items[0].LocalScale.X);
    }

    [Fact]
    public void The_lolly_highlight_pulses_until_the_lollies_are_served()
    {
        using var c = CounterGame.Open(level: 60);
        var o = c.Orders;
        c.Play();
        c.Seconds(Arrival);
        c.ForceOrder(new[] { "Cup" }, "2");
        var pending = o.lollyObjsList[0];

        o.StartLollyTweenRoutine();
        c.Seconds(0.2 + 0.52);
        // The lolly pulses around a narrow shape: width and height both swing by 0.1, from 0.9 by
        // 1.1 down to 0.8 by 1.
        Assert.Equal(new Vector3(0.9f, 1.1f, 1f), pending.LocalScale);
        c.Seconds(0.55);
        Assert.Equal(new Vector3(0.8f, 1f, 1f), pending.LocalScale);

        o.lollyCount = 0;
        // Lets a pulse already under way finish first; otherwise it would overwrite the size set
        // next and fail the check.
        c.Seconds(1.2);
        pending.LocalScale = Vector3.One;
        c.Seconds(2);
        Assert.Equal(Vector3.One, pending.LocalScale);
    }
}
