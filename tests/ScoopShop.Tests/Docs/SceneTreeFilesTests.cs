/*
 * Compares each committed scene tree with what SceneTreeFiles.Describe builds now, one case per
 * scene. A mismatch names the first differing line and the command that writes the files anew.
 */
using ScoopShop.Tests.Support;
using ScoopShop.Tools.SceneTrees;

namespace ScoopShop.Tests.Docs;

public class SceneTreeFilesTests
{
    private const string Regenerate = "run `dotnet run --project tools/SceneTrees`";

    public static TheoryData<string> Scenes() => new(SceneTreeFiles.Scenes);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_committed_scene_tree_is_what_the_scene_builds_today(string scene)
    {
        var path = SceneTreeFiles.PathOf(scene);
        var file = Path.Combine(RepositoryFolder.Root, path);
        Assert.True(File.Exists(file), $"{path} is missing: {Regenerate}");
        // Checkouts may differ in line endings, which must not count as a change.
        string committed = File.ReadAllText(file).ReplaceLineEndings("\n");
        string built = SceneTreeFiles.Describe(scene);
        Assert.True(built == committed, $"{path} is out of date ({FirstDifference(committed, built)}): {Regenerate}");
    }

    // Names the first line that moved, so the failure says what changed without a diff.
    private static string FirstDifference(string committed, string built)
    {
        var was = committed.Split('\n');
        var now = built.Split('\n');
        int i = 0;
        while (i < was.Length && i < now.Length && was[i] == now[i]) i++;
        string Line(string[] lines) => i < lines.Length ? $"\"{lines[i]}\"" : "the end";
        return $"line {i + 1} is {Line(was)}, the scene builds {Line(now)}";
    }
}
