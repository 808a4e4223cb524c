using System.Numerics;
using ScoopShop.Desktop.Rendering;
using ScoopShop.Engine.Scenes;

namespace ScoopShop.Desktop.Tests.Rendering;

/// <summary>What is drawn must line up with what the event system hits, so the draw walk's transforms are checked against the engine's.</summary>
public class PlacementTests
{
    private static (SceneObject root, SceneObject leaf, Pose pose) Chain()
    {
        var root = new SceneObject("Canvas") { LocalPosition = new Vector3(10, -20, 0) };
        var a = new SceneObject("A", root) { LocalPosition = new Vector3(300, 100, 0), LocalRotation = new Vector3(0, 0, 30), LocalScale = new Vector3(2, 0.5f, 1) };
        var b = new SceneObject("B", a) { LocalPosition = new Vector3(-40, 60, 0), LocalRotation = new Vector3(0, 0, -75), LocalScale = new Vector3(1.5f, 1.5f, 1) };
        var leaf = new SceneObject("Leaf", b) { LocalPosition = new Vector3(25, 5, 0), Size = new Vector2(80, 40), Pivot = new Vector2(0.2f, 0.7f) };
        var pose = Pose.Root(root).Child(a).Child(b).Child(leaf);
        return (root, leaf, pose);
    }

    [Fact]
    public void Walk_pose_matches_the_engine_world_transform()
    {
        var (_, leaf, pose) = Chain();
        var world = leaf.WorldPosition;
        Assert.Equal(world.X, pose.Position.X, 3);
        Assert.Equal(world.Y, pose.Position.Y, 3);
        Assert.Equal(leaf.WorldScale.X, pose.Scale.X, 5);
        Assert.Equal(leaf.WorldScale.Y, pose.Scale.Y, 5);
        Assert.Equal(leaf.WorldRotationZ, pose.Rotation, 5);
    }

    [Fact]
    public void Unrotated_rectangle_lands_on_its_world_rect_in_window_pixels()
    {
        var box = new Letterbox(1000, 800);
        var root = new SceneObject("Canvas");
        var o = new SceneObject("Panel", root) { LocalPosition = new Vector3(-200, 150, 0), LocalScale = new Vector3(0.5f, 2f, 1), Size = new Vector2(300, 100), Pivot = new Vector2(0, 1) };
        var place = Placement.Of(Pose.Root(root).Child(o), PressScale.None, box, Vector2.Zero);
        var r = o.WorldRect;
        var bottomLeft = place.Map(-o.Pivot.X * o.Size.X, -o.Pivot.Y * o.Size.Y);
        var topRight = place.Map((1 - o.Pivot.X) * o.Size.X, (1 - o.Pivot.Y) * o.Size.Y);
        var expectedBottomLeft = box.CanvasToWindow(new Vector2(r.X, r.Y));
        var expectedTopRight = box.CanvasToWindow(new Vector2(r.Right, r.Top));
        Assert.Equal(expectedBottomLeft.X, bottomLeft.X, 3);
        Assert.Equal(expectedBottomLeft.Y, bottomLeft.Y, 3);
        Assert.Equal(expectedTopRight.X, topRight.X, 3);
        Assert.Equal(expectedTopRight.Y, topRight.Y, 3);
    }

    [Fact]
    public void Positive_rotation_turns_counter_clockwise_on_screen_and_shake_moves_everything()
    {
        var box = new Letterbox(1920, 1080);
        var root = new SceneObject("Canvas") { LocalRotation = new Vector3(0, 0, 90) };
        var place = Placement.Of(Pose.Root(root), PressScale.None, box, Vector2.Zero);
        // The object's +x now points up the screen, which is -y in window pixels.
        var tip = place.Map(100, 0) - place.Origin;
        Assert.Equal(0f, tip.X, 3);
        Assert.Equal(-100f, tip.Y, 3);
        Assert.Equal(-90f, place.Rotation);

        var shaken = Placement.Of(Pose.Root(root), PressScale.None, box, new Vector2(8, 4));
        Assert.Equal(place.Origin + new Vector2(8, -4), shaken.Origin);
    }

    [Fact]
    public void Held_button_squashes_its_subtree_about_its_own_pivot()
    {
        var centre = new Vector2(200, -100);
        var press = PressScale.None.Then(null, centre, 0.9f);
        Assert.Equal(centre, press.Apply(centre));
        var moved = press.Apply(centre + new Vector2(100, 50));
        Assert.Equal(centre.X + 90f, moved.X, 4);
        Assert.Equal(centre.Y + 45f, moved.Y, 4);

        // A second squash inside the first composes: inner first, then outer.
        var inner = new Vector2(260, -80);
        var both = press.Then(null, inner, 0.5f);
        var p = new Vector2(300, 0);
        var expected = press.Apply(inner + (p - inner) * 0.5f);
        Assert.Equal(expected.X, both.Apply(p).X, 3);
        Assert.Equal(expected.Y, both.Apply(p).Y, 3);
    }

    // A 200 × 100 panel (pivot at its centre) at a canvas position, turned by some degrees, in a
    // window with bars on both sides; is it wholly beside the canvas?
    [Theory]
    [InlineData(0, 0, 0, false)]          // in the middle
    [InlineData(0, 3500, 0, true)]        // the shutter opened far above
    [InlineData(0, 589, 0, false)]        // its lower edge still shows at the top
    [InlineData(0, 590, 0, true)]         // now it only touches the edge
    [InlineData(-1061, 0, 0, true)]       // left of the canvas, under the bar
    [InlineData(1059, 0, 0, false)]       // its left edge shows at the right
    [InlineData(0, -589, 0, false)]
    [InlineData(0, 640, 45, false)]       // turned, a corner reaches into the canvas
    [InlineData(0, 650, 45, true)]        // turned, the corner stays above it
    public void Only_what_lies_wholly_beside_the_canvas_is_skipped(float x, float y, float degrees, bool misses)
    {
        var box = new Letterbox(1600, 720); // canvas 1280 × 720 with 160-pixel bars
        var root = new SceneObject("Canvas");
        var o = new SceneObject("Panel", root) { LocalPosition = new Vector3(x, y, 0), LocalRotation = new Vector3(0, 0, degrees), Size = new Vector2(200, 100) };
        var place = Placement.Of(Pose.Root(root).Child(o), PressScale.None, box, Vector2.Zero);

        Assert.Equal(misses, place.MissesCanvas(new Vector4(-100, -50, 200, 100), box));
    }
}
