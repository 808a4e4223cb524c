namespace ScoopShop.Bench;

/// <summary>Everything measured on one host: per-scene figures, then memory and collections at the end,
/// in the window the counter against its bare replay, and on the headless host the counter's frame
/// with the caches warm and swept before each frame (median ms).</summary>
internal sealed record PassResult(IReadOnlyList<SceneMeasurement> Scenes, long ResidentBytes, int Gen0, int Gen1, int Gen2,
    BaselineComparison? Baseline = null, (double Warm, double Swept)? CounterCaches = null);
