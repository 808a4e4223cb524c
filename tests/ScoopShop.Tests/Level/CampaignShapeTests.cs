using ScoopShop.Content.Levels;

namespace ScoopShop.Tests.Level;

public class CampaignShapeTests
{
    [Fact]
    public void Clocks_targets_goals_and_scoops_never_fall_from_one_level_to_the_next()
    {
        var data = LevelRecords.Shipped.NewLevelDataList();
        var configs = LevelRecords.Shipped.NewConfigList();
        var falls = new List<string>();
        for (int i = 1; i < data.Count; i++)
        {
            void Check(string what, int before, int now)
            {
                if (now < before) falls.Add($"level {i + 1}: {what} {now} after {before}");
            }
            Check("timer", data[i - 1].timer, data[i].timer);
            Check("target", data[i - 1].scenarios[0].value, data[i].scenarios[0].value);
            Check("totalCustomer", data[i - 1].totalCustomer, data[i].totalCustomer);
            Check("scoopsNumber", configs[i - 1].scoopsNumber, configs[i].scoopsNumber);
            Check("numberOfIcecreams", configs[i - 1].numberOfIcecreams, configs[i].numberOfIcecreams);
        }
        Assert.True(falls.Count == 0, "The campaign gets easier at:\n" + string.Join("\n", falls));
    }

    // Worked by hand from the order rules: a single scoop of the sixth flavour takes no syrup,
    // so with six flavours a scoop has syrup 5/12 of the time; the scoop above a syrup never
    // shows the sixth flavour, and a cream scoop never does either.
}
