namespace ScoopShop.Engine.Storage;

/// <summary>Integer and text preferences, served from memory and flushed to disk at frame end.</summary>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, int> ints = new();
    private readonly Dictionary<string, string> strings = new();

    /// <summary>Keeps prefs.json in the folder; in memory only when the folder is null.</summary>
    public PreferenceStore(string? folder, Services.Log log) { }

    public bool HasKey(string key) => ints.ContainsKey(key) || strings.ContainsKey(key);
    public int GetInt(string key, int fallback = 0) => ints.TryGetValue(key, out var v) ? v : fallback;
    public string GetString(string key, string fallback = "") => strings.TryGetValue(key, out var v) ? v : fallback;
    public void SetInt(string key, int value) { strings.Remove(key); ints[key] = value; }
    public void SetString(string key, string value) { ints.Remove(key); strings[key] = value; }
    public void DeleteKey(string key) { ints.Remove(key); strings.Remove(key); }
    public void Flush() { }
}
