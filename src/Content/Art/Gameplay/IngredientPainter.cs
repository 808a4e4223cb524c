/*
 * Registers the pictures of the build pieces, their buttons, the button tiles and the lock. AddTo
 * walks the ingredient catalogue, takes sprite names from ItemPictures and hands the drawing to
 * ContainerDrawing, ScoopDrawing and ItemDrawing; only the tile and the lock are painted here. A
 * piece and its button can look quite different: chocolate is poured syrup as a piece but a bottle
 * on its button.
 */
using ScoopShop.Engine.Imaging;
using ScoopShop.Game.Level;
using SkiaSharp;
using static ScoopShop.Content.Art.PaintKit;
using static ScoopShop.Game.Level.IngredientCatalog;

namespace ScoopShop.Content.Art.Gameplay;

/// <summary>
/// The build pieces and their buttons. Containers share one 240 × 240 frame with the rim centre at
/// (120, 40); scoops, syrup and sprinkles share one 200 × 170 frame so the toppings land exactly
/// on the scoop they are drawn over.
/// </summary>
internal static class IngredientPainter
{
    /// <summary>
    /// On the 200 × 170 frame the scoop's circle spans 36 to 164 across and 20 to 148 down, which
    /// leaves a margin for whatever sticks out of it.
    /// </summary>
    public const float ScoopX = 100f, ScoopY = 84f, ScoopRadius = 64f;
    private const float Outline = 5f;

    /// <summary>Where each item but the flavours stands on its 128 × 128 button picture, so each looks centred.</summary>
    private static readonly Dictionary<string, float> ButtonCentreY = new(StringComparer.Ordinal)
    {
        [Cup] = 66, [Cone1] = 64, [Glass] = 62, [Cone2] = 70,
        [Cream] = 64, [Chocolate] = 64, [Sprinkle] = 64, [Wafer] = 60,
    };
    private const float FlavorButtonCentreY = 66;

    public static void AddTo(ArtRecipeBook book)
    {
        // The loop variable is new on each pass, so each lambda keeps its own container; the loops
        // below rely on the same rule.
        foreach (var container in Containers)
            book.Add(ItemPictures.Piece(container), 240, 240, (c, _) => ContainerDrawing.Draw(c, container, 120, 40, 240, Outline));
        foreach (var flavor in IngredientCatalog.Flavors)
            book.Add(ItemPictures.Piece(flavor), 200, 170, (c, _) => ScoopDrawing.Scoop(c, ScoopX, ScoopY, ScoopRadius, Flavors.Of(flavor), Outline));
        book.Add(ItemPictures.Piece(Cream), 200, 170, (c, _) => ScoopDrawing.Cream(c, ScoopX, ScoopY, ScoopRadius, Outline));
        // The syrup sits 5% of the radius higher than the scoop, 3.2 pixels here.
        book.Add(ItemPictures.Piece(Chocolate), 200, 170, (c, _) => ScoopDrawing.Syrup(c, ScoopX, ScoopY - ScoopRadius * 0.05f, ScoopRadius, Outline));
        book.Add(ItemPictures.Piece(Sprinkle), 200, 170, (c, _) => ScoopDrawing.Sprinkles(c, ScoopX, ScoopY, ScoopRadius, 4f));
        book.Add(ItemPictures.Piece(Wafer), 120, 160, (c, _) => ScoopDrawing.Wafer(c, 46, 150, 140, Outline));

        foreach (var item in All)
        {
            // Lollies get no button picture, so they need no entry in ButtonCentreY.
            if (Lollies.Contains(item)) continue;
            // Flavours share one height and are tested first. Any other item must have an entry in
            // ButtonCentreY, or this lookup throws while the pictures are being registered.
            float y = IngredientCatalog.Flavors.Contains(item) ? FlavorButtonCentreY : ButtonCentreY[item];
            book.Add(ItemPictures.Button(item), 128, 128, (c, _) => ItemDrawing.Draw(c, item, 64, y, 124));
        }

        book.Add("IngredientSlot", 160, 160, (c, r) => Slot(c, r, Palette.WarmWhite, Palette.StrawberryLight));
        book.Add("IngredientSlotLocked", 160, 160, (c, r) => Slot(c, r, Palette.GreyLight, Palette.GreyDeep));
        book.Add("Lock", 64, 64, PaintLock);
    }

    /// <summary>A rounded tile with a coloured lip, the frame every ingredient button sits in.</summary>
    private static void Slot(SKCanvas c, SKRect r, Color face, Color rim)
    {
        var whole = new SKRect(r.Left + 8, r.Top + 6, r.Right - 8, r.Bottom - 12);
        // The face ends 10 above the whole tile, and the strip left uncovered shows as the lip.
        var top = new SKRect(whole.Left, whole.Top, whole.Right, whole.Bottom - 10);
        using var wholePath = RoundRect(whole, 30);
        using var topPath = RoundRect(top, 30);
        Shadow(c, wholePath, 0, 6, 5, 0.3f);
        using (var stroke = Stroke(Sk(Palette.Outline), 10f)) c.DrawPath(wholePath, stroke);
        using (var lip = Fill(Sk(Shade(rim, -0.2f)))) c.DrawPath(wholePath, lip);
        using (var shader = Vertical(top.Top, top.Bottom, Shade(rim, 0.3f), rim))
        using (var fill = Fill(shader))
            c.DrawPath(topPath, fill);
        var inner = top;
        // SKRect is a struct, so inner is a copy and shrinking it leaves top intact for the gloss
        // below.
        inner.Inflate(-10, -10);
        using var innerPath = RoundRect(inner, 22);
        using (var shader = Vertical(inner.Top, inner.Bottom, Color.White, face))
        using (var fill = Fill(shader))
            c.DrawPath(innerPath, fill);
        using (var edge = Stroke(Sk(Shade(rim, -0.1f), 0.6f), 3f)) c.DrawPath(innerPath, edge);
        Gloss(c, topPath, new SKRect(top.Left + 16, top.Top + 4, top.Right - 16, top.Top + 28), 12, 0.5f);
    }

    private static void PaintLock(SKCanvas c, SKRect r)
    {
        using var hoop = new SKPath();
        hoop.MoveTo(21, 32);
        hoop.LineTo(21, 22);
        // The arc runs from the left over the top to the right leg. The legs end at y 32, where
        // the body, painted later from y 28, hides them.
        hoop.ArcTo(new SKRect(21, 9, 43, 33), 180, 180, false);
        hoop.LineTo(43, 32);
        using var shackle = Thick(hoop, 7);
        Body(c, shackle, Palette.GreyLight, Palette.GreyDeep, 3f, 2f);
        using var body = RoundRect(new SKRect(11, 28, 53, 58), 8);
        Body(c, body, Palette.GoldLight, Palette.GoldDeep, 3.5f, 3f);
        Gloss(c, body, new SKRect(15, 30, 49, 40), 5, 0.6f);
        using var hole = Fill(Sk(Palette.Outline));
        c.DrawCircle(32, 40, 4.5f, hole);
        c.DrawRoundRect(new SKRect(30, 41, 34, 50), 2, 2, hole);
    }
}
