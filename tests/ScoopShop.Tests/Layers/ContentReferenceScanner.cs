using System.Text;
using System.Text.RegularExpressions;

namespace ScoopShop.Tests.Layers;

/// <summary>
/// Finds where C# source names a content namespace: a using of it, or a name qualified through it
/// ("ScoopShop.Content.Levels.X", or "Content.Levels.X" from inside the game's own namespaces).
/// Comments are skipped; text in strings is not, since naming content there is the same tie.
/// </summary>
internal sealed class ContentReferenceScanner
{
    private readonly Regex reference;

    /// <param name="contentNames">
    /// What may follow "Content." to reach into content: its sub-namespaces' first parts and the
    /// types of the content namespace itself.
    /// </param>
    public ContentReferenceScanner(IEnumerable<string> contentNames)
    {
        var names = string.Join("|", contentNames.Distinct().Select(Regex.Escape));
        reference = new Regex($@"(?<![\w.])(?:global::)?(?:ScoopShop\.Content\b|Content\.(?:{names})\b)[\w.]*");
    }

    /// <summary>Each reference as "line: text", in order.</summary>
    public IEnumerable<string> Find(string source)
    {
        var code = WithoutComments(source);
        foreach (Match m in reference.Matches(code))
            yield return $"{LineOf(code, m.Index)}: {m.Value}";
    }

    private static int LineOf(string text, int index)
    {
        int line = 1;
        for (int i = 0; i < index; i++) if (text[i] == '\n') line++;
        return line;
    }

    // Blanks comments (keeping line breaks) and steps over strings and characters whole, so that
    // "//" inside a link does not hide the rest of its line.
    private static string WithoutComments(string s)
    {
        var o = new StringBuilder(s.Length);
        int i = 0;
        while (i < s.Length)
        {
            if (At(s, i, "//"))
            {
                while (i < s.Length && s[i] != '\n') { o.Append(' '); i++; }
            }
            else if (At(s, i, "/*"))
            {
                int end = s.IndexOf("*/", i + 2, StringComparison.Ordinal);
                end = end < 0 ? s.Length : end + 2;
                for (; i < end; i++) o.Append(s[i] == '\n' ? '\n' : ' ');
            }
            else if (At(s, i, "\"\"\""))
            {
                int end = s.IndexOf("\"\"\"", i + 3, StringComparison.Ordinal);
                end = end < 0 ? s.Length : end + 3;
                o.Append(s, i, end - i);
                i = end;
            }
            else if (At(s, i, "@\"") || At(s, i, "$@\"") || At(s, i, "@$\""))
            {
                int start = i;
                i = s.IndexOf('"', i) + 1;
                while (i < s.Length && !(s[i] == '"' && !At(s, i, "\"\""))) i += At(s, i, "\"\"") ? 2 : 1;
                i = Math.Min(i + 1, s.Length);
                o.Append(s, start, i - start);
            }
            else if (s[i] == '"' || s[i] == '\'')
            {
                char quote = s[i];
                int start = i++;
                while (i < s.Length && s[i] != quote && s[i] != '\n') i += s[i] == '\\' ? 2 : 1;
                i = Math.Min(i + 1, s.Length);
                o.Append(s, start, i - start);
            }
            else o.Append(s[i++]);
        }
        return o.ToString();
    }

    private static bool At(string s, int i, string what) => string.CompareOrdinal(s, i, what, 0, what.Length) == 0;
}
