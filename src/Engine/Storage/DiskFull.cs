namespace ScoopShop.Engine.Storage;

/// <summary>Tells a write that failed for want of room from other file errors.</summary>
public static class DiskFull
{
    // ENOSPC on Linux and macOS (the runtime puts errno in HResult), EDQUOT on Linux (a quota is full).
    private const int NoSpace = 28, QuotaLinux = 122;
    // ERROR_HANDLE_DISK_FULL and ERROR_DISK_FULL on Windows, as HRESULTs.
    private const int HandleDiskFull = unchecked((int)0x80070027), WindowsDiskFull = unchecked((int)0x80070070);

    public static bool Is(Exception e) => e is IOException && e.HResult switch
    {
        NoSpace => !OperatingSystem.IsWindows(),
        QuotaLinux => OperatingSystem.IsLinux(),
        HandleDiskFull or WindowsDiskFull => true,
        _ => false,
    };
}
