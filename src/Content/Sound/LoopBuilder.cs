namespace ScoopShop.Content.Sound;

/// <summary>
/// Lays out one music loop: a whole number of 4/4 bars at a tempo, rendered with room for notes
/// to ring past the end, then folded so the end flows into the start with no seam.
/// </summary>
internal sealed class LoopBuilder
{
    public const int BeatsPerBar = 4;
    /// <summary>Longer than any note rings, so nothing is cut before it is folded back.</summary>
    private const double TailSeconds = 3.0;
    private const int HitVariants = 4;
    /// <summary>Echo repeats quieter than about −50 dB add nothing audible.</summary>
    private const double QuietestEcho = 0.003;

    private readonly float[] mix;
    private readonly int echoDelay;
    private readonly double echoFeedback, echoLevel;
    private readonly Dictionary<(Timbre, int, int), float[]> notes = new();
    private readonly Dictionary<(Drum, int), float[]> hits = new();
    private readonly int[] hitCount = new int[Enum.GetValues<Drum>().Length];

    /// <param name="echoBeats">Delay of the tune's echo, in beats.</param>
    /// <param name="echoFeedback">How much quieter each further repeat is.</param>
    /// <param name="echoLevel">Level of the first repeat.</param>
    public LoopBuilder(double bpm, int bars, double echoBeats = 0.75, double echoFeedback = 0.32, double echoLevel = 0.3)
    {
        Bpm = bpm;
        Bars = bars;
        LoopLength = (int)Math.Round(bars * BeatsPerBar * 60.0 / bpm * Synth.Rate);
        mix = new float[LoopLength + Synth.ToSamples(TailSeconds)];
        echoDelay = Synth.ToSamples(echoBeats * BeatSeconds);
        this.echoFeedback = echoFeedback;
        this.echoLevel = echoLevel;
    }

    public double Bpm { get; }
    public int Bars { get; }
    public int LoopLength { get; }
    public double BeatSeconds => 60.0 / Bpm;

    public double At(double beat) => beat * BeatSeconds;

    /// <summary>Seconds for a beat with off-beat eighths pushed late by a fraction of a beat: a relaxed lilt.</summary>
    public double Swung(double beat, double amount)
    {
        double frac = beat - Math.Floor(beat);
        return At(Math.Abs(frac - 0.5) < 1e-6 ? beat + amount : beat);
    }

    /// <summary>
    /// Plays a note. Loops repeat the same few notes many times, so each distinct note is
    /// rendered once and copied; that is what keeps a whole loop quick to make.
    /// </summary>
    public void Note(double seconds, Timbre timbre, int midi, double length, double velocity) =>
        Stamp(Sound(timbre, midi, length), Synth.ToSamples(seconds), velocity);

    /// <summary>Plays a note of the tune: like Note, with an echo that trails it round the loop.</summary>
    public void Tune(double seconds, Timbre timbre, int midi, double length, double velocity)
    {
        var sound = Sound(timbre, midi, length);
        int at = Synth.ToSamples(seconds);
        Stamp(sound, at, velocity);
        double gain = velocity * echoLevel;
        for (int k = 1; k <= 12 && gain > QuietestEcho && echoDelay > 0; k++, gain *= echoFeedback)
            Stamp(sound, (int)((at + (long)k * echoDelay) % LoopLength), gain);
    }

    /// <summary>Plays a drum hit; a few noise variants take turns so repeats do not sound stamped.</summary>
    public void Hit(double seconds, Drum drum, double velocity)
    {
        int turn = hitCount[(int)drum]++ % HitVariants;
        var key = (drum, turn);
        if (!hits.TryGetValue(key, out var sound))
            hits[key] = sound = Instruments.Render(drum, (uint)(1 + (int)drum * 16 + turn));
        Stamp(sound, Synth.ToSamples(seconds), velocity);
    }

    /// <summary>Folds the tail onto the start and levels the loop.</summary>
    public float[] Finish()
    {
        var loop = Mastering.WrapTail(mix, LoopLength);
        Mastering.Normalize(loop, Mastering.MusicPeak);
        return loop;
    }

    private float[] Sound(Timbre timbre, int midi, double length)
    {
        var key = (timbre, midi, Synth.ToSamples(length));
        if (!notes.TryGetValue(key, out var sound))
            notes[key] = sound = Instruments.Render(timbre, midi, length);
        return sound;
    }

    private void Stamp(float[] sound, int at, double gain)
    {
        if (at >= 0 && at < mix.Length) SampleMath.AddScaled(mix.AsSpan(at), sound, (float)gain);
    }
}
