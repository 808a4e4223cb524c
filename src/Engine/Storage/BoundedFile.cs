namespace ScoopShop.Engine.Storage;

/// <summary>
/// Reads small files the player or another program may have replaced with anything: only a
/// regular file within a size limit is read, so a pipe, a device or a folder in its place can
/// neither block the start nor fill the memory.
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
        var info = new FileInfo(path);
        if (Directory.Exists(path)) throw new IOException("it is a folder, not a file");
        if (info.LinkTarget == null && !info.Exists) return null;
        var target = info.LinkTarget == null ? info : info.ResolveLinkTarget(returnFinalTarget: true) as FileInfo;
        if (target is not { Exists: true }) throw new IOException($"it is a link to {info.LinkTarget}, which is not a file");
        // Pipes, devices and sockets report no size, and opening a pipe waits for a writer:
        // telling them from an empty file is not needed, as an empty file holds nothing either.
        long length = target.Length;
        if (length == 0) throw new IOException("it is empty or not a regular file");
        if (length > maxBytes) throw new IOException($"it is {length} bytes, more than the {maxBytes} allowed");

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize: 1);
        var data = new byte[length];
        int read = 0, n;
        while (read < data.Length && (n = stream.Read(data, read, data.Length - read)) > 0) read += n;
        if (stream.ReadByte() >= 0) throw new IOException("it grew while it was read");
        return read == data.Length ? data : data[..read];
    }
}
