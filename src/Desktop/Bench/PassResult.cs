namespace ScoopShop.Desktop.Bench;

/// <summary>Everything measured on one host: per-scene figures, then memory and collections at the end,
/// and in the window the counter against its bare replay.</summary>
internal sealed record PassResult(IReadOnlyList<SceneMeasurement> Scenes, long ResidentBytes, int Gen0, int Gen1, int Gen2,
    BaselineComparison? Baseline = null);
