/*
 * Checks the revision number that scene objects carry, which must change whenever something that
 * affects drawing changes on the object or below it. A Fixture supplies a small tree, and the
 * tests take revisions before and after a write and compare them. Three sides are covered: changes
 * travel up to the canvas, writes of an equal value leave the number alone, and neither siblings
 * nor objects further down are touched. The tests compare for equality only and do not care how
 * far or in which direction a number moves.
 */
using System.Numerics;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Tests.Support;
using ScoopShop.Engine.UI;

namespace ScoopShop.Engine.Tests.Scenes;

public class RevisionTests
{
    /// <summary>A canvas with Parent/Child (image, text, button) and a sibling to move things to.</summary>
    private sealed class Fixture : IDisposable
    {
        public readonly TestGame Game;
        public SceneObject Parent = null!, Child = null!, Sibling = null!;
        public Image Image = null!;
        public Text Text = null!;
        public Button Button = null!;

        /// <summary>
        /// The tree is built inside the TestGame constructor, which also runs a first frame, so
        /// revisions are read only after the scene has started.
        /// </summary>
        public Fixture()
        {
            Game = new TestGame(canvas =>
            {
                Parent = new SceneObject("Parent", canvas);
                Child = new SceneObject("Child", Parent);
                Image = Child.AddComponent<Image>();
                Text = Child.AddComponent<Text>();
                Button = Child.AddComponent<Button>();
                Sibling = new SceneObject("Sibling", canvas);
            });
        }

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// Each name must have a case in the switch below. One without a case would change nothing, and
    /// the test would fail on its first assertion.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "move", "turn", "scale", "resize", "pivot", "hide", "reparent", "sibling order", "add child", "destroy child",
        "add component", "disable component", "destroy component", "sprite", "colour", "fill method", "fill origin",
        "fill direction", "aspect", "corner", "fill amount", "text", "font size", "text colour", "alignment",
        "outline colour", "outline width", "shadow colour", "shadow offset", "press scale",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Each_drawn_change_moves_the_revision_of_the_object_and_all_above_it(string change)
    {
        using var f = new Fixture();
        var canvas = f.Game.Canvas;
        // Both are read before the change: the canvas stands for the top of the chain and Parent
        // for the level directly above Child.
        int before = canvas.Revision, parentBefore = f.Parent.Revision;
        switch (change)
        {
            case "move": f.Child.LocalPosition = new Vector3(5, 0, 0); break;
            case "turn": f.Child.LocalRotation = new Vector3(0, 0, 10); break;
            case "scale": f.Child.LocalScale = new Vector3(2, 2, 1); break;
            case "resize": f.Child.Size = new Vector2(10, 20); break;
            case "pivot": f.Child.Pivot = Vector2.Zero; break;
            case "hide": f.Child.SetActive(false); break;
            // Child leaves Parent for Sibling, and the check below is on Parent, so the parent
            // that loses a child must change as well.
            case "reparent": f.Child.SetParent(f.Sibling); break;
            // Child is alone under Parent, so its own call finds it at index 0 already; the second
            // object, added behind it and moved to the front, gives a real reordering.
            case "sibling order": f.Child.SetSiblingIndex(0); new SceneObject("Second", f.Parent).SetSiblingIndex(0); break;
            // The new object goes below Child, so the change has two levels to climb before it
            // reaches the canvas.
            case "add child": _ = new SceneObject("New", f.Child); break;
            // Destruction takes effect at the end of a frame, so one has to run before the
            // revisions are compared.
            case "destroy child": SceneObject.Destroy(f.Child); f.Game.Frame(); break;
            case "add component": f.Child.AddComponent<RectMask>(); break;
            case "disable component": f.Image.Enabled = false; break;
            // Destroying a component is deferred in the same way and needs a frame too.
            case "destroy component": SceneObject.Destroy(f.Text); f.Game.Frame(); break;
            case "sprite": f.Image.sprite = new Sprite(new Texture(2, 2, null, "t"), "s"); break;
            case "colour": f.Image.color = Color.Red; break;
            case "fill method": f.Image.fillMethod = FillMethod.Radial360; break;
            case "fill origin": f.Image.fillOrigin = 2; break;
            case "fill direction": f.Image.fillClockwise = false; break;
            case "aspect": f.Image.preserveAspect = true; break;
            case "corner": f.Image.cornerRadius = 8; break;
            case "fill amount": f.Image.fillAmount = 0.5f; break;
            case "text": f.Text.text = "12"; break;
            case "font size": f.Text.fontSize = 20; break;
            case "text colour": f.Text.color = Color.Black; break;
            case "alignment": f.Text.alignment = TextAlign.Left; break;
            case "outline colour": f.Text.outlineColor = Color.Black; break;
            case "outline width": f.Text.outlineWidth = 1; break;
            case "shadow colour": f.Text.shadowColor = Color.Black; break;
            case "shadow offset": f.Text.shadowOffset = Vector2.One; break;
            case "press scale": f.Button.pressedScale = 0.5f; break;
        }
        Assert.NotEqual(before, canvas.Revision);
        Assert.NotEqual(parentBefore, f.Parent.Revision);
    }

    [Fact]
    public void Writing_what_is_already_there_changes_nothing_but_a_negative_zero_does()
    {
        using var f = new Fixture();
        var canvas = f.Game.Canvas;
        int before = canvas.Revision;
        // Writes back the value just read. This and the writes that follow are checked together by
        // the single comparison at the end, so any one of them moving the revision fails the test.
        f.Child.LocalPosition = f.Child.LocalPosition;
        f.Child.LocalScale = Vector3.One;
        f.Image.color = Color.White;
        f.Image.fillAmount = 3f; // clamped to the 1 it already is
        f.Text.text = new string(f.Text.text.ToCharArray());
        f.Image.Enabled = true;
        f.Child.SetActive(true);
        Assert.Equal(before, canvas.Revision);

        // Drawn to the bit: -0 gives other vertices than 0.
        f.Child.LocalPosition = new Vector3(-0f, 0f, 0f);
        // Ordinary float comparison calls -0 and 0 equal, so this holds only while the position
        // setter tells the two apart.
        Assert.NotEqual(before, canvas.Revision);
    }

    [Fact]
    public void A_change_below_leaves_siblings_and_the_objects_below_alone()
    {
        using var f = new Fixture();
        // Created before the readings below, since adding an object is itself a change.
        var grandchild = new SceneObject("Grandchild", f.Child);
        int sibling = f.Sibling.Revision, below = grandchild.Revision;
        f.Child.LocalPosition = new Vector3(1, 2, 0);
        // Comparing the pairs as tuples checks both numbers at once, and a failure shows both.
        Assert.Equal((sibling, below), (f.Sibling.Revision, grandchild.Revision));
    }
}
