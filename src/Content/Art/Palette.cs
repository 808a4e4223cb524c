using ScoopShop.Engine.Imaging;

namespace ScoopShop.Content.Art;

/// <summary>
/// The game's colours. Everything painted picks from here so screens made by different
/// hands still look like one shop.
/// </summary>
internal static class Palette
{
    public static readonly Color Cream = Color.Hex("#FFF1D0");
    public static readonly Color WarmWhite = Color.Hex("#FFFBF3");
    public static readonly Color Vanilla = Color.Hex("#FFE7A3");

    public static readonly Color StrawberryPink = Color.Hex("#FF7FA6");
    public static readonly Color StrawberryLight = Color.Hex("#FFC1D4");
    public static readonly Color StrawberryDeep = Color.Hex("#E8507E");

    public static readonly Color Mint = Color.Hex("#86E3C3");
    public static readonly Color MintLight = Color.Hex("#C9F5E4");
    public static readonly Color MintDeep = Color.Hex("#3DB58F");

    public static readonly Color Chocolate = Color.Hex("#7A4A33");
    public static readonly Color ChocolateLight = Color.Hex("#A86E4E");
    public static readonly Color ChocolateDeep = Color.Hex("#55301F");

    public static readonly Color Blueberry = Color.Hex("#7C93F2");
    public static readonly Color BlueberryLight = Color.Hex("#C3CEFF");
    public static readonly Color BlueberryDeep = Color.Hex("#4C63C8");

    public static readonly Color Lemon = Color.Hex("#FFE36E");
    public static readonly Color LemonLight = Color.Hex("#FFF4B8");
    public static readonly Color LemonDeep = Color.Hex("#F2B632");

    public static readonly Color Caramel = Color.Hex("#E9A45C");
    public static readonly Color CaramelDeep = Color.Hex("#C27A35");

    public static readonly Color Sky = Color.Hex("#9FDBF8");
    public static readonly Color SkyLight = Color.Hex("#DDF3FF");
    public static readonly Color SkyDeep = Color.Hex("#5DB6E8");

    public static readonly Color Cherry = Color.Hex("#E5304F");
    public static readonly Color Leaf = Color.Hex("#8CD46A");
    public static readonly Color LeafDeep = Color.Hex("#4FA653");
    public static readonly Color Lilac = Color.Hex("#C9A7F0");

    public static readonly Color Wafer = Color.Hex("#EDB86E");
    public static readonly Color WaferDeep = Color.Hex("#C98843");

    public static readonly Color Gold = Color.Hex("#FFCE3D");
    public static readonly Color GoldLight = Color.Hex("#FFF0A0");
    public static readonly Color GoldDeep = Color.Hex("#E0931E");

    public static readonly Color Grey = Color.Hex("#C9BFC6");
    public static readonly Color GreyLight = Color.Hex("#ECE6EA");
    public static readonly Color GreyDeep = Color.Hex("#9A8C96");

    /// <summary>The dark plum every shape is outlined with; softer than black on pastels.</summary>
    public static readonly Color Outline = Color.Hex("#4A2C3A");

    // Words printed on the light cards: deeper than the paint colours they are named after, so
    // they stand out from the card at least 4.5 : 1.
    public static readonly Color StrawberryText = Color.Hex("#B8325E");
    public static readonly Color ChocolateText = Color.Hex("#8E5A3E");
    public static readonly Color CaramelText = Color.Hex("#8F5520");
    public static readonly Color BlueberryText = Color.Hex("#3F54B5");
}
