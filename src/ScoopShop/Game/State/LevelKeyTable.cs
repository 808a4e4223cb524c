namespace ScoopShop.Game.State;

/// <summary>
/// The preference keys of a value that comes once per level, by level number, so that code
/// taking a level looks its key up instead of spelling it a second time.
/// </summary>
internal sealed class LevelKeyTable
{
    private readonly int[] levels;
    private readonly string[] keys;

    public LevelKeyTable(params (int Level, string Key)[] entries)
    {
        levels = new int[entries.Length];
        keys = new string[entries.Length];
        for (int i = 0; i < entries.Length; i++) (levels[i], keys[i]) = entries[i];
    }

    /// <summary>The levels that have a key, in the order given.</summary>
    public IReadOnlyList<int> Levels => levels;

    /// <summary>The key of that level, or null when the level has none.</summary>
    public string? KeyOf(int level)
    {
        int i = Array.IndexOf(levels, level);
        return i < 0 ? null : keys[i];
    }
}
