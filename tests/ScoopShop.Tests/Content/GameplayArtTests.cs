/*
 * Checks the art used during play by measuring painted pixels: how far patterns, outlines and
 * announcement cards differ, and whether toppings, bar fills and the clock hand line up with what
 * they lie on. Most tests take sprites by name from one shared library, while the scoop and item
 * helpers render their own probe pictures. Greyscale comparison runs in two steps, an edge map for
 * each picture and then the overlap of two maps. Announcement cards are checked against
 * UnlockSchedule, so a change to its levels or items needs matching art and a matching name list
 * here.
 */
using ScoopShop.Content.Art;
using ScoopShop.Content.Art.Gameplay;
using ScoopShop.Engine.Imaging;
using ScoopShop.Game.Level;

namespace ScoopShop.Tests.Content;

public sealed class GameplayArtTests
{
    // One library for the class, so each sprite is painted once however many tests look at it.
    private static readonly ArtLibrary art = new();

    /// <summary>
    /// Written out by hand, not built from UnlockSchedule, so a changed, added or reordered level
    /// fails a test until this list is changed too.
    /// </summary>
    private static readonly string[] AnnouncementNames =
    {
        "Announce2", "Announce4", "Announce6", "Announce9", "Announce12", "Announce17", "Announce22", "Announce27",
        "Announce33", "Announce40", "Announce47", "Announce55", "Announce63", "Announce72", "Announce81", "Announce90",
    };

    [Fact]
    public void The_six_flavours_carry_exactly_the_names_the_game_compares()
    {
        for (int n = 1; n <= 6; n++)
        {
            Assert.True(art.Has("Flavor" + n));
            Assert.Equal("Flavor" + n, art.Get("Flavor" + n).Name);
        }
        // The names just outside the range must be absent, and the lower-case one shows that the
        // lookup respects case.
        Assert.False(art.Has("Flavor0"));
        Assert.False(art.Has("Flavor7"));
        Assert.False(art.Has("flavor1"));
    }

    [Fact]
    public void Flavours_differ_in_pattern_even_in_greyscale()
    {
        var maps = new bool[6][];
        for (int n = 1; n <= 6; n++) maps[n - 1] = EdgeMap(art.Get("Flavor" + n).Texture);
        for (int a = 0; a < 6; a++)
        for (int b = a + 1; b < 6; b++)
        {
            double overlap = Overlap(maps[a], maps[b]);
            Assert.True(overlap < MostSharedEdges,
                $"Flavor{a + 1} and Flavor{b + 1} share {overlap:P0} of their greyscale edges: only colour tells them apart");
        }
    }

    [Fact]
    public void The_greyscale_check_catches_scoops_that_differ_only_in_colour()
    {
        // Same texture in two colours: exactly the fault colour-blind players would suffer.
        var pink = Flavors.Of(IngredientCatalog.Flavor1);
        // Only the four colours are replaced; the rest of the look is copied, so both scoops keep
        // the same pattern.
        var recoloured = pink with { Light = Palette.MintLight, Base = Palette.Mint, Deep = Palette.MintDeep, Accent = Palette.ChocolateDeep };
        var first = PaintScoop(pink);
        var second = PaintScoop(recoloured);
        // This is the reverse of the flavour test with the same limit, so a limit loosened until
        // recoloured scoops pass as different fails here.
        Assert.True(Overlap(EdgeMap(first), EdgeMap(second)) >= MostSharedEdges);
    }

    [Theory]
    [InlineData("Cup", "Cone1", "Glass", "Cone2")]
    [InlineData("Lolly1", "Lolly2", "Lolly3", "Lolly4", "Lolly5")]
    [InlineData("Flavor1", "Cream")]
    public void Items_of_one_kind_have_different_outlines(params string[] names)
    {
        for (int a = 0; a < names.Length; a++)
        for (int b = a + 1; b < names.Length; b++)
        {
            // The outlines are compared at equal coordinates, so scale and position within the
            // picture count as well as shape.
            double sameShape = SilhouetteOverlap(art.Get(names[a]).Texture, art.Get(names[b]).Texture);
            Assert.True(sameShape < 0.85, $"{names[a]} and {names[b]} have nearly the same outline ({sameShape:P0})");
        }
    }

