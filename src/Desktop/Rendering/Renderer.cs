using System.Numerics;
using Raylib_cs;
using ScoopShop.Engine.Effects;
using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using EngineColor = ScoopShop.Engine.Imaging.Color;
using Image = ScoopShop.Engine.UI.Image;

namespace ScoopShop.Desktop.Rendering;

/// <summary>
/// Draws the live scenes every frame from a read-only walk of the tree: canvases in draw order,
/// each in hierarchy order (later children on top), only active objects and enabled components.
/// Allocates nothing per frame once textures and texts are cached.
/// </summary>
public sealed class Renderer : IDisposable
{
    /// <summary>A deep warm purple-brown for the bars beside the picture.</summary>
    public static readonly EngineColor DefaultBackground = new(0x2B / 255f, 0x1B / 255f, 0x2E / 255f);

    private readonly CanvasOrder order = new();
    // Sized for a busy screen up front, so the sweep that fills it never grows it in play.
    private readonly HashSet<Engine.Imaging.Texture> inUse = new(1024, ReferenceEqualityComparer.Instance);
    private readonly ButtonTints tints = new();
    private readonly TextCache texts;
    private readonly ImageDrawing images;
    private readonly TextDrawing textDrawing;
    private readonly FanEmitter emitter = new();
    private readonly ShineDrawing shines;
    private readonly ParticleDrawing particles;
    private Letterbox box;
    private Vector2 shake;
    // The window-pixel rectangle children are clipped to; the whole window when nothing masks.
    private ScissorRect scissor;

    public Renderer(FontLibrary fonts)
    {
        Fonts = fonts;
        Textures = new TextureCache();
        texts = new TextCache(fonts);
        images = new ImageDrawing(Textures, emitter);
        textDrawing = new TextDrawing(fonts, texts);
        shines = new ShineDrawing(emitter);
        particles = new ParticleDrawing(Textures, emitter);
    }

    public FontLibrary Fonts { get; }
    public TextureCache Textures { get; }
    /// <summary>Colour of the bars around the picture when the window is not 16:9.</summary>
    public EngineColor BackgroundColor { get; set; } = DefaultBackground;
    /// <summary>Offset of the whole picture in canvas units, read once per frame (the desktop vibration shakes it).</summary>
    public Func<Vector2>? Shake { get; set; }

    /// <summary>When set, the frames drawn are also written here as plain Raylib calls (the bench's baseline).</summary>
    internal DrawList? Recording
    {
        get => emitter.Recording;
        set
        {
            emitter.Recording = value;
            textDrawing.Recording = value;
        }
    }

    /// <summary>Clears the window and draws every canvas; call between BeginDrawing and EndDrawing.</summary>
    public void Draw(Runtime runtime, Letterbox letterbox)
    {
        box = letterbox;
        images.Picture = letterbox;
        shake = Shake?.Invoke() ?? Vector2.Zero;
        if (!float.IsFinite(shake.X) || !float.IsFinite(shake.Y)) shake = Vector2.Zero;

        Raylib.ClearBackground(RaylibColors.From(BackgroundColor));
        // Mirrored objects turn their triangles round; 2D has no use for face culling.
        Rlgl.DisableBackfaceCulling();

        scissor = ScissorRect.Window(box);
        var canvases = order.Collect(runtime.PersistentScene, runtime.ActiveScene);
        tints.Collect(runtime.PersistentScene, runtime.ActiveScene);
        for (int i = 0; i < canvases.Count; i++)
        {
            var root = canvases[i].Owner;
            DrawTree(root, Pose.Root(root), PressScale.None);
        }
        DrawBars();

        if (Textures.SweepsNextFrame)
        {
            inUse.Clear();
            AddPictures(runtime.PersistentScene);
            if (runtime.ActiveScene != null) AddPictures(runtime.ActiveScene);
            Textures.EndFrame(inUse);
        }
        else Textures.EndFrame();
        texts.EndFrame();
    }

