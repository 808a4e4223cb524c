using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Scenes;

namespace ScoopShop.Engine.UI;

/// <summary>A sprite (or a plain rectangle of its colour) filling the object's rectangle.</summary>
public sealed class Image : Component
{
    private float fill = 1f;

    public Sprite? sprite;
    public Color color = Color.White;
    public FillMethod fillMethod = FillMethod.None;
    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int fillOrigin;
    public bool fillClockwise = true;
    public bool preserveAspect;
    public bool raycastTarget = true;
    /// <summary>Corner radius in canvas units for plain rectangles (no sprite).</summary>
    public float cornerRadius;

    /// <summary>Fill fraction, clamped to 0…1.</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public string? SpriteName => sprite?.Name;
}
