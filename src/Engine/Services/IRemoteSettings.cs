/*
 * Looks up settings by key, with the caller supplying the fallback value.
 */
namespace ScoopShop.Engine.Services;

public interface IRemoteSettings
{
    bool GetBool(string key, bool fallback);
    string GetString(string key, string fallback);
}
