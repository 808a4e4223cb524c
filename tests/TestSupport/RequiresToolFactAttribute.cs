namespace ScoopShop.Tests.Support;

/// <summary>
/// A fact that needs programs on PATH. It is skipped when one is missing, unless
/// SCOOPSHOP_REQUIRE_ALL=1, where it runs and fails, so a build machine cannot pass by lacking it.
/// </summary>
public sealed class RequiresToolFactAttribute : FactAttribute
{
    public const string RequireAllVariable = "SCOOPSHOP_REQUIRE_ALL";

    public RequiresToolFactAttribute(params string[] tools)
    {
        Tools = tools;
        Skip = SkipReason(tools);
    }

    public string[] Tools { get; }

    /// <summary>Why a test needing these tools is skipped here, or null when it runs.</summary>
    public static string? SkipReason(string[] tools)
    {
        var missing = tools.FirstOrDefault(t => !IsOnPath(t));
        if (missing == null || Environment.GetEnvironmentVariable(RequireAllVariable) == "1") return null;
        return $"{missing} is not installed (set {RequireAllVariable}=1 to fail instead of skipping)";
    }

    public static bool IsOnPath(string tool)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        string[] suffixes = OperatingSystem.IsWindows() ? new[] { ".exe", "" } : new[] { "" };
        foreach (var dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
            foreach (var suffix in suffixes)
                if (File.Exists(Path.Combine(dir, tool + suffix))) return true;
        return false;
    }
}
