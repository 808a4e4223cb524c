/*
 * Feeds LevelRecords.Parse level files that break a rule and checks that each is refused with a
 * LevelDataException naming the place of the fault. Most files come from a new LevelFileFixture,
 * the shipped file with an edit or two, so the rest of the campaign stays valid and the edit alone
 * causes the refusal. Limits are pinned from both sides where a test first parses a file that just
 * passes. Refused catches the exception, and AssertRefused also checks its level, field and
 * message start.
 */
using System.Text;
using ScoopShop.Content.Levels;

namespace ScoopShop.Tests.Level;

public class InvalidLevelFileTests
{
    /// <summary>
    /// The last argument is raw JSON, so "\"60\"" puts a string where a number belongs, 60.5 a
    /// fraction, and 1 a number where a flag belongs.
    /// </summary>
    [Theory]
    // Clock, goal and target
    [InlineData(12, "timer", "0")]
    [InlineData(30, "timer", "-5")]
    [InlineData(8, "timer", "\"60\"")]
    [InlineData(8, "timer", "60.5")]
    [InlineData(20, "totalCustomer", "-1")]
    [InlineData(40, "scenarios", "[]")]
    [InlineData(41, "scenarios", "[{ \"value\": -3 }]")]
    [InlineData(42, "scenarios", "[{ \"goal\": 30 }]")]
    [InlineData(43, "scenarios", "50")]
    // Time Rush plays level 95 for the minute its card shows
    [InlineData(95, "timer", "140")]
    [InlineData(95, "timer", "61")]
    // What the counter has buttons and places for
    [InlineData(50, "coneNumber", "5")]
    [InlineData(70, "flavorNumber", "7")]
    [InlineData(90, "lollyNumber", "6")]
    [InlineData(95, "scoopsNumber", "8")]
    [InlineData(60, "numberOfIcecreams", "4")]
    [InlineData(3, "scoopsNumber", "-1")]
    [InlineData(10, "isSyrupLevel", "1")]
    // Two-lolly orders need two lolly kinds, one-lolly orders one
    [InlineData(60, "lollyNumber", "2")]
    [InlineData(25, "lollyNumber", "1")]
    // The unlock schedule: early, missing announced, taken away again
    [InlineData(1, "coneNumber", "2")]
    [InlineData(5, "flavorNumber", "3")]
    [InlineData(9, "isSyrupLevel", "false")]
    [InlineData(20, "isSyrupLevel", "false")]
    [InlineData(99, "isWaferLevel", "false")]
    [InlineData(85, "lollyNumber", "5")]
    public void A_bad_field_is_reported_with_its_level_and_name(int level, string field, string json)
    {
        var file = new LevelFileFixture().Set(level, field, json);
        // The error must name the level that was edited, even where the fault shows only against
        // the unlock schedule, such as syrup switched off again at level 20.
        AssertRefused(file.Bytes(), level, field);
    }

    [Theory]
    // The cheapest order is one scoop: 4 coins below level 40, then 5, 6 and 7 from 40, 60 and 80.
    [InlineData(1, 13, 4)]
    [InlineData(39, 15, 4)]
    [InlineData(40, 15, 5)]
    [InlineData(60, 2, 6)]
    [InlineData(79, 16, 6)]
    [InlineData(80, 16, 7)]
    [InlineData(99, 20, 7)]
    public void The_customers_shown_must_reach_the_target_with_the_cheapest_orders(int level, int customers, int cheapest)
    {
        // The first value is the target under test.
        string Target(int coins) => $"[{{ \"value\": {coins} }}, {{ \"value\": 1 }}]";
        var reached = new LevelFileFixture()
            .Set(level, "totalCustomer", customers.ToString())
            .Set(level, "scenarios", Target(customers * cheapest));
        // A target met exactly is accepted: 13 customers at 4 coins reach 52.
        LevelRecords.Parse(reached.Bytes());

        // Set changes the same fixture, so reached and missed are one object; the first version
        // has already been parsed by now. One coin more, 53 at level 1, needs a fourteenth
        // customer, hence customers + 1 in the message.
        var missed = reached.Set(level, "scenarios", Target(customers * cheapest + 1));
        var error = AssertRefused(missed.Bytes(), level, "totalCustomer");
        Assert.Contains($"at least {customers + 1} customers", error.Message);
        Assert.Contains($"at most {customers * cheapest}", error.Message);
    }

