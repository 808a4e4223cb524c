using System.Globalization;
using System.Text;

namespace ScoopShop.Desktop;

/// <summary>
/// Log text made safe for a line-based file: a message may carry text from files and downloads,
/// and a line break in it must not start what looks like another log line.
/// </summary>
internal static class LogText
{
    public static string OneLine(string text)
    {
        int first = 0;
        while (first < text.Length && !IsBreaking(text[first])) first++;
        if (first == text.Length) return text;

        var sb = new StringBuilder(text.Length + 16).Append(text, 0, first);
        for (int i = first; i < text.Length; i++)
        {
            char c = text[i];
            if (!IsBreaking(c)) sb.Append(c);
            else if (c == '\n') sb.Append("\\n");
            else if (c == '\r') sb.Append("\\r");
            else if (c == '\t') sb.Append("\\t");
            else sb.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
        }
        return sb.ToString();
    }

    // Control characters, and the characters some viewers take for a line break.
    private static bool IsBreaking(char c) => c < ' ' || c == '\u007F' || c == '\u0085' || c == '\u2028' || c == '\u2029';
}
