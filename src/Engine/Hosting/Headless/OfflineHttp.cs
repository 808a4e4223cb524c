using ScoopShop.Engine.Services;

namespace ScoopShop.Engine.Hosting.Headless;

/// <summary>Answers every request with an error, or with a canned body a test has set; bodies over the cap are refused.</summary>
public sealed class OfflineHttp : IHttpService
{
    public Dictionary<string, HttpResult> Canned { get; } = new();
    public List<string> Requested { get; } = new();

    public Task<HttpResult> GetText(string url, long maxBytes) => Answer(url, maxBytes);
    public Task<HttpResult> GetBytes(string url, long maxBytes) => Answer(url, maxBytes);

    private Task<HttpResult> Answer(string url, long maxBytes)
    {
        Requested.Add(url);
        if (!LinkPolicy.IsWebLink(url)) return Task.FromResult(HttpResult.Fail("only http and https addresses are allowed"));
        if (!Canned.TryGetValue(url, out var r)) return Task.FromResult(HttpResult.Fail("Cannot resolve destination host"));
        long size = r.Bytes?.LongLength ?? System.Text.Encoding.UTF8.GetByteCount(r.Text ?? "");
        if (r.Ok && size > maxBytes) return Task.FromResult(HttpResult.Fail(HttpResult.TooLarge(maxBytes)));
        return Task.FromResult(r);
    }
}
