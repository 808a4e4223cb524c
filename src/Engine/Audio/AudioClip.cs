namespace ScoopShop.Engine.Audio;

/// <summary>
/// A named mono clip of float samples in −1…1. A clip can be made from a generator that runs on
/// first use, or ahead of time on a worker thread (Prepare), so start-up need not wait for it.
/// </summary>
public sealed class AudioClip
{
    private volatile float[]? samples;
    private Func<float[]>? generator;
    private Task? preparing;
    private readonly object gate = new();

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
            if (samples != null) return samples;
            Task? inFlight;
            lock (gate)
            {
                if (samples != null) return samples;
                inFlight = preparing;
                if (inFlight == null)
                {
                    var made = generator!();
                    samples = made;
                    generator = null;
                    return made;
                }
            }
            // Made on a worker already: wait for it rather than making it twice.
            inFlight.GetAwaiter().GetResult();
            return samples!;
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
                lock (gate)
                {
                    samples ??= made;
                    generator = null;
                }
            });
        }
    }

    public override string ToString() => Name;
}
