namespace ScoopShop.Content.Art.Customers;

/// <summary>The print on a customer's top, so looks differ without relying on colour alone.</summary>
internal enum ClothesPattern
{
    Plain,
    Stripes,
    Dots,
    Hearts,
    Stars,
    Checks,
    Overalls,
    Number,
}
