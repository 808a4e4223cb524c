/*
 * Checks how a scene tree is written as text, both through the tree command and by calling
 * SceneTreeText.Describe directly. Each object takes one line with its name, active state,
 * components and some of their content, indented by two spaces per level. The command writes the
 * file and prints the number of objects. Files go into a temporary folder that belongs to one
 * test.
 */
using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;

namespace ScoopShop.Engine.Tests.Scripting;

/// <summary>The scene tree as text, and the script command that writes it to a file.</summary>
public sealed class ScriptTreeTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each gets its own folder, which
    /// Dispose removes.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("scoopshop-tree-").FullName;

    /// <summary>
    /// A raw string, so the \n in TwoLines is a backslash and an n, as the output escapes it. The
    /// blank line before the closing quotes gives the text its final line break. Children follow
    /// the order in which ScriptTestScene makes them.
    /// </summary>
    private const string CanvasTree =
        """
        Canvas  active  Canvas
          Go  active  Image, Button  sprite none
          Label  active  Text  text "Hello"
          TwoLines  active  Text  text "two\nlines"
          Handle  active  Image, DragEvents  sprite none
          Icon  active  Image  sprite cone
          Blank  active  Image  sprite none
          Hidden  inactive  Image  sprite none
            HiddenChild  active
          Dup  active  Image, Button  sprite none
          Cover  inactive  Image  sprite none

        """;

    [Fact]
    public void Tree_writes_the_subtree_one_indented_line_per_object_and_prints_the_count()
    {
        using var h = new ScriptHarness();
        string file = Path.Combine(folder, "canvas.txt");

        // Canvas itself, nine children and HiddenChild make 11, so inactive objects are counted
        // too.
        Assert.Equal("11", h.Do($"tree Canvas {file}"));
        // The file uses the platform's line endings, so the expected text is converted before
        // comparing.
        Assert.Equal(CanvasTree.ReplaceLineEndings(), File.ReadAllText(file));

        // A nested object is found by name too, inactive or not.
        Assert.Equal("2", h.Do($"tree Hidden {file}"));
        // Indentation starts again at the named object and does not keep its depth in the scene.
        Assert.Equal(["Hidden  inactive  Image  sprite none", "  HiddenChild  active"], File.ReadAllLines(file));
    }

    [Fact]
    public void Disabled_components_are_marked_and_destroyed_objects_left_out()
    {
        using var game = new Support.TestGame(canvas =>
        {
            var panel = new SceneObject("Panel \"A\"", canvas);
            var button = panel.AddComponent<Button>();
            button.Enabled = false;
            panel.AddComponent<Text>().text = "say \"hi\"\\";
            new SceneObject("Doomed", panel);
        });
        SceneObject.Destroy(game.Canvas.Find("Panel \"A\"/Doomed"));
        // Describes the tree after a further frame, so that the destroyed child has been taken out
        // by then.
        game.Frame();

        // Quotes and backslashes get a backslash in front, in object names as well as in texts.
        // Doomed does not appear, and the switched-off Button carries its mark.
        Assert.Equal(
            "Canvas  active  Canvas\n  Panel \\\"A\\\"  active  Button (disabled), Text  text \"say \\\"hi\\\"\\\\\"\n".ReplaceLineEndings(),
            SceneTreeText.Describe(game.Canvas));
    }

    [Theory]
    [InlineData("tree", "usage: tree <name> <file>")]
    [InlineData("tree Canvas", "usage: tree <name> <file>")]
    [InlineData("tree Nowhere out.txt", "no object Nowhere")]
    public void Tree_refuses_what_it_cannot_describe(string line, string expected)
    {
        using var h = new ScriptHarness();
        Assert.Equal(expected, h.Fails(line));
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_a_clear_error()
    {
        using var h = new ScriptHarness();
        // The folder named missing is never created, so the write fails. The rest of the message
        // comes from the system, so the test compares just its start.
        string file = Path.Combine(folder, "missing", "tree.txt");
        Assert.StartsWith($"cannot write {file}: ", h.Fails($"tree Canvas {file}"));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
