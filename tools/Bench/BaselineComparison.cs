namespace ScoopShop.Bench;

/// <summary>
/// The counter's frames and the bare replays of one of them, interleaved frame by frame in the
/// same window: stopwatch ticks of update and draw submission (game) and of submission (bare).
/// </summary>
internal sealed record BaselineComparison(long[] GameTicks, long[] BareTicks, int Quads, int TextDraws, int Textures);
