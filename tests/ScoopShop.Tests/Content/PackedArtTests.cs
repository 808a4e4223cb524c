using ScoopShop.Content.Art;
using ScoopShop.Content.Art.Customers;
using ScoopShop.Engine.Imaging;

namespace ScoopShop.Tests.Content;

/// <summary>The library keeps its pictures packed; they must come back exactly as painted.</summary>
public sealed class PackedArtTests
{
    private static readonly ArtLibrary art = new();

    // Two whole customer looks (trimmed parts of every kind), full-screen scenery and a panel.
    public static TheoryData<string> Pictures()
    {
        var names = new TheoryData<string> { "ShopBackground", "Shutter", "TargetPanel", "ButtonMint", "OrderBubble" };
        foreach (int look in new[] { 3, 14 })
            foreach (var part in CustomerParts.Names) names.Add(CustomerLooks.SpriteName(look, part));
        return names;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void A_packed_picture_unpacks_to_the_pixels_it_was_painted_with(string name)
    {
        var packed = art.Paint(name);
        Assert.True(packed.Texture.IsPacked);
        Assert.False(packed.Texture.HasPixels);

        var plain = ArtLibrary.PaintPlain(name, art.Recipe(name));

        Assert.Equal((plain.Texture.Width, plain.Texture.Height), (packed.Texture.Width, packed.Texture.Height));
        Assert.Equal(plain.Trim, packed.Trim);
        Assert.Equal(plain.Texture.Pixels, packed.Texture.Pixels);
    }
}
