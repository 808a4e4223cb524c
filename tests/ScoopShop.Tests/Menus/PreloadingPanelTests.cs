/*
 * Drives the loading panel that stands between the mode screen and the counter, on a headless game
 * host. Most tests start from OpenPanel, which taps through to the panel and hands it back in the
 * frame where the bar fills, when the continue button cannot be pressed yet. From that point they
 * step frames or seconds and check which scene is active after a tap, a key, Escape or no input.
 * The caller of OpenPanel owns the game host and disposes it.
 */
using ScoopShop.Content.Scenes.ModeSelection;
using ScoopShop.Engine.Input;
using ScoopShop.Game.State;
using System.Text.RegularExpressions;
using ScoopShop.Engine.UI;
using ScoopShop.Menus;
using ScoopShop.Tests.Support;

namespace ScoopShop.Tests.Menus;

public class PreloadingPanelTests
{
    /// <summary>
    /// The label is read before each frame and once more after the loop, so the last entry goes
    /// with the final progress value.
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
        // The cap of 120 frames keeps a load that stalls from hanging the run; progress then comes
        // back below 1.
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
            // At least one label must lie between the ends, so a bar that jumps from 0% straight
            // to 100% fails.
            Assert.Contains(labels, l => l != "100%" && l != "0%");
            foreach (var l in labels)
            {
                // Up to seven decimals after a point are allowed: "37.5%" passes, "37,5%" does
                // not. The parse below uses the invariant culture so that the machine's locale
                // cannot change the result.
                Assert.Matches(new Regex(@"^\d{1,3}(\.\d{1,7})?%$"), l);
                Assert.InRange(float.Parse(l.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture), 0f, 100f);
            }
            // In the frame the bar fills the button is still off; it takes one more frame, which
            // the next test steps.
            Assert.False(loader.loadingButton!.interactable);
            Assert.Equal("ModeSelection", game.SceneName);
        }
    }

    private static bool Shows(GameHost game, string name) => game.Runtime.ActiveScene!.FindDeep(name)!.ActiveInHierarchy;

    public static TheoryData<string> Continues() => new() { "tap", "enter", "space", "pad", "ring enter", "ring pad" };

    [Theory]
    [MemberData(nameof(Continues))]
    public void Ready_as_soon_as_full_and_a_tap_or_its_keys_switch_at_once(string how)
    {
        var (game, loader, _) = OpenPanel();
        using (game)
        {
            game.Frames(1); // the frame after the bar is full
            Assert.True(loader.loadingButton!.interactable);
            Assert.True(Shows(game, "TapToContinue"));
            Assert.False(Shows(game, "Loading"));
            Assert.True(Shows(game, "EnterKey") && Shows(game, "SpaceKey"));
            // With the focus's ring up, confirm goes to the focused button: the panel is the main one.
            if (how.StartsWith("ring", StringComparison.Ordinal))
            {
                // The first press on the pad brings the focus ring up on the panel itself, so the
                // confirm that follows reaches it through the focus instead of through the panel's
                // own keys.
                game.Driver.Pad(PadButton.DpadDown);
                Assert.Equal(LoadingPanelBuilder.PanelName, game.Runtime.Focus.Focused?.Owner.Name);
            }
            switch (how)
            {
                case "tap": game.Tap("PreloadingPanel"); break;
                case "enter" or "ring enter": game.Driver.Key(Engine.Input.Key.Enter); break;
                case "pad" or "ring pad": game.Driver.Pad(PadButton.FaceDown); break;
                default: game.Driver.Key(Engine.Input.Key.Space); break;
            }
            game.Frames(1);
            Assert.Equal("Gameplay", game.SceneName);
        }
    }

    [Fact]
    public void Escape_gives_the_load_up_for_the_screen_under_it_and_the_next_start_loads_afresh()
    {
        var (game, loader, _) = OpenPanel();
        using (game)
        {
            game.Driver.Key(Engine.Input.Key.Escape);
            Assert.Equal("ModeSelection", game.SceneName);
            Assert.False(Shows(game, "PreloadingPanel"));
            Assert.True(Shows(game, "Play")); // the carousel it came from
            // 25 seconds outlast the twenty-second automatic switch, so a load still running
            // behind the carousel would show up here.
            game.Seconds(25);
            Assert.Equal("ModeSelection", game.SceneName);

            game.Tap("Play");
            Assert.True(Shows(game, "Loading"));
            Assert.False(Shows(game, "TapToContinue"));
            // The loader found at the first opening is read again: its progress must have dropped
            // below 1 on Play and must climb back.
            for (int i = 0; i < 120 && loader.progress < 1f; i++) game.Frames(1);
            game.Frames(1);
            Assert.True(loader.loadingButton!.interactable);
            game.Driver.Key(Engine.Input.Key.Enter);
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
            // Time counts from the full bar, where OpenPanel stopped: 19.9 seconds is just short
            // of the switch, and 0.2 more makes 20.1, just past it.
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
        // The panel has not been opened yet, so the search has to include inactive objects. The
        // bad index must be in place before Play starts the load.
        var loader = game.Runtime.ActiveScene!.FindComponent<LoadingHandeler_Zel>(includeInactive: true)!;
        loader.sceneIndex = SceneIndex.Count;
        game.Tap("MoveWorldRight");
        game.Tap("Play");
        // 30 seconds cover both the load and the twenty-second wait, so a late switch would be
        // caught too.
        game.Seconds(30);
        Assert.Equal("ModeSelection", game.SceneName);
        Assert.Contains(game.Host.LogLines, l => l.Level == Engine.Services.LogLevel.Error && l.Text.Contains($"build index {SceneIndex.Count}"));
    }
}
