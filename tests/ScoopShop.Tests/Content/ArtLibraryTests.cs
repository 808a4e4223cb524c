/*
 * Paints the menu and interface sprites through one shared ArtLibrary and inspects the pixels that
 * come out. The Sprites and Icons tables feed the theories: names and sizes are checked exactly,
 * while looks are checked by measures such as coverage, brightness spread and solid corners.
 * PixelStats gathers those measures in a single pass over the raw bytes, and Luma serves the tests
 * that read colours pixel by pixel. Since the library caches what it paints, tests must treat the
 * textures they get as read-only.
 */
using ScoopShop.Content.Art;
using ScoopShop.Engine.Imaging;

namespace ScoopShop.Tests.Content;

public sealed class ArtLibraryTests
{
    // One library for the class (its tests run one at a time), so each sprite is painted once.
    private static readonly ArtLibrary art = new();

    /// <summary>
    /// Name, width and height in pixels. A row added here is run through both the size test and the
    /// picture test.
    /// </summary>
    public static TheoryData<string, int, int> Sprites => new()
    {
        { "SplashBackground", 1920, 1080 }, { "MenuBackground", 1920, 1080 }, { "ModeBackground", 1920, 1080 }, { "ShopBackground", 1920, 1080 },
        { "TitleLogo", 1100, 520 }, { "LoadingBarFrame", 900, 70 }, { "LoadingBarFill", 900, 70 },
        { "Panel", 800, 600 }, { "PanelWide", 1200, 700 },
        { "ButtonPink", 420, 140 }, { "ButtonMint", 420, 140 }, { "ButtonYellow", 420, 140 }, { "ButtonBlue", 420, 140 }, { "ButtonGrey", 420, 140 },
        { "RoundPink", 160, 160 }, { "RoundMint", 160, 160 }, { "RoundYellow", 160, 160 }, { "RoundBlue", 160, 160 },
        { "IconShare", 128, 128 }, { "IconHome", 128, 128 }, { "IconBack", 128, 128 }, { "IconPlay", 128, 128 }, { "IconPause", 128, 128 },
        { "IconMusic", 128, 128 }, { "IconMusicOff", 128, 128 }, { "IconSound", 128, 128 }, { "IconSoundOff", 128, 128 }, { "IconClose", 128, 128 },
        { "IconReplay", 128, 128 }, { "IconNext", 128, 128 }, { "IconLock", 128, 128 }, { "IconGift", 128, 128 },
        { "Star", 128, 128 }, { "StarEmpty", 128, 128 }, { "Coin", 96, 96 }, { "Trophy", 128, 128 }, { "Sparkle", 64, 64 }, { "Dot", 32, 32 },
        { "Cloud", 400, 200 },
    };

    public static TheoryData<string> Icons => new()
    {
        "IconShare", "IconHome", "IconBack", "IconPlay", "IconPause", "IconMusic", "IconMusicOff",
        "IconSound", "IconSoundOff", "IconClose", "IconReplay", "IconNext", "IconLock", "IconGift",
    };

    [Theory]
    [MemberData(nameof(Sprites))]
    public void Each_sprite_paints_at_its_size_under_its_name(string name, int width, int height)
    {
        Assert.True(art.Has(name));
        Assert.Contains(name, art.Names);

        var sprite = art.Get(name);

        Assert.Equal(name, sprite.Name);
        // The name is carried twice, by the sprite and by its texture, and the two must match.
        Assert.Equal(name, sprite.Texture.Name);
        Assert.Equal(width, sprite.Texture.Width);
        Assert.Equal(height, sprite.Texture.Height);
        Assert.Equal(width, sprite.Width);
        Assert.Equal(height, sprite.Height);
    }

    [Theory]
    [MemberData(nameof(Sprites))]
    public void Each_sprite_has_a_real_picture_in_it(string name, int width, int height)
    {
        var stats = PixelStats.Of(art.Get(name).Texture);

        // Something visible, and not one flat colour: shading in colour or at least in alpha.
        Assert.True(stats.Coverage > 0.03, $"{name} ({width}x{height}) is nearly empty: {stats.Coverage:P1} visible");
        // Either spread is enough. A shape in one plain colour with soft or cut-out edges passes
        // on alpha, and a fully opaque picture has to pass on brightness.
        Assert.True(stats.LumaSpread > 0.03 || stats.AlphaSpread > 0.05,
            $"{name} is flat: luma spread {stats.LumaSpread:F3}, alpha spread {stats.AlphaSpread:F3}");
    }

