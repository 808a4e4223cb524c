using ScoopShop.Engine.Animation;
using ScoopShop.Engine.Imaging;
using ScoopShop.Game.Level;

namespace ScoopShop.Content.Animations;

/// <summary>
/// The customer figure's animator controller: one clip per mood. Departures must be off stage
/// quickly, because the counter dresses the figure for the next customer about 0.6 s
/// (happy) or 0.8 s (angry) after it starts them; arrivals start from off stage on the left.
/// </summary>
internal static class CustomerAnimations
{
    /// <summary>How far off its place the figure waits when it is away.</summary>
    public const float Offstage = 1400f;

    private static readonly Color Fuming = new(1f, 0.74f, 0.7f);
    private static readonly Color Boiling = new(1f, 0.62f, 0.58f);

    /// <summary>Plain data, shared by every customer figure.</summary>
    public static AnimatorController Controller { get; } = Build();

    private static AnimatorController Build()
    {
        var c = new AnimatorController("Customer")
            .AddState(CustomerStates.Idle, Idle(), isDefault: true)
            .AddState(CustomerStates.Away, Away())
            .AddState(CustomerStates.Arriving, Arriving())
            .AddState(CustomerStates.Nervous, Nervous())
            .AddState(CustomerStates.Mad, Mad())
            .AddState(CustomerStates.HappyDeparting, HappyDeparting())
            .AddState(CustomerStates.MadDeparting, MadDeparting());
        c.AddTransitionAtEnd(CustomerStates.Arriving, CustomerStates.Idle);
        return c;
    }

    private static AnimationClip Idle()
    {
        var clip = new CustomerClip(CustomerStates.Idle, 3.2f, loop: true)
            .Stand(0, 0, 0).Stand(0.8f, 0, 4).Stand(1.6f, 0, 0).Stand(2.4f, 0, 4).Stand(3.2f, 0, 0)
            .HeadTilt(0, 0).HeadTilt(1.0f, 3).HeadTilt(2.2f, -2).HeadTilt(3.2f, 0)
            .Face(0, EyeLook.Open, MouthLook.Normal)
            .Blink(2.5f, MouthLook.Normal);
        return clip.Build();
    }

    private static AnimationClip Away() =>
        new CustomerClip(CustomerStates.Away, 0.1f, loop: false)
            .Stand(0, -Offstage, 0)
            .Shown(0, false)
            .Build();

    private static AnimationClip Arriving()
    {
        const float length = 1.0f, step = 0.125f;
        var clip = new CustomerClip(CustomerStates.Arriving, length, loop: false)
            .Face(0, EyeLook.Open, MouthLook.Normal)
            .Blink(0.85f, MouthLook.Normal, 0.1f);
        // Eases in to its place, bobbing on every step and waddling from foot to foot.
        float[] xs = { -Offstage, -1000, -650, -380, -180, -60, -10, 0, 0 };
        for (int i = 0; i < xs.Length; i++)
        {
            float t = i * step;
            bool up = i % 2 == 1 && i < xs.Length - 1;
            float swing = i % 2 == 0 ? 12 : -12;
            if (i >= xs.Length - 2) swing = 0;
            clip.Stand(t, xs[i], up ? 22 : 0, i >= xs.Length - 2 ? 0 : swing * 0.3f)
                .Legs(t, swing, -swing)
                .Arms(t, CustomerClip.RestUpperArm + swing * 0.8f, 40);
        }
        clip.Arms(length, CustomerClip.RestUpperArm, CustomerClip.RestLowerArm);
        return clip.Build();
    }

