using ScoopShop.Engine.Imaging;
using SkiaSharp;
using static ScoopShop.Content.Art.PaintKit;

namespace ScoopShop.Content.Art.Customers;

// Headwear and glasses, painted in the head's own frame: hats sit on the hair, glasses on the eyes.
internal static partial class AccessoryDrawing
{
    public static void Up(SKCanvas c, CustomerLook look)
    {
        var k = look.UpColor;
        switch (look.Up)
        {
            case UpAccessory.Bow: Bow(c, 268, 118, 1f, k, dots: true); break;
            case UpAccessory.Headband: Headband(c, k); break;
            case UpAccessory.RoundGlasses: Glasses(c, k, round: true); break;
            case UpAccessory.SquareGlasses: Glasses(c, k, round: false); break;
            case UpAccessory.SunHat: SunHat(c, k); break;
            case UpAccessory.Beret: Beret(c, k); break;
            case UpAccessory.FlowerClip: FlowerClip(c, k); break;
            case UpAccessory.Beanie: Beanie(c, k); break;
            case UpAccessory.FlowerCrown: FlowerCrown(c); break;
            case UpAccessory.Cap: Cap(c, k); break;
            case UpAccessory.BowlerHat: BowlerHat(c, k); break;
            case UpAccessory.PaperHat: PaperHat(c, k); break;
            case UpAccessory.FlatCap: FlatCap(c, k); break;
            case UpAccessory.Sweatband: Sweatband(c, k); break;
        }
    }

    /// <summary>An arc of band over the crown with a flower at one end.</summary>
    private static void Headband(SKCanvas c, Color k)
    {
        using var arc = new SKPath();
        arc.AddArc(new SKRect(Cx - 150, 112, Cx + 150, 400), 192, 156);
        using var band = Thick(arc, 22);
        Solid(c, band, k);
        Flower(c, 92, 150, 18, Palette.WarmWhite, Palette.Lemon);
    }

    /// <summary>A wide oval brim under a dome, with a pink ribbon and a flower.</summary>
    private static void SunHat(SKCanvas c, Color k)
    {
        using var crown = Dome((100, 150), (100, 40), (280, 40), (280, 150));
        BrimmedHat(c, k, new SKRect(10, 118, 370, 178), crown, new SKRect(100, 122, 280, 146), Palette.StrawberryPink, O);
        Flower(c, 262, 130, 20, Palette.WarmWhite, Palette.Lemon);
    }

    /// <summary>A flat oval tipped to one side with a little stalk.</summary>
    private static void Beret(SKCanvas c, Color k)
    {
        using var beret = new SKPath();
        beret.AddOval(new SKRect(54, 84, 300, 170));
        c.Save();
        c.RotateDegrees(-10, Cx, 130);
        Solid(c, beret, k, shadow: true);
        using var stalk = Stroke(Sk(Palette.Outline), 8);
        c.DrawLine(176, 86, 180, 66, stalk);
        c.Restore();
    }

    /// <summary>A big flower and a small one clipped in the hair.</summary>
    private static void FlowerClip(SKCanvas c, Color k)
    {
        Flower(c, 292, 168, 30, k, Palette.Lemon);
        Flower(c, 262, 134, 18, Palette.WarmWhite, Palette.Lemon);
    }

    /// <summary>A ribbed knitted dome with a folded band and a pompom.</summary>
    private static void Beanie(SKCanvas c, Color k)
    {
        using var dome = Dome((44, 196), (40, 40), (340, 40), (336, 196));
        Solid(c, dome, k, shadow: true);
        using var ribs = Stroke(Sk(Tones.Dark(k)), 5);
        c.Save();
        c.ClipPath(dome, SKClipOperation.Intersect, true);
        for (float x = 70; x < 330; x += 30) c.DrawLine(x, 60, x + (x - Cx) * 0.1f, 200, ribs);
        c.Restore();
        using var fold = RoundRect(new SKRect(36, 170, 344, 212), 20);
        Solid(c, fold, Tones.Dark(k));
        using var pom = Circle(Cx, 62, 28);
        Solid(c, pom, Palette.WarmWhite);
    }

    /// <summary>Seven flowers on leaves in a ring round the head.</summary>
    private static void FlowerCrown(SKCanvas c)
    {
        Color[] petals = { Palette.StrawberryPink, Palette.WarmWhite, Palette.Lilac, Palette.StrawberryLight, Palette.Sky };
        for (int i = 0; i < 7; i++)
        {
            float a = (200 + i * 23.3f) * MathF.PI / 180f;
            float x = Cx + MathF.Cos(a) * 150, y = 258 + MathF.Sin(a) * 142;
            Leaf(c, x, y + 6);
            Flower(c, x, y, 17, petals[i % petals.Length], Palette.Lemon);
        }
    }

    /// <summary>A dome with a curved visor, a star badge and a button on top.</summary>
    private static void Cap(SKCanvas c, Color k)
    {
        using var dome = Dome((52, 180), (52, 50), (328, 50), (328, 180));
        Solid(c, dome, k, shadow: true);
        using var visor = new SKPath();
        visor.MoveTo(40, 180);
        visor.QuadTo(Cx, 150, 340, 180);
        visor.QuadTo(Cx, 232, 40, 180);
        visor.Close();
        Solid(c, visor, Tones.Dark(k));
        using var badge = Circle(Cx, 128, 22);
        Solid(c, badge, Palette.WarmWhite);
        using var star = Star(Cx, 128, 14, 6);
        Solid(c, star, Palette.Gold, outline: 2);
        using var button = Circle(Cx, 62, 8);
        Solid(c, button, Tones.Dark(k), outline: 3);
    }

