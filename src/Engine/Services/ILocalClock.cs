namespace ScoopShop.Engine.Services;

/// <summary>Wall-clock time and the device's time zone.</summary>
public interface ILocalClock
{
    DateTime UtcNow { get; }
    TimeZoneInfo TimeZone { get; }
    DateTime Now => TimeZoneInfo.ConvertTimeFromUtc(UtcNow, TimeZone);
}
