namespace ScoopShop.Engine.Services;

/// <summary>How much room is left on the disk that holds a folder.</summary>
public static class DiskSpace
{
    /// <summary>Free bytes for this user on the folder's disk; long.MaxValue when the disk cannot be asked, so nothing is held back for a reading that failed.</summary>
    public static long Free(string folder)
    {
        try { return new DriveInfo(Path.GetFullPath(folder)).AvailableFreeSpace; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or System.Security.SecurityException)
        {
            return long.MaxValue;
        }
    }
}