    [Theory]
    [InlineData("Syrup")]
    [InlineData("Sprinkles")]
    public void Toppings_land_on_the_upper_half_of_a_scoop_in_the_same_frame(string topping)
    {
        var scoop = art.Get("Flavor1").Texture;
        var over = art.Get(topping).Texture;
        int shown = 0, onScoop = 0, lowHalf = 0;
        for (int y = 0; y < over.Height; y++)
        for (int x = 0; x < over.Width; x++)
        {
            if (over.GetPixel(x, y).A < 0.5f) continue;
            shown++;
            if (scoop.GetPixel(x, y).A > 0.5f) onScoop++;
            // y grows downwards, so this counts pixels more than 0.7 of a radius below the scoop's
            // centre; with a radius of 50 that starts 35 pixels under it.
            if (y > IngredientPainter.ScoopY + IngredientPainter.ScoopRadius * 0.7f) lowHalf++;
        }
        Assert.True(shown > 300, $"{topping} shows almost nothing");
        Assert.True(onScoop > shown * 0.9, $"only {onScoop} of {shown} pixels of {topping} lie over the scoop");
        Assert.True(lowHalf < shown * 0.1, $"{topping} hangs below the scoop: {lowHalf} of {shown} pixels");
    }

    [Fact]
    public void The_patience_fill_is_neutral_and_light_so_the_game_tint_shows_true()
    {
        var fill = art.Get("PatienceFill").Texture;
        double luma = 0, chroma = 0;
        int n = 0;
        for (int y = 0; y < fill.Height; y++)
        for (int x = 0; x < fill.Width; x++)
        {
            var c = fill.GetPixel(x, y);
            if (c.A < 0.9f) continue;
            n++;
            luma += Luma(c);
            // The largest channel minus the smallest is 0 for any grey and 1 for a pure colour, so
            // a low mean shows that the fill has hardly any tint of its own.
            chroma += Math.Max(c.R, Math.Max(c.G, c.B)) - Math.Min(c.R, Math.Min(c.G, c.B));
        }
        // Without a solid pixel the means below would be 0 divided by 0, which is NaN and fails
        // with a misleading message.
        Assert.True(n > 0);
        Assert.True(luma / n > 0.8, $"mean brightness {luma / n:F2}");
        Assert.True(chroma / n < 0.1, $"mean colourfulness {chroma / n:F2}");
    }

    [Theory]
    [InlineData("PatienceFrame", "PatienceFill")]
    [InlineData("ClockBarFrame", "ClockBarFill")]
    public void Bar_fills_sit_inside_their_frames(string frameName, string fillName)
    {
        var frame = art.Get(frameName).Texture;
        var fill = art.Get(fillName).Texture;
        int filled = 0, outside = 0;
        for (int y = 0; y < fill.Height; y++)
        for (int x = 0; x < fill.Width; x++)
        {
            if (fill.GetPixel(x, y).A < 0.5f) continue;
            filled++;
            // Fill and frame are read at the same coordinates, so the two pictures must be painted
            // on the same canvas to line up.
            if (frame.GetPixel(x, y).A < 0.99f) outside++;
        }
        Assert.True(filled > fill.Width * fill.Height / 2, $"{fillName} covers too little of its bar");
        Assert.Equal(0, outside);
    }

    [Fact]
    public void The_clock_hand_turns_about_the_centre_of_the_face()
    {
        var hand = art.Get("ClockHand").Texture;
        int cx = hand.Width / 2, cy = hand.Height / 2;
        Assert.Equal(1f, hand.GetPixel(cx, cy).A);
        // It points up from the pivot: nothing of it far below, a tip well above.
        Assert.Equal(0f, hand.GetPixel(cx, cy + 40).A);
        Assert.True(hand.GetPixel(cx, cy - 30).A > 0.9f);
        // The face is read at the hand's centre, which is the face's own centre only while both
        // pictures have the same size.
        Assert.True(art.Get("ClockFace").Texture.GetPixel(cx, cy).A > 0.9f);
    }

