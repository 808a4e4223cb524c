namespace ScoopShop.Tools;

/// <summary>The checkout a tool writes into: the folder holding ScoopShop.slnx, at or above where it starts.</summary>
internal static class RepositoryRoot
{
    public const string NotFound = "run this inside the repository (no ScoopShop.slnx above the folder)";

    /// <summary>From the folder given on the command line, else the current one; null outside a checkout.</summary>
    public static string? Find(string[] args)
    {
        var dir = new DirectoryInfo(args.Length > 0 ? args[0] : Directory.GetCurrentDirectory());
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "ScoopShop.slnx"))) dir = dir.Parent;
        return dir?.FullName;
    }
}
