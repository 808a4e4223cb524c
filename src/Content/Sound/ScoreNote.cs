namespace ScoopShop.Content.Sound;

/// <summary>One note of a written part: when (in beats from the loop start), what pitch, how long.</summary>
internal readonly record struct ScoreNote(double Beat, int Midi, double Beats);
