/*
 * Checks which button ButtonTints pairs with which image after Collect has gone through the
 * persistent and active scenes of a headless host. One canvas holds an image without a button, a
 * button on its own image, a button aimed at a child's image and a disabled button, so the first
 * Collect covers four cases. The test then changes the scene and collects again before each
 * further lookup.
 */
using ScoopShop.Desktop.Rendering;
using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;

namespace ScoopShop.Tests.DesktopRendering;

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
        // No target is set here, yet the lookup below expects ownImage: the button falls back on
        // its own object's image.
        var ownButton = own.AddComponent<Button>();
        // A button whose target is its child's image, not an image of its own.
        var outer = new SceneObject("Outer", canvas);
        var outerImage = outer.AddComponent<Image>();
        var inner = new SceneObject("Inner", outer);
        var innerImage = inner.AddComponent<Image>();
        var outerButton = outer.AddComponent<Button>();
        outerButton.targetGraphic = innerImage;
        var off = new SceneObject("Off", canvas);
        var offImage = off.AddComponent<Image>();
        off.AddComponent<Button>().Enabled = false;

        var tints = new ButtonTints();
        tints.Collect(rt.PersistentScene, rt.ActiveScene);

        Assert.True(tints.TryGet(ownImage, out var b1));
        Assert.Same(ownButton, b1);
        Assert.True(tints.TryGet(innerImage, out var b2));
        Assert.Same(outerButton, b2);
        Assert.False(tints.TryGet(outerImage, out _));
        Assert.False(tints.TryGet(plainImage, out _));
        Assert.False(tints.TryGet(offImage, out _));

        // Hidden objects are not drawn, so their buttons tint nothing.
        own.SetActive(false);
        tints.Collect(rt.PersistentScene, rt.ActiveScene);
        Assert.False(tints.TryGet(ownImage, out _));

        // A destroyed button stops tinting once it is gone.
        own.SetActive(true);
        // The owner is shown again first, so only the missing button can explain the failed
        // lookup.
        SceneObject.Destroy(ownButton);
        // Destroy needs a frame to take effect before the next Collect.
        host.RunFrame();
        tints.Collect(rt.PersistentScene, rt.ActiveScene);
        Assert.False(tints.TryGet(ownImage, out _));
    }
}
