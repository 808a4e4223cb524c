using System.Numerics;
using ScoopShop.Engine.Animation;
using ScoopShop.Engine.Imaging;
using static ScoopShop.Content.Animations.CustomerRigPaths;

namespace ScoopShop.Content.Animations;

/// <summary>
/// Writes one mood clip of the customer figure in terms of the figure (faces, arm poses, where it
/// stands) instead of raw tracks. Every channel any mood moves gets a key in every clip, at rest
/// unless the mood says otherwise, so switching moods never leaves a part where the last one put it.
/// </summary>
internal sealed class CustomerClip
{
    public const float RestUpperArm = -8f, RestLowerArm = 68f;
    private static readonly Vector2 BrowOffset = Art.Customers.CustomerLayout.BrowOffset;
    private static readonly Color Calm = Color.White;

    private readonly string name;
    private readonly float duration;
    private readonly bool loop;
    private readonly Dictionary<(string path, AnimatedProperty property), List<AnimationKey>> channels = new();

    public CustomerClip(string name, float duration, bool loop)
    {
        this.name = name;
        this.duration = duration;
        this.loop = loop;
    }

    // ---- the vocabulary of the moods ----

    public CustomerClip Face(float t, EyeLook eyes, MouthLook mouth)
    {
        bool normal = eyes != EyeLook.Mad;
        bool worried = eyes == EyeLook.Worried;
        // Under a closed lid the open eye is switched off, so its outline cannot show round the lid.
        bool open = eyes is EyeLook.Open or EyeLook.Worried;
        foreach (var side in Sides)
        {
            Active(EyeLayer(side, $"Eye{side}WhiteNormal"), t, open);
            Active(EyeLayer(side, $"EyeBall{side}Normal"), t, open);
            Active(EyeLayer(side, $"Eye{side}OutlineNormal"), t, open);
            Active(EyeLayer(side, $"EyeClosed{side}1Normal"), t, open);
            Active(EyeLayer(side, $"EyeClosed{side}2Normal"), t, eyes is EyeLook.Closed or EyeLook.Smiling);
            // Upside down, the blink lid is the arched "smiling eyes".
            Key(EyeLayer(side, $"EyeClosed{side}2Normal"), AnimatedProperty.Scale, t, new Vector4(1, eyes == EyeLook.Smiling ? -1 : 1, 1, 0));
            Active(EyeLayer(side, $"Eye{side}WhiteMad"), t, !normal);
            Active(EyeLayer(side, $"EyeBall{side}Mad"), t, !normal);
            Active(EyeLayer(side, $"Eye{side}OutlineMad"), t, !normal);
            // The angry brow turned round slopes up to the middle: worry.
            string brow = EyeLayer(side, $"EyeBrow{side}Mad");
            Active(brow, t, !normal || worried);
            Key(brow, AnimatedProperty.Scale, t, new Vector4(worried ? -0.85f : 1, worried ? 0.8f : 1, 1, 0));
            Key(brow, AnimatedProperty.Position, t, new Vector4(BrowOffset.X, BrowOffset.Y + (worried ? 8 : 0), 0, 0));
            Active(EyeLayer(side, $"EyeBag{side}Mad"), t, !normal);
        }
        Active(MouthSad, t, mouth == MouthLook.Sad);
        Active(MouthNormal, t, mouth == MouthLook.Normal);
        Active(MouthMad, t, mouth == MouthLook.Mad);
        Active(MouthHappy, t, mouth == MouthLook.Happy);
        return this;
    }

    /// <summary>A blink of the open eyes from t, for a tenth of a second or so.</summary>
    public CustomerClip Blink(float t, MouthLook mouth, float length = 0.12f, EyeLook after = EyeLook.Open) =>
        Face(t, EyeLook.Closed, mouth).Face(t + length, after, mouth);

    /// <summary>Both pupils looking sideways by dx on screen (the left eye is mirrored).</summary>
    public CustomerClip Glance(float t, float dx)
    {
        Key(EyeLayer("Right", "EyeBallRightNormal"), AnimatedProperty.Position, t, new Vector4(-dx, 0, 0, 0));
        Key(EyeLayer("Left", "EyeBallLeftNormal"), AnimatedProperty.Position, t, new Vector4(dx, 0, 0, 0));
        return this;
    }

    /// <summary>Where the figure stands relative to its place, and its lean (degrees, + leans left).</summary>
    public CustomerClip Stand(float t, float x, float y, float lean = 0f)
    {
        Key(Figure, AnimatedProperty.Position, t, new Vector4(x, y, 0, 0));
        Key(Figure, AnimatedProperty.RotationZ, t, new Vector4(lean, 0, 0, 0));
        return this;
    }

