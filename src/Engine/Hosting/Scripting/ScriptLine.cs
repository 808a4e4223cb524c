namespace ScoopShop.Engine.Hosting.Scripting;

/// <summary>Splits a script line into its command word and arguments.</summary>
internal static class ScriptLine
{
    /// <summary>Blank lines and lines starting with # are not commands and print nothing.</summary>
    public static bool IsSilent(string line)
    {
        var t = line.AsSpan().Trim();
        return t.Length == 0 || t[0] == '#';
    }

    /// <summary>The first word and the rest of the line, trimmed.</summary>
    public static (string Head, string Tail) First(string text)
    {
        text = text.Trim();
        int i = 0;
        while (i < text.Length && !char.IsWhiteSpace(text[i])) i++;
        return (text[..i], text[i..].Trim());
    }

    /// <summary>Words separated by white space; "double quotes" keep spaces inside one word.</summary>
    public static List<string> Words(string text)
    {
        var words = new List<string>();
        int i = 0;
        while (i < text.Length)
        {
            if (char.IsWhiteSpace(text[i])) { i++; continue; }
            if (text[i] == '"')
            {
                int end = text.IndexOf('"', i + 1);
                if (end < 0) throw new ScriptError($"unterminated quote in {text}");
                words.Add(text[(i + 1)..end]);
                i = end + 1;
                continue;
            }
            int start = i;
            while (i < text.Length && !char.IsWhiteSpace(text[i])) i++;
            words.Add(text[start..i]);
        }
        return words;
    }

    /// <summary>Splits off the last n words, leaving the front (which may hold spaces) as one piece.</summary>
    public static (string Front, string[] Last) Last(string text, int n)
    {
        var last = new string[n];
        var rest = text.Trim();
        for (int k = n - 1; k >= 0; k--)
        {
            int i = rest.Length;
            while (i > 0 && !char.IsWhiteSpace(rest[i - 1])) i--;
            if (i == 0 && k > 0) return ("", Array.Empty<string>());
            last[k] = rest[i..];
            rest = rest[..i].TrimEnd();
        }
        return (rest, last);
    }

    /// <summary>Keeps a printed value on one output line.</summary>
    public static string OneLine(string text) =>
        text.IndexOfAny(['\n', '\r']) < 0 ? text : text.Replace("\r\n", "\\n").Replace("\n", "\\n").Replace("\r", "");
}
