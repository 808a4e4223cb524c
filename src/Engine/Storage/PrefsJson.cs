using System.Buffers;
using System.Text.Json;

namespace ScoopShop.Engine.Storage;

/// <summary>
/// Reads and writes the prefs.json format: {"version":1,"ints":{...},"strings":{...}}, and beside
/// them any number of named tables of text, each an object of its own ({"keys":{"Jump":"Space"}}).
/// </summary>
internal static class PrefsJson
{
    public const int Version = 1;
    /// <summary>The largest file read or written: a save that would be larger is refused.</summary>
    public const int MaxBytes = 4 * 1024 * 1024;
    private const int MaxDepth = 8;

    // What the writer adds around the entries, and per entry beyond its escaped text.
    private const long EnvelopeBytes = 64;
    private const long EntryBytes = 16;
    // Escaping turns one UTF-16 unit into at most six bytes (\uXXXX).
    private const long BytesPerChar = 6;

    private static readonly JsonDocumentOptions ReadOptions = new()
    {
        MaxDepth = MaxDepth,
        AllowTrailingCommas = false,
        CommentHandling = JsonCommentHandling.Disallow,
        // Two values for one key leave no way to tell which one was meant.
        AllowDuplicateProperties = false,
    };

    /// <summary>
    /// Parses the whole file into the dictionaries (which it clears first). Returns false with a
    /// reason when the file is not a whole, well-formed prefs file; values it skips go to warnings.
    /// With sectionsOptional (a file written by hand) a missing "version", "ints" or "strings" reads
    /// as the first format and empty sections, while one of the wrong type is still damage; and a
    /// member of the wrong type where a table may stand is named in warnings.
    /// </summary>
    public static bool TryParse(byte[] data, Dictionary<string, int> ints, Dictionary<string, string> strings,
        Dictionary<string, Dictionary<string, string>> tables, bool sectionsOptional, List<string> warnings, out string error)
    {
        ints.Clear();
        strings.Clear();
        tables.Clear();
        var doc = JsonInput.Parse(data, ReadOptions, out error);
        if (doc == null) return false;
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                error = "its top level is not a JSON object";
                return false;
            }
            if (!ReadVersion(root, sectionsOptional, warnings, out error)
                || !ReadSection(root, "ints", sectionsOptional, out var intSection, out error)
                || !ReadSection(root, "strings", sectionsOptional, out var stringSection, out error))
                return false;
            try
            {
                foreach (var p in Members(intSection))
                {
                    if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out int n)) ints[p.Name] = n;
                    else warnings.Add($"ignored '{JsonInput.Shown(p.Name)}' in ints: {JsonInput.Shown(p.Value.GetRawText())} is not a 32-bit integer");
                }
                foreach (var p in Members(stringSection))
                {
                    if (p.Value.ValueKind != JsonValueKind.String)
                        warnings.Add($"ignored '{JsonInput.Shown(p.Name)}' in strings: it is not text");
                    else if (ints.ContainsKey(p.Name))
                        warnings.Add($"ignored '{JsonInput.Shown(p.Name)}' in strings: the key already holds an integer");
                    else strings[p.Name] = p.Value.GetString()!;
                }
                foreach (var p in root.EnumerateObject())
                {
                    if (IsReservedName(p.Name)) continue;
                    if (p.Value.ValueKind == JsonValueKind.Object) tables[p.Name] = ReadTable(p, warnings);
                    // A hand-written file is told what the next save drops; its owner falls back as if it were missing.
                    else if (sectionsOptional) warnings.Add($"ignored '{JsonInput.Shown(p.Name)}': it is {KindOf(p.Value.ValueKind)}, not a table");
                }
            }
            catch (InvalidOperationException)
            {
                // A lone surrogate escape such as \ud800 is well-formed JSON but no text at all.
                ints.Clear();
                strings.Clear();
                tables.Clear();
                warnings.Clear();
                error = JsonInput.NotUnicode;
                return false;
            }
        }
        error = "";
        return true;
    }

    /// <summary>The names of the file's own members, which no table may take.</summary>
    public static bool IsReservedName(string name) => name is "version" or "ints" or "strings";

    private static string KindOf(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Array => "a list",
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "a number",
        JsonValueKind.Null => "null",
        _ => "true or false",
    };

    private static Dictionary<string, string> ReadTable(JsonProperty table, List<string> warnings)
    {
        var entries = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var p in table.Value.EnumerateObject())
        {
            if (p.Value.ValueKind == JsonValueKind.String) entries[p.Name] = p.Value.GetString()!;
            else warnings.Add($"ignored '{JsonInput.Shown(p.Name)}' in {JsonInput.Shown(table.Name)}: it is not text");
        }
        return entries;
    }

    private static bool ReadVersion(JsonElement root, bool optional, List<string> warnings, out string error)
    {
        error = "";
        if (!root.TryGetProperty("version", out var version))
        {
            if (!optional) error = "it has no 'version'";
        }
        else if (version.ValueKind != JsonValueKind.Number || !version.TryGetInt32(out int v) || v < 1)
            error = $"its 'version' is {JsonInput.Shown(version.GetRawText())}, not a format number";
        else if (v > Version)
            warnings.Add($"written by a newer format ({v}); reading the values it shares with this one");
        return error.Length == 0;
    }

    /// <summary>A section of the file; a missing one that may be missing comes back as Undefined.</summary>
    private static bool ReadSection(JsonElement root, string name, bool optional, out JsonElement section, out string error)
    {
        error = "";
        if (!root.TryGetProperty(name, out section))
        {
            if (!optional) error = $"it has no '{name}'";
        }
        else if (section.ValueKind != JsonValueKind.Object) error = $"'{name}' is not a JSON object";
        return error.Length == 0;
    }

    private static IEnumerable<JsonProperty> Members(JsonElement section) =>
        section.ValueKind == JsonValueKind.Object ? section.EnumerateObject() : [];

    /// <summary>
    /// A size the written file cannot exceed, from key and text lengths alone, so a change can be
    /// checked without writing anything while the values are far from the limit.
    /// </summary>
    public static long UpperBound(Dictionary<string, int> ints, Dictionary<string, string> strings,
        Dictionary<string, Dictionary<string, string>> tables)
    {
        long bound = EnvelopeBytes + Texts(strings);
        foreach (var (key, _) in ints) bound += EntryBytes + BytesPerChar * key.Length;
        foreach (var (name, entries) in tables) bound += EntryBytes + BytesPerChar * name.Length + Texts(entries);
        return bound;
    }

    private static long Texts(Dictionary<string, string> entries)
    {
        long bound = 0;
        foreach (var (key, value) in entries) bound += EntryBytes + BytesPerChar * (key.Length + (long)value.Length);
        return bound;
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
