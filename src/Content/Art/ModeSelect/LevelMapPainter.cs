using ScoopShop.Content.Art.Gameplay;
using ScoopShop.Engine.Imaging;
using SkiaSharp;
using static ScoopShop.Content.Art.PaintKit;

namespace ScoopShop.Content.Art.ModeSelect;

/// <summary>
/// The level map: a meadow tile with a candy road winding past nine stops, the round level
/// buttons, their lock and the map's header band.
/// </summary>
internal static class LevelMapPainter
{
    public const int ButtonSize = 170;
    private const float RoadWidth = 92;

    public static readonly Color Grass = Palette.MintLight;

    /// <summary>The tile of a group of days; the first group's road starts at its first day, the last group's ends at its last.</summary>
    public const string Tile = "MapTile", FirstTile = "MapTileFirst", LastTile = "MapTileLast";

    public static void AddTo(ArtRecipeBook book)
    {
        book.Add(Tile, LevelMapLayout.TileWidth, LevelMapLayout.TileHeight, (c, r) => PaintTile(c, r, true, true));
        book.Add(FirstTile, LevelMapLayout.TileWidth, LevelMapLayout.TileHeight, (c, r) => PaintTile(c, r, false, true));
        book.Add(LastTile, LevelMapLayout.TileWidth, LevelMapLayout.TileHeight, (c, r) => PaintTile(c, r, true, false));
        book.Add("LevelButton", ButtonSize, ButtonSize, PaintButton);
        book.Add("LevelLock", ButtonSize, ButtonSize, PaintLock);
        book.Add("MapHeader", 1920, 170, PaintHeader);
    }

    private static SKPoint ToCanvas((float X, float Y) spot) =>
        new(LevelMapLayout.TileWidth / 2f + spot.X, LevelMapLayout.TileHeight / 2f - spot.Y);

    /// <param name="fromAbove">The road comes in over the top edge from the group before.</param>
    /// <param name="onBelow">The road goes on over the bottom edge to the group after.</param>
    private static void PaintTile(SKCanvas c, SKRect r, bool fromAbove, bool onBelow)
    {
        // Flat, so one tile meets the next without a seam.
        using (var grass = Fill(Sk(Grass)))
            c.DrawRect(r, grass);
        var rand = Scatter(4);
        using (var tuft = Stroke(Sk(Palette.MintDeep, 0.35f), 4f))
        {
            tuft.StrokeCap = SKStrokeCap.Round;
            for (int i = 0; i < 70; i++)
            {
                float x = (float)rand.NextDouble() * r.Width, y = (float)rand.NextDouble() * r.Height;
                c.DrawLine(x, y, x - 6, y - 14, tuft);
                c.DrawLine(x + 8, y, x + 10, y - 16, tuft);
            }
        }
        using var road = Road(fromAbove, onBelow);
        using (var shadow = Stroke(Sk(Palette.MintDeep, 0.35f), RoadWidth + 26))
        {
            shadow.StrokeCap = SKStrokeCap.Round;
            c.Save();
            c.Translate(0, 8);
            c.DrawPath(road, shadow);
            c.Restore();
        }
        using (var edge = Stroke(Sk(Palette.Outline, 0.8f), RoadWidth + 12)) c.DrawPath(road, edge);
        using (var sand = Stroke(Sk(Palette.Vanilla), RoadWidth)) c.DrawPath(road, sand);
        using (var dash = Stroke(Sk(Palette.StrawberryPink, 0.8f), 12f))
        {
            dash.StrokeCap = SKStrokeCap.Round;
            dash.PathEffect = SKPathEffect.CreateDash(new[] { 1f, 44f }, 0);
            c.DrawPath(road, dash);
        }

        // Decorations sit in the bays between the rows, clear of the road and the buttons.
        Tree(c, 150, 300, 1.0f);
        Tree(c, 1800, 200, 0.9f);
        Tree(c, 120, 760, 0.85f);
        Pond(c, 700, 560);
        Cart(c, 1800, 600);
        Flowers(c, rand, r);
    }

