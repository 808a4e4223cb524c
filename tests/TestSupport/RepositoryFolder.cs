namespace ScoopShop.Tests.Support;

/// <summary>The checkout the tests were built from, found by walking up from the test assembly.</summary>
public static class RepositoryFolder
{
    public static string Root
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "ScoopShop.slnx"))) dir = dir.Parent;
            return dir?.FullName ?? throw new InvalidOperationException("repository root not found above the test assembly");
        }
    }
}
