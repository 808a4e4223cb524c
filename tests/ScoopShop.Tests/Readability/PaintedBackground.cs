using System.Numerics;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;

namespace ScoopShop.Tests.Readability;

/// <summary>
/// The colour painted behind a point of a canvas: the shown pictures under it, in drawing order,
/// each as its sprite's pixel there times its tint, laid over a backdrop.
/// </summary>
internal static class PaintedBackground
{
    /// <summary>The colour behind a point, drawn before <paramref name="text"/> in its canvas.</summary>
    public static Color Behind(Text text, Vector2 point, IReadOnlyList<SceneObject> canvases)
    {
        var colour = new Color(0f, 0f, 0f);
        var own = text.Owner.Root;
        foreach (var canvas in canvases)
        {
            if (ReferenceEquals(canvas, own)) break;
            Paint(canvas, text, point, ref colour);
        }
        Paint(own, text, point, ref colour);
        return colour;
    }

    /// <summary>The canvases of the live scenes in the order they are drawn.</summary>
    public static List<SceneObject> Canvases(params Scene[] scenes)
    {
        var roots = new List<(int order, SceneObject root)>();
        foreach (var scene in scenes)
            foreach (var root in scene.Roots)
                if (root.ActiveInHierarchy && root.GetComponent<Canvas>() is { } canvas) roots.Add((canvas.sortOrder, root));
        return roots.OrderBy(r => r.order).Select(r => r.root).ToList();
    }

    /// <returns>Whether the text was reached (everything after it is drawn over it).</returns>
    private static bool Paint(SceneObject o, Text text, Vector2 point, ref Color colour)
    {
        if (!o.ActiveInHierarchy) return false;
        foreach (var c in o.Components)
        {
            if (ReferenceEquals(c, text)) return true;
            if (c is Image { Enabled: true } image && image.color.A > 0f && At(image, point) is { } painted)
                colour = Over(painted, colour);
        }
        foreach (var child in o.Children)
            if (Paint(child, text, point, ref colour)) return true;
        return false;
    }

    private static Color? At(Image image, Vector2 point)
    {
        var r = image.Owner.WorldRect;
        float u = (point.X - r.X) / r.Width, v = (point.Y - r.Y) / r.Height;
        if (!(u is >= 0f and <= 1f && v is >= 0f and <= 1f)) return null;
        var sprite = image.sprite;
        if (sprite == null) return image.color;
        var trim = sprite.Trim;
        u = (u - trim.Left) / trim.KeptWidth;
        v = (v - trim.Bottom) / trim.KeptHeight;
        if (!(u is >= 0f and < 1f && v is >= 0f and < 1f) || !sprite.Texture.HasPixels && !sprite.Texture.CanReleasePixels) return null;
        var px = sprite.PixelRect;
        // Pixel rows count from the top.
        var t = sprite.Texture;
        int x = Math.Clamp((int)(px.X + u * px.Width), 0, t.Width - 1), y = Math.Clamp((int)(px.Y + (1f - v) * px.Height), 0, t.Height - 1);
        var p = t.GetPixel(x, y);
        var tint = image.color;
        return new Color(p.R * tint.R, p.G * tint.G, p.B * tint.B, p.A * tint.A);
    }

    private static Color Over(Color top, Color under) => new(
        top.R * top.A + under.R * (1f - top.A),
        top.G * top.A + under.G * (1f - top.A),
        top.B * top.A + under.B * (1f - top.A), 1f);

    /// <summary>The contrast ratio of two opaque colours, 1 to 21, as the accessibility guidelines reckon it.</summary>
    public static float Contrast(Color a, Color b)
    {
        float la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05f) / (Math.Min(la, lb) + 0.05f);
    }

    public static float Luminance(Color c) => 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);

    private static float Linear(float s) => s <= 0.04045f ? s / 12.92f : MathF.Pow((s + 0.055f) / 1.055f, 2.4f);
}
