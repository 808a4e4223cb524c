using ScoopShop.Tools;
using ScoopShop.Tools.PackageIcons;

// Paints the package's icons with the game's painter and writes them under packaging/icons.
var root = RepositoryRoot.Find(args);
if (root == null)
{
    Console.Error.WriteLine(RepositoryRoot.NotFound);
    return 1;
}

foreach (int size in IconFiles.Sizes)
{
    var path = Path.Combine(root, IconFiles.PathOf(size));
    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
    File.WriteAllBytes(path, IconFiles.Png(size));
    Console.WriteLine($"wrote {IconFiles.PathOf(size)}");
}
return 0;
