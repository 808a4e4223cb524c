using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;

namespace ScoopShop.Promo;

/// <summary>Reading and pruning the promotion caches in the data folder.</summary>
public static class PromoCache
{
    /// <summary>Videos kept for the box: at one pick every 30 s, eight apps fill a four-minute menu visit.</summary>
    public const int MaxVideos = 8;
    /// <summary>Pictures kept for the page, which shows one of them each time the loading panel opens.</summary>
    public const int MaxPictures = 8;
    /// <summary>
    /// All videos and pictures together: eight clips of a few MiB each and eight pictures, with room
    /// for three of the largest videos accepted.
    /// </summary>
    public const long MaxTotalBytes = 64L * 1024 * 1024;
    /// <summary>
    /// Free space a download must leave for the saves: prefs.json and settings.json, each with its
    /// temporary file and backup at their largest, need 24 MiB; the rest is for everything else on the disk.
    /// </summary>
    public const long FreeMarginBytes = 64L * 1024 * 1024;

    private static readonly (string Prefix, string Suffix)[] MediaFiles =
    {
        (GifCrossPromotionUtils_Zel.VideoPrefix, GifCrossPromotionUtils_Zel.VideoSuffix),
        (SelfCrossPromoUtils.PicturePrefix, SelfCrossPromoUtils.PictureSuffix),
    };

    /// <summary>Whether a download of up to maxBytes still leaves the margin free.</summary>
    public static bool HasRoomFor(long maxBytes, long freeBytes) => freeBytes - maxBytes >= FreeMarginBytes;

    /// <summary>The log line for a download left out for space.</summary>
    public static string NoRoom(string what, long freeBytes) =>
        $"{what}: not downloaded, only {freeBytes / (1024 * 1024)} MiB free in the data folder and {FreeMarginBytes / (1024 * 1024)} MiB are kept for the saves";

    /// <summary>
    /// Deletes the oldest cached videos and pictures, never keep, until together they take at most
    /// cap bytes. Returns the paths deleted.
    /// </summary>
    public static List<string> Trim(string folder, string keep, long cap = MaxTotalBytes)
    {
        var deleted = new List<string>();
        try
        {
            var files = new List<FileInfo>();
            foreach (var (prefix, suffix) in MediaFiles)
                foreach (var file in Directory.EnumerateFiles(folder, prefix + "*" + suffix))
                    if (IndexOf(Path.GetFileName(file), prefix, suffix) >= 0) files.Add(new FileInfo(file));
            long total = files.Sum(f => f.Length);
            var keepFull = Path.GetFullPath(keep);
            foreach (var file in files.OrderBy(f => f.LastWriteTimeUtc).ThenBy(f => f.Name, StringComparer.Ordinal))
            {
                if (total <= cap) break;
                if (file.FullName == keepFull) continue;
                long length = file.Length;
                file.Delete();
                total -= length;
                deleted.Add(file.FullName);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return deleted;
    }

    /// <summary>The index in a cache file's name, or -1 when the name is not one of ours.</summary>
    private static int IndexOf(string name, string prefix, string suffix)
    {
        var digits = name.AsSpan(prefix.Length, name.Length - prefix.Length - suffix.Length);
        if (!int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out int n)) return -1;
        // Only the canonical spelling of an index is ours ("01" is not file 1).
        return n.ToString(CultureInfo.InvariantCulture) == digits.ToString() ? n : -1;
    }

    /// <summary>The cached descriptor's text; null with a reason when it is missing, too large or unreadable.</summary>
    public static string? ReadDescriptor(string path, out string? problem)
    {
        problem = null;
        try
        {
            var info = Engine.Storage.BoundedFile.Regular(path);
            if (info == null) { problem = "it does not exist"; return null; }
            if (info.Length > DescriptorReader.MaxBytes) { problem = $"it is larger than {DescriptorReader.MaxBytes} bytes"; return null; }
            var bytes = Engine.Storage.BoundedFile.Read(path, DescriptorReader.MaxBytes);
            if (bytes == null) { problem = "it does not exist"; return null; }
            return Encoding.UTF8.GetString(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = Path.GetFileName(path) + ": " + e.Message;
            return null;
        }
    }

    private static readonly ConditionalWeakTable<object, HashSet<string>> Reported = new();

    /// <summary>
    /// True the first time a run meets a problem: the splash and the loading panel both look at
    /// the same cache, and a pipe in it is told once.
    /// </summary>
    public static bool FirstReport(object run, string problem)
    {
        var seen = Reported.GetOrCreateValue(run);
        lock (seen) return seen.Add(problem);
    }

    /// <summary>Whether anything, even a folder or a link to nothing, is at path: reading it then says what is wrong.</summary>
    public static bool IsThere(string path) => Path.Exists(path) || new FileInfo(path).LinkTarget != null;

    /// <summary>
    /// Whether a cached file can be used as it is; when something other than a regular file is in
    /// its place, false with a problem naming it, so that it is fetched again over it.
    /// </summary>
    public static bool IsCached(string path, out string? problem)
    {
        problem = null;
        if (Engine.Storage.BoundedFile.IsRegular(path, out var why)) return true;
        if (IsThere(path)) problem = Path.GetFileName(path) + ": " + why;
        return false;
    }

    /// <summary>
    /// Deletes the cached files prefix + n + suffix for from ≤ n &lt; to. Only files that exist are
    /// visited, so a descriptor claiming a huge list costs nothing. Returns the indices deleted.
    /// </summary>
    public static List<int> DeleteIndexed(string folder, string prefix, string suffix, int from, int to)
    {
        var deleted = new List<int>();
        if (to <= from || !Directory.Exists(folder)) return deleted;
        try
        {
            foreach (var file in Directory.EnumerateFiles(folder, prefix + "*" + suffix))
            {
                int n = IndexOf(Path.GetFileName(file), prefix, suffix);
                if (n < 0 || n < from || n >= to) continue;
                File.Delete(file);
                deleted.Add(n);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        deleted.Sort();
        return deleted;
    }
}
