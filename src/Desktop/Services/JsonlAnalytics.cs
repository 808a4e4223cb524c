using System.Globalization;
using System.Net.Http.Headers;
using System.Text.Json;
using ScoopShop.Engine.Services;
using ScoopShop.Engine.Storage;

namespace ScoopShop.Desktop.Services;

/// <summary>
/// Appends each event to analytics.jsonl in the data folder as one JSON object per line:
/// {"time":"2024-05-01T12:00:00.000Z","name":"...","params":{...}}. When an http or https
/// endpoint is set, the same object is also POSTed, without waiting for the answer.
/// Problems are logged once each as warnings; nothing is thrown to the game.
/// </summary>
public sealed class JsonlAnalytics : IAnalyticsService, IDisposable
{
    public const string FileName = "analytics.jsonl";
    public static readonly TimeSpan SendTimeout = TimeSpan.FromSeconds(5);

    private readonly Log log;
    private readonly ILocalClock clock;
    private readonly Uri? endpoint;
    private readonly HttpClient? client;
    private bool writeFailureReported;
    private bool sendFailureReported;
    // Set by a send on a pool thread, logged on the game's thread at the next event.
    private string? sendFailure;

    public JsonlAnalytics(string dataFolder, Log log, string? endpoint = null, ILocalClock? clock = null)
        : this(dataFolder, log, endpoint, clock, null) { }

    internal JsonlAnalytics(string dataFolder, Log log, string? endpoint, ILocalClock? clock, HttpMessageHandler? handler)
    {
        this.log = log;
        this.clock = clock ?? new SystemClock();
        FilePath = Path.Combine(dataFolder, FileName);
        if (!string.IsNullOrWhiteSpace(endpoint))
        {
            if (LinkPolicy.IsWebLink(endpoint))
            {
                this.endpoint = new Uri(endpoint);
                client = handler == null ? new HttpClient() : new HttpClient(handler);
                client.Timeout = SendTimeout;
            }
            else log.Warning($"Analytics: the endpoint \"{endpoint}\" is not an http or https address; events are only written to {FileName}");
        }
    }

    public string FilePath { get; }

    /// <summary>The latest POST, for tests that wait for it; completed when nothing is sending.</summary>
    internal Task LastSend { get; private set; } = Task.CompletedTask;

    public void CustomEvent(string name, IReadOnlyDictionary<string, string> parameters)
    {
        ReportSendFailure();
        byte[] json;
        try { json = Serialize(name, parameters); }
        catch (Exception e)
        {
            log.Warning($"Analytics: could not record {name} ({e.Message})");
            return;
        }
        Append(json);
        if (client != null && endpoint != null) LastSend = Send(client, endpoint, json);
    }

    /// <summary>
    /// Makes an event in memory on a worker thread, so that the first real one, which the game sends
    /// while its first frame is being built, does not wait for the JSON writer to be loaded.
    /// </summary>
    public static Task WarmUp() => Task.Run(() => Serialize(DateTime.UtcNow, "warm-up", new Dictionary<string, string> { ["key"] = "value" }));

    private byte[] Serialize(string name, IReadOnlyDictionary<string, string> parameters) => Serialize(clock.UtcNow, name, parameters);

    private static byte[] Serialize(DateTime utcNow, string name, IReadOnlyDictionary<string, string> parameters)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("time", utcNow.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            w.WriteString("name", name);
            w.WriteStartObject("params");
            if (parameters != null)
                foreach (var (key, value) in parameters) w.WriteString(key, value);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private void Append(byte[] json)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            using var file = BoundedFile.OpenAppend(FilePath);
            // One write per line keeps a line whole even when two games append at once.
            var line = new byte[json.Length + 1];
            json.CopyTo(line, 0);
            line[^1] = (byte)'\n';
            file.Write(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            if (!writeFailureReported) log.Warning($"Analytics: could not write {FilePath} ({e.Message}); events are not being recorded");
            writeFailureReported = true;
        }
    }

    private async Task Send(HttpClient http, Uri to, byte[] json)
    {
        try
        {
            using var content = new ByteArrayContent(json);
            content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
            using var response = await http.PostAsync(to, content).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) Interlocked.CompareExchange(ref sendFailure, $"HTTP {(int)response.StatusCode}", null);
        }
        catch (Exception e)
        {
            Interlocked.CompareExchange(ref sendFailure, e is TaskCanceledException ? "timed out" : e.Message, null);
        }
    }

    private void ReportSendFailure()
    {
        if (sendFailureReported) return;
        var failure = Volatile.Read(ref sendFailure);
        if (failure == null) return;
        sendFailureReported = true;
        log.Warning($"Analytics: sending events to {endpoint} failed ({failure}); they are still written to {FileName}");
    }

    public void Dispose()
    {
        ReportSendFailure();
        client?.Dispose();
    }
}
