namespace ScoopShop.Engine.Audio;

/// <summary>
/// Mixes the voices of every audio source into one stream. The desktop pulls samples from it for
/// the sound device; the headless host only advances it, so isPlaying stays truthful there too.
/// </summary>
public sealed class AudioMixer
{
    public const int OutputRate = 44100;
    private const int MaxVoices = 64;

    private readonly Voice[] voices = new Voice[MaxVoices];
    private readonly float[] channelGains = { 1f, 1f };
    private int count;

    /// <summary>Called for every Play and PlayOneShot: source, clip, effective volume.</summary>
    public event Action<AudioSource, AudioClip, float>? Played;

    /// <summary>
    /// The gain of a whole channel, 0…1, on top of each source's own volume: the player's volume
    /// sliders, which leave the volumes the game sets on its sources untouched.
    /// </summary>
    public float GetChannelGain(AudioChannel channel) => channelGains[(int)channel];

    public void SetChannelGain(AudioChannel channel, float gain) =>
        channelGains[(int)channel] = float.IsNaN(gain) ? 0f : Math.Clamp(gain, 0f, 1f);

    /// <summary>What a source sounds at now: muted, its volume, and its channel's gain.</summary>
    public float Loudness(AudioSource source) => source.mute ? 0f : source.volume * channelGains[(int)source.channel];

    /// <summary>
    /// Whether a voice whose clip is still being synthesized waits for it (deterministic, for the
    /// headless host) or stays silent until it is ready (the desktop, so a frame never stalls).
    /// </summary>
    public bool WaitForClips { get; set; } = true;

    public void PlayMain(AudioSource source, AudioClip clip, bool loop)
    {
        for (int i = 0; i < count; i++)
            if (voices[i].Source == source && voices[i].Main) { RemoveAt(i); break; }
        Add(new Voice { Source = source, Clip = clip, Loop = loop, Main = true, Scale = 1f });
        Played?.Invoke(source, clip, Loudness(source));
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float scale)
    {
        Add(new Voice { Source = source, Clip = clip, Scale = scale });
        Played?.Invoke(source, clip, Loudness(source) * scale);
    }

    public void StopSource(AudioSource source)
    {
        for (int i = count - 1; i >= 0; i--)
            if (voices[i].Source == source) RemoveAt(i);
    }

    public void StopAll()
    {
        for (int i = 0; i < count; i++) voices[i].Clip.VoiceEnded();
        Array.Clear(voices, 0, count);
        count = 0;
    }

    public bool IsPlaying(AudioSource source)
    {
        for (int i = 0; i < count; i++)
            if (voices[i].Source == source) return true;
        return false;
    }

    public float MainTime(AudioSource source)
    {
        for (int i = 0; i < count; i++)
            if (voices[i].Source == source && voices[i].Main)
                return (float)(voices[i].Position / voices[i].Clip.SampleRate);
        return 0f;
    }

    /// <summary>Moves every voice on by some seconds without producing samples.</summary>
    public void Advance(double seconds)
    {
        for (int i = count - 1; i >= 0; i--)
        {
            ref var v = ref voices[i];
            if (!Ready(v.Clip)) continue;
            v.Position += seconds * v.Clip.SampleRate;
            int len = v.Clip.Samples.Length;
            if (v.Position < len) continue;
            if (v.Loop && len > 0) v.Position %= len;
            else RemoveAt(i);
        }
    }

    /// <summary>Adds the mix of all voices into a mono buffer at the output rate, then soft-limits it.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        for (int i = count - 1; i >= 0; i--)
        {
            ref var v = ref voices[i];
            if (!Ready(v.Clip)) continue;
            var src = v.Clip.Samples;
            int len = src.Length;
            if (len == 0) { RemoveAt(i); continue; }
            var s = v.Source;
            float gain = s.IsDestroyed ? 0f : Loudness(s) * v.Scale;
            double step = v.Clip.SampleRate / (double)OutputRate;
            double pos = v.Position;
            bool ended = false;
            for (int n = 0; n < output.Length; n++)
            {
                if (pos >= len)
                {
                    if (!v.Loop) { ended = true; break; }
                    pos -= len;
                }
                output[n] += src[(int)pos] * gain;
                pos += step;
            }
            v.Position = pos;
            if (ended) RemoveAt(i);
        }
        for (int n = 0; n < output.Length; n++)
        {
            float x = output[n];
            // Soft knee keeps overlapping effects from clipping harshly.
            if (x > 0.9f) output[n] = 0.9f + 0.1f * MathF.Tanh((x - 0.9f) * 10f);
            else if (x < -0.9f) output[n] = -0.9f - 0.1f * MathF.Tanh((-x - 0.9f) * 10f);
        }
    }

    private bool Ready(AudioClip clip)
    {
        if (WaitForClips || clip.IsReady) return true;
        clip.Prepare();
        return false;
    }

    private void Add(Voice v)
    {
        if (count == MaxVoices) RemoveOldestOneShot();
        if (count == MaxVoices) return;
        v.Clip.VoiceStarted();
        voices[count++] = v;
    }

    private void RemoveOldestOneShot()
    {
        for (int i = 0; i < count; i++)
            if (!voices[i].Main) { RemoveAt(i); return; }
    }

    private void RemoveAt(int i)
    {
        voices[i].Clip.VoiceEnded();
        for (int j = i; j < count - 1; j++) voices[j] = voices[j + 1];
        count--;
        voices[count] = default;
    }

    private struct Voice
    {
        public AudioSource Source;
        public AudioClip Clip;
        public double Position;
        public float Scale;
        public bool Loop;
        public bool Main;
    }
}
