/*
 * Tests the level map on the mode screen: scrolling, stars, locks, gifts, focus and clicks.
 * Progress is set on the game manager while the ModeScreen is built, and the map is then opened
 * through Play. The scroll position is the content panel's Y, from 0 at the first levels to 7980
 * at the last. Opening the map starts a movement of about half a second, so tests that need a
 * still map wait for it first.
 */
using ScoopShop.Game.Level;
using ScoopShop.Engine.Animation;
using ScoopShop.Engine.Input;
using ScoopShop.Engine.UI;
using ScoopShop.Game.State;

namespace ScoopShop.Tests.Menus;

public class LevelMapTests
{
    private static float Scroll(ModeScreen m) => m.Screen.contentPanel!.LocalPosition.Y;

    /// <summary>
    /// Nine levels form a group and share a position, so 1 and 9 both give 0, and 10 begins the
    /// next at 820. With 100 unlocked there is no newest level on the map, so it stays at 0 and
    /// marks none.
    /// </summary>
    [Theory]
    [InlineData(1, 0f)]
    [InlineData(9, 0f)]
    [InlineData(10, 820f)]
    [InlineData(27, 1610f)]
    [InlineData(37, 3190f)]
    [InlineData(54, 3980f)]
    [InlineData(55, 4780f)]
    [InlineData(72, 5580f)]
    [InlineData(73, 6390f)]
    [InlineData(90, 7180f)]
    [InlineData(99, 7980f)]
    [InlineData(100, 0f)]
    public void The_list_scrolls_to_the_newest_group_and_marks_the_newest_level(int unlocked, float y)
    {
        using var m = new ModeScreen(gm =>
        {
            gm.LevelUnlocked = unlocked;
            gm.isGameRated = true;
        });
        // The list scrolls as it opens: it stays still while hidden.
        m.Seconds(1);
        Assert.Equal(0f, Scroll(m));
        m.Tap("Play");
        m.Seconds(0.25);
        // A quarter of a second in, the list must be about halfway, which shows that it glides and
        // does not jump.
        Assert.InRange(Scroll(m), y * 0.4f, y * 0.6f);
        m.Seconds(0.3);
        Assert.Equal(y, Scroll(m), 0);
        // The mark on the newest level is its running animator, so collecting the enabled ones
        // also catches a second level marked by mistake.
        var animated = m.Screen.levels.Where(l => l!.GetComponent<Animator>()!.Enabled).Select(l => l!.Name);
        Assert.Equal(unlocked <= 99 ? new[] { unlocked.ToString() } : Array.Empty<string>(), animated);
    }

    [Fact]
    public void Stars_show_as_earned_and_levels_past_the_newest_are_locked()
    {
        using var m = new ModeScreen(gm =>
        {
            gm.LevelUnlocked = 5;
            gm.LevelStars1 = 3;
            gm.LevelStars2 = 2;
            gm.LevelStars3 = 1;
            gm.LevelStars6 = 3; // out of reach: still shown, it is earned
            gm.LevelStars7 = 4; // not a rating: none shown
            gm.isGameRated = true;
        });
        // Levels 1 to 7 in order. Levels 4 and 5 have no stars stored, level 6 keeps its 3
        // although locked, and the 4 stored for level 7 gives none.
        int[] expected = { 3, 2, 1, 0, 0, 3, 0 };
        for (int i = 0; i < expected.Length; i++)
        {
            var holder = m.Screen.stars[i]!;
            // The stars counted are the holder's children 3, 4 and 5.
            Assert.Equal(expected[i], Enumerable.Range(3, 3).Count(c => holder.GetChild(c).ActiveSelf));
        }
        for (int level = 1; level <= 99; level++)
        {
            Assert.Equal(level > 5, m.Screen.lockedLevels[level - 1]!.ActiveSelf);
            Assert.Equal(level <= 5, m.Screen.levels[level - 1]!.GetComponent<Button>()!.interactable);
        }

        m.Tap("Play");
        // Cleared after the map is opened, so the single event expected below can only come from
        // the taps on levels.
        m.Game.Host.Analytics.Events.Clear();
        m.Seconds(0.6);
        // Level 7 is locked: the tap must neither start it nor record an event.
        m.Tap("7");
        Assert.False(m.Shows("PreloadingPanel"));
        m.Tap("4");
        Assert.True(m.Shows("PreloadingPanel"));
        Assert.Equal(4, m.State.LevelSelected);
        var e = Assert.Single(m.Game.Host.Analytics.Events);
        Assert.Equal((GameManager.Classic, "4"), (e.Name, e.Parameters["Level"]));
    }

    [Fact]
    public void Gifts_stay_on_the_unlock_levels_whose_item_was_not_yet_seen()
    {
        using var m = new ModeScreen(gm =>
        {
            gm.Level2Item = true;
            gm.Level6Item = true;
            gm.Level90Item = true;
        });
        // Gift icons run parallel to the unlock schedule, and the parent's name confirms that each
        // hangs on its own level.
        for (int k = 0; k < UnlockSchedule.Levels.Count; k++)
        {
            var gift = m.Screen.giftIcon[k]!;
            Assert.Equal(UnlockSchedule.Levels[k].ToString(), gift.Parent!.Name);
            // Indexes 0, 2 and 15 belong to levels 2, 6 and 90, whose items were marked as seen
            // above.
            Assert.Equal(k is not (0 or 2 or 15), gift.ActiveSelf);
        }
    }