    /// <summary>Through the nine stops; in over the top edge at the first and off the bottom edge under the last where it runs on.</summary>
    private static SKPath Road(bool fromAbove, bool onBelow)
    {
        var path = new SKPath();
        var first = ToCanvas(LevelMapLayout.Spot(0));
        if (fromAbove)
        {
            path.MoveTo(first.X, 0);
            path.LineTo(first);
        }
        else path.MoveTo(first);
        for (int row = 0; row < 3; row++)
        {
            var end = ToCanvas(LevelMapLayout.Spot(row * 3 + 2));
            path.LineTo(end);
            if (row == 2) break;
            var next = ToCanvas(LevelMapLayout.Spot(row * 3 + 3));
            float bulge = end.X > LevelMapLayout.TileWidth / 2f ? 190 : -190;
            path.CubicTo(end.X + bulge, end.Y, next.X + bulge, next.Y, next.X, next.Y);
        }
        if (onBelow) path.LineTo(ToCanvas(LevelMapLayout.Spot(8)).X, LevelMapLayout.TileHeight);
        return path;
    }

    private static void Tree(SKCanvas c, float x, float groundY, float s)
    {
        using (var trunk = RoundRect(new SKRect(x - 14 * s, groundY - 70 * s, x + 14 * s, groundY), 8 * s))
            Body(c, trunk, Palette.ChocolateLight, Palette.Chocolate, 4f);
        using var crown = Merge(Circle(x, groundY - 120 * s, 64 * s), Circle(x - 44 * s, groundY - 84 * s, 44 * s), Circle(x + 44 * s, groundY - 84 * s, 44 * s));
        Body(c, crown, Palette.Leaf, Palette.LeafDeep, 5f, 5f);
        using var sheen = Fill(Sk(Color.White, 0.3f));
        c.DrawOval(x - 22 * s, groundY - 150 * s, 20 * s, 11 * s, sheen);
    }

    private static void Pond(SKCanvas c, float cx, float cy)
    {
        using var water = new SKPath();
        water.AddOval(new SKRect(cx - 110, cy - 48, cx + 110, cy + 48));
        using (var fill = Fill(Vertical(cy - 48, cy + 48, Palette.SkyLight, Palette.Sky))) Outlined(c, water, fill, 5f);
        using var glint = Stroke(Sk(Color.White, 0.8f), 5f);
        glint.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(cx - 50, cy - 14, cx - 10, cy - 14, glint);
        c.DrawLine(cx + 20, cy + 12, cx + 60, cy + 12, glint);
    }

    /// <summary>A little ice-cream cart with a striped parasol.</summary>
    private static void Cart(SKCanvas c, float cx, float groundY)
    {
        using (var box = RoundRect(new SKRect(cx - 70, groundY - 90, cx + 70, groundY - 20), 12))
            Body(c, box, Palette.StrawberryLight, Palette.StrawberryPink, 5f, 4f);
        using (var wheel = Fill(Sk(Palette.ChocolateDeep)))
        {
            Outlined(c, Circle(cx - 40, groundY - 16, 16), wheel, 4f);
            Outlined(c, Circle(cx + 40, groundY - 16, 16), wheel, 4f);
        }
        using (var pole = Stroke(Sk(Palette.Outline), 6f)) c.DrawLine(cx, groundY - 90, cx, groundY - 170, pole);
        using var shade = new SKPath();
        shade.MoveTo(cx - 100, groundY - 160);
        shade.QuadTo(cx, groundY - 240, cx + 100, groundY - 160);
        shade.Close();
        Body(c, shade, Palette.Lemon, Palette.LemonDeep, 5f, 4f);
        IceCreamDrawing.Scoop(c, cx, groundY - 104, 22, Palette.Mint, 4f, 3);
    }

