using SkiaSharp;
using static ScoopShop.Content.Art.PaintKit;

namespace ScoopShop.Content.Art.Menus;

/// <summary>
/// The keyboard's and the pad's focus ring, in pieces that fit any button: a rounded corner and a
/// straight stretch of the same band (white, with a dark outline and a soft dark halo, so it reads
/// on light and dark screens alike). The ring is laid out from them at the size it needs.
/// </summary>
internal static class FocusRingPainter
{
    public const string Corner = "FocusRingCorner", EdgeAcross = "FocusRingEdgeAcross", EdgeDown = "FocusRingEdgeDown";
    /// <summary>The side of a corner piece and the depth of an edge piece, in pixels (= canvas units).</summary>
    public const int Piece = 48;
    /// <summary>The band's middle lies this far from a corner's centre: the ring's corner radius.</summary>
    public const float Radius = 28;
    private const int EdgeLength = 4;
    private const float Band = 9, Rim = 3.5f, Halo = 6;

    public static void AddTo(ArtRecipeBook book)
    {
        // The top-left corner: its arc's centre is the piece's bottom-right point.
        book.Add(Corner, Piece, Piece, (c, r) =>
        {
            using var arc = new SKPath();
            arc.AddCircle(r.Right, r.Bottom, Radius);
            PaintBand(c, arc);
        });
        // The top edge: the band runs across at the corner's depth, past both ends so nothing fades there.
        book.Add(EdgeAcross, EdgeLength, Piece, (c, r) =>
        {
            using var line = new SKPath();
            line.MoveTo(r.Left - Piece, r.Bottom - Radius);
            line.LineTo(r.Right + Piece, r.Bottom - Radius);
            PaintBand(c, line);
        });
        // The left edge, the same band running down.
        book.Add(EdgeDown, Piece, EdgeLength, (c, r) =>
        {
            using var line = new SKPath();
            line.MoveTo(r.Right - Radius, r.Top - Piece);
            line.LineTo(r.Right - Radius, r.Bottom + Piece);
            PaintBand(c, line);
        });
    }

    private static void PaintBand(SKCanvas c, SKPath path)
    {
        using (var halo = Stroke(Sk(Palette.Outline, 0.45f), Band + 2 * Rim + Halo))
        {
            halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Halo / 2f);
            c.DrawPath(path, halo);
        }
        using (var rim = Stroke(Sk(Palette.Outline), Band + 2 * Rim)) c.DrawPath(path, rim);
        using var band = Stroke(Sk(Palette.WarmWhite), Band);
        c.DrawPath(path, band);
    }
}
