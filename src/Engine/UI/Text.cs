using System.Numerics;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Scenes;

namespace ScoopShop.Engine.UI;

/// <summary>A line or block of text, laid out in the object's rectangle.</summary>
public sealed class Text : Component
{
    private string value = "";
    private float size = 48f;
    private Color fill = Color.White;
    private TextAlign align = TextAlign.Center;
    private Color outline = Color.Clear;
    private float outlineSize = 3f;
    private Color shadow = Color.Clear;
    private Vector2 shadowShift = new(3, -4);
    private float factor = 1f;
    private int face;

    /// <summary>
    /// False by default, unlike the field of the same name on Image; changing it does not call
    /// DrawingChanged.
    /// </summary>
    public bool raycastTarget;

    public string text
    {
        get => value;
        set
        {
            // The same characters again (a number rewritten each frame) draw the same picture.
            bool changed = !string.Equals(this.value, value, StringComparison.Ordinal);
            // Stored before DrawingChanged runs, so whatever reads text during that call gets the
            // new string.
            this.value = value;
            if (changed) DrawingChanged();
        }
    }

    public float fontSize
    {
        get => size;
        set { if (!SameBits.Of(size, value)) { size = value; DrawingChanged(); } }
    }

    /// <summary>How much larger than fontSize the text is drawn: a reader's size set on top of the layout's.</summary>
    public float sizeFactor
    {
        get => factor;
        set { if (!SameBits.Of(factor, value)) { factor = value; DrawingChanged(); } }
    }

    /// <summary>Which of the host's typefaces draws it: 0 its main one, 1 the one it keeps for easier reading.</summary>
    public int typeface
    {
        get => face;
        set { if (face != value) { face = value; DrawingChanged(); } }
    }

    /// <summary>The size the text is drawn at.</summary>
    public float DrawnSize => size * factor;

    public Color color
    {
        get => fill;
        set { if (!SameBits.Of(fill, value)) { fill = value; DrawingChanged(); } }
    }

    public TextAlign alignment
    {
        get => align;
        set { if (align != value) { align = value; DrawingChanged(); } }
    }

    /// <summary>Outline colour; no outline when its alpha is 0.</summary>
    public Color outlineColor
    {
        get => outline;
        set { if (!SameBits.Of(outline, value)) { outline = value; DrawingChanged(); } }
    }

    public float outlineWidth
    {
        get => outlineSize;
        set { if (!SameBits.Of(outlineSize, value)) { outlineSize = value; DrawingChanged(); } }
    }

    public Color shadowColor
    {
        get => shadow;
        set { if (!SameBits.Of(shadow, value)) { shadow = value; DrawingChanged(); } }
    }

    public Vector2 shadowOffset
    {
        get => shadowShift;
        set { if (!SameBits.Of(shadowShift, value)) { shadowShift = value; DrawingChanged(); } }
    }

    public override string ToString() => text;
}
