/*
 * Checks the scene build list against a table of index and name pairs. One test compares the
 * list's size and names, one loads each index through a running game host, and one steps each
 * builder by hand to count its yields. The last two take their cases from the same table.
 */
using ScoopShop.Content;
using ScoopShop.Engine.Scenes;
using ScoopShop.Game.State;
using ScoopShop.Tests.Support;

namespace ScoopShop.Tests.Content;

/// <summary>The build list: every named index holds its scene, and each builder yields as often as it says.</summary>
public class SceneListTests
{
    public static TheoryData<int, string> Scenes => new()
    {
        { SceneIndex.Splash, "Splash" },
        { SceneIndex.MainMenu, "MainMenu" },
        { SceneIndex.ModeSelection, "ModeSelection" },
        { SceneIndex.Gameplay, "Gameplay" },
    };

    [Fact]
    public void The_list_holds_one_scene_per_index_and_nothing_else()
    {
        var list = ScoopShopGame.BuildList(GameContent.Shared);
        Assert.Equal(SceneIndex.Count, list.Count);
        Assert.All(list, Assert.NotNull);
        // The table is written by hand, so a scene added to the list fails here until it has a
        // row, and with it the two theories below.
        Assert.Equal(Scenes.Count, list.Count);
        Assert.Equal(list.Count, list.Select(b => b.Name).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Loading_an_index_opens_the_scene_of_that_name_which_writes_its_marker(int index, string name)
    {
        using var game = new GameHost();
        Assert.Equal(name, game.Runtime.Scenes.BuildList[index].Name);
        Assert.Equal(index, game.Runtime.Scenes.IndexOf(name));
        GameManager.Instance.gameMode = GameManager.Classic;
        // Cleared so that the name read at the end must have been written by this load.
        GameManager.Instance.lastScene = "";
        game.Load(index);
        game.Frames(1);
        Assert.Equal(name, game.SceneName);
        Assert.Equal(index, game.Runtime.ActiveScene!.BuildIndex);
        Assert.Equal(name, GameManager.Instance.lastScene);
    }

    /// <summary>A count that is off stalls the loading bar short of its end or makes it jump.</summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_build_yields_exactly_its_step_count(int index, string name)
    {
        using var game = new GameHost();
        var builder = game.Runtime.Scenes.BuildList[index];
        var steps = builder.Build(new Scene(name, index, game.Runtime));
        int yields = 0;
        while (steps.MoveNext()) yields++;
        // The MoveNext that returns false is not counted: a builder with three yields must state
        // 3.
        Assert.Equal(builder.StepCount, yields);
    }
}