    [Theory]
    [InlineData("SplashBackground")]
    [InlineData("MenuBackground")]
    [InlineData("ModeBackground")]
    [InlineData("ShopBackground")]
    public void Backgrounds_cover_the_whole_screen(string name)
    {
        var texture = art.Get(name).Texture;
        int seeThrough = 0;
        // Pixels are four bytes with alpha last, so starting at 3 and stepping by 4 visits the
        // alpha bytes only. One byte below 255 fails the test.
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
            // Blended edge pixels are skipped, so the shares below are taken from solid pixels
            // alone.
            if (c.A < 0.9f) continue;
            opaque++;
            float luma = Luma(c);
            // Brightness alone would let pale tints through. Pale yellow (1, 1, 0.8) has a luma of
            // about 0.98, but red and blue differ by 0.2, so it does not count as white.
            if (luma > 0.85f && Math.Abs(c.R - c.B) < 0.1f) light++;
            else if (luma < 0.35f) dark++;
        }
        Assert.True(opaque > 0, $"{name} has no solid pixels");
        // The floors leave room for in-between shades: 30% white and 15% dark need not add up to
        // the whole.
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
        // The last valid pixel is at width - 1 and height - 1. Corners must be exactly clear, so a
        // soft shadow reaching one would fail.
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
            // Pixels less than half opaque don't count as fill, so its soft rim may spill over the
            // track.
            if (fill.GetPixel(x, y).A < 0.5f) continue;
            filled++;
            // Inside means over the frame's dark track, not over its rim or off its edge.
            var under = frame.GetPixel(x, y);
            if (under.A < 0.99f) outside++;
        }
        // Guards the check after it, which an empty fill would pass. For 900 by 70 more than 31500
        // pixels must be filled.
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
        // The second library paints from scratch, so this compares two separate paintings and not
        // one cached array with itself.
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
    /// The weights add up to 1, so white gives 1 and black 0 for channels in the 0 to 1 range.
    /// </summary>
    private static float Luma(Color c) => 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;

    /// <summary>
    /// Coverage is the visible share of the picture, and the spreads are standard deviations on a 0
    /// to 1 scale, where 0 means perfectly flat.
    /// </summary>
    private readonly record struct PixelStats(double Coverage, double LumaSpread, double AlphaSpread)
    {
        /// <summary>
        /// Keeps running sums of values and of their squares, then uses variance = mean of squares
        /// - square of mean. With half the pixels at alpha 1 and half at 0, both means are 0.5, the
        /// variance is 0.25 and the spread 0.5.
        /// </summary>
        public static PixelStats Of(Texture texture)
        {
            var p = texture.Pixels;
            int total = texture.Width * texture.Height, visible = 0;
            double lumaSum = 0, lumaSq = 0, alphaSum = 0, alphaSq = 0;
            for (int i = 0; i < p.Length; i += 4)
            {
                double a = p[i + 3] / 255.0;
                alphaSum += a;
                alphaSq += a * a;
                // Alpha is summed before this line and brightness after it, so the alpha spread
                // covers the whole picture and the luma spread just its visible pixels. Byte 25
                // (0.098) is skipped and 26 (0.102) counts.
                if (a < 0.1) continue;
                visible++;
                double luma = (0.299 * p[i] + 0.587 * p[i + 1] + 0.114 * p[i + 2]) / 255.0;
                lumaSum += luma;
                lumaSq += luma * luma;
            }
            // A picture with nothing visible would divide by zero here, so its mean and variance
            // are set to 0.
            double lumaMean = visible > 0 ? lumaSum / visible : 0;
            double lumaVar = visible > 0 ? lumaSq / visible - lumaMean * lumaMean : 0;
            double alphaMean = alphaSum / total;
            double alphaVar = alphaSq / total - alphaMean * alphaMean;
            // Rounding can push the variance of a flat picture slightly below zero, and its square
            // root would then be NaN, so it is clamped first.
            return new PixelStats(visible / (double)total, Math.Sqrt(Math.Max(0, lumaVar)), Math.Sqrt(Math.Max(0, alphaVar)));
        }
    }
}
