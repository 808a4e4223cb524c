namespace ScoopShop.Game.State;

/// <summary>
/// How a finished "Classic" level becomes stars and an unlocked level, and the rank the menus
/// show. Pure rules: the level controller applies them, the result popup stores the stars.
/// </summary>
public static class StarRule
{
    public const int LastLevel = 99;
    public const int TwoStarMargin = 5;
    public const int ThreeStarMargin = 10;

    /// <summary>0 when the level is lost (coins below the target), else 1, 2 or 3 by how far the coins exceed it.</summary>
    public static int StarsFor(int coins, int target)
    {
        long over = (long)coins - target; // long: a huge target must not wrap round into a win
        if (over < 0) return 0;
        if (over < TwoStarMargin) return 1;
        return over < ThreeStarMargin ? 2 : 3;
    }

    /// <summary>
    /// The highest unlocked level after winning <paramref name="levelWon"/>: winning the newest
    /// level opens the next one (100 once level 99 is won); replays change nothing.
    /// </summary>
    public static int NextUnlocked(int levelUnlocked, int levelWon) =>
        levelUnlocked == levelWon && levelUnlocked <= LastLevel ? levelWon + 1 : levelUnlocked;

    /// <summary>Levels from 1 to the highest unlocked one (at most 99) that hold two stars or more.</summary>
    public static int RankCount(GameManager game)
    {
        int last = Math.Min(game.LevelUnlocked, LastLevel);
        int count = 0;
        for (int level = 1; level <= last; level++)
            if (game.GetLevelStars(level) >= 2) count++;
        return count;
    }
}