    private static AnimationClip Nervous()
    {
        const float rest = CustomerClip.RestUpperArm, bent = CustomerClip.RestLowerArm;
        var clip = new CustomerClip(CustomerStates.Nervous, 2.4f, loop: true)
            .Face(0, EyeLook.Worried, MouthLook.Sad)
            .Face(1.1f, EyeLook.Worried, MouthLook.Normal)
            .Face(1.4f, EyeLook.Worried, MouthLook.Sad)
            .Blink(1.9f, MouthLook.Sad, after: EyeLook.Worried)
            // Glancing about: is it ready yet?
            .Glance(0, 0).Glance(0.15f, -8).Glance(0.6f, -8).Glance(0.75f, 8).Glance(1.2f, 8).Glance(1.35f, 0)
            .HeadTilt(0, 0).HeadTilt(0.3f, 6).HeadTilt(0.7f, 6).HeadTilt(0.95f, -6).HeadTilt(1.4f, -6).HeadTilt(1.7f, 0)
            // Shifting from foot to foot.
            .Stand(0, 0, 0).Stand(0.6f, -8, 0, 1.5f).Stand(1.2f, 8, 0, -1.5f).Stand(1.8f, 0, 0).Stand(2.4f, 0, 0)
            .LeftArm(0, rest, bent);
        // Drumming the fingers of the right hand on the counter.
        for (int i = 0; i < 8; i++)
        {
            float t = i * 0.3f;
            clip.RightArm(t, rest, bent + 6, open: true).RightArm(t + 0.12f, rest, bent - 8, open: true);
        }
        clip.RightArm(2.4f, rest, bent + 6, open: true);
        return clip.Build();
    }

    private static AnimationClip Mad()
    {
        var clip = new CustomerClip(CustomerStates.Mad, 0.6f, loop: true)
            .Face(0, EyeLook.Mad, MouthLook.Mad)
            .Flush(0, Fuming).Flush(0.3f, Boiling).Flush(0.6f, Fuming);
        // Shaking with rage, fists up.
        for (int i = 0; i <= 6; i++)
        {
            float t = i * 0.1f, s = i % 2 == 0 ? 1 : -1;
            if (i == 6) s = 1;
            clip.Stand(t, 5 * s, 0)
                .HeadTilt(t, 3 * s)
                .Arms(t, -32, 146 + 8 * s);
        }
        return clip.Build();
    }

    private static AnimationClip HappyDeparting()
    {
        const float length = 0.56f;
        var clip = new CustomerClip(CustomerStates.HappyDeparting, length, loop: false)
            .Face(0, EyeLook.Smiling, MouthLook.Happy)
            .HeadTilt(0, 8)
            .RightArm(0, CustomerClip.RestUpperArm, CustomerClip.RestLowerArm)
            // A wave goodbye with the left hand...
            .LeftArm(0, -150, -20, open: true).LeftArm(0.12f, -150, 10, open: true).LeftArm(0.24f, -150, -20, open: true)
            .LeftArm(0.36f, -150, 10, open: true)
            // ...a happy hop on the spot, then hopping away to the right.
            .Stand(0, 0, 0).Squash(0, 1.06f, 0.92f)
            .Stand(0.1f, 0, 36).Squash(0.1f, 0.96f, 1.06f)
            .Stand(0.2f, 40, 0).Squash(0.2f, 1.06f, 0.94f)
            .Stand(0.3f, 300, 44, -6).Squash(0.3f, 0.97f, 1.04f)
            .Stand(0.4f, 650, 0, -6).Squash(0.4f, 1.04f, 0.96f)
            .Stand(0.5f, 1050, 44, -6).Squash(0.5f, 1, 1)
            .Stand(length, Offstage, 0, -6)
            .Legs(0, 0, 0).Legs(0.1f, 14, 14).Legs(0.2f, 0, 0).Legs(0.3f, 14, 14).Legs(0.4f, 0, 0).Legs(0.5f, 14, 14)
            .Shown(0, true).Shown(length, false);
        return clip.Build();
    }

    private static AnimationClip MadDeparting()
    {
        const float length = 0.76f;
        var clip = new CustomerClip(CustomerStates.MadDeparting, length, loop: false)
            .Face(0, EyeLook.Mad, MouthLook.Mad)
            .Flush(0, Boiling)
            .Shown(0, true).Shown(length, false);
        // Heavy stamping steps: dip on every footfall, head shaking, fists down and clenched.
        float[] xs = { 0, 60, 220, 420, 660, 920, 1180, Offstage };
        for (int i = 0; i < xs.Length; i++)
        {
            float t = Math.Min(i * 0.105f, length), s = i % 2 == 0 ? 1 : -1;
            clip.Stand(t, xs[i], i % 2 == 0 ? -10 : 6, 4 * s)
                .HeadTilt(t, -5 * s)
                .Legs(t, 16 * s, 16 * s)
                .Arms(t, 6 + 6 * s, 20);
        }
        return clip.Build();
    }
}
