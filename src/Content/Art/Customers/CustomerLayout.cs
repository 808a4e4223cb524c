using System.Numerics;

namespace ScoopShop.Content.Art.Customers;

/// <summary>
/// Where the parts of a customer figure sit, shared by the painter (which paints each part in its
/// frame) and the figure builder (which places the frames), so the pieces always meet.
/// Figure units, y up, origin on the floor between the feet; right-hand parts mirror the left.
/// </summary>
internal static class CustomerLayout
{
    public static readonly PartFrame Head = new(380, 460, 190, 410);
    public static readonly PartFrame Eye = new(76, 88, 38, 44);
    public static readonly PartFrame Brow = new(90, 40, 45, 20);
    public static readonly PartFrame Nose = new(48, 40, 24, 20);
    public static readonly PartFrame Mouth = new(120, 72, 60, 36);
    public static readonly PartFrame Neck = new(84, 80, 42, 80);
    public static readonly PartFrame Body = new(340, 310, 170, 310);
    public static readonly PartFrame DownAccessory = new(260, 170, 130, 0);
    public static readonly PartFrame UpperArm = new(88, 150, 44, 30);
    public static readonly PartFrame LowerArm = new(80, 132, 40, 24);
    public static readonly PartFrame Hand = new(88, 88, 44, 33);
    public static readonly PartFrame Leg = new(104, 240, 52, 14);
    public static readonly PartFrame Circle = new(160, 64, 80, 32);

    // Face geometry inside the head frame, in its pixels (y down).
    public const float FaceX = 190, FaceY = 262, FaceRx = 140, FaceRy = 134;

    // Joints and anchors, figure units (y up). Head children are relative to the head's pivot.
    public static readonly Vector2 HeadAt = new(0, 478);
    public static readonly Vector2 NeckAt = new(0, 440);
    public static readonly Vector2 BodyAt = new(0, 165);
    public static readonly Vector2 DownAccessoryAt = new(0, 500);
    public static readonly Vector2 ShoulderLeft = new(-136, 428);
    public static readonly Vector2 HipLeft = new(-48, 226);
    public static readonly Vector2 EyeLeft = new(-58, 150);
    public static readonly Vector2 BrowOffset = new(0, 52);
    public static readonly Vector2 NoseAt = new(0, 104);
    public static readonly Vector2 MouthAt = new(0, 58);
    public const float UpperArmLength = 110, LowerArmLength = 96;

    /// <summary>The height a counter top should stand at for the hands to rest on it.</summary>
    public const float CounterTop = 270;

    /// <summary>Head-frame pixels of a point given relative to the head's pivot (y up).</summary>
    public static Vector2 HeadPixel(Vector2 local) => new(Head.PivotX + local.X, Head.PivotY - local.Y);
}
