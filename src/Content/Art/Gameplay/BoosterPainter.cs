/*
 * Draws the three booster badges and registers them with an ArtRecipeBook as 160 pixel pictures.
 * Each painter first calls Disc for the shared round background in its own colour, then places its
 * motif on top in fixed coordinates; two of them reuse ClockDrawing for the dial. Later shapes
 * cover earlier ones, so the order of the drawing calls matters.
 */
using ScoopShop.Engine.Imaging;
using SkiaSharp;
using static ScoopShop.Content.Art.PaintKit;

namespace ScoopShop.Content.Art.Gameplay;

/// <summary>The three clock boosters as round badges: a snail, a clock with +10 and a frozen clock.</summary>
internal static class BoosterPainter
{
    public static void AddTo(ArtRecipeBook book)
    {
        book.Add("BoosterTimesnail", 160, 160, PaintSnail);
        book.Add("BoosterAddTime", 160, 160, PaintAddTime);
        book.Add("BoosterTimeFreeze", 160, 160, PaintFreeze);
    }

    private static void Disc(SKCanvas c, Color colour)
    {
        // Spans 10 to 150 across and 8 to 148 down, which leaves a margin inside the picture for
        // the outline and depth added by Body.
        using var disc = Circle(80, 78, 70);
        Body(c, disc, Shade(colour, 0.45f), Shade(colour, -0.1f), 5f, 6f);
        Gloss(c, disc, new SKRect(30, 12, 130, 62), 26, 0.4f);
    }

    private static void PaintSnail(SKCanvas c, SKRect r)
    {
        Disc(c, Palette.Lilac);
        using var foot = new SKPath();
        foot.MoveTo(30, 118);
        foot.QuadTo(30, 104, 52, 104);
        foot.LineTo(108, 104);
        foot.QuadTo(118, 104, 120, 90);
        foot.LineTo(122, 64);
        foot.QuadTo(136, 64, 136, 80);
        foot.QuadTo(136, 120, 104, 120);
        foot.LineTo(40, 122);
        foot.Close();
        using var body = RoundCorners(foot, 6);
        Body(c, body, Palette.LemonLight, Palette.LemonDeep, 4f);
        using var stalks = Stroke(Sk(Palette.Outline), 4f);
        c.DrawLine(124, 66, 118, 44, stalks);
        c.DrawLine(132, 66, 140, 46, stalks);
        using var eye = Fill(Sk(Palette.Outline));
        c.DrawCircle(118, 43, 6, eye);
        c.DrawCircle(140, 45, 6, eye);
        using var smile = Stroke(Sk(Palette.Outline), 3f);
        c.DrawArc(new SKRect(124, 78, 134, 88), 20, 140, false, smile);
        // Drawn after the body, so the shell covers the middle of its back.
        using var shell = Circle(76, 78, 34);
        Body(c, shell, Palette.Caramel, Palette.CaramelDeep, 4f, 3f);
        using var spiral = new SKPath();
        for (int i = 0; i <= 40; i++)
        {
            // While t goes from 0 to 1 the angle grows to 3.2 pi, or 1.6 turns, and the radius
            // from 4 to 28, which keeps the line within the shell's radius of 34.
            float t = i / 40f, a = t * MathF.PI * 3.2f, rr = 4 + 24 * t;
            float x = 78 + MathF.Cos(a) * rr, y = 78 + MathF.Sin(a) * rr;
            if (i == 0) spiral.MoveTo(x, y); else spiral.LineTo(x, y);
        }
        using (var line = Stroke(Sk(Palette.Outline, 0.85f), 4.5f)) c.DrawPath(spiral, line);
        Shine(c, 76, 78, 27, 200, 50, 4, 0.8f);
    }

    private static void PaintAddTime(SKCanvas c, SKRect r)
    {
        Disc(c, Palette.Mint);
        // The dial sits left of and below the disc's centre to make room for the tag, which
        // overlaps its upper right. The text's x of 119 is the middle of the tag, (86 + 152) / 2.
        ClockDrawing.Face(c, 70, 86, 40, Palette.StrawberryPink, Palette.Cream, hands: true);
        using var tag = RoundRect(new SKRect(86, 20, 152, 62), 18);
        Body(c, tag, Palette.GoldLight, Palette.GoldDeep, 4f, 3f);
        Lettering.Printed(c, "+10", 119, 51, 28, Palette.Outline);
    }

    private static void PaintFreeze(SKCanvas c, SKRect r)
    {
        Disc(c, Palette.SkyDeep);
        ClockDrawing.Face(c, 80, 86, 44, Palette.Sky, Palette.SkyLight, hands: true);
        // Frost over the dial and a snow crystal on top: the clock is frozen.
        using (var frost = Fill(Sk(Color.White, 0.35f))) c.DrawCircle(80, 86, 34, frost);
        using var crystal = new SKPath();
        const float cx = 112, cy = 46, arm = 26;
        for (int i = 0; i < 6; i++)
        {
            // Six arms stand 60 degrees apart. Each carries two twigs 9 pixels long, starting 60
            // percent of the way out (15.6 of 26) and turned 0.8 radians, about 46 degrees, to
            // either side.
            float a = i * MathF.PI / 3f;
            float ex = cx + MathF.Cos(a) * arm, ey = cy + MathF.Sin(a) * arm;
            crystal.MoveTo(cx, cy);
            crystal.LineTo(ex, ey);
            float bx = cx + MathF.Cos(a) * arm * 0.6f, by = cy + MathF.Sin(a) * arm * 0.6f;
            crystal.MoveTo(bx, by);
            crystal.LineTo(bx + MathF.Cos(a + 0.8f) * 9, by + MathF.Sin(a + 0.8f) * 9);
            crystal.MoveTo(bx, by);
            crystal.LineTo(bx + MathF.Cos(a - 0.8f) * 9, by + MathF.Sin(a - 0.8f) * 9);
        }
        // The same lines are stroked twice, 12 wide in dark and then 5 wide in white, which leaves
        // a 3.5 pixel border on each side so the crystal stands out from the pale dial.
        using (var edge = Stroke(Sk(Palette.Outline), 12f)) c.DrawPath(crystal, edge);
        using (var ice = Stroke(Sk(Color.White), 5f)) c.DrawPath(crystal, ice);
    }
}
