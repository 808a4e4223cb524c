/*
 * Checks the schedule that says at which level each counter item arrives. The levels and items are
 * parallel lists, so entry k of one belongs to entry k of the other. The tests compare them with
 * the full catalogue and with the shipped level records, so a change to either side has to be
 * matched in the other.
 */
using ScoopShop.Content.Levels;
using ScoopShop.Game.Level;

namespace ScoopShop.Tests.Level;

public class UnlockScheduleTests
{
    [Fact]
    public void Sixteen_levels_each_bring_one_item_and_together_fill_the_counter()
    {
        Assert.Equal(new[] { 2, 4, 6, 9, 12, 17, 22, 27, 33, 40, 47, 55, 63, 72, 81, 90 }, UnlockSchedule.Levels);
        Assert.Equal(UnlockSchedule.Levels.Count, UnlockSchedule.Items.Count);
        // From level 72 or 81 the next arrival is nine levels away: the display needs nine pictures.
        Assert.Equal(9, UnlockSchedule.LongestWait);

        var everything = CounterItems.Offered(new LevelConfig
        {
            coneNumber = IngredientCatalog.Containers.Count, flavorNumber = IngredientCatalog.Flavors.Count,
            lollyNumber = IngredientCatalog.Lollies.Count,
            isCreamLevel = true, isSyrupLevel = true, isSprinkleLevel = true, isWaferLevel = true,
        });
        var brought = UnlockSchedule.StartingItems.Concat(UnlockSchedule.Items).ToList();
        Assert.Equal(brought.Count, brought.Distinct().Count());
        // Both sides are sorted, so only the set of items counts here, not the order of arrival.
        Assert.Equal(everything.Order(), brought.Order());
    }

    /// <summary>
    /// A level without an arrival gives panel -1 and a null item. The next level is strictly later,
    /// so level 2 gives 4, and from 90 on it is 0.
    /// </summary>
    [Theory]
    [InlineData(1, -1, null, 2)]
    [InlineData(2, 0, "Flavor2", 4)]
    [InlineData(5, -1, null, 6)]
    [InlineData(6, 2, "Flavor3", 9)]
    [InlineData(89, -1, null, 90)]
    [InlineData(90, 15, "Lolly5", 0)]
    [InlineData(95, -1, null, 0)]
    public void Lookups_by_level(int level, int panel, string? item, int next)
    {
        Assert.Equal(panel, UnlockSchedule.PanelOf(level));
        Assert.Equal(item, UnlockSchedule.ItemAnnouncedAt(level));
        Assert.Equal(next, UnlockSchedule.NextUnlockAfter(level));
    }

    [Fact]
    public void Each_announced_level_is_the_first_whose_orders_can_use_its_item()
    {
        var configs = LevelRecords.Shipped.NewConfigList();
        for (int k = 0; k < UnlockSchedule.Levels.Count; k++)
        {
            int level = UnlockSchedule.Levels[k];
            string item = UnlockSchedule.Items[k];
            // Index level - 2 is the record of the level before: for level 4, configs[2] must lack
            // the item and configs[3] must offer it.
            Assert.DoesNotContain(item, CounterItems.Offered(configs[level - 2]));
            Assert.Contains(item, CounterItems.Offered(configs[level - 1]));
            // A lolly kind is only an item when orders can carry lollies.
            if (item.StartsWith("Lolly")) Assert.True(configs[level - 1].numberOfIcecreams >= 2, item);
        }
    }
}
