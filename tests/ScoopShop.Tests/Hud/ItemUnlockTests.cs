/*
 * Checks what the counter scene shows about unlocked items: the announcement that opens with
 * certain levels, and the next-unlock display with its level number, caption and levels-to-go
 * picture. Each test opens a scene at a chosen level and reads panels, sprites and stored flags
 * from its canvas. Opening the scene is what triggers the announcement, so the level decides the
 * case: 2, 9 and 90 announce an item, 6 does not. Tests move game time on themselves with Seconds
 * and Frames, which lets them look just before and just after a timed event.
 */
using ScoopShop.Engine.Imaging;
using ScoopShop.Game.Hud;
using ScoopShop.Game.State;
using ScoopShop.Tests.Support;
using static ScoopShop.Tests.Hud.HudTests;

namespace ScoopShop.Tests.Hud;

public class ItemUnlockTests
{
    /// <summary>
    /// Stops with a readable message when the image itself is missing. The sprite it returns may
    /// still be null, so callers compare it with a sprite they expect.
    /// </summary>
    private static Sprite? SpriteOf(ScoopShop.Engine.UI.Image? image)
    {
        Assert.True(image != null, "a next-unlock picture is missing");
        return image!.sprite;
    }

    private static int OpenPanels(CanvasManager c) => c.itemUnlockPanel.Count(p => p != null && p.ActiveSelf);

    [Fact]
    public void An_announced_level_shows_its_item_first_and_marks_it_at_once()
    {
        using var g = CounterGame.Open(level: 9);
        var c = g.Canvas;
        // Slots follow the order of announcing levels, not level numbers: level 2 uses slot 0,
        // level 9 slot 3 and level 90 slot 15.
        Assert.True(On(c.itemUnlockPanel[3], "announcement of level 9"));
        Assert.Equal(1, OpenPanels(c));
        Assert.False(On(c.targetPanel, "target panel"));
        // The flag is already stored while the announcement is still up, so it does not depend on
        // the player closing the panel.
        Assert.Equal(1, g.Game.Runtime.Prefs.GetInt("Level9_Item", 0));

        // The two waits bracket the sound: silent at 1.4 s, played once by 1.6 s.
        g.Seconds(1.4);
        Assert.Equal(0, Played(g, "itemUnlockSound"));
        g.Seconds(0.2);
        Assert.Equal(1, Played(g, "itemUnlockSound"));

        int clicks = Clicks(g);
        c.HideItemUnlockPanel(c.itemUnlockPanel[3]!);
        Assert.Equal(clicks + 1, Clicks(g));
        Assert.False(On(c.itemUnlockPanel[3], "announcement of level 9"));
        Assert.True(On(c.targetPanel, "target panel"));
        // The target panel's hint sequence starts with it.
        g.Seconds(2.7);
        Assert.True(On(c.boosterIndicators[0], "hint marker"));
    }

    [Fact]
    public void Level_six_goes_straight_to_the_target_panel_without_sound_or_flag()
    {
        using var g = CounterGame.Open(level: 6);
        var c = g.Canvas;
        Assert.True(On(c.targetPanel, "target panel"));
        Assert.Equal(0, OpenPanels(c));
        g.Seconds(2);
        Assert.Equal(0, Played(g, "itemUnlockSound"));
        // HasKey tells a flag that was not written from one stored as 0, which GetInt with a
        // default of 0 could not.
        Assert.False(g.Game.Runtime.Prefs.HasKey("Level6_Item"));
    }

    [Fact]
    public void Replaying_an_announced_level_announces_it_again()
    {
        using var g = CounterGame.Open(level: 2);
        // Closing the first announcement matters: left open, it could satisfy the check after the
        // replay. Level2_Item is already 1 by then, so the test also shows that a stored flag does
        // not suppress the announcement.
        g.Canvas.HideItemUnlockPanel(g.Canvas.itemUnlockPanel[0]!);
        g.Canvas.ReplayLevel();
        g.Frames(1);
        Assert.True(On(g.Canvas.itemUnlockPanel[0], "announcement of level 2"));
        Assert.False(On(g.Canvas.targetPanel, "target panel"));
        Assert.Equal(1, g.Game.Runtime.Prefs.GetInt("Level2_Item", 0));
    }

