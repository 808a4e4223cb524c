/*
 * Turns a value, such as the result of ScriptObjects.Call, into text: Value picks a form by
 * runtime type and hands collections to List, which calls Value again for each item.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;

namespace ScoopShop.Engine.Hosting.Scripting;

/// <summary>How values read by a script are printed: stable, culture-free text a test can compare.</summary>
internal static class ScriptFormat
{
    public static string Value(object? value)
    {
        // Case order matters: a string is also IEnumerable and would otherwise print as a list of
        // characters. Numbers reach IFormattable with the invariant culture, so 1.5 never prints
        // as 1,5.
        switch (value)
        {
            case null: return "null";
            case string s: return s;
            case bool b: return b ? "true" : "false";
            case char c: return c.ToString();
            case Text t: return t.text;
            case Image i: return i.sprite?.Name ?? "null";
            case Component c: return c.Owner?.Name ?? c.GetType().Name;
            case SceneObject o: return o.Name;
            case Enum e: return e.ToString();
            case IFormattable f: return f.ToString(null, CultureInfo.InvariantCulture);
            case IEnumerable items: return List(items);
            default: return value.ToString() ?? "null";
        }
    }

    /// <summary>
    /// An empty collection gives [], and the items 1 and null give [1, null].
    /// </summary>
    private static string List(IEnumerable items)
    {
        var sb = new StringBuilder("[");
        bool first = true;
        foreach (var item in items)
        {
            if (!first) sb.Append(", ");
            sb.Append(Value(item));
            first = false;
        }
        return sb.Append(']').ToString();
    }

    public static string Number(double value) => value.ToString(CultureInfo.InvariantCulture);
}
