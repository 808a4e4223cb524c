/*
 * Builds the scene that the script tests run against, and lists it twice under two names so that
 * they can load from one to the other. Build makes the probe first, because the buttons, drag
 * handle, texts and sounds made after it are stored in its fields or report to it. The helpers at
 * the end create canvases, hit targets, plain pictures and audio sources. Tests rely on the names,
 * positions, sibling order and sort orders used here.
 */
using System.Collections;
using System.Numerics;
using ScoopShop.Engine.Audio;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;

namespace ScoopShop.Engine.Tests.Scripting;

/// <summary>
/// A small scene for the script tests: a "Go" button, a full-screen "Cover" that can hide it, a
/// drag handle, texts and images, a second canvas drawn above the first, and the probe.
/// </summary>
internal sealed class ScriptTestScene : SceneBuilder
{
    public ScriptTestScene(string name) => Name = name;

    public override string Name { get; }

    /// <summary>
    /// The position in the array is the scene index that load takes, so First is 0 and Second is 1.
    /// </summary>
    public static SceneBuilder[] BuildList() => new SceneBuilder[] { new ScriptTestScene("First"), new ScriptTestScene("Second") };

    public override IEnumerator Build(Scene scene)
    {
        var probeObject = scene.CreateRoot("Probe");
        var probe = probeObject.AddComponent<ScriptProbe>();

        var canvas = UiRoot(scene, "Canvas", 0);
        probe.go = Box(canvas, "Go", new Vector2(-300, 0), new Vector2(200, 100)).AddComponent<Button>();
        probe.go.AddListener(() => probe.taps++);

        var label = new SceneObject("Label", canvas) { LocalPosition = new Vector3(0, 300, 0), Size = new Vector2(400, 80) };
        probe.label = label.AddComponent<Text>();
        probe.label.text = "Hello";
        var twoLines = new SceneObject("TwoLines", canvas) { Size = new Vector2(400, 80) };
        twoLines.AddComponent<Text>().text = "two\nlines";

        var handle = Box(canvas, "Handle", new Vector2(300, 0), new Vector2(100, 100));
        var drag = handle.AddComponent<DragEvents>();
        drag.onBeginDrag = probe.OnBeginDrag;
        drag.onEndDrag = probe.OnEndDrag;

        probe.icon = Picture(canvas, "Icon", new Sprite(new Texture(1, 1), "cone"));
        probe.blank = Picture(canvas, "Blank", null);

        var hidden = Box(canvas, "Hidden", new Vector2(0, -300), new Vector2(100, 100));
        // Never switched off itself, so it is inactive purely through its parent.
        new SceneObject("HiddenChild", hidden);
        hidden.SetActive(false);

        // Drawn above the first canvas although it comes later in the list of roots.
        var baseDup = Box(canvas, "Dup", new Vector2(0, -400), new Vector2(100, 100)).AddComponent<Button>();
        baseDup.AddListener(() => probe.baseTaps++);

        // Made after the canvas's other children, so it lies on top of them and catches presses
        // meant for Go once it is switched on.
        probe.cover = Box(canvas, "Cover", Vector2.Zero, new Vector2(1920, 1080));
        probe.cover.SetActive(false);

        var sleeper = scene.CreateRoot("Sleeper");
        sleeper.AddComponent<SleeperProbe>();
        // Keeps SleeperProbe present but inactive, the case in which a script reads the type as
        // null.
        sleeper.SetActive(false);

        // Sort order 5 puts this canvas above the base one at 0, so its Dup wins a tap and stays
        // clickable even while Cover is showing.
        var overlay = UiRoot(scene, "Overlay", 5);
        var overlayDup = Box(overlay, "Dup", new Vector2(0, 400), new Vector2(100, 100)).AddComponent<Button>();
        overlayDup.AddListener(() => probe.overlayTaps++);
        // Ranked after the overlay so that hierarchy order alone would pick the base canvas's Dup.
        canvas.SetAsLastSibling();

        probe.music = Source(probeObject, "Music", "music");
        // The sounds command prints the source's label and the clip's name, so this one appears as
        // music:theme.
        probe.music.clip = new AudioClip("theme", new float[44100]);
        probe.effects = Source(probeObject, "Effects", "effects");
        probe.click = new AudioClip("click", new float[4410]);
        // Makes the method an iterator that finishes in one step: nothing above runs until the
        // caller starts to enumerate it, and then the whole scene is built without a pause.
        yield break;
    }

    private static SceneObject UiRoot(Scene scene, string name, int sortOrder)
    {
        var root = scene.CreateRoot(name);
        // With this size and the origin in the middle, positions run from -960 to 960 across and
        // from -540 to 540 up and down.
        root.Size = new Vector2(1920, 1080);
        root.AddComponent<Canvas>().sortOrder = sortOrder;
        return root;
    }

    private static SceneObject Box(SceneObject parent, string name, Vector2 at, Vector2 size)
    {
        var o = new SceneObject(name, parent) { LocalPosition = new Vector3(at, 0), Size = size };
        // The Image gives presses something to hit, so a box can be clicked or can cover others
        // without being a button.
        o.AddComponent<Image>();
        return o;
    }

    private static Image Picture(SceneObject parent, string name, Sprite? sprite)
    {
        var o = new SceneObject(name, parent) { Size = new Vector2(50, 50) };
        var image = o.AddComponent<Image>();
        image.sprite = sprite;
        // These pictures sit at the canvas centre, where they would otherwise catch presses.
        // Turned off here, they are there just to be read.
        image.raycastTarget = false;
        return image;
    }

    private static AudioSource Source(SceneObject parent, string name, string label)
    {
        var source = new SceneObject(name, parent).AddComponent<AudioSource>();
        source.label = label;
        return source;
    }
}
