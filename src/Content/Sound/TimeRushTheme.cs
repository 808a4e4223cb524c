/*
 * Renders an eight-bar loop into one array of samples. Render lays down the whole parsed melody
 * first, then walks the bars, taking bass and arpeggio from that bar's chord and adding drums, and
 * LoopBuilder.Finish returns the result. Positions and lengths are written in beats and pass
 * through loop.At before they reach the builder.
 */
namespace ScoopShop.Content.Sound;

/// <summary>The time-rush tune: minor key, driving eighths and sixteenth arpeggios, about 13 seconds.</summary>
internal static class TimeRushTheme
{
    /// <summary>147 rather than 145 so a beat is exactly 18000 samples.</summary>
    public const double Bpm = 147;
    /// <summary>
    /// Chords holds one name per bar and Tune one group between bar lines, so all three change
    /// together; a shorter Chords would make chords[bar] fail.
    /// </summary>
    private const int Bars = 8;
    private const string Chords = "Am F C G Am F G E";
    private const string Tune =
        "A5/.5 E5/.5 A5/.5 B5/.5 C6/.5 B5/.5 A5/.5 E5/.5 | F5/.5 A5/.5 C6/1 A5/.5 F5/.5 A5/1 | G5/.5 E5/.5 G5/.5 C6/.5 D6/.5 C6/.5 G5/1 | D5/.5 G5/.5 B5/1 D6/.5 B5/.5 G5/1 |" +
        "A5/.5 E5/.5 A5/.5 B5/.5 C6/.5 B5/.5 A5/.5 E5/.5 | C6/.5 A5/.5 F5/.5 A5/.5 C6/1 A5/1 | B5/.5 D6/.5 B5/.5 G5/.5 D5/1 G5/1 | G#5/1 B5/.5 G#5/.5 E5/1 E5/.5 G#5/.5";

    public static float[] Render()
    {
        var loop = new LoopBuilder(Bpm, Bars, echoBeats: 0.5, echoFeedback: 0.2, echoLevel: 0.18);
        // Notes sound an octave below the written pitch and are cut to 0.8 beat: a one-beat note
        // gets a gap, a half-beat one keeps its length.
        foreach (var n in Score.Melody(Tune))
            loop.Tune(loop.At(n.Beat), Timbre.Lead, n.Midi - 12, loop.At(Math.Min(n.Beats, 0.8)), 0.8);

        var chords = Chord.Progression(Chords);
        for (int bar = 0; bar < Bars; bar++)
        {
            var c = chords[bar];
            double b0 = bar * LoopBuilder.BeatsPerBar;
            for (int e = 0; e < 8; e++)
                loop.Note(loop.At(b0 + e * 0.5), Timbre.Bass, c.Root + (e == 7 ? 7 : 0), loop.At(0.42), e % 2 == 0 ? 0.8 : 0.55);
            for (int s = 0; s < 16; s++)
            {
                double at = loop.At(b0 + s * 0.25);
                loop.Note(at, Timbre.Pluck, c.Tone(s % 4) + 36, loop.At(0.2), s % 4 == 0 ? 0.22 : 0.14);
                // Step 14 is beat 3.5, the bar's last off-beat eighth.
                loop.Hit(at, s == 14 ? Drum.OpenHat : Drum.Hat, s % 2 == 0 ? 0.55 : 0.3);
            }
            for (int k = 0; k < 4; k++) loop.Hit(loop.At(b0 + k), Drum.Kick, 0.75);
            loop.Hit(loop.At(b0 + 1), Drum.Snare, 0.65);
            loop.Hit(loop.At(b0 + 3), Drum.Snare, 0.65);
        }
        return loop.Finish();
    }
}
