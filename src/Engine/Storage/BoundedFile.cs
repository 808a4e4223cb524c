using System.Runtime.InteropServices;

namespace ScoopShop.Engine.Storage;

/// <summary>
/// Opens files the player or another program may have replaced with anything: only a regular
/// file is opened, and a read stops at a size limit, so a pipe, a device or a folder in its place
/// can neither block the start nor fill the memory. The kind is told before opening, as opening
/// a pipe waits for the other end.
/// </summary>
public static class BoundedFile
{
    /// <summary>
    /// The bytes of the file at path, or null when nothing is there. Throws an IOException that
    /// says what is wrong when the path holds a folder, a link to nothing, something that is not a
    /// regular file, or more than maxBytes.
    /// </summary>
    public static byte[]? Read(string path, int maxBytes)
    {
        var target = Regular(path);
        if (target == null) return null;
        long length = target.Length;
        if (length == 0) throw new IOException("it is empty");
        if (length > maxBytes) throw new IOException($"it is {length} bytes, more than the {maxBytes} allowed");

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize: 1);
        var data = new byte[length];
        int read = 0, n;
        while (read < data.Length && (n = stream.Read(data, read, data.Length - read)) > 0) read += n;
        if (stream.ReadByte() >= 0) throw new IOException("it grew while it was read");
        return read == data.Length ? data : data[..read];
    }

    /// <summary>
    /// The regular file at path (its final target when path is a link), or null when nothing is
    /// there. Throws an IOException that says what else is there.
    /// </summary>
    public static FileInfo? Regular(string path)
    {
        var target = Entry(path, out var kind);
        if (kind != null) throw new IOException($"it is {kind}, not a regular file");
        return target;
    }

    /// <summary>What is at path, following links: null when nothing; kind says what it is when not a regular file.</summary>
    private static FileInfo? Entry(string path, out string? kind)
    {
        var info = new FileInfo(path);
        if (Directory.Exists(path)) throw new IOException("it is a folder, not a file");
        kind = null;
        if (info.LinkTarget == null && !info.Exists) return null;
        var target = info.LinkTarget == null ? info : info.ResolveLinkTarget(returnFinalTarget: true) as FileInfo;
        if (target is not { Exists: true }) throw new IOException($"it is a link to {info.LinkTarget}, which is not a file");
        kind = Kind(target.FullName, target.Length);
        return target;
    }

    /// <summary>True when path holds a regular file; false, with what is there instead, when it holds anything else or nothing.</summary>
    public static bool IsRegular(string path, out string? problem)
    {
        try
        {
            problem = Regular(path) == null ? "it does not exist" : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        return problem == null;
    }

    /// <summary>
    /// Opens path for appending, creating a regular file when nothing is there. Throws an
    /// IOException, opening nothing, when something other than a regular file is there.
    /// </summary>
    public static FileStream OpenAppend(string path)
    {
        Regular(path);
        return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
    }

    /// <summary>Opens path to be written from its start, like OpenAppend but emptying a file that is there.</summary>
    public static FileStream OpenNew(string path)
    {
        Regular(path);
        return new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite);
    }

    // st_mode's file type bits, the same on Linux and macOS.
    private const int TypeMask = 0xF000, RegularType = 0x8000, PipeType = 0x1000, CharDeviceType = 0x2000, BlockDeviceType = 0x6000, SocketType = 0xC000;

    /// <summary>What the entry at a resolved path is when it is not a regular file; null when it is one.</summary>
    private static string? Kind(string path, long length)
    {
        if (OperatingSystem.IsWindows()) return null;
        int? mode = Mode(path);
        // Where the type cannot be asked, pipes and devices still tell themselves by reporting no
        // size; an empty file is then refused too, as it holds nothing to read anyway.
        if (mode == null) return length == 0 ? "empty or a pipe or device" : null;
        return (mode.Value & TypeMask) switch
        {
            RegularType => null,
            PipeType => "a named pipe",
            CharDeviceType or BlockDeviceType => "a device",
            SocketType => "a socket",
            _ => "something else",
        };
    }

    // Big enough for struct stat on every platform asked about here.
    private const int StatSize = 256;

    private static int? Mode(string path)
    {
        // Where st_mode lies in struct stat: the layouts are fixed by each platform's ABI.
        int offset = OperatingSystem.IsLinux()
            ? RuntimeInformation.ProcessArchitecture switch { Architecture.X64 => 24, Architecture.Arm64 => 16, _ => -1 }
            : OperatingSystem.IsMacOS() ? 4 : -1;
        if (offset < 0) return null;
        var buffer = new byte[StatSize];
        try
        {
            int result = OperatingSystem.IsMacOS() && RuntimeInformation.ProcessArchitecture == Architecture.X64
                ? NativeStat.StatInode64(path, buffer)
                : NativeStat.Stat(path, buffer);
            if (result != 0) return null;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return null;
        }
        return BitConverter.ToUInt16(buffer, offset);
    }
}
