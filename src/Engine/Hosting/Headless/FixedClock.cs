using ScoopShop.Engine.Services;

namespace ScoopShop.Engine.Hosting.Headless;

/// <summary>A wall clock a test can set and move; it also follows game time when asked to.</summary>
public sealed class FixedClock : ILocalClock
{
    public DateTime UtcNow { get; set; } = DateTime.UtcNow;
    public TimeZoneInfo TimeZone { get; set; } = TimeZoneInfo.Local;
    public void Advance(TimeSpan by) => UtcNow += by;
}
