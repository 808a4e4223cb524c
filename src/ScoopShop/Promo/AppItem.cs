namespace ScoopShop.Promo;

/// <summary>One promoted app of a descriptor; any text may be absent.</summary>
public sealed record AppItem(string? AppTitle, string? IconUrl, string? Id);
