namespace ScoopShop.Analytics;

internal static class LocalTime
{
    /// <summary>Marks a wall-clock reading of the device's zone as local time.</summary>
    public static DateTime ToLocalKind(this DateTime t) => DateTime.SpecifyKind(t, DateTimeKind.Local);
}
