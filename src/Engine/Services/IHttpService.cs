namespace ScoopShop.Engine.Services;

/// <summary>
/// HTTP GET over http and https only (redirects included), with a time-out and a size cap.
/// A body larger than maxBytes, or than the service's own cap, is an error.
/// </summary>
public interface IHttpService
{
    Task<HttpResult> GetText(string url, long maxBytes);
    Task<HttpResult> GetBytes(string url, long maxBytes);
}
