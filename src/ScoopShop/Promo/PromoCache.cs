using System.Globalization;
using System.Text;

namespace ScoopShop.Promo;

/// <summary>Reading and pruning the promotion caches in the data folder.</summary>
public static class PromoCache
{
    /// <summary>The cached descriptor's text; null with a reason when it is missing, too large or unreadable.</summary>
    public static string? ReadDescriptor(string path, out string? problem)
    {
        problem = null;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) { problem = "it does not exist"; return null; }
            if (info.Length > DescriptorReader.MaxBytes) { problem = $"it is larger than {DescriptorReader.MaxBytes} bytes"; return null; }
            return Encoding.UTF8.GetString(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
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
                var name = Path.GetFileName(file);
                var digits = name.AsSpan(prefix.Length, name.Length - prefix.Length - suffix.Length);
                if (!int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < from || n >= to) continue;
                // Only the canonical spelling of an index is ours ("01" is not file 1).
                if (n.ToString(CultureInfo.InvariantCulture) != digits.ToString()) continue;
                File.Delete(file);
                deleted.Add(n);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        deleted.Sort();
        return deleted;
    }
}
