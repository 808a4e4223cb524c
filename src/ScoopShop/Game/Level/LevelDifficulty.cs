namespace ScoopShop.Game.Level;

/// <summary>One objective of a level. Only a level's first objective is read, and it is always its coin target.</summary>
public sealed class LevelDifficulty
{
    public int value;

    public LevelDifficulty Clone() => new() { value = value };
}
