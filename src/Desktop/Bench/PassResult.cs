namespace ScoopShop.Desktop.Bench;

/// <summary>Everything measured on one host: per-scene figures, then memory and collections at the end.</summary>
internal sealed record PassResult(IReadOnlyList<SceneMeasurement> Scenes, long ResidentBytes, int Gen0, int Gen1, int Gen2);
