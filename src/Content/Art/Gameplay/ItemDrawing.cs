/*
 * Draws an item from its game name and gives its display title. Draw matches the names with a
 * shape of their own first, then asks the catalogue whether the item is a container, a lolly or a
 * flavour, and passes it to the matching drawing class. Only the syrup bottle and the sprinkle
 * shaker are painted here. Positions are fractions of the size around the given centre, so one
 * routine serves small buttons and large cards.
 */
using ScoopShop.Engine.Imaging;
using ScoopShop.Game.Level;
using SkiaSharp;
using static ScoopShop.Content.Art.PaintKit;
using static ScoopShop.Game.Level.IngredientCatalog;

namespace ScoopShop.Content.Art.Gameplay;

/// <summary>Any ingredient or lolly by its game name, fitted into a square: for buttons and announcements.</summary>
internal static class ItemDrawing
{
    /// <summary>What the player calls each item, for the announcement cards.</summary>
    public static string Title(string item) => item switch
    {
        Cup => "Paper Cup",
        Cone1 => "Waffle Cone",
        Glass => "Sundae Glass",
        Cone2 => "Cake Cone",
        Cream => "Whipped Cream",
        Chocolate => "Chocolate Syrup",
        Sprinkle => "Sprinkles",
        Wafer => "Wafer Roll",
        Lolly1 => "Swirl Lolly",
        Lolly2 => "Heart Lolly",
        Lolly3 => "Star Lolly",
        Lolly4 => "Bonbon",
        Lolly5 => "Candy Cane",
        _ when IngredientCatalog.Flavors.Contains(item) => Flavors.Of(item).Title + " Scoop",
        _ => throw new ArgumentException($"no item called '{item}'", nameof(item)),
    };

    public static void Draw(SKCanvas c, string item, float cx, float cy, float size)
    {
        // The outline is 3.5% of the size but at least 3: a button of 124 gets about 4.3, and the
        // minimum takes over below a size of about 86.
        float outline = Math.Max(3f, size * 0.035f);
        switch (item)
        {
            case Cream:
                ScoopDrawing.Cream(c, cx, cy - size * 0.08f, size * 0.33f, outline);
                break;
            case Chocolate:
                Bottle(c, cx, cy, size, outline);
                break;
            case Sprinkle:
                Shaker(c, cx, cy, size, outline);
                break;
            case Wafer:
                // Two rolls stand side by side; the second is shorter and overlaps the first
                // because it is painted later.
                ScoopDrawing.Wafer(c, cx - size * 0.2f, cy + size * 0.38f, size * 0.72f, outline);
                ScoopDrawing.Wafer(c, cx + size * 0.02f, cy + size * 0.42f, size * 0.66f, outline);
                break;
            case var _ when Containers.Contains(item):
                // ContainerDrawing places a container by the centre of its rim, so the point is
                // moved up to bring the whole body to the middle of the square.
                ContainerDrawing.Draw(c, item, cx, cy - size * 0.32f, size * 0.82f, outline);
                break;
            case var _ when Lollies.Contains(item):
                // IndexOf counts from 0 but LollyDrawing numbers from 1, so the order of the
                // catalogue's list decides which lolly is drawn.
                LollyDrawing.Draw(c, Lollies.IndexOf(item) + 1, cx, cy, size * 0.88f, outline);
                break;
            case var _ when IngredientCatalog.Flavors.Contains(item):
                ScoopDrawing.Scoop(c, cx, cy - size * 0.04f, size * 0.34f, Flavors.Of(item), outline);
                break;
            default:
                throw new ArgumentException($"no item called '{item}'", nameof(item));
        }
    }

