/*
 * Holds the fixed table of customer appearances as plain data: named colours first, then one
 * CustomerLook row per customer. Nothing is drawn here. CustomerPainter walks Looks and registers
 * one picture per body part for each row, while CustomerLooks takes its count from the array
 * length and finds the same pictures again by index. A row's position is therefore its identity,
 * and it ends up in every sprite name. Static fields initialise from top to bottom, so the colours
 * have to stay above Looks; a row built before them would read colours that are not yet set.
 */
using ScoopShop.Engine.Imaging;
using static ScoopShop.Content.Art.Customers.ClothesPattern;
using static ScoopShop.Content.Art.Customers.HairStyle;
using P = ScoopShop.Content.Art.Palette;

namespace ScoopShop.Content.Art.Customers;

/// <summary>
/// The customers who come to the counter. Looks 0–5 and 18–20 are women, 6–17 men (their voices
/// are picked by that rule); look 15 greets the player on the main menu.
/// </summary>
internal static class CustomerCatalog
{
    /// <summary>
    /// Skin tones run from light to dark, and the choice affects more than the fill. FaceDrawing
    /// derives the nose, the lid crease and the eye bag from the same colour, and its Brow method
    /// switches to a light rim below a brightness of 0.45. Brown comes to about 0.38, so it gets
    /// that rim, while Bronze at about 0.47 does not; darkening Bronze slightly would change how
    /// its brows are drawn.
    /// </summary>
    private static readonly Color Porcelain = Color.Hex("#FBE3D3"), Fair = Color.Hex("#F6D1B4"), Peach = Color.Hex("#EDBB92");
    private static readonly Color Tan = Color.Hex("#D9A06F"), Olive = Color.Hex("#C98E5E"), Bronze = Color.Hex("#A86B45");
    private static readonly Color Brown = Color.Hex("#8A5434"), Deep = Color.Hex("#6B3E26"), Ebony = Color.Hex("#52301F");

    /// <summary>
    /// Hair colours also tint the eyebrows, through a deeper tone of the same colour. A Bald look
    /// is the exception: its brows come from the skin, so the Silver given to look 10 does not
    /// reach them.
    /// </summary>
    private static readonly Color Blonde = Color.Hex("#F6CF63"), Platinum = Color.Hex("#F1E6D2"), Ginger = Color.Hex("#E27538");
    private static readonly Color Auburn = Color.Hex("#A9452F"), Chestnut = Color.Hex("#7E4B2B"), DarkBrown = Color.Hex("#4B2D1F");
    private static readonly Color Black = Color.Hex("#2E2433"), Silver = Color.Hex("#C8C2CA"), LilacDye = Color.Hex("#B99BEA");
    private static readonly Color PinkDye = Color.Hex("#FF8CB6");

    /// <summary>
    /// Each eye colour is a middle value: the iris is a gradient from a lighter to a deeper tone of
    /// it, so the exact shade here is not painted flat.
    /// </summary>
    private static readonly Color BrownEyes = Color.Hex("#7A4A33"), BlueEyes = Color.Hex("#4C90D8"), GreenEyes = Color.Hex("#4FA653");
    private static readonly Color HazelEyes = Color.Hex("#A57B3A"), GreyEyes = Color.Hex("#8790AE");

    /// <summary>
    /// These are mostly for legs, but rows also use them elsewhere: Charcoal is the top of look 11
    /// and Khaki the cap of look 17, so a change here can reach further than trousers. White is the
    /// palette's WarmWhite, whereas eye whites and teeth are painted with Color.White.
    /// </summary>
    private static readonly Color Denim = Color.Hex("#5E7FC9"), Navy = Color.Hex("#43507E"), Khaki = Color.Hex("#C9B28A");
    private static readonly Color Charcoal = Color.Hex("#5A5060"), Tights = Color.Hex("#E88AA8"), White = P.WarmWhite;

