namespace ScoopShop.Engine.Input;

/// <summary>
/// Keys by the names a player or a script writes: a letter or a digit as itself ("Q", "7"), any
/// other key by its own name ("Space", "Backspace", "PageUp"), in any case. A name is one of these
/// exactly: no lists, numbers or "D5" style names.
/// </summary>
public static class KeyNames
{
    // Looked up whole, never parsed as an enum, which would take "Tab, Space" for the keys' bits OR'd.
    private static readonly Dictionary<string, Key> Named = BuildNamed();

    public static bool TryParse(string? name, out Key key)
    {
        key = Key.None;
        if (string.IsNullOrEmpty(name)) return false;
        if (name.Length == 1)
        {
            char c = char.ToLowerInvariant(name[0]);
            if (c is >= '0' and <= '9') { key = Key.D0 + (c - '0'); return true; }
            if (c is >= 'a' and <= 'z') { key = Key.A + (c - 'a'); return true; }
            return false;
        }
        return Named.TryGetValue(name, out key);
    }

    /// <summary>The name <see cref="TryParse"/> reads back as the same key.</summary>
    public static string Name(Key key) => key switch
    {
        >= Key.D0 and <= Key.D9 => ((char)('0' + (key - Key.D0))).ToString(),
        >= Key.A and <= Key.Z => ((char)('A' + (key - Key.A))).ToString(),
        _ => key.ToString(),
    };

    private static Dictionary<string, Key> BuildNamed()
    {
        var named = new Dictionary<string, Key>(StringComparer.OrdinalIgnoreCase);
        for (var k = Key.None + 1; k < Key.Count; k++)
            if (Name(k).Length > 1) named[Name(k)] = k;
        return named;
    }
}
