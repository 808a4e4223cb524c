/*
 * Checks the counter in two ways. Tests that only look share one counter, which the OpenCounter
 * fixture has played until the shutter is up, and the constructor makes its runtime current before
 * each of them. Tests that need the state before play, or that change scales, activate pieces or
 * build an ice cream, open and dispose a counter of their own. The helpers at the end turn object
 * arrays into names, measure the area a set of pieces covers, and find what lies on top at a
 * point.
 */
using System.Numerics;
using ScoopShop.Content.Animations;
using ScoopShop.Content.Scenes.Gameplay;
using ScoopShop.Engine.Animation;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Game.State;
using ScoopShop.Tests.Support;

namespace ScoopShop.Tests.Content;

/// <summary>The counter as the order flow and the assembly find it: names, arrays, places and what a tap reaches.</summary>
public sealed class GameplaySceneTests : IClassFixture<GameplaySceneTests.OpenCounter>
{
    /// <summary>A level with most items on the counter, played until the shutter is up and a customer waits.</summary>
    public sealed class OpenCounter : IDisposable
    {
        /// <summary>
        /// The order matters: Play starts the level, and the three seconds let the shutter finish
        /// rising, which the raycast test depends on. Tests using this counter must leave it as
        /// they found it, since the others see the same one.
        /// </summary>
        public OpenCounter()
        {
            Counter = CounterGame.Open(GameManager.Classic, level: 40);
            Counter.Play();
            Counter.Seconds(3);
        }

        public CounterGame Counter { get; }

        public void Dispose() => Counter.Dispose();
    }

    private readonly CounterGame open;

    /// <summary>
    /// xUnit builds a new instance of this class for each test but passes the same fixture, so this
    /// runs again after a test that opened another counter.
    /// </summary>
    public GameplaySceneTests(OpenCounter fixture)
    {
        open = fixture.Counter;
        // The managers are looked up through the runtime current on this thread.
        open.Game.Runtime.MakeCurrent();
    }

    /// <summary>
    /// Used both for the theory cases and for the sweep under the closed shutter, so a button added
    /// here is covered by both.
    /// </summary>
    private static readonly string[] ButtonNames =
    {
        "Cup", "Cone1", "Glass", "Cone2", "Flavor1", "Flavor2", "Flavor3", "Flavor4", "Flavor5", "Flavor6",
        "Cream", "Chocolate", "Sprinkle", "Wafer", "Lolly1", "Lolly2", "Lolly3", "Lolly4", "Lolly5",
    };

    public static TheoryData<string> Buttons() => new(ButtonNames);

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Every_button_has_its_lock_first_its_picture_after_and_nothing_over_it_once_open(string name)
    {
        var button = FindButton(open, name);
        // Exactly one listener, because a second one would make a single tap act twice.
        Assert.Equal(1, button.GetComponent<Button>()!.ListenerCount);
        var padlock = button.GetChild(0);
        Assert.Equal("Lock", padlock.GetComponent<Image>()?.SpriteName);
        var picture = button.Find("Picture")!;
        // Later siblings are drawn over earlier ones, so the picture needs the higher index. The
        // padlock must also stay child 0.
        Assert.True(picture.SiblingIndex > padlock.SiblingIndex, "the picture should be drawn over the lock's place");
        Assert.Equal("Btn" + name, picture.GetComponent<Image>()?.SpriteName);

        // The shutter starts at height 0 in front of the buttons. This is checked first so that a
        // shutter still down is reported as such and not as a failed raycast.
        Assert.True(open.Level.shutter!.LocalPosition.Y >= 3500, $"the shutter should be up, not at {open.Level.shutter.LocalPosition.Y}");
        var r = button.WorldRect;
        var runtime = open.Game.Runtime;
        var hit = runtime.Ui.Raycast(new Vector2(r.CenterX, r.CenterY), runtime.PersistentScene, runtime.ActiveScene);
        // The ray may hit a child such as the picture, so the hit is traced up to the Button that
        // owns it. Anything else lying over the centre gives a different owner or none.
        Assert.Same(button, hit?.GetComponentInParent<Button>()?.Owner);
    }

