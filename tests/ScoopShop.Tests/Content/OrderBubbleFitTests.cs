/*
 * Shows orders of one scoop up to the full stack in the order popup, each topped by a single
 * wafer. A frame runs after each change, and the scale of the items, the bottom of the cone and
 * the top of the wafer are then read. The scales may only fall as orders grow, and the floor must
 * stay put.
 */
using System.Numerics;
using ScoopShop.Game.Hud;
using ScoopShop.Tests.Support;

namespace ScoopShop.Tests.Content;

public class OrderBubbleFitTests
{
    [Fact]
    public void Short_orders_are_drawn_bigger_on_the_same_floor_and_the_tallest_still_fits_the_bubble()
    {
        using var c = CounterGame.Open(level: 99);
        var o = c.Orders;
        var bubble = o.orderPopup!;
        bubble.LocalScale = new Vector3(1.3f, 1.25f, 1); // as it stands once open
        var fit = bubble.GetComponent<OrderBubbleFit>()!;
        o.cones[0]!.SetActive(true);

        var scales = new List<float>();
        var floors = new List<float>();
        for (int n = 1; n <= o.scoops.Length; n++)
        {
            // Lights scoops 0 to n - 1 and only wafer n - 1: for n = 3, scoops 0, 1, 2 and wafer
            // 2.
            for (int i = 0; i < o.scoops.Length; i++) o.scoops[i]!.SetActive(i < n);
            for (int i = 0; i < o.wafer.Length; i++) o.wafer[i]!.SetActive(i == n - 1);
            c.Frames(1);
            scales.Add(fit.items!.LocalScale.X);
            floors.Add(o.cones[0]!.WorldRect.Y);
            var top = o.wafer[n - 1]!.WorldRect.Top;
            Assert.True(top <= bubble.WorldRect.Top, $"{n} scoops and a wafer reach {top}, over the bubble's top {bubble.WorldRect.Top}");
        }

        for (int n = 1; n < scales.Count; n++) Assert.True(scales[n] <= scales[n - 1], $"{n + 1} scoops drawn bigger than {n}");
        Assert.True(scales[0] >= 1.5f * scales[^1], "a one-scoop order should be drawn much bigger than the tallest");
        Assert.All(floors, f => Assert.Equal(floors[0], f, 1));
    }
}
