namespace ScoopShop.Engine.Services;

/// <summary>Outcome of a GET: the body, or an error text (null when it succeeded).</summary>
public sealed record HttpResult(string? Error, string? Text = null, byte[]? Bytes = null)
{
    public bool Ok => Error == null;
    public static HttpResult Fail(string error) => new(error);
    /// <summary>The error text of a body over the cap.</summary>
    public static string TooLarge(long cap) => $"the response is larger than {cap} bytes";
}
