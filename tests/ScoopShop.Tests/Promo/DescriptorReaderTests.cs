/*
 * Checks how far DescriptorReader goes in accepting imperfect promotion descriptors. Odd values
 * inside a JSON object fall back to zero, an empty list or absent fields, while text that is not a
 * JSON object, or is nested too deeply, throws. The game's own id is passed to each call so that
 * its entry can be left out of the items.
 */
using System.Text.Json;
using ScoopShop.Promo;

namespace ScoopShop.Tests.Promo;

public class DescriptorReaderTests
{
    private const string Own = "com.maker.self";

    /// <summary>
    /// The count covers the whole list, own entry included, so the first row gives 3 with only two
    /// ids. A version of 9.7 is cut to 9, and 99999999999 does not fit an int and gives 0. In the
    /// last row unusable entries stay as items without an id, and the upper-case id stays because
    /// the comparison minds case.
    /// </summary>
    [Theory]
    [InlineData("""{"Version": 3, "AppsList-Android": [{"Id": "a"}, {"Id": "com.maker.self"}, {"Id": "b"}]}""", 3, 3, "a b")]
    [InlineData("""{"Version": "5", "AppsList-Android": []}""", 5, 0, "")]
    [InlineData("""{"Version": " 7 ", "AppsList-Android": [{"Id": "a"}]}""", 7, 1, "a")]
    [InlineData("""{"Version": "five", "AppsList-Android": [{"Id": "a"}]}""", 0, 1, "a")]
    [InlineData("""{"Version": 9.7}""", 9, 0, "")]
    [InlineData("""{"Version": 99999999999, "AppsList-iOS": [{"Id": "a"}]}""", 0, 0, "")]
    [InlineData("""{"AppsList-Android": {"Id": "a"}}""", 0, 0, "")]
    [InlineData("""{"Version": 2, "AppsList-Android": [{"Id": 4}, "x", null, {"Id": "COM.MAKER.SELF"}]}""", 2, 4, "- - - COM.MAKER.SELF")]
    public void Versions_lists_and_own_entries_are_read_as_far_as_they_make_sense(string json, int version, int count, string ids)
    {
        var d = DescriptorReader.Read(json, Own);

        Assert.Equal((version, count), (d.Version, d.AppsCount));
        Assert.Equal(ids, string.Join(" ", d.Items.Select(i => i.Id ?? "-")));
    }

    [Fact]
    public void Titles_and_addresses_are_kept_as_given_and_missing_ones_are_absent()
    {
        var d = DescriptorReader.Read("""{"AppsList-Android": [{"AppTitle": "Tower", "IconUrl": "https://x/v.mp4", "Id": "t"}, {}]}""", Own);

        Assert.Equal(new AppItem("Tower", "https://x/v.mp4", "t"), d.Items[0]);
        Assert.Equal(new AppItem(null, null, null), d.Items[1]);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData("\"text\"")]
    [InlineData("{\"Version\": 1,")]
    public void Text_that_is_not_a_JSON_object_is_refused(string json)
    {
        Assert.ThrowsAny<Exception>(() => DescriptorReader.Read(json, Own));
    }

    [Fact]
    public void Deep_nesting_is_refused_before_it_can_exhaust_the_stack()
    {
        // The brackets balance, so the depth is the only thing to refuse; 5000 is far above the
        // default limit of 64 in System.Text.Json.
        var deep = "{\"x\":" + string.Concat(Enumerable.Repeat("[", 5000)) + string.Concat(Enumerable.Repeat("]", 5000)) + "}";
        Assert.ThrowsAny<JsonException>(() => DescriptorReader.Read(deep, Own));
    }
}
