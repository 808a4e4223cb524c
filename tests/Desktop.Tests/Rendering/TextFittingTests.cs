using ScoopShop.Desktop.Rendering;

namespace ScoopShop.Desktop.Tests.Rendering;

public class TextFittingTests
{
    [Theory]
    // layout size, factor, width at size 1, lines, box, size drawn
    [InlineData(40f, 1f, 9f, 1, 100f, 50f, 40f)]      // the normal size even when it does not fit
    [InlineData(40f, 1.25f, 2f, 1, 200f, 60f, 50f)]   // room: grown in full
    [InlineData(40f, 1.25f, 2f, 1, 90f, 60f, 45f)]    // the width gives back what it cannot hold
    [InlineData(40f, 1.25f, 2f, 2, 200f, 94.5f, 45f)] // so does the height of two lines
    [InlineData(40f, 1.25f, 3f, 1, 90f, 60f, 40f)]    // never below the layout's size
    [InlineData(40f, 1f, 1f, 1, 200f, 60f, 60f, 1.5f)] // the reading typeface, scaled to match the capitals
    [InlineData(40f, 1f, 1f, 1, 50f, 60f, 50f, 1.5f)]  // and fitted like a grown text
    [InlineData(40f, 1.25f, 1f, 1, 30f, 60f, 40f, 1.5f)]
    [InlineData(40f, 1f, 1f, 1, 200f, 50f, 60f, 1.5f)] // its lines as tall as the main typeface's: 60 stands in a line of 40
    public void A_grown_text_gives_back_only_what_its_box_cannot_hold(float size, float factor, float perSize, int lines, float w, float h, float drawn,
        float readingScale = 0f)
    {
        Assert.Equal(drawn, TextFitting.Size(size, factor, perSize, lines, w, h, readingScale > 0f, readingScale > 0f ? readingScale : 1f), 3);
    }
}
