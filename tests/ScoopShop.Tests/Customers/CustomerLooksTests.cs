/*
 * Tests the customers' painted pictures as data: that each look is complete, differs from the
 * others and agrees with the index rules of CustomerLooks. The looks come from FigureStage.Looks,
 * which builds the set once and shares it, so the tests only read them. Reflection supplies the
 * picture fields, while SamePixels and Coverage compare and measure raw pixels, so a blank or
 * copied picture can fail even when its name is right.
 */
using System.Reflection;
using ScoopShop.Content;
using ScoopShop.Content.Art.Customers;
using ScoopShop.Engine.Imaging;
using ScoopShop.Game.Level;

namespace ScoopShop.Tests.Customers;

public sealed class CustomerLooksTests
{
    /// <summary>
    /// Taken by reflection, so a public field added to CharacterStruct is checked without touching
    /// the test; it has to hold a Sprite, or the cast below throws.
    /// </summary>
    private static readonly FieldInfo[] PictureFields = typeof(CharacterStruct).GetFields();
    private static CharacterStruct[] Looks => FigureStage.Looks;

    [Fact]
    public void There_are_at_least_21_looks_and_each_has_every_picture()
    {
        Assert.True(CustomerLooks.Count >= 21, $"only {CustomerLooks.Count} looks");
        Assert.Equal(CustomerLooks.Count, Looks.Length);
        for (int i = 0; i < Looks.Length; i++)
        foreach (var f in PictureFields)
        {
            var sprite = (Sprite?)f.GetValue(Looks[i]);
            Assert.True(sprite != null, $"look {i} has no {f.Name}");
            // The index is padded to two digits, so the head of look 3 has to be named
            // Customer03_head.
            Assert.Equal($"Customer{i:00}_{f.Name}", sprite!.Name);
        }
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    [InlineData(11, false)]
    [InlineData(17, false)]
    [InlineData(18, true)]
    [InlineData(20, true)]
    [InlineData(-1, false)]
    [InlineData(21, false)]
    public void Women_are_at_0_to_5_and_18_to_20(int index, bool female)
    {
        // An index outside the list, such as -1 or 21, answers false here, whereas
        // CustomerLooks.Look throws for it.
        Assert.Equal(female, CustomerLooks.IsFemale(index));
    }

    [Fact]
    public void Each_look_is_painted_as_the_sex_its_index_says()
    {
        // The voice follows the index, so a look painted as the other sex would sound wrong.
        for (int i = 0; i < CustomerCatalog.Looks.Length; i++)
            Assert.True(CustomerLooks.IsFemale(i) == CustomerCatalog.Looks[i].Female, $"look {i} is painted as the wrong sex");
    }

    [Fact]
    public void No_two_looks_share_a_head_or_a_top()
    {
        for (int a = 0; a < Looks.Length; a++)
        for (int b = a + 1; b < Looks.Length; b++)
        {
            Assert.False(SamePixels(Looks[a].head!, Looks[b].head!), $"looks {a} and {b} have the same head");
            // Sharing a body or an upAccessory alone is allowed; the pair fails just when both
            // match.
            Assert.False(SamePixels(Looks[a].body!, Looks[b].body!) && SamePixels(Looks[a].upAccessory!, Looks[b].upAccessory!),
                $"looks {a} and {b} are dressed the same");
        }
    }

    [Fact]
    public void Skin_tones_run_from_fair_to_deep()
    {
        // Both hold 1 - luma, so higher is darker; starting at the opposite ends lets the first
        // look replace them. Cheeks of luma 0.85 and 0.35 give 0.15 and 0.65, a span of 0.5 that
        // passes.
        float lightest = 1, darkest = 0;
        foreach (var look in Looks)
        {
            // The cheek below the eye is bare skin on every look.
            var head = look.head!.Texture;
            var p = head.GetPixel((int)CustomerLayout.FaceX - 40, (int)CustomerLayout.FaceY + 10);
            float luma = 0.299f * p.R + 0.587f * p.G + 0.114f * p.B;
            lightest = Math.Min(1 - luma, lightest);
            darkest = Math.Max(1 - luma, darkest);
        }
        Assert.True(darkest - lightest > 0.4f, $"skin tones span only {darkest - lightest:F2} in lightness");
    }

    [Fact]
    public void Face_layers_have_something_to_show_and_the_white_circle_is_white()
    {
        foreach (var look in Looks)
        {
            foreach (var picture in new[] { look.head, look.body, look.eyeWhiteNormal, look.eyeBall, look.eyeLidClosed,
                         look.mouthSad, look.mouthNormal, look.mouthMad, look.mouthHappy, look.eyeBrown, look.nose, look.fist1, look.fist2 })
                Assert.True(Coverage(picture!.Texture) > 0.02, $"{picture!.Name} is nearly empty");
            // Every customer wears something at the neck and on the head.
            foreach (var accessory in new[] { look.downAccessory!, look.upAccessory! })
                Assert.True(Coverage(accessory.Texture) > 0.01, $"{accessory.Name} is empty");
            var circle = look.whiteCircle!.Texture;
            var middle = circle.GetPixel(circle.Width / 2, circle.Height / 2);
            Assert.True(middle.R > 0.95f && middle.G > 0.95f && middle.B > 0.95f && middle.A > 0.9f, "the shadow picture should be white, tinted by its slot");
        }
    }

    [Fact]
    public void The_four_mouths_of_a_look_differ()
    {
        foreach (var look in Looks)
        {
            var mouths = new[] { look.mouthSad!, look.mouthNormal!, look.mouthMad!, look.mouthHappy! };
            for (int a = 0; a < mouths.Length; a++)
            for (int b = a + 1; b < mouths.Length; b++)
                Assert.False(SamePixels(mouths[a], mouths[b]), $"{mouths[a].Name} looks like {mouths[b].Name}");
        }
    }

    [Fact]
    public void A_look_outside_the_list_fails_loudly()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => CustomerLooks.Look(GameContent.Shared, CustomerLooks.Count));
        Assert.Throws<ArgumentOutOfRangeException>(() => CustomerLooks.Look(GameContent.Shared, -1));
    }

    /// <summary>
    /// Compares the raw values alone: pixel arrays of different length count as different, but
    /// width and height are not looked at.
    /// </summary>
    private static bool SamePixels(Sprite a, Sprite b) => a.Texture.Pixels.AsSpan().SequenceEqual(b.Texture.Pixels);

    /// <summary>
    /// Share of pixels that can be seen, from 0 to 1. Each pixel takes four values with alpha last,
    /// and alpha up to 25 counts as empty, so 200 visible pixels in a 100 by 100 picture give 0.02.
    /// </summary>
    private static double Coverage(Texture t)
    {
        int visible = 0;
        for (int i = 3; i < t.Pixels.Length; i += 4)
            if (t.Pixels[i] > 25) visible++;
        return visible / (double)(t.Width * t.Height);
    }
}
