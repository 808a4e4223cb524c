using ScoopShop.Tools;
using ScoopShop.Tools.SceneTrees;

// Writes docs/scenes: each scene's tree in its opening frame.
var root = RepositoryRoot.Find(args);
if (root == null)
{
    Console.Error.WriteLine(RepositoryRoot.NotFound);
    return 1;
}

foreach (var scene in SceneTreeFiles.Scenes)
{
    var path = Path.Combine(root, SceneTreeFiles.PathOf(scene));
    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
    var text = SceneTreeFiles.Describe(scene);
    File.WriteAllText(path, text);
    Console.WriteLine($"wrote {SceneTreeFiles.PathOf(scene)}: {text.Count(c => c == '\n')} objects");
}
return 0;