    /// <summary>
    /// The order and making managers number the containers differently: Cup is index 0 in
    /// Orders.cones but 3 in Making.cones, so an index from one must not be used in the other.
    /// </summary>
    [Theory]
    [InlineData("Orders.coneBtns", "Cup,Cone1,Glass,Cone2")]
    [InlineData("Orders.flavorBtns", "Flavor1,Flavor2,Flavor3,Flavor4,Flavor5,Flavor6")]
    [InlineData("Orders.toppingBtns", "Sprinkle,Wafer,Chocolate,Cream")]
    [InlineData("Orders.lollyBtns", "Lolly1,Lolly2,Lolly3,Lolly4,Lolly5")]
    [InlineData("Orders.cones", "Cup,Cone1,Glass,Cone2")]
    [InlineData("Orders.cones sprites", "Cup,Cone1,Glass,Cone2")]
    [InlineData("Orders.flavors", "Flavor1,Flavor2,Flavor3,Flavor4,Flavor5,Flavor6,Cream")]
    [InlineData("Orders.lollySprite", "Lolly1,Lolly2,Lolly3,Lolly4,Lolly5")]
    [InlineData("Making.cones sprites", "Glass,Cone1,Cone2,Cup")]
    [InlineData("Making.conesImg", "Glass,Cone1,Cone2,Cup")]
    [InlineData("Making.flavors", "Flavor1,Flavor2,Flavor3,Flavor4,Flavor5,Flavor6")]
    [InlineData("Making.flavorObj", "Scoop1,Scoop2,Scoop3,Scoop4,Scoop5,Scoop6,Scoop7")]
    [InlineData("Making.tempLolly", "Temp1,Temp2,Temp3,Temp4,Temp5")]
    [InlineData("Making.toppings", "Cream,Syrup,Sprinkles,Wafer")]
    public void Arrays_hold_what_the_order_flow_expects_in_its_order(string array, string expected)
    {
        var o = open.Orders;
        var k = open.Making;
        // The keys ending in "sprites" compare the picture on each object, the plain ones the name
        // of the object or sprite, so a right object with a wrong picture is caught too.
        string[] names = array switch
        {
            "Orders.coneBtns" => Names(o.coneBtns),
            "Orders.flavorBtns" => Names(o.flavorBtns),
            "Orders.toppingBtns" => Names(o.toppingBtns),
            "Orders.lollyBtns" => Names(o.lollyBtns),
            "Orders.cones" => Names(o.cones),
            "Orders.cones sprites" => SpriteNames(o.cones),
            "Orders.flavors" => o.flavors.Select(s => s?.Name ?? "").ToArray(),
            "Orders.lollySprite" => o.lollySprite.Select(s => s?.Name ?? "").ToArray(),
            "Making.cones sprites" => SpriteNames(k.cones),
            "Making.conesImg" => k.conesImg.Select(s => s?.Name ?? "").ToArray(),
            "Making.flavors" => k.flavors.Select(s => s?.Name ?? "").ToArray(),
            "Making.flavorObj" => Names(k.flavorObj),
            "Making.tempLolly" => Names(k.tempLolly),
            "Making.toppings" => new[] { k.cream?.Name, k.syrupImg?.Name, k.sprinkleImg?.Name, k.WaferImg?.Name }.Select(s => s ?? "").ToArray(),
            _ => throw new ArgumentException(array),
        };
        // Comparing whole arrays checks length and order together. An empty slot was turned into
        // an empty string, so it shows up as a mismatch at its own index.
        Assert.Equal(expected.Split(','), names);
    }

