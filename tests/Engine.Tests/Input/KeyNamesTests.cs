/*
 * Checks that KeyNames.TryParse reads a letter, a digit or a key's own name in any case, refuses
 * other text, and reads back what KeyNames.Name gives for a key.
 */
using ScoopShop.Engine.Input;

namespace ScoopShop.Engine.Tests.Input;

public class KeyNamesTests
{
    [Theory]
    [InlineData("q", Key.Q)]
    [InlineData("Q", Key.Q)]
    [InlineData("7", Key.D7)]
    [InlineData("Space", Key.Space)]
    [InlineData("pageup", Key.PageUp)]
    [InlineData("BACKSPACE", Key.Backspace)]
    [InlineData("F12", Key.F12)]
    public void A_letter_a_digit_or_a_keys_own_name_is_read_in_any_case(string name, Key expected)
    {
        Assert.True(KeyNames.TryParse(name, out var key));
        Assert.Equal(expected, key);
    }

    [Theory]
    // Parsed as an enum these were the bits of two keys OR'd (Tab|Space is Down, Left|Right is Up) or a number.
    [InlineData("Tab, Space")]
    [InlineData("Left,Right")]
    [InlineData("Tab|Space")]
    [InlineData("12")]
    [InlineData("-1")]
    [InlineData("0x0B")]
    [InlineData("D5")]
    [InlineData("None")]
    [InlineData("Count")]
    [InlineData("Ctrl")]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData("Space ")]
    [InlineData(null)]
    public void Anything_else_is_no_key(string? name)
    {
        Assert.False(KeyNames.TryParse(name, out var key));
        // A failed parse must also hand back None, so a caller that uses the value anyway gets no
        // key.
        Assert.Equal(Key.None, key);
    }

    [Fact]
    public void Every_key_reads_back_from_its_name()
    {
        // None and Count are bounds and not keys. A key added between them is tested here without
        // a change.
        for (var k = Key.None + 1; k < Key.Count; k++)
        {
            Assert.True(KeyNames.TryParse(KeyNames.Name(k), out var back), KeyNames.Name(k));
            Assert.Equal(k, back);
        }
    }
}
