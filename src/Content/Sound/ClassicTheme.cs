/*
 * Renders the tune into one sample buffer by laying notes and drum hits on a LoopBuilder, whose
 * Finish returns the result. The melody is placed first across the whole loop, then bass, chords
 * and drums are added bar by bar. Positions are counted in beats and converted by loop.At.
 */
namespace ScoopShop.Content.Sound;

/// <summary>The classic mode tune: upbeat, bouncing bass, off-beat chords and a marimba tune doubled by bells.</summary>
internal static class ClassicTheme
{
    public const double Bpm = 120;
    private const int Bars = 8;
    /// <summary>
    /// One chord per bar: fewer names than Bars would make chords[bar] throw, and extra ones would
    /// go unplayed.
    /// </summary>
    private const string Chords = "G Em C D G Em Am D";
    private const string Tune =
        "D5/.5 G5/.5 F#5/.5 G5/1 D5/.5 B4/1 | E5/.5 G5/.5 B5/1 G5/.5 E5/.5 G5/1 | E5/1 C5/.5 E5/.5 G5/1 E5/.5 C5/.5 | D5/1.5 F#5/.5 A5/1 F#5/1 |" +
        "G5/.5 B5/.5 A5/.5 G5/.5 D5/1 B4/1 | B4/.5 E5/.5 G5/1 F#5/.5 E5/.5 D5/1 | C5/.5 E5/.5 A5/1 G5/.5 E5/.5 C5/1 | D5/1 F#5/.5 A5/.5 F#5/1 F#4/.5 A4/.5";

    public static float[] Render()
    {
        var loop = new LoopBuilder(Bpm, Bars, echoBeats: 0.75, echoFeedback: 0.25, echoLevel: 0.22);
        foreach (var n in Score.Melody(Tune))
        {
            loop.Tune(loop.At(n.Beat), Timbre.Marimba, n.Midi, 0, 0.85);
            loop.Tune(loop.At(n.Beat), Timbre.Bell, n.Midi + 12, 0, 0.22);
        }

        var chords = Chord.Progression(Chords);
        for (int bar = 0; bar < Bars; bar++)
        {
            var c = chords[bar];
            double b0 = bar * LoopBuilder.BeatsPerBar;
            // Eight half-beat steps bouncing in octaves, moving to the fifth on the third beat; a
            // root of 43 gives 43, 55, 43, 55, 50, 62, 43, 55.
            int[] walk = { c.Root, c.Root + 12, c.Root, c.Root + 12, c.Fifth, c.Fifth + 12, c.Root, c.Root + 12 };
            for (int e = 0; e < 8; e++)
            {
                double at = loop.At(b0 + e * 0.5);
                loop.Note(at, Timbre.Bass, walk[e], loop.At(0.4), e % 2 == 0 ? 0.75 : 0.45);
                // Accented opposite to the bass: the hat is stronger between beats, the bass on
                // them.
                loop.Hit(at, Drum.Hat, e % 2 == 0 ? 0.5 : 0.85);
            }
            for (int off = 0; off < 4; off++)
                for (int i = 0; i < 3; i++)
                    loop.Note(loop.At(b0 + off + 0.5), Timbre.Pluck, c.Tone(i + 1) + 24, loop.At(0.3), 0.22);
            loop.Hit(loop.At(b0), Drum.Kick, 0.8);
            loop.Hit(loop.At(b0 + 2), Drum.Kick, 0.7);
            if (bar % 2 == 1) loop.Hit(loop.At(b0 + 2.5), Drum.Kick, 0.5);
            loop.Hit(loop.At(b0 + 1), Drum.Snare, 0.6);
            loop.Hit(loop.At(b0 + 3), Drum.Snare, 0.6);
        }
        return loop.Finish();
    }
}
