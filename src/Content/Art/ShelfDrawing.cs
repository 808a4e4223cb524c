/*
 * Draws a wooden shelf and jars of toppings straight onto the caller's canvas, keeping no state
 * between calls. A jar is built back to front: shadow, tinted back glass, contents, a thin white
 * front, rim, glint, then a lid or an open lip. Contents fills an area with one kind of topping,
 * while Lollies adds sticks and heads that rise out of the jar. The seed alone decides the scatter
 * and the lolly colours, so equal arguments give the same picture.
 */
using ScoopShop.Engine.Imaging;
using SkiaSharp;
using static ScoopShop.Content.Art.PaintKit;

namespace ScoopShop.Content.Art;

/// <summary>Wooden shelves and glass jars of toppings, shared by the parlour and counter scenes.</summary>
internal static class ShelfDrawing
{
    /// <summary>
    /// The board's upper surface is at top and it is 26 thick; the brackets hang from its underside
    /// down to top + 84.
    /// </summary>
    public static void Shelf(SKCanvas c, float left, float right, float top)
    {
        using var board = RoundRect(new SKRect(left, top, right, top + 26), 8);
        Body(c, board, Palette.ChocolateLight, Palette.Chocolate, 4f, 8f);
        using var edge = Stroke(Sk(Color.White, 0.25f), 4f);
        c.DrawLine(left + 14, top + 7, right - 14, top + 7, edge);
        foreach (float x in new[] { left + 60, right - 60 })
        {
            using var bracket = new SKPath();
            bracket.MoveTo(x - 14, top + 26);
            bracket.LineTo(x + 14, top + 26);
            bracket.LineTo(x + 14, top + 40);
            bracket.QuadTo(x + 10, top + 70, x - 14, top + 84);
            bracket.Close();
            Body(c, bracket, Palette.Chocolate, Palette.ChocolateDeep, 4f, 0f);
        }
    }

    /// <summary>A glass jar standing with its base on bottomY.</summary>
    public static void Jar(SKCanvas c, float cx, float bottomY, float width, float height, JarFilling filling, Color lid, int seed)
    {
        var body = new SKRect(cx - width / 2, bottomY - height, cx + width / 2, bottomY);
        using var glass = RoundRect(body, width * 0.22f);
        Shadow(c, glass, 4, 6, 6, 0.22f);
        using (var back = Fill(Sk(Palette.SkyLight, 0.55f))) c.DrawPath(glass, back);

        // Leaves empty glass above the contents: a jar 200 high is filled from 56 below its top
        // edge.
        var inside = new SKRect(body.Left, body.Top + height * 0.28f, body.Right, body.Bottom);
        if (filling == JarFilling.Lollies)
        {
            // Lollies stand up out of an open jar, sticks in a bed of sprinkles.
            c.Save();
            // Only the bed of sprinkles is clipped; the lollies come after Restore because their
            // heads stand above the glass and would be cut off.
            c.ClipPath(glass, SKClipOperation.Intersect, true);
            Contents(c, new SKRect(body.Left, body.Top + height * 0.7f, body.Right, body.Bottom), JarFilling.Sprinkles, seed);
            c.Restore();
            Lollies(c, body, seed);
        }
        else
        {
            c.Save();
            // Contents may draw past its area, such as wafers from 34 above to 10 below it, and
            // this clip keeps them within the rounded glass.
            c.ClipPath(glass, SKClipOperation.Intersect, true);
            Contents(c, inside, filling, seed);
            c.Restore();
        }

        using (var front = Fill(Sk(Color.White, 0.12f))) c.DrawPath(glass, front);
        using (var rim = Stroke(Sk(Palette.Outline), 5f)) c.DrawPath(glass, rim);
        using (var glint = Stroke(Sk(Color.White, 0.75f), width * 0.07f))
            c.DrawLine(body.Left + width * 0.18f, body.Top + height * 0.22f, body.Left + width * 0.18f, body.Bottom - height * 0.2f, glint);

        if (filling == JarFilling.Lollies)
        {
            using var lip = RoundRect(new SKRect(body.Left - 4, body.Top - 6, body.Right + 4, body.Top + 8), 7);
            Body(c, lip, Palette.WarmWhite, Palette.SkyLight, 4f, 0f);
            // An open jar gets no lid, so the lid colour has no effect for lollies.
            return;
        }
        var lidRect = new SKRect(body.Left - 6, body.Top - height * 0.12f, body.Right + 6, body.Top + height * 0.06f);
        using var lidPath = RoundRect(lidRect, 9);
        Body(c, lidPath, Shade(lid, 0.25f), Shade(lid, -0.15f), 4f, 0f);
        using var band = Stroke(Sk(Color.White, 0.4f), 4f);
        c.DrawLine(lidRect.Left + 12, lidRect.Top + 8, lidRect.Right - 12, lidRect.Top + 8, band);
    }

