/*
 * Tests CanvasDrawing, which draws a canvas by reusing parts of the previous frame. The main check
 * is that a reused frame equals a full walk of the same scene: Fixture.Frame draws both ways and
 * compares the buffers. Tests call Settle to get a steady starting frame, change something and
 * draw again. The counters Walked, Copied and Replayed then tell how the frame was made, so that
 * reuse is shown to happen and not only to be correct.
 */
using System.Numerics;
using ScoopShop.Desktop.Rendering;
using ScoopShop.Engine.Effects;
using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using Image = ScoopShop.Engine.UI.Image;

namespace ScoopShop.Desktop.Tests.Rendering;

public class CanvasDrawingTests
{
    /// <summary>
    /// A canvas with a bit of everything the renderer draws: a rounded panel holding a sprite with
    /// a fill, an outlined label and a button; a masked window over a sliding strip; an image
    /// tinted by a button elsewhere; and a figure of plain images that sways as a whole.
    /// </summary>
    private sealed class Fixture : IDisposable
    {
        public readonly HeadlessHost Host = new(Array.Empty<SceneBuilder>());
        public readonly CanvasDrawing Drawing;
        /// <summary>
        /// Receives the full walk, kept apart from the buffer that Draw returns so the two can be
        /// compared.
        /// </summary>
        public readonly DrawBuffer Whole = new();
        /// <summary>
        /// A copy of the settled frame, against which a test shows that its change had a visible
        /// effect.
        /// </summary>
        public readonly DrawBuffer Before = new();
        public readonly SceneObject Canvas, Panel, Icon, Label, Knob, Window, Strip, Far, Spare, Figure, Torso, Arm, Hat;
        public readonly Image PanelImage, IconImage, FarImage, ArmImage;
        /// <summary>
        /// Only the torso uses this texture, so counting it in OutOfView tells how often that one
        /// image was reported.
        /// </summary>
        public readonly Texture TorsoTexture = new(32, 48, null, "torso");
        /// <summary>The textures of images walked out of view, as the drawing told of them.</summary>
        public readonly List<Texture> OutOfView = new();
        public readonly Text LabelText;
        public readonly Button KnobButton, RemoteButton;
        public readonly RectMask Mask;
        /// <summary>
        /// Not readonly, because a test replaces it to imitate a resized window.
        /// </summary>
        public Letterbox Box = new(1280, 720);

