using System.Text.Json;
using ScoopShop.Engine.Services;

namespace ScoopShop.Desktop.Services;

/// <summary>
/// Remote settings read once from remote-settings.json in the data folder: a flat object of
/// text and true/false values (numbers are kept as their text). Without the file, or for keys it
/// does not hold, every lookup gives the fallback.
/// </summary>
public sealed class LocalRemoteSettings : IRemoteSettings
{
    public const string FileName = "remote-settings.json";
    public const int MaxBytes = 256 * 1024;

    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 16 };

    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);

    public LocalRemoteSettings(string dataFolder, Log log)
    {
        FilePath = Path.Combine(dataFolder, FileName);
        Load(log);
    }

    public string FilePath { get; }
    public int Count => values.Count;

    public bool GetBool(string key, bool fallback) =>
        values.TryGetValue(key, out var v) && bool.TryParse(v, out var b) ? b : fallback;

    public string GetString(string key, string fallback) => values.TryGetValue(key, out var v) ? v : fallback;

    private void Load(Log log)
    {
        byte[] data;
        try
        {
            var info = new FileInfo(FilePath);
            if (!info.Exists) return;
            if (info.Length > MaxBytes)
            {
                log.Warning($"Remote settings: {FilePath} is larger than {MaxBytes} bytes; using the fallbacks");
                return;
            }
            data = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Remote settings: could not read {FilePath} ({e.Message}); using the fallbacks");
            return;
        }

        try
        {
            using var doc = JsonDocument.Parse(data, Options);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Warning($"Remote settings: {FileName} is not a JSON object; using the fallbacks");
                return;
            }
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                switch (p.Value.ValueKind)
                {
                    case JsonValueKind.String: values[p.Name] = p.Value.GetString()!; break;
                    case JsonValueKind.True: values[p.Name] = "true"; break;
                    case JsonValueKind.False: values[p.Name] = "false"; break;
                    case JsonValueKind.Number: values[p.Name] = p.Value.GetRawText(); break;
                    default: log.Warning($"Remote settings: ignored \"{p.Name}\", which is not text, true/false or a number"); break;
                }
            }
        }
        catch (JsonException e)
        {
            values.Clear();
            log.Warning($"Remote settings: {FileName} is not valid JSON ({e.Message}); using the fallbacks");
        }
    }
}
