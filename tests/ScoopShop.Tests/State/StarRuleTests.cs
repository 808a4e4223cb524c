/*
 * Covers the rules that turn a level's coins into stars, unlock the next level and count the rank,
 * together with how GameManager stores the stars. StarRule's star and unlock rules are tested on
 * plain numbers, while storage and rank need a GameHost and its preferences. Levels run from 1 to
 * 99, a level keeps its best rating, and an unlocked value of 100 means that all are open.
 */
using ScoopShop.Game.State;
using ScoopShop.Tests.Support;

namespace ScoopShop.Tests.State;

public class StarRuleTests
{
    /// <summary>
    /// Stars begin at 0, 5 and 10 coins past the target: for 50 that is 50, 55 and 60. The extreme
    /// rows catch int overflow: int.MaxValue + 10 would wrap to a negative number and give 3 stars
    /// instead of 1, and int.MaxValue - int.MinValue would wrap to -1 and give 0 instead of 3.
    /// </summary>
    [Theory]
    [InlineData(49, 50, 0)]
    [InlineData(50, 50, 1)]
    [InlineData(54, 50, 1)]
    [InlineData(55, 50, 2)]
    [InlineData(59, 50, 2)]
    [InlineData(60, 50, 3)]
    [InlineData(400, 50, 3)]
    [InlineData(0, 0, 1)]
    [InlineData(-1, 0, 0)]
    [InlineData(int.MaxValue, int.MaxValue, 1)]
    [InlineData(0, int.MaxValue, 0)]
    [InlineData(int.MaxValue, int.MinValue, 3)]
    public void Stars_follow_how_far_the_coins_pass_the_target(int coins, int target, int stars)
    {
        Assert.Equal(stars, StarRule.StarsFor(coins, target));
    }

    /// <summary>
    /// The value moves up by one when the level won equals the one unlocked, and it stops at 100,
    /// as the row (100, 100, 100) shows.
    /// </summary>
    [Theory]
    [InlineData(12, 7, 12)]    // a replay unlocks nothing
    [InlineData(12, 12, 13)]   // the newest level opens the next
    [InlineData(99, 99, 100)]  // the last one leaves every level open
    [InlineData(100, 99, 100)]
    [InlineData(100, 100, 100)]
    [InlineData(1, 1, 2)]
    public void Winning_the_newest_level_unlocks_the_next(int unlocked, int won, int after)
    {
        Assert.Equal(after, StarRule.NextUnlocked(unlocked, won));
    }

    [Fact]
    public void Stars_are_stored_best_only_under_the_key_of_their_level()
    {
        using var game = new GameHost();
        var gm = GameManager.Instance;
        var seen = new List<int>();
        // The order matters: 2 is stored, 3 beats it, and 1 must then leave the 3 in place.
        foreach (int stars in new[] { 2, 3, 1 })
        {
            gm.UpdateLevelStars(5, stars);
            seen.Add(gm.GetLevelStars(5));
        }
        Assert.Equal(new[] { 2, 3, 3 }, seen);
        Assert.Equal(3, game.Runtime.Prefs.GetInt("Stars_Level5", -1));

        // A later loss stores nothing new: the rating stays.
        gm.UpdateLevelStars(5, StarRule.StarsFor(30, 50));
        Assert.Equal(3, gm.LevelStars5);

        // Every level reads and writes its own key.
        for (int level = 1; level <= 99; level++) gm.UpdateLevelStars(level, level % 3 + 1);
        // Reading starts after all levels are written, so two levels sharing a key would show up
        // here. Level 5 already held 3, and 5 % 3 + 1 is 3 as well.
        for (int level = 1; level <= 99; level++)
        {
            var property = typeof(GameManager).GetProperty($"LevelStars{level}")!;
            int expected = level == 5 ? 3 : level % 3 + 1;
            Assert.Equal(expected, (int)property.GetValue(gm)!);
            Assert.Equal(expected, gm.GetLevelStars(level));
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(100)]
    [InlineData(-5)]
    [InlineData(int.MinValue)]
    public void Levels_outside_1_to_99_read_0_and_store_nothing(int level)
    {
        using var game = new GameHost();
        var prefs = game.Runtime.Prefs;
        string key = "Stars_Level" + level;
        prefs.SetInt(key, 2); // even a stray key of that shape is not read
        Assert.Equal(0, GameManager.Instance.GetLevelStars(level));

        // The stray key has to go first, or HasKey below could not tell whether UpdateLevelStars
        // wrote one.
        prefs.DeleteKey(key);
        GameManager.Instance.UpdateLevelStars(level, 3);
        Assert.False(prefs.HasKey(key));
        Assert.Equal(0, GameManager.Instance.GetLevelStars(level));
    }

    [Fact]
    public void Rank_counts_two_star_levels_up_to_the_highest_unlocked_one_and_never_past_99()
    {
        using var game = new GameHost();
        var gm = GameManager.Instance;
        gm.UpdateLevelStars(1, 2);
        gm.UpdateLevelStars(2, 1);
        gm.UpdateLevelStars(3, 3);
        gm.UpdateLevelStars(4, 3);  // beyond the unlocked levels: not counted yet
        gm.LevelUnlocked = 3;
        // Levels 1 and 3 count; level 2 has one star and level 4 is still locked.
        Assert.Equal(2, StarRule.RankCount(gm));

        gm.UpdateLevelStars(99, 2);
        // A stray rating past the last level. With 100 unlocked the count must still stop at 99,
        // leaving levels 1, 3, 4 and 99, which makes 4 and not 5.
        game.Runtime.Prefs.SetInt("Stars_Level100", 3);
        gm.LevelUnlocked = 100;
        Assert.Equal(4, StarRule.RankCount(gm));
    }
}
