using System.Runtime.InteropServices;

namespace ScoopShop.Engine.Storage;

/// <summary>stat(2) from the C library: .NET does not tell a pipe or a device from a file.</summary>
internal static class NativeStat
{
    [DllImport("libc", EntryPoint = "stat", SetLastError = true)]
    public static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] buffer);

    [DllImport("libc", EntryPoint = "stat$INODE64", SetLastError = true)]
    public static extern int StatInode64([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] buffer);
}
