namespace ScoopShop.Game.Level;

/// <summary>The animator states of a customer figure, by the names the order flow plays.</summary>
public static class CustomerStates
{
    /// <summary>Walks in from the left with a bob, then waits.</summary>
    public const string Arriving = "CharacterIArriving";
    /// <summary>Fidgets, glances about and taps on the counter.</summary>
    public const string Nervous = "CharacterNervous";
    /// <summary>Frowns, goes red and shakes.</summary>
    public const string Mad = "CharacterMad";
    /// <summary>Smiles, waves and hops off to the right.</summary>
    public const string HappyDeparting = "CharacterHappyDeparting";
    /// <summary>Stomps off to the right, still fuming.</summary>
    public const string MadDeparting = "CharacterMadDeparting";
    /// <summary>The default: waits at the counter, breathing and blinking.</summary>
    public const string Idle = "CharacterIdle";
    /// <summary>Off stage and hidden, until the next arrival.</summary>
    public const string Away = "CharacterAway";
}
