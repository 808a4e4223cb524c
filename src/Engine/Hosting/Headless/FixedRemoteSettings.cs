/*
 * Answers settings lookups from an in-memory dictionary, giving the caller's fallback when a key
 * is absent.
 */
using ScoopShop.Engine.Services;

namespace ScoopShop.Engine.Hosting.Headless;

public sealed class FixedRemoteSettings : IRemoteSettings
{
    public Dictionary<string, string> Values { get; } = new();

    /// <summary>
    /// Text that bool.TryParse rejects, such as "1", also gives the fallback.
    /// </summary>
    public bool GetBool(string key, bool fallback) => Values.TryGetValue(key, out var v) && bool.TryParse(v, out var b) ? b : fallback;
    public string GetString(string key, string fallback) => Values.TryGetValue(key, out var v) ? v : fallback;
}