    [Fact]
    public void The_wheel_and_a_drag_scroll_the_map_within_its_ends()
    {
        using var m = new ModeScreen(gm =>
        {
            gm.LevelUnlocked = 37;
            gm.isGameRated = true;
        });
        m.Tap("Play");
        m.Seconds(0.6);
        var input = m.Game.Runtime.Input;
        input.WheelDelta = -1;
        m.Game.Frames(1);
        // One notch moves the map 180 units, here on from the 3190 where level 37 opens it.
        Assert.Equal(3190 + 180, Scroll(m), 0);
        // A hundred notches would be 18000 units, far past the end, so the map must stop at 7980;
        // the turn back stops at 0 in the same way.
        input.WheelDelta = -100;
        m.Game.Frames(1);
        Assert.Equal(7980, Scroll(m), 0);
        input.WheelDelta = 200;
        m.Game.Frames(1);
        Assert.Equal(0, Scroll(m), 0);

        m.Game.Driver.Drag("MapView", 0, 300);
        Assert.Equal(300, Scroll(m), 1);
        // Only 300 units are left to go back, so a drag of 500 ends at 0.
        m.Game.Driver.Drag("MapView", 0, -500);
        Assert.Equal(0, Scroll(m), 0);
    }

    [Fact]
    public void The_focus_starts_on_the_newest_level_never_lands_on_a_locked_one_and_enter_starts_it()
    {
        using var m = new ModeScreen(gm =>
        {
            gm.LevelUnlocked = 12;
            gm.isGameRated = true;
        });
        m.Tap("Play");
        m.Seconds(1);
        var focus = m.Game.Runtime.Focus;
        var driver = m.Game.Driver;
        // The first arrow brings up the ring on the newest level and does not move from it.
        driver.Key(Key.Right);
        Assert.Equal("12", focus.Focused?.Owner.Name);
        Key[] keys = { Key.Right, Key.Up, Key.Right, Key.Down, Key.Down, Key.Left, Key.Right, Key.Up };
        foreach (var key in keys)
        {
            driver.Key(key);
            m.Seconds(0.3);
            // Parsing the name also makes the test fail if the walk leaves the levels for a button
            // such as CloseLevels.
            Assert.True(int.Parse(focus.Focused!.Owner.Name) <= 12, $"{key} put the focus on locked level {focus.Focused.Owner.Name}");
        }
        driver.Key(Key.Up);
        m.Seconds(0.3);
        // Noted before Enter, since the layout decides which level the walk ends on; the one
        // started must be the same.
        var chosen = focus.Focused!.Owner;
        driver.Key(Key.Enter);
        Assert.True(m.Shows("PreloadingPanel"));
        Assert.Equal(int.Parse(chosen.Name), m.State.LevelSelected);
    }

    [Fact]
    public void The_map_follows_the_focus_up_to_the_first_level()
    {
        using var m = new ModeScreen(gm =>
        {
            gm.LevelUnlocked = 99;
            gm.isGameRated = true;
        });
        m.Tap("Play");
        m.Seconds(1);
        var focus = m.Game.Runtime.Focus;
        var view = m.Find("MapView").WorldRect;
        m.Game.Driver.Key(Key.Up);
        Assert.Equal("99", focus.Focused?.Owner.Name);
        // The first levels lie up the road, above the screen, level 1 on the left of its row; the way back beyond it.
        var seen = new HashSet<string>();
        string Press(Key key)
        {
            m.Game.Driver.Key(key);
            m.Seconds(0.3);
            var o = focus.Focused!.Owner;
            var r = o.WorldRect;
            // The middle of the focused level must lie in the visible window once the scroll has
            // had its 0.3 seconds. CloseLevels is exempt because it is not part of the map.
            Assert.True(o.Name == "CloseLevels" || view.Contains(r.CenterX, r.CenterY), $"level {o.Name} at {r.CenterY:0} is out of the map's view");
            seen.Add(o.Name);
            return o.Name;
        }
        void Far(Key key)
        {
            // Repeats a key until a press leaves the focus where it was. On CloseLevels it presses
            // once more and then stops, wherever that leads. The empty start value ensures a first
            // press.
            for (string was = ""; was != focus.Focused!.Owner.Name && was != "CloseLevels";)
            {
                was = focus.Focused.Owner.Name;
                Press(key);
            }
        }
        Far(Key.Up);
        // Up may end on the way back, beyond the map, so one step down returns to the first levels
        // before going left to level 1.
        if (focus.Focused!.Owner.Name == "CloseLevels") Press(Key.Down);
        Far(Key.Left);
        Assert.Contains("1", seen);
        Assert.Contains("CloseLevels", seen);
        // Reaching level 1 must have brought the map all the way back to its start.
        Assert.Equal(0, Scroll(m), 0);
    }

    [Fact]
    public void A_level_scrolled_out_of_the_picture_cannot_be_clicked_from_the_bars_beside_it()
    {
        // A window of another shape has bars around the picture; the pointer there maps to canvas
        // points outside it, where the map's hidden rows lie.
        using var m = new ModeScreen(gm =>
        {
            gm.LevelUnlocked = 99;
            gm.LevelSelected = 50;
            gm.isGameRated = true;
        });
        m.Tap("Play");
        m.Seconds(1);
        var hidden = m.Find("1").WorldRect;
        // Confirms the setup: with 99 unlocked the map has scrolled level 1 more than 540 units
        // from the centre, off the picture.
        Assert.True(Math.Abs(hidden.CenterY) > 540f, $"level 1 at {hidden.CenterY} is on the picture");
        // The click goes to the exact middle of the hidden level, and null means that nothing took
        // it.
        Assert.Null(m.Game.Driver.ClickAt(new System.Numerics.Vector2(hidden.CenterX, hidden.CenterY)));
        m.Seconds(0.5);
        Assert.False(m.Shows("PreloadingPanel"));
        // The selection was set to 50 beforehand, so a click that got through to level 1 would
        // show here.
        Assert.Equal(50, m.State.LevelSelected);
    }
}
