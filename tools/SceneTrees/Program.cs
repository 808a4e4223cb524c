using System.Text;
using ScoopShop.Tools;
using ScoopShop.Tools.SceneTrees;

// Writes docs/scenes: each scene's tree in its opening frame.
var root = RepositoryRoot.Require(args);

foreach (var scene in SceneTreeFiles.Scenes)
    RepositoryRoot.Write(root, SceneTreeFiles.PathOf(scene), Encoding.UTF8.GetBytes(SceneTreeFiles.Describe(scene)));
return 0;
