/*
 * Parses the whole table before touching the output, so a malformed table ends with status 1 and
 * leaves the earlier generated file as it was.
 */
using ScoopShop.Tools;
using ScoopShop.Tools.StoredValues;

// Rewrites the generated part of GameManager from the table of saved values.
var root = RepositoryRoot.Require(args);

string tablePath = Path.Combine(root, StoredValuesWriter.TablePath);
StoredValuesTable table;
try
{
    table = StoredValuesTable.Parse(File.ReadAllText(tablePath));
}
catch (FormatException e)
{
    Console.Error.WriteLine($"{StoredValuesWriter.TablePath}, {e.Message}");
    return 1;
}
string output = Path.Combine(root, StoredValuesWriter.OutputPath);
// The text is built before the file is opened, then replaces everything in it, hand edits
// included.
File.WriteAllText(output, StoredValuesWriter.Write(table));
Console.WriteLine($"wrote {StoredValuesWriter.OutputPath}: {table.Values.Count} keys, {table.Tables.Count} level tables");
return 0;
