using ScoopShop.Engine.Input;

namespace ScoopShop.Engine.Hosting.Scripting;

/// <summary>Key names a script may press: escape, f11, space, enter, 0–9, a–z and the other named keys.</summary>
internal static class ScriptKeys
{
    public static bool TryParse(string name, out Key key)
    {
        key = Key.None;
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
}
