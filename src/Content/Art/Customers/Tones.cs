using ScoopShop.Engine.Imaging;
using static ScoopShop.Content.Art.PaintKit;

namespace ScoopShop.Content.Art.Customers;

/// <summary>The light and shadow tones of a base colour, the same way for every part of a figure.</summary>
internal static class Tones
{
    public const float Outline = 5f;

    public static Color Light(Color c) => Shade(c, 0.22f);
    public static Color Dark(Color c) => Shade(c, -0.14f);
    public static Color Deep(Color c) => Shade(c, -0.32f);

    /// <summary>Skin at a height of the face, matching the face's own gradient, for lids painted over it.</summary>
    public static Color FaceAt(Color skin, float y)
    {
        float top = CustomerLayout.FaceY - CustomerLayout.FaceRy, bottom = CustomerLayout.FaceY + CustomerLayout.FaceRy;
        float t = Math.Clamp((y - top) / (bottom - top), 0f, 1f);
        return Color.Lerp(Shade(skin, 0.14f), Shade(skin, -0.06f), t);
    }
}
