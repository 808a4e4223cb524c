namespace ScoopShop.Content.Art.Customers;

/// <summary>The haircuts a customer look can have.</summary>
internal enum HairStyle
{
    Bob,
    LongWavy,
    Afro,
    SpaceBuns,
    Pigtails,
    Ponytail,
    Pixie,
    Braids,
    SidePart,
    Buzz,
    Spiky,
    Curly,
    Bald,
    Quiff,
    Mohawk,
    BowlCut,
    Dreads,
}
