using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace ScoopShop.Promo;

/// <summary>
/// Reads a promotion descriptor: "Version" (a number or a string holding an integer; 0 when
/// missing or unreadable) and the apps under "AppsList-Android". Entries carrying the running
/// app's own identifier are left out. Nesting is limited, so a hostile file cannot exhaust the stack.
/// </summary>
public static class DescriptorReader
{
    public const string ListKey = "AppsList";
    public const string AndroidSuffix = "-Android";
    public const string IosSuffix = "-iOS";
    public const string AppsListKey = ListKey + AndroidSuffix;
    /// <summary>Largest descriptor read, downloaded or cached.</summary>
    public const int MaxBytes = 1024 * 1024;

    private static readonly JsonDocumentOptions Limits = new() { MaxDepth = 16 };
    private const int TraceChars = 400;

    /// <summary>
    /// The descriptor, or a JsonException / FormatException when the text is not a JSON object.
    /// trace receives the intermediate readings (raw text, version, list), shortened.
    /// </summary>
    public static CrossPromoDescriptor Read(string json, string ownIdentifier, Action<string>? trace = null)
    {
        trace?.Invoke("result.version " + Shorten(json));
        var root = JsonNode.Parse(json, documentOptions: Limits) as JsonObject
            ?? throw new FormatException("the descriptor is not a JSON object");
        // An object has no text value of its own.
        trace?.Invoke("result.version ");
        var desc = new CrossPromoDescriptor { Version = ReadVersion(root["Version"]) };
        trace?.Invoke("result.version " + desc.Version.ToString(CultureInfo.InvariantCulture));
        var list = root[AppsListKey] as JsonArray;
        trace?.Invoke("result.Array " + Shorten(list?.ToJsonString() ?? ""));
        if (list == null) return desc;
        desc.AppsCount = list.Count;
        foreach (var node in list)
        {
            var item = ReadItem(node);
            if (item.Id != ownIdentifier) desc.Items.Add(item);
        }
        return desc;
    }

    public static AppItem ReadItem(JsonNode? node)
    {
        var o = node as JsonObject;
        return new AppItem(Text(o?["AppTitle"]), Text(o?["IconUrl"]), Text(o?["Id"]));
    }

    private static int ReadVersion(JsonNode? node)
    {
        if (node is not JsonValue v) return 0;
        if (v.TryGetValue(out long whole)) return whole is >= int.MinValue and <= int.MaxValue ? (int)whole : 0;
        if (v.TryGetValue(out double real)) return real is >= int.MinValue and <= int.MaxValue ? (int)real : 0;
        if (v.TryGetValue(out string? text) && int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int parsed))
            return parsed;
        return 0;
    }

    private static string? Text(JsonNode? node) => node is JsonValue v && v.TryGetValue(out string? s) ? s : null;

    private static string Shorten(string s) => s.Length <= TraceChars ? s : s[..TraceChars] + "…";
}
