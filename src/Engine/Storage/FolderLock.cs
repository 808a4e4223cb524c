using System.Diagnostics;
using System.Globalization;

namespace ScoopShop.Engine.Storage;

/// <summary>
/// One process at a time on a folder: a lock file held open and unshared for as long as the
/// holder lives (on Linux and macOS an flock, on Windows a share-deny open). The system lets go
/// when the process ends, however it ends, so a lock file left behind never blocks a start. The
/// holder's process id goes into a file beside it, for the one turned away: the lock file itself
/// cannot be read while it is held.
/// </summary>
/// <remarks>
/// The lock file is never deleted: a process that opened it just before the delete would lock a
/// file nobody else can find any more, and two holders would run side by side.
/// </remarks>
public sealed class FolderLock : IDisposable
{
    public const string PidExtension = ".pid";
    // The open that fails because another holds the file: EWOULDBLOCK (Linux, macOS), or a sharing or lock violation (Windows).
    private static readonly int[] HeldErrors = [11, 35, unchecked((int)0x80070020), unchecked((int)0x80070021)];
    private const int MaxPidBytes = 32;

    private FileStream? stream;
    private readonly string pidPath;

    private FolderLock(string path, FileStream? stream, string? problem)
    {
        Path = path;
        this.stream = stream;
        Problem = problem;
        pidPath = PidPathOf(path);
    }

    /// <summary>The lock file.</summary>
    public string Path { get; }

    /// <summary>
    /// Why the folder is not locked although nobody else holds it (it cannot be written, or its
    /// file system does not lock); null when this process holds it.
    /// </summary>
    public string? Problem { get; }

    public bool IsHeld => stream != null;

    /// <summary>
    /// Locks the folder (creating it and the lock file as needed), or returns null when another
    /// process holds it; holder is then that process's id when it can be told. A folder that cannot
    /// be locked at all gives a lock that is not held, with the reason, so the caller can go on.
    /// </summary>
    public static FolderLock? TryTake(string folder, string fileName, out int? holder)
    {
        holder = null;
        var path = System.IO.Path.Combine(folder, fileName);
        FileStream stream;
        try
        {
            Directory.CreateDirectory(folder);
            // Read access is enough to lock, and works where the file is not ours to write.
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException e) when (Array.IndexOf(HeldErrors, e.HResult) >= 0)
        {
            holder = ReadHolder(PidPathOf(path));
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return new FolderLock(path, null, e.Message);
        }

        // Locking can be switched off for the runtime, and some network file systems ignore it:
        // then a second open of our own succeeds.
        try
        {
            using (new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None)) { }
            stream.Dispose();
            return new FolderLock(path, null, "the system does not lock files there");
        }
        catch (IOException) { }
        var taken = new FolderLock(path, stream, null);
        taken.WritePid();
        return taken;
    }

    private void WritePid()
    {
        // Only for the message of a copy turned away: without it that message names no process.
        try { AtomicFile.WriteText(pidPath, Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>The id in the pid file when that process is alive; an old file from a crash names nobody.</summary>
    private static int? ReadHolder(string pidPath)
    {
        try
        {
            var bytes = BoundedFile.Read(pidPath, MaxPidBytes);
            if (bytes == null) return null;
            if (!int.TryParse(System.Text.Encoding.ASCII.GetString(bytes).Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out int pid)) return null;
            using var process = Process.GetProcessById(pid);
            return process.HasExited ? null : pid;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException)
        {
            return null;
        }
    }

    private static string PidPathOf(string lockPath) => System.IO.Path.ChangeExtension(lockPath, PidExtension);

    public void Dispose()
    {
        if (stream == null) return;
        // The pid file goes first, while the lock still keeps the next holder from writing its own.
        try { File.Delete(pidPath); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        stream.Dispose();
        stream = null;
    }
}
