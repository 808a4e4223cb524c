/*
 * Supplies a looping promotion clip and a still badge for the same maker. The constructor renders
 * the backdrop, cone and coloured dots once and picks a path for each sprinkle. Clip wraps
 * PaintFrame, which builds a frame from its index alone by copying the backdrop and blending the
 * pictures over it, so frames may be painted in any order. The badge does not use those textures:
 * it draws the cone afresh through PaintCone, at its own size.
 */
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Video;
using SkiaSharp;
using static ScoopShop.Content.Art.PaintKit;

namespace ScoopShop.Content.Art;

/// <summary>
/// The maker's own promotion: its round badge ("MakerIcon") and a short looping clip painted by
/// the game itself, so it plays without any video decoder. The clip's still parts are painted
/// once; each frame only copies them and blends the falling sprinkles and the bobbing cone, so
/// playing it allocates nothing.
/// </summary>
internal sealed class MakerPromoPainter
{
    public const int ClipWidth = 320, ClipHeight = 180, ClipFrames = 96;
    /// <summary>
    /// With 96 frames this gives a loop of four seconds.
    /// </summary>
    public const double ClipFrameRate = 24;
    private const int DotSize = 12, ConeWidth = 70, ConeHeight = 110, DotCount = 26;

    private static readonly Color[] DotColors =
        { Palette.StrawberryPink, Palette.Mint, Palette.Lemon, Palette.Blueberry, Palette.Lilac, Palette.Caramel };

    private readonly Texture backdrop;
    private readonly Texture cone;
    private readonly Texture[] dots;
    /// <summary>
    /// X and Y are the starting position in pixels, Laps the clip heights fallen per loop, Sway the
    /// sideways swing in pixels, and Color an index into dots.
    /// </summary>
    private readonly (float X, float Y, int Laps, float Sway, int Color)[] fall = new (float, float, int, float, int)[DotCount];

    public MakerPromoPainter()
    {
        // Must have the clip's exact size, because PaintFrame copies its bytes straight across
        // without regard to rows.
        backdrop = Render("MakerBackdrop", ClipWidth, ClipHeight, PaintBackdrop);
        cone = Render("MakerCone", ConeWidth, ConeHeight, (c, r) => PaintCone(c, r.Width, r.Height));
        dots = new Texture[DotColors.Length];
        for (int i = 0; i < dots.Length; i++)
        {
            var color = DotColors[i];
            dots[i] = Render("MakerDot", DotSize, DotSize, (c, _) =>
            {
                using var dot = Circle(DotSize / 2f, DotSize / 2f, DotSize / 2f - 1f);
                using var fill = Fill(Sk(color));
                Outlined(c, dot, fill, 1.5f);
            });
        }
        // All sprinkles draw from one sequence, so adding or reordering a draw changes every value
        // after it. Laps comes out as 1 or 2 and must stay whole for the loop to close.
        var scatter = Scatter(11);
        for (int i = 0; i < fall.Length; i++)
            fall[i] = (scatter.Next(0, ClipWidth - DotSize), scatter.Next(0, ClipHeight), 1 + scatter.Next(0, 2), (float)scatter.NextDouble() * 6f, i % DotColors.Length);
    }

    internal static void AddIconTo(ArtRecipeBook book) => book.Add("MakerIcon", 192, 192, (c, r) => PaintIcon(c, r));

    public VideoClip Clip() => new("MakerPromo", ClipFrames, ClipFrameRate, ClipWidth, ClipHeight, PaintFrame);

    /// <summary>Frame index of a loop of ClipFrames: every sprinkle falls a whole number of heights, so the loop has no seam.</summary>
    private bool PaintFrame(int index, Texture target)
    {
        // The copy also wipes whatever the target held from an earlier frame, so it must come
        // before any blending.
        Buffer.BlockCopy(backdrop.Pixels, 0, target.Pixels, 0, Math.Min(backdrop.Pixels.Length, target.Pixels.Length));
        float phase = index / (float)ClipFrames;
        for (int i = 0; i < fall.Length; i++)
        {
            var d = fall[i];
            // The remainder wraps the fall, and taking off DotSize lets a sprinkle enter from
            // above the top edge. With Y 100, 2 laps and phase 0.5, y is (100 + 180) % 180 - 12 =
            // 88.
            float y = (d.Y + phase * d.Laps * ClipHeight) % ClipHeight - DotSize;
            // The angle makes one whole turn per lap, so the swing also ends where it began; i *
            // 0.37 keeps the sprinkles out of step.
            float x = d.X + MathF.Sin((phase * d.Laps + i * 0.37f) * MathF.Tau) * d.Sway;
            Blend(dots[d.Color], target, (int)x, (int)y);
        }
        // Two full swings per loop, up to 5 pixels each way, so the cone too returns to its
        // starting height.
        int bob = (int)MathF.Round(MathF.Sin(phase * 2f * MathF.Tau) * 5f);
        Blend(cone, target, 26, (ClipHeight - ConeHeight) / 2 + bob);
        return true;
    }

