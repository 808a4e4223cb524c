using System.Buffers;
using System.Net;
using System.Text;
using ScoopShop.Engine.Services;

namespace ScoopShop.Desktop.Services;

/// <summary>
/// GET over http and https with a time-out and a size cap. Every failure comes back as an error
/// text ("HTTP 404", "timed out", or what went wrong); nothing is thrown to the caller.
/// </summary>
public sealed class HttpService : IHttpService, IDisposable
{
    public const long DefaultMaxBytes = 50L * 1024 * 1024;
    public const long DefaultMaxTextBytes = 2L * 1024 * 1024;
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(15);

    private readonly HttpClient client;

    public HttpService(TimeSpan? timeout = null, long maxBytes = DefaultMaxBytes, long maxTextBytes = DefaultMaxTextBytes)
        : this(CreateHandler(), timeout, maxBytes, maxTextBytes) { }

    internal HttpService(HttpMessageHandler handler, TimeSpan? timeout = null, long maxBytes = DefaultMaxBytes, long maxTextBytes = DefaultMaxTextBytes)
    {
        // The client's own time-out is off: ours also covers reading the body.
        client = new HttpClient(handler) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
        Timeout = timeout is { } t && t > TimeSpan.Zero ? t : DefaultTimeout;
        MaxBytes = maxBytes > 0 ? maxBytes : DefaultMaxBytes;
        MaxTextBytes = maxTextBytes > 0 ? maxTextBytes : DefaultMaxTextBytes;
    }

    public TimeSpan Timeout { get; }
    public long MaxBytes { get; }
    public long MaxTextBytes { get; }

    public Task<HttpResult> GetText(string url) => Get(url, asText: true);

    public Task<HttpResult> GetBytes(string url) => Get(url, asText: false);

    private async Task<HttpResult> Get(string url, bool asText)
    {
        if (!LinkPolicy.IsWebLink(url)) return HttpResult.Fail("only http and https addresses are allowed");
        long cap = asText ? MaxTextBytes : MaxBytes;
        using var timer = new CancellationTokenSource(Timeout);
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, url);
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, timer.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) return HttpResult.Fail($"HTTP {(int)response.StatusCode}");
            if (response.Content.Headers.ContentLength > cap) return HttpResult.Fail(TooLarge(cap));

            await using var body = await response.Content.ReadAsStreamAsync(timer.Token).ConfigureAwait(false);
            var bytes = await ReadAtMost(body, cap, timer.Token).ConfigureAwait(false);
            if (bytes == null) return HttpResult.Fail(TooLarge(cap));
            if (!asText) return new HttpResult(null, Bytes: bytes);
            return new HttpResult(null, Text: Decode(bytes, response.Content.Headers.ContentType?.CharSet));
        }
        catch (OperationCanceledException) when (timer.IsCancellationRequested)
        {
            return HttpResult.Fail("timed out");
        }
        catch (Exception e)
        {
            return HttpResult.Fail(e.Message);
        }
    }

    private static string TooLarge(long cap) => $"the response is larger than {cap} bytes";

    /// <summary>The whole body, or null as soon as it goes past the cap.</summary>
    private static async Task<byte[]?> ReadAtMost(Stream body, long cap, CancellationToken token)
    {
        using var into = new MemoryStream();
        var chunk = ArrayPool<byte>.Shared.Rent(81920);
        try
        {
            int n;
            while ((n = await body.ReadAsync(chunk.AsMemory(), token).ConfigureAwait(false)) > 0)
            {
                if (into.Length + n > cap) return null;
                into.Write(chunk, 0, n);
            }
            return into.ToArray();
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(chunk);
        }
    }

    private static string Decode(byte[] bytes, string? charset)
    {
        Encoding encoding = Encoding.UTF8;
        if (!string.IsNullOrWhiteSpace(charset))
        {
            try { encoding = Encoding.GetEncoding(charset.Trim('"', ' ')); }
            catch (ArgumentException) { }
        }
        // A byte order mark overrides the header, as browsers do.
        var span = bytes.AsSpan();
        if (span.StartsWith(Encoding.UTF8.Preamble)) return Encoding.UTF8.GetString(span[3..]);
        if (span.StartsWith(Encoding.Unicode.Preamble)) return Encoding.Unicode.GetString(span[2..]);
        if (span.StartsWith(Encoding.BigEndianUnicode.Preamble)) return Encoding.BigEndianUnicode.GetString(span[2..]);
        return encoding.GetString(span);
    }

    private static SocketsHttpHandler CreateHandler() => new()
    {
        AllowAutoRedirect = true,
        MaxAutomaticRedirections = 5,
        AutomaticDecompression = DecompressionMethods.All,
        ConnectTimeout = TimeSpan.FromSeconds(10),
    };

    public void Dispose() => client.Dispose();
}
