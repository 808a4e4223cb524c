namespace ScoopShop.Tools;

/// <summary>The checkout a tool writes into: the folder holding ScoopShop.slnx, at or above where it starts.</summary>
internal static class RepositoryRoot
{
    /// <summary>From the folder given on the command line, else the current one; outside a checkout the tool says so and ends with status 1.</summary>
    public static string Require(string[] args)
    {
        var dir = new DirectoryInfo(args.Length > 0 ? args[0] : Directory.GetCurrentDirectory());
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "ScoopShop.slnx"))) dir = dir.Parent;
        if (dir != null) return dir.FullName;
        Console.Error.WriteLine("run this inside the repository (no ScoopShop.slnx above the folder)");
        Environment.Exit(1);
        return "";
    }

    /// <summary>Writes a file of the checkout, its folder made first, and says so.</summary>
    public static void Write(string root, string relative, byte[] contents)
    {
        var path = Path.Combine(root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, contents);
        Console.WriteLine($"wrote {relative}");
    }
}
