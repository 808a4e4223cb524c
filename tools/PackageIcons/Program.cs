using ScoopShop.Tools;
using ScoopShop.Tools.PackageIcons;

// Paints the package's icons with the game's painter and writes them under packaging/icons.
var root = RepositoryRoot.Require(args);

foreach (int size in IconFiles.Sizes) RepositoryRoot.Write(root, IconFiles.PathOf(size), IconFiles.Png(size));
return 0;