    [Theory]
    [InlineData(0, "Flavor1")]
    [InlineData(1, "Flavor2")]
    [InlineData(2, "Flavor3")]
    [InlineData(3, "Flavor4")]
    [InlineData(4, "Flavor5")]
    [InlineData(5, "Flavor6")]
    [InlineData(6, "Sprinkle")]
    [InlineData(7, "Wafer")]
    [InlineData(8, "Cream")]
    [InlineData(9, "Chocolate")]
    [InlineData(10, "Cone1")]
    [InlineData(11, "Cone2")]
    [InlineData(12, "Glass")]
    [InlineData(13, "Cup")]
    [InlineData(14, "Lolly2")]
    [InlineData(15, "Lolly3")]
    [InlineData(16, "Lolly4")]
    [InlineData(17, "Lolly5")]
    public void Each_tutorial_arrow_points_down_at_its_button(int index, string button)
    {
        var k = open.Making;
        Assert.Equal(14, k.ingredientArrows.Length);
        Assert.Equal(4, k.lollyArrows.Length);
        // Cases 0 to 13 index ingredientArrows and 14 to 17 continue in lollyArrows: case 14 is
        // lollyArrows[0], which points at Lolly2. Lolly1 has no arrow.
        var arrow = index < 14 ? k.ingredientArrows[index]! : k.lollyArrows[index - 14]!;
        var target = FindButton(open, button).WorldRect;
        var at = arrow.WorldRect;
        Assert.InRange(at.CenterX, target.X, target.Right);
        // Y is the bottom edge of the rectangle, here the arrow's tip. It must lie in the upper
        // half of the button, with one unit of slack above the top edge.
        Assert.InRange(at.Y, target.CenterY, target.Top + 1);
        Assert.Equal("ArrowDown", arrow.GetComponentInChildren<Image>(includeInactive: true)?.SpriteName);
    }

    [Fact]
    public void Before_play_the_shutter_covers_every_button_and_the_moving_parts_are_hidden()
    {
        using var counter = CounterGame.Open(GameManager.Classic, level: 2);
        var canvas = counter.Scene.FindDeep(CounterBuilder.CanvasName)!;
        Assert.Equal(0, canvas.GetComponent<Canvas>()!.sortOrder);
        var shutter = counter.Level.shutter!;
        Assert.Equal(0, shutter.LocalPosition.Y);
        foreach (var name in ButtonNames)
        {
            var r = FindButton(counter, name).WorldRect;
            // The search stays inside the counter's own canvas, so the goal card open on the popup
            // canvas does not count as cover.
            Assert.Same(shutter, TopmostIn(canvas, new Vector2(r.CenterX, r.CenterY)));
        }

        var o = counter.Orders;
        var k = counter.Making;
        var hidden = new List<SceneObject?>
        {
            counter.Level.shutterHead, o.clockTickObj, o.lolly, o.lolly2, k.iceTick, k.lollyTick, k.lollyTick2, k.cross, k.champPopup,
        };
        // Only the first three flying scoops are checked here, the same three that must carry an
        // image in the flight test.
        hidden.AddRange(k.tempScoop.Take(3));
        hidden.AddRange(k.tempLolly);
        hidden.AddRange(k.ingredientArrows);
        hidden.AddRange(k.lollyArrows);
        foreach (var set in new[] { k.cones, k.flavorObj, k.syrups, k.sprinkleObj, k.waferObj, o.cones, o.scoops, o.syrups, o.sprinkles, o.wafer })
            hidden.AddRange(set);
        Assert.All(hidden, x => Assert.False(x!.ActiveSelf, x.Path + " should start hidden"));
        // The bubble is hidden by a scale of zero and not by being inactive, so code that shows it
        // has to set the scale.
        Assert.Equal(Vector3.Zero, o.orderPopup!.LocalScale);

        Assert.Equal("clockTickSound", o.clockTick!.clip?.Name);
        Assert.True(o.clockTick.loop);
        Assert.Equal(0.7f, o.clockTick.volume);
        Assert.Same(o.clockTickObj, o.clockTick.Owner);
        Assert.Equal("buzzerSound", o.buzzer?.Name);
    }