    /// <summary>
    /// The picture index is the number of levels to go minus one: from 72 to 81 is 9 levels, so
    /// picture 8. The next unlock lies strictly after the current level, as level 2 points to 4.
    /// Level 6 counts as an unlock here although it opens without an announcement.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 0)]
    [InlineData(2, 4, 1)]
    [InlineData(5, 6, 0)]
    [InlineData(72, 81, 8)]
    [InlineData(89, 90, 0)]
    public void The_next_unlock_display_counts_the_levels_to_go(int level, int next, int picture)
    {
        using var g = CounterGame.Open(level: level);
        var c = g.Canvas;
        Assert.Equal(next.ToString(), TextOf(c.unlockDayText, "next-unlock level"));
        Assert.Equal(next.ToString(), TextOf(c.unlockDayText2, "next-unlock level"));
        Assert.All(c.unlockText, t => Assert.Same(c.unlockTextSprite[0], SpriteOf(t)));
        Assert.All(c.unlockDay, d => Assert.Same(c.unlockDaySprite[picture], SpriteOf(d)));
        Assert.All(c.unlockDay, d => Assert.True(On(d!.Owner, "levels-to-go picture")));
    }

    [Theory]
    [InlineData(GameManager.Classic, 91)]
    [InlineData(GameManager.Classic, 99)]
    [InlineData(GameManager.TimeRush, 95)]
    [InlineData(GameManager.Championship, 95)]
    public void Past_the_last_unlock_a_closing_caption_shows_and_no_count(string mode, int level)
    {
        using var g = CounterGame.Open(mode, level);
        var c = g.Canvas;
        var closing = new[] { c.unlockTextSprite[1], c.unlockTextSprite[2] };
        // Without this check, missing closing sprites would be null and would match captions that
        // have no sprite at all.
        Assert.All(closing, s => Assert.NotNull(s));
        Assert.All(c.unlockText, t => Assert.Contains(SpriteOf(t), closing));
        Assert.All(c.unlockDay, d => Assert.False(On(d!.Owner, "levels-to-go picture")));
    }

    [Fact]
    public void A_closing_caption_stands_in_the_middle_of_the_row_the_count_shared()
    {
        // Where each place's row runs while it still counts down: caption, badge, "on day" chip.
        var rows = new (float Left, float Right)[2];
        // The counting scene is disposed before the second one opens; just the measured row edges
        // are carried over.
        using (var counting = CounterGame.Open(level: 10))
        {
            var c = counting.Canvas;
            for (int p = 0; p < 2; p++)
                rows[p] = (c.unlockText[p]!.Owner.WorldRect.X, c.unlockDay[p]!.Owner.Find("UnlockDayChip")!.WorldRect.Right);
            // Proves that the caption starts more than 50 units left of the middle, so the final
            // check cannot pass unless the caption moves. For a row from 100 to 500 it must start
            // left of 250 and end within 1 of 300.
            Assert.All(c.unlockText, (t, p) => Assert.True(t!.Owner.WorldRect.CenterX < (rows[p].Left + rows[p].Right) / 2f - 50));
        }

        using var done = CounterGame.Open(level: 95);
        for (int p = 0; p < 2; p++)
            Assert.Equal((rows[p].Left + rows[p].Right) / 2f, done.Canvas.unlockText[p]!.Owner.WorldRect.CenterX, 1f);
    }

    [Fact]
    public void The_closing_caption_is_drawn_for_each_place_on_its_own()
    {
        // Over a few seeds both captions turn up, and the two places do not always agree.
        var pairs = new HashSet<(Sprite?, Sprite?)>();
        for (int seed = 1; seed <= 8; seed++)
        {
            using var g = CounterGame.Open(level: 93, seed: seed);
            pairs.Add((g.Canvas.unlockText[0]!.sprite, g.Canvas.unlockText[1]!.sprite));
        }
        // One seed with two different captions is enough to show that the places do not share a
        // single draw.
        Assert.Contains(pairs, p => p.Item1 != p.Item2);
        // The set keeps distinct pairs, so two entries mean that the result changes with the seed.
        Assert.True(pairs.Count >= 2);
    }

    /// <summary>
    /// Level 90 is both an unlock and the end of the list: it still announces its item, but its
    /// caption is fixed to sprite 1, while later levels may show sprite 1 or 2.
    /// </summary>
    [Fact]
    public void The_last_unlock_level_marks_its_item_and_says_everything_is_unlocked()
    {
        using var g = CounterGame.Open(level: 90);
        var c = g.Canvas;
        Assert.True(On(c.itemUnlockPanel[15], "announcement of level 90"));
        Assert.Equal(1, g.Game.Runtime.Prefs.GetInt("Level90_Item", 0));
        // No next unlock, so no count and no "on day" with nothing after it.
        Assert.All(c.unlockText, t => Assert.Same(c.unlockTextSprite[1], SpriteOf(t)));
        Assert.All(c.unlockDay, d => Assert.False(On(d!.Owner, "levels-to-go picture")));
    }
}
