/*
 * Builds small scenes in a headless host and checks two sources of knowledge about textures.
 * TextureUse gathers from whole scenes which textures are referred to and which of those are
 * hidden, while CanvasDrawing reports, through a callback during Draw, images it walked but found
 * out of view. Both need a RunFrame after the scene is built and before the first look at it.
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

/// <summary>What the texture cache learns from the scenes: which textures may be wanted on any frame, and which are out of view.</summary>
public class TextureUseTests
{
    /// <summary>
    /// A new texture per call, named like its image, so a name in a result points to one image
    /// unless a test shares the sprite on purpose.
    /// </summary>
    private static Sprite SpriteOf(string name) => new(new Texture(8, 8, null, name), name);

    private static Image ImageAt(SceneObject parent, string name, Vector2 at)
    {
        var o = new SceneObject(name, parent) { LocalPosition = new Vector3(at, 0), Size = new Vector2(100, 100) };
        var image = o.AddComponent<Image>();
        image.sprite = SpriteOf(name);
        return image;
    }

    [Fact]
    public void Textures_of_hidden_images_and_effects_are_told_apart_from_shown_ones()
    {
        using var host = new HeadlessHost(Array.Empty<SceneBuilder>());
        var canvas = host.Runtime.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var shown = ImageAt(canvas, "shown", Vector2.Zero);
        var off = ImageAt(canvas, "off", Vector2.Zero);
        off.Owner.SetActive(false);
        var underOff = ImageAt(off.Owner, "under off", Vector2.Zero);
        var disabled = ImageAt(canvas, "disabled", Vector2.Zero);
        disabled.Enabled = false;
        var both = ImageAt(canvas, "both", Vector2.Zero);
        var twin = ImageAt(off.Owner, "twin", Vector2.Zero);
        // One texture with two users, one shown and one under an inactive parent. A single hidden
        // user is enough to put it in Hidden, so "both" is expected there.
        twin.sprite = both.sprite;
        var sparks = new SceneObject("Sparks", canvas).AddComponent<ParticleEffect>();
        sparks.sprite = SpriteOf("sparks");
        host.RunFrame();

        var use = new TextureUse();
        use.Add(host.Runtime.PersistentScene);
        // Images may live in either scene, so both are added to the same sets; Add accumulates
        // until Clear.
        if (host.Runtime.ActiveScene is { } active) use.Add(active);
        var all = new[] { shown, off, underOff, disabled, both }.Select(i => i.sprite!.Texture).Append(sparks.sprite.Texture);
        Assert.All(all, t => Assert.Contains(t, use.Referred));
        // Only "shown" is missing. The effect's texture counts as hidden although the effect is
        // enabled.
        Assert.Equal(new[] { "both", "disabled", "off", "sparks", "under off" }, use.Hidden.Select(t => t.Name).Order());

        use.Clear();
        Assert.Empty(use.Referred);
        Assert.Empty(use.Hidden);
    }

    [Fact]
    public void A_walked_image_out_of_view_is_reported_and_one_in_view_or_left_alone_is_not()
    {
        using var host = new HeadlessHost(Array.Empty<SceneBuilder>());
        var reported = new List<string>();
        var drawing = new CanvasDrawing(new FixedTextMetrics(), t => reported.Add(t.Name));
        var canvas = host.Runtime.CreateObject("Canvas");
        canvas.Size = new Vector2(1920, 1080);
        canvas.AddComponent<Canvas>();
        ImageAt(canvas, "in view", Vector2.Zero);
        // 3500 units off on a canvas 1080 high, so a 100-unit image is far outside it.
        var shutter = ImageAt(canvas, "shutter", new Vector2(0, 3500));
        host.RunFrame();
        var box = new Letterbox(1280, 720);
        void Frame() => drawing.Draw(host.Runtime.PersistentScene, host.Runtime.ActiveScene, box, Vector2.Zero);

        Frame();
        Assert.Equal(new[] { "shutter" }, reported);
        // Unchanged, its subtree is copied, not walked: nothing new to report.
        Frame();
        Assert.Single(reported);
        // Moving, still out of view.
        shutter.Owner.LocalPosition = new Vector3(0, 3000, 0);
        Frame();
        // The move makes the subtree be walked again, and being still out of view it is reported a
        // second time.
        Assert.Equal(new[] { "shutter", "shutter" }, reported);
        // In view, it is drawn, not reported.
        shutter.Owner.LocalPosition = Vector3.Zero;
        Frame();
        Assert.Equal(2, reported.Count);
    }
}
