using System.Text.Json;
using System.Text.Unicode;

namespace ScoopShop.Engine.Storage;

/// <summary>Parses JSON files a person may have edited, turning every way they can be wrong into a reason.</summary>
public static class JsonInput
{
    /// <summary>
    /// The document, or null with the reason when the bytes are not UTF-8 JSON within the
    /// options' limits. A leading byte-order mark, which some editors write, is skipped.
    /// </summary>
    public static JsonDocument? Parse(byte[] data, JsonDocumentOptions options, out string problem)
    {
        var json = data.AsMemory();
        if (json.Span.StartsWith(Utf8Bom)) json = json[Utf8Bom.Length..];
        problem = "";
        if (json.IsEmpty) problem = "the file is empty";
        else if (!Utf8.IsValid(json.Span)) problem = "it is not UTF-8 text";
        if (problem.Length > 0) return null;
        try { return JsonDocument.Parse(json, options); }
        catch (JsonException e) { problem = "it is not whole JSON: " + e.Message; }
        // Duplicate checks read names, which throws on a lone surrogate escape such as \ud800.
        catch (InvalidOperationException) { problem = NotUnicode; }
        return null;
    }

    /// <summary>Why reading a name or a text failed: it held a lone surrogate escape.</summary>
    public const string NotUnicode = "a key or a text in it is not valid Unicode";

    /// <summary>A key or value from a file, cut short to go into a log line.</summary>
    public static string Shown(string text) => text.Length <= 60 ? text : text[..60] + "…";

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];
}
