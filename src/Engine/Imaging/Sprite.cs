using System.Numerics;
using ScoopShop.Engine.Scenes;

namespace ScoopShop.Engine.Imaging;

/// <summary>A named rectangle of a texture (pixels, origin top-left) with a pivot.</summary>
public sealed class Sprite
{
    public Sprite(Texture texture, string name, Rect? pixelRect = null, Vector2? pivot = null, float pixelsPerUnit = 1f)
    {
        Texture = texture;
        Name = name;
        PixelRect = pixelRect ?? new Rect(0, 0, texture.Width, texture.Height);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
    }

    public Texture Texture { get; }
    public string Name { get; }
    /// <summary>X, Y from the texture's top-left corner; Width, Height in pixels.</summary>
    public Rect PixelRect { get; }
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }
    public float Width => PixelRect.Width;
    public float Height => PixelRect.Height;

    public override string ToString() => Name;
}
