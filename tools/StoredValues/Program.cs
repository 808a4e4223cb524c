/*
 * Finds the repository by climbing from the first argument or the current folder, then parses the
 * table and overwrites the generated source with the writer's text. Parsing finishes before the
 * output is touched, so a malformed table is reported with code 1 and leaves the old file as it
 * was.
 */
using ScoopShop.Tools.StoredValues;

// Rewrites the generated part of GameManager from the table of saved values.
var root = new DirectoryInfo(args.Length > 0 ? args[0] : Directory.GetCurrentDirectory());
while (root != null && !File.Exists(Path.Combine(root.FullName, "ScoopShop.slnx"))) root = root.Parent;
if (root == null)
{
    Console.Error.WriteLine("run this inside the repository (no ScoopShop.slnx above the folder)");
    return 1;
}

string tablePath = Path.Combine(root.FullName, StoredValuesWriter.TablePath);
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
string output = Path.Combine(root.FullName, StoredValuesWriter.OutputPath);
File.WriteAllText(output, StoredValuesWriter.Write(table));
Console.WriteLine($"wrote {StoredValuesWriter.OutputPath}: {table.Values.Count} keys, {table.Tables.Count} level tables");
return 0;
