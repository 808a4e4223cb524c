using ScoopShop.Engine.Imaging;
using ScoopShop.Game.Level;
using SkiaSharp;
using static ScoopShop.Content.Art.PaintKit;

namespace ScoopShop.Content.Art.Gameplay;

/// <summary>
/// The "New item!" cards of the unlock levels and the next-unlock captions and level counts. The
/// cards follow the unlock schedule, so a card always shows the item its level really brings.
/// </summary>
internal static class AnnouncementPainter
{
    /// <summary>Level-count pictures "UnlockDays1" up to this: enough for the longest wait of the schedule.</summary>
    public static int MostDaysToGo => Math.Max(10, UnlockSchedule.LongestWait);

    /// <summary>Where the new item stands on its card, and how big.</summary>
    public const float ItemX = 450, ItemY = 350, ItemSize = 340;

    public const int CardWidth = 900, CardHeight = 700;

    /// <summary>The plate with the item's name, in pixels of the card: under the item, above the card's bottom edge.</summary>
    public static readonly SKRect NamePlate = new(ItemX - 300, CardHeight - 22 - 150, ItemX + 300, CardHeight - 22 - 66);

    public static void AddTo(ArtRecipeBook book)
    {
        for (int k = 0; k < UnlockSchedule.Levels.Count; k++)
        {
            string item = UnlockSchedule.Items[k];
            book.Add("Announce" + UnlockSchedule.Levels[k], CardWidth, CardHeight, (c, r) => PaintAnnouncement(c, r, item));
        }
        book.Add("UnlockCaptionNext", 420, 90, (c, r) => PaintCaption(c, r, "Next new item in"));
        book.Add("UnlockCaption2", 420, 90, (c, r) => PaintCaption(c, r, "All items unlocked!"));
        book.Add("UnlockCaption3", 420, 90, (c, r) => PaintCaption(c, r, "You have it all!"));
        for (int days = 1; days <= MostDaysToGo; days++)
        {
            string text = days.ToString(System.Globalization.CultureInfo.InvariantCulture);
            book.Add("UnlockDays" + days, 110, 110, (c, r) => PaintDays(c, r, text));
        }
    }

    private static void PaintAnnouncement(SKCanvas c, SKRect r, string item)
    {
        CardDrawing.Card(c, r, Palette.StrawberryPink, "New item!");
        const float cx = ItemX, cy = ItemY - 6;
        CardDrawing.Rays(c, cx, cy, 260, Palette.GoldLight, 18, 0.8f);
        Glow(c, cx, cy, 170, Palette.WarmWhite, 0.9f);
        ItemDrawing.Draw(c, item, ItemX, ItemY, ItemSize);
        // The sparkles say "new" without any words.
        Sparkle(c, cx - 170, cy - 110, 22);
        Sparkle(c, cx + 180, cy - 60, 16);
        Sparkle(c, cx + 140, cy + 120, 20);
        var plate = NamePlate;
        using var path = RoundRect(plate, plate.Height / 2f);
        Body(c, path, Palette.LemonLight, Palette.Lemon, 5f, 4f);
        Lettering.Printed(c, ItemDrawing.Title(item), cx, plate.MidY + 16, 46, Palette.Outline);
    }

    private static void Sparkle(SKCanvas c, float x, float y, float radius)
    {
        using var glint = DecorPainter.GlintPath(x, y, radius);
        using var outline = Stroke(Sk(Palette.Outline, 0.9f), 5f);
        using var fill = Fill(Sk(Palette.Gold));
        c.DrawPath(glint, outline);
        c.DrawPath(glint, fill);
    }

    private static void PaintCaption(SKCanvas c, SKRect r, string text)
    {
        using var plate = RoundRect(new SKRect(6, 6, r.Right - 6, r.Bottom - 12), 36);
        Body(c, plate, Palette.WarmWhite, Palette.Cream, 4f, 4f);
        using (var stitch = Stroke(Sk(Palette.StrawberryPink, 0.6f), 3f))
        {
            stitch.PathEffect = SKPathEffect.CreateDash(new[] { 10f, 8f }, 0);
            c.DrawRoundRect(new SKRect(16, 15, r.Right - 16, r.Bottom - 21), 28, 28, stitch);
        }
        float size = 36;
        using (var font = new SKFont(BoldSans(), size))
        {
            float w = font.MeasureText(text);
            if (w > r.Width - 60) size *= (r.Width - 60) / w;
        }
        Lettering.Printed(c, text, r.MidX, r.MidY + size * 0.3f - 3, size, Palette.Chocolate);
    }

    private static void PaintDays(SKCanvas c, SKRect r, string text)
    {
        using var sharp = Star(55, 54, 50, 40, 12);
        using var badge = RoundCorners(sharp, 6);
        Body(c, badge, Palette.StrawberryLight, Palette.StrawberryDeep, 4f, 4f);
        Gloss(c, badge, new SKRect(18, 10, 92, 50), 20, 0.4f);
        Lettering.Centered(c, text, 55, 54 + 20, text.Length > 1 ? 50 : 58, 78, Color.White, Palette.Cream, rim: false);
    }
}
