using System.Numerics;
using ScoopShop.Content.Art;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;

namespace ScoopShop.Content.Scenes;

/// <summary>Small helpers that keep the scene builders declarative: canvases, panels, pictures, buttons, texts.</summary>
internal sealed class UiKit
{
    public static readonly Color Ink = Color.Hex("#4A2C3A");
    public static readonly Color Cream = Color.Hex("#FFF6E6");

    private readonly GameContent content;

    public UiKit(GameContent content) => this.content = content;

    public Sprite Sprite(string name) => content.Sprite(name);

    public SceneObject Canvas(Scene scene, string name = "Canvas", int sortOrder = 0)
    {
        var root = scene.CreateRoot(name);
        root.Size = new Vector2(1920, 1080);
        root.AddComponent<Canvas>().sortOrder = sortOrder;
        return root;
    }

    /// <summary>An empty grouping object covering its parent's area.</summary>
    public static SceneObject Group(SceneObject parent, string name, float x = 0, float y = 0, float w = 1920, float h = 1080, bool active = true)
    {
        var o = new SceneObject(name, parent) { LocalPosition = new Vector3(x, y, 0), Size = new Vector2(w, h) };
        if (!active) o.SetActive(false);
        return o;
    }

    /// <summary>A plain rectangle; a full-screen one with blocks set keeps taps from what lies below.</summary>
    public static SceneObject Panel(SceneObject parent, string name, float w, float h, Color color, bool blocks = true, float x = 0, float y = 0, bool active = true)
    {
        var o = Group(parent, name, x, y, w, h, active);
        var img = o.AddComponent<Image>();
        img.color = color;
        img.raycastTarget = blocks;
        return o;
    }

    /// <summary>A picture; sized from its sprite when no size is given. Decoration does not catch taps.</summary>
    public SceneObject ImageAt(SceneObject parent, string name, string sprite, float x, float y, float w = 0, float h = 0, bool raycast = false)
    {
        var s = Sprite(sprite);
        var o = Group(parent, name, x, y, w > 0 ? w : s.Width, h > 0 ? h : s.Height);
        var img = o.AddComponent<Image>();
        img.sprite = s;
        img.raycastTarget = raycast;
        return o;
    }

    /// <summary>A picture that is painted only when the object is first shown; the size must be given.</summary>
    public SceneObject PictureOnShowAt(SceneObject parent, string name, string sprite, float x, float y, float w, float h, bool raycast = false)
    {
        var o = Group(parent, name, x, y, w, h);
        var img = o.AddComponent<Image>();
        img.raycastTarget = raycast;
        var lazy = o.AddComponent<PictureOnShow>();
        lazy.content = content;
        lazy.spriteName = sprite;
        return o;
    }

    /// <summary>Marks the button the keyboard's and the pad's focus takes first on its screen or panel.</summary>
    public static SceneObject FocusFirst(SceneObject button)
    {
        button.AddComponent<FocusDefault>();
        return button;
    }

    public SceneObject ButtonAt(SceneObject parent, string name, string sprite, float x, float y, float w, float h, Action onClick, string? label = null, string? icon = null, float labelSize = 56)
    {
        var o = ImageAt(parent, name, sprite, x, y, w, h, raycast: true);
        var button = o.AddComponent<Button>();
        button.AddListener(onClick);
        if (icon != null) ImageAt(o, "Icon", icon, 0, 4, h * 0.6f, h * 0.6f);
        if (label != null) TextAt(o, "Label", label, 0, 6, w - 24, h - 20, labelSize);
        return o;
    }

    /// <summary>
    /// The text size, up to the one asked for, at which one line fits maxWidth. A text's size is
    /// its font's line height (ascent to descent), not its em, so the em is scaled to match.
    /// </summary>
    public static float SizeToFit(string text, float size, float maxWidth)
    {
        float width = TextWidth(text, size);
        return width > maxWidth ? size * maxWidth / width : size;
    }

    /// <summary>How wide one line of the text is drawn at that text size.</summary>
    public static float TextWidth(string text, float size)
    {
        using var font = new SkiaSharp.SKFont(PaintKit.BoldSans(), size);
        var metrics = font.Metrics;
        float lineHeight = metrics.Descent - metrics.Ascent;
        return lineHeight > 0 ? font.MeasureText(text) * size / lineHeight : font.MeasureText(text);
    }

    public static Text TextAt(SceneObject parent, string name, string text, float x, float y, float w, float h, float size, Color? color = null, bool outline = true, TextAlign align = TextAlign.Center)
    {
        var o = Group(parent, name, x, y, w, h);
        var t = o.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.color = color ?? Color.White;
        t.alignment = align;
        if (outline)
        {
            t.outlineColor = Ink;
            t.outlineWidth = Math.Max(2f, size / 14f);
            t.shadowColor = Ink.WithAlpha(0.35f);
            t.shadowOffset = new Vector2(0, -size / 12f);
        }
        return t;
    }
}