        public Fixture()
        {
            // Text is measured with fixed metrics, so no font has to be loaded, and images out of
            // view are reported straight into the list.
            Drawing = new CanvasDrawing(new FixedTextMetrics(), OutOfView.Add);
            var rt = Host.Runtime;
            Canvas = rt.CreateObject("Canvas");
            Canvas.Size = new Vector2(1920, 1080);
            Canvas.AddComponent<Canvas>();

            Panel = Child("Panel", Canvas, new Vector2(-300, 100), new Vector2(600, 400));
            PanelImage = Panel.AddComponent<Image>();
            PanelImage.cornerRadius = 24;
            PanelImage.color = new Color(0.9f, 0.8f, 0.7f);
            Icon = Child("Icon", Panel, new Vector2(-100, 50), new Vector2(128, 96));
            // The object is 4 to 3 while its texture is 2 to 1. Without this mismatch,
            // preserveAspect would change nothing and its case would fail.
            IconImage = Icon.AddComponent<Image>();
            IconImage.sprite = new Sprite(new Texture(64, 32, null, "icon"), "icon");
            IconImage.fillMethod = FillMethod.Radial360;
            IconImage.fillAmount = 0.7f;
            Label = Child("Label", Panel, new Vector2(0, -120), new Vector2(400, 80));
            LabelText = Label.AddComponent<Text>();
            LabelText.text = "Two\nlines";
            LabelText.fontSize = 40;
            LabelText.outlineColor = Color.Black;
            LabelText.shadowColor = new Color(0, 0, 0, 0.5f);
            Knob = Child("Knob", Panel, new Vector2(200, 100), new Vector2(120, 60));
            Knob.AddComponent<Image>();
            KnobButton = Knob.AddComponent<Button>();
            Child("KnobLabel", Knob, Vector2.Zero, new Vector2(100, 40)).AddComponent<Text>().text = "Go";

            Window = Child("Window", Canvas, new Vector2(400, -100), new Vector2(300, 300));
            Mask = Window.AddComponent<RectMask>();
            // Wider than the window, 800 against 300, so the mask has something to cut off.
            Strip = Child("Strip", Window, new Vector2(100, 0), new Vector2(800, 200));
            Strip.AddComponent<Image>().color = new Color(0.2f, 0.6f, 0.3f);

            Far = Child("Far", Canvas, new Vector2(-700, -400), new Vector2(100, 100));
            FarImage = Far.AddComponent<Image>();
            RemoteButton = Child("Remote", Canvas, new Vector2(700, 400), new Vector2(50, 50)).AddComponent<Button>();
            // The target lies in another branch of the canvas. A change to this button must
            // therefore reach an image whose own line has not changed.
            RemoteButton.targetGraphic = FarImage;
            // Grey and not the default, so losing the button shows as a change of colour.
            RemoteButton.normalColor = Color.Grey;
            // Draws nothing at first, which gives the cases that add a component or a child a
            // clean place to do it.
            Spare = Child("Spare", Canvas, new Vector2(0, -450), new Vector2(10, 10));

            Figure = Child("Figure", Canvas, new Vector2(-600, 250), new Vector2(10, 10));
            Torso = Child("Torso", Figure, Vector2.Zero, new Vector2(80, 120));
            Torso.AddComponent<Image>().sprite = new Sprite(TorsoTexture, "torso");
            Arm = Child("Arm", Torso, new Vector2(40, 30), new Vector2(20, 60));
            // The turned arm makes a replay combine the figure's movement with a rotation further
            // down.
            Arm.LocalRotation = new Vector3(0, 0, 20);
            ArmImage = Arm.AddComponent<Image>();
            ArmImage.color = new Color(0.9f, 0.6f, 0.5f);
            Hat = Child("Hat", Torso, new Vector2(0, 70), new Vector2(60, 30));
            var hat = Hat.AddComponent<Image>();
            // Shares the icon's sprite but fills horizontally, so replay also meets a partly
            // filled image.
            hat.sprite = IconImage.sprite;
            hat.fillMethod = FillMethod.Horizontal;
            hat.fillAmount = 0.6f;
            // Rounded corners take their segments from the size drawn, so this part is walked.
            var badge = Child("Badge", Figure, new Vector2(-60, 0), new Vector2(40, 40)).AddComponent<Image>();
            badge.cornerRadius = 12;
            Host.RunFrame();
        }

        /// <summary>
        /// Positions are relative to the parent, so moving the parent carries the child along.
        /// </summary>
        private static SceneObject Child(string name, SceneObject parent, Vector2 at, Vector2 size) =>
            new(name, parent) { LocalPosition = new Vector3(at, 0), Size = size };

        public Runtime Runtime => Host.Runtime;

        /// <summary>Draws a frame with reuse, checks it against a whole walk and returns it.</summary>
        public DrawBuffer Frame()
        {
            var rt = Host.Runtime;
            // Draw comes first and its counters remain readable afterwards: an unchanged frame
            // still shows 0 walked and 1 copied although DrawWhole has run since.
            var reused = Drawing.Draw(rt.PersistentScene, rt.ActiveScene, Box, Vector2.Zero);
            Drawing.DrawWhole(rt.PersistentScene, rt.ActiveScene, Box, Vector2.Zero, Whole);
            // The comparison also gives the index of the first differing call, which helps to find
            // the part that went wrong.
            Assert.True(reused.SameAs(Whole, out int at), $"the reused frame differs from a whole walk at call {at}");
            return reused;
        }

