/*
 * Registers the button icons in a recipe book and builds each from paths at fixed coordinates on a
 * 128 × 128 canvas. AddTo hands the book one callback per name, and each run of a callback builds
 * its paths anew. The callbacks pass those paths to Draw, which paints them as layers and then
 * disposes of them. The lock and the gift add a dark detail after Draw returns, so it stays free
 * of the white fill.
 */
using ScoopShop.Engine.Imaging;
using SkiaSharp;
using static ScoopShop.Content.Art.PaintKit;

namespace ScoopShop.Content.Art;

/// <summary>
/// White glyphs with a plum outline, 128 × 128, drawn on top of the round buttons. Shapes are
/// bold and simple so they read at a glance and do not rely on colour.
/// </summary>
internal static class IconPainter
{
    /// <summary>
    /// Visible outline width. Draw strokes at twice this, centred on the edge, and the fill then
    /// hides the inner half. A glyph therefore needs at least 7 free pixels to the canvas edge: the
    /// house ends at 108, its outline at 115.
    /// </summary>
    private const float Outline = 7f;

    /// <summary>
    /// Build the paths inside the callback, never once outside it: Draw disposes of them, so a
    /// captured path would be unusable on a second run.
    /// </summary>
    public static void AddTo(ArtRecipeBook book)
    {
        book.Add("IconShare", 128, 128, (c, _) => Draw(c, Share()));
        book.Add("IconHome", 128, 128, (c, _) => Draw(c, Home()));
        book.Add("IconBack", 128, 128, (c, _) => Draw(c, Arrow(pointsLeft: true)));
        book.Add("IconNext", 128, 128, (c, _) => Draw(c, Arrow(pointsLeft: false)));
        book.Add("IconPlay", 128, 128, (c, _) => Draw(c, Play()));
        book.Add("IconPause", 128, 128, (c, _) => Draw(c, Pause()));
        book.Add("IconMusic", 128, 128, (c, _) => Draw(c, Music()));
        // Slash is a layer of its own, so its outline cuts across the note. The sound icons merge
        // their parts first and get one outline around the whole.
        book.Add("IconMusicOff", 128, 128, (c, _) => Draw(c, Music(), Slash()));
        book.Add("IconSound", 128, 128, (c, _) => Draw(c, Merge(Speaker(), Waves())));
        book.Add("IconSoundOff", 128, 128, (c, _) => Draw(c, Merge(Speaker(), Cross(90, 64, 15, 9))));
        book.Add("IconClose", 128, 128, (c, _) => Draw(c, Cross(64, 64, 30, 12)));
        book.Add("IconReplay", 128, 128, (c, _) => Draw(c, Replay()));
        book.Add("IconLock", 128, 128, PaintLock);
        book.Add("IconGift", 128, 128, PaintGift);
        book.Add("IconSettings", 128, 128, (c, _) => Draw(c, Gear()));
        book.Add("IconGames", 128, 128, (c, _) => Draw(c, Tiles()));
        book.Add("IconTrophy", 128, 128, (c, _) => Draw(c, Cup()));
        book.Add("IconAssists", 128, 128, (c, _) => Draw(c, Heart()));
    }

    /// <summary>A cog of eight rounded teeth with a hole in the middle.</summary>
    private static SKPath Gear()
    {
        // One tooth is repeated at 45-degree steps around the centre. It spans y 12 to 40 while
        // the wheel's edge is at 30, so it sticks out by 18 and overlaps by 10, enough for the
        // union to leave no gap.
        var wheel = Circle(64, 64, 34);
        for (int i = 0; i < 8; i++)
        {
            using var tooth = RoundRect(new SKRect(55, 12, 73, 40), 5);
            tooth.Transform(SKMatrix.CreateRotationDegrees(i * 45, 64, 64));
            var merged = Union(wheel, tooth);
            wheel.Dispose();
            wheel = merged;
        }
        using var hole = Circle(64, 64, 14);
        var gear = Minus(wheel, hole);
        wheel.Dispose();
        return gear;
    }

    /// <summary>Four rounded tiles: a shelf of other games.</summary>
    private static SKPath Tiles()
    {
        var path = new SKPath();
        // Tiles of 38 starting at 22 and 68 leave a gap of 8, less than two outlines of 7, so the
        // outline colour fills the gap completely.
        foreach (var (x, y) in new[] { (22f, 22f), (68f, 22f), (22f, 68f), (68f, 68f) })
            path.AddRoundRect(new SKRect(x, y, x + 38, y + 38), 10, 10);
        return path;
    }

