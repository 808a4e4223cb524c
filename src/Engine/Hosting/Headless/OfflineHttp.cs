using ScoopShop.Engine.Services;

namespace ScoopShop.Engine.Hosting.Headless;

/// <summary>Answers every request with an error, or with a canned body a test has set.</summary>
public sealed class OfflineHttp : IHttpService
{
    public Dictionary<string, HttpResult> Canned { get; } = new();
    public List<string> Requested { get; } = new();

    public Task<HttpResult> GetText(string url) => Answer(url);
    public Task<HttpResult> GetBytes(string url) => Answer(url);

    private Task<HttpResult> Answer(string url)
    {
        Requested.Add(url);
        if (!LinkPolicy.IsWebLink(url)) return Task.FromResult(HttpResult.Fail("only http and https addresses are allowed"));
        return Task.FromResult(Canned.TryGetValue(url, out var r) ? r : HttpResult.Fail("Cannot resolve destination host"));
    }
}
