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
    public void A_grown_text_gives_back_only_what_its_box_cannot_hold(float size, float factor, float perSize, int lines, float w, float h, float drawn)
    {
        Assert.Equal(drawn, TextFitting.Size(size, factor, perSize, lines, w, h), 3);
    }
}
