/*
 * Paints the neck accessory a customer wears, in a frame whose middle line is x 130. Down picks
 * one method from look.Down and hands it look.DownColor; Chain and BeadNecklace use fixed palette
 * colours instead. The shapes are shaded and outlined by the class's shared Solid, and the bow tie
 * is the shared Bow at a smaller scale. Within a method the drawing order matters, as later shapes
 * hide the joins of earlier ones.
 */
using ScoopShop.Engine.Imaging;
using SkiaSharp;
using static ScoopShop.Content.Art.PaintKit;

namespace ScoopShop.Content.Art.Customers;

// Neckwear, painted in a frame hanging from the collar.
internal static partial class AccessoryDrawing
{
    /// <summary>
    /// A value without a case draws nothing.
    /// </summary>
    public static void Down(SKCanvas c, CustomerLook look)
    {
        var k = look.DownColor;
        switch (look.Down)
        {
            case DownAccessory.Pearls: Pearls(c, k); break;
            case DownAccessory.Pendant: Pendant(c, k); break;
            case DownAccessory.Chain: Chain(c); break;
            case DownAccessory.Scarf: Scarf(c, k); break;
            case DownAccessory.BeadNecklace: BeadNecklace(c); break;
            case DownAccessory.BowTie: Bow(c, 130, 62, 0.62f, k, dots: false); break;
            case DownAccessory.Tie: Tie(c, k); break;
            case DownAccessory.Collar: Collar(c, k); break;
        }
    }

    /// <summary>A string of pearls round the collar.</summary>
    private static void Pearls(SKCanvas c, Color k)
    {
        // Thirteen pearls follow the lower half of an ellipse from left to right: i = 0 lands at
        // (78, 44), i = 6 at the bottom (130, 78) and i = 12 at (182, 44). Their centres are
        // closer than the 16 pixel diameter, so each overlaps the one before.
        for (int i = 0; i <= 12; i++)
        {
            float t = i / 12f, a = MathF.PI * t;
            float x = 130 - MathF.Cos(a) * 52, y = 44 + MathF.Sin(a) * 34;
            using var pearl = Circle(x, y, 8);
            Solid(c, pearl, k, outline: 2.5f);
            using var glint = Fill(Sk(Color.White, 0.9f));
            c.DrawCircle(x - 2, y - 3, 2.5f, glint);
        }
    }

    /// <summary>A thin cord with a heart hanging from it.</summary>
    private static void Pendant(SKCanvas c, Color k)
    {
        // The cord goes first so the heart covers its lowest point, which is y 100, right at the
        // heart's notch.
        Cord(c, Palette.Outline, 3.5f);
        using var heart = new SKPath();
        heart.MoveTo(130, 128);
        heart.CubicTo(104, 112, 112, 90, 130, 100);
        heart.CubicTo(148, 90, 156, 112, 130, 128);
        heart.Close();
        Solid(c, heart, k, outline: 3);
    }

    /// <summary>A heavy gold chain with a shining medal.</summary>
    private static void Chain(SKCanvas c)
    {
        Cord(c, Palette.GoldDeep, 6);
        using var medal = Circle(130, 112, 16);
        Solid(c, medal, Palette.Gold, outline: 3);
        Shine(c, 130, 112, 9, 200, 70, 3);
    }

    /// <summary>The loop a pendant or medal hangs from.</summary>
    private static void Cord(SKCanvas c, Color colour, float width)
    {
        using var cord = Stroke(Sk(colour), width);
        // Angles run clockwise from the right, so 20 to 160 degrees is the hanging lower part of
        // the oval, even on both sides.
        c.DrawArc(new SKRect(76, 0, 184, 100), 20, 140, false, cord);
    }

    /// <summary>A striped wrap with a hanging tail and a fringe.</summary>
    private static void Scarf(SKCanvas c, Color k)
    {
        using var wrap = RoundRect(new SKRect(62, 24, 198, 72), 24);
        using var tail = RoundRect(new SKRect(136, 50, 176, 160), 16);
        // The tail is painted before the wrap, which then hides its upper end.
        Solid(c, tail, Tones.Dark(k), shadow: true);
        Solid(c, wrap, k, shadow: true);
        c.Save();
        // The stripes are plain rectangles taller than the wrap, so the clip cuts them to its
        // rounded outline.
        c.ClipPath(wrap, SKClipOperation.Intersect, true);
        using var stripe = Fill(Sk(Palette.WarmWhite, 0.85f));
        for (float x = 70; x < 200; x += 34) c.DrawRect(new SKRect(x, 20, x + 12, 80), stripe);
        c.Restore();
        using var fringe = Stroke(Sk(Palette.Outline), 4);
        for (float x = 142; x <= 170; x += 9) c.DrawLine(x, 160, x, 170, fringe);
    }

    /// <summary>A string of big beads in turn of colour.</summary>
    private static void BeadNecklace(SKCanvas c)
    {
        // Nine beads share five colours, so the sixth starts again with Cherry.
        Color[] beads = { Palette.Cherry, Palette.Lemon, Palette.Mint, Palette.Blueberry, Palette.StrawberryPink };
        for (int i = 0; i <= 8; i++)
        {
            float t = i / 8f, a = MathF.PI * t;
            float x = 130 - MathF.Cos(a) * 54, y = 44 + MathF.Sin(a) * 38;
            using var bead = Circle(x, y, 11);
            Solid(c, bead, beads[i % beads.Length], outline: 3);
        }
    }

    /// <summary>A striped tie under its knot.</summary>
    private static void Tie(SKCanvas c, Color k)
    {
        using var knot = Polygon((116, 48), (144, 48), (138, 72), (122, 72));
        using var blade = Polygon((122, 70), (138, 70), (150, 150), (130, 166), (110, 150));
        using var roundBlade = RoundCorners(blade, 6);
        Solid(c, roundBlade, k, shadow: true);
        c.Save();
        // The slanted stripes run from x 100 to 160, wider than the blade, and rely on this clip.
        c.ClipPath(roundBlade, SKClipOperation.Intersect, true);
        using var stripe = Stroke(Sk(Palette.WarmWhite, 0.7f), 6);
        for (float y = 80; y < 170; y += 22) c.DrawLine(100, y, 160, y + 14, stripe);
        c.Restore();
        // The knot comes last to cover the blade's top edge, which starts 2 pixels above the
        // knot's lower one.
        Solid(c, knot, Tones.Dark(k));
    }

    /// <summary>Two pointed collar tips.</summary>
    private static void Collar(SKCanvas c, Color k)
    {
        // The two tips mirror each other about x 130, so a change to one needs the same offset in
        // the other.
        using var left = Polygon((130, 50), (86, 34), (96, 82));
        using var right = Polygon((130, 50), (174, 34), (164, 82));
        using var l = RoundCorners(left, 6);
        using var r = RoundCorners(right, 6);
        Solid(c, l, k, shadow: true);
        Solid(c, r, k, shadow: true);
    }
}
