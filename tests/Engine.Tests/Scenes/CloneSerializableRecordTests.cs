/*
 * Checks what cloning a scene object does with the plain classes its components hold. Stage builds
 * a figure with two images below it and one outside, CloneOf instantiates it on the same canvas,
 * and the tests compare references. A class marked Serializable must be copied, with references
 * into the figure's tree moved to the clone's own objects, while an unmarked class stays shared.
 */
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Tests.Support;
using ScoopShop.Engine.UI;

namespace ScoopShop.Engine.Tests.Scenes;

public class CloneSerializableRecordTests
{
    [Serializable]
    public sealed class Slots
    {
        public Image? left;
        public Image? right;
        public Image? elsewhere;
    }

    // Not marked: a shared service or table the component only points at.
    public sealed class Lookup
    {
        public Image? entry;
    }

    public sealed class Figure : Component
    {
        public Slots slots = new();
        /// <summary>
        /// Left null, so that cloning also meets a record that is not there and must keep it null.
        /// </summary>
        public Slots? notShared;
        public Lookup lookup = new();
    }

    private static TestGame Stage(out Figure original, out Image outside)
    {
        Figure figure = null!;
        Image far = null!;
        var game = new TestGame(canvas =>
        {
            var root = new SceneObject("Figure", canvas);
            figure = root.AddComponent<Figure>();
            figure.slots.left = new SceneObject("Left", root).AddComponent<Image>();
            figure.slots.right = new SceneObject("Right", root).AddComponent<Image>();
            far = new SceneObject("Outside", canvas).AddComponent<Image>();
            // Lies outside the cloned tree and so has no counterpart in the clone; the copied
            // record must keep pointing at it.
            figure.slots.elsewhere = far;
            // Points into the cloned tree on purpose: a remap that wrongly reached into the shared
            // table would change this entry for the original too.
            figure.lookup.entry = figure.slots.left;
        });
        original = figure;
        outside = far;
        return game;
    }

    private static Figure CloneOf(TestGame game, Figure original)
        => SceneObject.Instantiate(original.Owner, game.Canvas).GetComponent<Figure>()!;

    [Fact]
    public void A_serializable_record_of_references_is_copied_and_remapped_with_its_component()
    {
        using var game = Stage(out var original, out var outside);
        var copy = CloneOf(game, original);
        Assert.NotSame(original.slots, copy.slots);
        Assert.Same(copy.Owner.Find("Left")!.GetComponent<Image>(), copy.slots.left);
        Assert.Same(copy.Owner.Find("Right")!.GetComponent<Image>(), copy.slots.right);
        Assert.Same(outside, copy.slots.elsewhere);
        // Remapping the original's record instead of the copy would show here.
        Assert.Same(original.Owner.Find("Left")!.GetComponent<Image>(), original.slots.left);
        Assert.Null(copy.notShared);
    }

    [Fact]
    public void An_unmarked_class_is_shared_by_the_clone_and_left_as_it_was()
    {
        using var game = Stage(out var original, out _);
        var inside = original.slots.left;
        var copy = CloneOf(game, original);
        Assert.Same(original.lookup, copy.lookup);
        Assert.Same(inside, copy.lookup.entry);
        Assert.NotSame(inside, copy.Owner.Find("Left")!.GetComponent<Image>());
    }
}
