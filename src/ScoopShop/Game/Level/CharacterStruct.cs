using ScoopShop.Engine.Imaging;

namespace ScoopShop.Game.Level;

/// <summary>
/// One customer look: the 25 pictures a figure is dressed in. Several slots of the figure share
/// one picture (both arms, both eyes, the three shadows), so a look holds each picture once.
/// </summary>
public struct CharacterStruct
{
    public Sprite? head;
    public Sprite? body;
    public Sprite? upperArm;
    public Sprite? lowerArm;
    public Sprite? neck;
    public Sprite? fist1;
    public Sprite? fist2;
    public Sprite? leg;
    public Sprite? eyeOutlineNormal;
    public Sprite? eyeWhiteNormal;
    public Sprite? eyeOutlineMad;
    public Sprite? eyeWhiteMad;
    public Sprite? eyeLidOpen;
    public Sprite? eyeLidClosed;
    public Sprite? mouthSad;
    public Sprite? mouthNormal;
    public Sprite? mouthMad;
    public Sprite? mouthHappy;
    public Sprite? eyeBall;
    public Sprite? eyeBag;
    public Sprite? eyeBrown;
    public Sprite? nose;
    public Sprite? whiteCircle;
    public Sprite? downAccessory;
    public Sprite? upAccessory;
}
