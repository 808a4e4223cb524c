/*
 * Assembles a customer as a tree of picture parts: a root that carries the animator and the
 * character changer, a figure group under it, and the body parts, arms and head inside that group.
 * Build creates the parts from back to front and collects them in one CharacterSprites, which Arm,
 * Eye and Pose also fill or read. Parts get only place and size here; their pictures come when the
 * changer dresses the figure in a look. That step therefore follows the last part, and the
 * starting pose comes after it.
 */
using System.Numerics;
using ScoopShop.Content.Animations;
using ScoopShop.Content.Art.Customers;
using ScoopShop.Engine.Animation;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Game.Level;
using static ScoopShop.Content.Art.Customers.CustomerLayout;

namespace ScoopShop.Content.Scenes;

/// <summary>
/// Builds a customer figure: layered pictures seen from the front, a CharacterChanger wired to
/// its 43 slots and an Animator playing its moods. The figure stands on its root's origin; a
/// counter top at CounterTop above it hides the legs and meets the resting hands.
/// </summary>
internal static class CustomerFigureBuilder
{
    public const string RootName = "Customer";
    /// <summary>Where a counter top should be, above the figure's origin, for the hands to rest on it.</summary>
    public const float CounterTop = CustomerLayout.CounterTop;
    /// <summary>From the soles to the top of the hair.</summary>
    public const float Height = 830f;

    private static readonly Color ShadowTint = new(0.29f, 0.17f, 0.23f, 0.3f);

    /// <summary>A figure with every look, dressed in one of them; each look is painted when first worn.</summary>
    public static SceneObject Build(SceneObject parent, GameContent content, int look = 0, bool startAway = false) =>
        Build(parent, CustomerLooks.Unpainted(), look, startAway, paintLook: index => CustomerLooks.Look(content, index));

    /// <summary>
    /// A figure under parent, dressed in looks[look]. It starts waiting at its place, or hidden
    /// off stage with startAway (for figures that make an entrance).
    /// </summary>
    public static SceneObject Build(SceneObject parent, CharacterStruct[] looks, int look = 0, bool startAway = false, string name = RootName,
        Func<int, CharacterStruct>? paintLook = null)
    {
        // The pivot at the middle of the bottom edge puts the root's origin between the soles, so
        // scaling the root grows the figure upwards from the floor.
        var root = new SceneObject(name, parent) { Size = new Vector2(Head.Width, Height), Pivot = new Vector2(0.5f, 0f) };
        var slots = new CharacterSprites();
        // A group between root and parts lets the whole picture be moved or hidden while the root,
        // with its animator and changer, stays active and in place.
        var figure = new SceneObject(CustomerRigPaths.Figure, root);

        // Creation order is drawing order, so the shadows come first and lie under the legs. They
        // pass their own sizes because one Circle frame serves a wide ellipse and two small ones.
        slots.shadowBig = Part(figure, "shadowBig", Circle, new Vector2(0, 0), new Vector2(340, 70));
        slots.shadowSmallLeft = Part(figure, "shadowSmallLeft", Circle, new Vector2(HipLeft.X - 10, 2), new Vector2(130, 36));
        slots.shadowSmallRight = Part(figure, "shadowSmallRight", Circle, new Vector2(-HipLeft.X + 10, 2), new Vector2(130, 36));
        foreach (var shadow in new[] { slots.shadowBig, slots.shadowSmallLeft, slots.shadowSmallRight }) shadow.color = ShadowTint;

        slots.legLeft = Part(figure, "legLeft", Leg, HipLeft);
        slots.legRight = Part(figure, "legRight", Leg, Mirror(HipLeft), mirrored: true);
        slots.neck = Part(figure, "neck", CustomerLayout.Neck, NeckAt);
        slots.body = Part(figure, "body", CustomerLayout.Body, BodyAt);
        slots.downAccessory = Part(figure, "downAccessory", CustomerLayout.DownAccessory, DownAccessoryAt);
        Arm(figure, "Left", ShoulderLeft, false, slots);
        Arm(figure, "Right", Mirror(ShoulderLeft), true, slots);

        // Face parts are children of the head, so their positions are relative to it and they
        // follow when it moves or turns. The four mouths share one place, and Pose leaves only the
        // normal one showing.
        var head = Part(figure, "head", CustomerLayout.Head, HeadAt);
        slots.head = head;
        slots.nose = Part(head.Owner, "nose", CustomerLayout.Nose, NoseAt);
        slots.mouthSad = Part(head.Owner, "mouthSad", CustomerLayout.Mouth, MouthAt);
        slots.mouthNormal = Part(head.Owner, "mouthNormal", CustomerLayout.Mouth, MouthAt);
        slots.mouthMad = Part(head.Owner, "mouthMad", CustomerLayout.Mouth, MouthAt);
        slots.mouthHappy = Part(head.Owner, "mouthHappy", CustomerLayout.Mouth, MouthAt);
        Eye(head.Owner, "Left", EyeLeft, false, slots);
        Eye(head.Owner, "Right", Mirror(EyeLeft), true, slots);
        // Uses the head's own frame at zero offset, so an accessory picture lines up with the head
        // picture. Made last, it covers the eyes and brows where they overlap.
        slots.upAccessory = Part(head.Owner, "upAccessory", CustomerLayout.Head, Vector2.Zero);

        var animator = root.AddComponent<Animator>();
        animator.controller = CustomerAnimations.Controller;
        var changer = root.AddComponent<CharacterChanger>();
        changer.ListOfCharacters = looks;
        changer.paintLook = paintLook;
        changer._animator = animator;
        changer.CharacterReferences = slots;
        // The changer has its looks, painter, animator and slots by now, which dressing depends
        // on. An out-of-range look goes to the nearest valid one: with 5 looks, 9 becomes 4 and -2
        // becomes 0. With no looks the call is skipped, since Math.Clamp throws when its maximum,
        // here -1, is below its minimum.
        if (looks.Length > 0) changer.ChangeCharacter(Math.Clamp(look, 0, looks.Length - 1));

        // Until the animator's first frame, show the pose of the state it will start in.
        Pose(slots, startAway);
        if (startAway) animator.Play(CustomerStates.Away);
        return root;
    }