    /// <summary>A plump heart: the assists, help for whoever needs it.</summary>
    private static SKPath Heart()
    {
        var path = new SKPath();
        // Starts at the bottom point, climbs the left side to the notch at (64, 40) and returns
        // down the right. The sides mirror each other about x = 64, so 24 pairs with 104 and 12
        // with 116; change both or the heart tilts.
        path.MoveTo(64, 110);
        path.CubicTo(24, 84, 12, 58, 24, 38);
        path.CubicTo(36, 18, 58, 20, 64, 40);
        path.CubicTo(70, 20, 92, 18, 104, 38);
        path.CubicTo(116, 58, 104, 84, 64, 110);
        path.Close();
        return path;
    }

    /// <summary>A trophy cup on a stand, with handles.</summary>
    private static SKPath Cup()
    {
        using var bowl = new SKPath();
        bowl.MoveTo(34, 20);
        bowl.LineTo(94, 20);
        bowl.QuadTo(94, 74, 64, 78);
        bowl.QuadTo(34, 74, 34, 20);
        bowl.Close();
        using var handles = new SKPath();
        handles.AddOval(new SKRect(16, 28, 46, 58));
        handles.AddOval(new SKRect(82, 28, 112, 58));
        // Thick turns the oval lines into solid bands. Their inner parts lie within the bowl and
        // vanish in the merge, leaving one handle on each side. The stem, from 74 to 96, likewise
        // overlaps the bowl's bottom at 78 and the base's top at 94.
        var ring = Thick(handles, 9);
        return Merge(RoundCorners(bowl, 6), ring, RoundRect(new SKRect(56, 74, 72, 96), 3), RoundRect(new SKRect(38, 94, 90, 110), 6));
    }

    /// <summary>Each layer gets its own outline, so a later layer (a slash, a lid) stands out from the one under it.</summary>
    private static void Draw(SKCanvas c, params SKPath[] layers)
    {
        // All shadows come before any layer, so that none darkens a neighbouring layer.
        foreach (var layer in layers) Shadow(c, layer, 0, 4, 2.5f, 0.3f);
        using var outline = Stroke(Sk(Palette.Outline), Outline * 2f);
        using var shader = Vertical(14, 114, Color.White, Palette.GreyLight);
        using var fill = Fill(shader);
        foreach (var layer in layers)
        {
            c.DrawPath(layer, outline);
            c.DrawPath(layer, fill);
        }
        // Draw owns its layers and releases them here. Callers must not touch them afterwards,
        // which is why PaintLock and PaintGift declare theirs without using.
        foreach (var layer in layers) layer.Dispose();
    }

    private static SKPath Line(float x0, float y0, float x1, float y1, float width)
    {
        using var line = new SKPath();
        line.MoveTo(x0, y0);
        line.LineTo(x1, y1);
        return Thick(line, width);
    }

    /// <summary>
    /// Here width is half the bar's thickness, since Line gets it doubled, and half is the reach
    /// along each axis. Cross(64, 64, 30, 12) gives bars 24 thick running between 34 and 94.
    /// </summary>
    private static SKPath Cross(float cx, float cy, float half, float width)
    {
        using var a = Line(cx - half, cy - half, cx + half, cy + half, width * 2f);
        using var b = Line(cx + half, cy - half, cx - half, cy + half, width * 2f);
        return Union(a, b);
    }

    private static SKPath Slash() => Line(28, 26, 100, 102, 16);

    private static SKPath Play()
    {
        using var tri = Polygon((42, 26), (104, 64), (42, 102));
        return RoundCorners(tri, 12);
    }

    private static SKPath Pause()
    {
        var path = RoundRect(new SKRect(32, 26, 56, 102), 9);
        path.AddRoundRect(new SKRect(72, 26, 96, 102), 9, 9);
        return path;
    }

    /// <summary>
    /// Drawn pointing left, as a shaft and a chevron. Scaling x by -1 about 64 maps x to 128 - x,
    /// so the tip at 30 moves to 98 for the right-hand version.
    /// </summary>
    private static SKPath Arrow(bool pointsLeft)
    {
        using var shape = new SKPath();
        shape.MoveTo(100, 64);
        shape.LineTo(32, 64);
        shape.MoveTo(62, 32);
        shape.LineTo(30, 64);
        shape.LineTo(62, 96);
        var arrow = Thick(shape, 22);
        if (!pointsLeft) arrow.Transform(SKMatrix.CreateScale(-1, 1, 64, 64));
        return arrow;
    }

    private static SKPath Home()
    {
        using var roof = Polygon((64, 18), (112, 62), (16, 62));
        using var house = Merge(RoundCorners(roof, 8), RoundRect(new SKRect(30, 52, 98, 108), 8), RoundRect(new SKRect(82, 26, 96, 52), 3));
        using var door = RoundRect(new SKRect(54, 74, 74, 112), 8);
        // The door reaches 112, past the house's bottom at 108, so the cut breaks through the
        // lower edge instead of leaving a strip under it.
        return Minus(house, door);
    }

