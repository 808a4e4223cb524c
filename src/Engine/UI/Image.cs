/*
 * Keeps the look of one picture in private fields, and each property setter calls DrawingChanged
 * only when the new value differs from the stored one. Code that rewrites the same value each
 * frame, such as a tween on color or fillAmount, therefore reports no change.
 */
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Scenes;

namespace ScoopShop.Engine.UI;

/// <summary>A sprite (or a plain rectangle of its colour) filling the object's rectangle.</summary>
public sealed class Image : Component
{
    private float fill = 1f;
    private Sprite? spriteValue;
    private Color colorValue = Color.White;
    private FillMethod method = FillMethod.None;
    private int origin;
    private bool clockwise = true;
    private bool aspect;
    private float radius;

    /// <summary>
    /// A plain field, so switching it does not call DrawingChanged.
    /// </summary>
    public bool raycastTarget = true;

    public Sprite? sprite
    {
        get => spriteValue;
        // Compared by reference: another Sprite object counts as a change even if its content is
        // equal.
        set { if (!ReferenceEquals(spriteValue, value)) { spriteValue = value; DrawingChanged(); } }
    }

    public Color color
    {
        get => colorValue;
        set { if (!SameBits.Of(colorValue, value)) { colorValue = value; DrawingChanged(); } }
    }

    public FillMethod fillMethod
    {
        get => method;
        set { if (method != value) { method = value; DrawingChanged(); } }
    }

    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int fillOrigin
    {
        get => origin;
        set { if (origin != value) { origin = value; DrawingChanged(); } }
    }

    public bool fillClockwise
    {
        get => clockwise;
        set { if (clockwise != value) { clockwise = value; DrawingChanged(); } }
    }

    public bool preserveAspect
    {
        get => aspect;
        set { if (aspect != value) { aspect = value; DrawingChanged(); } }
    }

    /// <summary>Corner radius in canvas units for plain rectangles (no sprite).</summary>
    public float cornerRadius
    {
        get => radius;
        set { if (!SameBits.Of(radius, value)) { radius = value; DrawingChanged(); } }
    }

    /// <summary>Fill fraction, clamped to 0…1.</summary>
    public float fillAmount
    {
        get => fill;
        set
        {
            // Math.Clamp would let NaN through, so NaN is turned into 0 first.
            float clamped = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            // The clamped value is compared, not the given one: at a fill of 1, setting 1.3 clamps
            // to 1 and returns without a redraw.
            if (SameBits.Of(fill, clamped)) return;
            fill = clamped;
            DrawingChanged();
        }
    }

    public string? SpriteName => sprite?.Name;
}
