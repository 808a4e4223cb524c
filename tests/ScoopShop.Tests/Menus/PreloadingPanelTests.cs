/*
 * Checks the loading panel between mode selection and gameplay: its percentage label, the moment
 * it accepts a tap, the switch it makes by itself, and a target scene that does not exist.
 * OpenPanel brings three of the tests to the first frame with full progress, and their waiting
 * times count from there. The last test does its own setup, because it has to change the target
 * before the panel opens.
 */
using ScoopShop.Game.State;
using System.Text.RegularExpressions;
using ScoopShop.Engine.UI;
using ScoopShop.Menus;
using ScoopShop.Tests.Support;

namespace ScoopShop.Tests.Menus;

public class PreloadingPanelTests
{
    /// <summary>
    /// Returns a running host that the caller has to dispose, together with the loader and the
    /// label text of each frame up to full progress.
    /// </summary>
    private static (GameHost game, LoadingHandeler_Zel loader, List<string> labels) OpenPanel()
    {
        var game = new GameHost();
        game.Load(SceneIndex.ModeSelection);
        // Time Rush goes straight to the loading panel.
        game.Tap("MoveWorldRight");
        game.Tap("Play");
        var loader = game.Runtime.ActiveScene!.FindComponent<LoadingHandeler_Zel>()!;
        var labels = new List<string>();
        // The limit of 120 frames keeps a bar that never fills from hanging the test. Labels are
        // read before each frame, so the one at full progress is added after the loop.
        for (int i = 0; i < 120 && loader.progress < 1f; i++)
        {
            labels.Add(game.Runtime.ActiveScene!.FindDeep("SliderText")!.GetComponent<Text>()!.text);
            game.Frames(1);
        }
        labels.Add(game.Runtime.ActiveScene!.FindDeep("SliderText")!.GetComponent<Text>()!.text);
        return (game, loader, labels);
    }

    [Fact]
    public void Progress_rises_to_one_hundred_percent_and_never_past_it()
    {
        var (game, loader, labels) = OpenPanel();
        using (game)
        {
            Assert.Equal(1f, loader.progress);
            Assert.Equal("100%", labels[^1]);
            // At least one value in between shows that the bar fills over several frames and does
            // not jump from 0 to 100.
            Assert.Contains(labels, l => l != "100%" && l != "0%");
            foreach (var l in labels)
            {
                // The label may carry up to seven decimals, with a point whatever the culture, so
                // it is parsed with the invariant one.
                Assert.Matches(new Regex(@"^\d{1,3}(\.\d{1,7})?%$"), l);
                Assert.InRange(float.Parse(l.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture), 0f, 100f);
            }
            Assert.False(loader.loadingButton!.interactable);
            Assert.Equal("ModeSelection", game.SceneName);
        }
    }

    [Fact]
    public void Ready_five_seconds_after_full_and_a_tap_switches_at_once()
    {
        var (game, loader, _) = OpenPanel();
        using (game)
        {
            // 4.9 and then 0.2 seconds bracket the five-second mark. The button, the hint and the
            // loading text all change there.
            game.Seconds(4.9);
            Assert.False(loader.loadingButton!.interactable);
            Assert.False(game.Runtime.ActiveScene!.FindDeep("TapToContinue")!.ActiveSelf);
            game.Seconds(0.2);
            Assert.True(loader.loadingButton.interactable);
            Assert.True(game.Runtime.ActiveScene!.FindDeep("TapToContinue")!.ActiveSelf);
            Assert.False(game.Runtime.ActiveScene!.FindDeep("Loading")!.ActiveSelf);
            game.Tap("PreloadingPanel");
            game.Frames(1);
            Assert.Equal("Gameplay", game.SceneName);
        }
    }

    [Fact]
    public void Without_a_tap_the_switch_comes_twenty_seconds_after_full()
    {
        var (game, _, _) = OpenPanel();
        using (game)
        {
            // Stops just before the twenty-second mark, then steps over it without a tap.
            game.Seconds(19.9);
            Assert.Equal("ModeSelection", game.SceneName);
            game.Seconds(0.2);
            Assert.Equal("Gameplay", game.SceneName);
        }
    }

    [Fact]
    public void A_target_scene_that_does_not_exist_logs_an_error_and_nothing_changes()
    {
        using var game = new GameHost();
        game.Load(SceneIndex.ModeSelection);
        // The panel is still closed here, so the search has to include inactive objects.
        var loader = game.Runtime.ActiveScene!.FindComponent<LoadingHandeler_Zel>(includeInactive: true)!;
        // Scene indexes start at 0, so Count is the first one past the end.
        loader.sceneIndex = SceneIndex.Count;
        game.Tap("MoveWorldRight");
        game.Tap("Play");
        // Longer than the twenty seconds after which the panel switches by itself, so the failed
        // switch has been tried.
        game.Seconds(30);
        Assert.Equal("ModeSelection", game.SceneName);
        Assert.Contains(game.Host.LogLines, l => l.Level == Engine.Services.LogLevel.Error && l.Text.Contains($"build index {SceneIndex.Count}"));
    }
}
