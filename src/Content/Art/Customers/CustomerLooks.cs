using ScoopShop.Engine.Imaging;
using ScoopShop.Game.Level;

namespace ScoopShop.Content.Art.Customers;

/// <summary>
/// The customer looks as the figures wear them. Pictures are painted when a look is first asked
/// for, through the shared content, so any thread may ask.
/// </summary>
internal static class CustomerLooks
{
    /// <summary>The look the main menu's figure wears.</summary>
    public const int MenuLook = 15;

    public static int Count => CustomerCatalog.Looks.Length;

    /// <summary>Looks 0–5 and 18–20 are women, 6–17 men; the counter picks the angry voice by this.</summary>
    public static bool IsFemale(int index) => index is >= 0 and <= 5 or >= 18 and <= 20;

    /// <summary>The sprite name of one picture of a look, e.g. "Customer07_head".</summary>
    public static string SpriteName(int index, string part) => CustomerParts.SpriteName(index, part);

    public static CharacterStruct Look(GameContent content, int index)
    {
        if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index), index, $"there are {Count} customer looks");
        Sprite S(string part) => content.Sprite(CustomerParts.SpriteName(index, part));
        return new CharacterStruct
        {
            head = S("head"),
            body = S("body"),
            upperArm = S("upperArm"),
            lowerArm = S("lowerArm"),
            neck = S("neck"),
            fist1 = S("fist1"),
            fist2 = S("fist2"),
            leg = S("leg"),
            eyeOutlineNormal = S("eyeOutlineNormal"),
            eyeWhiteNormal = S("eyeWhiteNormal"),
            eyeOutlineMad = S("eyeOutlineMad"),
            eyeWhiteMad = S("eyeWhiteMad"),
            eyeLidOpen = S("eyeLidOpen"),
            eyeLidClosed = S("eyeLidClosed"),
            mouthSad = S("mouthSad"),
            mouthNormal = S("mouthNormal"),
            mouthMad = S("mouthMad"),
            mouthHappy = S("mouthHappy"),
            eyeBall = S("eyeBall"),
            eyeBag = S("eyeBag"),
            eyeBrown = S("eyeBrown"),
            nose = S("nose"),
            whiteCircle = S("whiteCircle"),
            downAccessory = S("downAccessory"),
            upAccessory = S("upAccessory"),
        };
    }

    /// <summary>
    /// Paints every look on a worker thread. Nothing waits for it: a figure takes a look the
    /// worker has finished, or paints (or waits for) just that one.
    /// </summary>
    public static Task PaintAhead(GameContent content) => Task.Run(() => All(content));

    /// <summary>A look list with room for every look and none painted: a figure paints each when first worn.</summary>
    public static CharacterStruct[] Unpainted() => new CharacterStruct[Count];

    /// <summary>Every look, in order: what a figure's look list holds.</summary>
    public static CharacterStruct[] All(GameContent content)
    {
        var looks = new CharacterStruct[Count];
        for (int i = 0; i < looks.Length; i++) looks[i] = Look(content, i);
        return looks;
    }
}
