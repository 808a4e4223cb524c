/*
 * Tests ButtonTints, a lookup from an image to the button that colours it. Collect goes through
 * the scenes and fills the lookup, and TryGet then answers from it, so a change to the objects
 * shows only after another Collect. The scenes are built in a HeadlessHost without scene builders,
 * under a canvas made by the test.
 */
using ScoopShop.Desktop.Rendering;
using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;

namespace ScoopShop.Desktop.Tests.Rendering;

public class ButtonTintsTests
{
    [Fact]
    public void Each_image_gets_the_tint_of_the_button_that_targets_it()
    {
        using var host = new HeadlessHost(Array.Empty<SceneBuilder>());
        var rt = host.Runtime;
        var canvas = rt.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();

        var plain = new SceneObject("Plain", canvas);
        var plainImage = plain.AddComponent<Image>();
        var own = new SceneObject("Own", canvas);
        var ownImage = own.AddComponent<Image>();
        // No target is set on this button, so it is expected to tint the image on its own object.
        var ownButton = own.AddComponent<Button>();
        // A button whose target is its child's image, not an image of its own.
        var outer = new SceneObject("Outer", canvas);
        var outerImage = outer.AddComponent<Image>();
        var inner = new SceneObject("Inner", outer);
        var innerImage = inner.AddComponent<Image>();
        var outerButton = outer.AddComponent<Button>();
        // Pointing the button at the child takes the tint away from the image beside it, which is
        // checked below through outerImage.
        outerButton.targetGraphic = innerImage;
        var off = new SceneObject("Off", canvas);
        var offImage = off.AddComponent<Image>();
        // A disabled button must leave its image untinted, although its object is active.
        off.AddComponent<Button>().Enabled = false;

        var tints = new ButtonTints();
        // Both scenes are passed, so the test does not depend on which of them holds the canvas.
        tints.Collect(rt.PersistentScene, rt.ActiveScene);

        Assert.True(tints.TryGet(ownImage, out var b1));
        // The same button instance is wanted, since the renderer needs its present state and not
        // just the fact that there is one.
        Assert.Same(ownButton, b1);
        Assert.True(tints.TryGet(innerImage, out var b2));
        Assert.Same(outerButton, b2);
        Assert.False(tints.TryGet(outerImage, out _));
        Assert.False(tints.TryGet(plainImage, out _));
        Assert.False(tints.TryGet(offImage, out _));

        // Hidden objects are not drawn, so their buttons tint nothing.
        own.SetActive(false);
        // The same table is filled again, so the entry from the first call has to disappear.
        tints.Collect(rt.PersistentScene, rt.ActiveScene);
        Assert.False(tints.TryGet(ownImage, out _));

        // A destroyed button stops tinting once it is gone.
        own.SetActive(true);
        // The object was shown again first, so the missing tint below can only be due to the
        // destroyed button. A frame is run before collecting, to let the destruction take effect.
        SceneObject.Destroy(ownButton);
        host.RunFrame();
        tints.Collect(rt.PersistentScene, rt.ActiveScene);
        Assert.False(tints.TryGet(ownImage, out _));
    }

    [Fact]
    public void Many_buttons_each_keep_their_image_and_the_later_of_two_wins()
    {
        using var host = new HeadlessHost(Array.Empty<SceneBuilder>());
        var rt = host.Runtime;
        var canvas = rt.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        // Far more than the table's first room, so it has to grow while it is filled.
        var pairs = new List<(Image image, Button button)>();
        // Each object carries both an image and a button, so 600 distinct pairs have to stay apart
        // while the table grows.
        for (int i = 0; i < 600; i++)
        {
            var o = new SceneObject("B" + i, canvas);
            pairs.Add((o.AddComponent<Image>(), o.AddComponent<Button>()));
        }
        // This image has no button of its own; two buttons on later siblings both target it, and
        // the one collected last must win.
        var shared = new SceneObject("Shared", canvas).AddComponent<Image>();
        var first = new SceneObject("First", canvas).AddComponent<Button>();
        var second = new SceneObject("Second", canvas).AddComponent<Button>();
        first.targetGraphic = shared;
        second.targetGraphic = shared;
        // An image without a button must be reported as absent even in a crowded table, where a
        // careless search could end on a neighbour's entry.
        var untinted = new SceneObject("Untinted", canvas).AddComponent<Image>();

        var tints = new ButtonTints();
        // The second round fills a table that has already grown and been used, and has to give the
        // same answers as the first.
        for (int round = 0; round < 2; round++)
        {
            tints.Collect(rt.PersistentScene, rt.ActiveScene);
            foreach (var (image, button) in pairs)
            {
                Assert.True(tints.TryGet(image, out var found));
                Assert.Same(button, found);
            }
            Assert.True(tints.TryGet(shared, out var winner));
            Assert.Same(second, winner);
            Assert.False(tints.TryGet(untinted, out _));
        }
    }
}