    /// <summary>
    /// Arguments follow the record's order: sex, skin, hair, hair colour, eyes, top, top accent,
    /// pattern, long sleeves, legs, shoes, then each accessory with its colour. Many neighbours are
    /// of type Color, so swapping two still compiles. Inserting or reordering rows renames sprites
    /// and moves the look that MenuLook points to, so append instead. CustomerLooks.IsFemale tests
    /// index ranges and does not read the first argument; a woman added as look 21 also needs that
    /// range extended.
    /// </summary>
    public static readonly CustomerLook[] Looks =
    {
        // 0–5: women
        new(true, Fair, LongWavy, Blonde, BlueEyes, P.StrawberryPink, P.WarmWhite, Dots, false, Tights, P.StrawberryDeep,
            UpAccessory.Bow, P.StrawberryDeep, DownAccessory.Pearls, P.WarmWhite),
        new(true, Deep, Afro, Black, BrownEyes, P.Lemon, P.Caramel, Stripes, false, Navy, P.Cherry,
            UpAccessory.Headband, P.Mint, DownAccessory.Pendant, P.Cherry, Earrings: true, NoseStyle: 1),
        new(true, Peach, SpaceBuns, Black, BrownEyes, P.Mint, P.StrawberryPink, Hearts, false, Charcoal, P.Lilac,
            UpAccessory.RoundGlasses, P.StrawberryDeep, DownAccessory.Pendant, P.StrawberryDeep),
        new(true, Porcelain, Pigtails, Ginger, GreenEyes, P.WarmWhite, Denim, Overalls, false, Denim, P.Chocolate,
            UpAccessory.SunHat, P.Vanilla, DownAccessory.Collar, P.MintLight, Freckles: true),
        new(true, Olive, Bob, Chestnut, HazelEyes, P.Lilac, P.WarmWhite, Stars, true, Charcoal, P.ChocolateDeep,
            UpAccessory.Beret, P.Cherry, DownAccessory.Scarf, P.BlueberryDeep, NoseStyle: 1),
        new(true, Brown, Ponytail, DarkBrown, BrownEyes, P.Caramel, P.Lemon, Plain, false, P.Chocolate, P.Gold,
            UpAccessory.FlowerClip, P.StrawberryPink, DownAccessory.BeadNecklace, P.Cherry, Earrings: true),

        // 6–17: men
        new(false, Fair, SidePart, Chestnut, BlueEyes, P.Sky, P.WarmWhite, Plain, true, Navy, P.ChocolateDeep,
            UpAccessory.SquareGlasses, P.ChocolateDeep, DownAccessory.BowTie, P.Cherry),
        new(false, Ebony, Buzz, Black, BrownEyes, P.MintDeep, P.WarmWhite, Plain, true, Charcoal, P.WarmWhite,
            UpAccessory.Cap, P.Cherry, DownAccessory.Chain, P.Gold, Facial: FacialHair.Beard, NoseStyle: 1),
        new(false, Tan, Spiky, Black, BrownEyes, P.Lemon, P.StrawberryPink, Stripes, false, Denim, P.SkyDeep,
            UpAccessory.Sweatband, P.SkyDeep, DownAccessory.Scarf, P.SkyDeep),
        new(false, Porcelain, Curly, Ginger, GreenEyes, P.Cherry, P.WarmWhite, Checks, true, Khaki, P.Chocolate,
            UpAccessory.BowlerHat, P.ChocolateDeep, DownAccessory.Tie, P.LeafDeep, Facial: FacialHair.Mustache, Freckles: true, NoseStyle: 2),
        new(false, Bronze, Bald, Silver, BrownEyes, P.Caramel, P.CaramelDeep, Plain, true, P.ChocolateDeep, P.Chocolate,
            UpAccessory.RoundGlasses, P.GoldDeep, DownAccessory.BowTie, P.Blueberry, Facial: FacialHair.Mustache, NoseStyle: 1),
        new(false, Olive, Quiff, Black, HazelEyes, Charcoal, P.Cherry, Plain, true, Navy, P.Cherry,
            UpAccessory.RoundGlasses, P.Cherry, DownAccessory.Collar, P.WarmWhite, Facial: FacialHair.Stubble),
        new(false, Fair, Mohawk, PinkDye, BlueEyes, P.StrawberryLight, P.StrawberryDeep, Stars, false, Charcoal, P.Mint,
            UpAccessory.Headband, P.Mint, DownAccessory.Chain, P.Gold),
        new(false, Ebony, Curly, Black, BrownEyes, P.Caramel, P.WarmWhite, Number, false, P.BlueberryDeep, P.WarmWhite,
            UpAccessory.Sweatband, P.Cherry, DownAccessory.Chain, P.Gold, NoseStyle: 1),
        new(false, Peach, BowlCut, DarkBrown, BrownEyes, P.MintLight, P.MintDeep, Checks, true, Khaki, P.ChocolateDeep,
            UpAccessory.SquareGlasses, P.BlueberryDeep, DownAccessory.Scarf, P.StrawberryPink),
        new(false, Tan, SidePart, Chestnut, HazelEyes, P.StrawberryLight, P.StrawberryPink, Stripes, false, Navy, P.Cherry,
            UpAccessory.PaperHat, P.StrawberryPink, DownAccessory.BowTie, P.Cherry),
        new(false, Brown, Dreads, DarkBrown, BrownEyes, P.Sky, P.WarmWhite, Dots, false, Khaki, P.Lemon,
            UpAccessory.Beanie, P.LemonDeep, DownAccessory.Scarf, P.MintDeep, Facial: FacialHair.Stubble),
        new(false, Porcelain, Buzz, Silver, GreyEyes, P.LeafDeep, P.Vanilla, Plain, true, Charcoal, P.ChocolateDeep,
            UpAccessory.FlatCap, Khaki, DownAccessory.Tie, P.Cherry, Facial: FacialHair.Beard, NoseStyle: 2),

        // 18–20: women
        new(true, Peach, Pixie, LilacDye, GreyEyes, P.SkyDeep, P.SkyLight, Plain, true, Charcoal, P.Lilac,
            UpAccessory.SquareGlasses, P.Lilac, DownAccessory.BowTie, P.Lemon, Earrings: true),
        new(true, Ebony, Braids, DarkBrown, BrownEyes, P.Cherry, P.Vanilla, Checks, false, Denim, P.Lemon,
            UpAccessory.Beanie, P.Mint, DownAccessory.Scarf, P.Lemon, NoseStyle: 1),
        new(true, Porcelain, LongWavy, Auburn, GreenEyes, White, P.Blueberry, Hearts, false, P.Blueberry, P.BlueberryDeep,
            UpAccessory.FlowerCrown, P.StrawberryPink, DownAccessory.Pendant, P.StrawberryDeep, Freckles: true),
    };
}
