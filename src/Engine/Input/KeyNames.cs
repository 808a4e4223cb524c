namespace ScoopShop.Engine.Input;

/// <summary>
/// Keys by the names a player or a script writes: a letter or a digit as itself ("Q", "7"), any
/// other key by its own name ("Space", "Backspace", "PageUp"), in any case.
/// </summary>
public static class KeyNames
{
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
        // Longer names are the key's own name; numbers and "D5" style names are not key names.
        if (char.IsDigit(name[0]) || name[0] == '-') return false;
        if (!Enum.TryParse(name, true, out Key named) || named is Key.None or Key.Count || !Enum.IsDefined(named)) return false;
        if (named is >= Key.D0 and <= Key.D9) return false;
        key = named;
        return true;
    }

    /// <summary>The name <see cref="TryParse"/> reads back as the same key.</summary>
    public static string Name(Key key) => key switch
    {
        >= Key.D0 and <= Key.D9 => ((char)('0' + (key - Key.D0))).ToString(),
        >= Key.A and <= Key.Z => ((char)('A' + (key - Key.A))).ToString(),
        _ => key.ToString(),
    };
}