    public CustomerClip Squash(float t, float sx, float sy)
    {
        Key(Figure, AnimatedProperty.Scale, t, new Vector4(sx, sy, 1, 0));
        return this;
    }

    public CustomerClip Shown(float t, bool shown)
    {
        Active(Figure, t, shown);
        return this;
    }

    public CustomerClip HeadTilt(float t, float degrees)
    {
        Key(Head, AnimatedProperty.RotationZ, t, new Vector4(degrees, 0, 0, 0));
        return this;
    }

    /// <summary>The face's colour: white is its own, a red tint for anger.</summary>
    public CustomerClip Flush(float t, Color tint)
    {
        var v = new Vector4(tint.R, tint.G, tint.B, tint.A);
        Key(Head, AnimatedProperty.Color, t, v);
        return this;
    }

    /// <summary>
    /// One arm's pose as the viewer sees its left arm: shoulder and elbow angles (+ swings the
    /// hand towards the body); the right arm is given the same way and mirrored here.
    /// </summary>
    public CustomerClip LeftArm(float t, float upper, float lower, bool open = false) => Arm("Left", t, upper, lower, open);

    public CustomerClip RightArm(float t, float upper, float lower, bool open = false) => Arm("Right", t, upper, lower, open);

    public CustomerClip Arms(float t, float upper, float lower, bool open = false) =>
        Arm("Left", t, upper, lower, open).Arm("Right", t, upper, lower, open);

    public CustomerClip Legs(float t, float left, float right)
    {
        Key(LegLeft, AnimatedProperty.RotationZ, t, new Vector4(left, 0, 0, 0));
        Key(LegRight, AnimatedProperty.RotationZ, t, new Vector4(-right, 0, 0, 0));
        return this;
    }

    private CustomerClip Arm(string side, float t, float upper, float lower, bool open)
    {
        float sign = side == "Left" ? 1f : -1f;
        string upperPath = side == "Left" ? UpperArmLeft : UpperArmRight;
        string lowerPath = side == "Left" ? LowerArmLeft : LowerArmRight;
        Key(upperPath, AnimatedProperty.RotationZ, t, new Vector4(upper * sign, 0, 0, 0));
        Key(lowerPath, AnimatedProperty.RotationZ, t, new Vector4(lower * sign, 0, 0, 0));
        Active(side == "Left" ? HandLeft : HandRight, t, !open);
        Active(side == "Left" ? HandLeft2 : HandRight2, t, open);
        return this;
    }

    // ---- raw keys ----

    private void Active(string path, float t, bool on) => Key(path, AnimatedProperty.Active, t, new Vector4(on ? 1 : 0, 0, 0, 0));

    private void Key(string path, AnimatedProperty property, float t, Vector4 value)
    {
        var key = (path, property);
        if (!channels.TryGetValue(key, out var keys)) channels[key] = keys = new List<AnimationKey>();
        // A later key at the same time replaces the earlier one: moods overwrite the rest pose.
        keys.RemoveAll(k => k.Time == t);
        keys.Add(new AnimationKey(t, value));
    }

    public AnimationClip Build()
    {
        // Rest pose for whatever the mood left alone.
        var rest = new CustomerClip(name, duration, loop)
            .Face(0, EyeLook.Open, MouthLook.Normal)
            .Glance(0, 0)
            .Stand(0, 0, 0)
            .Squash(0, 1, 1)
            .Shown(0, true)
            .HeadTilt(0, 0)
            .Flush(0, Calm)
            .Arms(0, RestUpperArm, RestLowerArm)
            .Legs(0, 0, 0);
        var clip = new AnimationClip(name, duration, loop);
        foreach (var ((path, property), restKeys) in rest.channels)
        {
            var track = clip.Track(path, property);
            if (!channels.TryGetValue((path, property), out var mine))
            {
                foreach (var k in restKeys) track.Add(k);
                continue;
            }
            // A part the mood moves later still starts the clip at rest.
            bool keyedAtStart = false;
            foreach (var k in mine) keyedAtStart |= k.Time <= 0f;
            if (!keyedAtStart) track.Add(restKeys[0]);
            foreach (var k in mine) track.Add(k);
        }
        foreach (var ((path, property), keys) in channels)
        {
            if (rest.channels.ContainsKey((path, property))) continue;
            var track = clip.Track(path, property);
            foreach (var k in keys) track.Add(k);
        }
        return clip;
    }
}
