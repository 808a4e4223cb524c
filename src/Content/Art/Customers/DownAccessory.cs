namespace ScoopShop.Content.Art.Customers;

/// <summary>What a customer wears at the neck, painted over the collar.</summary>
internal enum DownAccessory
{
    None,
    Pearls,
    Pendant,
    Scarf,
    BeadNecklace,
    BowTie,
    Tie,
    Collar,
    Chain,
}