    private static void Lollies(SKCanvas c, SKRect body, int seed)
    {
        Color[] colors = { Palette.StrawberryPink, Palette.Lemon, Palette.Mint, Palette.Blueberry };
        using var outline = Stroke(Sk(Palette.Outline, 0.9f), 11f);
        using var stick = Stroke(Sk(Palette.WarmWhite), 5f);
        // All sticks go down before any head, so each head covers the end of its stick and no
        // stick crosses a neighbour's head.
        for (int i = 0; i < 3; i++)
        {
            float x = body.Left + body.Width * (0.25f + 0.25f * i);
            float headY = body.Top - 34 - (i % 2) * 26;
            float footX = x + (i - 1) * -8;
            c.DrawLine(x, headY, footX, body.Top + body.Height * 0.75f, outline);
            c.DrawLine(x, headY, footX, body.Top + body.Height * 0.75f, stick);
        }
        for (int i = 0; i < 3; i++)
        {
            // These two must match the first loop, or heads come off their sticks; the heads are
            // centred 34, 60 and 34 above the glass.
            float x = body.Left + body.Width * (0.25f + 0.25f * i);
            float headY = body.Top - 34 - (i % 2) * 26;
            using var head = Circle(x, headY, 22);
            // The seed shifts the colours along: 2 gives Mint, Blueberry, StrawberryPink. It must
            // not be negative, as the remainder would become a negative index.
            using var fill = Fill(Sk(colors[(i + seed) % colors.Length]));
            Outlined(c, head, fill, 4f);
            using var swirl = Stroke(Sk(Color.White, 0.85f), 4.5f);
            using var spiral = new SKPath();
            for (int k = 0; k <= 40; k++)
            {
                // At k = 40 the radius is 18 and the angle 16.8 radians, about 2.7 turns, so the
                // line stays inside the head of radius 22.
                float a = k * 0.42f, r = 2 + k * 0.4f;
                float px = x + MathF.Cos(a) * r, py = headY + MathF.Sin(a) * r;
                if (k == 0) spiral.MoveTo(px, py); else spiral.LineTo(px, py);
            }
            c.DrawPath(spiral, swirl);
        }
    }

    private static void Contents(SKCanvas c, SKRect area, JarFilling filling, int seed)
    {
        // Each draw takes the next numbers from this one generator, so adding, dropping or
        // reordering a call changes what follows in the same filling.
        var rand = Scatter(seed);
        using var outline = Stroke(Sk(Palette.Outline, 0.8f), 3f);
        // Lollies has no case here and would draw nothing, which is why Jar passes Sprinkles for
        // their bed.
        switch (filling)
        {
            case JarFilling.Sprinkles:
            {
                Color[] colors = { Palette.StrawberryPink, Palette.Mint, Palette.Lemon, Palette.Blueberry, Palette.WarmWhite, Palette.Lilac };
                for (int i = 0; i < 170; i++)
                {
                    float x = area.Left + (float)rand.NextDouble() * area.Width;
                    float y = area.Top + 6 + (float)rand.NextDouble() * (area.Height - 6);
                    using var p = Stroke(Sk(colors[rand.Next(colors.Length)]), 6f);
                    float a = (float)(rand.NextDouble() * Math.PI);
                    c.DrawLine(x - 6 * MathF.Cos(a), y - 6 * MathF.Sin(a), x + 6 * MathF.Cos(a), y + 6 * MathF.Sin(a), p);
                }
                break;
            }
            case JarFilling.Cherries:
                // Rows climb by 22 and y % 44 lands in the other half each time, so alternate rows
                // shift by 11: y = 200 gives 24 and shifts, y = 178 gives 2 and does not. Keep the
                // 44 at twice the row step.
                for (float y = area.Bottom - 14; y > area.Top; y -= 22)
                for (float x = area.Left + 14 + (y % 44 < 22 ? 0 : 11); x < area.Right; x += 24)
                {
                    using var ball = Fill(Sk(Shade(Palette.Cherry, (float)rand.NextDouble() * 0.2f - 0.1f)));
                    c.DrawCircle(x, y, 12, outline);
                    c.DrawCircle(x, y, 12, ball);
                    using var glint = Fill(Sk(Color.White, 0.7f));
                    c.DrawCircle(x - 4, y - 4, 3, glint);
                }
                break;
            case JarFilling.Wafers:
                for (float x = area.Left + 12; x < area.Right - 6; x += 20)
                {
                    float tilt = ((float)rand.NextDouble() - 0.5f) * 14f;
                    var stick = new SKRect(x - 7, area.Top - 34, x + 7, area.Bottom + 10);
                    c.Save();
                    // Turning about the foot keeps the bottoms evenly spaced while the tops lean
                    // up to 7 degrees either way.
                    c.RotateDegrees(tilt, x, area.Bottom);
                    using var path = RoundRect(stick, 5);
                    using var shader = Vertical(stick.Top, stick.Bottom, Palette.Wafer, Palette.WaferDeep);
                    using var fill = Fill(shader);
                    c.DrawPath(path, outline);
                    c.DrawPath(path, fill);
                    c.Restore();
                }
                break;
            case JarFilling.Chocolates:
                // Staggered like the cherries, with 52 as twice the row step of 26.
                for (float y = area.Bottom - 16; y > area.Top; y -= 26)
                for (float x = area.Left + 16 + (y % 52 < 26 ? 0 : 13); x < area.Right; x += 28)
                {
                    using var ball = Fill(Sk(Shade(Palette.Chocolate, (float)rand.NextDouble() * 0.15f)));
                    c.DrawCircle(x, y, 14, outline);
                    c.DrawCircle(x, y, 14, ball);
                    using var glint = Stroke(Sk(Color.White, 0.4f), 3f);
                    c.DrawArc(new SKRect(x - 9, y - 9, x + 9, y + 9), 200, 60, false, glint);
                }
                break;
        }
    }
}
