/*
 * Adds one recipe per pair of customer look and part, named from the look's index and the part.
 * Nothing is drawn here: Painter picks the part's drawing method, and the recipe calls it with the
 * look when the sprite is painted.
 */
using SkiaSharp;

namespace ScoopShop.Content.Art.Customers;

/// <summary>Registers the 25 pictures of every customer look, painted only when first asked for.</summary>
internal static class CustomerPainter
{
    public static void AddTo(ArtRecipeBook book)
    {
        var looks = CustomerCatalog.Looks;
        for (int i = 0; i < looks.Length; i++)
        {
            // A local of the loop body, so each recipe's closure keeps its own look; capturing
            // looks[i] would read i after the loop, one past the last look.
            var look = looks[i];
            foreach (var part in CustomerParts.Names)
            {
                var frame = CustomerParts.Frame(part);
                // Resolved now, so a part missing from the switch throws while the book is filled,
                // not at first painting.
                var paint = Painter(part);
                book.Add(CustomerParts.SpriteName(i, part), frame.Width, frame.Height, (c, _) => paint(c, look), trimmed: true);
            }
        }
    }

    /// <summary>
    /// The whiteCircle case drops the look, which its drawing method does not take.
    /// </summary>
    private static Action<SKCanvas, CustomerLook> Painter(string part) => part switch
    {
        "head" => HeadPainter.Paint,
        "body" => ClothesPainter.Body,
        "upperArm" => ClothesPainter.UpperArm,
        "lowerArm" => ClothesPainter.LowerArm,
        "neck" => ClothesPainter.Neck,
        "fist1" => ClothesPainter.Fist,
        "fist2" => ClothesPainter.OpenHand,
        "leg" => ClothesPainter.Leg,
        "eyeOutlineNormal" => FacePainter.OutlineNormal,
        "eyeWhiteNormal" => FacePainter.WhiteNormal,
        "eyeOutlineMad" => FacePainter.OutlineMad,
        "eyeWhiteMad" => FacePainter.WhiteMad,
        "eyeLidOpen" => FacePainter.LidOpen,
        "eyeLidClosed" => FacePainter.LidClosed,
        "mouthSad" => FacePainter.MouthSad,
        "mouthNormal" => FacePainter.MouthNormal,
        "mouthMad" => FacePainter.MouthMad,
        "mouthHappy" => FacePainter.MouthHappy,
        "eyeBall" => FacePainter.Ball,
        "eyeBag" => FacePainter.Bag,
        "eyeBrown" => FacePainter.Brow,
        "nose" => FacePainter.Nose,
        "whiteCircle" => (c, _) => ClothesPainter.WhiteCircle(c),
        "downAccessory" => AccessoryPainter.Down,
        "upAccessory" => AccessoryPainter.Up,
        _ => throw new ArgumentException($"no painter for the customer part '{part}'", nameof(part)),
    };
}
