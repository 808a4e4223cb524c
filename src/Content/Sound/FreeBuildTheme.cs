/*
 * Renders an eight-bar loop by parsing the tune and chord strings and stamping each part into one
 * LoopBuilder. Stamps add to a shared mix, so melody, bass, chords and drums may be laid in any
 * order. Finish comes last, because it folds the ringing tail onto the start and sets the level.
 */
namespace ScoopShop.Content.Sound;

/// <summary>The free-build tune: bright and playful, glockenspiel over an oom-pah of bass and marimba chords.</summary>
internal static class FreeBuildTheme
{
    /// <summary>112 rather than 110 so a beat is exactly 23625 samples.</summary>
    public const double Bpm = 112;
    private const int Bars = 8;
    private const double Lilt = 0.05;
    private const string Chords = "C Am F G C Am Dm G";
    /// <summary>
    /// Keep as many bars here, and chords above, as Bars says; Score.Melody checks only that each
    /// bar adds up to four beats.
    /// </summary>
    private const string Tune =
        "E5/.5 G5/.5 C6/.75 B5/.25 A5/.5 G5/.5 E5/1 | A5/.5 G5/.5 E5/.5 C5/.5 E5/.5 A5/.5 G5/1 | F5/.5 A5/.5 C6/.5 A5/.5 F5/1 A5/.5 G5/.5 | G5/1 B5/.5 D6/.5 B5/1 G5/1 |" +
        "C6/.5 G5/.5 E5/.5 G5/.5 C6/.5 D6/.5 E6/1 | C6/.5 A5/.5 E5/1 A5/.5 B5/.5 C6/1 | D6/.5 C6/.5 A5/.5 F5/.5 D5/1 F5/.5 A5/.5 | G5/1.5 F5/.5 D5/.5 B4/.5 B4/.5 D5/.5";

    public static float[] Render()
    {
        var loop = new LoopBuilder(Bpm, Bars, echoBeats: 0.75, echoFeedback: 0.3, echoLevel: 0.25);
        foreach (var n in Score.Melody(Tune))
        {
            double at = loop.Swung(n.Beat, Lilt);
            // Zero length suffices since Bell and Marimba ring for fixed times, and repeats of a
            // pitch then share one cached render.
            loop.Tune(at, Timbre.Bell, n.Midi, 0, 0.8);
            loop.Tune(at, Timbre.Marimba, n.Midi - 12, 0, 0.35);
        }

        var chords = Chord.Progression(Chords);
        for (int bar = 0; bar < Bars; bar++)
        {
            var c = chords[bar];
            double b0 = bar * LoopBuilder.BeatsPerBar;
            loop.Note(loop.At(b0), Timbre.Bass, c.Root + 12, loop.At(0.8), 0.8);
            loop.Note(loop.At(b0 + 2), Timbre.Bass, c.Fifth, loop.At(0.8), 0.7);
            // Stabs land on beats 1 and 3, between the bass notes on 0 and 2.
            for (int stab = 1; stab < 4; stab += 2)
                for (int i = 0; i < 3; i++)
                    loop.Note(loop.At(b0 + stab), Timbre.Marimba, c.Tone(i) + 24, 0, 0.3);
            for (int e = 0; e < 8; e++) loop.Hit(loop.Swung(b0 + e * 0.5, Lilt), Drum.Shaker, e % 2 == 0 ? 0.45 : 0.8);
            loop.Hit(loop.At(b0), Drum.Kick, 0.6);
            loop.Hit(loop.At(b0 + 2), Drum.Kick, 0.5);
            loop.Hit(loop.At(b0 + 1), Drum.Clap, 0.55);
            loop.Hit(loop.At(b0 + 3), Drum.Clap, 0.55);
        }
        return loop.Finish();
    }
}
