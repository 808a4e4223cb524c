/*
 * Checks that the screenshot note is a single object, reused by repeated calls, timed in real
 * seconds and kept across scene loads.
 */
using ScoopShop.Content.Scenes.Shared;
using ScoopShop.Game.State;
using ScoopShop.Tests.Support;

namespace ScoopShop.Tests.Menus;

public class ScreenshotToastTests
{
    [Fact]
    public void The_note_names_the_file_clicks_and_goes_after_two_seconds_of_real_time_even_in_a_paused_level()
    {
        using var c = CounterGame.Open(GameManager.Classic, level: 5);
        c.Play();
        c.Seconds(1);
        c.State.PauseGame();
        Assert.Equal(0f, c.Game.Runtime.Clock.TimeScale);
        // Emptied so that the count below holds only the clicks of the two Show calls.
        c.Game.Host.Sounds.Clear();

        var toast = ScreenshotToastBuilder.Show(c.Game.Runtime, "ScoopShop-20250614-093015.png");
        Assert.Same(toast, ScreenshotToastBuilder.Show(c.Game.Runtime, "ScoopShop-20250614-093015-2.png"));
        Assert.Equal("ScoopShop-20250614-093015-2.png", toast.fileName!.text);
        Assert.Equal(2, c.Game.Host.Sounds.Count(s => s.Clip == "cameraSound"));
        // With the clock's scale at 0, a timer on game time would never run out. The checks at 1.9
        // and 2.1 seconds bracket the two-second limit.
        c.Seconds(1.9);
        Assert.True(toast.Owner.ActiveInHierarchy);
        c.Seconds(0.2);
        Assert.False(toast.Owner.ActiveInHierarchy);

        // It belongs to no scene: the next screen still has it.
        c.Game.Load(SceneIndex.MainMenu);
        Assert.Same(toast, ScreenshotToastBuilder.Find(c.Game.Runtime));
    }
}
