/*
 * Starts the game on a folder whose prefs.json cannot be read and whose prefs.json.bak is sound.
 * The values must come from the backup, the fault must be logged as an error, and the damaged file
 * must survive under a new name.
 */
using ScoopShop.Engine.Services;
using ScoopShop.Game.State;
using ScoopShop.Tests.Support;

namespace ScoopShop.Tests.State;

public class DamagedSaveTests
{
    [Theory]
    [InlineData("{\"version\":1,\"ints\":{\"Coins_Ach")]
    [InlineData("not json at all")]
    [InlineData("")]
    public void A_damaged_save_is_kept_aside_and_the_game_starts_from_the_backup(string damaged)
    {
        var folder = Directory.CreateTempSubdirectory("scoopshop-damaged-").FullName;
        try
        {
            // Both values differ from those of a fresh install (0 coins, level 1), so reading them
            // back proves that the backup was used.
            File.WriteAllText(Path.Combine(folder, "prefs.json.bak"), "{\"version\":1,\"ints\":{\"Coins_Achieved\":70,\"Level_Unlocked\":12},\"strings\":{}}");
            File.WriteAllText(Path.Combine(folder, "prefs.json"), damaged);
            using var game = new GameHost(dataFolder: folder);
            Assert.Equal(70, GameManager.Instance.Coins);
            Assert.Equal(12, GameManager.Instance.LevelUnlocked);
            Assert.Contains(game.Host.LogLines, l => l.Level == LogLevel.Error && l.Text.Contains("prefs.json"));
            Assert.Single(Directory.GetFiles(folder, "prefs.json.corrupt-*"));
            // Running past the splash shows that the game still plays on after the recovery.
            game.Seconds(3.5);
            Assert.Equal("MainMenu", game.SceneName);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
