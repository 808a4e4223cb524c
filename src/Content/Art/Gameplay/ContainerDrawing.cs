/*
 * Paints an ingredient container chosen by name, with Draw as the only entry point. Draw hands
 * each name to its own routine, and every measurement there is a fraction of size taken from the
 * rim's centre at (cx, rimY) downwards. The routines lay down a shadow and an outlined body, paint
 * details inside a clip of that body, then restore the canvas before adding the rim or collar,
 * which is wider than the body and would otherwise be cut off. The waffle cone is the exception:
 * IceCreamDrawing paints its body and only the rim is added here.
 */
using ScoopShop.Engine.Imaging;
using SkiaSharp;
using static ScoopShop.Content.Art.PaintKit;
using static ScoopShop.Game.Level.IngredientCatalog;

namespace ScoopShop.Content.Art.Gameplay;

/// <summary>
/// The four containers, each with its own outline so they read without colour: a squat paper
/// tub, a pointed waffle cone, a sundae glass on a stem and a flat-bottomed cake cone.
/// All are drawn from the centre of their rim down.
/// </summary>
internal static class ContainerDrawing
{
    public static void Draw(SKCanvas c, string container, float cx, float rimY, float size, float outline)
    {
        switch (container)
        {
            case Cup: PaperCup(c, cx, rimY, size, outline); break;
            // The cone starts slightly below the rim line and the rim is drawn after it, so the
            // rim covers the cone's top edge.
            case Cone1: IceCreamDrawing.Cone(c, cx, rimY + size * 0.02f, size * 0.72f, size * 0.78f, outline); Rim(c, cx, rimY, size * 0.78f, outline, Palette.Wafer); break;
            case Glass: SundaeGlass(c, cx, rimY, size, outline); break;
            case Cone2: CakeCone(c, cx, rimY, size, outline); break;
            // An unknown name, null included, fails here instead of leaving a picture without a
            // container.
            default: throw new ArgumentException($"no container called '{container}'", nameof(container));
        }
    }

    private static void Rim(SKCanvas c, float cx, float y, float width, float outline, Color colour)
    {
        // The rim reaches further below y than above it. A width of 100 gives a bar from 6 above
        // to 9 below, and the corner radius of 7 makes its ends almost fully round.
        using var rim = RoundRect(new SKRect(cx - width / 2f, y - width * 0.06f, cx + width / 2f, y + width * 0.09f), width * 0.07f);
        Body(c, rim, Shade(colour, 0.3f), Shade(colour, -0.15f), outline);
    }

    private static void PaperCup(SKCanvas c, float cx, float rimY, float size, float outline)
    {
        // Top and bottom are half widths, measured outwards from cx, while height is the full
        // height.
        float top = size * 0.46f, bottom = size * 0.34f, height = size * 0.5f;
        using var tub = Trapezoid(cx, rimY, top, bottom, height);
        using var round = RoundCorners(tub, size * 0.06f);
        Shadow(c, round, outline * 0.5f, outline * 1.3f, outline, 0.25f);
        using (var shader = Vertical(rimY, rimY + height, Palette.StrawberryLight, Palette.StrawberryPink))
        using (var fill = Fill(shader))
            Outlined(c, round, fill, outline);
        // Paper pleats: white stripes fanning down the sides.
        c.Save();
        c.ClipPath(round, SKClipOperation.Intersect, true);
        // Nine stripes use the same multiples of the top and bottom half widths, so they lean with
        // the sides. At size 200 they are about 20 apart at the rim and 15 at the foot; the clip
        // trims their ends.
        using (var pleat = Stroke(Sk(Palette.WarmWhite, 0.9f), size * 0.045f))
            for (int i = -4; i <= 4; i++)
                c.DrawLine(cx + i * top * 0.22f, rimY, cx + i * bottom * 0.22f, rimY + height, pleat);
        // The band is a plain rectangle as wide as the rim; the clip gives it the tub's slanted
        // ends.
        using (var band = Fill(Sk(Palette.StrawberryDeep, 0.85f)))
            c.DrawRect(new SKRect(cx - top, rimY + height * 0.68f, cx + top, rimY + height * 0.8f), band);
        c.Restore();
        Gloss(c, round, new SKRect(cx - top * 0.8f, rimY + 4, cx - top * 0.35f, rimY + height - 6), size * 0.05f, 0.45f);
        Rim(c, cx, rimY, size * 0.94f, outline, Palette.StrawberryLight);
    }

