namespace ScoopShop.Content.Art.Gameplay;

/// <summary>The texture printed on a scoop, so flavours differ by more than their colour.</summary>
internal enum ScoopPattern { Seeds, Ripples, Swirl, Chips, Stars, Drizzle, Whipped }
