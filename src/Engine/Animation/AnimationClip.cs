/*
 * Builds the timed data an Animator plays: each property method finds or makes the one track for
 * its path and property, then adds its values as Vector4 keys. On entering a state the Animator
 * binds the tracks to objects, then samples them at its own time and fires the events it passes.
 * The clip holds no playback position, so animators can share it, but a track added after a state
 * is entered stays unbound until the next entry.
 */
using System.Numerics;
using ScoopShop.Engine.Imaging;

namespace ScoopShop.Engine.Animation;

/// <summary>
/// One animator state's motion: a duration, whether it loops, keyframe tracks and named events.
/// Plain data, built in code; the builder methods return the clip so calls chain.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> tracks = new();
    private readonly List<AnimationEvent> events = new();

    public AnimationClip(string name, float duration, bool loop = false)
    {
        Name = name;
        // A negative duration becomes 0, and such a clip ends on its first step.
        Duration = Math.Max(0f, duration);
        Loop = loop;
    }

    public string Name { get; }
    public float Duration { get; }
    public bool Loop { get; }
    public IReadOnlyList<AnimationTrack> Tracks => tracks;
    /// <summary>In time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    public AnimationClip Position(string path, params (float time, Vector3 value)[] keys)
    {
        var t = Track(path, AnimatedProperty.Position);
        foreach (var (time, v) in keys) t.Add(new AnimationKey(time, new Vector4(v, 0f)));
        return this;
    }

    /// <summary>
    /// Without keys this still makes a track, which samples as zero and scales the object to
    /// nothing.
    /// </summary>
    public AnimationClip Scale(string path, params (float time, Vector3 value)[] keys)
    {
        var t = Track(path, AnimatedProperty.Scale);
        foreach (var (time, v) in keys) t.Add(new AnimationKey(time, new Vector4(v, 0f)));
        return this;
    }

    public AnimationClip RotationZ(string path, params (float time, float degrees)[] keys)
    {
        var t = Track(path, AnimatedProperty.RotationZ);
        foreach (var (time, v) in keys) t.Add(new AnimationKey(time, new Vector4(v, 0f, 0f, 0f)));
        return this;
    }

    public AnimationClip Color(string path, params (float time, Color value)[] keys)
    {
        var t = Track(path, AnimatedProperty.Color);
        foreach (var (time, c) in keys) t.Add(new AnimationKey(time, new Vector4(c.R, c.G, c.B, c.A)));
        return this;
    }

    /// <summary>
    /// Tracks apply in the order they were made, so beside a Color track the later one decides the
    /// alpha.
    /// </summary>
    public AnimationClip Alpha(string path, params (float time, float alpha)[] keys)
    {
        var t = Track(path, AnimatedProperty.Alpha);
        foreach (var (time, a) in keys) t.Add(new AnimationKey(time, new Vector4(a, 0f, 0f, 0f)));
        return this;
    }

    public AnimationClip Active(string path, params (float time, bool active)[] keys)
    {
        var t = Track(path, AnimatedProperty.Active);
        foreach (var (time, on) in keys) t.Add(new AnimationKey(time, new Vector4(on ? 1f : 0f, 0f, 0f, 0f)));
        return this;
    }

    public AnimationClip Sprite(string path, params (float time, Sprite? sprite)[] keys)
    {
        var t = Track(path, AnimatedProperty.Sprite);
        // A null sprite is a value too: it clears the Image until the next key.
        foreach (var (time, s) in keys) t.Add(new AnimationKey(time, default, s));
        return this;
    }

    /// <summary>Calls the named handler each time playback passes this time (clamped into the clip).</summary>
    public AnimationClip Event(float time, string handler)
    {
        // With duration 1, an event at 1.5 lands at 1 and fires as the clip ends.
        var e = new AnimationEvent(Math.Clamp(time, 0f, Duration), handler);
        // Stepping back only past later times keeps ties in the order added; the Animator stops at
        // the first event beyond its step, so the order must hold.
        int i = events.Count;
        while (i > 0 && events[i - 1].Time > e.Time) i--;
        events.Insert(i, e);
        return this;
    }

    /// <summary>The track for that path and property, created on first use.</summary>
    public AnimationTrack Track(string path, AnimatedProperty property)
    {
        foreach (var t in tracks)
            if (t.Path == path && t.Property == property) return t;
        var track = new AnimationTrack(path, property);
        tracks.Add(track);
        return track;
    }
}
