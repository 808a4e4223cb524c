using System.Numerics;
using ScoopShop.Engine.Scenes;

namespace ScoopShop.Engine.Imaging;

/// <summary>
/// A named rectangle of a texture (pixels, origin top-left) with a pivot, standing for a frame
/// that may be larger by the empty margins its <see cref="Trim"/> cut away.
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture texture, string name, Rect? pixelRect = null, Vector2? pivot = null, float pixelsPerUnit = 1f,
        SpriteTrim trim = default)
    {
        if (trim.KeptWidth <= 0f || trim.KeptHeight <= 0f) throw new ArgumentException("a trim must keep part of the frame", nameof(trim));
        Texture = texture;
        Name = name;
        PixelRect = pixelRect ?? new Rect(0, 0, texture.Width, texture.Height);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
        Trim = trim;
    }

    public Texture Texture { get; }
    public string Name { get; }
    /// <summary>X, Y from the texture's top-left corner; Width, Height in pixels.</summary>
    public Rect PixelRect { get; }
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }
    /// <summary>Empty margins cut from the frame; the pixels kept are the frame less these.</summary>
    public SpriteTrim Trim { get; }
    /// <summary>The frame's size in pixels, margins included: what the sprite measures as.</summary>
    public float Width => PixelRect.Width / Trim.KeptWidth;
    public float Height => PixelRect.Height / Trim.KeptHeight;

    public override string ToString() => Name;
}