    [Fact]
    public void There_is_an_announcement_card_for_each_unlock_level_and_no_other()
    {
        var cards = new List<string>();
        // Any sprite whose name starts with this prefix counts as a card, so other art must not
        // use it.
        foreach (var name in art.Names)
            if (name.StartsWith("Announce", StringComparison.Ordinal)) cards.Add(name);
        var expected = new List<string>();
        foreach (int level in UnlockSchedule.Levels) expected.Add("Announce" + level);
        // Both sides are sorted because only membership matters here; the next assertion compares
        // in schedule order.
        Assert.Equal(expected.OrderBy(n => n, StringComparer.Ordinal), cards.OrderBy(n => n, StringComparer.Ordinal));
        Assert.Equal(AnnouncementNames, expected);
    }

    [Fact]
    public void Each_announcement_card_shows_the_item_its_level_brings()
    {
        // The card's middle is the item's button picture, drawn bigger: compare the two shrunk alike.
        for (int k = 0; k < UnlockSchedule.Levels.Count; k++)
        {
            var card = art.Get("Announce" + UnlockSchedule.Levels[k]).Texture;
            double own = 0, best = double.MaxValue;
            string bestItem = "";
            foreach (var item in AllItems)
            {
                double d = ItemDistance(card, item);
                // Levels and Items are parallel lists: index k pairs a level with the item it
                // brings.
                if (item == UnlockSchedule.Items[k]) own = d;
                if (d < best) { best = d; bestItem = item; }
            }
            Assert.True(own <= best, $"Announce{UnlockSchedule.Levels[k]} looks more like {bestItem} than {UnlockSchedule.Items[k]}");
        }
    }

    [Fact]
    public void There_is_a_level_count_picture_for_the_longest_wait_between_unlocks()
    {
        for (int days = 1; days <= UnlockSchedule.LongestWait; days++)
            Assert.True(art.Has("UnlockDays" + days), $"no picture for {days} levels to go");
    }

    [Theory]
    [InlineData("Announce2", "Announce4")]
    [InlineData("Announce12", "Announce81")]
    [InlineData("Announce40", "Announce90")]
    [InlineData("UnlockDays1", "UnlockDays7")]
    [InlineData("UnlockCaptionNext", "UnlockCaption2")]
    [InlineData("Tick", "Cross")]
    [InlineData("StarBig", "StarBigEmpty")]
    public void Pictures_that_mean_different_things_look_different(string first, string second)
    {
        var a = art.Get(first).Texture.Pixels;
        var b = art.Get(second).Texture.Pixels;
        int differ = 0;
        // The four channel differences are added up: 20 in each of three channels makes 60 and is
        // ignored, 21 in each makes 63 and counts.
        for (int i = 0; i < a.Length; i += 4)
            if (Math.Abs(a[i] - b[i]) + Math.Abs(a[i + 1] - b[i + 1]) + Math.Abs(a[i + 2] - b[i + 2]) + Math.Abs(a[i + 3] - b[i + 3]) > 60)
                differ++;
        // Length / 4 is the number of pixels, so over one in a hundred must differ: a 200 by 100
        // picture has 20,000 pixels and needs more than 200.
        Assert.True(differ > a.Length / 4 / 100, $"{first} and {second} differ in only {differ} pixels");
    }

    [Fact]
    public void The_shutter_and_counter_front_cover_the_screen_width_without_gaps()
    {
        var shutter = art.Get("Shutter").Texture;
        for (int i = 3; i < shutter.Pixels.Length; i += 4) Assert.Equal(255, shutter.Pixels[i]);
        var counter = art.Get("CounterFront").Texture;
        // The counter is sampled at every 7th column and 11th row, and only from row 80 down; the
        // rows above may be transparent.
        for (int x = 0; x < counter.Width; x += 7)
        for (int y = 80; y < counter.Height; y += 11)
            Assert.Equal(1f, counter.GetPixel(x, y).A);
    }

    /// <summary>
    /// Upper limit for two different flavours and lower limit for one pattern in two colours, so
    /// moving it affects both tests.
    /// </summary>
    private const double MostSharedEdges = 0.6;

    /// <summary>
    /// Must include each item in UnlockSchedule.Items, since a card's own distance is only measured
    /// when the loop reaches its item here.
    /// </summary>
    private static readonly string[] AllItems =
    {
        "Cup", "Cone1", "Glass", "Cone2", "Flavor1", "Flavor2", "Flavor3", "Flavor4", "Flavor5", "Flavor6",
        "Cream", "Chocolate", "Sprinkle", "Wafer", "Lolly1", "Lolly2", "Lolly3", "Lolly4", "Lolly5",
    };

