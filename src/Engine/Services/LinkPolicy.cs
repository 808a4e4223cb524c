namespace ScoopShop.Engine.Services;

/// <summary>Only absolute http and https addresses may leave the game as links or downloads.</summary>
public static class LinkPolicy
{
    public static bool IsWebLink(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var u) && (u.Scheme == Uri.UriSchemeHttp || u.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(u.Host);
}
