/*
 * Checks the note shown after a screenshot: its text, sound and lifetime in a paused level, and
 * that it covers nothing the player needs at the counter or on the menus. The layout tests bring
 * up a screen, show the note and compare its world rectangle with those of the kept objects and
 * the active buttons, gathered by ShowingButtons and compared by AssertHidesNone.
 */
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Game.State;
using ScoopShop.Notices;
using ScoopShop.Tests.Menus;
using ScoopShop.Tests.Support;

namespace ScoopShop.Tests.Notices;

public class ScreenshotNoteTests
{
    /// <summary>
    /// The account's real home folder is used because PlayerPath.Shorten is called here without a
    /// home of its own, and the expected tilde depends on it.
    /// </summary>
    private static readonly string Home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
    private static readonly string Pictures = Path.Combine(Home, "Pictures", "Scoop Shop");

    [Fact]
    public void The_note_names_the_file_and_its_folder_clicks_and_goes_after_two_seconds_of_real_time_even_in_a_paused_level()
    {
        using var c = CounterGame.Open(GameManager.Classic, level: 5);
        c.Play();
        c.Seconds(1);
        c.State.PauseGame();
        // With the clock's scale at 0, game time stands still, so the note can only go away below
        // if it counts real time.
        Assert.Equal(0f, c.Game.Runtime.Clock.TimeScale);
        // Cleared so that the count further down covers the two notes alone, not the sounds of
        // play.
        c.Game.Host.Sounds.Clear();

        ScoopShopGame.ShowScreenshotNote(c.Game.Runtime, "ScoopShop-20250614-093015.png", Pictures);
        var note = Notice.Of(c.Game.Runtime)!;
        // A second screenshot while the note is up reuses the same note with new text, and plays
        // the click again.
        ScoopShopGame.ShowScreenshotNote(c.Game.Runtime, "ScoopShop-20250614-093015-2.png", Pictures);
        Assert.Same(note, Notice.Of(c.Game.Runtime));
        Assert.Equal(("Screenshot saved", "ScoopShop-20250614-093015-2.png\nin " + PlayerPath.Shorten(Pictures)), (note.Title, note.Detail));
        // Skipped on Windows, where the path is written with other separators.
        if (!OperatingSystem.IsWindows()) Assert.EndsWith("in ~/Pictures/Scoop Shop", note.Detail);
        Assert.Equal(2, c.Game.Host.Sounds.Count(s => s.Clip == "cameraSound"));
        // 1.9 seconds after the second screenshot the note is still there; at 2.1 it has gone.
        c.Seconds(1.9);
        Assert.True(note.Showing);
        c.Seconds(0.2);
        Assert.False(note.Showing);

        // It belongs to no scene: the next screen still has it.
        c.Game.Load(SceneIndex.MainMenu);
        Assert.Same(note, Notice.Of(c.Game.Runtime));
    }

    [Fact]
    public void At_the_counter_the_note_hides_neither_the_order_bubble_nor_the_buttons_nor_the_clock_and_coins()
    {
        using var c = CounterGame.Open(GameManager.Classic, level: 5);
        c.Play();
        var bubble = c.Orders.orderPopup!;
        // The bubble grows as a customer's order opens, so the test waits for a scale of 1.3, for
        // at most 600 frames. Measured earlier, a smaller bubble could miss an overlap.
        for (int i = 0; i < 600 && bubble.LocalScale.X < 1.3f; i++) c.Frames(1);
        Assert.True(bubble.LocalScale.X >= 1.3f, "no customer's order opened");

        ScoopShopGame.ShowScreenshotNote(c.Game.Runtime, "ScoopShop-20250614-093015.png", Pictures);

        var chip = Notice.Of(c.Game.Runtime)!.chip!.WorldRect;
        var kept = new[] { "OrderPopup", "Clock", "TimeBar", "LevelCoins", "NextUnlock" }.Select(n => c.Scene.FindDeep(n)!);
        AssertHidesNone(chip, kept.Concat(ShowingButtons(c.Scene)));
    }

    [Theory]
    [InlineData(SceneIndex.MainMenu)]
    [InlineData(SceneIndex.ModeSelection)]
    public void On_the_menus_the_note_hides_no_button(int scene)
    {
        using var m = new MenuHost();
        // The menu host already stands on the main menu, so only the other scene needs loading.
        if (scene != SceneIndex.MainMenu) m.Game.Load(scene);
        m.Game.Seconds(2);

        ScoopShopGame.ShowScreenshotNote(m.Game.Runtime, "ScoopShop-20250614-093015.png", Pictures);

        AssertHidesNone(Notice.Of(m.Game.Runtime)!.chip!.WorldRect, ShowingButtons(m.Game.Runtime.ActiveScene!));
    }

    private static IEnumerable<SceneObject> ShowingButtons(Scene scene)
    {
        var found = new List<SceneObject>();
        void Walk(SceneObject o)
        {
            // An inactive object ends the walk for its whole branch, since nothing below it can
            // show.
            if (!o.ActiveInHierarchy) return;
            if (o.GetComponent<Button>() != null) found.Add(o);
            foreach (var child in o.Children) Walk(child);
        }
        foreach (var root in scene.Roots) Walk(root);
        // An empty list would let the overlap check pass without testing anything.
        Assert.NotEmpty(found);
        return found;
    }

    private static void AssertHidesNone(Rect note, IEnumerable<SceneObject> objects)
    {
        // All covered objects are collected before asserting, so one failure names every one of
        // them with its place.
        var covered = objects.Where(o => Overlap(note, o.WorldRect)).Select(o => $"{o.Path} {o.WorldRect}").ToList();
        Assert.True(covered.Count == 0, $"the note at {note} covers " + string.Join(", ", covered));
    }

    /// <summary>
    /// Strict comparisons let edges touch: spans 0 to 10 and 10 to 20 do not overlap. Top is the
    /// larger Y here.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Top && b.Y < a.Top;
}
