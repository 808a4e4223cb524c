/*
 * Turns the bytes of a level file into two parallel arrays, where index i of both describes level
 * i + 1. Read checks the file as a whole and hands each entry to ReadLevel, which first has
 * CheckFieldNames prove that the field set is exact. Only then do Int, Count, Flag and Scenarios
 * fetch values, as they look fields up without testing for absence. Reading stops at the first
 * fault, and no state is kept between calls.
 */
using System.Text.Json;
using ScoopShop.Game.Level;

namespace ScoopShop.Content.Levels;

/// <summary>
/// Reads the level file: {"levels": [ {one object per level, both records' fields}, ... ]}.
/// Every field must be present, of its type and within what the counter can show; anything else
/// is a <see cref="LevelDataException"/> naming the level and the field.
/// </summary>
internal static class LevelFileReader
{
    /// <summary>
    /// Inclusive limit of 262,144 bytes, tested before parsing so that an oversized file costs no
    /// parsing work.
    /// </summary>
    public const int MaxBytes = 256 * 1024;

    // Buttons and places of the gameplay counter.
    public static readonly int ContainerButtons = IngredientCatalog.Containers.Count;
    /// <summary>
    /// Written out by hand, while the button counts follow the catalog, so a change to the number
    /// of places must be repeated here.
    /// </summary>
    public const int ScoopPlaces = 7;
    public static readonly int FlavorButtons = IngredientCatalog.Flavors.Count;
    public static readonly int LollyButtons = IngredientCatalog.Lollies.Count;
    /// <summary>
    /// The record stores one more than this: numberOfIcecreams may be at most 3 for orders of up to
    /// 2 lollies.
    /// </summary>
    public const int MostLolliesPerOrder = 2;

    /// <summary>
    /// A valid file nests five deep: root object, levels array, level object, scenarios array,
    /// objective object. Anything beyond 8, a comment or a trailing comma fails in the parser and
    /// is reported as invalid JSON.
    /// </summary>
    private static readonly JsonDocumentOptions options = new()
    {
        MaxDepth = 8,
        AllowTrailingCommas = false,
        CommentHandling = JsonCommentHandling.Disallow,
    };

    /// <summary>
    /// Works both ways: a name outside this list is refused, and each name in it is required. A new
    /// record field needs an entry here and a read in ReadLevel. Because of nameof, renaming a
    /// record member also changes the name expected in the file.
    /// </summary>
    private static readonly string[] fields =
    {
        "level", nameof(LevelData.timer), nameof(LevelData.totalCustomer), nameof(LevelData.scenarios),
        nameof(LevelConfig.coneNumber), nameof(LevelConfig.scoopsNumber), nameof(LevelConfig.flavorNumber),
        nameof(LevelConfig.lollyNumber), nameof(LevelConfig.numberOfIcecreams), nameof(LevelConfig.isCreamLevel),
        nameof(LevelConfig.isSyrupLevel), nameof(LevelConfig.isSprinkleLevel), nameof(LevelConfig.isWaferLevel),
    };

