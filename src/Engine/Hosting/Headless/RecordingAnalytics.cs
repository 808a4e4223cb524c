/*
 * Records each custom event in a list, then passes it on to the inner service if there is one.
 */
using ScoopShop.Engine.Services;

namespace ScoopShop.Engine.Hosting.Headless;

/// <summary>Keeps every event in order; an optional inner service receives them too.</summary>
public sealed class RecordingAnalytics : IAnalyticsService
{
    private readonly IAnalyticsService? inner;

    public RecordingAnalytics(IAnalyticsService? inner = null) => this.inner = inner;

    public List<(string Name, Dictionary<string, string> Parameters)> Events { get; } = new();

    public void CustomEvent(string name, IReadOnlyDictionary<string, string> parameters)
    {
        // Copied, so a caller that reuses or clears its dictionary afterwards leaves the recorded
        // event unchanged.
        Events.Add((name, new Dictionary<string, string>(parameters)));
        inner?.CustomEvent(name, parameters);
    }
}
