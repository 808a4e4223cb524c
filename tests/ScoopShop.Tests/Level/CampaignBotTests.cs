/*
 * Plays the shipped levels through the running game with LevelBot and measures the coins earned
 * against each level's target by StarRule. One test plays every level at both paces in parallel
 * and gathers all shortfalls into one report; the other plays level 3 and checks the stars, unlock
 * and coins that the game state holds afterwards.
 */
using System.Collections.Concurrent;
using ScoopShop.Bench;
using ScoopShop.Content.Levels;
using ScoopShop.Game.State;
using ScoopShop.Tests.Support;

namespace ScoopShop.Tests.Level;

/// <summary>Every level played for real by a bot that never taps wrong, at a steady and at a quick pace.</summary>
public class CampaignBotTests
{
    /// <summary>
    /// Seconds for each tap, so the smaller number is the faster bot.
    /// </summary>
    private const double SteadyPace = 0.6;
    private const double QuickPace = 0.45;

    [Fact]
    public void A_steady_bot_wins_every_level_and_a_quick_one_earns_three_stars()
    {
        var data = LevelRecords.Shipped.NewLevelDataList();
        var outOfLine = new ConcurrentBag<string>();
        // Each game runs on its own thread's runtime, so the levels can be played side by side.
        Parallel.For(1, data.Count + 1, level =>
        {
            int target = data[level - 1].scenarios[0].value;
            int steady = Play(level, SteadyPace);
            int quick = Play(level, QuickPace);
            if (StarRule.StarsFor(steady, target) == 0)
                outOfLine.Add($"level {level}: target {target}, but {SteadyPace} s a tap earns {steady}");
            if (StarRule.StarsFor(quick, target) < 3)
                outOfLine.Add($"level {level}: three stars need {target + StarRule.ThreeStarMargin}, but {QuickPace} s a tap earns {quick}");
        });
        // Parallel runs add lines in any order. Splitting "level 12: target" at spaces and colons
        // puts 12 at index 1, and sorting it as a number keeps level 2 ahead of level 12.
        var report = outOfLine.OrderBy(line => int.Parse(line.Split(' ', ':')[1])).ToList();
        Assert.True(report.Count == 0, "Levels out of line:\n" + string.Join("\n", report));
    }

    [Fact]
    public void The_bots_win_is_stored_as_stars_and_unlocks_the_next_level()
    {
        using var counter = CounterGame.Open(GameManager.Classic, level: 3, setup: gm => gm.LevelUnlocked = 3);
        int coins = new LevelBot(counter.Game.Driver, QuickPace).PlayClassicLevel();
        counter.Seconds(3.5);
        int target = counter.Level.levelData[2].scenarios[0].value;
        Assert.Equal(StarRule.StarsFor(coins, target), counter.State.GetLevelStars(3));
        Assert.Equal(4, counter.State.LevelUnlocked);
        Assert.Equal(coins, counter.State.Coins);
    }

    private static int Play(int level, double pace)
    {
        // The seed depends on the level alone (level 3 gives 98), so both paces start from the
        // same seed.
        using var counter = CounterGame.Open(GameManager.Classic, level, seed: level * 31 + 5, setup: gm => gm.LevelUnlocked = level);
        return new LevelBot(counter.Game.Driver, pace).PlayClassicLevel();
    }
}
