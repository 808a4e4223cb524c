namespace ScoopShop.Content.Art;

/// <summary>What a topping jar on a shelf is filled with.</summary>
internal enum JarFilling { Sprinkles, Cherries, Wafers, Lollies, Chocolates }