        /// <summary>Two frames, so the second is drawn from the first; keeps a copy of it.</summary>
        public void Settle()
        {
            Frame();
            var frame = Frame();
            // Settle can run twice in one test, so the earlier copy is emptied first.
            Before.Clear();
            Before.Append(frame, default, frame.End);
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// These names select the branches of the switch below. A name without a branch would change
    /// nothing and fail the check that the change shows.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "move", "move a parent", "scale", "rotate", "resize", "pivot", "hide", "show", "reparent", "sibling order",
        "add child", "destroy object", "add component", "destroy component", "disable component", "sprite", "colour",
        "fill amount", "fill method", "corner", "aspect", "text", "font size", "alignment", "outline", "shadow",
        "text colour", "tint", "remote tint", "retarget", "remote button hidden", "remote button off", "press", "press scale", "mask off", "mask moved", "slide under mask",
        "window size", "move a figure", "turn a figure", "scale a figure", "figure out of view", "move a figure, recolour a part",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Each_kind_of_change_reaches_the_next_frame(string change)
    {
        using var f = new Fixture();
        // Hidden before settling, so that showing it is the only difference from the settled
        // frame.
        if (change == "show") f.Icon.SetActive(false);
        f.Settle();
        switch (change)
        {
            case "move": f.Icon.LocalPosition = new Vector3(-90, 50, 0); break;
            case "move a parent": f.Panel.LocalPosition = new Vector3(-250, 100, 0); break;
            case "scale": f.Label.LocalScale = new Vector3(1.5f, 1.5f, 1); break;
            case "rotate": f.Knob.LocalRotation = new Vector3(0, 0, 15); break;
            case "resize": f.Panel.Size = new Vector2(500, 400); break;
            case "pivot": f.Icon.Pivot = Vector2.Zero; break;
            case "hide": f.Label.SetActive(false); break;
            case "show": f.Icon.SetActive(true); break;
            case "reparent": f.Icon.SetParent(f.Window); break;
            case "sibling order": f.Icon.SetAsLastSibling(); break;
            case "add child": new SceneObject("New", f.Spare) { Size = new Vector2(20, 20) }.AddComponent<Image>(); break;
            // Destroying needs a frame of the host before the object is gone; the same goes for
            // the destroyed component below.
            case "destroy object": SceneObject.Destroy(f.Knob); f.Host.RunFrame(); break;
            case "add component": f.Spare.AddComponent<Image>(); break;
            case "destroy component": SceneObject.Destroy(f.LabelText); f.Host.RunFrame(); break;
            case "disable component": f.IconImage.Enabled = false; break;
            case "sprite": f.PanelImage.sprite = f.IconImage.sprite; break;
            case "colour": f.IconImage.color = Color.Red; break;
            case "fill amount": f.IconImage.fillAmount = 0.25f; break;
            case "fill method": f.IconImage.fillMethod = FillMethod.Horizontal; break;
            case "corner": f.PanelImage.cornerRadius = 60; break;
            case "aspect": f.IconImage.preserveAspect = true; break;
            case "text": f.LabelText.text = "Other"; break;
            case "font size": f.LabelText.fontSize = 30; break;
            case "alignment": f.LabelText.alignment = TextAlign.Left; break;
            case "outline": f.LabelText.outlineWidth = 5; break;
            case "shadow": f.LabelText.shadowOffset = new Vector2(6, -6); break;
            case "text colour": f.LabelText.color = Color.Grey; break;
            // Making the button not interactable alters only the button, yet the image it tints
            // must be drawn anew.
            case "tint": f.KnobButton.interactable = false; break;
            case "remote tint": f.RemoteButton.normalColor = Color.Red; break;
            case "retarget": f.RemoteButton.targetGraphic = f.PanelImage; break;
            // The button's object goes while the image stays, so the image must fall back to its
            // own colour.
            case "remote button hidden": f.RemoteButton.Owner.SetActive(false); break;
            case "remote button off": f.RemoteButton.Enabled = false; break;
            case "press": Press(f, f.Knob); break;
            // Settles again once the button is pressed. Otherwise the press itself would count as
            // the change, and a pressedScale that had no effect would go unnoticed.
            case "press scale": Press(f, f.Knob); f.Settle(); f.KnobButton.pressedScale = 0.8f; break;
            case "mask off": f.Mask.Enabled = false; break;
            case "mask moved": f.Window.LocalPosition = new Vector3(450, -100, 0); break;
            // Position and mask of the window stay as they are; only the content beneath moves,
            // and the clipped strip must not be copied from its old place.
            case "slide under mask": f.Strip.LocalPosition = new Vector3(-100, 0, 0); break;
            case "window size": f.Box = new Letterbox(1000, 700); break;
            case "move a figure": f.Figure.LocalPosition = new Vector3(-590, 254, 0); break;
            case "turn a figure": f.Figure.LocalRotation = new Vector3(0, 0, 3); break;
            // The two scales differ, so a replay that used one factor for both directions would
            // disagree with the walk.
            case "scale a figure": f.Figure.LocalScale = new Vector3(2f, 1.5f, 1); break;
            case "figure out of view": f.Figure.LocalPosition = new Vector3(-1500, 250, 0); break;
            // Combines a movement that could be replayed with a change that could not, so one
            // branch has to mix both ways of drawing.
            case "move a figure, recolour a part":
                f.Figure.LocalPosition = new Vector3(-590, 254, 0);
                f.ArmImage.color = Color.Red;
                break;
        }
        var after = f.Frame();
        // Frame proves only that both ways agree, which they would also do if both missed the
        // change. This check rules that out.
        Assert.False(after.SameAs(f.Before, out _), "the change did not show");
        // And the frame after, drawn from this one, still agrees with a whole walk.
        f.Frame();
    }

    /// <summary>Holds the pointer down on an object, as a finger on a button.</summary>
    private static void Press(Fixture f, SceneObject o)
    {
        var input = f.Runtime.Input;
        // The pointer is placed at the object's world position, since the local one is relative to
        // its parent.
        var p = o.WorldPosition;
        input.Pointer = new Vector2(p.X, p.Y);
        input.PrimaryDown = input.PrimaryPressed = true;
        // The button learns of the pointer during a frame, so one has to run before IsPressed can
        // be true.
        f.Host.RunFrame();
        Assert.True(o.GetComponent<Button>()!.IsPressed);
    }

    [Fact]
    public void An_unchanged_frame_is_copied_whole_and_a_change_walks_only_its_own_line()
    {
        using var f = new Fixture();
        f.Settle();
        // A single copy at the top covers the whole canvas, so nothing below it is visited.
        Assert.Equal((0, 1), (f.Drawing.Walked, f.Drawing.Copied));

        f.IconImage.color = Color.Grey;
        f.Frame();
        // The canvas, the panel and the icon are drawn again; the panel's two other children and
        // the canvas's five other children are copied.
        Assert.Equal(3, f.Drawing.Walked);
        Assert.Equal(2 + 5, f.Drawing.Copied);
        f.Frame();
        Assert.Equal((0, 1), (f.Drawing.Walked, f.Drawing.Copied));
    }

    [Fact]
    public void A_figure_that_only_moves_is_drawn_again_from_its_records_frame_after_frame()
    {
        using var f = new Fixture();
        f.Settle();
        // Several frames in a row, because each is drawn from one that was itself replayed. Step 1
        // puts the figure at -596.3 and 251, turned by 0.9 degrees, and errors that build up would
        // show in a later comparison.
        for (int i = 1; i <= 5; i++)
        {
            f.Figure.LocalPosition = new Vector3(-600 + i * 3.7f, 250 + i, 0);
            f.Figure.LocalRotation = new Vector3(0, 0, i * 0.9f);
            f.Frame();
            // The canvas, the figure itself and its rounded badge are walked; the torso, its arm and its hat are not.
            Assert.Equal((3, 3), (f.Drawing.Walked, f.Drawing.Replayed));
        }
        // Five are walked here: the canvas, the figure, the badge, the torso and the arm. The
        // torso counts because it lies on the way down to the arm.
        f.ArmImage.color = Color.Grey;
        f.Figure.LocalPosition = new Vector3(-500, 250, 0);
        f.Frame();
        // The arm changed, so its line is walked; the hat is still drawn from its record.
        Assert.Equal((5, 1), (f.Drawing.Walked, f.Drawing.Replayed));
        // Nothing has changed since, so the frame after a mixed one must again be usable as a
        // single copy.
        f.Frame();
        Assert.Equal((0, 0, 1), (f.Drawing.Walked, f.Drawing.Replayed, f.Drawing.Copied));
    }

    [Fact]
    public void A_figure_moved_out_of_view_tells_of_its_textures_as_a_walk_does()
    {
        using var f = new Fixture();
        f.Settle();
        var rt = f.Runtime;
        for (int i = 1; i <= 3; i++)
        {
            // The position differs in each round, so the frame is replayed and not simply copied.
            // At -1500 and beyond, the figure is far outside the 1920 wide canvas.
            f.Figure.LocalPosition = new Vector3(-1500 - i, 250, 0);
            f.OutOfView.Clear();
            // Calls Draw directly, because Frame would draw both ways and mix their reports in one
            // list.
            f.Drawing.Draw(rt.PersistentScene, rt.ActiveScene, f.Box, Vector2.Zero);
            // One report for one draw: a replay that skipped the callback would give 0. The three
            // replayed parts are the torso, the arm and the hat.
            Assert.Equal(1, f.OutOfView.Count(t => t == f.TorsoTexture));
            Assert.Equal(3, f.Drawing.Replayed);
            f.OutOfView.Clear();
            // The full walk must report the same, so whoever listens cannot tell the two ways
            // apart.
            f.Drawing.DrawWhole(rt.PersistentScene, rt.ActiveScene, f.Box, Vector2.Zero, f.Whole);
            Assert.Equal(1, f.OutOfView.Count(t => t == f.TorsoTexture));
        }
    }

    [Fact]
    public void What_moves_every_frame_is_drawn_every_frame()
    {
        using var f = new Fixture();
        var shine = f.Panel.AddComponent<ShineEffect>();
        // Without a pause the shine has no idle stretch in which its frames would look alike.
        shine.pause = 0f;
        var sparks = f.Spare.AddComponent<ParticleEffect>();
        sparks.emissionRate = 60f;
        f.Settle();
        // Gathered over 30 frames, since a single frame may happen to look like the settled one.
        bool changedSince = false;
        for (int i = 0; i < 30; i++)
        {
            // The effects advance with the host's frames, so each drawing is preceded by one.
            f.Host.RunFrame();
            var frame = f.Frame();
            changedSince |= !frame.SameAs(f.Before, out _);
            // Checked in each frame, whether or not the picture changed, since moving effects may
            // not be copied.
            Assert.True(f.Drawing.Walked >= 3, "the canvas, the panel and the sparks' object are walked");
        }
        Assert.True(changedSince, "neither the shine nor the sparks moved");
    }

    [Fact]
    public void A_scene_in_play_draws_without_allocating()
    {
        using var f = new Fixture();
        // Parts shown for the first time in play, as a blink shows shut eyes, draw from records made up front.
        var lids = new SceneObject("Lids", f.Torso);
        for (int i = 0; i < 3; i++) new SceneObject("Lid" + i, lids) { Size = new Vector2(10, 4) }.AddComponent<Image>();
        lids.SetActive(false);
        // Draws a few frames before measuring, so that one-time allocations and buffer growth are
        // over when the count starts.
        for (int i = 0; i < 3; i++) f.Frame();
        // Counts this thread only, so allocations made by other threads do not disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var rt = f.Runtime;
        for (int i = 0; i < 200; i++)
        {
            // Halfway through, so the parts first appear while allocations are being counted.
            if (i == 100) lids.SetActive(true);
            // Something changes every frame, as on the counter.
            f.Icon.LocalPosition = new Vector3(-100 + i % 7, 50, 0);
            // Runs through 0 to 0.9 in steps of a tenth, so an empty fill is drawn as well.
            f.IconImage.fillAmount = i % 10 / 10f;
            f.Figure.LocalPosition = new Vector3(-600 + i % 5, 250, 0);
            // Frame is avoided here because building its assertion message would allocate.
            f.Drawing.Draw(rt.PersistentScene, rt.ActiveScene, f.Box, Vector2.Zero);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
