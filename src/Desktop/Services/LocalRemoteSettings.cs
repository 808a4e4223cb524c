using System.Text.Json;
using ScoopShop.Engine.Services;
using ScoopShop.Engine.Storage;

namespace ScoopShop.Desktop.Services;

/// <summary>
/// Remote settings read from remote-settings.json in the data folder: a flat object of text and
/// true/false values (numbers are kept as their text). Without the file, or for keys it does not
/// hold, every lookup gives the fallback. When an address is given, the object is fetched once
/// at start off the main thread, written over the file atomically and used from then on; the
/// outcome is logged by the first lookup after it, on the game's thread.
/// </summary>
public sealed class LocalRemoteSettings : IRemoteSettings
{
    public const string FileName = "remote-settings.json";
    public const int MaxBytes = 256 * 1024;

    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 16, AllowDuplicateProperties = false };

    private readonly Log log;
    private Dictionary<string, string> values = new(StringComparer.Ordinal);
    private Task<FetchOutcome>? fetch;

    public LocalRemoteSettings(string dataFolder, Log log)
    {
        this.log = log;
        FilePath = Path.Combine(dataFolder, FileName);
        Load();
    }

    public string FilePath { get; }
    public int Count => Values.Count;
    private bool settled;

    private Dictionary<string, string> Values
    {
        get
        {
            if (fetch is { IsCompleted: true } && !settled) Settle(fetch);
            return values;
        }
    }

    public bool GetBool(string key, bool fallback) =>
        Values.TryGetValue(key, out var v) && bool.TryParse(v, out var b) ? b : fallback;

    public string GetString(string key, string fallback) => Values.TryGetValue(key, out var v) ? v : fallback;

    /// <summary>
    /// Starts the one fetch of this run; the file and the values change only if the answer is a
    /// flat JSON object in UTF-8, read by the same rules as the file.
    /// </summary>
    public Task Fetch(IHttpService http, string url)
    {
        if (fetch != null) return fetch;
        fetch = Task.Run(async () =>
        {
            // The bytes as sent: decoded as text, bad UTF-8 would become replacement characters and pass.
            var answer = await http.GetBytes(url, MaxBytes).ConfigureAwait(false);
            if (!answer.Ok) return new FetchOutcome(null, $"Remote settings: could not fetch {url} ({answer.Error}); using {FileName}");
            var body = answer.Bytes ?? [];
            var read = Parse(body, out var problem, out _);
            if (read == null) return new FetchOutcome(null, $"Remote settings: the answer of {url} is refused ({problem}); using {FileName}");
            AtomicFile.Write(FilePath, body);
            return new FetchOutcome(read, null);
        });
        return fetch;
    }

    private void Settle(Task<FetchOutcome> done)
    {
        settled = true;
        if (!done.IsCompletedSuccessfully)
        {
            log.Warning($"Remote settings: could not be stored ({done.Exception?.GetBaseException().Message}); using {FileName}");
            return;
        }
        var outcome = done.Result;
        if (outcome.Values == null)
        {
            log.Warning(outcome.Problem!);
            return;
        }
        values = outcome.Values;
        log.Debug($"Remote settings: fetched {values.Count} values and stored them in {FileName}");
    }

    private void Load()
    {
        byte[]? data;
        try
        {
            data = BoundedFile.Read(FilePath, MaxBytes);
            if (data == null) return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Remote settings: {FilePath} could not be read ({e.Message}); using the fallbacks");
            return;
        }
        var read = Parse(data, out var problem, out var ignored);
        if (read == null)
        {
            log.Error($"Remote settings: {FilePath} is damaged ({problem}); using the fallbacks");
            return;
        }
        foreach (var name in ignored) log.Warning($"Remote settings: ignored \"{name}\", which is not text, true/false or a number");
        values = read;
    }

    /// <summary>
    /// The values of a flat JSON object; null with the problem when the bytes are not one (not
    /// UTF-8, not whole JSON, too large or too deep, a key given twice, a lone surrogate escape).
    /// </summary>
    private static Dictionary<string, string>? Parse(byte[] data, out string problem, out List<string> ignored)
    {
        ignored = new List<string>();
        if (data.Length > MaxBytes)
        {
            problem = $"it is larger than {MaxBytes} bytes";
            return null;
        }
        using var doc = JsonInput.Parse(data, Options, out problem);
        if (doc == null) return null;
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
        {
            problem = "its top level is not a JSON object";
            return null;
        }
        var read = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                switch (p.Value.ValueKind)
                {
                    case JsonValueKind.String: read[p.Name] = p.Value.GetString()!; break;
                    case JsonValueKind.True: read[p.Name] = "true"; break;
                    case JsonValueKind.False: read[p.Name] = "false"; break;
                    case JsonValueKind.Number: read[p.Name] = p.Value.GetRawText(); break;
                    default: ignored.Add(JsonInput.Shown(p.Name)); break;
                }
            }
        }
        catch (InvalidOperationException)
        {
            // A lone surrogate escape such as \ud800 is well-formed JSON but no text at all.
            problem = JsonInput.NotUnicode;
            return null;
        }
        return read;
    }

    private sealed record FetchOutcome(Dictionary<string, string>? Values, string? Problem);
}
