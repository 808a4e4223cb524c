/*
 * Reads the machine's time and zone; Now is ILocalClock's default body, so it is callable only
 * through that interface.
 */
namespace ScoopShop.Engine.Services;

public sealed class SystemClock : ILocalClock
{
    public DateTime UtcNow => DateTime.UtcNow;
    public TimeZoneInfo TimeZone => TimeZoneInfo.Local;
}