    /// <summary>Every picture the scene's images and particles refer to, shown or not.</summary>
    private void AddPictures(Scene scene)
    {
        var images = scene.ComponentsOf<Image>();
        for (int i = 0; i < images.Count; i++)
            if (images[i] is Image { sprite: { } sprite }) inUse.Add(sprite.Texture);
        var effects = scene.ComponentsOf<ParticleEffect>();
        for (int i = 0; i < effects.Count; i++)
            if (effects[i] is ParticleEffect { sprite: { } sprite }) inUse.Add(sprite.Texture);
    }

    private void DrawTree(SceneObject o, in Pose pose, in PressScale parentPress)
    {
        var press = parentPress;
        var comps = o.ComponentSpan;
        // One pass says what the object draws and whether it squashes or clips; the graphics
        // themselves are drawn in component order afterwards.
        bool graphics = false, effects = false, masks = false, maskSeen = false;
        for (int i = 0; i < comps.Length; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed) continue;
            // The first mask decides, enabled or not.
            if (c is RectMask)
            {
                if (!maskSeen) masks = c.Enabled;
                maskSeen = true;
                continue;
            }
            if (!c.Enabled) continue;
            if (c is Button b)
            {
                if (b.IsPressed && b.pressedScale != 1f) press = press.Then(b, pose.Position, b.pressedScale);
            }
            else if (c is Image or Text) graphics = true;
            else if (c is ShineEffect or ParticleEffect) effects = true;
        }

        if (graphics || effects)
        {
            var place = Placement.Of(pose, press, box, shake);
            if (graphics)
                for (int i = 0; i < comps.Length; i++)
                {
                    var c = comps[i];
                    if (!c.Enabled || c.IsDestroyed) continue;
                    if (c is Image image) DrawImage(image, o, place, press);
                    else if (c is Text text) textDrawing.Draw(text, o, place);
                }
            // Effects go over the object's own graphics whatever order the components were added in.
            if (effects)
                for (int i = 0; i < comps.Length; i++)
                {
                    var c = comps[i];
                    if (!c.Enabled || c.IsDestroyed) continue;
                    if (c is ShineEffect shine) shines.Draw(shine, o, place);
                    else if (c is ParticleEffect effect) particles.Draw(effect, box, shake);
                }
        }

        var outer = scissor;
        if (masks)
        {
            scissor = outer.Intersect(ScissorRect.Of(o.WorldRect, box, shake));
            scissor.Begin();
        }
        var children = o.ChildSpan;
        for (int i = 0; i < children.Length && !scissor.IsEmpty; i++)
        {
            var child = children[i];
            if (child.ActiveInHierarchy) DrawTree(child, pose.Child(child), press);
        }
        if (masks)
        {
            scissor = outer;
            scissor.Restore(box);
        }
    }

    private void DrawImage(Image image, SceneObject o, in Placement place, in PressScale press)
    {
        if (!tints.TryGet(image, out var button))
        {
            images.Draw(image, o, place, EngineColor.White);
            return;
        }
        // A button whose image lies outside its own subtree still squashes that image, about its pivot.
        bool squashHere = button.IsPressed && press.Button != button && button.pressedScale != 1f;
        images.Draw(image, o, squashHere ? place.Scaled(button.pressedScale) : place, button.CurrentTint);
    }

    /// <summary>Covers whatever strays outside the canvas, so the bars stay clean.</summary>
    private void DrawBars()
    {
        var color = RaylibColors.From(BackgroundColor);
        int w = box.WindowWidth, h = box.WindowHeight;
        int left = (int)MathF.Floor(box.OffsetX), top = (int)MathF.Floor(box.OffsetY);
        int right = (int)MathF.Ceiling(box.OffsetX + box.PictureWidth);
        int bottom = (int)MathF.Ceiling(box.OffsetY + box.PictureHeight);
        if (left > 0) Raylib.DrawRectangle(0, 0, left, h, color);
        if (right < w) Raylib.DrawRectangle(right, 0, w - right, h, color);
        if (top > 0) Raylib.DrawRectangle(0, 0, w, top, color);
        if (bottom < h) Raylib.DrawRectangle(0, bottom, w, h - bottom, color);
    }

    public void Dispose() => Textures.Dispose();
}
