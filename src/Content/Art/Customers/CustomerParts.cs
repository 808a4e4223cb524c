/*
 * Defines the part names, the sprite naming and the frame sizes that registration and lookup both
 * rely on. CustomerPainter registers pictures under SpriteName and CustomerLooks asks for them
 * through it, so the two agree.
 */
namespace ScoopShop.Content.Art.Customers;

/// <summary>The 25 pictures of a look, in the order a look record holds them, and their frames.</summary>
internal static class CustomerParts
{
    public static readonly string[] Names =
    {
        "head", "body", "upperArm", "lowerArm", "neck", "fist1", "fist2", "leg",
        "eyeOutlineNormal", "eyeWhiteNormal", "eyeOutlineMad", "eyeWhiteMad", "eyeLidOpen", "eyeLidClosed",
        "mouthSad", "mouthNormal", "mouthMad", "mouthHappy", "eyeBall", "eyeBag", "eyeBrown", "nose",
        "whiteCircle", "downAccessory", "upAccessory",
    };

    /// <summary>
    /// Pads the index to at least two digits, so look 3 gives Customer03_nose.
    /// </summary>
    public static string SpriteName(int look, string part) => $"Customer{look:00}_{part}";

    /// <summary>
    /// The hat shares the head's frame, so both use the same pixel coordinates. The fallback serves
    /// the eye layers, ball and bag, but it also accepts a misspelt name without an error.
    /// </summary>
    public static PartFrame Frame(string part) => part switch
    {
        "head" or "upAccessory" => CustomerLayout.Head,
        "body" => CustomerLayout.Body,
        "upperArm" => CustomerLayout.UpperArm,
        "lowerArm" => CustomerLayout.LowerArm,
        "neck" => CustomerLayout.Neck,
        "fist1" or "fist2" => CustomerLayout.Hand,
        "leg" => CustomerLayout.Leg,
        "eyeBrown" => CustomerLayout.Brow,
        "nose" => CustomerLayout.Nose,
        "mouthSad" or "mouthNormal" or "mouthMad" or "mouthHappy" => CustomerLayout.Mouth,
        "whiteCircle" => CustomerLayout.Circle,
        "downAccessory" => CustomerLayout.DownAccessory,
        _ => CustomerLayout.Eye,
    };
}
