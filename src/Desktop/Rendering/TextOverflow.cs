using ScoopShop.Engine.UI;

namespace ScoopShop.Desktop.Rendering;

/// <summary>A text drawn larger than its object's rectangle: how wide and tall it is drawn, and the box.</summary>
public sealed record TextOverflow(string Path, string Text, float Width, float Height, float BoxWidth, float BoxHeight)
{
    public override string ToString() =>
        $"{Path} \"{Text.Replace("\n", "\\n")}\" is drawn {Width:0.#} × {Height:0.#} in a box of {BoxWidth:0.#} × {BoxHeight:0.#}";
}
