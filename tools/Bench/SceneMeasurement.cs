namespace ScoopShop.Bench;

/// <summary>
/// The figures of one scene on one host; null figures when the scene did not load. In the window
/// the frame figures are the update and draw submission; PresentMs is the buffer swap after them.
/// ResidentBytes is the process's resident memory once the scene has been measured.
/// </summary>
internal sealed record SceneMeasurement(string Scene, double? MeanMs, double? P99Ms, double? BytesPerFrame, string? EndedIn,
    int Frames = 0, double? PresentMs = null, long? ResidentBytes = null);
