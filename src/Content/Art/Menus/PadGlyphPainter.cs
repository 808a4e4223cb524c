using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Input;
using SkiaSharp;
using static ScoopShop.Content.Art.PaintKit;

namespace ScoopShop.Content.Art.Menus;

/// <summary>
/// The pad's buttons as key caps show them, drawn by where they sit so they suit any brand: the
/// face buttons as a diamond of four dots with the one meant filled, the D-pad as a cross with the
/// arm meant filled, shoulders and triggers as labelled tabs, Start and Back as small pills, the
/// sticks as a ring. Ink on a light cap, so they read like the keys' letters.
/// </summary>
internal static class PadGlyphPainter
{
    private const int Square = 96, TabWidth = 116, TabHeight = 84, PillWidth = 150, PillHeight = 72;
    private const float Line = 7f;
    private static readonly SKColor Ink = Sk(Palette.Outline);
    private static readonly SKColor Paper = Sk(Palette.WarmWhite);

    public static string SpriteName(PadButton button) => "Pad" + button;

    public static void AddTo(ArtRecipeBook book)
    {
        for (var b = PadButton.None + 1; b < PadButton.Count; b++)
        {
            var button = b;
            var (w, h) = SizeOf(button);
            book.Add(SpriteName(button), w, h, (c, r) => Paint(c, r, button));
        }
    }

    private static (int, int) SizeOf(PadButton b) => b switch
    {
        PadButton.LeftShoulder or PadButton.RightShoulder or PadButton.LeftTrigger or PadButton.RightTrigger => (TabWidth, TabHeight),
        PadButton.Start or PadButton.Back => (PillWidth, PillHeight),
        _ => (Square, Square),
    };

    private static void Paint(SKCanvas c, SKRect r, PadButton b)
    {
        switch (b)
        {
            case PadButton.FaceDown: Diamond(c, r, 0, 1); break;
            case PadButton.FaceRight: Diamond(c, r, 1, 0); break;
            case PadButton.FaceLeft: Diamond(c, r, -1, 0); break;
            case PadButton.FaceUp: Diamond(c, r, 0, -1); break;
            case PadButton.DpadUp: Cross(c, r, 0, -1); break;
            case PadButton.DpadDown: Cross(c, r, 0, 1); break;
            case PadButton.DpadLeft: Cross(c, r, -1, 0); break;
            case PadButton.DpadRight: Cross(c, r, 1, 0); break;
            case PadButton.LeftShoulder: Tab(c, r, "LB", trigger: false); break;
            case PadButton.RightShoulder: Tab(c, r, "RB", trigger: false); break;
            case PadButton.LeftTrigger: Tab(c, r, "LT", trigger: true); break;
            case PadButton.RightTrigger: Tab(c, r, "RT", trigger: true); break;
            case PadButton.LeftStick: Stick(c, r, "L"); break;
            case PadButton.RightStick: Stick(c, r, "R"); break;
            case PadButton.Start: Pill(c, r, "Start"); break;
            case PadButton.Back: Pill(c, r, "Back"); break;
        }
    }

    /// <summary>Four dots; the one at (dx, dy) from the middle (y down) is filled.</summary>
    private static void Diamond(SKCanvas c, SKRect r, int dx, int dy)
    {
        float spread = r.Width * 0.31f, radius = r.Width * 0.16f;
        using var ink = Fill(Ink);
        using var paper = Fill(Paper);
        using var ring = Stroke(Ink, Line * 0.75f);
        (int X, int Y)[] spots = { (0, -1), (1, 0), (0, 1), (-1, 0) };
        foreach (var (x, y) in spots)
        {
            float cx = r.MidX + x * spread, cy = r.MidY + y * spread;
            if (x == dx && y == dy)
            {
                c.DrawCircle(cx, cy, radius * 1.15f, ink);
                continue;
            }
            c.DrawCircle(cx, cy, radius * 0.8f, paper);
            c.DrawCircle(cx, cy, radius * 0.8f, ring);
        }
    }

