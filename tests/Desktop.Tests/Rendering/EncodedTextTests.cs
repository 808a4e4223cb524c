/*
 * Checks how EncodedText splits a string into zero-terminated UTF-8 lines in one byte array and
 * keeps a width for each. Line decodes from a line's start offset to the next zero, and ByteLength
 * is the measure handed to Set, so expected widths follow from the text alone.
 */
using System.Text;
using ScoopShop.Desktop.Rendering;

namespace ScoopShop.Desktop.Tests.Rendering;

public class EncodedTextTests
{
    private static string Line(EncodedText e, int i)
    {
        // With no terminator IndexOf gives -1, and the negative length makes GetString throw.
        int start = e.LineStart(i), end = Array.IndexOf(e.Bytes, (byte)0, start);
        return Encoding.UTF8.GetString(e.Bytes, start, end - start);
    }

    // Stand-in measure: the byte length of the zero-terminated run, so widths are checkable.
    private static float ByteLength(byte[] bytes, int offset) => Array.IndexOf(bytes, (byte)0, offset) - offset;

    [Theory]
    [InlineData("Scoop", new[] { "Scoop" })]
    [InlineData("Two\nlines", new[] { "Two", "lines" })]
    [InlineData("Windows\r\nending\r\n", new[] { "Windows", "ending", "" })]
    [InlineData("Café\n€2.50", new[] { "Café", "€2.50" })]
    [InlineData("", new[] { "" })]
    public void Splits_into_zero_terminated_utf8_lines_each_measured(string text, string[] expected)
    {
        var e = new EncodedText();
        e.Set(text, ByteLength);
        Assert.Equal(expected.Length, e.LineCount);
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i], Line(e, i));
            // Widths count bytes, not characters: "Café" has 4 characters but measures 5, and
            // "€2.50" has 5 but measures 7.
            Assert.Equal(Encoding.UTF8.GetByteCount(expected[i]), e.LineWidth(i));
        }
    }

    [Fact]
    public void A_shorter_string_after_a_longer_one_leaves_no_trace_of_it()
    {
        var e = new EncodedText();
        e.Set(new string('x', 200) + "\n" + new string('y', 50) + "\na\nb\nc", ByteLength);
        e.Set("ok", ByteLength);
        Assert.Equal(1, e.LineCount);
        // Fails if Set leaves out the zero after "ok", since Line would read on into the old x's.
        Assert.Equal("ok", Line(e, 0));
        Assert.Equal(2f, e.LineWidth(0));
        Assert.Same("ok", e.Source);
    }
}
