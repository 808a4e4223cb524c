using System.Numerics;
using ScoopShop.Desktop.Rendering;

namespace ScoopShop.Desktop.Tests.Rendering;

public class FitAspectTests
{
    [Theory]
    // sprite aspect, pivot, then the expected left, bottom, width, height of a 200 × 200 rect at (-100, -100)
    [InlineData(2f, 0.5f, 0.5f, -100f, -50f, 200f, 100f)]   // wide sprite: bars above and below
    [InlineData(0.5f, 0.5f, 0.5f, -50f, -100f, 100f, 200f)] // tall sprite: bars left and right
    [InlineData(2f, 0f, 0f, -100f, -100f, 200f, 100f)]      // pivot at the bottom keeps the bottom edge
    [InlineData(2f, 0.5f, 1f, -100f, 0f, 200f, 100f)]       // pivot at the top keeps the top edge
    [InlineData(1f, 0.5f, 0.5f, -100f, -100f, 200f, 200f)]  // same shape: unchanged
    public void Preserve_aspect_letterboxes_the_sprite_inside_its_rect(float aspect, float px, float py,
        float left, float bottom, float w, float h)
    {
        float l = -100f, b = -100f, rw = 200f, rh = 200f;
        ImageDrawing.FitAspect(aspect, new Vector2(px, py), ref l, ref b, ref rw, ref rh);
        Assert.Equal(left, l, 3);
        Assert.Equal(bottom, b, 3);
        Assert.Equal(w, rw, 3);
        Assert.Equal(h, rh, 3);
    }
}