    /// <summary>A round crown on a narrow brim with a red band.</summary>
    private static void BowlerHat(SKCanvas c, Color k)
    {
        using var crown = Dome((96, 148), (92, 20), (288, 20), (284, 148));
        BrimmedHat(c, k, new SKRect(48, 128, 332, 168), crown, new SKRect(90, 120, 290, 144), Palette.Cherry, 3);
    }

    /// <summary>The soda-fountain paper cap with a stripe and a cherry, set at a jaunty angle.</summary>
    private static void PaperHat(SKCanvas c, Color k)
    {
        c.Save();
        c.RotateDegrees(-8, Cx, 120);
        using var cap = new SKPath();
        cap.MoveTo(70, 150);
        cap.LineTo(96, 64);
        cap.QuadTo(Cx, 40, 284, 64);
        cap.LineTo(310, 150);
        cap.QuadTo(Cx, 132, 70, 150);
        cap.Close();
        using var round = RoundCorners(cap, 14);
        Solid(c, round, Palette.WarmWhite, shadow: true);
        using var stripe = new SKPath();
        stripe.AddRect(new SKRect(60, 100, 320, 122));
        using var clipped = stripe.Op(round, SKPathOp.Intersect);
        if (clipped != null) Solid(c, clipped, k, outline: 3);
        using var cherry = Circle(Cx + 4, 50, 17);
        Solid(c, cherry, Palette.Cherry);
        using var stem = Stroke(Sk(Palette.LeafDeep), 5);
        c.DrawLine(Cx + 6, 34, Cx + 18, 16, stem);
        Shine(c, Cx, 46, 9, 200, 70, 4);
        c.Restore();
    }

    /// <summary>A flat cap pulled forward, with a seam.</summary>
    private static void FlatCap(SKCanvas c, Color k)
    {
        using var cap = new SKPath();
        cap.MoveTo(50, 176);
        cap.CubicTo(40, 70, 300, 50, 344, 150);
        cap.QuadTo(300, 190, 50, 176);
        cap.Close();
        Solid(c, cap, k, shadow: true);
        using var seam = Stroke(Sk(Tones.Deep(k)), 4);
        c.DrawArc(new SKRect(80, 90, 330, 220), 200, 120, false, seam);
    }

    /// <summary>A thick band over the forehead with a white stripe.</summary>
    private static void Sweatband(SKCanvas c, Color k)
    {
        using var arc = new SKPath();
        arc.AddArc(new SKRect(Cx - 150, 150, Cx + 150, 330), 186, 168);
        using var band = Thick(arc, 30);
        Solid(c, band, k);
        c.Save();
        c.ClipPath(band, SKClipOperation.Intersect, true);
        using var stripe = Stroke(Sk(Palette.WarmWhite), 8);
        c.DrawArc(new SKRect(Cx - 150, 150, Cx + 150, 330), 186, 168, false, stripe);
        c.Restore();
    }

    /// <summary>A crown standing on an oval brim, with a band round it cut to the crown's outline.</summary>
    private static void BrimmedHat(SKCanvas c, Color k, SKRect brim, SKPath crown, SKRect band, Color bandColour, float bandOutline)
    {
        using var oval = new SKPath();
        oval.AddOval(brim);
        Solid(c, oval, k, shadow: true);
        Solid(c, crown, k);
        using var strip = new SKPath();
        strip.AddRect(band);
        using var clipped = strip.Op(crown, SKPathOp.Intersect);
        if (clipped != null) Solid(c, clipped, bandColour, outline: bandOutline);
    }

    /// <summary>A dome from its left foot to its right one over one curve: the crown of most hats.</summary>
    private static SKPath Dome((float X, float Y) left, (float X, float Y) leftPull, (float X, float Y) rightPull, (float X, float Y) right)
    {
        var p = new SKPath();
        p.MoveTo(left.X, left.Y);
        p.CubicTo(leftPull.X, leftPull.Y, rightPull.X, rightPull.Y, right.X, right.Y);
        p.Close();
        return p;
    }

    private static void Glasses(SKCanvas c, Color frame, bool round)
    {
        var eye = CustomerLayout.HeadPixel(CustomerLayout.EyeLeft);
        float lx = eye.X, rx = 2 * Cx - eye.X, y = eye.Y;
        using var lens = Fill(Sk(Palette.SkyLight, 0.28f));
        using var rim = Stroke(Sk(frame), 8);
        using var dark = Stroke(Sk(Palette.Outline), 12);
        foreach (float x in new[] { lx, rx })
        {
            var r = new SKRect(x - 40, y - 38, x + 40, y + 38);
            if (round)
            {
                c.DrawOval(r, dark);
                c.DrawOval(r, lens);
                c.DrawOval(r, rim);
            }
            else
            {
                c.DrawRoundRect(r, 16, 16, dark);
                c.DrawRoundRect(r, 16, 16, lens);
                c.DrawRoundRect(r, 16, 16, rim);
            }
            Shine(c, x - 6, y - 4, 26, 200, 50, 5, 0.7f);
        }
        using var bridge = new SKPath();
        bridge.MoveTo(lx + 40, y - 6);
        bridge.QuadTo(Cx, y - 20, rx - 40, y - 6);
        c.DrawPath(bridge, dark);
        c.DrawPath(bridge, rim);
        c.DrawLine(lx - 40, y - 8, lx - 62, y - 14, dark);
        c.DrawLine(rx + 40, y - 8, rx + 62, y - 14, dark);
        c.DrawLine(lx - 40, y - 8, lx - 62, y - 14, rim);
        c.DrawLine(rx + 40, y - 8, rx + 62, y - 14, rim);
    }
}
