/*
 * Guards the chain from the text table to the generated half of GameManager: the committed source
 * must equal what the writer produces now, the level lookups must agree with the game's rules, and
 * SetLevelItem must write only the matching flag. The last test feeds malformed tables to the
 * parser and compares whole error messages, so rewording one there means changing its row here.
 */
using ScoopShop.Game.Level;
using ScoopShop.Game.State;
using ScoopShop.Tests.Support;
using ScoopShop.Tools.StoredValues;

namespace ScoopShop.Tests.State;

/// <summary>The saved values generated from their table, and the lookups by level built from the same keys.</summary>
public class StoredValuesTests
{
    [Fact]
    public void The_generated_part_of_the_game_manager_is_what_its_table_writes()
    {
        var table = StoredValuesTable.Parse(File.ReadAllText(Path.Combine(RepositoryFolder.Root, StoredValuesWriter.TablePath)));
        // The writer emits bare \n, so a checkout with CRLF endings is normalised before the
        // comparison.
        string committed = File.ReadAllText(Path.Combine(RepositoryFolder.Root, StoredValuesWriter.OutputPath)).ReplaceLineEndings("\n");
        Assert.True(StoredValuesWriter.Write(table) == committed,
            $"{StoredValuesWriter.OutputPath} is out of date: run `dotnet run --project tools/StoredValues`");
    }

    [Fact]
    public void Every_level_that_brings_an_item_has_its_flag_and_every_level_its_stars()
    {
        // Sequences are compared in order, so the item family's levels must be listed in the table
        // in the order UnlockSchedule gives them.
        Assert.Equal(UnlockSchedule.Levels, GameManager.ItemKeys.Levels);
        Assert.Equal(Enumerable.Range(1, StarRule.LastLevel), GameManager.StarKeys.Levels);
        Assert.Equal("Level17_Item", GameManager.ItemKeys.KeyOf(17));
        Assert.Equal("Stars_Level99", GameManager.StarKeys.KeyOf(99));
    }

    [Theory]
    [InlineData(2, "Level2_Item")]
    [InlineData(6, "Level6_Item")]
    [InlineData(90, "Level90_Item")]
    [InlineData(3, null)]
    [InlineData(0, null)]
    [InlineData(100, null)]
    [InlineData(-2, null)]
    public void Setting_a_levels_item_writes_its_own_flag_and_nothing_for_a_level_without_one(int level, string? key)
    {
        using var game = new GameHost();
        var prefs = game.Runtime.Prefs;
        // The snapshot proves that the fresh host starts without any item flag, so a 1 found later
        // can only come after the call.
        var before = GameManager.ItemKeys.Levels.Select(l => prefs.HasKey(GameManager.ItemKeys.KeyOf(l)!)).ToList();
        Assert.DoesNotContain(true, before);

        GameManager.Instance.SetLevelItem(level);

        foreach (int l in GameManager.ItemKeys.Levels)
        {
            string k = GameManager.ItemKeys.KeyOf(l)!;
            // A null key equals no k, so for levels such as 3 or 100 every flag is expected to
            // read 0, the fallback for an absent key.
            Assert.Equal(k == key ? 1 : 0, prefs.GetInt(k, 0));
        }
    }

    [Theory]
    [InlineData("int Coins_Achieved Coins", "line 1: a int line needs 3 fields after its kind")]
    [InlineData("bool Coins_Achieved Coins", "line 1: unknown kind bool: expected key, flag or int")]
    [InlineData("int Coins_Achieved Coins many", "line 1: bad integer many")]
    [InlineData("flag Level#_Item Level#Item", "line 1: Level#_Item holds # but lists no levels")]
    [InlineData("# note\nint Stars_Level# LevelStars# 0 levels 1-3 2 table StarKeys", "line 2: levels must rise: 2 after 3")]
    [InlineData("int Stars_Level# LevelStars# 0 levels 1-3", "line 1: a family ends with: levels LIST table NAME")]
    [InlineData("key privacy\nkey privacy", "the key privacy comes twice")]
    [InlineData("flag is-rated isGameRated", "line 1: is-rated is not a name")]
    public void A_table_line_that_does_not_fit_is_named_by_its_number(string text, string message)
    {
        Assert.Equal(message, Assert.Throws<FormatException>(() => StoredValuesTable.Parse(text)).Message);
    }
}