    /// <summary>
    /// Builds one arm as a chain: the hands hang from the lower arm and the lower arm from the
    /// upper, so turning the upper arm swings everything below it. Only the upper arm is flipped
    /// for the right side; the rest inherits the flip.
    /// </summary>
    private static void Arm(SceneObject figure, string side, Vector2 shoulder, bool mirrored, CharacterSprites slots)
    {
        var upper = Part(figure, "upperArm" + side, UpperArm, shoulder, mirrored: mirrored);
        var lower = Part(upper.Owner, "lowerArm" + side, LowerArm, new Vector2(0, -UpperArmLength));
        var fist = Part(lower.Owner, "hand" + side, Hand, new Vector2(0, -LowerArmLength));
        var open = Part(lower.Owner, "hand" + side + "2", Hand, new Vector2(0, -LowerArmLength));
        float sign = mirrored ? -1 : 1;
        upper.Owner.LocalRotation = upper.Owner.LocalRotation with { Z = CustomerClip.RestUpperArm * sign };
        lower.Owner.LocalRotation = lower.Owner.LocalRotation with { Z = CustomerClip.RestLowerArm * sign };
        // Both hands sit at the same wrist, so one has to be hidden; the figure starts with the
        // first.
        open.Owner.SetActive(false);
        if (side == "Left")
        {
            slots.upperArmLeft = upper; slots.lowerArmLeft = lower; slots.handLeft = fist; slots.handLeft2 = open;
        }
        else
        {
            slots.upperArmRight = upper; slots.lowerArmRight = lower; slots.handRight = fist; slots.handRight2 = open;
        }
    }

