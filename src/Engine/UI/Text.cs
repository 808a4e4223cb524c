using System.Numerics;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Scenes;

namespace ScoopShop.Engine.UI;

/// <summary>A line or block of text, laid out in the object's rectangle.</summary>
public sealed class Text : Component
{
    public string text = "";
    public float fontSize = 48f;
    public Color color = Color.White;
    public TextAlign alignment = TextAlign.Center;
    /// <summary>Outline colour; no outline when its alpha is 0.</summary>
    public Color outlineColor = Color.Clear;
    public float outlineWidth = 3f;
    public Color shadowColor = Color.Clear;
    public Vector2 shadowOffset = new(3, -4);
    public bool raycastTarget;

    public override string ToString() => text;
}
