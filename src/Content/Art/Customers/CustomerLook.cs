using ScoopShop.Engine.Imaging;

namespace ScoopShop.Content.Art.Customers;

/// <summary>The parameters one customer look is painted from.</summary>
internal sealed record CustomerLook(
    bool Female,
    Color Skin,
    HairStyle Hair,
    Color HairColor,
    Color Eyes,
    Color Top,
    Color TopAccent,
    ClothesPattern Pattern,
    bool LongSleeves,
    Color Legs,
    Color Shoes,
    UpAccessory Up,
    Color UpColor,
    DownAccessory Down,
    Color DownColor,
    FacialHair Facial = FacialHair.None,
    bool Freckles = false,
    bool Earrings = false,
    int NoseStyle = 0);
