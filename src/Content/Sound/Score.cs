namespace ScoopShop.Content.Sound;

/// <summary>
/// Reads the tunes as written: "D5/.5 G5/.5 r/1 | ..." is a note name (or r for a rest) and its
/// length in beats; bars are split by | and each must add up to a whole bar.
/// </summary>
internal static class Score
{
    public static List<ScoreNote> Melody(string text, int beatsPerBar = 4)
    {
        var notes = new List<ScoreNote>();
        var bars = text.Split('|');
        for (int bar = 0; bar < bars.Length; bar++)
        {
            double beat = 0;
            foreach (var token in bars[bar].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                int slash = token.IndexOf('/');
                if (slash < 0) throw new FormatException($"note '{token}' has no length");
                string name = token[..slash];
                double beats = double.Parse(token[(slash + 1)..], System.Globalization.CultureInfo.InvariantCulture);
                if (name != "r") notes.Add(new ScoreNote(bar * beatsPerBar + beat, Midi(name), beats));
                beat += beats;
            }
            if (Math.Abs(beat - beatsPerBar) > 1e-9)
                throw new FormatException($"bar {bar + 1} lasts {beat} beats, not {beatsPerBar}");
        }
        return notes;
    }

    /// <summary>"C4" is 60; sharps with #, flats with b.</summary>
    public static int Midi(string name)
    {
        int octaveAt = name.Length - 1;
        while (octaveAt > 0 && (char.IsDigit(name[octaveAt - 1]) || name[octaveAt - 1] == '-')) octaveAt--;
        int octave = int.Parse(name[octaveAt..], System.Globalization.CultureInfo.InvariantCulture);
        return 12 * (octave + 1) + PitchClass(name[..octaveAt]);
    }

    public static int PitchClass(string letterAndAccidental)
    {
        int pc = char.ToUpperInvariant(letterAndAccidental[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"'{letterAndAccidental}' is not a note name"),
        };
        for (int i = 1; i < letterAndAccidental.Length; i++)
            pc += letterAndAccidental[i] == '#' ? 1 : letterAndAccidental[i] == 'b' ? -1 : 0;
        return (pc + 12) % 12;
    }
}
