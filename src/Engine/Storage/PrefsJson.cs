using System.Buffers;
using System.Text.Json;

namespace ScoopShop.Engine.Storage;

/// <summary>
/// Reads and writes the prefs.json format: {"version":1,"ints":{...},"strings":{...}}, and beside
/// them any number of named tables of text, each an object of its own ({"keys":{"Cup":"1"}}).
/// </summary>
internal static class PrefsJson
{
    public const int Version = 1;
    public const int MaxBytes = 4 * 1024 * 1024;
    private const int MaxDepth = 8;

    private static readonly JsonDocumentOptions ReadOptions = new()
    {
        MaxDepth = MaxDepth,
        AllowTrailingCommas = false,
        CommentHandling = JsonCommentHandling.Disallow,
    };

    /// <summary>
    /// Parses the whole file into the dictionaries (which it clears first). Returns false with a
    /// reason when the file is not a whole, well-formed prefs file; values it skips go to warnings.
    /// </summary>
    public static bool TryParse(byte[] data, Dictionary<string, int> ints, Dictionary<string, string> strings,
        Dictionary<string, Dictionary<string, string>> tables, List<string> warnings, out string error)
    {
        ints.Clear();
        strings.Clear();
        tables.Clear();
        JsonDocument doc;
        try { doc = JsonDocument.Parse(data, ReadOptions); }
        catch (JsonException e)
        {
            error = data.Length == 0 ? "the file is empty" : "it is not whole JSON: " + e.Message;
            return false;
        }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                error = "its top level is not a JSON object";
                return false;
            }
            if (root.TryGetProperty("version", out var version)
                && (!version.TryGetInt32(out int v) || v > Version))
                warnings.Add($"written by a newer format ({version.GetRawText()}); reading the values it shares with this one");
            if (!ReadSection(root, "ints", JsonValueKind.Object, out var intSection, out error)) return false;
            if (!ReadSection(root, "strings", JsonValueKind.Object, out var stringSection, out error)) return false;

            if (intSection.ValueKind == JsonValueKind.Object)
                foreach (var p in intSection.EnumerateObject())
                {
                    if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out int n)) ints[p.Name] = n;
                    else warnings.Add($"ignored '{p.Name}' in ints: {p.Value.GetRawText()} is not a 32-bit integer");
                }
            if (stringSection.ValueKind == JsonValueKind.Object)
                foreach (var p in stringSection.EnumerateObject())
                {
                    if (p.Value.ValueKind != JsonValueKind.String)
                        warnings.Add($"ignored '{p.Name}' in strings: it is not text");
                    else if (ints.ContainsKey(p.Name))
                        warnings.Add($"ignored '{p.Name}' in strings: the key already holds an integer");
                    else strings[p.Name] = p.Value.GetString()!;
                }
            foreach (var p in root.EnumerateObject())
                if (p.Value.ValueKind == JsonValueKind.Object && !IsReservedName(p.Name))
                    tables[p.Name] = ReadTable(p, warnings);
        }
        error = "";
        return true;
    }

    /// <summary>The names of the file's own members, which no table may take.</summary>
    public static bool IsReservedName(string name) => name is "version" or "ints" or "strings";

    private static Dictionary<string, string> ReadTable(JsonProperty table, List<string> warnings)
    {
        var entries = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var p in table.Value.EnumerateObject())
        {
            if (p.Value.ValueKind == JsonValueKind.String) entries[p.Name] = p.Value.GetString()!;
            else warnings.Add($"ignored '{p.Name}' in {table.Name}: it is not text");
        }
        return entries;
    }

    private static bool ReadSection(JsonElement root, string name, JsonValueKind kind, out JsonElement section, out string error)
    {
        error = "";
        if (!root.TryGetProperty(name, out section)) return true;
        if (section.ValueKind == kind || section.ValueKind == JsonValueKind.Null) return true;
        error = $"'{name}' is not a JSON object";
        return false;
    }

    public static void Write(IBufferWriter<byte> into, Dictionary<string, int> ints, Dictionary<string, string> strings,
        Dictionary<string, Dictionary<string, string>> tables)
    {
        using var w = new Utf8JsonWriter(into);
        w.WriteStartObject();
        w.WriteNumber("version", Version);
        w.WriteStartObject("ints");
        foreach (var (key, value) in ints) w.WriteNumber(key, value);
        w.WriteEndObject();
        w.WriteStartObject("strings");
        foreach (var (key, value) in strings) w.WriteString(key, value);
        w.WriteEndObject();
        foreach (var (name, entries) in tables)
        {
            w.WriteStartObject(name);
            foreach (var (key, value) in entries) w.WriteString(key, value);
            w.WriteEndObject();
        }
        w.WriteEndObject();
    }
}
