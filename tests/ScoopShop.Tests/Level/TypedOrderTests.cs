using ScoopShop.Engine.Scenes;
using ScoopShop.Game.Hud;
using ScoopShop.Game.Level;
using ScoopShop.Game.State;
using ScoopShop.Tests.Support;

namespace ScoopShop.Tests.Level;

/// <summary>
/// Orders typed as fast as keys come: each correct key counts as it is pressed, even while the
/// picture of the key before it is still flying to the counter.
/// </summary>
public sealed class TypedOrderTests
{
    /// <summary>Mode, level, customers served, and whether lollies come with their orders.</summary>
    public static TheoryData<string, int, int, bool> Levels() => new()
    {
        { GameManager.Classic, 1, 4, false },
        { GameManager.Classic, 12, 4, false },
        { GameManager.Classic, 46, 6, true },
        { GameManager.TimeRush, GameManager.TimedModesLevel, 10, true },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_order_typed_one_frame_apart_is_served_with_the_coins_of_a_human_pace(string mode, int level, int customers, bool lollies)
    {
        var human = Serve(mode, level, customers, framesBetweenKeys: 24);
        var fast = Serve(mode, level, customers, framesBetweenKeys: 1);

        // At a human pace every order pays its whole value: the ice cream and 4 a lolly.
        Assert.All(human, o => Assert.Equal((o.Order, o.Value, true), (o.Order, o.Paid, o.Served)));
        Assert.All(fast, o => Assert.Equal((o.Order, o.Value, true), (o.Order, o.Paid, o.Served)));
        Assert.Equal(lollies, fast.Any(o => o.Order.Contains('+')));
    }

    private sealed record Visit(string Order, int Value, int Paid, bool Served);

    private static List<Visit> Serve(string mode, int level, int customers, int framesBetweenKeys)
    {
        using var c = CounterGame.Open(mode, level, seed: 11);
        c.Play();
        var keys = KeyBindings.For(c.Game.Runtime);
        var served = new List<Visit>();
        for (int customer = 0; customer < customers; customer++)
        {
            WaitForOrder(c);
            var ingredients = c.Orders.icecreamIngredients.ToArray();
            var lollies = c.Orders.lollyList.Select(l => IngredientCatalog.LollyServing(l)!).ToArray();
            int value = c.Orders.scoopScore + OrderManager.CoinsPerLolly * lollies.Length;
            int before = c.Level.Coins;
            foreach (var button in ingredients.Concat(lollies))
            {
                c.Game.Driver.Key(keys.KeyOf(button));
                c.Frames(framesBetweenKeys - 1);
            }
            bool complete = c.Orders.isOrderComplete;
            c.Seconds(2); // the coins fly to the wallet before they count
            served.Add(new Visit(string.Join(' ', ingredients) + (lollies.Length > 0 ? " + " + string.Join(' ', lollies) : ""),
                value, c.Level.Coins - before, complete));
        }
        return served;
    }

    /// <summary>Runs until a customer's order is open and the counter is empty.</summary>
    private static void WaitForOrder(CounterGame c)
    {
        for (int frame = 0; frame < 60 * 30; frame++)
        {
            var popup = c.Orders.orderPopup;
            if (c.Orders.icecreamIngredients.Count > 0 && !c.State.isGamend && !c.Orders.isOrderComplete && Open(popup)
                && c.Making.recipeIndex == 0 && !c.Making.isReset)
                return;
            c.Frames(1);
        }
        throw new InvalidOperationException("no customer came with an order within 30 s");
    }

    private static bool Open(SceneObject? popup) => popup is { ActiveInHierarchy: true } && popup.LocalScale.X >= 1f;
}