    private static SKPath Share()
    {
        using var links = new SKPath();
        links.MoveTo(88, 34);
        links.LineTo(38, 64);
        links.LineTo(88, 94);
        var path = Thick(links, 11);
        (float x, float y)[] nodes = { (88, 34), (38, 64), (88, 94) };
        foreach (var (x, y) in nodes)
        {
            using var node = Circle(x, y, 17);
            var merged = Union(path, node);
            path.Dispose();
            path = merged;
        }
        return path;
    }

    private static SKPath Music()
    {
        // Heads tilted about their own centres, each touching the right-hand stem.
        using var heads = new SKPath();
        foreach (var (x, y) in new[] { (36f, 92f), (86f, 82f) })
        {
            using var head = new SKPath();
            head.AddOval(new SKRect(x - 16, y - 12, x + 16, y + 12));
            head.Transform(SKMatrix.CreateRotationDegrees(-20, x, y));
            heads.AddPath(head);
        }
        using var stems = new SKPath();
        // Each stem stands 12 right of its head's centre, 48 against 36 and 98 against 86, so a
        // head and its stem must move together.
        stems.MoveTo(48, 88);
        stems.LineTo(48, 34);
        stems.MoveTo(98, 78);
        stems.LineTo(98, 24);
        using var beam = Polygon((44, 28), (102, 16), (102, 36), (44, 48));
        return Merge(new SKPath(heads), Thick(stems, 9), RoundCorners(beam, 4));
    }

    private static SKPath Speaker()
    {
        using var cone = Polygon((18, 48), (40, 48), (66, 24), (66, 104), (40, 80), (18, 80));
        return RoundCorners(cone, 7);
    }

    private static SKPath Waves()
    {
        using var arcs = new SKPath();
        // Angles count clockwise from the right, so -48 with a sweep of 96 is centred on zero and
        // the waves open away from the speaker.
        arcs.AddArc(new SKRect(54, 42, 98, 86), -48, 96);
        arcs.AddArc(new SKRect(46, 20, 114, 108), -50, 100);
        return Thick(arcs, 10);
    }

    /// <summary>A ring open at the upper right, its arrow head at the top pointing on round, clockwise.</summary>
    private static SKPath Replay()
    {
        const float cx = 64, cy = 68, radius = 34;
        using var arc = new SKPath();
        // Starting at -30 and sweeping 300 clockwise ends at 270, the top of the ring at (64, 34).
        // The head is built around that point, from x 58 to its tip at 88, and fills part of the
        // 60-degree gap.
        arc.AddArc(new SKRect(cx - radius, cy - radius, cx + radius, cy + radius), -30, 300);
        using var ring = Thick(arc, 16);
        using var head = Polygon((cx + 24, cy - radius), (cx - 6, cy - radius - 22), (cx - 6, cy - radius + 22));
        using var roundHead = RoundCorners(head, 5);
        return Union(ring, roundHead);
    }

    private static void PaintLock(SKCanvas c, SKRect r)
    {
        using var hoop = new SKPath();
        hoop.MoveTo(42, 62);
        hoop.LineTo(42, 46);
        // Passing false continues the left leg into the arc instead of starting a new contour, so
        // Thick yields one unbroken shackle.
        hoop.ArcTo(new SKRect(42, 22, 86, 66), 180, 180, false);
        hoop.LineTo(86, 62);
        var shackle = Thick(hoop, 14);
        // The body starts at 56 and is the later layer, so it hides the ends of the shackle's
        // legs, which run down to 62.
        var body = RoundRect(new SKRect(24, 56, 104, 112), 14);
        Draw(c, shackle, body);
        using var hole = new SKPath();
        hole.AddCircle(64, 78, 9);
        using var slot = RoundRect(new SKRect(60, 80, 68, 98), 4);
        using var keyhole = Union(hole, slot);
        using var dark = Fill(Sk(Palette.Outline));
        c.DrawPath(keyhole, dark);
    }

    private static void PaintGift(SKCanvas c, SKRect r)
    {
        using var loops = new SKPath();
        loops.AddOval(new SKRect(30, 16, 64, 44));
        loops.AddOval(new SKRect(64, 16, 98, 44));
        var bow = Thick(loops, 9);
        var box = RoundRect(new SKRect(26, 60, 102, 112), 8);
        var lid = RoundRect(new SKRect(18, 42, 110, 64), 8);
        var ribbon = RoundRect(new SKRect(55, 42, 73, 112), 3);
        // Order is depth: the bow lies at the back, the lid overlaps the box by 4, and the ribbon
        // crosses both.
        Draw(c, bow, box, lid, ribbon);
        using var knot = Fill(Sk(Palette.Outline));
        c.DrawCircle(64, 36, 7, knot);
    }
}
