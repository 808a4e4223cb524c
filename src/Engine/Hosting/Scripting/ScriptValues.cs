/*
 * Converts words of a script into typed values and gives types their C# names. IsSupported and
 * TryConvert must agree on the types they cover: one added to only the first would be accepted and
 * then fail to convert. Numbers are read with the invariant culture, so a script means the same on
 * every machine.
 */
using System.Globalization;

namespace ScoopShop.Engine.Hosting.Scripting;

/// <summary>Turns script text into the values assigned to fields and passed to methods.</summary>
internal static class ScriptValues
{
    public static bool IsSupported(Type t)
    {
        t = Nullable.GetUnderlyingType(t) ?? t;
        return t == typeof(int) || t == typeof(long) || t == typeof(float) || t == typeof(double)
            || t == typeof(bool) || t == typeof(string) || t.IsEnum;
    }

    /// <summary>
    /// Returns false for text that does not fit or a type that is not covered, without throwing. A
    /// null value alone does not mean failure, because "null" for a nullable type succeeds with
    /// null.
    /// </summary>
    public static bool TryConvert(string text, Type target, out object? value)
    {
        value = null;
        var under = Nullable.GetUnderlyingType(target);
        if (under != null)
        {
            // Only nullable value types understand this word; for a string target it is plain text
            // of four letters.
            if (text == "null") return true;
            target = under;
        }
        if (target == typeof(string)) { value = text; return true; }
        if (target == typeof(int))
        {
            if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i)) return false;
            value = i;
            return true;
        }
        if (target == typeof(long))
        {
            if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var l)) return false;
            value = l;
            return true;
        }
        if (target == typeof(float))
        {
            if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f)) return false;
            value = f;
            return true;
        }
        if (target == typeof(double))
        {
            if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var d)) return false;
            value = d;
            return true;
        }
        if (target == typeof(bool))
        {
            // Only these two words count, in any letter case; 1 and 0 are refused.
            if (string.Equals(text, "true", StringComparison.OrdinalIgnoreCase)) value = true;
            else if (string.Equals(text, "false", StringComparison.OrdinalIgnoreCase)) value = false;
            else return false;
            return true;
        }
        if (target.IsEnum)
        {
            // Names only: a number would silently accept values the enum does not define.
            if (text.Length == 0 || char.IsDigit(text[0]) || text[0] == '-') return false;
            // The true ignores letter case, so "red" finds a member named Red.
            if (!Enum.TryParse(target, text, true, out var e)) return false;
            value = e;
            return true;
        }
        return false;
    }

    /// <summary>Removes one pair of surrounding double quotes, so a value may be empty or padded.</summary>
    public static string Unquote(string text) =>
        text.Length >= 2 && text[0] == '"' && text[^1] == '"' ? text[1..^1] : text;

    public static string TypeName(Type t)
    {
        var under = Nullable.GetUnderlyingType(t);
        // Names the inner type first, so a nullable int becomes "int?" rather than the runtime's
        // generic name.
        if (under != null) return TypeName(under) + "?";
        if (t == typeof(int)) return "int";
        if (t == typeof(long)) return "long";
        if (t == typeof(float)) return "float";
        if (t == typeof(double)) return "double";
        if (t == typeof(bool)) return "bool";
        if (t == typeof(string)) return "string";
        return t.Name;
    }
}
