/*
 * Climbs from the folder in the first argument, or the current one, to the folder holding
 * ScoopShop.slnx, then overwrites one PNG per entry in IconFiles.Sizes. Without such a folder it
 * writes nothing and returns 1.
 */
using ScoopShop.Tools.PackageIcons;

// Paints the package's icons with the game's painter and writes them under packaging/icons.
var root = new DirectoryInfo(args.Length > 0 ? args[0] : Directory.GetCurrentDirectory());
while (root != null && !File.Exists(Path.Combine(root.FullName, "ScoopShop.slnx"))) root = root.Parent;
if (root == null)
{
    Console.Error.WriteLine("run this inside the repository (no ScoopShop.slnx above the folder)");
    return 1;
}

foreach (int size in IconFiles.Sizes)
{
    var path = Path.Combine(root.FullName, IconFiles.PathOf(size));
    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
    File.WriteAllBytes(path, IconFiles.Png(size));
    Console.WriteLine($"wrote {IconFiles.PathOf(size)}");
}
return 0;
