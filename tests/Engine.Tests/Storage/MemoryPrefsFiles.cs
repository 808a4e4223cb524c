using System.Text.RegularExpressions;
using ScoopShop.Engine.Storage;

namespace ScoopShop.Engine.Tests.Storage;

/// <summary>
/// Files in a dictionary, and links from a path to another. It can stop at the n-th write or
/// rename as a power cut would: a write leaves the first half of its data, a rename does not happen.
/// </summary>
internal sealed class MemoryPrefsFiles : IPrefsFiles
{
    private int operations;

    public Dictionary<string, byte[]> Files { get; } = new();
    public Dictionary<string, string> Links { get; } = new();
    public int Writes { get; private set; }
    private int crashAt = -1;

    /// <summary>Index, counted from now, of the write or rename that is cut short; -1 for none.</summary>
    public int CrashAt
    {
        get => crashAt;
        set { crashAt = value; operations = 0; }
    }
    public Exception? FailWritesWith { get; set; }
    public Exception? FailFolderWith { get; set; }

    public MemoryPrefsFiles Copy()
    {
        var copy = new MemoryPrefsFiles();
        foreach (var (k, v) in Files) copy.Files[k] = v;
        foreach (var (k, v) in Links) copy.Links[k] = v;
        return copy;
    }

    public void EnsureFolder(string folder)
    {
        if (FailFolderWith != null) throw FailFolderWith;
    }

    public bool Exists(string path) => Files.ContainsKey(path) || Links.ContainsKey(path);

    public string? LinkedFile(string path)
    {
        if (!Links.ContainsKey(path)) return null;
        var end = Follow(path);
        return end != null && Files.ContainsKey(end) ? end : null;
    }

    /// <summary>Where a chain of links ends; null for a loop.</summary>
    private string? Follow(string path)
    {
        for (int hops = 0; hops <= Links.Count; hops++)
        {
            if (!Links.TryGetValue(path, out var next)) return path;
            path = next;
        }
        return null;
    }

    public byte[]? ReadAll(string path, int maxBytes)
    {
        if (Links.ContainsKey(path))
            path = Follow(path) is { } end && Files.ContainsKey(end) ? end : throw new IOException("it is a link to nothing");
        if (!Files.TryGetValue(path, out var d)) return null;
        return d.Length <= maxBytes ? d : throw new IOException($"it is {d.Length} bytes, more than the {maxBytes} allowed");
    }

    public string[] FilesMatching(string folder, string pattern)
    {
        var like = new Regex("^" + Regex.Escape(pattern).Replace("\\*", ".*") + "$");
        return Files.Keys.Where(p => Path.GetDirectoryName(p) == folder && like.IsMatch(Path.GetFileName(p))).ToArray();
    }

    public void WriteDurable(string path, ReadOnlySpan<byte> data)
    {
        if (FailWritesWith != null) throw FailWritesWith;
        if (operations++ == crashAt)
        {
            Files[path] = data[..(data.Length / 2)].ToArray();
            throw new SimulatedCrash();
        }
        Files[path] = data.ToArray();
        Writes++;
    }

    public void Move(string from, string to)
    {
        if (operations++ == crashAt) throw new SimulatedCrash();
        // A rename moves the link itself and replaces a link in its way, as on a disk.
        if (Links.Remove(from, out var target))
        {
            Files.Remove(to);
            Links[to] = target;
            return;
        }
        if (!Files.Remove(from, out var d)) throw new FileNotFoundException(from);
        Links.Remove(to);
        Files[to] = d;
    }

    public void Delete(string path) => Files.Remove(path);
}
