using ScoopShop.Content.Levels;
using ScoopShop.Game.State;

namespace ScoopShop.Tests.Level;

public class CampaignShapeTests
{
    [Fact]
    public void Clocks_targets_goals_and_scoops_never_fall_from_one_level_to_the_next()
    {
        var data = LevelRecords.Shipped.NewLevelDataList();
        var configs = LevelRecords.Shipped.NewConfigList();
        const int sprint = GameManager.TimedModesLevel;
        var falls = new List<string>();
        void Check(int level, string what, int before, int now)
        {
            if (now < before) falls.Add($"level {level}: {what} {now} after {before}");
        }
        for (int level = 2; level <= data.Count; level++)
        {
            var (now, config, before) = (data[level - 1], configs[level - 1], configs[level - 2]);
            Check(level, "scoopsNumber", before.scoopsNumber, config.scoopsNumber);
            Check(level, "numberOfIcecreams", before.numberOfIcecreams, config.numberOfIcecreams);

            // The timed modes' level is a one-minute sprint: the climb of clock, target and
            // customers steps over it and goes on from the level before.
            if (level == sprint) continue;
            var last = data[level - (level == sprint + 1 ? 3 : 2)];
            Check(level, "timer", last.timer, now.timer);
            Check(level, "target", last.scenarios[0].value, now.scenarios[0].value);
            Check(level, "totalCustomer", last.totalCustomer, now.totalCustomer);
        }
        Assert.True(falls.Count == 0, "The campaign gets easier at:\n" + string.Join("\n", falls));
    }

    // Worked by hand from the order rules: a single scoop of the sixth flavour takes no syrup,
    // so with six flavours a scoop has syrup 5/12 of the time; the scoop above a syrup never
    // shows the sixth flavour, and a cream scoop never does either.
}
