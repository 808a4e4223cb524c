using ScoopShop.Tools.SceneTrees;

// Writes docs/scenes: each scene's tree in its opening frame.
var root = new DirectoryInfo(args.Length > 0 ? args[0] : Directory.GetCurrentDirectory());
while (root != null && !File.Exists(Path.Combine(root.FullName, "ScoopShop.slnx"))) root = root.Parent;
if (root == null)
{
    Console.Error.WriteLine("run this inside the repository (no ScoopShop.slnx above the folder)");
    return 1;
}

foreach (var scene in SceneTreeFiles.Scenes)
{
    var path = Path.Combine(root.FullName, SceneTreeFiles.PathOf(scene));
    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
    var text = SceneTreeFiles.Describe(scene);
    File.WriteAllText(path, text);
    Console.WriteLine($"wrote {SceneTreeFiles.PathOf(scene)}: {text.Count(c => c == '\n')} objects");
}
return 0;