    /// <summary>A squeeze bottle of chocolate syrup with a drip on its nozzle.</summary>
    private static void Bottle(SKCanvas c, float cx, float cy, float size, float outline)
    {
        float w = size * 0.42f, top = cy - size * 0.2f, bottom = cy + size * 0.44f;
        // The nozzle narrows from 0.2 to 0.07 of the size and ends exactly at the body's top. The
        // body is painted afterwards, so its outline covers the seam.
        using var nozzle = Polygon((cx - size * 0.1f, top), (cx - size * 0.035f, cy - size * 0.42f), (cx + size * 0.035f, cy - size * 0.42f), (cx + size * 0.1f, top));
        using (var round = RoundCorners(nozzle, size * 0.02f))
            Body(c, round, Palette.WarmWhite, Palette.Grey, outline, outline);
        using var body = RoundRect(new SKRect(cx - w / 2f, top, cx + w / 2f, bottom), size * 0.1f);
        Body(c, body, Palette.ChocolateLight, Palette.ChocolateDeep, outline, outline);
        using var label = RoundRect(new SKRect(cx - w * 0.36f, cy, cx + w * 0.36f, cy + size * 0.3f), size * 0.05f);
        using (var paper = Fill(Sk(Palette.Cream))) c.DrawPath(label, paper);
        using (var edge = Stroke(Sk(Palette.Outline), Math.Max(2f, outline * 0.6f))) c.DrawPath(label, edge);
        // The label runs from cy to 0.3 of the size below it, so 0.15 puts the drop at its centre.
        using var drop = Glyphs.For(ScoopPattern.Drizzle, cx, cy + size * 0.15f, size * 0.22f);
        using (var brown = Fill(Sk(Palette.Chocolate))) c.DrawPath(drop, brown);
        Gloss(c, body, new SKRect(cx - w * 0.38f, top + 4, cx - w * 0.12f, bottom - size * 0.1f), size * 0.04f, 0.5f);
        using var drip = Fill(Sk(Palette.ChocolateDeep));
        c.DrawCircle(cx, cy - size * 0.44f, size * 0.035f, drip);
    }

    /// <summary>A glass shaker of sprinkles with a holey lid.</summary>
    private static void Shaker(SKCanvas c, float cx, float cy, float size, float outline)
    {
        float w = size * 0.5f, top = cy - size * 0.22f, bottom = cy + size * 0.44f;
        using var jar = RoundRect(new SKRect(cx - w / 2f, top, cx + w / 2f, bottom), size * 0.12f);
        Body(c, jar, Palette.SkyLight, Palette.Sky, outline, outline);
        c.Save();
        // The clip cuts sprinkles off at the glass. It must be lifted before the lid is painted,
        // because the lid is wider than the jar and would lose its sides.
        c.ClipPath(jar, SKClipOperation.Intersect, true);
        Color[] colours = { Palette.StrawberryPink, Palette.Lemon, Palette.MintDeep, Palette.Blueberry, Palette.Lilac, Palette.Cherry };
        var rand = Scatter(19);
        using (var edge = Stroke(Sk(Palette.Outline, 0.8f), size * 0.05f))
            for (int i = 0; i < 26; i++)
            {
                // Sprinkles start at cy and go down, which leaves the top third of the jar empty.
                // Position and angle are taken from the generator in a fixed order, so one extra
                // draw would move every later sprinkle.
                float x = cx + ((float)rand.NextDouble() - 0.5f) * w, y = cy + (float)rand.NextDouble() * size * 0.42f;
                float a = (float)(rand.NextDouble() * Math.PI), l = size * 0.04f;
                using var body = Stroke(Sk(colours[i % colours.Length]), size * 0.032f);
                // The length l reaches both ways from the middle, so a sprinkle is 0.08 of the
                // size long. The dark line beneath is wider than the coloured one, 0.05 against
                // 0.032, and shows as a thin edge.
                c.DrawLine(x - MathF.Cos(a) * l, y - MathF.Sin(a) * l, x + MathF.Cos(a) * l, y + MathF.Sin(a) * l, edge);
                c.DrawLine(x - MathF.Cos(a) * l, y - MathF.Sin(a) * l, x + MathF.Cos(a) * l, y + MathF.Sin(a) * l, body);
            }
        c.Restore();
        Gloss(c, jar, new SKRect(cx - w * 0.4f, top + 4, cx - w * 0.15f, bottom - 8), size * 0.04f, 0.55f);
        // The lid reaches 0.04 of the size below the jar's top and is painted after it, which
        // hides the jar's upper edge.
        using var lid = RoundRect(new SKRect(cx - w * 0.56f, cy - size * 0.42f, cx + w * 0.56f, top + size * 0.04f), size * 0.07f);
        Body(c, lid, Palette.StrawberryLight, Palette.StrawberryDeep, outline, outline);
        using var hole = Fill(Sk(Palette.Outline));
        for (int i = -1; i <= 1; i++) c.DrawCircle(cx + i * size * 0.09f, cy - size * 0.36f, size * 0.025f, hole);
    }
}
