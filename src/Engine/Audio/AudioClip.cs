namespace ScoopShop.Engine.Audio;

/// <summary>
/// A named mono clip of float samples in −1…1. A clip can be made from a generator that runs on
/// first use, or ahead of time on a worker thread (Prepare), so start-up need not wait for it.
/// Such a clip can let its samples go (Release) and makes them again when next asked.
/// </summary>
public sealed class AudioClip
{
    private volatile float[]? samples;
    private Func<float[]>? generator;
    private Task? preparing;
    private readonly object gate = new();
    // Voices playing the clip, in every mixer: a clip that sounds somewhere keeps its samples.
    private int playing;

    public AudioClip(string name, float[] samples, int sampleRate = 44100)
    {
        Name = name;
        this.samples = samples;
        SampleRate = sampleRate;
    }

    public AudioClip(string name, Func<float[]> generator, int sampleRate = 44100)
    {
        Name = name;
        this.generator = generator;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public bool IsReady => samples != null;

    public float[] Samples
    {
        get
        {
            // Another runtime sharing the clip may let it go between the wait and the read: ask again.
            while (true)
            {
                var ready = samples;
                if (ready != null) return ready;
                Task? inFlight;
                lock (gate)
                {
                    if (samples != null) return samples;
                    inFlight = preparing;
                    if (inFlight == null || inFlight.IsCompleted)
                    {
                        var made = generator!();
                        samples = made;
                        preparing = null;
                        return made;
                    }
                }
                // Made on a worker already: wait for it rather than making it twice.
                inFlight.GetAwaiter().GetResult();
            }
        }
    }

    public float Length => Samples.Length / (float)SampleRate;

    /// <summary>Starts making the samples on a worker thread; harmless when they exist.</summary>
    public void Prepare()
    {
        lock (gate)
        {
            if (samples != null || preparing != null || generator == null) return;
            var g = generator;
            preparing = Task.Run(() =>
            {
                var made = g();
                lock (gate) samples ??= made;
            });
        }
    }

    /// <summary>
    /// Lets the samples go when the generator can make them again, no voice plays them and no worker is making them;
    /// the next read or Prepare makes them afresh. A clip given its samples keeps them.
    /// </summary>
    public bool Release()
    {
        lock (gate)
        {
            if (generator == null || samples == null || Volatile.Read(ref playing) > 0) return false;
            if (preparing is { IsCompleted: false }) return false;
            samples = null;
            preparing = null;
            return true;
        }
    }

    internal void VoiceStarted() => Interlocked.Increment(ref playing);
    internal void VoiceEnded() => Interlocked.Decrement(ref playing);

    public override string ToString() => Name;
}