    [Fact]
    public void Flights_and_lollies_move_in_the_same_space_as_the_places_they_go_to()
    {
        var k = open.Making;
        var build = k.tempOrder!;
        var places = k.cones.Concat(k.flavorObj).Concat(k.syrups).Concat(k.sprinkleObj).Concat(k.waferObj).Concat(k.tempScoop);
        // With one shared parent, a local position copied from a place to a flying scoop means the
        // same point on screen. Moving either under another parent would make flights land off
        // target.
        Assert.All(places, p => Assert.Same(build, p!.Parent));
        Assert.All(k.tempScoop.Take(3), f => Assert.NotNull(f!.GetComponent<Image>()));

        // Clones put at (0, 0) under the copies' parent must cover the build exactly.
        Assert.Equal(build.WorldPosition, k.parentOrder!.WorldPosition);
        Assert.Equal(build.WorldScale, k.parentOrder.WorldScale);

        var lollySpace = k.tempLollyPos!.Parent;
        // The same rule for lollies: the flying copies and both resting places share the parent of
        // their starting point.
        Assert.All(k.tempLolly.Append(k.lollyPos).Append(k.lollyPosChamp), l => Assert.Same(lollySpace, l!.Parent));
        Assert.Same(k.champPopup, k.champLolly!.Owner.Parent);
        Assert.Same(build, k.iceAnim!.Owner);
    }

    [Fact]
    public void A_full_ice_cream_fits_under_the_heads_up_display_on_the_counter_and_in_the_bubble()
    {
        // A separate counter is needed because Show leaves the pieces active and the bubble's
        // scale is changed below.
        using var counter = CounterGame.Open(GameManager.Classic, level: 40);
        var k = counter.Making;
        var o = counter.Orders;
        // Seven scoops are stacked, so wafer index 6 is the one that goes with the last scoop.
        // With syrups and sprinkles added, this gives the tallest build to measure.
        var build = Show(k.cones[0], k.flavorObj, k.syrups, k.sprinkleObj, new[] { k.waferObj[6] });
        Assert.InRange(build.Top, CounterLayout.CounterTop, CounterLayout.HudBottom);

        // The bubble starts at scale zero and would have no area to measure, so it is opened by
        // hand to 1.3 by 1.25 before any rectangle is read.
        o.orderPopup!.LocalScale = new Vector3(1.3f, 1.25f, 1);
        var items = Show(o.cones[1], o.scoops, o.syrups, o.sprinkles, new[] { o.wafer[6] });
        var bubble = o.orderPopup.WorldRect;
        Assert.True(bubble.Top <= CounterLayout.HudBottom, $"the open bubble reaches {bubble.Top}");
        Assert.True(bubble.Y >= CounterLayout.CounterTop, $"the open bubble reaches down to {bubble.Y}");
        // Both edges are checked on each axis, so items wider or taller than the bubble fail even
        // when they are centred in it.
        Assert.InRange(items.X, bubble.X, bubble.Right);
        Assert.InRange(items.Right, bubble.X, bubble.Right);
        Assert.InRange(items.Y, bubble.Y, bubble.Top);
        Assert.InRange(items.Top, bubble.Y, bubble.Top);
    }

    [Fact]
    public void The_build_wobbles_when_a_piece_lands_and_settles_back()
    {
        using var counter = CounterGame.Open(GameManager.Classic, level: 40);
        var wobble = counter.Making.iceAnim!;
        var build = counter.Making.tempOrder!;
        wobble.SetBool(BuildAnimations.Jelly, true);
        // Four frames put the check in the middle of the wobble, while the scale is away from one.
        counter.Frames(4);
        Assert.NotEqual(Vector3.One, build.LocalScale);
        wobble.SetBool(BuildAnimations.Jelly, false);
        counter.Seconds(0.5);
        // The comparison is exact, so the animation has to end on a scale of one and not merely
        // close to it.
        Assert.Equal(Vector3.One, build.LocalScale);
    }

