using ScoopShop.Engine.Scenes;

namespace ScoopShop.Engine.Audio;

/// <summary>
/// Plays clips through the runtime's mixer. Volume and Mute act at once on what is playing;
/// Play restarts the main clip, PlayOneShot overlaps, Stop cuts everything on the source.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? clip;
    public float volume = 1f;
    public bool mute;
    public bool loop;
    /// <summary>The mixer group whose gain this source's sound also passes through.</summary>
    public AudioChannel channel = AudioChannel.Effects;
    /// <summary>Name the recorder reports for this source; the object's name when empty.</summary>
    public string label = "";

    public string Label => string.IsNullOrEmpty(label) ? Name : label;

    public bool isPlaying => Owner?.Runtime?.Audio.IsPlaying(this) ?? false;

    /// <summary>Position of the main clip in seconds.</summary>
    public float time => Owner?.Runtime?.Audio.MainTime(this) ?? 0f;

    public void Play()
    {
        if (clip == null) return;
        Owner?.Runtime?.Audio.PlayMain(this, clip, loop);
    }

    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null) return;
        Owner?.Runtime?.Audio.PlayOneShot(this, oneShot, volumeScale);
    }

    public void Stop() => Owner?.Runtime?.Audio.StopSource(this);

    protected override void OnDestroy() => Owner?.Runtime?.Audio.StopSource(this);
}
