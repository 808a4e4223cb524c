/*
 * Stands in for the network beneath an HttpClient: each request is recorded first, then passed to
 * the test's function, whose response or exception goes back to the caller.
 */
namespace ScoopShop.Desktop.Tests.Services;

/// <summary>Answers requests with a test's function and keeps what was asked.</summary>
internal sealed class StubHttpHandler : HttpMessageHandler
{
    private readonly Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> answer;

    public StubHttpHandler(Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> answer) => this.answer = answer;

    public List<(HttpMethod Method, Uri? Uri, string? ContentType, byte[] Body)> Requests { get; } = new();

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
    {
        // Read now, because the caller may dispose the request afterwards. A request without
        // content is kept with an empty body.
        var body = request.Content == null ? Array.Empty<byte>() : await request.Content.ReadAsByteArrayAsync(token);
        // Requests may overlap, so adding takes a lock.
        lock (Requests) Requests.Add((request.Method, request.RequestUri, request.Content?.Headers.ContentType?.MediaType, body));
        return await answer(request, token);
    }
}
