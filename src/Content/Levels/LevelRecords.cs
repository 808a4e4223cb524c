using ScoopShop.Game.Level;

namespace ScoopShop.Content.Levels;

/// <summary>
/// The 99 campaign levels from the embedded levels.json, validated when read. The records kept
/// here are never handed out: callers get fresh copies, because gameplay changes its records in
/// memory and every load of the gameplay scene must start from the authored values.
/// Level L is at position L − 1 of both lists; "TimeRush" and "Championship" play level 95.
/// </summary>
internal sealed class LevelRecords
{
    public const int LevelCount = 99;
    public const string ResourceName = "ScoopShop.Content.Levels.levels.json";

    private static readonly Lazy<LevelRecords> shipped = new(LoadShipped);

    private readonly LevelData[] data;
    private readonly LevelConfig[] configs;

    private LevelRecords(LevelData[] data, LevelConfig[] configs)
    {
        this.data = data;
        this.configs = configs;
    }

    /// <summary>The records shipped with the game, read and checked once per process.</summary>
    public static LevelRecords Shipped => shipped.Value;

    public int Count => data.Length;

    /// <summary>Reads and checks a level file; throws <see cref="LevelDataException"/> naming the level and field at fault.</summary>
    public static LevelRecords Parse(byte[] json)
    {
        LevelFileReader.Read(json, LevelCount, out var data, out var configs);
        CounterItems.CheckSchedule(configs);
        LevelGoals.Check(data);
        return new LevelRecords(data, configs);
    }

    /// <summary>The embedded file's bytes, as shipped.</summary>
    public static byte[] ReadShippedFile()
    {
        using var stream = typeof(LevelRecords).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new LevelDataException($"The level file is missing from the game (resource {ResourceName}).");
        if (stream.Length > LevelFileReader.MaxBytes)
            throw new LevelDataException($"The level file is {stream.Length} bytes; more than {LevelFileReader.MaxBytes} is not a level file.");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>A new list of new <see cref="LevelData"/> records for one gameplay scene.</summary>
    public List<LevelData> NewLevelDataList()
    {
        var list = new List<LevelData>(data.Length);
        foreach (var record in data) list.Add(record.Clone());
        return list;
    }

    /// <summary>A new list of new <see cref="LevelConfig"/> records for one gameplay scene.</summary>
    public List<LevelConfig> NewConfigList()
    {
        var list = new List<LevelConfig>(configs.Length);
        foreach (var record in configs) list.Add(record.Clone());
        return list;
    }

    private static LevelRecords LoadShipped() => Parse(ReadShippedFile());
}