    /// <summary>
    /// If this throws halfway, the out arrays may be partly filled, so a caller that catches the
    /// exception must not use them.
    /// </summary>
    public static void Read(byte[] json, int levelCount, out LevelData[] data, out LevelConfig[] configs)
    {
        if (json.Length > MaxBytes)
            throw new LevelDataException($"The level file is {json.Length} bytes; more than {MaxBytes} is not a level file.");
        JsonDocument doc;
        // The parser's exception is kept as the inner one, so callers need to catch only
        // LevelDataException for malformed text.
        try { doc = JsonDocument.Parse(json, options); }
        catch (JsonException e) { throw new LevelDataException("The level file is not valid JSON: " + e.Message, inner: e); }

        // Elements can't be read once the document is disposed. The records keep only numbers,
        // flags and a list of their own, so nothing refers to it afterwards.
        using (doc)
        {
            var root = doc.RootElement;
            // The kind is tested first because TryGetProperty throws on anything but an object.
            // Other members of the root are ignored, unlike those of a level.
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("levels", out var list)
                || list.ValueKind != JsonValueKind.Array)
                throw new LevelDataException("The level file must be an object with a \"levels\" array.", field: "levels");
            int count = list.GetArrayLength();
            if (count != levelCount)
                throw new LevelDataException($"The level file holds {count} levels; the campaign has exactly {levelCount}.", field: "levels");

            data = new LevelData[count];
            configs = new LevelConfig[count];
            int index = 0;
            foreach (var entry in list.EnumerateArray())
            {
                ReadLevel(entry, index + 1, count, out data[index], out configs[index]);
                index++;
            }
        }
    }

    private static void ReadLevel(JsonElement entry, int level, int levelCount, out LevelData data, out LevelConfig config)
    {
        if (entry.ValueKind != JsonValueKind.Object)
            throw new LevelDataException($"Level {level}: the entry is not an object.", level);
        // Must run before any value is read: GetProperty throws KeyNotFoundException for a missing
        // field, which would name neither level nor field.
        CheckFieldNames(entry, level);

        int number = Int(entry, level, "level");
        // The position in the list decides the level, and the written number must agree. A third
        // entry that says 4 is refused, which catches swapped or skipped levels.
        if (number != level)
            throw LevelDataException.InField(level, "level",
                $"says {number}; the levels must be listed in order, 1 to {levelCount}.");

        data = new LevelData
        {
            timer = Int(entry, level, nameof(LevelData.timer)),
            totalCustomer = Count(entry, level, nameof(LevelData.totalCustomer)),
            scenarios = Scenarios(entry, level),
        };
        // The timer is read with Int and not Count, so zero and negative values get the same
        // message. A totalCustomer of 0 is accepted.
        if (data.timer <= 0)
            throw LevelDataException.InField(level, nameof(LevelData.timer), $"must be above 0 seconds (found {data.timer}).");

        config = new LevelConfig
        {
            coneNumber = Count(entry, level, nameof(LevelConfig.coneNumber), ContainerButtons, "the number of container buttons"),
            scoopsNumber = Count(entry, level, nameof(LevelConfig.scoopsNumber), ScoopPlaces, "the number of scoop places"),
            flavorNumber = Count(entry, level, nameof(LevelConfig.flavorNumber), FlavorButtons, "the number of flavour buttons"),
            lollyNumber = Count(entry, level, nameof(LevelConfig.lollyNumber), LollyButtons, "the number of lolly buttons"),
            numberOfIcecreams = Count(entry, level, nameof(LevelConfig.numberOfIcecreams), MostLolliesPerOrder + 1,
                $"as an order carries at most {MostLolliesPerOrder} lollies"),
            isCreamLevel = Flag(entry, level, nameof(LevelConfig.isCreamLevel)),
            isSyrupLevel = Flag(entry, level, nameof(LevelConfig.isSyrupLevel)),
            isSprinkleLevel = Flag(entry, level, nameof(LevelConfig.isSprinkleLevel)),
            isWaferLevel = Flag(entry, level, nameof(LevelConfig.isWaferLevel)),
        };

        // Orders draw lolly kinds from 1 to lollyNumber - 1, and a two-lolly order needs two different kinds.
        int lolliesPerOrder = config.numberOfIcecreams - 1;
        // With numberOfIcecreams at 3, orders carry up to 2 lollies, so lollyNumber must be at
        // least 3 to give kinds 1 and 2. At 2 it must be at least 2. At 0 or 1 no order has a
        // lolly and the check is skipped.
        if (lolliesPerOrder >= 1 && config.lollyNumber < lolliesPerOrder + 1)
            throw LevelDataException.InField(level, nameof(LevelConfig.lollyNumber),
                $"must be at least {lolliesPerOrder + 1} when numberOfIcecreams is {config.numberOfIcecreams}, "
                + $"so that orders of {lolliesPerOrder} {(lolliesPerOrder == 1 ? "lolly" : "different lollies")} can be served (found {config.lollyNumber}).");
    }

    /// <summary>
    /// Names are compared by exact case, so "Timer" is unknown. Passing both loops means each
    /// listed field occurs exactly once.
    /// </summary>
    private static void CheckFieldNames(JsonElement entry, int level)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in entry.EnumerateObject())
        {
            if (Array.IndexOf(fields, property.Name) < 0)
                throw LevelDataException.InField(level, property.Name, "is not a field of a level record.");
            // JSON parsing lets a name repeat and a lookup would quietly take the last one, so
            // duplicates are caught here.
            if (!seen.Add(property.Name))
                throw LevelDataException.InField(level, property.Name, "appears twice.");
        }
        foreach (var name in fields)
            if (!seen.Contains(name))
                throw LevelDataException.InField(level, name, "is missing.");
    }

    private static int Int(JsonElement entry, int level, string field)
    {
        var value = entry.GetProperty(field);
        // TryGetInt32 throws on a value that is no number, hence the kind test first. It returns
        // false for 1.5 or 3000000000, and a number in quotes fails the kind test.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out int n))
            throw LevelDataException.InField(level, field, $"must be a whole number (found {value.GetRawText()}).");
        return n;
    }

    /// <summary>
    /// Accepts 0 to most, both included. A caller that passes most should pass why too, since it
    /// completes the message; with the default limit that message can't occur.
    /// </summary>
    private static int Count(JsonElement entry, int level, string field, int most = int.MaxValue, string? why = null)
    {
        int n = Int(entry, level, field);
        if (n < 0)
            throw LevelDataException.InField(level, field, $"must not be negative (found {n}).");
        if (n > most)
            throw LevelDataException.InField(level, field, $"must be at most {most}, {why} (found {n}).");
        return n;
    }

    private static bool Flag(JsonElement entry, int level, string field)
    {
        var value = entry.GetProperty(field);
        // Only the JSON literals count; 1 or "true" in quotes is refused.
        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw LevelDataException.InField(level, field, $"must be true or false (found {value.GetRawText()})."),
        };
    }

    private static List<LevelDifficulty> Scenarios(JsonElement entry, int level)
    {
        const string field = nameof(LevelData.scenarios);
        var list = entry.GetProperty(field);
        // Refusing an empty list guarantees a first value, the coin target. The list keeps the
        // file's order, so that value stays first.
        if (list.ValueKind != JsonValueKind.Array || list.GetArrayLength() == 0)
            throw LevelDataException.InField(level, field, "must be a non-empty list; its first value is the coin target.");
        var scenarios = new List<LevelDifficulty>(list.GetArrayLength());
        foreach (var objective in list.EnumerateArray())
        {
            // The count is taken over the members as written, so an extra field and a repeated
            // "value" both give 2 and are refused.
            if (objective.ValueKind != JsonValueKind.Object || !objective.TryGetProperty("value", out var value)
                || objective.EnumerateObject().Count() != 1)
                throw LevelDataException.InField(level, field, "must hold objects of the one field \"value\".");
            // Zero is allowed, so a coin target of 0 passes.
            if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out int n) || n < 0)
                throw LevelDataException.InField(level, field, $"values must be whole numbers, not negative (found {value.GetRawText()}).");
            scenarios.Add(new LevelDifficulty { value = n });
        }
        return scenarios;
    }
}
