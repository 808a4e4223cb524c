/*
 * Turns the text table into flat lists of values and level lookups. Parse feeds each meaningful
 * line to ParseLine, which adds one value, or expands a family into one value per level plus a
 * LevelTable. The helpers below it validate single words and throw FormatException, to which Parse
 * adds the line number. Uniqueness is checked at the end over the expanded names. A table that
 * parses therefore holds well-formed, distinct names, which StoredValuesWriter pastes into source
 * code without checking again.
 */
using System.Globalization;

namespace ScoopShop.Tools.StoredValues;

/// <summary>
/// The table of saved values, read from its text form: one line per key (or per family of keys
/// that come one per level), blank lines and lines starting with # ignored.
/// <code>
/// key  NAME
/// flag NAME PROPERTY [levels LIST table TABLE]
/// int  NAME PROPERTY ABSENT [levels LIST table TABLE]
/// </code>
/// In a family, # in the key and the property stands for the level number; LIST holds numbers
/// and ranges such as 1-99; TABLE names the lookup by level that the family gets.
/// </summary>
public sealed class StoredValuesTable
{
    private StoredValuesTable(List<StoredValue> values, List<LevelTable> tables)
    {
        Values = values;
        Tables = tables;
    }

    public IReadOnlyList<StoredValue> Values { get; }
    public IReadOnlyList<LevelTable> Tables { get; }

    /// <exception cref="FormatException">A line that does not fit, named by its number.</exception>
    public static StoredValuesTable Parse(string text)
    {
        var values = new List<StoredValue>();
        var tables = new List<LevelTable>();
        var lines = text.ReplaceLineEndings("\n").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            try
            {
                // A null separator splits on any white space, so columns may be aligned with
                // spaces or tabs. The line is not empty here, so words[0] exists.
                ParseLine(line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries), values, tables);
            }
            catch (FormatException e)
            {
                throw new FormatException($"line {i + 1}: {e.Message}");
            }
        }
        // Runs after expansion, so a single key Level2_Item also clashes with a family Level#_Item
        // that covers level 2.
        Unique(values.Select(v => v.Key), "key");
        Unique(values.Where(v => v.Property != null).Select(v => v.Property!), "property");
        Unique(tables.Select(t => t.Name), "table");
        return new StoredValuesTable(values, tables);
    }

    private static void ParseLine(string[] words, List<StoredValue> values, List<LevelTable> tables)
    {
        var kind = words[0] switch
        {
            "key" => StoredKind.Key,
            "flag" => StoredKind.Flag,
            "int" => StoredKind.Int,
            _ => throw new FormatException($"unknown kind {words[0]}: expected key, flag or int"),
        };
        // The fewest words a line may have, counting the kind itself; whatever follows them must
        // be the levels clause.
        int fixedWords = kind switch { StoredKind.Key => 2, StoredKind.Flag => 3, _ => 4 };
        if (words.Length < fixedWords) throw new FormatException($"a {words[0]} line needs {fixedWords - 1} fields after its kind");
        string key = words[1];
        string? property = kind == StoredKind.Key ? null : words[2];
        string? absent = kind == StoredKind.Int ? Integer(words[3]) : null;

        var rest = words[fixedWords..];
        if (rest.Length == 0)
        {
            // Without a levels clause nothing would replace the #, so this gives a clearer message
            // than the name check would.
            if (key.Contains('#') || property?.Contains('#') == true) throw new FormatException($"{key} holds # but lists no levels");
            values.Add(new StoredValue(kind, Identifier(key), property == null ? null : Identifier(property), absent));
            return;
        }

        if (kind == StoredKind.Key) throw new FormatException("a bare key comes one at a time");
        int tableAt = Array.IndexOf(rest, "table");
        // For "levels 1-3 7 table StarKeys" table is at 3 in five words, which fits. "levels table
        // StarKeys" puts it at 1, leaving no list, and is refused.
        if (rest[0] != "levels" || tableAt < 2 || tableAt != rest.Length - 2)
            throw new FormatException("a family ends with: levels LIST table NAME");
        // If either lacked #, each level would expand to the same name. The property is not null
        // here, as bare keys were refused above.
        if (!key.Contains('#') || !property!.Contains('#')) throw new FormatException("a family's key and property hold # for the level");

        var entries = new List<(int, string)>();
        foreach (int level in Levels(rest[1..tableAt]))
        {
            string n = level.ToString(CultureInfo.InvariantCulture);
            // The name check has to follow the replacement, because # is not allowed in a name:
            // Stars_Level# at level 7 becomes Stars_Level7.
            string levelKey = Identifier(key.Replace("#", n));
            values.Add(new StoredValue(kind, levelKey, Identifier(property.Replace("#", n)), absent));
            entries.Add((level, levelKey));
        }
        tables.Add(new LevelTable(Identifier(rest[^1]), entries));
    }

    private static IEnumerable<int> Levels(string[] list)
    {
        var levels = new List<int>();
        foreach (var item in list)
        {
            int dash = item.IndexOf('-');
            // A lone number is a range of one, and "1-3 7" gives 1, 2, 3, 7. In "1-2-3" the second
            // half is "2-3", which Level rejects.
            int first = Level(dash < 0 ? item : item[..dash]);
            int last = dash < 0 ? first : Level(item[(dash + 1)..]);
            if (last < first) throw new FormatException($"empty range {item}");
            for (int l = first; l <= last; l++)
            {
                // Strict rising across the whole list also rules out repeats and overlapping
                // ranges such as 1-5 4-8.
                if (levels.Count > 0 && l <= levels[^1]) throw new FormatException($"levels must rise: {l} after {levels[^1]}");
                levels.Add(l);
            }
        }
        return levels;
    }

    /// <summary>
    /// Digits only, above zero and within int; a sign, 0 or an overflowing number is rejected.
    /// </summary>
    private static int Level(string word) =>
        int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0
            ? n
            : throw new FormatException($"bad level {word}");

    /// <summary>
    /// Parsing serves only as a check: the word is returned as written and ends up verbatim in the
    /// generated getter.
    /// </summary>
    private static string Integer(string word) =>
        int.TryParse(word, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _)
            ? word
            : throw new FormatException($"bad integer {word}");

    private static string Identifier(string word)
    {
        // Restricted to ASCII because the word becomes an identifier in generated C#. The length
        // test guards word[0].
        bool ok = word.Length > 0 && (char.IsAsciiLetter(word[0]) || word[0] == '_')
            && word.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');
        return ok ? word : throw new FormatException($"{word} is not a name");
    }

    private static void Unique(IEnumerable<string> names, string what)
    {
        // Ordinal comparison treats names that differ only in case as distinct, as C# does.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var name in names)
            if (!seen.Add(name)) throw new FormatException($"the {what} {name} comes twice");
    }
}
