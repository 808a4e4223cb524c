/*
 * Exercises the handlers of AnimEvents on a small hierarchy built inside the loaded Gameplay
 * scene. WithEvents hands back the game, the component and its owner, and each test disposes the
 * game itself. The handlers act on the owner's ancestors, on the current scene or on objects found
 * by name, so the tests build those objects first and then look at the scene or the log.
 */
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Services;
using ScoopShop.Engine.UI;
using ScoopShop.Game.State;
using ScoopShop.Menus;
using ScoopShop.Tests.Support;

namespace ScoopShop.Tests.Menus;

public class AnimEventsTests
{
    /// <summary>
    /// Builds Holder/Middle/Tips with the component on Tips. It takes three levels, because one
    /// handler hides the grandparent and another destroys the parent.
    /// </summary>
    private static (GameHost game, AnimEvents events, SceneObject owner) WithEvents()
    {
        var game = new GameHost();
        game.Load(SceneIndex.Gameplay);
        var root = game.Runtime.ActiveScene!.CreateRoot("Holder");
        var middle = new SceneObject("Middle", root);
        var owner = new SceneObject("Tips", middle);
        var events = owner.AddComponent<AnimEvents>();
        // The component starts in this frame, and its log line is written then.
        game.Frames(1);
        return (game, events, owner);
    }

    [Fact]
    public void Starting_writes_the_log_line_with_the_object_name()
    {
        var (game, _, _) = WithEvents();
        using (game)
            Assert.Contains(game.Host.LogLines, l => l.Level == LogLevel.Debug && l.Text == "PROVERA StartingPopUp Tips");
    }

    [Theory]
    [InlineData("LoadGamePlayScene", "LoadingGamePlayScene")]
    [InlineData("LoadMainScene", "MainScene")]
    public void Loading_a_scene_that_is_not_in_the_list_logs_an_error_and_changes_nothing(string handler, string sceneName)
    {
        var (game, events, _) = WithEvents();
        using (game)
        {
            // The handler is called by its name through reflection, so renaming it breaks this
            // test at run time and not at compile time.
            typeof(AnimEvents).GetMethod(handler)!.Invoke(events, null);
            // Gives a scene change time to happen, so that still being in Gameplay means
            // something.
            game.Frames(2);
            Assert.Equal("Gameplay", game.SceneName);
            Assert.Contains(game.Host.LogLines, l => l.Level == LogLevel.Error && l.Text.Contains(sceneName));
        }
    }

    [Fact]
    public void Turning_off_loading_hides_the_grandparent_and_cleaning_tips_destroys_the_parent()
    {
        var (game, events, owner) = WithEvents();
        using (game)
        {
            events.TurnOfLoading();
            Assert.False(owner.Root.ActiveSelf);
            // Shown again, so that the cleaning is tested on an active hierarchy.
            owner.Root.SetActive(true);
            events.CleanTipsAnimEvent();
            game.Frames(1);
            // Either outcome will do: the owner is detached or destroyed. What must hold is that
            // Middle can't be found any more.
            Assert.True(owner.Parent == null || owner.IsDestroyed);
            Assert.Null(game.Runtime.ActiveScene!.Find("Holder/Middle"));
        }
    }

    [Fact]
    public void Time_up_locks_the_first_fourteen_ingredients_the_first_four_side_foods_and_two_boosters()
    {
        var (game, events, _) = WithEvents();
        using (game)
        {
            var scene = game.Runtime.ActiveScene!;
            // Each holder gets one child more than the handler locks, 15 against 14 and 5 against
            // 4, so the last button shows where the locking stops.
            var ingredients = Holder(scene, "IngredientsHolder", 15);
            var sides = Holder(scene, "SideFoodsHolder", 5);
            var add = scene.CreateRoot("AddTimeImage").AddComponent<Button>();
            var stop = scene.CreateRoot("StopTimeImage").AddComponent<Button>();
            events.TimeUpDisableInteraction();
            Assert.All(ingredients.Take(14), b => Assert.False(b.interactable));
            Assert.True(ingredients[14].interactable);
            Assert.All(sides.Take(4), b => Assert.False(b.interactable));
            Assert.True(sides[4].interactable);
            Assert.False(add.interactable);
            Assert.False(stop.interactable);
        }
    }

    /// <summary>
    /// Each button sits inside a slot, two levels below the holder, and the returned list keeps the
    /// slots' order.
    /// </summary>
    private static List<Button> Holder(Scene scene, string name, int children)
    {
        var holder = scene.CreateRoot(name);
        var buttons = new List<Button>();
        for (int i = 0; i < children; i++)
        {
            var slot = new SceneObject("Slot" + i, holder);
            buttons.Add(new SceneObject("Button", slot).AddComponent<Button>());
        }
        return buttons;
    }
}
