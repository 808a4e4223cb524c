namespace ScoopShop.Content.Sound;

/// <summary>
/// Lays out one music loop: a whole number of 4/4 bars at a tempo, rendered with room for notes
/// to ring past the end, then folded so the end flows into the start with no seam.
/// </summary>
internal sealed class LoopBuilder
{
    public const int BeatsPerBar = 4;
    private const double TailSeconds = 3.0;
    private const int HitVariants = 4;

    private readonly Dictionary<(Timbre, int, int), float[]> notes = new();
    private readonly Dictionary<(Drum, int), float[]> hits = new();
    private readonly int[] hitCount = new int[Enum.GetValues<Drum>().Length];

    public LoopBuilder(double bpm, int bars)
    {
        Bpm = bpm;
        Bars = bars;
        LoopLength = (int)Math.Round(bars * BeatsPerBar * 60.0 / bpm * Synth.Rate);
        int total = LoopLength + Synth.ToSamples(TailSeconds);
        Mix = new float[total];
        Lead = new float[total];
    }

    public double Bpm { get; }
    public int Bars { get; }
    public int Beats => Bars * BeatsPerBar;
    public int LoopLength { get; }
    public double BeatSeconds => 60.0 / Bpm;

    /// <summary>Everything but the lead line.</summary>
    public float[] Mix { get; }
    /// <summary>The tune, kept apart so it alone gets the echo.</summary>
    public float[] Lead { get; }

    public double At(double beat) => beat * BeatSeconds;

    /// <summary>
    /// Plays a note into a bus. Loops repeat the same few notes many times, so each distinct
    /// note is rendered once and copied; that is what keeps a whole loop quick to make.
    /// </summary>
    public void Note(float[] bus, double seconds, Timbre timbre, int midi, double length, double velocity)
    {
        var key = (timbre, midi, Synth.ToSamples(length));
        if (!notes.TryGetValue(key, out var sound))
            notes[key] = sound = Instruments.Render(timbre, midi, length);
        Stamp(bus, sound, seconds, velocity);
    }

    /// <summary>Plays a drum hit; a few noise variants take turns so repeats do not sound stamped.</summary>
    public void Hit(float[] bus, double seconds, Drum drum, double velocity)
    {
        int turn = hitCount[(int)drum]++ % HitVariants;
        var key = (drum, turn);
        if (!hits.TryGetValue(key, out var sound))
            hits[key] = sound = Instruments.Render(drum, (uint)(1 + (int)drum * 16 + turn));
        Stamp(bus, sound, seconds, velocity);
    }

    private static void Stamp(float[] bus, float[] sound, double seconds, double gain)
    {
        int s0 = Synth.ToSamples(seconds);
        if (s0 < bus.Length) SampleMath.AddScaled(bus.AsSpan(s0), sound, (float)gain);
    }

    /// <summary>Seconds for a beat with off-beat eighths pushed late by a fraction of a beat: a relaxed lilt.</summary>
    public double Swung(double beat, double amount)
    {
        double frac = beat - Math.Floor(beat);
        return At(Math.Abs(frac - 0.5) < 1e-6 ? beat + amount : beat);
    }

    /// <summary>Folds the tails, echoes the lead round the loop, mixes and levels.</summary>
    public float[] Finish(double echoBeats = 0.75, float feedback = 0.32f, float echoMix = 0.3f)
    {
        var loop = Mastering.WrapTail(Mix, LoopLength);
        var lead = Mastering.WrapTail(Lead, LoopLength);
        for (int i = 0; i < loop.Length; i++) loop[i] += lead[i];
        Mastering.CyclicEcho(loop, lead, (int)Math.Round(echoBeats * BeatSeconds * Synth.Rate), feedback, echoMix);
        Mastering.Normalize(loop, Mastering.MusicPeak);
        return loop;
    }
}
