/*
 * Tests the item album: which page it opens on, what the pages hold, and how drags, dots and keys
 * turn them. DetectSwipe holds the state, with swipeCount as the page index from 0 and
 * contentPanel shifted sideways to match. A page turn needs time to settle, so the tests wait 0.7
 * seconds before checking. Within that time a second drag is dropped, while page keys are kept and
 * played out in turn.
 */
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Input;
using ScoopShop.Menus;

namespace ScoopShop.Tests.Menus;

public class ItemAlbumTests
{
    /// <summary>
    /// Where the content must rest for each page. The steps are not equal (740 units, but 720 from
    /// page 3 to 4 and from 5 to 6), so the place cannot be had by multiplying.
    /// </summary>
    private static readonly float[] PageX = { 0, -740, -1480, -2220, -2940, -3680, -4400 };

    /// <summary>
    /// The caller must dispose the screen. The wait lets the opening movement finish, so that tests
    /// start from a settled page.
    /// </summary>
    private static (ModeScreen m, DetectSwipe swipe) OpenAlbum(int unlocked)
    {
        var m = new ModeScreen(gm =>
        {
            gm.LevelUnlocked = unlocked;
            gm.isGameRated = true;
        });
        m.Tap("Album");
        m.Seconds(0.7);
        return (m, m.Find("ItemAlbumPanel").GetComponent<DetectSwipe>()!);
    }

    /// <summary>
    /// Checks index, position and dots together, since each could go wrong alone. The position is
    /// compared to the nearest whole unit, and just the current page's dot may be red.
    /// </summary>
    private static void AssertOnPage(ModeScreen m, DetectSwipe swipe, int page)
    {
        Assert.Equal(page, swipe.swipeCount);
        Assert.Equal(PageX[page], swipe.contentPanel!.LocalPosition.X, 0);
        for (int i = 0; i < 7; i++)
            Assert.Equal(i == page ? new Color(1, 0, 0, 1) : new Color(1, 1, 1, 1), swipe.swipeDots[i]!.color);
    }

    /// <summary>
    /// Nine levels share a page: level 9 is still on page 0, 10 opens page 1, and 37 gives (37 - 1)
    /// / 9 = 4. Past the last page the index stays at 6, as for level 100.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(19, 2)]
    [InlineData(36, 3)]
    [InlineData(37, 4)]
    [InlineData(54, 5)]
    [InlineData(55, 6)]
    [InlineData(100, 6)]
    public void It_opens_on_the_page_of_the_newest_level(int unlocked, int page)
    {
        var (m, swipe) = OpenAlbum(unlocked);
        using (m) AssertOnPage(m, swipe, page);
    }

    [Fact]
    public void Pages_hold_the_items_of_their_days_locked_until_reached()
    {
        var (m, swipe) = OpenAlbum(12);
        using (m)
        {
            string[][] pages =
            {
                new[] { "Flavor2", "Cone1", "Flavor3", "Chocolate" }, new[] { "Flavor4", "Sprinkle" }, new[] { "Lolly2", "Glass" },
                new[] { "Flavor5" }, new[] { "Cream" }, new[] { "Lolly3" }, new[] { "Wafer", "Flavor6", "Cone2", "Lolly4", "Lolly5" },
            };
            for (int p = 0; p < pages.Length; p++)
            {
                var page = swipe.contentPanel!.Find("Page" + (p + 1))!;
                // The order of the children counts as well as their names. Other children of a
                // page are passed over by the name filter.
                Assert.Equal(pages[p].Select(i => "Item" + i), page.Children.Where(c => c.Name.StartsWith("Item")).Select(c => c.Name));
            }
            var all = new List<ItemAlbumEntry>();
            m.Find("ItemAlbumPanel").GetComponentsInChildren(all);
            // An item of level 12 itself is open, because the lock begins above the unlocked
            // level.
            Assert.All(all, e => Assert.Equal(e.level > 12, e.lockMark!.ActiveSelf));
            // A locked item still tells its day: 17 is beyond the 12 reached here.
            Assert.Equal("Day 17", m.Find("ItemSprinkle").Find("Day")!.GetComponent<Engine.UI.Text>()!.text);
        }
    }

    [Fact]
    public void Drags_page_by_their_direction_and_one_at_a_time()
    {
        var (m, swipe) = OpenAlbum(1);
        using (m)
        {
            var d = m.Game.Driver;
            d.Drag("AlbumView", 200, 0); // right on the first page: nowhere to go
            m.Seconds(0.1);
            AssertOnPage(m, swipe, 0);
            // A drag with nowhere to go must not start a settling time, or the next one would be
            // swallowed.
            Assert.False(swipe.isSwipe);
            d.Drag("AlbumView", -200, 0);
            d.Drag("AlbumView", -200, 0); // within the settling time: ignored
            m.Seconds(0.7);
            AssertOnPage(m, swipe, 1);
            d.Drag("AlbumView", 0, 150); // no sideways movement at all counts as onward
            m.Seconds(0.7);
            AssertOnPage(m, swipe, 2);
            d.Drag("AlbumView", 250, 30);
            m.Seconds(0.7);
            // Sideways movement to the right goes back, even with some vertical movement in the
            // drag.
            AssertOnPage(m, swipe, 1);
        }
    }

    [Fact]
    public void Dots_and_page_keys_page_it_too_and_escape_closes_it()
    {
        var (m, swipe) = OpenAlbum(1);
        using (m)
        {
            // Dots are named from 1, so PageDot6 leads to index 5.
            m.Tap("PageDot6");
            m.Seconds(0.7);
            AssertOnPage(m, swipe, 5);
            m.Game.Driver.Key(Key.PageDown);
            m.Seconds(0.7);
            AssertOnPage(m, swipe, 6);
            // Pressed on the last page, where it must change nothing; the PageUp after it then
            // moves back by exactly one.
            m.Game.Driver.Key(Key.PageDown);
            m.Seconds(0.7);
            AssertOnPage(m, swipe, 6);
            m.Game.Driver.Key(Key.PageUp);
            m.Seconds(0.7);
            AssertOnPage(m, swipe, 5);
            m.Game.Driver.Key(Key.Escape);
            Assert.False(m.Shows("ItemAlbumPanel"));
            Assert.Equal("ModeSelection", m.Game.SceneName);
        }
    }

    [Fact]
    public void Page_keys_pressed_while_a_page_settles_are_kept_but_only_as_far_as_there_are_pages()
    {
        var (m, swipe) = OpenAlbum(1);
        using (m)
        {
            // The presses come 0.15 seconds apart, well inside the settling time, and all three
            // must still count.
            for (int i = 0; i < 3; i++)
            {
                m.Game.Driver.Key(Key.PageDown);
                m.Seconds(0.15);
            }
            m.Seconds(3 * 0.7);
            AssertOnPage(m, swipe, 3);

            // Five presses towards page 0 from page 3 go to page 0 and stop there; the next press right goes right at once.
            for (int i = 0; i < 5; i++) m.Game.Driver.Key(Key.PageUp);
            m.Seconds(4 * 0.7);
            AssertOnPage(m, swipe, 0);
            // Had the two surplus presses been kept, this one would be used up against them and
            // the page would stay at 0.
            m.Game.Driver.Key(Key.PageDown);
            m.Seconds(0.7);
            AssertOnPage(m, swipe, 1);
        }
    }
}