    /// <summary>One eye: every layer in one frame, the mad ones hidden until anger shows.</summary>
    private static void Eye(SceneObject head, string side, Vector2 at, bool mirrored, CharacterSprites slots)
    {
        // The group alone holds the eye's place and flip, so the layers inside can be placed the
        // same way for both sides.
        var group = new SceneObject(side == "Left" ? CustomerRigPaths.EyeLeftGroup : CustomerRigPaths.EyeRightGroup, head)
        {
            LocalPosition = new Vector3(at, 0),
            LocalScale = new Vector3(mirrored ? -1 : 1, 1, 1),
        };
        // Calls run from back to front: the bag lies behind everything and the brow in front.
        Image Layer(string slot, PartFrame frame, Vector2 offset, bool shown = true)
        {
            var image = Part(group, slot, frame, offset);
            if (!shown) image.Owner.SetActive(false);
            return image;
        }
        var bag = Layer($"EyeBag{side}Mad", CustomerLayout.Eye, Vector2.Zero, false);
        var white = Layer($"Eye{side}WhiteNormal", CustomerLayout.Eye, Vector2.Zero);
        var ball = Layer($"EyeBall{side}Normal", CustomerLayout.Eye, Vector2.Zero);
        var outline = Layer($"Eye{side}OutlineNormal", CustomerLayout.Eye, Vector2.Zero);
        var lidOpen = Layer($"EyeClosed{side}1Normal", CustomerLayout.Eye, Vector2.Zero);
        // Hidden although it belongs to the normal set, so the eye starts open.
        var lidClosed = Layer($"EyeClosed{side}2Normal", CustomerLayout.Eye, Vector2.Zero, false);
        var madWhite = Layer($"Eye{side}WhiteMad", CustomerLayout.Eye, Vector2.Zero, false);
        var madBall = Layer($"EyeBall{side}Mad", CustomerLayout.Eye, Vector2.Zero, false);
        var madOutline = Layer($"Eye{side}OutlineMad", CustomerLayout.Eye, Vector2.Zero, false);
        var brow = Layer($"EyeBrow{side}Mad", CustomerLayout.Brow, BrowOffset, false);
        // The group's scale of -1 times the ball's -1 gives 1, which leaves the pupil picture
        // unflipped inside a mirrored eye.
        if (mirrored)
        {
            // Pupils keep their glint on the same side in both eyes.
            ball.Owner.LocalScale = new Vector3(-1, 1, 1);
            madBall.Owner.LocalScale = new Vector3(-1, 1, 1);
        }
        if (side == "Left")
        {
            slots.EyeLeftWhiteNormal = white; slots.EyeBallLeftNormal = ball; slots.EyeLeftOutlineNormal = outline;
            slots.EyeClosedLeft1Normal = lidOpen; slots.EyeClosedLeft2Normal = lidClosed;
            slots.EyeLeftWhiteMad = madWhite; slots.EyeBallLeftMad = madBall; slots.EyeLeftOutlineMad = madOutline;
            slots.EyeBrowLeftMad = brow; slots.EyeBagLeftMad = bag;
        }
        else
        {
            slots.EyeRightWhiteNormal = white; slots.EyeBallRightNormal = ball; slots.EyeRightOutlineNormal = outline;
            slots.EyeClosedRight1Normal = lidOpen; slots.EyeClosedRight2Normal = lidClosed;
            slots.EyeRightWhiteMad = madWhite; slots.EyeBallRightMad = madBall; slots.EyeRightOutlineMad = madOutline;
            slots.EyeBrowRightMad = brow; slots.EyeBagRightMad = bag;
        }
    }

    /// <summary>
    /// Needs the mouth and body slots filled. It only switches things off; the open hands, mad eye
    /// layers and closed lids were already hidden when made.
    /// </summary>
    private static void Pose(CharacterSprites slots, bool away)
    {
        slots.mouthSad!.Owner.SetActive(false);
        slots.mouthMad!.Owner.SetActive(false);
        slots.mouthHappy!.Owner.SetActive(false);
        if (away)
        {
            // The body is a direct child of the figure group, so its parent is the group to move
            // and hide. Putting the body under another part would make this move the wrong object.
            var figure = slots.body!.Owner.Parent!;
            figure.LocalPosition = new Vector3(-CustomerAnimations.Offstage, 0, 0);
            figure.SetActive(false);
        }
    }

    /// <summary>
    /// Without a size the part takes its frame's. The frame's pivot lands on the given point, and a
    /// mirrored part flips about that pivot, so its joint stays put. Parts ignore taps.
    /// </summary>
    private static Image Part(SceneObject parent, string name, PartFrame frame, Vector2 at, Vector2? size = null, bool mirrored = false)
    {
        var o = new SceneObject(name, parent)
        {
            LocalPosition = new Vector3(at, 0),
            LocalScale = new Vector3(mirrored ? -1 : 1, 1, 1),
            Size = size ?? frame.Size,
            Pivot = frame.Pivot,
        };
        var image = o.AddComponent<Image>();
        image.raycastTarget = false;
        return image;
    }

    /// <summary>
    /// Reflects a point across the figure's centre line at x = 0: (-80, 500) becomes (80, 500).
    /// </summary>
    private static Vector2 Mirror(Vector2 v) => new(-v.X, v.Y);
}