    /// <summary>
    /// The number is the index in Making.cones, which does not follow the order of the buttons: Cup
    /// is the first button but shows place 3.
    /// </summary>
    [Theory]
    [InlineData("Cup", 3)]
    [InlineData("Cone1", 1)]
    [InlineData("Glass", 0)]
    [InlineData("Cone2", 2)]
    public void In_the_free_build_a_container_button_shows_its_own_container(string button, int place)
    {
        using var counter = CounterGame.Open(GameManager.Championship, level: 95);
        counter.Play();
        counter.Tap(button);
        counter.Tap("Flavor2");
        var k = counter.Making;
        Assert.True(k.cones[place]!.ActiveSelf);
        Assert.Equal(button, k.cones[place]!.GetComponent<Image>()!.SpriteName);
        // The first flavor tapped fills flavorObj[0], and that object takes the sprite of the
        // chosen flavor, since the places are not tied to one flavor each.
        Assert.Equal("Flavor2", k.flavorObj[0]!.GetComponent<Image>()!.SpriteName);
        Assert.True(k.flavorObj[0]!.ActiveSelf);
    }

    /// <summary>
    /// Goes through the driver's own tap lookup and accepts the result only if it has a Button, so
    /// a picture or label of the same name raises an error.
    /// </summary>
    private static SceneObject FindButton(CounterGame counter, string name) =>
        counter.Game.Driver.FindTapTarget(name) is { } o && o.GetComponent<Button>() != null
            ? o
            : throw new InvalidOperationException($"no button {name}");

    private static string[] Names(SceneObject?[] objects) => objects.Select(x => x?.Name ?? "").ToArray();

    /// <summary>
    /// An entry without an object or an image becomes an empty string, which keeps the remaining
    /// entries at their indexes.
    /// </summary>
    private static string[] SpriteNames(SceneObject?[] objects) =>
        objects.Select(x => x?.GetComponent<Image>()?.SpriteName ?? "").ToArray();

    /// <summary>Shows the places and returns the rectangle around them all.</summary>
    private static Rect Show(SceneObject? container, params SceneObject?[][] levels)
    {
        var shown = new List<SceneObject> { container! };
        foreach (var level in levels) shown.AddRange(level!.Select(x => x!));
        // Starting from the opposite extremes lets the first rectangle set all four edges. Pieces
        // spanning 0 to 10 and 5 to 20 then give left 0 and right 20, a width of 20.
        float left = float.MaxValue, bottom = float.MaxValue, right = float.MinValue, top = float.MinValue;
        foreach (var o in shown)
        {
            o.SetActive(true);
            var r = o.WorldRect;
            left = Math.Min(left, r.X);
            bottom = Math.Min(bottom, r.Y);
            right = Math.Max(right, r.Right);
            top = Math.Max(top, r.Top);
        }
        return new Rect(left, bottom, right - left, top - bottom);
    }

    /// <summary>The last raycast target under the point in one canvas's draw order.</summary>
    private static SceneObject? TopmostIn(SceneObject o, Vector2 p)
    {
        SceneObject? top = null;
        // An inactive object hides its whole subtree, so the search stops here without visiting
        // the children.
        if (!o.ActiveInHierarchy) return null;
        if (o.GetComponent<Image>() is { raycastTarget: true } && o.WorldRect.Contains(p.X, p.Y)) top = o;
        // Children are visited in draw order and a later hit replaces an earlier one or the
        // parent. A child without a hit returns null, which keeps the previous result.
        foreach (var child in o.Children) top = TopmostIn(child, p) ?? top;
        return top;
    }
}
