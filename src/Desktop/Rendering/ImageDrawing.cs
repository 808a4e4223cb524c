using System.Numerics;
using ScoopShop.Engine.Scenes;
using Image = ScoopShop.Engine.UI.Image;
using EngineColor = ScoopShop.Engine.Imaging.Color;

namespace ScoopShop.Desktop.Rendering;

/// <summary>Draws an Image: its sprite or a rounded rectangle of its colour, cut by its fill.</summary>
internal sealed class ImageDrawing
{
    private readonly FanEmitter emitter;
    private readonly Vector2[] outline = new Vector2[ShapeGeometry.MaxPoints];
    private readonly Vector2[] work = new Vector2[ShapeGeometry.MaxPoints];
    private readonly Vector2[] fan = new Vector2[ShapeGeometry.MaxPoints];

    public ImageDrawing(FanEmitter emitter) => this.emitter = emitter;

    /// <summary>Told of the texture of an image skipped because it lies out of view (walked, so it may be moving).</summary>
    public Action<Engine.Imaging.Texture>? OutOfView { get; set; }

    /// <summary>Where the canvas of the frame being drawn sits in the window; images wholly outside it are skipped.</summary>
    public Letterbox Box { get; set; } = new(1, 1);

    /// <summary>Draws an image; when <paramref name="keep"/> is given, its shape is added there too.</summary>
    public void Draw(Image image, SceneObject o, in Placement place, EngineColor tint, SubtreeRecord? keep = null)
    {
        var color = image.color * tint;
        if (color.A <= 0f) return;
        int count = Outline(image, o, place, outline, out var rect);
        if (count == 0) return;

        Engine.Imaging.Texture? texture = null;
        Vector2 uv0, uvSpan;
        var sprite = image.sprite;
        if (HasSprite(image))
        {
            texture = sprite!.Texture;
            var px = sprite.PixelRect;
            float tw = sprite.Texture.Width, th = sprite.Texture.Height;
            // Pixel rows count from the top, unit v from the bottom.
            uv0 = new Vector2(px.X / tw, (px.Y + px.Height) / th);
            uvSpan = new Vector2(px.Width / tw, -px.Height / th);
        }
        else
        {
            uv0 = Vector2.Zero;
            uvSpan = Vector2.One;
        }

        int n = ShapeGeometry.Fill(outline.AsSpan(0, count), image.fillMethod, image.fillOrigin, image.fillAmount,
            image.fillClockwise, work, fan);
        var shape = new ImageShape(rect, uv0, uvSpan, RaylibColors.From(color), texture, 0, n);
        keep?.KeepShape(shape, fan.AsSpan(0, n));
        Place(shape, fan.AsSpan(0, n), place);
    }

    /// <summary>Draws a shape worked out before at a placement: skipped when it lies out of view.</summary>
    public void Place(in ImageShape shape, ReadOnlySpan<Vector2> points, in Placement place)
    {
        if (place.MissesCanvas(shape.Rect, Box))
        {
            if (shape.Texture != null) OutOfView?.Invoke(shape.Texture);
            return;
        }
        if (points.Length < 3) return;
        emitter.Emit(points, place, shape.Rect, shape.Uv0, shape.UvSpan, shape.Color, shape.Texture);
    }

    /// <summary>
    /// Whether what the image draws depends on nothing but the placement's transform: a rounded
    /// corner picks its number of segments from the size it is drawn at.
    /// </summary>
    public static bool FollowsPlacement(Image image) => HasSprite(image) || image.cornerRadius <= 0f;

    /// <summary>
    /// The shape an image covers, before its fill: the outline in the unit square of
    /// <paramref name="rect"/> (left, bottom, width, height in the object's units). 0 when it covers nothing.
    /// </summary>
    public static int Outline(Image? image, SceneObject o, in Placement place, Span<Vector2> dst, out Vector4 rect)
    {
        float w = o.Size.X, h = o.Size.Y;
        float left = -o.Pivot.X * w, bottom = -o.Pivot.Y * h;
        rect = default;
        if (w == 0f || h == 0f) return 0;
        int count;
        if (image != null && HasSprite(image))
        {
            var sprite = image.sprite!;
            if (image.preserveAspect) FitAspect(sprite.Width / sprite.Height, o.Pivot, ref left, ref bottom, ref w, ref h);
            // A trimmed sprite's pixels cover only the frame less its empty margins.
            var trim = sprite.Trim;
            if (!trim.IsNone)
            {
                left += w * trim.Left;
                bottom += h * trim.Bottom;
                w *= trim.KeptWidth;
                h *= trim.KeptHeight;
            }
            count = ShapeGeometry.Square(dst);
        }
        else count = Rounded(image?.cornerRadius ?? 0f, w, h, place, dst);
        rect = new Vector4(left, bottom, w, h);
        return count;
    }

    private static bool HasSprite(Image image) => image.sprite is { Width: > 0f, Height: > 0f };

    private static int Rounded(float radius, float w, float h, in Placement place, Span<Vector2> dst)
    {
        if (radius <= 0f) return ShapeGeometry.Square(dst);
        float aw = MathF.Abs(w), ah = MathF.Abs(h);
        radius = MathF.Min(radius, MathF.Min(aw, ah) / 2f);
        // Enough segments that the curve looks round at the size it is drawn.
        float pixels = radius * MathF.Max(place.AxisX.Length(), place.AxisY.Length());
        int segments = Math.Clamp((int)MathF.Ceiling(pixels / 3f), 2, ShapeGeometry.MaxCornerSegments);
        return ShapeGeometry.RoundedRect(dst, radius / aw, radius / ah, segments);
    }

    /// <summary>Shrinks the rectangle to the sprite's proportions, keeping the pivot where it was.</summary>
    internal static void FitAspect(float spriteAspect, Vector2 pivot, ref float left, ref float bottom, ref float w, ref float h)
    {
        if (spriteAspect <= 0f || h == 0f) return;
        float rectAspect = MathF.Abs(w / h);
        if (rectAspect > spriteAspect)
        {
            float nw = MathF.Abs(h) * spriteAspect * MathF.Sign(w);
            left += (w - nw) * pivot.X;
            w = nw;
        }
        else
        {
            float nh = MathF.Abs(w) / spriteAspect * MathF.Sign(h);
            bottom += (h - nh) * pivot.Y;
            h = nh;
        }
    }
}
