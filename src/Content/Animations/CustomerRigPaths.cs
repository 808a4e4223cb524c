namespace ScoopShop.Content.Animations;

/// <summary>
/// Object names and paths of a customer figure, from the object carrying its animator. The
/// figure builder names objects with these and the clips animate them.
/// </summary>
internal static class CustomerRigPaths
{
    public const string Figure = "Figure";
    public const string EyeLeftGroup = "EyeLeft";
    public const string EyeRightGroup = "EyeRight";

    public const string Head = Figure + "/head";
    public const string Body = Figure + "/body";
    public const string LegLeft = Figure + "/legLeft";
    public const string LegRight = Figure + "/legRight";
    public const string UpperArmLeft = Figure + "/upperArmLeft";
    public const string UpperArmRight = Figure + "/upperArmRight";
    public const string LowerArmLeft = UpperArmLeft + "/lowerArmLeft";
    public const string LowerArmRight = UpperArmRight + "/lowerArmRight";
    public const string HandLeft = LowerArmLeft + "/handLeft";
    public const string HandLeft2 = LowerArmLeft + "/handLeft2";
    public const string HandRight = LowerArmRight + "/handRight";
    public const string HandRight2 = LowerArmRight + "/handRight2";

    public const string MouthSad = Head + "/mouthSad";
    public const string MouthNormal = Head + "/mouthNormal";
    public const string MouthMad = Head + "/mouthMad";
    public const string MouthHappy = Head + "/mouthHappy";

    public const string EyeLeft = Head + "/" + EyeLeftGroup;
    public const string EyeRight = Head + "/" + EyeRightGroup;

    /// <summary>The layer of one eye: side is "Left" or "Right", layer e.g. "White" + "Normal".</summary>
    public static string EyeLayer(string side, string slot) => Head + "/Eye" + side + "/" + slot;

    public static readonly string[] Sides = { "Left", "Right" };
}