    /// <summary>
    /// How far the item area of a card is from an item painted alone at the card's size, in mean
    /// colour difference over a coarse grid of the area.
    /// </summary>
    private static double ItemDistance(Texture card, string item)
    {
        const int area = (int)AnnouncementPainter.ItemSize, step = 10;
        int left = (int)AnnouncementPainter.ItemX - area / 2, top = (int)AnnouncementPainter.ItemY - area / 2;
        // The item is drawn centred and at full area size, matching its place on the card, so the
        // two can be compared point by point.
        var alone = PaintKit.Render("probe", area, area, (c, _) => ItemDrawing.Draw(c, item, area / 2f, area / 2f, area));
        double total = 0;
        int n = 0;
        for (int y = 0; y < area; y += step)
        for (int x = 0; x < area; x += step)
        {
            var a = alone.GetPixel(x, y);
            // Only points where the lone item is solid are compared, which keeps the card's
            // background around the item out of the mean.
            if (a.A < 0.9f) continue;
            var b = card.GetPixel(left + x, top + y);
            total += Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
            n++;
        }
        // An item with no solid sample gets the largest distance, so it can't come out as the best
        // match.
        return n == 0 ? double.MaxValue : total / n;
    }

    private static Texture PaintScoop(FlavorLook look) =>
        PaintKit.Render("probe", 200, 170, (c, _) =>
            ScoopDrawing.Scoop(c, IngredientPainter.ScoopX, IngredientPainter.ScoopY, IngredientPainter.ScoopRadius, look, 5f));

    /// <summary>Where the greyscale picture changes sharply inside the scoop, away from its outline.</summary>
    private static bool[] EdgeMap(Texture t)
    {
        int w = t.Width, h = t.Height;
        var luma = new float[w * h];
        var solid = new bool[w * h];
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            var c = t.GetPixel(x, y);
            luma[y * w + x] = Luma(c);
            solid[y * w + x] = c.A > 0.99f;
        }
        const int margin = 10;
        var edges = new bool[w * h];
        for (int y = margin; y < h - margin; y++)
        for (int x = margin; x < w - margin; x++)
        {
            int i = y * w + x;
            // The pixels 10 away on all four sides must be solid, which drops the outline and its
            // shading; the loop bounds keep these indexes inside the picture.
            if (!solid[i - margin] || !solid[i + margin] || !solid[i - margin * w] || !solid[i + margin * w]) continue;
            // Adds the brightness change across the left and right neighbours to that across the
            // upper and lower ones: a step from 0.50 to 0.63 gives 0.13 and counts as an edge.
            float gradient = Math.Abs(luma[i + 1] - luma[i - 1]) + Math.Abs(luma[i + w] - luma[i - w]);
            edges[i] = gradient > 0.12f;
        }
        return edges;
    }

    /// <summary>Shared edge pixels as a share of the smaller edge set (1 when one pattern contains the other).</summary>
    private static double Overlap(bool[] a, bool[] b)
    {
        int both = 0, countA = 0, countB = 0;
        for (int i = 0; i < a.Length; i++)
        {
            if (a[i]) countA++;
            if (b[i]) countB++;
            if (a[i] && b[i]) both++;
        }
        // With 30 shared edges between sets of 50 and 200 the result is 30 / 50 = 0.6, already too
        // much for two flavours. Max keeps an empty map from dividing by zero and gives 0. Both
        // maps must have the same length.
        return both / (double)Math.Max(1, Math.Min(countA, countB));
    }

    private static double SilhouetteOverlap(Texture a, Texture b)
    {
        int both = 0, either = 0;
        for (int y = 0; y < a.Height; y++)
        for (int x = 0; x < a.Width; x++)
        {
            bool inA = a.GetPixel(x, y).A > 0.5f, inB = b.GetPixel(x, y).A > 0.5f;
            if (inA || inB) either++;
            if (inA && inB) both++;
        }
        // Shared area over combined area: 80 shared of 100 covered gives 0.8, and identical
        // outlines give 1. Two empty pictures give 0.
        return both / (double)Math.Max(1, either);
    }

    private static float Luma(Color c) => 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;
}
