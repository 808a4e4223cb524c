namespace ScoopShop.Game.Level;

/// <summary>
/// A level's tuning: its objectives (the first one's value is the coin target), its clock time in
/// seconds and the customer goal shown on the target panel. Gameplay may change these in memory,
/// so every load of the gameplay scene takes a fresh <see cref="Clone"/>.
/// </summary>
public sealed class LevelData
{
    public List<LevelDifficulty> scenarios = new();
    public int timer;
    public int totalCustomer;

    /// <summary>A deep copy: the objectives list and its entries are new objects too.</summary>
    public LevelData Clone()
    {
        var copy = new LevelData
        {
            timer = timer,
            totalCustomer = totalCustomer,
            scenarios = new List<LevelDifficulty>(scenarios.Count),
        };
        foreach (var objective in scenarios) copy.scenarios.Add(objective.Clone());
        return copy;
    }
}
