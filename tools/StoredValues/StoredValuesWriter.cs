/*
 * Builds the generated half of GameManager as one string: all key constants first, then a property
 * for each value that is not a bare key, then the level lookups. The output depends only on the
 * table and its order, and newlines are written as \n on every platform, so it can be compared
 * with the committed file.
 */
using System.Text;

namespace ScoopShop.Tools.StoredValues;

/// <summary>Writes the partial class that holds the saved values: key constants, properties and level lookups.</summary>
public static class StoredValuesWriter
{
    public const string TablePath = "src/ScoopShop/Game/State/StoredValues.txt";
    public const string OutputPath = "src/ScoopShop/Game/State/GameManager.Stored.g.cs";

    public static string Write(StoredValuesTable table)
    {
        var s = new StringBuilder();
        s.Append("// Written by tools/StoredValues from StoredValues.txt beside this file. Change the table and run\n");
        s.Append("// `dotnet run --project tools/StoredValues` rather than editing this file.\n\n");
        s.Append("namespace ScoopShop.Game.State;\n\n");
        s.Append("public sealed partial class GameManager\n{\n");
        s.Append("    // Preference keys: the saved format of the game.\n");
        // The key serves as both constant name and stored text, so renaming one in the table also
        // changes where saved values are looked up.
        foreach (var v in table.Values) s.Append($"    public const string {v.Key} = \"{v.Key}\";\n");

        foreach (var v in table.Values)
        {
            if (v.Kind == StoredKind.Key) continue;
            bool flag = v.Kind == StoredKind.Flag;
            s.Append('\n');
            s.Append($"    public {(flag ? "bool" : "int")} {v.Property}\n    {{\n");
            s.Append(flag ? $"        get => ReadFlag({v.Key});\n" : $"        get => ReadInt({v.Key}, {v.Absent});\n");
            s.Append(flag ? $"        set => WriteFlag({v.Key}, value);\n" : $"        set => WriteInt({v.Key}, value);\n");
            s.Append("    }\n");
        }

        foreach (var t in table.Tables)
        {
            s.Append('\n');
            // Entries[0] relies on the parser, which gives each family at least one level.
            s.Append($"    /// <summary>The keys of {t.Entries[0].Key} and its kin, by level number.</summary>\n");
            s.Append($"    internal static readonly LevelKeyTable {t.Name} = new(\n");
            for (int i = 0; i < t.Entries.Count; i++)
            {
                var (level, key) = t.Entries[i];
                // The key is written without quotes, so it refers to the constant above; the last
                // entry closes the constructor call in place of a comma.
                s.Append($"        ({level}, {key}){(i < t.Entries.Count - 1 ? "," : ");")}\n");
            }
        }
        s.Append("}\n");
        return s.ToString();
    }
}
