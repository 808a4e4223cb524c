using ScoopShop.Game.Hud;
using ScoopShop.Game.State;
using ScoopShop.Tests.Support;
using static ScoopShop.Tests.Level.OrderBuildTests;

namespace ScoopShop.Tests.Level;

/// <summary>The seconds between the clock reaching zero and the result: nothing changes the outcome, nothing is heard but the close.</summary>
public class LevelEndTests
{
    /// <summary>Plays a level, builds the first steps of the waiting customer's order, and runs the clock out.</summary>
    private static CounterGame EndedWithABuildOnTheCounter(int level, int steps)
    {
        var c = CounterGame.Open(GameManager.Classic, level);
        c.Play();
        c.Seconds(1);
        var order = c.Orders.icecreamIngredients.ToArray();
        Assert.True(order.Length > steps, $"the order has only {order.Length} ingredients");
        TapAll(c, order.Take(steps).ToArray());
        c.Level.timer = 1;
        while (!c.Level.HasEnded) c.Frames(1);
        Assert.Equal(steps, c.Making.recipeIndex);
        ClearRecords(c);
        return c;
    }

    [Theory]
    // Right as the shutter starts down, and on the tutorial level after the customer has gone,
    // which clears the counter's own end-of-order flag.
    [InlineData(CanvasManager.AddTime, 3, 0.1)]
    [InlineData(CanvasManager.TimeFreeze, 3, 0.1)]
    [InlineData(CanvasManager.Timesnail, 3, 0.1)]
    [InlineData(CanvasManager.AddTime, 1, 1.2)]
    [InlineData(CanvasManager.TimeFreeze, 1, 1.2)]
    public void A_booster_pressed_after_the_clock_ran_out_does_nothing(string booster, int level, double after)
    {
        using var c = EndedWithABuildOnTheCounter(level, 1);
        c.Seconds(after);
        c.Tap(booster);

        Assert.Equal(0, Played(c, "buttonClickSound"));
        Assert.Equal(0, c.Level.timer);
        Assert.False(c.Level.isFreeze);
        Assert.False(c.Level.isLevelTimeSlow);
        Assert.False(c.Canvas.timerBoosterImage!.ActiveSelf);
        Assert.DoesNotContain(c.Game.Host.Analytics.Events, e => e.Name == "Gameplay");

        // The result shows the clock as it stopped.
        c.Seconds(2);
        Assert.True(c.Canvas.levelCompletePanel!.ActiveSelf || c.Canvas.levelFailPanel!.ActiveSelf);
        Assert.Equal(("00", "00"), (c.Canvas.minutesText!.text, c.Canvas.secondsText!.text));
    }

    [Theory]
    // The tutorial's customer goes at once; elsewhere the customer waits out their patience behind the result.
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    public void The_unfinished_build_of_the_last_customer_is_cleared_without_the_bin_sound(int level, int steps)
    {
        using var c = EndedWithABuildOnTheCounter(level, steps);
        c.Seconds(c.Orders.slotTime + 3);

        Assert.Empty(c.Orders.icecreamIngredients);
        Assert.False(c.Making.isReset);
        AssertCounterEmpty(c);
        Assert.Equal(0, Played(c, "trashSound"));
        Assert.Equal(0, c.Level.customerAngry);
        Assert.Equal(1, Played(c, c.Canvas.levelCompletePanel!.ActiveSelf ? "levelSuccessSound" : "levelFailedSound"));
    }
}