    /// <summary>A plus-shaped pad; the arm at (dx, dy) (y down) is filled.</summary>
    private static void Cross(SKCanvas c, SKRect r, int dx, int dy)
    {
        float arm = r.Width * 0.34f, half = r.Width * 0.46f;
        using var outline = Polygon(
            (r.MidX - arm / 2, r.MidY - half), (r.MidX + arm / 2, r.MidY - half), (r.MidX + arm / 2, r.MidY - arm / 2),
            (r.MidX + half, r.MidY - arm / 2), (r.MidX + half, r.MidY + arm / 2), (r.MidX + arm / 2, r.MidY + arm / 2),
            (r.MidX + arm / 2, r.MidY + half), (r.MidX - arm / 2, r.MidY + half), (r.MidX - arm / 2, r.MidY + arm / 2),
            (r.MidX - half, r.MidY + arm / 2), (r.MidX - half, r.MidY - arm / 2), (r.MidX - arm / 2, r.MidY - arm / 2));
        using var rounded = RoundCorners(outline, 8);
        using var ink = Fill(Ink);
        using var ring = Stroke(Ink, Line * 0.75f);
        using (var paper = Fill(Paper)) c.DrawPath(rounded, paper);
        // The arm meant: from the middle square out to the cross's end.
        float x0 = dx == 0 ? r.MidX - arm / 2 : r.MidX + (dx < 0 ? -half : arm / 2 - 2);
        float y0 = dy == 0 ? r.MidY - arm / 2 : r.MidY + (dy < 0 ? -half : arm / 2 - 2);
        float w = dx == 0 ? arm : half - arm / 2 + 2, h = dy == 0 ? arm : half - arm / 2 + 2;
        c.Save();
        c.ClipPath(rounded, antialias: true);
        c.DrawRect(new SKRect(x0, y0, x0 + w, y0 + h), ink);
        c.Restore();
        c.DrawPath(rounded, ring);
    }

    /// <summary>A shoulder (flat tab) or a trigger (taller, round-topped), filled, with its name.</summary>
    private static void Tab(SKCanvas c, SKRect r, string name, bool trigger)
    {
        var body = new SKRect(r.Left + 3, r.Top + (trigger ? 2 : 10), r.Right - 3, r.Bottom - 3);
        float top = trigger ? body.Height * 0.5f : 16f, bottom = 10f;
        var rr = new SKRoundRect();
        rr.SetRectRadii(body, new[] { new SKPoint(top, top), new SKPoint(top, top), new SKPoint(bottom, bottom), new SKPoint(bottom, bottom) });
        using var shape = new SKPath();
        shape.AddRoundRect(rr);
        using (var ink = Fill(Ink)) c.DrawPath(shape, ink);
        Label(c, name, body, 50, trigger ? 5 : 0);
    }

    /// <summary>A small pill, filled, with its name.</summary>
    private static void Pill(SKCanvas c, SKRect r, string name)
    {
        var body = new SKRect(r.Left + 4, r.Top + 6, r.Right - 4, r.Bottom - 6);
        using var shape = RoundRect(body, body.Height / 2f);
        using (var ink = Fill(Ink)) c.DrawPath(shape, ink);
        Label(c, name, body, 34, 0);
    }

    /// <summary>A stick seen from above: a ring around its cap, pressed in, with its side's letter.</summary>
    private static void Stick(SKCanvas c, SKRect r, string side)
    {
        using (var ring = Stroke(Ink, Line * 0.75f)) c.DrawCircle(r.MidX, r.MidY, r.Width * 0.42f, ring);
        using (var ink = Fill(Ink)) c.DrawCircle(r.MidX, r.MidY, r.Width * 0.3f, ink);
        Label(c, side, new SKRect(r.MidX - 30, r.MidY - 30, r.MidX + 30, r.MidY + 30), 36, 0);
    }

    private static void Label(SKCanvas c, string text, SKRect body, float size, float down)
    {
        using var font = new SKFont(BoldSans(), size) { Subpixel = true };
        float width = font.MeasureText(text);
        font.GetFontMetrics(out var m);
        float baseline = body.MidY + down - (m.Ascent + m.Descent) / 2f;
        using var paper = Fill(Paper);
        c.DrawText(text, body.MidX - width / 2f, baseline, font, paper);
    }
}
