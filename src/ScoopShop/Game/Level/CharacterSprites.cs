/*
 * Names the image slots that CharacterChanger.ChangeCharacter fills from one CharacterStruct look;
 * it has no logic of its own. A slot may stay null, since the changer skips it. A slot added here
 * keeps its old picture until ChangeCharacter gets a line that sets it.
 */
using ScoopShop.Engine.UI;

namespace ScoopShop.Game.Level;

/// <summary>The 43 image slots of a customer figure; which ones show is up to its animator.</summary>
[Serializable]
public sealed class CharacterSprites
{
    public Image? head;
    public Image? body;
    public Image? neck;
    public Image? upperArmLeft;
    public Image? upperArmRight;
    public Image? lowerArmLeft;
    public Image? lowerArmRight;
    /// <summary>
    /// On each side the first hand slot gets the look's fist1 and the second gets fist2.
    /// </summary>
    public Image? handLeft;
    public Image? handLeft2;
    public Image? handRight;
    public Image? handRight2;
    public Image? legRight;
    public Image? legLeft;
    public Image? EyeRightWhiteNormal;
    public Image? EyeBallRightNormal;
    public Image? EyeRightOutlineNormal;
    /// <summary>
    /// Despite the shared name, slot 1 receives the open lid and slot 2 the closed one; the left
    /// eye follows the same pattern.
    /// </summary>
    public Image? EyeClosedRight1Normal;
    public Image? EyeClosedRight2Normal;
    public Image? EyeRightWhiteMad;
    public Image? EyeBallRightMad;
    public Image? EyeRightOutlineMad;
    public Image? EyeBrowRightMad;
    public Image? EyeBagRightMad;
    public Image? EyeLeftWhiteNormal;
    public Image? EyeBallLeftNormal;
    public Image? EyeLeftOutlineNormal;
    public Image? EyeClosedLeft1Normal;
    public Image? EyeClosedLeft2Normal;
    public Image? EyeLeftWhiteMad;
    public Image? EyeBallLeftMad;
    public Image? EyeLeftOutlineMad;
    public Image? EyeBrowLeftMad;
    public Image? EyeBagLeftMad;
    public Image? mouthSad;
    public Image? mouthNormal;
    public Image? mouthMad;
    public Image? mouthHappy;
    public Image? nose;
    public Image? shadowBig;
    public Image? shadowSmallLeft;
    public Image? shadowSmallRight;
    public Image? downAccessory;
    public Image? upAccessory;
}
