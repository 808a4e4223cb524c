namespace ScoopShop.Tools.StoredValues;

/// <summary>A lookup from level number to key, for a family of values that come one per level.</summary>
public sealed record LevelTable(string Name, IReadOnlyList<(int Level, string Key)> Entries);
