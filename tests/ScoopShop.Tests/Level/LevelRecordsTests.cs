/*
 * Checks the level records that LevelRecords hands to the scenes. The first test reads the shipped
 * file twice, once through the parser and once as raw entries through LevelFileFixture, and
 * compares the two level by level. The remaining tests guard independence: lists are asked for,
 * changed as a played scene would change them and asked for again, and Clone is tested directly on
 * filled objects. Level L sits at index L minus 1 throughout, so index 94 is level 95.
 */
using System.Reflection;
using ScoopShop.Content.Levels;
using ScoopShop.Game.Level;

namespace ScoopShop.Tests.Level;

public class LevelRecordsTests
{
    [Fact]
    public void The_shipped_file_loads_with_level_L_at_position_L_minus_1()
    {
        var records = LevelRecords.Parse(LevelRecords.ReadShippedFile());
        var data = records.NewLevelDataList();
        var configs = records.NewConfigList();
        Assert.Equal(99, data.Count);
        Assert.Equal(99, configs.Count);

        // Level 1 is the first entry: the counter it starts with, and no lollies.
        Assert.Equal(UnlockSchedule.StartingItems.Order(), CounterItems.Offered(configs[0]).Order());
        Assert.Equal(1, configs[0].numberOfIcecreams);
        // Each record holds the values of the file's entry with that level number.
        var file = new LevelFileFixture();
        for (int level = 1; level <= 99; level++)
        {
            var entry = file.Level(level);
            Assert.Equal(level, entry["level"]!.GetValue<int>());
            Assert.Equal(entry["timer"]!.GetValue<int>(), data[level - 1].timer);
            Assert.Equal(entry["scenarios"]![0]!["value"]!.GetValue<int>(), data[level - 1].scenarios[0].value);
            Assert.Equal(entry["scoopsNumber"]!.GetValue<int>(), configs[level - 1].scoopsNumber);
        }
    }

    [Fact]
    public void Level_95_which_TimeRush_and_Championship_play_has_the_whole_counter()
    {
        var config = LevelRecords.Shipped.NewConfigList()[94];
        Assert.Equal(4, config.coneNumber);
        Assert.Equal(6, config.flavorNumber);
        Assert.Equal(5, config.lollyNumber);
        Assert.Equal(3, config.numberOfIcecreams);
        Assert.True(config.isCreamLevel && config.isSyrupLevel && config.isSprinkleLevel && config.isWaferLevel);
        // Only a range is asked of the scoop limit, while the counts above are exact.
        Assert.InRange(config.scoopsNumber, 3, 7);
    }

    [Fact]
    public void Every_call_hands_out_new_records_that_do_not_share_anything()
    {
        var records = LevelRecords.Shipped;
        var data = records.NewLevelDataList();
        var configs = records.NewConfigList();
        // The values are read before anything is changed, so the later comparison needs no fixed
        // numbers from the file.
        int target = data[94].scenarios[0].value;
        int scoops = configs[94].scoopsNumber;

        // What a played scene does to its copies: TimeRush rewrites scoops, fix-ups raise counts.
        configs[94].scoopsNumber = 6;
        configs[0].lollyNumber = 2;
        data[94].scenarios[0].value = 1;
        data[94].scenarios.Add(new LevelDifficulty { value = 9 });
        data[94].timer = 1;

        var again = records.NewLevelDataList();
        var configsAgain = records.NewConfigList();
        Assert.Equal(scoops, configsAgain[94].scoopsNumber);
        Assert.Equal(0, configsAgain[0].lollyNumber);
        Assert.Equal(target, again[94].scenarios[0].value);
        // A shared list would show up here as two objectives; a shared objective object would show
        // up in the value check above.
        Assert.Single(again[94].scenarios);
        Assert.NotEqual(1, again[94].timer);
    }

    [Fact]
    public void Clones_copy_every_field_and_share_no_objective()
    {
        var config = new LevelConfig();
        // Counting up gives the number fields different values, so Clone can neither skip one nor
        // mix two up unnoticed. The bool fields are all true, which tells a skipped one from its
        // default of false.
        int n = 1;
        foreach (var f in typeof(LevelConfig).GetFields(BindingFlags.Public | BindingFlags.Instance))
            f.SetValue(config, f.FieldType == typeof(bool) ? true : n++);
        var configCopy = config.Clone();
        Assert.NotSame(config, configCopy);
        foreach (var f in typeof(LevelConfig).GetFields(BindingFlags.Public | BindingFlags.Instance))
            Assert.Equal(f.GetValue(config), f.GetValue(configCopy));

        var data = new LevelData { timer = 75, totalCustomer = 14 };
        data.scenarios.Add(new LevelDifficulty { value = 120 });
        data.scenarios.Add(new LevelDifficulty { value = 7 });
        var copy = data.Clone();
        Assert.Equal(3, typeof(LevelData).GetFields().Length); // a new field must be copied by Clone too
        Assert.Equal((75, 14), (copy.timer, copy.totalCustomer));
        Assert.NotSame(data.scenarios, copy.scenarios);
        Assert.Equal(new[] { 120, 7 }, copy.scenarios.Select(s => s.value));
        // Two different lists could still hold the same objective objects, so one is changed
        // through the copy and read back through the source.
        copy.scenarios[0].value = 1;
        Assert.Equal(120, data.scenarios[0].value);
    }
}