    [Fact]
    public void A_level_with_no_customers_to_show_can_only_have_no_target()
    {
        var none = new LevelFileFixture().Set(20, "totalCustomer", "0").Set(20, "scenarios", "[{ \"value\": 0 }]");
        LevelRecords.Parse(none.Bytes());
        // The edit is to scenarios, but the blame falls on totalCustomer, as in the test above.
        AssertRefused(none.Set(20, "scenarios", "[{ \"value\": 1 }]").Bytes(), 20, "totalCustomer");
    }

    [Theory]
    [InlineData(3, "flavorNumber")]
    [InlineData(77, "isWaferLevel")]
    [InlineData(99, "scenarios")]
    public void A_missing_field_is_reported(int level, string field)
    {
        var file = new LevelFileFixture().Remove(level, field);
        var error = AssertRefused(file.Bytes(), level, field);
        // Tells an absent field from one that is present with a bad value.
        Assert.Contains("missing", error.Message);
    }

    [Fact]
    public void A_misspelt_field_is_reported_rather_than_read_as_zero()
    {
        // The file now has both an unknown field and a missing one; the report must name the
        // unknown "timmer", which leads straight to the typing mistake.
        var file = new LevelFileFixture().Remove(8, "timer").Set(8, "timmer", "55");
        AssertRefused(file.Bytes(), 8, "timmer");
    }

    [Fact]
    public void Levels_out_of_order_are_reported_at_the_first_misplaced_one()
    {
        // After the swap the third place holds the record that calls itself 4, so the fault is
        // reported at place 3.
        var file = new LevelFileFixture().SwapLevels(3, 4);
        var error = AssertRefused(file.Bytes(), 3, "level");
        Assert.Contains("says 4", error.Message);
    }

    [Fact]
    public void A_campaign_of_other_than_99_levels_is_refused()
    {
        Assert.Contains("98 levels", Refused(new LevelFileFixture().RemoveLevel(50).Bytes()).Message);
        Assert.Contains("100 levels", Refused(new LevelFileFixture().AppendCopyOf(99).Bytes()).Message);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ \"levels\": [ ")]
    [InlineData("[]")]
    [InlineData("{ \"levels\": {} }")]
    [InlineData("{ \"levels\": [] } // the levels")]
    [InlineData("{ \"levels\": [], }")]
    public void A_file_that_is_not_a_level_list_is_refused_as_a_whole(string text)
    {
        var error = Refused(Encoding.UTF8.GetBytes(text));
        // Levels count from 1, so 0 marks an error that belongs to the file and not to a level.
        Assert.Equal(0, error.Level);
    }

    [Fact]
    public void Parsing_has_limits_on_size_and_depth()
    {
        // The nested arrays are well-formed JSON, so it is the depth limit that makes the parser
        // refuse them.
        var deep = new LevelFileFixture().Set(7, "scenarios", "[{ \"value\": [[[[[[[[[[1]]]]]]]]]] }]");
        Assert.Contains("not valid JSON", Refused(deep.Bytes()).Message);

        // Trailing spaces are legal in JSON, so the extra 307,200 bytes can break nothing but the
        // size limit.
        var padded = Encoding.UTF8.GetBytes(new LevelFileFixture() + new string(' ', 300 * 1024));
        Assert.Contains("bytes", Refused(padded).Message);
    }

    /// <summary>
    /// Assert.Throws wants exactly this type; another exception escaping from the parser fails the
    /// test.
    /// </summary>
    private static LevelDataException Refused(byte[] json) =>
        Assert.Throws<LevelDataException>(() => LevelRecords.Parse(json));

    /// <summary>
    /// Returns the error so that a caller can check the rest of the message.
    /// </summary>
    private static LevelDataException AssertRefused(byte[] json, int level, string field)
    {
        var error = Refused(json);
        Assert.Equal(level, error.Level);
        Assert.Equal(field, error.Field);
        Assert.StartsWith($"Level {level}: '{field}' ", error.Message);
        return error;
    }
}
