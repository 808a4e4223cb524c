namespace ScoopShop.Content.Levels;

/// <summary>
/// The level file is not one the game can play. The message names the level and the field;
/// <see cref="Level"/> is 0 and <see cref="Field"/> null when the file as a whole is at fault.
/// </summary>
internal sealed class LevelDataException : Exception
{
    public LevelDataException(string message, int level = 0, string? field = null, Exception? inner = null)
        : base(message, inner)
    {
        Level = level;
        Field = field;
    }

    public int Level { get; }
    public string? Field { get; }

    /// <summary>A fault in one field of one level, worded "Level 12: 'timer' must be above 0 (found 0).".</summary>
    public static LevelDataException InField(int level, string field, string problem) =>
        new($"Level {level}: '{field}' {problem}", level, field);
}