    private static void Flowers(SKCanvas c, Random rand, SKRect r)
    {
        Color[] colours = { Palette.StrawberryPink, Palette.Lemon, Palette.BlueberryLight, Palette.WarmWhite };
        for (int i = 0; i < 26; i++)
        {
            float x = (float)rand.NextDouble() * r.Width, y = (float)rand.NextDouble() * r.Height;
            // Not on the road's rows.
            if (Math.Abs(y - r.Height / 2f) < 70 || Math.Abs(y - (r.Height / 2f - 255)) < 70 || Math.Abs(y - (r.Height / 2f + 255)) < 70) continue;
            using var petal = Fill(Sk(colours[i % colours.Length]));
            for (int p = 0; p < 5; p++)
            {
                float a = p * MathF.PI * 2f / 5f;
                c.DrawCircle(x + MathF.Cos(a) * 8, y + MathF.Sin(a) * 8, 7, petal);
            }
            using var heart = Fill(Sk(Palette.LemonDeep));
            c.DrawCircle(x, y, 5, heart);
        }
    }

    /// <summary>A round scoop-pink button with a wafer rim; the number is written over it by the scene.</summary>
    private static void PaintButton(SKCanvas c, SKRect r)
    {
        float cx = r.MidX, cy = r.MidY - 4, radius = 70;
        using var rim = Circle(cx, cy + 6, radius);
        Shadow(c, rim, 0, 6, 6, 0.35f);
        using (var base_ = Fill(Sk(Palette.StrawberryDeep))) Outlined(c, rim, base_, 6f);
        using var face = Circle(cx, cy, radius);
        using (var shader = Radial(cx - 20, cy - 26, radius * 1.4f, Palette.StrawberryLight, Palette.StrawberryPink))
        using (var fill = Fill(shader))
            Outlined(c, face, fill, 6f);
        using (var ring = Stroke(Sk(Palette.WarmWhite, 0.7f), 5f)) c.DrawCircle(cx, cy, radius - 13, ring);
        Shine(c, cx, cy, radius - 8, 200, 60, 7, 0.8f);
    }

    /// <summary>A grey veil with a padlock, laid over a button not yet reached.</summary>
    private static void PaintLock(SKCanvas c, SKRect r)
    {
        float cx = r.MidX, cy = r.MidY - 4;
        using (var veil = Fill(Sk(Palette.GreyDeep, 0.82f))) c.DrawCircle(cx, cy, 70, veil);
        using var shackle = new SKPath();
        shackle.AddArc(new SKRect(cx - 26, cy - 52, cx + 26, cy), 180, 180);
        using (var thick = Thick(shackle, 12))
        using (var metal = Fill(Sk(Palette.GreyLight)))
            Outlined(c, thick, metal, 4f);
        using var body = RoundRect(new SKRect(cx - 40, cy - 26, cx + 40, cy + 38), 12);
        Body(c, body, Palette.Lemon, Palette.LemonDeep, 5f, 3f);
        using (var hole = Fill(Sk(Palette.Outline))) c.DrawCircle(cx, cy + 4, 8, hole);
    }

    /// <summary>A dashed golden ring with a glow: where the keyboard is.</summary>
    /// <summary>The band across the top of the map that holds its title and buttons.</summary>
    private static void PaintHeader(SKCanvas c, SKRect r)
    {
        float bottom = r.Height - 40;
        using var drip = DripBand(new SKRect(0, 0, r.Width, r.Height), bottom);
        using (var fill = Fill(Vertical(0, r.Height, Shade(Palette.StrawberryPink, 0.1f), Palette.StrawberryDeep))) c.DrawPath(drip, fill);
        using (var edge = Stroke(Sk(Palette.Outline, 0.9f), 5f)) c.DrawPath(drip, edge);
        using var sheen = Fill(Sk(Color.White, 0.22f));
        c.DrawRoundRect(new SKRect(30, 12, r.Width - 30, 40), 14, 14, sheen);
    }
}
