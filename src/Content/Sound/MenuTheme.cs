/*
 * Renders a 32-beat loop in two passes over one LoopBuilder: first the echoed melody, then each
 * bar's bass, pad, arpeggio and drums from that bar's chord. Times are written in beats and turned
 * into seconds by At, or by Swung where off-beats should lag.
 */
namespace ScoopShop.Content.Sound;

/// <summary>The main menu tune: relaxed, swung marimba over plucked chords, about 19 seconds.</summary>
internal static class MenuTheme
{
    public const double Bpm = 100;
    private const int Bars = 8;
    private const double Lilt = 0.08;
    private const string Chords = "F Am Bb C F Dm Gm C";
    private const string Tune =
        "C5/1 A4/.5 C5/.5 F5/1.5 E5/.5 | E5/1 C5/1 A4/1.5 C5/.5 | D5/1 F5/.5 D5/.5 Bb4/1 C5/.5 D5/.5 | E5/1.5 G5/.5 E5/1 C5/1 |" +
        "F5/1 A5/1 G5/.5 F5/.5 C5/1 | D5/1 F5/.5 A5/.5 F5/1 D5/1 | Bb4/1 D5/1 G5/1 F5/.5 E5/.5 | E5/1 C5/.5 D5/.5 E5/1 G4/1";

    /// <summary>
    /// Chord-tone indexes, one for each eighth note of a bar, so it needs eight entries.
    /// </summary>
    private static readonly int[] Arpeggio = { 0, 1, 2, 1, 3, 2, 1, 2 };

    public static float[] Render()
    {
        var loop = new LoopBuilder(Bpm, Bars);
        foreach (var n in Score.Melody(Tune))
            loop.Tune(loop.Swung(n.Beat, Lilt), Timbre.Marimba, n.Midi, 0, 0.9);

        var chords = Chord.Progression(Chords);
        for (int bar = 0; bar < Bars; bar++)
        {
            var c = chords[bar];
            double b0 = bar * LoopBuilder.BeatsPerBar;
            // Drops the fifth an octave unless that falls below MIDI 36: 48 becomes 36, but 43
            // stays, as 31 would be too low.
            int lowFifth = c.Fifth - 12 < 36 ? c.Fifth : c.Fifth - 12;
            loop.Note(loop.At(b0), Timbre.Bass, c.Root, loop.At(1.8), 0.8);
            loop.Note(loop.At(b0 + 2), Timbre.Bass, lowFifth, loop.At(1.4), 0.6);
            // The lilt moves this pickup to beat 3.58, and its 0.4 beats end at 3.98, just before
            // the next bar's root.
            loop.Note(loop.Swung(b0 + 3.5, Lilt), Timbre.Bass, c.Root, loop.At(0.4), 0.45);
            for (int i = 0; i < 3; i++) loop.Note(loop.At(b0), Timbre.Pad, c.Tone(i) + 24, loop.At(4), 0.5);
            for (int e = 0; e < 8; e++)
            {
                // Pluck and shaker share this time so they swing together.
                double at = loop.Swung(b0 + e * 0.5, Lilt);
                loop.Note(at, Timbre.Pluck, c.Tone(Arpeggio[e]) + 24, loop.At(0.45), e % 2 == 0 ? 0.32 : 0.22);
                loop.Hit(at, Drum.Shaker, e % 2 == 0 ? 0.4 : 0.75);
            }
            loop.Hit(loop.At(b0), Drum.Kick, 0.45);
            loop.Hit(loop.At(b0 + 2), Drum.Kick, 0.35);
            loop.Hit(loop.At(b0 + 1), Drum.Rim, 0.6);
            loop.Hit(loop.At(b0 + 3), Drum.Rim, 0.6);
        }
        return loop.Finish();
    }
}
