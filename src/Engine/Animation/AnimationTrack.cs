using System.Numerics;
using ScoopShop.Engine.Imaging;

namespace ScoopShop.Engine.Animation;

/// <summary>Keyframes for one property of one object, found by its path from the animator ("" is its own object).</summary>
public sealed class AnimationTrack
{
    private readonly List<AnimationKey> keys = new();

    public AnimationTrack(string path, AnimatedProperty property)
    {
        Path = path;
        Property = property;
    }

    public string Path { get; }
    public AnimatedProperty Property { get; }

    /// <summary>Sprite and active tracks hold each key's value until the next key.</summary>
    public bool IsStepped => Property is AnimatedProperty.Active or AnimatedProperty.Sprite;

    /// <summary>Adds a key, keeping keys in time order.</summary>
    public void Add(AnimationKey key)
    {
        int i = keys.Count;
        while (i > 0 && keys[i - 1].Time > key.Time) i--;
        keys.Insert(i, key);
    }

    /// <summary>The value at a time: linear between keys, held before the first and after the last.</summary>
    internal Vector4 Sample(float time)
    {
        if (keys.Count == 0) return default;
        if (IsStepped) return keys[StepIndex(time)].Value;
        if (time <= keys[0].Time) return keys[0].Value;
        for (int i = 1; i < keys.Count; i++)
        {
            var b = keys[i];
            if (time > b.Time) continue;
            var a = keys[i - 1];
            float span = b.Time - a.Time;
            float t = span > 0f ? (time - a.Time) / span : 1f;
            return Vector4.Lerp(a.Value, b.Value, t);
        }
        return keys[^1].Value;
    }

    internal Sprite? SampleSprite(float time) => keys.Count == 0 ? null : keys[StepIndex(time)].Sprite;

    /// <summary>The last key at or before the time; the first key before it starts.</summary>
    private int StepIndex(float time)
    {
        int index = 0;
        for (int i = 1; i < keys.Count; i++)
            if (keys[i].Time <= time) index = i;
            else break;
        return index;
    }
}
