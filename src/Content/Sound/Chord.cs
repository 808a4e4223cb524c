namespace ScoopShop.Content.Sound;

/// <summary>A major or minor triad named like "Bb" or "F#m", with its root around the bass octave.</summary>
internal readonly record struct Chord(int Root, bool Minor)
{
    public int Third => Root + (Minor ? 3 : 4);
    public int Fifth => Root + 7;

    /// <summary>Chord tone by index: 0 root, 1 third, 2 fifth, 3 root an octave up, and so on.</summary>
    public int Tone(int index)
    {
        int octave = index / 3, which = index % 3;
        int pitch = which == 0 ? Root : which == 1 ? Third : Fifth;
        return pitch + 12 * octave;
    }

    /// <summary>Space-separated chord names, one per bar.</summary>
    public static Chord[] Progression(string names)
    {
        var parts = names.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var chords = new Chord[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            var name = parts[i];
            bool minor = name.EndsWith('m');
            int root = Score.PitchClass(minor ? name[..^1] : name);
            chords[i] = new Chord(36 + root, minor); // C2 upwards
        }
        return chords;
    }
}
