/*
 * Checks the table KeyMap.Pairs from both sides: engine keys must be covered once without sharing
 * a keyboard key, and the two names must agree.
 */
using ScoopShop.Desktop.Window;
using ScoopShop.Engine.Input;

namespace ScoopShop.Desktop.Tests.Input;

public class KeyMapTests
{
    [Fact]
    public void Every_engine_key_has_exactly_one_distinct_keyboard_key()
    {
        var pairs = KeyMap.Pairs;
        // None and Count only bound the enumeration, so the loop runs strictly between them.
        for (var k = Key.None + 1; k < Key.Count; k++)
            Assert.Single(pairs, p => p.Key == k);
        Assert.Equal(pairs.Length, pairs.Select(p => p.Raylib).Distinct().Count());
    }

    [Fact]
    public void Keys_pair_with_the_keyboard_key_of_the_same_name()
    {
        string[] digits = { "Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine" };
        foreach (var (key, raylib) in KeyMap.Pairs)
        {
            var name = key.ToString();
            // Digit keys are named D0 to D9 in the engine, so D7 is looked up as Seven. The length
            // and digit tests keep longer names starting with D unchanged.
            var expected = name.Length == 2 && name[0] == 'D' && char.IsDigit(name[1]) ? digits[name[1] - '0'] : name;
            Assert.Equal(expected, raylib.ToString());
        }
    }
}
