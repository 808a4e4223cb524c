using System.Globalization;

namespace ScoopShop.Bench;

/// <summary>
/// What a fresh process started by the bench measures: the game's start-up and steady memory,
/// the same for a bare Raylib window, or one level played headless.
/// </summary>
public sealed record BenchPart(BenchPartKind Kind, int Level = 0)
{
    public const int MaxLevel = 99;

    public static BenchPart? Parse(string value)
    {
        switch (value)
        {
            case "game": return new BenchPart(BenchPartKind.Game);
            case "bare": return new BenchPart(BenchPartKind.Bare);
        }
        const string prefix = "level:";
        if (!value.StartsWith(prefix, StringComparison.Ordinal)) return null;
        if (!int.TryParse(value.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int level)) return null;
        return level is >= 1 and <= MaxLevel ? new BenchPart(BenchPartKind.Level, level) : null;
    }

    public override string ToString() => Kind switch
    {
        BenchPartKind.Game => "game",
        BenchPartKind.Bare => "bare",
        _ => "level:" + Level.ToString(CultureInfo.InvariantCulture),
    };
}
