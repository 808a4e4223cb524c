namespace ScoopShop.Engine.Imaging;

/// <summary>
/// How much of a sprite's frame was cut away as empty margin before its pixels were kept, as
/// fractions of the frame on each side. The sprite still measures and lays out as the whole
/// frame; only its drawn area shrinks to the part that holds pixels.
/// </summary>
public readonly record struct SpriteTrim(float Left, float Bottom, float Right, float Top)
{
    public bool IsNone => Left == 0f && Bottom == 0f && Right == 0f && Top == 0f;

    /// <summary>The share of the frame's width and height that the kept pixels cover.</summary>
    public float KeptWidth => 1f - Left - Right;
    public float KeptHeight => 1f - Bottom - Top;
}
