namespace ScoopShop.Content.Art.Customers;

/// <summary>What a customer wears on the head or face, painted over the head.</summary>
internal enum UpAccessory
{
    None,
    Bow,
    Headband,
    RoundGlasses,
    SquareGlasses,
    SunHat,
    Beret,
    FlowerClip,
    Beanie,
    FlowerCrown,
    Cap,
    BowlerHat,
    PaperHat,
    FlatCap,
    Sweatband,
}
