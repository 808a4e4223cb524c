namespace ScoopShop.Desktop.Bench;

/// <summary>The figures of one scene on one host; null figures when the scene did not load.</summary>
internal sealed record SceneMeasurement(string Scene, double? MeanMs, double? P99Ms, double? BytesPerFrame, string? EndedIn);
