/*
 * Connects the look table to the drawing code by adding one recipe per look and part to the book,
 * 21 looks times 25 parts, or 525 in all. Nothing is painted during AddTo; each recipe holds a
 * delegate that draws its part when the book calls it.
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
            // The local copy matters because the delegate below runs later: it captures this row,
            // while capturing the loop counter would leave all delegates sharing its final value.
            var look = looks[i];
            foreach (var part in CustomerParts.Names)
            {
                var frame = CustomerParts.Frame(part);
                // Resolved now and not inside the delegate, so a part name without a drawing
                // throws during registration.
                var paint = DrawingOf(part);
                book.Add(CustomerParts.SpriteName(i, part), frame.Width, frame.Height, (c, _) => paint(c, look), trimmed: true);
            }
        }
    }

    /// <summary>
    /// Each name in CustomerParts.Names needs an arm here. WhiteCircle takes no look, so a lambda
    /// adapts it to the common signature.
    /// </summary>
    private static Action<SKCanvas, CustomerLook> DrawingOf(string part) => part switch
    {
        "head" => HeadDrawing.Paint,
        "body" => ClothesDrawing.Body,
        "upperArm" => ClothesDrawing.UpperArm,
        "lowerArm" => ClothesDrawing.LowerArm,
        "neck" => ClothesDrawing.Neck,
        "fist1" => ClothesDrawing.Fist,
        "fist2" => ClothesDrawing.OpenHand,
        "leg" => ClothesDrawing.Leg,
        "eyeOutlineNormal" => FaceDrawing.OutlineNormal,
        "eyeWhiteNormal" => FaceDrawing.WhiteNormal,
        "eyeOutlineMad" => FaceDrawing.OutlineMad,
        "eyeWhiteMad" => FaceDrawing.WhiteMad,
        "eyeLidOpen" => FaceDrawing.LidOpen,
        "eyeLidClosed" => FaceDrawing.LidClosed,
        "mouthSad" => FaceDrawing.MouthSad,
        "mouthNormal" => FaceDrawing.MouthNormal,
        "mouthMad" => FaceDrawing.MouthMad,
        "mouthHappy" => FaceDrawing.MouthHappy,
        "eyeBall" => FaceDrawing.Ball,
        "eyeBag" => FaceDrawing.Bag,
        "eyeBrown" => FaceDrawing.Brow,
        "nose" => FaceDrawing.Nose,
        "whiteCircle" => (c, _) => ClothesDrawing.WhiteCircle(c),
        "downAccessory" => AccessoryDrawing.Down,
        "upAccessory" => AccessoryDrawing.Up,
        _ => throw new ArgumentException($"no drawing for the customer part '{part}'", nameof(part)),
    };
}
