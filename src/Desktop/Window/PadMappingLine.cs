using System.Text;

namespace ScoopShop.Desktop.Window;

/// <summary>
/// One line of a controller mapping in the SDL form, "GUID,name,key:value,...", judged before it
/// goes near native code: a 32-digit hexadecimal GUID, a name, then fields of which at least one
/// places a pad element on a button ("b3"), an axis ("a1", "+a2", "a0~") or a hat ("h0.4").
/// </summary>
internal static class PadMappingLine
{
    /// <summary>Raylib skips longer lines and longer names without a word.</summary>
    public const int MaxLineBytes = 1023, MaxNameBytes = 127;

    private static readonly HashSet<string> Elements = new(StringComparer.Ordinal)
    {
        "a", "b", "x", "y", "back", "guide", "start", "leftstick", "rightstick", "leftshoulder", "rightshoulder",
        "dpup", "dpdown", "dpleft", "dpright", "leftx", "lefty", "rightx", "righty", "lefttrigger", "righttrigger",
    };

    public enum Verdict { Mapping, OtherSystem, Malformed }

    /// <summary>
    /// Whether the line is a mapping for this system, one for another system (a "platform:"
    /// field naming it), or not a mapping at all.
    /// </summary>
    public static Verdict Judge(string line)
    {
        if (Encoding.UTF8.GetByteCount(line) > MaxLineBytes) return Verdict.Malformed;
        var fields = line.Split(',');
        if (fields.Length < 3 || !IsGuid(fields[0])) return Verdict.Malformed;
        if (fields[1].Length == 0 || Encoding.UTF8.GetByteCount(fields[1]) > MaxNameBytes) return Verdict.Malformed;
        int elements = 0;
        bool elsewhere = false;
        for (int i = 2; i < fields.Length; i++)
        {
            var field = fields[i];
            // A trailing comma is the usual end of a line.
            if (field.Length == 0 && i == fields.Length - 1) break;
            int colon = field.IndexOf(':');
            if (colon <= 0 || colon == field.Length - 1) return Verdict.Malformed;
            var key = field[..colon];
            var value = field[(colon + 1)..];
            if (!IsKey(key)) return Verdict.Malformed;
            if (Elements.Contains(key))
            {
                if (!IsSource(value)) return Verdict.Malformed;
                elements++;
            }
            else if (key == "platform") elsewhere = value != ThisSystem;
        }
        if (elements == 0) return Verdict.Malformed;
        return elsewhere ? Verdict.OtherSystem : Verdict.Mapping;
    }

    /// <summary>The name a mapping's "platform:" field gives this system.</summary>
    public static string ThisSystem =>
        OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "Mac OS X" : "Linux";

    private static bool IsGuid(string s)
    {
        if (s.Length != 32) return false;
        foreach (char c in s)
            if (!char.IsAsciiHexDigit(c)) return false;
        return true;
    }

    // Keys are short words, some with a comparison ("sdk>="). Raylib drops a line whose key
    // starts with a half-axis sign ("+leftx"), so such a line is not counted as taken.
    private static bool IsKey(string key)
    {
        foreach (char c in key)
            if (!char.IsAsciiLetterOrDigit(c) && c is not ('<' or '>' or '=' or '!' or '_')) return false;
        return true;
    }

    /// <summary>"b3", "a1", "+a2", "-a0", "a5~", "h0.4": which of the pad's own buttons, axes or hat bits an element reads.</summary>
    private static bool IsSource(string value)
    {
        var s = value.AsSpan();
        if (s.Length > 0 && s[0] is '+' or '-') s = s[1..];
        if (s.Length < 2) return false;
        char kind = s[0];
        s = s[1..];
        if (kind == 'a' && s[^1] == '~') s = s[..^1];
        if (kind == 'h')
        {
            int dot = s.IndexOf('.');
            return dot > 0 && IsIndex(s[..dot]) && IsIndex(s[(dot + 1)..]);
        }
        return kind is 'a' or 'b' && IsIndex(s);
    }

    private static bool IsIndex(ReadOnlySpan<char> digits)
    {
        if (digits.Length is 0 or > 3) return false;
        foreach (char c in digits)
            if (!char.IsAsciiDigit(c)) return false;
        return int.Parse(digits, System.Globalization.CultureInfo.InvariantCulture) <= 255;
    }
}
