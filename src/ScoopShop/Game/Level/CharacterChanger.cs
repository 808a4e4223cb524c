using ScoopShop.Engine.Animation;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;

namespace ScoopShop.Game.Level;

/// <summary>
/// Dresses a customer figure in one of the looks. It only swaps pictures; which layers show
/// (eyes, lids, mouths) is the figure animator's business.
/// </summary>
public sealed class CharacterChanger : Component
{
    public CharacterStruct[] ListOfCharacters = Array.Empty<CharacterStruct>();
    /// <summary>The figure's animator; kept here for the scene's wiring, not used by this component.</summary>
    public Animator? _animator;
    public CharacterSprites CharacterReferences = new();
    /// <summary>Paints a look not painted yet (its entry in the list is empty); null when every look is given.</summary>
    public Func<int, CharacterStruct>? paintLook;

    protected override void Start()
    {
    }

    public void ChangeCharacter(int number)
    {
        // Most looks are never worn in a run, so they are painted on first wear, not ahead.
        if (ListOfCharacters[number].head == null && paintLook != null) ListOfCharacters[number] = paintLook(number);
        var look = ListOfCharacters[number];
        var s = CharacterReferences;
        Set(s.head, look.head);
        Set(s.body, look.body);
        Set(s.neck, look.neck);
        Set(s.upperArmLeft, look.upperArm);
        Set(s.upperArmRight, look.upperArm);
        Set(s.lowerArmLeft, look.lowerArm);
        Set(s.lowerArmRight, look.lowerArm);
        Set(s.handLeft, look.fist1);
        Set(s.handLeft2, look.fist2);
        Set(s.handRight, look.fist1);
        Set(s.handRight2, look.fist2);
        Set(s.legRight, look.leg);
        Set(s.legLeft, look.leg);
        Set(s.EyeRightWhiteNormal, look.eyeWhiteNormal);
        Set(s.EyeBallRightNormal, look.eyeBall);
        Set(s.EyeRightOutlineNormal, look.eyeOutlineNormal);
        Set(s.EyeClosedRight1Normal, look.eyeLidOpen);
        Set(s.EyeClosedRight2Normal, look.eyeLidClosed);
        Set(s.EyeRightWhiteMad, look.eyeWhiteMad);
        Set(s.EyeBallRightMad, look.eyeBall);
        Set(s.EyeRightOutlineMad, look.eyeOutlineMad);
        Set(s.EyeBrowRightMad, look.eyeBrown);
        Set(s.EyeBagRightMad, look.eyeBag);
        Set(s.EyeLeftWhiteNormal, look.eyeWhiteNormal);
        Set(s.EyeBallLeftNormal, look.eyeBall);
        Set(s.EyeLeftOutlineNormal, look.eyeOutlineNormal);
        Set(s.EyeClosedLeft1Normal, look.eyeLidOpen);
        Set(s.EyeClosedLeft2Normal, look.eyeLidClosed);
        Set(s.EyeLeftWhiteMad, look.eyeWhiteMad);
        Set(s.EyeBallLeftMad, look.eyeBall);
        Set(s.EyeLeftOutlineMad, look.eyeOutlineMad);
        Set(s.EyeBrowLeftMad, look.eyeBrown);
        Set(s.EyeBagLeftMad, look.eyeBag);
        Set(s.mouthSad, look.mouthSad);
        Set(s.mouthNormal, look.mouthNormal);
        Set(s.mouthMad, look.mouthMad);
        Set(s.mouthHappy, look.mouthHappy);
        Set(s.nose, look.nose);
        Set(s.shadowBig, look.whiteCircle);
        Set(s.shadowSmallLeft, look.whiteCircle);
        Set(s.shadowSmallRight, look.whiteCircle);
        Set(s.downAccessory, look.downAccessory);
        Set(s.upAccessory, look.upAccessory);
    }

    private static void Set(Image? slot, Engine.Imaging.Sprite? picture)
    {
        if (slot != null) slot.sprite = picture;
    }
}
