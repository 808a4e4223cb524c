/*
 * Clones a component whose references sit inside a serializable record, and checks that the copy
 * gets a record of its own. References to parts of the cloned tree must lead to the matching parts
 * of the copy, while one to an object outside it stays as it was.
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

    public sealed class Figure : Component
    {
        public Slots slots = new();
        /// <summary>
        /// Left null on purpose of the test, to show that cloning does not create a record where
        /// there was none.
        /// </summary>
        public Slots? notShared;
    }

    [Fact]
    public void A_serializable_record_of_references_is_copied_and_remapped_with_its_component()
    {
        Figure original = null!;
        Image outside = null!;
        using var game = new TestGame(canvas =>
        {
            var root = new SceneObject("Figure", canvas);
            original = root.AddComponent<Figure>();
            original.slots.left = new SceneObject("Left", root).AddComponent<Image>();
            original.slots.right = new SceneObject("Right", root).AddComponent<Image>();
            outside = new SceneObject("Counter", canvas).AddComponent<Image>();
            original.slots.elsewhere = outside;
        });
        // Only the tree under Figure is cloned; Counter is its sibling, so outside has no
        // counterpart in the copy.
        var copy = SceneObject.Instantiate(original.Owner, game.Canvas).GetComponent<Figure>()!;
        Assert.NotSame(original.slots, copy.slots);
        Assert.Same(copy.Owner.Find("Left")!.GetComponent<Image>(), copy.slots.left);
        Assert.Same(copy.Owner.Find("Right")!.GetComponent<Image>(), copy.slots.right);
        Assert.Same(outside, copy.slots.elsewhere);
        // The original must still point at its own child, not at the copy's.
        Assert.Same(original.Owner.Find("Left")!.GetComponent<Image>(), original.slots.left);
        Assert.Null(copy.notShared);
    }
}