    /// <summary>Source-over of an unpremultiplied picture onto an opaque target, clipped to the target.</summary>
    private static void Blend(Texture source, Texture target, int left, int top)
    {
        byte[] s = source.Pixels, t = target.Pixels;
        // Limits the loops to pixels inside both pictures. A left of -3 starts at source column 3,
        // and a picture wholly outside gives an empty range, so nothing is written.
        int x0 = Math.Max(0, -left), y0 = Math.Max(0, -top);
        int x1 = Math.Min(source.Width, target.Width - left), y1 = Math.Min(source.Height, target.Height - top);
        for (int y = y0; y < y1; y++)
        {
            int si = (y * source.Width + x0) * 4, ti = ((top + y) * target.Width + left + x0) * 4;
            for (int x = x0; x < x1; x++, si += 4, ti += 4)
            {
                int a = s[si + 3];
                if (a == 0) continue;
                int na = 255 - a;
                // The weights a and na add up to 255, so the result always fits a byte, and the
                // 127 rounds to nearest. A value of 200 over 100 at alpha 51 gives (10200 + 20400
                // + 127) / 255 = 120.
                t[ti] = (byte)((s[si] * a + t[ti] * na + 127) / 255);
                t[ti + 1] = (byte)((s[si + 1] * a + t[ti + 1] * na + 127) / 255);
                t[ti + 2] = (byte)((s[si + 2] * a + t[ti + 2] * na + 127) / 255);
                t[ti + 3] = 255;
            }
        }
    }

    private static void PaintBackdrop(SKCanvas c, SKRect r)
    {
        using (var sky = Fill(Vertical(0, r.Height, new[] { Palette.StrawberryLight, Palette.Cream, Palette.MintLight })))
            c.DrawRect(r, sky);
        // Each band leans right by the full height, so the first starts one height left of the
        // canvas; otherwise the upper left corner would stay bare.
        using (var stripe = Fill(Sk(Palette.WarmWhite, 0.45f)))
            for (float x = -r.Height; x < r.Width; x += 36)
            {
                using var band = new SKPath();
                band.MoveTo(x, r.Height);
                band.LineTo(x + 14, r.Height);
                band.LineTo(x + 14 + r.Height, 0);
                band.LineTo(x + r.Height, 0);
                band.Close();
                c.DrawPath(band, stripe);
            }
        Lettering(c, "Sprinkle", 34, 116, 50, Palette.StrawberryDeep);
        Lettering(c, "Street", 34, 116, 86, Palette.StrawberryDeep);
        Lettering(c, "GAMES", 22, 118, 114, Palette.MintDeep);
        using var pill = RoundRect(new SKRect(114, 128, 300, 162), 17);
        Body(c, pill, Palette.Lemon, Palette.LemonDeep, 3f, 2f);
        Lettering(c, "More games \u25B6", 20, 128, 152, Palette.Outline, outline: false);
    }

    private static void Lettering(SKCanvas c, string text, float size, float x, float baseline, Color color, bool outline = true)
    {
        using var path = TextPath(text, size, x, baseline);
        using var fill = Fill(Sk(color));
        Outlined(c, path, fill, outline ? 5f : 0f, Palette.WarmWhite);
    }

    private static void PaintCone(SKCanvas c, float w, float h)
    {
        using var waffle = Trapezoid(w / 2f, h * 0.48f, w * 0.36f, w * 0.05f, h * 0.5f);
        Body(c, waffle, Palette.Wafer, Palette.WaferDeep, 3f, 2f);
        using var scoop = Circle(w / 2f, h * 0.34f, w * 0.36f);
        Body(c, scoop, Palette.StrawberryLight, Palette.StrawberryPink, 3f, 2f);
        using var cherry = Circle(w / 2f + 4, h * 0.1f, w * 0.1f);
        Body(c, cherry, Palette.Cherry, Shade(Palette.Cherry, -0.3f), 2.5f);
    }

    private static void PaintIcon(SKCanvas c, SKRect r)
    {
        using var badge = Circle(r.MidX, r.MidY, r.Width / 2f - 8f);
        Body(c, badge, Palette.StrawberryPink, Palette.StrawberryDeep, 6f, 4f);
        c.Save();
        const float coneScale = 0.85f;
        // Centres the scaled cone: 70 × 0.85 / 2 = 29.75 left of the middle and 65.45 above it,
        // then 6 down. Translating before scaling keeps these offsets in badge pixels.
        c.Translate(r.MidX - ConeWidth * coneScale / 2f, r.MidY - ConeHeight * 1.4f * coneScale / 2f + 6f);
        c.Scale(coneScale);
        PaintCone(c, ConeWidth, ConeHeight * 1.4f);
        c.Restore();
        var scatter = Scatter(5);
        for (int i = 0; i < 10; i++)
        {
            // Ten dots stand 36 degrees apart, turned by 0.2 radians. At 70 from the centre with
            // radius 6 they reach 76, inside the badge's radius of 88.
            double angle = i * Math.Tau / 10 + 0.2;
            using var dot = Circle(r.MidX + (float)Math.Cos(angle) * 70, r.MidY + (float)Math.Sin(angle) * 70, 6);
            using var fill = Fill(Sk(DotColors[scatter.Next(DotColors.Length)]));
            Outlined(c, dot, fill, 2f);
        }
    }
}
