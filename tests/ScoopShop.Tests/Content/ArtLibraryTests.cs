/*
 * Checks the painted menu and interface art by reading pixels back from the textures that the
 * library returns, with no stored reference images. Most tests fetch sprites by name from one
 * shared static library, count the pixels that meet or break a condition, and assert on those
 * counts. The remaining tests look at the library itself: reuse of a painted sprite, equal pixels
 * from two separate libraries, and the exception for an unknown name.
 */
using ScoopShop.Content.Art;
using ScoopShop.Engine.Imaging;

namespace ScoopShop.Tests.Content;

public sealed class ArtLibraryTests
{
    // One library for the class (its tests run one at a time), so each sprite is painted once.
    private static readonly ArtLibrary art = new();

    public static TheoryData<string> Icons => new()
    {
        "IconShare", "IconHome", "IconBack", "IconPlay", "IconPause", "IconMusic", "IconMusicOff",
        "IconSound", "IconSoundOff", "IconClose", "IconReplay", "IconNext", "IconLock", "IconGift",
    };

    [Theory]
    [InlineData("SplashBackground")]
    [InlineData("MenuBackground")]
    [InlineData("ModeBackground")]
    [InlineData("ShopBackground")]
    public void Backgrounds_cover_the_whole_screen(string name)
    {
        var texture = art.Get(name).Texture;
        int seeThrough = 0;
        // Pixels holds four bytes per pixel with alpha last, so starting at 3 and stepping by 4
        // reads alpha alone.
        for (int i = 3; i < texture.Pixels.Length; i += 4)
            if (texture.Pixels[i] != 255) seeThrough++;
        Assert.Equal(0, seeThrough);
    }

    [Theory]
    [MemberData(nameof(Icons))]
    public void Icons_are_white_glyphs_outlined_in_dark(string name)
    {
        var texture = art.Get(name).Texture;
        int opaque = 0, light = 0, dark = 0;
        for (int y = 0; y < texture.Height; y++)
        for (int x = 0; x < texture.Width; x++)
        {
            var c = texture.GetPixel(x, y);
            if (c.A < 0.9f) continue;
            opaque++;
            float luma = Luma(c);
            // White needs red close to blue as well as high luma: a bright yellow of (1, 1, 0.5)
            // has luma 0.94 but a gap of 0.5, so it counts as neither light nor dark.
            if (luma > 0.85f && Math.Abs(c.R - c.B) < 0.1f) light++;
            else if (luma < 0.35f) dark++;
        }
        Assert.True(opaque > 0, $"{name} has no solid pixels");
        // Both limits are shares of the solid pixels, so they hold at any icon size: of 1000 solid
        // pixels, over 300 must be light and over 150 dark.
        Assert.True(light > opaque * 0.3, $"{name}: only {light} of {opaque} solid pixels are white");
        Assert.True(dark > opaque * 0.15, $"{name}: only {dark} of {opaque} solid pixels are outline");
    }

    [Theory]
    [InlineData("ButtonPink")]
    [InlineData("ButtonGrey")]
    [InlineData("RoundBlue")]
    [InlineData("Panel")]
    [InlineData("Coin")]
    public void Rounded_shapes_leave_their_corners_clear_and_their_middle_solid(string name)
    {
        var texture = art.Get(name).Texture;
        int w = texture.Width, h = texture.Height;
        Assert.Equal(0f, texture.GetPixel(0, 0).A);
        Assert.Equal(0f, texture.GetPixel(w - 1, 0).A);
        Assert.Equal(0f, texture.GetPixel(0, h - 1).A);
        Assert.Equal(0f, texture.GetPixel(w - 1, h - 1).A);
        Assert.Equal(1f, texture.GetPixel(w / 2, h / 2).A);
    }

    [Fact]
    public void The_loading_fill_sits_inside_its_frame()
    {
        var frame = art.Get("LoadingBarFrame").Texture;
        var fill = art.Get("LoadingBarFill").Texture;
        int filled = 0, outside = 0;
        for (int y = 0; y < fill.Height; y++)
        for (int x = 0; x < fill.Width; x++)
        {
            if (fill.GetPixel(x, y).A < 0.5f) continue;
            filled++;
            // Inside means over the frame's dark track, not over its rim or off its edge.
            var under = frame.GetPixel(x, y);
            if (under.A < 0.99f) outside++;
        }
        // An empty fill would have nothing outside the frame, so its coverage is checked too.
        Assert.True(filled > fill.Width * fill.Height / 2, "the fill covers too little of the bar");
        Assert.Equal(0, outside);
    }

    [Fact]
    public void A_sprite_is_painted_once_and_then_reused()
    {
        var first = art.Get("Star");
        Assert.Same(first, art.Get("Star"));
        Assert.Same(first.Texture, art.Get("Star").Texture);
    }

    [Fact]
    public void Painting_is_the_same_on_every_run()
    {
        // The scattered sprinkles and bokeh come from a seed, so two libraries agree pixel for pixel.
        var again = new ArtLibrary().Get("SplashBackground").Texture.Pixels;
        // The second library has to be a new one, because asking the shared one twice returns the
        // same sprite and compares it with itself.
        Assert.Equal(art.Get("SplashBackground").Texture.Pixels, again);
    }

    [Fact]
    public void An_unknown_name_fails_loudly_and_names_the_sprite()
    {
        Assert.False(art.Has("ButtonPurple"));
        var error = Assert.Throws<ArgumentException>(() => art.Get("ButtonPurple"));
        Assert.Contains("ButtonPurple", error.Message);
    }

    /// <summary>
    /// The weights add up to 1, so black gives 0, white gives 1, and the thresholds above are
    /// fractions of full brightness.
    /// </summary>
    private static float Luma(Color c) => 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;
}
