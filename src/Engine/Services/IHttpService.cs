namespace ScoopShop.Engine.Services;

/// <summary>HTTP GET over http and https only, with a time-out and a size cap.</summary>
public interface IHttpService
{
    Task<HttpResult> GetText(string url);
    Task<HttpResult> GetBytes(string url);
}