    private static void SundaeGlass(SKCanvas c, float cx, float rimY, float size, float outline)
    {
        float half = size * 0.44f;
        using var bowl = new SKPath();
        // The outline runs clockwise from the left end of the rim: down the right side of the
        // bowl, along the stem, around the foot and back up the left. The left side repeats the
        // right side's offsets with the sign flipped and in reverse order, so both must be changed
        // together to keep the glass symmetrical.
        bowl.MoveTo(cx - half, rimY);
        bowl.LineTo(cx + half, rimY);
        bowl.CubicTo(cx + half, rimY + size * 0.3f, cx + size * 0.12f, rimY + size * 0.42f, cx + size * 0.05f, rimY + size * 0.46f);
        bowl.LineTo(cx + size * 0.05f, rimY + size * 0.7f);
        bowl.CubicTo(cx + size * 0.08f, rimY + size * 0.74f, cx + size * 0.26f, rimY + size * 0.75f, cx + size * 0.27f, rimY + size * 0.8f);
        bowl.LineTo(cx - size * 0.27f, rimY + size * 0.8f);
        bowl.CubicTo(cx - size * 0.26f, rimY + size * 0.75f, cx - size * 0.08f, rimY + size * 0.74f, cx - size * 0.05f, rimY + size * 0.7f);
        bowl.LineTo(cx - size * 0.05f, rimY + size * 0.46f);
        bowl.CubicTo(cx - size * 0.12f, rimY + size * 0.42f, cx - half, rimY + size * 0.3f, cx - half, rimY);
        bowl.Close();
        Shadow(c, bowl, outline * 0.5f, outline * 1.3f, outline, 0.22f);
        using (var shader = Vertical(rimY, rimY + size * 0.8f, new[] { Palette.SkyLight, Palette.Sky, Palette.SkyLight }, new[] { 0f, 0.5f, 1f }))
        using (var fill = Fill(shader))
            Outlined(c, bowl, fill, outline);
        // A little berry sauce in the bowl and two white reflections on the glass.
        c.Save();
        c.ClipPath(bowl, SKClipOperation.Intersect, true);
        // The oval is as wide as the rim, so the clip shapes it to the narrowing bowl. It ends at
        // 0.5 of size, just below the top of the stem at 0.46, which lets the sauce run a little
        // way into the stem.
        using (var sauce = Fill(Sk(Palette.StrawberryPink, 0.75f)))
            c.DrawOval(new SKRect(cx - half, rimY + size * 0.12f, cx + half, rimY + size * 0.5f), sauce);
        using (var shine = Stroke(Sk(Color.White, 0.85f), size * 0.04f))
        {
            c.DrawLine(cx - half * 0.7f, rimY + size * 0.06f, cx - half * 0.55f, rimY + size * 0.24f, shine);
            c.DrawLine(cx + half * 0.62f, rimY + size * 0.06f, cx + half * 0.58f, rimY + size * 0.12f, shine);
        }
        c.Restore();
        Rim(c, cx, rimY, size * 0.92f, outline, Palette.SkyLight);
    }

    private static void CakeCone(SKCanvas c, float cx, float rimY, float size, float outline)
    {
        float top = size * 0.36f, foot = size * 0.3f, height = size * 0.7f;
        using var body = Trapezoid(cx, rimY, top, foot, height);
        using var round = RoundCorners(body, size * 0.03f);
        Shadow(c, round, outline * 0.5f, outline * 1.3f, outline, 0.25f);
        // Both points share the same y, so the colour changes only from left to right, light to
        // dark, and gives the flat shape a rounded look.
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(cx - top, 0), new SKPoint(cx + top, 0),
                   new[] { Sk(Shade(Palette.Wafer, 0.35f)), Sk(Palette.Wafer), Sk(Palette.WaferDeep) }, new[] { 0f, 0.45f, 1f },
                   SKShaderTileMode.Clamp))
        using (var fill = Fill(shader))
            Outlined(c, round, fill, outline);
        // Horizontal ridges and a square grid, the cake-cone look.
        c.Save();
        c.ClipPath(round, SKClipOperation.Intersect, true);
        using (var ridge = Stroke(Sk(Palette.WaferDeep), size * 0.03f))
        {
            // Ridges sit at the inner fifths of the height, leaving out the top and bottom edges.
            // At size 100 they fall at 14, 28, 42 and 56, and the collar then hides the first.
            for (int i = 1; i < 5; i++) c.DrawLine(cx - top, rimY + height * i / 5f, cx + top, rimY + height * i / 5f, ridge);
            // The outermost lines stand at 0.9 of the half width, and using foot at the lower end
            // makes them follow the taper.
            for (int i = -3; i <= 3; i++) c.DrawLine(cx + i * top * 0.3f, rimY, cx + i * foot * 0.3f, rimY + height, ridge);
        }
        using (var light = Stroke(Sk(Color.White, 0.35f), size * 0.04f))
            c.DrawLine(cx - top * 0.7f, rimY + height * 0.1f, cx - foot * 0.7f, rimY + height * 0.85f, light);
        c.Restore();
        // The chocolate-dipped collar, wavy along its lower edge.
        float collar = size * 0.17f, half = top + size * 0.05f;
        using var dip = new SKPath();
        dip.MoveTo(cx - half, rimY - size * 0.05f);
        dip.LineTo(cx + half, rimY - size * 0.05f);
        dip.LineTo(cx + half * 0.96f, rimY + collar);
        const int waves = 5;
        // The lower edge is drawn from right to left, so the first curve starts where the line
        // above ended, at 0.96 of half on the right, and the last ends at the same distance on the
        // left. Each curve sinks half as far as its control point: 0.04 of size for even i, 0.02
        // for odd. With five waves both outer ones are deep; an even count would make the two ends
        // differ.
        for (int i = waves - 1; i >= 0; i--)
        {
            float x0 = cx - half * 0.96f + (i + 1) * half * 1.92f / waves, x1 = x0 - half * 1.92f / waves;
            dip.QuadTo((x0 + x1) / 2f, rimY + collar + size * (i % 2 == 0 ? 0.08f : 0.04f), x1, rimY + collar);
        }
        dip.Close();
        using var dipRound = RoundCorners(dip, size * 0.04f);
        Body(c, dipRound, Palette.ChocolateLight, Palette.ChocolateDeep, outline);
        Gloss(c, dipRound, new SKRect(cx - half + 6, rimY - size * 0.04f, cx + half - 6, rimY + size * 0.03f), size * 0.03f, 0.5f);
    }
}
